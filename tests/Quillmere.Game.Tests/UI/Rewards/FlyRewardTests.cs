/*
 * Checks the reward screen, its number format and pictures, and the short floating text. Start
 * opens a game on the reward screen's sample, Show then opens it with the test's own rewards and
 * bag, and TapScreen sets the blocks flying into the bars, where they are added to the bag counts.
 * The waits are cut to end just before or after set moments, so changing a flight or fold time in
 * the screens means changing them too.
 */
using Quillmere.Driver;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Rewards;

namespace Quillmere.Game.Tests.UI.Rewards;

public sealed class FlyRewardTests
{
    static TotalItemData Item(TotalItemType kind, int count) => new TotalItemData((int)kind, 0, (int)kind).SetCount(count);

    /// <summary>A game with the reward screen's sample shown, ready for a reward screen of the test's own.</summary>
    static GameDriver Start() => GameDriver.Start(new DriverOptions { Screen = nameof(FlyReward2) }).Wait(1);

    static FlyReward2? Shown(GameDriver game) => game.Run(() => GameManager.UI.GetUIForm<FlyReward2>());

    /// <summary>Shows the rewards, waits until they stand, and counts the screen's closes.</summary>
    static (FlyReward2 Form, Func<int> Closes) Show(GameDriver game, TotalItemData[] rewards, TotalItemData[] inBag,
        Action<FlyReward2>? onClose = null)
    {
        var closes = 0;
        // Set only after the wait, though the close callback reads it: the screen must still be
        // open after that second, or Show throws.
        FlyReward2? form = null;
        // The full name is needed because a bare UI here would mean the namespace
        // Quillmere.Game.Tests.UI.
        game.Run(() => Quillmere.Game.UI.Rewards.UI.ShowRewardUI([.. rewards], [.. inBag], () =>
        {
            closes++;
            onClose?.Invoke(form!);
        }));
        game.Wait(1);
        form = Shown(game) ?? throw new InvalidOperationException("The reward screen did not open.");
        return (form, () => closes);
    }

    // Away from the blocks, where only the screen's tap catcher lies.
    static void TapScreen(GameDriver game) => game.TapAt(new Vector2(0, -700));

    static string BarText(FlyReward2 form, TotalItemType kind) => form.bars[kind].count!.Text;

    [Fact]
    public void One_tap_flies_every_block_into_its_bar_and_the_screen_closes_half_a_second_after_the_last_landing()
    {
        using var game = Start();
        var atClose = new List<string>();
        var (form, closes) = Show(game,
            [Item(TotalItemType.Coin, 200), Item(TotalItemType.Prop_ChangePos, 2), Item(TotalItemType.CoinMost, 50),
                Item(TotalItemType.Star, 5)],
            [Item(TotalItemType.Star, 7), Item(TotalItemType.Coin, 1250), Item(TotalItemType.Prop_ChangePos, 3)],
            shown => atClose.AddRange([.. shown.bars.Keys.Select(k => BarText(shown, k))]));
        // Every pile of coins stands at the front of the blocks, and the coin bar at the front of the bars.
        var blocks = form.layout123!.Node.Children.Select(n => n.GetComponent<BagItemBlock>()!.dt!.TotalItemType);
        // CoinMost goes ahead of Coin although it was given later, while the prop and the star
        // keep their given order.
        Assert.Equal([TotalItemType.CoinMost, TotalItemType.Coin, TotalItemType.Prop_ChangePos, TotalItemType.Star], blocks);
        Assert.Equal(TotalItemType.Coin, form.props!.Node.GetChild(0).GetComponent<BagItemBar>()!.dt!.TotalItemType);

        TapScreen(game);
        // The second tap must change nothing: another flight would add the rewards twice, and
        // another close would raise the count.
        TapScreen(game);
        // The other blocks land after 1 s; the coins fly as seven coins, the last landing after about 2.7 s.
        game.Wait(2.5f);
        Assert.NotNull(Shown(game));
        Assert.Equal(0, closes());
        Assert.NotNull(game.Run(() => Runtime.Current.Root.GetComponentInChildren<Game.BlockPuzzle.Effects.CoinFly>()));
        // This wait ends 2.9 s after the taps: the last coin is in, but the screen stays until
        // about 2.7 + 0.5 = 3.2 s. The next one ends at 3.4 s, past the close.
        game.Wait(0.4f);
        Assert.NotNull(Shown(game));
        Assert.Equal(0, closes());
        game.Wait(0.5f);

        Assert.Null(Shown(game));
        Assert.True(form.Node.IsDestroyed);
        Assert.Equal(1, closes());
        // The texts come in the order of the bag list: stars 7 + 5 = 12, coins 1250 + 200 + 50 =
        // 1500 with both piles in one bar, and the prop 3 + 2 = 5.
        Assert.Equal(["12", "1500", "5"], atClose);
        game.Wait(1);
        Assert.Equal(1, closes());
    }

    /// <summary>
    /// The last value is the coin bar's text at the end, or null where the bag holds no coins to
    /// give it a bar. Two rewards of one kind give 10 + 100 = 110 and not 160, as the second is
    /// left out. A left-out star or prop does not hold up the coins beside it, which still make 10
    /// + 1 and 10 + 2.
    /// </summary>
    public static TheoryData<string, TotalItemData[], TotalItemData[], string?> Faulty => new()
    {
        { "two rewards of one kind", [Item(TotalItemType.Coin, 100), Item(TotalItemType.Coin, 50)], [Item(TotalItemType.Coin, 10)], "110" },
        { "a reward without a bar", [Item(TotalItemType.Star, 5), Item(TotalItemType.Coin, 1)], [Item(TotalItemType.Coin, 10)], "11" },
        { "a kind without a picture", [Item(TotalItemType.Prop_Back, 1), Item(TotalItemType.Coin, 2)],
            [Item(TotalItemType.Prop_Back, 3), Item(TotalItemType.Coin, 10)], "12" },
        { "no rewards", [], [Item(TotalItemType.Coin, 10)], "10" },
        { "nothing at all", [], [], null },
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void Entries_that_could_never_land_are_left_out_and_the_screen_still_closes_once(string what,
        TotalItemData[] rewards, TotalItemData[] inBag, string? coins)
    {
        using var game = Start();
        var (form, closes) = Show(game, rewards, inBag);
        TapScreen(game);
        game.Wait(3.5f);

        Assert.True(Shown(game) is null, what);
        Assert.Equal(1, closes());
        if (coins is not null) Assert.Equal(coins, BarText(form, TotalItemType.Coin));
    }

    /// <summary>
    /// 9999 is the last number written in full; 12345 / 1000 = 12.345 becomes 12.3.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10.0k")]
    [InlineData(10001, "10.0k")]
    [InlineData(12345, "12.3k")]
    public void Counts_from_ten_thousand_are_written_in_thousands_with_one_decimal(int n, string text)
        => Assert.Equal(text, BagItemBar.FormatCoinNum(n));

    [Fact]
    public void A_picture_for_a_kind_without_one_is_refused_and_nothing_is_loaded()
    {
        using var game = Start();
        var error = Assert.Throws<ArgumentOutOfRangeException>(
            () => game.Run(() => TextureLoader.LoadPropImg(TotalItemType.Prop_Back, _ => { })));
        Assert.Equal("id", error.ParamName);
    }

    [Fact]
    public void The_floating_text_opens_stays_and_folds_away_after_two_seconds_then_runs_its_close_action()
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = nameof(FlyText) }).Wait(2.5f);
        // The sample text must be gone by now, so that the form found below is the test's own.
        Assert.Null(game.Run(() => GameManager.UI.GetUIForm<FlyText>()));

        var closes = 0;
        game.Run(() => Quillmere.Game.UI.Rewards.UI.ShowFlyText("Common.Well done", () => closes++)).Wait(0.5f);
        var fly = game.Run(() => GameManager.UI.GetUIForm<FlyText>())!;
        Assert.Equal(1, fly.group!.Alpha, 3);
        Assert.Equal(Vector2.One, fly.flyNode!.Scale);
        Assert.Equal("Well done", fly.text!.Text);
        Assert.Equal(fly.text.Node.RectSize + new Vector2(10), fly.bg!.Size);

        // Half a second has already passed, so this looks at 1.9 s and the next wait at 2.3 s, on
        // either side of the close.
        game.Wait(1.4f);
        Assert.Equal(0, closes);
        game.Wait(0.4f);
        Assert.Equal(1, closes);
        Assert.Null(game.Run(() => GameManager.UI.GetUIForm<FlyText>()));
    }
}
