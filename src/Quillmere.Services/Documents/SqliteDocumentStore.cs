using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Quillmere.Services.Documents;

/// <summary>
/// The documents in a SQLite file of the data folder (or in memory without one): one row a document, its fields as
/// a JSON object. Operations run at once on the caller's thread and answer through the queue.
/// </summary>
public sealed class SqliteDocumentStore : IDocumentStore
{
    public const string FileName = "documents.db";

    readonly SqliteConnection? _connection;
    readonly ServiceQueue _queue;
    readonly string? _openProblem;

    public SqliteDocumentStore(string? file, ServiceQueue queue)
    {
        _queue = queue;
        try
        {
            var builder = new SqliteConnectionStringBuilder
            {
                DataSource = file ?? ":memory:",
                Mode = file is null ? SqliteOpenMode.Memory : SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
            };
            _connection = new SqliteConnection(builder.ToString());
            _connection.Open();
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

    public bool IsAvailable => _connection is not null;

    public void Get(string path, Action<DocumentResult> done) => Run(path, done, connection =>
        new DocumentResult(true, Read(connection, null, path), null));

    public void Replace(string path, IReadOnlyDictionary<string, object> fields, Action<DocumentResult> done)
        => Run(path, done, connection =>
        {
            var body = new Dictionary<string, object>(fields, StringComparer.Ordinal);
            Write(connection, null, path, body);
            return new DocumentResult(true, body, null);
        });

    public void Merge(string path, IReadOnlyDictionary<string, object> fields, Action<DocumentResult> done)
        => Update(path, current =>
        {
            var body = current ?? new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var (name, value) in fields) body[name] = value;
            return body;
        }, done);

    public void Delete(string path, Action<DocumentResult> done) => Run(path, done, connection =>
    {
        using var command = connection.CreateCommand();
        command.CommandText = "DELETE FROM documents WHERE path = $path";
        command.Parameters.AddWithValue("$path", path);
        command.ExecuteNonQuery();
        return new DocumentResult(true, null, null);
    });

    public void Update(string path, Func<Dictionary<string, object>?, Dictionary<string, object>?> change,
        Action<DocumentResult> done) => Run(path, done, connection =>
    {
        using var transaction = connection.BeginTransaction();
        var current = Read(connection, transaction, path);
        var next = change(current);
        if (next is null) return new DocumentResult(true, current, null);
        Write(connection, transaction, path, next);
        transaction.Commit();
        return new DocumentResult(true, next, null);
    });

    void Run(string path, Action<DocumentResult> done, Func<SqliteConnection, DocumentResult> operation)
    {
        DocumentResult result;
        if (_connection is null) result = DocumentResult.Failed(_openProblem ?? "The document store is closed.");
        else if (DocumentPath.Problem(path) is { } problem) result = DocumentResult.Failed(problem);
        else
        {
            try
            {
                result = operation(_connection);
            }
            // Whatever a transaction's change throws ends it as a failure: the caller always hears back.
            catch (Exception error)
            {
                result = DocumentResult.Failed(error.Message);
            }
        }
        _queue.Post(() => done(result));
    }

    static Dictionary<string, object>? Read(SqliteConnection connection, SqliteTransaction? transaction, string path)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "SELECT body FROM documents WHERE path = $path";
        command.Parameters.AddWithValue("$path", path);
        return command.ExecuteScalar() is string body ? Decode(body) : null;
    }

    static void Write(SqliteConnection connection, SqliteTransaction? transaction, string path,
        Dictionary<string, object> fields)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT INTO documents (path, body) VALUES ($path, $body) "
            + "ON CONFLICT (path) DO UPDATE SET body = excluded.body";
        command.Parameters.AddWithValue("$path", path);
        command.Parameters.AddWithValue("$body", Encode(fields));
        command.ExecuteNonQuery();
    }

    /// <summary>Only the four kinds of value travel; anything else is refused rather than stored as something else.</summary>
    static string Encode(Dictionary<string, object> fields)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (name, value) in fields)
            {
                switch (value)
                {
                    // A value with nothing in it is left out, as a name the document does not have.
                    case null: break;
                    case bool truth: writer.WriteBoolean(name, truth); break;
                    case int number: writer.WriteNumber(name, number); break;
                    case long number: writer.WriteNumber(name, number); break;
                    case float number: WriteDecimal(writer, name, number); break;
                    case double number: WriteDecimal(writer, name, number); break;
                    case string text: writer.WriteString(name, text); break;
                    default:
                        throw new InvalidOperationException(
                            $"The field \"{name}\" holds a {value?.GetType().Name ?? "null"}, which a document cannot.");
                }
            }
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>A decimal keeps its point, so that a whole one comes back as a decimal and not a whole number.</summary>
    static void WriteDecimal(Utf8JsonWriter writer, string name, double number)
    {
        if (!double.IsFinite(number))
            throw new InvalidOperationException($"The field \"{name}\" holds {number}, which a document cannot.");
        var text = number.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
        if (text.IndexOfAny(['.', 'E', 'e']) < 0) text += ".0";
        writer.WritePropertyName(name);
        writer.WriteRawValue(text);
    }

    static Dictionary<string, object> Decode(string body)
    {
        using var document = JsonDocument.Parse(body);
        var fields = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var property in document.RootElement.EnumerateObject())
        {
            var value = property.Value;
            fields[property.Name] = value.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                JsonValueKind.String => value.GetString()!,
                JsonValueKind.Number when value.TryGetInt64(out var whole) => whole,
                JsonValueKind.Number => value.GetDouble(),
                _ => value.GetRawText(),
            };
        }
        return fields;
    }

    void Execute(string sql)
    {
        using var command = _connection!.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose() => _connection?.Dispose();
}
