using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Merge.Screens.Board;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Merge.Screens.End;

/// <summary>
/// The question whether to leave the energy boxes unused: back to the board, or on to the end of the event.
/// Giving up, closing and the back key all end the event.
/// </summary>
public sealed partial class MergeGiveUpMenu : PopupMenuForm, ICustomOnEscapeBtnClicked
{
    public Button? m_GiveUpButton;
    public Button? m_MergeButton;
    public Button? m_CloseButton;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        base.OnInit(uiGroup, completeAction, userData);
        if (m_GiveUpButton is not null) EngineUtility.SetBtnEvent(m_GiveUpButton, OnCloseButtonClick);
        if (m_CloseButton is not null) EngineUtility.SetBtnEvent(m_CloseButton, OnCloseButtonClick);
        if (m_MergeButton is not null) EngineUtility.SetBtnEvent(m_MergeButton, OnMergeButtonClick);
    }

    public void OnMergeButtonClick()
    {
        GameManager.UI.HideUIForm(this);
        GameManager.UI.ShowUIForm<MergeMainMenu>();
    }

    public void OnCloseButtonClick()
    {
        if (GameManager.UI.GetUIForm<MergeMainMenu>() is { } board) GameManager.UI.HideUIForm(board);
        GameManager.UI.HideUIForm(this);
        GameManager.UI.ShowUIForm<MergeEndMenu>();
    }

    /// <summary>The back key gives up, as the close button does, so that the ending is never left hanging.</summary>
    public void OnEscapeBtnClicked() => OnCloseButtonClick();

    public override void OnReset()
    {
        m_GiveUpButton?.ClearClicks();
        m_MergeButton?.ClearClicks();
        m_CloseButton?.ClearClicks();
        base.OnReset();
    }
}
