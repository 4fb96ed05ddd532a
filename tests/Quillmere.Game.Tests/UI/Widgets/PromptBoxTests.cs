/*
 * Checks the prompt boxes: where bubble and pointer stand, how the box follows its content, and
 * when it pops in. Boxes come from their Create methods and are put under the root of an
 * AssetGame; Refresh measures and lays out at once, while ShowPromptBox also starts the pop-in
 * that game.Step carries on. An item box makes its slots over several updates and holds the pop-in
 * back until they are ready. GridOf goes round that by adding slots itself, and SlotsFromTemplate
 * goes through it.
 */
using Quillmere.Game.Tests.Framework;
using Quillmere.Game.UI.Widgets.Prompt;
using Quillmere.Game.UI.Widgets.Slots;

namespace Quillmere.Game.Tests.UI.Widgets;

public sealed class PromptBoxTests
{
    static readonly IEqualityComparer<Vector2> FuzzyVector = new VectorComparer();

    /// <summary>
    /// Two vectors count as equal when they lie less than 0.001 apart. Such vectors must not differ
    /// in hash, hence the one constant for all.
    /// </summary>
    sealed class VectorComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        public int GetHashCode(Vector2 v) => 0;
    }

    static T Add<T>(AssetGame game, Node node, Node? parent = null) where T : PromptBox
    {
        (parent ?? game.Runtime.Root).Add(node);
        return node.GetComponent<T>()!;
    }

    /// <summary>
    /// The pivot lies on the edge facing the target, so the box grows away from it: for Up it is
    /// (0.5, 0), the middle of the bottom edge. triangelOffset slides the box along that edge, in x
    /// for Up and Down and in y for Left and Right.
    /// </summary>
    [Theory]
    [InlineData(PromptBoxShowDirection.Up, 0, 220, 0.5f, 0, 30, 0, false, 0, 9, 0)]
    [InlineData(PromptBoxShowDirection.Down, 0, -220, 0.5f, 1, 30, 0, true, 0, 5, 0)]
    [InlineData(PromptBoxShowDirection.Left, -220, 0, 1, 0.5f, 0, 30, true, 5, 0, -90)]
    [InlineData(PromptBoxShowDirection.Right, 220, 0, 0, 0.5f, 0, 30, true, -4, 0, 90)]
    public void The_bubble_and_its_pointer_stand_on_the_side_asked_for(PromptBoxShowDirection side,
        float bodyX, float bodyY, float pivotX, float pivotY, float boxX, float boxY, bool pointsUp,
        float pointerX, float pointerY, float turn)
    {
        using var game = new AssetGame();
        // Inside a turned parent the pointer's turn still holds on the screen.
        var turned = new Node("Turned") { Rotation = 30 };
        game.Runtime.Root.Add(turned);
        var prompt = Add<TextPromptBox>(game, TextPromptBox.Create(), turned);
        prompt.triangelOffset = 30;
        prompt.ShowPromptBox(side, new Vector2(100, -200));

        Assert.Equal(new Vector2(100, -200), prompt.Node.WorldPosition);
        Assert.Equal(new Vector2(bodyX, bodyY), prompt.body.Position);
        Assert.Equal(new Vector2(pivotX, pivotY), prompt.box.Pivot);
        Assert.Equal(new Vector2(boxX, boxY), prompt.box.Position);
        // Left and Right have no pointer of their own: they use triangleUp turned by -90 or 90.
        var (shown, hidden) = pointsUp ? (prompt.triangleUp, prompt.triangleDown) : (prompt.triangleDown, prompt.triangleUp);
        Assert.True(shown.ActiveSelf);
        Assert.False(hidden.ActiveSelf);
        Assert.Equal(new Vector2(pointerX, pointerY), shown.Position);
        game.Step(30);
        // Adding 360 before the remainder makes -90 and 270 count as the same turn.
        Assert.Equal(0, (shown.WorldRotation - turn + 360) % 360, 3);
    }

    [Fact]
    public void A_show_pops_the_box_in_and_places_it_again_once_its_content_has_settled()
    {
        using var game = new AssetGame();
        var prompt = Add<TextPromptBox>(game, TextPromptBox.Create());
        prompt.SetText("Common.Hi");
        // The show leaves the scale at zero but sizes the box straight away; the pop-in starts
        // from there on the next updates.
        prompt.ShowPromptBox(PromptBoxShowDirection.Up, Vector2.Zero);
        Assert.True(prompt.Node.ActiveSelf);
        Assert.Equal(Vector2.Zero, prompt.Node.Scale);
        Assert.Equal(new Vector2(prompt.boxMinWidth, prompt.boxMinHeight), prompt.box.Size, FuzzyVector);

        // Content that changes in the first frames is measured again by the late refresh.
        prompt.SetText("Common.A far longer line that takes the whole width of the bubble and then some more");
        game.Step(3);
        Assert.Equal(prompt.boxMaxWidth, prompt.box.Size.X);
        // Nine updates in, the pop has overshot full size; after 21 it must rest at exactly one.
        game.Step(6);
        Assert.True(prompt.Node.Scale.X > 1);
        game.Step(12);
        Assert.Equal(Vector2.One, prompt.Node.Scale);

        prompt.HidePromptBox();
        Assert.False(prompt.Node.ActiveSelf);
        prompt.forbidShow = true;
        // The node is made active first, so the inactive state afterwards shows that a forbidden
        // show hides the box. It also leaves showDirection at its old value.
        prompt.Node.SetActive(true);
        prompt.ShowPromptBox(PromptBoxShowDirection.Down, Vector2.Zero);
        Assert.False(prompt.Node.ActiveSelf);
        Assert.Equal(PromptBoxShowDirection.Up, prompt.showDirection);
    }

    [Fact]
    public void A_text_box_follows_its_text_between_its_limits_and_wraps_a_text_held_narrower()
    {
        using var game = new AssetGame();
        var prompt = Add<TextPromptBox>(game, TextPromptBox.Create());
        // Equal limits pin the width at 600, so the 10 of padding cannot widen the box and only
        // its height can follow the text.
        prompt.boxMinWidth = prompt.boxMaxWidth = 600;
        prompt.boxMinHeight = 190;
        prompt.boxHorizontalPadding = 10;
        prompt.textMaxWidth = 600;

        prompt.SetText("Common.Short");
        prompt.Refresh();
        var line = prompt.promptTextTransform.Size;
        Assert.True(line.X is > 0 and < 600);
        Assert.Equal(new Vector2(600, 190), prompt.box.Size);

        prompt.SetText("Common." + string.Join(' ', Enumerable.Repeat("Many words in a row", 4)));
        prompt.Refresh();
        var wrapped = prompt.promptTextTransform.Size;
        Assert.Equal(600, wrapped.X);
        Assert.True(wrapped.Y > line.Y * 1.5f);
        Assert.False(prompt.promptText.Overflows);
        Assert.Equal(new Vector2(600, Math.Max(190, wrapped.Y + 50)), prompt.box.Size);

        // The text stops at a height of 1000, and so does the box: the 50 it adds for a shorter
        // text is cut off here.
        prompt.SetText("Common." + string.Join(' ', Enumerable.Repeat("Many words in a row", 60)));
        prompt.Refresh();
        Assert.Equal(new Vector2(600, 1000), prompt.promptTextTransform.Size);
        Assert.Equal(new Vector2(600, 1000), prompt.box.Size);
    }

    /// <summary>A box with slots of a given size put straight in, so that only the layout is under test.</summary>
    static ItemPromptBox GridOf(AssetGame game, int slots, float slotWidth, float boxMaxWidth, bool balanced)
    {
        var prompt = Add<ItemPromptBox>(game, ItemPromptBox.Create());
        prompt.boxMaxWidth = boxMaxWidth;
        prompt.boxHorizontalPadding = 10;
        prompt.boxVerticalPadding = 50;
        prompt.spaceX = 4;
        prompt.spaceY = 6;
        prompt.itemOffsetX = 3;
        prompt.itemOffsetY = 2;
        prompt.balancedArrange = balanced;
        for (var i = 0; i < slots; i++)
        {
            var node = PromptItemSlot.Create();
            node.Size = new(slotWidth, 80);
            prompt.box.Add(node);
            prompt.itemSlots.Add(node.GetComponent<ItemSlot>()!);
        }
        // The layout goes by rewardCount, not by the length of itemSlots, so both are set before
        // Refresh.
        prompt.rewardCount = slots;
        prompt.Refresh();
        return prompt;
    }

    /// <summary>
    /// A row holds as many slots as fit the widest box by slot width alone, and at least one: 600 /
    /// 100 = 6. Gaps and padding come on top, so six slots give 6 * 100 + 5 * 4 + 10 = 630. The
    /// height counts a gap for each row: 2 * (80 + 6) + 50 = 222. Balanced, seven slots split into
    /// 4 and 3.
    /// </summary>
    [Theory]
    // slots, slot width, widest box, balanced: slots in each row, box size
    [InlineData(1, 100, 600, false, "1", 110, 136)]
    [InlineData(7, 100, 600, false, "6 1", 630, 222)]
    [InlineData(7, 100, 600, true, "4 3", 422, 222)]
    [InlineData(3, 700, 600, false, "1 1 1", 710, 308)]
    public void Slots_fill_left_aligned_rows_centred_on_the_box(int slots, float width, float widest, bool balanced,
        string rows, float boxWidth, float boxHeight)
    {
        using var game = new AssetGame();
        var prompt = GridOf(game, slots, width, widest, balanced);

        Assert.Equal(new Vector2(boxWidth, boxHeight), prompt.box.Size);
        var perRow = rows.Split(' ').Select(int.Parse).ToArray();
        var rowCount = perRow.Length;
        var i = 0;
        for (var r = 0; r < rowCount; r++)
            for (var k = 0; k < perRow[r]; k++, i++)
            {
                // Each row starts at the same left edge: in a box 630 wide the first centre is at
                // 3 + 50 - 310 = -257.
                var x = 3 + width * (k + 0.5f) + 4 * k - (boxWidth - 10) / 2;
                // Rows lie 80 apart around the middle, so two rows stand at 42 and -38. spaceY
                // adds to the box height but not to this distance.
                var y = 80 * (rowCount - 1) / 2f - 80 * r + 2;
                Assert.Equal(new Vector2(x, y), prompt.itemSlots[i].Node.Position);
            }
        if (slots == 1) Assert.Equal(new Vector2(3, 2), prompt.itemSlots[0].Node.Position);
    }

    [Fact]
    public void A_box_with_no_rewards_lays_out_without_dividing_by_nothing()
    {
        using var game = new AssetGame();
        var prompt = GridOf(game, 2, 100, 600, false);
        // Both slots are still there, yet a count of 0 gives the same size as a single slot.
        prompt.rewardCount = 0;
        prompt.Refresh();
        Assert.Equal(new Vector2(110, 136), prompt.box.Size);
    }

    static ItemPromptBox SlotsFromTemplate(AssetGame game, int count, Func<int, Node> make)
    {
        var made = 0;
        // The counter tells make which copy it is building, so a test can let a chosen one fail.
        game.Runtime.Assets.RegisterTemplate("TestSlot", () => make(made++));
        ItemSlotTemplates.Register(game.Runtime.Assets);
        var prompt = Add<ItemPromptBox>(game, ItemPromptBox.Create());
        prompt.itemSlotAssetAddress = "TestSlot";
        prompt.rewardCount = count;
        // The pictures are asked for only in this callback, once the slots exist, so they become
        // ready later than the slots do.
        prompt.InstantiateItemSlotAsync(count, () =>
        {
            foreach (var slot in prompt.itemSlots) ((PromptItemSlot)slot).Show("Dot", null, "1");
        });
        return prompt;
    }

    [Fact]
    public void An_item_box_pops_in_only_on_the_frame_after_its_last_slot_and_picture_are_ready()
    {
        using var game = new AssetGame();
        var prompt = SlotsFromTemplate(game, 3, _ => PromptItemSlot.Create());
        prompt.ShowPromptBox(PromptBoxShowDirection.Up, Vector2.Zero);
        var frames = 0;
        // The scale is still zero after the very update that completes the slots; the pop-in shows
        // one update later. The limit of 60 ends the loop if they never complete.
        while (!prompt.CheckInitAllComplete() && frames++ < 60)
        {
            game.Step();
            Assert.Equal(Vector2.Zero, prompt.Node.Scale);
        }
        Assert.Equal(3, prompt.itemSlots.Count);
        Assert.True(frames > 3, "slots are made one at a time");
        game.Step();
        Assert.True(prompt.Node.Scale.X > 0);
        Assert.Equal(3 * ItemSlot.TileSize + 2 * prompt.spaceX + prompt.boxHorizontalPadding, prompt.box.Size.X);

        // Fewer rewards than slots: the extra one is hidden and left out of the readiness test and the layout.
        prompt.rewardCount = 2;
        prompt.itemSlots[2].OnHide();
        ((PromptItemSlot)prompt.itemSlots[2]).Show("Missing", null, "1");
        prompt.ShowPromptBox(PromptBoxShowDirection.Up, Vector2.Zero);
        Assert.True(prompt.CheckInitAllComplete());
        game.Step();
        Assert.Equal(2 * ItemSlot.TileSize + prompt.spaceX + prompt.boxHorizontalPadding, prompt.box.Size.X);
    }

    [Fact]
    public void A_slot_that_cannot_be_made_leaves_the_box_showing_the_slots_it_has()
    {
        using var game = new AssetGame();
        // The third copy carries no slot component. rewardCount then drops from 4 to 2, so the box
        // does not wait for slots that will not come.
        var prompt = SlotsFromTemplate(game, 4, i => i < 2 ? PromptItemSlot.Create() : new Node("NotASlot"));
        prompt.ShowPromptBox(PromptBoxShowDirection.Down, Vector2.Zero);
        game.Step(30);

        Assert.Equal(2, prompt.itemSlots.Count);
        Assert.Equal(2, prompt.rewardCount);
        Assert.Equal(Vector2.One, prompt.Node.Scale);
        // The copy that is no slot is given back; the two slots stay.
        Assert.Equal(2, game.References("TestSlot"));
    }

    [Fact]
    public void Releasing_an_item_box_destroys_its_slots_and_makes_no_more()
    {
        using var game = new AssetGame();
        var prompt = SlotsFromTemplate(game, 2, _ => PromptItemSlot.Create());
        game.Step(30);
        // OnRelease empties the list, so the slots are copied first to be looked at afterwards.
        var slots = prompt.itemSlots.ToArray();

        prompt.OnRelease();
        Assert.All(slots, slot => Assert.True(slot.Node.IsDestroyed));
        Assert.Empty(prompt.itemSlots);
        Assert.Empty(prompt.asyncHandlesList);
        Assert.Equal(0, game.References("TestSlot"));
        Assert.Equal(0, game.References("Dot"));

        // After the release a new request is dropped: no slot is made and its callback does not
        // run.
        var called = false;
        prompt.InstantiateItemSlotAsync(1, () => called = true);
        game.Step(30);
        Assert.False(called);
        Assert.Empty(prompt.itemSlots);
    }

    [Fact]
    public void A_button_box_runs_only_the_last_action_it_was_given()
    {
        using var game = new AssetGame();
        var prompt = Add<ButtonPromptBox>(game, ButtonPromptBox.Create("Common.Go"));
        var heard = new List<string>();
        prompt.Init(() => heard.Add("first"));
        prompt.Init(() => heard.Add("second"));
        prompt.ShowPromptBox(PromptBoxShowDirection.Up, Vector2.Zero);
        // The button is pressed by screen position, so the pop-in has to finish before its place
        // is read. Press and release fall in different updates to make one click.
        game.Step(30);

        var at = prompt.kickButton.Node.WorldPosition;
        game.Runtime.Input.Press(at);
        game.Step();
        game.Runtime.Input.Release(at);
        game.Step(10);
        Assert.Equal(["second"], heard);
    }
}
