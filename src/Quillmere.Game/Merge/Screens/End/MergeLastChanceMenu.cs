using System.Globalization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Merge.Screens.Board;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Merge.Screens.End;

/// <summary>
/// The first card of the event's ending while energy boxes are left: it shows how many, and offers the board once
/// more. Closing it, also with the back key, leads on to the give-up question.
/// </summary>
public sealed partial class MergeLastChanceMenu : PopupMenuForm, ICustomOnEscapeBtnClicked
{
    /// <summary>The value of this run of the game that tells the board the last chance has been offered.</summary>
    public const string ShownNode = MergeMainMenu.ShowedLastChanceNode;

    public Button? m_MergeButton;
    public Button? m_CloseButton;
    public Label? m_NumText;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        base.OnInit(uiGroup, completeAction, userData);
        if (m_MergeButton is not null) EngineUtility.SetBtnEvent(m_MergeButton, OnMergeButtonClick);
        if (m_CloseButton is not null) EngineUtility.SetBtnEvent(m_CloseButton, OnCloseButtonClick);
        if (m_NumText is not null)
            m_NumText.Text = "x " + (MergeManager.PlayerData?.GetMergeEnergyBoxNum() ?? 0).ToString(CultureInfo.InvariantCulture);
        GameManager.DataNode.SetData(ShownNode, true);
    }

    public void OnMergeButtonClick()
    {
        GameManager.UI.HideUIForm(this);
        GameManager.UI.ShowUIForm<MergeMainMenu>();
    }

    public void OnCloseButtonClick()
    {
        GameManager.UI.HideUIForm(this);
        GameManager.UI.ShowUIForm<MergeGiveUpMenu>();
    }

    /// <summary>The back key is the close button: the ending goes on instead of stalling the map's queue.</summary>
    public void OnEscapeBtnClicked() => OnCloseButtonClick();

    public override void OnReset()
    {
        m_MergeButton?.ClearClicks();
        m_CloseButton?.ClearClicks();
        base.OnReset();
    }
}
