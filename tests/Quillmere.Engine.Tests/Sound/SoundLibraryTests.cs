/*
 * Pins how a sound library turns a name into a clip: which names it accepts, what a bad recipe
 * becomes, and when a clip is made. GetNow is used where the samples are read straight away, while
 * a clip from Get must be waited for through IsReady. Clips are shared between libraries over the
 * same folder, so each test works in a fresh folder from SoundKit.Library.
 */
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Sound;

namespace Quillmere.Engine.Tests.Sound;

public sealed class SoundLibraryTests
{
    /// <summary>
    /// The fault is on the fourth line, the number the error and the log must give.
    /// </summary>
    const string Broken = "level -6\nlayer sine\n  note A4\n  glide nowhere 0.2\n";

    [Theory]
    [InlineData("../{folder}/Fine")]
    [InlineData("sub/Fine")]
    [InlineData("Fine.sound")]
    [InlineData("")]
    public void A_name_from_a_table_reaches_only_a_recipe_of_the_folder(string name)
    {
        var library = SoundKit.Library(new LogFile(null), ("Fine", SoundKit.Tone(0.2)));
        Directory.CreateDirectory(Path.Combine(library.Folder, "sub"));
        // This file really exists, so a null for "sub/Fine" shows that the name was refused, not
        // that nothing was there.
        File.WriteAllText(Path.Combine(library.Folder, "sub", "Fine.sound"), SoundKit.Tone(0.2));
        // Before, "../{folder}/Fine" and "sub/Fine" were made into paths that name real recipes.
        name = name.Replace("{folder}", Path.GetFileName(library.Folder), StringComparison.Ordinal);
        Assert.True(library.Has("Fine"));
        Assert.False(library.Has(name));
        Assert.Null(library.GetNow(name));
    }

    [Fact]
    public void A_bad_recipe_is_logged_with_its_line_to_every_game_and_plays_as_silence()
    {
        var first = new LogFile(null);
        var library = SoundKit.Library(first, ("Broken", Broken), ("Fine", SoundKit.Tone(0.2)));
        var second = new LogFile(null);
        // It shares the folder but not the log, so the error must be reported here as well.
        var other = new SoundLibrary(library.Folder, second);

        var clip = library.GetNow("Broken")!;
        other.GetNow("Broken");
        // Asking again must not add a second entry to the first log.
        library.GetNow("Broken");

        Assert.True(clip.IsReady);
        Assert.Empty(clip.Samples);
        Assert.Contains("line 4", clip.Error);
        var logged = Assert.Single(first.Errors);
        Assert.Contains("'Broken'", logged);
        Assert.Contains("line 4", logged);
        Assert.Single(second.Errors);

        // Makes the clip ready beforehand, so that it sounds within the single buffer rendered
        // below.
        library.GetNow("Fine");
        using var mixer = new Mixer(library, first);
        var voice = mixer.Play("Broken")!;
        mixer.Play("Fine");
        var stereo = new float[2048];
        mixer.Render(stereo);
        Assert.False(voice.IsPlaying);
        Assert.True(SoundKit.Peak(stereo) > 0.1f);
    }

    [Fact]
    public void A_clip_is_made_off_the_calling_thread_and_made_once()
    {
        var log = new LogFile(null);
        var library = SoundKit.Library(log, ("Long", SoundKit.Tone(3)));

        var clip = library.Get("Long")!;
        Assert.Same(clip, library.Get("Long"));
        Assert.True(SpinWait.SpinUntil(() => clip.IsReady, TimeSpan.FromSeconds(20)));

        Assert.Equal(3 * SoundKit.Rate, clip.Samples.Length);
        Assert.Same(clip, new SoundLibrary(library.Folder, log).GetNow("Long"));
        Assert.Null(library.Get("Missing"));
        Assert.Empty(log.Errors);
    }
}
