/*
 * Builds the beanstalk's screen in code: Create assembles the node tree, with Avatar, Header and
 * Congratulation making its larger pieces, and attaches the menu component last with references to
 * the parts it drives. Later siblings are drawn over earlier ones, so the order of the Add calls
 * decides what covers what. The finale's pieces are mostly built inactive and wait for the menu to
 * show them. Clips find their targets by node name, so renaming a node such as Crown, Bud or Girl
 * means changing its clip too.
 */
using System.Collections.Immutable;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Rewards.Panels;
using Quillmere.Game.UI.Guides;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Activities.Ladder;

public sealed partial class ClimbBeanstalkMenu
{
    /// <summary>Room above the top stage for the stalk's crown, and below the first stage for the ground.</summary>
    public const float ListTop = 260, ListBottom = 330;

    /// <summary>The list's window: under the header, over the play button's strip.</summary>
    const float HeaderHeight = 420, FooterHeight = 250;

    /// <summary>
    /// One cloud is made for each entry, and the menu's cloud array keeps this order.
    /// </summary>
    static readonly ImmutableArray<Vector2> CloudPlaces = [new(-430, 120), new(-380, -420), new(430, 300), new(400, -200)];

    /// <summary>
    /// The sky, the stalk's list with the ground at its foot and the avatar riding in it, the header with the girl
    /// and her tip, the period's clock, the streak and the phase, the play button, and the finale's clouds, crown
    /// and congratulation waiting out of sight.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(ClimbBeanstalkMenu)).Fill();
        // Centred 340 above the middle and 2600 tall, the sky runs from -960 to 1640. Its foot
        // therefore meets the foot of a screen 1920 tall, and the spare height lies above the top.
        var back = Kit.Picture("Ladder[Sky]", new(1080, 2600), "BackScene");
        back.Position = new(0, 340);
        form.Add(back);
        var safe = new Node("SafeArea").Fill();
        var safeArea = safe.AddComponent<SafeArea>();
        form.Add(safe);

        // The clouds and the list share this node, which the menu also holds, so they can be moved
        // or hidden together without touching the header, the buttons or the finale, which hang
        // directly under the safe area.
        var content = new Node("Content").Fill();
        safe.Add(content);
        var clouds = new Node[CloudPlaces.Length];
        for (var i = 0; i < clouds.Length; i++)
        {
            // Added before the list's window, the clouds lie behind the stalk; with BlocksInput
            // off they do not catch touches.
            var c = Kit.Picture("Ladder[Cloud]", new(420, 194), "Cloud" + i);
            c.Position = CloudPlaces[i];
            c.Alpha = 0.85f;
            c.BlocksInput = false;
            clouds[i] = c;
            content.Add(c);
        }
        // Clipping cuts the scrolling stages off at 420 + 30 = 450 below the top, which is where
        // the header's band ends. Change the two together, or a gap or an overlap appears between
        // them.
        var window = new Node("ListWindow") { ClipChildren = true }.Fill(top: HeaderHeight + 30, bottom: 0);
        var areaNode = ScrollArea.Create(ClimbBeanstalkGO.Height);
        var area = areaNode.GetComponent<ScrollArea>()!;
        // The paddings keep free space inside the scrolled content, so the crown's room and the
        // ground move with the stages instead of staying fixed on the screen.
        area.ContentPaddingTop = ListTop;
        area.ContentPaddingBottom = ListBottom;
        area.columnCountDelta = 2;
        window.Add(areaNode);
        content.Add(window);
        var list = area.content!;
        // Centred 190 above the content's foot and 420 tall, the ground reaches from 20 below that
        // edge to 400 above it. That is 70 more than ListBottom, so it runs up behind the first
        // stage without a seam.
        var ground = Kit.Picture("Ladder[Ground]", new(1080, 420), "GrassLand");
        ground.Anchor = new(0.5f, 0);
        ground.Position = new(0, 190);
        ground.BlocksInput = false;
        list.Add(ground);
        var avatar = Avatar(out var portrait);
        list.Add(avatar);

        // The stalk piece for the finale is 300 tall around -480, so its top is at -330. The
        // crown's foot is at -30 - 320 = -350, and the overlap of 20 hides the join. It is not
        // interactable, so only code changes its value.
        var topSliderNode = new Node("TopSlider") { Size = new(110, 300), Position = new(0, -480), BlocksInput = false };
        var topFill = new Picture { Address = "Ladder[StalkFill]", Mode = PictureMode.Filled };
        topSliderNode.Add(new Node("Fill") { Size = new(110, 300) }.With(topFill));
        var topSlider = topSliderNode.AddComponent(new Slider { Vertical = true, Interactable = false, Fill = topFill });
        var tree = new Node("TopTree") { Size = new(700, 640), Position = new(0, -30), BlocksInput = false };
        // The pivot at the foot, placed at half of the tree's 640 height below its centre, makes
        // the clip's scaling grow the crown upwards from the stalk instead of from its middle.
        var crown = Kit.Picture("Ladder[TreeTop]", new(700, 640), "Crown");
        crown.Pivot = new(0.5f, 0);
        crown.Position = new(0, -320);
        tree.Add(crown);
        // The crown starts at a fifth of its width and no height, shoots up to 1.1 by 0.5 s, dips
        // to 0.96 and settles at full size at 1.2 s, the clip's length. It fades in over the first
        // 0.2 s.
        var treeClips = tree.AddComponent(new ClipPlayer(Clip.Build(GrowClip, 1.2f)
            .ScaleXY("Crown", (0, 0.2f, 0), (0.5f, 0.8f, 1.1f, Ease.OutQuad), (0.9f, 1.08f, 0.96f, Ease.OutBack),
                (1.2f, 1, 1, Ease.InOutSine))
            .Alpha("Crown", (0, 0), (0.2f, 1), (1.2f, 1))));
        tree.SetActive(false);
        var purple = new Node[3];
        // Index 0 is the middle cloud, 1 the left and 2 the right. At 620 wide they span -310 to
        // 310, -910 to -290 and 290 to 910, so neighbours overlap by 20 and together they cover
        // the screen's width.
        ImmutableArray<Vector2> purpleAt = [new(0, -340), new(-600, -390), new(600, -280)];
        for (var i = 0; i < purple.Length; i++)
        {
            var p = Kit.Picture("Ladder[PurpleCloud]", new(620, 280), "PurpleCloud" + i);
            p.Position = purpleAt[i];
            p.BlocksInput = false;
            p.SetActive(false);
            purple[i] = p;
        }
        var sparkle = new Node("Effect") { BlocksInput = false }.Fill();
        var sparks = new Node("Sparks") { Size = new(900, 900), Position = new(0, 100), BlocksInput = false }
            .With(ChestArt.Sparks("BlockPuzzle[Sparkle]", 24, 1.4f));
        sparkle.Add(sparks);
        // The delay component sits on the parent and holds back only Sparks, by 0.2 s, the same
        // time the crown takes to fade in. The menu receives this component as its effect.
        var delay = sparkle.AddComponent(new SetDelayTime());
        delay.delayObj.Add(new DelayObject { delayObject = sparks, delayTime = 0.2f });
        sparkle.SetActive(false);
        // The side clouds go behind the crown, and the middle one, index 0, in front of it to
        // cover its foot; the sparkle lies over them all.
        safe.Add(topSliderNode).Add(purple[1]).Add(purple[2]).Add(tree).Add(purple[0]).Add(sparkle);

        // Added after the finale's nodes, the header is drawn over them where they meet.
        var header = Header(out var clock, out var streak, out var phase, out var girl);
        safe.Add(header);

        var play = Kit.Button<DelayButton>("Common.Play", Tone.Green, new(560, 170), "PlayButton", textSize: 64);
        // Centred 130 above the foot and 170 tall, the button fills 45 to 215, inside the
        // FooterHeight of 250.
        play.Anchor = new(0.5f, 0);
        play.Position = new(0, 130);
        safe.Add(play);
        var bottomNode = new Node("BottomSlider") { Size = new(110, 300), BlocksInput = false };
        bottomNode.Anchor = new(0.5f, 0);
        // Half of the slider's own 300 height is added to FooterHeight, so its lower end rests at
        // 250, just above the button's strip.
        bottomNode.Position = new(0, FooterHeight + 150);
        // The slider positions the handle while the looping clip scales only the Bud inside it.
        // The pulse ends at the scale of 1 it began with, so the loop has no jump.
        var bottomHandleNode = new Node("Handle") { Size = new(100, 100) };
        var bottomBud = Kit.Picture("Ladder[Sprout]", new(120), "Bud");
        bottomHandleNode.Add(bottomBud);
        var bottomHandle = bottomHandleNode.AddComponent(new ClipPlayer(Clip.Build(HandleClip, 0.6f).Looping()
            .Scale("Bud", (0, 1), (0.3f, 1.2f, Ease.InOutSine), (0.6f, 1, Ease.InOutSine))));
        bottomNode.Add(bottomHandleNode);
        var bottomSlider = bottomNode.AddComponent(new Slider { Vertical = true, Interactable = false, Handle = bottomHandleNode });
        // The handle alone is switched off; the slider itself stays active, so showing the bud
        // means activating this node.
        bottomHandleNode.SetActive(false);
        safe.Add(bottomNode);

        var close = Kit.Close<DelayButton>("CloseBtn");
        close.Anchor = new(1, 1);
        close.Position = new(-80, -80);
        safe.Add(close);

        var coins = CoinBarManager.Create();
        coins.Anchor = new(0, 1);
        coins.Position = new(200, -80);
        coins.SetActive(false);
        safe.Add(coins);

        // The card and then the prompt are added last, so both are drawn over the buttons and the
        // header.
        var congrats = Congratulation();
        safe.Add(congrats);
        var prompt = ItemPromptBox.Create();
        safe.Add(prompt);

        // The same Picture is handed over twice: as the image that shows the player's portrait and
        // in the list of images to release.
        var portraitImage = portrait.GetComponent<Picture>()!;
        return form.With(new ClimbBeanstalkMenu
        {
            closeBtn = close.GetComponent<DelayButton>(),
            playButton = play.GetComponent<DelayButton>(),
            itemPromptBox = prompt.GetComponent<ItemPromptBox>(),
            scrollArea = area,
            safeArea = safeArea,
            clockBar = clock,
            coinBar = coins.GetComponent<CoinBarManager>(),
            targetNumText = streak,
            phaseText = phase,
            myPortraitTransform = avatar,
            myPortraitImage = portraitImage,
            backScene = back,
            grassLand = ground,
            content = content,
            congratulution = congrats,
            cloud = clouds,
            purpleCloud = purple,
            effect = delay,
            imagesNeedToRelease = [portraitImage],
            bottomSlider = bottomSlider,
            topSlider = topSlider,
            topGirl = girl,
            topTree = treeClips,
            bottomHandle = bottomHandle,
        });
    }

    /// <summary>The avatar in a round frame, standing on its foot so that its height is the streak's.</summary>
    static Node Avatar(out Node portrait)
    {
        // The anchor at the content's top makes the avatar's y count from there, and as a child of
        // the content it scrolls with the stages.
        var holder = new Node("MyPortrait") { Size = new(150, 150), Anchor = new(0.5f, 1), BlocksInput = false };
        var body = new Node("Body") { Size = new(150, 150) };
        // Each corner radius is half its box's size, which makes circles. The sizes 150, 138 and
        // 128 leave a brown rim 6 wide and a white ring 5 wide around the portrait.
        body.Add(new Node("Rim") { Size = new(150, 150) }.With(new Box { Color = Palette.Cocoa, CornerRadius = 75 }));
        body.Add(new Node("Ring") { Size = new(138, 138) }.With(new Box { Color = SKColors.White, CornerRadius = 69 }));
        portrait = Kit.Picture("Portraits[HeadPortrait_1_1]", new(128, 128), "Image");
        body.Add(portrait);
        holder.Add(body);
        return holder;
    }

    /// <summary>The header: the girl with her tip on the left, the clock, the streak and the phase on the right.</summary>
    static Node Header(out ClockBar clock, out Label streak, out LocalizedText phase, out ClipPlayer girl)
    {
        // Anchor and pivot at the top hang the header from the safe area's upper edge, so its
        // children's negative y values count down from that edge.
        var header = new Node("Header") { Size = new(1080, HeaderHeight), Anchor = new(0.5f, 1), Pivot = new(0.5f, 1) };
        // A band of sky-blue board under the header, so that the stalk passes behind it.
        var band = new Node("Band") { Size = new(1120, HeaderHeight + 40), Position = new(0, -HeaderHeight / 2 - 10) }
            .With(new Box { Color = new SKColor(0x4E, 0x7F, 0xD8), CornerRadius = 60 });
        header.Add(band);
        var girlNode = new Node("TopGirl") { Size = new(300, 320), Position = new(-360, -240) };
        var face = Kit.Picture("Ladder[Girl]", new(300, 320), "Girl");
        girlNode.Add(face);
        // The player sits on the holder but its clips move only the Girl picture, so the tip box
        // beside it under the same holder stays still. The two tip clips play once, while cheering
        // and resting loop. Each clip ends in the neutral pose it starts from, so another can
        // follow without a leftover tilt or stretch.
        girl = girlNode.AddComponent(new ClipPlayer(
            Clip.Build(TipClip1, 0.8f)
                .ScaleXY("Girl", (0, 1, 1), (0.2f, 1.06f, 0.94f, Ease.OutQuad), (0.45f, 0.96f, 1.06f, Ease.OutQuad),
                    (0.8f, 1, 1, Ease.OutBack))
                .Position("Girl", (0, 0, 0), (0.45f, 0, 24, Ease.OutQuad), (0.8f, 0, 0, Ease.InQuad)),
            Clip.Build(TipClip2, 0.9f)
                .Rotation("Girl", (0, 0), (0.2f, -8, Ease.OutQuad), (0.45f, 6, Ease.InOutSine), (0.9f, 0, Ease.OutQuad)),
            Clip.Build(CheerClip, 0.6f).Looping()
                .Position("Girl", (0, 0, 0), (0.3f, 0, 30, Ease.OutQuad), (0.6f, 0, 0, Ease.InQuad)),
            Clip.Build(RestClip, 2.4f).Looping()
                .ScaleXY("Girl", (0, 1, 1), (1.2f, 1.02f, 0.98f, Ease.InOutSine), (2.4f, 1, 1, Ease.InOutSine)))
        { PlayOnStart = RestClip });
        // Under the girl, over the top of the list, pointing up at her.
        var tip = new Node("TipBox") { Size = new(460, 170), Position = new(250, -250) };
        var box = Kit.Frame("Box", "Widgets[TipBox]", tip.Size);
        // The text is empty until a tip is set through its LocalizedText.
        var text = Kit.Text("", Styles.Body with { Size = 38 }, new(420, 100), "Text").With(new LocalizedText());
        tip.Add(box).Add(text);
        // The width limits agree: text of at most 420 plus 30 of padding on each side gives the
        // box's maximum of 480. Change one and the others must follow, or long tips no longer fit
        // the box.
        tip.With(new TextAdapterBox
        {
            box = box,
            textTransform = text,
            text = text.GetComponent<Label>(),
            boxLeftPadding = 30,
            boxRightPadding = 30,
            boxTopPadding = 34,
            boxBottomPadding = 34,
            textMaxWidth = 420,
            boxMinWidth = 300,
            boxMinHeight = 130,
            boxMaxWidth = 480,
        });
        // Hidden until the menu has a tip to show.
        tip.SetActive(false);
        girlNode.Add(tip);

        var title = Kit.Text("MidSummer.Title", Styles.Title with { Size = 68 }, new(620, 100), "Title");
        title.GetComponent<Label>()!.ShrinkToFit = true;
        title.Position = new(150, -100);
        header.Add(title);
        var clockNode = ClockBar.Create("ClockBar", 340);
        clockNode.Position = new(150, -210);
        header.Add(clockNode);
        clock = clockNode.GetComponent<ClockBar>()!;

        var counter = new Node("Streak") { Size = new(250, 100), Position = new(20, -320) }
            .With(new Box { Color = Palette.Base(Tone.Green), CornerRadius = 50 });
        var icon = Kit.Picture("Ladder[MidSummerIcon]", new(84), "Icon");
        icon.Position = new(-80, 4);
        // The Label is made directly because the menu writes the streak into it as a plain number
        // rather than through a localization key; it shows 0 until then.
        streak = new Label("0", Styles.OnScene(60)) { Wrap = false, ShrinkToFit = true };
        var number = new Node("TargetNumText") { Size = new(140, 80), Position = new(30, 0) }.With(streak);
        counter.Add(icon).Add(number);
        header.Add(counter);
        var phaseNode = Kit.Text("MidSummer.Phase", Styles.Gold(46), new(240, 80), "PhaseText");
        // Shrinking keeps longer translations inside the 240 wide box.
        phaseNode.GetComponent<Label>()!.ShrinkToFit = true;
        phaseNode.Position = new(300, -320);
        phase = phaseNode.GetComponent<LocalizedText>()!;
        header.Add(phaseNode);
        // Last, so that her tip is drawn over the rest of the header.
        header.Add(girlNode);
        return header;
    }

    /// <summary>The card that crowns the finale.</summary>
    static Node Congratulation()
    {
        // At -640 the ribbon's top edge is at -555, well below the crown's foot at -350, so the
        // card does not cover the crown.
        var card = new Node("Congratulution") { Size = new(820, 300), Position = new(0, -640) };
        card.Add(Kit.Frame("Ribbon", "Kit[Ribbon]", new(820, 170)));
        var text = Kit.Text("MidSummer.Top", Styles.OnColor(Tone.Red, 56), new(640, 100), "Text");
        text.GetComponent<Label>()!.ShrinkToFit = true;
        text.Position = new(0, 8);
        card.Add(text);
        // Returned inactive, so the menu must activate it for the finale.
        card.SetActive(false);
        return card;
    }
}
