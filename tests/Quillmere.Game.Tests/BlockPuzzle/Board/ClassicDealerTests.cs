/*
 * Tests how the dealer chooses three pieces from the score, the round, the best score and the
 * state of the board. Each test starts a game that supplies the random stream, wraps it in a
 * dealer with the parsed shape table, and looks at the shapes, colours, fit flags and kind of the
 * deal. The candidate lists hold group numbers, while the deal returns shape numbers, and the
 * later tests check the mapping between the two. Seeds are fixed where the outcome hangs on the
 * draw.
 */
using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Shapes;
using Quillmere.Game.Tests.BlockPuzzle.Shapes;
using static Quillmere.Game.Tests.BlockPuzzle.Board.BoardRulesTests;

namespace Quillmere.Game.Tests.BlockPuzzle.Board;

/// <summary>The kind of deal by score and board, the random deal's repair, the hold exclusion and the groups.</summary>
public sealed class ClassicDealerTests
{
    /// <summary>30 occupied cells: rows 0..2 and six of row 3, leaving the rest open.</summary>
    static readonly ulong s_Thirty = Drawn("########", "########", "########", "######..", "........", "........", "........", "........");

    static readonly int[] s_Small = [1, 2, 3, 4, 5, 9, 10];

    /// <summary>
    /// The dealer draws from the game's rules stream, so the game must outlive it.
    /// </summary>
    static ClassicDealer Dealer(ShippedGame game)
    {
        var config = BlockTypeConfig.Instance();
        // The shape table is shared by the whole process, so it is parsed only when it is still
        // empty.
        if (config.dataList.Count == 0) config.ParseType();
        return new ClassicDealer(game.Runtime.Rules, id => config.GetTypeData(id)?.Cells());
    }

    /// <summary>
    /// The board is held at 30 cells, so only the numbers differ. At a score of 100 an even round
    /// fills with three picks and an odd one with two; at 501 the deal is random again.
    /// </summary>
    [Theory]
    [InlineData(80, 0, 0, 0)] // 61..99 always deals at random
    [InlineData(320, 0, 0, 0)]
    [InlineData(100, 0, 0, 3)]
    [InlineData(100, 1, 0, 2)]
    [InlineData(499, 2, 0, 3)]
    [InlineData(500, 0, 500, 1)]
    [InlineData(500, 1, 501, 2)]
    [InlineData(501, 0, 0, 0)]
    public void The_score_and_the_rounds_pick_the_deal_on_a_crowded_board(int score, int round, int best, int fill)
    {
        using var game = new ShippedGame();
        var deal = Dealer(game).Deal(new DealRequest(s_Thirty, score, round, best), s_Small);
        Assert.Equal(fill, deal.FillPicks);
        // No fill picks and a random deal must go together, so each is checked against the same
        // number.
        Assert.Equal(fill == 0, deal.Random);
        Assert.All(deal.Colours, c => Assert.InRange(c, 1, 6));
    }

    [Fact]
    public void A_fill_candidate_on_a_thin_board_deals_at_random_and_repairs_until_all_three_fit()
    {
        using var game = new ShippedGame(seed: 7);
        var dealer = Dealer(game);
        // 29 cells, with room only for small pieces: the long bars and the square never fit.
        var board = Drawn("########", "########", "########", "#####...", "........", "........", "........", "........")
            & ~BoardRules.Bit(new(0, 0)) | BoardRules.Bit(new(3, 5));
        Assert.Equal(29, BoardRules.Count(board));
        // One lucky draw would prove little, so the same dealer deals thirty times.
        for (var i = 0; i < 30; i++)
        {
            // Score, round and best are those that gave one fill pick on 30 cells; with 29 the
            // deal must turn random.
            var deal = dealer.Deal(new DealRequest(board, 500, 0, 500), [8, 8, 8, 1, 2, 3]);
            Assert.True(deal.Random);
            Assert.All(deal.Fits, Assert.True);
        }
    }

    [Fact]
    public void A_random_deal_with_all_three_stuck_rerolls_exactly_one_slot()
    {
        using var game = new ShippedGame(seed: 3);
        // Group 8 is dealt as shape 18, which cannot lie on the checkerboard. One slot is swapped
        // for shape 0, the single cell, and the other two stay stuck.
        var deal = Dealer(game).Deal(new DealRequest(Drawn(Checkerboard), 501, 0, 0), [8, 8, 8]);
        Assert.Equal(1, deal.Shapes.Count(s => s == 0));
        Assert.Equal(2, deal.Shapes.Count(s => s == 18));
        Assert.Equal(1, deal.Fits.Count(f => f));
        // The flags run parallel to the shapes: a slot fits exactly where the single cell was
        // dealt.
        Assert.Equal(deal.Shapes.Select(s => s == 0), deal.Fits);
    }

    /// <summary>
    /// Taking out every 9 would give 0 in the middle row as well, so a plain filter would fail
    /// there. The 9 that stays serves just one of the three pieces.
    /// </summary>
    [Theory]
    [InlineData(new[] { 9 }, 0)]
    [InlineData(new[] { 9, 9 }, 1)] // the second of two neighbours stays
    [InlineData(new[] { 9, 1, 9 }, 0)]
    public void A_stuck_piece_in_the_hold_takes_its_group_out_of_the_next_deal(int[] allowed, int fromGroup9)
    {
        using var game = new ShippedGame();
        var dealer = Dealer(game);
        var deal = dealer.Deal(new DealRequest(0, 600, 0, 0, HoldStuckShape: 22), allowed);
        Assert.Equal(fromGroup9, deal.Shapes.Count(s => ClassicDealer.GetGroupIDByBlockID(s) == 9));
    }

    [Fact]
    public void An_emptied_candidate_list_still_deals_the_first_five_shapes()
    {
        using var game = new ShippedGame();
        var dealer = Dealer(game);
        // With no candidates the dealer falls back on shapes 0 to 4 instead of failing; fifty
        // deals sample that range.
        for (var i = 0; i < 50; i++)
            Assert.All(dealer.Deal(new DealRequest(0, 600, 0, 0), []).Shapes, s => Assert.InRange(s, 0, 4));
    }

    [Fact]
    public void The_same_rules_stream_deals_the_same_game()
    {
        // Each call starts its own game and disposes it on return, so two runs share no stream.
        // Shapes and colours go into one array, so a difference in either shows.
        List<int[]> Deals(int seed)
        {
            using var game = new ShippedGame(seed);
            var dealer = Dealer(game);
            var board = 0UL;
            var deals = new List<int[]>();
            for (var i = 0; i < 12; i++)
            {
                var deal = dealer.Deal(new DealRequest(board, 550 + i, i, 0), [1, 2, 3, 7, 9, 10, 11, 12, 13]);
                deals.Add([.. deal.Shapes, .. deal.Colours]);
                // One more square is taken after each deal: i = 9 sets (1, 1). No lines are
                // cleared here; the board only has to grow in the same way each time.
                board |= BoardRules.Bit(new Int2(i / 8, i % 8));
            }
            return deals;
        }
        Assert.Equal(Deals(5), Deals(5));
        // Guards against a dealer that ignores the seed, which would pass the check above.
        Assert.NotEqual(Deals(5), Deals(6));
    }

    /// <summary>
    /// Shapes outside the grouped ones, such as 43, 44, 50 and negative numbers, are their own
    /// group.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    [InlineData(26, 9)]
    [InlineData(42, 13)]
    [InlineData(43, 43)]
    [InlineData(44, 44)]
    [InlineData(46, 15)]
    [InlineData(47, 16)]
    [InlineData(49, 14)]
    [InlineData(50, 50)]
    [InlineData(-3, -3)]
    public void Shapes_belong_to_their_groups(int shape, int group)
        => Assert.Equal(group, ClassicDealer.GetGroupIDByBlockID(shape));

    [Fact]
    public void Every_group_member_draws_back_to_its_group_and_a_quarter_turn_stays_in_it()
    {
        using var game = new ShippedGame();
        var dealer = Dealer(game);
        // A group may have several members and the draw is random, so each is sampled twenty
        // times.
        for (var group = 1; group <= 16; group++)
            for (var i = 0; i < 20; i++)
            {
                var shape = dealer.GetBlockIDByGroupID(group);
                Assert.Equal(group, ClassicDealer.GetGroupIDByBlockID(shape));
                if (shape is not (43 or 44 or 50 or 51))
                    Assert.Equal(group, ClassicDealer.GetGroupIDByBlockID(Quillmere.Game.BlockPuzzle.Foundation.GameUitl.GetRotateBlockType(shape)));
            }
        // A number that names no group comes back unchanged.
        Assert.Equal(77, dealer.GetBlockIDByGroupID(77));
    }
}
