/*
 * Runs the balloon's resting and flying states on the parts that Create wires in. OnStart leaves
 * it at rest with the flame hidden, the trigger off and the gauge empty; StartFly turns these on
 * and EndFly ends the flight. The caller moves the node and calls EndFly, as nothing here ends a
 * flight by itself.
 */
using System.Globalization;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.UI.Widgets.Small;

namespace Quillmere.Game.Activities.HotBalloon;

/// <summary>The player's balloon: its height on a tag, a fuel gauge that empties during a flight, and its trigger.</summary>
public sealed partial class Balloon : Component
{
    public const string RiseClip = "rise", IdleClip = "idle", AirClip = "animation";

    public Label? heightText;
    public Picture? progressImg;
    public ClipPlayer? ball;
    public ClipPlayer? line;
    public ClipPlayer? air;
    public TriggerBox? trigger;

    /// <summary>
    /// The running gauge drain, kept so that a new flight or the component's end can stop it.
    /// </summary>
    Tween? _fill;

    protected override void OnStart()
    {
        if (trigger is not null) trigger.On = false;
        air?.Node.SetActive(false);
        SetProgress(0);
    }

    public void SetProgress(float progress)
    {
        if (progressImg is not null) progressImg.FillAmount = Math.Clamp(progress, 0, 1);
    }

    public void SetHeightText(int height) => SetHeightText(string.Format(CultureInfo.InvariantCulture, "{0}M", height));

    public void SetHeightText(string text)
    {
        if (heightText is not null) heightText.Text = text;
    }

    /// <summary>Takes off for <paramref name="t"/> seconds: the envelope rises, the burner puffs, the gauge drains.</summary>
    public void StartFly(float t)
    {
        ball?.Play(RiseClip, loop: true);
        line?.Play(IdleClip, loop: true);
        if (air is not null)
        {
            air.Node.SetActive(true);
            air.Play(AirClip, loop: false);
        }
        if (trigger is not null) trigger.On = true;
        // The drain starts from the gauge's current fill, so it is filled first: with t at 2, half
        // a second in shows 0.75.
        SetProgress(1);
        _fill?.Kill();
        _fill = Tweens.To(() => progressImg?.FillAmount ?? 0, SetProgress, 0, t, this).SetEase(Ease.Linear);
    }

    public void EndFly()
    {
        ball?.Play(IdleClip, loop: true);
        air?.Node.SetActive(false);
        if (trigger is not null) trigger.On = false;
    }

    protected override void OnDestroyed() => _fill?.Kill();
}
