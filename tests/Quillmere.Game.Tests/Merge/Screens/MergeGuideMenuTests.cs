/*
 * Drives the board's tutorial by raising its triggers directly and sending input frame by frame,
 * then reads which step runs and which are recorded as done. Open gives the board with its guide,
 * Place puts an item for a step to point at, and Tap and Drag send the player's input. The running
 * step is held in the static s_CurGuideId, 0 when there is none, while finished steps live in the
 * preferences. The second class starts the guide's own screen at several window sizes and compares
 * the mask's touch hole with the drawn one.
 */
using Quillmere.Driver;
using Quillmere.Game.Framework;
using Quillmere.Game.Merge;
using Quillmere.Game.Merge.Board;
using Quillmere.Game.Merge.Screens.Board;
using Quillmere.Game.Merge.Screens.Guide;

namespace Quillmere.Game.Tests.Merge.Screens;

/// <summary>The merge board's tutorial over the board's own small tables: steps, priorities and the mask's hole.</summary>
public sealed class MergeGuideMenuTests : IDisposable
{
    readonly MergeBoardGame _game = new();

    public void Dispose() => _game.Dispose();

    static bool Done(int id) => Runtime.Current.Preferences.GetInt(MergeGuideMenu.CompleteKey(id), 0) == 1;

    static Square Square(int row, int col) => MergeManager.Merge!.GetSquare(row, col)!;

    /// <summary>
    /// Steps a frame between press and release, so the game sees the finger down before it goes up.
    /// </summary>
    void Tap(Vector2 at)
    {
        Runtime.Current.Input.Press(at);
        _game.Game.Step();
        Runtime.Current.Input.Release(at);
        _game.Game.Step();
    }

    /// <summary>
    /// Moves a tenth of the way per frame, the last move landing exactly on the target, so the
    /// release happens where the finger already is.
    /// </summary>
    void Drag(Vector2 from, Vector2 to)
    {
        var input = Runtime.Current.Input;
        input.Press(from);
        _game.Game.Step();
        for (var i = 1; i <= 10; i++)
        {
            input.Move(Vector2.Lerp(from, to, i / 10f));
            _game.Game.Step();
        }
        input.Release(to);
        _game.Game.Step();
    }

    (MergeMainMenu Menu, MergeGuideMenu Guide) Open()
    {
        var menu = _game.OpenBoard();
        return (menu, menu.m_GuideMenu ?? throw new InvalidOperationException("The board carries no tutorial."));
    }

    /// <summary>
    /// Puts an item without attachment on the square and lets the game run 0.3 seconds before a
    /// step is pointed at it.
    /// </summary>
    PropLogic Place(int id, int row, int col)
    {
        var square = Square(row, col);
        var prop = MergeManager.Merge!.GenerateProp(id, 0, square.Position, square, PropMovementState.Static, null)!;
        _game.Seconds(0.3f);
        return prop;
    }

    [Fact]
    public void Only_steps_not_recorded_are_offered_and_with_all_recorded_no_trigger_starts_one()
    {
        // The records must be in place before Open, since the list of steps is read from them as
        // the guide is set up.
        for (var id = 1; id <= 8; id++)
            if (id is not (3 or 5)) Runtime.Current.Preferences.SetInt(MergeGuideMenu.CompleteKey(id), 1);
        var (_, guide) = Open();
        Assert.Equal([3, 5], guide.m_GuideList.Select(g => g.GuideId));

        Runtime.Current.Preferences.SetInt(MergeGuideMenu.CompleteKey(3), 1);
        Runtime.Current.Preferences.SetInt(MergeGuideMenu.CompleteKey(5), 1);
        // The list is not live: it is built from the records here, so it would still hold 3 and 5
        // without this call.
        guide.Initialize();
        Assert.Empty(guide.m_GuideList);
        guide.TriggerGuide(GuideTriggerType.Guide_3, null);
        Assert.Null(guide.m_CurGuide);
        Assert.Equal(0, MergeGuideMenu.s_CurGuideId);
    }

    [Fact]
    public void The_first_tap_goes_through_the_lifted_box_and_the_first_merge_ends_the_drag_step()
    {
        MergeBoardGame.Player.AddMergeEnergyBoxNum(10);
        var (menu, guide) = Open();
        guide.TriggerGuide(GuideTriggerType.Guide_1, null);
        _game.Seconds(0.5f);
        Assert.Equal(1, MergeGuideMenu.s_CurGuideId);
        Assert.True(guide.m_Overlay!.ActiveInHierarchy);
        var copy = ((Guide_1)guide.m_CurGuide!).m_Obj!;
        Assert.Equal(menu.m_SupplyButton!.Node.WorldPosition, copy.WorldPosition);

        // The dark overlay keeps a tap off the board, and no drag starts under it.
        Tap(Square(1, 2).Node.WorldPosition);
        Assert.Null(MergeManager.Merge!.SelectedProp);

        Tap(copy.WorldPosition);
        _game.Seconds(1.2f);
        Assert.True(Done(1));
        Assert.True(copy.IsDestroyed);
        // Of the ten boxes added, the tap through the copy spent one, which shows that the copy
        // acts as the real supply button.
        Assert.Equal(9, MergeBoardGame.Player.GetMergeEnergyBoxNum());
        Assert.Equal(10101, MergeBoardGame.Ids()[1, 3]);

        // Half a second after the new fin lands beside the first, the drag step shows over the two.
        _game.Seconds(0.6f);
        Assert.Equal(2, MergeGuideMenu.s_CurGuideId);
        var mask = guide.m_RaycastMask!;
        var middle = (Square(1, 2).Node.WorldPosition + Square(1, 3).Node.WorldPosition) / 2;
        // These are half sizes, measured from the hole's centre: 170 to each side and 85 up and
        // down, enough to span the two neighbouring squares.
        Assert.Equal((170f, 85f), (mask.HoleSliderX, mask.HoleSliderY));
        // The hole's centre is kept in the mask's own space, so the world point between the
        // squares is converted before comparing.
        var drawn = mask.Node.ToLocal(middle);
        Assert.Equal(drawn, new Vector2(mask.HoleCenter.X, mask.HoleCenter.Y));
        Assert.True(guide.m_Finger!.ActiveInHierarchy);

        // Dragging one 10101 onto the other goes through the hole, and the merge into 10102 is
        // what ends the step.
        Drag(Square(1, 2).Node.WorldPosition, Square(1, 3).Node.WorldPosition);
        _game.Seconds(1);
        Assert.Equal(10102, MergeBoardGame.Ids()[1, 3]);
        Assert.True(Done(2));
        Assert.Equal(0, MergeGuideMenu.s_CurGuideId);
        Assert.False(guide.m_Overlay.ActiveSelf);
    }

    [Fact]
    public void The_storage_step_lifts_a_copy_of_the_storage_button_whose_tap_takes_the_stored_item_out()
    {
        MergeBoardGame.Player.AddStorePropId(10102, 1, false);
        var (menu, guide) = Open();
        guide.TriggerGuide(GuideTriggerType.Guide_7, null);
        _game.Seconds(0.5f);
        Assert.Equal(7, MergeGuideMenu.s_CurGuideId);
        var copy = ((Guide_7)guide.m_CurGuide!).m_BtnObj!;
        Assert.Equal(menu.m_StorageButton!.Node.WorldPosition, copy.WorldPosition);

        Tap(copy.WorldPosition);
        _game.Seconds(1.2f);
        Assert.True(Done(7));
        Assert.True(copy.IsDestroyed);
        Assert.Equal(0, menu.StorePropCount);
        // Ids gives a two-dimensional array, which has to be flattened by Cast before it can be
        // searched. The item may land on any square, so only its presence is checked.
        Assert.Contains(10102, MergeBoardGame.Ids().Cast<int>());
    }

    [Fact]
    public void The_arrow_follows_the_steps_from_the_final_prize_on_the_strip_to_the_coin_and_goes_with_the_finger_step()
    {
        var (_, guide) = Open();
        var arrow = guide.m_Arrow!;
        guide.TriggerGuide(GuideTriggerType.Guide_3, null);
        _game.Seconds(0.8f);
        Assert.True(arrow.ActiveInHierarchy);
        Assert.Equal(90, arrow.Rotation);
        // A point well below the middle of the screen, away from what the step shows: a press
        // there is enough to end it.
        Tap(new Vector2(0, -700));
        _game.Seconds(0.5f);
        Assert.False(arrow.ActiveSelf);

        var coin = Place(20101, 2, 2);
        guide.TriggerGuide(GuideTriggerType.Guide_4, coin);
        _game.Seconds(0.6f);
        Assert.Equal(4, MergeGuideMenu.s_CurGuideId);
        Assert.True(arrow.ActiveInHierarchy);
        Assert.Equal(0, arrow.Rotation);
        // The arrow must stand straight over the coin's square, with no sideways offset and at
        // most 300 units higher.
        var above = arrow.WorldPosition - Square(2, 2).Node.WorldPosition;
        Assert.Equal(0, above.X, 0.01f);
        Assert.InRange(above.Y, 1, 300);

        // The press that ends it brings the double-tap step, which points with the finger alone.
        Tap(new Vector2(0, -700));
        _game.Seconds(0.3f);
        Assert.Equal(5, MergeGuideMenu.s_CurGuideId);
        Assert.False(arrow.ActiveSelf);
        Assert.True(guide.m_Finger!.ActiveInHierarchy);
    }

    [Fact]
    public void A_higher_step_interrupts_a_lower_one_which_stays_pending_and_closing_the_board_records_the_current_one()
    {
        var (_, guide) = Open();
        var coin = Place(20101, 0, 0);
        var prize = Place(10104, 4, 4);

        guide.TriggerGuide(GuideTriggerType.Guide_4, coin);
        _game.Seconds(0.1f);
        Assert.Equal(4, MergeGuideMenu.s_CurGuideId);

        // Step 6 outranks the running step 4 and replaces it at once. Step 4 is neither recorded
        // nor taken off the list, so it can be offered again.
        guide.TriggerGuide(GuideTriggerType.Guide_6, coin);
        _game.Seconds(0.1f);
        // Step 4's finish asked for step 5, which the running step 6 refused; step 5 still selected the coin.
        Assert.Equal(6, MergeGuideMenu.s_CurGuideId);
        Assert.Contains(guide.m_GuideList, g => g.GuideId == 4);
        Assert.False(Done(4));
        Assert.Same(coin, MergeManager.Merge!.SelectedProp);
        Assert.Same(coin, MergeManager.Merge.LastSelectedProp);

        guide.TriggerGuide(GuideTriggerType.Guide_8, prize);
        Assert.Equal(8, MergeGuideMenu.s_CurGuideId);
        // The opposite order: with step 8 running, the trigger of step 6 is refused and changes
        // nothing.
        guide.TriggerGuide(GuideTriggerType.Guide_6, coin);
        Assert.Equal(8, MergeGuideMenu.s_CurGuideId);

        // Hiding the board records only the step running at that moment, 8; step 6, interrupted
        // earlier, stays unrecorded.
        GameManager.UI.HideUIForm<MergeMainMenu>();
        _game.Seconds(0.5f);
        Assert.True(Done(8));
        Assert.False(Done(6));
        Assert.Equal(0, MergeGuideMenu.s_CurGuideId);
    }

    [Fact]
    public void The_tap_step_lifts_its_item_through_a_small_hole_and_ends_once_the_item_is_gone()
    {
        var (_, guide) = Open();
        var coin = Place(20101, 2, 2);
        guide.TriggerGuide(GuideTriggerType.Guide_5, coin);
        _game.Seconds(0.2f);
        Assert.Equal(5, MergeGuideMenu.s_CurGuideId);
        Assert.Equal((30f, 30f), (guide.m_RaycastMask!.HoleSliderX, guide.m_RaycastMask.HoleSliderY));

        // The item leaves the board without a tap, and the step must notice by itself, or it would
        // go on pointing at nothing.
        MergeManager.Merge!.ReleaseProp(coin);
        _game.Seconds(0.2f);
        Assert.True(Done(5));
        Assert.Equal(0, MergeGuideMenu.s_CurGuideId);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_final_prize_step_waits_its_moment_then_any_press_ends_it_also_one_held_from_before(bool held)
    {
        var (_, guide) = Open();
        guide.TriggerGuide(GuideTriggerType.Guide_3, null);
        // Pressed right after the trigger and not released, so the finger is already down when the
        // step begins to listen.
        if (held) Runtime.Current.Input.Press(new Vector2(0, -700));
        _game.Seconds(0.4f);
        // At 0.4 seconds even a held press has not ended the step; by 0.8 it has. Without a press
        // the step goes on until the tap below.
        Assert.Equal(3, MergeGuideMenu.s_CurGuideId);
        _game.Seconds(0.4f);
        Assert.Equal(held, Done(3));
        if (held) return;
        Tap(new Vector2(0, -700));
        _game.Seconds(0.1f);
        Assert.True(Done(3));
    }
}

/// <summary>The hole's touch area scales as the screen is drawn into the window; the drawn hole stays on the same world point.</summary>
public sealed class MergeGuideMaskTests
{
    /// <summary>
    /// The half sizes scale with the drawn screen: 1440 / 1080 is 1.333, so 170 becomes 226.667 and
    /// 85 becomes 113.333. At 1440 by 1920 the height decides, 1920 / 1920 is 1, and they stay 170
    /// and 85.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 170, 85)]
    [InlineData(1440, 2560, 226.667f, 113.333f)]
    // Wider than the design, the screen is fitted to the window's height: the touch hole stays the drawn one.
    [InlineData(1440, 1920, 170, 85)]
    public void The_touch_hole_is_given_on_a_1080_wide_screen_and_lets_a_touch_through_only_inside(int width, int height,
        float halfX, float halfY)
    {
        using var game = GameDriver.Start(new DriverOptions
        {
            Screen = nameof(MergeGuideMenu) + ".Merge",
            ScreenSize = new(width, height),
            // The board's items and effects are not this test's concern.
            FailOnProblems = false,
        });
        game.WaitUntil(() => game.Run(() => MergeGuideMenu.s_CurGuideId) == 2, what: "the drag step");
        game.Run(() =>
        {
            var mask = GameManager.UI.GetUIForm<MergeMainMenu>()!.m_GuideMenu!.m_RaycastMask!;
            Assert.Equal(halfX, mask.m_SliderX, 0.01f);
            Assert.Equal(halfY, mask.m_SliderY, 0.01f);
            var centre = mask.m_Center;
            // False means the mask does not take the touch and it goes through to the board. The
            // corner itself still counts as inside the hole; one pixel past the side, in the next
            // check, the mask takes the touch.
            Assert.False(mask.IsRaycastLocationValid(centre + new Vector2(mask.m_SliderX, -mask.m_SliderY), null));
            Assert.True(mask.IsRaycastLocationValid(centre + new Vector2(halfX + 1, 0), null));
            // In the overlay's own space the hole is drawn where the touch goes through.
            var from = MergeManager.Merge!.GetSquare(1, 2)!.Node.WorldPosition;
            var to = MergeManager.Merge.GetSquare(1, 3)!.Node.WorldPosition;
            Assert.False(mask.Hit(mask.Node.ToLocal((from + to) / 2)));
            // 400 units above the first square is far beyond the hole's half height, so here the
            // mask must catch the touch.
            Assert.True(mask.Hit(mask.Node.ToLocal(from + new Vector2(0, 400))));
        });
    }
}
