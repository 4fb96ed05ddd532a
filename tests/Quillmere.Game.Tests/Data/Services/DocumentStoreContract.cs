/*
 * Holds the behaviour required of every document store, run through one abstract test class
 * against an SQLite file and a PostgreSQL server. Subclasses only supply OpenStore; the tests call
 * Open, which also remembers each store so that Dispose can close it. Stores answer through the
 * shared Queue, so nothing arrives until RunPending is called, and Wait does that for a single
 * operation. The PostgreSQL class adds a test that reaches its server through a Relay, which can
 * be away at first and come back.
 */
using Quillmere.Services;
using Quillmere.Services.Documents;

namespace Quillmere.Game.Tests.Data.Services;

/// <summary>
/// What every document store must do, run once on the file and once on the server. Each test works under paths of
/// its own, so that runs on one server never see each other's documents.
/// </summary>
public abstract class DocumentStoreContract : IDisposable
{
    /// <summary>
    /// Shared by all the stores of a test, so one RunPending call delivers the answers of every one
    /// of them.
    /// </summary>
    protected readonly ServiceQueue Queue = new();
    readonly List<IDocumentStore> _opened = [];

    /// <summary>A collection name that no other test or run uses.</summary>
    protected readonly string Run = "T" + Guid.NewGuid().ToString("N");

    /// <summary>A new store on the same documents as every other store this test opens.</summary>
    protected abstract IDocumentStore OpenStore();

    /// <summary>
    /// Tests should open stores here and not through OpenStore, or Dispose will not close them.
    /// </summary>
    protected IDocumentStore Open()
    {
        var store = OpenStore();
        _opened.Add(store);
        return store;
    }

    string Doc(string name) => Run + "/" + name;

    /// <summary>Runs one operation and then the queue, as frames do, until it answers.</summary>
    protected DocumentResult Wait(Action<Action<DocumentResult>> operation)
    {
        DocumentResult? result = null;
        operation(r => result = r);
        // An answer must wait for the queue; a store that called back inside the operation itself
        // would fail here.
        Assert.Null(result);
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (result is null && DateTime.UtcNow < deadline)
        {
            // Throwing the error again makes a failed callback fail the test instead of being
            // lost.
            Queue.RunPending(error => throw error);
            if (result is null) Thread.Sleep(2);
        }
        return result ?? throw new TimeoutException("The store never answered.");
    }

    protected static Dictionary<string, object> Fields(params (string, object)[] fields)
        => fields.ToDictionary(f => f.Item1, f => f.Item2);

    [StoreFact]
    public void Replace_merge_get_and_delete_keep_every_kind_of_value_across_a_reopening()
    {
        var path = Doc("u1");
        var store = Open();
        // A missing document is a success with null fields, not a failure.
        Assert.True(Wait(done => store.Get(path, done)) is { Succeeded: true, Fields: null });
        Wait(done => store.Replace(path, Fields(("ItemModel.Coin", 1000), ("Name", "Ann"), ("Gone", true)), done));
        // Replace puts a whole new document in place of the old one, so Gone, which is left out
        // here, must disappear.
        Wait(done => store.Replace(path, Fields(("ItemModel.Coin", 1200), ("Name", "Ann")), done));
        // The score is beyond the range of an int, and the name holds markup that must come back
        // unchanged.
        var seat = Fields(("HeadId", 3), ("Name", "<b>Al</b>"), ("Score", 4_000_000_000L), ("SerialNum", "0146_0001_01"));
        // Merge adds these fields beside those already stored. One of them, 7, holds a whole
        // nested set of fields.
        Wait(done => store.Merge(path, Fields(("endTime", 6.4e16), ("Flag", false), ("Tiny", 1.5e-7), ("7", seat)), done));
        // The reading below goes through a newly opened store, so the values must have been kept
        // outside this one. Dispose closes this store a second time, which every store therefore
        // has to accept.
        store.Dispose();

        var fields = Wait(done => Open().Get(path, done)).Fields!;
        // Whole numbers come back as long even when stored as int, so callers must cast to long.
        Assert.Equal(1200L, fields["ItemModel.Coin"]);
        Assert.Equal("Ann", fields["Name"]);
        Assert.Equal(6.4e16, fields["endTime"]);
        Assert.Equal(1.5e-7, fields["Tiny"]);
        Assert.Equal(false, fields["Flag"]);
        Assert.False(fields.ContainsKey("Gone"));
        var read = Assert.IsType<Dictionary<string, object>>(fields["7"]);
        Assert.Equal([3L, "<b>Al</b>", 4_000_000_000L, "0146_0001_01"], new[] { read["HeadId"], read["Name"], read["Score"], read["SerialNum"] });

        var store2 = Open();
        Assert.True(Wait(done => store2.Delete(path, done)).Succeeded);
        Assert.Null(Wait(done => store2.Get(path, done)).Fields);
    }

    [StoreFact]
    public void A_transaction_sees_the_current_document_and_writes_all_of_its_change_or_nothing()
    {
        var path = Doc("term");
        var store = Open();
        Wait(done => store.Replace(path, Fields(("Score", 10)), done));

        // The function gets the current fields and returns those to write; the result then carries
        // the document as written.
        var after = Wait(done => store.Update(path, current =>
        {
            current!["Score"] = (long)current["Score"] + 5;
            current["Rank"] = 1;
            return current;
        }, done));
        Assert.Equal(15L, after.Fields!["Score"]);

        var refused = Wait(done => store.Update(path, current =>
        {
            // A plain object cannot be stored, so the whole update must be refused, leaving score
            // 15 and rank 1 as they were.
            current!["Score"] = new object();
            return current;
        }, done));
        Assert.False(refused.Succeeded);
        var kept = Wait(done => store.Get(path, done)).Fields!;
        Assert.Equal(15L, kept["Score"]);
        Assert.Equal(1L, kept["Rank"]);

        // Returning null means write nothing. It counts as a success and must not create the
        // document.
        var untouched = Wait(done => store.Update(Doc("none"), _ => null, done));
        Assert.True(untouched.Succeeded);
        Assert.Null(Wait(done => store.Get(Doc("none"), done)).Fields);
    }

    /// <summary>
    /// A hundred and twenty players on as many games join at once: each counts itself into the term document in one
    /// transaction and writes its seat into its group of fifty with a merged write. Every count is different, and
    /// the groups hold every seat.
    /// </summary>
    [StoreFact]
    public void Players_joining_at_once_each_get_their_own_seat_and_no_seat_is_lost()
    {
        const int players = 120;
        var term = Doc("00000146");
        // One store for each player, all on the same documents, so the updates compete as those of
        // separate games would.
        var stores = Enumerable.Range(0, players).Select(_ => Open()).ToArray();
        var counts = new long?[players];
        var seated = 0;
        for (var i = 0; i < players; i++)
        {
            var player = i;
            stores[player].Update(term, current =>
            {
                // The first player to join finds no document and starts an empty one.
                var next = current ?? new Dictionary<string, object>(StringComparer.Ordinal);
                // A missing count is taken as 0, so the first player gets 1.
                next["Bronze"] = (current?.GetValueOrDefault("Bronze") as long? ?? 0) + 1;
                return next;
            }, joined =>
            {
                Assert.True(joined.Succeeded, joined.Error);
                var n = (long)joined.Fields!["Bronze"];
                counts[player] = n;
                // Counts start at 1 and groups hold 50: count 50 is group 1, index 50, and count
                // 51 is group 2, index 1.
                var group = (n - 1) / 50 + 1;
                var index = (n - 1) % 50 + 1;
                var seat = Fields(("HeadId", player % 9 + 1), ("Name", "P" + player), ("Score", 100 + player),
                    ("SerialNum", $"0146_{group:D4}_{index:D2}"));
                // The seat is written only once the count is known, from inside the first answer.
                // It must be a merge, because a replace would wipe out the seats others have
                // written to the same group.
                stores[player].Merge($"{term}/Bronze/Group{group:D8}", Fields((index.ToString(), seat)), written =>
                {
                    Assert.True(written.Succeeded, written.Error);
                    // Answers are delivered by RunPending in the loop below, so a plain increment
                    // is enough.
                    seated++;
                });
            });
        }
        var deadline = DateTime.UtcNow.AddSeconds(60);
        // The queue has to run many times over, because each join adds a second operation when its
        // first is answered.
        while (seated < players && DateTime.UtcNow < deadline)
        {
            Queue.RunPending(error => throw error);
            Thread.Sleep(2);
        }

        Assert.Equal(players, seated);
        // Sorted, the counts must be exactly 1 to 120; a lost update would show as a duplicate and
        // a gap.
        Assert.Equal(Enumerable.Range(1, players).Select(n => (long)n), counts.Select(c => c!.Value).Order());
        Assert.Equal(120L, Wait(done => stores[0].Get(term, done)).Fields!["Bronze"]);
        // 120 players fill two groups and put 20 in the third. The fourth is read to show that no
        // seat spilled over, and its missing document counts as 0.
        var groups = Enumerable.Range(1, 4)
            .Select(g => Wait(done => stores[0].Get($"{term}/Bronze/Group{g:D8}", done)).Fields?.Count ?? 0);
        Assert.Equal([50, 50, 20, 0], groups);
    }

    public virtual void Dispose()
    {
        foreach (var store in _opened) store.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>
/// Runs the contract on an SQLite file in a temporary folder that each test gets for itself.
/// </summary>
public sealed class SqliteDocumentStoreTests : DocumentStoreContract
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmere-docs-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The folder has to exist before the first store opens its file in it.
    /// </summary>
    public SqliteDocumentStoreTests() => Directory.CreateDirectory(_folder);

    /// <summary>
    /// The same file each time, so stores opened one after another or together see the same
    /// documents.
    /// </summary>
    protected override IDocumentStore OpenStore()
        => new SqliteDocumentStore(Path.Combine(_folder, SqliteDocumentStore.FileName), Queue);

    /// <summary>Every store shares the check, which answers before anything reaches the file.</summary>
    [Theory]
    [InlineData("AllUsers/../Data/AllModel")]
    [InlineData("AllUsers/a b/Data/AllModel")]
    [InlineData("AllUsers//Data/AllModel")]
    [InlineData("AllUsers/u1/Data")]
    [InlineData("AllUsers/u1\\x/Data/AllModel")]
    public void A_path_that_is_not_plain_names_is_refused_without_touching_the_store(string path)
    {
        // The refusal comes through the queue like any other answer, since Wait fails on one given
        // at once.
        var result = Wait(done => Open().Replace(path, Fields(("a", 1)), done));
        Assert.False(result.Succeeded);
        Assert.Contains(path, result.Error);
    }

    public override void Dispose()
    {
        // The stores are closed first, because a file still open can keep its folder from being
        // deleted.
        base.Dispose();
        // A folder that cannot be removed is left behind and does not fail the test.
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}

/// <summary>The contract on a PostgreSQL server named by <see cref="Variable"/>; skipped, saying so, without one.</summary>
public sealed class PostgresDocumentStoreTests : DocumentStoreContract
{
    public const string Variable = "QUILLMERE_TEST_DOCUMENTS_SERVER";

    /// <summary>
    /// An empty variable counts as not set, so the tests are skipped and do not try to connect with
    /// an empty string.
    /// </summary>
    static string? Server => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } server ? server : null;

    public static string? SkipReason => Server is null
        ? $"No PostgreSQL server for the document store's contract: set {Variable} to a connection string to run it."
        : null;

    /// <summary>
    /// Server is null without the variable, so this relies on the tests being skipped in that case.
    /// </summary>
    protected override IDocumentStore OpenStore() => new PostgresDocumentStore(Server!, Queue);

    /// <summary>
    /// A server that is away makes the store unavailable, which the game reads as no network, and every operation
    /// fails without repeating the password; once the server answers again the store is available by itself.
    /// </summary>
    [StoreFact]
    public void A_server_that_is_away_fails_each_operation_and_is_found_again_when_it_is_back()
    {
        var real = new Npgsql.NpgsqlConnectionStringBuilder(Server);
        using var relay = new Relay(real.Host!, real.Port);
        // The same login and database, but reached through the relay's port, which nothing is
        // listening on yet.
        var away = new Npgsql.NpgsqlConnectionStringBuilder(Server) { Host = "127.0.0.1", Port = relay.Port };
        // Opened directly and closed in the finally block, so the store is gone before the relay
        // it connects through.
        var store = new PostgresDocumentStore(away.ConnectionString, Queue);
        try
        {
            var failed = Wait(done => store.Get(Run + "/u1", done));
            Assert.False(failed.Succeeded);
            Assert.False(store.IsAvailable);
            // Only means something when the connection string holds a password; without one the
            // check itself cannot run.
            Assert.DoesNotContain(real.Password!, failed.Error);

            relay.Start();
            // The loop below starts no operation and does not run the queue, so the store has to
            // notice by itself that the server is back.
            var deadline = DateTime.UtcNow.AddSeconds(20);
            while (!store.IsAvailable && DateTime.UtcNow < deadline) Thread.Sleep(50);
            Assert.True(store.IsAvailable);
            Assert.True(Wait(done => store.Merge(Run + "/u1", Fields(("Score", 1)), done)).Succeeded);
        }
        finally
        {
            store.Dispose();
        }
    }

    /// <summary>A port that refuses connections until it is started, and then passes them on to the server.</summary>
    sealed class Relay : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system choose a free port.
        /// </summary>
        System.Net.Sockets.TcpListener _listener = new(System.Net.IPAddress.Loopback, 0);
        readonly string _host;
        readonly int _port;
        readonly CancellationTokenSource _stop = new();

        public Relay(string host, int port)
        {
            (_host, _port) = (host, port);
            // Listening for a moment settles the port number; once stopped, that port refuses
            // connections until Start listens on it again.
            _listener.Start();
            Port = ((System.Net.IPEndPoint)_listener.LocalEndpoint).Port;
            _listener.Stop();
        }

        public int Port { get; }

        public void Start()
        {
            // A new listener on the port already handed out, so that the connection string made
            // earlier leads here.
            _listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, Port);
            _listener.Start();
            _ = Task.Run(async () =>
            {
                while (!_stop.IsCancellationRequested)
                {
                    var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                    // Each connection gets its own task, so accepting goes on while earlier ones
                    // are still being copied; a store may hold several at once.
                    _ = Task.Run(async () =>
                    {
                        using var _ = client;
                        using var server = new System.Net.Sockets.TcpClient();
                        await server.ConnectAsync(_host, _port, _stop.Token);
                        var up = client.GetStream().CopyToAsync(server.GetStream(), _stop.Token);
                        var down = server.GetStream().CopyToAsync(client.GetStream(), _stop.Token);
                        // When either side closes, the wait ends and both connections are
                        // disposed, which also ends the copy in the other direction.
                        await Task.WhenAny(up, down);
                    });
                }
            });
        }

        public void Dispose()
        {
            // Cancelling ends the accept loop and the copies under way, while stopping the
            // listener frees the port.
            _stop.Cancel();
            _listener.Stop();
        }
    }
}
