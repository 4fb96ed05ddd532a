/*
 * Renders short inline recipes and measures the samples for pitch, length, silence and peak, or
 * checks the error a bad recipe raises. Most recipes are chosen so that the expected figure can be
 * worked out by hand from their tempo, holds and envelopes. Pitch is measured with
 * SoundKit.Frequency, which needs a steady stretch, so those tests skip the start of the sound.
 */
using Quillmere.Engine.Sound;

namespace Quillmere.Engine.Tests.Sound;

public sealed class SynthesizerTests
{
    [Theory]
    [InlineData("sine", "A4", 440.0)]
    [InlineData("triangle", "A4", 440.0)]
    [InlineData("square", "E5", 659.26)]
    [InlineData("pluck", "A4", 440.0)]
    [InlineData("pluck", "C6", 1046.5)]
    [InlineData("bell", "C5", 523.25)]
    public void Every_voice_sounds_at_the_pitch_of_its_note(string kind, string note, double hz)
    {
        var samples = Synthesizer.Render($"layer {kind}\n  note {note}\n  hold 0.5\n  envelope 0.01 0.05 0.9 0.05\n");

        // Starting 0.2 s in leaves the 0.01 s attack and 0.05 s decay behind.
        var measured = SoundKit.Frequency(samples.AsSpan(SoundKit.Rate / 5, 4096));

        // Half a percent around A4 is 437.8 to 442.2 Hz, while a neighbouring semitone lies about
        // 6% away and fails.
        Assert.InRange(measured, hz * 0.995, hz * 1.005);
    }

    [Fact]
    public void A_glide_ends_on_its_target_note()
    {
        var samples = Synthesizer.Render("layer sine\n  note A4\n  glide A5 0.1\n  hold 0.6\n  envelope 0.01 0 1 0\n");

        // The glide is over after 0.1 s, so a window from a third of a second hears only A5, 880
        // Hz.
        Assert.InRange(SoundKit.Frequency(samples.AsSpan(SoundKit.Rate / 3, 4096)), 876, 884);
    }

    [Fact]
    public void A_one_shot_lasts_until_its_tails_have_died_and_fades_its_ends()
    {
        var samples = Synthesizer.Render("layer sine\n  note A4\n  at 0.1\n  hold 0.2\n  envelope 0 0 1 0.3\n");

        // 0.1 s of delay, 0.2 s of hold and 0.3 s of release make 0.6 s.
        Assert.Equal(0.6, samples.Length / (double)SoundKit.Rate, 2);
        Assert.True(SoundKit.Peak(samples.AsSpan(0, SoundKit.Rate / 10 - 1)) == 0);
        // No step of the wave may be larger than a full-scale A4 makes on its own.
        Assert.True(SoundKit.LargestStep(samples) <= 2 * Math.PI * 440 / SoundKit.Rate + 1e-3);
    }

    [Fact]
    public void A_loop_is_exactly_its_bars_long_and_what_rings_past_its_end_sounds_at_its_start()
    {
        const string recipe = """
            loop
            tempo 120
            bars 2
            layer sine
              envelope 0.01 0 1 0.8
              | . . . A4 |
            """;
        var samples = Synthesizer.Render(recipe);

        // Two bars of four beats at 0.5 s each make 4 s. The 0.8 s release adds nothing to the
        // length, since it wraps round to the start.
        Assert.Equal(4 * SoundKit.Rate, samples.Length);
        // The last beat's note is let go at the end and its release fills the start of the loop.
        Assert.True(SoundKit.Peak(samples.AsSpan(0, SoundKit.Rate / 4)) > 0.2f);
        Assert.True(Math.Abs(samples[0] - samples[^1]) < 0.07f);
    }

    [Fact]
    public void Ties_hold_a_note_across_steps_and_bars_and_rests_silence_it()
    {
        // A beat lasts one second and a bar two. The first A4 is tied over the bar line and sounds
        // from 0 to 3 s, the rest lasts until 4 s, and the lone A4 fills the last bar up to 6 s.
        const string recipe = """
            tempo 60
            meter 2
            layer sine
              envelope 0 0 1 0
              | A4 - | - . | A4 |
            """;
        var samples = Synthesizer.Render(recipe);

        // Listens from 2.8 to 2.9 s, inside the tie in the second bar.
        Assert.True(SoundKit.Peak(samples.AsSpan((int)(2.8 * SoundKit.Rate), SoundKit.Rate / 10)) > 0.9f);
        // Listens from 3.1 to 3.9 s, keeping clear of the fades at both edges of the rest.
        Assert.True(SoundKit.Peak(samples.AsSpan((int)(3.1 * SoundKit.Rate), SoundKit.Rate * 8 / 10)) < 1e-3f);
        Assert.True(SoundKit.Peak(samples.AsSpan(4 * SoundKit.Rate + 1000, SoundKit.Rate)) > 0.9f);
        Assert.Equal(6.0, samples.Length / (double)SoundKit.Rate, 1);
    }

    [Fact]
    public void The_same_recipe_always_makes_the_same_samples()
    {
        const string recipe = "layer noise\n  bandpass 1000\n  envelope 0 0.2 0 0.1\nlayer pluck\n  note C4\n";

        // Noise would differ from one render to the next if its source were not repeatable.
        Assert.Equal(Synthesizer.Render(recipe), Synthesizer.Render(recipe));
    }

    [Fact]
    public void A_level_sets_the_peak_of_the_finished_clip()
    {
        var samples = Synthesizer.Render("level -12\nlayer bell\n  notes C5 E5 G5\n  gain 12\n");

        // Three summed notes with 12 dB of gain must still finish at a peak of about 0.251, so the
        // level is applied to the mix and not to a layer.
        Assert.Equal(Math.Pow(10, -12 / 20.0), SoundKit.Peak(samples), 3);
    }

    /// <summary>
    /// Lines count from 1 and blank ones are included. A fault of a whole layer, such as one that
    /// plays nothing, is reported at the line that opens the layer. A number too large to hold,
    /// such as 1e999, is refused rather than taken as infinity.
    /// </summary>
    [Theory]
    [InlineData("layer sine\n  note A4\n  lowpas 300\n", 3, "unknown word 'lowpas'")]
    [InlineData("key C pentatonic\nlayer sine\n  note F4\n", 3, "F4 is not in C pentatonic")]
    [InlineData("layer sine\n  note H4\n", 2, "'H4' is not a note")]
    [InlineData("length -2\nlayer sine\n  note A4\n", 1, "outside")]
    [InlineData("layer sine\n  note A4\n  envelope 0.1 0.2\n", 3, "takes 4 values")]
    [InlineData("layer organ\n", 1, "unknown kind of layer")]
    [InlineData("tempo 90\nlayer sine\n  | A4 B4\n", 3, "close the last bar")]
    [InlineData("layer sine\n  | A4 |\n", 1, "needs a 'tempo'")]
    [InlineData("\n\nlayer sine\n  hold 1\n", 3, "plays nothing")]
    [InlineData("# nothing here\n", 1, "needs a layer")]
    [InlineData("layer sine\n  note A4\nlength 3\n", 3, "belongs before the first layer")]
    [InlineData("length 500\nlayer sine\n  note A4\n", 1, "outside")]
    [InlineData("tempo 60\nbars 1\nlayer sine\n  | A4 | A4 |\n", 3, "the piece only 1")]
    [InlineData("layer sine\n  note A4\n  decay 1e999\n", 3, "not a number")]
    public void A_bad_recipe_names_its_line(string recipe, int line, string problem)
    {
        var error = Assert.Throws<RecipeException>(() => Synthesizer.Render(recipe));

        Assert.Equal(line, error.Line);
        Assert.Contains(problem, error.Message);
        Assert.StartsWith($"line {line}: ", error.Message);
    }
}
