/*
 * Pins the geometry of dragging a piece: how far it floats above the finger, and when it counts as
 * over the hold slot.
 */
using Quillmere.Game.BlockPuzzle.Classic;

namespace Quillmere.Game.Tests.BlockPuzzle.Classic;

public sealed class DragRulesTests
{
    [Fact]
    public void A_three_row_piece_rides_367_above_the_finger()
    {
        Assert.Equal(367, DragRules.RestingLift(354));
    }

    /// <summary>
    /// Below -100 the lift drops by 1.2 per unit: -150 gives 367 - 60 = 307 and -300 gives 127. At
    /// -400 it would be 7, so the floor of 110 applies.
    /// </summary>
    [Theory]
    [InlineData(0, 367)]
    [InlineData(-100, 367)]
    [InlineData(-150, 307)]
    [InlineData(-300, 127)]
    [InlineData(-400, 110)] // the floor
    public void A_finger_held_low_near_the_tray_lifts_the_piece_less(float belowLine, float lift)
    {
        Assert.Equal(lift, DragRules.Lift(belowLine, 367), 3);
    }

    [Theory]
    [InlineData(170, -700, true)]
    [InlineData(150, -700, false)] // a cell's half width short of the left tolerance
    [InlineData(170, -500, false)] // above the slot's top tolerance
    public void The_hold_slot_lights_when_the_piece_reaches_over_it(float x, float y, bool over)
    {
        var slot = new Vector2(300, -700);

        Assert.Equal(over, DragRules.OverTempBox(new(x, y), Vector2.Zero, slot, 1, 80, 80));
    }

    [Fact]
    public void A_wide_piece_reaches_the_hold_slot_from_further_away()
    {
        var slot = new Vector2(300, -700);
        // This piece is 220 left of the slot, while a zero-extent one already misses at 150; the
        // 118 extent closes the gap.
        var piece = new Vector2(80, -700);

        Assert.True(DragRules.OverTempBox(piece, new Vector2(118, 0), slot, 1, 80, 80));
    }
}
