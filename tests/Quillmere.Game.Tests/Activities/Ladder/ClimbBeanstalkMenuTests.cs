using Quillmere.Game.Activities.Ladder;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Rewards;
using Quillmere.Game.Rewards.Panels;
using Quillmere.Game.Tests.Data.Player;
using Quillmere.Game.Tests.Framework;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Guides;

namespace Quillmere.Game.Tests.Activities.Ladder;

/// <summary>
/// The beanstalk menu opened from its map button over a twelve-stage phase, one stage a win, with chests on stages 4
/// and 12 and coins on the others: more stages than the view holds, so that some stay unspawned.
/// </summary>
public sealed class ClimbBeanstalkMenuTests : IDisposable
{
    const int Stages = 12;
    const int SecondFrames = 60;

    readonly ModelGame.ZonedClock clock = new(new DateTimeOffset(2026, 6, 1, 10, 0, 0, TimeSpan.Zero), TimeSpan.Zero);
    readonly FrameworkGame game;

    public ClimbBeanstalkMenuTests()
        => game = LadderGame.Start(clock, LadderGame.OneWinPhase(Stages, i => i == 4 ? 1 : i == Stages ? 3 : 0));

    public void Dispose() => game.Dispose();

    static ClimbBeanstalkModel Model => ClimbBeanstalkModel.Instance;

    static ClimbBeanstalkTaskManager Ladder => GameManager.Task.ClimbBeanstalkTaskManager!;

    static int Coins => GameManager.PlayerData.CoinNum;

    static bool Shown<T>() where T : UIForm => GameManager.UI.GetUIForm<T>() is { Node.ActiveInHierarchy: true };

    static ClimbBeanstalkMenu Menu => GameManager.UI.GetUIForm<ClimbBeanstalkMenu>()!;

    void Seconds(float seconds) => game.Step((int)MathF.Ceiling(seconds * SecondFrames));

    /// <summary>A ladder last shown at <paramref name="last"/>, claimed as far, with the streak now at <paramref name="streak"/>.</summary>
    static void Progress(int last, int streak, bool introSeen = true)
    {
        Model.LastWinStreakNum = last;
        Model.HighestClaimRewardNum = last;
        Model.CurrentWinStreak = streak;
        Model.EverShowedIntro = introSeen;
    }

    /// <summary>Taps the ladder's map button, as a map form holding it would let the player.</summary>
    void OpenFromEntrance()
    {
        var node = ClimbBeanstalkEntrance.Create();
        GameManager.UI.Node.Add(node);
        var entrance = node.GetComponent<ClimbBeanstalkEntrance>()!;
        entrance.OnInit(null, null, null);
        entrance.button!.Click();
        game.Step(10);
    }

    [Fact]
    public void A_phase_first_visit_tours_the_stalk_then_guides_to_play_and_does_not_tour_again()
    {
        LadderGame.StartAnalytics(game);
        Progress(0, 0, introSeen: false);
        OpenFromEntrance();
        Assert.True(Shown<ClimbBeanstalkMenu>());
        var menu = Menu;
        Assert.True(menu.isShowGuide);
        Assert.False(menu.playButton!.Node.ActiveSelf);
        Assert.False(menu.closeBtn!.Interactable);

        Seconds(4.5f);
        Assert.False(Model.EverShowedIntro);
        Seconds(1);
        Assert.True(Model.EverShowedIntro);
        Assert.Equal(["TaskNum=0"], LadderGame.Logged("Valentines_Day_Task"));
        Assert.True(menu.playButton.Node.ActiveSelf);
        Assert.True(menu.closeBtn.Interactable);
        // The first play guide, whose OK leads to the second, which lifts the play button above its veil.
        Assert.True(Shown<MidSummerGuideMenu>());
        GameManager.UI.GetUIForm<MidSummerGuideMenu>()!.tipBox!.okButton!.Click();
        game.Step(5);
        Assert.Same(GameManager.UI.GetUIForm<MidSummerGuideMenu>()!.Node, menu.playButton.Node.Parent);

        GameManager.UI.HideUIForm<MidSummerGuideMenu>();
        menu.closeBtn.Click();
        game.Step(5);
        OpenFromEntrance();
        Assert.False(Menu.isShowGuide);
        Assert.True(Menu.playButton!.Node.ActiveSelf);
    }

    [Fact]
    public void A_rise_pays_each_stage_passed_once_and_the_chest_on_the_chest_panel()
    {
        LadderGame.StartAnalytics(game);
        Progress(2, 4);
        var coins = Coins;
        OpenFromEntrance();
        var menu = Menu;
        Assert.False(menu.closeBtn!.Interactable);
        Seconds(4);
        // Stage 3 paid its coins; the chest of stage 4 came up on the ladder's chest panel with its items, saved.
        Assert.Equal((4, 4), (Model.HighestClaimRewardNum, Model.LastWinStreakNum));
        Assert.IsType<ClimbBeanstalkChestRewardPanel>(RewardManager.Instance!.RewardPanel);
        Assert.Equal(coins + 30 + 40, Coins);
        // The menu closed a second after the panel came.
        Assert.False(Shown<ClimbBeanstalkMenu>());

        GameManager.UI.ShowUIForm<ClimbBeanstalkMenu>();
        Seconds(3);
        Assert.Equal(coins + 70, Coins);
        Assert.True(Menu.playButton!.Node.ActiveSelf);
        // Each stage reports its claim once; the second showing claimed nothing.
        Assert.Equal(["TaskNum=3", "TaskNum=4"], LadderGame.Logged("Valentines_Day_Task"));
    }

    [Fact]
    public void A_streak_past_the_last_target_stands_on_the_top_stage_and_claims_it()
    {
        Progress(Stages - 1, Stages + 2);
        OpenFromEntrance();
        var menu = Menu;
        Assert.Equal(Stages, LadderMenu.LevelOf(Stages + 2));
        Assert.Equal(menu.GetSliderY(Stages), menu.GetSliderY(Stages + 2));
        // The top of the top stage's column.
        var top = menu.scrollArea!.GetColumnLocalPosition(0).Y + 0.5f * menu.ColumnHeight;
        Assert.Equal(top, menu.GetSliderY(Stages + 2), 3);
        Seconds(3);
        Assert.Equal(Stages, Model.HighestClaimRewardNum);
        Assert.IsType<ClimbBeanstalkChestRewardPanel>(RewardManager.Instance!.RewardPanel);
    }

    [Fact]
    public void A_claim_pays_the_reached_stages_below_it_first_even_when_they_are_out_of_view()
    {
        Progress(0, 0);
        OpenFromEntrance();
        var menu = Menu;
        Model.CurrentWinStreak = 7;
        var coins = Coins;
        var rows = Ladder.DataTable!.RecentClimbBeanstalkTaskDatas;
        var first = menu.ShownStage(rows[0])!;
        menu.ClaimUnshownStage(rows[6]);
        // Stage 1 is on show: it is paid on its own object, which floats its coins.
        Assert.Single(first.assetHandles);
        game.Step(5);
        // Stages 1-3 and 5-7 pay their coins, and stage 4's chest its own on the chest panel, all in order.
        Assert.Equal(7, Model.HighestClaimRewardNum);
        Assert.Equal(coins + 10 * (1 + 2 + 3 + 4 + 5 + 6 + 7), Coins);
        Assert.IsType<ClimbBeanstalkChestRewardPanel>(RewardManager.Instance!.RewardPanel);

        // A stage claimed already pays nothing.
        menu.ClaimUnshownStage(rows[5]);
        game.Step(5);
        Assert.Equal(coins + 280, Coins);
    }

    [Fact]
    public void A_claim_timed_on_a_stage_that_goes_out_of_view_still_pays_its_stage()
    {
        Progress(2, 2);
        OpenFromEntrance();
        var menu = Menu;
        var column = menu.scrollArea!.GetColumns(ClimbBeanstalkMenu.NORMAL_COLUMN_TEMPLATE_NAME)
            .OfType<LadderScrollColumn>().First(c => c.Stage == 3);
        var stage = Assert.IsType<ClimbBeanstalkGO>(column.StageObject);
        Model.CurrentWinStreak = 3;
        var coins = Coins;
        Assert.Equal(0.2f, stage.RefreshLayout(false, 0.2f));
        Seconds(0.3f);
        column.Unspawn();
        Seconds(1);
        Assert.Equal((3, coins + 30), (Model.HighestClaimRewardNum, Coins));
    }

    [Fact]
    public void A_drop_writes_the_streak_shown_at_once_and_locks_the_menu_until_the_avatar_lands()
    {
        Progress(5, 2);
        OpenFromEntrance();
        var menu = Menu;
        Assert.Equal(2, Model.LastWinStreakNum);
        Assert.False(menu.closeBtn!.Interactable);
        Assert.False(menu.playButton!.Node.ActiveSelf);
        Seconds(1.5f);
        Assert.True(menu.closeBtn.Interactable);
        Assert.True(menu.playButton.Node.ActiveSelf);
        Assert.Equal(menu.GetSliderY(2), menu.myPortraitTransform!.Position.Y, 2);
    }

    [Fact]
    public void A_drop_before_the_introduction_was_ever_shown_keeps_the_higher_streak_shown()
    {
        Progress(5, 2, introSeen: false);
        OpenFromEntrance();
        Seconds(1.5f);
        Assert.Equal(5, Model.LastWinStreakNum);
        Assert.True(Menu.playButton!.Node.ActiveSelf);
    }

    [Fact]
    public void The_back_key_closes_the_menu_even_during_an_animation()
    {
        Progress(2, 4);
        OpenFromEntrance();
        Assert.True(Menu.IsLocked);
        Menu.OnEscapeBtnClicked();
        game.Step(5);
        Assert.False(Shown<ClimbBeanstalkMenu>());
    }

    [Theory]
    [InlineData(7, 7, ClimbBeanstalkMenu.TipClip2, 4f)] // no gain since the last visit: the box waits
    [InlineData(6, 7, ClimbBeanstalkMenu.TipClip1, 1.4f)] // a gain: the girl waits, then the box comes with her
    public void The_entrance_tip_plays_by_the_gain_since_the_last_visit(int last, int streak, string clip, float boxAt)
    {
        Progress(last, streak);
        OpenFromEntrance();
        var menu = Menu;
        var box = menu.topGirl!.Node.GetComponentInChildren<TextAdapterBox>(true)!;
        var terms = last == streak ? menu.entranceTip_No : menu.entranceTip_Yes;
        Assert.Contains(box.text!.Node.GetComponent<LocalizedText>()!.Term, terms);
        // With no gain the girl plays at once; with one, she and the box wait together.
        if (last == streak) Assert.Equal(clip, menu.topGirl.Current);
        Seconds(boxAt - 0.3f);
        Assert.False(box.Node.ActiveSelf);
        Seconds(0.6f);
        Assert.True(box.Node.ActiveSelf);
        if (last != streak) Assert.Equal(clip, menu.topGirl.Current);
        Seconds(2);
        Assert.False(box.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(6, true, false, true, 1f)] // passed and paid: lit leaf and tick, the stretch full
    [InlineData(7, true, false, true, 1f)]
    [InlineData(8, false, true, false, 0f)] // the avatar stands at its foot: its handle shows
    [InlineData(9, false, false, false, 0f)] // not reached: no handle, an empty stretch
    public void A_stage_draws_how_far_the_ladder_was_last_shown(int target, bool finished, bool handle, bool tick,
        float fill)
    {
        Progress(7, 7);
        OpenFromEntrance();
        var stage = Menu.scrollArea!.content!.GetComponentsInChildren<ClimbBeanstalkGO>().Single(s => s.stage == target);
        Assert.Equal(finished, stage.finishIcon!.ActiveSelf);
        Assert.Equal(handle, stage.fill!.Handle!.ActiveSelf);
        Assert.Equal(tick, stage.tick!.ActiveSelf);
        Assert.Equal(fill, stage.fill.Value, 3);
        // A coin stage shows its item until it is paid.
        Assert.Equal(!tick, stage.itemSlot!.Node.ActiveSelf);
    }
}
