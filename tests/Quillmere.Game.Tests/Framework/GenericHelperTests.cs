/*
 * Covers the static helpers that game code calls: filling grids from a sample child, pointer hit
 * tests, JSON documents in the data folder, scene singletons, guarded callbacks and delayed loads.
 * The small types at the top are the components and records these helpers work on. Each test opens
 * a FrameworkGame before anything else, because the helpers work against the current runtime.
 * Misuse of a helper is expected to throw, while a failing callback or a missing asset is expected
 * to end up in the game's error log.
 */
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.Tests.Framework;

public sealed class Cell : Component
{
    /// <summary>
    /// Bound indices start at 0, so -1 marks a cell that no callback has reached.
    /// </summary>
    public int Bound = -1;
}

public sealed class Clickable : Component;

public sealed class Keeper : SceneSingleton<Keeper>;

/// <summary>
/// The lower-case names match the JSON keys. They are public fields, which System.Text.Json skips
/// unless told to include them, so loading and saving rely on the helpers' options for that.
/// </summary>
public sealed class LevelRecord
{
    public int level;
    /// <summary>
    /// A document without a name leaves this empty and not null.
    /// </summary>
    public string name = "";
}

public class GenericHelperTests
{
    /// <summary>
    /// Needs an open game, since it attaches the grid to the current runtime's root. With 0
    /// children the grid has no cell to serve as a sample.
    /// </summary>
    static Node Grid(int children)
    {
        var grid = new Node("Grid");
        for (var i = 0; i < children; i++) grid.Add(new Node($"Cell{i}").With(new Cell()));
        Runtime.Current.Root.Add(grid);
        return grid;
    }

    [Fact]
    public void Filling_a_grid_adds_copies_at_rest_binds_in_order_and_only_hides_the_surplus()
    {
        using var game = new FrameworkGame();
        var grid = Grid(2);
        // The sample is scaled and moved so that a copy which inherited its transform would be
        // noticed; the fifth cell must have scale one and position zero.
        grid.GetChild(0).Scale = new(2);
        grid.GetChild(0).Position = new(40, 40);
        var bound = new List<int>();

        // Two cells exist and five are wanted, so three are added, but the callback runs for all
        // five, with indices 0 to 4.
        EngineUtility.FillSceneObjectWithFirstChild<Cell>(grid, 5, (i, cell) => { cell.Bound = i; bound.Add(i); });

        Assert.Equal([0, 1, 2, 3, 4], bound);
        Assert.Equal(5, grid.ChildCount);
        Assert.Equal((Vector2.One, Vector2.Zero), (grid.GetChild(4).Scale, grid.GetChild(4).Position));
        Assert.Equal(4, grid.GetChild(4).GetComponent<Cell>()!.Bound);

        bound.Clear();
        // With a count of 0 nothing has to be copied, so a null sample is accepted. The five cells
        // stay in the grid, switched off, and the callback does not run.
        EngineUtility.AddChild(grid, (Cell?)null, 0, (i, _) => bound.Add(i));

        Assert.Empty(bound);
        Assert.Equal(5, grid.ChildCount);
        Assert.All(grid.Children, child => Assert.False(child.ActiveSelf));
    }

    [Fact]
    public void Filling_without_a_container_or_a_sample_raises()
    {
        using var game = new FrameworkGame();

        // Assert.Throws wants exactly ArgumentException, so a derived ArgumentNullException would
        // fail. Comparing the whole message also rules out a parameter name, which .NET would
        // append to it.
        Assert.Equal("UIGrid is null", Assert.Throws<ArgumentException>(
            () => EngineUtility.FillSceneObjectWithFirstChild<Cell>(null, 1, null)).Message);
        Assert.Equal("child is null", Assert.Throws<ArgumentException>(
            () => EngineUtility.FillSceneObjectWithFirstChild<Cell>(Grid(0), 1, null)).Message);
        // Parent and sample are both null here, and the message names the parent, so that check
        // comes first.
        Assert.Equal("parent is null", Assert.Throws<ArgumentException>(
            () => EngineUtility.AddChild(null, (Cell?)null, 1, null)).Message);
        // One child exists and two are wanted, so a sample is needed and null is refused.
        Assert.Equal("sample is null", Assert.Throws<ArgumentException>(
            () => EngineUtility.AddChild(Grid(1), (Cell?)null, 2, null)).Message);
    }

    [Fact]
    public void A_click_finds_only_the_front_most_thing_under_the_pointer()
    {
        using var game = new FrameworkGame();
        var back = new Node("Back") { Size = new(200) }.With(new Box { HitTarget = true }).With(new Clickable());
        var front = new Node("Front") { Size = new(200) }.With(new Box { HitTarget = true });
        // The node added later lies in front. Both squares cover the centre point that is tested.
        game.Runtime.Root.Add(back).Add(front);

        // The front box has no Clickable but still blocks the single search, while the Mul variant
        // looks past it to the one behind. Once the front node is inactive it no longer blocks.
        Assert.Null(ScreenPositionUtil.RaycastFindClick<Clickable>(Vector2.Zero));
        Assert.Same(back.GetComponent<Clickable>(), ScreenPositionUtil.RaycastFindClickMul<Clickable>(Vector2.Zero));
        front.SetActive(false);
        Assert.Same(back.GetComponent<Clickable>(), ScreenPositionUtil.RaycastFindClick<Clickable>(Vector2.Zero));
        Assert.Null(ScreenPositionUtil.RaycastFindClick<Clickable>(new(500, 500)));
    }

    [Fact]
    public void A_document_in_the_data_folder_takes_the_place_of_the_built_in_one()
    {
        // The built-in keys carry a "levels/" prefix and an extension that callers of Load leave
        // out. Files in the data folder take the extension but not the prefix.
        using var game = new FrameworkGame(new Dictionary<string, string>
        {
            ["levels/Levels-1010/1.json"] = """{ "level": 1, "name": "built in" }""",
            ["levels/Levels-1010/2.json"] = """{ "level": 2, "name": "built in" }""",
        }, dataFolder: true);
        Directory.CreateDirectory(Path.Combine(game.DataFolder, "Levels-1010"));
        File.WriteAllText(Path.Combine(game.DataFolder, "Levels-1010", "1.json"), """{ "level": 1, "name": "mine" }""");

        Assert.Equal("mine", FileUtils.Load<LevelRecord>("Levels-1010/1")!.name);
        // The choice is made for each document: 1 comes from the folder, 2 falls back to the
        // built-in text, and 3 exists in neither place and gives null.
        Assert.Equal("built in", FileUtils.Load<LevelRecord>("Levels-1010/2")!.name);
        Assert.Null(FileUtils.Load<LevelRecord>("Levels-1010/3"));
    }

    [Fact]
    public void Saving_writes_indented_json_into_new_folders_and_a_bad_document_raises()
    {
        using var game = new FrameworkGame(dataFolder: true);

        // Backslashes count as folder separators, so the same document is read back below with
        // forward slashes.
        FileUtils.Save(new LevelRecord { level = 4, name = "saved" }, @"Editor\Levels\4");

        var written = File.ReadAllText(Path.Combine(game.DataFolder, "Editor", "Levels", "4.json"));
        // Checking from the line feed onwards holds for both Windows and Unix line endings.
        Assert.Contains("\n  \"level\": 4", written);
        Assert.Equal("saved", FileUtils.Load<LevelRecord>("Editor/Levels/4")!.name);
        File.WriteAllText(Path.Combine(game.DataFolder, "Broken.json"), """{ "level": "four" }""");
        // A missing document gives null, but one whose text does not fit the record throws.
        // ThrowsAny also accepts types derived from JsonException.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => FileUtils.Load<LevelRecord>("Broken"));
    }

    /// <summary>
    /// The cases climb out directly, climb out after first entering a subfolder, and start from the
    /// file system root.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("Levels/../../outside")]
    [InlineData("/etc/passwd")]
    public void A_path_that_leaves_the_data_folder_is_refused(string path)
    {
        using var game = new FrameworkGame(dataFolder: true);

        Assert.Equal($"The path '{path}' leaves the data folder.",
            Assert.Throws<FrameworkException>(() => FileUtils.Load<LevelRecord>(path)).Message);
        Assert.Throws<FrameworkException>(() => FileUtils.Save(new LevelRecord(), path));
        // The first two paths would both resolve to this file beside the data folder, so its
        // absence shows that Save refused before writing.
        Assert.False(File.Exists(Path.Combine(game.DataFolder, "..", "outside.json")));
    }

    [Fact]
    public void A_json_list_is_read_element_by_element_into_records()
    {
        using var game = new FrameworkGame();

        JsonLists.LoadDataToList<LevelRecord>(out var list, """[{ "level": 3 }, { "level": 5, "name": "x" }]""", false);
        JsonLists.LoadDataToList<LevelRecord>(out var empty, "[]", false);

        Assert.Equal([(3, ""), (5, "x")], list.Select(r => (r.level, r.name)));
        Assert.Empty(empty);
    }

    [Fact]
    public void A_scene_singleton_is_made_once_per_game_and_never_after_the_game_quits()
    {
        using (var game = new FrameworkGame())
        {
            var keeper = Keeper.Instance;
            Assert.Same(keeper, Keeper.Instance);
            Assert.Equal("Keeper", keeper!.Node.Name);
            keeper.Node.Destroy();
            // Destroying the node ends that instance, and the next access makes a new one instead
            // of returning the dead one.
            Assert.NotSame(keeper, Keeper.Instance);
        }
        using var quitting = new FrameworkGame();
        // Quit comes before the first access in this game, so the null shows that no instance is
        // created once quitting has begun.
        quitting.Runtime.Quit();
        Assert.Null(Keeper.Instance);
    }

    [Fact]
    public void Callbacks_run_safely_and_a_load_answers_later_with_its_result_or_nothing()
    {
        using var game = new FrameworkGame(new Dictionary<string, string> { ["tables/DTHelp.json"] = "[]" });
        game.AddRoot();
        var results = new List<string?>();

        EngineUtility.InvokeSafely<int>(_ => throw new InvalidOperationException("slot broke"), 1);
        // A null callback is skipped silently; the log checked below has no entry for it.
        EngineUtility.InvokeSafely<int, int>(null, 1, 2);
        var found = EngineUtility.LoadAssetAsync<string>("DTHelp", results.Add);
        EngineUtility.LoadAssetAsync<string>("DTMissing", results.Add);
        EngineUtility.LoadAssetAsync<string>("DTHelp", _ => throw new InvalidOperationException("late"));
        // No callback runs inside the LoadAssetAsync call itself. The answers arrive during the
        // next step, in the order of the requests.
        Assert.Empty(results);
        game.Step();

        // The missing asset still calls back, with null, so a caller is not left waiting. The
        // third callback throws before it adds anything.
        Assert.Equal(["[]", null], results);
        Assert.True(found.Loaded);
        // InvokeSafely logs only the exception's message, while a failing load callback logs the
        // full exception text, hence the StartsWith for the last entry.
        Assert.Collection(game.Log.Errors,
            e => Assert.Equal("Error   slot broke", e),
            e => Assert.Equal("Error   load DTMissing targetImage fail", e),
            e => Assert.StartsWith(
                "Error   load DTHelp complete callback fail: System.InvalidOperationException: late", e));
    }

    [Fact]
    public void Small_helpers_cast_swap_and_add_components()
    {
        using var game = new FrameworkGame();
        var node = new Node("Holder");
        var numbers = new[] { 1, 2, 3 };

        GameUitl.Swap(numbers, 0, 2);

        Assert.Equal([3, 2, 1], numbers);
        Assert.Same(EngineExtension.GetOrAddComponent<Cell>(node), EngineExtension.GetOrAddComponent<Cell>(node));
        Assert.Null(Extension.ChangeType<string>(null));
        Assert.Equal("a", Extension.ChangeType<string>("a"));
        // ChangeType casts and does not convert: 5 is not turned into "5".
        Assert.Throws<InvalidCastException>(() => Extension.ChangeType<string>(5));
    }
}
