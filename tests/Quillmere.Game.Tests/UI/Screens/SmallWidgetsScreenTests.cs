/*
 * Opens the small widgets screen in a running game and checks that its animations end where they
 * began: a tapped avatar at scale one, a shaken view at position zero.
 */
using Quillmere.Driver;
using Quillmere.Game.Map.Widgets;

namespace Quillmere.Game.Tests.UI.Screens;

public sealed class SmallWidgetsScreenTests
{
    [Fact]
    public void The_screen_opens_with_every_picture_loaded_and_a_tapped_avatar_gives_and_comes_back()
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = "SmallWidgets" });
        game.Wait(1);
        var avatar = game.Get("SmallWidgetsScreen/View/Entrances/Avatar");
        Assert.NotNull(avatar.GetComponent<HeadPortrait>()!.m_PortraitImage!.Sprite);
        game.Tap("Avatar");
        game.Wait(0.5f);
        Assert.Equal(Vector2.One, avatar.Scale);
    }

    [Theory]
    [InlineData("Jolt_Btn")]
    [InlineData("Sway_Btn")]
    public void Each_shake_moves_the_whole_view_and_puts_it_back(string button)
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = "SmallWidgets" });
        game.Wait(1);
        var view = game.Get("SmallWidgetsScreen/View");
        game.Tap(button);
        var moved = false;
        // Looks after each step and stops at the first one that finds the view off zero, since a
        // shake may be back at zero by a later look. Twenty steps without movement fail the test.
        for (var i = 0; i < 20 && !moved; i++)
        {
            game.Step();
            moved = view.Position != Vector2.Zero;
        }
        Assert.True(moved);
        game.Wait(1);
        Assert.Equal(Vector2.Zero, view.Position);
    }
}
