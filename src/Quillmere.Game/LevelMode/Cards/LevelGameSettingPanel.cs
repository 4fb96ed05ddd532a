using Quillmere.Engine.Assets;
using Quillmere.Game.BlockPuzzle.Dialogs;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Decoration.Appearance;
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
    public Sprite[] BgSprites = [];
    public LocalizedText? Tittle_Text;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (BG_Btn is not null) EngineUtility.SetBtnEvent(BG_Btn, () => { });
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, Hide);
        if (Quit_Btn is not null) EngineUtility.SetBtnEvent(Quit_Btn, OnQuit);
        if (Continue_Btn is not null) EngineUtility.SetBtnEvent(Continue_Btn, OnRetry);
        if (Theme_Btn is not null) EngineUtility.SetBtnEvent(Theme_Btn, OnTheme);
        PauseSwitches.Bind(Music_Btn, Audio_Btn, Shake_Btn);
        LevelCardLook.Apply(Tittle_Text, BgImage, BgSprites);
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        BG_Btn?.OnReset();
        Close_Btn?.OnReset();
        Theme_Btn?.OnReset();
        Continue_Btn?.OnReset();
        Quit_Btn?.OnReset();
        base.OnHide(hideSuccessAction, userData);
    }

    void Hide() => GameManager.UI.HideUIForm(this);

    /// <summary>The appearance picker over the level; the pause menu goes once the picker shows, if still up.</summary>
    void OnTheme() => GameManager.UI.ShowUIForm<ChangeImagePanel>(_ =>
    {
        if (Node.ActiveSelf) Hide();
    });

    void OnQuit()
    {
        Hide();
        GameManager.UI.ShowUIForm<LevelQuitForm>();
    }

    void OnRetry()
    {
        Hide();
        GameManager.UI.ShowUIForm<LevelQuitForm>(form => ((LevelQuitForm)form).SetIsReplay());
    }
}
