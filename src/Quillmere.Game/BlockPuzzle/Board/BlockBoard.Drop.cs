using System.Collections;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;

namespace Quillmere.Game.BlockPuzzle.Board;

/// <summary>One turn of the classic game, from the release of a piece to the next state of the tray.</summary>
public sealed partial class BlockBoard
{
    /// <summary>
    /// Drops a released piece where its preview shows it, clears and scores the lines it completes, and hands over
    /// to the scene's follow-up; without a preview the piece goes back, or into the hold slot.
    /// </summary>
    public IEnumerator CorDropBlock(Block piece)
    {
        // The preview of the last drag step is in place one frame later.
        yield return null;
        if (GameScene.Instance is not { } scene) yield break;
        var dropped = CanDrop();
        if (dropped)
        {
            if (GameConfigOld.isShowRotating) GameConfigOld.canDecreaseRotateNum = scene.HasBlockChange();
            if (_curCoordsList.Count > 0) PlaceAndClear(scene, piece, [.. _curCoordsList]);
            // The hand of the saved game's fourth tutorial step goes once that step's piece is down.
            if (scene.guideManager is { CurStep: 4 } guide) guide.FinishGuide();
        }
        else scene.OnDropFailed(piece.Index);
        LocalData.CombomNum = scene.Hits;
        LocalData.CombomIntervalNum = combomIntver;
        yield return null;
        FinishPreShow();
        if (dropped || !LocalData.NeedShowGuide()) HideHint();
        // A fitting preview on the way hid the step's marks; a tutorial drop that missed shows them again.
        else scene.ShowGuideHint();
    }

    void PlaceAndClear(GameScene scene, Block piece, List<Int2> cells)
    {
        SoundManagerOld.instance.PlaySound("audio_drop_down", false);
        var grids = piece.GetGridsList();
        var placed = Math.Min(grids.Count, cells.Count);
        for (var i = 0; i < placed; i++) _gridList[cells[i].X, cells[i].Y] = grids[i];
        var lines = GetClearLineCount(cells);
        if (lines > 0)
        {
            scene.Hits++;
            combomIntver = 0;
        }
        for (var i = 0; i < placed; i++)
        {
            var view = grids[i].Node;
            view.SetParent(blockNode, keepWorld: false);
            view.SetAsFirstSibling();
            view.Position = BoardRules.CellCentre(cells[i]);
            view.Scale = Vector2.One;
        }
        ClearLine(cells);
        piece.ClearBlock();
        if (lines == 0)
        {
            scene.OnDropSuc(1);
            combomIntver++;
            if (combomIntver > 2) scene.Hits = 0;
        }
        else scene.OnDropSuc(1.55f);
        boardPart?.PlayDropAni([.. cells.Select(c => new Vector2(c.X, c.Y))]);
    }
}
