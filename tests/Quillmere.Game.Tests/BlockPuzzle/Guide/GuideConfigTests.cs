/*
 * Checks the tutorial's step table in two ways: the shipped content is walked and judged by the
 * rules that the overlay and the board rely on, and small hand-written tables test how GuideConfig
 * reads its files. ParseData fills the steps, GetStepData finds one by its number, and nextStep
 * links it to the following one. The shapes must be parsed before the shipped steps are judged,
 * because ProblemsOf looks up each piece by its type. Debug trays come from a separate file with
 * its own loading call.
 */
using System.Globalization;
using Quillmere.Game.BlockPuzzle.Guide;
using Quillmere.Game.BlockPuzzle.Shapes;
using Quillmere.Game.Tests.BlockPuzzle.Shapes;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.BlockPuzzle.Guide;

/// <summary>The shipped tutorial steps and the reading of the step table.</summary>
public sealed class GuideConfigTests
{
    [Fact]
    public void The_shipped_tutorial_is_three_drops_that_each_empty_the_board_from_the_middle_slot()
    {
        using var game = new ShippedGame();
        BlockTypeConfig.Instance().ParseType();
        var guide = GuideConfig.Instance();
        guide.ParseData();

        var walked = new List<int>();
        var problems = new List<string>();
        // Follows nextStep from step 1 until no step has that number. The limit of ten keeps a
        // table whose steps point back at each other from looping for ever; the comparison with 1,
        // 2, 3 then fails.
        for (var step = guide.GetStepData(1); step is not null; step = guide.GetStepData(step.nextStep))
        {
            walked.Add(step.step);
            if (walked.Count > 10) break;
            problems.AddRange(ProblemsOf(step).Select(p => $"step {step.step}: {p}"));
        }
        Assert.Equal([1, 2, 3], walked);
        Assert.Empty(problems);
        // These tips are outside the chain that starts at step 1, so the walk above does not reach
        // them and they are looked up by number.
        foreach (var tip in (int[])[100, 101, 102]) Assert.NotNull(guide.GetStepData(tip));
    }

    /// <summary>
    /// Yields a text for each broken rule of one step. Faults in the format end the check at once,
    /// since the later checks index the board and the shape and would throw on such data; a taken
    /// cell or a cell left over is only noted, and the check goes on.
    /// </summary>
    static IEnumerable<string> ProblemsOf(StepData step)
    {
        var entries = step.boardInfo.Split(',');
        if (entries.Length != 64) { yield return $"{entries.Length} board entries"; yield break; }
        var board = new int[8, 8];
        for (var i = 0; i < 64; i++)
        {
            if (!int.TryParse(entries[i], out var colour) || colour is < 0 or > 6) { yield return $"board entry {i}"; yield break; }
            // The list runs row by row: entry 12 is row 1, column 4.
            board[i / 8, i % 8] = colour;
        }

        var slots = step.blockInfo.Split(',');
        if (slots.Any(s => s.Split(':').Length != 2)) { yield return "a tray entry without shape and colour"; yield break; }
        // A tray entry is shape:colour, and shape -1 marks an empty slot. The slot number is taken
        // before the filter, so it stays the place in the tray.
        var pieces = slots.Select((s, i) => (Slot: i, Shape: int.Parse(s.Split(':')[0], CultureInfo.InvariantCulture))).Where(p => p.Shape != -1).ToList();
        // The finger always starts on the middle slot, so the one piece must wait there.
        if (pieces.Count != 1 || pieces[0].Slot != 1) { yield return "not exactly one piece, in slot 1"; yield break; }
        var shape = BlockTypeConfig.Instance().GetTypeData(pieces[0].Shape);
        if (shape is null) { yield return $"no shape {pieces[0].Shape}"; yield break; }

        var target = step.validCoords.ToHashSet();
        // Tries the piece at each of the 64 cells as its anchor and asks for exactly the allowed
        // set, in any order. Anchor 27, for example, shifts the piece by row 3 and column 3.
        var fits = Enumerable.Range(0, 64).Any(a => shape.Value.Cells()
            .Select(c => new Int2(c.X + a / 8, c.Y + a % 8)).ToHashSet().SetEquals(target));
        if (!fits) { yield return "the allowed cells are not the piece's cells"; yield break; }
        if (target.Any(c => board[c.X, c.Y] != 0)) yield return "an allowed cell is taken";

        // Plays the drop: 9 is outside the colours 0 to 6 and only has to be non-zero. Rows and
        // columns are then judged on the same filled board, so a cell counts as cleared if either
        // of its lines is full.
        foreach (var c in target) board[c.X, c.Y] = 9;
        var fullRows = Enumerable.Range(0, 8).Where(r => Enumerable.Range(0, 8).All(c => board[r, c] != 0)).ToList();
        var fullCols = Enumerable.Range(0, 8).Where(c => Enumerable.Range(0, 8).All(r => board[r, c] != 0)).ToList();
        for (var r = 0; r < 8; r++)
            for (var c = 0; c < 8; c++)
                if (board[r, c] != 0 && !fullRows.Contains(r) && !fullCols.Contains(c))
                    yield return $"cell ({r}, {c}) stays after the drop";

        // The finger ends on one fixed point at the board's centre: every target lies around it.
        var centreRow = target.Average(c => c.X);
        var centreCol = target.Average(c => c.Y);
        // Rows and columns run from 0 to 7, so the centre is 3.5. A target in the single row 3
        // averages 3 and just passes; one in row 2 is off by 1.5 and fails.
        if (Math.Abs(centreRow - 3.5) > 0.5 || Math.Abs(centreCol - 3.5) > 0.5) yield return "the target is off the centre";
    }

    /// <summary>
    /// Two entries share number 1 and the first in the file wins. Step 9 stands only in guideList1,
    /// which is not searched, so it is not found.
    /// </summary>
    [Fact]
    public void Steps_are_found_by_number_in_file_order_and_a_broken_table_fails_the_start()
    {
        const string steps = """
            { "guideList": [
              { "step": 1, "boardInfo": "0", "blockInfo": "-1:-1,3:2", "validCoords": [{ "coordX": 2, "coordY": 5 }],
                "area1": { "x": 1, "y": 2, "width": 3, "height": 4 }, "nextStep": 7 },
              { "step": 1, "boardInfo": "second", "nextStep": 0 }
            ], "guideList1": [{ "step": 9 }], "boardInfo1": "x" }
            """;
        using (var game = new FrameworkGame(new Dictionary<string, string> { ["text/GuideConfig.json"] = steps }))
        {
            var guide = GuideConfig.Instance();
            guide.ParseData();
            var first = guide.GetStepData(1)!;
            Assert.Equal(("0", "-1:-1,3:2", 7), (first.boardInfo, first.blockInfo, first.nextStep));
            Assert.Equal([new Int2(2, 5)], first.validCoords);
            Assert.Equal(new Rect(1, 2, 3, 4), first.area1);
            Assert.Null(guide.GetStepData(9));
        }
        // The three cases are no file at all, JSON that is cut off, and valid JSON without a
        // guideList. Each must throw, so that a start cannot go on with an empty tutorial.
        foreach (var broken in (string?[])[null, "{ \"guideList\": [", "{ }"])
        {
            var files = broken is null ? null : new Dictionary<string, string> { ["text/GuideConfig.json"] = broken };
            using var game = new FrameworkGame(files);
            Assert.ThrowsAny<Exception>(() => GuideConfig.Instance().ParseData());
        }
    }

    [Fact]
    public void Debug_trays_come_round_in_turn_and_fall_back_to_three_single_cells()
    {
        using var game = new FrameworkGame(new Dictionary<string, string>
        {
            ["text/DebugBlockConfig.json"] = """{ "boardInfo": "0,1", "blockInfo": ["1,2,3", "4,5,6"] }""",
        });
        var guide = GuideConfig.Instance();
        // Before InitDebugBlockData there are no trays to deal, and the fallback is three times
        // shape 1.
        Assert.Equal("1,1,1", guide.GetDebugBlockInfo());
        guide.InitDebugBlockData();
        Assert.Equal("0,1", guide.debugBoardInfo);
        Assert.Equal(["1,2,3", "4,5,6", "1,2,3"], [guide.GetDebugBlockInfo(), guide.GetDebugBlockInfo(), guide.GetDebugBlockInfo()]);
        // After three calls the next tray in turn would be "4,5,6"; the reset goes back to the
        // first one.
        guide.ResetDebugBlockData();
        Assert.Equal("1,2,3", guide.GetDebugBlockInfo());
    }
}
