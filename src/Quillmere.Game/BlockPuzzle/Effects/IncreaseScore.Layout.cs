/*
 * Builds the counter with its label on the component's own node, starting at "0" and kept to one
 * line that shrinks as the figures grow.
 */
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.BlockPuzzle.Effects;

public sealed partial class IncreaseScore
{
    /// <summary>The score in large figures.</summary>
    public static Node Create()
    {
        var node = new Node(nameof(IncreaseScore)) { Size = new(600, 150) };
        var label = new Label("0", Styles.OnScene(120)) { Wrap = false, ShrinkToFit = true };
        return node.With(label).With(new IncreaseScore { scoreTxt = label });
    }
}
