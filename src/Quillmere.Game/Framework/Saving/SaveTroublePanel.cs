using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Framework.Saving;

/// <summary>What went wrong with the save on this device.</summary>
public enum SaveTrouble
{
    /// <summary>A write failed; the progress waits in memory and the game keeps trying.</summary>
    NotSaved,

    /// <summary>The save could not be read at the start and was kept aside; the game started afresh.</summary>
    NotRead,
}

/// <summary>Tells the player plainly that the save failed or could not be read; both buttons close it.</summary>
public sealed partial class SaveTroublePanel : PopupMenuForm
{
    public DelayButton? Close_Btn;
    public DelayButton? OK_Btn;
    public LocalizedText? Title;
    public LocalizedText? Message;

    public static string TitleOf(SaveTrouble trouble) => trouble == SaveTrouble.NotSaved
        ? "Account.Not Saved"
        : "Common.Save Damaged";

    public static string MessageOf(SaveTrouble trouble) => trouble == SaveTrouble.NotSaved
        ? "Common.Your progress could not be saved on this device. The game keeps it and tries again: make some room on the disk."
        : "Common.Your saved progress could not be read, so the game started afresh. The damaged save is kept in the game's data folder.";

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        var trouble = userData is SaveTrouble given ? given : SaveTrouble.NotSaved;
        Title?.SetTerm(TitleOf(trouble));
        Message?.SetTerm(MessageOf(trouble));
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, Hide);
        if (OK_Btn is not null) EngineUtility.SetBtnEvent(OK_Btn, Hide);
        base.OnInit(uiGroup, completeAction, userData);
    }

    /// <summary>Raised when the player closes the panel, not when a change of screen takes it away.</summary>
    public event Action? Closed;

    void Hide()
    {
        GameManager.UI.HideUIForm(this);
        Closed?.Invoke();
    }
}
