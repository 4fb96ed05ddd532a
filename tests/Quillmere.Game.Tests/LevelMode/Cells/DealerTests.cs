/*
 * Drives LevelBlockRamdomHelper with no scene behind it, through delegates that answer from the
 * fixture's own fields. A test sets _fits, _occupied or _percent, builds the helper with Dealer,
 * calls CreateMethod and reads the outcome from _slots and the helper's counters. The delegates
 * read the fields when called, so a change between two deals takes effect at once. Level settings
 * travel through the LevelReader singleton, which Dealer fills before it constructs the helper.
 */
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Cells;
using Quillmere.Game.Tests.BlockPuzzle.Shapes;

namespace Quillmere.Game.Tests.LevelMode.Cells;

/// <summary>The level dealer over a board and tray of its own: which shapes fit, how full the board is.</summary>
public sealed class DealerTests : IDisposable
{
    readonly ShippedGame _game = new();

    /// <summary>
    /// Records what the dealer writes to one tray place. Index and Weight start at -1 and Shape at
    /// null, so an untouched slot differs from one that was dealt shape 0.
    /// </summary>
    sealed class Slot
    {
        public int Index = -1;
        public int? Shape;
        public bool Grey;
        public int Weight = -1;
        public int Builds;
    }

    readonly Slot[] _slots = [new(), new(), new()];
    int _occupied;
    int _percent;
    Func<int, bool> _fits = _ => true;
    readonly List<int> _bestFit = [30, 31, 32];
    int _bestFitCalls;

    LevelBlockRamdomHelper Dealer(LevelConfig1010 config)
    {
        config.placeList ??= string.Join(",", Enumerable.Repeat("0", 64));
        config.presetShapes ??= "";
        LevelReader.Instance.Config = config;
        // The build delegate below needs the dealer, and the dealer needs the slots, so the
        // variable is captured while null and assigned last. A build with a null shape during
        // construction would fail.
        LevelBlockRamdomHelper? dealer = null;
        var board = new DealBoard(() => _occupied, shape => _fits(shape),
            n =>
            {
                _bestFitCalls++;
                // With n = 2 this yields shapes [30, 31] and the parallel list [300, 310].
                return ([.. _bestFit.Take(n)], [.. _bestFit.Take(n).Select(s => s * 10)]);
            },
            () => _percent, _ => 0);
        var slots = _slots.Select(s => new DealSlot(
            i => s.Index = i,
            () => s.Shape = null,
            () => { },
            (_, shape) =>
            {
                s.Builds++;
                s.Shape = shape ?? dealer!.GetRandomBlock();
            },
            () => s.Shape ?? -1,
            () => s.Shape is { } shape && _fits(shape),
            grey => s.Grey = grey,
            weight => s.Weight = weight)).ToList();
        dealer = new LevelBlockRamdomHelper(board, slots);
        return dealer;
    }

    int?[] Shapes => [.. _slots.Select(s => s.Shape)];

    static LevelConfig1010 Level(string weight = "", string presets = "") => new()
    {
        weight = weight,
        presetShapes = presets,
        OneBlockSet = "",
        TwoBlockSet = "",
        ThreeBlockSet = "",
    };

    /// <summary>
    /// Only shape 20 is stuck, so slot 0 turns grey and canPlaceCount is 2. A deal made wholly of
    /// presets keeps its stuck piece, even as the first deal.
    /// </summary>
    [Fact]
    public void Preset_shapes_come_first_in_order_three_a_deal_with_no_repair()
    {
        _fits = shape => shape != 20;
        var dealer = Dealer(Level(weight: "4", presets: "20:1,21:1,22:1,5:1"));
        dealer.CreateMethod(true, 0, false);
        Assert.Equal([20, 21, 22], Shapes);
        Assert.True(_slots[0].Grey);
        Assert.Equal(2, dealer.canPlaceCount);
        Assert.Equal([0, 1, 2], _slots.Select(s => s.Index));

        dealer.CreateMethod(true, 0, false);
        // One preset left: it goes into slot 0, the rest come from the candidate groups (group 4 is shape 9 alone).
        Assert.Equal(5, _slots[0].Shape);
        Assert.Equal(9, _slots[1].Shape);
        Assert.InRange(_slots[2].Shape!.Value, 0, 4);
    }

    [Fact]
    public void A_weight_list_of_one_group_deals_every_random_piece_from_it()
    {
        var dealer = Dealer(Level(weight: "9,9,9"));
        dealer.CreateMethod(true, 0, false);
        Assert.All(Shapes, shape => Assert.InRange(shape!.Value, 19, 26));
        Assert.Empty(dealer.from);
    }

    /// <summary>
    /// The goal is inclusive: 60 of 60 deals group 16, which is shape 47, while 59 falls back to
    /// the one-tier set, group 15, which is shapes 45 and 46.
    /// </summary>
    [Theory]
    [InlineData(60, "16")]
    [InlineData(59, "15")]
    public void The_three_tier_begins_at_its_goal_percent(int percent, string expectedGroup)
    {
        _percent = percent;
        var level = Level(weight: "4");
        level.IsSelectThreePut = true;
        level.ThreePerscent = 60;
        level.ThreeBlockSet = "16,16,16";
        level.OneBlockSet = "15,15,15";
        var dealer = Dealer(level);
        dealer.CreateMethod(true, 0, false);
        var shapes = expectedGroup == "16" ? new[] { 47 } : [45, 46];
        Assert.All(Shapes, shape => Assert.Contains(shape!.Value, shapes));
    }

    /// <summary>
    /// With an interval of 1 the first deal is ordinary and the second may use the best fit, but
    /// only from 20 occupied squares up. GroupOneAutoNum = 2 takes 30 and 31 from it, and the third
    /// slot gets 9 from weight group 4. The counter then stands at -1, so the third deal is
    /// ordinary again.
    /// </summary>
    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void A_tier_best_fit_deal_needs_twenty_squares_and_its_interval(int occupied, bool bestFit)
    {
        _occupied = occupied;
        var level = Level(weight: "4");
        level.IsSelectOneAuto = true;
        level.InterValGroupOneAuto = 1;
        level.GroupOneAutoNum = 2;
        var dealer = Dealer(level);
        dealer.CreateMethod(true, 0, false);
        Assert.Equal(0, _bestFitCalls);
        dealer.CreateMethod(true, 0, false);
        Assert.Equal(bestFit ? 1 : 0, _bestFitCalls);
        if (!bestFit) return;
        Assert.Equal([30, 31, 9], Shapes);
        Assert.Equal(-1, dealer.m_autoInterval);
        dealer.CreateMethod(true, 0, false);
        Assert.Equal(1, _bestFitCalls);
    }

    /// <summary>
    /// The last argument marks a change-group deal. The first one fills all three slots from the
    /// best fit, the second makes no further call, and ChangeGroupCanAi allows it once more. Such
    /// deals must leave m_autoInterval alone, or they would shift the timing of the ordinary
    /// best-fit deals.
    /// </summary>
    [Fact]
    public void Only_the_first_change_group_deal_since_a_drop_uses_the_best_fit()
    {
        _occupied = 20;
        var dealer = Dealer(Level(weight: "4"));
        dealer.CreateMethod(true, 0, false);
        var interval = dealer.m_autoInterval;
        dealer.CreateMethod(true, 0, true);
        Assert.Equal([30, 31, 32], Shapes);
        dealer.CreateMethod(true, 0, true);
        Assert.Equal(1, _bestFitCalls);
        Assert.Equal(interval, dealer.m_autoInterval);
        dealer.ChangeGroupCanAi();
        dealer.CreateMethod(true, 0, true);
        Assert.Equal(2, _bestFitCalls);
    }

    [Fact]
    public void The_first_three_deals_are_repaired_until_all_fit_and_later_ones_until_one_does()
    {
        // Only single squares fit: every group but 0 deals stuck pieces.
        _fits = shape => shape == 0;
        var dealer = Dealer(Level(weight: "0,2,9"));
        for (var deal = 1; deal <= 3; deal++)
        {
            dealer.CreateMethod(true, 0, false);
            Assert.Equal(3, dealer.canPlaceCount);
            Assert.All(_slots, s => Assert.False(s.Grey));
        }
        dealer.CreateMethod(true, 0, false);
        Assert.Equal(1, _slots.Count(s => s.Shape == 0));
        // The request is good for one deal: the fourth deal settled for one fitting piece, this
        // one repairs all three, and the dealer lowers the static flag itself.
        GameConfigOld.NeedAllCanPlace = true;
        dealer.CreateMethod(true, 0, false);
        Assert.Equal([0, 0, 0], Shapes);
        Assert.False(GameConfigOld.NeedAllCanPlace);
    }

    /// <summary>
    /// Two presets leave a slot to fill, and this deal is repaired, unlike one of three presets.
    /// Shape 43 has no group to draw a replacement from, so the weight group must supply it. The
    /// list admits 0, but a canPlaceCount of 3 under this _fits leaves only 1 and 2.
    /// </summary>
    [Fact]
    public void A_stuck_preset_of_no_group_is_repaired_from_the_candidates()
    {
        _fits = shape => shape is 1 or 2;
        var dealer = Dealer(Level(weight: "1", presets: "43:1,44:1"));
        dealer.CreateMethod(true, 0, false);
        Assert.All(Shapes, shape => Assert.Contains(shape!.Value, new[] { 0, 1, 2 }));
        Assert.Equal(3, dealer.canPlaceCount);
    }

    /// <summary>
    /// Shapes 43 and 52 come back as their own number, which is the answer for a shape that is in
    /// no group.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 2)]
    [InlineData(47, 16)]
    [InlineData(48, 14)]
    [InlineData(50, 17)]
    [InlineData(43, 43)]
    [InlineData(52, 52)]
    public void Shapes_belong_to_their_group(int shape, int group)
    {
        Assert.Equal(group, Dealer(Level()).GetGroupIDByBlockID(shape));
    }

    /// <summary>
    /// The first deal uses up the only preset, so finding 5 in m_presetShapes again proves that the
    /// list was reloaded and not merely left over.
    /// </summary>
    [Fact]
    public void Playing_again_reloads_the_presets_and_counts_rounds_anew()
    {
        var dealer = Dealer(Level(weight: "4", presets: "5:1"));
        dealer.CreateMethod(true, 0, false);
        dealer.AddGroupGemNum();
        dealer.ResetPressBlock();
        dealer.ResetAllRound();
        Assert.Equal([5], dealer.m_presetShapes);
        Assert.Equal((0, 0), (dealer.AllRound, dealer.GetGroupGemNum()));
    }

    public void Dispose() => _game.Dispose();
}
