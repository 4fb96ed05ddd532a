using System.Collections;
using System.Collections.Frozen;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Guide;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Scene;

/// <summary>
/// The level guide of levels that bring in a special block: a panel with a text above the board, and the cells
/// holding that block lifted above the guide's dimming until a tap closes it.
/// </summary>
public sealed partial class LevelGameScene
{
    public Node? GuideNode;
    public LocalizedText? Guide_Text;
    public Node? guideNode;
    public GuideManager? guideManager;

    /// <summary>The range of block kinds a guide lights; −1 until a guide sets them.</summary>
    public int m_firstType = -1, m_anotherType = -1;

    /// <summary>The board row of the first lit cell.</summary>
    public int m_firstLine;

    readonly List<LevelCell> _litCells = [];

    /// <summary>The block kinds each guide lights, first and last.</summary>
    static readonly FrozenDictionary<int, (int First, int Last)> s_GuideTypes = new Dictionary<int, (int, int)>
    {
        [7] = (9, 13),
        [8] = (14, 14),
        [9] = (15, 15),
        [10] = (16, 16),
        [11] = (17, 17),
        [12] = (18, 18),
        [13] = (19, 19),
        [14] = (20, 20),
        [15] = (21, 22),
        [16] = (23, 25),
        [17] = (26, 26),
        [18] = (27, 27),
        [19] = (28, 28),
        [20] = (29, 29),
        [21] = (30, 30),
        [22] = (31, 31),
        [24] = (34, 36),
        [25] = (37, 38),
        [26] = (39, 39),
    }.ToFrozenDictionary();

    /// <summary>The block kinds a guide type lights, or null for a guide that lights none of its own.</summary>
    public static (int First, int Last)? GuideRange(int guideType)
        => s_GuideTypes.TryGetValue(guideType, out var range) ? range : null;

    /// <summary>Shows the level guide 0.4 s after the goals have moved into place; input opens with it.</summary>
    public IEnumerator ShowGuide()
    {
        yield return Wait.Seconds(0.4f);
        GuideNode?.SetActive(true);
        IsAllShowEnd = true;
        CanClick = true;
        SetGuideData(LevelReader.Instance.Config?.guideType ?? 0);
        TestAfterDeal();
    }

    /// <summary>Lights the guide's blocks and places its text above the first lit row.</summary>
    public void SetGuideData(int guideType)
    {
        if (GuideRange(guideType) is { } range) (m_firstType, m_anotherType) = range;
        if (m_anotherType >= 0) LightGuideBlock();
        if (guideNode is null) return;
        var y = (3.5f - m_firstLine) * 118 + 220;
        if (m_firstType == (int)BlockType.BLOCK_ICE_MACHINE) y += 590;
        guideNode.Position = new Vector2(guideNode.Position.X, y);
    }

    /// <summary>Lifts every cell holding a block of the guide's kinds above the dimming.</summary>
    public void LightGuideBlock()
    {
        var first = true;
        foreach (var cell in Cells())
        {
            if (!cell.IsHaveGuideType(m_firstType, m_anotherType)) continue;
            cell.SetGuideOrder();
            _litCells.Add(cell);
            if (first) m_firstLine = cell.coord.X;
            first = false;
        }
    }

    /// <summary>Closes the level guide: the panel goes and the lit cells sink back.</summary>
    public void HideGuideNode()
    {
        GuideNode?.SetActive(false);
        foreach (var cell in _litCells) cell.ResetGuideOrder();
        _litCells.Clear();
    }

    /// <summary>Fills the tray: from the tutorial step's tray text while the tutorial runs, else a normal deal.</summary>
    public void ReloadLastBlocks()
    {
        foreach (var slot in blockList) EmptySlot(slot);
        var text = LocalData.NeedShowGuide() ? guideManager?.GetBlockInfoCur() ?? "" : "";
        var (types, colours) = ClassicSave.SplitGuideTray(text);
        var tray = ClassicSave.ReadTray(types, colours);
        if (tray is null)
        {
            Deal();
            return;
        }
        for (var i = 0; i < blockList.Count; i++)
        {
            if (i < tray.Length && tray[i] is { } piece) blockList[i].CreateNext(true, piece.Shape, piece.Color);
            blockList[i].Index = i;
        }
    }

    /// <summary>Lays out a tutorial step: its board, its tray and the cells a piece may cover.</summary>
    public void LoadBoardAndBlockByGuide()
    {
        foreach (var slot in blockList) EmptySlot(slot);
        blockBoard.ReloadLastGrids();
        ReloadLastBlocks();
        if (guideManager?.GetHintInfoCur() is { } cells) blockBoard.ShowHint([.. cells]);
    }

    /// <summary>A drop in the tutorial: the next step, or, after the last, the level itself.</summary>
    void GuideStep(float delay)
    {
        if (guideManager is not { } guide || guide.NextStep(2)) return;
        LocalData.NeedGuide = false;
        _timed.Run(this, "AfterGuide", delay + 0.5f, () =>
        {
            guide.Node.SetActive(false);
            StartGameAfterGuide();
        });
    }

    /// <summary>The tutorial is over: the level begins as after a replay, with its title, goals and presets.</summary>
    public void StartGameAfterGuide()
    {
        IsAllShowEnd = false;
        CanClick = false;
        Hits = 0;
        blockBoard.ClearInter();
        levelTitleText?.Node.SetActive(true);
        targetPanel?.SetActive(true);
        blockBoard.AddPresetBlocks();
        ShowTouchBlocks();
        this.StartRoutine(ShowTarget());
    }

    /// <summary>Holds the tutorial's hand still while a piece is lifted.</summary>
    public void PauseGuideFinger()
    {
        if (GuideRunning() is { } guide) guide.PauseGuideFinger();
    }

    public void ResumeGuideFinger()
    {
        if (GuideRunning() is { } guide) guide.ResumeGuideFinger();
    }

    GuideManager? GuideRunning()
        => guideManager is { } guide && (LocalData.NeedShowGuide() || guide.CurStep > 0) ? guide : null;
}
