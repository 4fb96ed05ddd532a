/*
 * Checks the shipped recipes for faults a player would hear: clipping, clicks, a stray key, music
 * that is too thin or short, and combo steps that fail to rise. Case names come from the content
 * folder through SoundKit or from the fixed lists here. A test reads a recipe's text by name, then
 * parses it to judge its structure, renders it to judge its samples, or does both. Walking the
 * folder cannot reveal a file that is absent, so one test starts from the names the game plays
 * instead. The WAV export runs only when its environment variable is set.
 */
using Quillmere.Engine.Sound;

namespace Quillmere.Engine.Tests.Sound;

/// <summary>Every recipe the game ships, walked one by one: each case names the clip it checks.</summary>
public sealed class RecipeContentTests
{
    /// <summary>The keys the game's sounds share, so that any two may sound together.</summary>
    static readonly string[] s_Keys = ["C major", "A minor", "C pentatonic", "A minor-pentatonic"];

    /// <summary>The game's background music: each has a tune, a bass and chords, and runs 30 s or more.</summary>
    static readonly string[] s_Music =
        ["Music 01", "Music 02", "Music 03", "Music 04", "HelpBGM", "Christmas_Bgm", "SFX_Merge_Bgm"];

    /// <summary>Every clip the game plays by name.</summary>
    static readonly string[] s_Played =
    [
        "Tap", "Close", "Reward",
        "SFX_UI_close", "SFX_UI_open", "SFX_turnback", "SFX_shopBuySuccess", "SFX_itemget", "SFX_GetCoin",
        "SFX_DestroyTile", "SFX_DestroyTile_new", "SFX_Click", "SFX_ClickTileNew", "SFX_ClickTile_new",
        "TileMatchOpen", "LOSE", "LOSE2", "WIN", "SFX_DecorationAreaFinished", "SFX_DecorationObjectFinished",
        "SFX_UseBG", "SFX_ShowBGPanel", "SFX_Comb", "SFX_AddCoin", "SFX_SpendCoin", "SFX_UndoTool",
        "SFX_ShuffleTool", "SFX_MagnetTool", "SFX_GrappleTool", "SFX_ClickTile_pop", "SFX_GetProp",
        "SFX_magic_pop_open_02", "SFX_sweeping_broom", "SFX_DecorateFinished", "SFX_NewChapter4", "HelpBGM",
        "SFX_Help_Chapter_Unlock", "SFX_PlusOneStep", "FPX_Champion_Stage_1", "Christmas_Bgm",
        "AnimalFrogCaliforniaTreeFrogChirp01", "AnimalFrogCaliforniaTreeFrogChirp02", "SFX_goldenpass_presentget",
        "SFX_goldenpass_presentlocked", "SFX_ClickGenerator", "SFX_Pop_Element_Break", "SFX_Merge_Unlock_Process",
        "SFX_Flower_Collect",
        "SFX_windBalloon", "SFX_wheelDing", "SFX_WheelGetGift", "SFX_WheelDrum", "SFX_Christmas_Get",
        "SFX_Christmas_Fly", "SFX_Easter_Egg", "SFX_goldenpass_missioncomplete", "SFX_LevelUp", "SFX_Merge_Bgm",
        "Music 01", "Music 02", "Music 03", "Music 04",
        "audio_click_button", "audio_drop_down", "audio_drop_back", "audio_start_rotate", "audio_clear_all",
        "audio_clear_good", "audio_clear_great", "audio_clear_amazing", "audio_new_record", "audio_game_start",
        "audio_game_over", "audio_game_revive", "audio_increase_score", "audio_del_box", "audio_del_bubble",
        "suibingji", "plane_fly", "plane_hit", "show_target", "ice_del", "game_penguiboard", "game_pengui",
        "game_jar_1", "game_jar_2", "game_gem_mining", "game_cans", "bangke",
        .. Enumerable.Range(1, 10).Select(i => $"audio_clear_{i}"),
        .. Enumerable.Range(1, 8).Select(i => $"merge_{i}"),
    ];

    /// <summary>
    /// Built from a listing of the content folder, so a new .sound file becomes a case without any
    /// change here.
    /// </summary>
    public static TheoryData<string> Recipes => new(SoundKit.RecipeNames);

    [Theory]
    [MemberData(nameof(Recipes))]
    public void A_recipe_renders_softly_in_key_and_without_clicks(string name)
    {
        var text = SoundKit.Recipe(name);
        // The rendered samples carry neither the key nor the loop flag, so the text is parsed as
        // well.
        var recipe = RecipeParser.Parse(text);
        var samples = Synthesizer.Render(text);

        Assert.True(samples.Length > 0, $"{name} is empty");
        // A recipe that states no key yields null here, which is not in the list, so leaving the
        // key out fails too.
        Assert.Contains(recipe.Key?.Name, s_Keys);
        var peak = SoundKit.Peak(samples);
        Assert.True(peak < SoundKit.MaxPeak, $"{name} peaks at {20 * Math.Log10(peak):F1} dBFS");
        // 0.05 of full scale is about -26 dBFS.
        Assert.True(peak > 0.05f, $"{name} is nearly silent");
        if (recipe.Loop)
        {
            // The seam may move no further than the wave moves anywhere near it.
            var seam = Math.Abs(samples[0] - samples[^1]);
            // The largest step within 64 samples of either end sets the allowance. If the wave
            // moves at most 0.02 per sample there, the seam may move 0.0301. The small constant
            // keeps a loop with flat, silent ends from failing on rounding alone.
            var near = Math.Max(SoundKit.LargestStep(samples.AsSpan(0, 64)),
                SoundKit.LargestStep(samples.AsSpan(samples.Length - 64)));
            Assert.True(seam <= 1.5f * near + 1e-4f, $"{name} jumps {seam:F4} at its seam (neighbours {near:F4})");
        }
        else
        {
            // A one-shot starts from silence and returns to it, so a first or last sample away
            // from zero would be heard as a click.
            Assert.True(Math.Abs(samples[0]) < 1e-3f && Math.Abs(samples[^1]) < 1e-3f,
                $"{name} starts or ends off zero");
            // One last sample near zero may just be a loud wave crossing the axis, so the final 48
            // samples must be quiet as well.
            Assert.True(SoundKit.Peak(samples.AsSpan(samples.Length - 48)) < 0.01f, $"{name} is cut off at its end");
        }
    }

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void Music_has_a_tune_a_bass_and_chords_and_lasts_half_a_minute_or_more(string name)
    {
        var recipe = RecipeParser.Parse(SoundKit.Recipe(name));
        var seconds = Synthesizer.PieceSeconds(recipe);

        Assert.True(recipe.Loop);
        // Both bounds are inclusive, and music longer than a minute fails too.
        Assert.InRange(seconds, 30, 60);
        var labels = recipe.Layers.Select(l => l.Label).ToList();
        Assert.Contains("melody", labels);
        Assert.Contains("bass", labels);
        Assert.Contains("harmony", labels);
    }

    public static TheoryData<string> MusicNames => new(s_Music);

    [Fact]
    public void Every_clip_the_game_plays_has_a_recipe()
    {
        // Gathering the names first lets one failure list every missing recipe.
        var missing = s_Played.Where(n => !File.Exists(Path.Combine(SoundKit.ContentFolder, n + ".sound"))).ToList();
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("audio_clear_", 10)]
    [InlineData("merge_", 8)]
    public void Each_step_of_a_combo_sounds_higher_than_the_one_before(string prefix, int steps)
    {
        // A clip is judged by the highest note in any of its layers, so lower layers are free to
        // repeat or fall.
        var tops = Enumerable.Range(1, steps)
            .Select(i => RecipeParser.Parse(SoundKit.Recipe(prefix + i)).Layers.SelectMany(l => l.Notes).Max())
            .ToList();

        // The list counts from 0 and the clips from 1: at i = 1, clip 2 is compared with clip 1.
        // An equal top note fails.
        for (var i = 1; i < tops.Count; i++)
            Assert.True(tops[i] > tops[i - 1], $"{prefix}{i + 1} is not above {prefix}{i}");
    }

    [WavExportFact]
    public void Writes_every_clip_as_a_wav_file_to_listen_to()
    {
        // Never null here, because the attribute skips the test when the variable is unset or
        // empty.
        var folder = Environment.GetEnvironmentVariable(WavExportFactAttribute.Variable)!;
        Directory.CreateDirectory(folder);
        foreach (var name in SoundKit.RecipeNames)
        {
            var samples = Synthesizer.Render(SoundKit.Recipe(name));
            var path = Path.Combine(folder, name + ".wav");
            SoundKit.WriteWav(path, samples);
            // The header takes 44 bytes and each 16-bit sample 2, so 1000 samples make 2044 bytes.
            Assert.Equal(44 + samples.Length * 2, new FileInfo(path).Length);
        }
    }
}
