using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Engine.Storage;

/// <summary>
/// The key-value store of the game. Reads come from memory; the changes of a frame are written to
/// <c>save.db</c> in one transaction at its end, so that coins spent and the thing bought cannot come apart.
/// A file that cannot be read is set aside under a new name and a fresh one started, never overwritten.
/// </summary>
public sealed class Preferences : IDisposable
{
    readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    readonly Dictionary<string, object?> _changes = new(StringComparer.Ordinal);
    readonly LogFile _log;
    SqliteConnection? _db;
    bool _deleteAll;
    bool _sealed;
    bool _inFrame;
    long _transactions;
    RunReport? _report;

    /// <summary>
    /// Opens the store in <paramref name="path"/>, or keeps it in memory alone when the path is null.
    /// </summary>
    public Preferences(string? path, LogFile log)
    {
        _log = log;
        Path = path;
        if (path is null) return;
        try
        {
            Open(path);
        }
        catch (SqliteException error)
        {
            var aside = SetAside(path);
            log.Error($"The save could not be read ({error.Message}); "
                + $"it was kept as {System.IO.Path.GetFileName(aside)}.");
            _values.Clear();
            Open(path);
        }
    }

    public string? Path { get; }

    /// <summary>The clock that dates a value kept aside; the game's own clock once it runs.</summary>
    public TimeProvider Time { get; set; } = TimeProvider.System;

    /// <summary>The start of the keys that hold values the game could not read.</summary>
    public const string UnreadablePrefix = "Unreadable.";

    /// <summary>The file that was set aside at opening because it could not be read, if any.</summary>
    public string? SetAsideFile { get; private set; }

    public int Count => _values.Count;
    public bool HasPendingChanges => _changes.Count > 0 || _deleteAll;

    /// <summary>
    /// Tells <paramref name="report"/> the values the store holds now and, from then on, each transaction before
    /// and after it commits.
    /// </summary>
    public void ReportTo(RunReport report)
    {
        _report = report;
        report.Opened(Digest());
    }

    /// <summary>
    /// A digest of every value with its kind, the same for two stores that hold the same values: what a store
    /// reopened from the file reads is compared by it with what the game reported.
    /// </summary>
    public string Digest()
    {
        var text = new StringBuilder();
        foreach (var (key, value) in _values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            text.Append(key).Append('\0').Append(value switch
            {
                int i => "i" + i.ToString(CultureInfo.InvariantCulture),
                float f => "f" + f.ToString("R", CultureInfo.InvariantCulture),
                _ => "s" + value,
            }).Append('\n');
        }
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..32];
    }

    /// <summary>
    /// Holds writes until <see cref="EndFrame"/>: a flush asked for in the middle of a frame would land part of the
    /// frame's changes without the rest, and a kill just after it would leave a state the game was never in.
    /// </summary>
    public void BeginFrame() => _inFrame = true;

    /// <summary>Writes the frame's changes in one transaction.</summary>
    public void EndFrame()
    {
        _inFrame = false;
        Flush();
    }

    /// <summary>
    /// Whether the last write failed: the changes since the last good one wait in memory, and every flush tries
    /// them again until one goes through.
    /// </summary>
    public bool IsFailing { get; private set; }

    /// <summary>Raised when a write fails after a good one, once for a run of failed tries, not at every retry.</summary>
    public event Action<Exception>? WriteFailed;

    /// <summary>Raised when a write goes through after failed ones: everything waiting has reached the disk.</summary>
    public event Action? WriteRecovered;

    /// <summary>The first bytes of every database file.</summary>
    static ReadOnlySpan<byte> Header => "SQLite format 3\0"u8;

    /// <summary>Error code of a file that holds no sound database.</summary>
    const int NotADatabase = 26;

    /// <summary>
    /// What is plainly wrong with the file before it is opened, or null. A file too short for the header opens as an
    /// empty database, and one cut inside its last page reads that page's rows as garbage: both would be written over.
    /// </summary>
    static string? Damage(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists || file.Length == 0) return null;
        if (file.Length < 100) return "the file is too short to hold a save";
        Span<byte> start = stackalloc byte[18];
        using (var stream = file.OpenRead()) stream.ReadExactly(start);
        if (!start.StartsWith(Header)) return "the file is not a save";
        var pageSize = (start[16] << 8) | start[17];
        if (pageSize == 1) pageSize = 65536;
        if (pageSize < 512 || !int.IsPow2(pageSize)) return "the file is not a save";
        return file.Length % pageSize == 0 ? null : "the file was cut short";
    }

    void Open(string path)
    {
        if (Damage(path) is { } damage) throw new SqliteException(damage, NotADatabase);
        _db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        _db.Open();
        // A file cut short may still open and read, with the rows of its lost pages gone or garbled.
        using (var check = _db.CreateCommand())
        {
            check.CommandText = "PRAGMA quick_check;";
            if (check.ExecuteScalar() is not "ok" and var result)
                throw new SqliteException($"the file is damaged: {result}", NotADatabase);
        }
        Execute("PRAGMA journal_mode=WAL;");
        Execute("PRAGMA synchronous=NORMAL;");
        Execute("CREATE TABLE IF NOT EXISTS preferences(key TEXT PRIMARY KEY NOT NULL, value);");
        using var read = _db.CreateCommand();
        read.CommandText = "SELECT key, value FROM preferences;";
        using var reader = read.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(1)) continue;
            _values[reader.GetString(0)] = reader.GetValue(1) switch
            {
                long l => (object)(int)Math.Clamp(l, int.MinValue, int.MaxValue),
                double d => (float)d,
                var other => Convert.ToString(other, CultureInfo.InvariantCulture) ?? "",
            };
        }
    }

    string SetAside(string path)
    {
        _db?.Dispose();
        _db = null;
        SqliteConnection.ClearAllPools();
        var aside = $"{path}.unreadable-{Guid.NewGuid():N}";
        File.Move(path, aside);
        foreach (var extra in new[] { "-wal", "-shm" })
            if (File.Exists(path + extra)) File.Move(path + extra, aside + extra);
        SetAsideFile = aside;
        return aside;
    }

    void Execute(string sql)
    {
        using var command = _db!.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "")
        => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public int GetInt(string key, int defaultValue = 0)
        => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0)
        => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public void SetString(string key, string value) => Set(key, value ?? "");
    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);

    void Set(string key, object value)
    {
        if (_values.TryGetValue(key, out var old))
        {
            if (old.Equals(value)) return;
            // A value of another kind was never the game's own: a damaged save. It is kept rather than written over.
            if (old.GetType() != value.GetType()) SetAsideUnreadable(key, $"{Kind(old)} where {Kind(value)} belongs");
        }
        _values[key] = value;
        if (!_sealed) _changes[key] = value;
    }

    static string Kind(object value) => value switch
    {
        int => "a whole number",
        float => "a number",
        _ => "a text",
    };

    /// <summary>
    /// Keeps a value that the game could not read under a key of its own, "Unreadable.", the key and the time, and
    /// takes it out of its key when it is the value stored there, so that the next start does not meet it again.
    /// Returns the key it is kept under.
    /// </summary>
    public string KeepAside(string key, object value)
    {
        var stamp = Time.GetUtcNow().ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var aside = $"{UnreadablePrefix}{key}.{stamp}";
        for (var n = 2; HasKey(aside); n++) aside = $"{UnreadablePrefix}{key}.{stamp}-{n}";
        Set(aside, value);
        if (_values.TryGetValue(key, out var held) && held.Equals(value)) DeleteKey(key);
        return aside;
    }

    /// <summary>Keeps the stored value of a key that the game could not read aside, and logs why.</summary>
    public string SetAsideUnreadable(string key, string why)
    {
        var aside = KeepAside(key, _values[key]);
        _log.Error($"The saved value {key} could not be read ({why}); it was kept as {aside}.");
        return aside;
    }

    public void DeleteKey(string key)
    {
        if (!_values.Remove(key) || _sealed) return;
        _changes[key] = null;
    }

    /// <summary>Forgets the changes of the frame in progress without writing them, as a crash would.</summary>
    public void DropPendingChanges()
    {
        _changes.Clear();
        _deleteAll = false;
    }

    public void DeleteAll()
    {
        _values.Clear();
        _changes.Clear();
        _deleteAll = true;
    }

    /// <summary>
    /// Deletes every value and writes that at once; from then on the store writes nothing else, so what the game
    /// still sets while it closes stays in memory and the next start finds an empty save. A failed write keeps the
    /// deletion pending, to be tried again at the next flush.
    /// </summary>
    public void DeleteAllForGood()
    {
        DeleteAll();
        _sealed = true;
        // Nothing set after this reaches the file, so the empty save is the frame's last state already.
        Write();
    }

    public IEnumerable<string> Keys => _values.Keys;

    /// <summary>
    /// Writes the changes made since the last flush in one transaction; nothing when there are none. In a frame
    /// the write waits for the frame's end.
    /// </summary>
    public void Flush()
    {
        if (!_inFrame) Write();
    }

    void Write()
    {
        if (_db is null || !HasPendingChanges) return;
        try
        {
            using var transaction = _db.BeginTransaction();
            if (_deleteAll)
            {
                using var clear = _db.CreateCommand();
                clear.Transaction = transaction;
                clear.CommandText = "DELETE FROM preferences;";
                clear.ExecuteNonQuery();
            }
            using var upsert = _db.CreateCommand();
            upsert.Transaction = transaction;
            upsert.CommandText = "INSERT INTO preferences(key, value) VALUES($k, $v) "
                + "ON CONFLICT(key) DO UPDATE SET value = excluded.value;";
            var k = upsert.Parameters.Add("$k", SqliteType.Text);
            var v = upsert.Parameters.Add("$v", SqliteType.Text);
            using var delete = _db.CreateCommand();
            delete.Transaction = transaction;
            delete.CommandText = "DELETE FROM preferences WHERE key = $k;";
            var dk = delete.Parameters.Add("$k", SqliteType.Text);
            foreach (var (key, value) in _changes)
            {
                if (value is null)
                {
                    dk.Value = key;
                    delete.ExecuteNonQuery();
                    continue;
                }
                k.Value = key;
                (v.SqliteType, v.Value) = value switch
                {
                    int i => (SqliteType.Integer, (object)i),
                    float f => (SqliteType.Real, (double)f),
                    _ => (SqliteType.Text, value),
                };
                upsert.ExecuteNonQuery();
            }
            var number = ++_transactions;
            _report?.Writing(number, Digest());
            transaction.Commit();
            _report?.Saved(number);
            _changes.Clear();
            _deleteAll = false;
        }
        catch (SqliteException error)
        {
            // A full disk fails every frame's try the same way: one line for the run, not one a frame.
            if (IsFailing) return;
            IsFailing = true;
            _log.Error($"Saving failed: {error.Message}; the game keeps the progress and tries again.");
            WriteFailed?.Invoke(error);
            return;
        }
        if (!IsFailing) return;
        IsFailing = false;
        _log.Info("Saving works again.");
        WriteRecovered?.Invoke();
    }

    /// <summary>
    /// Lets the file grow no further than it is now, as a full disk would, or lifts that limit again; for tools that
    /// show what the game does when it cannot save.
    /// </summary>
    internal void LimitToCurrentSize(bool limit)
    {
        if (_db is null) return;
        using var size = _db.CreateCommand();
        size.CommandText = "PRAGMA page_count;";
        var pages = limit ? (long)size.ExecuteScalar()! : int.MaxValue;
        Execute($"PRAGMA max_page_count = {pages.ToString(CultureInfo.InvariantCulture)};");
    }

    public void Dispose()
    {
        Write();
        _db?.Dispose();
        _db = null;
    }
}
