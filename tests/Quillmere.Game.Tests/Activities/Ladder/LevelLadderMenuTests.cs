/*
 * Checks the ladder menu by stepping a small game frame by frame. Each test writes a saved state
 * through Open (wins now, wins last shown, highest rung claimed, tour seen), lets the animation
 * run, then reads the avatar, the rungs, the chest panel or the coins. The gap between the two win
 * counts decides what the menu plays: a rise, a drop or neither. The model, the UI and the reward
 * manager are reached through static members, so the constructor has to start the game before a
 * test touches them.
 */
using Quillmere.Game.Activities.Ladder;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Rewards;
using Quillmere.Game.Rewards.Panels;
using Quillmere.Game.Tests.Data.Player;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.Activities.Ladder;

/// <summary>
/// The sky ladder's menu over a phase of twenty rungs, one a win, with chests on rungs 3, 5, 16 and 20: the
/// avatar's place, the rise and its claims, the drop and the tour.
/// </summary>
public sealed class LevelLadderMenuTests : IDisposable
{
    const int Rungs = 20;
    static readonly int[] Chests = [3, 5, 16, 20];

    readonly ModelGame.ZonedClock clock = new(new DateTimeOffset(2026, 6, 1, 10, 0, 0, TimeSpan.Zero), TimeSpan.Zero);
    readonly FrameworkGame game;

    public LevelLadderMenuTests()
    {
        // The callback receives rung numbers counted from 1. Chest rungs get a value from 1 to 3,
        // for example 1 + 5 % 3 = 3 for rung 5, and plain rungs get 0.
        game = LadderGame.Start(clock, LadderGame.OneWinPhase(Rungs, i => Array.IndexOf(Chests, i) >= 0 ? 1 + i % 3 : 0));
        GameManager.PlayerData.IsFirstShowEveryday = false;
    }

    public void Dispose() => game.Dispose();

    static ClimbBeanstalkModel Model => ClimbBeanstalkModel.Instance;

    static ClimbBeanstalkLevelMenu? Menu => GameManager.UI.GetUIForm<ClimbBeanstalkLevelMenu>();

    static bool MenuShown => Menu is { Node.ActiveInHierarchy: true };

    static bool ChestPanelShown
        => RewardManager.Instance?.RewardPanel is ClimbBeanstalkLevelChestRewardPanel { Node.ActiveInHierarchy: true };

    /// <summary>The ladder as the player left it, opened; the first frames of its opening have run.</summary>
    ClimbBeanstalkLevelMenu Open(int streak, int shown, int claimed = 0, bool intro = true)
    {
        // The state must be in the model before the form is shown, because the opening compares
        // the two win counts and starts its animation within the frames stepped below.
        Model.CurrentWinStreak = streak;
        Model.LastWinStreakNum = shown;
        Model.HighestClaimRewardNum = claimed;
        Model.EverShowedIntro = intro;
        GameManager.UI.ShowUIForm<ClimbBeanstalkLevelMenu>();
        // The rungs come from the pool a few frames after the list asks for them.
        game.Step(6);
        return Menu!;
    }

    /// <summary>
    /// Counts sixty frames to a second and rounds a part of a frame up, so 2.5 s is 150 steps.
    /// </summary>
    void Wait(float seconds) => game.Step((int)MathF.Ceiling(seconds * 60));

    static float AvatarY(ClimbBeanstalkLevelMenu menu) => menu.myPortraitTransform!.Position.Y;

    /// <summary>
    /// Columns count from the top and rungs from the bottom: rung r has column Rungs - r, so rung 7
    /// is column 13, and column 20 lies below rung 1.
    /// </summary>
    static float ColumnY(ClimbBeanstalkLevelMenu menu, int index) => menu.scrollArea!.GetColumnLocalPosition(index).Y;

    /// <summary>
    /// Gives null when no rung object currently shows the stage, which happens for rungs far out of
    /// view. Objects without data are skipped before their stage is compared.
    /// </summary>
    static ClimbBeanstalkLevelGO? RungOf(ClimbBeanstalkLevelMenu menu, int stage)
        => menu.scrollArea!.content!.GetComponentsInChildren<ClimbBeanstalkLevelGO>()
            .FirstOrDefault(rung => rung.data is not null && rung.stage == stage);

    [Fact]
    public void The_avatar_stands_below_the_ladder_at_nought_on_its_rung_after_wins_and_above_the_top_at_the_end()
    {
        var menu = Open(0, 0);
        // At nought the avatar rests 150 above the slider's zero point, which puts it 170 below
        // the position of column 20.
        Assert.Equal(ColumnY(menu, Rungs) - 320 + 150, AvatarY(menu), 1);
        Assert.Equal(ColumnY(menu, Rungs) - 320, menu.GetSliderY(0), 1);
        Assert.Equal(ColumnY(menu, Rungs - 7), menu.GetSliderY(7), 1);
        // Full height breaks the column rule: the avatar goes half a rung height above column 0
        // instead of onto it.
        Assert.Equal(ColumnY(menu, 0) + 0.5f * ClimbBeanstalkLevelGO.RungHeight, menu.GetSliderY(Rungs), 1);
    }

    [Fact]
    public void A_rise_to_a_chest_turns_the_rungs_in_turn_and_opens_the_chest_on_the_hammer_panel_then_steps_aside()
    {
        var menu = Open(3, 1);
        Assert.False(menu.playButton!.Node.ActiveSelf);
        // Rungs 2 and 3 wait for the climb to turn them.
        Assert.Equal((true, false, false), (RungOf(menu, 1)!.finishIcon!.ActiveSelf, RungOf(menu, 2)!.finishIcon!.ActiveSelf,
            RungOf(menu, 3)!.finishIcon!.ActiveSelf));
        var target = menu.GetSliderY(3);
        // The avatar tilts for 0.2 s, then climbs for a second.
        Wait(1.3f);
        Assert.Equal(target, AvatarY(menu), 1);
        Assert.True(RungOf(menu, 2)!.finishIcon!.ActiveSelf);
        Assert.True(RungOf(menu, 3)!.finishIcon!.ActiveSelf);
        Assert.Equal(3, Model.LastWinStreakNum);
        // Forty frames, two thirds of a second, give rung 3 time to turn and make its claim after
        // the avatar has arrived.
        game.Step(40);
        Assert.True(ChestPanelShown);
        Assert.Equal(3, Model.HighestClaimRewardNum);
        // A chest claim takes the ladder away, so Play never comes back on it.
        Assert.False(menu.playButton.Node.ActiveSelf);
        Wait(1.2f);
        Assert.False(MenuShown);
    }

    [Fact]
    public void The_last_win_opens_the_top_chest_only_after_the_avatar_arrived_and_from_the_chest_itself()
    {
        // A claimed mark of 19 leaves rung 20 as the one chest still to pay.
        var menu = Open(Rungs, Rungs - 1, claimed: Rungs - 1);
        var top = RungOf(menu, Rungs)!;
        // The avatar's climb ends 1.2 s in; its rung turns and claims half a second after its turn.
        Wait(1.1f);
        // The 66 frames just waited and the six in Open make 72, or 1.2 s, so the claim must still
        // be outstanding here.
        Assert.Equal(Rungs - 1, Model.HighestClaimRewardNum);
        Wait(1.5f);
        Assert.Equal(Rungs, Model.HighestClaimRewardNum);
        Assert.True(ChestPanelShown);
        Assert.False(top.chestSkeleton!.Node.ActiveSelf);
    }

    [Fact]
    public void A_rise_to_a_plain_rung_gives_the_play_button_back()
    {
        var menu = Open(2, 1, claimed: 0);
        Wait(2.5f);
        Assert.True(menu.playButton!.Node.ActiveSelf);
        Assert.True(MenuShown);
        Assert.False(ChestPanelShown);
        // The claimed mark follows chests, not wins: rung 2 has no chest, so the mark stays at 0.
        Assert.Equal(0, Model.HighestClaimRewardNum);
    }

    [Fact]
    public void Every_chest_a_long_rise_reaches_pays_once_also_where_its_rung_never_came_into_view()
    {
        var coins = ItemModel.Instance.GetItem(Game.Data.Items.TotalItemType.Coin);
        var menu = Open(17, 0);
        Assert.Null(RungOf(menu, 16));
        Wait(4);
        // The mark stops at 16, the highest chest within 17 wins. The coins are 30 for rung 3, 50
        // for rung 5 and 160 for rung 16, 240 together.
        Assert.Equal(16, Model.HighestClaimRewardNum);
        Assert.Equal(coins + 30 + 50 + 160, ItemModel.Instance.GetItem(Game.Data.Items.TotalItemType.Coin));
        Assert.True(ChestPanelShown);

        // Opening again pays nothing more.
        Wait(3);
        GameManager.UI.ShowUIForm<ClimbBeanstalkLevelMenu>();
        Wait(3);
        Assert.Equal(coins + 240, ItemModel.Instance.GetItem(Game.Data.Items.TotalItemType.Coin));
    }

    [Fact]
    public void A_rung_passed_before_the_last_visit_turns_at_once_and_never_claims_again()
    {
        var menu = Open(6, 6, claimed: 5);
        var rung = RungOf(menu, 5)!;
        Assert.True(rung.finishIcon!.ActiveSelf);
        Assert.Equal(0, rung.RefreshLayout(false, 0.7f));
        Wait(1);
        Assert.False(ChestPanelShown);
        Assert.True(rung.tick!.ActiveSelf);
        Assert.False(rung.chestButton!.Node.ActiveSelf);
        Assert.True(rung.chestSkeleton!.Node.ActiveSelf);
    }

    /// <summary>
    /// The flower replaces the leaf on multiples of four, so 8 and 12 expect no leaf while 2 and 6
    /// do.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, false)]
    [InlineData(2, false, true, false)]
    [InlineData(8, false, false, true)]
    [InlineData(12, false, false, true)]
    [InlineData(6, false, true, false)]
    public void Odd_rungs_stand_left_and_even_ones_right_with_a_leaf_on_even_and_a_flower_on_every_fourth(int stage,
        bool left, bool leaf, bool flower)
    {
        var menu = Open(stage, stage, claimed: stage);
        var rung = RungOf(menu, stage)!;
        Assert.Equal(left, rung.contentRoot!.Position.X < 0);
        Assert.Equal(leaf, rung.decorationFor2x!.ActiveSelf);
        Assert.Equal(flower, rung.decorationFor4x!.ActiveSelf);
        Assert.Equal(Array.IndexOf(Chests, stage) >= 0, rung.platformImage!.Node.ActiveSelf);
    }

    [Fact]
    public void The_list_may_be_pulled_four_hundredths_past_its_top_before_it_is_held()
    {
        var menu = Open(4, 4, claimed: 3);
        var scroll = menu.scrollArea!.scrollRect!;
        var over = menu.scrollArea.content!.RectSize.Y - scroll.Node.RectSize.Y;
        void PullPastTop(float share)
        {
            scroll.VerticalPosition = 1;
            // The scroll position is a share of the hidden height, 1 being the top. Moving the
            // content down by 0.2 of that height therefore reads 1.2 until the next frame pulls it
            // back to about 1.04.
            scroll.Content!.Position -= new Vector2(0, share * over);
        }
        PullPastTop(0.2f);
        Assert.Equal(1.2f, scroll.VerticalPosition, 3);
        game.Step();
        Assert.InRange(scroll.VerticalPosition, 1.03f, 1.0401f);
        // A pull the other way lands at 0.5, inside the list, and the next frame must leave it
        // there.
        PullPastTop(-0.5f);
        game.Step();
        Assert.InRange(scroll.VerticalPosition, 0.45f, 0.55f);
    }

    [Fact]
    public void A_drop_writes_the_streak_shown_at_once_and_lowers_the_avatar()
    {
        var menu = Open(2, 6, claimed: 5);
        // The lower count is already saved after the opening frames, while the avatar is still on
        // its way down from rung 6.
        Assert.Equal(2, Model.LastWinStreakNum);
        Assert.False(menu.playButton!.Node.ActiveSelf);
        Wait(1.5f);
        Assert.Equal(menu.GetSliderY(2), AvatarY(menu), 1);
        Assert.True(menu.playButton.Node.ActiveSelf);
        Assert.False(RungOf(menu, 4)!.finishIcon!.ActiveSelf);
    }

    [Fact]
    public void The_first_visit_of_a_phase_tours_the_ladder_for_four_seconds_then_counts_as_seen()
    {
        var menu = Open(0, 0, intro: false);
        Assert.True(menu.isShowGuide);
        Assert.True(menu.stageTextEffect!.ActiveSelf);
        Assert.False(menu.playButton!.Node.ActiveSelf);
        Assert.True(menu.scrollArea!.scrollRect!.VerticalPosition > 0.95f);
        Wait(1.1f);
        Assert.False(menu.stageTextEffect.ActiveSelf);
        Wait(2.5f);
        // By now 222 frames have run, 3.7 s with those of Open; the next 36 pass the four second
        // mark.
        Assert.False(Model.EverShowedIntro);
        Wait(0.6f);
        Assert.True(Model.EverShowedIntro);
        Assert.True(menu.playButton.Node.ActiveSelf);
        Assert.True(menu.scrollArea.scrollRect.VerticalPosition < 0.05f);
    }
}
