/*
 * Checks that a node with FullScreen is scaled evenly to cover the background size held in the
 * static BgSize, and is not shrunk below 1.
 */
using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.BlockPuzzle.Classic;

public sealed class FullScreenTests
{
    [Theory]
    [InlineData(1242, 2208, 1.15f)]
    [InlineData(900, 1600, 1f)] // never smaller than the design
    [InlineData(0, 0, 1f)] // nothing recorded yet
    public void The_design_is_scaled_to_cover_the_recorded_background(float width, float height, float scale)
    {
        using var game = new FrameworkGame();
        // BgSize is shared static state, so each case writes both values before the component is
        // added and stepped.
        BgSize.Width = width;
        BgSize.Height = height;
        var node = new Node("Design").With(new FullScreen());
        game.Runtime.Root.Add(node);

        game.Step();

        Assert.Equal(scale, node.Scale.X, 3);
        Assert.Equal(node.Scale.X, node.Scale.Y);
    }
}
