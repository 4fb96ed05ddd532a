/*
 * Checks the local positions that a RewardArea hands out to its icons for batches of one to
 * thirteen. Layout builds a bare game, fills an area with a given number of stub icons and reads
 * the positions back; the tests then look at single coordinates, at the number of icons per row,
 * or at the shape of the upper arc. No icon flies here.
 */
using System.Collections;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Rewards;
using Quillmere.Game.Rewards.Fly;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.Rewards;

/// <summary>Where a batch's icons stand, from one icon to the two arcs beyond twelve.</summary>
public sealed class RewardAreaLayoutTests
{
    sealed class StandIn : FlyReward
    {
        public override string Name => "StandIn";

        /// <summary>
        /// Ends at once without marking the flight as finished; the layout tests never start it.
        /// </summary>
        public override IEnumerator ShowGetRewardAnim(TotalItemData type, Vector2 targetPos)
        {
            yield break;
        }
    }

    static Vector2[] Layout(int count)
    {
        using var game = new FrameworkGame();
        var area = new Node("Area").With(new RewardArea());
        game.Runtime.Root.Add(area);
        var component = area.GetComponent<RewardArea>()!;
        for (var i = 0; i < count; i++) component.AddRewardFlyObject(new Node($"Icon{i}").With(new StandIn()).GetComponent<StandIn>()!);
        // Read after the last icon is in, because a position depends on the final count: index 0
        // stands at x 0 in a batch of one but at -310 in a batch of three.
        return [.. Enumerable.Range(0, count).Select(component.GetRewardLocalPosition)];
    }

    [Theory]
    [InlineData(1, 0, 0f, 0f)]
    [InlineData(2, 1, 170f, 0f)]
    [InlineData(3, 0, -310f, 0f)]
    [InlineData(4, 3, 180f, -180f)]
    [InlineData(5, 4, 160f, -150f)]
    [InlineData(7, 0, -160f, 270f)]
    [InlineData(7, 4, 310f, 0f)]
    [InlineData(7, 6, 160f, -270f)]
    [InlineData(8, 7, 170f, -270f)]
    [InlineData(10, 9, 270f, -260f)]
    [InlineData(12, 11, 390f, -260f)]
    public void The_fixed_layouts_put_each_icon_in_its_row(int count, int index, float x, float y)
        => Assert.Equal(new Vector2(x, y), Layout(count)[index]);

    [Fact]
    public void Rows_stand_two_three_two_for_seven_and_four_four_four_for_twelve()
    {
        // Icons share a row when their Y is exactly equal, and rows run from top to bottom. Seven
        // icons have Y values of 270, 0 and -270, which gives 2, 3, 2.
        int[] Rows(int count) => [.. Layout(count).GroupBy(p => p.Y).OrderByDescending(g => g.Key).Select(g => g.Count())];
        Assert.Equal([2, 3, 2], Rows(7));
        Assert.Equal([3, 3, 2], Rows(8));
        Assert.Equal([3, 4, 3], Rows(10));
        Assert.Equal([4, 4, 4], Rows(12));
    }

    [Fact]
    public void Thirteen_icons_stand_five_on_an_upper_arc_and_eight_in_the_lower_row()
    {
        var at = Layout(13);
        Assert.Equal([-400f, -220f, 0f, 220f, 400f], at[..5].Select(p => MathF.Round(p.X)));
        // The arc is highest in the middle.
        Assert.Equal(300f, at[2].Y, 3);
        Assert.True(at[0].Y < at[1].Y && at[1].Y < at[2].Y);
        // Indexes 5 to 12 are the eight icons of the lower row, and 735 on either side makes it
        // symmetric.
        Assert.All(at[5..], p => Assert.True(p.Y < 0));
        Assert.Equal(-735f, at[5].X, 3);
        Assert.Equal(735f, at[12].X, 3);
    }
}
