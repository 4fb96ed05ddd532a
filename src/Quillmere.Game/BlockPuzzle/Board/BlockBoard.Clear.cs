using System.Globalization;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;

namespace Quillmere.Game.BlockPuzzle.Board;

/// <summary>Clearing and scoring a drop in the classic game: the lines, their sweep, sounds, labels and points.</summary>
public sealed partial class BlockBoard
{
    const float AllClearDelay = 1f;
    const float AllClearDelayWithoutCombo = 0.75f;

    /// <summary>
    /// Clears the lines that the dropped piece's cells (already on the board) complete, shows the sweep, the praise
    /// and the combo, and reports the drop's score to the scene; returns the number of lines cleared.
    /// </summary>
    public int ClearLine(List<Int2> cells)
    {
        var scene = GameScene.Instance;
        var lines = GetClearLineCount(cells);
        var pieceCells = cells.Count;
        if (lines > 0 && scene is not null)
            scene.StartRoutine(scene.RoutineShowClearEffect(BoardRules.LineIds(clearRowList, clearColList), [.. cells]));
        RemoveFoundLines();
        var score = pieceCells;
        if (lines > 0 && scene is not null)
        {
            var hits = scene.Hits;
            SoundManagerOld.instance.PlaySound(
                string.Format(CultureInfo.InvariantCulture, "audio_clear_{0}", BoardRules.ClearSoundNumber(hits)), false);
            var cleared = Occupied() == 0 && !LocalData.NeedShowGuide();
            if (cleared)
            {
                SoundManagerOld.instance.PlaySound("audio_clear_all", false);
                scene.After(hits <= 0 ? AllClearDelayWithoutCombo : AllClearDelay, scene.ShowAllClear);
            }
            score = BoardRules.DropScore(pieceCells, lines, hits, cleared);
            if (BoardRules.FirstCellOnLines(cells, clearRowList, clearColList) is { } first)
            {
                var at = BoardRules.CellCentre(first);
                var label = score - pieceCells - (cleared ? Globals.SCORE_CLEAR_ALL : 0);
                scene.floatingEffect?.PlayEffect(lines, label, new Vector3(at, 0));
                if (hits >= 1) scene.ShowComboEffect(hits, new Vector2(BoardRules.ComboLabelX(at.X, first.Y), at.Y));
            }
        }
        scene?.UpdateScore(score, lines > 0);
        return lines;
    }
}
