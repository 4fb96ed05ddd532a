using System.Collections;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.Rewards.Fly;

/// <summary>The picture of a raised life limit: it flies into the life counter like a heart and adds one life.</summary>
public sealed partial class IncreaseLifeLimitFlyReward : FlyReward
{
    /// <summary>How long after its hit on the life counter the flight is over.</summary>
    public const float FinishAfterHit = 0.2f;

    public Picture? rewardImage;
    public Label? numText;
    public IconEffect? rewardBgEffect;

    public override string Name => FlyRewardNames.IncreaseLifeLimit;

    public override void OnInit(TotalItemData rewardType, int rewardNum, int rewardTypeCount, bool autoGetReward,
        RewardArea rewardArea)
    {
        base.OnInit(rewardType, rewardNum, rewardTypeCount, autoGetReward, rewardArea);
        ShowRewardBgEffect();
    }

    public override void RefreshAmountText() => numText?.SetItemText(rewardNum, rewardType);

    public override void ShowRewardBgEffect() => FlyMotion.ShowEffect(rewardBgEffect);

    public override void HideRewardBgEffect() => FlyMotion.HideEffect(rewardBgEffect);

    public override void OnShow(Action? callback)
    {
        Node.SetActive(true);
        PicturePopIn(rewardImage?.Node, () => Safely(() => callback?.Invoke(), $"{Name} OnShow error"));
    }

    /// <summary>The picture alone pops: from 0.4 to 1.1, down to 0.9 (in-quad) and back to 1.</summary>
    internal static void PicturePopIn(Node? picture, Action done)
    {
        if (picture is null)
        {
            done();
            return;
        }
        picture.Scale = Vector2.One;
        FlyMotion.PopIn(picture, 1.1f, 0.16f, 0.9f, 0.2f, 0.2f, done);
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
        var s = body?.Scale.X ?? 1;
        LifeArrival.Fly(this, body, s, (1.1f, 0.1f), (0.7f, 0.1f), (0.8f, 0.1f), targetPos, Ease.InQuad, () =>
            Safely(() => LifeArrival.Land(this, body, s, () => FinishFlight(flight), FinishAfterHit),
                $"{Name} landing error"));
    }
}
