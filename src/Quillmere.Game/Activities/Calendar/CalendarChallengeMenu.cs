/*
 * Runs the calendar popup: it picks the month to open on, reacts to the chosen day and starts that
 * day's challenge. OnInit subscribes to the events and sets up the month, day panel and chest bar;
 * OnShowInit then selects a day and, after a win, plays the piece's flight into the bar. A
 * day-selected event stores the date and sets the play button's state, which a press then reads.
 * Paging sets up the panel and bar for the new month but keeps the chosen day. OnReset takes back
 * the subscriptions, so each OnInit needs its OnReset.
 */
using System.Globalization;
using Quillmere.Engine.Motion;
using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.Activities.Calendar;

/// <summary>
/// The calendar popup: a month with its days, the month's bar of chests, and a play button whose price follows the
/// chosen day (today free, an earlier day for an advert or coins, a finished or later day not at all).
/// </summary>
public sealed partial class CalendarChallengeMenu : PopupMenuForm
{
    public enum ButtonState { Free = 0, NeedAds = 1, NeedCoins = 2, Locked = 3 }

    public const int DayCoinCost = 30;
    public const string AdPlacement = "DailyChallengeStart";
    public const float PuzzleGrowSeconds = 0.3f;
    public const float PuzzleFlySeconds = 0.8f;
    public const float LargePuzzleBeatSeconds = 0.15f;

    public CalendarSliderManager? calendarSliderManager;
    public CalendarChallengeDayPanel? calendarChallengeDayPanel;
    public DelayButton? closeBtn;
    public DelayButton? playBtn;
    public DelayButton? prevBtn;
    public DelayButton? nextBtn;
    public Node? leftGrayBtn;
    public Node? rightGrayBtn;
    public Node? coinObj;
    public Node? adsObj;
    public Label? monthText;
    public Label? playBtnText;
    public Picture? playBtnImg;
    public Node? puzzle;
    public Node? largePuzzle;
    public ItemPromptBox? itemPromptBox;

    /// <summary>The grey look of a locked play button.</summary>
    public ColourEffect? grayImgMat;

    /// <summary>
    /// The page on show. It may hold a full date, not the month's first: OnInit puts a day here
    /// that OnShowInit can select, and paging resets it to day 1.
    /// </summary>
    DateTime _currentMenuDateTime;
    /// <summary>
    /// The day that a press or an earned advert starts. It survives paging to other months; the
    /// minimum value means none has been chosen yet.
    /// </summary>
    DateTime _selectedDate = DateTime.MinValue;
    ButtonState _buttonState = ButtonState.Locked;
    /// <summary>
    /// The early end of the calendar, in spite of the name: SetMonthButtons stops backward paging
    /// in this day's month.
    /// </summary>
    DateTime _lastDay;

    static CalendarChallengeManager Calendar => GameManager.Task.CalendarChallengeManager
        ?? throw new InvalidOperationException("The calendar is not started.");

    public ButtonState PlayState => _buttonState;
    public DateTime MonthOnShow => _currentMenuDateTime;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        GameManager.Event.Subscribe(CommonEventArgs.EventId, OnCommonEvent);
        GameManager.Event.Subscribe(RewardAdEarnedRewardEventArgs.EventId, OnRewardAdEarned);
        var calendar = Calendar;
        _lastDay = calendar.LastDay();
        if (playBtn is not null) EngineUtility.SetBtnEvent(playBtn, OnPlayButtonClick);
        if (prevBtn is not null) EngineUtility.SetBtnEvent(prevBtn, () => ChangeMonth(-1));
        if (nextBtn is not null) EngineUtility.SetBtnEvent(nextBtn, () => ChangeMonth(1));
        if (closeBtn is not null) EngineUtility.SetBtnEvent(closeBtn, OnClose);
        if (puzzle is not null) puzzle.Scale = Vector2.Zero;

        // A win still to be shown comes first, then the day last failed, then the nearest
        // uncompleted one. The day is kept whole, since OnShowInit selects it when there is no win
        // to show.
        _currentMenuDateTime = calendar.NeedToShowAnim ? CalendarChallengeModel.Instance.LastWinDate
            : calendar.LastFailDate != DateTime.MinValue ? calendar.LastFailDate
            : calendar.GetNearestUncompletedLevel();
        SetMonthText();
        calendarChallengeDayPanel?.Init(_currentMenuDateTime, _currentMenuDateTime);
        calendarSliderManager?.Init(_currentMenuDateTime);
        SetMonthButtons();
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnShowInit(Action<UIForm>? showInitSuccessAction, object? userData)
    {
        base.OnShowInit(showInitSuccessAction, userData);
        var calendar = Calendar;
        if (!calendar.NeedToShowAnim)
        {
            calendarChallengeDayPanel?.Select(_currentMenuDateTime);
            if (calendar.LastFailDate != DateTime.MinValue)
            {
                // The failed day has already picked the month and the selection, so it is cleared
                // here; otherwise the next opening could return to it.
                calendar.LastFailDate = DateTime.MinValue;
                GameManager.Process.EndProcess(ProcessType.ShowCalendarChallengeMenu);
            }
            return;
        }
        // Selecting comes before the animation because PlayWinPiece starts the piece from the
        // selected cell's picture.
        calendarChallengeDayPanel?.Select(CalendarChallengeModel.Instance.LastWinDate);
        PlayWinPiece();
    }

    /// <summary>The won day's piece grows on its cell, flies into the bar, and the bar counts it.</summary>
    void PlayWinPiece()
    {
        // The bar's own animation runs last, with or without the flight, and when it ends the
        // selection moves from the won day to the nearest uncompleted one.
        void Count() => calendarSliderManager?.ShowSliderAnim(
            () => calendarChallengeDayPanel?.Select(Calendar.GetNearestUncompletedLevel()));
        // With no piece, target or selected cell there is nothing to fly, but the win must still
        // be counted.
        if (puzzle is null || largePuzzle is null || calendarChallengeDayPanel?.SelectedImage is not { } cell)
        {
            Count();
            return;
        }
        puzzle.SetActive(true);
        puzzle.WorldPosition = cell.WorldPosition;
        puzzle.Scale = Vector2.Zero;
        var target = largePuzzle;
        var parent = puzzle.Parent;
        // Each step starts when the one before completes: 0.3 s to grow, 0.8 s to fly, then two
        // beats of 0.15 s on the target, so the bar starts counting after about 1.4 s. The
        // target's place is converted to the space of the piece's parent once the growth ends,
        // since the two hang under different parents.
        puzzle.ScaleTo(1f, PuzzleGrowSeconds).OnComplete(() =>
            puzzle.MoveTo(parent?.ToLocal(target.WorldPosition) ?? target.Position, PuzzleFlySeconds)
                .SetEase(Ease.InCubic).OnComplete(() =>
                {
                    puzzle.SetActive(false);
                    target.ScaleTo(new Vector2(0.85f), LargePuzzleBeatSeconds).OnComplete(() =>
                        target.ScaleTo(1f, LargePuzzleBeatSeconds).OnComplete(Count));
                }));
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (!Calendar.NeedToShowAnim && Runtime.Input.PointerDown) itemPromptBox?.HidePromptBox();
    }

    public override void OnClose()
    {
        GameManager.UI.HideUIForm(this);
        base.OnClose();
    }

    public override void OnReset()
    {
        calendarChallengeDayPanel?.OnReset();
        GameManager.Event.Unsubscribe(CommonEventArgs.EventId, OnCommonEvent);
        GameManager.Event.Unsubscribe(RewardAdEarnedRewardEventArgs.EventId, OnRewardAdEarned);
        base.OnReset();
    }

    void OnCommonEvent(object? sender, GameEventArgs e)
    {
        if (e is not CommonEventArgs args) return;
        switch (args.Type)
        {
            case CommonEventType.CalendarChallengeDaySelected when args.UserDatas is [DateTime date, ..]:
                _selectedDate = date;
                SetPlayButtonState();
                break;
            case CommonEventType.ShowCalendarChallengeRewardPromptBox
                when args.UserDatas is [int index, PromptBoxShowDirection direction, Vector2 position, ..]:
                ShowChestPrompt(index, direction, position);
                break;
        }
    }

    void ShowChestPrompt(int index, PromptBoxShowDirection direction, Vector2 position)
    {
        if (itemPromptBox is null) return;
        var table = GameManager.DataTable.GetDataTable<DTCalendarChallengeData>()?.Data;
        if (table is null) return;
        var rewards = table.GetRewardsByLevel(index);
        itemPromptBox.Init(rewards.Keys.ToArray(), rewards.Values.ToArray());
        // Index 3 shifts the prompt's triangle by -200; the others set it back to 0, since one box
        // serves them all and would keep the last value.
        itemPromptBox.triangelOffset = index == 3 ? -200 : 0;
        itemPromptBox.ShowPromptBox(direction, position);
    }

    void OnRewardAdEarned(object? sender, GameEventArgs e)
    {
        // Rewards from other placements share this event; only one whose user data equals the
        // placement text starts a day, and it starts the day chosen at that time.
        if (e is RewardAdEarnedRewardEventArgs { UserData: AdPlacement }) Calendar.StartCalendarChallenge(_selectedDate);
    }

    void SetMonthText()
    {
        if (monthText is null) return;
        var term = "Calendar." + CalendarChallengeManager.GetMonthString(_currentMenuDateTime.Month, false);
        var title = GameManager.Localization.GetString(term) + " "
            + _currentMenuDateTime.Year.ToString(CultureInfo.InvariantCulture);
        monthText.Text = title;
    }

    void ChangeMonth(int by)
    {
        // Going through day 1 gives a plain month start, and the year rolls over by itself:
        // December 2024 plus one is 1 January 2025. There is no range check here; the arrows
        // hidden by SetMonthButtons keep the month within bounds.
        _currentMenuDateTime = new DateTime(_currentMenuDateTime.Year, _currentMenuDateTime.Month, 1).AddMonths(by);
        SetMonthText();
        calendarSliderManager?.Init(_currentMenuDateTime);
        calendarChallengeDayPanel?.Init(_currentMenuDateTime, _selectedDate);
        // A month without the chosen day has nothing to play until a day of it is picked.
        if (calendarChallengeDayPanel?.SelectedDateTime == DateTime.MinValue)
        {
            ShowPlayLabel(null);
            ShowState(ButtonState.Locked);
        }
        SetMonthButtons();
    }

    void SetMonthButtons()
    {
        // When the calendar's first month is also the current one, both tests hold and both arrows
        // are grey.
        var atFirst = SameMonth(_currentMenuDateTime, _lastDay);
        var atLast = SameMonth(_currentMenuDateTime, Clock.Today);
        prevBtn?.Node.SetActive(!atFirst);
        leftGrayBtn?.SetActive(atFirst);
        nextBtn?.Node.SetActive(!atLast);
        rightGrayBtn?.SetActive(atLast);
    }

    static bool SameMonth(DateTime a, DateTime b) => a.Year == b.Year && a.Month == b.Month;

    /// <summary>"Play" with the day's short date, or alone while no day is chosen.</summary>
    void ShowPlayLabel(DateTime? day)
    {
        if (playBtnText is null) return;
        var play = GameManager.Localization.GetString("Common.Play");
        if (day is not { } chosen)
        {
            playBtnText.Text = play;
            return;
        }
        var culture = CalendarChallengeManager.GetCultureInfoFromLanguage(GameManager.Localization.Language);
        // M is the culture's own month-and-day pattern, which normally spells the month in full;
        // the two terms below let ShortenMonth swap in the short name without touching the order
        // of day and month.
        var date = chosen.ToString("M", culture);
        var longName = GameManager.Localization.GetString("Calendar." + CalendarChallengeManager.GetMonthString(chosen.Month, false));
        var shortName = GameManager.Localization.GetString("Calendar." + CalendarChallengeManager.GetMonthString(chosen.Month, true));
        playBtnText.Text = play + " " + ShortenMonth(date, longName, shortName, culture);
    }

    /// <summary>
    /// The date with its month's name shortened. A date may write the name in another letter case than a heading
    /// does ("30 mai" beside "Mai 2025"), so the name is found in any case, as a whole word, and the short one
    /// follows its case.
    /// </summary>
    public static string ShortenMonth(string date, string longName, string shortName, CultureInfo culture)
    {
        // An empty name would match at position 0 with length 0 and could put the short name in
        // front of the date.
        if (longName.Length == 0) return date;
        // A culture-aware match can be longer or shorter than the name searched for, so the cut
        // below uses the reported length. With "12 septembre", "Septembre" and "Sept." the match
        // is at 3 with length 9; the letter there is small, so the result is "12 sept.".
        var at = culture.CompareInfo.IndexOf(date, longName, CompareOptions.IgnoreCase, out var length);
        // Only the whole word: Russian's "9 марта" holds "март" as a part of another form of it.
        if (at < 0 || (at > 0 && char.IsLetter(date[at - 1]))
            || (at + length < date.Length && char.IsLetter(date[at + length])))
            return date;
        if (shortName.Length > 0 && char.IsLower(date[at]))
            shortName = char.ToLower(shortName[0], culture) + shortName[1..];
        return date[..at] + shortName + date[(at + length)..];
    }

    /// <summary>The play button's label and price for the chosen day.</summary>
    void SetPlayButtonState()
    {
        var calendar = Calendar;
        ShowPlayLabel(_selectedDate);
        var today = Clock.Today;
        ButtonState state;
        // Order matters: a finished day is locked even when it is today with the free chance
        // unused. With today at 10 May, the 11th is locked, an unfinished 10th is free until the
        // chance is used, and an unfinished 9th costs an advert if one is loaded and coins if not.
        if (calendar.CheckFinishDay(_selectedDate) || _selectedDate.Date > today) state = ButtonState.Locked;
        else if (_selectedDate.Date == today && !calendar.HasUsedTodayFreeChance) state = ButtonState.Free;
        else state = GameManager.Ads.CheckRewardedAdIsLoaded() ? ButtonState.NeedAds : ButtonState.NeedCoins;
        ShowState(state);
    }

    void ShowState(ButtonState state)
    {
        _buttonState = state;
        // The label moves to leave room for the price mark: 59 to the right for the advert icon on
        // the left, and up to 34 for the coin row at -36. NeedCoins is the default arm, so a new
        // state would look like it until given its own line.
        var (preset, grey, position, maxSize, ad, coin) = state switch
        {
            ButtonState.Locked => (MaterialPresetName.Btn_Grey, true, new Vector2(-1, 4), 80f, false, false),
            ButtonState.Free => (MaterialPresetName.Btn_Green, false, new Vector2(-1, 4), 60f, false, false),
            ButtonState.NeedAds => (MaterialPresetName.Btn_Green, false, new Vector2(59, 4), 80f, true, false),
            _ => (MaterialPresetName.Btn_Green, false, new Vector2(0, 34), 60f, false, true),
        };
        if (playBtnText is not null) ApplyPreset(playBtnText, preset);
        grayImgMat?.Set(grey ? ColourEffectMode.Grayscale : ColourEffectMode.None, grey ? 1 : 0);
        if (playBtnText is { } label)
        {
            label.Node.Position = position;
            label.Style = label.Style with { Size = maxSize };
        }
        adsObj?.SetActive(ad);
        coinObj?.SetActive(coin);
    }

    void OnPlayButtonClick()
    {
        // A month without a chosen day has nothing to start, and keeps the day chosen before.
        var chosen = calendarChallengeDayPanel?.SelectedDateTime ?? _selectedDate;
        if (chosen == DateTime.MinValue) return;
        _selectedDate = chosen;
        switch (_buttonState)
        {
            case ButtonState.Free:
                Calendar.StartCalendarChallenge(_selectedDate);
                break;
            // Exactly 30 coins are enough, and they are spent before the challenge starts.
            case ButtonState.NeedCoins when GameManager.PlayerData.CoinNum >= DayCoinCost:
                GameManager.PlayerData.UseItem(TotalItemData.Coin.SetCount(DayCoinCost), true);
                Calendar.StartCalendarChallenge(_selectedDate);
                break;
        }
    }

    /// <summary>Gives a text the look of a preset once the preset has loaded.</summary>
    internal static void ApplyPreset(Label label, MaterialPresetName preset)
    {
        if (preset == MaterialPresetName.None) return;
        GameManager.Localization.GetPresetMaterialAsync(preset.ToString(), loaded =>
        {
            // The preset may arrive when the label is already gone; the look is applied to the
            // style the label has by then, not the one it had at the call.
            if (!label.IsDestroyed) label.Style = loaded.ApplyTo(label.Style);
        });
    }
}
