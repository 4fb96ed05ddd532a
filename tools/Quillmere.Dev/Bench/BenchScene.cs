using System.Collections;
using System.Diagnostics;
using Quillmere.Dev.Screens;
using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.LevelMode.Scene;
using Quillmere.Game.Rewards;
using Quillmere.Game.Rewards.Fly;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Dev.Bench;

/// <summary>
/// Takes the game in its window into one of the benchmark's scenes, writes what it measured there as bench lines
/// and ends the game. Each scene starts from a launch, so each also tells when its first picture was shown.
/// </summary>
sealed class BenchScene(string scene, BenchWatch watch, int trips) : Component
{
    public static readonly string[] Names = ["rain", "clear", "board", "trips", "forms"];

    /// <summary>The fullest board of the shipped levels: 40 of its 64 squares hold a block.</summary>
    public const int FullLevel = 500;

    /// <summary>Pictures timed in a scene: three seconds' worth.</summary>
    const int SceneFrames = 180;

    /// <summary>The trip at which live memory is first taken, once the caches a first visit fills are full.</summary>
    const int FirstCountedTrip = 20;

    /// <summary>The saved values each scene starts from: a player past the first games, at the full level.</summary>
    public static IEnumerable<KeyValuePair<string, string>> Settings(string scene) =>
    [
        .. LevelLauncher.Settings(FullLevel),
        .. scene == "clear" ? SixLineBoard() : [],
    ];

    /// <summary>
    /// A classic board full but for a 3 × 3 hole in its corner, whose rows and columns are full elsewhere, and the
    /// 3 × 3 square in the tray: dropped into the hole, it clears three rows and three columns at once.
    /// </summary>
    static IEnumerable<KeyValuePair<string, string>> SixLineBoard()
    {
        var colours = new int[ClassicSave.Cells];
        for (var i = 0; i < colours.Length; i++)
        {
            var (row, column) = (i / 8, i % 8);
            var inHole = row < 3 && column < 3;
            var onLines = row < 3 || column < 3;
            colours[i] = !inHole && onLines ? 1 + i % 6 : 0;
        }
        return
        [
            new(LocalConfig.CLASSIC_BOARD_INFO, ClassicSave.WriteBoard(colours)),
            new(LocalConfig.CLASSIC_BLOCK_INFO, $"{SquareShape},-1,-1,-1"),
            new(LocalConfig.CLASSIC_BLOCK_COLOR, "3,-1,-1,-1"),
        ];
    }

    /// <summary>The 3 × 3 square's shape id, its head cell at its top left.</summary>
    const int SquareShape = 18;

    protected override void OnStart() => this.StartRoutine(Run());

    IEnumerator Run()
    {
        yield return Wait.Until(LevelLauncher.MapIsUp);
        BenchOutput.Write("playable");
        // What the arrival queues (a reward, an event starting) runs first, as a player would see it through.
        yield return Wait.Seconds(1, unscaled: true);
        var body = scene switch
        {
            "rain" => Rain(),
            "clear" => SixLineClear(),
            "board" => FullBoard(),
            "trips" => Trips(),
            "forms" => Forms(),
            _ => throw new ArgumentException($"There is no bench scene '{scene}'."),
        };
        yield return body;
        var process = Process.GetCurrentProcess();
        BenchOutput.Write("resident-bytes", process.WorkingSet64);
        BenchOutput.Write("resident-peak-bytes", process.PeakWorkingSet64);
        Runtime.Quit();
    }

    IEnumerator TimeFrames(string key)
    {
        watch.DrawAlways = true;
        watch.Start();
        yield return Wait.Until(() => watch.Frames.Count >= SceneFrames);
        var bytes = watch.Stop();
        BenchOutput.Write(key, watch.Frames);
        BenchOutput.Write(key + "-bytes-per-frame", bytes / (double)watch.Frames.Count);
        watch.DrawAlways = false;
    }

    IEnumerator Rain()
    {
        var rewards = RewardManager.Instance ?? throw new InvalidOperationException("The map has no reward manager.");
        rewards.StartRoutine(FlyRewardSamples.RainOnHud(rewards));
        yield return TimeFrames("frames");
    }

    IEnumerator SixLineClear()
    {
        ProcedureUtil.ProcedureMapToGame();
        yield return Wait.Until(() => GameScene.Instance is { Node.ActiveInHierarchy: true, CanClick: true } game
            && !game.blockList.Any(slot => slot.IsMoving));
        var scene = GameScene.Instance!;
        var block = scene.blockList[0];
        var lift = DragRules.RestingLift(block.blockTransform.GetComponent<BlockSet>()!.GetHeight());
        var from = block.Node.WorldPosition;
        var to = scene.blockBoard.Node.ToWorld(BoardRules.CellCentre(new(0, 0)) - block.headPos) - new Vector2(0, lift);
        // The drag a finger makes, over a fifth of a second; the clear starts as it lets go.
        const int steps = 12;
        Runtime.Input.Press(from);
        for (var i = 1; i <= steps; i++)
        {
            yield return Wait.Frames(1);
            Runtime.Input.Move(Vector2.Lerp(from, to, i / (float)steps));
        }
        yield return Wait.Frames(1);
        Runtime.Input.Release(to);
        yield return TimeFrames("frames");
    }

    IEnumerator FullBoard()
    {
        yield return OpenLevel();
        yield return TimeFrames("frames");
        // At rest: nothing moves on the board, and the window shows each picture as it would. The background's
        // blur is made once, a few seconds after the start, and is no part of a board at rest.
        yield return Wait.Seconds(1, unscaled: true);
        yield return Wait.Until(() => BlurManager.Instance is not { BlurCount: 0 });
        // The wait is made before the count starts, so that only the game's own allocations are counted.
        var passes = 0L;
        var atRest = Wait.Until(() => watch.Passes - passes >= SceneFrames);
        watch.Start();
        passes = watch.Passes;
        yield return atRest;
        BenchOutput.Write("steady-bytes", watch.Stop() / (double)(watch.Passes - passes));
        watch.Hidden = true;
        yield return Wait.Seconds(1, unscaled: true);
        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        yield return Wait.Seconds(5, unscaled: true);
        process.Refresh();
        BenchOutput.Write("hidden-cpu-percent", 100 * (process.TotalProcessorTime - cpu).TotalSeconds / clock.Elapsed.TotalSeconds);
        watch.Hidden = false;
    }

    static IEnumerator OpenLevel()
    {
        LevelReader.Instance.LoadLevel(FullLevel);
        ProcedureUtil.ProcedureMapToLevelGame();
        yield return Wait.Until(() => LevelGameScene.Instance is { Node.ActiveInHierarchy: true, CanClick: true, IsAllShowEnd: true } game
            && !game.blockList.Any(slot => slot.IsMoving));
    }

    IEnumerator Trips()
    {
        // The trips run at four times real speed: the same updates and pictures, in a quarter of the time.
        watch.Speed = 4;
        for (var trip = 1; trip <= trips; trip++)
        {
            yield return OpenLevel();
            ProcedureUtil.ProcedureLevelGameToMap();
            yield return Wait.Until(LevelLauncher.MapIsUp);
            if (trip == FirstCountedTrip || trip == trips)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                BenchOutput.Write("live-bytes", trip, GC.GetTotalMemory(forceFullCollection: true));
            }
        }
        watch.Speed = 1;
    }

    /// <summary>
    /// Opens every screen of the catalogue that a running game can open, one after another over the map, each for
    /// the first time in this process, and writes the longest pass of the second after each opening. What a
    /// screen left open is taken down before the next, so each one opens over the map alone.
    /// </summary>
    IEnumerator Forms()
    {
        var ui = GameManager.UI;
        var formsBefore = new HashSet<UIForm>(ui.GetAllLoadedUIForms());
        var nodesBefore = new HashSet<Node>(ui.Node.Children);
        foreach (var entry in ScreenCatalogue.Entries)
        {
            if (entry.InGame is not { } open || ScreenCheck.IsTool(entry.Name)) continue;
            watch.ResetLongest();
            try
            {
                open();
            }
            catch (Exception error)
            {
                Console.Error.WriteLine($"{entry.Name} did not open: {error.Message}");
            }
            yield return Wait.Seconds(1, unscaled: true);
            BenchOutput.Write(OpenFormPrefix + entry.Name, watch.Longest);
            foreach (var form in ui.GetAllLoadedUIForms())
                if (!formsBefore.Contains(form)) ui.DestroyUI(form);
            foreach (var node in ui.Node.Children.ToArray())
                if (!nodesBefore.Contains(node)) node.Destroy();
            yield return Wait.Frames(2);
        }
    }

    /// <summary>The key of a screen's longest pass while it opened, before the screen's name.</summary>
    public const string OpenFormPrefix = "open-form/";
}
