using System.Globalization;
using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Blocks;
using Quillmere.Game.LevelMode.Cells;
using Quillmere.Game.LevelMode.Scene;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.LevelMode.Board;

/// <summary>Laying a level's preset out on the board, and the tutorial's saved board strings.</summary>
public sealed partial class LevelBlockBoard
{
    /// <summary>
    /// Lays out the level's preset squares: a code 1–8 is a plain tile of colour 1, any other code a special block;
    /// a multi-cell block binds the squares it covers to its anchor. Springboards and winds follow when a penguin
    /// or a balloon was placed.
    /// </summary>
    public void AddPresetBlocks()
    {
        var preset = LevelReader.Instance.GetPresetBlocks();
        for (var row = 0; row < LineCount; row++)
            for (var col = 0; col < LineCount; col++)
            {
                var index = row * LineCount + col;
                if (index >= preset.Count) continue;
                foreach (var code in preset[index]) AddPresetCode(row, col, code);
            }
        if (m_isHavePenguin) AddSpringboard();
        if (m_isHaveBalloon) AddBalloonWind();
    }

    void AddPresetCode(int row, int col, int code)
    {
        if (code is >= 1 and <= 8)
        {
            if (_gridList[row, col] is null) PutTile(new Int2(row, col), 1);
            return;
        }
        if (LevelBlockFactory.GetBlock(code) is not { } block || cellList[row, col] is not { } cell) return;
        cell.AddBlock(block);
        if (code == 28) IsHaveSoapBubble = true;
        else if (code == 29) m_isHavePenguin = true;
        else if (code == 31) m_isHaveBalloon = true;
        var floor = block.GetFloorSpace();
        for (var i = 0; i < floor; i++)
            for (var j = 0; j < floor; j++)
                if (i != 0 || j != 0) Bind(cell, block, new Int2(row + i, col + j));
        var level = LevelReader.Instance.Config;
        if (block is LevelIceMaker maker) maker.setStep(level?.iceMachineStep ?? 0);
        else if (block is LevelDreamGem gem) gem.setStep(level?.dreamGemStep ?? 0);
        else if (block is IceMachine machine) BindIceMachine(cell, machine, row, col);
    }

    /// <summary>
    /// An ice machine binds the squares of its bar, nearest first, in its direction (0 up, 1 right, 2 down, 3 left);
    /// a machine the level lists no bar for binds none.
    /// </summary>
    void BindIceMachine(LevelCell anchor, IceMachine machine, int row, int col)
    {
        var config = IceMachineBar(row, col);
        machine.SetConfig(config);
        var step = config.direct switch
        {
            0 => new Int2(-1, 0),
            1 => new Int2(0, 1),
            2 => new Int2(1, 0),
            3 => new Int2(0, -1),
            _ => Int2.Zero,
        };
        if (step == Int2.Zero) return;
        for (var k = 1; k <= config.length; k++) Bind(anchor, machine, new Int2(row + step.X * k, col + step.Y * k));
    }

    /// <summary>The level's bar of the ice machine anchored on (row, col), all zero when it lists none.</summary>
    static IceMachineConfig IceMachineBar(int row, int col)
    {
        foreach (var bar in LevelReader.Instance.Config?.iceCrusherList ?? [])
            if (bar.coordX == row && bar.coordY == col) return bar;
        return default;
    }

    /// <summary>A square covered by the multi-cell block of an anchor cell.</summary>
    void Bind(LevelCell anchor, BaseBlock block, Int2 covered)
    {
        if (!IsValidCoord(covered)) return;
        cellList[covered.X, covered.Y].bindBlock = block;
        anchor.bindCoordList.Add(covered);
    }

    /// <summary>A springboard in the bottom square of every column.</summary>
    public void AddSpringboard() => AddToBottomRow(43);

    /// <summary>A wind in the bottom square of every column.</summary>
    public void AddBalloonWind() => AddToBottomRow(42);

    void AddToBottomRow(int blockType)
    {
        for (var col = 0; col < LineCount; col++)
            if (LevelBlockFactory.GetBlock(blockType) is { } block) cellList[LineCount - 1, col]?.AddBlock(block);
    }

    /// <summary>A tile from the pool laid on a square in a colour.</summary>
    Grid? PutTile(Int2 coord, int color)
    {
        if (GridPool.Instance?.Get() is not { } grid) return null;
        grid.Node.SetParent(blockNode, keepWorld: false);
        grid.Node.Position = BoardRules.CellCentre(coord);
        grid.Node.Scale = Vector2.One;
        grid.SetNormal(color);
        _gridList[coord.X, coord.Y] = grid;
        return grid;
    }

    /// <summary>
    /// Lays a saved board string (colour indices, comma-separated, row-major): the tutorial step's board while the
    /// tutorial runs, else the classic mode's saved board. Squares that hold a tile keep it.
    /// </summary>
    public void ReloadLastGrids()
    {
        var info = LocalData.NeedShowGuide()
            ? LevelGameScene.Instance?.guideManager?.GetBoardInfoCur() ?? ""
            : LocalData.LastBoardInfo;
        if (string.IsNullOrEmpty(info)) return;
        var entries = info.Split(',');
        for (var row = 0; row < Side; row++)
            for (var col = 0; col < Side; col++)
            {
                var index = row * Side + col;
                if (index >= entries.Length || _gridList[row, col] is not null) continue;
                if (int.TryParse(entries[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var color) && color > 0)
                    PutTile(new Int2(row, col), color);
            }
    }

    /// <summary>The board as 64 comma-separated colour indices, 0 for a square without a tile; the level mode stores none.</summary>
    public string SaveGameInfo()
    {
        var colours = new string[Side * Side];
        for (var row = 0; row < Side; row++)
            for (var col = 0; col < Side; col++)
                colours[row * Side + col] = (_gridList[row, col]?.GetImageIndex() ?? 0).ToString(CultureInfo.InvariantCulture);
        return string.Join(",", colours);
    }
}
