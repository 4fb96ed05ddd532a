/*
 * Checks three views by building their node trees by hand and wiring the component fields that a
 * layout would otherwise fill. The coin burst is timed by steps, while the card and the rating bar
 * change within the call and need no stepping. The rating bar also needs LocalData loaded, because
 * the language it shows comes from there.
 */
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Tests.Framework;
using Language = Quillmere.Game.BlockPuzzle.Legacy.Language;

namespace Quillmere.Game.Tests.BlockPuzzle.Effects;

/// <summary>The older views of the block puzzle that the running game keeps but does not open.</summary>
public sealed class OlderViewTests
{
    /// <summary>
    /// For kind 0 the coins are five times a batch count that grows with the amount: 50 gives 1
    /// batch, 300 gives 2 and 20000 gives 7, so 35 coins. Kind 2 throws one coin even for 20000.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 5)]
    [InlineData(0, 300, 10)]
    [InlineData(0, 20000, 35)]
    [InlineData(2, 20000, 1)]
    public void A_coin_burst_throws_five_coins_a_batch_by_the_amount_and_one_coin_for_other_kinds(int type, int amount,
        int coins)
    {
        using var game = new FrameworkGame();
        game.AddRoot();
        var template = new Node("Coin") { Size = new(40, 40) };
        // The template itself stays hidden; CoinCount below counts the coins thrown from it.
        template.SetActive(false);
        var node = new Node("Burst") { Size = new(1080, 1920) };
        node.Add(template);
        var burst = new CoinAnimation { mCoinTemplate = [template, template, template] };
        game.Runtime.Root.Add(node.With(burst));
        Assert.Same(burst, CoinAnimation.Instance);

        burst.Play(type, new Vector2(0, -200), new Vector2(300, 800), amount, withMask: false);
        // After one second the whole burst is out, and two seconds later every coin is gone.
        game.Step(60);
        Assert.Equal(coins, burst.CoinCount);
        game.Step(120);
        Assert.Equal(0, burst.CoinCount);
    }

    [Fact]
    public void A_card_shows_its_face_by_state_and_the_last_of_its_first_three_rewards()
    {
        using var game = new FrameworkGame();
        game.AddRoot();
        var icon = new Picture();
        var count = new Label("");
        var key = new Picture();
        var item = new ItemNum { icon = icon, numText = count };
        var back = new Node("Back");
        var front = new Node("Front");
        var card = new CardsItem { back = back, front = front, itemNum = item, keyImage = key };
        game.Runtime.Root.Add(new Node("Card", back, front, new Node("Item").With(icon).With(count).With(item),
            new Node("Key").With(key)).With(card));

        // Of the first three entries the last is 5_7, so the count reads 7 and 6_99 is left out.
        // Level 2 takes the second colour. The key entry 10002_1 comes first here, so it does not
        // decide what is shown.
        card.SetData(new CardRewardVo { Reward = "10002_1|3_40|5_7|6_99", Level = 2 }, CardsItem.Open, 0);
        Assert.True(front.ActiveSelf && !back.ActiveSelf);
        Assert.Equal("7", count.Text);
        Assert.Equal(Globals.COLOR_CHRISTMAS[1], count.TextColor);
        Assert.True(item.Node.ActiveSelf && !key.Node.ActiveSelf);

        // Now 10002_1 is the last entry, so the key picture replaces the item. It is set even
        // though the card lies face down.
        card.SetData(new CardRewardVo { Reward = "3_40|10002_1", Level = 1 }, 0, 1);
        Assert.True(back.ActiveSelf && !front.ActiveSelf);
        Assert.True(key.Node.ActiveSelf && !item.Node.ActiveSelf);
    }

    /// <summary>
    /// The key depends on the stars and the line spacing on the language: Korean uses 1, English
    /// 0.75.
    /// </summary>
    [Theory]
    [InlineData(3, Language.EN, "SCORE_TO_STAR", 0.75f)]
    [InlineData(5, Language.EN, "SCORE_TIP_THANKS", 0.75f)]
    [InlineData(5, Language.KR, "SCORE_TIP_THANKS", 1f)]
    public void Five_lit_stars_thank_the_player_fewer_ask_for_stars(int stars, Language language, string key,
        float spacing)
    {
        using var game = new FrameworkGame();
        game.AddRoot(new EventComponent(), new PlayerDataComponent());
        LocalData.Init();
        LocalData.CurLanguage = (int)language;
        var lit = Enumerable.Range(0, 5).Select(i => new Node($"Star{i}")).ToArray();
        var tip = new Label("");
        var bar = new RateBar { stars = lit, tipText = tip };
        game.Runtime.Root.Add(new Node("Rate", [.. lit, new Node("Tip").With(tip)]).With(bar));

        bar.OnStarClick(stars);
        Assert.Equal(stars, lit.Count(s => s.ActiveSelf));
        // The expected text goes through the same lookup as the view, so no wording is fixed here.
        Assert.Equal((LanguageManager.Instance.GetText(key), spacing), (tip.Text, tip.Style.LineSpacing));
        bar.ClearBar();
        Assert.DoesNotContain(lit, s => s.ActiveSelf);
    }
}
