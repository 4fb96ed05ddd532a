/*
 * Builds the decoration screen's node tree in code and returns its root with a new panel component
 * on it. Create makes the unlock-button layer, the top band with the progress card, the bottom
 * band, a layer for things that fly, and the two popups, then passes the nodes and components the
 * panel needs into its properties. Whatever is shown only at times, such as the button template,
 * the stars, the shine and the broom, starts inactive and is switched on by the panel's other
 * methods. Broom also builds the clip that PlayBroomAnim plays.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Decoration.Home;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.Decoration.Operation;

public sealed partial class DecorationOperationPanel
{
    /// <summary>
    /// Caps the stars in one flight: PlayStarFlyingAnim takes the smaller of the cost and this
    /// array's length, so a cost of 8 still sends 5.
    /// </summary>
    const int StarObjects = 5;

    /// <summary>
    /// The screen over the home: the star counter and the close button at the top, the area's node bar with its
    /// chest under them, the unlock buttons over the positions, and the chapters button at the bottom.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(DecorationOperationPanel)).Fill();
        var buttons = new Node("UnlockBtnRoot").Fill();
        form.Add(buttons);
        // Never shown itself: ShowUnlockBtn copies it under the same root, one copy for each
        // position, so hiding that root hides all the copies together.
        var template = UnlockDecorationItemBtn.Create();
        buttons.Add(template);
        template.SetActive(false);

        // Placed from the middle of a band that hangs from the top edge, and of one that stands on the bottom edge.
        var top = new Node("Top") { Size = new(1080, 400), Anchor = new(0.5f, 1), Pivot = new(0.5f, 1) };
        form.Add(top);
        var stars = Kit.Counter("Star", "0", "StarBar", 210);
        // Half the band's width is 540, so the counter's centre lies 150 in from the left edge at
        // x = -390, and the close button's 90 in from the right edge at x = 450.
        stars.Position = new(-540 + 150, 125);
        top.Add(stars);
        var close = Kit.Close<DelayButton>("Close_Btn");
        close.Position = new(540 - 90, 125);
        top.Add(close);

        var card = Kit.Frame("ProgressCard", "Kit[Popup]", new(1010, 190));
        // The card is only a backdrop and takes no hits; the chest on it turns its own hit target
        // on.
        card.GetComponent<Picture>()!.HitTarget = false;
        card.Position = new(0, -40);
        top.Add(card);
        var slider = DecorationOperationSlider.Create();
        slider.Position = new(-70, 22);
        card.Add(slider);
        var progress = Kit.Bar(0, Tone.Green, new(560, 36), "ProgressSlider");
        progress.Position = new(-150, -52);
        // The fill is looked up by child name, so renaming it in the bar would make this line
        // throw. The slider keeps it because UpdateProgressBar hides it while nothing is finished.
        var progressFill = progress.Find("Fill")!.GetComponent<Picture>()!;
        var progressSlider = progress.AddComponent(new Slider { Min = 0, Max = 1, Interactable = false, Fill = progressFill });
        card.Add(progress);
        var text = Kit.Text("", Styles.Counter with { Size = 40 }, new(200, 60), "ProgressText");
        text.Position = new(230, -52);
        card.Add(text);
        // A plain picture becomes a button in two steps: it is made a hit target, then given a
        // DelayButton, which BtnEvent later binds to the reward preview.
        var chest = Kit.Picture("Icons[Chest]", new(150), "Chest_Btn");
        chest.GetComponent<Picture>()!.HitTarget = true;
        chest.Position = new(405, 10);
        var chestButton = chest.AddComponent(new DelayButton { BtnAnimType = BtnAnimType.Big });
        card.Add(chest);

        var bottom = new Node("Bottom") { Size = new(1080, 300), Anchor = new(0.5f, 0), Pivot = new(0.5f, 0) };
        form.Add(bottom);
        var chapters = Kit.Button<DelayButton>("Quillmere.Chapters", Tone.Blue, new(360, 150), "ChooseChapter_Btn", 58);
        chapters.Position = new(-300, 0);
        bottom.Add(chapters);

        // Flying nodes share this parent, which fills the form; the flights convert their world
        // targets into its space before they move.
        var flights = new Node("Flights").Fill();
        form.Add(flights);
        var starObjects = new Node[StarObjects];
        // The same few stars serve each flight: it stops their old tweens, puts them back at the
        // counter and hides each one as it lands.
        for (var i = 0; i < StarObjects; i++)
        {
            starObjects[i] = Kit.Picture("Star", new(90), "FlyStar" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            starObjects[i].SetActive(false);
            flights.Add(starObjects[i]);
        }
        // Glow and sparkle sit under one node so that a single move or hide carries both.
        var shine = new Node("Shine") { Size = new(140) };
        shine.Add(Kit.Picture("BlockPuzzle[SoftGlow]", new(180), "Glow"));
        shine.Add(Kit.Picture("BlockPuzzle[Sparkle]", new(90), "Sparkle"));
        shine.SetActive(false);
        flights.Add(shine);
        var broom = Broom();
        flights.Add(broom);
        var bubble = DecorationBGDialogBubble.Create();
        form.Add(bubble);
        var prompt = ItemPromptBox.Create();
        form.Add(prompt);

        // The counter's children are found by name. Without "Star" the flights would start from
        // the panel's own node, but a missing "Value" throws here.
        return form.With(new DecorationOperationPanel
        {
            closeBtn = close.GetComponent<DelayButton>(),
            chooseChapterBtn = chapters.GetComponent<DelayButton>(),
            chestButton = chestButton,
            unlockDecorationItemBtnTemplate = template.GetComponent<UnlockDecorationItemBtn>(),
            unlockBtnRoot = buttons,
            progressSlider = progressSlider,
            operationSlider = slider.GetComponent<DecorationOperationSlider>(),
            progressText = text.GetComponent<Label>(),
            starFlyObjects = starObjects,
            starFlyStartTrans = stars.Find("Star"),
            shinningFlyObject = shine,
            shinningFlyEndTrans = slider,
            itemPromptBox = prompt.GetComponent<ItemPromptBox>(),
            broomSkeleton = broom.GetComponent<ClipPlayer>(),
            dialogBubble = bubble.GetComponent<DecorationBGDialogBubble>(),
            starCountText = stars.Find("Value")!.GetComponent<Label>(),
        });
    }

    /// <summary>The broom that sweeps across the room before a large piece fades in; its sweep lasts 3.2 s.</summary>
    static Node Broom()
    {
        // The clip's tracks address the children by the names "Body" and "Dust", so a rename has
        // to be made in both places.
        var node = new Node("Broom") { Size = new(360) };
        var body = Kit.Picture("Home[Broom]", new(300, 360), "Body");
        // The pivot is near the top of the handle, so the rotation keys swing the lower end most.
        body.Pivot = new(0.5f, 0.9f);
        node.Add(body);
        var dust = Kit.Picture("BlockPuzzle[SoftGlow]", new(260, 140), "Dust");
        dust.Position = new(0, -170);
        node.Add(dust);
        // PlayBroomAnim asks for the clip by this name.
        var sweep = Clip.Build("idle", 3.2f);
        // The body crosses from -300 to 300 in the first 2.4 s and then stays on the right, while
        // the dust takes the full 3.2 s for the same way.
        sweep.Position("Body", (0, new Vector2(-300, 0)), (0.8f, new Vector2(-100, -20), Ease.InOutSine),
            (1.6f, new Vector2(100, 0), Ease.InOutSine), (2.4f, new Vector2(300, -20), Ease.InOutSine),
            (3.2f, new Vector2(300, 0)));
        sweep.Rotation("Body", (0, -18), (0.4f, 18, Ease.InOutSine), (0.8f, -18, Ease.InOutSine),
            (1.2f, 18, Ease.InOutSine), (1.6f, -18, Ease.InOutSine), (2.0f, 18, Ease.InOutSine),
            (2.4f, -18, Ease.InOutSine), (2.8f, 18, Ease.InOutSine), (3.2f, 0));
        sweep.Position("Dust", (0, new Vector2(-300, -170)), (3.2f, new Vector2(300, -170)));
        // Both parts end at zero alpha, so switching the node off when the clip ends makes no
        // visible jump.
        sweep.Alpha("Dust", (0, 0), (0.4f, 0.8f), (2.8f, 0.8f), (3.2f, 0));
        sweep.Alpha("Body", (0, 0), (0.25f, 1), (2.9f, 1), (3.2f, 0));
        node.SetActive(false);
        return node.With(new ClipPlayer(sweep));
    }
}
