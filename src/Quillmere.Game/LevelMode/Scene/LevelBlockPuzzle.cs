using Quillmere.Engine.Assets;
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.BlockPuzzle.Props;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.LevelMode.Scene;

/// <summary>
/// The screen of a level game: it carries the level scene, the board and the tray, wears the look of the level's
/// difficulty, re-skins its views when shown or when the look changes, and routes the back key to the pause menu.
/// A level always starts on a fresh screen: once hidden it is released.
/// </summary>
public sealed partial class LevelBlockPuzzle : UIForm, ICustomOnEscapeBtnClicked
{
    public LevelGameScene gameLogic = null!;
    public MiniGameBg? bgImage;
    public LevelBoardPart? blockBoard;
    public RotatePanel? rotatePanel;
    public Button? settingButton;
    public Node? settingRedPointObj;
    public GridPool? gridPool;
    public LocalizedText? Tittle_Text;
    public Picture? setBgImage;

    /// <summary>The settings button's background for each difficulty, by index.</summary>
    public Sprite?[] setBgSprites = [];

    public Node? autoTestobj;

    /// <summary>The coin counter over the game, a form of its own that this form sets up and releases.</summary>
    public Map.Hud.CoinBarManager? coinButton;

    public override bool IsAutoRelease => true;

    static int Difficulty => Math.Clamp(LevelReader.Instance.Config?.difficulty ?? 0, 0, 2);

    protected override void OnWake()
    {
        // This form gathers no child forms: the coin counter over it is set up and released by the form itself.
        var memory = DeviceInfo.SystemMemorySize;
        Runtime.Current.DrawRate = BlockPuzzle.Classic.BlockPuzzle.DrawRateFor(memory);
        if (BlockPuzzle.Classic.BlockPuzzle.IsLowEnd(memory)) GameConfigOld.IsLowDevice = true;
        Globals.AddCoinNum = 0;
    }

    protected override void OnStart()
    {
        Tittle_Text?.SetMaterialPreset(Difficulty switch
        {
            1 => MaterialPresetName.LevelHard,
            2 => MaterialPresetName.LevelSurpHard,
            _ => MaterialPresetName.None,
        });
        if (settingButton is not null) EngineUtility.SetBtnEvent(settingButton, OnSettingClick);
    }

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (setBgImage is not null && Difficulty < setBgSprites.Length) setBgImage.Sprite = setBgSprites[Difficulty];
        autoTestobj?.SetActive(Globals.IsAutoTestOpen);
        base.OnInit(uiGroup, completeAction, userData);
        gridPool?.Init();
        gameLogic.Node.SetActive(true);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        base.OnShow(showSuccessAction, userData);
        GameManager.Event.Subscribe(EventForceEndMiniGame.EventId, ForceEnd);
        GameManager.Event.Subscribe(EventForceWinMiniGame.EventId, ForceEnd);
        EventSystemOld.AddMessage("ChangeImagePanel", ChangeImagePanle);
        ChangeSkins();
        gameLogic.OnShow();
        coinButton?.OnInit(null, null, null);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        base.OnHide(hideSuccessAction, userData);
        GameManager.Event.Unsubscribe(EventForceEndMiniGame.EventId, ForceEnd);
        GameManager.Event.Unsubscribe(EventForceWinMiniGame.EventId, ForceEnd);
        EventSystemOld.RemoveMessage("ChangeImagePanel", ChangeImagePanle);
        gameLogic.OnHide();
        coinButton?.OnRelease();
    }

    void ChangeSkins()
    {
        bgImage?.ChangeSkin();
        blockBoard?.ChangeSkin();
        rotatePanel?.ChangeSkin();
        gridPool?.ChangeSkin();
    }

    /// <summary>The look changed: every view re-skins, and the goals' light suits the first background.</summary>
    public void ChangeImagePanle(object data)
    {
        ChangeSkins();
        gameLogic.TargetLight?.SetActive(GameManager.PlayerData.BGImageIndex == 1);
    }

    /// <summary>The debug window's commands: end the level as lost, or win it.</summary>
    public void ForceEnd(object? sender, GameEventArgs e)
    {
        if (e is EventForceEndMiniGame) gameLogic.GameOver();
        else if (e is EventForceWinMiniGame) gameLogic.GameWin();
    }

    /// <summary>
    /// The back key: nothing during the opening, once won or when no piece fits; in rotate mode it leaves that
    /// mode; otherwise it pauses the game.
    /// </summary>
    public void OnEscapeBtnClicked()
    {
        var scene = gameLogic;
        if (!scene.CanClick || !scene.IsAllShowEnd || scene.checkGameOver() || scene.m_isWin) return;
        if (GameConfigOld.isShowRotating) scene.OnRotateClick();
        else GameManager.UI.ShowUIForm<LevelGameSettingPanel>();
    }

    void OnSettingClick()
    {
        if (!gameLogic.CanClick) return;
        GameManager.PlayerData.IsShowSettingRedPoint = false;
        settingRedPointObj?.SetActive(GameManager.PlayerData.IsShowSettingRedPoint);
        GameManager.UI.ShowUIForm<LevelGameSettingPanel>();
    }
}
