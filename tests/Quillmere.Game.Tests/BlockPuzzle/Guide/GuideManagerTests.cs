/*
 * Drives the tutorial overlay frame by frame over the shipped pictures and texts. GuideManager
 * holds the current step and answers for its board, tray and allowed cells, while its GuideMask
 * moves the hand in a looping sequence. Tests start a step or a tip, let a measured time pass and
 * compare what is on screen, so their waits are tied to the lengths of the animations. Finishing
 * the guide or passing the last step must stop the hand and clear the current step.
 */
using Quillmere.Engine.Assets;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Guide;
using Quillmere.Game.Tests.BlockPuzzle.Shapes;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.BlockPuzzle.Guide;

/// <summary>The tutorial overlay over the shipped steps and texts: its steps, tips, allowed cells and the hand.</summary>
public sealed class GuideManagerTests
{
    /// <summary>
    /// Builds the overlay in the order it needs: game, config tables, save, tutorial steps, then
    /// the manager's node. The mask is fetched after the node has joined the root. Without the
    /// shipped steps the table stays empty, which lets a test ask for a step that does not exist.
    /// Disposing it disposes the game.
    /// </summary>
    sealed class Overlay : IDisposable
    {
        public readonly ShippedGame Game = new();
        public readonly GuideManager Manager;
        public readonly GuideMask Mask;

        public Overlay(bool shippedSteps = true)
        {
            CfgFiles.LoadAll();
            LocalData.Init();
            if (shippedSteps) GuideConfig.Instance().ParseData();
            var node = GuideManager.Create();
            Game.Runtime.Root.Add(node);
            Manager = node.GetComponent<GuideManager>()!;
            Mask = Manager.guideMask!;
        }

        /// <summary>
        /// Turns seconds into whole frames at 60 a second, rounded up: 0.5 gives 30 frames and 0.51
        /// gives 31.
        /// </summary>
        public void Seconds(float seconds)
        {
            for (var i = 0; i < (int)MathF.Ceiling(seconds * 60); i++) Game.Runtime.Step();
        }

        public Sprite Sprite(string address) => Game.Runtime.Assets.Sprite(address)!;
        public Node Finger => Mask.finger!;
        public Vector2 FingerWorld => Finger.WorldPosition;
        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Allows for a distance of just under 2, since a check falls on a whole frame and not on the
    /// exact end of a movement.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 2,
        $"expected {expected}, was {actual}");

    [Fact]
    public void The_tutorial_shows_each_step_with_its_tip_and_ends_after_the_third()
    {
        using var overlay = new Overlay();
        var manager = overlay.Manager;
        var tips = new List<string>();

        manager.StartGuide();
        Assert.True(manager.Node.ActiveSelf);
        Assert.True(manager.imgMask!.ActiveSelf);
        overlay.Seconds(0.6f);
        tips.Add(manager.txtTip!.Text);
        Assert.Equal(0.3f, manager.imgMask.Alpha, 2);
        Assert.True(manager.IsValidCoord(new Int2(3, 4)));
        Assert.False(manager.IsValidCoord(new Int2(0, 0)));
        // Only the end of the tray text is compared: shape 9 in colour 4 in the second of four
        // slots, with the last two empty.
        Assert.EndsWith("9:4,-1:-1,-1:-1", manager.GetBlockInfoCur());

        // The second step waits a second whatever the drop asks; the third waits the drop's two.
        Assert.True(manager.NextStep(2));
        overlay.Seconds(0.9f);
        Assert.Equal(tips[0], manager.txtTip.Text);
        overlay.Seconds(0.2f);
        tips.Add(manager.txtTip.Text);
        Assert.True(manager.NextStep(2));
        overlay.Seconds(2.1f);
        tips.Add(manager.txtTip.Text);
        Assert.Equal(3, manager.CurStep);
        Assert.True(overlay.Finger.ActiveSelf);

        Assert.Equal(["Drag the piece onto the board", "Fill a whole row to clear it",
            "Columns clear too: fill this one from top to bottom"], tips);

        // False tells the caller that no step is left. The manager then hides itself, goes back to
        // step 0 and answers with empty texts, no hint and no allowed cell, so nothing of step 3
        // can still steer the board.
        Assert.False(manager.NextStep(2));
        Assert.Equal(0, manager.CurStep);
        Assert.False(manager.Node.ActiveSelf);
        Assert.False(overlay.Finger.ActiveSelf);
        Assert.Null(overlay.Mask.FingerSequence);
        Assert.Equal(("", ""), (manager.GetBoardInfoCur(), manager.GetBlockInfoCur()));
        Assert.Null(manager.GetHintInfoCur());
        Assert.False(manager.IsValidCoord(new Int2(3, 4)));
    }

    [Fact]
    public void The_hand_runs_in_presses_the_middle_piece_drags_it_to_the_board_and_starts_again()
    {
        using var overlay = new Overlay();
        var mask = overlay.Mask;
        var from = mask.blockCenterPos!.WorldPosition;
        var to = mask.boardPos!.WorldPosition;
        mask.ShowFirstGameGuide(mask.blockCenterPos, mask.boardPos, Vector3.Zero, Vector3.Zero);

        // The waits add up from the start of the loop: at 0.55 seconds the hand presses the piece,
        // at 1.75 the light is on, at 2.95 it has reached the board, at 3.75 it has lifted, and at
        // 5.2 it is back at the piece in the second loop.
        overlay.Seconds(0.55f);
        Near(from, overlay.FingerWorld);
        Assert.Same(overlay.Sprite("BlockPuzzle[FingerDown]"), mask.imageFinger!.GetComponent<Picture>()!.Sprite);
        overlay.Seconds(1.2f);
        Assert.True(mask.lightCircle!.ActiveSelf);
        overlay.Seconds(1.2f);
        Near(to, overlay.FingerWorld);
        Assert.Same(overlay.Sprite("BlockPuzzle[FingerDown]"), mask.imageFinger.GetComponent<Picture>()!.Sprite);
        // It holds the piece there while the light blooms, then lifts.
        overlay.Seconds(0.8f);
        Assert.Same(overlay.Sprite("BlockPuzzle[FingerUp]"), mask.imageFinger.GetComponent<Picture>()!.Sprite);
        // One loop lasts a little under five seconds; the next runs in from the side again.
        overlay.Seconds(1.45f);
        Near(from, overlay.FingerWorld);

        // A pause hides the hand and also freezes it, which is why its position is compared again
        // 0.3 seconds later.
        mask.PauseFinger();
        Assert.False(overlay.Finger.ActiveSelf);
        var paused = overlay.Finger.Position;
        overlay.Seconds(0.3f);
        Assert.Equal(paused, overlay.Finger.Position);

        mask.ResumeFinger();
        Assert.True(overlay.Finger.ActiveSelf);
        overlay.Seconds(0.05f);
        // Just after resuming, the hand is still far out at the side. Had it gone on from the
        // place of the pause, it would be close to the piece, where it was caught.
        Assert.True(Vector2.Distance(overlay.FingerWorld, from) > 250, "the loop starts again from its beginning");

        // Stopping is final where pausing is not: a later resume finds no loop to bring back.
        mask.StopFinger();
        Assert.False(overlay.Finger.ActiveSelf);
        mask.ResumeFinger();
        Assert.False(overlay.Finger.ActiveSelf);
    }

    [Fact]
    public void Loading_the_fourth_step_saves_its_game_and_brings_the_hidden_overlay_back_three_seconds_later()
    {
        using var overlay = new Overlay();
        var manager = overlay.Manager;
        var board = string.Join(",", Enumerable.Repeat("0", 63).Prepend("4"));
        // The fourth step is added by hand before LoadDataAfterGuide asks for it. Its board is a 4
        // followed by 63 zeros, and its tray holds shape 12 in colour 3 in slot 1.
        GuideConfig.Instance().stepDataList.Add(new StepData(4, board, "-1:-1,12:3,-1:-1,-1:-1", default, default,
            [new Int2(0, 1)], 0));
        Assert.False(manager.Node.ActiveSelf);

        manager.LoadDataAfterGuide();
        Assert.Equal(4, manager.CurStep);
        // The tray's shape:colour pairs are saved as two lists, so "-1:-1,12:3,-1:-1,-1:-1"
        // becomes "-1,12,-1,-1" for the shapes and "-1,3,-1,-1" for the colours. The board is
        // saved unchanged.
        Assert.Equal(("-1,12,-1,-1", "-1,3,-1,-1", board),
            (LocalData.LastBlocksInfo, LocalData.LastBlocksColor, LocalData.LastBoardInfo));
        overlay.Seconds(2.9f);
        Assert.False(manager.Node.ActiveSelf);
        overlay.Seconds(0.2f);
        Assert.True(manager.Node.ActiveSelf);
        Assert.True(manager.imgMask!.ActiveSelf);
        Assert.NotNull(overlay.Mask.FingerSequence);
        Assert.True(overlay.Finger.ActiveSelf);
    }

    [Fact]
    public void A_paused_hand_starts_its_loop_again_from_where_its_picture_first_stood()
    {
        using var overlay = new Overlay();
        var mask = overlay.Mask;
        var image = mask.imageFinger!;
        // The resting place has to be read before the tip starts, because the sequence moves the
        // picture inside the finger.
        var rest = image.Position;
        mask.ShowTempBoxTip(mask.blockRightPos!, mask.blockTmpPos!, Vector3.Zero, Vector3.Zero);

        // Caught while pressing, the picture is pushed in and shrunk.
        overlay.Seconds(0.8f);
        Near(rest + new Vector2(-3, -5), image.Position);
        mask.PauseFinger();
        mask.ResumeFinger();
        Assert.Equal(rest, image.Position);
        Assert.Equal(Vector2.One, image.Scale);

        // A whole loop later the picture lifts by the same few pixels as the first time, not from the pushed place.
        overlay.Seconds(2.4f);
        Near(mask.blockTmpPos!.WorldPosition, overlay.FingerWorld);
        // Lifting moves the picture to (1, 5) from its resting place. If the loop had started from
        // the pushed place at (-3, -5), it would end at (-2, 0), almost 6 away and well outside
        // the tolerance.
        Assert.True(Vector2.Distance(rest + new Vector2(1, 5), image.Position) < 0.5f, $"was {image.Position}");
    }

    [Fact]
    public void The_hold_slot_tip_drags_the_slots_piece_to_the_hold_slot_and_a_missing_step_shows_nothing()
    {
        using (var overlay = new Overlay())
        {
            var manager = overlay.Manager;
            // Slot 2 makes the hand start at blockRightPos. The tip uses its own arrow, imgArr,
            // and leaves the mask's node and the light off while the hand still runs.
            manager.ShowTempBoxTip(2);
            Assert.Equal(GuideManager.TempBoxTipStep, manager.CurStep);
            Assert.True(manager.imgArr!.ActiveSelf);
            Assert.False(overlay.Mask.Node.ActiveSelf);
            Assert.False(overlay.Mask.lightCircle!.ActiveSelf);
            overlay.Seconds(0.55f);
            Near(overlay.Mask.blockRightPos!.WorldPosition, overlay.FingerWorld);
            overlay.Seconds(1.4f);
            Near(overlay.Mask.blockTmpPos!.WorldPosition, overlay.FingerWorld);

            manager.FinishGuide();
            Assert.False(manager.imgArr.ActiveSelf);
            Assert.False(overlay.Finger.ActiveSelf);
        }
        using (var overlay = new Overlay(shippedSteps: false))
        {
            // With no step to show, the call must leave everything as it was: no current step, no
            // arrow and no sequence running.
            overlay.Manager.ShowTempBoxTip(2);
            Assert.Equal(0, overlay.Manager.CurStep);
            Assert.False(overlay.Manager.Node.ActiveSelf);
            Assert.False(overlay.Manager.imgArr!.ActiveSelf);
            Assert.Null(overlay.Mask.FingerSequence);
        }
    }
}
