/*
 * Drives the motion and picture widgets on a small stage and checks what they leave on their
 * nodes: poses, sizes, sprites, texts and clip frames. The usual test hangs a widget on a node,
 * adds the node to the Stage of a WidgetGame, then moves time on with Step or Seconds and reads
 * the state in between. The amounts of time are picked to fall clear of the moment a widget
 * changes state, so a changed duration means working them out again. The curve checks need no game
 * at all.
 */
using System.Collections;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.UI.Motion;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Tests.UI.Widgets;

public sealed class MotionHelperTests
{
    // One cycle of 0.2 s is 12 updates at 60 a second.
    const int Cycle = 12;

    /// <summary>
    /// The start pose is neither at the origin nor unturned, so a return to it can be told from a
    /// reset to zero. The caller sets any other fields first and then calls OnInit itself.
    /// </summary>
    static ObjectShaker AddShaker(WidgetGame game, bool loop = false, bool fixShake = false)
    {
        var shaker = new ObjectShaker { positionShake = new(12, 0), angleShake = 6, loop = loop, fixShake = fixShake };
        game.Stage.Add(new Node("Sign") { Position = new(100, 50), Rotation = 3 }.With(shaker));
        return shaker;
    }

    /// <summary>
    /// In cycle c the strength is (6 - c) / 6 of the full one: the position shake of 12 goes 10, 8,
    /// 6, 4, 2 and the angle shake of 6 goes 5, 4, 3, 2, 1. With fixShake both stay full.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shake_decays_by_cycle_unless_fixed_and_ends_exactly_at_its_start_pose(bool fixShake)
    {
        using var game = new WidgetGame();
        var shaker = AddShaker(game, fixShake: fixShake);
        shaker.OnInit();
        // Three updates put the later checks a quarter of the way into a cycle, so rounding in the
        // summed time cannot carry curCycle over a boundary.
        game.Step(3);
        Assert.NotEqual(new Vector2(100, 50), shaker.Node.Position);
        for (var c = 1; c < shaker.cycleCount; c++)
        {
            game.Step(Cycle);
            Assert.Equal(c, shaker.curCycle);
            var decay = fixShake ? 1 : (6f - c) / 6f;
            Assert.Equal(12 * decay, shaker.curPositonShake.X, 3);
            Assert.Equal(6 * decay, shaker.curAngleShake, 3);
        }
        // The loop stops after 3 + 5 * 12 = 63 updates; these 12 make 75, past the 72 of six
        // cycles. The pose is compared without tolerance, so fading out close to it would not do.
        game.Step(Cycle);
        Assert.Equal(6, shaker.curCycle);
        Assert.Equal(new Vector2(100, 50), shaker.Node.Position);
        Assert.Equal(3, shaker.Node.Rotation);
        game.Step(Cycle);
        Assert.Equal(new Vector2(100, 50), shaker.Node.Position);
    }

    [Fact]
    public void A_looping_shake_starts_over_after_its_pause()
    {
        using var game = new WidgetGame();
        var shaker = AddShaker(game, loop: true);
        shaker.shakeBetweenTime = 0.5f;
        shaker.OnInit();
        // Six cycles take 72 updates; two more put the shaker inside its pause, where curCycle
        // rests at 6.
        game.Step(6 * Cycle + 2);
        Assert.Equal(6, shaker.curCycle);
        game.Seconds(0.4f);
        Assert.Equal(6, shaker.curCycle);
        Assert.Equal(new Vector2(100, 50), shaker.Node.Position);
        // With the two updates already spent in the pause, this last 0.1 s carries it past 0.5 s.
        // The cycle count and the strength then start afresh, at 0 and the full 12.
        game.Seconds(0.1f);
        Assert.Equal(0, shaker.curCycle);
        Assert.Equal(12, shaker.curPositonShake.X);
        var widest = 0f;
        for (var i = 0; i < Cycle; i++)
        {
            // One sample an update need not land on the peak of the swing, so more than 11 of the
            // full 12 is enough.
            game.Step();
            widest = MathF.Max(widest, MathF.Abs(shaker.Node.Position.X - 100));
        }
        Assert.True(widest > 11, $"swung only {widest}");
    }

    /// <summary>
    /// OnInit on a hidden node sets deferredShake and moves nothing. Showing the node clears the
    /// flag at once, before any update, and the shake runs from there. OnReset stops it part-way
    /// and restores both position and rotation.
    /// </summary>
    [Fact]
    public void A_shake_asked_for_on_a_hidden_node_waits_until_the_node_is_shown_and_a_reset_puts_it_back()
    {
        using var game = new WidgetGame();
        var shaker = AddShaker(game);
        shaker.Node.SetActive(false);
        shaker.OnInit();
        Assert.True(shaker.deferredShake);
        game.Step(5);
        Assert.Equal(new Vector2(100, 50), shaker.Node.Position);

        shaker.Node.SetActive(true);
        Assert.False(shaker.deferredShake);
        game.Step(3);
        Assert.NotEqual(new Vector2(100, 50), shaker.Node.Position);

        shaker.OnReset();
        game.Step(3);
        Assert.Equal(new Vector2(100, 50), shaker.Node.Position);
        Assert.Equal(3, shaker.Node.Rotation);
    }

    /// <summary>
    /// The entries count on one timer. The first is shown at 0.5 s and, being a loop entry, sets
    /// the timer back, so the second needs a further 1 s and comes at about 1.5 s. The third, with
    /// a delay of 0, stays hidden throughout.
    /// </summary>
    [Fact]
    public void A_looping_entry_restarts_the_shared_timer_so_later_entries_wait_for_it()
    {
        using var game = new WidgetGame();
        var first = new Node("First");
        var second = new Node("Second");
        var never = new Node("Never");
        var delay = new SetDelayTime
        {
            delayObj =
            [
                new() { delayTime = 0.5f, delayObject = first, isLoop = true },
                new() { delayTime = 1f, delayObject = second },
                new() { delayTime = 0, delayObject = never },
            ],
        };
        game.Stage.Add(new Node("Panel", first, second, never).With(delay));
        game.Step();
        Assert.False(first.ActiveSelf || second.ActiveSelf || never.ActiveSelf);

        game.Seconds(0.55f);
        Assert.True(first.ActiveSelf);
        // About 1.4 s have passed by now: more than the second entry's own 1 s, yet short of the
        // 1.5 s that the restart makes of it. The next 0.15 s cross that mark.
        game.Seconds(0.85f);
        Assert.False(second.ActiveSelf);
        game.Seconds(0.15f);
        Assert.True(second.ActiveSelf);
        Assert.False(never.ActiveSelf);

        delay.Node.SetActive(false);
        delay.Node.SetActive(true);
        Assert.False(first.ActiveSelf || second.ActiveSelf);
    }

    [Fact]
    public void A_node_moved_on_enable_starts_at_its_start_and_lands_at_its_end_after_delay_and_duration()
    {
        using var game = new WidgetGame();
        var move = new UIEnableMove { startPos = new(0, -300), endPos = new(0, 200), delay = 0.25f };
        var node = new Node("Panel") { Position = new(50, 50) };
        // Hidden before it joins the stage, the node is enabled by the SetActive call below and
        // not by being added.
        node.SetActive(false);
        game.Stage.Add(node.With(move));
        node.SetActive(true);
        game.Step(2);
        Assert.Equal(new Vector2(0, -300), node.Position);
        Assert.True(move.isMoving);
        // With the two updates before it this comes to about 0.23 s, still inside the delay of
        // 0.25 s. The node waits at startPos, and isMoving is true even while it waits.
        game.Seconds(0.2f);
        Assert.Equal(new Vector2(0, -300), node.Position);
        game.Seconds(0.6f);
        Assert.Equal(new Vector2(0, 200), node.Position);
        Assert.False(move.isMoving);
    }

    /// <summary>
    /// Records a white square and wraps it as a sprite, so a test has a picture of known size
    /// without any asset file.
    /// </summary>
    static Sprite Square(string address, int size)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(0, 0, size, size));
        canvas.DrawRect(0, 0, size, size, new SKPaint { Color = SKColors.White });
        return Sprite.FromPicture(address, recorder.EndRecording());
    }

    [Fact]
    public void A_sprite_swap_ignores_an_index_past_the_set_and_a_name_not_in_it()
    {
        using var game = new WidgetGame();
        var small = Square("Kit[Small]", 20);
        var big = Square("Kit[Big]", 80);
        var picture = new Picture(small);
        var swap = new ChangeSprite { SpriteArray = [small, big] };
        var node = new Node("Icon") { Size = new(40, 40) }.With(picture).With(swap);
        game.Stage.Add(node);

        // With false the node keeps its own 40 by 40 although the sprite is 80 wide; with true, as
        // in the call by name below, it takes the size of the sprite.
        swap.ChangeImageToIndex(1, false);
        Assert.Same(big, picture.Sprite);
        Assert.Equal(new Vector2(40, 40), node.Size);
        // The set holds two sprites, so 2 is the first index past its end.
        swap.ChangeImageToIndex(2, true);
        Assert.Same(big, picture.Sprite);
        swap.ChangeImageToName("Kit[Small]", true);
        Assert.Same(small, picture.Sprite);
        Assert.Equal(new Vector2(20, 20), node.Size);
        swap.ChangeImageToName("Kit[Missing]", false);
        Assert.Same(small, picture.Sprite);
    }

    [Fact]
    public void Grey_out_draws_the_picture_through_its_material_and_back()
    {
        // Four rows of five numbers, one row for each output channel: the first makes red out of
        // half the red and half the green. Handing it in as content keeps the test free of the
        // shipped numbers.
        const string Grey = """{ "matrix": [0.5,0.5,0,0,0, 0.5,0.5,0,0,0, 0.5,0.5,0,0,0, 0,0,0,1,0] }""";
        using var game = new WidgetGame(content: new Dictionary<string, string> { ["config/Shader/Grey.json"] = Grey });
        var picture = new Picture();
        var grey = new GreyShow();
        game.Stage.Add(new Node("Icon").With(picture).With(grey));
        grey.ShowGrey();
        Assert.Equal([0.5f, 0.5f, 0, 0, 0], picture.ColorMatrix![..5]);
        grey.RemoveGrey();
        Assert.Null(picture.ColorMatrix);
    }

    [Fact]
    public void The_shipped_grey_material_keeps_lightness_and_alpha_and_drops_colour()
    {
        using var game = Quillmere.Driver.GameDriver.Start();
        var matrix = game.Run(() => ColorMaterial.Load(GreyShow.GreyAddress))!.Matrix;
        // Red, green and blue come out alike, weighted to sum to one; alpha passes through.
        Assert.Equal(matrix[0..5], matrix[5..10]);
        Assert.Equal(matrix[0..5], matrix[10..15]);
        Assert.Equal(1, matrix[0] + matrix[1] + matrix[2], 3);
        Assert.Equal([0, 0, 0, 1, 0], matrix[15..20]);
    }

    [Theory]
    [InlineData("idle,open", "open")]
    [InlineData("active,idle,open", "active")]
    [InlineData("idle,active", "active")]
    [InlineData("", "")]
    public void The_active_clip_is_the_one_named_active_else_the_last(string names, string active)
    {
        using var game = new WidgetGame();
        var player = new ClipPlayer();
        // RemoveEmptyEntries makes an empty list of names give a player with no clips, not one
        // with a nameless clip.
        foreach (var name in names.Split(',', StringSplitOptions.RemoveEmptyEntries))
            player.Add(Clip.Build(name, 1).Scale("", (0, 1), (1, 2)));
        game.Stage.Add(new Node("Chest").With(player));
        Assert.Equal(active, AnimationExtension.GetActiveSkeletonName(player));
    }

    [Fact]
    public void Posing_the_active_clip_shows_its_first_middle_or_last_frame_and_holds_it()
    {
        using var game = new WidgetGame();
        // The scale runs from 1 to 3 over the clip, so the first frame reads 1, the middle 2 and
        // the last 3.
        var player = new ClipPlayer(Clip.Build("open", 1).Scale("", (0, 1), (1, 3)));
        var chest = new Node("Chest").With(player);
        game.Stage.Add(chest);
        AnimationExtension.SetToEnd(player);
        // Updates pass before the scale is read, because a player still running would leave the
        // posed frame.
        game.Step(5);
        Assert.Equal(new Vector2(3), chest.Scale);
        AnimationExtension.SetToMid(player, 0.5f);
        Assert.Equal(new Vector2(2), chest.Scale);
        AnimationExtension.SetToFirst(player);
        game.Step(5);
        Assert.Equal(new Vector2(1), chest.Scale);
        Assert.False(player.IsPlaying);
    }

    /// <summary>
    /// SliderFill only returns a routine; a component on the stage has to run it so that the game's
    /// updates carry it forward.
    /// </summary>
    sealed class Host : Component
    {
        public void Run(IEnumerator body) => this.StartRoutine(body);
    }

    [Fact]
    public void A_slider_fill_reports_each_whole_number_once_and_completes_at_its_end_value()
    {
        using var game = new WidgetGame();
        var slider = new Slider();
        var host = new Host();
        game.Stage.Add(new Node("Bar") { Size = new(500, 40) }.With(slider).With(host));
        var numbers = new List<int>();
        var done = 0;
        // The bar goes from 0.2 to 0.5 while the number goes from 2 to 5. The number it starts
        // from is not reported, which leaves 3, 4 and 5.
        host.Run(AnimationExtension.SliderFill(slider, 0.2f, 0.5f, 2, 5, () => done++, numbers.Add));
        game.Step();
        Assert.Equal(0.2f, slider.Value, 2);
        game.Seconds(1.5f);
        Assert.Equal(0, done);
        game.Seconds(1.6f);
        Assert.Equal(1, done);
        Assert.Equal(0.5f, slider.Value, 4);
        Assert.Equal([3, 4, 5], numbers);
    }

    /// <summary>
    /// A curve takes the start value, the end value, the time passed and the duration, in that
    /// order. The name serves the failure message and picks out the in-out curves.
    /// </summary>
    public static TheoryData<string, Func<float, float, float, float, float>> Curves => new()
    {
        { "InOutQuart", AnimCurve.InOutQuart }, { "InoutCubic", AnimCurve.InoutCubic },
        { "InOutSine", AnimCurve.InOutSine }, { "InoutQuad", AnimCurve.InoutQuad },
        { "OutQuad", AnimCurve.OutQuad }, { "OutSine", AnimCurve.OutSine },
        { "InSine", AnimCurve.InSine }, { "OutCubic", AnimCurve.OutCubic },
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void Every_curve_runs_from_its_start_to_its_end_value_and_never_backwards(
        string name, Func<float, float, float, float, float> curve)
    {
        Assert.Equal(10, curve(10, 50, 0, 2), 3);
        Assert.Equal(50, curve(10, 50, 2, 2), 3);
        var before = 10f;
        for (var i = 1; i <= 20; i++)
        {
            var value = curve(10, 50, i * 0.1f, 2);
            Assert.True(value >= before - 1e-3f, $"{name} goes back at {i * 0.1f}");
            before = value;
        }
        // An in-out curve is symmetrical, so at half its time it stands halfway: (10 + 50) / 2 =
        // 30. Case is ignored because two of the names are spelt with a small o.
        if (name.StartsWith("InOut", StringComparison.OrdinalIgnoreCase)) Assert.Equal(30, curve(10, 50, 1, 2), 3);
    }

    /// <summary>
    /// Builds the tree under the counter's node: the output label, a mark label with alpha 0, and a
    /// hidden Char node whose label is the template for the digits. OnInit comes last, when the
    /// fields are set and the node is on the stage.
    /// </summary>
    static (CounterBloom Counter, Label Output) AddCounter(WidgetGame game)
    {
        var output = new Label();
        var mark = new Label();
        var template = new Node("Char").With(new Label());
        template.SetActive(false);
        var markNode = new Node("Mark") { Size = new(400, 80) }.With(mark);
        markNode.Alpha = 0;
        var counter = new CounterBloom
        {
            outputText = output,
            markText = mark,
            charText = template.GetComponent<Label>(),
        };
        game.Stage.Add(new Node("Counter", new Node("Output") { Size = new(400, 80) }.With(output), markNode, template)
            .With(counter));
        counter.OnInit(99);
        return (counter, output);
    }

    /// <summary>
    /// Only active children count, since a clone that has finished stays under the counter, hidden,
    /// until it is used again.
    /// </summary>
    static List<Node> Digits(CounterBloom counter)
    {
        var digits = new List<Node>();
        foreach (var child in counter.Node.Children) if (child.Name == "Digit" && child.ActiveSelf) digits.Add(child);
        return digits;
    }

    [Fact]
    public void A_counter_pops_in_only_the_digits_that_changed_or_are_new_and_keeps_them_for_reuse()
    {
        using var game = new WidgetGame();
        var (counter, output) = AddCounter(game);
        Assert.Equal("99", output.Text);

        // From 99 to 100 two digits change and one is new, so three clones start at maxSize. The
        // output keeps the old text until the pop is under way.
        counter.TextNumChange(100);
        var digits = Digits(counter);
        Assert.Equal(3, digits.Count);
        Assert.True(digits[0].Position.X < digits[1].Position.X && digits[1].Position.X < digits[2].Position.X);
        Assert.Equal(counter.maxSize, digits[0].Scale);
        Assert.Equal("99", output.Text);
        game.Seconds(0.12f);
        Assert.Equal("100", output.Text);
        game.Seconds(0.2f);
        Assert.Empty(Digits(counter));
        Assert.Equal(3, counter.charTextClones.Count);

        // Only the last digit differs between 100 and 101. Its clone is taken from the three idle
        // ones in charTextClones, which leaves two.
        counter.TextNumChange(101);
        digits = Digits(counter);
        Assert.Single(digits);
        Assert.Equal("1", digits[0].GetComponent<Label>()!.Text);
        Assert.Equal(2, counter.charTextClones.Count);

        // The same number again adds no clone; the one counted here is still popping from the call
        // before.
        counter.TextNumChange(101);
        Assert.Single(Digits(counter));
    }

    [Fact]
    public void Letter_spacing_widens_the_text_while_the_component_is_on()
    {
        using var game = new WidgetGame();
        var label = new Label("ABCD");
        var node = new Node("Title") { Size = new(600, 80) }.With(label);
        game.Stage.Add(node);
        var plain = label.PreferredSize!.Value.X;
        var spacing = new TextSpacing { Spacing = 10 };
        node.AddComponent(spacing);
        // Four letters have three gaps, so a spacing of 10 adds at least 30, and 20 adds at least
        // 60. Setting Spacing or Enabled takes effect without an update.
        Assert.True(label.PreferredSize!.Value.X >= plain + 30, $"{plain} -> {label.PreferredSize}");
        spacing.Spacing = 20;
        Assert.True(label.PreferredSize!.Value.X >= plain + 60);
        spacing.Enabled = false;
        Assert.Equal(plain, label.PreferredSize!.Value.X, 2);
    }

    [Fact]
    public void A_flown_copy_passes_every_route_point_and_is_handed_over_at_the_last()
    {
        using var game = new WidgetGame();
        var route = new Node("Route",
            new Node("A") { Position = new(0, -400) },
            new Node("B") { Position = new(300, 0) },
            new Node("C") { Position = new(0, 400) });
        var panel = new Node("Able") { Size = new(200, 200) };
        var layer = new Node("Layer", panel);
        var fly = new UIPathRoute { routeParent = route, ablePanel = panel };
        var item = new Node("Coin") { Size = new(40, 40) };
        game.Stage.Add(new Node("Fly", route, layer, item).With(fly));
        Node? hit = null;

        // The copy goes into the parent of ablePanel and starts at once on the first route point,
        // A, not at the point passed in. The call also changes the panel's height.
        var copy = fly.FlyEffectTo(item, new Vector2(0, -800), 1, node => hit = node);
        Assert.NotNull(copy);
        Assert.Same(layer, copy.Parent);
        Assert.Equal(new Vector2(0, -400), copy.WorldPosition);
        Assert.NotEqual(200, panel.Size.Y);
        var nearest = float.MaxValue;
        // A flight of 1 s is 60 updates; the limit of 70 leaves some room and keeps a flight that
        // never ends from hanging the test.
        for (var i = 0; i < 70 && hit is null; i++)
        {
            game.Step();
            nearest = MathF.Min(nearest, Vector2.Distance(copy.WorldPosition, new Vector2(300, 0)));
        }
        Assert.True(nearest < 10, $"passed B at {nearest}");
        Assert.Same(copy, hit);
        Assert.Equal(new Vector2(0, 400), copy.WorldPosition);
        // Without a route there is nothing to follow, so the result is null and no copy is made.
        Assert.Null(new UIPathRoute().FlyEffectTo(item, Vector2.Zero, 1, null));
    }
}
