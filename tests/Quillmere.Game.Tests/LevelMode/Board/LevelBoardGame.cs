using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.BlockPuzzle.Shapes;
using Quillmere.Game.LevelMode.Board;
using Quillmere.Game.LevelMode.Cells;
using Quillmere.Game.Tests.BlockPuzzle.Shapes;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.Tests.LevelMode.Board;

/// <summary>
/// A plain block for the board's tests: it records its hits and steps, covers one or two squares and may shield
/// what lies below it like an ice.
/// </summary>
public sealed class ProbeBlock : BaseBlock
{
    public int Floor = 1;
    public bool Shields;
    public List<ClearInfo> Hits = [];
    public int Steps;
    public int Marks;

    public override void SetType(int blockType) => Type = blockType;
    public override void SetSortingOrder(int order) { }
    public override Vector3 GetOffsetPosition() => Vector3.Zero;
    public override int GetFloorSpace() => Floor;
    public override void MarkForLineClear(int blockType) => Marks++;
    public override void UnMarkForLineClear() => Marks = 0;
    public override void SetGray(bool gray) { }
    public override bool PreventNextClear() => Shields;
    public override void ForceClear() => Node.Destroy();
    public override void Clear(ClearInfo clearInfo) => Hits.Add(clearInfo);
    public override void TriggerStep() => Steps++;
}

/// <summary>A running game with the level board on its root, a tile pool and the shipped shape table.</summary>
public sealed class LevelBoardGame : IDisposable
{
    readonly ShippedGame _game = new();

    public LevelBoardGame(string? placeList = null)
    {
        LocalData.Init();
        LocalData.NeedGuide = false; // the first-game tutorial is not running
        BlockTypeConfig.Instance().ParseType();
        foreach (var (kind, name) in new[] { (18, LevelBlockFactory.Cans), (14, LevelBlockFactory.Jar), (23, LevelBlockFactory.IceNew), (38, LevelBlockFactory.DreamGemMachine) })
        {
            var floor = kind == 18 ? 2 : 1;
            var shields = kind == 23;
            Runtime.Assets.RegisterTemplate(LevelBlockFactory.Address(name),
                () => new Node(name).With(new ProbeBlock { Floor = floor, Shields = shields }));
        }
        LevelReader.Instance.Config = new LevelConfig1010 { placeList = placeList ?? string.Join(",", Enumerable.Repeat("0", 64)) };
        Runtime.Root.Add(new Node("Pool").With(new GridPool { gridTemplate = Grid.Create() }));
        var node = LevelBlockBoard.Create();
        Board = node.GetComponent<LevelBlockBoard>()!;
        Runtime.Root.Add(node);
        Runtime.Step();
    }

    public Runtime Runtime => _game.Runtime;
    public LevelBlockBoard Board { get; }

    /// <summary>Lays a tile on every '#' of the drawn rows.</summary>
    public void Fill(params string[] rows)
    {
        for (var r = 0; r < 8; r++)
            for (var c = 0; c < 8; c++)
                if (rows[r][c] == '#')
                {
                    var tile = GridPool.Instance!.Get();
                    tile.Node.SetParent(Board.blockNode, keepWorld: false);
                    Board._gridList[r, c] = tile;
                }
    }

    /// <summary>A block of a kind added to a square's stack.</summary>
    public ProbeBlock Stack(int row, int col, int kind)
    {
        var block = (ProbeBlock)LevelBlockFactory.GetBlock(kind)!;
        Board.cellList[row, col].AddBlock(block);
        return block;
    }

    /// <summary>A tray slot with a piece of a kind built in it, resting at the tray's scale.</summary>
    public LevelBlock Piece(int type, int color = 2, int index = 0)
    {
        var carrier = new Node("Piece").With(new BlockSet());
        var slot = new Node("Slot");
        slot.Add(carrier);
        var block = new LevelBlock { blockTransform = carrier, blockBoard = Board, Index = index };
        Runtime.Root.Add(slot.With(block));
        Runtime.Step();
        block.CreateNext(false, type, color);
        return block;
    }

    /// <summary>Holds a piece at full size with its head cell over a square.</summary>
    public static void HoldOver(LevelBlock block, Int2 head)
    {
        block.blockTransform.Scale = Vector2.One;
        block.blockTransform.WorldPosition = Quillmere.Game.BlockPuzzle.Board.BoardRules.CellCentre(head) - block.headPos;
    }

    /// <summary>A preset of 64 squares, all empty but the given ones.</summary>
    public static string Preset(params (int Row, int Col, string Codes)[] squares)
    {
        var cells = Enumerable.Repeat("0", 64).ToArray();
        foreach (var (row, col, codes) in squares) cells[row * 8 + col] = codes;
        return string.Join(",", cells);
    }

    public void Dispose() => _game.Dispose();
}
