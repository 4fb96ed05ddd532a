/*
 * Opens the local data panel alone and checks what OnInit writes into its labels. The player's
 * level and coins are changed in memory first, and OnInit is then called by hand, with true to
 * refresh the labels or false to leave them.
 */
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Account;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Tests.Data.Account;

public sealed class LocalDataPanelTests
{
    static LocalDataPanelManager Panel(GameDriver game)
        => game.Get(nameof(LocalDataPanelManager)).GetComponent<LocalDataPanelManager>()!;

    /// <summary>
    /// The pairs sit on both sides of each change in digit count: five digits give size 60, six 50,
    /// seven 42 and eight 36.
    /// </summary>
    [Theory]
    [InlineData(99999, 60)]
    [InlineData(100000, 50)]
    [InlineData(999999, 50)]
    [InlineData(1000000, 42)]
    [InlineData(9999999, 42)]
    [InlineData(10000000, 36)]
    public void The_panel_shows_the_passed_level_and_the_coins_sized_by_their_digits(int coins, float size)
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = nameof(LocalDataPanelManager) }).Wait(0.3f);
        var panel = Panel(game);
        game.Run(() =>
        {
            LocalData.PlayerPassLevel = 213;
            // AddItem adds to the balance, so the difference is passed to land exactly on the
            // wanted total: from 1000 coins, 98999 more make 99999.
            ItemModel.Instance.AddItem(TotalItemType.Coin, coins - GameManager.PlayerData.CoinNum, isSave: false);
            panel.OnInit(true);
        });

        Assert.Equal("213", panel.levelNum!.Text);
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.coinNum!.Text);
        Assert.Equal(size, panel.coinNum.Style.Size);
    }

    [Fact]
    public void Without_the_flag_the_panel_is_left_as_it_was()
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = nameof(LocalDataPanelManager) }).Wait(0.3f);
        var panel = Panel(game);
        // Taken before the change. Five million more coins would alter both the text and its size,
        // so any refresh would show.
        var before = (panel.levelNum!.Text, panel.coinNum!.Text, panel.coinNum.Style.Size);
        game.Run(() =>
        {
            LocalData.PlayerPassLevel = 7;
            ItemModel.Instance.AddItem(TotalItemType.Coin, 5_000_000, isSave: false);
            panel.OnInit(false);
        });
        Assert.Equal(before, (panel.levelNum.Text, panel.coinNum.Text, panel.coinNum.Style.Size));
    }
}
