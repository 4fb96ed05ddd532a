/*
 * Checks MergeManager in a running framework game: how it is found through static members, how it
 * leaves with its node, and how it loads its tables. Game() supplies seven table files, adds the
 * components, hangs the manager under their root and steps one frame, so both tests begin with a
 * live manager. The load test then calls Initialize, the two answer handlers and Shutdown itself,
 * stepping frames in between until the wait ends.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Merge;
using Quillmere.Game.Merge.Events;
using Quillmere.Game.Merge.Tables;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.Merge;

/// <summary>The event's manager: its ways in, and the start-up load of its eight tables.</summary>
public sealed class MergeManagerTests
{
    static readonly string[] Assets =
    [
        "PropData", "AttachmentData", "PropMergeData", "MergeAdditionalOutput", "ChestPropRewardData",
        "GeneratePropWeights", "MergeFinalChestRewardData",
    ];

    /// <summary>Seven tables that hold only a comment; the offer table is missing.</summary>
    static FrameworkGame Game()
    {
        // Each file is a single line starting with '#', so its table loads successfully with no
        // rows.
        var content = Assets.ToDictionary(a => $"tables/{a}.txt", _ => "#\tid\tnote\n");
        var game = new FrameworkGame(content);
        FrameworkLog.SetLogHelper(new LogFileHelper(game.Runtime.Log));
        var root = game.AddRoot(new ReferencePoolComponent(), new EventComponent(), new ResourceComponent(),
            new Game.Framework.Download.DownloadComponent(), new Game.Framework.Tasks.TaskComponent());
        root.Node.Add(MergeManager.Create());
        game.Step();
        return game;
    }

    [Fact]
    public void The_manager_is_found_with_its_parts_and_goes_with_its_object()
    {
        using (var game = Game())
        {
            Assert.NotNull(MergeManager.Instance);
            Assert.Same(MergeManager.Instance!.Node, MergeManager.Merge!.Node.Parent);
            Assert.Same(MergeManager.Instance.Node, MergeManager.DataTable!.Node.Parent);
            Assert.Same(MergeManager.Instance.Node, MergeManager.PlayerData!.Node.Parent);
            MergeManager.Instance.Node.Destroy();
            // A frame runs before the checks, so the test does not require the static members to
            // be null straight after Destroy.
            game.Step();
            Assert.Null(MergeManager.Instance);
            Assert.Null(MergeManager.Merge);
        }
        // In a game that never had a manager, the static members give null instead of throwing.
        using var bare = new FrameworkGame();
        Assert.Null(MergeManager.PlayerData);
    }

    [Fact]
    public void Start_up_waits_for_every_table_to_answer_and_a_missing_one_is_logged_and_counted()
    {
        using var game = Game();
        var manager = MergeManager.Instance!;
        // Nothing has been requested yet, so the check is already true; true alone does not prove
        // that tables are loaded.
        Assert.True(manager.CheckInitializeComplete());

        manager.Initialize();
        // A repeated call during the load must not add tables: the count stays 8, seven with files
        // plus the missing one.
        manager.Initialize();
        Assert.False(manager.CheckInitializeComplete());
        Assert.Equal(8, MergeManager.DataTable!.Count);

        // Answers meant for someone else change nothing: as many as the tables still to come leave the wait open.
        for (var i = 0; i < 8; i++)
        {
            // The name is a real table's, but the user data is a fresh object, so an answer cannot
            // be accepted by name alone.
            var stranger = ReadDataSuccessEventArgs.Create("PropData", 0, new object());
            manager.OnLoadDataTableSuccess(this, LoadDataTableSuccessEventArgs.Create(stranger));
            var strangerFailure = ReadDataFailureEventArgs.Create("PropData", "no", new object());
            manager.OnLoadDataTableFailure(this, LoadDataTableFailureEventArgs.Create(strangerFailure));
        }
        Assert.False(manager.CheckInitializeComplete());

        // The limit of 100 frames turns a load that never ends into a failed assertion instead of
        // a hang.
        for (var i = 0; i < 100 && !manager.CheckInitializeComplete(); i++) game.Step();
        Assert.True(manager.CheckInitializeComplete());
        Assert.Contains(game.Log.Errors,
            e => e.Contains("Can not load data table 'MergeOfferData' from 'MergeOfferData'", StringComparison.Ordinal));
        Assert.True(MergeManager.DataTable.HasDataTable<DRProp>(""));
        Assert.Equal(0, MergeManager.DataTable.GetDataTable<DRProp>()!.Count);

        // Shut down and started again, the tables that exist are not asked for twice.
        manager.Shutdown();
        // The tables outlive Shutdown, so the second start has nothing to wait for and is complete
        // without another frame.
        manager.Initialize();
        Assert.True(manager.CheckInitializeComplete());
        Assert.Equal(8, MergeManager.DataTable.Count);
    }
}
