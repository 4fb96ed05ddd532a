using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Leagues.Weekly;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Leagues.Leaderboard;

/// <summary>
/// The league's welcome and closing card. Opened before the league has started it starts it and counts down its
/// seven days, and its button opens the tier overview; opened afterwards it closes the league for good, at once, and
/// says goodbye. The back key acts as its buttons do, so the arrival that opened it always ends.
/// </summary>
public sealed partial class LeaderBoardPopupMenu : PopupMenuForm, ICustomOnEscapeBtnClicked
{
    public const string WelcomeTitle = "LeagueRush.Title";
    public const string WelcomeDescribe = "LeagueRush.Describe";
    public const string ClosingTitle = "LeagueRush.League Finished";
    public const string ClosingDescribe = "LeagueRush.Stay tuned for the next exciting event!";
    public const string SeeYouTerm = "LeagueRush.See you soon!";

    public LocalizedText? titleText;
    public LocalizedText? descriptionText;
    public LocalizedText? greenButtonText;
    public DelayButton? closeButton;
    public DelayButton? greenButton;
    public ClockBar? clockBar;
    public Node? seeYouText;
    public bool _isStart;

    static LeaderBoardTaskManager? League => GameManager.Task.LeaderBoardManager;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        _isStart = League?.TaskState == LeaderBoardState.None;
        if (closeButton is not null) EngineUtility.SetBtnEvent(closeButton, OnGreenButtonClick);
        if (greenButton is not null) EngineUtility.SetBtnEvent(greenButton, OnGreenButtonClick);
        if (_isStart)
        {
            greenButtonText?.SetTerm("Common.Play");
            titleText?.SetTerm(WelcomeTitle);
            descriptionText?.SetTerm(WelcomeDescribe);
            League?.StartTask();
            if (clockBar is not null)
            {
                clockBar.Node.SetActive(true);
                clockBar.StartCountdown(League?.EndTime ?? DateTime.MinValue);
            }
            seeYouText?.SetActive(false);
        }
        else
        {
            greenButtonText?.SetTerm("Common.OK");
            titleText?.SetTerm(ClosingTitle);
            descriptionText?.SetTerm(ClosingDescribe);
            League?.EndTask();
            clockBar?.Node.SetActive(false);
            seeYouText?.SetActive(true);
        }
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (_isStart) clockBar?.OnUpdate(elapseSeconds, realElapseSeconds);
        base.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public void OnEscapeBtnClicked()
    {
        if (isAvailable) OnGreenButtonClick();
    }

    /// <summary>Welcome: on to the tier overview. Closing: the weekly league's map button goes too. Then the card closes.</summary>
    public void OnGreenButtonClick()
    {
        if (_isStart) GameManager.UI.ShowUIForm<LeaderBoardMainMenu>();
        // The weekly league's map button is a child form of the map's panel, in no group of its own.
        else if (GameManager.UI.GetUIForm<Map.Hud.MapTopPanelManager>()?.personRankEntrance is { } entrance)
            entrance.Node.SetActive(false);
        OnClose();
    }

    /// <summary>Ends the arrival that opened the card and hides it.</summary>
    public override void OnClose()
    {
        GameManager.Process.EndProcess(_isStart ? ProcessType.PersonRankStart : ProcessType.LeaderBoardEnd);
        GameManager.UI.HideUIForm(this);
        base.OnClose();
    }

    public override void OnReset()
    {
        ResetButtons();
        clockBar?.OnReset();
        base.OnReset();
    }

    public override void OnRelease()
    {
        ResetButtons();
        base.OnRelease();
    }

    void ResetButtons()
    {
        closeButton?.OnReset();
        greenButton?.OnReset();
    }
}
