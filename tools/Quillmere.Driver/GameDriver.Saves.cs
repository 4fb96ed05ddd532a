using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Quillmere.Driver;

/// <summary>The player's save: what the game holds, what has reached the disk, and ending the game two ways.</summary>
public sealed partial class GameDriver
{
    public bool HasKey(string key) => Runtime.Preferences.HasKey(key);
    public string GetString(string key, string fallback = "") => Runtime.Preferences.GetString(key, fallback);
    public int GetInt(string key, int fallback = 0) => Runtime.Preferences.GetInt(key, fallback);
    public float GetFloat(string key, float fallback = 0) => Runtime.Preferences.GetFloat(key, fallback);

    /// <summary>
    /// The value of a key as it stands in save.db now, read beside the running game; null when it is not there.
    /// This is what a crash would leave.
    /// </summary>
    public string? SavedValue(string key)
    {
        using var db = OpenSave();
        if (db is null) return null;
        using var read = db.CreateCommand();
        read.CommandText = "SELECT value FROM preferences WHERE key = $k;";
        read.Parameters.AddWithValue("$k", key);
        return read.ExecuteScalar() switch
        {
            null or DBNull => null,
            var value => Convert.ToString(value, CultureInfo.InvariantCulture),
        };
    }

    /// <summary>Every key in save.db now with its value as stored, numbers written invariantly; by key.</summary>
    public IReadOnlyDictionary<string, string> SavedValues()
    {
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal);
        using var db = OpenSave();
        if (db is null) return values;
        using var read = db.CreateCommand();
        read.CommandText = "SELECT key, value FROM preferences WHERE value IS NOT NULL;";
        using var reader = read.ExecuteReader();
        while (reader.Read())
            values[reader.GetString(0)] = Convert.ToString(reader.GetValue(1), CultureInfo.InvariantCulture) ?? "";
        return values;
    }

    /// <summary>
    /// Fills the disk under the save, or frees it again: while full, every write that needs more room fails as it
    /// would on a full disk, and the game's own failure path runs.
    /// </summary>
    public GameDriver FillDisk(bool full = true)
    {
        Runtime.Preferences.LimitToCurrentSize(full);
        return this;
    }

    SqliteConnection? OpenSave()
    {
        var file = Path.Combine(DataFolderPath, "save.db");
        if (!File.Exists(file)) return null;
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        var db = new SqliteConnection(source.ToString());
        db.Open();
        return db;
    }

    /// <summary>
    /// Closes the game as a player would (focus lost, pause, quit, the last save) and starts it again on the same
    /// data, on the same clock.
    /// </summary>
    public GameDriver Restart()
    {
        Runtime.Quit();
        Shutdown();
        Boot();
        AfterStep();
        return this;
    }

    /// <summary>
    /// Ends the game with no warning, as a crash or a kill would, and starts it again on the same data. No hook of
    /// the game runs and nothing past the last finished frame is saved.
    /// </summary>
    public GameDriver Kill()
    {
        var runtime = Runtime;
        runtime.Preferences.DropPendingChanges();
        // Closing the save without its last write is all the operating system would do for a killed process.
        runtime.Preferences.Dispose();
        runtime.Audio.Dispose();
        runtime.Assets.Dispose();
        _runtime = null;
        Release();
        Boot();
        AfterStep();
        return this;
    }
}
