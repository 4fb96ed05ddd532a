namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// Tells when the node's drawing comes into view or leaves it: shown, active, and overlapping the screen.
/// </summary>
public sealed class VisibilityWatcher : Component
{
    static readonly Rect s_Screen = new(-540, -960, 1080, 1920);

    bool m_IsVisible;

    public Action<bool>? OnChangeVisibleCallback { get; set; }

    public bool IsVisible => m_IsVisible;

    protected override void OnEndOfFrame()
        => Report(Node.GetComponent<Graphic>() is { Enabled: true } && Node.WorldRect.Overlaps(s_Screen));

    protected override void OnDisabled() => Report(false);

    void Report(bool visible)
    {
        if (visible == m_IsVisible) return;
        m_IsVisible = visible;
        OnChangeVisibleCallback?.Invoke(visible);
    }
}
