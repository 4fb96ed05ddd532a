using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Calendar;

/// <summary>The button that opens the calendar, carried as a child form by the screen that holds it.</summary>
public sealed partial class CalendarChallengeEntranceBtn : UIForm
{
    public DelayButton? entranceBtn;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (entranceBtn is not null)
            EngineUtility.SetBtnEvent(entranceBtn, () => GameManager.UI.ShowUIForm<CalendarChallengeMenu>());
        base.OnInit(uiGroup, completeAction, userData);
    }
}
