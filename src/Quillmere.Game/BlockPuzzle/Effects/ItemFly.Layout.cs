using Quillmere.Game.UI.Look;

namespace Quillmere.Game.BlockPuzzle.Effects;

static class ItemFlyLayout
{
    /// <summary>
    /// A flight: the count's label in its own node, and the hidden template of one piece showing
    /// <paramref name="picture"/>.
    /// </summary>
    internal static Node Create<TFly, TPiece>(string name, string picture, float pieceSize)
        where TFly : ItemFly, new() where TPiece : FlyPiece, new()
        => Create<TFly, TPiece>(name, Kit.Picture(picture, new Vector2(pieceSize), "View"), pieceSize);

    /// <summary>A flight whose pieces show <paramref name="view"/>.</summary>
    internal static Node Create<TFly, TPiece>(string name, Node view, float pieceSize)
        where TFly : ItemFly, new() where TPiece : FlyPiece, new()
    {
        var root = new Node(name) { Size = new(200, 200) };
        root.BlocksInput = false;
        var fadeNode = new Node("FadeNode") { Size = new(320, 150) };
        var text = new Node("FadeText") { Size = new(320, 150) };
        var label = new Label("", Styles.Gold(72)) { Wrap = false };
        text.With(label);
        fadeNode.Add(text);

        var piece = new Node("Piece") { Size = new(pieceSize, pieceSize) };
        piece.Add(view);
        piece.AddComponent(new TPiece { view = view });
        piece.SetActive(false);

        root.Add(piece).Add(fadeNode);
        root.AddComponent(new TFly { pieceTemplate = piece, fadeText = label, fadeNode = fadeNode });
        return root;
    }
}
