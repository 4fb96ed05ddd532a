using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Menus;

/// <summary>
/// The card that explains the winning streak. Its clock stays hidden until something starts a countdown on it;
/// play and close both put the card away.
/// </summary>
public sealed partial class WinningStreakTipMenu : PopupMenuForm
{
    const string AutoShowProcess = "AutoShowWinningStreakStartMenu";

    public Button? playButton;
    public Button? closeButton;
    public LocalizedText? describeText;
    public ClockBar? clockBar;
    public Node[] ticks = [];

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (playButton is not null) playButton.Clicked += Hide;
        if (closeButton is not null) closeButton.Clicked += OnClose;
        clockBar?.Node.SetActive(false);
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        clockBar?.OnUpdate(elapseSeconds, realElapseSeconds);
        base.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnReset()
    {
        playButton?.ClearClicks();
        closeButton?.ClearClicks();
        clockBar?.OnReset();
        base.OnReset();
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        GameManager.Process.EndProcess(AutoShowProcess);
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnClose() => Hide();

    /// <summary>The clock's countdown ran out: it is reset and put away.</summary>
    public void OnCountDownOver(object? sender, CountdownOverEventArgs e)
    {
        clockBar?.OnReset();
        clockBar?.Node.SetActive(false);
    }

    void Hide() => GameManager.UI.HideUIForm(this);
}
