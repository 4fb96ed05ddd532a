using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Activities.Ladybug;

public sealed partial class LadybugParent
{
    /// <summary>
    /// The ladybug view over the tile board: the rose counter at the left (a cream pill with the rose and the count,
    /// off screen until shown) and the ladybug, hidden until it settles on a tile.
    /// </summary>
    public static Node Create(string name = "LadybugParent")
    {
        var root = new Node(name) { BlocksInput = false }.Fill();

        var container = new Node("LadybugContainer") { Size = new(230, 110), Position = new(-700, 0) };
        container.Anchor = new(0.5f, 0.5f);
        var pill = Kit.Frame("Pill", "Kit[Pill]", new(190, 84));
        pill.Position = new(50, 0);
        var count = new Label("0", Styles.Counter) { Wrap = false, ShrinkToFit = true };
        pill.Add(new Node("CollectText").With(count).Fill(left: 70, right: 16, bottom: 6));
        container.Add(pill);
        var flower = Kit.Picture("Valentine[Rose]", new(96, 112), "Flower");
        flower.Position = new(-30, 8);
        container.Add(flower);
        var effect = HudLook.Sparkles(flower, count: 10);
        container.SetActive(false);
        root.Add(container);

        var ladybug = Kit.Picture("Valentine[Ladybug]", new(92), "Ladybug");
        ladybug.SetActive(false);
        root.Add(ladybug);

        return root.With(new LadybugParent
        {
            ladybugContainer = container,
            ladybug = ladybug,
            collectText = count,
            flower = flower,
            effect = effect,
        });
    }
}
