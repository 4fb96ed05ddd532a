/*
 * Runs the InitializeBlockPuzzle component on a node in a test game and looks at what its steps
 * leave behind. The content dictionary decides which tables exist, so a test can replace or remove
 * one before the game is built. The order matters: the tables are loaded before the save is
 * touched, and a failure there ends the start through FailAction.
 */
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Tests.Data.Player;
using Language = Quillmere.Game.BlockPuzzle.Legacy.Language;

namespace Quillmere.Game.Tests.BlockPuzzle.Foundation;

/// <summary>The block puzzle's start-up: the old tables before the save, then the names and the old texts.</summary>
public sealed class StartStepsTests
{
    /// <summary>
    /// Gives the start-up twelve frames and returns what its two callbacks reported. A result of
    /// (null, false) would mean that neither had been called by then. The device language is
    /// installed first because the start-up picks the text language from it.
    /// </summary>
    static (string? Failure, bool Done) Run(ModelGame game)
    {
        string? failure = null;
        var done = false;
        game.Runtime.Install(new DeviceLanguage("de-DE"));
        // The skins that the start-up's end preloads follow the player's choices.
        game.AddRoot(new PlayerDataComponent());
        game.Runtime.Root.Add(new Node("Start").With(new InitializeBlockPuzzle
        {
            SuccessAction = () => done = true,
            FailAction = why => failure = why,
        }));
        game.Step(12);
        return (failure, done);
    }

    [Fact]
    public void The_steps_read_the_tables_the_save_the_names_and_the_old_texts_language()
    {
        var content = new Dictionary<string, string> { ["text/blockType.json"] = """{ "typeList": [] }""" }
            .WithBlockPuzzleStart();
        // Replaces the empty table that WithBlockPuzzleStart put under the same path, so it has to
        // come after that call.
        content["config/Config/Language.json"] = """[ { "Id": "TUTO_1", "English_EN": "Drag", "German_DE": "Zieh" } ]""";
        using var game = new ModelGame(content: content);
        Assert.Equal((null, true), Run(game));
        Assert.Equal((int)Language.DE, game.Store.GetInt("LANGUAGE_CUR", -9));
        Assert.Equal("Zieh", LanguageManager.Instance.GetText("TUTO_1"));
        Assert.Equal(["Robo"], PlayerManager.Instance.nickNameList);
        Assert.Equal(0, game.Store.GetInt("IsNewPlayer", -1));
    }

    [Fact]
    public void A_missing_table_stops_the_start_before_the_save_is_read()
    {
        var content = new Dictionary<string, string> { ["text/blockType.json"] = """{ "typeList": [] }""" }
            .WithBlockPuzzleStart();
        // One missing table is enough to fail the start. The absent IsNewPlayer key, which
        // LocalData.Init writes on a fresh install, shows that the save step was not reached.
        content.Remove("config/Config/TaskReward.json");
        using var game = new ModelGame(content: content);
        var (failure, done) = Run(game);
        Assert.False(done);
        Assert.StartsWith("the config tables:", failure);
        Assert.Contains("Config/TaskReward", failure);
        Assert.False(game.Store.HasKey("IsNewPlayer"));
    }
}
