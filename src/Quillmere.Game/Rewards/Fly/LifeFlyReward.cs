using System.Collections;
using System.Globalization;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;

namespace Quillmere.Game.Rewards.Fly;

/// <summary>A heart with its count that swells, then shrinks into the life counter and adds one life to it.</summary>
public sealed partial class LifeFlyReward : FlyReward
{
    public const float GuardSeconds = 0.95f;

    public Node? normalImage;
    public Node? infiniteImage;
    public Label? numText;
    public IconEffect? rewardBgEffect;

    public override string Name => FlyRewardNames.Life;

    public override void OnInit(TotalItemData rewardType, int rewardNum, int rewardTypeCount, bool autoGetReward,
        RewardArea rewardArea)
    {
        base.OnInit(rewardType, rewardNum, rewardTypeCount, autoGetReward, rewardArea);
        normalImage?.SetActive(true);
        infiniteImage?.SetActive(false);
        ShowRewardBgEffect();
    }

    public override void RefreshAmountText()
    {
        if (numText is not null) numText.Text = "x " + rewardNum.ToString(CultureInfo.InvariantCulture);
    }

    public override void ShowRewardBgEffect() => FlyMotion.ShowEffect(rewardBgEffect);

    public override void HideRewardBgEffect() => FlyMotion.HideEffect(rewardBgEffect);

    public override void OnShow(Action? callback)
    {
        Node.SetActive(true);
        PopInBody(1.1f, 0.16f, 0.95f, 0.2f, 0.2f, callback, "LifeFlyReward OnShow error");
    }

    public override void OnRelease()
    {
        base.OnRelease();
        Node.KillTweens();
    }

    public override IEnumerator ShowGetRewardAnim(TotalItemData type, Vector2 targetPos)
    {
        var flight = BeginFlight(GuardSeconds);
        yield return null;
        HideRewardBgEffect();
        var s = body?.Scale.X ?? 1;
        LifeArrival.Fly(this, body, s, (1.05f, 0.15f), (0.62f, 0.1f), (0.7f, 0.1f), targetPos, Ease.InCubic, () =>
            Safely(() => LifeArrival.Land(this, body, s, () => FinishFlight(flight), finishAfterHit: 0),
                "LifeFlyReward landing error"));
    }
}

/// <summary>The flight and landing that the heart icons share.</summary>
static class LifeArrival
{
    /// <summary>
    /// Moves <paramref name="icon"/> to <paramref name="target"/> in 0.5 s while its body swells and shrinks in three
    /// steps of (scale · s, seconds); the second step eases in-quad.
    /// </summary>
    public static void Fly(FlyReward icon, Node? body, float s, (float, float) swell, (float, float) shrink,
        (float, float) settle, Vector2 target, Ease ease, Action landed)
    {
        if (body is not null)
        {
            Tweens.Sequence(body)
                .Append(body.ScaleTo(swell.Item1 * s, swell.Item2))
                .Append(body.ScaleTo(shrink.Item1 * s, shrink.Item2).SetEase(Ease.InQuad))
                .Append(body.ScaleTo(settle.Item1 * s, settle.Item2));
        }
        icon.Node.MoveWorldTo(target, 0.5f).SetEase(ease).OnComplete(landed);
    }

    /// <summary>
    /// Hidden; with a life counter: its hit, the body back to <paramref name="s"/>, one life announced to it, its end
    /// and the sound; the flight is finished at once without a counter, else when
    /// <paramref name="finishAfterHit"/> seconds have passed after the hit (0: by the guard timer only).
    /// </summary>
    public static void Land(FlyReward icon, Node? body, float s, Action finish, float finishAfterHit)
    {
        icon.Node.SetActive(false);
        if (RewardManager.Instance?.LifeFlyReceiver is not { } receiver)
        {
            finish();
            return;
        }
        receiver.OnLifeFlyHit();
        if (finishAfterHit > 0) GameManager.Task.AddDelayTriggerTask(finishAfterHit, finish);
        if (body is not null) body.Scale = new Vector2(s);
        GameManager.Event.Fire(icon, LifeNumChangeEventArgs.Create(1, receiver));
        receiver.OnLifeFlyEnd();
        FlyMotion.Play(SoundType.SFX_itemget);
    }
}
