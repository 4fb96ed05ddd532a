namespace Quillmere.Game.UI.Widgets;

/// <summary>The settings of a pinch-and-drag control; each frame it reads how many fingers are down, and no more.
/// </summary>
public sealed class UIScaleMoveControl : Component
{
    public bool canActive { get; set; }
    public bool isActiveDrag { get; set; }
    public bool isScaled { get; set; }
    public float standardDistance { get; set; }

    protected override void OnFrame() => _ = Runtime.Input.PointerHeld ? 1 : 0;
}
