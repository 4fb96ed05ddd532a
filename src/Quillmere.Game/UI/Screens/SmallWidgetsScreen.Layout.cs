/*
 * Builds the node tree of a screen that shows the small shared widgets. Open calls Layout before
 * it adds the screen component to the root, and the builders that take the screen store in its
 * fields the components which OnStart, OnFrame, OnDestroyed and the click handlers use later. Each
 * builder returns a detached node, and Layout sets their order under View. The countdown, ring
 * value and reward counts come from OnStart, so parts of the tree begin empty or hidden.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Download;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.Map.Widgets;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.UI.Screens;

public sealed partial class SmallWidgetsScreen
{
    /// <summary>
    /// The fields filled here and in the builders are declared with null!, so leaving out Entrances
    /// or Rewards compiles but breaks OnStart: a null _entrance throws there, and an empty _cells
    /// list shows no rewards.
    /// </summary>
    static Node Layout(SmallWidgetsScreen screen)
    {
        var root = new Node("SmallWidgetsScreen").Fill();
        root.Add(Services());
        root.Add(Kit.Picture("Backgrounds[Dusk]", name: "Background").Fill());
        // Both shake components sit on View rather than on the root, which keeps the background, a
        // sibling, outside the node they belong to.
        var view = new Node("View").Fill();
        screen._jolt = view.AddComponent(new ShakeCamera());
        // Stays off until the Jolt button is pressed. Jolt() sets Enabled to false and then true,
        // so every press gives a fresh off-to-on change even if the component is still enabled.
        screen._jolt.Enabled = false;
        screen._sway = view.AddComponent(new ShakeController());
        screen._sway.Enabled = false;
        root.Add(view);

        view.Add(Titles());
        view.Add(Ornaments());
        view.Add(Entrances(screen));
        view.Add(Rewards(screen));
        view.Add(Buttons(screen));
        return root;
    }

    /// <summary>What loading by address needs: the root object with the bus, timers, downloads and resources.
    /// </summary>
    static Node Services()
    {
        var game = new Node("Game");
        game.AddComponent<GameManager>();
        Component[] parts =
            [
                new EventComponent(), new TaskComponent(), new DownloadComponent(), new ResourceComponent(),
                new PlayerDataComponent(),
            ];
        // Each service gets a child node of its own, named after its runtime type, so renaming a
        // component class also renames its node.
        foreach (var part in parts) game.Add(new Node(part.GetType().Name).With(part));
        return game;
    }

    static Node Titles()
    {
        var titles = new Node("Titles") { Size = new(1000, 480) };
        // Anchored to the top centre. With Position taken to the node's centre, 280 down less half
        // the height of 240 leaves a gap of 40 above the block.
        titles.Anchor = new(0.5f, 1);
        titles.Position = new(0, -280);

        var great = new Node("Great") { Size = new(980, 250) };
        great.Position = new(0, 150);
        great.With(new Label(Texts.Resolve("Common.Great!"), Styles.OnScene(150)) { Wrap = false })
            .With(new GradientFont
            {
                OneColor = Palette.Light(Tone.Yellow),
                TwoColor = Palette.Base(Tone.Orange),
                m_Whole = GradientFont.Mode.Whole,
            });
        titles.Add(great);

        // The clip grows the spark from 0.2 to 1.2 in 0.35 seconds and settles it at 1 by 0.8, the
        // moment the turn from -90 degrees reaches 0. It therefore ends upright at its normal
        // size, and a change of clip length needs the last keys moved too.
        var spark = Kit.Picture("Spark", new(90), "Spark");
        spark.Position = new(300, 210);
        // The template's clip loops; the control makes it play once.
        spark.AddComponent(new ClipPlayer(Clip.Build("open", 0.8f)
            .Scale("", (0, 0.2f), (0.35f, 1.2f, Ease.OutBack), (0.8f, 1f))
            .Rotation("", (0, -90), (0.8f, 0, Ease.OutCubic))
            .Looping())
        { PlayOnStart = "open" });
        spark.AddComponent<SkeletonViewControl>();
        titles.Add(spark);

        var combo = new Node("Combo") { Size = new(900, 180) };
        combo.Position = new(0, 20);
        combo.With(new Label(Texts.Resolve("Common.COMBO x4"), Styles.OnScene(100)) { Wrap = false })
            .With(new GradientFont
            {
                OneColor = Palette.Light(Tone.Purple),
                TwoColor = Palette.Base(Tone.Red),
                m_GradientType = GradientFont.GradientType.LeftToRight,
            });
        titles.Add(combo);

        var bonus = new Node("DailyBonus") { Size = new(700, 90) };
        bonus.Position = new(0, -150);
        // CircleTextMesh bends the text of the Label on this same node, so the two must stay
        // together. At radius 420 a character 210 along the line turns 210 / (2π × 420) × 360,
        // about 28.6 degrees clockwise; a smaller radius bends the line more sharply.
        bonus.With(new Label(Texts.Resolve("Common.Daily Bonus"), Styles.Gold(70)) { Wrap = false })
            .With(new CircleTextMesh { radius = 420 });
        titles.Add(bonus);
        return titles;
    }

    static Node Ornaments()
    {
        var row = new Node("Ornaments") { Size = new(1000, 240) }.With(Stack.Row(70));
        row.Position = new(0, 250);
        var wreath = Kit.Picture("Widgets[WreathHalf]", new(120, 200), "Wreath");
        // The half picture is paired with Double and the quarter with Quad, so a change of picture
        // needs its GhostType checked as well.
        wreath.AddComponent(new ImageGhostExtension { GhostType = ImageGhostExtension.Type.Double });
        var rosette = Kit.Picture("Widgets[RosetteQuarter]", new(120, 120), "Rosette");
        rosette.AddComponent(new ImageGhostExtension { GhostType = ImageGhostExtension.Type.Quad });
        var clock = Kit.Picture("Widgets[Clock]", new(200), "Clock");
        var hand = Kit.Picture("Widgets[ClockHand]", new(200), "Hand");
        // As a child of the clock the hand moves with it, while ClockAnimControl gets its own
        // reference to turn.
        clock.Add(hand);
        clock.AddComponent(new ClockAnimControl { ClockPointer = hand });
        row.Add(wreath).Add(rosette).Add(clock);
        return row;
    }

    static Node Entrances(SmallWidgetsScreen screen)
    {
        var row = new Node("Entrances") { Size = new(1000, 260) }.With(Stack.Row(50));
        row.Position = new(0, -40);

        var ring = Kit.Picture("Widgets[RingTrack]", new(220), "Ring");
        var fill = Kit.Picture("Widgets[RingFill]", new(220), "Fill");
        var fillPicture = fill.GetComponent<Picture>()!;
        fillPicture.Mode = PictureMode.Filled;
        fillPicture.FillMethod = FillMethod.Radial;
        fillPicture.FillReversed = true;
        // Starts empty; OnStart later calls SetValue(0.65f, 0.8f), and OnFrame passes the updates
        // on because CircleFillArea is driven by its owner.
        fillPicture.FillAmount = 0;
        var head = Kit.Picture("Widgets[RingHead]", new(220), "Head");
        ring.Add(fill).Add(head);
        // This label is fixed text and does not follow the ring. It agrees with the 0.65 given in
        // OnStart only because both are written that way, so change them together.
        ring.Add(new Node("Percent").With(new Label(Texts.Resolve("Common.65%"), Styles.Counter with { Size = 50 })
        { Wrap = false }).Fill());
        screen._ring = ring.AddComponent(new CircleFillArea { fillImage = fillPicture, head = head });
        screen._ring.OnReset();

        // The component is made first and handed to Create, which has to set its parts: OnStart
        // uses timer and slider without a null check, as the lockText line below does for the
        // locked entrance.
        screen._entrance = new MapButtonBase();
        var spin = MapButtonBase.Create(screen._entrance, "Wheel", "SpinEntrance");
        var badge = Kit.Badge("1");
        badge.Anchor = new(0.5f, 1);
        badge.Position = new(-62, -22);
        badge.AddComponent<UIAnimUtil>();
        spin.Add(badge);

        screen._locked = new MapButtonBase();
        var locked = MapButtonBase.Create(screen._locked, "Trophy", "LeagueEntrance");
        screen._lockedGrey = locked.Find("Button")!.AddComponent<GreyShow>();
        // The locked look is made by switching the template's children. They are found by path, so
        // renaming one in MapButtonBase makes Find return nothing and the call on it throw.
        locked.Find("Button/Icon")!.SetActive(false);
        locked.Find("Timer")!.SetActive(false);
        locked.Find("Progress")!.SetActive(false);
        locked.Find("Lock")!.SetActive(true);
        screen._locked.lockText!.SetTerm("Quillmere.Level 20");

        var avatar = new Node("Avatar") { Size = new(170, 170) };
        var portrait = new Node("Portrait").With(new Picture { PreserveAspect = true }).Fill();
        portrait.SetActive(false);
        var punch = new Particles
        {
            Address = "Spark",
            Loop = false,
            PlayOnStart = false,
            Duration = 0.1f,
            Rate = 0,
            Speed = (160, 260),
            Lifetime = (0.3f, 0.5f),
            StartSize = (18, 26),
            EndSize = 0,
        };
        // With Rate 0 and no looping, the particles come from this one burst of 8 at time 0. They
        // live 0.3 to 0.5 seconds, so they outlast the 0.1 second Duration.
        punch.Bursts.Add(new ParticleBurst(0, 8));
        avatar.Add(portrait).Add(new Node("Punch").With(punch));
        // The invisible box makes the full 170 by 170 square answer taps, whether or not the
        // portrait picture is showing.
        avatar.With(new Box { Color = SKColors.Transparent, HitTarget = true });
        screen._portrait = avatar.AddComponent(new HeadPortrait
        {
            m_PortraitImage = portrait.GetComponent<Picture>(),
            m_PunchEffect = punch,
        });
        // The handler reads _portrait when the tap comes, not when it is registered.
        avatar.AddComponent<Button>().Clicked += () => screen._portrait.Punch();
        avatar.SetActive(false);

        row.Add(ring).Add(spin).Add(locked).Add(avatar);
        return row;
    }

    static Node Rewards(SmallWidgetsScreen screen)
    {
        var well = Kit.Well(new(900, 330), "Rewards");
        well.Position = new(0, -400);
        var heading = new Node("Heading") { Size = new(820, 100) };
        heading.Anchor = new(0.5f, 1);
        heading.Position = new(0, -50);
        heading.With(new Label(Texts.Resolve("Common.Your rewards"), Styles.OnScene(60)) { Wrap = false })
            .With(new UIImageGradient
            {
                gradientColor = [new(0, SKColors.White), new(0.45f, Palette.Light(Tone.Yellow)),
                    new(1, Palette.Base(Tone.Orange))],
            });
        well.Add(heading);
        var cells = new Node("Cells") { Size = new(860, 220) }.With(Stack.Row(60));
        cells.Anchor = new(0.5f, 0);
        cells.Position = new(0, 125);
        (TotalItemData, int)[] rewards = [(TotalItemData.Coin, 250), (TotalItemData.PropGrab, 90), (TotalItemData.Star, 5)];
        // The array order is both the order in the row and the order in _cells. Three cells of 200
        // with two gaps of 60 take 720 of the 860 width; a fourth would need 980.
        foreach (var (item, count) in rewards)
            cells.Add(Cell(screen, item, count));
        well.Add(cells);
        return well;
    }

    static Node Cell(SmallWidgetsScreen screen, TotalItemData item, int count)
    {
        var cell = new Node("Item_" + ItemTemplate.GetRewardImageName(item)) { Size = new(200, 210) };
        var icon = new Node("Icon") { Size = new(130, 130) }.With(new Picture { PreserveAspect = true });
        icon.Position = new(0, 25);
        // Empty until OnStart calls Init. Without wrapping, a long count shrinks to fit the 200
        // width instead of breaking onto a second line.
        var text = new Node("Count") { Size = new(200, 60) }
            .With(new Label("", Styles.OnScene(50)) { Wrap = false, ShrinkToFit = true });
        cell.Add(icon).Add(text);
        var template = cell.AddComponent(new ItemTemplate
        {
            ItemImage = icon.GetComponent<Picture>(),
            ItemText = text.GetComponent<Label>(),
        });
        template.ChangePos(1);
        // OnStart fills the cells from this list and OnDestroyed releases them through it, so a
        // cell that is not added here would get neither call.
        screen._cells.Add((template, item, count));
        return cell;
    }

    static Node Buttons(SmallWidgetsScreen screen)
    {
        // Two buttons of 400 and a gap of 40 take 840 of the 1000 width, so a third of that size
        // would not fit.
        var row = new Node("Buttons") { Size = new(1000, 200) }.With(Stack.Row(40));
        row.Anchor = new(0.5f, 0);
        row.Position = new(0, 170);
        var jolt = Kit.Button("Common.Jolt", Tone.Orange, new(400, 184), "Jolt_Btn", 76);
        jolt.GetComponent<Button>()!.Clicked += screen.Jolt;
        var sway = Kit.Button("Common.Sway", Tone.Green, new(400, 184), "Sway_Btn", 76);
        sway.GetComponent<Button>()!.Clicked += screen.Sway;
        row.Add(jolt).Add(sway);
        return row;
    }
}
