/*
 * Checks the rewards and score feedback shown over the board, mostly by stepping a FrameworkGame
 * at 60 steps a second. The flights report through a callback for each coin, a completion callback
 * and an event bus, so the tests compare all of these with the label text. The score tests load
 * LocalData first, because the counter takes its starting number and bests from there and writes
 * the week's best back. The pure rules, such as record crossing, compliments and clamping, are
 * called directly without a game.
 */
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.BlockPuzzle.Effects;

/// <summary>Counts flying to their counters, the score counter, the compliment label and the hint mark.</summary>
public sealed class FlyAndScoreTests
{
    /// <summary>
    /// Shares are whole numbers: 10 over seven coins gives 1 each, and the last carries 10 - 6 = 4.
    /// With 5 the first six carry 0 and the last all 5. The event for the last coin has 0 whatever
    /// it carries, so a listener that sums AddNum does not get the full amount.
    /// </summary>
    [Theory]
    [InlineData(10, "1,1,1,1,1,1,4", "1,1,1,1,1,1,0")]
    [InlineData(5, "0,0,0,0,0,0,5", "0,0,0,0,0,0,0")]
    [InlineData(0, "0,0,0,0,0,0,0", "0,0,0,0,0,0,0")]
    public void Seven_coins_carry_equal_shares_and_the_last_the_rest_then_the_flight_completes_once(int gold,
        string shares, string events)
    {
        using var game = new FrameworkGame();
        var bus = new EventComponent();
        game.AddRoot(bus);
        var heard = new List<int>();
        bus.Subscribe(CoinNumChangeEventArgs.EventId, (_, e) => heard.Add(((CoinNumChangeEventArgs)e).AddNum));
        var target = new Node("Counter") { Position = new(300, 800) };
        var node = CoinFly.Create();
        game.Runtime.Root.Add(target).Add(node);
        var fly = node.GetComponent<CoinFly>()!;
        var got = new List<int>();
        var completed = 0;
        // A completion that passes another object would add 100, so the total of 1 proves both the
        // instance and the single call.
        fly.PlayAni(null, target, gold, f => completed += f == fly ? 1 : 100, got.Add);
        game.Step(2);
        Assert.Equal($"+{gold}", fly.fadeText.Text);
        game.Step(60 * 4);
        Assert.Equal(shares, string.Join(",", got));
        Assert.Equal(events, string.Join(",", heard));
        Assert.Equal(1, completed);
        Assert.DoesNotContain(node.Children, c => c.GetComponent<FlyCoin>() is { } coin && coin.Node.ActiveSelf);
    }

    [Fact]
    public void Collectibles_fly_faster_with_a_minus_label_and_announce_each_arrival_on_the_old_bus()
    {
        using var game = new FrameworkGame();
        game.AddRoot(new EventComponent());
        var arrivals = 0;
        // Arrivals go out through EventSystemOld here, not through the event component that the
        // coins use.
        EventSystemOld.AddMessage(EventTypeOld.ActiveFlowerArive, _ => arrivals++);
        var target = new Node("Button") { Position = new(-300, 600) };
        var node = ActiveItemFly.Create();
        game.Runtime.Root.Add(target).Add(node);
        var fly = node.GetComponent<ActiveItemFly>()!;
        var done = false;
        // All seven arrivals and the completion must fit in 150 steps.
        fly.PlayAni(null, target, 14, _ => done = true);
        game.Step(60 * 2 + 30);
        Assert.Equal(("-14", 7, true), (fly.fadeText.Text, arrivals, done));
    }

    /// <summary>
    /// A record needs a step from below the mark to above it. With a best of 1000, 990 to 1010
    /// counts and 1010 to 1030 does not. With no best the mark is 300, and landing exactly on it,
    /// as 299 + 1 does, is not enough.
    /// </summary>
    [Theory]
    [InlineData(1000, 990, 20, true)]
    [InlineData(1000, 990, 5, false)]
    [InlineData(1000, 1010, 20, false)]
    [InlineData(0, 290, 20, true)]
    [InlineData(0, 300, 20, false)]
    [InlineData(0, 299, 1, false)]
    public void A_record_is_crossing_the_best_or_with_no_best_passing_300(int best, int from, int add, bool record)
        => Assert.Equal(record, IncreaseScore.IsNewRecord(from, from + add, best));

    [Fact]
    public void The_counter_counts_from_the_number_on_screen_raises_the_week_best_and_marks_a_record()
    {
        using var game = new FrameworkGame();
        game.AddRoot(new EventComponent(), new PlayerDataComponent());
        LocalData.Init();
        // With the tutorial still due, neither the record nor the week's best would be kept.
        LocalData.NeedGuide = false;
        LocalData.ClassicBestScore = 1000;
        LocalData.ClassicCurScore = 950;
        LocalData.ClassicBestScoreWeek = 960;
        var node = IncreaseScore.Create();
        game.Runtime.Root.Add(node);
        var score = node.GetComponent<IncreaseScore>()!;
        score.InitScore();
        Assert.Equal("950", score.scoreTxt.Text);

        // 950 + 40 = 990 stays under the best of 1000 but passes the week's 960. The week's best
        // is written at once, before the number on screen has counted up.
        score.AddScore(40);
        Assert.False(score.isPlayNewRecord);
        Assert.Equal(990, LocalData.ClassicBestScoreWeek);
        game.Step(30);
        var shown = score.ShownScore;
        Assert.InRange(shown, 951, 989);
        // Added while the first count is still running: 990 + 20 crosses 1000, and the new count
        // starts from the number on screen, so the display does not jump.
        score.AddScore(20);
        Assert.True(score.isPlayNewRecord);
        Assert.Equal(shown, score.StartScore);
        game.Step(40);
        Assert.Equal(("1010", 1010), (score.scoreTxt.Text, score.GetCurScore()));
        Assert.Equal(1010, LocalData.ClassicBestScoreWeek);
    }

    [Fact]
    public void While_the_tutorial_is_due_no_record_and_no_week_best_is_kept()
    {
        using var game = new FrameworkGame();
        game.AddRoot(new EventComponent(), new PlayerDataComponent());
        LocalData.Init();
        Assert.True(LocalData.NeedShowGuide());
        var node = IncreaseScore.Create();
        game.Runtime.Root.Add(node);
        var score = node.GetComponent<IncreaseScore>()!;
        score.InitScore();
        // 400 would pass the 300 mark that makes a record when there is no best.
        score.AddScore(400);
        Assert.False(score.isPlayNewRecord);
        Assert.Equal(0, LocalData.ClassicBestScoreWeek);
    }

    /// <summary>
    /// One line earns nothing, which is null. Six lines give an empty term with the last sound, and
    /// an empty term means the label keeps the text it has.
    /// </summary>
    [Theory]
    [InlineData(1, null, null)]
    [InlineData(2, "Block.Game.Good!", "audio_clear_good")]
    [InlineData(3, "Game.Great!", "audio_clear_great")]
    [InlineData(4, "Game.Amazing!", "audio_clear_amazing")]
    [InlineData(6, "", "audio_clear_amazing")]
    public void Each_clear_size_has_its_compliment_and_five_or_more_keep_the_last_term(int lines, string? term,
        string? sound)
    {
        var compliment = FloatingEffect.ComplimentFor(lines);
        Assert.Equal((term, sound), (compliment?.Term, compliment?.Sound));
    }

    [Fact]
    public void The_label_keeps_inside_the_screen_shows_only_what_a_clear_earned_and_then_hides()
    {
        // The width counts by half on each side: a label 400 wide held at 320 has its outer edge
        // at 520.
        Assert.Equal(320, FloatingEffect.ClampX(600, 400));
        Assert.Equal(-320, FloatingEffect.ClampX(-600, 400));
        Assert.Equal(100, FloatingEffect.ClampX(100, 400));

        using var game = new FrameworkGame();
        game.AddRoot(new EventComponent(), new PlayerDataComponent());
        var node = FloatingEffect.Create();
        game.Runtime.Root.Add(node);
        var label = node.GetComponent<FloatingEffect>()!;
        Assert.Equal("Game.Amazing!", label.txtEffect.Term);

        // One line and no score still start the animation node, but both of its parts stay hidden.
        label.PlayEffect(1, 0, new Vector3(600, 100, 0));
        game.Step(2);
        Assert.True(label.aniNode.Node.ActiveSelf);
        Assert.False(label.goEff.ActiveSelf || label.tranScore.ActiveSelf);

        label.PlayEffect(2, 40, new Vector3(600, 100, 0));
        game.Step(2);
        Assert.True(label.goEff.ActiveSelf && label.tranScore.ActiveSelf);
        Assert.Equal(("+40", "Block.Game.Good!"), (label.txtScore.Text, label.txtEffect.Term));
        Assert.Equal(new SKColor(32, 255, 147), label.txtEffect.Target!.TextColor);
        // The limit depends on the label's own width, so the expected value is worked out from its
        // size and not fixed.
        Assert.Equal(FloatingEffect.ClampX(600, label.rtEffect.Size.X), label.aniNode.Node.Position.X);
        game.Step(40);
        Assert.False(label.aniNode.Node.ActiveSelf);
    }

    [Fact]
    public void The_hint_mark_pulses_while_shown_and_stops_when_hidden()
    {
        using var game = new FrameworkGame();
        game.AddRoot();
        var node = DropHint.Create();
        game.Runtime.Root.Add(node);
        var hint = node.GetComponent<DropHint>()!;
        hint.ShowSelf();
        // After 42 steps the mark is near its faintest. It is still pulsing 84 steps later, so the
        // pulse repeats until HideSelf stops it.
        game.Step(42);
        Assert.InRange(node.Alpha, 0.5f, 0.6f);
        game.Step(84);
        Assert.True(hint.IsPulsing);
        hint.HideSelf();
        Assert.False(node.ActiveSelf || hint.IsPulsing);
    }
}
