/*
 * Checks how a BaseView opens and closes and how the CommonBarView built on it shows coin counts.
 * Add hangs a hidden view on the running game's root with a small node tree, and the tests then
 * call the view directly, without any screen around it. Animations advance only as the driver
 * steps or waits, so a check made too early sees a half-finished state.
 */
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Views;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Tests.BlockPuzzle.Views;

public sealed class ViewTests
{
    /// <summary>A view under the scene's root, hidden, with a node that pops in.</summary>
    static T Add<T>(GameDriver game, T view) where T : BaseView => game.Run(() =>
    {
        var node = new Node(typeof(T).Name) { Size = new(400, 200) };
        var pop = new Node("Pop") { Size = new(300, 100) };
        var count = new Node("Count").With(new Label("0"));
        node.Add(pop).Add(count);
        view.aniNode = pop;
        node.With(view);
        game.Runtime.Root.Add(node);
        node.SetActive(false);
        return view;
    });

    [Fact]
    public void A_view_pops_in_from_half_size_once_and_a_second_open_while_showing_changes_nothing()
    {
        using var game = GameDriver.Start(Profile.Advanced);
        var view = Add(game, new BaseView());
        game.Run(view.Open).Step();
        // One step after opening, the pop has begun but not ended: the scale has left half size at
        // most partly and is still short of 1.
        Assert.InRange(game.Run(() => view.aniNode!.Scale.X), 0.5f, 0.99f);
        game.Wait(0.4f);
        Assert.Equal(1, game.Run(() => view.aniNode!.Scale.X), 3);

        game.Run(() =>
        {
            // 0.8 serves as a marker. A second pop would end at 1 within the same 0.4 s, so
            // finding 0.8 afterwards shows that Open left the visible view alone.
            view.aniNode!.Scale = new(0.8f);
            view.Open();
        }).Wait(0.4f);
        Assert.Equal(0.8f, game.Run(() => view.aniNode!.Scale.X), 3);

        game.Run(view.Close);
        Assert.False(game.Run(() => view.Node.ActiveSelf));
        Assert.True(view.isCache);
    }

    [Fact]
    public void The_coin_bar_shows_the_saved_counts_unless_given_others_and_floats_an_added_amount()
    {
        using var game = GameDriver.Start(Profile.Advanced);
        var bar = Add(game, new CommonBarView());
        game.Run(() =>
        {
            // The bar's labels are wired by hand: Count comes from Add, while the effect label
            // gets a node of its own under the bar.
            bar.txtGold = bar.Node.Find("Count")!.GetComponent<Label>();
            bar.txtItemNumEff = new Node("Eff").With(new Label("")).GetComponent<Label>();
            bar.Node.Add(bar.txtItemNumEff!.Node);
            bar.Show(item1Num: 75);
        });
        Assert.Equal("75", game.Run(() => bar.txtGold!.Text));
        // With no number given, the bar falls back to the player's saved coins, replacing the 75.
        game.Run(() => bar.Show());
        Assert.Equal(game.Run(() => GameManager.PlayerData.CoinNum).ToString(), game.Run(() => bar.txtGold!.Text));

        game.Run(() => bar.Open()).Wait(1);
        Assert.True(game.Run(() => bar.Node.ActiveSelf));
        game.Run(() => bar.PlayNumEff(3)).Step();
        Assert.Equal("+3", game.Run(() => bar.txtItemNumEff!.Text));
        // The second amount starts one step after the first and takes over its label. When the
        // effect ends, its node is hidden but the text stays.
        game.Run(() => bar.PlayNumEff(-2)).Wait(1.5f);
        Assert.Equal("-2", game.Run(() => bar.txtItemNumEff!.Text));
        Assert.False(game.Run(() => bar.txtItemNumEff!.Node.ActiveSelf));
        // Nothing calls Close here; the opened bar goes away by itself some time after the last
        // effect.
        game.Wait(1.5f);
        Assert.False(game.Run(() => bar.Node.ActiveSelf));
    }
}
