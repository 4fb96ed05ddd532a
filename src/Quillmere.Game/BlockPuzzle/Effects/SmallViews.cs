using Quillmere.Engine.Input;

namespace Quillmere.Game.BlockPuzzle.Effects;

/// <summary>Shows the pressed look while the pointer holds the button down, and the normal look otherwise.</summary>
public sealed class ButtonStateChange : Component, IPressHandler, IHoverHandler
{
    public Node? normalObj;
    public Node? pressedObj;

    protected override void OnWake() => Pressed(false);
    protected override void OnStart() => Pressed(false);

    public void OnPress(PointerInfo pointer) => Pressed(true);
    public void OnRelease(PointerInfo pointer) => Pressed(false);
    public void OnHoverEnter(PointerInfo pointer) { }
    public void OnHoverExit(PointerInfo pointer) => Pressed(false);

    void Pressed(bool down)
    {
        pressedObj?.SetActive(down);
        normalObj?.SetActive(!down);
    }
}

/// <summary>An area that catches the pointer and draws nothing.</summary>
public sealed class Empty4Raycast : Graphic
{
    public Empty4Raycast() => HitTarget = true;

    public override void Draw(SKCanvas canvas, SKRect rect, float alpha) { }
}

/// <summary>The new-record banner, which hides itself once its animation has played.</summary>
public sealed class NewRecordAni : Component
{
    public void AfterAniFinish() => Node.SetActive(false);
}
