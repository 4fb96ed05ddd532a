using System.Collections;
using System.Collections.Immutable;
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.BlockPuzzle.Shapes;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.Framework;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.LevelMode.Board;

/// <summary>
/// A level board in play, dressed by the skins: a preset with obstacles and tiles, and a piece held over the one
/// gap it fits, its ghost cells showing and the row it would complete lit in its colour.
/// </summary>
public sealed class LevelBoardSample : Component
{
    public const string Name = "LevelBoard.Preview";

    /// <summary>The preset, row 0 at the top: '#' a tile, 'j' a jar, 'i' an ice over a tile, 'f' a fridge of cans.</summary>
    static readonly ImmutableArray<string> s_Preset =
    [
        "..##..##",
        "....j.##",
        "#...####",
        "###.#i##",
        "#.#..#.#",
        "##.if..#",
        "#..j...#",
        "##.##..#",
    ];

    LevelBlockBoard _board = null!;

    public static void Open()
    {
        var root = new Node(Name).Fill();
        root.AddComponent(new LevelBoardSample());
        GameManager.UI.Node.Add(root);
        root.SiblingIndex = 0;
    }

    protected override void OnStart() => this.StartRoutine(Run());

    IEnumerator Run()
    {
        GameManager.PlayerData.BGImageIndex = 2;
        var skins = SkinManager.Instance!;
        skins.Preload();
        yield return Wait.Until(() => skins.GetSkinByName(SkinPosition.MiniGameBlock, "normal1") is not null
            && skins.GetSkinByName(SkinPosition.MiniGameBoard, "notask_bg") is not null);
        LocalData.NeedGuide = false;
        BlockTypeConfig.Instance().ParseType();
        Build();
        yield return null;
        var piece = Piece(7, 5);
        piece.blockTransform.Scale = Vector2.One;
        // The bar of three held over row 2's gap, a little off the squares' centres as a finger would hold it.
        piece.blockTransform.WorldPosition = _board.Node.ToWorld(
            Quillmere.Game.BlockPuzzle.Board.BoardRules.CellCentre(new Int2(2, 1)) - piece.headPos + new Vector2(20, -30));
        _board.PreShow(piece, true);
    }

    void Build()
    {
        var bg = new Node("Bg") { Size = new(1080, 1920) };
        var bgImage = new Picture { HitTarget = false };
        bg.With(bgImage);
        Node.Add(new Node("Background", bg).Fill().With(new MiniGameBg { bgImage = bgImage }));
        var frame = new Node("Frame") { Size = new(1000, 1000), Position = new(0, 120) };
        var frameImage = new Picture { Mode = PictureMode.Sliced, HitTarget = false };
        frame.With(frameImage);
        Node.Add(frame);
        var pool = new GridPool { gridTemplate = Grid.Create() };
        Node.Add(new Node("GridPool").With(pool));
        pool.Init();
        var boardNode = LevelBlockBoard.Create();
        frame.Add(boardNode);
        _board = boardNode.GetComponent<LevelBlockBoard>()!;
        var part = new LevelBoardPart { boardBg = frameImage, boardCellsParent = boardNode.Find("Board") };
        frame.AddComponent(part);
        _board.boardPart = part;
        pool.blockNodes = [_board.blockNode];
        part.ChangeSkin();
        Node.GetComponentInChildren<MiniGameBg>()?.ChangeSkin();
        LevelReader.Instance.Config ??= new LevelConfig1010();
        LevelReader.Instance.Config.placeList = string.Join(",", s_Preset.SelectMany(row => row.Select(Code)));
        _board.AddPresetBlocks();
    }

    static string Code(char square) => square switch
    {
        '#' => "3",
        'j' => "14",
        'i' => "3:23",
        'f' => "18",
        _ => "0",
    };

    /// <summary>A tray slot under the board with a piece built in it.</summary>
    LevelBlock Piece(int type, int colour)
    {
        var slot = new Node("Slot") { Position = new(0, -620) };
        var carrier = new Node("Piece").With(new BlockSet());
        slot.Add(carrier);
        Node.Add(slot);
        var block = new LevelBlock { blockTransform = carrier, blockBoard = _board };
        slot.AddComponent(block);
        block.AdaptPos();
        block.CreateNext(false, type, colour);
        return block;
    }
}
