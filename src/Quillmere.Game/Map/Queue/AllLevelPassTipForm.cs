using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Map.Queue;

/// <summary>
/// The tip that the player has passed every level. Both buttons, and the back key, lead on to the panel that opens
/// the replay rounds; none of them ends the arrival by itself.
/// </summary>
public sealed partial class AllLevelPassTipForm : PopupMenuForm, ICustomOnEscapeBtnClicked
{
    public Button? Close_Btn;
    public Button? Play_Btn;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, ShowPanel);
        if (Play_Btn is not null) EngineUtility.SetBtnEvent(Play_Btn, ShowPanel);
        base.OnInit(uiGroup, completeAction, userData);
    }

    /// <summary>The back key leads on as the buttons do, so the arrival is never left waiting on a closed tip.</summary>
    public void OnEscapeBtnClicked() => ShowPanel();

    /// <summary>Puts the tip away and opens the panel; a panel that cannot be shown ends the arrival.</summary>
    void ShowPanel()
    {
        GameManager.UI.HideUIForm(this);
        GameManager.UI.ShowUIForm<AllLevelPassPanel>(null, ProcedureExecuteProcess.EndAllLevelPass);
    }
}
