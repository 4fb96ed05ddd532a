/*
 * Checks how merge table texts become typed rows, from splitting a text into lines up to the
 * manager that holds the tables. The end-to-end tests build a TableGame, which serves texts from
 * memory, starts a read, steps the game and then compares the rows, the bus messages in Heard, the
 * logged errors and the text's reference count. The row tests go straight to ParseDataRow through
 * Row, and the manager test runs with no game at all. In the texts used here a data line starts
 * with an empty column, followed by the id, a note and the data columns, while a '#' as the very
 * first character marks a comment.
 */
using System.Globalization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Download;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.Merge.Events;
using Quillmere.Game.Merge.Tables;
using Quillmere.Game.Tests.Framework;
using MergeTables = Quillmere.Game.Merge.Tables.DataTableComponent;

namespace Quillmere.Game.Tests.Merge;

public class MergeTableTests
{
    /// <summary>
    /// A game with what a table read needs, the merge table component on a node of its own, and table texts by
    /// address; what the bus delivers of the two load events is written into <see cref="Heard"/>.
    /// </summary>
    sealed class TableGame : IDisposable
    {
        readonly FrameworkGame _game;

        /// <summary>
        /// Each key becomes the file tables/&lt;key&gt;.txt, while the tests go on asking for the
        /// bare key as address. Both handlers write one line in a fixed order of fields, so a test
        /// can compare the whole of Heard and thereby also catch an event that came twice or one
        /// that should not have come.
        /// </summary>
        public TableGame(IReadOnlyDictionary<string, string> tables)
        {
            _game = new FrameworkGame(tables.ToDictionary(table => $"tables/{table.Key}.txt", table => table.Value));
            _game.AddRoot(new EventComponent(), new TaskComponent(), new DownloadComponent(), new ResourceComponent());
            var node = new Node("MergeTables");
            Tables = node.AddComponent<MergeTables>();
            _game.Runtime.Root.Add(node);
            _game.Step();
            GameManager.Event.Subscribe(LoadDataTableSuccessEventArgs.EventId, (sender, e) =>
            {
                var loaded = (LoadDataTableSuccessEventArgs)e;
                Heard.Add($"loaded {loaded.DataTableAssetName} {loaded.Duration} {loaded.UserData} by {Name(sender)}");
            });
            GameManager.Event.Subscribe(LoadDataTableFailureEventArgs.EventId, (sender, e) =>
            {
                var failed = (LoadDataTableFailureEventArgs)e;
                Heard.Add($"failed {failed.DataTableAssetName} '{failed.ErrorMessage}' {failed.UserData} by {Name(sender)}");
            });
        }

        /// <summary>
        /// The sender is compared by reference, so "by component" proves that the event came from
        /// this very component and not from the inner table or manager.
        /// </summary>
        string Name(object? sender) => ReferenceEquals(sender, Tables) ? "component" : sender?.ToString() ?? "none";

        public MergeTables Tables { get; }

        public List<string> Heard { get; } = [];

        public IReadOnlyList<string> Errors => _game.Log.Errors;

        public int References(string address) => _game.Runtime.Assets.ReferenceCount(address);

        /// <summary>
        /// ReadData only begins the load. The rows and the event are looked at after four steps, so
        /// a test that calls ReadData itself must step the game before it asserts anything.
        /// </summary>
        public IDataTable<T> Read<T>(string address, object? userData = null) where T : class, IDataRow, new()
        {
            var table = Tables.CreateDataRowDataTable<T>();
            table.ReadData(address, userData);
            _game.Step(4);
            return table;
        }

        public void Dispose() => _game.Dispose();
    }

    [Fact]
    public void A_table_text_becomes_rows_in_file_order_and_the_bus_hears_of_it_once_its_text_is_given_back()
    {
        // Mixes the line ends on purpose: CRLF, bare LF, a lone CR after the quoted line, and none
        // at the end. Quotes around an id or an address are stripped, a blank before the id is
        // tolerated, and blanks inside an address are kept.
        const string text = "#\tid\tnote\taddress\r\n"
            + "\t20101\tcoin\tProp_2_1\r\n"
            + "\n\n"
            + "\t\"10101\"\tquoted id\t\"Prop_1_1\"\r"
            + "\t 10102\tblank before the id\tProp 1 2\n"
            + "#\t10103\ta comment, not a row\tProp_1_3\n"
            + "\t30101\tlast line without an end\tProp_3_1";
        // The byte order mark stands before the '#'. Were it left in, the first line would no
        // longer start with '#' and would be read as a data row.
        using var game = new TableGame(new Dictionary<string, string> { ["PropData"] = "\uFEFF" + text });

        var table = game.Read<DRProp>("PropData", "first read");

        Assert.Equal(["loaded PropData 0 first read by component"], game.Heard);
        // Rows keep the order of the text, so 20101 stays first although it is not the lowest id.
        // The extremes below go by id instead: 10101 stands second in the text and is the minimum.
        Assert.Equal([20101, 10101, 10102, 30101], table.GetAllDataRows().Select(row => row.Id));
        Assert.Equal(["Prop_2_1", "Prop_1_1", "Prop 1 2", "Prop_3_1"], table.GetAllDataRows().Select(r => r.AssetName));
        Assert.Equal((10101, 30101), (table.MinIdDataRow!.Id, table.MaxIdDataRow!.Id));
        // Id 10103 stands only on a commented line, so looking it up gives null and the count
        // stays at 4.
        Assert.Equal((4, "Prop_1_1", null), (table.Count, table[10101]!.AssetName, table.GetDataRow(10103)));
        Assert.Equal(typeof(DRProp).FullName, table.FullName);
        // The read must give its text asset back; a count above zero would mean the table still
        // holds on to it.
        Assert.Equal(0, game.References("PropData"));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// In the fourth case "\r\n\r\na\n\r\rb\r\n\nc" the runs of mixed ends around a, b and c
    /// collapse, leaving three lines. A text of nothing but line ends gives no line at all, just
    /// like the empty text.
    /// </summary>
    [Theory]
    [InlineData("a\r\nb\r\nc", new[] { "a", "b", "c" })]
    [InlineData("a\nb\nc\n", new[] { "a", "b", "c" })]
    [InlineData("a\rb\rc\r", new[] { "a", "b", "c" })]
    [InlineData("\r\n\r\na\n\r\rb\r\n\nc", new[] { "a", "b", "c" })]
    [InlineData("\n\r\n", new string[0])]
    [InlineData("", new string[0])]
    public void Every_kind_of_line_end_gives_the_same_lines_and_no_empty_ones(string text, string[] lines)
    {
        var read = new List<string>();
        // ReadLine moves position past the line it returns and gives null at the end of the text.
        // Calling it once more there must still give null, so a loop like this one ends reliably.
        var position = 0;
        while (text.ReadLine(ref position) is { } line) read.Add(line);
        Assert.Equal(lines, read);
        Assert.Null(text.ReadLine(ref position));
    }

    [Fact]
    public void A_text_of_comments_and_blank_lines_is_an_empty_table_that_loaded()
    {
        using var game = new TableGame(new Dictionary<string, string> { ["MergeOfferData"] = "#\tnothing yet\n\n#\r\n" });

        var table = game.Read<DRMergeOffer>("MergeOfferData");

        // The two blanks before "by" are right: the user data is null and is written as nothing.
        Assert.Equal(["loaded MergeOfferData 0  by component"], game.Heard);
        Assert.Equal((0, null), (table.Count, table.MaxIdDataRow));
    }

    /// <summary>
    /// In the first case the second line starts with a blank, so it is no comment; its id column
    /// "#2" is not a number and stops the read, and row 3 is never reached. The second case repeats
    /// id 1 after rows 1 and 2 are in. The third lacks the address column, so no row is kept.
    /// </summary>
    [Theory]
    [InlineData("\t1\tone\tA\n \t#2\tblank then a hash is a data line\tB\n\t3\tthree\tC",
        "Can not parse data table string with exception", new[] { 1 })]
    [InlineData("\t1\tone\tA\n\t2\ttwo\tB\n\t1\tagain\tC", "Already exist '1' in data table 'Quillmere.Game.Merge.Tables.DRProp'.",
        new[] { 1, 2 })]
    [InlineData("\t1\tno address column", "Can not parse data row string for data table", new int[0])]
    public void A_line_that_cannot_be_read_fails_the_table_and_keeps_the_rows_before_it(string text, string error,
        int[] kept)
    {
        using var game = new TableGame(new Dictionary<string, string> { ["PropData"] = text });

        var table = game.Read<DRProp>("PropData", 7);

        // For a text that loaded but could not be parsed the event's error message is empty; the
        // reason is found only in the log. The user data 7 still comes back to the caller.
        Assert.Equal(["failed PropData '' 7 by component"], game.Heard);
        Assert.Equal(kept, table.GetAllDataRows().Select(row => row.Id));
        var logged = Assert.Single(game.Errors);
        Assert.Contains("Can not parse data table string with exception", logged, StringComparison.Ordinal);
        Assert.Contains(error, logged, StringComparison.Ordinal);
        Assert.Equal(0, game.References("PropData"));
    }

    [Fact]
    public void A_missing_text_is_logged_and_its_failure_carries_the_load_error()
    {
        using var game = new TableGame(new Dictionary<string, string>());

        var table = game.Read<DRProp>("PropData");

        var heard = Assert.Single(game.Heard);
        // Unlike a parse failure, a failed load passes its error on in the event. Only the start
        // of the message is compared, which leaves its remaining wording free to change.
        Assert.StartsWith("failed PropData 'Can not load asset 'PropData'", heard, StringComparison.Ordinal);
        Assert.Contains(game.Errors, line => line.Contains("Load Datatable Asset PropData Failed", StringComparison.Ordinal));
        Assert.Equal(0, table.Count);
    }

    /// <summary>
    /// Parses one line into a fresh row without any table, so a failed test points at the row
    /// type's own column reading.
    /// </summary>
    static T Row<T>(string line) where T : DataRowBase, new()
    {
        var row = new T();
        Assert.True(row.ParseDataRow(line));
        return row;
    }

    [Fact]
    public void Each_row_type_reads_its_columns_with_lists_split_at_underscores_and_zero_empty_only_where_it_says()
    {
        // Empty columns between and after the ids are skipped rather than read as 0, so the route
        // has three stages although more columns follow the note.
        var route = Row<DRPropMerge>("\t1\tchain\t10101\t10102\t\t\"10103\"\t\t");
        Assert.Equal([10101, 10102, 10103], route.MergeRoute);

        // Here a list column of just "0" means no items, and the flag counts as true for 1 alone:
        // the lines below show 2 and 0 both giving false.
        var extra = Row<DRMergeAdditionalOutput>("\t2\tlevel two\t0\t1\t15\t30");
        Assert.Equal((2, 0, true, 15, 30), (extra.Id, extra.AdditionalPropIds.Count, extra.GenerateBubble,
            extra.BubbleCostCoinNum, extra.GenerateBubbleProbability));
        extra = Row<DRMergeAdditionalOutput>("\t5\tlevel five\t20101_30101\t2\t40\t10");
        Assert.Equal([20101, 30101], extra.AdditionalPropIds);
        Assert.False(extra.GenerateBubble);
        Assert.False(Row<DRMergeAdditionalOutput>("\t6\t\t0\t0\t1\t1").GenerateBubble);

        // Inside a longer list a 0 is an ordinary item and keeps its place, so ids and amounts
        // still pair up by index: 0 with 5, 1 with 100 and 17 with 2.
        var chest = Row<DRChestPropReward>("\t30101\tchest\t0_1_17\t5_100_2");
        Assert.Equal([0, 1, 17], chest.RewardPropIds);
        Assert.Equal([5, 100, 2], chest.RewardPropNums);
        var final = Row<DRMergeFinalChestReward>("\t1\tfirst claim\t1\t500");
        Assert.Equal([1], final.RewardPropIds);
        Assert.Equal([500], final.RewardPropNums);
        // Columns past those the row type reads are ignored, whatever they hold.
        var offer = Row<DRMergeOffer>("\t3\trung\t17_1\t5_50\tnot read\t");
        Assert.Equal(3, offer.Id);
        Assert.Equal([17, 1], offer.RewardPropIds);
        Assert.Equal([5, 50], offer.RewardPropNums);

        Assert.Empty(Row<DRGeneratePropWeights>("\t1\tnone\t0").GenerateWeights);
        Assert.Equal("Bubble_Attachment", Row<DRAttachment>("\t1\tbubble\tBubble_Attachment").AssetName);
    }

    [Fact]
    public void Weights_are_read_with_a_decimal_point_whatever_the_language_of_the_device()
    {
        // German writes a decimal comma and uses the point to group digits, so a parse that
        // followed the current culture would not read "0.5" as one half. The old culture is put
        // back in finally, so a failing assert cannot leave it set for code that runs afterwards.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var weights = Row<DRGeneratePropWeights>("\t3\tstage 2\t0.5_0.3_0.2");
            Assert.Equal([0.5f, 0.3f, 0.2f], weights.GenerateWeights);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// ThrowsAny accepts whatever exception type comes, because a bad number and a missing column
    /// need not fail alike. The rule kept is that ParseDataRow raises on such lines instead of
    /// leaving a half-read row unnoticed.
    /// </summary>
    [Theory]
    [InlineData("\tx\tid not a number\tA")]
    [InlineData("\t2\tbubble flag not a number\t0\tyes\t15\t30")]
    [InlineData("\t2\tempty list item\t20101__30101\t1\t15\t30")]
    [InlineData("\t2\tmissing percent\t0\t1\t15")]
    public void A_malformed_number_or_missing_column_raises(string line)
        => Assert.ThrowsAny<Exception>(() => new DRMergeAdditionalOutput().ParseDataRow(line));

    [Fact]
    public void The_manager_keeps_one_table_per_row_type_and_name_and_its_rows_keep_their_extremes()
    {
        // A helper must be set before the first table is created, and null is refused as a helper.
        // The key of a table is the row type's full name, with ".Spare" added for a named one, so
        // two DRProp tables can stand side by side while a second "Spare" raises.
        var manager = new DataTableManager();
        var missing = Assert.Throws<FrameworkException>(() => manager.CreateDataRowDataTable<DRProp>());
        Assert.Equal("You must set data provider helper first.", missing.Message);
        Assert.Throws<FrameworkException>(() => manager.SetDataProviderHelper(null));
        manager.SetDataProviderHelper(new DefaultDataTableHelper());

        var props = manager.CreateDataRowDataTable<DRProp>();
        var named = manager.CreateDataRowDataTable<DRProp>("Spare");
        manager.CreateDataRowDataTable<DRMergeOffer>();
        var again = Assert.Throws<FrameworkException>(() => manager.CreateDataRowDataTable<DRProp>("Spare"));
        Assert.Equal($"Already exist data table '{typeof(DRProp).FullName}.Spare'.", again.Message);
        Assert.Equal($"{typeof(DRProp).FullName}.Spare", named.FullName);
        Assert.Equal([props.FullName, named.FullName, typeof(DRMergeOffer).FullName],
            manager.GetAllDataTables().Select(table => table.FullName));
        Assert.Throws<FrameworkException>(() => manager.GetAllDataTables(null));

        var table = (DataTableManager.DataTable<DRProp>)props;
        // A byte order mark handed over with the text is not part of its first line.
        Assert.True(table.ParseData("\uFEFF#\tid\n\t5\t\tProp_5"));
        // With row 5 from the text the ids are 5, 2, 9 and 7. Removing 2 and then 9 takes away the
        // lowest and the highest, so both extremes have to be found again among the rows left,
        // giving 5 and 7. Removing 9 a second time returns false and does not raise.
        foreach (var id in new[] { 2, 9, 7 }) Assert.True(table.AddDataRow($"\t{id}\t\tProp_{id}"));
        Assert.True(table.RemoveDataRow(2));
        Assert.True(table.RemoveDataRow(9));
        Assert.False(table.RemoveDataRow(9));
        Assert.Equal((5, 7), (table.MinIdDataRow!.Id, table.MaxIdDataRow!.Id));
        Assert.Equal(7, table.GetDataRow(row => row.Id > 5)!.Id);
        Assert.Equal([5, 7], table.GetDataRows(row => row.Id > 0).Select(row => row.Id));
        Assert.Equal("Condition is invalid.", Assert.Throws<FrameworkException>(() => table.GetDataRows(null)).Message);

        Assert.True(manager.DestroyDataTable<DRProp>("Spare"));
        Assert.False(manager.HasDataTable<DRProp>("Spare"));
        // Shutdown also empties the tables it drops: the reference still held here shows no rows
        // and no highest row.
        manager.Shutdown();
        Assert.Equal((0, 0, null), (manager.Count, table.Count, table.MaxIdDataRow));
    }
}
