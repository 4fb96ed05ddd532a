using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Chapters;

/// <summary>
/// The close button over a finished area that the player is looking at from the chapter list. Closing it always
/// drops the viewed area, so the home goes back to the area being decorated.
/// </summary>
public sealed partial class DecorationViewFinishedAreaPanel : CenterForm, ICustomOnEscapeBtnClicked
{
    public DelayButton? closeBtn;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (closeBtn is not null)
        {
            EngineUtility.SetBtnEvent(closeBtn, () =>
            {
                DecorationModel.Instance.ClearTempDecoratingOperatingAreaID();
                GameManager.UI.HideUIForm(this);
            });
        }
        base.OnInit(uiGroup, completeAction, userData);
    }

    public void OnEscapeBtnClicked()
    {
        if (closeBtn is { } close && close.Node.ActiveInHierarchy && close.Enabled) close.Click();
    }

    public override void OnRelease()
    {
        closeBtn?.OnReset();
        base.OnRelease();
    }
}
