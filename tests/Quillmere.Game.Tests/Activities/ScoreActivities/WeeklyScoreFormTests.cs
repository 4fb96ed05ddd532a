using Quillmere.Driver;
using Quillmere.Game.Activities.WeeklyScore;
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Views;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Tests.LevelMode.Cards;
using Quillmere.Game.UI.Common;

namespace Quillmere.Game.Tests.Activities.ScoreActivities;

/// <summary>The weekly treasure cards: which rows they show, claiming, the row's rotation and the automatic mode.</summary>
public sealed class WeeklyScoreFormTests
{
    /// <summary>
    /// The form opened afresh over a state of the week; <paramref name="rows"/> replaces the shipped table's rows
    /// (twenty, from 300 flowers up).
    /// </summary>
    static GameDriver Open(int flowers, int claimed, bool auto = false, List<DTWeeklyScore2.Configure>? rows = null)
    {
        var game = CardGame.Open(nameof(WeeklyScoreForm));
        Reopen(game, flowers, claimed, auto, rows);
        return game;
    }

    static void Reopen(GameDriver game, int flowers, int claimed, bool auto = false, List<DTWeeklyScore2.Configure>? rows = null)
    {
        game.Run(() =>
        {
            if (rows is not null) GameManager.DataTable.GetDataTable<DTWeeklyScore2>()!.Data!.Dt = rows;
            LocalData.WeeklyScore = flowers;
            LocalData.WeeklyRewardIndex = claimed;
            LocalData.IsWeeklySelectAuto = auto;
            if (GameManager.UI.GetUIForm<WeeklyScoreForm>() is { } open) GameManager.UI.HideUIForm(open);
            WeeklyScoreForm.ShowGame(null);
        });
        game.Wait(0.6f);
    }

    static WeeklyScoreForm Form(GameDriver game) => game.Form<WeeklyScoreForm>();

    static WeeklyScoreCell Card(GameDriver game, int k) => Form(game).cardItemList[k];

    /// <summary>Each card as a letter: L locked, O open, C claimed (the tick where the button was).</summary>
    static string States(GameDriver game) => game.Run(() => string.Concat(Form(game).cardItemList.Select(card =>
        card.lockObj!.ActiveSelf ? 'L'
        : card.allClickNode!.ActiveSelf && !card.rewardBtn!.Node.ActiveSelf ? 'C'
        : 'O')));

    static int[] Rows(GameDriver game) => game.Run(() => Form(game).cardItemList.Select(c => c.m_index).ToArray());

    static string Hint(GameDriver game) => game.Run(() => GameManager.UI.GetUIForm<WeakHintMenu>() is { Node.ActiveInHierarchy: true } hint
        ? hint.weakHintText!.Text : "");

    static void TapCard(GameDriver game, int k) => game.TapAt(game.CentreOf(game.Run(() => Card(game, k).rewardBtn!.Node)));

    static float TimeScale(GameDriver game) => game.Run(() => Runtime.Current.Time.Scale);

    static List<DTWeeklyScore2.Configure> Costs(params int[] costs)
        => [.. costs.Select((cost, i) => new DTWeeklyScore2.Configure { Condition = cost, Reward = "1:10", Color = i % 3 + 1 })];

    [Theory]
    // Early in the week: the next card at the front, the five after it locked behind.
    [InlineData(3, 3, "OLLLLL")]
    // Among the last six rows the row stops moving: claimed cards keep their tick in place.
    [InlineData(16, 14, "CCOLLL")]
    [InlineData(20, 14, "CCCCCC")]
    public void The_cards_show_the_rows_from_the_next_to_claim_or_the_last_six(int claimed, int first, string states)
    {
        using var game = Open(flowers: 1000, claimed);
        Assert.Equal(Enumerable.Range(first, 6), Rows(game));
        Assert.Equal(states, States(game));
        // Each card shows its row's cost, and its one or two rewards: the coin for item 1, the gift for the rest.
        var table = game.Run(() => GameManager.DataTable.GetDataTable<DTWeeklyScore2>()!.Data!.Dt);
        for (var k = 0; k < 6; k++)
        {
            var row = table[first + k];
            var entries = row.GetRewards();
            var card = game.Run(() => Card(game, k));
            var shown = game.Run(() => (card.costNumText!.Text, card.itemIcon1!.Sprite?.Address, card.item2!.ActiveSelf,
                card.itemIcon2!.Sprite?.Address, card.itemCount1!.Text));
            Assert.Equal(row.Condition.ToString(System.Globalization.CultureInfo.InvariantCulture), shown.Item1);
            Assert.Equal(WeeklyScoreCell.RewardIcons[entries[0].Id == 1 ? 0 : 1], shown.Item2);
            Assert.Equal(entries[0].Count.ToString(System.Globalization.CultureInfo.InvariantCulture), shown.Item5);
            Assert.Equal(entries.Count == 2, shown.Item3);
            if (entries.Count == 2) Assert.Equal(WeeklyScoreCell.RewardIcons[entries[1].Id == 1 ? 0 : 1], shown.Item4);
        }
    }

    [Fact]
    public void A_claim_spends_its_flowers_pays_its_rewards_and_sends_the_card_round_to_the_back()
    {
        // Row 3 costs 1500 and holds 80 coins and a prop.
        using var game = Open(flowers: 4200, claimed: 3);
        var coins = game.Coins();
        TapCard(game, 0);
        // While the flowers fly the balance already reads what is left, but nothing is spent yet.
        game.Wait(0.3f);
        Assert.Equal("2700", game.Run(() => Form(game).flowerNumText!.Text));
        Assert.Equal(4200, game.Run(() => LocalData.WeeklyScore));
        game.WaitUntil(() => game.Run(() => LocalData.WeeklyRewardIndex) == 4, 5, "the claim");
        Assert.Equal((2700, coins + 80), (game.Run(() => LocalData.WeeklyScore), game.Coins()));

        // The row closes up: the claimed card comes back at the last anchor with row 9, the next card is in front.
        game.WaitUntil(() => game.Run(() => Form(game).MoveRound) == 1, 5, "the rotation");
        Assert.True(game.Run(() => Form(game).CanClick));
        Assert.Equal([9, 4, 5, 6, 7, 8], Rows(game));
        var anchors = game.Run(() => Form(game).cardPosList.Select(a => a.Position).ToArray());
        var places = game.Run(() => Form(game).cardItemList.Select(c => c.Node.Position).ToArray());
        Assert.Equal([anchors[5], anchors[0], anchors[1], anchors[2], anchors[3], anchors[4]], places);
        // The new front card breaks its lock and opens.
        game.Wait(WeeklyScoreCell.BreakSeconds + 0.2f);
        Assert.Equal("LOLLLL", States(game));

        // Opened again, the row starts afresh: card k on anchor k with the k-th row from the next to claim.
        Reopen(game, flowers: 2700, claimed: 4);
        Assert.Equal(0, game.Run(() => Form(game).MoveRound));
        Assert.Equal([4, 5, 6, 7, 8, 9], Rows(game));
        Assert.Equal(anchors[..6], game.Run(() => Form(game).cardItemList.Select(c => c.Node.Position).ToArray()));
        Assert.Equal("OLLLLL", States(game));
    }

    [Fact]
    public void Closing_the_form_while_the_flowers_fly_spends_nothing_and_the_card_can_be_claimed_again()
    {
        using var game = Open(flowers: 4200, claimed: 3);
        TapCard(game, 0);
        game.Wait(0.3f);
        Reopen(game, flowers: 4200, claimed: 3);
        Assert.Equal((4200, 3, "4200"), game.Run(() => (LocalData.WeeklyScore, LocalData.WeeklyRewardIndex, Form(game).flowerNumText!.Text)));
        Assert.Equal("OLLLLL", States(game));
        // The cut-short flight went back to the pool instead of hanging frozen over the balance.
        Assert.DoesNotContain(game.Run(() => Form(game).Node.GetComponentsInChildren<ActiveItemFly>()), f => game.Run(() => f.Node.ActiveInHierarchy));
        game.Wait(3);
        Assert.Equal(4200, game.Run(() => LocalData.WeeklyScore));
        TapCard(game, 0);
        game.WaitUntil(() => game.Run(() => LocalData.WeeklyRewardIndex) == 4, 5, "the claim");
        Assert.Equal(2700, game.Run(() => LocalData.WeeklyScore));
    }

    [Fact]
    public void Taps_that_cannot_claim_say_why_and_spend_nothing()
    {
        using var game = Open(flowers: 400, claimed: 2);
        TapCard(game, 1);
        game.Wait(0.3f);
        Assert.Equal("Open the cards before this one first.", Hint(game));
        // Row 2 costs 1000: the tip offers a game or an ad instead.
        TapCard(game, 0);
        game.Wait(0.2f);
        Assert.True(game.IsShown("tipNode"));
        Assert.Equal((400, 2), game.Run(() => (LocalData.WeeklyScore, LocalData.WeeklyRewardIndex)));
        game.TapAt(game.CentreOf(game.Run(() => Form(game).tipCloseBtn!.Node))).Wait(0.2f);
        Assert.False(game.IsShown("tipNode"));

        // While the automatic mode runs a locked card is not even explained, and the ad waits for the row.
        game.Run(() =>
        {
            LocalData.IsWeeklySelectAuto = true;
            Form(game).SetEnableAuto(true);
            GameManager.UI.GetUIForm<WeakHintMenu>()?.Node.SetActive(false);
        });
        Assert.Equal(2, TimeScale(game));
        TapCard(game, 3);
        game.Wait(0.3f);
        Assert.Equal("", Hint(game));
        game.Run(() => Form(game).CanClick = false);
        game.Tap("adButton").Wait(0.3f);
        Assert.Equal("", Hint(game));
        Assert.False(game.IsShown("RewardedAdCard"));
        // Closing the form puts the game back to normal speed.
        game.Run(() => GameManager.UI.HideUIForm(Form(game)));
        Assert.Equal(1, TimeScale(game));
    }

    [Fact]
    public void The_automatic_mode_claims_card_after_card_until_the_flowers_run_short()
    {
        // A free card, then 100, then 500 with 400 flowers: two claims, and the mode stops before the third.
        using var game = Open(flowers: 400, claimed: 0, auto: true, rows: Costs(0, 100, 500, 600, 700, 800, 900, 1000));
        Assert.Equal((true, false), game.Run(() => (Card(game, 0).btnText!.ActiveSelf, Card(game, 0).btnCoinNode!.ActiveSelf)));
        TapCard(game, 0);
        // A free card needs no flight: it pays at once, and the claim starts the mode at double speed.
        game.Wait(0.1f);
        Assert.Equal((1, 400), game.Run(() => (LocalData.WeeklyRewardIndex, LocalData.WeeklyScore)));
        Assert.Equal(2, TimeScale(game));
        game.WaitUntil(() => game.Run(() => LocalData.WeeklyRewardIndex) == 2, 10, "the automatic claim");
        game.WaitUntil(() => Hint(game) == "Not enough flowers for the next card.", 10, "the mode to stop");
        Assert.Equal((2, 300), game.Run(() => (LocalData.WeeklyRewardIndex, LocalData.WeeklyScore)));
        Assert.Equal((1f, false), (TimeScale(game), game.Run(() => Form(game).EnableAuto)));
        Assert.Equal(2, game.Run(() => Form(game).AutoRound));
    }

    [Fact]
    public void Claiming_the_last_row_ends_the_mode_and_unlocks_nothing()
    {
        using var game = Open(flowers: 30000, claimed: 19, auto: true);
        var lockMessages = 0;
        game.Run(() => EventSystemOld.AddMessage(EventTypeOld.ChangeWeeklyScoreLockState, _ => lockMessages++));
        Assert.Equal("CCCCCO", States(game));
        TapCard(game, 5);
        game.WaitUntil(() => game.Run(() => LocalData.WeeklyRewardIndex) == 20, 5, "the claim").Wait(0.3f);
        Assert.Equal("All the rewards are yours!", Hint(game));
        game.Wait(1.5f);
        Assert.Equal((1f, false, 0), (TimeScale(game), game.Run(() => Form(game).EnableAuto), lockMessages));
        Assert.Equal("CCCCCC", States(game));
        Assert.Equal(30000 - 25000, game.Run(() => LocalData.WeeklyScore));
    }

    [Fact]
    public void The_entrance_opens_the_cards_once_the_game_over_card_may_close_and_the_week_end_closes_them()
    {
        using var game = CardGame.Open(nameof(WeeklyScoreForm));
        game.Run(() => GameManager.UI.HideUIForm(Form(game)));
        var (button, over) = game.Run(() =>
        {
            var view = new GameOverView();
            new Node("Over").With(view);
            var entrance = new WeeklyScoreEntranceBtn { oldLogic = view };
            GameManager.UI.Node.Add(new Node("Entrance").With(entrance));
            return (entrance, view);
        });
        game.Run(button.ShowActivityForm).Wait(0.6f);
        Assert.False(game.Shown<WeeklyScoreForm>());
        game.Run(() => over.canClose = true);
        game.Run(button.ShowActivityForm).Wait(0.6f);
        Assert.True(game.Shown<WeeklyScoreForm>());
        game.Run(() => button.Node.SetActive(true));
        // The settlement's message closes the form, and its close has the button look at itself again.
        game.Run(() => EventSystemOld.SendMessage(EventTypeOld.WeeklyScoreEnd, []));
        Assert.False(game.Shown<WeeklyScoreForm>());
        Assert.False(game.Run(() => button.Node.ActiveSelf));
    }
}
