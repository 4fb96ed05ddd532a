using System.Text.Json.Nodes;
using Quillmere.Driver;

namespace Quillmere.Game.Tests.BlockPuzzle.Levels;

/// <summary>
/// A replacement level in the data folder that is damaged in a way the file check lets through still opens a level
/// the player can play: its own when the game can play it, else the built-in one, with the file named in the log.
/// </summary>
public sealed class LevelOverrideGameTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmere-override-" + Guid.NewGuid().ToString("N"));

    public static TheoryData<string, string> Damage() => new()
    {
        { "presetShapes", "\"x:1,1:1\"" },
        { "presetShapes", "\"999:1,1:1,9:1\"" },
        { "presetShapes", "\"-4:1\"" },
        { "placeList", "\"77" + string.Concat(Enumerable.Repeat(",0", 63)) + "\"" },
        { "placeList", "\"-3" + string.Concat(Enumerable.Repeat(",0", 63)) + "\"" },
        { "questList", """[ { "type": 0, "count": -5 } ]""" },
        { "questList", """[ { "type": 0, "count": 0 } ]""" },
        { "weight", "\"\"" },
        { "iceCrusherList", "null" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_replacement_level_still_opens_a_playable_level(string field, string value)
    {
        var level = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "levels",
            "Levels-1010", "1.json")))!.AsObject();
        level[field] = JsonNode.Parse(value);
        Directory.CreateDirectory(Path.Combine(_folder, "Levels-1010"));
        File.WriteAllText(Path.Combine(_folder, "Levels-1010", "1.json"), level.ToJsonString());

        using var game = GameDriver.StartIn(_folder, new DriverOptions { Profile = Profile.Advanced, FailOnProblems = false });
        game.WaitUntilStarted().OpenLevel(1);
        Assert.NotEmpty(game.LevelPlaces(0));
        Assert.All(game.TakeProblems(), p => Assert.Contains("Levels-1010/1.json", p, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
