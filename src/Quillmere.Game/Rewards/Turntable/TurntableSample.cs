using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Rewards.Turntable;

/// <summary>The wheel and its prize panel as the player meets them, for the screen catalogue.</summary>
public static class TurntableSample
{
    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        // A new player: today's free spin is waiting.
        Wheel(nameof(NormalTurntable), null),
        // After today's free spin and one advert spin: the advert button counts the five minutes down.
        Wheel("NormalTurntable.Wait", () =>
        {
            var player = GameManager.PlayerData;
            player.IsFirstFreeTurnByDaliy = false;
            player.NormalTurntableAdsSpinTime = 1;
            player.TurntableNextAdsSpinReadyTime = Clock.Now.AddMinutes(4).AddSeconds(32);
        }),
        // The moment a spin has stopped on the third sector: its glow and the burst under the needle.
        Wheel("NormalTurntable.Won", null, wheel =>
        {
            const int sector = 3;
            wheel.body!.Rotation = 45 * (sector - 1);
            wheel.sideBar!.Rotation = 45 * (sector - 1);
            wheel.targetGlow!.Rotation = 45 - 45 * sector;
            wheel.targetGlow.SetActive(true);
            GameManager.Task.AddDelayTriggerTask(0.5f, () => wheel.glowSkeleton!.Play(NormalTurntable.WinClip, loop: false));
        }),
        // Today's free spin, turning.
        Wheel("NormalTurntable.Spin", null, wheel => wheel.OnFreeByDaliyButtonClick()),
        ScreenCatalogue.WithServices(nameof(TurntableRewardPanel), () => ShowPrize((TotalItemType.Coin, 200))),
        // A prize of two kinds: the jackpot plays before the prizes show.
        ScreenCatalogue.WithServices("TurntableRewardPanel.Jackpot",
            () => ShowPrize((TotalItemType.Coin, 300), (TotalItemType.Prop_ChangePos, 1))),
    ];

    /// <summary>The wheel over the map's backdrop, its prize table read as the start-up reads it.</summary>
    static ScreenCatalogue.Entry Wheel(string name, Action? player, Action<NormalTurntable>? shown = null)
        => ScreenCatalogue.WithServices(name, () => WithTable(() =>
        {
            // As on the map: the day's counters are settled and the remote values are in, so the advert spins of
            // the day are offered.
            GameManager.PlayerData.Init();
            GameManager.Analytics.InitRemoteConfig();
            WhenRemoteValuesIn(() =>
            {
                player?.Invoke();
                GameManager.UI.ShowUIForm<NormalTurntable>(form => shown?.Invoke((NormalTurntable)form));
            });
        }));

    static void WhenRemoteValuesIn(Action open)
    {
        if (GameManager.Analytics.IsInitRemoteConfig) open();
        else GameManager.Task.AddDelayTriggerTask(0.02f, () => WhenRemoteValuesIn(open));
    }

    static void WithTable(Action open)
    {
        if (GameManager.DataTable.HasDataTable<DTNormalTurntable>())
        {
            open();
            return;
        }
        GameManager.DataTable.CreateDataTable<DTNormalTurntable>().ReadData(nameof(DTNormalTurntable), _ => open(),
            _ => open());
    }

    static void ShowPrize(params (TotalItemType Kind, int Count)[] prize)
    {
        var manager = RewardManager.Instance!;
        foreach (var (kind, count) in prize) manager.AddNeedGetReward(TotalItemData.FromInt((int)kind)!, count, true);
        manager.ShowNeedGetRewards(RewardPanelType.TurntableRewardPanel);
    }
}
