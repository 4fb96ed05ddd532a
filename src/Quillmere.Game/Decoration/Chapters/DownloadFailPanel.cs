using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Chapters;

/// <summary>
/// Says that a chapter's area could not be fetched. Retry runs what the card that opened it asked for, then the
/// popup goes; closing it just lets it go.
/// </summary>
public sealed partial class DownloadFailPanel : PopupMenuForm
{
    public DelayButton? Close_Btn;
    public DelayButton? Retry_Btn;
    public Action? action;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        base.OnInit(uiGroup, completeAction, userData);
        action = userData as Action;
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, Hide);
        if (Retry_Btn is not null)
        {
            EngineUtility.SetBtnEvent(Retry_Btn, () =>
            {
                EngineUtility.InvokeSafely(action);
                Hide();
            });
        }
    }

    /// <summary>Hides the popup unless its action has already done so.</summary>
    void Hide()
    {
        if (GameManager.UI.HasUIForm<DownloadFailPanel>()) GameManager.UI.HideUIForm(this);
    }
}
