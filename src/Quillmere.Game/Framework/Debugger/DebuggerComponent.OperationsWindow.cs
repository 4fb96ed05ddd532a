using System.Globalization;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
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

        protected override void OnDrawScrollableWindow()
        {
            DrawTitle("<b>Operations</b>");
            DrawButton("Clear all Saved Data", ClearAllSavedData, Tone.Red);
            DrawButton("道具增加100", AddHundredProps);
            DrawButton("添加金币 100000", () => Add(TotalItemData.Coin, 100000));
            DrawButton("添加星星 10", AddTenStars);
            DrawButton("开启/关闭 Debug", static () => Globals.IsDebug = !Globals.IsDebug);
            DrawButton("自动测试开启", static () => Globals.IsAutoTestOpen = true);
            DrawButton("自动测试关闭", static () => Globals.IsAutoTestOpen = false);
            DrawItem("Time Scale", Runtime.Current.Time.Scale.ToString("0.##", CultureInfo.InvariantCulture));
            DrawButton("提升游戏速度 + 10", () => StepTimeScale(TimeScaleStep));
            DrawButton("降低游戏速度 - 10", () => StepTimeScale(-TimeScaleStep));
            DrawButton("全量测试", () => SaveTestType(TestType.All));
            DrawButton("去除所有SDK初始化加载等", () => SaveTestType(TestType.RemoveAllSDK));
            DrawButton("只去除广告sdk初始化加载", () => SaveTestType(TestType.RemoveAdsSDK));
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
