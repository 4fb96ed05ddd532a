using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.LevelMode.Cards;

/// <summary>
/// The one-time notice, at the end of the third classic game, that the levels are open. Its button keeps the
/// classic game and goes to the map; the back key does nothing here.
/// </summary>
public sealed partial class LevelUnlockForm : PopupMenuForm, ICustomOnEscapeBtnClicked
{
    public Button? Continue_Btn;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (Continue_Btn is not null) EngineUtility.SetBtnEvent(Continue_Btn, OnContinue);
        base.OnInit(uiGroup, completeAction, userData);
    }

    public void OnEscapeBtnClicked() { }

    void OnContinue()
    {
        GameScene.Instance?.SaveGameInfo();
        ProcedureUtil.ProcedureGameToMap();
    }
}
