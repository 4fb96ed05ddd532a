using System.Collections;
using System.Globalization;
using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.LevelMode.Cells;
using Quillmere.Game.LevelMode.Scene;

namespace Quillmere.Game.LevelMode.Board;

/// <summary>
/// Clearing the full lines of the level board: a line is full when each of its squares holds a tile or a block that
/// counts as filled; every hit square gets one hit record per clear, counting the rows and columns that crossed it,
/// and the cells then take their turn step.
/// </summary>
public sealed partial class LevelBlockBoard
{
    /// <summary>The squares of the clear's lines take this long to settle before the next turn is checked.</summary>
    const float ClearedDelay = 1.55f;
    const float PlainDelay = 1f;

    bool LineSquareFilled(int row, int col) => _gridList[row, col] is not null || cellList[row, col]?.CanConnect() == true;

    /// <summary>Lists the full rows and columns through the given squares, in the order met; returns how many.</summary>
    public int GetClearLineCount(List<Int2> coordsList)
    {
        clearRowList.Clear();
        clearColList.Clear();
        foreach (var coord in coordsList)
        {
            if (!clearRowList.Contains(coord.X) && LineFilled(coord.X, true, LineSquareFilled)) clearRowList.Add(coord.X);
            if (!clearColList.Contains(coord.Y) && LineFilled(coord.Y, false, LineSquareFilled)) clearColList.Add(coord.Y);
        }
        return clearRowList.Count + clearColList.Count;
    }

    /// <summary>Finds the full lines through the squares and starts their clear a frame later; returns how many.</summary>
    public int ClearLine(List<Int2> coordsList, bool isAutoCheck)
    {
        var lines = GetClearLineCount(coordsList);
        this.StartRoutine(ClearLines(coordsList, isAutoCheck));
        return lines;
    }

    /// <summary>
    /// The clear: the board is searched again, the tiles of the full lines go (a tile under an ice stays), each
    /// hit square's cell takes its record, the cells step (not on an automatic check), and the move is scored.
    /// </summary>
    public IEnumerator ClearLines(List<Int2> coordsList, bool isAutoCheck)
    {
        yield return null;
        var lines = GetClearLineCount(coordsList);
        var scene = LevelGameScene.Instance;
        if (lines > 0) scene?.ShowClearEffect(BoardRules.LineIds(clearRowList, clearColList), [.. coordsList]);
        RemoveLineTiles();
        foreach (var (key, record) in HitRecords())
        {
            record.color = 1;
            cellList[key.X, key.Y].Clear(record);
        }
        if (!isAutoCheck)
            for (var row = 0; row < LineCount; row++)
                for (var col = 0; col < LineCount; col++)
                    cellList[row, col]?.OnTriggerStep();
        if (scene is null) yield break;
        Score(scene, coordsList, lines, isAutoCheck);
        if (lines > 0) scene.OnDropSuc(ClearedDelay);
        else
        {
            scene.OnDropSuc(PlainDelay);
            combomIntver++;
            if (combomIntver > 2) scene.Hits = 0;
        }
    }

    /// <summary>The tiles of the full lines back to the pool, with the bubble on their square; ice keeps its tile.</summary>
    void RemoveLineTiles()
    {
        for (var row = 0; row < Side; row++)
            for (var col = 0; col < Side; col++)
            {
                if (!clearRowList.Contains(row) && !clearColList.Contains(col)) continue;
                if (_gridList[row, col] is not { } tile || cellList[row, col] is { } shielded && shielded.HasPreventNextClear())
                    continue;
                tile.Delete();
                _gridList[row, col] = null;
                cellList[row, col]?.ClearBubble();
            }
    }

    /// <summary>
    /// One hit record per hit square, rows first, then columns: a square covered by a multi-square block counts
    /// against the block's anchor, once per covered square and line.
    /// </summary>
    List<(Int2 Key, ClearInfo Record)> HitRecords()
    {
        var records = new List<(Int2 Key, ClearInfo Record)>();
        var byKey = new Dictionary<Int2, ClearInfo>();
        foreach (var row in clearRowList)
            for (var i = 0; i < LineCount; i++) Record(new Int2(row, i)).AddRowHit();
        foreach (var col in clearColList)
            for (var i = 0; i < LineCount; i++) Record(new Int2(i, col)).AddColHit();
        return records;

        ClearInfo Record(Int2 square)
        {
            var key = cellList[square.X, square.Y].bindBlock?.parentCell?.coord ?? square;
            if (byKey.TryGetValue(key, out var record)) return record;
            record = new ClearInfo();
            byKey[key] = record;
            records.Add((key, record));
            return record;
        }
    }

    /// <summary>
    /// The points of a move in a score level: its squares, 5 × n × (n + 1) for n lines, 10 per combo step from a
    /// combo of 2; there is no bonus for an empty board. An automatic check places nothing and scores no squares.
    /// </summary>
    public static int MoveScore(int cells, int lines, int hits, bool isAutoCheck)
        => BoardRules.DropScore(isAutoCheck ? 0 : cells, lines, hits, false);

    /// <summary>
    /// The move's sound, praise and, in a score level, its points. A goal level raises the combo once more per
    /// clear; an automatic check scores no squares.
    /// </summary>
    void Score(LevelGameScene scene, List<Int2> coordsList, int lines, bool isAutoCheck)
    {
        if (lines >= 1)
            SoundManagerOld.instance.PlaySound(
                string.Format(CultureInfo.InvariantCulture, "audio_clear_{0}", BoardRules.ClearSoundNumber(scene.Hits)), false);
        var first = BoardRules.FirstCellOnLines(coordsList, clearRowList, clearColList);
        if (!scene.IsCollectScore)
        {
            if (lines < 1) return;
            scene.Hits++;
            if (first is { } at) scene.ShowScoreEffect(lines, 0, new Vector3(BoardRules.CellCentre(at), 0));
            return;
        }
        var cells = isAutoCheck ? 0 : coordsList.Count;
        var score = MoveScore(coordsList.Count, lines, scene.Hits, isAutoCheck);
        if (lines >= 1 && first is { } square)
        {
            var centre = BoardRules.CellCentre(square);
            scene.ShowScoreEffect(lines, score - cells, new Vector3(centre, 0));
            if (scene.Hits > 0)
                scene.ShowComboEffect(scene.Hits, new Vector3(BoardRules.ComboLabelX(centre.X, square.Y), centre.Y, 0));
        }
        scene.UpdateScore(score, lines > 0);
        scene.UpdateQuestInstantCount(0, score);
        scene.PlayScoreUpdate(score);
    }
}
