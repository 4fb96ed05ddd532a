using System.Collections;
using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.Data.Events;
using Quillmere.Game.LevelMode.Cells;
using Quillmere.Game.LevelMode.Scene;

namespace Quillmere.Game.LevelMode.Board;

/// <summary>Dropping a released piece onto the level board: its tiles, gems and planes go down, then the clear runs.</summary>
public sealed partial class LevelBlockBoard
{
    public void DropBlock(LevelBlock block) => this.StartRoutine(CorDropBlock(block));

    /// <summary>
    /// The drop, over two frames: the piece goes down where its preview shows it, or back to its slot when no
    /// preview shows or when a square of the preview has since been taken; the clear follows a frame later.
    /// </summary>
    public IEnumerator CorDropBlock(LevelBlock block)
    {
        yield return null;
        var canDrop = CanDrop();
        var scene = LevelGameScene.Instance;
        // A mover may have taken a square of the preview since it was drawn: the piece then goes back.
        if (canDrop && !_curCoordsList.TrueForAll(CanTake)) canDrop = false;
        if (!canDrop) scene?.OnDropFailed(block.Index);
        else
        {
            if (GameConfigOld.isShowRotating && scene is not null) GameConfigOld.canDecreaseRotateNum = scene.HasBlockChange();
            if (_curCoordsList.Count > 0) Place(block, [.. _curCoordsList], scene);
            yield return null;
        }
        FinishPreShow();
        if (canDrop || !LocalData.NeedShowGuide()) HideHint();
        if (Globals.IsAutoTestOpen) EventSystemOld.SendMessage(EventTypeOld.AutoTestingInterrupted, []);
    }

    /// <summary>Lays the piece's tiles on the drop's squares (gems and planes become blocks) and starts the clear.</summary>
    void Place(LevelBlock block, List<Int2> coords, LevelGameScene? scene)
    {
        SoundManagerOld.instance.PlaySound("audio_drop_down", false);
        var tiles = block.GetGridsList();
        var n = Math.Min(tiles.Count, coords.Count);
        for (var k = 0; k < n; k++)
        {
            var (tile, at) = (tiles[k], coords[k]);
            var cell = cellList[at.X, at.Y];
            if (tile.IsGemBlock) cell.AddBlock(LevelBlockFactory.GetBlock(tile.GemType));
            else if (tile.IsPlaneBlock) cell.AddBlock(LevelBlockFactory.GetBlock((int)Cells.BlockType.BLOCK_PAPER_PLANE));
            else _gridList[at.X, at.Y] = tile;
            cell.PlayPutBubbleAni();
        }
        if (GetClearLineCount(coords) > 0)
        {
            if (scene is not null) scene.Hits++;
            combomIntver = 0;
        }
        for (var k = 0; k < n; k++)
        {
            var tile = tiles[k];
            if (tile.IsGemBlock || tile.IsPlaneBlock)
            {
                tile.Delete();
                continue;
            }
            tile.Node.SetParent(blockNode, keepWorld: false);
            tile.Node.SetAsFirstSibling();
            tile.Node.Position = BoardRules.CellCentre(coords[k]);
            tile.Node.Scale = Vector2.One;
        }
        block.AfterDrop();
        ClearLine(coords, false);
        boardPart?.PlayDropAni([.. coords.Select(c => new Vector2(c.X, c.Y))]);
    }
}
