/*
 * Drives the scroll area sample in a running game: one test taps the play button twice and reads
 * the rank on the lit row before and after each climb.
 */
using Quillmere.Driver;

namespace Quillmere.Game.Tests.UI.Screens;

public sealed class ScrollAreaSampleTests
{
    const string Content = "ScrollAreaSample/List/ScrollArea/Viewport/Content";

    /// <summary>
    /// Single throws unless exactly one active row has its Lit child on, so reading a rank also
    /// checks that just one row is marked.
    /// </summary>
    static string OwnRank(GameDriver game) => game.Run(() => game.Get(Content).Children
        .Single(row => row.ActiveSelf && row.Find("Lit")!.ActiveSelf).Find("Rank")!.GetComponent<Label>()!.Text);

    [Fact]
    public void Play_lifts_the_players_row_five_places_and_can_be_pressed_again_once_it_has_landed()
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = "ScrollArea" });
        // The rows' objects are made a few updates after the list asks for them.
        game.Wait(0.2f);
        Assert.Equal("17", OwnRank(game));

        game.Tap("Play_Btn");
        game.Wait(0.3f);
        Assert.False(game.Run(() => game.Get("Play_Btn").GetComponent<Button>()!.Interactable));
        game.WaitUntil(() => game.Run(() => game.Get("Play_Btn").GetComponent<Button>()!.Interactable), seconds: 4,
            "the climb to end");
        Assert.Equal("12", OwnRank(game));

        game.Tap("Play_Btn").Wait(4);
        Assert.Equal("7", OwnRank(game));
    }
}
