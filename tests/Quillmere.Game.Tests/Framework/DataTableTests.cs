/*
 * Checks how a typed table is created, filled from a JSON asset and dropped again. CreateDataTable
 * gives an empty table, ReadData starts a read that ends in a later game step, and one of two
 * callbacks then gets a pooled message with the outcome. The tests cover a good text, texts that
 * are missing or hold no table, and the rule of one table per class until it is destroyed or the
 * module shuts down.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.DataTable;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Tests.Framework;

/// <summary>A table of the tests' own, in the shape the game's tables have: lists of rows by public field.</summary>
public sealed class DTSample
{
    public List<Row> Rows = [];

    public sealed class Row
    {
        public int ID;
        public string Name = "";
    }
}

public class DataTableTests
{
    /// <summary>
    /// The second row leaves out Name and has a key that Row lacks: Name keeps its initial "" and
    /// the extra key is passed over.
    /// </summary>
    const string Sample = """{ "Rows": [ { "ID": 3, "Name": "Garden" }, { "ID": 4, "Extra": true } ] }""";

    /// <summary>
    /// A null text leaves the asset out altogether, which is how the missing file case is made. The
    /// content is filled before the game is built on it.
    /// </summary>
    static FrameworkGame Game(string? text)
    {
        var content = new Dictionary<string, string>();
        if (text is not null) content["tables/DTSample.json"] = text;
        var game = new FrameworkGame(content);
        game.AddRoot(new DataTableComponent());
        return game;
    }

    /// <summary>What each callback was given, the message released as its receiver must.</summary>
    static (CallBack<GameEventMessage> Success, CallBack<GameEventMessage> Failure) Recorder(List<string> heard)
    {
        CallBack<GameEventMessage> Record(string what) => message =>
        {
            heard.Add(what + ": " + string.Join(", ", message.Items.Select(item => item switch
            {
                DTSample table => $"table of {table.Rows.Count}",
                _ => item?.ToString(),
            })));
            // The line is built before this call because a released message goes back to the pool
            // and its items may no longer be read.
            ReferencePool.Release(message);
        };
        return (Record("read"), Record("failed"));
    }

    [Fact]
    public void A_created_table_is_empty_until_its_read_ends_and_then_holds_the_rows()
    {
        using var game = Game(Sample);
        var tables = GameManager.DataTable;
        var heard = new List<string>();
        var (success, failure) = Recorder(heard);

        var table = tables.CreateDataTable<DTSample>();
        Assert.Same(table, tables.GetDataTable<DTSample>());
        Assert.Equal((false, null), (table.IsLoading, table.Data));
        table.ReadData("DTSample", success, failure);
        // ReadData only starts the work; the table counts as loading until the step below
        // completes it and runs the callback.
        Assert.True(table.IsLoading);
        game.Step();

        Assert.False(table.IsLoading);
        Assert.Equal(["read: DTSample, table of 2"], heard);
        Assert.Equal((3, "Garden"), (table.Data!.Rows[0].ID, table.Data.Rows[0].Name));
        Assert.Equal((4, ""), (table.Data.Rows[1].ID, table.Data.Rows[1].Name));
        Assert.Equal("DTSample", table.Name);
        Assert.Equal(typeof(DTSample).FullName + ".DTSample", table.FullName);
        // The text asset is held only for the read: its count is back to 0 although the table
        // keeps its rows. The failure test expects the same.
        Assert.Equal(0, game.Runtime.Assets.ReferenceCount("DTSample"));
    }

    /// <summary>
    /// The four cases are no asset, JSON cut off in the middle, a JSON null, and an array where an
    /// object belongs. Where the expected log ends in a colon and a space, the parser's own words
    /// follow, so only the start is compared.
    /// </summary>
    [Theory]
    [InlineData(null, "load DTSample dataTable fail")]
    [InlineData("{ \"Rows\": [ { \"ID\": ", "load DTSample dataTable fail: ")]
    [InlineData("null", "load DTSample dataTable fail: the text holds no table")]
    [InlineData("[1, 2]", "load DTSample dataTable fail: ")]
    public void A_text_that_is_missing_or_no_table_is_logged_and_runs_the_failure_callback(string? text, string log)
    {
        using var game = Game(text);
        var heard = new List<string>();
        var (success, failure) = Recorder(heard);
        var table = GameManager.DataTable.CreateDataTable<DTSample>();

        table.ReadData("DTSample", success, failure);
        game.Step();

        Assert.Equal(["failed: DTSample"], heard);
        Assert.Equal((false, null), (table.IsLoading, table.Data));
        Assert.StartsWith("Error   " + log, Assert.Single(game.Log.Errors), StringComparison.Ordinal);
        Assert.Equal(0, game.Runtime.Assets.ReferenceCount("DTSample"));
    }

    [Fact]
    public void One_table_of_a_class_at_a_time_and_shutting_down_drops_them_all()
    {
        using var game = Game(Sample);
        var tables = GameManager.DataTable;
        var heard = new List<string>();
        var (success, failure) = Recorder(heard);
        // The cast to the concrete manager gives the test Shutdown and Count, which it calls
        // directly.
        var module = (DataTableManager)FrameworkEntry.GetModule<IDataTableManager>()!;

        Assert.False(tables.DestroyDataTable<DTSample>());
        Assert.Null(tables.GetDataTable<DTSample>());
        var table = tables.CreateDataTable<DTSample>();
        var again = Assert.Throws<FrameworkException>(() => tables.CreateDataTable<DTSample>());
        Assert.Equal($"Already exist data table '{typeof(DTSample).FullName}.DTSample'.", again.Message);
        Assert.True(tables.DestroyDataTable<DTSample>());
        Assert.False(tables.HasDataTable<DTSample>());

        // Destroying the first table frees its name, so the create that threw above now succeeds.
        table = tables.CreateDataTable<DTSample>();
        table.ReadData("DTSample", success, failure);
        game.Step();
        Assert.NotNull(table.Data);
        module.Shutdown();

        // Shutdown empties the table itself and not just the manager's list, so a caller still
        // holding the reference sees no rows.
        Assert.Null(table.Data);
        Assert.Equal(0, module.Count);
    }
}
