/*
 * Builds the win card's node tree and wires it to the panel component. The rows are separate
 * groups stored by index, so that the opening can hide them all and fade them in one by one.
 * Numbers and labels set here are only starting values: OnInit and Init fill in coins, multiplier
 * and button texts, and choose between the alternative stars, badges and buttons.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.LevelMode.Cards;

public sealed partial class GameWellDonePanel
{
    public static Node Create()
    {
        var form = new Node(nameof(GameWellDonePanel)).Fill();
        var mask = LevelCards.Mask();
        form.Add(mask);
        var card = Kit.Frame("Card", "Kit[Popup]", new(900, 1320));
        card.Position = new(0, -40);
        form.Add(card);

        // Every slot must be filled, because the opening sets the alpha of each entry and a null
        // would throw. A new group needs its own index constant and a larger GroupCount.
        var groups = new Node[GroupCount];
        Node Group(int index, string name, Vector2 size, float y)
        {
            var group = new Node(name) { Size = size, Position = new(0, y) };
            card.Add(group);
            groups[index] = group;
            return group;
        }

        // The title ribbon with the level's or the replay round's badge.
        var title = Group(WithStarGroup, "Title", new(660, 170), 620);
        var ribbon = Kit.Frame("Ribbon", "Kit[Ribbon]", new(620, 154));
        var heading = Kit.Text("Quillmere.Well done!", Styles.Title, Vector2.Zero, "Text")
            .Fill(left: 120, bottom: 22, right: 120, top: 0);
        var headingLabel = heading.GetComponent<Label>()!;
        // A long translation stays on one line and shrinks, instead of wrapping out of the ribbon.
        headingLabel.Wrap = false;
        headingLabel.ShrinkToFit = true;
        ribbon.Add(heading);
        var levelIcon = Kit.Picture("Icons[Trophy]", new(120), "LevelIcon");
        levelIcon.Position = new(-300, 20);
        var roundIcon = Kit.Picture("Icons[Crown]", new(120), "RoundIcon");
        roundIcon.Position = new(-300, 20);
        // OnInit shows one badge of the two, taking index 0 of IconSprites for a level and index 1
        // for a replay round.
        roundIcon.SetActive(false);
        title.Add(ribbon).Add(levelIcon).Add(roundIcon);

        // The star of a level, and the crowned star of a replay round, both settling in the same place.
        var star = Group(StarGroup, "Star", new(320), 340);
        star.Add(Kit.Picture("BlockPuzzle[SoftGlow]", new(420), "Glow")).Add(Kit.Picture("TotalItemAtlas[Star]", new(300), "Icon"));
        // The panel reads the landing place from the plain star's group only and uses it for both,
        // so moving this group alone would not change where the crowned star settles.
        var roundStar = Group(RoundStarGroup, "RoundStar", new(320), 340);
        roundStar.Add(Kit.Picture("BlockPuzzle[SoftGlow]", new(420), "Glow"))
            .Add(Kit.Picture("TotalItemAtlas[Star]", new(300), "Icon"));
        var crown = Kit.Picture("Icons[Crown]", new(130), "Crown");
        crown.Position = new(0, 150);
        roundStar.Add(crown);

        var done = Group(AfterEffectGroup, "Complete", new(760, 100), 130);
        done.Add(Kit.Text("Quillmere.Level complete!", Styles.Heading, new(760, 100), "Text"));

        var coins = Group(CoinGroup, "Coins", new(420, 120), 10);
        // The row is a child of the fading group because the two are controlled apart: Init
        // switches the row off when there are no coins, while the opening fades the group.
        var coinRow = Kit.Counter("TotalItemAtlas[Coin]", "0", "CoinParent", 360);
        coins.Add(coinRow);

        var progress = Group(ProgressGroup, "Progress", new(780, 200), -190);
        // This inner node is hidden when there is no next background to show. The group around it
        // is hidden once a background is unlocked, and switched on again by the next opening.
        var progressObj = Kit.Well(new(780, 200), "Progress_Obj");
        var thumb = Kit.Picture("Kit[Well]", new(150, 150), "BGSmall_Image");
        thumb.Anchor = new(0, 0.5f);
        thumb.Position = new(100, 0);
        var caption = Kit.Text("Quillmere.Next background", Styles.Heading, new(520, 70), "Caption");
        caption.GetComponent<Label>()!.ShrinkToFit = true;
        caption.Position = new(80, 45);
        // The panel animates the "Fill" child found by name below. The fraction text shares the
        // bar's position and is added after it.
        var bar = Kit.Bar(0, Tone.Green, new(520, 48), "Bar");
        bar.Position = new(80, -30);
        var fraction = Kit.PlainText("0/0", Styles.Caption, new(520, 48), "Progress_Text");
        fraction.Position = new(80, -30);
        progressObj.Add(thumb).Add(caption).Add(bar).Add(fraction);
        progress.Add(progressObj);

        var buttons = Group(LastGroupA, "Buttons", new(800, 184), -450);
        // The placeholder takes the multiplied total, not the extra: 20 coins at x6 show 120.
        var ad = Kit.Button<DelayButton>("Quillmere.Get {0}", Tone.Green, new(390, 184), "AdsFreeCoin_Btn", 64);
        ad.Position = new(-200, 0);
        var adIcon = Kit.Picture("Icons[Advert]", new(90), "AdIcon");
        adIcon.Anchor = new(0, 0.5f);
        adIcon.Position = new(80, 10);
        ad.Find("Label")!.Fill(left: 130, bottom: 36, right: 30, top: 12);
        var multiple = Kit.Badge("x6", "Multiple");
        multiple.Anchor = new(1, 1);
        multiple.Position = new(-10, -6);
        ad.Add(adIcon).Add(multiple);
        // Init shows either the ad button with this small one or the large one alone, and both
        // continue buttons run the same handler. At 390 wide and 400 apart, the pair leaves a gap
        // of 10.
        var small = Kit.Button<DelayButton>("Quillmere.Continue", Tone.Orange, new(390, 184), "HomeSmall_Btn", 64);
        small.Position = new(200, 0);
        var large = Kit.Button<DelayButton>("Quillmere.Continue", Tone.Orange, new(560, 184), "Home_Btn");
        buttons.Add(ad).Add(small).Add(large);

        // The close button has a group of its own so that it fades in last, after the other
        // buttons.
        var closing = Group(LastGroupB, "Closing", new(900, 1320), 0);
        var close = Kit.Close<DelayButton>();
        close.Anchor = new(1, 1);
        close.Position = new(-26, -40);
        closing.Add(close);

        // The strip hangs on the card and not in a group, so the opening's fades leave it alone.
        var strip = new Node("TaskController") { Size = new(760, 160), Position = new(0, 600) };
        card.Add(strip);
        var tasks = strip.AddComponent(new WellDoneTaskControl { TaskController = strip });

        // The fields are set before the component joins the form, because OnWake reads the star's
        // resting place from CanvasGroups.
        return form.With(new GameWellDonePanel
        {
            cachedTransform = card,
            bgImage = mask.GetComponent<Picture>(),
            CoinParent = coinRow,
            CoinNum_Text = coinRow.Find("Value")!.GetComponent<Label>(),
            Multiple_Text = multiple.Find("Value")!.GetComponent<Label>(),
            AdsFreeCoin_Btn = ad.GetComponent<DelayButton>(),
            HomeSmall_Btn = small.GetComponent<DelayButton>(),
            Home_Btn = large.GetComponent<DelayButton>(),
            AdsCoins_Text = ad.Find("Label")!.GetComponent<LocalizedText>(),
            Progress_Image = bar.Find("Fill")!.GetComponent<Picture>(),
            BGSmall_Image = thumb.GetComponent<Picture>(),
            Progress_Text = fraction.GetComponent<Label>(),
            Progress_Obj = progressObj,
            CanvasGroups = groups,
            WellDoneTaskControl = tasks,
            IconSprites = [levelIcon, roundIcon],
            Close_Btn = close.GetComponent<DelayButton>(),
            HomeSmall_Btn_Localize = small.Find("Label")!.GetComponent<LocalizedText>(),
            Home_Btn_Localize = large.Find("Label")!.GetComponent<LocalizedText>(),
        });
    }
}
