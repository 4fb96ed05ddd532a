/*
 * Covers a set of small widgets that share no state: reward cells, a filling ring, a pop-in, a
 * clock hand, a map entrance, mirrored pictures, start clips, a lose panel, an avatar and bent
 * text. Each test builds its own game and nodes, drives the widget by direct calls or by steps and
 * seconds of game time, and reads back the nodes. Where a widget loads sprites, the asset
 * reference counts show that it gives back what it took. Private subclasses stand in for abstract
 * bases that need a concrete type.
 */
using Quillmere.Engine.Assets;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework.Download;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.Map.Widgets;
using Quillmere.Game.Tests.Framework;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Tests.UI.Widgets;

public sealed class SmallWidgetTests
{
    /// <summary>
    /// Kind 6 counts minutes and leaves out a part that is zero: 60 is "1h", 59 is "59min" and 61
    /// is "1h 1m". Kind 1 is the bare number; the kinds 7 and 4 put a space before it.
    /// </summary>
    [Theory]
    [InlineData(1, 250, "250")]
    [InlineData(6, 60, "1h")]
    [InlineData(6, 59, "59min")]
    [InlineData(6, 61, "1h 1m")]
    [InlineData(6, 90, "1h 30m")]
    [InlineData(6, 120, "2h")]
    [InlineData(7, 5, " 5")]
    [InlineData(4, 3, " 3")]
    public void A_reward_cell_reads_coins_bare_endless_lives_as_a_duration_and_the_rest_after_a_space(
        int kind, int count, string text) => Assert.Equal(text, ItemTemplate.CountText(kind, count));

    /// <summary>
    /// A kind without a name of its own, such as 11, falls back to its number as text.
    /// </summary>
    [Theory]
    [InlineData(1, "Coin1")]
    [InlineData(4, "Prop_ChangeGroup")]
    [InlineData(5, "Life")]
    [InlineData(6, "LifeEndless")]
    [InlineData(7, "Star")]
    [InlineData(3, "Prop_ChangePos")]
    [InlineData(11, "11")]
    public void A_reward_cell_names_its_icon_by_the_kind(int kind, string sprite)
        => Assert.Equal(sprite, ItemTemplate.GetRewardImageName(new TotalItemData(kind, 0, kind)));

    [Fact]
    public void A_reward_cell_gives_back_its_icon_before_loading_the_next_and_when_it_goes()
    {
        using var assets = new AssetGame();
        var label = new Label();
        var picture = new Picture();
        var cell = new ItemTemplate { ItemImage = picture, ItemText = label };
        assets.Runtime.Root.Add(new Node("Cell", new Node("Count").With(label)).With(picture).With(cell));
        cell.Show("Dot", 1, 250);
        assets.Step(3);
        Assert.Equal("Dot", picture.Sprite?.Address);
        Assert.Equal(1, assets.References("Dot"));

        cell.Show("Kit[Dot]", 6, 90);
        // Checked before any step: the old icon goes back inside Show itself and does not wait for
        // the next one to arrive.
        Assert.Equal(0, assets.References("Dot"));
        assets.Step(3);
        Assert.Equal("1h 30m", label.Text);
        Assert.Equal(1, assets.References("Kit[Dot]"));

        cell.ChangePos(3);
        Assert.Equal(new Vector2(0, -95), label.Node.Position);
        cell.ChangePos(4);
        Assert.Equal(new Vector2(0, -95), label.Node.Position);

        cell.Node.Destroy();
        assets.Step();
        Assert.Equal(0, assets.References("Kit[Dot]"));
    }

    /// <summary>
    /// The fill picture sits on the ring's own node and the head is its child. The delta of 10 is
    /// the extra angle by which the head runs ahead of the fill.
    /// </summary>
    static (CircleFillArea Ring, Picture Fill, Node Head) Ring(WidgetGame game)
    {
        var fill = new Picture { Mode = PictureMode.Filled, FillMethod = FillMethod.Radial };
        var head = new Node("Head");
        var ring = new CircleFillArea { fillImage = fill, head = head, delta = 10 };
        game.Stage.Add(new Node("Ring", head).With(fill).With(ring));
        return (ring, fill, head);
    }

    [Fact]
    public void A_ring_set_at_once_shows_the_value_and_ignores_a_lower_one_while_a_timed_fill_lands_in_its_band()
    {
        using var game = new WidgetGame(sound: false);
        var (ring, fill, head) = Ring(game);
        var done = 0;
        ring.onCompleteAction = () => done++;
        // A time of zero applies the value and calls the completion inside SetValue, with no
        // update. The head then stands at -(180 + 10) = -190 degrees.
        ring.SetValue(0.5f, 0);
        Assert.Equal((0.5f, 0.5f, 1), (fill.FillAmount, ring.CurrentValue, done));
        Assert.Equal(-(0.5f * 360 + 10), head.Rotation, 3);
        // A target below the present 0.5 is dropped: the target stays, and half a second of
        // updates does not move the fill.
        ring.SetValue(0.3f, 1);
        ring.OnUpdate(0.5f, 0.5f);
        Assert.Equal(0.5f, ring.TargetValue);
        Assert.Equal(0.5f, fill.FillAmount);

        ring.onCompleteAction = () => done++;
        // The target 2 is capped at 1, so a quarter of the one second gives 0.5 + 0.25 × 0.5 =
        // 0.625. During a timed fill the picture shows value × 0.8 + 0.105, here 0.605, which ends
        // at 0.905 and not at 1.
        ring.SetValue(2, 1);
        ring.OnUpdate(0.25f, 0.25f);
        Assert.Equal(0.625f, ring.CurrentValue, 4);
        Assert.Equal(0.625f * 0.8f + 0.105f, fill.FillAmount, 4);
        Assert.Equal(1, done);
        ring.OnUpdate(1, 1);
        Assert.Equal((1f, 2), (ring.CurrentValue, done));
        Assert.Equal(0.905f, fill.FillAmount, 4);
        // An update after the end must not report completion again.
        ring.OnUpdate(1, 1);
        Assert.Equal(2, done);

        // Reset puts the head at -90, not at the -10 that the angle formula would give for a value
        // of zero.
        ring.OnReset();
        Assert.Equal((0f, 0f, 0f, -90f), (ring.TargetValue, ring.CurrentValue, fill.FillAmount, head.Rotation));
    }

    [Fact]
    public void A_pop_in_cut_short_ends_at_nothing_and_starts_again_from_nothing()
    {
        using var game = new WidgetGame(sound: false);
        var node = new Node("Badge");
        var pop = new UIAnimUtil { TargetScale = new(1.5f) };
        game.Stage.Add(node.With(pop));
        game.Seconds(0.1f);
        // Strictly between nothing and the full 1.5, which proves that the pop-in is under way
        // before it is cut.
        Assert.InRange(node.Scale.X, 0.01f, 1.49f);
        node.SetActive(false);
        game.Step();
        Assert.Equal(Vector2.Zero, node.Scale);
        // The scale must be zero at once on reactivation, before any step, or the badge would
        // flash at an old size.
        node.SetActive(true);
        Assert.Equal(Vector2.Zero, node.Scale);
        // The whole pop-in fits in 0.45 s when it starts afresh.
        game.Seconds(0.45f);
        Assert.Equal(new Vector2(1.5f), node.Scale);
    }

    [Fact]
    public void A_clock_hand_waits_a_second_then_steps_a_quarter_turn_a_second_and_stops_when_disabled()
    {
        using var game = new WidgetGame(sound: false);
        // A start of 10 shows that turns are added to the hand's own rotation: after the first
        // still second it goes to 10 - 90 = -80, then to -170.
        var hand = new Node("Hand") { Rotation = 10 };
        var clock = new ClockAnimControl { ClockPointer = hand };
        game.Stage.Add(new Node("Clock", hand).With(clock));
        game.Seconds(1);
        Assert.Equal(10, hand.Rotation, 1);
        game.Seconds(1);
        Assert.Equal(-80, hand.Rotation, 1);
        game.Seconds(1);
        Assert.Equal(-170, hand.Rotation, 1);
        clock.Enabled = false;
        var stopped = hand.Rotation;
        game.Seconds(1);
        Assert.Equal(stopped, hand.Rotation);
    }

    /// <summary>
    /// Counts clicks, so a tap that reaches the entrance can be told from one that is blocked.
    /// </summary>
    sealed class Entrance : MapButtonBase
    {
        public int Clicks;

        public override void OnButtonClick() => Clicks++;
    }

    [Fact]
    public void An_entrance_answers_taps_until_covered_or_reset_and_its_warning_sign_shakes_only_while_shown()
    {
        using var game = new WidgetGame();
        var form = new Entrance();
        var root = MapButtonBase.Create(form, "Kit[Badge]", "Entrance");
        game.Stage.Add(root);
        game.Step();
        form.OnInit(null, null, null);
        var face = root.Find("Button")!;
        game.Tap(face);
        game.Step(5);
        Assert.Equal(1, form.Clicks);

        form.OnCover();
        game.Tap(face);
        game.Step(5);
        Assert.Equal(1, form.Clicks);
        // Uncovered again so that the last tap of the test is blocked by the reset alone and not
        // by a cover still in force.
        form.OnReveal();

        var sign = form.warningSign!.Node;
        var rest = sign.Rotation;
        form.SetWarningSign(true);
        game.Step(4);
        Assert.True(sign.ActiveSelf);
        Assert.NotEqual(rest, sign.Rotation);
        // The second show comes while the sign is tilted by its shake. If it took that tilt for
        // the resting angle, the hide would leave the sign crooked.
        form.SetWarningSign(true);
        form.SetWarningSign(false);
        Assert.False(sign.ActiveSelf);
        Assert.Equal(rest, sign.Rotation);

        form.OnReset();
        game.Tap(face);
        game.Step(5);
        Assert.Equal(1, form.Clicks);
        form.OnHide(null, null);
        Assert.False(root.ActiveSelf);
    }

    /// <summary>
    /// The drawing is 60 × 80, so Double makes the node 120 × 80 in one row and Quad makes it 120 ×
    /// 160 in two, whatever size the node had before.
    /// </summary>
    [Theory]
    [InlineData(ImageGhostExtension.Type.Double, 2, 1)]
    [InlineData(ImageGhostExtension.Type.Quad, 4, 2)]
    public void A_half_or_a_quarter_is_mirrored_into_the_other_parts_and_the_node_grows_to_hold_them(
        ImageGhostExtension.Type type, int parts, int rows)
    {
        const string Svg =
            """<svg xmlns="http://www.w3.org/2000/svg" width="60" height="80"><rect width="60" height="80"/></svg>""";
        using var game = new WidgetGame(sound: false,
            content: new Dictionary<string, string> { ["art/Kit/Half.svg"] = Svg });
        var picture = new Picture { Address = "Kit[Half]" };
        var node = new Node("Ornament") { Size = new(100, 100) }.With(picture);
        game.Stage.Add(node.With(new ImageGhostExtension { GhostType = type }));
        game.Step(2);
        var ghost = node.GetComponent<ImageGhostExtension>()!;
        Assert.Equal(new Vector2(120, 80 * rows), node.Size);
        // The picture's own drawing is off while the parts stand in for it, or it would show
        // behind them.
        Assert.False(picture.Enabled);
        Assert.Equal(parts, ghost.Parts.Count(p => p.ActiveSelf));
        Assert.Equal(new Vector2(1, 1), ghost.Parts[0].Scale);
        // Mirroring is a negative scale: the second part is flipped across, and in a Quad the
        // fourth is flipped both ways.
        Assert.Equal(new Vector2(-1, 1), ghost.Parts[1].Scale);
        Assert.True(ghost.Parts[0].Position.X < 0 && ghost.Parts[1].Position.X > 0);
        if (rows == 2) Assert.Equal(new Vector2(-1, -1), ghost.Parts[3].Scale);
        Assert.All(ghost.Parts, p => Assert.Equal(new Vector2(60, 80), p.Size));

        ghost.Enabled = false;
        Assert.True(picture.Enabled);
        Assert.DoesNotContain(ghost.Parts, p => p.ActiveSelf);
    }

    [Fact]
    public void A_template_s_looping_start_clip_plays_once()
    {
        using var game = new WidgetGame(sound: false);
        // The clip loops, so by itself it would run on. At 0.75 s a second round would be halfway
        // at scale 0.5, whereas one round leaves the node at 1.
        var clip = Clip.Build("open", 0.5f).Scale("", (0, 0), (0.5f, 1)).Looping();
        var player = new ClipPlayer(clip) { PlayOnStart = "open" };
        var node = new Node("Spark").With(player).With(new SkeletonViewControl());
        game.Stage.Add(node);
        game.Seconds(0.25f);
        Assert.True(player.IsPlaying);
        game.Seconds(0.5f);
        Assert.False(player.IsPlaying);
        Assert.Equal(Vector2.One, node.Scale);
    }

    /// <summary>
    /// Supplies the show method that the base leaves to its subclasses; the closing under test is
    /// the base's own.
    /// </summary>
    sealed class LosePanel : BaseGameFailPanel
    {
        public override void ShowFailPanel(Action? finishAction) => Node.SetActive(true);
    }

    [Fact]
    public void Closing_a_lose_panel_hides_it_before_it_reports()
    {
        using var game = new WidgetGame(sound: false);
        var panel = new LosePanel();
        game.Stage.Add(new Node("Panel").With(panel));
        // Starts as null so that a callback that never ran fails the check as well as one that saw
        // the panel still shown.
        bool? shownWhenTold = null;
        panel.CloseFailPanel(() => shownWhenTold = panel.Node.ActiveSelf);
        Assert.False(shownWhenTold);
        Assert.Equal(GameFailPanelPriorityType.None, panel.PriorityType);
    }

    [Fact]
    public void An_avatar_shows_the_player_s_portrait_and_gives_back_the_one_it_showed_and_its_own_when_released()
    {
        const string Dot = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><circle r="4"/></svg>""";
        using var game = new FrameworkGame(new Dictionary<string, string>
        {
            ["art/Portraits/HeadPortrait_3_3.svg"] = Dot,
            ["art/Portraits/Old.svg"] = Dot,
        });
        var player = new PlayerDataComponent();
        game.AddRoot(new EventComponent(), new TaskComponent(), new DownloadComponent(), new ResourceComponent(), player);
        // The portrait number 3 leads to the sprite HeadPortrait_3_3, which is why the content
        // holds a drawing of that name.
        player.HeadPortrait = 3;
        var assets = game.Runtime.Assets;
        var image = new Picture();
        var portrait = new HeadPortrait { m_PortraitImage = image };
        var widget = new Node("Avatar", new Node("Image").With(image)).With(portrait);
        widget.SetActive(false);
        image.Node.SetActive(false);
        game.Runtime.Root.Add(widget);
        // Loading takes a reference to the old sprite, which the avatar must give back when it
        // replaces the picture.
        image.Sprite = assets.Load<Sprite>("Old");

        portrait.Initialize();
        Assert.True(widget.ActiveSelf);
        // The widget shows at once, but its image stays hidden until the new sprite has arrived,
        // so the old portrait is not seen meanwhile.
        Assert.False(image.Node.ActiveSelf);
        game.Step(3);
        Assert.True(image.Node.ActiveSelf);
        Assert.Equal("HeadPortrait_3_3", image.Sprite?.Address);
        Assert.Equal(0, assets.ReferenceCount("Old"));

        // The scale is off 1 after three steps and back at exactly 1 by the thirteenth.
        portrait.Punch();
        game.Step(3);
        Assert.NotEqual(Vector2.One, widget.Scale);
        game.Step(10);
        Assert.Equal(Vector2.One, widget.Scale);

        portrait.Release();
        Assert.Equal(0, assets.ReferenceCount("HeadPortrait_3_3"));
        Assert.Null(image.Sprite);
        Assert.False(image.Node.ActiveSelf || widget.ActiveSelf);
    }

    [Fact]
    public void Text_round_a_circle_keeps_each_character_s_height_over_the_line_as_height_over_the_circle()
    {
        var centre = new Vector2(0, -300);
        var (top, upright) = CircleTextMesh.Bend(new(0, 0), centre, 300);
        Assert.Equal(Vector2.Zero, top);
        Assert.Equal(0, upright);
        // A quarter of the circumference along the line is a quarter turn clockwise.
        var (side, turned) = CircleTextMesh.Bend(new(MathF.PI * 150, 20), centre, 300);
        Assert.Equal(320, side.X, 2);
        Assert.Equal(-300, side.Y, 2);
        Assert.Equal(-90, turned, 3);
    }

    [Fact]
    public void Bent_text_stands_its_characters_on_the_circle_and_gives_the_label_back_when_off()
    {
        using var game = new WidgetGame(sound: false);
        var label = new Label("AHA", new TextStyle { Size = 60 }) { Wrap = false };
        var bend = new CircleTextMesh { radius = 200 };
        game.Stage.Add(new Node("Title") { Size = new(600, 100) }.With(label).With(bend));
        game.Step(2);
        // The label stops drawing while the bent characters take its place, otherwise the text
        // would appear twice.
        Assert.False(label.Enabled);
        var chars = bend.Characters.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(3, chars.Count);
        // The middle letter tops the circle; its neighbours lean away from it, alike.
        Assert.Equal(0, chars[1].Rotation, 2);
        Assert.True(chars[0].Rotation > 0 && chars[2].Rotation < 0);
        Assert.Equal(chars[0].Position.Y, chars[2].Position.Y, 1);
        // The middle letter is at the top, so the centre lies one radius, 200, straight below it.
        // The distances are compared to the nearest whole unit.
        var centre = new Vector2(chars[1].Position.X, chars[1].Position.Y - 200);
        Assert.All(chars, c => Assert.Equal(200, Vector2.Distance(centre, c.Position), 0));

        bend.Enabled = false;
        Assert.True(label.Enabled);
        Assert.DoesNotContain(bend.Characters, c => c.ActiveSelf);
    }

    [Fact]
    public void A_layer_changer_draws_its_node_in_its_own_layer()
    {
        using var game = new WidgetGame(sound: false);
        var node = new Node("Effect")
            .With(new MeshRendererLayerChanger { sortingLayerName = "Effect", sortingOrder = 12 });
        game.Stage.Add(node);
        // Read without a step: joining the stage is enough to apply the order.
        Assert.Equal(12, node.SortingOrder);
    }
}
