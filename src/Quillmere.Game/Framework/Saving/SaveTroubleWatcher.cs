using Quillmere.Engine.Storage;
using Quillmere.Game.Framework.Procedure;

namespace Quillmere.Game.Framework.Saving;

/// <summary>
/// Shows the player the save's trouble once the game is where it can be read: on the map or on a board. A save
/// set aside at the start is told once; a failed write is told once for each run of failed tries, which the store
/// itself goes on trying every frame. A trouble counts as told when the player closes its panel: a change of
/// screen that takes the panel away brings it back.
/// </summary>
public sealed class SaveTroubleWatcher : Component
{
    bool _notReadDue;
    bool _notSavedDue;

    static Preferences Store => Runtime.Current.Preferences;

    protected override void OnWake()
    {
        _notReadDue = Store.SetAsideFile is not null;
        Store.WriteFailed += OnWriteFailed;
        Store.WriteRecovered += OnWriteRecovered;
    }

    protected override void OnDestroyed()
    {
        Store.WriteFailed -= OnWriteFailed;
        Store.WriteRecovered -= OnWriteRecovered;
    }

    void OnWriteFailed(Exception error) => _notSavedDue = true;

    // Saved after all: a failure the player has not seen yet is nothing to tell any more.
    void OnWriteRecovered() => _notSavedDue = false;

    protected override void OnFrame()
    {
        if (!_notReadDue && !_notSavedDue) return;
        if (!AtHome() || GameManager.UI.HasUIForm<SaveTroublePanel>()
            || GameManager.UI.IsLoadingUIForm(nameof(SaveTroublePanel))) return;
        Show(_notReadDue ? SaveTrouble.NotRead : SaveTrouble.NotSaved);
    }

    // Apart from the frame's check, whose every call would otherwise make the closure over the trouble.
    void Show(SaveTrouble trouble) => GameManager.UI.ShowUIForm<SaveTroublePanel>(
        form => ((SaveTroublePanel)form).Closed += () => Told(trouble), null, trouble);

    void Told(SaveTrouble trouble)
    {
        if (trouble == SaveTrouble.NotRead) _notReadDue = false;
        else _notSavedDue = false;
    }

    static bool AtHome() => PlayPlace.CurrentProcedure() is ProcedureMap or ProcedureGame or ProcedureLevelGame;
}
