/*
 * Checks the start of the game from launch to the first game or the map, in two ways. The first
 * class runs the full game through a GameDriver and follows the procedures, the splash text and
 * the number of loading tasks. The second builds a small framework game from content held in
 * memory, with a single table to load, so that a test can leave out or damage that table or
 * control the downloads. In both, nothing moves on unless frames are stepped, so the loops step
 * until a procedure is reached or a frame limit runs out.
 */
using System.Globalization;
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Startup;
using Quillmere.Game.Tests.BlockPuzzle.Foundation;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Forms;
using BalloonData = Quillmere.Game.Activities.HotBalloon.HotBalloonForm.InitData;

namespace Quillmere.Game.Tests.Startup;

public sealed class StartUpTests
{
    static string? Current(GameDriver game) => game.Run(() => GameManager.Procedure.CurrentProcedure?.ProcedureName);

    /// <summary>
    /// Null while the splash, its label or the label's target is missing, so callers must skip such
    /// frames.
    /// </summary>
    static string? SplashText(GameDriver game)
        => game.Run(() => GameManager.UI.GetUIForm<SplashLoadingMenuManager>()?.loadingText?.Target?.Text);

    [Fact]
    public void A_first_launch_runs_the_splash_into_the_first_game_and_the_bar_never_shows_more_than_95_while_it_loads()
    {
        using var game = GameDriver.Start();
        game.Step();
        // The step before this lets the first procedure begin; without it there might be no name
        // to start the list with.
        var seen = new List<string> { Current(game)! };
        var percentagesWhileLoading = new List<int>();
        for (var frame = 0; frame < 60 * 20 && Current(game) != nameof(ProcedureGame); frame++)
        {
            game.Step();
            var name = Current(game);
            // A name is added only when it differs from the last one, so the list holds the
            // changes of procedure and not the frames.
            if (name is not null && (seen.Count == 0 || seen[^1] != name)) seen.Add(name);
            // For "Loading 42%" the last word is "42%", which gives 42 once the sign is trimmed.
            if (name == nameof(ProcedureResourcesPreload) && SplashText(game) is { } text)
                percentagesWhileLoading.Add(int.Parse(text.Split(' ')[^1].TrimEnd('%'), CultureInfo.InvariantCulture));
        }

        Assert.Equal(
            [nameof(ProcedureLaunch), nameof(ProcedureMenu), nameof(ProcedureResourcesPreload),
             nameof(ProcedureMapPreload), nameof(ProcedureGame)], seen);
        // Assert.All passes on an empty list, so the list must first be shown to hold something.
        Assert.NotEmpty(percentagesWhileLoading);
        Assert.All(percentagesWhileLoading, p => Assert.InRange(p, 0, 95));
        Assert.Equal("Loading 100%", SplashText(game));
        Assert.True(game.Run(() => GameManager.UI.GetUIForm<SplashLoadingMenuManager>()!.CheckSliderAnimComplete()));
        // The score activities settled on the way: each now holds the current week or day and an empty list.
        game.Run(() =>
        {
            Assert.Equal($"{BalloonData.GetWeekNumber()}:0:0:0", Runtime.Current.Preferences.GetString(BalloonData.SaveKey));
            Assert.Equal((DTGlobalConfig.GetAllActiveWeek(), DTGlobalConfig.GetAllActiveDay()),
                (LocalData.WeeklyActiveRound, LocalData.AcHighScoreActiveDays));
        });
    }

    /// <summary>
    /// With 24 tables and the one closing task, 35, 34 and 32 leave 10, 9 and 7 start tasks.
    /// </summary>
    [Theory]
    [InlineData(TestType.All, 35)]
    [InlineData(TestType.RemoveAdsSDK, 34)]
    [InlineData(TestType.RemoveAllSDK, 32)]
    public void The_loading_counts_its_tables_and_the_start_tasks_that_the_developer_switch_leaves_in(
        TestType type, int tasks)
    {
        using var game = GameDriver.Start().Step();
        // The switch must be stored before the loading begins, since the loading counts its tasks
        // from it.
        Assert.NotEqual(nameof(ProcedureResourcesPreload), Current(game));
        game.Run(() =>
        {
            TestModel.Instance.Data.TestType = type;
            TestModel.Instance.SaveToLocal();
        });
        game.WaitUntil(() => Current(game) == nameof(ProcedureResourcesPreload), 10, "the loading");
        // 24 tables, the start tasks the switch leaves in, and one for the block puzzle's own finish.
        Assert.Equal(tasks, game.Run(() => ((ProcedureResourcesPreload)GameManager.Procedure.CurrentProcedure!).TotalTaskCount));
        // The count alone does not show that the tasks end, so the start must also get through to
        // the game.
        game.WaitUntil(() => Current(game) == nameof(ProcedureGame), 20, "the first game");
    }
}

public sealed class StartStopTests
{
    /// <summary>
    /// The type's name ties the cases together: the content file is tables/TileTable.json and the
    /// failure message names TileTable.
    /// </summary>
    public sealed class TileTable
    {
        public List<int> Ids { get; set; } = [];
    }

    /// <summary>The start-up flow with one table to load, up to the map.</summary>
    static ProcedureResourcesPreload StartWithTable(Framework.FrameworkGame game)
    {
        FormTemplates.Register(game.Runtime.Assets);
        var root = GameRoot.Create();
        // The preload is made here and its factory hands back this same instance, so a test can
        // read its Failure after the start has run.
        var preload = new ProcedureResourcesPreload { Tables = [p => p.AddTableTask<TileTable>()] };
        root.GetComponentInChildren<ProcedureComponent>()!.Procedures =
        [
            () => new ProcedureLaunch(), () => new ProcedureMenu(), () => preload, () => new ProcedureMapPreload(),
            () => new ProcedureMap(),
        ];
        // The root joins the runtime only once its procedures are replaced, so the start runs on
        // this short list.
        game.Runtime.Root.Add(root);
        return preload;
    }

    /// <summary>
    /// The cases are a file that is absent, a file whose JSON breaks off, and an absent file with a
    /// translation for the message.
    /// </summary>
    [Theory]
    [InlineData(null, false, "The game could not start: the table TileTable could not be read.")]
    [InlineData("{ \"Ids\": [1, 2", false, "The game could not start: the table TileTable could not be read.")]
    [InlineData(null, true, "Stopped at the start (the table TileTable could not be read)")]
    public void A_missing_or_damaged_table_stops_the_start_with_a_message_that_names_it(string? file, bool translated,
        string shown)
    {
        var content = new Dictionary<string, string>();
        if (file is not null) content["tables/TileTable.json"] = file;
        // The splash says it through the translation table when there is one, and in the log's words when not.
        if (translated)
            content["text/DefaultLanguageData/English/Common.json"] =
                $$"""{ "{{ProcedureResourcesPreload.StartFailedTerm}}": "Stopped at the start ({0})" }""";
        using var game = new Framework.FrameworkGame(content);
        var preload = StartWithTable(game);

        // All 600 frames run without an early exit, which shows that the start stays stopped and
        // does not move on later.
        for (var i = 0; i < 60 * 10; i++) game.Step();

        Assert.Same(preload, GameManager.Procedure.CurrentProcedure);
        // Failure keeps the same English words in the translated case too; only the splash text
        // changes.
        Assert.Equal("The game could not start: the table TileTable could not be read.", preload.Failure);
        Assert.Equal(shown, GameManager.UI.GetUIForm<SplashLoadingMenuManager>()!.loadingText!.Target!.Text);
    }

    [Fact]
    public void A_table_that_reads_well_counts_once_and_the_start_goes_on_to_the_map()
    {
        using var game = new Framework.FrameworkGame(new Dictionary<string, string>
        {
            ["tables/TileTable.json"] = "{ \"Ids\": [1, 2] }",
            ["text/blockType.json"] = "{ \"typeList\": [] }",
        }.WithBlockPuzzleStart());
        var preload = StartWithTable(game);
        // A player past the first game, whom the start takes to the map.
        game.Runtime.Preferences.SetInt(LocalConfig.NEED_GUIDE, 0);

        game.Step();
        for (var i = 0; i < 60 * 10 && GameManager.Procedure.CurrentProcedure is not ProcedureMap; i++) game.Step();

        Assert.IsType<ProcedureMap>(GameManager.Procedure.CurrentProcedure);
        // The table is looked up by its type, which proves it was registered and not merely read.
        Assert.True(GameManager.DataTable.HasDataTable<TileTable>());
        Assert.Null(preload.Failure);
    }

    /// <summary>
    /// A download that fails must release the start just as one that finishes does.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_waits_for_the_areas_it_downloads_only_until_they_end_not_for_its_time_limit(bool fail)
    {
        using var game = new Framework.FrameworkGame(new Dictionary<string, string>
        {
            ["tables/TileTable.json"] = "{ \"Ids\": [1] }",
            ["text/blockType.json"] = "{ \"typeList\": [] }",
        }.WithBlockPuzzleStart());
        // A new player's first two areas still need their bytes: the start queues them itself.
        string[] areas = ["DecorationArea_1", "DecorationArea_2"];
        var downloads = new Framework.FakeDownloads().Need(areas[0], 500).Need(areas[1], 500);
        // The downloads are in place before the start is built, because the start queues the areas
        // itself.
        game.Runtime.Assets.Downloads = downloads;
        var preload = StartWithTable(game);
        game.Step();
        for (var i = 0; i < 600 && !areas.Any(downloads.WasStarted); i++) game.Step();
        // Sixty more frames with the downloads still open show that the start really waits for
        // them.
        game.Step(60);
        Assert.Same(preload, GameManager.Procedure.CurrentProcedure);
        // Only the areas already started are ended below, and at least one must be, or the test
        // would prove nothing.
        var started = areas.Where(downloads.WasStarted).ToList();
        Assert.NotEmpty(started);
        foreach (var area in started)
        {
            if (fail) downloads.Of(area).Fail("no network");
            else downloads.Of(area).Gain(500).Finish();
        }
        // The limit of 180 frames is the point of the test: a start that sat out a longer time
        // limit would still be in the preload here.
        for (var i = 0; i < 180 && GameManager.Procedure.CurrentProcedure == preload; i++) game.Step();

        Assert.IsNotType<ProcedureResourcesPreload>(GameManager.Procedure.CurrentProcedure);
        // A failed download lets the start go on and is not recorded as a failure of the start.
        Assert.Null(preload.Failure);
    }
}
