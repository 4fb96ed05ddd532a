using Quillmere.Game.Decoration.Lists;
using Quillmere.Game.Tests.UI.Widgets;

namespace Quillmere.Game.Tests.Decoration.Lists;

public sealed class LoopScrollViewTests
{
    /// <summary>A cell that counts how often it was filled and reports a tap on it through the context.</summary>
    sealed class ItemCell : LoopScrollCell
    {
        public int Item = -1, Fills;
        public bool Selected;

        public override void UpdateContent(int item)
        {
            Item = item;
            Fills++;
            Selected = Context!.SelectedIndex == Index;
        }
    }

    sealed record Fixture(WidgetGame Game, LoopScrollView List, Func<int> Made) : IDisposable
    {
        public ItemCell Cell(int index) => (ItemCell)List.ShownCells[index];
        public float Y(int index) => Cell(index).Node.Position.Y;
        public int[] Shown => [.. List.ShownCells.Keys.Order()];

        /// <summary>The finger goes down on the list's middle, moves up by <paramref name="by"/> in steps and lets go.</summary>
        public void Drag(float by, int steps)
        {
            var at = List.Node.WorldPosition;
            Game.Runtime.Input.Press(at);
            Game.Step();
            for (var i = 1; i <= steps; i++)
            {
                Game.Runtime.Input.Move(at + new Vector2(0, by * i / steps));
                Game.Step();
            }
            Game.Runtime.Input.Release(at + new Vector2(0, by));
            Game.Step();
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>A list 600 x 1000 over cells 100 high, items 0 to count - 1 times ten.</summary>
    static Fixture Open(int count = 1000)
    {
        var game = new WidgetGame(sound: false);
        var made = 0;
        var list = new LoopScrollView
        {
            cellSize = 100,
            cellTemplate = () =>
            {
                made++;
                var node = new Node("Cell") { Size = new(600, 100) }.With(new Box { Color = SKColors.White, HitTarget = true });
                var cell = node.AddComponent(new ItemCell());
                node.AddComponent(new Button { ClickSound = null }).Clicked += () => cell.Context?.OnCellClicked?.Invoke(cell.Index);
                return node;
            },
        };
        game.Stage.Add(new Node("List") { Size = new(600, 1000) }.With(list));
        game.Step();
        list.UpdateData([.. Enumerable.Range(0, count).Select(i => i * 10)]);
        game.Step();
        return new(game, list, () => made);
    }

    [Fact]
    public void Only_the_cells_in_view_exist_and_scrolling_hands_them_on_to_the_items_coming_in()
    {
        using var f = Open();
        Assert.Equal([.. Enumerable.Range(0, 10)], f.Shown);
        Assert.Equal(10, f.Made());
        Assert.Equal(450, f.Y(0));
        Assert.Equal(30, f.Cell(3).Item);

        f.List.Inertia = false;
        f.Drag(250, 10);
        Assert.Equal([.. Enumerable.Range(2, 11)], f.Shown);
        // The cells that left were handed on; one more is made for the eleventh row in part view.
        Assert.Equal(11, f.Made());
        Assert.Equal(500 - (2 * 100 - 250) - 50, f.Y(2));
        Assert.Equal(120, f.Cell(12).Item);

        // New items keep the place within the new ends and refill every cell.
        f.List.UpdateData([5, 6, 7]);
        Assert.Equal([0, 1, 2], f.Shown);
        Assert.Equal((5, 450f), (f.Cell(0).Item, f.Y(0)));
        Assert.Equal(11, f.Made());
    }

    [Fact]
    public void A_flick_glides_on_after_the_release_and_comes_to_rest_while_a_snapping_list_settles_on_the_middle_item()
    {
        using var f = Open();
        f.Drag(400, 8);
        var released = f.List.NormalizedPosition;
        f.Game.Seconds(0.3f);
        Assert.True(f.List.NormalizedPosition > released, "the list glides on");
        f.Game.Seconds(4);
        var rest = f.List.NormalizedPosition;
        Assert.False(f.List.IsMoving);
        f.Game.Seconds(0.5f);
        Assert.Equal(rest, f.List.NormalizedPosition);

        f.List.JumpTo(0, Alignment.Upper);
        f.List.Snap = true;
        f.Drag(60, 10);
        f.Game.Seconds(0.5f);
        // Some 60 scrolled puts item 5 nearest the middle, and the list brings its middle there.
        Assert.Equal(0, f.Y(5), 0.01f);
    }

    [Theory]
    [InlineData(Alignment.Upper, 450)]
    [InlineData(Alignment.Middle, 0)]
    [InlineData(Alignment.Lower, -450)]
    [InlineData((Alignment)7, 0)]
    public void An_item_is_brought_to_its_alignment_at_once_or_over_an_eased_scroll(Alignment alignment, float y)
    {
        using var f = Open();
        f.List.JumpTo(50, alignment);
        Assert.Equal(y, f.Y(50), 0.01f);
        Assert.Equal(50, f.List.Context.SelectedIndex);

        f.List.ScrollTo(200, 0.5f, Ease.InOutSine, alignment);
        Assert.Equal(200, f.List.Context.SelectedIndex);
        f.Game.Seconds(0.25f);
        Assert.DoesNotContain(200, f.Shown);
        f.Game.Seconds(0.3f);
        Assert.Equal(y, f.Y(200), 0.01f);
        Assert.True(f.Cell(200).Selected);

        // At the ends the list goes no further than its first and last item.
        f.List.JumpTo(0, alignment);
        Assert.Equal(450, f.Y(0), 0.01f);
        f.List.JumpTo(999, alignment);
        Assert.Equal(-450, f.Y(999), 0.01f);
    }

    [Fact]
    public void Jumping_to_the_selected_item_moves_without_refilling_the_cells_that_stay_in_view()
    {
        using var f = Open();
        f.List.JumpTo(10, Alignment.Middle);
        Assert.Equal([.. Enumerable.Range(5, 11)], f.Shown);
        var fills = Enumerable.Range(10, 6).Select(i => f.Cell(i).Fills).ToArray();

        f.List.JumpTo(10, Alignment.Upper);
        Assert.Equal(450, f.Y(10));
        Assert.Equal(fills, Enumerable.Range(10, 6).Select(i => f.Cell(i).Fills));

        // A new selection refills every cell in view.
        f.List.UpdateSelection(11);
        Assert.Equal(fills.Select(n => n + 1), Enumerable.Range(10, 6).Select(i => f.Cell(i).Fills));
        Assert.True(f.Cell(11).Selected);
        Assert.False(f.Cell(10).Selected);
    }

    [Fact]
    public void Margins_and_spacing_lay_the_cells_out_again_as_they_are_set()
    {
        using var f = Open();
        f.List.PaddingTop = 40;
        Assert.Equal(500 - 40 - 50, f.Y(0));
        f.List.Spacing = 20;
        Assert.Equal(500 - 40 - 120 - 50, f.Y(1));
        // The ninth cell's top edge now lies on the view's bottom edge.
        Assert.Equal([.. Enumerable.Range(0, 8)], f.Shown);

        // At the far end the tail margin stays free below the last item.
        f.List.PaddingBottom = 60;
        f.List.JumpTo(999, Alignment.Upper);
        Assert.Equal(-500 + 60 + 50, f.Y(999), 0.01f);
    }

    [Fact]
    public void A_tapped_cell_reports_its_index_through_the_context_and_a_drag_does_not()
    {
        using var f = Open();
        var taps = new List<int>();
        f.List.OnCellClicked(index =>
        {
            taps.Add(index);
            f.List.UpdateSelection(index);
        });
        f.Game.Tap(f.Cell(3).Node);
        Assert.Equal([3], taps);
        Assert.True(f.Cell(3).Selected);

        f.List.Inertia = false;
        f.Drag(150, 10);
        Assert.Equal([3], taps);
        f.Game.Tap(f.Cell(7).Node);
        Assert.Equal([3, 7], taps);
        Assert.False(f.Cell(3).Selected);
        Assert.True(f.Cell(7).Selected);
    }
}
