using Quillmere.Game.LevelMode.Cells;
using Quillmere.Game.LevelMode.Obstacles;
using Quillmere.Game.Tests.BlockPuzzle.Shapes;

namespace Quillmere.Game.Tests.LevelMode.Cells;

/// <summary>A block that notes every hit and step it takes, in one log shared by a stack.</summary>
public sealed class NotingBlock : BaseBlock
{
    public List<string> Log = [];
    public string Name = "";
    public bool Shields;
    public int Floor = 1;

    public override void SetType(int blockType) => Type = blockType;
    public override void SetSortingOrder(int order) { }
    public override Vector3 GetOffsetPosition() => Vector3.Zero;
    public override int GetFloorSpace() => Floor;
    public override void MarkForLineClear(int blockType) => Log.Add($"{Name} mark");
    public override void UnMarkForLineClear() => Log.Add($"{Name} unmark");
    public override void SetGray(bool gray) { }
    public override bool PreventNextClear() => Shields;
    public override void ForceClear() => Log.Add($"{Name} force");
    public override void Clear(ClearInfo clearInfo) => Log.Add($"{Name} hit");
    public override void TriggerStep() => Log.Add($"{Name} step");
}

/// <summary>A running game over the shipped art with the obstacles' templates and a row of level cells.</summary>
public sealed class CellGame : IDisposable
{
    readonly ShippedGame _game = new();

    public CellGame()
    {
        ObstacleTemplates.Register(Runtime.Assets);
        Board = new Node("Board") { Size = new(944, 944) };
        Runtime.Root.Add(Board);
        Runtime.Step();
    }

    public Runtime Runtime => _game.Runtime;
    public Node Board { get; }

    /// <summary>A fresh cell on the board.</summary>
    public LevelCell Cell(int row = 0, int col = 0)
    {
        var node = LevelCell.Create();
        Board.Add(node);
        var cell = node.GetComponent<LevelCell>()!;
        cell.coord = new(row, col);
        return cell;
    }

    /// <summary>A cell holding the blocks of the kinds given, bottom first.</summary>
    public LevelCell Stack(params int[] kinds)
    {
        var cell = Cell();
        foreach (var kind in kinds) Assert.True(cell.AddBlock(LevelBlockFactory.GetBlock(kind)));
        Runtime.Step();
        return cell;
    }

    public NotingBlock Noting(LevelCell cell, string name, List<string> log, int type = 14, bool shields = false)
    {
        var block = new Node(name).With(new NotingBlock { Name = name, Log = log, Shields = shields, Type = type })
            .GetComponent<NotingBlock>()!;
        cell.AddBlock(block);
        return block;
    }

    /// <summary>Lets the game run for some seconds, so that clips reach their ends.</summary>
    public void Run(float seconds)
    {
        for (var i = 0; i < (int)MathF.Ceiling(seconds * 60); i++) Runtime.Step();
    }

    public static ClearInfo Line(int rows = 1, int cols = 0) => new() { rowHitCount = rows, colHitCount = cols };

    public static ClearInfo Plane() => new() { clearType = (int)ClearType.CLEAR_TYPE_PAPER_PLANE };

    public void Dispose() => _game.Dispose();
}
