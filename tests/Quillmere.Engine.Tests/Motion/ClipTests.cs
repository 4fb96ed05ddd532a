/*
 * Checks keyframed clips and the player that runs them on a tree of nodes. Two clips are shared by
 * the tests: one plays once and poses the parts of a chest, the other loops on the player's own
 * node. Tests either set the player's time directly to look at a pose, or let the game run to
 * watch events, ends and queued clips. Others cover restoring the pose from before, copying,
 * destroying and missing parts.
 */
using Quillmere.Engine.Drawing;
using Quillmere.Engine.Motion;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Engine.Scene;
using SkiaSharp;

namespace Quillmere.Engine.Tests.Motion;

public class ClipTests
{
    /// <summary>
    /// Parts are found by path below the player's node, such as Lid/Gem. A key holds its time, its
    /// value and optionally the ease that leads up to it. The position keys and the events are
    /// written out of time order on purpose: playing them must still go from the earliest to the
    /// latest.
    /// </summary>
    static readonly Clip Open = Clip.Build("open", 0.6f)
        .Scale("Lid", (0, 1), (0.3f, 1.2f, Ease.OutBack), (0.6f, 1))
        .Position("Lid", (0.6f, 0, 40), (0, 0, 0))
        .Rotation("Lid/Gem", (0, 0), (0.6f, 90))
        .Color("Lid/Gem", (0, SKColors.White), (0.6f, "#FF000080"))
        .Active("Glow", (0, false), (0.3f, true))
        .Event(0.3f, "pop")
        .Event(0, "start");

    /// <summary>
    /// An empty path means the player's own node. The first and last keys are equal, so the loop
    /// closes without a jump.
    /// </summary>
    static readonly Clip Idle = Clip.Build("idle", 1).Looping()
        .Scale("", (0, 1), (0.5f, 1.05f, Ease.InOutSine), (1, 1))
        .Event(0.5f, "breath");

    /// <summary>
    /// Builds the nodes that the paths in Open name. Gem gets a Box because the colour track needs
    /// something to colour.
    /// </summary>
    static (Node Chest, Node Lid, Node Gem, ClipPlayer Player) Chest(TestGame game)
    {
        var chest = game.Add("Chest");
        var lid = game.Add("Lid", parent: chest);
        var gem = game.Add("Gem", parent: lid);
        gem.AddComponent(new Box());
        game.Add("Glow", parent: chest);
        var player = chest.AddComponent(new ClipPlayer(Open, Idle));
        return (chest, lid, gem, player);
    }

    [Fact]
    public void Tracks_hold_their_keys_and_blend_along_the_later_keys_ease()
    {
        using var game = new TestGame();
        var (chest, lid, gem, player) = Chest(game);
        player.Play("open");

        // Play applies the pose at time 0 at once, without a step: Glow is already hidden here.
        Assert.Equal(Vector2.One, lid.Scale);
        Assert.False(chest.Find("Glow")!.ActiveSelf);
        // Setting the time poses the nodes directly. At 0.15 the lid is halfway to its second key,
        // eased by that key's OutBack, and a quarter of the way to a height of 40, which is 10.
        player.Time = 0.15f;
        Assert.Equal(1 + 0.2f * Easing.Apply(Ease.OutBack, 0.5f), lid.Scale.X, 4);
        Assert.Equal(new Vector2(0, 10), lid.Position);
        player.Time = 0.3f;
        Assert.Equal(1.2f, lid.Scale.X, 4);
        Assert.True(chest.Find("Glow")!.ActiveSelf);
        // Halfway from 1.2 back to 1 without an ease gives 1.1, and three quarters of 90 degrees
        // gives 67.5.
        player.Time = 0.45f;
        Assert.Equal(1.1f, lid.Scale.X, 4);
        Assert.Equal(67.5f, gem.Rotation, 3);
        player.Time = 0.6f;
        Assert.Equal(new Vector2(0, 40), lid.Position);
        // Alpha comes last in the colour text of a clip: the final 80 in hex is 128.
        Assert.Equal(new SKColor(255, 0, 0, 128), gem.GetComponent<Box>()!.Color);
    }

    [Fact]
    public void Events_fire_once_a_pass_and_the_end_is_told_once_then_the_last_pose_holds()
    {
        using var game = new TestGame();
        var (_, lid, _, player) = Chest(game);
        var journal = new List<string>();
        player.Triggered += e => journal.Add(e);
        player.Ended += c => journal.Add($"ended {c}");
        player.On("pop", () => journal.Add("pop handler"));

        player.Play("open", onEnd: () => journal.Add("callback"));
        game.Seconds(1);

        // The order is part of what is tested: a handler for one event name runs before the
        // general event, and the callback given to Play before Ended.
        Assert.Equal(["start", "pop handler", "pop", "callback", "ended open"], journal);
        Assert.Null(player.Current);
        Assert.Equal(new Vector2(0, 40), lid.Position);

        journal.Clear();
        player.Play("idle");
        // Two full passes of 1 s each tell their end while the clip stays current. The remaining
        // 0.25 s is halfway to the key at 0.5.
        game.Seconds(2.25f);
        Assert.Equal(["breath", "ended idle", "breath", "ended idle"], journal);
        Assert.Equal("idle", player.Current);
        Assert.Equal(1 + 0.05f * Easing.Apply(Ease.InOutSine, 0.5f), player.Node.Scale.X, 2);
    }

    [Fact]
    public void A_queued_clip_follows_the_current_pass_and_play_on_start_needs_no_code()
    {
        using var game = new TestGame();
        var (chest, _, _, player) = Chest(game);
        var ends = new List<string>();
        player.Play("idle").Queue("open", onEnd: () => ends.Add("open"));
        // The looping clip is left at the end of its pass at 1 s, not at once. Open then needs 0.6
        // s, so it is still running at 1.1 s and has ended by 1.7 s.
        game.Seconds(0.5f);
        Assert.Equal("idle", player.Current);
        game.Seconds(0.6f);
        Assert.Equal("open", player.Current);
        game.Seconds(0.6f);
        Assert.Equal(["open"], ends);
        Assert.Null(player.Current);

        var lamp = game.Add("Lamp").With(new ClipPlayer(Idle) { PlayOnStart = "idle" });
        game.Seconds(0.5f);
        Assert.Equal("idle", lamp.GetComponent<ClipPlayer>()!.Current);
        Assert.True(lamp.Scale.X > 1.04f);
    }

    [Fact]
    public void Clearing_brings_back_the_pose_from_before_any_clip()
    {
        using var game = new TestGame();
        var (chest, lid, gem, player) = Chest(game);
        lid.Scale = new(0.5f);
        lid.Position = new(3, 4);
        gem.GetComponent<Box>()!.Color = SKColors.Blue;
        player.Play("open");
        game.Seconds(0.3f);
        // The second clip starts from a half-opened chest. Clear must return to the values set
        // before the first clip, so the player may not take the pose in between as its starting
        // point.
        player.Play("idle");
        game.Seconds(0.3f);

        player.Clear();

        Assert.Null(player.Current);
        Assert.Equal(new Vector2(0.5f), lid.Scale);
        Assert.Equal(new Vector2(3, 4), lid.Position);
        Assert.Equal(0, gem.Rotation);
        Assert.Equal(SKColors.Blue, gem.GetComponent<Box>()!.Color);
        Assert.True(chest.Find("Glow")!.ActiveSelf);
        // Idle scales the chest itself, so the player's own node has to be restored as well.
        Assert.Equal(Vector2.One, chest.Scale);
    }

    [Fact]
    public void Scaled_time_stops_in_a_pause_unscaled_and_faster_players_go_on()
    {
        using var game = new TestGame();
        var (_, _, _, scaled) = Chest(game);
        var fast = game.Add("Fast").AddComponent(new ClipPlayer(Idle) { Unscaled = true, TimeScale = 2 });
        scaled.Play("idle");
        fast.Play("idle");
        game.Runtime.Time.Scale = 0;

        // With game time stopped the first player stays at 0. The second ignores that and runs at
        // double speed, so 0.25 s takes it to 0.5.
        game.Seconds(0.25f);

        Assert.Equal(0, scaled.Time);
        Assert.Equal(0.5f, fast.Time, 2);
    }

    [Fact]
    public void A_destroyed_node_ends_its_clips_without_callbacks_and_missing_parts_are_reported()
    {
        using var game = new TestGame();
        var (chest, _, _, player) = Chest(game);
        var told = 0;
        player.Ended += _ => told++;
        player.Play("open", onEnd: () => told++);
        game.Seconds(0.2f);

        // Destroyed at 0.2 s of 0.6, so the end is never reached and neither the callback nor the
        // event may come.
        chest.Destroy();
        game.Seconds(1);
        Assert.Equal(0, told);
        Assert.Empty(game.Runtime.Log.Errors);

        var bare = game.Add("Bare").With(new ClipPlayer(Open)).GetComponent<ClipPlayer>()!;
        // Missing nodes and unknown clip names go to the log and Play still returns the player, so
        // calls can be chained. A key past the clip's length is refused with an exception while
        // the clip is being built.
        bare.Play("open").Play("shut");
        Assert.Contains(game.Runtime.Log.Errors, e => e.Contains("no node 'Lid'"));
        Assert.Contains(game.Runtime.Log.Errors, e => e.Contains("no clip 'shut'"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Clip.Build("x", 1).Alpha("", (1.5f, 0)));
    }

    [Fact]
    public void A_copied_node_plays_its_own_clips_and_keeps_the_setup_pose_of_the_original()
    {
        using var game = new TestGame();
        var (chest, lid, _, player) = Chest(game);
        lid.Scale = new(0.5f);
        player.Play("open");
        game.Seconds(0.3f);
        var heard = 0;
        player.Triggered += _ => heard++;

        // Copied in the middle of a clip, when the lid is no longer at its scale of 0.5. The copy
        // must take over the remembered pose too, or Clear would return it to a half-played one.
        var copy = chest.Copy();
        game.Root.Add(copy);
        var copied = copy.GetComponent<ClipPlayer>()!;
        var copyHeard = 0;
        copied.Triggered += _ => copyHeard++;
        copied.Play("open");
        game.Seconds(0.2f);
        // In 0.2 s the copy passes the start event but not the pop at 0.3. The original's listener
        // hears none of it.
        Assert.Equal(1, copyHeard);
        copied.Clear();

        Assert.Equal(new Vector2(0.5f), copy.Find("Lid")!.Scale);
        Assert.Equal("open", player.Current);
        Assert.NotEqual(new Vector2(0.5f), lid.Scale);
        Assert.Equal(0, heard);
    }

    [Fact]
    public void Sprite_tracks_swap_the_picture_by_address_at_their_keys()
    {
        // Pictures are looked up by address here, so the test needs real files and a runtime of
        // its own that reads from this folder.
        var content = Directory.CreateTempSubdirectory("clips");
        try
        {
            Directory.CreateDirectory(Path.Combine(content.FullName, "art", "Face"));
            foreach (var name in (string[])["Open", "Shut"])
                File.WriteAllText(Path.Combine(content.FullName, "art", "Face", name + ".svg"),
                    "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"><rect width=\"10\"/></svg>");
            using var runtime = new Runtime(new RuntimeOptions { Seed = 1, ContentRoot = content.FullName });
            using var _ = runtime.Bind();
            var face = new Node("Face").With(new Picture { Address = "Face[Open]" });
            runtime.Root.Add(face);
            var blink = Clip.Build("blink", 0.2f)
                .Sprite("", (0, "Face[Open]"), (0.05f, "Face[Shut]"), (0.15f, "Face[Open]"));
            var player = face.AddComponent(new ClipPlayer(blink));
            var picture = face.GetComponent<Picture>()!;

            player.Play("blink");
            // Addresses cannot be blended: the picture changes at a key and holds until the next,
            // so 0.1 shows Shut and 0.16, just past the last key, shows Open.
            player.Time = 0.1f;
            Assert.Equal("Face[Shut]", picture.Sprite!.Address);
            player.Time = 0.16f;
            Assert.Equal("Face[Open]", picture.Sprite!.Address);
            Assert.Empty(runtime.Log.Errors);
        }
        finally
        {
            // The runtime is declared inside the try block and so is disposed before its folder is
            // deleted.
            content.Delete(recursive: true);
        }
    }
}
