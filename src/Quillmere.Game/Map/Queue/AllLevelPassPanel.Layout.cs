/*
 * Builds the panel for a player who has passed every level and attaches an AllLevelPassPanel to
 * it. The dim and the two text groups are separate nodes because SendLight switches each of them
 * off, leaving the prize in view while the light flies.
 */
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Map.Queue;

public sealed partial class AllLevelPassPanel
{
    public static Node Create()
    {
        var form = new Node(nameof(AllLevelPassPanel)).Fill();
        var dim = Kit.Dim("BlackBg");
        form.Add(dim);

        // The crown over its rays, under the texts.
        var rays = Kit.Picture("Map[Rays]", new(820), "Rays");
        var crown = Kit.Picture("Icons[Crown]", new(460), "Crown");
        var prize = new Node("Prize", rays, crown) { Size = new(460), Position = new(0, 80) };
        form.Add(prize);

        var title = Kit.Text("Quillmere.Every level passed!", Styles.OnScene(96), new(980, 160), "Title");
        var subtitle = Kit.Text("Quillmere.You have played all the levels there are.", Styles.OnScene(50),
            new(940, 160), "Subtitle");
        subtitle.Position = new(0, -150);
        var top = new Node("TopTips", title, subtitle) { Position = new(0, 620) };
        form.Add(top);


        var tips = Kit.Text("Quillmere.Replay rounds are now open on the level button.", Styles.OnScene(54),
            new(900, 200), "Tips");
        var bottom = new Node("BottomTipsNode", tips) { Position = new(0, -360) };
        form.Add(bottom);

        var close = Kit.Close();
        // Anchored to the bottom edge, so the offset of 200 is measured from there and not from
        // the centre.
        close.Anchor = new(0.5f, 0);
        close.Position = new(0, 200);
        form.Add(close);

        var light = Kit.Picture("Icons[Spark]", new(200), "Light");
        // This matches the prize's position, so the light sets out from the crown once SendLight
        // switches it on.
        light.Position = new(0, 80);
        light.SetActive(false);
        form.Add(light);

        return form.With(new AllLevelPassPanel
        {
            cachedTransform = prize,
            Close_Btn = close.GetComponent<Button>(),
            Light = light,
            blackBg = dim,
            topTips = top,
            bottomTipsNode = bottom,
        });
    }
}
