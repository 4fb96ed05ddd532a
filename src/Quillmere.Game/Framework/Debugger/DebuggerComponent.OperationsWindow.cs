using System.Globalization;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Framework.Debugger;

public sealed partial class DebuggerComponent
{
    /// <summary>
    /// Test shortcuts: wiping the saves, granting items, the block puzzle's debug and automatic-test switches,
    /// running the game faster or slower, and choosing the outside services of the next start.
    /// </summary>
    internal sealed class OperationsWindow : ScrollableDebuggerWindowBase
    {
        const float TimeScaleStep = 10;
        const int FirstHolidayBackground = 2001;
        const int LastHolidayBackground = 2005;

        /// <summary>The merge event's submarine, its chain's ninth item.</summary>
        const int SubmarinePropId = 10109;

        int decorationChapter;

        // The level to open, shown until opened; it starts at the level the player has reached.
        int? targetLevel;

        // The weights as the fields show them until applied; read from the game when the page is first drawn.
        float? closureOutside, closureCenter;
        int? clearLines, clearTarget;

        protected override void OnDrawScrollableWindow()
        {
            DrawTitle("<b>Operations</b>");
            DrawTargetLevel();
            DrawButton("Clear all Saved Data", ClearAllSavedData, Tone.Red);
            // The saved flag and the popup switch are one value: inverting each in turn would undo the change.
            DrawButton("Clear Remove Ads State",
                () => GameManager.Ads.IsRemovePopupAds = !GameManager.PlayerData.IsRemoveAds);
            DrawWeights();
            DrawButton("道具增加100", AddHundredProps);
            DrawButton("添加金币 100000", () => Add(TotalItemData.Coin, 100000));
            DrawButton("添加星星 10", AddTenStars);
            DrawButton("一键攮死", () => GameManager.Event.Fire(this, EventForceEndMiniGame.Create()));
            DrawButton("一键过关", () => GameManager.Event.Fire(this, EventForceWinMiniGame.Create()));
            DrawButton("开启/关闭 Debug", () => Globals.IsDebug = !Globals.IsDebug);
            DrawButton("自动测试开启", () => Globals.IsAutoTestOpen = true);
            DrawButton("自动测试关闭", StopAutoTest);
            DrawItem("Time Scale", Runtime.Current.Time.Scale.ToString("0.##", CultureInfo.InvariantCulture));
            DrawButton("提升游戏速度 + 10", () => StepTimeScale(TimeScaleStep));
            DrawButton("降低游戏速度 - 10", () => StepTimeScale(-TimeScaleStep));
            DrawButton("小游戏加分 100", () => GameScene.Instance?.UpdateScore(100, false));
            DrawButton("活动加分", AddActivityScore);
            DrawButton("全量测试", () => SaveTestType(TestType.All));
            DrawButton("去除所有SDK初始化加载等", () => SaveTestType(TestType.RemoveAllSDK));
            DrawButton("只去除广告sdk初始化加载", () => SaveTestType(TestType.RemoveAdsSDK));
            DrawButton("添加油桶 10", () => TilePassModel.Instance.TotalTargetNum += 10);
            DrawButton("添加油桶 100", () => TilePassModel.Instance.TotalTargetNum += 100);
            DrawButton("添加合成体力宝箱 10", AddTenMergeEnergyBoxes);
            DrawButton("添加合成潜水艇", StoreSubmarine);
            if (decorationChapter == 0) decorationChapter = DecorationModel.Instance.Data.DecorationAreaID;
            DrawButton("<<", () => decorationChapter = Math.Max(1, decorationChapter - 1));
            DrawItem("Chapter", decorationChapter.ToString(CultureInfo.InvariantCulture));
            DrawButton(">>", () => decorationChapter = Math.Min(DecorationModel.MaxAreaID, decorationChapter + 1));
            DrawButton(string.Format(CultureInfo.InvariantCulture, "测试装修第{0}章", decorationChapter),
                () => JumpToDecorationChapter(decorationChapter));
            DrawButton("排行榜排名调到101名", () => GameManager.Task.LeaderBoardManager?.SetRank(101));
            DrawButton("Add CollectClover 40 Key", AddFortyClovers);
            DrawButton("获取下一个未获取的圣诞背景", GiveNextHolidayBackground);
        }

        /// <summary>Ten energy boxes for the merge event; its counters read the stock again.</summary>
        void AddTenMergeEnergyBoxes()
        {
            if (Merge.MergeManager.PlayerData is not { } merge) return;
            merge.AddMergeEnergyBoxNum(10);
            GameManager.Event.Fire(this, Merge.Events.RefreshMergeEnergyBoxEventArgs.Create());
        }

        /// <summary>A submarine into the open merge board's storage; with no board open, nothing.</summary>
        static void StoreSubmarine()
        {
            if (GameManager.UI.GetUIForm<Merge.Screens.Board.MergeMainMenu>() is { IsAvailable: true } board)
                board.StoreProp(SubmarinePropId);
        }

        /// <summary>The dealer's weights: each row steps its field and applies it, starting the screens again.</summary>
        void DrawWeights()
        {
            closureOutside ??= Globals.ClosureOutSideWeight;
            closureCenter ??= Globals.ClosureOutSideWeightCenter;
            clearLines ??= Globals.ClearLinesWeight;
            clearTarget ??= Globals.ClearTargetWeight;
            WeightRow("调整靠墙填充块权重", closureOutside.Value.ToString("0.0", CultureInfo.InvariantCulture),
                step => closureOutside = MathF.Round((closureOutside ?? 0) + step * 0.1f, 1),
                () => Globals.ClosureOutSideWeight = closureOutside!.Value);
            WeightRow("调整中心填充块权重", closureCenter.Value.ToString("0.0", CultureInfo.InvariantCulture),
                step => closureCenter = MathF.Round((closureCenter ?? 0) + step * 0.1f, 1),
                () => Globals.ClosureOutSideWeightCenter = closureCenter!.Value);
            WeightRow("调整消除行列权重", clearLines.Value.ToString(CultureInfo.InvariantCulture),
                step => clearLines += step, () => Globals.ClearLinesWeight = clearLines!.Value);
            WeightRow("调整消除目标权重", clearTarget.Value.ToString(CultureInfo.InvariantCulture),
                step => clearTarget += step, () => Globals.ClearTargetWeight = clearTarget!.Value);
        }

        void DrawTargetLevel()
        {
            targetLevel ??= GameManager.PlayerData.NowLevel;
            DrawButton("<<", () => targetLevel = Math.Max(1, targetLevel!.Value - 1));
            DrawItem("Level", targetLevel.Value.ToString(CultureInfo.InvariantCulture));
            DrawButton(">>", () => targetLevel = targetLevel!.Value + 1);
            DrawButton("Open Target Level", () => OpenTargetLevel(targetLevel!.Value));
        }

        /// <summary>Makes the level the next one to play, loads it and starts the screens again.</summary>
        internal static void OpenTargetLevel(int level)
        {
            LocalData.PlayerPassLevel = level;
            LevelReader.Instance.LoadLevel(level);
            GameManager.UI.OnInit();
        }

        void WeightRow(string caption, string value, Action<int> step, Action apply)
        {
            DrawButton("-", () => step(-1));
            DrawItem(caption, value);
            DrawButton("+", () => step(1));
            DrawButton(caption, () =>
            {
                apply();
                GameManager.UI.OnInit();
            });
        }

        internal static void StopAutoTest()
        {
            Globals.IsAutoTestOpen = false;
            EventSystemOld.SendMessage(EventTypeOld.AutoTestingStop, []);
        }

        /// <summary>
        /// Makes the chapter the one reached and decorated, with 20 stars to spend: every object of the chapters
        /// before it placed, their rewards taken and their story seen.
        /// </summary>
        internal static void JumpToDecorationChapter(int chapter)
        {
            var decoration = DecorationModel.Instance;
            ItemModel.Instance.AddItem(TotalItemType.Star, 20, true);
            decoration.SetDecorationAreaID(chapter);
            decoration.SetDecorationOperatingAreaID(chapter);
            for (var area = 1; area < chapter; area++)
            {
                for (var index = 0; index < decoration.GetTargetAreaMaxDecorationCount(area); index++)
                    decoration.SetDecorationType(area, index, 1);
                decoration.SetTargetAreaGetReward(area, true);
            }
            foreach (var line in GameManager.DataTable.GetDataTable<DTHelp>()?.Data?.HelpDatas ?? [])
                if (line.Chapter < chapter)
                    GameManager.PlayerData.RecordShowStoryData(line.Chapter, line.BuildSchedule);
            GameManager.UI.OnInit();
        }

        /// <summary>Forty clovers on the collect-clover total, while the map tasks have a manager.</summary>
        internal static void AddFortyClovers()
        {
            if (GameManager.Task.CollectCloverTaskManager is { } clovers) clovers.TotalCollectNum += 40;
        }

        /// <summary>Gives the first of the holiday backgrounds that the player does not own yet.</summary>
        internal static void GiveNextHolidayBackground()
        {
            var player = GameManager.PlayerData;
            for (var id = FirstHolidayBackground; id <= LastHolidayBackground; id++)
            {
                if (player.IsOwnBGID(id)) continue;
                player.BuyBGID(id);
                return;
            }
        }

        /// <summary>Deletes every saved value and starts the game's stores afresh, as for a new player.</summary>
        internal static void ClearAllSavedData()
        {
            Runtime.Current.Preferences.DeleteAll();
            GameManager.DataNode.Clear();
            GameManager.Task.OnReset();
            GameManager.Task.OnInit();
            GameManager.UI.OnInit();
        }

        /// <summary>100 of each of the five props.</summary>
        internal static void AddHundredProps()
        {
            foreach (var prop in (TotalItemData[])[TotalItemData.PropAbsorb, TotalItemData.PropAddOneStep,
                TotalItemData.PropBack, TotalItemData.PropChangePos, TotalItemData.PropGrab])
                Add(prop, 100);
        }

        /// <summary>Ten stars, and the star counters told of them.</summary>
        internal static void AddTenStars()
        {
            Add(TotalItemData.Star, 10);
            GameManager.Event.Fire(null, StarNumRefreshEventArgs.Create());
        }

        /// <summary>Adds a count of a fresh item through the player's counts, then gives the item back.</summary>
        internal static void Add(TotalItemData item, int count)
        {
            GameManager.PlayerData.AddItemNum(item.SetCount(count), false);
            item.Release();
        }

        /// <summary>Which outside services the next start starts.</summary>
        internal static void SaveTestType(TestType type)
        {
            var model = TestModel.Instance;
            model.Data.TestType = type;
            model.SaveToLocal();
        }

        /// <summary>Gives the open score activities a large offline score and the day's high score 1000 more.</summary>
        static void AddActivityScore()
        {
            if (Activities.HotBalloon.HotBalloonForm.InitData.IsActivityOpen(out _))
                Activities.HotBalloon.HotBalloonForm.InitData.OfflineAddScore(10000);
            if (Activities.WeeklyScore.WeeklyScoreForm.InitData.IsActivityOpen(out _))
                Activities.WeeklyScore.WeeklyScoreForm.InitData.OfflineAddScore(10000);
            LocalData.AcHighScore += 1000;
        }

        /// <summary>Changes the time scale by a step; a scale that would fall below 0 is refused.</summary>
        internal static void StepTimeScale(float step)
        {
            var time = Runtime.Current.Time;
            if (NextTimeScale(time.Scale, step) is { } next) time.Scale = next;
        }

        /// <summary>The scale after a step, or null when it would be below 0.</summary>
        internal static float? NextTimeScale(float current, float step)
        {
            var next = current + step;
            return next < 0 ? null : next;
        }
    }
}
