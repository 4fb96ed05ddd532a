namespace Quillmere.Game.UI.Widgets;

/// <summary>Greys its node's picture and gives it back its colours.</summary>
public sealed class GreyShow : Component
{
    public Picture? ui { get; private set; }

    protected override void OnWake() => ui = GetComponent<Picture>();

    public void ShowGrey()
    {
        if (ui is not null) ui.Grey = true;
    }

    public void RemoveGrey()
    {
        if (ui is not null) ui.Grey = false;
    }
}
