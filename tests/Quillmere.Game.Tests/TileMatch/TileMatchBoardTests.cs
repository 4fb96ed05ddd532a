/*
 * Pins down the board arithmetic of TileMatchUtil and the copying of tile records, mostly by
 * calling static methods on hand-made dictionaries. A place is one number, row times 16 plus
 * column, and a level maps each layer to its places. The tests go from where a place stands,
 * through the fan-out of piles and the overlap between layers, to the shuffling and array helpers.
 */
using Quillmere.Game.Tests.Framework;
using Quillmere.Game.TileMatch;

namespace Quillmere.Game.Tests.TileMatch;

public sealed class TileMatchBoardTests
{
    static readonly Dictionary<int, Dictionary<int, TileMoveDirectionType>> NoPiles = [];

    /// <summary>
    /// Place 119 is row 7, column 7, the middle. The cases fit 67 pixels a column and 68 a row:
    /// column 14 gives 7 * 67 = 469, and row 14 gives -7 - 7 * 68 = -483.
    /// </summary>
    [Theory]
    [InlineData(119, 0, -7)]
    [InlineData(0, -469, 469)]
    [InlineData(238, 469, -483)]
    [InlineData(14, 469, 469)]
    public void A_place_stands_on_the_board_from_its_row_and_column(int mapIndex, float x, float y)
        => Assert.Equal(new Vector3(x, y, 0), TileMatchUtil.GetTilePos(1, mapIndex, (int)TileMoveDirectionType.None, NoPiles));

    [Fact]
    public void A_pile_fans_out_twelve_pixels_a_tile_while_the_tiles_below_share_its_direction()
    {
        const int m = 119;
        var piles = new Dictionary<int, Dictionary<int, TileMoveDirectionType>>();
        for (var layer = 1; layer <= 4; layer++) piles[layer] = new() { [m] = TileMoveDirectionType.Down };
        // Reads the piles afresh on each call, so the change to layer 2 below takes effect.
        float OffsetY(int layer) => TileMatchUtil.GetTileMove(layer, m, (int)TileMoveDirectionType.Down, piles).Y;
        Assert.Equal([0f, -12f, -24f, -36f], Enumerable.Range(1, 4).Select(OffsetY));

        piles[2][m] = TileMoveDirectionType.Left;
        // Layer 3 now lies on a tile of another direction and starts again at 0; layer 4 has only
        // layer 3 to count, hence -12.
        Assert.Equal(0f, OffsetY(3));
        Assert.Equal(-12f, OffsetY(4));
        // No direction, no fan-out, whatever lies below.
        Assert.Equal(Vector3.Zero, TileMatchUtil.GetTileMove(4, m, (int)TileMoveDirectionType.None, piles));
        Assert.Equal(new Vector3(12, 0, 0), TileMatchUtil.GetTileMove(2, m, (int)TileMoveDirectionType.Right,
            new() { [1] = new() { [m] = TileMoveDirectionType.Right } }));
    }

    /// <summary>
    /// With 16 places to a row, 1 is a column, 16 a row, and 15 and 17 the diagonals. Places below
    /// 0 are not cut off, so callers must look them up and not index with them blindly.
    /// </summary>
    [Fact]
    public void The_links_of_a_place_are_itself_and_its_eight_neighbours_in_a_fixed_order()
        => Assert.Equal([0, -1, 1, 15, -15, 16, -16, 17, -17], TileMatchUtil.GetLinkTileIndex(0));

    /// <summary>
    /// A tile at row 5, column 5 on layer 2, and one other tile on layer 1 or 3: whether they overlap is whether
    /// rows and columns both differ by at most one; the grid is 16 wide so nothing wraps onto the next row.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(4, 4, true)]
    [InlineData(4, 5, true)]
    [InlineData(4, 6, true)]
    [InlineData(5, 4, true)]
    [InlineData(5, 6, true)]
    [InlineData(6, 4, true)]
    [InlineData(6, 5, true)]
    [InlineData(6, 6, true)]
    [InlineData(5, 7, false)]
    [InlineData(3, 5, false)]
    [InlineData(7, 7, false)]
    public void A_tile_covers_and_is_covered_by_the_overlapping_tiles_of_other_layers(int row, int column, bool overlaps)
    {
        // This is place 85. Row 4, column 6 is 70, or 85 - 15, a diagonal neighbour; row 5, column
        // 7 is 87, two columns off.
        var tile = 5 * 16 + 5;
        var other = row * 16 + column;
        var level = new Dictionary<int, Dictionary<int, int>>
        {
            [1] = new() { [other] = 2 },
            [2] = new() { [tile] = 3, [tile + 2] = 4 },
            [3] = new() { [other] = 5 },
        };
        var (lower, higher) = TileMatchUtil.GetLinkMaskByLayer(2, tile, level);
        int[] expected = overlaps ? [other] : [];
        // A layer without overlaps still has an entry, an empty list; otherwise this lookup would
        // throw.
        Assert.Equal(expected, lower[1]);
        Assert.Equal(expected, higher[3]);
        // The tile's own layer is in neither map, even where its neighbour lies beside it.
        Assert.DoesNotContain(2, lower.Keys);
        Assert.DoesNotContain(2, higher.Keys);
        Assert.Equal(expected, TileMatchUtil.GetLinkTileIndexByLayer(2, tile, level)[3]);
    }

    [Fact]
    public void Places_at_the_ends_of_two_rows_do_not_overlap_and_a_top_tile_is_uncovered()
    {
        // Row 0 column 14 and row 1 column 0 are neighbours in index only.
        var level = new Dictionary<int, Dictionary<int, int>> { [1] = new() { [16] = 2 }, [2] = new() { [14] = 3 } };
        var (lower, higher) = TileMatchUtil.GetLinkMaskByLayer(2, 14, level);
        // 16 - 14 is 2, which is not among the link offsets. The layer below gets an empty list,
        // while with no layer above the other map has no entries.
        Assert.Empty(lower[1]);
        Assert.Empty(higher);
    }

    [Fact]
    public void A_shuffled_order_never_leaves_a_number_in_its_own_place()
    {
        using var game = new FrameworkGame();
        // A single number has no other place to go, so the result is null; two numbers have just
        // one valid order.
        Assert.Null(TileMatchUtil.GetRandmonList(1));
        Assert.Equal([2, 1], TileMatchUtil.GetRandmonList(2));
        for (var run = 0; run < 200; run++)
        {
            // Runs through the counts 2 to 8.
            var count = 2 + run % 7;
            var list = TileMatchUtil.GetRandmonList(count)!;
            // Sorting back to 1 to count shows that no number is lost or repeated.
            Assert.Equal(Enumerable.Range(1, count), list.Order());
            for (var i = 0; i < count; i++) Assert.NotEqual(i + 1, list[i]);
        }
    }

    [Fact]
    public void Removing_from_an_array_drops_only_the_first_match()
    {
        Assert.Equal([5, 3], TileMatchUtil.ArrayRemove([3, 5, 3], 3)!);
        int[] unchanged = [3, 5];
        // Without a match the very same array comes back, so a caller must not take the result for
        // a fresh copy.
        Assert.Same(unchanged, TileMatchUtil.ArrayRemove(unchanged, 4));
        Assert.Null(TileMatchUtil.ArrayRemove(null, 4));
    }

    [Fact]
    public void A_tile_record_copies_deeply()
    {
        var cover = new Dictionary<int, List<int>> { [1] = [3, 4] };
        var data = new TileItemData(2, 20, 7, TileMoveDirectionType.Up, cover, new() { [3] = [19] });
        // The constructor keeps the caller's dictionary, so later changes to it reach the record;
        // CopyTo is what separates them.
        Assert.Same(cover, data.CoverIndexs);
        var copy = TileItemData.CopyTo(data);
        // Changing an inner list after the copy shows that the lists themselves are copied, not
        // just the dictionary around them.
        cover[1].Add(5);
        Assert.Equal((2, 20, 7, TileMoveDirectionType.Up), (copy.Layer, copy.MapID, copy.TileID, copy.MoveIndex));
        Assert.Equal([3, 4], copy.CoverIndexs![1]);
        Assert.Equal([19], copy.BeCoverIndexs![3]);
    }
}
