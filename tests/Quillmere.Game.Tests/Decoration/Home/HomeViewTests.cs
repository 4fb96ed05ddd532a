/*
 * Checks the home picture behind the map in a running game: which pieces are tinted, what sounds
 * remain after a restoration, how a large new piece waits before it appears, and how events zoom
 * the home. Each test starts its own game through Porch, which returns once the home has finished
 * loading. Area and Matrix read live game objects, so they are called from inside game.Run.
 */
using Quillmere.Driver;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Decoration.Areas;
using Quillmere.Game.Decoration.Home;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;

namespace Quillmere.Game.Tests.Decoration.Home;

/// <summary>The porch behind the map, before anything is restored.</summary>
public sealed class HomeViewTests
{
    static GameDriver Porch()
    {
        var game = GameDriver.Start(Profile.Advanced);
        game.WaitUntil(game.IsAt<ProcedureMap>, 30, "the map");
        // Reaching the map procedure is not enough: the panel may still be absent or loading. A
        // missing panel counts as not ready here, because Area dereferences it without a check.
        game.WaitUntil(() => game.Run(() => GameManager.UI.GetUIForm<MapDecorationBGPanel>()?.CheckInitComplete() == true),
            10, "the porch");
        return game;
    }

    static DecorationArea Area() => GameManager.UI.GetUIForm<MapDecorationBGPanel>()!.recentDecorationArea!;

    /// <summary>
    /// Reads the tint of the first child of a piece's first template object; null means that no
    /// colour matrix is set, which is the normal look.
    /// </summary>
    static float[]? Matrix(int position)
        => Area().decorationObjects[position]!.decorationTemplateObjects![0]!.GetChild(0).GetComponent<Picture>()!.ColorMatrix;

    [Fact]
    public void Only_what_can_be_restored_now_shines_and_the_normal_look_comes_back()
    {
        using var game = Porch();
        var (door, doormat, after) = game.Run(() =>
        {
            GameManager.UI.GetUIForm<MapDecorationBGPanel>()!.ChangeAllDecorationObjectTemplateMaterial();
            // Both tints are read before the look is reset; the third read in the return value
            // comes after it, so one Run covers both states.
            var shining = (Matrix(0), Matrix(1));
            GameManager.UI.GetUIForm<MapDecorationBGPanel>()!.ChangeAllDecorationObjectTemplateToNormalMaterial();
            return (shining.Item1, shining.Item2, Matrix(0));
        });
        // The door needs nothing first; the doormat waits for the door.
        Assert.NotNull(door);
        Assert.Null(doormat);
        Assert.Null(after);
    }

    [Fact]
    public void After_a_restoration_the_sound_played_last_is_not_chosen_again_and_may_give_way_to_silence()
    {
        using var game = Porch();
        game.Run(() =>
        {
            var area = Area();
            // The only sound on offer is also the one recorded as last played, so leaving it out
            // takes every named sound from the candidates.
            area.audioForCharacterActiveAnim = ["SFX_Click"];
            area.PlayAudioAndRecordName("SFX_Click");
            DecorationModel.Instance.SetDecorationType(1, 0, 1);
            area.FirstTimeDecorate(0, true);
        });
        game.Wait(1.5f);
        var (candidates, last) = game.Run(() => (Area().randomNameList.ToList(), Area().lastAudioName));
        Assert.Equal([""], candidates);
        Assert.Equal("SFX_Click", last);
    }

    [Fact]
    public void A_large_piece_waits_four_and_a_half_seconds_and_stays_clear_without_the_decoration_screen()
    {
        using var game = Porch();
        var (wait, picture) = game.Run(() =>
        {
            var root = new Node("Look");
            var target = new Node("Target") { Size = new(100) }.With(new Picture());
            root.Add(target);
            Runtime.Current.Root.Add(new Node("Parent").Add(root));
            var position = new DecorationObject { upgradeEffect = DecorationObjectUpgradeEffectType.BackgroundStyle_AlphaUp };
            return (position.AnimateNewDecorationTemplate(target, 0), target.GetComponent<Picture>()!);
        });
        Assert.Equal(4.5f, wait);
        // Six seconds outlast the 4.5 second wait, so an alpha of 0 is not merely a reading taken
        // too early.
        game.Wait(6);
        Assert.Equal(0, game.Run(() => picture.Color.Alpha));
    }

    [Fact]
    public void A_story_zooms_the_home_and_any_other_common_event_stops_the_zoom_where_it_is()
    {
        using var game = Porch();
        float Scale() => game.Run(() => GameManager.UI.GetUIForm<MapDecorationBGPanel>()!.decorationAreaRoot!.Scale.X);
        void Fire(CommonEventType type) => game.Run(() => GameManager.Event.FireNow(null, CommonEventArgs.Create(type)));
        Fire(CommonEventType.DecorationScaleUp);
        // A full zoom is over within 0.7 seconds, so 0.3 catches it on the way. The range 1.01 to
        // 1.19 then rules out both a zoom that never began and one that ran to its end at 1.2.
        game.Wait(0.3f);
        Fire(CommonEventType.ChangeHeadPortrait);
        var stopped = Scale();
        game.Wait(0.5f);
        Assert.InRange(stopped, 1.01f, 1.19f);
        Assert.Equal(stopped, Scale());
        Fire(CommonEventType.DecorationScaleUp);
        game.Wait(0.7f);
        Assert.Equal(1.2f, Scale(), 3);
        Fire(CommonEventType.DecorationScaleDown);
        game.Wait(0.7f);
        Assert.Equal(1f, Scale(), 3);
    }
}
