using Quillmere.Engine.Input;

namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// Press feedback for anything that is not a button: the node shrinks while held and grows back when let go.
/// It takes the press, so the node needs a graphic that takes hits; a click does nothing.
/// </summary>
public sealed class UIButtonTransition : Component, IPressHandler
{
    public float scaleTo { get; set; } = 0.9f;

    public float duration { get; set; } = 0.2f;

    public float scaleBefore { get; set; } = 1;

    /// <summary>The node that scales: the component's own, taken when it first starts.</summary>
    public Node? trans { get; private set; }

    protected override void OnStart() => trans = Node;

    public void OnPress(PointerInfo pointer) => trans?.ScaleTo(scaleTo, duration);

    public void OnRelease(PointerInfo pointer) => trans?.ScaleTo(scaleBefore, duration);
}
