using System.Globalization;
using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Localization;

namespace Quillmere.Game.UI.Widgets;

/// <summary>The finish of a countdown; it carries nothing.</summary>
public sealed class CountdownOverEventArgs : EventArgs
{
}

/// <summary>
/// Shows the time left until a moment of the device clock ("1d 07h", "04:59:12", "09:30") and tells its owner once
/// when it has passed. It has no update of its own: the owning screen passes its form update on.
/// </summary>
public sealed class CountdownTimer : Component
{
    public const string Offline = "Common.Offline";
    public const string Finished = "Story.Finished";

    float currentRefreshInterval;
    EventHandler<CountdownOverEventArgs>? countdownOverEventHandler;
    DateTime targetTime;
    TimeSpan leftTime;
    bool isRefreshTime;
    bool hideZeroHour;
    bool offlineStatus;
    string? m_TipTerm;
    LocalizedText? tipLocalizedText;

    public Label? timeText { get; set; }

    /// <summary>Shown in place of the time once it is up, or while offline; a countdown may have none.</summary>
    public Label? tipText { get; set; }

    /// <summary>The tip's localized text, found once and added when the tip has none.</summary>
    public LocalizedText? TipLocalizedText
        => tipText is null ? null
            : tipLocalizedText ??= tipText.Node.GetComponent<LocalizedText>() ?? tipText.Node.AddComponent<LocalizedText>();

    /// <summary>Seconds of real time between recomputations; about one.</summary>
    public float refreshInterval { get; set; } = 1;

    /// <summary>Raised once when the time has run out; a handler is never registered twice.</summary>
    public event EventHandler<CountdownOverEventArgs>? CountdownOver
    {
        add
        {
            countdownOverEventHandler -= value;
            countdownOverEventHandler += value;
        }
        remove => countdownOverEventHandler -= value;
    }

    /// <summary>Under an hour left, the time is shown as minutes and seconds.</summary>
    public bool HideZeroHour { get => hideZeroHour; set => hideZeroHour = value; }

    public TimeSpan LeftTime => leftTime;

    public bool IsCounting => isRefreshTime;

    /// <summary>Counts down to <paramref name="targetTime"/>; a moment already past finishes in this call.</summary>
    public void StartCountdown(DateTime targetTime)
    {
        this.targetTime = targetTime;
        isRefreshTime = true;
        Recompute();
    }

    public void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (!isRefreshTime) return;
        if (refreshInterval <= currentRefreshInterval)
        {
            currentRefreshInterval = 0;
            Recompute();
        }
        else currentRefreshInterval += realElapseSeconds;
    }

    /// <summary>Stops, forgets every handler, and makes the first update after a restart recompute at once.</summary>
    public void OnReset()
    {
        isRefreshTime = false;
        currentRefreshInterval = 1;
        leftTime = TimeSpan.Zero;
        countdownOverEventHandler = null;
    }

    /// <summary>Offline, the timer stops and shows the offline term in its tip; back online, it counts again.</summary>
    public void SetOffline(bool isOffline)
    {
        if (isOffline == offlineStatus) return;
        if (isOffline)
        {
            if (tipText is not null)
            {
                timeText?.Node.SetActive(false);
                ShowTip(Offline);
            }
        }
        offlineStatus = isOffline;
        isRefreshTime = !isOffline;
    }

    protected override void OnDisabled() => currentRefreshInterval = 1;

    void Recompute()
    {
        leftTime = targetTime - Clock.Now;
        ShowTime();
        if (leftTime.TotalSeconds >= 0) return;
        isRefreshTime = false;
        var handlers = countdownOverEventHandler;
        handlers?.Invoke(this, new CountdownOverEventArgs());
        // The finish is one-shot: whatever is registered now goes, also a handler that registered itself again.
        countdownOverEventHandler = null;
    }

    void ShowTime()
    {
        if (timeText is null) return;
        if (leftTime.TotalSeconds <= 0)
        {
            if (tipText is not null && m_TipTerm != Offline)
            {
                timeText.Node.SetActive(false);
                ShowTip(Finished);
            }
            return;
        }
        if (tipText is not null)
        {
            timeText.Node.SetActive(true);
            tipText.Node.SetActive(false);
        }
        timeText.Text = Format(leftTime, hideZeroHour);
    }

    void ShowTip(string term)
    {
        tipText!.Node.SetActive(true);
        m_TipTerm = term;
        TipLocalizedText!.SetTerm(term);
    }

    /// <summary>Days and hours from a day up, else hours, minutes and seconds, the hours left out if asked.</summary>
    public static string Format(TimeSpan left, bool hideZeroHour)
    {
        var culture = CultureInfo.InvariantCulture;
        if (left.Days > 0) return string.Format(culture, "{0}d {1:D2}h", left.Days, left.Hours);
        if (hideZeroHour && left.Hours == 0) return string.Format(culture, "{0:D2}:{1:D2}", left.Minutes, left.Seconds);
        return string.Format(culture, "{0:D2}:{1:D2}:{2:D2}", left.Hours, left.Minutes, left.Seconds);
    }
}
