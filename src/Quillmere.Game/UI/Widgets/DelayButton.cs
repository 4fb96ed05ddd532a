using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// The button of every screen. A click is delivered <see cref="delayTime"/> seconds late, and the button takes no
/// input in between, so a double tap acts once. Screens bind their one action with <see cref="OnInit"/>, which also
/// plays the button's sound and asks for a short vibration.
/// </summary>
public class DelayButton : Button
{
    public DelayButton() => ClickSound = null;

    /// <summary>Seconds between a click and its delivery; 0 or less delivers at once and never locks.</summary>
    public float delayTime { get; set; } = 0.05f;

    /// <summary>The node the press animation scales; the button's own when the template leaves it empty.</summary>
    public Node? body { get; set; }

    /// <summary>The clip the bound action plays, by the member's name.</summary>
    public SoundType SoundType { get; set; }

    public BtnAnimType BtnAnimType { get; set; }

    /// <summary>Replaces every listener with one that plays the sound, asks to vibrate and runs the action.</summary>
    public void OnInit(Action? onClickCall)
    {
        ClearClicks();
        Clicked += () =>
        {
            if (SoundType != SoundType.None && GameManager.Sound is { } sound) sound.PlayAudio(SoundType.ToString());
            EngineUtility.PlayerVibrator(EVibatorType.VeryShort);
            onClickCall?.Invoke();
        };
    }

    /// <summary>Forgets the listeners, puts the body back at rest and unlocks the button.</summary>
    public void OnReset()
    {
        ClearClicks();
        if (body is not null)
        {
            body.KillTweens();
            body.Scale = Vector2.One;
        }
        Interactable = true;
    }

    public void ShowButtonAnimate(bool hover)
    {
        if (body is not null) ButtonAnimation.Show(body, BtnAnimType, hover);
    }

    protected override void OnStart() => body ??= Node;

    protected override void ShowPress(bool pressed) => ShowButtonAnimate(pressed);

    protected override void OnClicked()
    {
        if (delayTime <= 0)
        {
            base.OnClicked();
            return;
        }
        Interactable = false;
        // A tween with no target, so that stopping the body's animation never loses the delivery.
        Tweens.Wait(delayTime).OnComplete(Deliver);
        ShowButtonAnimate(false);
    }

    void Deliver()
    {
        // A button that is gone by the end of its delay is not touched.
        if (IsDestroyed || Node.IsDestroyed) return;
        Interactable = true;
        // Its screen closed in the meantime (by the back key, say): the click no longer acts on it.
        if (!Node.ActiveInHierarchy) return;
        base.OnClicked();
    }

    protected override void OnDestroyed()
    {
        body?.KillTweens(complete: true);
        base.OnDestroyed();
    }
}
