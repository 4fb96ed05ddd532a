/*
 * Checks the score activities' entrance buttons, from pure calculations up to a full daily payout.
 * The plain cases call static helpers or build a button on bare nodes over a ModelGame, with
 * LocalData initialised before its fields are set. The table-driven cases start from
 * WithDailyTable, which returns a running driver once the thresholds are loaded; game state is
 * then touched inside game.Run. State passes through LocalData: a test sets the saved score and
 * indexes, triggers the button or view, then reads the same fields back.
 */
using Quillmere.Driver;
using Quillmere.Engine.Input;
using Quillmere.Game.Activities.HighScore;
using Quillmere.Game.Activities.HotBalloon;
using Quillmere.Game.Activities.WeeklyScore;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Rewards;
using Quillmere.Game.Tests.Data.Player;

namespace Quillmere.Game.Tests.Activities.ScoreActivities;

/// <summary>The score activities' buttons: hidden while closed, their badges, and the period check's payment.</summary>
public sealed class ScoreEntranceTests
{
    /// <summary>
    /// The expected heights fit an arch of 4 * 2 * t * (1 - t) for a height of 2: it gives 2 at the
    /// middle, and 4 * 2 * 1.5 * -0.5 = -6 at t = 1.5, where x is already held at 10.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5, 2)]
    // The line stops at its ends while the arch goes on below them.
    [InlineData(1.5f, 10, -6)]
    [InlineData(-0.5f, 0, -6)]
    public void The_balloon_flies_a_straight_line_raised_by_an_arch(float t, float x, float y)
    {
        Assert.Equal(new Vector2(x, y), HotBallEntranceBtn.Parabola(Vector2.Zero, new Vector2(10, 0), 2, t));
        Assert.Equal(new Vector3(x, y, x), HotBallEntranceBtn.Parabola(Vector3.Zero, new Vector3(10, 0, 10), 2, t));
    }

    [Theory]
    [InlineData(0, 299, false)]
    [InlineData(0, 300, true)]
    [InlineData(1, 600, true)]
    [InlineData(1, 599, false)]
    // Every card claimed, or an index past the end: nothing waits.
    [InlineData(2, 9999, false)]
    [InlineData(5, 9999, false)]
    public void The_weekly_badge_lights_while_the_balance_reaches_the_next_card(int index, int balance, bool lit)
    {
        using var game = new ModelGame();
        LocalData.Init();
        LocalData.WeeklyRewardIndex = index;
        LocalData.WeeklyScore = balance;
        Assert.Equal(lit, WeeklyScoreEntranceBtn.HasReward([new() { Condition = 300 }, new() { Condition = 600 }]));
    }

    [Fact]
    public void A_closed_activity_hides_its_button_which_then_plays_no_score_jump()
    {
        using var game = new ModelGame();
        LocalData.Init();
        var jump = new Node("Jump");
        var button = new WeeklyScoreEntranceBtn { scoreJumpNode = jump, warningSign = new Node("Warning") };
        var node = new Node("Entrance").With(button);
        node.Add(jump);
        // The scale still being one afterwards is the sign that no jump began on the hidden
        // button.
        button.PlayGotScoreAni(Vector2.Zero, 500, Vector3.Zero);
        Assert.False(node.ActiveSelf);
        Assert.Equal(Vector2.One, jump.Scale);
    }

    /// <summary>A running game with the shipped daily thresholds: 300, 800, 1500, ...</summary>
    static GameDriver WithDailyTable()
    {
        var game = GameDriver.Start(new DriverOptions { Screen = nameof(RewardMenu) }).Wait(0.5f);
        game.Run(() =>
        {
            // The table is created only when missing. Both callbacks are empty, so the wait below
            // has to poll Data itself to learn that loading is done.
            if (!GameManager.DataTable.HasDataTable<DTHighScore>())
                GameManager.DataTable.CreateDataTable<DTHighScore>().ReadData(nameof(DTHighScore), _ => { }, _ => { });
        });
        return game.WaitUntil(() => game.Run(() => GameManager.DataTable.GetDataTable<DTHighScore>()?.Data is not null), 5, "the table");
    }

    /// <summary>
    /// A score of 1000 passes 300 and 800 but not 1500, so the mark lands on index 1. In the last
    /// case 500 passes 300 as well, yet it is under the day's 900 and leaves -1.
    /// </summary>
    [Theory]
    [InlineData(900, -1, 1000, 1)]
    // Already announced, or a score below the day's: the mark stays.
    [InlineData(900, 1, 1000, 1)]
    [InlineData(900, -1, 500, -1)]
    public void The_game_over_card_marks_the_highest_daily_threshold_it_announces(int dayScore, int shown, int score, int marked)
    {
        using var game = WithDailyTable();
        Assert.Equal(marked, game.Run(() =>
        {
            (LocalData.AcHighScore, LocalData.AcHighScoreRewardIndex, LocalData.AcHighScoreShowScoreIndex) = (dayScore, -1, shown);
            new Game.BlockPuzzle.Views.GameOverView().AddScore(score);
            return LocalData.AcHighScoreShowScoreIndex;
        }));
    }

    [Fact]
    public void The_daily_period_check_settles_the_day_pays_its_list_once_and_relights_the_badge()
    {
        using var game = WithDailyTable();
        var (coins, warning, button) = game.Run(() =>
        {
            var sign = new Node("Warning");
            var entrance = new HighScoreEntranceBtn { warningSign = sign };
            new Node("Entrance").With(entrance).Add(sign);
            // The previous period's number makes the check see a turned day. With 900 points and
            // nothing claimed (-1), the thresholds at indexes 0 and 1 are still owed.
            LocalData.AcHighScoreActiveDays = DTGlobalConfig.GetAllActiveDay() - 1;
            LocalData.AcHighScore = 900;
            LocalData.AcHighScoreRewardIndex = -1;
            return (GameManager.PlayerData.CoinNum, sign, entrance);
        });
        // The shipped thresholds: 300 pays 50 coins, 800 one item 3; 1500 is out of reach.
        game.Run(button.CheckIsNewDay);
        game.Wait(3);
        Assert.Equal(coins + 50, game.Run(() => GameManager.PlayerData.CoinNum));
        Assert.Equal(("", 0), game.Run(() => (LocalData.AcHighScoreRewardNotClick, LocalData.AcHighScore)));
        Assert.Equal("Quillmere.Star.Hunt",
            game.Run(() => RewardManager.Instance!.RewardPanel!.titleText!.Node.GetComponent<LocalizedText>()!.Term));
        Assert.False(game.Run(() => warning.ActiveSelf));
        game.Key(Key.Escape).Wait(5);

        // The day is settled by now, so the second check finds no list to pay. The 300 points
        // reach the first unclaimed threshold, which lights the badge while the coins stay as they
        // were.
        game.Run(() => (LocalData.AcHighScore, LocalData.AcHighScoreRewardIndex) = (300, -1));
        game.Run(button.CheckIsNewDay);
        game.Wait(2);
        Assert.Null(game.Run(() => RewardManager.Instance!.RewardPanel));
        Assert.Equal(coins + 50, game.Run(() => GameManager.PlayerData.CoinNum));
        Assert.True(game.Run(() => warning.ActiveSelf));
    }
}
