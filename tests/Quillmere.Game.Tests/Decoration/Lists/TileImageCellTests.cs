/*
 * Opens the tile skin screen in a running game, taps the second skin and checks the saved index,
 * the selection marks and the block picture.
 */
using Quillmere.Driver;
using Quillmere.Game.Decoration.Lists;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Tests.Decoration.Lists;

public sealed class TileImageCellTests
{
    [Fact]
    public void A_tapped_skin_is_chosen_and_saved_and_only_it_is_lit()
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = "TileImageCell" });
        game.WaitUntil(() => game.IsShown("2"), what: "the skins").Wait(0.3f);
        bool Lit(string id) => game.Run(() => game.Get(id).GetComponent<TileImageCell>()!.Selected_Obj!.ActiveSelf);
        Assert.Equal(1, game.Run(() => GameManager.PlayerData.TileImageIndex));
        Assert.True(Lit("1"));
        Assert.False(Lit("2"));
        Assert.Equal("Candy", game.Run(() => game.Get("2").GetComponent<TileImageCell>()!.Name_Text!.GetComponent<Label>()!.Text));

        // Both marks are read again after the tap, because choosing one skin must also put out the
        // mark on the skin chosen before.
        game.Tap("2").Wait(0.3f);
        Assert.Equal(2, game.Run(() => GameManager.PlayerData.TileImageIndex));
        Assert.False(Lit("1"));
        Assert.True(Lit("2"));
        Assert.Equal("block2[normal1]", game.Run(() => game.Get("2").GetComponent<TileImageCell>()!.Blocks[0].Sprite?.Address));
    }
}
