/*
 * Tests the sound component against a running game, from the request for a sound to the samples
 * the mixer makes. A test opens a `SoundGame`, asks its component to play something, steps the
 * game frame by frame, then looks at the returned id, at the helper node of an agent, or at the
 * peak from `Loudness`. An accepted request returns an id above 0 and a refused one returns 0, so
 * many checks trace the id count. Time is counted in frames of 1/60 second, which the step counts
 * below rely on.
 */
using System.Globalization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Framework.Sound;
using MixerGroup = Quillmere.Engine.Sound.SoundGroup;

namespace Quillmere.Game.Tests.Framework;

/// <summary>
/// A game whose root object has a sound component with the given groups (the game's own when none are given), over
/// a content folder of steady tones: "Beep" (0.5 s), "Long" and the music (2 s). Those clips are made before the
/// first frame; "Slow" (30 s) is left for the library to make when it is first asked for.
/// </summary>
sealed class SoundGame : IDisposable
{
    /// <summary>
    /// Formats with the invariant culture, so 0.5 is written with a point on a machine of any
    /// language. The full level held for the whole length keeps the tone steady, which lets tests
    /// compare loudness at any moment.
    /// </summary>
    static string Tone(double seconds)
        => string.Create(CultureInfo.InvariantCulture, $"length {seconds}\nlayer sine\n  note A4\n  hold {seconds}\n")
           + "  envelope 0 0 1 0\n";

    /// <summary>
    /// The order matters: content is complete before the game is made, the short clips are made
    /// before the component joins the root, and one frame runs before a test gets the object. A
    /// test can therefore play "Beep" and find its agent playing without another step.
    /// </summary>
    public SoundGame(SoundComponent.SoundGroup[]? groups = null, string? noUnloadSounds = null)
    {
        var content = new Dictionary<string, string>
        {
            ["sound/Beep.sound"] = Tone(0.5),
            ["sound/Long.sound"] = Tone(2),
            ["sound/Music 01.sound"] = Tone(2),
            ["sound/Music 02.sound"] = Tone(2),
            ["sound/Slow.sound"] = Tone(30),
        };
        // Null leaves the file out altogether. A test passes the raw text, so it can also give
        // text that does not parse.
        if (noUnloadSounds is not null) content["config/NoUnloadSounds.json"] = noUnloadSounds;
        Game = new FrameworkGame(content);
        foreach (var name in (string[])["Beep", "Long", "Music 01", "Music 02"])
            Game.Runtime.Assets.Sounds.GetNow(name);
        // Groups are set in the initializer, before the component is added to the game. Null
        // leaves the component's own value alone instead of overwriting it.
        Sound = groups is null ? new SoundComponent() : new SoundComponent { SoundGroups = groups };
        Game.AddRoot(Sound);
        Game.Step();
    }

    public FrameworkGame Game { get; }
    public SoundComponent Sound { get; }

    /// <summary>
    /// Finds the helper by its node path, with the index counted from 0. A wrong group or index
    /// makes `Find` return null, and the call after it then raises.
    /// </summary>
    public DefaultSoundAgentHelper Helper(string group, int index)
        => Sound.Node.Find($"Sound Instances/Sound Group - {group}/Sound Agent Helper - {group} - {index}")!
            .GetComponent<DefaultSoundAgentHelper>()!;

    /// <summary>
    /// Turns the nullable result of a play call into a plain id, and stops the test if there is no
    /// value. A refusal is 0, not null, so it passes through here.
    /// </summary>
    public int Id(int? serialId) => serialId ?? throw new InvalidOperationException("A result always has a value.");

    /// <summary>The loudest sample the mixer makes over the next frames, after the ramp of any change.</summary>
    public float Loudness()
    {
        var stereo = new float[4096];
        // The first render takes up the ramp after a change of volume, and its samples are not
        // measured. The peak is taken from the buffer as the second render leaves it.
        Game.Runtime.Audio.Render(stereo);
        Game.Runtime.Audio.Render(stereo);
        var peak = 0f;
        foreach (var sample in stereo) peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    public void Dispose() => Game.Dispose();
}

public class SoundTests
{
    /// <summary>
    /// Two agents are few enough for a test to fill the group, and enough to show which agent a
    /// request took.
    /// </summary>
    static readonly SoundComponent.SoundGroup[] TwoEffects = [new("Sound", agentHelperCount: 2)];

    [Fact]
    public void Ids_rise_by_one_per_accepted_request_and_a_forbidden_or_dropped_request_takes_none()
    {
        using var sound = new SoundGame(TwoEffects);
        var pooled = PlaySoundParams.Create();
        // Looping keeps the agent taken for the rest of the test, so the group is full once "Long"
        // plays twice.
        pooled.Loop = true;

        Assert.Equal(1, sound.Sound.PlaySound("Long", "Sound", pooled));
        // A clip that does not exist still uses up id 2, because the failure comes after the
        // request was accepted. The next accepted request gets 3.
        Assert.Equal(2, sound.Sound.PlaySound("Missing", "Sound"));
        sound.Sound.ForbidSound("Long", true);
        Assert.Equal(0, sound.Sound.PlaySound("Long", "Sound"));
        sound.Sound.ForbidSound("Long", false);
        Assert.Equal(3, sound.Sound.PlaySound("Long", "Sound", new PlaySoundParams { Loop = true }));
        var urgent = new PlaySoundParams { Priority = 100 };
        // Both agents are held by looping sounds, so even a request with priority 100 is dropped
        // here and returns 0.
        Assert.Equal(0, sound.Sound.PlaySound("Beep", "Sound", urgent));

        Assert.Equal(["Error   Load audioClip Missing From asset is null"], sound.Game.Log.Errors);
        Assert.True(sound.Helper("Sound", 0).IsPlaying && sound.Helper("Sound", 1).IsPlaying);
        // Id 2 failed to load and never reached an agent, so there is nothing to stop.
        Assert.False(sound.Sound.StopSound(2));
        // The module gave the pooled options back; the caller's own are never pooled.
        Assert.Same(pooled, PlaySoundParams.Create());
        Assert.NotSame(urgent, PlaySoundParams.Create());
    }

    [Fact]
    public void A_sound_that_ends_frees_its_agent_on_the_next_frame_and_its_id_still_reaches_that_agent()
    {
        using var sound = new SoundGame(TwoEffects);
        var id = sound.Id(sound.Sound.PlayAudio("Beep"));
        var helper = sound.Helper("Sound", 0);

        var frames = 0;
        while (helper.IsPlaying && frames < 100)
        {
            sound.Game.Step();
            frames++;
        }
        // "Beep" lasts 0.5 s, which is 30 frames of 1/60 s; one more is allowed for the frame in
        // which the end is noticed.
        Assert.InRange(frames, 30, 31);
        // The sound has ended but the agent still holds its clip. The next step lets go of it, and
        // only then does the length read 0.
        Assert.True(helper.Length > 0);
        sound.Game.Step();

        Assert.Equal(0, helper.Length);
        Assert.True(sound.Sound.GetSoundGroup("Sound")!.HasAvailableSoundAgent());
        Assert.True(sound.Sound.StopSound(id));
    }

    [Fact]
    public void A_muted_group_starts_nothing_and_turning_it_back_on_brings_nothing_back()
    {
        using var sound = new SoundGame();
        sound.Sound.MuteAudio(true);

        Assert.Equal(0, sound.Sound.PlayAudio("Beep"));
        Assert.Equal(0, sound.Sound.PlayAudio("Beep", 5, true));
        Assert.Equal(0, sound.Sound.PlayUISound("Beep"));
        // `MuteAudio` reaches further than the group named "Sound": "UISound" refuses requests
        // too, and "NormalBallSound" is muted.
        Assert.True(sound.Sound.GetSoundGroup("NormalBallSound")!.Mute);
        sound.Sound.MuteAudio(false);
        sound.Game.Step();

        Assert.Equal(0f, sound.Loudness());
        // The open and close sounds return 0 with the groups turned back on as well, so they start
        // nothing here.
        Assert.Equal((0, 0), (sound.Sound.PlayUIOpenSound(), sound.Sound.PlayUICloseSound()));
        Assert.Equal(0f, sound.Loudness());
        // The id is 1 because none of the refused requests before it took one.
        Assert.Equal(1, sound.Sound.PlayUISound("Beep"));
        Assert.True(sound.Loudness() > 0.1f);
    }

    [Fact]
    public void Music_fades_in_over_a_second_loops_and_gives_way_at_once_to_the_next_track()
    {
        using var sound = new SoundGame();
        var first = sound.Id(sound.Sound.PlayMusic("Music 01"));
        var helper = sound.Helper("Music", 0);
        // After 29 of the 60 frames of the fade the volume is about 29/60 = 0.48, which rounds to
        // 0.5 at one decimal.
        sound.Game.Step(29);
        Assert.Equal(0.5f, helper.Volume, 1);
        sound.Game.Step(31);
        Assert.Equal(1f, helper.Volume);

        // With these 120 frames the track has run for 180, or 3 s. The clip lasts 2 s, so it can
        // only still be playing because it loops.
        sound.Game.Step(120);
        Assert.True(helper.IsPlaying);
        Assert.True(sound.Loudness() > 0.1f);
        var second = sound.Id(sound.Sound.PlayMusic("Music 02", 0.5f));
        // The first track was stopped before the second took the same agent, fading in from silence.
        Assert.Equal(first + 1, second);
        Assert.True(helper.Volume < 0.05f);
        sound.Game.Step(60);
        Assert.Equal(0.5f, helper.Volume);
        Assert.False(sound.Helper("Music", 1).IsPlaying);
        Assert.Equal(MixerGroup.Music, helper.AudioMixerGroup);
    }

    [Fact]
    public void Muted_music_plays_on_unheard_a_new_track_is_refused_and_stopping_forgets_the_track()
    {
        using var sound = new SoundGame();
        var id = sound.Id(sound.Sound.PlayMusic("Music 01"));
        sound.Game.Step(60);

        sound.Sound.MuteMusic(true);
        // Muting music differs from muting effects: a new track is refused, yet the current one
        // keeps its agent and runs on at no volume.
        Assert.Equal(0, sound.Sound.PlayMusic("Music 02"));
        Assert.True(sound.Helper("Music", 0).IsPlaying);
        Assert.Equal(0f, sound.Loudness());

        sound.Sound.MuteMusic(false);
        Assert.True(sound.Loudness() > 0.1f);
        sound.Sound.StopMusic(0);
        Assert.False(sound.Helper("Music", 0).IsPlaying);
        // Nothing is remembered now: a second stop reaches no agent, and a new track takes the next id.
        sound.Sound.StopMusic(0);
        // The track refused while muted took no id, so this one directly follows the first.
        Assert.Equal(id + 1, sound.Sound.PlayMusic("Music 02"));
    }

    [Fact]
    public void A_stop_with_a_fade_ends_when_the_fade_does_but_a_helper_off_the_tree_stops_at_once()
    {
        using var sound = new SoundGame(TwoEffects);
        var fading = sound.Id(sound.Sound.PlayAudio("Long"));
        sound.Sound.PlayAudio("Long");
        var (first, second) = (sound.Helper("Sound", 0), sound.Helper("Sound", 1));

        sound.Sound.StopSound(fading, 0.25f);
        // The fade of 0.25 s lasts 15 frames. After 10 of them about 5/15 = 0.33 of the volume is
        // left, and 6 more pass the end.
        sound.Game.Step(10);
        Assert.True(first.IsPlaying);
        Assert.InRange(first.Volume, 0.1f, 0.5f);
        sound.Game.Step(6);
        Assert.False(first.IsPlaying);

        // An inactive node cannot run a fade over frames, so the stop takes effect at once despite
        // the 2 s asked for.
        second.Node.SetActive(false);
        second.Stop(2);
        Assert.False(second.IsPlaying);
    }

    [Fact]
    public void A_paused_sound_keeps_its_agent_and_its_place_until_it_is_resumed()
    {
        using var sound = new SoundGame(TwoEffects);
        var id = sound.Id(sound.Sound.PlayAudio("Beep"));
        var helper = sound.Helper("Sound", 0);
        sound.Game.Step(6);

        sound.Sound.PauseSound(id);
        sound.Game.Step(60);
        Assert.False(helper.IsPlaying);
        // Six frames were played before the pause, so the position is 0.1 s and the 60 paused
        // frames add nothing.
        Assert.Equal(6 / 60f, helper.Time, 2);
        // A length above 0 shows that the agent still holds the clip, unlike the agent of a sound
        // that has ended.
        Assert.True(helper.Length > 0);
        Assert.Equal(0f, sound.Loudness());

        sound.Sound.ResumeSound(id);
        Assert.True(helper.IsPlaying);
        Assert.True(sound.Loudness() > 0.1f);
    }

    [Fact]
    public void A_request_waits_for_its_clip_to_be_made_and_one_stopped_meanwhile_never_plays()
    {
        using var sound = new SoundGame(TwoEffects);
        var stopped = sound.Id(sound.Sound.PlayAudio("Slow"));
        var waiting = sound.Id(sound.Sound.PlayAudio("Slow"));

        Assert.Equal([stopped, waiting], sound.Sound.GetAllLoadingSoundSerialIds());
        // A request that is still loading can be stopped by its id, which takes it off the loading
        // list straight away.
        Assert.True(sound.Sound.StopSound(stopped));
        Assert.False(sound.Sound.IsLoadingSound(stopped));
        var clip = sound.Game.Runtime.Assets.Sounds.Get("Slow")!;
        // "Slow" is made while the test waits, for at most 30 s. The step after it lets the
        // finished clip reach the request that is left, which takes the first agent.
        Assert.True(SpinWait.SpinUntil(() => clip.IsReady, TimeSpan.FromSeconds(30)));
        sound.Game.Step();

        Assert.Empty(sound.Sound.GetAllLoadingSoundSerialIds());
        Assert.True(sound.Helper("Sound", 0).IsPlaying);
        Assert.False(sound.Helper("Sound", 1).IsPlaying);
        Assert.True(sound.Sound.StopSound(waiting));
        Assert.Empty(sound.Game.Log.Errors);
    }

    [Fact]
    public void The_component_makes_its_groups_and_agents_once_and_misuse_raises_the_modules_messages()
    {
        using var sound = new SoundGame();

        Assert.Same(sound.Sound, GameManager.Sound);
        Assert.Equal(["Music", "Sound", "UISound", "NormalBallSound"],
            Array.ConvertAll(sound.Sound.GetAllSoundGroups(), group => group.Name));
        Assert.Equal([2, 16, 4, 1], Array.ConvertAll(sound.Sound.GetAllSoundGroups(), g => g.SoundAgentCount));
        Assert.Equal(MixerGroup.Effects, sound.Helper("Sound", 15).AudioMixerGroup);
        // A name already in use is refused and the group stays as it was, with 16 agents and not 3
        // or 19.
        Assert.False(sound.Sound.AddSoundGroup("Sound", 3));
        Assert.Equal(16, sound.Sound.GetSoundGroup("Sound")!.SoundAgentCount);
        Assert.False(sound.Sound.MuteSoundGroup("Voices", true));
        Assert.True(sound.Sound.AddSoundGroup("Voices", 1));
        Assert.NotNull(sound.Helper("Voices", 0));

        var module = FrameworkEntry.GetModule<ISoundManager>()!;
        string Fails(Action misuse) => Assert.Throws<FrameworkException>(misuse).Message;
        Assert.Equal("Sound group name is invalid.", Fails(() => module.AddSoundGroup("")));
        Assert.Equal("Sound group name is invalid.", Fails(() => module.HasSoundGroup(null!)));
        Assert.Equal("soundAgentHelper is null.", Fails(() => module.AddSoundAgentHelper("Sound", null!)));
        Assert.Equal("Sound group 'Choir' is not exist.",
            Fails(() => module.AddSoundAgentHelper("Choir", sound.Helper("Sound", 0))));
        Assert.Equal("Sound group 'Choir' is not exist.", Fails(() => module.PlaySound("Beep", "Choir")));
    }

    [Fact]
    public void A_damaged_list_of_clips_to_keep_is_reported_and_sound_plays_on()
    {
        // The text breaks off inside the array, so it cannot be parsed. The game then logs one
        // error, keeps an empty list and still plays.
        using var sound = new SoundGame(TwoEffects, noUnloadSounds: "[\"Beep\",");

        Assert.Equal(1, sound.Sound.PlayAudio("Beep"));

        Assert.True(sound.Helper("Sound", 0).IsPlaying);
        Assert.Contains("The text 'NoUnloadSounds' is no list of sound names", Assert.Single(sound.Game.Log.Errors));
        Assert.Empty(SoundManager.NoUnloadSoundNames);
    }
}
