using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Foundation;

namespace Quillmere.Game.BlockPuzzle.Classic;

/// <summary>
/// Scales its node evenly so that the 1080 × 1920 design covers the background size that a <see cref="BgSize"/>
/// recorded first; it never shrinks the design.
/// </summary>
public sealed class FullScreen : Component
{
    protected override void OnStart() => Node.Scale = new Vector2(CoverScale(BgSize.Width, BgSize.Height));

    /// <summary>The largest of 1 and the two ratios of the recorded size to the design size.</summary>
    public static float CoverScale(float width, float height)
        => Math.Max(1, Math.Max(width / Globals.DESIGN_WIDTH, height / Globals.DESIGN_HEIGHT));
}
