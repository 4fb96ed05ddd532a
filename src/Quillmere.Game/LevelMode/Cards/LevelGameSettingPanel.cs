/*
 * Runs the pause menu that opens over a level and passes its quit and retry buttons on to
 * LevelQuitForm. OnInit gives the shared buttons and the three switches to PauseCard.Wire, adds
 * the two handlers of its own and applies the difficulty look; OnHide hands the buttons to
 * PauseCard.Reset. Both handlers hide this menu before they show the question.
 */
using Quillmere.Engine.Assets;
using Quillmere.Game.BlockPuzzle.Dialogs;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.LevelMode.Cards;

/// <summary>
/// The pause menu of a level game: music, sound and vibration switches, and the ways to the quit and retry
/// questions. A switch is on while its saved "muted" flag is off.
/// </summary>
public sealed partial class LevelGameSettingPanel : PopupMenuForm
{
    public DelayButton? BG_Btn;
    public DelayButton? Close_Btn;
    public DelayButton? Continue_Btn;
    public DelayButton? Theme_Btn;
    public DelayButton? Quit_Btn;
    public SwitchButton? Music_Btn;
    public SwitchButton? Audio_Btn;
    public SwitchButton? Shake_Btn;
    public Picture? BgImage;
    /// <summary>
    /// Indexed by difficulty, 0 to 2; when the index is past the end, LevelCardLook.Apply leaves
    /// the frame as it is.
    /// </summary>
    public Sprite[] BgSprites = [];
    public LocalizedText? Tittle_Text;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        PauseCard.Wire(this, BG_Btn, Close_Btn, Theme_Btn, Music_Btn, Audio_Btn, Shake_Btn);
        if (Quit_Btn is not null) EngineUtility.SetBtnEvent(Quit_Btn, OnQuit);
        if (Continue_Btn is not null) EngineUtility.SetBtnEvent(Continue_Btn, OnRetry);
        LevelCardLook.Apply(Tittle_Text, BgImage, BgSprites);
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        PauseCard.Reset(BG_Btn, Close_Btn, Theme_Btn, Continue_Btn, Quit_Btn);
        base.OnHide(hideSuccessAction, userData);
    }

    void Hide() => GameManager.UI.HideUIForm(this);

    void OnQuit()
    {
        Hide();
        GameManager.UI.ShowUIForm<LevelQuitForm>();
    }

    void OnRetry()
    {
        Hide();
        // LevelQuitForm.OnInit returns the form to quit mode, so retry mode has to be set after
        // it, through this callback.
        GameManager.UI.ShowUIForm<LevelQuitForm>(form => ((LevelQuitForm)form).SetIsReplay());
    }
}
