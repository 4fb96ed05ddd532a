using Quillmere.Engine.Assets;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Chapters;

public sealed partial class DecorationPanel
{
    public const string TemplateName = "DecorationPanel";
    public const string ComingSoonTemplateName = "DecorationPanelComingSoon";

    public static readonly Vector2 CardSize = new(980, 720);
    public static readonly Vector2 PictureSize = new(2 * SweepReach, 350);
    const float PictureY = -10;
    static readonly Vector2 ButtonSize = new(440, 124);

    /// <summary>The two card templates, spawned by the chapter list's pool under these names.</summary>
    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterTemplate(TemplateName, Create);
        catalogue.RegisterTemplate(ComingSoonTemplateName, CreateComingSoon);
    }

    /// <summary>
    /// A chapter's card: the chapter's number on a ribbon, its line of story, the area's picture in a wooden
    /// frame with the lock over it while the chapter is locked, the day it was finished in the corner, and the
    /// button that leads on under it, with a bobbing arrow when it is the one to press.
    /// </summary>
    public static Node Create()
    {
        var (card, body, ribbon, title) = Card(TemplateName);

        var description = Kit.Text("Story.Chapter1.Des_Before", Styles.Body with { Size = 38, Bold = true }, new(840, 96),
            "Description");
        description.GetComponent<Label>()!.ShrinkToFit = true;
        description.Position = new(0, 232);

        var picture = new Node("Picture") { Size = PictureSize, Position = new(0, PictureY) };
        // Both pictures stay empty until the card has loaded its chapter's own.
        var image = new Node("BackgroundImage") { Size = PictureSize }.With(new Picture());
        var mask = new Node("OldVersionMask") { Size = PictureSize }.With(new Picture
        {
            Mode = PictureMode.Filled,
            FillMethod = FillMethod.Horizontal,
            // The "before" picture gives way from the left, behind the sweep.
            FillReversed = true,
        });
        mask.SetActive(false);
        var frame = Kit.Frame("Frame", "Chapters[PictureFrame]", PictureSize + new Vector2(28));
        frame.GetComponent<Picture>()!.HitTarget = false;
        var sweep = Kit.Picture("Chapters[Sweep]", new(160, PictureSize.Y + 40), "UnlockEffect");
        sweep.SetActive(false);
        var (lockNode, lockBack) = Lock();
        var finished = Finished(out var date);
        finished.Position = new(PictureSize.X / 2 - 170, -PictureSize.Y / 2 + 50);
        var (bar, percent) = ProgressBar();
        bar.Position = new(0, -PictureSize.Y / 2 + 50);
        picture.Add(image).Add(mask).Add(sweep).Add(frame).Add(lockBack).Add(lockNode).Add(finished).Add(bar);

        var help = Button("Story.Restore", "HelpButton");
        var view = Button("Story.View", "ViewButton");
        var download = Button("Story.Download", "DownloadBtn", icon: "Chapters[Download]");
        var helpArrow = Arrow("ArrowOnButton");
        var downloadArrow = Arrow("DownloadArrow");
        var buttons = new Node("Buttons") { Size = ButtonSize, Position = new(0, -262) };
        // Each arrow rides on its own button, so that it goes when the button goes.
        help.Add(helpArrow.Anchor);
        download.Add(downloadArrow.Anchor);
        buttons.Add(help).Add(view).Add(download);

        var burst = FinishBurst();
        body.Add(description).Add(picture).Add(buttons).Add(burst);

        var component = new DecorationPanel
        {
            helpButton = help.GetComponent<DelayButton>(),
            viewButton = view.GetComponent<DelayButton>(),
            DownloadBtn = download.GetComponent<DelayButton>(),
            arrowGOOnButton = helpArrow.Arrow,
            DownloadArrow = downloadArrow.Arrow,
            finishedRoot = finished,
            backgroundImage = image.GetComponent<Picture>(),
            backgroundImageOldVersionMask = mask.GetComponent<Picture>(),
            unlockLockSkeleton = lockNode.GetComponent<ClipPlayer>(),
            unlockLockSkeletonBackEffect = lockBack,
            unlockEffect = sweep,
            panelFinishEffect = burst,
            titleText = title,
            chapterDescriptionText = description.GetComponent<LocalizedText>(),
            helpBtnText = help.Find("Label")!.GetComponent<LocalizedText>(),
            Download_Text = download.Find("Label")!.GetComponent<LocalizedText>(),
            ViewBtn_Text = view.Find("Label")!.GetComponent<LocalizedText>(),
            finishTimeStampText = date,
            Downloading_Text = percent,
            Downloading_Slider = bar.GetComponent<Slider>(),
            EffectToControlList = [Effect(card.Find("Body/Card")!), Effect(ribbon), Effect(image), Effect(frame), Effect(help)],
            DownloadBtn_Effect = Effect(download),
            ViewBtn_Effect = Effect(view),
            bodyScaleTrans = body,
            finishedRootScaleTrans = finished,
        };
        return card.With(component);
    }

    /// <summary>The card above the last chapter: the house at dusk, and a promise of more to come.</summary>
    public static Node CreateComingSoon()
    {
        var (card, body, _, title) = Card(ComingSoonTemplateName);
        var picture = new Node("Picture") { Size = PictureSize, Position = new(0, 40) };
        var image = Kit.Picture("Chapters[ComingSoon]", PictureSize, "BackgroundImage");
        image.GetComponent<Picture>()!.PreserveAspect = false;
        var frame = Kit.Frame("Frame", "Chapters[PictureFrame]", PictureSize + new Vector2(28));
        frame.GetComponent<Picture>()!.HitTarget = false;
        var soon = Kit.Text("Story.ComingSoon", Styles.OnColor(Tone.Purple, 76), new(700, 110), "ComingSoon");
        soon.GetComponent<Label>()!.ShrinkToFit = true;
        soon.Position = new(0, 90);
        picture.Add(image).Add(frame).Add(soon);
        var line = Kit.Text("Story.More chapters of Larkspur House are on their way.", Styles.Body with { Bold = true },
            new(840, 100), "Description");
        line.GetComponent<Label>()!.ShrinkToFit = true;
        line.Position = new(0, -232);
        body.Add(picture).Add(line);
        return card.With(new DecorationPanel
        {
            titleText = title,
            backgroundImage = image.GetComponent<Picture>(),
            bodyScaleTrans = body,
        });
    }

    /// <summary>The card's node, its body (what the finish punches), the card itself and the titled ribbon.</summary>
    static (Node Card, Node Body, Node Ribbon, LocalizedText Title) Card(string name)
    {
        var node = new Node(name) { Size = new(1000, 800) };
        // Low in its place, so that the ribbon on top stays clear of the card above.
        var body = new Node("Body") { Size = CardSize, Position = new(0, -24) };
        var face = Kit.Frame("Card", "Kit[Popup]", CardSize);
        var ribbon = Kit.Frame("Ribbon", "Kit[Ribbon@blue]", new(560, 130));
        ribbon.Position = new(0, CardSize.Y / 2 - 12);
        var title = Kit.Text(TitleTerm, TextPresets.All[nameof(MaterialPresetName.Title_Blue)].ApplyTo(Styles.Title with { Size = 68 }),
                Vector2.Zero, "Title")
            .Fill(left: 110, bottom: 22, right: 110, top: 0);
        title.GetComponent<Label>()!.ShrinkToFit = true;
        title.GetComponent<Label>()!.Wrap = false;
        ribbon.Add(title);
        body.Add(face).Add(ribbon);
        node.Add(body);
        return (node, body, ribbon, title.GetComponent<LocalizedText>()!);
    }

    static Node Button(string term, string name, string? icon = null)
    {
        var node = Kit.Button<DelayButton>(term, Tone.Green, ButtonSize, name, textSize: 64);
        node.GetComponent<DelayButton>()!.SoundType = SoundType.SFX_Click;
        if (icon is null) return node;
        var picture = Kit.Picture(icon, new(84), "Icon");
        picture.Anchor = new(0, 0.5f);
        picture.Position = new(70, 8);
        node.Add(picture);
        node.Find("Label")!.Fill(left: 120, bottom: 36, right: 36, top: 12);
        return node;
    }

    /// <summary>An arrow pointing down at the buttons; the code bobs the arrow inside its resting place.</summary>
    static (Node Anchor, Node Arrow) Arrow(string name)
    {
        var anchor = new Node(name + "Anchor") { Size = new(90, 110), Position = new(0, ButtonSize.Y / 2 + 62) };
        var arrow = Kit.Picture("Widgets[GuideArrow]", new(90, 110), name);
        arrow.Rotation = 180;
        arrow.SetActive(false);
        anchor.Add(arrow);
        return (anchor, arrow);
    }

    static ColourEffect Effect(Node node) => node.AddComponent<ColourEffect>();

    /// <summary>The finished chapter's badge: a tick and the day its reward was taken.</summary>
    static Node Finished(out Label date)
    {
        var pill = Kit.Frame("FinishedRoot", "Kit[Pill]", new(300, 76));
        pill.GetComponent<Picture>()!.HitTarget = false;
        var tick = Kit.Picture("LevelCards[Tick]", new(72), "Tick");
        tick.Anchor = new(0, 0.5f);
        tick.Position = new(30, 4);
        var text = new Node("FinishTimeStamp").With(
            new Label("", Styles.Counter with { Size = 36 }) { Wrap = false, ShrinkToFit = true });
        text.Fill(left: 74, right: 18, bottom: 6);
        pill.Add(tick).Add(text);
        date = text.GetComponent<Label>()!;
        return pill;
    }

    /// <summary>The download's progress over the picture, with its share in per cent beside it.</summary>
    static (Node Bar, Label Percent) ProgressBar()
    {
        var bar = Kit.Bar(0, Tone.Blue, new(600, 44), "DownloadingSlider");
        bar.GetComponent<Picture>()!.HitTarget = false;
        bar.AddComponent(new Slider { Fill = bar.Find("Fill")!.GetComponent<Picture>(), Interactable = false });
        var text = new Node("DownloadingText") { Size = new(160, 64), Position = new(390, 0) }.With(
            new Label("0%", Styles.OnScene(44)) { Wrap = false, ShrinkToFit = true });
        bar.Add(text);
        bar.SetActive(false);
        return (bar, text.GetComponent<Label>()!);
    }

    /// <summary>
    /// The lock over a locked chapter's picture: it sways on its shackle while it waits ("lock") and springs open,
    /// swells and fades when the chapter unlocks ("active_lock"); the glow behind it shows for the opening.
    /// </summary>
    static (Node Lock, Node Back) Lock()
    {
        var back = Kit.Picture("BlockPuzzle[SoftGlow]", new(420), "LockBackEffect");
        back.SetActive(false);
        var node = new Node("UnlockLock") { Size = new(200, 220), Position = new(0, 0) };
        var shackle = Kit.Picture("Chapters[LockShackle]", new(120, 110), "Shackle");
        shackle.Position = new(0, 62);
        var lockBody = Kit.Picture("Chapters[LockBody]", new(160, 130), "LockBody");
        lockBody.Position = new(0, -30);
        node.Add(shackle).Add(lockBody);
        var idle = Clip.Build("lock", 2.4f)
            .Looping()
            .Rotation("", (0, 0), (0.6f, 4, Ease.InOutSine), (1.8f, -4, Ease.InOutSine), (2.4f, 0, Ease.InOutSine))
            .Scale("", (0, 1), (2.4f, 1))
            .Alpha("", (0, 1), (2.4f, 1))
            .Position("Shackle", (0, 0, 62), (2.4f, 0, 62));
        var open = Clip.Build("active_lock", 0.9f)
            .Position("Shackle", (0, 0, 62), (0.15f, 0, 56), (0.35f, 0, 104, Ease.OutBack), (0.9f, 0, 104))
            .Rotation("", (0, 0), (0.1f, -8), (0.2f, 8), (0.3f, -5), (0.4f, 0))
            .Scale("", (0, 1), (0.4f, 1), (0.6f, 1.25f, Ease.OutQuad), (0.9f, 1.4f))
            .Alpha("", (0, 1), (0.5f, 1), (0.9f, 0));
        node.With(new ClipPlayer(idle, open));
        return (node, back);
    }

    /// <summary>Rays and sparkles over the whole card, turning while they show after the wipe.</summary>
    static Node FinishBurst()
    {
        var node = new Node("PanelFinishEffect") { Size = new(900) };
        node.Add(Kit.Picture("BlockPuzzle[BurstRays]", new(900), "Rays"));
        var clip = Clip.Build("active", 1).Looping()
            .Rotation("Rays", (0, 0), (1, 30))
            .Alpha("Rays", (0, 0.5f), (0.5f, 0.8f), (1, 0.5f));
        for (var i = 0; i < 6; i++)
        {
            var sparkle = Kit.Picture("BlockPuzzle[Sparkle]", new(70), $"Sparkle{i}");
            var angle = MathF.Tau * i / 6;
            sparkle.Position = new(MathF.Cos(angle) * 340, MathF.Sin(angle) * 240);
            node.Add(sparkle);
            var start = i * 0.1f;
            clip.Scale(sparkle.Name, (0, 0.4f), (start, 0.4f), (start + 0.3f, 1.2f, Ease.OutBack), (1, 0.6f));
        }
        node.SetActive(false);
        return node.With(new ClipPlayer(clip.Done()) { PlayOnStart = "active" });
    }
}
