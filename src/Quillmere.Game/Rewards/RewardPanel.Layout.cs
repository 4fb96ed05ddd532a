using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Rewards;

public partial class RewardPanel
{
    /// <summary>Where the title ribbon and the tip stand on every reward panel.</summary>
    public static readonly Vector2 TitleAt = new(0, 560);
    public static readonly Vector2 DescAt = new(0, 400);
    public static readonly Vector2 TipAt = new(0, -560);

    /// <summary>
    /// A full-screen reward panel named <paramref name="name"/> with <paramref name="panel"/> on it: the dark
    /// background "BlackBg" (the tap target), the clear background "ClearBg", slow rays behind the icons, the
    /// title ribbon "Title", the description "Desc" and the tip "TipBg" with its text. Subclasses add their own
    /// parts to the node it returns.
    /// </summary>
    public static Node Build(string name, RewardPanel panel, string tipTerm = "Rewards.Tap to collect")
    {
        var node = new Node(name).Fill();
        var black = BlackBgManager.Create("BlackBg");
        black.GetComponent<Box>()!.Color = SKColors.Black;
        var clear = new Node("ClearBg").With(new Box { Color = SKColors.Transparent, HitTarget = true }).Fill();
        clear.SetActive(false);

        var rays = Kit.Picture("Map[Rays]", new(1200), "Rays");
        rays.GetComponent<Picture>()!.Color = new SKColor(255, 236, 170, 110);
        rays.RotateTo(360, 16).SetLoops(-1);
        black.Add(rays);

        var ribbon = Kit.Frame("Title", "Kit[Ribbon]", new(760, 170));
        ribbon.Position = TitleAt;
        var title = Kit.Text(DefaultTitleTerm, Styles.Title with { Size = 84 }, new(520, 150), "TitleText");
        title.GetComponent<Label>()!.ShrinkToFit = true;
        title.Position = new(0, 12);
        ribbon.Add(title);

        var desc = Kit.Text("", Styles.OnScene(54), new(900, 140), "Desc");
        desc.GetComponent<Label>()!.Wrap = true;
        desc.Position = DescAt;
        desc.SetActive(false);

        var tipBg = Kit.Frame("TipBg", "Kit[Pill]", new(560, 110));
        tipBg.GetComponent<Graphic>()!.Color = new SKColor(0, 0, 0, 110);
        tipBg.Position = TipAt;
        var tip = Kit.Text(tipTerm, Styles.Caption with { Size = 46 }, new(520, 100), "TipText");
        tipBg.Add(tip);
        tipBg.SetActive(false);

        // The clear background lies under the dark one: the dark one takes the tap that collects while the panel is
        // up, and once it has gone the clear one keeps the screen behind from being tapped while the icons fly.
        node.Add(clear).Add(black).Add(ribbon).Add(desc).Add(tipBg);
        panel.blackBg = black.GetComponent<BlackBgManager>();
        panel.ClearBg = clear;
        panel.titleText = title.GetComponent<Label>();
        panel.titleRoot = ribbon;
        panel.desc = desc.GetComponent<Label>();
        panel.tipText = tip.GetComponent<Label>();
        panel.tipBg = tipBg;
        return node.With(panel);
    }
}
