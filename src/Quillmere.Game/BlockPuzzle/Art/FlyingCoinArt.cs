using Quillmere.Engine.Motion.Clips;
using static Quillmere.Game.BlockPuzzle.Art.ArtParts;

namespace Quillmere.Game.BlockPuzzle.Art;

/// <summary>A coin on its way to the counter, spinning on its edge with a glint.</summary>
public static class FlyingCoinArt
{
    public const string Idle = "idle";

    public static Node Create()
    {
        var node = new Node("FlyingCoin") { Size = new(80, 80) };
        node.Add(Part("CoinBig", 80, 80, "Coin")).Add(Part("Sparkle", 34, 34, "Glint", 18, 20));
        // Half a turn shows the face narrowing to its edge and widening again.
        var spin = Clip.Build(Idle, 0.6f)
            .ScaleXY("Coin", (0, 1, 1), (0.15f, 0.18f, 1, Ease.InQuad), (0.3f, 1, 1, Ease.OutQuad),
                (0.45f, 0.18f, 1, Ease.InQuad), (0.6f, 1, 1, Ease.OutQuad))
            .Scale("Glint", (0, 0), (0.3f, 0), (0.4f, 1), (0.55f, 0), (0.6f, 0))
            .Looping();
        return node.With(new ClipPlayer(spin) { PlayOnStart = Idle });
    }
}
