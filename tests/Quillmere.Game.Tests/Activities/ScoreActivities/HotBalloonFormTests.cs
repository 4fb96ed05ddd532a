/*
 * Checks the balloon screen from its arithmetic up to its payouts. The theory runs
 * HotBalloonForm's static helpers on a small ladder, and most other tests drive the screen on a
 * weekly record saved as "week:rewarded:cur:got". On opening, the balloon flies from cur by got;
 * on landing, the rungs above rewarded that it has passed are paid, and the new height is saved as
 * both rewarded and cur with got back at 0. A record must therefore be saved before ShowGame, and
 * balances noted before the landing.
 */
using Quillmere.Driver;
using Quillmere.Game.Activities.HotBalloon;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Tests.LevelMode.Cards;
using Quillmere.Game.UI.Rewards;

namespace Quillmere.Game.Tests.Activities.ScoreActivities;

/// <summary>The balloon's ladder: where a height stands, the flight that follows the gain, and the rungs it pays.</summary>
public sealed class HotBalloonFormTests
{
    /// <summary>
    /// Highest rung first: stage 0 lies above the top rung, and stage 4, the count of rungs, below
    /// the lowest.
    /// </summary>
    static readonly List<DTHotBalloon.Configure> Rungs =
        [new() { Height = 10000 }, new() { Height = 6000 }, new() { Height = 3000 }, new() { Height = 1000 }];

    /// <summary>
    /// The depths fit 400 pixels a stage: 400 × (stage + 1) less 400 × offset / span. For 5000 that
    /// is stage 2, 2000 into a span of 3000, so 1200 - 266.67 = 933.33. A height equal to a rung
    /// starts the stage above it, as 1000 does.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0, 2000f)]
    [InlineData(999, 4, 999, 1600.4f)]
    [InlineData(1000, 3, 0, 1600f)]
    [InlineData(5000, 2, 2000, 933.3333f)]
    [InlineData(10000, 0, 0, 400f)]
    // Above the top rung the stage has no end: the height stays at the top rung's depth.
    [InlineData(14000, 0, 4000, 399.99924f)]
    public void A_height_lies_in_its_stage_at_a_depth_below_the_top(int height, int stage, int diff, float depth)
    {
        // Each span is the gap between neighbouring rungs, such as 6000 - 3000 = 3000 for stage 2.
        // The open stage at the top gets int.MaxValue, so 4000 metres into it move the balloon by
        // less than a thousandth of a pixel.
        var spans = HotBalloonForm.CalcStageScoreDiff(Rungs);
        Assert.Equal([int.MaxValue, 4000, 3000, 2000, 1000], Enumerable.Range(0, 5).Select(s => spans[s]));
        Assert.Equal(stage, HotBalloonForm.CalcYourStage(Rungs, height, out var offset));
        Assert.Equal(diff, offset);
        Assert.Equal(depth, HotBalloonForm.CalcBallPixelHeight(stage, offset, spans, Rungs.Count), 3);
    }

    static GameDriver Open(string screen)
    {
        var game = GameDriver.Start(new DriverOptions { Screen = screen });
        return game.WaitUntil(() => game.Shown<HotBalloonForm>(), 5, "the balloon's screen");
    }

    /// <summary>The screen opened by its button's call on a record of this week.</summary>
    static GameDriver OpenOn(int rewarded, int cur, int got)
    {
        // The game starts on a screen with no flight under way. That form is hidden before the
        // record is replaced, and ShowGame then opens the screen on the new one.
        var game = Open("HotBalloonForm.Top");
        game.Run(() =>
        {
            GameManager.UI.HideAllUIForm(null);
            HotBalloonForm.InitData.SaveRecord(HotBalloonForm.InitData.GetWeekNumber(), rewarded, cur, got);
        });
        game.Wait(0.5f).Run(() => HotBalloonForm.ShowGame(null));
        return game.WaitUntil(() => game.Shown<HotBalloonForm>(), 5, "the balloon's screen");
    }

    /// <summary>This week's saved record without its week: "rewarded:cur:got".</summary>
    static string Record(GameDriver game)
    {
        var week = game.Run(() => HotBalloonForm.InitData.GetWeekNumber()) + ":";
        var saved = game.GetString(HotBalloonForm.InitData.SaveKey);
        // The week is checked before it is cut off, so a record saved under another week fails
        // here.
        Assert.StartsWith(week, saved, StringComparison.Ordinal);
        return saved[week.Length..];
    }

    /// <summary>
    /// Looks among the shown cells only, so a rung scrolled out of view makes Single throw. A cell
    /// may have no rung behind it, hence the null check.
    /// </summary>
    static HotBalloonCell Rung(GameDriver game, int height) => game.Run(() =>
        game.Form<HotBalloonForm>().scrollView!.ShownCells.Values.Single(c => c.CellCfg?.Height == height));

    static int Count(GameDriver game, TotalItemType kind) => game.Run(() => ItemModel.Instance.GetItem(kind));

    [Fact]
    public void Height_gained_earlier_is_flown_on_opening_and_the_rungs_passed_are_paid_once()
    {
        // Rungs 6000 (800 coins), 4500, 3000 (two rotations), 2000 (300 coins), 1000, 400; paid up to 1000.
        using var game = OpenOn(1000, 1500, 2600);
        // Read while the balloon is still in the air, since the landing pays.
        var (coins, rotations) = (game.Coins(), Count(game, TotalItemType.Prop_ChangePos));
        Assert.True(game.Run(() => game.Form<HotBalloonForm>().IsFlying));
        Assert.True(game.IsShown("maskTouch"));
        // The rungs that pay coins show the coin, the others the rotation.
        Assert.Equal(["TotalItemAtlas[Coin]", "TotalItemAtlas[Prop_ChangePos]"],
            game.Run(() => new[] { 2000, 3000 }.Select(h => Rung(game, h).itemImage!.Sprite!.Address).ToArray()));

        game.WaitUntil(() => game.Run(() => !game.Form<HotBalloonForm>().IsFlying), 6, "the landing");
        // 1500 + 2600 = 4100. With 1000 already paid, the rungs at 2000 and 3000 are due and 4500
        // is not reached.
        Assert.Equal("4100:4100:0", Record(game));
        Assert.Equal((coins + 300, rotations + 2), (game.Coins(), Count(game, TotalItemType.Prop_ChangePos)));
        Assert.False(game.IsShown("maskTouch"));
        // Record and balances are checked before this wait, so they do not hang on the reward
        // screen.
        game.WaitUntil(() => game.Shown<FlyReward2>(), 2, "the rewards shown");
        // The balloon lit the two rungs it passed, and not the one above it.
        Assert.True(game.Run(() => Rung(game, 2000).gotMark!.ActiveSelf && Rung(game, 3000).gotMark!.ActiveSelf));
        Assert.False(game.Run(() => Rung(game, 4500).gotMark!.ActiveSelf));
        Assert.Equal("4100M", game.Run(() => game.Form<HotBalloonForm>().balloon!.heightText!.Text));

        // Opened again, nothing is left to fly or to pay.
        game.Run(() => GameManager.UI.HideAllUIForm(null));
        game.Wait(0.5f).Run(() => HotBalloonForm.ShowGame(null));
        // A plain wait, as there is no event to wait for when nothing should happen.
        game.Wait(3);
        Assert.Equal((coins + 300, rotations + 2), (game.Coins(), Count(game, TotalItemType.Prop_ChangePos)));
        Assert.Equal("4100:4100:0", Record(game));
    }

    [Fact]
    public void A_flight_within_one_stage_pays_nothing_and_still_saves_the_new_height()
    {
        // 2100 + 300 = 2400 stays below the rung at 3000, and the one at 2000 is already paid. The
        // rewarded part still moves to 2400: it holds a height, not a rung.
        using var game = OpenOn(2000, 2100, 300);
        var coins = game.Coins();
        game.Wait(3);
        Assert.Equal("2400:2400:0", Record(game));
        Assert.Equal(coins, game.Coins());
        Assert.False(game.Shown<FlyReward2>());
    }

    [Fact]
    public void An_advert_near_the_top_flies_to_it_pays_the_top_rungs_and_the_height_beyond_is_not_kept()
    {
        using var game = Open(nameof(HotBalloonForm));
        var coins = game.Coins();
        game.WatchAdFrom("adButton");
        game.WaitUntil(() => game.Run(() => !game.Form<HotBalloonForm>().IsFlying), 6, "the landing");
        // From 2400 the 5000 metres end at the top, 6000: rungs 3000, 4500 and 6000 are paid.
        Assert.Equal("6000:6000:0", Record(game));
        // The 800 coins are those of the rung at 6000; the rungs at 3000 and 4500 add none.
        Assert.Equal(coins + 800, game.Coins());
        Assert.Equal("Max", game.Run(() => game.Form<HotBalloonForm>().balloon!.heightText!.Text));
        Assert.False(game.IsShown("adButton"));
        // 2400 + 5000 would be 7400; the 1400 above the top are dropped and not left as a gain to
        // fly later.
        Assert.Equal(0, game.Run(() => game.Form<HotBalloonForm>().Cfg!.GotScore));
    }

    [Fact]
    public void A_record_above_the_ladder_stands_at_the_top_without_an_advert_button()
    {
        using var game = Open("HotBalloonForm.Top");
        var data = game.Run(() => game.Form<HotBalloonForm>().Cfg!);
        // The next height equals the current one, so there is nothing to fly, and at the top an
        // advert could add nothing.
        Assert.Equal((6000, 6000, 6000, 0), (data.CurScore, data.MaxScore, data.NextScore, data.GotScore));
        Assert.False(game.IsShown("adButton"));
        Assert.False(game.Run(() => game.Form<HotBalloonForm>().IsFlying));
    }

    [Fact]
    public void Gains_wait_in_the_record_and_never_aim_past_the_top()
    {
        using var game = Open("HotBalloonForm.Top");
        var data = game.Run(() =>
        {
            HotBalloonForm.InitData.SaveRecord(HotBalloonForm.InitData.GetWeekNumber(), 4500, 7000, 0);
            // A fresh InitData, separate from the one the open form holds, so the gains added
            // below stay unflown until OnGotReward is called.
            var read = new HotBalloonForm.InitData();
            read.Init();
            return read;
        });
        // A height above the top reads as the top.
        Assert.Equal((6000, 6000), (data.CurScore, data.NextScore));
        game.Run(() =>
        {
            HotBalloonForm.InitData.SaveRecord(HotBalloonForm.InitData.GetWeekNumber(), 1000, 1500, 0);
            data.Init();
            data.AddGotScore(2000);
            data.AddGotScore(5000);
        });
        // 1500 + 2000 + 5000 = 8500, so the target is held at 6000, while the gain keeps its full
        // 7000 both in memory and in the record.
        Assert.Equal((1500, 6000, 7000), (data.CurScore, data.NextScore, data.GotScore));
        Assert.Equal("1000:1500:7000", Record(game));
        // Settles the gain without a flight: the capped target becomes both the rewarded and the
        // current height.
        game.Run(data.OnGotReward);
        Assert.Equal("6000:6000:0", Record(game));
    }

    [Fact]
    public void Opened_without_its_data_the_screen_logs_it_and_lists_nothing()
    {
        // The opening below is meant to log an error, so logged problems must not fail this run by
        // themselves.
        using var game = GameDriver.Start(new DriverOptions { Screen = "HotBalloonForm.Top", FailOnProblems = false });
        game.WaitUntil(() => game.Shown<HotBalloonForm>(), 5, "the balloon's screen");
        game.Run(() => GameManager.UI.HideAllUIForm(null));
        // Empties the list of problems, so the check below sees just those of the next opening.
        game.Wait(0.5f).TakeProblems();
        // Shows the form directly and not through ShowGame, so it comes up without its data.
        game.Show<HotBalloonForm>();
        Assert.Contains(game.TakeProblems(), p => p.Contains(HotBalloonForm.OpenError, StringComparison.Ordinal));
        Assert.Null(game.Run(() => game.Form<HotBalloonForm>().scrollView!.DataSource));
        // The count is 1 even with no rungs to list, so callers cannot take it for the number of
        // rungs.
        Assert.Equal(1, game.Run(() => game.Form<HotBalloonForm>().GetNumberOfCells()));
    }
}
