using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Merge.Screens.Board;

public sealed partial class NewPropMergedBoard
{
    public const string TitleTerm = "Merge.New item unlocked!";
    public const string TipTerm = "Guide.Tap to continue";

    /// <summary>
    /// The new-stage popup, hidden: the veil that closes it, the ribbon with its title, the item's picture in its
    /// ring of light, and the line that says how to go on.
    /// </summary>
    public static Node Create()
    {
        var node = new Node(nameof(NewPropMergedBoard)).Fill();
        var veil = Kit.Dim("Bg");
        var bg = veil.AddComponent(new DelayButton { SoundType = Framework.Sound.SoundType.SFX_Click });
        node.Add(veil);

        var prop = new Node("Prop") { Size = new(420), Position = new(0, 60) };
        prop.Add(Kit.Picture("BlockPuzzle[BurstRays]", new(640), "Rays"));
        prop.Add(Kit.Picture("BlockPuzzle[SoftGlow]", new(520), "Glow"));
        var picture = new Node("PropImage") { Size = new(300) }.With(new Picture { PreserveAspect = true });
        prop.Add(picture);
        prop.GetChild(0).AddComponent(new Spin());

        var title = Kit.Frame("Title", "Kit[Ribbon]", new(680, 154));
        title.Position = new(0, 420);
        title.Add(Kit.Text(TitleTerm, Styles.Title, new(480, 110), "Text"));
        title.Find("Text")!.GetComponent<Label>()!.ShrinkToFit = true;
        title.Find("Text")!.Position = new(0, 12);

        var tip = Kit.Text(TipTerm, Styles.OnScene(48), new(700, 80), "Tip");
        tip.Position = new(0, -300);
        node.Add(prop).Add(title).Add(tip);
        node.SetActive(false);
        return node.With(new NewPropMergedBoard
        {
            m_PropImage = picture.GetComponent<Picture>(),
            m_Prop = prop,
            m_Title = title,
            m_Tip = tip,
            m_BgButton = bg,
        });
    }

    /// <summary>Turns the rays behind the new item slowly while the popup shows.</summary>
    sealed class Spin : Component
    {
        protected override void OnFrame() => Node.Rotation += 20 * Runtime.Time.Delta;
    }
}
