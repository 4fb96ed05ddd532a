using Quillmere.Engine.Assets;
using Quillmere.Engine.Input;
using Quillmere.Game.Framework;

namespace Quillmere.Game.TileMatch.Editor;

/// <summary>
/// Relays the mouse to the level editor: while the left button is held over it, the left callback gets the pointer
/// every frame (so a held button paints continuously); the right callback runs once per frame while the right
/// button presses it, and once for every relay the pointer enters with the right button held (so a sweep erases
/// each tile it crosses).
/// </summary>
public sealed class OnPointEvent : Component, IPressHandler, ISecondaryClickHandler
{
    /// <summary>Gets the pointer as a screen point (window pixels, origin at the bottom left).</summary>
    public Action<Vector2>? OnLeftMouseEvent;

    public Action? OnRightMouseEvent;

    PointerButton? button;
    Picture? picture;
    int pressIndex;
    bool active;

    /// <summary>The picture it colours; its own when none was given.</summary>
    public Picture? TargetPicture
    {
        get => picture ??= Node.GetComponent<Picture>();
        set => picture = value;
    }

    public void SetColor(SKColor color)
    {
        if (TargetPicture is { } target) target.Color = color;
    }

    public void SetSprite(Sprite? sprite)
    {
        if (TargetPicture is { } target) target.Sprite = sprite;
    }

    /// <summary>Takes the pointer or lets it through, and relays or not.</summary>
    public void SetEnable(bool enable)
    {
        if (TargetPicture is { } target) target.HitTarget = enable;
        Enabled = enable;
    }

    /// <summary>The relay of the object, added when it has none.</summary>
    public static OnPointEvent Get(Node node) => node.GetComponent<OnPointEvent>() ?? node.AddComponent<OnPointEvent>();

    public void OnPress(PointerInfo pointer)
    {
        active = true;
        button = PointerButton.Primary;
    }

    public void OnRelease(PointerInfo pointer)
    {
        active = false;
        button = null;
    }

    public void OnSecondaryClick(PointerInfo pointer)
    {
        active = true;
        button = PointerButton.Secondary;
    }

    void OnPointerEnter()
    {
        if (pressIndex == 2)
        {
            if (OnRightMouseEvent is null) return;
            OnRightMouseEvent();
            if (IsDestroyed) return;
        }
        button = Runtime.Input.SecondaryHeld ? PointerButton.Secondary : PointerButton.Primary;
    }

    void OnPointerExit() => button = null;

    protected override void OnDisabled()
    {
        active = false;
        button = null;
        pressIndex = 0;
        wasOver = false;
    }

    bool wasOver;

    protected override void OnFrame()
    {
        var input = Runtime.Input;
        var over = PointerOver.Of(Runtime) == this;
        if (over != wasOver)
        {
            wasOver = over;
            if (over) OnPointerEnter();
            else OnPointerExit();
            if (IsDestroyed) return;
        }
        if (active && button is { } held)
        {
            // The update in which the left button lets go paints nothing: the place under it was painted while
            // it was held, and a tap that closed something over the grid must not paint through it.
            if (held == PointerButton.Primary)
            {
                if (!input.PointerUp) OnLeftMouseEvent?.Invoke(ScreenPoint(input.PointerPosition));
            }
            else OnRightMouseEvent?.Invoke();
            if (IsDestroyed) return;
        }
        if (input.PointerUp || input.SecondaryUp)
        {
            active = false;
            pressIndex = 0;
        }
        if (input.PointerDown)
        {
            active = true;
            pressIndex = 1;
        }
        else if (input.SecondaryDown) pressIndex = 2;
    }

    static Vector2 ScreenPoint(Vector2 design)
    {
        if (GameManager.GetGameComponent<Framework.Scenes.SceneComponent>()?.mainCamera is not { } camera) return design;
        var screen = camera.WorldToScreenPoint(new Vector3(design, 0));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The relay under the pointer this frame, found once a frame for all of them.</summary>
    sealed class PointerOver
    {
        long frame = -1;
        OnPointEvent? over;

        public static OnPointEvent? Of(Runtime runtime)
        {
            var state = runtime.ServiceOrNew<PointerOver>();
            if (state.frame == runtime.Time.Frame) return state.over;
            state.frame = runtime.Time.Frame;
            state.over = null;
            for (var node = runtime.Renderer.HitTest(runtime.Input.PointerPosition)?.Node; node is not null; node = node.Parent)
                if (node.GetComponent<OnPointEvent>() is { IsActiveAndEnabled: true } relay)
                {
                    state.over = relay;
                    break;
                }
            return state.over;
        }
    }
}
