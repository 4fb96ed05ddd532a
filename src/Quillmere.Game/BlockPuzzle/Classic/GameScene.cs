using System.Collections;
using System.Collections.Immutable;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Guide;
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.BlockPuzzle.Props;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.BlockPuzzle.Treasure;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.BlockPuzzle.Classic;

/// <summary>
/// The controller of one classic game, inside the classic form: it owns the four tray slots, the board, the dealer
/// and the score counter, and sequences a game: the opening, restoring a saved game or dealing a new one, the turns,
/// leaving and replaying.
/// </summary>
public sealed partial class GameScene : Component
{
    /// <summary>Which scene is the running game's, kept on the running game.</summary>
    sealed class Current
    {
        public GameScene? Scene;
    }

    public static GameScene? Instance
    {
        get => Runtime.Current.ServiceOrNew<Current>().Scene;
        private set => Runtime.Current.ServiceOrNew<Current>().Scene = value;
    }

    public Node blockNode = null!;
    public TreasureBox? treasureBox;
    public BlockBoard blockBoard = null!;
    public BoardPart? boardPart;
    public Node clearParticleEffectNode = null!;
    public Picture? bgImg;
    public List<Block> blockList = [];
    public FloatingEffect? floatingEffect;
    public ComboEffect? steakEffect;
    public Label? bestScoreText;
    public Node? goBestScore;
    public IncreaseScore curScoreEffect = null!;
    public Node touchNode = null!;
    public ClipPlayer? skeNewRecord;
    public GuideManager? guideManager;
    public Node? goTempBoxBg;
    public Node? imgTempBoxEnable;
    public RotatePanel? goRotatePanel;
    public Node? goRotateHave;
    public Node? goRotateGold;
    public Node? goRotateMask;
    public Node? goRotateLight;
    public ClipPlayer? aniRotate;
    public Node? aniAllClear;
    public Node? aniAllClearBoard;
    public Node? goNoSpaceLeft;
    public Node? tranUI;
    public Node? ActiveCoinNode;
    public Picture? ActiveCoin;
    public string[] activeCoinList = [];
    public Node? goStar;
    public Node? goCoin;

    public bool _isGameOver;
    public int _oldBestScore;
    public Vector2 TempBoxScreenPos;
    public Label? txtRotateNum;
    BlockRamdomHelper? _BlockRamdomHelper;
    public bool m_isSetBlocksOk;
    bool _started;
    Action? _onSHowAction;
    public bool isOpenDoor;

    // A save before the opening has restored the game would overwrite the saved game with an empty one.
    bool _restored;

    public bool CanClick { get; set; }
    public int Hits { get; set; }
    public int TempBox_Distance_W;
    public int TempBox_Distance_H;
    public float screenScale = 1;
    public bool isGotBest;
    public bool hasShowRotateTipThisRound;

    readonly TimedSteps _timed = new();

    protected override void OnCopied()
    {
        blockList = [.. blockList];
    }

    protected override void OnWake()
    {
        if (Instance is { IsDestroyed: false, Node.IsDestroyed: false } other && other != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        ActiveCoinNode?.SetActive(false);
        GameManager.Analytics.RecordMessageByEvent("f_classic_open");
        ShowActiveCoin();
        if (!LocalData.IsResetBlockByUp)
        {
            LocalData.IsResetBlockByUp = true;
            LocalData.LastBlocksInfo = "";
            LocalData.LastBlocksColor = "";
        }
        LayOutTray();
        OpenDoor();
        isOpenDoor = true;
        txtRotateNum = goRotateHave?.Find("Text")?.GetComponent<Label>();
        SetRank();
    }

    /// <summary>With the hold slot the three dealt slots close up to make room for it.</summary>
    void LayOutTray()
    {
        if (blockList.Count < 3) return;
        var y = blockList[0].Node.Position.Y;
        var (xs, size) = LocalData.HoldAbTest ? (new[] { -375f, -118f, 139f }, 250f) : (new[] { -320f, 0f, 320f }, 300f);
        for (var i = 0; i < 3; i++)
        {
            blockList[i].Node.Position = new Vector2(xs[i], y);
            blockList[i].Node.Size = new Vector2(size);
        }
    }

    protected override void OnStart()
    {
        _BlockRamdomHelper = new BlockRamdomHelper(this);
        _isGameOver = false;
        CanClick = false;
        GameConfigOld.isShowRotating = false;
        Globals.ExtraPos = Globals.ExtraPosDef * ExtraScale();
        LayoutPass.Run(Runtime.Root);
        for (var i = 0; i < blockList.Count; i++)
        {
            blockList[i].Index = i;
            blockList[i].AdaptPos();
            if (i == 3) TempBoxScreenPos = blockList[i].Node.WorldPosition;
        }
        ResetScore();
        RestoreBoard();
        if (curScoreEffect.GetCurScore() == 0) LocalData.ReviveShowed = false;
        goRotatePanel?.RefreshPropCount();
        // The lift and the hold test work in design pixels, which the screen maps evenly: the scale is 1.
        screenScale = 1;
        TempBox_Distance_W = TempBox_Distance_H = (int)(screenScale * Globals.TEMP_BOX_ENABLE_AREA_W);
        if (LocalData.NeedShowGuide() && Runtime.Preferences.GetInt(TutorialStartKey, 2) != 1)
            Runtime.Preferences.SetInt(TutorialStartKey, 1);
        goRotatePanel?.Node.SetActive(false);
        goTempBoxBg?.SetActive(false);
        if (LocalData.HoldAbTest) goTempBoxBg?.SetActive(!LocalData.NeedShowGuide());
        _started = true;
        if (_onSHowAction is { } pending)
        {
            _onSHowAction = null;
            pending();
        }
        this.StartRoutine(SettleAfterStart());
        treasureBox?.SetCoinNode(GetCurScore());
    }

    public const string TutorialStartKey = "tutorial_start";

    /// <summary>How much taller than the design the window is, for the old offset vector that nothing reads.</summary>
    static float ExtraScale()
    {
        var window = Runtime.Current.Renderer.PixelCentre * 2;
        if (window.X <= 0 || window.Y <= 0) return 1;
        var rW = Globals.DESIGN_WIDTH / window.X;
        var rH = Globals.DESIGN_HEIGHT / window.Y;
        return rH < rW ? rH / rW : 1;
    }

    /// <summary>The saved board, or a fresh game when the saved board is damaged.</summary>
    void RestoreBoard()
    {
        try
        {
            blockBoard.ReloadLastGrids();
        }
        catch (FormatException error)
        {
            Log.Warning("The saved classic game could not be read and is dropped: {0}", error.Message);
            blockBoard.ClearBoard();
            LocalData.LastBlocksInfo = "";
            LocalData.LastBlocksColor = "";
            LocalData.ClassicCurScore = 0;
            ResetScore();
        }
    }

    IEnumerator SettleAfterStart()
    {
        yield return Wait.Seconds(1);
        m_isSetBlocksOk = true;
    }

    protected override void OnEnabled()
    {
        EventSystemOld.AddMessage(EventTypeOld.UpateRankData, UpdateRankData);
        // A disable cancels the timed steps; an opening cut short that way goes on once the scene is back.
        if (isOpenDoor && !_timed.IsPending(nameof(ShowTouchBlocks))) _timed.Run(this, nameof(ShowTouchBlocks), 0.5f, ShowTouchBlocks);
    }

    protected override void OnDisabled()
    {
        EventSystemOld.RemoveMessage(EventTypeOld.UpateRankData, UpdateRankData);
        _timed.StopAll();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
        // The league's rows go back to their shared pool.
        scrollArea?.OnRelease();
    }

    void UpdateRankData(object data) => readyReceiveData = false;

    public bool readyReceiveData;

    /// <summary>Shown again: a game whose tray was cleared while away starts afresh.</summary>
    public void OnShow()
    {
        Instance = this;
        _onSHowAction = () =>
        {
            if (!LocalData.NeedShowGuide() && LocalData.LastBlocksInfo == "" && !isOpenDoor) ReplayGame(false, false);
        };
        if (!_started) return;
        var action = _onSHowAction;
        _onSHowAction = null;
        action();
        CheckShowTempBoxTip();
    }

    public void OnHide()
    {
        if (PoolManager.Instance is { } pools)
            foreach (var child in clearParticleEffectNode.Children.ToList()) pools.Push(child);
        steakEffect?.Node.SetActive(false);
        aniAllClear?.SetActive(false);
        aniAllClearBoard?.SetActive(false);
        treasureBox?.OnHide();
    }

    /// <summary>Starts the opening of a game: the start sound and the board's intro for a fresh game.</summary>
    public void OpenDoor()
    {
        if (LocalData.ClassicCurScore == 0 && !LocalData.NeedShowGuide())
        {
            SoundManagerOld.instance.PlaySound("audio_game_start", false);
            blockBoard.PlayBoardAni();
        }
        _timed.Run(this, nameof(ShowTouchBlocks), 0.5f, ShowTouchBlocks);
    }

    /// <summary>Ends the opening: the tray comes back from the save, or is dealt.</summary>
    public void ShowTouchBlocks()
    {
        isOpenDoor = false;
        foreach (var slot in blockList) slot.AdaptPos();
        if (LocalData.NeedShowGuide()) guideManager?.StartGuide();
        else
        {
            try
            {
                ReloadLastBlocks();
            }
            catch (FormatException error)
            {
                // A damaged saved tray must not lock the game: it is dropped and a new tray dealt.
                Log.Warning("The saved classic tray could not be read and is dealt anew: {0}", error.Message);
                LocalData.LastBlocksInfo = "";
                LocalData.LastBlocksColor = "";
                foreach (var slot in blockList) EmptySlot(slot);
                CreateNextBlocks(true);
            }
        }
        _restored = true;
        hasShowRotateTipThisRound = false;
        CanClick = true;
        Hits = LocalData.CombomNum;
    }

    static void EmptySlot(Block slot)
    {
        slot.DeleteGrids();
        slot.ClearBlock();
    }

    /// <summary>Fills the tray from the saved strings, or deals when none were saved.</summary>
    public void ReloadLastBlocks()
    {
        foreach (var slot in blockList) EmptySlot(slot);
        var guide = LocalData.NeedShowGuide();
        var (types, colours) = guide
            ? ClassicSave.SplitGuideTray(guideManager?.GetBlockInfoCur() ?? "")
            : (LocalData.LastBlocksInfo, LocalData.LastBlocksColor);
        var tray = ClassicSave.ReadTray(types, colours);
        if (tray is null)
        {
            CreateNextBlocks(true);
            return;
        }
        for (var i = 0; i < blockList.Count && i < tray.Length; i++)
        {
            if (tray[i] is { } piece) blockList[i].CreateNext(true, piece.Shape, piece.Color);
            blockList[i].Index = i;
        }
        if (!guide) OnDropSuc(1);
    }

    /// <summary>Lays out a tutorial step: its board on the board, its tray in the slots, its cells marked.</summary>
    public void LoadBoardAndBlockByGuide()
    {
        foreach (var slot in blockList) EmptySlot(slot);
        blockBoard.ReloadLastGrids();
        ReloadLastBlocks();
        ShowGuideHint();
    }

    /// <summary>Marks the cells that the tutorial's current step asks for.</summary>
    public void ShowGuideHint()
    {
        if (guideManager?.GetHintInfoCur() is { } cells) blockBoard.ShowHint([.. cells]);
    }

    /// <summary>The tutorial is over: the first real game starts, with the opening.</summary>
    public void StartGameAfterGuide()
    {
        ResetScore();
        goTempBoxBg?.SetActive(LocalData.HoldAbTest);
        ReplayGame(true, false);
        boardPart?.ChangeSkin();
    }

    /// <summary>Deals a new tray for the current score.</summary>
    public void CreateNextBlocks(bool move) => _BlockRamdomHelper?.CreateMethod(move, GetCurScore());

    /// <summary>Ends the current game and starts a new one, with the opening or dealt at once.</summary>
    public void ReplayGame(bool openDoor, bool isOverReplay)
    {
        _timed.Cancel("GameOver");
        _timed.Cancel("CheckShowRevive");
        goNoSpaceLeft?.SetActive(false);
        GameConfigOld.Play_Game_Count++;
        GameConfigOld.iBlockRound = 0;
        Hits = 0;
        blockBoard.combomIntver = 0;
        LocalData.CombomIntervalNum = 0;
        LocalData.CombomNum = 0;
        treasureBox?.ReserClearScore();
        var played = GetCurScore();
        if (LocalData.ClassicBestScore < played && LocalData.ClassicGetScoreWeek >= LeagueOpenScore && !isOverReplay)
            ReportToLeague(played);
        FinishLeagueTermIfOver();
        treasureBox?.ClearScore();
        m_isSetBlocksOk = false;
        foreach (var slot in blockList) slot.SetRotatingShow(false);
        _isGameOver = false;
        LocalData.ReviveShowed = false;
        var score = GetCurScore();
        if (LocalData.ClassicBestScore < score) LocalData.ClassicBestScore = score;
        LocalData.WeeklyPoint += score;
        LocalData.ClassicCurScore = 0;
        LocalData.ClassicRealScore = 0;
        ResetScore();
        blockBoard.ClearBoard();
        foreach (var slot in blockList) EmptySlot(slot);
        LocalData.LastBlocksInfo = "";
        LocalData.LastBlocksColor = "";
        if (openDoor)
        {
            CanClick = false;
            OpenDoor();
        }
        else CreateNextBlocks(true);
        if (guideManager is { CurStep: > 0 }) guideManager.FinishGuide();
        ShowRotating(false);
        foreach (var slot in blockList) slot.cancelRotate();
        goRotatePanel?.RefreshPropCount();
        if (isOverReplay) RestartRankBadge();
        this.StartRoutine(SettleAfterStart());
        ActiveCoinNode?.SetActive(false);
        ShowActiveCoin();
    }

    /// <summary>Shows the coin of an open score activity beside the score: the balloon's, or the weekly one's.</summary>
    void ShowActiveCoin()
    {
        if (Activities.HotBalloon.HotBalloonForm.InitData.IsActivityOpen(out _)) SetActiveCoin(0);
        if (Activities.WeeklyScore.WeeklyScoreForm.InitData.IsActivityOpen(out _)) SetActiveCoin(1);
    }

    void SetActiveCoin(int index)
    {
        ActiveCoinNode?.SetActive(true);
        if (ActiveCoin is not null && index < activeCoinList.Length)
            ActiveCoin.Sprite = Runtime.Current.Assets.Sprite(activeCoinList[index]);
    }

    /// <summary>Resets the counter to the saved score and best, and the best-score label with it.</summary>
    public void ResetScore()
    {
        isGotBest = false;
        curScoreEffect.InitScore();
        UpdateBestScoreUI();
    }

    public void UpdateBestScoreUI()
    {
        _oldBestScore = LocalData.ClassicBestScore;
        goBestScore?.SetActive(_oldBestScore > 0);
        if (bestScoreText is not null)
            bestScoreText.Text = _oldBestScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var score = GetCurScore();
        if (_oldBestScore > 0 ? score >= _oldBestScore : score >= Globals.FIRST_HIGH_SCORE) isGotBest = true;
    }

    public void SetGotBest() => isGotBest = true;

    public int GetCurScore() => curScoreEffect.GetCurScore();

    public bool IsStarFinished() => m_isSetBlocksOk;

    public bool CanNotClick() => !CanClick || _isGameOver;

    public void UpdateExtraPos(float y)
    {
        foreach (var slot in blockList) slot.UpdateExtraPos(y);
    }

    /// <summary>Leaving the window saves the game, unless the tutorial is due.</summary>
    protected override void OnFocusChanged(bool focused)
    {
        if (focused || LocalData.NeedShowGuide()) return;
        SaveGameInfo();
        LocalData.SaveData();
    }

    protected override void OnFrame()
    {
        if (rankInGame is { Node.ActiveInHierarchy: true })
            scrollArea?.OnUpdate(Runtime.Time.Delta, Runtime.Time.UnscaledDelta);
        if (PressOnRankPanel()) return;
        RetryRankBadge();
        if (ActiveCoinNode is { ActiveSelf: true } coin)
        {
            var score = GetCurScore();
            coin.Position = new Vector2(score < 10 ? -167 : score < 100 ? -136 : score < 1000 ? -94 : -49, coin.Position.Y);
        }
    }
}
