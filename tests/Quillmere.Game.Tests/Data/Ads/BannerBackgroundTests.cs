/*
 * Opens the banner strip alone and checks its size, then shrinks it to nothing and hides all forms
 * at once. The strip's form must stay open and shown through that, even at height zero.
 */
using Quillmere.Driver;
using Quillmere.Game.Data.Ads;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Tests.Data.Ads;

public sealed class BannerBackgroundTests
{
    [Fact]
    public void The_banner_strip_takes_the_banners_height_across_the_whole_width_and_outlives_hiding_every_form()
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = nameof(BannerBackground) }).Wait(0.3f);
        var strip = game.Get("bgImage");
        Assert.Equal(154, strip.RectSize.Y);
        Assert.Equal(game.Get(nameof(BannerBackground)).RectSize.X, strip.RectSize.X);

        // A height of zero collapses the image only; the form itself remains registered.
        game.Run(() =>
        {
            GameManager.UI.GetUIForm<BannerBackground>()!.SetImageSize(0);
            GameManager.UI.HideAllUIForm(null);
        }).Step();
        Assert.Equal(0, strip.RectSize.Y);
        Assert.True(game.Run(() => GameManager.UI.HasUIForm<BannerBackground>()));
        Assert.True(game.IsShown(nameof(BannerBackground)));
    }
}
