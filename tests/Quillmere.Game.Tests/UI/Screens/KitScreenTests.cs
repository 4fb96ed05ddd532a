using System.Globalization;
using Quillmere.Driver;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Tests.UI.Screens;

public sealed class KitScreenTests
{
    /// <summary>A driven game that opens at the kit screen instead of the start-up flow.</summary>
    public static readonly DriverOptions Kit = new() { Screen = "Kit" };

    const string CoinText = "KitScreen/Top/CoinBar/Value";

    static int Coins(GameDriver game)
        => int.Parse(game.Get(CoinText).GetComponent<Label>()!.Text, CultureInfo.InvariantCulture);

    [Fact]
    public void Play_counts_the_coins_up_by_fifty_and_saves_them_at_once()
    {
        using var game = GameDriver.Start(Kit);
        game.Settle();
        Assert.Equal(1250, Coins(game));

        game.Tap("Play_Btn");
        Assert.Equal("1300", game.SavedValue(KitScreen.CoinsKey));

        var shown = new List<int>();
        game.WaitUntil(() =>
        {
            shown.Add(Coins(game));
            return shown[^1] == 1300;
        }, seconds: 2, "the counter to reach 1300");

        // The counter climbs through the numbers between; it does not jump to the end.
        Assert.Contains(shown, n => n is > 1250 and < 1300);
        for (var i = 1; i < shown.Count; i++) Assert.True(shown[i] >= shown[i - 1], $"{shown[i - 1]} then {shown[i]}");
        Assert.Equal(1300, game.GetInt(KitScreen.CoinsKey));
    }
}
