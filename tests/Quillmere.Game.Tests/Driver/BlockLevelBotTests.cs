using Quillmere.Driver;
using Quillmere.Driver.Levels;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.LevelMode.Scene;

namespace Quillmere.Game.Tests.Driver;

/// <summary>
/// Each block that moves, makes or breaks other blocks, on a small introduction level: the level passes the level
/// check, opens with the block's guide, and the bot wins it with its goal counting down to the win.
/// </summary>
public sealed class BlockLevelBotTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmere-blocks-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    static readonly Profile Player = LevelTries.Player;

    static readonly LevelCheck Check = LevelCheck.FromContent(Path.Combine(AppContext.BaseDirectory, "content"));

    public static TheoryData<string> Names() => [.. BlockLevels.All.Select(level => level.Name)];

    GameDriver WithLevel(string text, int seed)
    {
        var folder = Path.Combine(_folder, seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Directory.CreateDirectory(Path.Combine(folder, "Levels-1010"));
        File.WriteAllText(Path.Combine(folder, "Levels-1010", "1.json"), text);
        return GameDriver.StartIn(folder, new DriverOptions { Profile = Player, Seed = seed });
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void The_bot_wins_the_introduction_of_each_block(string name)
    {
        var intro = BlockLevels.All.Single(level => level.Name == name);
        var text = intro.Json();
        Assert.Empty(Check.Check(text));

        var (ownGoal, count) = intro.Goals[0];
        var failures = new List<string>();
        for (var seed = 1; seed <= 3; seed++)
        {
            using var game = WithLevel(text, seed);
            var left = new List<int>();
            var run = LevelBot.Play(game, 1, seed, watch: drop =>
            {
                if (drop == 0)
                {
                    // The guide is up over the board, with its block's text and kinds.
                    Assert.True(game.IsShown("GuideNode"), $"{name}: no guide");
                    var scene = game.LevelScene();
                    Assert.Equal($"Tex_ID_Guide_{intro.Guide}", game.Run(() => scene.Guide_Text!.m_Term));
                    Assert.Equal(LevelGameScene.GuideRange(intro.Guide)!.Value.First, game.Run(() => scene.m_firstType));
                }
                left.Add(game.LevelGoals().First(goal => goal.Type == ownGoal).Left);
            });
            if (!run.Won)
            {
                failures.Add($"seed {seed}: lost after {run.Drops} drops");
                continue;
            }
            Assert.True(game.IsShown(nameof(GameWellDonePanel)));
            Assert.Equal(0, game.Run(() => LevelGameScene.Instance?.m_reviveNum ?? 0));
            // The panel starts at the goal's count, never goes back up, and shows the goal ticked off at the win.
            Assert.Equal(count, left[0]);
            Assert.True(left.Zip(left.Skip(1)).All(pair => pair.Second <= pair.First), $"{name}: {string.Join(",", left)}");
            Assert.Equal(0, game.LevelGoals().First(goal => goal.Type == ownGoal).Left);
            return;
        }
        Assert.Fail($"{name}: {string.Join("; ", failures)}");
    }
}
