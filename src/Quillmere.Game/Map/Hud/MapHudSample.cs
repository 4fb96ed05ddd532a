using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Map.Hud;

/// <summary>The map's HUD over the home, for players at the moments that look different.</summary>
public static class MapHudSample
{
    public enum Moment
    {
        /// <summary>A player with a week behind them: lives coming back, a best score.</summary>
        Counting,
        /// <summary>One classic game played: the level mode is still shut.</summary>
        Locked,
        /// <summary>Three classic games played at level 1: the guide points at the level button.</summary>
        Guide,
        /// <summary>A spell of endless lives running, every life in.</summary>
        Endless,
        /// <summary>Level 30, where the objectives count: their button stands, lit for the avatar just changed.</summary>
        Objectives,
        /// <summary>Level 58 with three wins in a row: the rung ladder's button stands under the lives.</summary>
        Ladder,
        /// <summary>Level 40 in a tile-pass season with two rewards waiting: the pass's plane under the settings.</summary>
        TilePass,
        /// <summary>Level 24 in the merge event's first week with twelve boxes: the submarine beside the ladder.</summary>
        Merge,
    }

    /// <summary>The moment a sample needs its clock at: the merge event's lies inside the event's window.</summary>
    public static DateTimeOffset? At(Moment moment)
        => moment == Moment.Merge ? new DateTimeOffset(2025, 3, 1, 11, 30, 0, TimeSpan.Zero) : null;

    public static string Name(Moment moment)
        => moment == Moment.Counting ? nameof(MapTopPanelManager) : $"{nameof(MapTopPanelManager)}.{moment}";

    public static void Open(Moment moment)
    {
        var now = Clock.Now;
        LocalData.IsinEndlessLifeTime = false;
        LocalData.TotalLifeNum = Globals.LIFE_MAX;
        LocalData.LifeAddOneTime = "";
        switch (moment)
        {
            case Moment.Counting:
                Player(rounds: 14, level: 12, coins: 1250, stars: 7, best: 4820);
                LocalData.TotalLifeNum = 3;
                LocalData.LifeAddOneTime = ItemModel.WriteLifeTime(now.AddMinutes(12).AddSeconds(34));
                break;
            case Moment.Locked:
                Player(rounds: 1, level: 1, coins: 1000, stars: 2, best: 310);
                break;
            case Moment.Guide:
                Player(rounds: 3, level: 1, coins: 1000, stars: 2, best: 1290);
                break;
            case Moment.Endless:
                Player(rounds: 3, level: 2, coins: 1020, stars: 3, best: 1290);
                LocalData.IsinEndlessLifeTime = true;
                LocalData.EndLessLifeAddStartTime = ItemModel.WriteLifeTime(now.AddMinutes(-5));
                LocalData.EndLessLifeAddEndTime = ItemModel.WriteLifeTime(now.AddMinutes(55));
                break;
            case Moment.Objectives:
                Player(rounds: 40, level: 30, coins: 3400, stars: 12, best: 6150);
                GameManager.PlayerData.NowLevel = 30;
                if (GameManager.Objective is { } objective)
                {
                    objective.Initialize();
                    objective.ChangeObjectiveProgress(Data.Tables.ObjectiveType.Change_Avatar, 1);
                }
                break;
            case Moment.Ladder:
                Player(rounds: 90, level: 58, coins: 5200, stars: 4, best: 8840);
                GameManager.PlayerData.NowLevel = 58;
                Activities.Ladder.LadderSamples.Prepare(58, 3, ShowMap);
                return;
            case Moment.Merge:
                Player(rounds: 30, level: 24, coins: 2100, stars: 5, best: 5310);
                GameManager.PlayerData.NowLevel = 24;
                if (Merge.MergeManager.PlayerData is { } merge)
                {
                    merge.ResetData();
                    merge.SetIsActivityStart(true);
                    merge.AddMergeEnergyBoxNum(12);
                }
                break;
            case Moment.TilePass:
                Player(rounds: 70, level: 40, coins: 4300, stars: 9, best: 7260);
                GameManager.PlayerData.NowLevel = 40;
                Leagues.TilePass.TilePassHelpSamples.SeasonWithWaitingRewards(0, ShowMap);
                return;
        }
        ShowMap();
    }

    /// <summary>The home the player is restoring, behind the HUD as on the map, with the activities started.</summary>
    public static void ShowMap()
    {
        // The map's preload starts the activities; the league's button counts down to the end of the week.
        GameManager.Task.OnInit();
        Decoration.Home.HomeSamples.WithTables(() => GameManager.UI.ShowUIForm<Decoration.Home.MapDecorationBGPanel>(
            _ => GameManager.UI.ShowUIForm<MapTopPanelManager>()));
    }

    static void Player(int rounds, int level, int coins, int stars, int best)
    {
        LocalData.RoundClassic = rounds;
        LocalData.PlayerPassLevel = level;
        LocalData.ClassicBestScore = best;
        var items = ItemModel.Instance;
        items.AddItem(TotalItemType.Coin, coins - items.GetItem(TotalItemType.Coin), isSave: false);
        items.AddItem(TotalItemType.Star, stars - items.GetItem(TotalItemType.Star), isSave: false);
    }
}
