/*
 * Checks the windowed scroll area: which rows hold objects as the list scrolls, how it centres a
 * row, moves a row to another rank, adds and removes rows, and resets. ScrollGame supplies a
 * viewport 1000 high over rows of 100, and its Fill adds the rows, initialises the area and steps
 * until the first objects have come. Forty rows make 4000 of content and 3000 of scroll range,
 * with VerticalPosition running from 1 at the top to 0 at the bottom. Objects arrive over later
 * frames, so tests step before they check the window.
 */
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Tests.UI.Widgets.Scroll;

public sealed class ScrollAreaTests
{
    /// <summary>
    /// Gives the centre of a row measured down from the content's top, so row 2 stands at -(200 +
    /// 50) = -250. It holds only while the rows above are all RowHeight tall.
    /// </summary>
    static float StackedY(int index) => -(index * ScrollGame.RowHeight + ScrollGame.RowHeight / 2);

    /// <summary>
    /// What windowing promises wherever the list rests: every row in sight has its object at its stacked place, and
    /// no more rows hold objects than the window allows.
    /// </summary>
    static void AssertWindowHolds(ScrollGame game, int most)
    {
        var viewport = game.Area.viewport!.WorldRect;
        foreach (var row in game.Rows)
        {
            // The stacked place is the row's centre, so half a row is added to get its top edge.
            // The margin of 1 in the next line keeps a row that merely touches the viewport's edge
            // from counting as in sight.
            var top = game.Content.ToWorld(new(0, StackedY(row.index) + ScrollGame.RowHeight / 2)).Y;
            var inSight = top - ScrollGame.RowHeight < viewport.YMax - 1 && top > viewport.Y + 1;
            if (inSight) Assert.True(row.instance is { ActiveSelf: true }, $"{row.Name} is in sight but not spawned");
            // Rows spawned outside the viewport are checked as well, since a misplaced one would
            // show up wrongly as soon as it scrolled in.
            if (row.instance is { } node) Assert.Equal(new Vector2(0, StackedY(row.index)), node.Position);
        }
        Assert.InRange(game.Rows.Count(r => r.instance is not null), 1, most);
    }

    [Fact]
    public void Dragging_a_long_list_spawns_the_rows_coming_into_sight_and_gives_back_those_leaving()
    {
        using var game = new ScrollGame().Fill(40);
        Assert.Equal(4000, game.Content.RectSize.Y);
        Assert.Equal((0, 12), game.Area.SpawnWindow);
        Assert.Equal(Enumerable.Range(0, 13), game.Rows.Where(r => r.instance is not null).Select(r => r.index));
        Assert.Equal(13, game.Spawned.Count);
        AssertWindowHolds(game, 13);

        game.Drag(new(0, 900));
        game.Seconds(3);
        // The drag alone covers 900 of 3000 and would leave the position at 0.7. Falling below
        // 0.65 shows that the list coasts on after the release.
        Assert.True(game.View.VerticalPosition < 0.65f);
        Assert.Null(game.Rows[0].instance);
        AssertWindowHolds(game, 15);

        game.Drag(new(0, 3000), steps: 4);
        game.Seconds(3);
        Assert.Equal(0, game.View.VerticalPosition, 3);
        Assert.NotNull(game.Rows[39].instance);
        AssertWindowHolds(game, 15);

        // Objects that left at one end came back at the other: the pool made few more than a window's worth.
        Assert.InRange(game.Made, 13, 20);
        var pool = game.Pool!;
        // Objects in the pool that cannot be released are those in use, so this difference must
        // equal the number of rows holding one. A surplus would mean a row lost its object without
        // giving it back.
        Assert.Equal(game.Rows.Count(r => r.instance is not null), pool.Count - pool.CanReleaseCount);
        Assert.Empty(game.Framework.Log.Errors);
    }

    [Fact]
    public void The_window_moves_only_once_the_list_has_scrolled_by_a_whole_row()
    {
        using var game = new ScrollGame().Fill(40);
        // One row expressed as a share of the scroll range: 100 / 3000.
        var row = 1 / 3000f * ScrollGame.RowHeight;

        game.View.VerticalPosition = 1 - 0.4f * row;
        game.Step();
        Assert.Equal((0, 12), game.Area.SpawnWindow);

        // At 340 down, three whole rows have passed. The window's end moves from 12 to 15 and its
        // start to 1, so two rows above the first visible one keep their objects.
        game.View.VerticalPosition = 1 - 3.4f * row;
        game.Step(3);
        Assert.Equal((1, 15), game.Area.SpawnWindow);
        Assert.Null(game.Rows[0].instance);
        AssertWindowHolds(game, 15);
    }

    [Fact]
    public void Without_a_nominal_row_every_row_is_spawned_and_scrolling_changes_nothing()
    {
        // A negative recycleWidth is raised to 0 by the time the area is initialised, and 0 turns
        // windowing off, so the window spans all 30 rows.
        using var game = new ScrollGame().Fill(30, setup: area => area.recycleWidth = -5);
        Assert.Equal(0, game.Area.recycleWidth);
        Assert.All(game.Rows, r => Assert.NotNull(r.instance));

        game.Drag(new(0, 1500));
        game.Seconds(2);
        Assert.All(game.Rows, r => Assert.NotNull(r.instance));
        Assert.Equal((0, 29), game.Area.SpawnWindow);
    }

    [Fact]
    public void Content_no_taller_than_the_viewport_stays_at_the_top_whatever_is_centred_or_added()
    {
        // Six rows fill 600 of the 1000 high viewport, which leaves no scroll range. A position
        // computed by dividing by that range would be meaningless, so the result must stay at 1.
        using var game = new ScrollGame().Fill(6, current: 5);
        Assert.Equal(1, game.View.VerticalPosition);
        Assert.Equal(1, game.Area.CenterTheTargetColumn(0f, 0, Ease.Linear));
        Assert.Equal(1, game.Area.CenterTheTargetColumn(5, 0.3f, null, Ease.Linear));

        game.Add(refresh: true);
        var window = game.Area.SpawnWindow;
        // A seventh row makes 700, still short of the viewport, so the dragged list has to come
        // back to the top.
        game.Drag(new(0, 300));
        game.Seconds(1);
        Assert.Equal(1, game.View.VerticalPosition, 3);
        Assert.Equal(window, game.Area.SpawnWindow);
        Assert.All(game.Rows, r => Assert.Equal(new Vector2(0, StackedY(r.index)), r.instance!.Position));
        Assert.Empty(game.Framework.Log.Errors);
    }

    /// <summary>
    /// The aim is 1 - (row centre - half the viewport) / scroll range, held between 0 and 1. Row 20
    /// gives 1 - (2050 - 500) / 3000, row 0 would need -450 and stops at 1, and row 39 would need
    /// 3450 and stops at 0.
    /// </summary>
    [Theory]
    [InlineData(11, 0, 0, 1)] // a list barely longer than the viewport, its first row
    [InlineData(40, 0, 0.1f, 1)] // a delta that would pass the top
    [InlineData(40, 39, 0, 0)]
    [InlineData(40, 20, 0, 1 - 1550 / 3000f)]
    public void Centring_a_row_aims_at_its_centre_within_the_ends(int rows, int index, float delta, float expected)
    {
        using var game = new ScrollGame().Fill(rows, setup: area => area.centerVerticalDelta = delta);
        // A duration of 0 applies the position within the call, so no step is needed before
        // reading it.
        Assert.Equal(expected, game.Area.CenterTheTargetColumn((float)index, 0, Ease.Linear), 4);
        Assert.Equal(expected, game.View.VerticalPosition, 4);
    }

    [Fact]
    public void A_centring_tween_locks_the_finger_out_until_the_row_stands_in_the_middle()
    {
        using var game = new ScrollGame().Fill(40);
        var done = 0;

        game.Area.CenterTheTargetColumn(20, 0.5f, () => done++, Ease.OutQuad);
        // Ten frames are about 0.17 s of the 0.5 s tween, so it is still running: the finger is
        // locked out and the callback has not come.
        game.Step(10);
        Assert.False(game.View.Vertical);
        Assert.Equal(0, done);
        game.Seconds(0.5f);

        Assert.True(game.View.Vertical);
        Assert.Equal(1, done);
        // The tween moves only the view, so a few more frames let the objects of the rows now in
        // sight arrive.
        game.Step(3);
        var row = game.Rows[20].instance!;
        Assert.Equal(game.Area.viewport!.WorldPosition.Y, row.WorldPosition.Y, 1);
        AssertWindowHolds(game, 15);
    }

    /// <summary>
    /// Ten rows have the valid ranks 0 to 9, so -1 and 10 lie just outside at either end.
    /// </summary>
    [Theory]
    [InlineData(3, 3, "Can not move to the same index")]
    [InlineData(2, 10, "Target index out of range")]
    [InlineData(2, -1, "Target index out of range")]
    [InlineData(-1, 2, "Start index out of range")]
    [InlineData(10, 2, "Start index out of range")]
    public void A_rank_move_that_cannot_be_made_is_logged_and_still_calls_back(int start, int target, string error)
    {
        using var game = new ScrollGame().Fill(10);
        var order = game.Order().ToList();
        var done = 0;

        game.Area.DoPanelMove(start, target, () => done++);
        // The callback comes within the call, before any frame, so a caller waiting for the move
        // is not left hanging by a refused one.
        Assert.Equal(1, done);
        game.Seconds(1);

        Assert.Single(game.Framework.Log.Errors, e => e.EndsWith(" " + error, StringComparison.Ordinal));
        Assert.Equal(order, game.Order());
        Assert.False(game.Area.IsShowingAnim);
        Assert.True(game.View.Vertical);
    }

    [Fact]
    public void A_rank_move_of_ten_places_pauses_then_slides_the_row_up_past_each_rank_with_a_sound()
    {
        using var game = new ScrollGame().Fill(40, current: 20);
        var mover = game.Rows[20];
        var moverObject = mover.instance!;
        // Moving from 20 to 10 passes the rows 10 to 19, beginning with 19. Index 9 of these
        // arrays is therefore the first row passed and index 0 the last.
        var passed = Enumerable.Range(10, 10).Select(i => game.Rows[i]).ToArray();
        var moving = new int[10];
        var last = new Vector2?[10];
        var done = -1;
        var frames = 0;

        game.Area.DoPanelMove(20, 10, () => done = frames);
        game.Step();
        Assert.True(game.Area.IsShowingAnim);
        Assert.False(game.View.Vertical);
        Assert.Equal(10, moverObject.SortingOrder);
        for (frames = 1; done < 0 && frames < 400; frames++)
        {
            if (frames == 29)
            {
                // Half a second of pause: nothing has moved yet.
                Assert.Equal(StackedY(20), moverObject.Position.Y);
                Assert.Equal(0, game.Runtime.Audio.VoiceCount);
            }
            for (var i = 0; i < 10; i++)
            {
                var now = passed[i].instance?.Position;
                // Frames count as movement only when the row held an object both before and now,
                // so spawning or leaving the window does not add to the count.
                if (now is not null && last[i] is not null && now != last[i]) moving[i]++;
                last[i] = now;
            }
            game.Step();
        }

        Assert.InRange(done / 60f, 2.0f, 2.1f);
        // The sound lasts 6 s, far longer than the move, so each of the ten plays is still a live
        // voice and can be counted here.
        Assert.Equal(10, game.Runtime.Audio.VoiceCount);
        // The first rows passed slip by in about 0.08 s, the last in about 0.14 s.
        Assert.InRange(moving[9], 4, 6);
        Assert.InRange(moving[0], 8, 10);
        // Each row passed later takes about as long as the one before it or slightly longer. The
        // allowance of -1 absorbs rounding to whole frames.
        for (var i = 0; i < 9; i++) Assert.InRange(moving[i] - moving[i + 1], -1, 2);

        string[] expected = [.. Enumerable.Range(0, 10).Select(i => $"R{i}"), "R20",
            .. Enumerable.Range(10, 10).Select(i => $"R{i}"), .. Enumerable.Range(21, 19).Select(i => $"R{i}")];
        Assert.Equal(expected, game.Order());
        Assert.Equal(Enumerable.Range(0, 40), game.Area.GetColumns("Row").Select(c => c.index));
        // The label shows index + 1, so #11 proves the row was renumbered to 10 and its object
        // redrawn.
        Assert.Equal("R20#11", mover.Shown);
        Assert.Null(moverObject.SortingOrder);
        Assert.False(game.Area.IsShowingAnim);
        Assert.True(game.View.Vertical);
        AssertWindowHolds(game, 15);
        Assert.Equal(game.Area.viewport!.WorldPosition.Y, moverObject.WorldPosition.Y, 0);
    }

    [Fact]
    public void A_passed_row_that_never_spawns_holds_the_move_only_briefly_and_takes_its_place_later()
    {
        using var game = new ScrollGame().Fill(12, current: 6);
        var stuck = game.Rows[3];
        // A stuck row ignores the spawn request and does not call back, so a move that waited for
        // it without limit would not finish.
        stuck.Stuck = true;
        var done = 0;

        game.Area.DoPanelMove(5, 2, () => done++);
        game.Seconds(3);

        Assert.Equal(1, done);
        Assert.Equal(["R0", "R1", "R5", "R2", "R3", "R4", "R6", "R7", "R8", "R9", "R10", "R11"], game.Order());
        stuck.Stuck = false;
        // The refresh makes the area ask again for missing objects, which gives the row its object
        // now that it answers.
        game.Area.RefreshScrollColumnList();
        game.Step(3);
        AssertWindowHolds(game, 12);
    }

    [Fact]
    public void Rows_are_added_found_and_removed_by_place_and_by_identifier()
    {
        using var game = new ScrollGame().Fill(40);
        Assert.False(game.Area.RemoveColumnByIndex(-1, true, 0));
        Assert.False(game.Area.RemoveColumnByIndex(40, true, 0));
        // The refused row still enters game.Rows as R40, though not the area. That is why the row
        // added further down is R41 at Rows[41].
        Assert.False(game.Area.AddColumnAfter(40, game.Add(last: false), true));
        Assert.False(game.Area.RemoveColumnByID("nobody", true));
        Assert.Equal(40, game.Area.Count);
        Assert.Same(game.Rows[0], game.Area.GetColumn("Row"));
        Assert.Equal(40, game.Area.GetColumns("Row").Length);
        Assert.Null(game.Area.GetColumn("Chest"));

        var first = game.Rows[0].instance!;
        // The object goes back at once while the height shrinks over 0.4 s, so halfway through the
        // content lies between 3900 and 4000.
        Assert.True(game.Area.RemoveColumnByIndex(0, true, 0.4f));
        Assert.Null(game.Rows[0].instance);
        Assert.False(first.ActiveSelf);
        game.Seconds(0.2f);
        Assert.InRange(game.Content.RectSize.Y, 3901, 3999);
        game.Seconds(0.3f);
        Assert.Equal(3900, game.Content.RectSize.Y);
        Assert.Equal(new Vector2(0, StackedY(0)), game.Rows[1].instance!.Position);

        Assert.True(game.Area.AddColumnAfter(0, game.Add(height: 300, last: false), true));
        Assert.True(game.Area.RemoveColumnByID("R5", true));
        game.Area.RefreshScrollColumnIndex();
        game.Step(3);
        Assert.Equal(["R1", "R41", "R2", "R3", "R4", "R6"], game.Order().Take(6));
        // R1 takes the first 100, so the 300 tall R41 has its centre at 100 + 150 and R2 follows
        // at 400 + 50. StackedY does not fit here because the heights differ.
        Assert.Equal(new Vector2(0, -(100 + 150)), game.Rows[41].instance!.Position);
        Assert.Equal(new Vector2(0, -(400 + 50)), game.Rows[2].instance!.Position);
    }

    [Fact]
    public void A_row_added_below_the_middle_of_the_view_is_followed()
    {
        using var game = new ScrollGame().Fill(40);
        // Half of the 3000 range is 1500 down. One more row raises the range to 3100, and
        // following it by 100 gives 1600 / 3100.
        game.View.VerticalPosition = 0.5f;
        game.Step();

        game.Add(refresh: true);
        game.Seconds(0.3f);

        // The list grew by a row below: the view goes 100 px further down than it stood.
        Assert.Equal(1 - 1600 / 3100f, game.View.VerticalPosition, 3);
        Assert.True(game.View.Vertical);
    }

    [Fact]
    public void Reset_gives_back_every_object_and_forgets_the_rows_and_listeners_and_release_lets_them_go()
    {
        using var game = new ScrollGame().Fill(40);
        var heard = 0;
        game.View.Changed += _ => heard++;
        game.Area.DoPanelMove(5, 1, null);
        // The pause of half a second is over by 0.8 s, so the reset interrupts a move that is
        // under way, with the mover still raised above the others.
        game.Seconds(0.8f);
        var mover = game.Rows[5].instance!;

        game.Area.OnReset();
        // The count restarts here so that the later check covers only what happens after the
        // reset.
        heard = 0;
        Assert.Equal(0, game.Area.Count);
        Assert.False(game.Area.IsShowingAnim);
        Assert.Null(mover.SortingOrder);
        Assert.All(game.Rows, r => Assert.Null(r.instance));
        Assert.Equal(0, game.Pool!.Count - game.Pool.CanReleaseCount);
        Assert.False(game.View.Enabled);

        // Used again: the old spawn listener and the scroll listener hear nothing.
        var before = game.Spawned.Count;
        // The rows go in without a refresh because OnInit, called next, spawns the window for
        // them.
        foreach (var row in game.Rows.Take(20)) game.Area.AddColumnLast(row, false);
        game.Area.OnInit(game.Panel);
        game.Step(3);
        game.Drag(new(0, 400));
        Assert.Equal(before, game.Spawned.Count);
        Assert.Equal(0, heard);
        Assert.True(game.View.Enabled);
        Assert.NotNull(game.Rows[12].instance);

        // Let go while a move still waits for its row, out of sight, to obtain an object.
        game.Area.DoPanelMove(18, 15, null);
        game.Area.OnRelease();
        // Forty frames outlast the half second pause, so a move that survived the release would
        // have time to log an error or obtain an object.
        game.Step(40);
        Assert.Equal(0, game.Area.Count);
        Assert.All(game.Rows, r => Assert.Null(r.instance));
        Assert.Empty(game.Framework.Log.Errors);
    }

    [Fact]
    public void The_area_is_complete_when_every_row_says_so()
    {
        using var game = new ScrollGame().Fill(5);
        Assert.True(game.Area.CheckSpawnComplete());
        // One incomplete row among five is enough to turn the answer false.
        game.Rows[3].Incomplete = true;
        Assert.False(game.Area.CheckSpawnComplete());
    }
}
