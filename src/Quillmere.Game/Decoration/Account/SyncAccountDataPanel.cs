using System.Globalization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Account;

/// <summary>
/// The progress an account holds, for the player to take. No account answers here, so its first row shows a
/// sample: level 111, 100 coins, 10 stars and the time of opening; its button takes nothing.
/// </summary>
public sealed partial class SyncAccountDataPanel : PopupMenuForm
{
    public const int SampleLevel = 111, SampleCoins = 100, SampleStars = 10;

    public UICommonController[] UICommonControllers = [];
    public DelayButton? Close_Btn;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, () => GameManager.UI.HideUIForm(this));
        if (UICommonControllers.Length > 0)
        {
            // Filled twice with the same values, as a list of rows fills its first one.
            FillSample(UICommonControllers[0]);
            FillSample(UICommonControllers[0]);
        }
        base.OnInit(uiGroup, completeAction, userData);
    }

    void FillSample(UICommonController row)
    {
        if (row.Btns.Length > 0) EngineUtility.SetBtnEvent(row.Btns[0], static () => { });
        object[] values = [SampleLevel, SampleCoins, SampleStars, Runtime.Clock.LocalNow];
        for (var i = 0; i < values.Length && i < row.Texts.Length; i++)
            row.Texts[i].Text = string.Format(CultureInfo.CurrentCulture, "{0}", values[i]);
    }
}
