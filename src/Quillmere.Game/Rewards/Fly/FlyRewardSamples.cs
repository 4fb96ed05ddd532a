using System.Collections;
using System.Collections.Immutable;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Map.Unlock;

namespace Quillmere.Game.Rewards.Fly;

/// <summary>Reward batches at the moments worth looking at, for the screens' catalogue and the tests.</summary>
public static class FlyRewardSamples
{
    /// <summary>The batch sizes shown: one icon, one row, three rows, and the two arcs.</summary>
    public static readonly ImmutableArray<int> BatchSizes = [1, 3, 7, 13];

    /// <summary>Thirteen kinds a long activity might hand out at its end, the most common first.</summary>
    static (TotalItemData Item, int Count)[] Kinds =>
    [
        (TotalItemData.Coin, 1250),
        (TotalItemData.Star, 5),
        (TotalItemData.PropChangePos, 3),
        (TotalItemData.PropAbsorb, 2),
        (TotalItemData.PropAddOneStep, 2),
        (TotalItemData.PropGrab, 90),
        (TotalItemData.Gasoline, 5),
        (TotalItemData.PropBack, 1),
        (TotalItemData.MergeEnergyBox, 2),
        (new TotalItemData(0, 0, (int)TotalItemType.CoinMore), 1),
        (new TotalItemData(0, 0, (int)TotalItemType.CoinMost), 1),
        (new TotalItemData(101, 7, (int)TotalItemType.Item_BgID), 1),
        (new TotalItemData(201, 2, (int)TotalItemType.Item_TileID), 1),
    ];

    /// <summary>
    /// The first <paramref name="kinds"/> kinds on the plain reward panel, waiting for the tap. Played three times
    /// as fast, so that a picture taken a second in shows every icon popped in.
    /// </summary>
    public static void Batch(int kinds)
    {
        Runtime.Current.Time.Scale = 3;
        var manager = RewardManager.Instance!;
        // Shown only: nothing is granted.
        foreach (var (item, count) in Kinds.Take(kinds)) manager.AddNeedGetReward(item, count, false);
        manager.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, false, null, null, null, null);
    }

    /// <summary>
    /// A win's coins raining into the map's coin counter, as they arrive from a level: no panel, collected at once.
    /// </summary>
    public static void CoinRain()
    {
        MapHudSample.Open(MapHudSample.Moment.Locked);
        var manager = RewardManager.Instance!;
        manager.StartRoutine(RainOnHud(manager));
    }

    /// <summary>Rains 350 coins into the map's coin bar once the map's top panel is up.</summary>
    public static IEnumerator RainOnHud(RewardManager manager)
    {
        yield return Wait.Until(() => GameManager.UI.GetUIForm<MapTopPanelManager>() is { Node.ActiveInHierarchy: true });
        var hud = GameManager.UI.GetUIForm<MapTopPanelManager>()!;
        if (hud.Node.GetComponentInChildren<CoinBarManager>() is { } bar) manager.RegisterCoinFlyReceiver(bar);
        manager.AutoGetRewardDelayTime = 0;
        manager.AddNeedGetReward(TotalItemData.Coin, 350, true);
        manager.ShowNeedGetRewards(RewardPanelType.None, true, null, null, null, null);
    }

    /// <summary>Opens the new-item popup for <paramref name="item"/> as a batch hands it over: with its icon.</summary>
    public static void WonItem(TotalItemData item)
    {
        var area = RewardManager.Instance!.rewardArea!;
        GameManager.ObjectPool.SpawnByImmediately<FlyRewardObject>(FlyRewardNames.BgOrTile, FlyRewardNames.BgOrTile,
            Vector2.Zero, 0, area.CachedTransform, spawned =>
            {
                var icon = ((Node)spawned.Target!).GetComponent<FlyReward>()!;
                icon.OnInit(item, 1, 1, false, area);
                icon.Node.Position = BgOrTileFlyReward.RiseTo;
                icon.Node.SetActive(true);
                GameManager.UI.ShowUIForm<GetBGOrTileItemPanel>(null, null, icon);
            });
    }
}
