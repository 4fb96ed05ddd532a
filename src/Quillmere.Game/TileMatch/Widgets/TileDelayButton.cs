using System.Collections;
using System.Collections.Immutable;
using Quillmere.Engine.Timing;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.TileMatch.Widgets;

/// <summary>
/// The button of every tile: it animates its body itself while pressed and let go, and delivers a click
/// <see cref="delayTime"/> seconds of unscaled time late, taking no input in between.
/// </summary>
public sealed class TileDelayButton : Button
{
    /// <summary>The range of the release's durations, one drawn for each axis.</summary>
    static readonly ImmutableArray<float> AnimTimes = [0.12f, 0.36f];

    int recordSiblingIndex;
    Vector2 recordBodyPosition;
    Routine? delayed;

    public TileDelayButton()
    {
        ClickSound = null;
        PressScale = 1;
    }

    /// <summary>Seconds between a click and its event; 0 or less raises it at once.</summary>
    public float delayTime { get; set; } = 0.05f;

    /// <summary>The node the press animates; the button's own when the template leaves it empty.</summary>
    public Node? body { get; set; }

    /// <summary>The click sound, by the member's name; <see cref="SoundType.None"/> plays nothing.</summary>
    public SoundType SoundType { get; set; }

    public BtnAnimType BtnAnimType { get; set; }

    /// <summary>While pressed, the button is drawn over its siblings.</summary>
    public bool IsRecordSiblingIndex { get; set; }

    /// <summary>The eases of the hover: the rotation, the rise, and the return of a big press.</summary>
    public Ease HoverAnimationCurve { get; set; } = Ease.InOutSine;
    public Ease HoverAnimationCurve1 { get; set; } = Ease.InOutSine;
    public Ease NoHoverAnimationCurve { get; set; } = Ease.OutBack;

    /// <summary>Replaces every listener with one that plays the sound, asks to vibrate and runs the action.</summary>
    public void OnInit(Action? onClickCall)
    {
        ClearClicks();
        Clicked += () =>
        {
            if (SoundType != SoundType.None && GameManager.GetGameComponent<SoundComponent>() is { } sound)
                sound.PlayAudio(SoundType.ToString());
            EngineUtility.PlayerVibrator(EVibatorType.VeryShort);
            onClickCall?.Invoke();
        };
    }

    /// <summary>Stops a click on its way, forgets the listeners, puts the body at rest and unlocks the button.</summary>
    public void OnReset()
    {
        delayed?.Stop();
        delayed = null;
        ClearClicks();
        if (body is { } target)
        {
            target.KillTweens();
            target.Scale = Vector2.One;
        }
        Interactable = true;
    }

    protected override void OnStart() => body ??= Node;

    protected override void ShowPress(bool pressed)
    {
        if (pressed)
        {
            PressAnim();
            if (!IsRecordSiblingIndex) return;
            recordSiblingIndex = Node.SiblingIndex;
            Node.SetAsLastSibling();
            return;
        }
        ReleaseAnim(resetRotation: true);
        if (IsRecordSiblingIndex) Node.SiblingIndex = recordSiblingIndex;
    }

    protected override void OnClicked()
    {
        ReleaseAnim(resetRotation: false);
        if (delayTime <= 0)
        {
            base.OnClicked();
            return;
        }
        delayed = this.StartRoutine(DelayClick());
    }

    IEnumerator DelayClick()
    {
        Interactable = false;
        yield return Wait.Seconds(delayTime, unscaled: true);
        Interactable = true;
        delayed = null;
        base.OnClicked();
    }

    void PressAnim()
    {
        var target = body ?? Node;
        target.KillTweens();
        switch (BtnAnimType)
        {
            case BtnAnimType.Small:
                target.ScaleTo(0.88f, 0.1f);
                break;
            case BtnAnimType.New:
                target.ScaleTo(0.77f, 0.1f);
                break;
            case BtnAnimType.Big:
                recordBodyPosition = target.Position;
                var rest = recordBodyPosition;
                var sequence = Tweens.Sequence(target);
                sequence.Append(target.ScaleTo(1.4f, 0.2f).SetEase(Ease.OutSine));
                sequence.Append(target.ScaleTo(1.3f, 0.05f).SetEase(Ease.OutSine));
                sequence.AppendCallback(() =>
                {
                    target.MoveTo(rest + new Vector2(0, 24), 4).SetEase(HoverAnimationCurve1).SetLoops(-1);
                    target.RotateTo(6, 4).SetEase(HoverAnimationCurve).SetLoops(-1);
                });
                break;
        }
    }

    void ReleaseAnim(bool resetRotation)
    {
        var target = body ?? Node;
        target.KillTweens();
        var big = BtnAnimType == BtnAnimType.Big;
        if (big) target.Position = recordBodyPosition;
        var ease = big ? NoHoverAnimationCurve : Ease.OutBack;
        Tweens.To(() => target.Scale.X, x => target.Scale = new Vector2(x, target.Scale.Y), 1, ReleaseTime())
            .SetEase(ease).SetTarget(target);
        Tweens.To(() => target.Scale.Y, y => target.Scale = new Vector2(target.Scale.X, y), 1, ReleaseTime())
            .SetEase(ease).SetTarget(target);
        if (resetRotation && big) target.RotateTo(0, 0.1f);
    }

    static float ReleaseTime() => DecorRandom.Range(AnimTimes[0], AnimTimes[1]);

    protected override void OnDestroyed()
    {
        (body ?? Node)?.KillTweens(complete: true);
        base.OnDestroyed();
    }
}
