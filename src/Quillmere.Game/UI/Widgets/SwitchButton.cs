using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;

namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// The on/off switch of the settings screens: an on look and an off look, a knob that may slide with the state, the
/// press animation of every button, and a click sound. It keeps its state; the screen decides what a click means.
/// </summary>
public sealed partial class SwitchButton : Button
{
    /// <summary>Where the knob stands, left of the centre when off and right of it when on.</summary>
    const float KnobX = 52;
    const float SlideSeconds = 0.2f;

    bool isOn;
    bool isMove;

    public SwitchButton() => ClickSound = null;

    public Node? on { get; set; }

    public Node? off { get; set; }

    /// <summary>The part that scales when pressed, which is also the knob that moves with the state.</summary>
    public Node? body { get; set; }

    public SoundType SoundType { get; set; }

    public BtnAnimType BtnAnimType { get; set; }

    public bool IsOn => isOn;

    /// <summary>Shows a state at once, as a screen does when it opens on the saved settings.</summary>
    public void SetStatus(bool setOn, bool isMoveAnim)
    {
        isMove = isMoveAnim;
        on?.SetActive(setOn);
        off?.SetActive(!setOn);
        if (isMove && body is not null) body.Position = body.Position with { X = setOn ? KnobX : -KnobX };
        isOn = setOn;
    }

    /// <summary>
    /// Changes to a state, taking no clicks until it is shown; sliding, the knob moves and the looks stay as they
    /// are. A switch with no knob has nothing to slide and shows the state at once.
    /// </summary>
    public void ShowStatusChangeAnim(bool setOn, bool isMove)
    {
        this.isMove = isMove;
        if (setOn == isOn) return;
        Interactable = false;
        if (isMove && body is not null)
            body.MoveXTo(setOn ? KnobX : -KnobX, SlideSeconds).OnComplete(() => Interactable = true);
        else
        {
            SetStatus(setOn, false);
            this.isMove = isMove;
            Interactable = true;
        }
        isOn = setOn;
    }

    protected override void ShowPress(bool pressed)
    {
        if (body is not null) ButtonAnimation.Show(body, BtnAnimType, pressed);
    }

    // The press is let go before the listeners run: letting it go stops the body's tweens, and a listener may start
    // the body sliding to the new state.
    protected override void OnClicked()
    {
        ShowPress(false);
        base.OnClicked();
        if (SoundType != SoundType.None && GameManager.Sound is { } sound) sound.PlayAudio(SoundType.ToString());
    }
}
