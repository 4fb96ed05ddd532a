using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Dialogs;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Props;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.BlockPuzzle.Classic;

/// <summary>
/// The screen of the classic game: it carries the game scene, the board and the tray, wires the settings and map
/// buttons, re-skins its views when shown or when the look changes, and routes the back key.
/// </summary>
public sealed partial class BlockPuzzle : UIForm, ICustomOnEscapeBtnClicked
{
    /// <summary>Below this much memory, in megabytes, the device counts as low-end.</summary>
    public const int LowDeviceMemory = 3072;

    public GameScene gameLogic = null!;
    public Treasure.TreasureBox? treasureBox;
    public MiniGameBg? bgImage;
    public BoardPart? blockBoard;
    public RotatePanel? rotatePanel;
    public Map.Hud.CoinBarManager? coinButton;
    public Button? settingButton;
    public Node? settingRedPointObj;
    public GridPool? gridPool;
    public Button? helpButton;
    public Picture? ImageOnHelpBtn;
    public Node? redPointRoot;
    public Label? redPointNumText;
    public AssetHandle textureAssetHandle;

    public override bool IsAutoRelease => true;

    /// <summary>A device with less memory than <see cref="LowDeviceMemory"/> is marked low-end.</summary>
    /// <summary>Pictures a second for a device with this much memory, in megabytes.</summary>
    public static int DrawRateFor(int megabytes) => IsLowEnd(megabytes) ? 30 : 60;

    public static bool IsLowEnd(int memoryMegabytes) => memoryMegabytes < LowDeviceMemory;

    protected override void OnWake()
    {
        // The engine follows one pointer; a low-end device draws thirty pictures a second, others sixty.
        var memory = DeviceInfo.SystemMemorySize;
        Runtime.Current.DrawRate = DrawRateFor(memory);
        if (IsLowEnd(memory)) GameConfigOld.IsLowDevice = true;
        base.OnWake();
        // The coin bar is initialised on show and released on hide, not with the form's other parts.
        if (coinButton is not null) childUIForms.Remove(coinButton);
    }

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        base.OnInit(uiGroup, completeAction, userData);
        if (treasureBox?.CanBeVisible() == true) treasureBox.Node.SetActive(true);
        // Bound on every opening: a form taken back from the recycle list has lost its listeners.
        if (settingButton is not null) EngineUtility.SetBtnEvent(settingButton, OnSettingClick);
        if (helpButton is not null) EngineUtility.SetBtnEvent(helpButton, OnMapClick);
        gridPool?.Init();
        gameLogic.Node.SetActive(true);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        base.OnShow(showSuccessAction, userData);
        GameManager.Event.Subscribe(EventForceEndMiniGame.EventId, ForceEnd);
        EventSystemOld.AddMessage("ChangeImagePanel", ChangeImagePanle);
        EventSystemOld.AddMessage("ChangeStarCanHelpInGame", ChangeStarCanHelpInGame);
        gameLogic.OnShow();
        ChangeSkins();
        coinButton?.OnInit(null, null, null);
        UpdateHelpBtn();
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        base.OnHide(hideSuccessAction, userData);
        GameManager.Event.Unsubscribe(EventForceEndMiniGame.EventId, ForceEnd);
        EventSystemOld.RemoveMessage("ChangeImagePanel", ChangeImagePanle);
        EventSystemOld.RemoveMessage("ChangeStarCanHelpInGame", ChangeStarCanHelpInGame);
        gameLogic.OnHide();
        coinButton?.OnRelease();
    }

    public override void OnRelease()
    {
        if (textureAssetHandle.IsValid()) GameManager.Resource.Release(textureAssetHandle);
        textureAssetHandle = default;
        base.OnRelease();
    }

    void ChangeSkins()
    {
        bgImage?.ChangeSkin();
        blockBoard?.ChangeSkin();
        rotatePanel?.ChangeSkin();
        gridPool?.ChangeSkin();
    }

    public void ChangeImagePanle(object data) => ChangeSkins();

    public void ChangeStarCanHelpInGame(object data) => UpdateHelpBtn();

    public void ForceEnd(object? sender, GameEventArgs e)
    {
        if (e is EventForceEndMiniGame && GameScene.Instance is { } scene) scene.GameOver();
    }

    /// <summary>The back key leaves the rotate prop's picking mode, or pauses the game.</summary>
    public void OnEscapeBtnClicked()
    {
        if (GameConfigOld.isShowRotating) gameLogic.OnRotateClick();
        else GameManager.UI.ShowUIForm<GameSettingPanel>();
    }

    void OnSettingClick()
    {
        GameManager.PlayerData.IsShowSettingRedPoint = false;
        settingRedPointObj?.SetActive(GameManager.PlayerData.IsShowSettingRedPoint);
        GameManager.UI.ShowUIForm<GameSettingPanel>();
    }

    /// <summary>Back to the map, once the game has settled, with the game saved.</summary>
    void OnMapClick()
    {
        if (!gameLogic.m_isSetBlocksOk) return;
        gameLogic.SaveGameInfo();
        ProcedureUtil.ProcedureGameToMap(1);
    }

    /// <summary>The map button's picture of the area being decorated and its badge of decorations to make.</summary>
    public void UpdateHelpBtn()
    {
        var decoration = DecorationModel.Instance;
        var area = GameManager.PlayerData.DecorationAreaID;
        var address = string.Format(CultureInfo.InvariantCulture, "Map[ImgOnHelpBtnForArea{0}]", area < 4 ? area : 1);
        if (ImageOnHelpBtn is { } image)
        {
            image.Node.Alpha = 0;
            if (textureAssetHandle.IsValid()) GameManager.Resource.Release(textureAssetHandle);
            textureAssetHandle = GameManager.Resource.LoadAssetAsync<Sprite>(address, asset =>
            {
                if (asset is not Sprite sprite || image.IsDestroyed) return;
                image.Sprite = sprite;
                image.Node.Alpha = 1;
            });
        }
        var canMake = decoration.GetOperatingAreaCanDecorateObjectNum();
        redPointRoot?.SetActive(canMake > 0 && PlayerBehaviorModel.Instance.HasShownHelpFirstGuide());
        if (redPointNumText is not null) redPointNumText.Text = canMake.ToString(CultureInfo.InvariantCulture);
        // Nothing on this screen shows the map button again; the pause menu is the way back to the map.
        helpButton?.Node.SetActive(false);
    }
}
