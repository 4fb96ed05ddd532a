using Quillmere.Engine.Assets;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.BlockPuzzle.Dialogs;

/// <summary>
/// The classic game's pause menu: music, sound and vibration switches, the theme picker, retry and quit. A switch
/// is on when its saved "muted" flag is off, and it flips between its looks at once.
/// </summary>
public sealed partial class GameSettingPanel : PopupMenuForm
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
        GameManager.Event.Subscribe(RewardAdEarnedRewardEventArgs.EventId, OnRewardAdEarned);
        PauseCard.Wire(this, BG_Btn, Close_Btn, Theme_Btn, Music_Btn, Audio_Btn, Shake_Btn);
        if (Continue_Btn is not null) EngineUtility.SetBtnEvent(Continue_Btn, OnRetry);
        if (Quit_Btn is not null) EngineUtility.SetBtnEvent(Quit_Btn, OnQuit);
        Tittle_Text?.SetMaterialPreset(MaterialPresetName.LevelNormal);
        if (BgImage is not null && BgSprites.Length > 0) BgImage.Sprite = BgSprites[0];
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        PauseCard.Reset(BG_Btn, Close_Btn, Theme_Btn, Continue_Btn, Quit_Btn);
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnRelease()
    {
        GameManager.Event.Unsubscribe(RewardAdEarnedRewardEventArgs.EventId, OnRewardAdEarned);
        base.OnRelease();
    }

    void OnRewardAdEarned(object? sender, GameEventArgs e)
    {
        if (e is RewardAdEarnedRewardEventArgs { UserData: "RestartGame" }) Hide();
    }

    void Hide() => GameManager.UI.HideUIForm(this);

    /// <summary>Retry: the running game starts over.</summary>
    void OnRetry()
    {
        GameManager.Analytics.RecordMessageByEvent("f_classic_retry");
        Hide();
        if (GameScene.Instance is not { } scene) return;
        if (scene.GetCurScore() <= 100) scene.ReplayGame(true, false);
        else GameManager.Ads.ShowInterstitialAd(_ => scene.ReplayGame(true, false));
    }

    /// <summary>
    /// Quit: the running game is kept for next time, a calendar game counts as lost, and the game goes back to the map.
    /// </summary>
    void OnQuit()
    {
        GameManager.Analytics.RecordMessageByEvent("f_classic_quit");
        Hide();
        if (GameScene.Instance is { } scene && !LocalData.NeedShowGuide()) scene.SaveGameInfo();
        if (GameManager.Task.CalendarChallengeManager is { IsPlayingCalendarChallenge: true } calendar)
            calendar.CalendarChallengeFail();
        ProcedureUtil.ProcedureGameToMap();
    }
}
