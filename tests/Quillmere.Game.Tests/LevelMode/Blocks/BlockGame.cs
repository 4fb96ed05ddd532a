using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.BlockPuzzle.Shapes;
using Quillmere.Game.LevelMode.Blocks;
using Quillmere.Game.LevelMode.Board;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.LevelMode.Cells;
using Quillmere.Game.LevelMode.Obstacles;
using Quillmere.Game.LevelMode.Scene;
using Quillmere.Game.Tests.BlockPuzzle.Shapes;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.Tests.LevelMode.Blocks;

/// <summary>
/// A running level scene over a real board with the shipped block templates: a fixture level is drawn as eight rows
/// of cells, each cell a code ('.' empty, '#' a tile, a letter a block) and the goals given by kind and count.
/// </summary>
public sealed class BlockGame : IDisposable
{
    readonly ShippedGame _game = new();

    /// <summary>The block kind of each letter a fixture row may use.</summary>
    static readonly Dictionary<char, string> s_Codes = new()
    {
        ['C'] = "20",
        ['M'] = "36",
        ['B'] = "30",
        ['N'] = "33",
        ['A'] = "31",
        ['P'] = "29",
        ['D'] = "39",
        ['S'] = "28",
        ['F'] = "19",
        ['G'] = "37",
        ['Q'] = "38",
        ['J'] = "14",
        ['I'] = "23",
        ['K'] = "27",
        ['a'] = "31:23",
    };

    public BlockGame(string[] rows, (QuestType Type, int Count)[]? goals = null, LevelConfig1010? config = null)
    {
        LocalData.Init();
        BlockTypeConfig.Instance().ParseType();
        ObstacleTemplates.Register(Runtime.Assets);
        BlockTemplates.Register(Runtime.Assets);
        LevelEffects.Register(Runtime.Assets);
        var level = config ?? new LevelConfig1010();
        level.placeList = PlaceList(rows);
        LevelReader.Instance.Config = level;
        Runtime.Root.Add(new Node("Pool").With(new GridPool { gridTemplate = Grid.Create() }));
        var boardNode = LevelBlockBoard.Create();
        Board = boardNode.GetComponent<LevelBlockBoard>()!;
        Scene = new LevelGameScene { blockBoard = Board, cellMap = boardNode.Find("Cells")! };
        Runtime.Root.Add(new Node("Scene").With(Scene));
        Runtime.Root.Add(boardNode);
        Goals = new Node("Goals") { Position = new(0, 700) };
        Runtime.Root.Add(Goals);
        Runtime.Step();
        Board.AddPresetBlocks();
        // A goal that is never met keeps the level from being won, which needs the whole game around it.
        foreach (var (type, count) in (goals ?? []).Append((QuestType.QUEST_COLD_PASS, 99)))
        {
            var node = QuestItem.Create();
            Goals.Add(node);
            var item = node.GetComponent<QuestItem>()!;
            item.Fill(new LevelQuest { type = type, count = count });
            Scene.m_questItemList.Add(item);
        }
        for (var r = 0; r < 8; r++)
            for (var c = 0; c < 8; c++)
                if (rows[r][c] == '#')
                {
                    var tile = GridPool.Instance!.Get();
                    tile.Node.SetParent(Board.blockNode, keepWorld: false);
                    var at = LevelGameScene.GetPositionByCoord(r, c);
                    tile.Node.Position = new(at.X, at.Y);
                    Board._gridList[r, c] = tile;
                }
        Runtime.Step();
    }

    static string PlaceList(string[] rows)
    {
        var cells = new List<string>();
        foreach (var row in rows)
            foreach (var code in row)
                cells.Add(s_Codes.GetValueOrDefault(code, "0"));
        return string.Join(",", cells);
    }

    public Runtime Runtime => _game.Runtime;
    public LevelBlockBoard Board { get; }
    public LevelGameScene Scene { get; }
    public Node Goals { get; }

    public LevelCell Cell(int row, int col) => Board.cellList[row, col];

    public T Block<T>(int row, int col) where T : BaseBlock => Assert.IsType<T>(Cell(row, col).blockList.Single(), exactMatch: false);

    public bool HasTile(int row, int col) => Board._gridList[row, col] is not null;

    public int Left(QuestType type) => Scene.GetQuestLeftNumByType((int)type);

    /// <summary>Whether every flight to the goal has landed.</summary>
    public bool Landed(QuestType type) => Scene.GetTargetQuestItem((int)type)!.IsCollectCompeleted();

    /// <summary>Whether any waiting object still holds the turn.</summary>
    public bool Holding => Scene.WaitingList.Any(node => !node.IsDestroyed);

    /// <summary>True when no square is reserved by a mover of any kind.</summary>
    public bool NoReservations()
    {
        foreach (var cell in Board.cellList)
            if (cell.m_isHaveMoveBlock || cell.m_isHaveMoveEmptyBlock || cell.m_isHaveMoveIceBlock || cell.m_isHaveMoveBlockLikeNote)
                return false;
        return true;
    }

    public static string? Clip(BaseBlock block) => block.GetComponent<ClipPlayer>()!.Current;

    public void Run(float seconds)
    {
        for (var i = 0; i < (int)MathF.Ceiling(seconds * 60); i++) Runtime.Step();
    }

    /// <summary>Steps until the condition holds, failing after the given seconds.</summary>
    public float RunUntil(Func<bool> condition, float seconds)
    {
        for (var i = 0; i < seconds * 60; i++)
        {
            if (condition()) return i / 60f;
            Runtime.Step();
        }
        Assert.Fail($"Still waiting after {seconds} s.");
        return seconds;
    }

    public static ClearInfo Line(int rows = 1, int cols = 0) => new() { rowHitCount = rows, colHitCount = cols };

    public static ClearInfo Plane() => new() { clearType = (int)ClearType.CLEAR_TYPE_PAPER_PLANE };

    public void Dispose() => _game.Dispose();
}
