/*
 * Guards the shape data that the puzzle reads from shipped content, together with the lookup and
 * rotation rules built on it. Most tests open a ShippedGame, parse the table through Parsed and
 * compare cells as sets of row and column pairs. The large test gathers its findings in a list, so
 * one run reports all the bad shapes instead of stopping at the first. The last test swaps in a
 * temporary content folder to see parsing fail. The table must be parsed once per runtime before
 * any lookup, and a new runtime is expected to start with an empty one.
 */
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Shapes;

namespace Quillmere.Game.Tests.BlockPuzzle.Shapes;

/// <summary>The shipped shape table, its aliases and the quarter-turn table.</summary>
public sealed class BlockTypeConfigTests
{
    /// <summary>
    /// Ids above 51 that aliases resolve to, so the table must hold an entry for each. These 21 and
    /// the 52 plain ids make 73 entries.
    /// </summary>
    static readonly int[] s_AliasTargets =
        [54, 57, 61, 73, 76, 80, 82, 86, 92, 103, 104, 108, 117, 122, 124, 130, 152, 153, 177, 178, 179];

    static BlockTypeConfig Parsed()
    {
        var config = BlockTypeConfig.Instance();
        config.ParseType();
        return config;
    }

    /// <summary>A shape's cells moved so that their smallest row and column are 0, as a set.</summary>
    static HashSet<Int2> Normalised(IEnumerable<Int2> cells)
    {
        // The sequence is read three times below, so it is copied to a list first. An empty shape
        // would make Min throw.
        var list = cells.ToList();
        var minRow = list.Min(c => c.X);
        var minCol = list.Min(c => c.Y);
        // Example: (0, 0), (0, -1) becomes (0, 1), (0, 0). A turn can move the shape away from its
        // anchor, and this shift lets two shapes be compared by form alone.
        return list.Select(c => new Int2(c.X - minRow, c.Y - minCol)).ToHashSet();
    }

    /// <summary>A clockwise quarter turn on screen: rows run down, columns right.</summary>
    static IEnumerable<Int2> TurnedClockwise(IEnumerable<Int2> cells) => cells.Select(c => new Int2(c.Y, -c.X));

    [Fact]
    public void Every_shape_the_game_asks_for_is_shipped_and_keeps_the_readers_rules()
    {
        using var game = new ShippedGame();
        var config = Parsed();
        var problems = new List<string>();
        var ids = Enumerable.Range(0, 52).Concat(s_AliasTargets).ToList();
        foreach (var id in ids)
            if (config.dataList.Count(d => d.type == id) != 1) problems.Add($"shape {id}: not exactly one entry");
        foreach (var data in config.dataList)
        {
            var cells = data.Cells();
            var where = $"shape {data.type}";
            // With the count check above, this makes the table and the id list match in both
            // directions: a new shape in the data needs its id added here.
            if (!ids.Contains(data.type)) problems.Add($"{where}: nothing asks for it");
            if (!cells.Contains(Int2.Zero)) problems.Add($"{where}: the anchor (0, 0) is not a cell");
            if (cells.Count is < 1 or > 9) problems.Add($"{where}: {cells.Count} cells");
            if (cells.Distinct().Count() != cells.Count) problems.Add($"{where}: a cell twice");
            if (data.coords.Any(c => c.X != MathF.Floor(c.X) || c.Y != MathF.Floor(c.Y)))
                problems.Add($"{where}: a cell off the grid");
            // The head offset puts the piece's centre at its origin: the cells' bounding box is centred.
            var xs = cells.Select(c => c.Y + data.headPosX).ToList();
            // Rows run down while screen y runs up, hence the minus. Shape 3 has cells (0, 0), (1,
            // 0), (1, 1) and offset (-0.5, 0.5): x runs from -0.5 to 0.5 and y likewise, so each
            // pair of extremes sums to 0.
            var ys = cells.Select(c => data.headPosY - c.X).ToList();
            if (Math.Abs(xs.Min() + xs.Max()) > 1e-4 || Math.Abs(ys.Min() + ys.Max()) > 1e-4)
                problems.Add($"{where}: the head offset does not centre the piece");
        }
        foreach (var id in Enumerable.Range(0, 52))
        {
            var turned = GameUitl.GetRotateBlockType(id);
            var from = config.GetTypeData(id)!.Value.Cells();
            var to = config.GetTypeData(turned)!.Value.Cells();
            if (!Normalised(TurnedClockwise(from)).SetEquals(Normalised(to)))
                problems.Add($"shape {id}: a clockwise quarter turn is not shape {turned}");
        }
        Assert.Empty(problems);
    }

    /// <summary>
    /// The alias is applied before the table is searched. Asking for 178 therefore gives shape 86
    /// although 178 has an entry of its own, and that entry is reached through 231.
    /// </summary>
    [Theory]
    [InlineData(231, 178)] // an alias resolves once, not on through 178's own alias
    [InlineData(178, 86)]
    [InlineData(112, 92)]
    [InlineData(242, 179)]
    [InlineData(5, 5)]
    public void Aliases_borrow_their_targets_cells_once(int id, int shape)
    {
        using var game = new ShippedGame();
        var config = Parsed();
        Assert.Equal(shape, config.GetTypeData(id)!.Value.type);
    }

    [Fact]
    public void The_table_is_empty_until_parsed_and_an_unknown_id_has_no_shape()
    {
        using var game = new ShippedGame();
        Assert.Null(BlockTypeConfig.Instance().GetTypeData(0));
        var config = Parsed();
        Assert.Same(config, BlockTypeConfig.Instance());
        Assert.Null(config.GetTypeData(60));
        Assert.Null(config.GetTypeData(-1));
        // A second parse appends a copy; lookups still answer the first.
        var first = config.GetTypeData(3);
        config.ParseType();
        // Two parses of the 73 entries.
        Assert.Equal(146, config.dataList.Count);
        Assert.Same(first!.Value.coords, config.GetTypeData(3)!.Value.coords);
    }

    [Fact]
    public void Cells_and_head_offset_are_read_in_file_order()
    {
        using var game = new ShippedGame();
        var three = Parsed().GetTypeData(3)!.Value;
        Assert.Equal([new Int2(0, 0), new Int2(1, 0), new Int2(1, 1)], three.Cells());
        Assert.Equal((-0.5f, 0.5f), (three.headPosX, three.headPosY));
    }

    [Fact]
    public void Turns_come_back_after_four_and_pairs_after_two()
    {
        int Turn(int id, int times)
        {
            for (var i = 0; i < times; i++) id = GameUitl.GetRotateBlockType(id);
            return id;
        }
        // Covers -3 to 56. Ids outside the turn table map to themselves, so four turns bring them
        // back as well.
        foreach (var id in Enumerable.Range(-3, 60)) Assert.Equal(id, Turn(id, 4));
        foreach (var id in new[] { 1, 7, 10, 12, 31, 32, 43, 45, 48, 50 })
        {
            Assert.NotEqual(id, Turn(id, 1));
            Assert.Equal(id, Turn(id, 2));
        }
        foreach (var id in new[] { 0, 9, 18, 47, 52, -1, 178 }) Assert.Equal(id, GameUitl.GetRotateBlockType(id));
        // Zero to three turns from shape 3 walk through 3, 4, 5, 6, and a fourth returns to 3.
        Assert.Equal([3, 4, 5, 6], new[] { 3, 4, 5, 6 }.Select(i => Turn(3, i - 3)));
        // Turn order does not always follow id order: 19 goes to 24, and 26 is the one that closes
        // the circle back to 19.
        Assert.Equal(24, GameUitl.GetRotateBlockType(19));
        Assert.Equal(19, GameUitl.GetRotateBlockType(26));
    }

    [Fact]
    public void A_missing_or_malformed_table_raises()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quillmere-shapes-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "text"));
        try
        {
            // The text folder exists but holds no table yet, which is the missing case. The file
            // written next is cut off in the middle of its JSON, and a second runtime is bound to
            // read it.
            using (Bound(folder)) Assert.ThrowsAny<Exception>(() => BlockTypeConfig.Instance().ParseType());
            File.WriteAllText(Path.Combine(folder, "text", "blockType.json"), "{\"typeList\": [ {\"type\": 1,");
            using (Bound(folder)) Assert.ThrowsAny<Exception>(() => BlockTypeConfig.Instance().ParseType());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static IDisposable Bound(string contentRoot)
    {
        var runtime = new Runtime(new RuntimeOptions { ContentRoot = contentRoot, Log = new Engine.Diagnostics.LogFile(null) });
        var scope = runtime.Bind();
        return new Unbind(runtime, scope);
    }

    sealed class Unbind(Runtime runtime, Runtime.BindingScope scope) : IDisposable
    {
        public void Dispose()
        {
            // The runtime is disposed while it is still bound to the thread, and the binding is
            // released afterwards, in the same order as ShippedGame.
            runtime.Dispose();
            scope.Dispose();
        }
    }
}
