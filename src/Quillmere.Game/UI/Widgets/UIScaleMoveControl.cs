namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// The settings of a pinch-and-drag control, kept with the templates that carry it. It acts on nothing: the finger
/// count it could read each frame would change nothing, so it does not read it.
/// </summary>
public sealed class UIScaleMoveControl : Component
{
    public bool canActive { get; set; }
    public bool isActiveDrag { get; set; }
    public bool isScaled { get; set; }
    public float standardDistance { get; set; }
}
