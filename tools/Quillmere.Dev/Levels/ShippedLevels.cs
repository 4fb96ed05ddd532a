using System.Globalization;
using Quillmere.Driver.Levels;
using Quillmere.Game.BlockPuzzle.Levels;

namespace Quillmere.Dev.Levels;

/// <summary>The level files shipped with the game: which there are, their problems and what they ask.</summary>
static class ShippedLevels
{
    static string Content => Path.Combine(AppContext.BaseDirectory, "content");

    static string Folder => Path.Combine(Content, "levels", "Levels-1010");

    static readonly Lazy<LevelCheck> s_Check = new(() =>
        LevelCheck.FromContent(Content));

    static string File(int level) => Path.Combine(Folder, level.ToString(CultureInfo.InvariantCulture) + ".json");

    /// <summary>The levels of a range, or every level shipped when there is none.</summary>
    public static IReadOnlyList<int> Pick((int First, int Last)? range)
        => range is var (first, last)
            ? Enumerable.Range(first, last - first + 1).ToList()
            : Directory.EnumerateFiles(Folder, "*.json")
                .Select(file => int.TryParse(Path.GetFileNameWithoutExtension(file), NumberStyles.None,
                    CultureInfo.InvariantCulture, out var level) ? level : -1)
                .Where(level => level > 0).Order().ToList();

    /// <summary>Every problem of a level's file that shows without playing it.</summary>
    public static IReadOnlyList<string> Problems(int level)
    {
        var file = File(level);
        return System.IO.File.Exists(file) ? s_Check.Value.Check(System.IO.File.ReadAllText(file)) : ["There is no such level."];
    }

    /// <summary>The level as the game reads it, or null when it has no file or the file does not read.</summary>
    public static LevelConfig1010? Read(int level)
    {
        try
        {
            return LevelReader.Parse(System.IO.File.ReadAllText(File(level)));
        }
        catch (Exception error) when (error is IOException or System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
