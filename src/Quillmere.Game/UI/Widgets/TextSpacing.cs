namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// Extra room between the characters of its node's text. The text keeps its alignment: a left-aligned line grows
/// to the right, a centred one both ways about its middle and a right-aligned one to the left.
/// </summary>
public sealed class TextSpacing : Component
{
    float spacing;

    public float Spacing
    {
        get => spacing;
        set
        {
            spacing = value;
            if (Node is not null && IsActiveAndEnabled) Apply();
        }
    }

    protected override void OnEnabled() => Apply();

    protected override void OnDisabled() => Set(0);

    void Apply() => Set(spacing);

    void Set(float value)
    {
        if (GetComponent<Label>() is { } label) label.Style = label.Style with { LetterSpacing = value };
    }
}
