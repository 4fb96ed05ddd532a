/*
 * Drives GameManager.Resource against an AssetGame, which supplies known addresses, records
 * callbacks in Heard and reports how many references an address holds. An asynchronous request
 * returns its handle at once and tells its outcome on a later update, so the tests check for
 * silence first, then call Step, then read Heard. Reference counts, child counts and IsDestroyed
 * show whether a release gave back what a request held. The later tests cover missing downloads
 * and the address helpers in AssetAddressUtils.
 */
using Quillmere.Engine.Assets;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;

namespace Quillmere.Game.Tests.Framework;

public class ResourceTests
{
    [Fact]
    public void Two_loads_of_one_address_get_their_own_handles_and_hear_only_after_the_call_and_a_timer()
    {
        using var game = new AssetGame();
        var resource = GameManager.Resource;

        var first = resource.LoadAssetAsync<Sprite>("Dot", game.Loaded("first"));
        var second = resource.LoadAssetAsync<Sprite>("Dot", game.Loaded("second"), game.Failed("second"));
        Assert.Empty(game.Heard);
        Assert.True(resource.IsAssetLoading(first));
        game.Step(3);

        Assert.Equal((1, 2), (first.Id, second.Id));
        Assert.Equal(["first loaded Dot", "second loaded Dot"], game.Heard);
        Assert.False(resource.IsAssetLoading(first));
        Assert.Equal(2, game.References("Dot"));
        resource.Release(first);
        // Only the first release of a handle counts. The repeat and the default handle must leave
        // the second load's reference alone, so the count stops at 1.
        resource.Release(first);
        resource.Release(default(AssetHandle));
        Assert.Equal(1, game.References("Dot"));

        // Already loaded, the asset still comes on a later update, never inside the call.
        resource.LoadAssetAsync<Sprite>("Dot", game.Loaded("third"));
        Assert.Equal(2, game.Heard.Count);
        game.Step(3);
        Assert.Equal("third loaded Dot", game.Heard[^1]);
    }

    [Fact]
    public void While_time_stands_still_a_finished_load_waits_and_arrives_once_time_moves()
    {
        using var game = new AssetGame();
        // At scale zero updates still run, but the timer that delivers an outcome does not
        // advance, so thirty steps bring nothing.
        game.Runtime.Time.Scale = 0;

        GameManager.Resource.LoadAssetAsync<Sprite>("Dot", game.Loaded("dot"));
        game.Step(30);
        Assert.Empty(game.Heard);

        game.Runtime.Time.Scale = 1;
        // One step is enough here, where other tests take three, because the load itself was over
        // while time stood still.
        game.Step();
        Assert.Equal(["dot loaded Dot"], game.Heard);
    }

    [Theory]
    [InlineData("needs bytes", "NotReady: Asset 'Dot' need download")]
    [InlineData("size unknown", "NotExist: Get Asset Dot GetDownloadSize Error")]
    [InlineData("released early", "DependencyError: load asset 'Dot' request has released")]
    [InlineData("instance released early", "DependencyError: Instantiate asset'Dot' request has released")]
    [InlineData("nothing there", "AssetError: Can not load asset 'Dot'")]
    public void A_request_that_cannot_load_tells_its_failure_and_holds_nothing(string why, string heard)
    {
        using var game = new AssetGame();
        var resource = GameManager.Resource;
        if (why == "needs bytes") game.Downloads.Need("Dot", 2048);
        if (why == "size unknown") game.Downloads.CannotMeasure("Dot");
        if (why == "nothing there") game.Runtime.Assets.Downloads = new ShippedContent();
        var address = why == "nothing there" ? "Nowhere" : "Dot";

        var handle = why == "instance released early"
            ? resource.InstantiateAsync("Dot", null, game.Made("it"), game.Failed("it"))
            : resource.LoadAssetAsync<Sprite>(address, game.Loaded("it"), game.Failed("it"));
        // Released before any update has run, so the request is given up in flight. The caller
        // still hears a failure and is not left waiting.
        if (why.EndsWith("released early", StringComparison.Ordinal)) resource.Release(handle);
        game.Step(3);

        // The rows quote 'Dot', and the missing-asset case asks for another address, so its
        // expected text becomes "Can not load asset 'Nowhere'". In the other rows the replacement
        // changes nothing.
        Assert.Equal(["it " + heard.Replace("'Dot'", $"'{address}'")], game.Heard);
        Assert.False(resource.IsAssetLoading(handle));
        Assert.Equal(0, game.References(address));
        // Only a size that cannot be measured also writes to the error log; the other failures
        // reach the caller alone.
        Assert.Equal(why == "size unknown" ? ["Error   Get Asset Dot GetDownloadSize Error"] : [],
            game.Framework.Log.Errors);
    }

    [Fact]
    public void An_instance_keeps_its_template_placement_at_the_zero_pose_and_takes_a_world_pose_otherwise()
    {
        using var game = new AssetGame();
        // The parent is moved and turned so that local and world placement differ; with a parent
        // at the origin a mix-up of the two would go unseen.
        var parent = new Node("Parent") { Position = new(100, 0), Rotation = 10 };
        game.Runtime.Root.Add(parent);
        var made = new List<Node>();
        var resource = GameManager.Resource;

        resource.InstantiateAsync("Card", parent, made.Add, null);
        resource.InstantiateAsync("Card", new Vector2(300, 400), 30, parent, made.Add, null);
        // Rotation is zero but the position is not, so this still counts as a world pose: the node
        // must end at world rotation 0 although its parent is turned by 10.
        var now = resource.InstantiateSync("Card", new Vector2(-50, 60), 0, parent)!;
        game.Step(3);

        Assert.All([made[0], made[1], now], node => Assert.Same(parent, node.Parent));
        // This request gave no pose, so the node keeps (10, 20) and no rotation relative to its
        // parent, wherever the parent stands.
        Assert.Equal(new Vector2(10, 20), made[0].Position);
        Assert.Equal(0, made[0].Rotation);
        AssertNear(new Vector2(300, 400), made[1].WorldPosition);
        Assert.Equal(30, made[1].WorldRotation, 3);
        AssertNear(new Vector2(-50, 60), now.WorldPosition);
        Assert.Equal(0, now.WorldRotation, 3);
    }

    /// <summary>
    /// World values pass through the parent's rotation and pick up rounding, so an exact comparison
    /// could fail on a correct result.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual)
        => Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, was {actual}");

    [Fact]
    public void Giving_back_by_the_object_frees_every_finished_load_of_it_or_goes_straight_to_the_catalogue()
    {
        using var game = new AssetGame();
        var resource = GameManager.Resource;
        Sprite? dot = null;
        var first = resource.LoadAssetAsync<Sprite>("Dot", asset => dot = (Sprite)asset);
        resource.LoadAssetAsync<Sprite>("Dot", null);
        game.Step(3);
        // Clear does not give back finished loads: both references are still held afterwards.
        resource.Clear();
        Assert.Equal(2, game.References("Dot"));

        // One release by object gives back both loads, taking the count from 2 to 0. The handle
        // released next is already spent and must not push the count further.
        resource.Release(dot);
        Assert.Equal(0, game.References("Dot"));
        resource.Release(first);
        Assert.Equal(0, game.References("Dot"));

        // A synchronous load returns the asset and no handle, so the object itself is the only
        // thing the caller can give back.
        var now = resource.LoadAsset<Sprite>("Dot");
        Assert.Same(dot, now);
        Assert.Equal(1, game.References("Dot"));
        resource.Release(now);
        Assert.Equal(0, game.References("Dot"));
    }

    [Fact]
    public void Instances_are_destroyed_by_handle_by_address_or_by_the_node_and_a_node_of_no_template_is_left()
    {
        using var game = new AssetGame();
        var resource = GameManager.Resource;
        var made = new List<Node>();
        var byHandle = resource.InstantiateAsync("Card", null, made.Add, null);
        // Stepped before the other requests are made, so that made[0] is certain to be the node
        // behind byHandle.
        game.Step(3);
        resource.InstantiateAsync("Card", null, made.Add, null);
        resource.InstantiateAsync("Card", null, made.Add, null);
        game.Step(3);
        var now = resource.InstantiateSync("Card", Vector2.Zero, 0, null)!;
        var own = new Node("Own");
        game.Runtime.Root.Add(own);

        resource.ReleaseInstance(byHandle);
        Assert.True(made[0].IsDestroyed);
        resource.ReleaseInstance(made[1], "Card");
        resource.ReleaseInstance(now);
        resource.ReleaseInstance(own);

        // No call above passes made[2], yet it must be destroyed with the rest, so a release can
        // reach beyond the node it is given. The node named Own came from no template and
        // survives.
        Assert.Equal([true, true, true, true, false], [.. made.Select(n => n.IsDestroyed), now.IsDestroyed,
            own.IsDestroyed]);
        Assert.Equal(0, game.References("Card"));
    }

    [Fact]
    public void Clearing_all_timers_while_outcomes_wait_gives_back_what_they_held_and_tells_their_callers()
    {
        using var game = new AssetGame();
        var resource = GameManager.Resource;
        var parent = new Node("Form");
        game.Runtime.Root.Add(parent);
        // Stopped time lets the requests finish while their outcomes stay queued on timers, which
        // is the state this test needs.
        game.Runtime.Time.Scale = 0;
        resource.LoadAssetAsync<Sprite>("Dot", game.Loaded("dot"), game.Failed("dot"));
        resource.InstantiateAsync("Card", parent, game.Made("card"), game.Failed("card"));
        resource.LoadAssetAsync<Sprite>("Nowhere", game.Loaded("lost"), game.Failed("lost"));
        game.Step(3);
        // The sprite is already referenced and the card already hangs under its parent, though no
        // callback has run. These are what clearing the timers must undo.
        Assert.Equal(1, game.References("Dot"));
        Assert.Equal(1, parent.ChildCount);

        GameManager.Task.ClearAllDelayTriggerTasks();
        game.Runtime.Time.Scale = 1;
        game.Step(3);

        // The two finished requests turn into failures because their results were taken back,
        // while the failed one keeps its own reason. Each caller is told once, in the order of the
        // requests.
        Assert.Equal(
        [
            "dot DependencyError: load asset 'Dot' request has released",
            "card DependencyError: Instantiate asset'Card' request has released",
            "lost AssetError: Can not load asset 'Nowhere'",
        ], game.Heard);
        Assert.Equal((0, 0), (game.References("Dot"), game.References("Card")));
        Assert.Equal(0, parent.ChildCount);
    }

    [Fact]
    public void An_address_being_downloaded_reads_as_missing_with_no_size_and_lists_name_what_is_still_to_come()
    {
        using var game = new AssetGame();
        game.Downloads.Need("DecorationArea_2", 1024).Need("DecorationArea_3", 2048);
        game.Step();
        GameManager.Download.AddDownload("DecorationArea_3");
        // Remembered so the next check can show that an address already downloading is answered
        // without measuring it again.
        var asked = game.Downloads.Measurements;

        Assert.False(AssetAddressUtils.IsHaveAsset("DecorationArea_3", out var size));
        Assert.Equal((0L, asked), (size, game.Downloads.Measurements));

        var names = new List<string> { "DecorationArea_1", "DecorationArea_2" };
        // DecorationArea_1 needs no download and is left out of the result. The call also empties
        // the list it is given, so a caller that still needs the names must pass a copy.
        Assert.Equal(new Dictionary<string, long> { ["DecorationArea_2"] = 1024 },
            AssetAddressUtils.GetNeedDownLoadAssetSize(names));
        Assert.Empty(names);
        names = ["DecorationArea_3", "DecorationArea_2", "DecorationArea_1"];
        // An address already downloading stays in the result with size 0 instead of its 2048, so a
        // sum over the values counts only what has not been started.
        Assert.Equal(new Dictionary<string, long> { ["DecorationArea_3"] = 0, ["DecorationArea_2"] = 1024 },
            GameManager.Resource.GetNeedDownLoadAssetSize(names));
        Assert.Empty(GameManager.Resource.GetNeedDownLoadAssetSize([]));
        Assert.Equal(GameManager.Resource.IsHaveAsset("DecorationArea_2"),
            GameManager.Resource.IsHaveAsset("DecorationArea_2", out _));
    }

    /// <summary>
    /// A size of 0 means nothing is left to fetch, and 512 means a download is needed, or not ready
    /// once it is running. The -1 is this test's own mark for a size that cannot be measured.
    /// </summary>
    [Theory]
    [InlineData(0, false, HasAssetResult.AssetOnDisk)]
    [InlineData(512, false, HasAssetResult.NeedDownload)]
    [InlineData(512, true, HasAssetResult.NotReady)]
    [InlineData(-1, false, HasAssetResult.NotExist)]
    public void Whether_an_asset_is_there_is_answered_on_a_later_update(long bytes, bool downloading,
        HasAssetResult expected)
    {
        using var game = new AssetGame();
        if (bytes < 0) game.Downloads.CannotMeasure("Dot");
        else game.Downloads.Need("Dot", bytes);
        game.Step();
        if (downloading) GameManager.Download.AddDownload("Dot");
        var answers = new List<HasAssetResult>();

        GameManager.Resource.HasAsset("Dot", typeof(Sprite), answers.Add);
        Assert.Empty(answers);
        game.Step();

        Assert.Equal([expected], answers);
    }

    [Fact]
    public void The_shortcuts_name_atlas_pictures_and_load_nothing_from_an_empty_address_without_an_error()
    {
        using var game = new AssetGame();

        var icon = GameManager.Resource.LoadGeneralSprite("icon", null, null);

        Assert.Equal("GeneralAtlas[icon]", icon.Name);
        Assert.Equal("Kit[Dot]", GameManager.Resource.LoadSprite("Dot", "Kit", null, null).Name);
        // A missing address gives null from this helper and leaves the error log empty, which is
        // checked below.
        Assert.Null(AssetAddressUtils.LoadAsset<Sprite>("Nowhere"));
        Assert.Equal("Kit[Dot]", AssetAddressUtils.LoadAsset<Sprite>("Kit[Dot]", out var request)!.Address);
        Assert.True(request is { IsDone: true, Loaded: true });
        Assert.Empty(game.Framework.Log.Errors);
        // An empty address throws inside the call and does not go through the failure callback, so
        // callers cannot handle it there.
        var error = Assert.Throws<FrameworkException>(() => GameManager.Resource.LoadAssetAsync<Sprite>("", null));
        Assert.Equal("Asset name is invalid.", error.Message);
    }
}
