using System.Globalization;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Leagues.Leaderboard;

/// <summary>
/// The league's map button: the trophy, and under it the player's place. It stays hidden until the league has given
/// the player a place, and opens the tier overview.
/// </summary>
public sealed partial class LeaderBoardEntrance : UIForm
{
    /// <summary>The trophy's resting loop.</summary>
    public const string IdleClip = "6";

    public ClipPlayer? icon;
    public Label? rankText;
    public DelayButton? entranceBtn;

    static LeaderBoardTaskManager? League => GameManager.Task.LeaderBoardManager;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (icon is not null)
        {
            icon.Node.SetActive(true);
            icon.Play(IdleClip, loop: true);
        }
        var last = League?.LastRank ?? 0;
        entranceBtn?.Node.SetActive(last != 0);
        var shown = last != 0 ? last : League?.TaskData?.TotalPlayerNum ?? 0;
        if (rankText is not null) rankText.Text = shown.ToString(CultureInfo.InvariantCulture);
        if (entranceBtn is not null) EngineUtility.SetBtnEvent(entranceBtn, OnEntranceBtnClick);
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnRelease()
    {
        entranceBtn?.OnReset();
        base.OnRelease();
    }

    public void OnEntranceBtnClick() => GameManager.UI.ShowUIForm<LeaderBoardMainMenu>();

    /// <summary>Shows the button with the place the last counted game reached.</summary>
    public void UpdateRank()
    {
        entranceBtn?.Node.SetActive(true);
        if (rankText is not null)
            rankText.Text = (League?.CurrentRank ?? 0).ToString(CultureInfo.InvariantCulture);
    }
}
