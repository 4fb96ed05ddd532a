/*
 * Shows the team chest of the royal pass and flies it to the receiver of its item type. OnInit
 * lights the glow, OnShow pops the picture in, and ShowGetRewardAnim runs the flight as a routine.
 * The number from BeginFlight ties each landing to its own flight.
 */
using System.Collections;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework.Sound;

namespace Quillmere.Game.Rewards.Fly;

/// <summary>The picture of a team reward of the royal pass: it backs off a little and shoots into its receiver.</summary>
public sealed partial class RoyalPassTeamFlyReward : FlyReward
{
    public Picture? rewardImage;
    public IconEffect? rewardBgEffect;

    public override string Name => FlyRewardNames.RoyalPassTeam;

    public override void OnInit(TotalItemData rewardType, int rewardNum, int rewardTypeCount, bool autoGetReward,
        RewardArea rewardArea)
    {
        base.OnInit(rewardType, rewardNum, rewardTypeCount, autoGetReward, rewardArea);
        ShowRewardBgEffect();
    }

    public override void ShowRewardBgEffect() => FlyMotion.ShowEffect(rewardBgEffect);

    public override void HideRewardBgEffect() => FlyMotion.HideEffect(rewardBgEffect);

    public override void OnShow(Action? callback)
    {
        Node.SetActive(true);
        // Shares the pop-in of the life limit icon: without a picture the callback runs at once,
        // otherwise when the pop has ended.
        IncreaseLifeLimitFlyReward.PicturePopIn(rewardImage?.Node,
            () => Safely(() => callback?.Invoke(), $"{Name} OnShow error"));
    }

    public override void OnRelease()
    {
        base.OnRelease();
        Node.KillTweens();
    }

    public override IEnumerator ShowGetRewardAnim(TotalItemData type, Vector2 targetPos)
    {
        var flight = BeginFlight(0);
        yield return null;
        HideRewardBgEffect();
        // The flight works relative to the size the icon has now: at a scale of 0.8 it is given
        // 0.56, and the landing puts 0.8 back.
        var scale = Node.Scale.X;
        FlyMotion.RecoilAndFly(Node, targetPos, 0.1f, 0.7f * scale, 0.33f, () => Safely(() =>
        {
            // A landing whose flight is no longer the current one must not hide the icon or tell
            // the receiver.
            if (!IsCurrentFlight(flight)) return;
            Node.SetActive(false);
            // Back to its size for its next batch.
            Node.Scale = new Vector2(scale);
            // Finished before the receiver is called, so an exception there cannot leave the
            // flight open.
            FinishFlight(flight);
            RewardManager.Instance?.GetReceiverByItemType(type)?.OnFlyEnd(type);
            FlyMotion.Play(SoundType.SFX_itemget);
        }, $"{Name} landing error"));
    }
}
