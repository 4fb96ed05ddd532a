using Quillmere.Driver;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;

namespace Quillmere.Game.Tests.Startup;

/// <summary>The map and the two games hand over to each other through the common events that screens raise.</summary>
public sealed class GameSwitchTests
{
    static string? Current(GameDriver game) => game.Run(() => GameManager.Procedure.CurrentProcedure?.ProcedureName);

    static object? Operate(GameDriver game)
        => game.Run(() => GameManager.Fsm.GetFsm<ProcedureManager>()!.GetData(ProcedureBase.OperateKey));

    // The map counts as reached once its arrival has handed back to it, when it listens for the games again.
    static void Reach(GameDriver game, string procedure)
        => game.WaitUntil(() => Current(game) == procedure && (procedure != nameof(ProcedureMap) || game.IsOnMap()),
            10, procedure);

    // The map's HUD listens as well from its start to its release (for the avatar), so does its ladder's button
    // (for the streak), its lucky wheel's button while it is up, its objectives' button from its first showing, and
    // the home behind the map for its zoom, which lives on through the games; none is a procedure.
    static int Listeners(GameDriver game) => game.Run(() =>
    {
        var hud = GameManager.UI.GetUIForm<Game.Map.Hud.MapTopPanelManager>();
        var home = GameManager.UI.GetUIForm<Game.Decoration.Home.MapDecorationBGPanel>();
        return GameManager.Event.Count(CommonEventArgs.EventId) - (hud is null ? 0 : 1) - (home is null ? 0 : 1)
            - (hud?.turntableEntrance is { Node.ActiveInHierarchy: true } ? 1 : 0)
            - (hud?.objectiveEntrance is not null ? 1 : 0)
            - (hud?.climbBeanstalkLevelEntrance is not null ? 1 : 0)
            - (hud?.personRankEntrance is not null ? 1 : 0) - (hud?.personRankGameEntrance is not null ? 1 : 0);
    });

    [Fact]
    public void Screens_switch_between_the_map_and_the_games_and_only_the_current_procedure_listens()
    {
        using var game = GameDriver.Start(Profile.Advanced);
        game.Step();
        Reach(game, nameof(ProcedureMap));
        Assert.Equal(1, Listeners(game));

        // Both starts in one frame: the classic game wins, and the level start is forgotten on leaving.
        game.Run(() =>
        {
            ProcedureUtil.ProcedureMapToLevelGame();
            ProcedureUtil.ProcedureMapToGame();
        });
        Reach(game, nameof(ProcedureGame));
        Assert.Equal(1, Listeners(game));

        // The level game's way back is not the classic game's.
        game.Run(ProcedureUtil.ProcedureLevelGameToMap);
        game.Step(5);
        Assert.Equal(nameof(ProcedureGame), Current(game));

        game.Run(() => ProcedureUtil.ProcedureGameToMap(7));
        Reach(game, nameof(ProcedureMap));
        // The map's HUD took the operation the game handed over once it was shown.
        game.Step(5);
        Assert.Null(Operate(game));
        Assert.Equal(1, Listeners(game));

        // The level game plays the level the map loaded: here a blank board with one goal.
        game.Run(() => Quillmere.Game.BlockPuzzle.Levels.LevelReader.Instance.Config = new()
        {
            placeList = string.Join(",", Enumerable.Repeat("0", 64)),
            presetShapes = "",
            questList = [new() { type = Quillmere.Game.BlockPuzzle.Levels.QuestType.QUEST_JAR, count = 1 }],
        });
        game.Run(ProcedureUtil.ProcedureMapToLevelGame);
        Reach(game, nameof(ProcedureLevelGame));
        game.Run(ProcedureUtil.ProcedureGameToMap);
        game.Step(5);
        Assert.Equal(nameof(ProcedureLevelGame), Current(game));

        // Without an operation the map is handed an empty array, not nothing.
        game.Run(ProcedureUtil.ProcedureLevelGameToMap);
        Reach(game, nameof(ProcedureMap));
        Assert.Empty(Assert.IsType<object[]>(Operate(game)));
        Assert.Equal(1, Listeners(game));
    }

    [Fact]
    public void The_map_is_reached_even_when_its_top_panel_was_already_loading_as_the_game_handed_over()
    {
        using var game = GameDriver.Start(Profile.Advanced);
        game.OpenClassic();
        game.Run(() =>
        {
            GameManager.UI.ShowUIForm<Game.Map.Hud.MapTopPanelManager>();
            ProcedureUtil.ProcedureGameToMap();
        });
        game.WaitUntil(game.IsOnMap, 10, "the map");
    }
}
