using Microsoft.Data.Sqlite;
using Quillmere.Driver;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;

namespace Quillmere.Game.Tests.Framework;

/// <summary>
/// The save of a player who has played a while, with one value at a time damaged: the game still starts, keeps the
/// value it could not read, and every other value stays as it was.
/// </summary>
public abstract class DamagedKeyTests
{
    /// <summary>Played once for all the damage tests: a won level and a few classic drops, then closed.</summary>
    static readonly Lazy<PlayedSave> s_Played = new(PlayedSave.Make);

    protected abstract string Kind { get; }

    /// <summary>The damaged value for a key that holds <paramref name="value"/>: a string or an int.</summary>
    protected abstract object Garbage(object value);

    [Fact]
    public void Every_key_alone_damaged_still_starts_keeps_the_value_aside_and_the_rest_as_they_were()
    {
        var played = s_Played.Value;
        var faults = new List<string>();
        foreach (var (key, value) in played.Stored)
        {
            var garbage = Garbage(value);
            var folder = played.Copy();
            try
            {
                PlayedSave.Damage(folder, key, garbage);
                var after = PlayedSave.Start(folder, out var problems);
                if (after is null)
                {
                    faults.Add($"{key}: did not start: {string.Join(" | ", problems)}");
                    continue;
                }
                // A whole number where one belongs is the player's own value; what the game does with it is its own.
                var ownKind = garbage is int && value is int;
                foreach (var (other, was) in played.Baseline)
                    if (!ownKind && other != key && after.GetValueOrDefault(other) != was)
                        faults.Add($"{key}: {other} became {Short(after.GetValueOrDefault(other))}, was {Short(was)}");
                var text = Convert.ToString(garbage, System.Globalization.CultureInfo.InvariantCulture)!;
                if (!Readable(garbage, value) && !after.Any(kv => kv.Value == text && (kv.Key == key
                        || kv.Key.StartsWith(Preferences.UnreadablePrefix + key + ".", StringComparison.Ordinal))))
                    faults.Add($"{key}: the damaged value is lost ({string.Join(" | ", problems)})");
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        Assert.True(faults.Count == 0, $"{Kind}:\n" + string.Join("\n", faults));
    }

    /// <summary>A value the game may take as it is: nothing to keep, or a number where a number was.</summary>
    static bool Readable(object garbage, object value) => garbage is "" || (garbage is int && value is int);

    static string Short(string? text) => text is null ? "(none)" : text.Length > 400 ? text[..400] + "..." : text;
}

public sealed class KeysNotJsonTests : DamagedKeyTests
{
    protected override string Kind => "not JSON";
    protected override object Garbage(object value) => "}{ not json, 12:x;";
}

public sealed class KeysOfTheWrongTypeTests : DamagedKeyTests
{
    protected override string Kind => "wrong type";
    protected override object Garbage(object value) => value is int ? "seven" : 7;
}

public sealed class KeysEmptyTests : DamagedKeyTests
{
    protected override string Kind => "empty";
    protected override object Garbage(object value) => "";
}

public sealed class KeysHugeTests : DamagedKeyTests
{
    protected override string Kind => "huge";
    protected override object Garbage(object value) => value is int ? int.MaxValue : new string('9', 1 << 20);
}

/// <summary>A played save in a folder of its own, what it stores, and what a start from it leaves saved.</summary>
sealed class PlayedSave
{
    static readonly DriverOptions Options = new()
    {
        Profile = Profile.Advanced,
        FailOnProblems = false,
    };

    /// <summary>Every start from the played save runs on the same, later clock, so that they can be compared.</summary>
    static readonly DriverOptions Later = Options with { Start = Options.Start.AddHours(2) };

    string Folder { get; } = Path.Combine(Path.GetTempPath(), "quillmere-played-" + Guid.NewGuid().ToString("N"));

    /// <summary>The stored values, as ints and strings.</summary>
    public IReadOnlyList<(string Key, object Value)> Stored { get; private set; } = [];

    /// <summary>What an undamaged start leaves saved.</summary>
    public IReadOnlyDictionary<string, string> Baseline { get; private set; } = null!;

    public static PlayedSave Make()
    {
        var played = new PlayedSave();
        using (var game = GameDriver.StartIn(played.Folder, Options with { FailOnProblems = true }))
        {
            game.WaitUntilStarted();
            Assert.True(LevelBot.Play(game, 1, 3).Won);
            game.Wait(5).Restart().WaitUntilStarted().OpenClassic().DropPiece(0, 0, 0).DropPiece(1, 4, 4).Wait(2);
        }
        using (var log = new LogFile(null))
        using (var save = new Preferences(Path.Combine(played.Folder, "save.db"), log))
            // A key whose text reads as the fallback holds a number: the save keeps only texts and whole numbers.
            played.Stored = [.. save.Keys.Order(StringComparer.Ordinal).Select(k =>
                (k, save.GetString(k, "\0") != "\0" ? (object)save.GetString(k) : save.GetInt(k)))];
        // The level, the classic game and the features they touch have saved their keys, not only the profile's.
        Assert.True(played.Stored.Count >= 50, $"only {played.Stored.Count} keys saved");
        var copy = played.Copy();
        played.Baseline = Start(copy, out var problems) ?? throw new InvalidOperationException(string.Join("\n", problems));
        Assert.Empty(problems);
        Directory.Delete(copy, recursive: true);
        return played;
    }

    /// <summary>Writes a value into the save beside the game, as damage would, whatever the key held before.</summary>
    public static void Damage(string folder, string key, object value)
    {
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, "save.db"),
            Pooling = false,
        }.ToString());
        db.Open();
        using var write = db.CreateCommand();
        write.CommandText = "UPDATE preferences SET value = $v WHERE key = $k;";
        write.Parameters.AddWithValue("$k", key);
        write.Parameters.AddWithValue("$v", value);
        Assert.Equal(1, write.ExecuteNonQuery());
    }

    public string Copy()
    {
        var copy = Folder + "-" + Guid.NewGuid().ToString("N")[..8];
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.GetFiles(Folder))
            if (Path.GetFileName(file) is "save.db" or "save.db-wal")
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        return copy;
    }

    /// <summary>Starts the game on the folder, past the day check; what it saved then, or null when it failed.</summary>
    public static IReadOnlyDictionary<string, string>? Start(string folder, out IReadOnlyList<string> problems)
    {
        using var game = GameDriver.StartIn(folder, Later);
        try
        {
            game.WaitUntilStarted().Step(90);
            problems = game.TakeProblems();
            return game.SavedValues();
        }
        catch (Exception error) when (error is TimeoutException or InvalidOperationException or GameProblemException)
        {
            problems = [.. game.TakeProblems(), error.Message];
            return null;
        }
    }
}
