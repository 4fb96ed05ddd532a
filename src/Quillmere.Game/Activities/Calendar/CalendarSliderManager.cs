/*
 * Turns a month's finished days into the bar's fill, the count and the state of the chests. Init
 * must come first: it loads the days each chest needs and the month's length, which the animation
 * relies on. While a win waits to be animated, Init shows one day fewer and ShowSliderAnim adds it
 * back. The routine then either pays out a chest and shows the menu again or just finishes, and on
 * both paths it ends the ShowCalendarChallengeMenu process.
 */
using System.Collections;
using System.Globalization;
using Quillmere.Engine.Motion;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.Activities.Calendar;

/// <summary>
/// The calendar's monthly bar: the days finished so far and four chests, opened at 7, 14 and 21 days and at the
/// month's last. A tap on a closed chest asks the menu to show what it holds.
/// </summary>
public sealed partial class CalendarSliderManager : Component
{
    public const float FillSeconds = 0.4f;
    public const float ChestSeconds = 0.5f;
    /// <summary>How high a reached chest leaps on its way to the middle of the screen.</summary>
    public const float JumpHeight = 160;

    public DelayButton[] rewardBtns = [];
    public Label? finishedText;
    public Label[] rewardTexts = [];
    public Node[] ticks = [];
    public Picture[] rewardButtonCloseImgs = [];
    public Picture[] rewardButtonOpenImgs = [];

    /// <summary>The bar's fill, 0 to 1.</summary>
    public Picture? slider;

    /// <summary>
    /// The count as the bar shows it, one below the calendar's own while a win waits to be
    /// animated.
    /// </summary>
    int _finishedDays;
    int _totalDays;
    /// <summary>
    /// Days needed per chest, under the same index as the button, label, tick and picture arrays.
    /// </summary>
    int[] _rewardNeedDays = [];
    DateTime _dateTime;

    static CalendarChallengeManager Calendar => GameManager.Task.CalendarChallengeManager
        ?? throw new InvalidOperationException("The calendar is not started.");

    /// <summary>The bar's value for a count of finished days: a sliver even at none.</summary>
    public static float Value(int finishedDays, int totalDays) => finishedDays * 0.97f / totalDays + 0.03f;

    public int FinishedDays => _finishedDays;

    public void Init(DateTime dateTime)
    {
        _dateTime = dateTime;
        var calendar = Calendar;
        _rewardNeedDays = calendar.GetRewardNeedDays(dateTime);
        // With 7 days won and the last still to be animated this gives 6, so the first chest stays
        // closed until the routine brings the count to 7.
        _finishedDays = calendar.GetChallengeProgressByMonth(dateTime) - (calendar.NeedToShowAnim ? 1 : 0);
        if (finishedText is not null) finishedText.Text = _finishedDays.ToString(CultureInfo.InvariantCulture);
        _totalDays = DateTime.DaysInMonth(dateTime.Year, dateTime.Month);
        // In a 30-day month, 0 days fill 0.03, 7 days about 0.256 and 30 days exactly 1.
        if (slider is not null) slider.FillAmount = Value(_finishedDays, _totalDays);
        for (var i = 0; i < rewardBtns.Length && i < _rewardNeedDays.Length; i++)
        {
            // Reaching the need exactly is enough: at 7 days the 7-day chest is open.
            var closed = _finishedDays < _rewardNeedDays[i];
            if (i < rewardButtonCloseImgs.Length) rewardButtonCloseImgs[i].Node.SetActive(closed);
            if (i < rewardButtonOpenImgs.Length) rewardButtonOpenImgs[i].Node.SetActive(!closed);
            if (i < ticks.Length) ticks[i].SetActive(!closed);
            if (i < rewardTexts.Length)
            {
                rewardTexts[i].Node.SetActive(closed);
                rewardTexts[i].Text = _rewardNeedDays[i].ToString(CultureInfo.InvariantCulture);
            }
            // The lambda needs its own copy, since a for loop's variable is shared by all its
            // rounds and would hold the final value by the time of a tap.
            var index = i;
            var button = rewardBtns[i];
            // An opened chest gets no action. The button's position is read at the tap, not here,
            // so the prompt follows a bar that has since moved.
            button.OnInit(closed ? () => AskPrompt(index, button.Node.WorldPosition) : null);
        }
    }

    void AskPrompt(int index, Vector2 position)
        => GameManager.Event.Fire(this, CommonEventArgs.Create(CommonEventType.ShowCalendarChallengeRewardPromptBox,
            index, PromptBoxShowDirection.Down, position));

    /// <summary>The bar counts the pending win, and a chest it reaches opens and pays.</summary>
    public void ShowSliderAnim(Action? onShowComplete) => this.StartRoutine(ShowSliderAnimRoutine(onShowComplete));

    IEnumerator ShowSliderAnimRoutine(Action? onShowComplete)
    {
        _finishedDays++;
        // The callback below writes this copy, so it shows this win's count even if the field
        // changes while the bar fills.
        var shown = _finishedDays;
        if (slider is not null)
        {
            // The number changes only when the fill is complete, and the loop after it holds the
            // routine until the tween is no longer active.
            var tween = slider.FillTo(Value(_finishedDays, _totalDays), FillSeconds).OnComplete(() =>
            {
                if (finishedText is not null) finishedText.Text = shown.ToString(CultureInfo.InvariantCulture);
            });
            while (tween.IsActive) yield return null;
        }
        else if (finishedText is not null) finishedText.Text = shown.ToString(CultureInfo.InvariantCulture);

        // An exact match will do because the count grows by one: going from 6 to 7 finds the first
        // chest, from 7 to 8 finds none and gives -1.
        var index = Array.IndexOf(_rewardNeedDays, _finishedDays);
        if (index >= 0)
        {
            if (index < ticks.Length) ticks[index].SetActive(true);
            if (index < rewardTexts.Length) rewardTexts[index].Node.SetActive(false);
            if (index < rewardButtonCloseImgs.Length)
            {
                var chest = rewardButtonCloseImgs[index].Node;
                chest.ScaleTo(1f, ChestSeconds);
                // The jump works in the parent's space, so the world's origin is converted first.
                chest.JumpTo(chest.Parent?.ToLocal(Vector2.Zero) ?? Vector2.Zero, JumpHeight, 1, ChestSeconds);
            }
            // The routine stops here, and the rest waits for the payout's callback: the menu is
            // shown again, and the caller is told once that is done.
            Calendar.SendRewards(index, _ =>
            {
                GameManager.UI.ShowUIForm<CalendarChallengeMenu>(_ => onShowComplete?.Invoke());
                GameManager.Process.EndProcess(ProcessType.ShowCalendarChallengeMenu);
            });
            yield break;
        }
        // With no chest to pay, the win is settled here by clearing its date, before the caller is
        // told and the process ends.
        CalendarChallengeModel.Instance.LastWinDate = DateTime.MinValue;
        onShowComplete?.Invoke();
        GameManager.Process.EndProcess(ProcessType.ShowCalendarChallengeMenu);
    }
}
