/*
 * Tests how a node is scaled to cover its parent and how the background's size is kept in static
 * values. Those values are filled once the game has stepped and read zero again in the next game.
 */
using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.BlockPuzzle;

public sealed class BgSizeTests
{
    /// <summary>
    /// The larger of the two ratios wins: 1440/1080 = 4/3 beats 1920/1920 = 1.
    /// </summary>
    [Theory]
    [InlineData(1440, 1920, 4f / 3)] // wider: the width decides
    [InlineData(1080, 2400, 1.25f)] // taller: the height decides
    [InlineData(1080, 1920, 1f)]
    public void A_picture_is_scaled_evenly_to_cover_its_parent(float width, float height, float scale)
    {
        using var game = new FrameworkGame();
        var parent = new Node("Parent") { Size = new(width, height) };
        var son = new Node("Son") { Size = new(1080, 1920) };
        game.Runtime.Root.Add(parent.Add(son));

        BgSize.ProportionalScalingToParentSize(son, parent);
        // A missing picture must be accepted without throwing.
        BgSize.ProportionalScalingToParentSize(null, parent);

        Assert.Equal(new Vector2(scale), son.Scale);
    }

    [Fact]
    public void It_records_the_size_of_its_rectangle_for_the_running_game_only()
    {
        using (var game = new FrameworkGame())
        {
            game.Runtime.Root.Add(new Node("Bg") { Size = new(1200, 2000) }.With(new BgSize()));
            game.Step();
            Assert.Equal((1200f, 2000f), (BgSize.Width, BgSize.Height));
        }
        // The first game is disposed by now, so a leftover static value would show here.
        using var fresh = new FrameworkGame();
        Assert.Equal((0f, 0f), (BgSize.Width, BgSize.Height));
    }
}
