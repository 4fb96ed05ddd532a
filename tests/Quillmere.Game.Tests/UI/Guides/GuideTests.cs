/*
 * Checks the guide overlays: which taps their veil lets through and reports, how arrows, hands and
 * the tip box move and resize, and what survives when an overlay is reused. GuideGame puts real
 * buttons on a screen below the overlays and sends presses through the input, so a click count
 * shows whether a tap got past the veil. Its Open hides the guide in the open callback, runs the
 * setup and then calls OnShow by hand, so the setup comes before that showing. Hidden guides are
 * recycled, so several tests open the same class twice to see what carries over.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Tests.UI.Forms;
using Quillmere.Game.UI.Guides;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.Tests.UI.Guides;

public sealed class GuideTests
{
    /// <summary>
    /// Passed as a guide's user data, which sets the position of its tip box, to keep the box away
    /// from the points being tapped.
    /// </summary>
    static readonly Vector3 TipAway = new(0, 600, 0);

    /// <summary>
    /// Replaces the three click handlers with ones that note their name in a new list, and returns
    /// a reader for that list. Kinds already reported are reported again after re-arming, so a test
    /// calls this anew to watch for the next round.
    /// </summary>
    static Func<List<string>> Arm(CommonGuideImage mask)
    {
        var calls = new List<string>();
        mask.onAreaClick = () => calls.Add("area");
        mask.onTargetAreaClick = () => calls.Add("target");
        mask.onNonTargetAreaClick = () => calls.Add("outside");
        return () => calls;
    }

    [Fact]
    public void A_square_hole_lets_taps_through_to_the_button_below_and_reports_each_kind_of_tap_once()
    {
        using var game = new GuideGame();
        var (_, clicks) = game.Button(new(0, -400));
        var (_, otherClicks) = game.Button(new(0, 300), "Other_Btn");
        // The hole is narrower than the button, so its edge can be tried on the button itself.
        var guide = game.Open<CommonGuideMenu>(g => g.guideImage!.OnInit(new Vector3(0, -400, 0), 60, 40), TipAway);
        var calls = Arm(guide.guideImage!);

        // The sizes count from the centre, so the hole reaches 60 sideways and 40 up and down.
        // This tap is 50 and 30 off and falls inside.
        game.Tap(new(50, -430));
        Assert.Equal(1, clicks());
        Assert.Equal(["area", "target"], calls());

        game.Tap(new(0, -400));
        Assert.Equal(2, clicks());
        // The tap went through to the button, but both kinds had already been reported since
        // arming, so nothing is added.
        Assert.Equal(2, calls().Count);

        calls = Arm(guide.guideImage!);
        // At 80 off centre this is beyond the hole's 60 but still on the button, which reaches
        // 100, so the veil alone stops it. The tap on the other button is outside as well and adds
        // no second report.
        game.Tap(new(80, -400));
        game.Tap(new(0, 300));
        Assert.Equal(2, clicks());
        Assert.Equal(0, otherClicks());
        Assert.Equal(["area", "outside"], calls());
        Assert.Empty(game.UI.Errors);
    }

    [Fact]
    public void A_round_hole_reports_nothing_in_its_first_half_second_but_lets_taps_through_at_once()
    {
        using var game = new GuideGame();
        var (_, clicks) = game.Button(new(0, -400));
        var guide = game.Open<CommonGuideMenu>(g => g.guideImage!.OnInit(new Vector3(0, -400, 0), 45), TipAway);
        var calls = Arm(guide.guideImage!);

        // This point is 30 and 20 off centre, about 36 away and within the radius of 45. It comes
        // before the half second is up, so the button is clicked while the handlers stay silent.
        game.Tap(new(30, -420));
        Assert.Equal(1, clicks());
        Assert.Empty(calls());

        game.Seconds(0.5f);
        game.Tap(new(30, -420));
        // At 50 from the centre this misses the hole. It adds only the outside report, because the
        // area report was used up by the tap before.
        game.Tap(new(0, -350));
        Assert.Equal(2, clicks());
        Assert.Equal(["area", "target", "outside"], calls());
    }

    [Fact]
    public void A_cleared_veil_lets_every_tap_through_and_still_reports_it()
    {
        using var game = new GuideGame();
        var (_, clicks) = game.Button(new(0, -400));
        var guide = game.Open<CommonGuideMenu>(userData: TipAway);
        // The veil becomes fully transparent and the whole of it counts as target, though no hole
        // was ever set.
        guide.HideGuideImage();
        var calls = Arm(guide.guideImage!);

        game.Tap(new(0, -400));
        Assert.Equal(1, clicks());
        Assert.Equal(["area", "target"], calls());
        Assert.Equal(0, guide.guideImage!.Color.Alpha);
    }

    [Fact]
    public void Armed_without_a_hole_every_tap_is_outside_and_after_the_delay_the_first_tap_anywhere_acts_as_ok()
    {
        using var game = new GuideGame();
        var (_, clicks) = game.Button(new(0, -400));
        var okClicks = 0;
        var guide = game.Open<MidSummerGuideMenu>(g =>
        {
            g.tipBox!.okButton!.Clicked += () => okClicks++;
            // Asks for the whole-screen tap after three seconds. Until then a tap is only reported
            // as outside and the guide stays open.
            g.EnableBgClick(3);
        }, TipAway);
        var calls = Arm(guide.guideImage!);

        game.Tap(new(0, -400));
        Assert.Equal(0, clicks());
        Assert.Equal(["area", "outside"], calls());
        Assert.True(game.UI.UI.HasUIForm<MidSummerGuideMenu>());

        game.Seconds(3);
        // This point is on neither the target nor the OK button, yet it counts as an OK click and
        // closes the guide. The button below must not receive it.
        game.Tap(new(-300, -800));
        Assert.Equal(1, okClicks);
        Assert.False(game.UI.UI.HasUIForm<MidSummerGuideMenu>());
        Assert.Equal(0, clicks());
        Assert.Empty(game.UI.Errors);
    }

    [Fact]
    public void A_whole_screen_tap_asked_for_by_one_showing_does_not_arm_itself_on_the_next()
    {
        using var game = new GuideGame();
        var guide = game.Open<MidSummerGuideMenu>(g => g.EnableBgClick(3), TipAway);
        game.Seconds(1);
        // Hidden after one second, the first showing leaves two seconds of its delay unspent. The
        // three seconds waited on the next showing would let a leftover timer run out, and the tap
        // would then close the guide.
        game.UI.UI.HideUIForm(guide);
        game.Open<MidSummerGuideMenu>(userData: TipAway);

        game.Seconds(3);
        game.Tap(new(-300, -800));
        Assert.True(game.UI.UI.HasUIForm<MidSummerGuideMenu>());
    }

    [Fact]
    public void The_arrow_turns_to_point_its_way_and_a_second_call_replaces_the_first_loop()
    {
        using var game = new GuideGame();
        var guide = game.Open<CommonGuideMenu>(userData: TipAway);
        var arrow = guide.guideArrow!;
        // The value 7 is not one of the four named directions and must turn the arrow like Down.
        var turns = new (PromptBoxShowDirection Direction, float Rotation)[]
        {
            (PromptBoxShowDirection.Left, 90), (PromptBoxShowDirection.Up, 0), (PromptBoxShowDirection.Right, 270),
            (PromptBoxShowDirection.Down, 180), ((PromptBoxShowDirection)7, 180),
        };
        foreach (var (direction, rotation) in turns)
        {
            guide.ShowGuideArrow(new(0, 100), new(0, 200), direction);
            Assert.Equal(rotation, arrow.Rotation);
        }

        // Kept so the test can see that the next call kills this loop. If both ran, they would
        // move the same arrow at once.
        var first = guide.guideArrowSequence!;
        guide.ShowGuideArrow(new(100, 0), new(300, 0), PromptBoxShowDirection.Left);
        Assert.True(first.IsKilled);
        Assert.True(arrow.ActiveSelf);
        // The arrow is at the far point after 0.6 s, back at the start after 1.4 s and at the far
        // point again after 2.0 s, so the loop repeats.
        game.Seconds(0.6f);
        Assert.Equal(300, arrow.Position.X, 1);
        game.Seconds(0.8f);
        Assert.Equal(100, arrow.Position.X, 1);
        game.Seconds(0.6f);
        Assert.Equal(300, arrow.Position.X, 1);

        guide.HideGuideArrow();
        Assert.Null(guide.guideArrowSequence);
        Assert.False(arrow.ActiveSelf);
    }

    [Fact]
    public void The_swinging_arrow_goes_between_world_points_and_stops_when_the_overlay_is_reset()
    {
        using var game = new GuideGame();
        var guide = game.Open<MidSummerGuideMenu>(userData: TipAway);
        var arrow = guide.guideArrow!;
        // This overlay takes world points, and its arrow needs one second for each way: Y is 160
        // after one second and 100 again after two.
        guide.ShowGuideArrow(new(200, 100, 0), new(200, 160, 0), PromptBoxShowDirection.Right);
        Assert.Equal(270, arrow.Rotation);
        Assert.Equal(new Vector2(200, 100), arrow.WorldPosition);
        game.Seconds(1);
        Assert.Equal(160, arrow.WorldPosition.Y, 1);
        game.Seconds(1);
        Assert.Equal(100, arrow.WorldPosition.Y, 1);

        // The reset must stop the motion as well as hide the arrow, so the position is compared
        // again half a second later.
        guide.OnReset();
        var at = arrow.WorldPosition;
        game.Seconds(0.5f);
        Assert.Equal(at, arrow.WorldPosition);
        Assert.False(arrow.ActiveSelf);
    }

    [Fact]
    public void The_owner_pattern_places_the_tip_sizes_it_round_the_ok_button_and_the_ok_button_closes_once()
    {
        using var game = new GuideGame();
        var (button, clicks) = game.Button(new(-200, -500));
        var targetTaps = 0;
        // Text, OK button, attached button and tap handler are all set before the guide is shown,
        // and the user data then gives the tip its position.
        var guide = game.Open<CommonGuideMenu>(g =>
        {
            g.SetText("Quillmere.Tap the glowing button to go on");
            g.tipBox!.SetOkButton(true);
            g.AttachButton(button.GetComponent<DelayButton>()!);
            g.guideImage!.onTargetAreaClick = () => targetTaps++;
        }, new Vector3(0, 400, 0));
        game.Seconds(0.5f);

        var tip = guide.tipBox!;
        var adapter = tip.adapterBox!;
        Assert.Equal(new Vector2(0, 400), tip.Node.Position);
        Assert.Equal(1, tip.Node.Scale.X, 3);
        // With the OK button on, the box is the text's height plus 280, and the text moves up by
        // 90 to make room.
        Assert.Equal(adapter.textTransform!.Size.Y + 50 + 230, adapter.box!.Size.Y, 1);
        Assert.Equal(90, adapter.textTransform.Position.Y, 1);

        // AttachButton leaves one copy at the button's world position. Tapping it clicks the real
        // button once and also counts as a tap on the target.
        var copy = Assert.Single(guide.extraList);
        Assert.Equal(button.WorldPosition, copy.WorldPosition);
        game.Tap(copy.WorldPosition);
        Assert.Equal(1, clicks());
        Assert.Equal(1, targetTaps);
        // The handler stays in its field after it has fired, so a null check cannot tell whether
        // the tap was already reported.
        Assert.NotNull(guide.guideImage!.onTargetAreaClick);

        game.Tap(tip.okButton!.Node.WorldPosition);
        Assert.False(game.UI.UI.HasUIForm<CommonGuideMenu>());

        // The same instance comes back without the copy, which is destroyed. No user data is given
        // this time, so the tip keeps the position it had before.
        var again = game.Open<CommonGuideMenu>();
        Assert.Same(guide, again);
        Assert.Empty(again.extraList);
        Assert.True(copy.IsDestroyed);
        game.Seconds(0.5f);
        Assert.Equal(new Vector2(0, 400), tip.Node.Position);
        // The OK button has to work on the second showing too. Hiding a form twice logs errors, so
        // the empty log also shows that one click closes the guide only once.
        game.Tap(tip.okButton.Node.WorldPosition);
        Assert.False(game.UI.UI.HasUIForm<CommonGuideMenu>());
        Assert.Empty(game.UI.Errors);
    }

    [Fact]
    public void Escape_does_nothing_while_a_guide_shows()
    {
        using var game = new GuideGame();
        game.UI.Template<LowerPopup>();
        game.UI.Open<LowerPopup>();
        game.Open<CommonGuideMenu>(userData: TipAway);

        // The popup would normally close on this key, but an open guide makes the key do nothing
        // for both forms.
        game.UI.Escape();
        Assert.True(game.UI.UI.HasUIForm<LowerPopup>());
        Assert.True(game.UI.UI.HasUIForm<CommonGuideMenu>());
    }

    [Fact]
    public void A_finger_hint_taps_in_a_loop_and_the_first_touch_anywhere_ends_it()
    {
        using var game = new GuideGame();
        var guide = game.Open<FingerGuideMenu>(g =>
        {
            g.finger!.Node.WorldPosition = new(0, -400);
            g.tipBox!.OnHide();
            // Set during the setup, so it holds for this showing only; the reopened guide must
            // have it off again.
            g.AutoHide = true;
        });
        var finger = guide.finger!;
        Assert.Equal(FingerGuideMenu.TapClip, finger.Current);
        Assert.Equal(0.9f, finger.TimeScale);
        // Three seconds on, the tap clip is still current, so the hint keeps going until a touch
        // ends it.
        game.Seconds(3);
        Assert.Equal(FingerGuideMenu.TapClip, finger.Current);

        // The press alone ends the hint, before the finger is lifted and far from where the hint
        // points.
        game.Press(new(400, 800));
        Assert.False(game.UI.UI.HasUIForm<FingerGuideMenu>());

        // Its reset leaves the veil as the last owner left it.
        game.Release(new(400, 800));
        guide.SetGuideImageVisibility(false);
        // Reuse clears AutoHide but not the veil's visibility, so an owner that needs the veil has
        // to switch it on itself.
        Assert.Same(guide, game.Open<FingerGuideMenu>());
        Assert.False(guide.guideImage!.Node.ActiveSelf);
        Assert.False(guide.AutoHide);
    }

    [Fact]
    public void The_tip_box_keeps_to_its_least_and_greatest_size()
    {
        using var game = new GuideGame();
        var box = new Node("Box");
        var text = new Node("Text").With(new Label("", new TextStyle { Size = 44 })).With(new LocalizedText());
        game.Screen.Add(new Node("Tip").Add(box).Add(text));
        var adapter = new TextAdapterBox { box = box, textTransform = text, text = text.GetComponent<Label>() };
        box.With(adapter);

        // A short text gets the least size, 600 by 190. There is no OK button here, so the text
        // stays centred.
        adapter.SetText("Quillmere.Hi");
        // The new layout is settled by the next update, which also clears the deferred flag; sizes
        // read before it may be out of date.
        game.Step();
        Assert.Equal(new Vector2(600, 190), box.Size);
        Assert.Equal(Vector2.Zero, text.Position);
        Assert.False(adapter.deferredRefresh);

        // Sixty repeats run past the limit, so text and box both stop at a height of 1000. The
        // text stays 580 wide inside the box's 600.
        adapter.SetText("Quillmere." + string.Concat(Enumerable.Repeat("A long tip that goes on and on. ", 60)));
        game.Step();
        Assert.Equal(580, text.Size.X);
        Assert.Equal(1000, text.Size.Y);
        Assert.Equal(new Vector2(600, 1000), box.Size);
    }

    [Fact]
    public void Mirroring_flips_the_parts_and_unmirroring_always_leaves_them_the_right_way_round()
    {
        using var game = new GuideGame();
        var guide = game.Open<MidSummerGuideMenu>(userData: TipAway);
        var part = Assert.Single(guide.flipArray);
        // True toggles and does not set: twice in a row gives -1 and then 1. False gives 1
        // whatever came before, so it is the call to use for a known state.
        foreach (var (flip, scale) in new[] { (true, -1f), (true, 1f), (false, 1f), (true, -1f), (false, 1f) })
        {
            guide.FilpGuide(flip);
            Assert.Equal(scale, part.Scale.X);
        }
    }

    [Fact]
    public void A_skill_guide_lifts_the_button_over_the_veil_and_its_click_puts_it_back_and_ends_the_guide()
    {
        using var game = new GuideGame();
        var (button, clicks) = game.Button(new(300, -700));
        var finished = 0;
        // The callback runs once the guide has been shown, not when the player has finished it: it
        // is counted before the button is tapped.
        CommonGuideMenuUtil.ShowSkillGuide(GuideType.Skill_Back, button.GetComponent<Button>()!, () => finished++);
        game.Step(5);

        var guide = game.UI.UI.GetUIForm<CommonGuideMenu>()!;
        Assert.Equal(1, finished);
        // The button itself moves into the guide, so it lies over the veil and can be tapped. Its
        // world position must not change when its parent does.
        Assert.Same(guide.Node, button.Parent);
        Assert.Equal(new Vector2(300, -700), button.WorldPosition);
        Assert.Equal(180, guide.guideArrow!.Rotation);
        Assert.Equal(300, guide.guideArrow.WorldPosition.X, 1);
        // The arrow is in motion, so only its range is checked: Y between -412 and -268, over a
        // button at -700.
        Assert.InRange(guide.guideArrow.WorldPosition.Y, -700 + 288, -700 + 432);
        Assert.Equal("Tap to undo the last tile in the rack", guide.tipBox!.adapterBox!.text!.Text);
        Assert.False(guide.tipBox.okButton!.Node.ActiveSelf);

        // One tap clicks the button, returns it to its old parent and closes the guide. A button
        // left inside would go away with the guide.
        game.Tap(button.WorldPosition);
        Assert.Equal(1, clicks());
        Assert.Same(game.Screen, button.Parent);
        Assert.False(game.UI.UI.HasUIForm<CommonGuideMenu>());
    }

    [Fact]
    public void The_drag_hand_is_recorded_as_seen_walks_its_three_points_and_goes_at_the_first_touch()
    {
        using var game = new GuideGame();
        // The three world points travel as the form's user data and are the stops of the hand in
        // this order.
        Vector3[] path = [new(-200, -600, 0), new(0, -200, 0), new(200, 0, 0)];
        Assert.False(PlayerBehaviorModel.Instance.HasShownGamePlayGuide());
        game.UI.UI.ShowUIForm<GamePlayGuide>(null, null, path);
        game.Step(3);
        // Showing the guide is enough to record it as seen; the player has not touched anything
        // yet.
        Assert.True(PlayerBehaviorModel.Instance.HasShownGamePlayGuide());
        var guide = game.UI.UI.GetUIForm<GamePlayGuide>()!;
        var hand = guide.hand!;
        Assert.Equal(new Vector2(-200, -600), hand.WorldPosition);

        // The hand reaches the second point after 0.8 s and the third 0.6 s later, so the two legs
        // take different times.
        game.Seconds(0.8f);
        Assert.Equal(new Vector2(0, -200), hand.WorldPosition);
        game.Seconds(0.6f);
        Assert.Equal(new Vector2(200, 0), hand.WorldPosition);

        // As with the finger hint, the press alone closes the guide. The sequence must be dropped
        // too, so that it does not go on moving the hand of a hidden form.
        game.Press(new(0, 0));
        Assert.False(game.UI.UI.HasUIForm<GamePlayGuide>());
        Assert.Null(guide.sequence);
    }
}
