using Quillmere.Engine.Input;
using Quillmere.Engine.Motion;

namespace Quillmere.Engine.Widgets;

/// <summary>
/// A control that gives under the finger and fires on release over itself. It needs a graphic with
/// <see cref="Drawing.Graphic.HitTarget"/> on its node or below.
/// </summary>
public class Button : Scene.Component, IPressHandler, IClickHandler
{
    bool _interactable = true;
    Vector2 _restScale = Vector2.One;
    bool _pressed;
    Tween? _give;

    /// <summary>Runs on every click, in the order added.</summary>
    public event Action? Clicked;

    /// <summary>The finger went down on the button.</summary>
    public event Action? Pressed;

    /// <summary>The finger that went down on the button let go, wherever it is, or a list took it over.</summary>
    public event Action? Released;

    /// <summary>How far the button shrinks while held; 1 keeps it still.</summary>
    public float PressScale { get; set; } = 0.92f;

    /// <summary>The sound a click makes, by name; null for none.</summary>
    public string? ClickSound { get; set; } = "Tap";

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value && _pressed) Settle();
            Runtime.Invalidate();
        }
    }

    public bool IsPressed => _pressed;

    /// <summary>Removes every listener added through <see cref="Clicked"/>.</summary>
    public void ClearClicks() => Clicked = null;

    public void OnPress(PointerInfo pointer)
    {
        if (!_interactable) return;
        // The resting size is read at each press, unless the last give is still springing back, so that a button
        // that popped in, or was resized since it woke, returns to the size it really has.
        if (_give is not { IsActive: true }) _restScale = Node.Scale;
        _pressed = true;
        ShowPress(true);
        Pressed?.Invoke();
    }

    /// <summary>
    /// Only the button's own give is stopped: other motion of its node (a pulse, a slide-in) goes on.
    /// </summary>
    void Give(Vector2 scale, float seconds, Ease ease)
    {
        _give?.Kill();
        _give = Node.ScaleTo(scale, seconds).SetEase(ease).SetTarget(this);
    }

    public void OnRelease(PointerInfo pointer)
    {
        if (!_pressed) return;
        Settle();
        Released?.Invoke();
    }

    void Settle()
    {
        _pressed = false;
        ShowPress(false);
    }

    /// <summary>Shows the finger going down (true) or letting go (false); a subclass may animate elsewhere.</summary>
    protected virtual void ShowPress(bool pressed)
    {
        if (pressed) Give(_restScale * PressScale, 0.08f, Ease.OutQuad);
        else Give(_restScale, 0.22f, Ease.OutBack);
    }

    public void OnClick(PointerInfo pointer)
    {
        if (!_interactable) return;
        if (ClickSound is not null) Runtime.Audio.Play(ClickSound);
        OnClicked();
    }

    /// <summary>Fires the click as a tap would, for keys and for code.</summary>
    public void Click()
    {
        if (_interactable) OnClicked();
    }

    protected virtual void OnClicked() => Clicked?.Invoke();

    protected internal override void OnDisabled()
    {
        if (!_pressed) return;
        _pressed = false;
        _give?.Kill();
        Node.Scale = _restScale;
    }
}
