/*
 * Drives a countdown timer, and a clock bar that holds one, by moving the game's clock by hand.
 * AddTimer puts a timer with a time label and a tip label on the stage; Run then advances the
 * clock, calls the update and steps the game, 60 times per second of play. The tests read back the
 * texts, which label is active, the counting state and how often the over event fired. Run moves
 * the clock first so that each update sees the new time.
 */
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Tests.UI.Widgets;

public sealed class CountdownTimerTests
{
    const float Frame = 1f / 60;

    /// <summary>
    /// Each label has a node of its own because the timer shows one and hides the other through
    /// their nodes. With tip false the tip node still exists, but the timer is given no label for
    /// it.
    /// </summary>
    static CountdownTimer AddTimer(WidgetGame game, bool tip = true)
    {
        var time = new Node("Time").With(new Label());
        var tipNode = new Node("Tip").With(new Label());
        var node = new Node("Countdown", time, tipNode);
        var timer = new CountdownTimer
        {
            timeText = time.GetComponent<Label>(),
            tipText = tip ? tipNode.GetComponent<Label>() : null,
        };
        game.Stage.Add(node.With(timer));
        return timer;
    }

    /// <summary>Moves the clock and passes each update on, as an owning form does.</summary>
    static void Run(WidgetGame game, float seconds, Action<float, float> onUpdate)
    {
        // The seconds are rounded to whole frames: 0.5 gives 30 and 1.1 gives 66.
        for (var i = 0; i < MathF.Round(seconds * 60); i++)
        {
            game.Clock.Advance(TimeSpan.FromSeconds(1.0 / 60));
            onUpdate(Frame, Frame);
            game.Step();
        }
    }

    [Theory]
    [InlineData(31, 0, 0, false, "1d 07h")]
    [InlineData(24, 0, 0, false, "1d 00h")]
    [InlineData(4, 59, 12, false, "04:59:12")]
    [InlineData(0, 9, 30, false, "00:09:30")]
    [InlineData(0, 9, 30, true, "09:30")]
    [InlineData(0, 59, 5, true, "59:05")]
    [InlineData(1, 0, 0, true, "01:00:00")]
    public void The_time_left_is_written_by_days_or_by_hours_minutes_and_seconds(int hours, int minutes, int seconds,
        bool hideZeroHour, string text)
    {
        using var game = new WidgetGame();
        var timer = AddTimer(game);
        timer.HideZeroHour = hideZeroHour;
        // The text is written inside the start, without an update, and the clock has not moved
        // since the target was taken, so the full span is left: 31 hours are 24 + 7, hence 1d 07h.
        timer.StartCountdown(game.Runtime.Clock.LocalNow + new TimeSpan(hours, minutes, seconds));
        Assert.Equal(text, timer.timeText!.Text);
        Assert.True(timer.timeText.Node.ActiveSelf && !timer.tipText!.Node.ActiveSelf);
    }

    [Fact]
    public void The_text_follows_the_clock_once_per_interval_and_the_finish_fires_once_when_the_moment_has_passed()
    {
        using var game = new WidgetGame();
        var timer = AddTimer(game);
        var runs = 0;
        // Registered twice below and once more from inside its own call. A count of one shows that
        // a handler already held is not added again; the count staying at one after the second
        // start shows that the finish cleared them.
        void OnOver(object? sender, CountdownOverEventArgs e)
        {
            runs++;
            timer.CountdownOver += OnOver;
        }
        timer.OnReset();
        timer.CountdownOver += OnOver;
        timer.CountdownOver += OnOver;
        timer.StartCountdown(game.Runtime.Clock.LocalNow + TimeSpan.FromSeconds(3));
        Assert.Equal("00:00:03", timer.timeText!.Text);

        // The first update after a reset recomputes at once, then one a second.
        Run(game, 0.5f, timer.OnUpdate);
        // The refresh on the first frame finds about 2.98 s left, and the fraction is cut off. The
        // next refresh is a second later, so the text still says 2 after half a second.
        Assert.Equal("00:00:02", timer.timeText.Text);
        Run(game, 1.0f, timer.OnUpdate);
        Assert.Equal("00:00:01", timer.timeText.Text);
        Assert.Equal(0, runs);

        // This brings the total to 3.5 s, past the target at 3 s and past the refresh that follows
        // it.
        Run(game, 2f, timer.OnUpdate);
        Assert.Equal(1, runs);
        Assert.False(timer.IsCounting);
        Assert.True(timer.tipText!.Node.ActiveSelf && !timer.timeText.Node.ActiveSelf);
        Assert.Equal("Finished", timer.tipText.Text);

        // The handler that registered itself again while called went with the others.
        timer.StartCountdown(game.Runtime.Clock.LocalNow - TimeSpan.FromSeconds(1));
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_moment_already_past_finishes_inside_the_start_and_exactly_now_only_shows_the_end()
    {
        using var game = new WidgetGame();
        var timer = AddTimer(game);
        var runs = 0;
        timer.CountdownOver += (_, _) => runs++;
        timer.StartCountdown(game.Runtime.Clock.LocalNow);
        Assert.Equal(("Finished", 0), (timer.tipText!.Text, runs));
        Assert.True(timer.IsCounting);

        // Slightly more than one refresh interval, so an update is sure to look at the clock after
        // the moment has passed.
        Run(game, 1.1f, timer.OnUpdate);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Offline_the_tip_keeps_its_offline_text_while_a_passed_moment_still_finishes()
    {
        using var game = new WidgetGame();
        var timer = AddTimer(game);
        var runs = 0;
        timer.CountdownOver += (_, _) => runs++;
        timer.SetOffline(true);
        Assert.Equal("Offline", timer.tipText!.Text);
        Assert.False(timer.timeText!.Node.ActiveSelf);

        timer.StartCountdown(game.Runtime.Clock.LocalNow - TimeSpan.FromSeconds(1));
        Assert.Equal(("Offline", 1), (timer.tipText.Text, runs));
    }

    [Fact]
    public void Without_a_tip_the_last_time_stays_when_the_time_is_up()
    {
        using var game = new WidgetGame();
        var timer = AddTimer(game, tip: false);
        // The start writes 1.5 s as 00:00:01. With 2 s between refreshes the moment passes before
        // one can find less than a second left, so 00:00:00 is not written.
        timer.refreshInterval = 2;
        timer.StartCountdown(game.Runtime.Clock.LocalNow + TimeSpan.FromSeconds(1.5));
        Run(game, 3, timer.OnUpdate);
        Assert.False(timer.IsCounting);
        Assert.Equal("00:00:01", timer.timeText!.Text);
    }

    [Fact]
    public void The_clock_hand_ticks_a_quarter_turn_a_second_until_the_bar_finishes_or_is_reset()
    {
        using var game = new WidgetGame();
        var node = ClockBar.Create();
        game.Stage.Add(node);
        var bar = node.GetComponent<ClockBar>()!;
        bar.OnReset();
        bar.StartCountdown(game.Runtime.Clock.LocalNow + TimeSpan.FromMinutes(5));
        Assert.Equal("00:05:00", bar.timer.timeText!.Text);
        Assert.False(bar.finishText!.ActiveSelf);

        Run(game, 3.5f, bar.OnUpdate);
        // The hand rests at -90 and moves in whole ticks: 3.5 s give three of them, -90 - 270 =
        // -360, and the half second left over adds nothing.
        Assert.Equal(-90 - 3 * 90, bar.pointer!.Rotation, 1);
        // The text last refreshed about 3.02 s in, with 4 min 56.98 s left, which is cut to 56
        // seconds.
        Assert.Equal("00:04:56", bar.timer.timeText.Text);

        bar.SetFinishState();
        // Two more seconds would turn the hand by another 180 degrees if it were still ticking.
        Run(game, 2, bar.OnUpdate);
        Assert.Equal(-90 - 3 * 90, bar.pointer.Rotation, 1);
        Assert.True(bar.finishText.ActiveSelf && !bar.timer.timeText.Node.ActiveSelf);

        bar.OnReset();
        Assert.Equal(-90, bar.pointer.Rotation);
    }
}
