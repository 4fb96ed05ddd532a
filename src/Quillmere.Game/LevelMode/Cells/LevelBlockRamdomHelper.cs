using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Globalization;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Board;
using Quillmere.Game.LevelMode.Scene;

namespace Quillmere.Game.LevelMode.Cells;

/// <summary>
/// The level's dealer: which shapes go into the tray of three. It plays the level's preset shapes first, then draws
/// from candidate shape groups chosen by the level's settings and its goal progress, hands some deals to the board's
/// best-fit choice, and repairs a deal until enough of its pieces fit. It also keeps the per-deal counts by which a
/// dealt piece gets a gem or a paper-plane cell.
/// </summary>
public sealed class LevelBlockRamdomHelper
{
    public const int CAN_PLACE_AT_LEAST = 1;

    /// <summary>The groups of shapes, by group number: the classic game's sixteen, then the level mode's own two.</summary>
    static readonly FrozenDictionary<int, ImmutableArray<int>> s_Groups = ClassicDealer.BlockGroupList
        .Append(KeyValuePair.Create(16, ImmutableArray.Create(47)))
        .Append(KeyValuePair.Create(17, ImmutableArray.Create(50, 51)))
        .ToFrozenDictionary();

    readonly DealBoard _board;
    IReadOnlyList<DealSlot> _slots;

    /// <summary>The level board, when the dealer deals for a scene.</summary>
    public LevelBlockBoard? blockBoard;

    /// <summary>The tray's pieces, when the dealer deals for a scene.</summary>
    public IReadOnlyList<LevelBlock> blockList = [];

    public int canPlaceCount;
    public List<int> from = [];
    public Dictionary<int, List<int>> BlockGroupList = [];
    public List<int> BlockCanPlaceList = [];
    public List<int> m_presetShapes = [];
    public int m_autoInterval;
    public int AllRound;
    public string defaultGroup = "2,3,4,5,7,8,9,10,11,12,14";
    public int m_GroupGemNum;
    public int m_GroupPlaneNum;
    public int m_GroupBlockNum;
    public bool IsConnectChangeGroup;

    /// <summary>A dealer over the board and the tray's slots, with the level's presets loaded.</summary>
    public LevelBlockRamdomHelper(DealBoard board, IReadOnlyList<DealSlot> slots)
    {
        _board = board;
        _slots = slots;
        foreach (var (group, shapes) in s_Groups.OrderBy(g => g.Key)) BlockGroupList[group] = [.. shapes];
        m_autoInterval = -1;
        m_presetShapes = LoadPresets();
    }

    /// <summary>
    /// The dealer of a level scene: the scene's board, its tray pieces (in slot order) and its goal progress. A piece
    /// built without a given shape takes one of <see cref="GetRandomBlock"/>.
    /// </summary>
    public LevelBlockRamdomHelper(LevelGameScene scene)
        : this(Board(scene), [])
    {
        blockBoard = scene.blockBoard;
        blockList = [.. scene.blockList];
        _slots = [.. blockList.Select(Slot)];
    }

    static DealBoard Board(LevelGameScene scene) => new(
        () => scene.blockBoard.GetGridNumInBoard(),
        shape => scene.blockBoard.CanPlace(shape),
        n => (scene.blockBoard.GetBlockIDPlaceAndFill(n), scene.blockBoard.GetBlockIDPlaceAndFillWeight(n)),
        scene.GetTotalTaskPercent,
        shape => scene.blockBoard.CanPlaceAndClearLines(shape));

    DealSlot Slot(LevelBlock piece) => new(
        index => piece.Index = index,
        piece.ClearBlock,
        piece.DeleteGrids,
        (move, shape) => piece.CreateNext(move, shape ?? GetRandomBlock(), -1),
        () => piece.BlockType,
        () => !piece.IsEmpty() && piece.blockBoard.CanPlace(piece),
        gray => piece.SetGray(gray, true),
        piece.SetWeight);

    static LevelConfig1010? Config => LevelReader.Instance.Config;

    static List<int> LoadPresets() => Config is null ? [] : LevelReader.Instance.GetPresetShapes();

    /// <summary>The group that holds a shape, or the shape itself when no group does.</summary>
    public int GetGroupIDByBlockID(int blockID)
    {
        foreach (var (group, shapes) in BlockGroupList)
            if (shapes.Contains(blockID)) return group;
        return blockID;
    }

    /// <summary>A random shape of a group for groups 1-16, the group number itself otherwise.</summary>
    public int GetBlockIDByGroupID(int groupID)
        => groupID is >= 1 and <= 16 ? BlockGroupList[groupID][RulesRandom.Next(BlockGroupList[groupID].Count)] : groupID;

    public void ResetPressBlock()
    {
        m_presetShapes = LoadPresets();
        ResetDada();
    }

    public void ResetAllRound() => AllRound = 0;

    public void ChangeGroupCanAi() => IsConnectChangeGroup = false;

    public void AddGroupGemNum() => m_GroupGemNum++;

    public void AddGroupPlaneNum() => m_GroupPlaneNum++;

    public void AddGroupBlockNum() => m_GroupBlockNum++;

    public int GetGroupGemNum() => m_GroupGemNum;

    public int GetGroupPlaneNum() => m_GroupPlaneNum;

    public int GetGroupBlockNum() => m_GroupBlockNum;

    /// <summary>The per-deal state back to the start of a deal.</summary>
    void ResetDada()
    {
        canPlaceCount = 0;
        m_GroupGemNum = 0;
        m_GroupPlaneNum = 0;
        m_GroupBlockNum = 0;
        from = Groups(Config?.weight, defaultGroup);
    }

    /// <summary>
    /// Group numbers of a comma-separated list, or of the fallback when it is empty. Entries that are not whole
    /// numbers naming a group of the table are left out.
    /// </summary>
    List<int> Groups(string? list, string fallback)
    {
        var text = string.IsNullOrWhiteSpace(list) ? fallback : list;
        var groups = new List<int>();
        foreach (var entry in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out var group)
                && BlockGroupList.ContainsKey(group))
                groups.Add(group);
        return groups;
    }

    /// <summary>Deals the tray: presets first, then by the level's tiers, then the placeability repair.</summary>
    public void CreateMethod(bool move, int curScore, bool IsUseProp)
    {
        var config = Config ?? new LevelConfig1010();
        var enoughTiles = _board.GridNum() >= 20;
        ResetDada();
        if (!IsUseProp) m_autoInterval++;
        AllRound++;
        var n = Math.Min(_slots.Count, 3);
        var presets = 0;
        var tierChosen = false;
        for (var i = 0; i < n; i++)
        {
            var slot = _slots[i];
            slot.ClearBlock();
            slot.SetIndex(i);
            if (m_presetShapes.Count > 0)
            {
                var shape = m_presetShapes[0];
                m_presetShapes.RemoveAt(0);
                slot.Build(move, shape);
                presets++;
                Colour(slot);
                continue;
            }
            if (IsUseProp && enoughTiles && !IsConnectChangeGroup)
            {
                CreateMethodAI(move, Math.Min(n - i, 3), i);
                IsConnectChangeGroup = true;
                break;
            }
            var percent = _board.TaskPercent();
            var (set, auto, interval, autoNum) =
                config.IsSelectThreePut && percent >= config.ThreePerscent
                    ? (config.ThreeBlockSet, config.IsSelectThreeAuto, config.InterValGroupThreeAuto, config.GroupThreeAutoNum)
                    : config.IsSelectTwoPut && percent >= config.TwoPerscent
                        ? (config.TwoBlockSet, config.IsSelectTwoAuto, config.InterValGroupTwoAuto, config.GroupTwoAutoNum)
                        : (config.OneBlockSet, config.IsSelectOneAuto, config.InterValGroupOneAuto, config.GroupOneAutoNum);
            if (!tierChosen)
            {
                tierChosen = true;
                from = Groups(set, string.IsNullOrWhiteSpace(config.weight) ? defaultGroup : config.weight);
            }
            if (auto && m_autoInterval >= interval && enoughTiles)
            {
                m_autoInterval = -1;
                CreateMethodAI(move, Math.Min(n - i, autoNum), i);
                break;
            }
            slot.Build(move, null);
            Colour(slot);
        }
        if (presets == 3) return;
        FixCanPlaceNum(move, 0);
    }

    /// <summary>Shows a built piece in colour when it fits, and counts it; grey when it does not.</summary>
    void Colour(DealSlot slot)
    {
        if (slot.Fits())
        {
            slot.SetGray(false);
            canPlaceCount++;
        }
        else slot.SetGray(true);
    }

    /// <summary>Deals the slots from <paramref name="index"/> on: the board's best-fit shapes first, random ones after.</summary>
    public void CreateMethodAI(bool move, int AiNum, int index)
    {
        var (shapes, weights) = _board.BestFit(AiNum);
        var list = new List<int>(shapes);
        // The candidate list holds group numbers, and the chosen shape ids are taken out of it by value.
        from.RemoveAll(list.Contains);
        for (var k = 0; k < 3 - AiNum; k++) list.Add(GetRandomBlock());
        for (var k = 0; index + k <= 2 && index + k < _slots.Count && k < list.Count; k++)
        {
            var slot = _slots[index + k];
            slot.ClearBlock();
            slot.SetIndex(index + k);
            slot.Build(move, list[k]);
            if (Globals.IsDebug && k < weights.Count) slot.SetWeight(weights[k]);
            Colour(slot);
        }
    }

    /// <summary>One random shape from the candidate groups, each entry of the list used once per deal.</summary>
    public int GetRandomBlock()
    {
        if (from.Count == 0) return RulesRandom.Next(5);
        var at = RulesRandom.Next(from.Count);
        var group = BlockGroupList[from[at]];
        var shape = group[RulesRandom.Next(group.Count)];
        from.RemoveAt(at);
        return shape;
    }

    /// <summary>Rebuilds pieces that do not fit until enough of the deal does.</summary>
    public void FixCanPlaceNum(bool move, int unused)
    {
        var needAll = GameConfigOld.NeedAllCanPlace;
        GameConfigOld.NeedAllCanPlace = false;
        var target = AllRound <= 3 || needAll ? 3 : CAN_PLACE_AT_LEAST;
        if (canPlaceCount >= target) return;
        var stuck = new List<int>();
        for (var i = 0; i < Math.Min(_slots.Count, 3); i++)
            if (!_slots[i].Fits()) stuck.Add(i);
        BlockCanPlaceList = [];
        foreach (var group in from) AddFitting(group);
        while (canPlaceCount < target && stuck.Count > 0)
        {
            var at = RulesRandom.Next(stuck.Count);
            var slot = _slots[stuck[at]];
            stuck.RemoveAt(at);
            // A shape that belongs to no group (only a preset can deal one) adds nothing of its own.
            AddFitting(GetGroupIDByBlockID(slot.Shape()));
            slot.DeleteGrids();
            slot.ClearBlock();
            slot.Build(move, GetRandomBlockCanPlace());
            slot.SetGray(!slot.Fits());
            canPlaceCount++;
        }
    }

    void AddFitting(int group)
    {
        if (!BlockGroupList.TryGetValue(group, out var shapes)) return;
        foreach (var shape in shapes)
            if (_board.CanPlace(shape)) BlockCanPlaceList.Add(shape);
    }

    /// <summary>A fitting shape for a repaired slot, after which its group's shapes are used up once.</summary>
    public int GetRandomBlockCanPlace()
    {
        var shape = BlockCanPlaceList.Count == 0 ? 0 : BlockCanPlaceList[RulesRandom.Next(BlockCanPlaceList.Count)];
        if (BlockGroupList.TryGetValue(GetGroupIDByBlockID(shape), out var group))
            foreach (var member in group) BlockCanPlaceList.Remove(member);
        return shape;
    }

    /// <summary>Logs every shape whose trial placement would clear a line; an aid for level design.</summary>
    public int GetBlockIDCanPlaceAndClear()
    {
        for (var shape = 0; shape < 50; shape++)
            if (_board.CanPlaceAndClearLines(shape) > 0) Runtime.Current.Log.Error("GetBlockIDCanPlaceAndClear>>>" + shape);
        return -1;
    }
}
