using Quillmere.Game.Data.Localization;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Rewards.Panels;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Leagues.TilePass;

public sealed partial class TilePassMainMenu
{
    public const string VipTerm = "TilePass.VIP", SuperVipTerm = "TilePass.SuperVIP";

    /// <summary>The list's window: under the header and the progress panel, over the claim button's strip.</summary>
    const float HeaderHeight = 520, FooterHeight = 300;

    /// <summary>Where the markers stand in a tier: on its lower edge, between it and the first tier still to come.</summary>
    const float MarkerDrop = TilePassScrollColumn.ColumnHeight / 2;

    /// <summary>
    /// The season's screen over its evening sky: the title with the rules and close buttons, the panel with the VIP
    /// badge and the bar of the tier in progress ending in the target drum, the list of tiers with the marker lines
    /// and the paper plane riding in it, and the claim button at the foot.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(TilePassMainMenu)).Fill();
        form.Add(Kit.Picture("TilePass[Backdrop]", new(1080, 1920), "Backdrop").Fill());
        var safe = new Node("SafeArea").Fill();
        safe.AddComponent<SafeArea>();
        form.Add(safe);

        var window = new Node("ListWindow") { ClipChildren = true }.Fill(top: HeaderHeight, bottom: FooterHeight);
        var areaNode = ScrollArea.Create(TilePassScrollColumn.ColumnHeight);
        var area = areaNode.GetComponent<ScrollArea>()!;
        area.ContentPaddingTop = 30;
        area.ContentPaddingBottom = 30;
        area.columnCountDelta = 2;
        window.Add(areaNode);
        safe.Add(window);
        var list = area.content!;
        var lines = Lines(out var left, out var right);
        var plane = new Node("Airplane") { Size = new(120, 100), Anchor = new(0.5f, 1), BlocksInput = false };
        var planePicture = Kit.Picture("TilePass[Airplane]", new(120, 100), "Plane");
        planePicture.Position = new(-96, -MarkerDrop + 30);
        planePicture.Rotation = -20;
        plane.Add(planePicture);
        list.Add(lines).Add(plane);

        var title = Kit.Frame("Ribbon", "Kit[Ribbon]", new(640, 154));
        title.Anchor = new(0.5f, 1);
        title.Position = new(0, -110);
        title.Add(new Node("Title")
            .With(new Label(Texts.Resolve(TilePassStartMenu.TitleTerm), Styles.Title) { Wrap = false, ShrinkToFit = true })
            .With(new LocalizedText { m_Term = TilePassStartMenu.TitleTerm })
            .Fill(left: 120, bottom: 22, right: 120, top: 0));
        var tip = Kit.IconButton<DelayButton>("MapTask[Info]", Tone.Blue, "TipButton", 110);
        tip.Anchor = new(0, 1);
        tip.Position = new(90, -110);
        var close = Kit.Close<DelayButton>("CloseButton");
        close.Anchor = new(1, 1);
        close.Position = new(-90, -110);
        safe.Add(title).Add(tip).Add(close);

        var panel = Panel(out var vip, out var superVip, out var bar, out var barButton, out var index,
            out var target, out var targetSparks);
        safe.Add(panel);

        var claim = Kit.Button<DelayButton>(ClaimAllTerm, Tone.Green, new(620, 184), "ClaimAllButton", 72);
        claim.Anchor = new(0.5f, 0);
        claim.Position = new(0, 150);
        var claimSparks = new Node("ClaimEffect") { Size = new(600), BlocksInput = false }
            .With(ChestArt.Sparks("BlockPuzzle[Sparkle]", 18, 0.9f));
        claim.Add(claimSparks);
        safe.Add(claim);

        var coins = CoinBarManager.Create();
        coins.Anchor = new(0, 1);
        coins.Position = new(230, -230);
        coins.SetActive(false);
        safe.Add(coins);

        var text = TextPromptBox.Create();
        var items = ItemPromptBox.Create();
        text.SetActive(false);
        items.SetActive(false);
        safe.Add(text).Add(items);

        return form.With(new TilePassMainMenu
        {
            UIType = UIFormType.CenterUI,
            tipButton = tip.GetComponent<DelayButton>(),
            closeButton = close.GetComponent<DelayButton>(),
            VIP = vip,
            superVIP = superVip,
            sliderTarget = target,
            sliderEffect = targetSparks,
            sliderButton = barButton,
            slider = bar,
            sliderIndex = index,
            scrollArea = area,
            textPromptBox = text.GetComponent<TextPromptBox>(),
            itemPromptBox = items.GetComponent<ItemPromptBox>(),
            currentLines = lines,
            currentLineLeft = left,
            currentLineRight = right,
            airplane = plane,
            claimAllButton = claim.GetComponent<DelayButton>(),
            claimEffect = claimSparks.GetComponent<Particles>(),
            coinBar = coins,
        });
    }

    /// <summary>The two halves of the marker line, folding towards the track from either side.</summary>
    static Node Lines(out Node left, out Node right)
    {
        var lines = new Node("CurrentLines") { Size = new(TilePassColumn.Width, 30), Anchor = new(0.5f, 1), BlocksInput = false };
        left = Kit.Picture("TilePass[LineLeft]", new(440, 30), "CurrentLineLeft");
        left.Pivot = new(1, 0.5f);
        left.Position = new(-40, -MarkerDrop);
        right = Kit.Picture("TilePass[LineRight]", new(440, 30), "CurrentLineRight");
        right.Pivot = new(0, 0.5f);
        right.Position = new(40, -MarkerDrop);
        lines.Add(left).Add(right);
        return lines;
    }

    /// <summary>
    /// The panel under the title: the VIP badge (a button, so that the guide can have it tapped) and the badge of
    /// the higher grade in its place, and the bar of the tier in progress between the tier's plate and the drum the
    /// targets fly to. The bar is a button too: it opens the rules.
    /// </summary>
    static Node Panel(out Node vip, out Node superVip, out SimpleSlider bar, out DelayButton barButton,
        out Label index, out Node target, out Particles targetSparks)
    {
        var panel = Kit.Frame("Panel", "TilePass[FreeCard]", new(1000, 250));
        panel.Anchor = new(0.5f, 1);
        panel.Position = new(0, -330);
        vip = Badge("VIP", "TilePass[VipBadge]", VipTerm);
        vip.AddComponent(new Button { PressScale = 0.95f });
        superVip = Badge("SuperVIP", "TilePass[SuperVipBadge]", SuperVipTerm);
        superVip.SetActive(false);

        var barNode = Kit.Bar(0, Tone.Orange, new(520, 66), "Slider");
        barNode.Position = new(60, -6);
        var fill = barNode.Find("Fill")!.GetComponent<Picture>()!;
        var sliderControl = barNode.AddComponent(new Slider { Fill = fill, Interactable = false });
        var count = new Node("Num").With(new Label("", Styles.OnScene(40)) { Wrap = false, ShrinkToFit = true })
            .Fill(left: 60, right: 60, bottom: 4, top: 4);
        barNode.Add(count);
        bar = barNode.AddComponent(new SimpleSlider { slider = sliderControl, sliderText = count.GetComponent<Label>(), minValue = 0.06f });
        barButton = barNode.AddComponent(new DelayButton());

        var plate = Kit.Picture("TilePass[PlateOn]", new(120, 126), "SliderIndexPlate");
        plate.Position = new(-220, -2);
        var number = Kit.PlainText("", Styles.OnScene(52), new(110, 96), "SliderIndex");
        number.GetComponent<Label>()!.ShrinkToFit = true;
        number.Position = new(0, 4);
        plate.Add(number);
        index = number.GetComponent<Label>()!;

        target = Kit.Picture("TilePassTarget", new(130, 150), "SliderTarget");
        target.Position = new(370, 4);
        var sparks = new Node("SliderEffect") { Size = new(300), BlocksInput = false }
            .With(ChestArt.Sparks("BlockPuzzle[Sparkle]", 12, 0.7f));
        target.Add(sparks);
        targetSparks = sparks.GetComponent<Particles>()!;

        panel.Add(vip).Add(superVip).Add(barNode).Add(plate).Add(target);
        return panel;
    }

    static Node Badge(string name, string picture, string term)
    {
        var badge = Kit.Picture(picture, new(200, 182), name);
        badge.Position = new(-380, 10);
        badge.GetComponent<Picture>()!.HitTarget = true;
        var label = Kit.Text(term, Styles.OnColor(Tone.Purple, 40), new(180, 76), "Label");
        label.GetComponent<Label>()!.ShrinkToFit = true;
        label.Position = new(0, -30);
        badge.Add(label);
        return badge;
    }
}
