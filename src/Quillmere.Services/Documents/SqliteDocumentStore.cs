using Microsoft.Data.Sqlite;

namespace Quillmere.Services.Documents;

/// <summary>
/// The documents in a SQLite file (or in memory without one): one row a document, its fields as a JSON object.
/// Several games may open the same file: a change of a document takes the file's write lock for its read and its
/// write, so two games that count up the same field each see the other's count.
/// </summary>
public sealed class SqliteDocumentStore : QueuedDocumentStore
{
    public const string FileName = "documents.db";

    /// <summary>How long a game waits for another that is writing the same file before the operation fails.</summary>
    const int BusyMilliseconds = 10_000;

    readonly SqliteConnection? _connection;
    readonly string? _openProblem;

    public SqliteDocumentStore(string? file, ServiceQueue queue) : base(queue, "Documents")
    {
        try
        {
            var builder = new SqliteConnectionStringBuilder
            {
                DataSource = file ?? ":memory:",
                Mode = file is null ? SqliteOpenMode.Memory : SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
                DefaultTimeout = BusyMilliseconds / 1000,
            };
            _connection = new SqliteConnection(builder.ToString());
            _connection.Open();
            Execute($"PRAGMA busy_timeout = {BusyMilliseconds}");
            Execute("PRAGMA journal_mode = WAL");
            Execute("CREATE TABLE IF NOT EXISTS documents (path TEXT PRIMARY KEY NOT NULL, body TEXT NOT NULL)");
        }
        catch (SqliteException error)
        {
            _connection?.Dispose();
            _connection = null;
            _openProblem = $"The document store cannot be opened: {error.Message}";
        }
    }

    public override bool IsAvailable => _connection is not null;

    SqliteConnection Connection => _connection ?? throw new InvalidOperationException(_openProblem);

    protected override Dictionary<string, object>? ReadDocument(string path) => Read(null, path);

    protected override void WriteDocument(string path, IReadOnlyDictionary<string, object> fields)
        => Write(null, path, fields);

    protected override Dictionary<string, object> MergeDocument(string path,
        IReadOnlyDictionary<string, object> fields) => ChangeDocument(path, current =>
        {
            var body = current ?? new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var (name, value) in fields) body[name] = value;
            return body;
        })!;

    protected override void DeleteDocument(string path)
    {
        using var command = Connection.CreateCommand();
        command.CommandText = "DELETE FROM documents WHERE path = $path";
        command.Parameters.AddWithValue("$path", path);
        command.ExecuteNonQuery();
    }

    protected override Dictionary<string, object>? ChangeDocument(string path,
        Func<Dictionary<string, object>?, Dictionary<string, object>?> change)
    {
        // An immediate transaction holds the write lock from its read on, so no other game's write comes between.
        using var transaction = Connection.BeginTransaction(deferred: false);
        var current = Read(transaction, path);
        var next = change(current);
        if (next is null) return current;
        Write(transaction, path, next);
        transaction.Commit();
        return next;
    }

    Dictionary<string, object>? Read(SqliteTransaction? transaction, string path)
    {
        using var command = Connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "SELECT body FROM documents WHERE path = $path";
        command.Parameters.AddWithValue("$path", path);
        return command.ExecuteScalar() is string body ? DocumentJson.Decode(body) : null;
    }

    void Write(SqliteTransaction? transaction, string path, IReadOnlyDictionary<string, object> fields)
    {
        using var command = Connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT INTO documents (path, body) VALUES ($path, $body) "
            + "ON CONFLICT (path) DO UPDATE SET body = excluded.body";
        command.Parameters.AddWithValue("$path", path);
        command.Parameters.AddWithValue("$body", DocumentJson.Encode(fields));
        command.ExecuteNonQuery();
    }

    void Execute(string sql)
    {
        using var command = _connection!.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    protected override void Closed() => _connection?.Dispose();
}
