using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Account;

/// <summary>
/// The offer after a sign-in to save progress to the account. No save goes anywhere here, so yes only clicks;
/// no and the cross close the offer.
/// </summary>
public sealed partial class SaveYourDataPanel : PopupMenuForm
{
    public DelayButton? Close_Btn;
    public DelayButton? Yes_Btn;
    public DelayButton? No_Btn;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, Hide);
        if (No_Btn is not null) EngineUtility.SetBtnEvent(No_Btn, Hide);
        if (Yes_Btn is not null) EngineUtility.SetBtnEvent(Yes_Btn, null);
        base.OnInit(uiGroup, completeAction, userData);
    }

    void Hide() => GameManager.UI.HideUIForm(this);
}
