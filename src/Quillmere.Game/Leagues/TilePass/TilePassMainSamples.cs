using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Rewards;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Leagues.TilePass;

/// <summary>The season's screen as players meet it, for the screen catalogue.</summary>
public static class TilePassMainSamples
{
    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        // The season has just begun and the guide was seen in an earlier season: only the first tier is reached.
        ScreenCatalogue.WithServices(nameof(TilePassMainMenu), () => Open(pass => pass.ShowedGuide = true)),
        // A player's first visit: the guide lifts the first tier's free reward above its veil.
        ScreenCatalogue.WithServices(nameof(TilePassMainMenu) + ".Guide", () => Open(_ => { })),
        // Three wins since the screen was last open took the player from the second tier past the fourth: the
        // markers walk down and the new tiers light up.
        ScreenCatalogue.WithServices(nameof(TilePassMainMenu) + ".Reached", () => Open(pass =>
        {
            pass.ShowedGuide = true;
            pass.CurrentIndex = 2;
            pass.TotalTargetNum = 21;
            pass.AddRewardGetStatus(TilePassModel.FreeKey(0));
        })),
        // A player on the VIP track with seven tiers reached: a few claimed, the rest waiting for Claim All.
        ScreenCatalogue.WithServices(nameof(TilePassMainMenu) + ".Claimable", () => Open(pass =>
        {
            pass.ShowedGuide = true;
            pass.IsVIP = true;
            pass.TotalTargetNum = 36;
            pass.CurrentIndex = 7;
            foreach (var tier in new[] { 0, 1, 2 }) pass.AddRewardGetStatus(TilePassModel.FreeKey(tier));
            pass.AddRewardGetStatus(TilePassModel.VIPKey(0));
        })),
        // What an ended season still owed, paid on the pass's own panel.
        ScreenCatalogue.WithServices(nameof(RewardPanelType.TilePassRewardPanel), () => RewardSamples.Show(
            RewardPanelType.TilePassRewardPanel, null, (TotalItemType.Coin, 1990), (TotalItemType.Prop_ChangePos, 2),
            (TotalItemType.Prop_Absorb, 1))),
    ];

    /// <summary>A level-40 player in the season that runs now, set up by <paramref name="fill"/>, then the screen.</summary>
    public static void Open(Action<TilePassModel> fill) => TilePassSamples.WithTables(() =>
    {
        LocalData.PlayerPassLevel = 40;
        var pass = TilePassModel.Instance;
        pass.EndTime = GameManager.DataTable.GetDataTable<DTTilePassScheduleData>()?.Data?.GetNowActiveActivityEndTime()
            ?? Clock.Now.AddDays(20);
        pass.ShowedStartMenu = true;
        GameManager.DataTable.GetDataTable<DTTilePassData>()?.Data?.GetDataTable();
        fill(pass);
        GameManager.UI.ShowUIForm<TilePassMainMenu>();
    });
}
