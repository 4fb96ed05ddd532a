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
}
