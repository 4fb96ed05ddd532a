/*
 * Exercises SqliteDocumentStore on real database files. Each test opens a store on a file in its
 * own temporary folder and drives it with callbacks. The store answers through a shared
 * ServiceQueue, and Run pumps that queue once after each operation, so the tests read like
 * synchronous code while still proving that no answer comes before the queue runs. Opening a
 * second store on the same file shows what was really saved. xUnit builds a new instance for each
 * test, so tests share neither folder nor queue.
 */
using Quillmere.Services;
using Quillmere.Services.Documents;

namespace Quillmere.Game.Tests.Data.Services;

public sealed class DocumentStoreTests : IDisposable
{
    const string Path1 = "AllUsers/u1/Data/AllModel";

    readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmere-docs-" + Guid.NewGuid().ToString("N"));
    readonly ServiceQueue _queue = new();

    public DocumentStoreTests() => Directory.CreateDirectory(_folder);

    string File => Path.Combine(_folder, SqliteDocumentStore.FileName);

    /// <summary>Runs one operation and the queue, as a frame would, and gives its result.</summary>
    DocumentResult Run(Action<Action<DocumentResult>> operation)
    {
        // Stays null until the callback runs, which lets the check below prove that the store
        // answers through the queue and not inside the call.
        DocumentResult? result = null;
        operation(r => result = r);
        Assert.Null(result);
        // Rethrows an error from the queue so that it fails the test. This single pass has to
        // deliver the answer, or the method throws.
        _queue.RunPending(error => throw error);
        return result ?? throw new InvalidOperationException("The operation never answered.");
    }

    static Dictionary<string, object> Fields(params (string, object)[] fields)
        => fields.ToDictionary(f => f.Item1, f => f.Item2);

    [Fact]
    public void Replace_merge_get_and_delete_keep_the_four_kinds_of_value_across_a_reopening()
    {
        using (var store = new SqliteDocumentStore(File, _queue))
        {
            Assert.Null(Run(done => store.Get(Path1, done)).Fields);
            Run(done => store.Replace(Path1, Fields(("ItemModel.Coin", 1000), ("Name", "Ann"), ("Gone", true)), done));
            // Replace drops the fields that the new document lacks, so Gone disappears here, while
            // the Merge after it leaves Coin and Name alone.
            Run(done => store.Replace(Path1, Fields(("ItemModel.Coin", 1200), ("Name", "Ann")), done));
            Run(done => store.Merge(Path1, Fields(("TilePassModel.endTime", 6.4e16), ("Flag", false)), done));
        }
        using (var store = new SqliteDocumentStore(File, _queue))
        {
            var fields = Run(done => store.Get(Path1, done)).Fields!;
            // The int 1200 comes back as a long, so the expected value needs the L suffix.
            Assert.Equal(1200L, fields["ItemModel.Coin"]);
            Assert.Equal("Ann", fields["Name"]);
            Assert.Equal(6.4e16, fields["TilePassModel.endTime"]);
            Assert.Equal(false, fields["Flag"]);
            Assert.False(fields.ContainsKey("Gone"));

            Assert.True(Run(done => store.Delete(Path1, done)).Succeeded);
            Assert.Null(Run(done => store.Get(Path1, done)).Fields);
        }
    }

    [Fact]
    public void A_transaction_sees_the_current_document_and_writes_all_of_its_change_or_nothing()
    {
        using var store = new SqliteDocumentStore(File, _queue);
        Run(done => store.Replace(Path1, Fields(("Score", 10)), done));

        var after = Run(done => store.Update(Path1, current =>
        {
            current!["Score"] = (long)current["Score"] + 5;
            current["Rank"] = 1;
            return current;
        }, done));
        Assert.Equal(15L, after.Fields!["Score"]);

        var refused = Run(done => store.Update(Path1, current =>
        {
            // A bare object is no kind of value the store can write, so the whole update must fail
            // and keep Score 15 and Rank 1.
            current!["Score"] = new object();
            return current;
        }, done));
        Assert.False(refused.Succeeded);
        var kept = Run(done => store.Get(Path1, done)).Fields!;
        Assert.Equal(15L, kept["Score"]);
        Assert.Equal(1L, kept["Rank"]);

        // A change function that returns null writes nothing but still counts as success.
        var untouched = Run(done => store.Update("Groups/none", _ => null, done));
        Assert.True(untouched.Succeeded);
        Assert.Null(Run(done => store.Get("Groups/none", done)).Fields);
    }

    [Theory]
    [InlineData("AllUsers/../Data/AllModel")]
    [InlineData("AllUsers/a b/Data/AllModel")]
    [InlineData("AllUsers//Data/AllModel")]
    [InlineData("AllUsers/u1/Data")]
    [InlineData("AllUsers/u1\\x/Data/AllModel")]
    public void A_path_that_is_not_plain_names_is_refused_without_touching_the_store(string path)
    {
        using var store = new SqliteDocumentStore(File, _queue);
        var result = Run(done => store.Replace(path, Fields(("a", 1)), done));
        Assert.False(result.Succeeded);
        Assert.Contains(path, result.Error);
    }

    public void Dispose()
    {
        // A folder that cannot be deleted must not fail a test that has passed.
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
