/*
 * Builds the node tree of one cell view and wires its pictures into a Grid component, whose other
 * methods then only switch these nodes and swap their sprites. The look layers get no picture
 * address here, because their sprites come from GridPool when a look is set.
 */
using Quillmere.Engine.Assets;

namespace Quillmere.Game.BlockPuzzle.Cells;

public sealed partial class Grid
{
    /// <summary>The side of one cell in design pixels, and the pitch of the board's cells.</summary>
    public const float CellSize = 118;

    /// <summary>Gem types 9 upwards; one picture each, normal and lit.</summary>
    public const int GemKinds = 5;

    /// <summary>The cell template: shadow, the three looks, the gem and the plane marks.</summary>
    public static Node Create()
    {
        var root = new Node("Grid") { Size = new(CellSize, CellSize) };
        Picture Layer(string name, string? address = null)
        {
            var picture = new Picture { HitTarget = false };
            var node = new Node(name).With(picture).Fill();
            root.Add(node);
            if (address is not null) picture.Address = address;
            return picture;
        }

        var shadow = Layer("Shadow", "BlockPuzzle[CellShadow]");
        shadow.Node.Fill(-6, -12, -6, 0);
        // SetShadow does nothing without a level scene, so this hidden state is what the classic
        // game keeps.
        shadow.Node.SetActive(false);
        // The one look left switched on, matching ShowOnly's rule of a single visible look.
        var normal = Layer("Normal");
        var gray = Layer("Gray");
        gray.Node.SetActive(false);
        var high = Layer("HighLight");
        high.Node.SetActive(false);

        // Not stretched like the layers: ShowGem sizes it to each sprite.
        var gem = new Picture { HitTarget = false };
        var gemNode = new Node("Gem").With(gem);
        gemNode.SetActive(false);
        root.Add(gemNode);

        var plane = new Node("Plane") { Size = new(84, 84) }.With(new Picture { HitTarget = false, Address = "BlockPuzzle[PlaneMark]" });
        plane.SetActive(false);
        root.Add(plane);

        var assets = Runtime.Current.Assets;
        // Order matters: ShowGem reads index type - 9, so type 9 is entry 0 and type 13 entry 4.
        Sprite?[] Gems(string suffix) => [.. Enumerable.Range(9, GemKinds).Select(t => assets.Sprite($"BlockPuzzle[Gem{t}{suffix}]"))];

        root.AddComponent(new Grid
        {
            normalImage = normal,
            shadowImage = shadow,
            grayImage = gray,
            highLightImage = high,
            GemImage = gem,
            PlaneNode = plane,
            GemSprites = Gems(""),
            GemLightSprites = Gems("Lit"),
        });
        return root;
    }
}
