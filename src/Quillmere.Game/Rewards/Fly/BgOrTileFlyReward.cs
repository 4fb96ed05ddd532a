using System.Collections;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;

namespace Quillmere.Game.Rewards.Fly;

/// <summary>
/// The icon of a background or a tile skin: on collection it does not fly to a counter but rises above its place,
/// where the new-item popup takes it over.
/// </summary>
public sealed partial class BgOrTileFlyReward : DefaultFlyReward
{
    /// <summary>Where the icon rises to in its area before the popup opens.</summary>
    public static readonly Vector2 RiseTo = new(0, 139);

    public override string Name => FlyRewardNames.BgOrTile;

    protected override (Vector2 Position, Vector2? Size) PlaceOf(TotalItemType kind)
    {
        if (kind is TotalItemType.Item_BgID or TotalItemType.Item_TileID or TotalItemType.Item_PortraitID)
            return (new(0, 42), ImageSize);
        Log.Error("Unexpected BgOrTileFlyReward Receive a rewardType.TotalItemType == {0}", kind.ToString());
        return (new(20, 42), ImageSize);
    }

    public override void RefreshAmountText()
    {
        base.RefreshAmountText();
        ShowAmountText();
    }

    public override void ShowAmountText() => numText?.Node.SetActive(true);

    public override void HideAmountText() => numText?.Node.SetActive(false);

    public override IEnumerator ShowGetRewardAnim(TotalItemData type, Vector2 targetPos)
    {
        yield return null;
        var flight = BeginFlight(GuardSeconds);
        HideAmountText();
        Node.MoveTo(RiseTo, 0.3f).SetEase(Ease.OutQuart).OnComplete(() => Safely(() =>
        {
            if (!IsCurrentFlight(flight)) return;
            FinishFlight(flight);
            FlyMotion.Play(SoundType.SFX_itemget);
        }, "BgOrTileFlyReward rise error"));
    }
}
