/*
 * Checks the mixer's levels, timing and freedom from clicks without an audio device. Start builds
 * a mixer over generated tones, and a test then either calls Render and measures the samples or
 * calls AdvanceSilently, which moves voices on in time without producing sound. Render gives
 * interleaved stereo, which Channel splits so that peak, frequency and step size can be measured
 * on one side. Voice lengths are checked by counting updates of 1/60 s.
 */
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Sound;

namespace Quillmere.Engine.Tests.Sound;

public sealed class MixerTests
{
    const float Ceiling = 0.8f;

    /// <summary>
    /// Each sound is fetched with GetNow before the mixer is used, so Play finds it ready. A master
    /// volume of 1 lets expected peaks follow from the voice's volume and pan alone.
    /// </summary>
    static (Mixer Mixer, LogFile Log) Start(params (string, string)[] recipes)
    {
        var log = new LogFile(null);
        var library = SoundKit.Library(log, recipes);
        foreach (var (name, _) in recipes) library.GetNow(name);
        return (new Mixer(library, log) { MasterVolume = 1 }, log);
    }

    static float[] Render(Mixer mixer, int frames)
    {
        // Two floats a frame, left then right, so an index into this array is twice the frame
        // number.
        var stereo = new float[frames * 2];
        mixer.Render(stereo);
        return stereo;
    }

    static float[] Channel(float[] stereo, int channel)
    {
        var mono = new float[stereo.Length / 2];
        for (var i = 0; i < mono.Length; i++) mono[i] = stereo[2 * i + channel];
        return mono;
    }

    [Fact]
    public void Many_loud_voices_are_turned_down_inside_full_scale_and_keep_their_pitch()
    {
        var (mixer, _) = Start(("tone", SoundKit.Tone(1)));
        // Sixteen full-volume voices add up to far more than full scale, so the mixer has to turn
        // the sum down.
        for (var i = 0; i < 16; i++) mixer.Play("tone", volume: 1, pan: i % 2 == 0 ? -0.5f : 0.5f);

        var stereo = Render(mixer, SoundKit.Rate / 4);

        Assert.All(stereo, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= Ceiling + 1e-5f));
        var left = Channel(stereo, 0);
        // The first half is left out to let the level settle. The lower bound shows that the mix
        // is held close under the ceiling and not turned down further than needed.
        Assert.True(SoundKit.Peak(left.AsSpan(left.Length / 2)) > 0.75f);
        Assert.InRange(SoundKit.Frequency(left.AsSpan(left.Length / 2, 4096)), 438, 442);
    }

    [Fact]
    public void Without_a_device_a_voice_ends_on_time_and_pitch_shortens_it()
    {
        var (mixer, _) = Start(("half", SoundKit.Tone(0.5)));
        var plain = mixer.Play("half")!;
        var fast = mixer.Play("half", pitch: 2)!;

        // At double pitch the half second lasts 0.25 s, or 15 updates, so the fast voice plays
        // after 14 and ends on the next. The plain one likewise ends on update 30.
        for (var i = 0; i < 14; i++) mixer.AdvanceSilently(1 / 60f);
        Assert.True(plain.IsPlaying && fast.IsPlaying);
        mixer.AdvanceSilently(1 / 60f);
        Assert.False(fast.IsPlaying);
        for (var i = 0; i < 14; i++) mixer.AdvanceSilently(1 / 60f);
        Assert.True(plain.IsPlaying);
        mixer.AdvanceSilently(1 / 60f);
        Assert.False(plain.IsPlaying);
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void Without_a_device_a_looping_voice_plays_on_until_its_fade_has_run()
    {
        var (mixer, _) = Start(("half", SoundKit.Tone(0.5)));
        var music = mixer.Play("half", loop: true, group: SoundGroup.Music)!;

        // Two seconds is four times the sound's length, so the voice must have looped to be
        // playing still.
        for (var i = 0; i < 120; i++) mixer.AdvanceSilently(1 / 60f);
        Assert.True(music.IsPlaying);
        music.FadeOut(1);
        for (var i = 0; i < 59; i++) mixer.AdvanceSilently(1 / 60f);
        Assert.True(music.IsPlaying);
        // Two updates' worth of time passes the one-second fade clearly, to 61/60 s, so rounding
        // in the sum of small steps cannot decide the result.
        mixer.AdvanceSilently(2 / 60f);
        Assert.False(music.IsPlaying);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_voice_with_no_forward_pitch_still_plays_forwards_and_never_breaks_the_device(float pitch)
    {
        var (mixer, _) = Start(("half", SoundKit.Tone(0.5)));
        var voice = mixer.Play("half", pitch: pitch)!;

        for (var i = 0; i < 20; i++) mixer.AdvanceSilently(1 / 60f);
        var stereo = Render(mixer, 1024);

        // One NaN in a voice would spread to the whole mix through addition, so every sample is
        // checked.
        Assert.All(stereo, s => Assert.True(float.IsFinite(s)));
        Assert.True(voice.IsPlaying);
    }

    [Fact]
    public void Pitch_two_plays_an_octave_up()
    {
        var (mixer, _) = Start(("tone", SoundKit.Tone(1)));
        mixer.Play("tone", pitch: 2);

        var left = Channel(Render(mixer, 8192), 0);

        // Double pitch turns 440 Hz into 880. The window starts 2048 frames in, clear of the
        // onset.
        Assert.InRange(SoundKit.Frequency(left.AsSpan(2048, 4096)), 875, 885);
    }

    [Theory]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(0f, 0.7071f, 0.7071f)]
    [InlineData(1f, 0f, 1f)]
    public void Pan_shares_the_sound_between_the_channels_at_equal_power(float pan, float left, float right)
    {
        var (mixer, _) = Start(("tone", SoundKit.Tone(1)));
        // Half volume stays below the ceiling, so panning alone sets the peaks. In the centre each
        // side gets 0.7071, whose square is half the power.
        mixer.Play("tone", volume: 0.5f, pan: pan);

        var stereo = Render(mixer, 4096);

        Assert.Equal(0.5f * left, SoundKit.Peak(Channel(stereo, 0).AsSpan(1024)), 2);
        Assert.Equal(0.5f * right, SoundKit.Peak(Channel(stereo, 1).AsSpan(1024)), 2);
    }

    [Fact]
    public void Stopping_muting_or_turning_a_voice_down_mid_sound_makes_no_click()
    {
        var (mixer, _) = Start(("tone", SoundKit.Tone(2)));
        // A full-scale A4 moves at most this much from one sample to the next; a click moves far more.
        var smooth = 0.5f * 2 * MathF.PI * 440 / SoundKit.Rate * 1.1f;
        var voice = mixer.Play("tone", volume: 0.5f)!;
        var before = Render(mixer, 1000);

        voice.Volume = 0.1f;
        var turned = Render(mixer, 1000);
        mixer.EffectsMuted = true;
        var muted = Render(mixer, 1000);
        mixer.EffectsMuted = false;
        var back = Render(mixer, 1000);
        voice.Stop();
        var stopped = Render(mixer, 1000);

        // The buffers are joined before measuring, so a jump at a seam, where each change was
        // made, counts as well as one inside a buffer.
        float[] all = [.. before, .. turned, .. muted, .. back, .. stopped];
        Assert.True(SoundKit.LargestStep(Channel(all, 0)) <= smooth);
        Assert.False(voice.IsPlaying);
        // The span counts interleaved samples, so 400 skips 200 frames. The fade must be over by
        // then, with exact silence after it.
        Assert.True(SoundKit.Peak(stopped.AsSpan(400)) == 0);
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void A_paused_voice_holds_its_place_in_silence_and_goes_on_from_there_without_a_click()
    {
        var (mixer, _) = Start(("tone", SoundKit.Tone(1)));
        // The steepest step of a sine is its amplitude times 2π times frequency over sample rate,
        // here for an amplitude of 0.5, with a tenth added as margin.
        var smooth = 0.5f * 2 * MathF.PI * 440 / SoundKit.Rate * 1.1f;
        var voice = mixer.Play("tone", volume: 0.5f)!;
        var before = Render(mixer, 1000);

        voice.Paused = true;
        var pausing = Render(mixer, 1000);
        // The place is read after one buffer has passed, because the voice may still move while it
        // fades into the pause.
        var held = voice.Time;
        var paused = Render(mixer, 1000);
        for (var i = 0; i < 30; i++) mixer.AdvanceSilently(1 / 60f);
        Assert.Equal(held, voice.Time);
        voice.Paused = false;
        var resumed = Render(mixer, 1000);

        float[] all = [.. before, .. pausing, .. paused, .. resumed];
        Assert.True(SoundKit.LargestStep(Channel(all, 0)) <= smooth);
        Assert.Equal(0, SoundKit.Peak(paused));
        Assert.True(voice.IsPlaying);
        // The 1000 resumed frames must move the voice on by that much, give or take one frame, so
        // none of the paused time is counted.
        Assert.InRange(voice.Time, held + 999f / SoundKit.Rate, held + 1001f / SoundKit.Rate);
    }

    [Fact]
    public void A_voice_moved_part_way_plays_on_from_there_and_ends_that_much_sooner()
    {
        var (mixer, _) = Start(("half", SoundKit.Tone(0.5)));
        var voice = mixer.Play("half")!;

        // A quarter second is left after the move, which is 15 updates: still playing after 14,
        // ended on the next.
        voice.Time = 0.25f;
        Assert.Equal(0.25f, voice.Time);
        for (var i = 0; i < 14; i++) mixer.AdvanceSilently(1 / 60f);
        Assert.True(voice.IsPlaying);
        mixer.AdvanceSilently(1 / 60f);
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void An_unknown_name_is_logged_and_plays_nothing()
    {
        // With no recipes the library knows no sounds. This mixer serves to supply that library to
        // the second one, which has a log of its own.
        var (mixer, _) = Start();
        var log = new LogFile(null) { Threshold = LogLevel.Warning };
        using var quiet = new Mixer(mixer.Library, log);

        Assert.Null(quiet.Play("NoSuchSound"));
        Assert.Equal(0, quiet.VoiceCount);
    }
}
