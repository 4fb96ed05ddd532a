using System.Collections;
using System.Globalization;
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.BlockPuzzle.Foundation;

namespace Quillmere.Game.BlockPuzzle.Board;

/// <summary>
/// The parts of a board's look that every board shares: the drop-hint markers over the cells and the opening in
/// which the cell wells pop in row by row.
/// </summary>
public static class BoardMarks
{
    /// <summary>Shows marker k on the k-th cell and hides the markers beyond the cells.</summary>
    public static void ShowHint(IReadOnlyList<Node> markers, IReadOnlyList<Int2> cells)
    {
        for (var i = 0; i < markers.Count; i++)
        {
            var marker = markers[i];
            var hint = marker.GetComponent<DropHint>();
            if (i >= cells.Count)
            {
                if (hint is not null) hint.HideSelf();
                else marker.SetActive(false);
                continue;
            }
            marker.Position = BoardRules.CellCentre(cells[i]);
            if (hint is not null) hint.ShowSelf();
            else marker.SetActive(true);
        }
    }

    public static void HideHint(IReadOnlyList<Node> markers)
    {
        foreach (var marker in markers)
        {
            if (marker.GetComponent<DropHint>() is { } hint) hint.HideSelf();
            else marker.SetActive(false);
        }
    }

    /// <summary>Whether the first marker is up: the board is pointing at the one place a piece fits.</summary>
    public static bool FirstShowing(IReadOnlyList<Node> markers) => markers.Count > 0 && markers[0].ActiveSelf;

    /// <summary>
    /// The opening: the 64 cell wells "Board/Image (i)" under the board, found once into <paramref name="wells"/>,
    /// hide at half size and pop in one by one, a short pause after each row.
    /// </summary>
    public static IEnumerator Opening(Node board, List<Node> wells)
    {
        if (wells.Count == 0)
            for (var i = 0; i < Globals.ROW * Globals.COL; i++)
                if (board.Find(string.Format(CultureInfo.InvariantCulture, "Board/Image ({0})", i)) is { } cell) wells.Add(cell);
        foreach (var cell in wells)
        {
            cell.SetActive(false);
            cell.Scale = new Vector2(Globals.VecHalf.X, Globals.VecHalf.Y);
        }
        yield return Wait.Seconds(0.1f);
        for (var i = 0; i < wells.Count; i++)
        {
            wells[i].SetActive(true);
            wells[i].ScaleTo(1f, 0.3f);
            if (i % Globals.COL == Globals.COL - 1) yield return Wait.Seconds(0.03f);
        }
    }
}
