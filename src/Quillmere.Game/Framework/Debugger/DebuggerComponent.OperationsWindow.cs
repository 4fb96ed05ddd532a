using System.Globalization;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Framework.Debugger;

public sealed partial class DebuggerComponent
{
    /// <summary>Test shortcuts: wiping the saves, and running the game faster or slower.</summary>
    internal sealed class OperationsWindow : ScrollableDebuggerWindowBase
    {
        const float TimeScaleStep = 10;

        protected override void OnDrawScrollableWindow()
        {
            DrawTitle("<b>Operations</b>");
            DrawButton("Clear all Saved Data", ClearAllSavedData, Tone.Red);
            // The saved flag and the popup switch are one value: inverting each in turn would undo the change.
            DrawButton("Clear Remove Ads State",
                () => GameManager.Ads.IsRemovePopupAds = !GameManager.PlayerData.IsRemoveAds);
            DrawItem("Time Scale", Runtime.Current.Time.Scale.ToString("0.##", CultureInfo.InvariantCulture));
            DrawButton("提升游戏速度 + 10", () => StepTimeScale(TimeScaleStep));
            DrawButton("降低游戏速度 - 10", () => StepTimeScale(-TimeScaleStep));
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
