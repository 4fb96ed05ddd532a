/*
 * Plays a short synthesised clip through the board's sound player and counts the pool's objects
 * and the running voices to see when an object is taken and returned. Start builds a game with
 * that clip and a player data component, whose mute switch the sound player obeys. The sound
 * player is then reached through its shared instance, and the game is stepped to let time pass.
 */
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.BlockPuzzle.Legacy;

/// <summary>The board's sound player on its pool of one-shot sound objects.</summary>
public sealed class SoundManagerOldTests
{
    const string Blip = """
                        key C major
                        level -12
                        layer sine
                          note C5
                          envelope 0.005 0.1 0 0.05
                        """;

    static (FrameworkGame Game, PlayerDataComponent Player) Start()
    {
        var game = new FrameworkGame(new Dictionary<string, string> { ["sound/audio_drop_down.sound"] = Blip });
        var player = new PlayerDataComponent();
        game.AddRoot(player);
        game.Step();
        return (game, player);
    }

    /// <summary>
    /// Objects waiting in the pool stay as inactive children of its node, so the active ones are
    /// those in use.
    /// </summary>
    static int Out(ObjectPool pool) => pool.Node.Children.Count(c => c.ActiveSelf);

    [Fact]
    public void A_sound_plays_on_a_pooled_object_that_goes_back_once_the_clip_has_run()
    {
        var (game, _) = Start();
        // A deconstructed variable can't be declared with using, so this second name is what
        // disposes the game at the end of the test.
        using var _game = game;
        var sounds = SoundManagerOld.instance;
        game.Step();
        var pool = sounds.soundPool!;
        // Made now, so that its length is known.
        var clip = game.Runtime.Assets.Sounds.GetNow("audio_drop_down")!;
        // Guards the step counts below: a much shorter clip could end within 3 steps, and a much
        // longer one could still run after 43.
        Assert.InRange(clip.Seconds, 0.1f, 0.5f);
        sounds.PlaySound("audio_drop_down", false);
        sounds.PlaySound("audio_drop_down", false);
        Assert.Equal(2, Out(pool));
        Assert.Equal(2, game.Runtime.Audio.VoiceCount);
        game.Step(3);
        Assert.Equal(2, Out(pool));
        game.Step(40);
        Assert.Equal((0, 2), (Out(pool), pool.instances.Count));
        Assert.Same(sounds, SoundManagerOld.instance);
    }

    [Fact]
    public void Muted_effects_take_no_object_and_an_unknown_sound_gives_its_object_back_at_once()
    {
        var (game, player) = Start();
        using var _game = game;
        var sounds = SoundManagerOld.instance;
        game.Step();
        var pool = sounds.soundPool!;
        player.AudioMuted = true;
        sounds.PlaySound("audio_drop_down", false);
        Assert.Equal((0, 0), (pool.Node.ChildCount, game.Runtime.Audio.VoiceCount));

        player.AudioMuted = false;
        sounds.PlaySound("audio_no_such_sound", false);
        // One object was made, none is in use and one waits: the pool handed it out before the
        // sound proved missing, then got it back.
        Assert.Equal((1, 0, 1), (pool.Node.ChildCount, Out(pool), pool.instances.Count));
    }

    [Fact]
    public void An_object_given_back_twice_waits_once_and_a_second_player_removes_itself()
    {
        var (game, _) = Start();
        using var _game = game;
        var pool = SoundManagerOld.instance.soundPool!;
        game.Step();
        var obj = pool.GetObject();
        pool.ReturnObject(obj);
        pool.ReturnObject(obj);
        // If the object waited twice, two later calls could hand the same one to two sounds.
        Assert.Single(pool.instances);
        Assert.Same(obj, pool.GetObject());

        var second = SoundManagerOld.Create();
        game.Runtime.Root.Add(second);
        // The second player removes itself only once it is in the tree and the game has stepped.
        game.Step();
        Assert.True(second.IsDestroyed);
    }
}
