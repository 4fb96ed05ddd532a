using System.Collections;
using System.Globalization;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.BlockPuzzle.Props;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.LevelMode.Board;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Scene;

/// <summary>
/// The level scene's life: creation (a life taken, the title and the goal or score panel), the opening (presets,
/// the first deal, the start card), the check after every drop, game over and the revive, and replaying.
/// </summary>
public sealed partial class LevelGameScene
{
    /// <summary>Minutes until the next life once a life has been taken.</summary>
    public const int LifeMinutes = 20;

    public List<LevelBlock> blockList = [];
    public Node blockNode = null!;
    public Node touchNode = null!;
    public Label? timeText;
    public Node? goNoSpaceLeft;
    public LocalizedText? levelTitleText;
    public Node? goCoin;

    LevelBlockRamdomHelper? _BlockRamdomHelper;
    readonly TimedSteps _timed = new();

    protected override void OnCopied()
    {
        blockList = [.. blockList];
        m_questItemList = [];
    }

    /// <summary>Scene creation: the life, the title, the goal or score panel, the badges.</summary>
    void SetUpLevel()
    {
        timeText?.Node.SetActive(Globals.IsDebug);
        CanClick = false;
        TakeLife();
        if (LocalData.PlayerPassLevel > Globals.MAX_LEVEL)
        {
            levelTitleText?.SetTerm("Quillmere.Round.Home");
            levelTitleText?.SetParameterValue("{0}", LocalData.MaxLevelNum.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            levelTitleText?.SetTerm("Common.Level {0}");
            levelTitleText?.SetParameterValue("{0}", LocalData.PlayerPassLevel.ToString(CultureInfo.InvariantCulture));
        }
        TargetLight?.SetActive(false);
        var config = LevelReader.Instance.Config;
        LevelPassHardType = config?.difficulty ?? 0;
        IsAllShowEnd = false;
        var quests = config?.questList ?? [];
        IsCollectScore = quests is [{ type: QuestType.QUEST_SCORE }];
        if (IsCollectScore)
        {
            if (GameManager.PlayerData.BGImageIndex == 1) TargetLight?.SetActive(true);
            questPanel?.SetActive(false);
            socrePanel?.SetActive(true);
            ResetScoreBar();
            if (UnMoveScore is not null) UnMoveScore.Text = quests[0].count.ToString(CultureInfo.InvariantCulture);
            LightSkeleton?.Node.SetActive(false);
        }
        else
        {
            questPanel?.SetActive(true);
            socrePanel?.SetActive(false);
        }
        goRotatePanel?.RefreshPropCount();
        goChangeGroupPanel?.RefreshPropCount();
        if (timeText is not null) timeText.Text = "0";
        if (LocalData.NeedShowGuide())
        {
            levelTitleText?.Node.SetActive(false);
            targetPanel?.SetActive(false);
        }
    }

    /// <summary>
    /// Takes the attempt's life, unless lives are unlimited or the tester plays; the first life taken from a full
    /// bar starts the 20 minutes until the next one.
    /// </summary>
    void TakeLife()
    {
        m_isDuceLife = false;
        if (LocalData.IsinEndlessLifeTime || Globals.IsAutoTestOpen) return;
        m_isDuceLife = true;
        LocalData.TotalLifeNum -= 1;
        if (string.IsNullOrEmpty(LocalData.LifeAddOneTime))
            LocalData.LifeAddOneTime = ItemModel.WriteLifeTime(Clock.Now.AddMinutes(LifeMinutes));
    }

    protected override void OnStart()
    {
        if (_noLevel) return;
        _BlockRamdomHelper = new LevelBlockRamdomHelper(this);
        if (LocalData.NeedShowGuide() && Runtime.Preferences.GetInt(TutorialStartKey, 2) != 1)
            Runtime.Preferences.SetInt(TutorialStartKey, 1);
        GameConfigOld.isShowRotating = false;
        LayoutPass.Run(Runtime.Root);
        for (var i = 0; i < blockList.Count; i++)
        {
            blockList[i].Index = i;
            blockList[i].AdaptPos();
        }
        if (LocalData.NeedShowGuide())
        {
            blockBoard.ReloadLastGrids();
            ShowTouchBlocks();
            IsAllShowEnd = CanClick = true;
        }
        else
        {
            blockBoard.AddPresetBlocks();
            ShowTouchBlocks();
            this.StartRoutine(ShowTarget());
        }
        if (LevelBlockFactory.GetBlock((int)BlockType.BLOCK_ICE_1) is { } ice)
        {
            ice.Node.SetActive(false);
            ice.Node.Scale = Vector2.Zero;
            cellMap.Add(ice.Node);
        }
    }

    public const string TutorialStartKey = "tutorial_start";

    protected override void OnDisabled()
    {
        _timed.StopAll();
    }

    public void OnShow() => Instance = this;

    public void OnHide() { }

    /// <summary>The board's opening, then the tray 0.5 s later.</summary>
    public void OpenDoor()
    {
        blockBoard.PlayBoardAni();
        _timed.Run(this, nameof(ShowTouchBlocks), 0.5f, ShowTouchBlocks);
    }

    /// <summary>The first deal: the tutorial's tray, or three pieces; a failure here never stops the level.</summary>
    public void ShowTouchBlocks()
    {
        try
        {
            foreach (var slot in blockList) slot.AdaptPos();
            if (LocalData.NeedShowGuide()) guideManager?.StartGuide();
            else ReloadLastBlocks();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Warning("The first pieces of the level could not be dealt: {0}", error.Message);
        }
    }

    /// <summary>Waits 0.2 s and opens the start card, which hands its goals over when it closes.</summary>
    public IEnumerator ShowTarget()
    {
        yield return Wait.Seconds(0.2f);
        GameManager.UI.ShowUIForm<LevelQuestForm>();
    }

    public bool checkGameOver()
    {
        foreach (var slot in blockList)
            if (!slot.IsEmpty() && blockBoard.CanPlace(slot)) return false;
        return true;
    }

    public void DropBlock(int index) => blockBoard.DropBlock(blockList[index]);

    public void OnDropFailed(int index) => blockList[index].Back();

    public void PreShow(int index, bool showHint) => blockBoard.PreShow(blockList[index], showHint);

    public int GetRandomBlock() => _BlockRamdomHelper?.GetRandomBlock() ?? 0;

    public void SetBlockGemNum() => _BlockRamdomHelper?.AddGroupGemNum();

    public void SetBlockPlaneNum() => _BlockRamdomHelper?.AddGroupPlaneNum();

    public void SetBlockNum() => _BlockRamdomHelper?.AddGroupBlockNum();

    public int GetGroupGemNum() => _BlockRamdomHelper?.m_GroupGemNum ?? 0;

    public int GetGroupPlaneNum() => _BlockRamdomHelper?.m_GroupPlaneNum ?? 0;

    public int GetGroupBlockNum() => _BlockRamdomHelper?.m_GroupBlockNum ?? 0;

    /// <summary>Tests every line of the board for a clear, as after a drop.</summary>
    public void AutoCheckCellMap()
    {
        var n = LevelReader.Instance.LineCount;
        var all = new List<Int2>(n * n);
        for (var row = 0; row < n; row++)
            for (var col = 0; col < n; col++)
                all.Add(new Int2(row, col));
        blockBoard.ClearLine(all, true);
    }

    bool DealtSlotsEmpty() => blockList.Take(3).All(slot => slot.IsEmpty());

    /// <summary>
    /// The check after each drop, hold or animation end: grey what no longer fits, deal when the tray is used up,
    /// and find the game over once the board has settled.
    /// </summary>
    public void OnDropSuc(float delay)
    {
        if (LocalData.NeedShowGuide())
        {
            GuideStep(delay);
            return;
        }
        _BlockRamdomHelper?.ChangeGroupCanAi();
        var testRevived = false;
        if (IsAllQuestCompeleted() || _isGameOver || IsSettling())
        {
            if (IsSettling() && !_isGameOver && !IsAllQuestCompeleted())
            {
                foreach (var slot in blockList)
                {
                    if (slot.IsEmpty()) continue;
                    if (blockBoard.CanPlace(slot)) slot.SetGray(false, true);
                    else slot.SetGray(true, false);
                }
                if (blockList.Count == 0 || DealtSlotsEmpty()) Deal();
            }
        }
        else testRevived = StuckTest();
        // The tester's revive has dealt a fresh tray: the turning mode is left as it was.
        if (testRevived) return;
        if (GameConfigOld.canDecreaseRotateNum)
        {
            UseRotateProp(1);
            GameConfigOld.canDecreaseRotateNum = false;
        }
        ShowRotating(false);
    }

    /// <summary>The tester's revive of a stuck tray is under way: it tests its own tray once the tester moves.</summary>
    bool _autoTestRevived;

    /// <summary>
    /// Greys the pieces that fit nowhere and deals when the three dealt slots are empty. A tray where nothing fits
    /// ends the game 0.5 s later: a piece the hold slot could save cannot be moved there, so it ends it too. The
    /// tester revives at once instead; the result says whether it did.
    /// </summary>
    bool StuckTest()
    {
        var anyFits = false;
        foreach (var slot in blockList)
        {
            if (slot.IsEmpty()) continue;
            if (blockBoard.CanPlace(slot))
            {
                anyFits = true;
                slot.SetGray(false, true);
            }
            else slot.SetGray(true, false);
        }
        if (DealtSlotsEmpty())
        {
            Deal();
            return false;
        }
        if (anyFits) return false;
        _isGameOver = true;
        if (Globals.IsAutoTestOpen)
        {
            EventSystemOld.SendMessage("AutoTestingInterrupted", []);
            _autoTestRevived = true;
            Revive();
            _autoTestRevived = false;
            return true;
        }
        _timed.Run(this, nameof(GameOver), 0.5f, GameOver);
        return false;
    }

    /// <summary>
    /// Deals three pieces and, once the level is under way, tests them at once: a deal that fits nowhere is a game
    /// over too. The first deal is tested when the opening ends.
    /// </summary>
    void Deal()
    {
        CreateNextBlocks(1, false);
        if (IsAllShowEnd) TestAfterDeal();
    }

    /// <summary>The stuck test on a fresh tray, unless the turn is held, the game is over or won.</summary>
    void TestAfterDeal()
    {
        if (!_isGameOver && !IsSettling() && !IsAllQuestCompeleted() && !LocalData.NeedShowGuide()
            && blockList.Any(slot => !slot.IsEmpty()))
            StuckTest();
    }

    public void CreateNextBlocks(int move, bool IsUseProp)
    {
        if (Globals.IsAutoTestOpen) EventSystemOld.SendMessage("AutoTestingStop", []);
        _BlockRamdomHelper?.CreateMethod(move != 0, 0, IsUseProp);
        if (Globals.IsAutoTestOpen) this.StartRoutine(autuTestStart());
    }

    IEnumerator autuTestStart()
    {
        yield return Wait.Seconds(0.6f);
        EventSystemOld.SendMessage("AutoTestingStart", []);
    }

    protected override void OnEndOfFrame()
    {
        if (m_isWin) return;
        for (var i = WaitingList.Count - 1; i >= 0; i--)
            if (WaitingList[i].IsDestroyed) WaitingList.RemoveAt(i);
        if (AutoCheck)
        {
            AutoCheck = false;
            AutoCheckCellMap();
            Log.Debug("autoCheck........");
        }
        if (CheckShapeGroupState)
        {
            CheckShapeGroupState = false;
            Log.Debug("CheckShapeGroupState........");
            OnDropSuc(0.5f);
        }
    }

    protected override void OnFrame()
    {
        if (m_isWin || !Globals.IsDebug) return;
        time++;
        if (timeText is not null) timeText.Text = (time / 60).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The lost-game sequence: the banner, then the revive offer 1.5 s later; nothing once won.</summary>
    public void GameOver()
    {
        if (m_isWin) return;
        foreach (var slot in blockList) slot.SetRotatingShow(false);
        SoundManagerOld.instance.PlaySound("audio_game_over", false);
        goNoSpaceLeft?.SetActive(true);
        _timed.Run(this, nameof(CheckShowRevive), 1.5f, CheckShowRevive);
    }

    /// <summary>Opens the revive offer; nothing once won.</summary>
    public void CheckShowRevive()
    {
        if (m_isWin) return;
        goNoSpaceLeft?.SetActive(false);
        GameManager.UI.ShowUIForm<LevelReviveForm>();
        LevelAnalytics.Record("event_5");
    }

    /// <summary>Goes on with the same board and goals and three single cells in the tray.</summary>
    public void Revive()
    {
        if (Globals.IsAutoTestOpen) EventSystemOld.SendMessage("AutoTestingStop", []);
        SoundManagerOld.instance.PlaySound("audio_game_revive", false);
        m_reviveNum += 1;
        foreach (var slot in blockList) EmptySlot(slot);
        for (var i = 0; i < 3 && i < blockList.Count; i++) blockList[i].CreateNext(true, 0, -1);
        _isGameOver = false;
        GameConfigOld.isThisRound3CanPlace = false;
        GameConfigOld.NeedAllCanPlace = true;
        if (Globals.IsAutoTestOpen) this.StartRoutine(autuTestStart());
        if (!_autoTestRevived) TestAfterDeal();
    }

    static void EmptySlot(LevelBlock slot)
    {
        slot.DeleteGrids();
        slot.ClearBlock();
    }

    /// <summary>Leaves the level game for the map.</summary>
    public void RealOver() => ProcedureUtil.ProcedureLevelGameToMap();

    /// <summary>Starts the same level again, with another life, the presets and a fresh start card.</summary>
    public void ReplayGame()
    {
        CanClick = false;
        IsAllShowEnd = false;
        _timed.Cancel(nameof(GameOver));
        _timed.Cancel(nameof(CheckShowRevive));
        goNoSpaceLeft?.SetActive(false);
        TakeLife();
        m_reviveNum = 0;
        m_IsAdRevive = false;
        _isGameOver = false;
        blockBoard.ClearBoard();
        _BlockRamdomHelper?.ResetAllRound();
        _BlockRamdomHelper?.ResetPressBlock();
        foreach (var slot in blockList) EmptySlot(slot);
        Hits = 0;
        blockBoard.ClearCell();
        ResetScoreBar();
        if (questPanel is not null)
            foreach (var child in questPanel.Children.ToList()) child.Destroy();
        m_questItemList.Clear();
        blockBoard.AddPresetBlocks();
        ShowTouchBlocks();
        this.StartRoutine(ShowTarget());
        Mask?.SetActive(false);
    }
}
