using Npgsql;

namespace Quillmere.Services.Documents;

/// <summary>
/// The documents on a PostgreSQL server, shared by every game whose settings name it: one row a document in the
/// table <see cref="Table"/>, which the store makes when the server has none. While the server cannot be reached
/// the store says it is unavailable and asks again every few seconds, so the game recovers when the server is back.
/// The connection string may hold a password: it is kept in the data source and never written to a log or an answer.
/// </summary>
public sealed class PostgresDocumentStore : QueuedDocumentStore
{
    public const string Table = "quillmere_documents";

    /// <summary>The setting that chooses this store, when the settings file does not.</summary>
    public const string EnvironmentVariable = "QUILLMERE_DOCUMENTS_SERVER";

    static readonly TimeSpan ProbeEvery = TimeSpan.FromSeconds(5);

    const string Unreachable = "The document server cannot be reached.";

    readonly NpgsqlDataSource _source;
    readonly Timer _probe;
    volatile bool _available;

    /// <summary>Touched on the store's thread only.</summary>
    bool _hasTable;

    /// <summary>Whether a text is a connection string that the server's client can read.</summary>
    public static bool CanRead(string connectionString)
    {
        try
        {
            _ = new NpgsqlConnectionStringBuilder(connectionString);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Takes a connection string that <see cref="CanRead"/> accepts.</summary>
    public PostgresDocumentStore(string connectionString, ServiceQueue queue) : base(queue, "Document server")
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString);
        // A game should learn soon that the server is away: a few seconds, unless the string asks otherwise.
        if (!builder.ContainsKey("Timeout")) builder.Timeout = 5;
        if (!builder.ContainsKey("Command Timeout")) builder.CommandTimeout = 10;
        // Operations run one at a time, so one connection serves a game, and a server serves as many games.
        if (!builder.ContainsKey("Maximum Pool Size")) builder.MaxPoolSize = 1;
        _source = NpgsqlDataSource.Create(builder);
        _probe = new Timer(_ => RunOnStoreThread(Probe), null, TimeSpan.Zero, Timeout.InfiniteTimeSpan);
    }

    public override bool IsAvailable => _available;

    void Probe()
    {
        try
        {
            using var connection = Open();
        }
        catch (Exception error) when (error is NpgsqlException or TimeoutException or InvalidOperationException)
        {
            Down();
        }
    }

    NpgsqlConnection Open()
    {
        var connection = _source.OpenConnection();
        try
        {
            if (!_hasTable) MakeTable(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        _available = true;
        return connection;
    }

    void MakeTable(NpgsqlConnection connection)
    {
        try
        {
            Execute(connection, null, $"CREATE TABLE IF NOT EXISTS {Table} (path text PRIMARY KEY, body jsonb NOT NULL)");
        }
        // Two games that make the table at the same moment: one of them finds it made.
        catch (PostgresException error) when (error.SqlState is PostgresErrorCodes.UniqueViolation
                                              or PostgresErrorCodes.DuplicateTable
                                              or PostgresErrorCodes.DuplicateObject)
        {
        }
        _hasTable = true;
    }

    void Down()
    {
        _available = false;
        _probe.Change(ProbeEvery, Timeout.InfiniteTimeSpan);
    }

    /// <summary>An error the server itself reports is worded by it; any other means the server is away.</summary>
    protected override string Describe(Exception error)
    {
        switch (error)
        {
            case PostgresException answered:
                return answered.MessageText;
            case NpgsqlException or TimeoutException:
                Down();
                return Unreachable;
            default:
                return error.Message;
        }
    }

    protected override Dictionary<string, object>? ReadDocument(string path)
    {
        using var connection = Open();
        return Read(connection, null, path, lockIt: false);
    }

    protected override void WriteDocument(string path, IReadOnlyDictionary<string, object> fields)
    {
        using var connection = Open();
        Write(connection, null, path, fields);
    }

    protected override Dictionary<string, object> MergeDocument(string path,
        IReadOnlyDictionary<string, object> fields)
    {
        using var connection = Open();
        // The server joins the top-level fields in one statement, so two games' merges both land.
        var body = Scalar(connection, null,
            $"INSERT INTO {Table} AS d (path, body) VALUES ($1, $2::jsonb) "
            + "ON CONFLICT (path) DO UPDATE SET body = d.body || excluded.body RETURNING d.body::text",
            path, DocumentJson.Encode(fields));
        return DocumentJson.Decode((string)body!);
    }

    protected override void DeleteDocument(string path)
    {
        using var connection = Open();
        Execute(connection, null, $"DELETE FROM {Table} WHERE path = $1", path);
    }

    protected override Dictionary<string, object>? ChangeDocument(string path,
        Func<Dictionary<string, object>?, Dictionary<string, object>?> change)
    {
        using var connection = Open();
        using var transaction = connection.BeginTransaction();
        var current = Read(connection, transaction, path, lockIt: true);
        var next = change(current);
        if (next is null) return current;
        Write(connection, transaction, path, next);
        transaction.Commit();
        return next;
    }

    /// <summary>
    /// A locked read holds the path's lock until the transaction ends, also while the document does not exist yet,
    /// so two games that make or count up the same document take turns.
    /// </summary>
    static Dictionary<string, object>? Read(NpgsqlConnection connection, NpgsqlTransaction? transaction, string path,
        bool lockIt)
    {
        if (lockIt) Execute(connection, transaction, "SELECT pg_advisory_xact_lock(hashtextextended($1, 0))", path);
        var body = Scalar(connection, transaction, $"SELECT body::text FROM {Table} WHERE path = $1", path);
        return body is string text ? DocumentJson.Decode(text) : null;
    }

    static void Write(NpgsqlConnection connection, NpgsqlTransaction? transaction, string path,
        IReadOnlyDictionary<string, object> fields)
        => Execute(connection, transaction, $"INSERT INTO {Table} (path, body) VALUES ($1, $2::jsonb) "
            + "ON CONFLICT (path) DO UPDATE SET body = excluded.body", path, DocumentJson.Encode(fields));

    static void Execute(NpgsqlConnection connection, NpgsqlTransaction? transaction, string sql,
        params object[] values)
    {
        using var command = Command(connection, transaction, sql, values);
        command.ExecuteNonQuery();
    }

    static object? Scalar(NpgsqlConnection connection, NpgsqlTransaction? transaction, string sql,
        params object[] values)
    {
        using var command = Command(connection, transaction, sql, values);
        return command.ExecuteScalar();
    }

    static NpgsqlCommand Command(NpgsqlConnection connection, NpgsqlTransaction? transaction, string sql,
        object[] values)
    {
        var command = new NpgsqlCommand(sql, connection, transaction);
        foreach (var value in values) command.Parameters.Add(new NpgsqlParameter { Value = value });
        return command;
    }

    protected override void Closed()
    {
        _probe.Dispose();
        _source.Dispose();
    }
}
