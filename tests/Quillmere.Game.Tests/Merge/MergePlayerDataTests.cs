/*
 * Checks the merge event's own PlayerDataComponent, aliased here because the main player data has
 * a class of the same name. Start builds a model game, adds the main component, steps once and
 * returns a merge component created directly. The tests write through its methods and read back
 * through its getters or through MergeModel.Instance, where the stored ids are one string joined
 * by underscores.
 */
using Quillmere.Game.Data.Player;
using Quillmere.Game.Tests.Data.Player;
using MergePlayerData = Quillmere.Game.Merge.PlayerDataComponent;

namespace Quillmere.Game.Tests.Merge;

/// <summary>The player's merge state as the event's screens use it: the store, the energy boxes and a new event.</summary>
public sealed class MergePlayerDataTests
{
    static (ModelGame Game, MergePlayerData Merge) Start()
    {
        var game = new ModelGame();
        game.AddRoot(new PlayerDataComponent());
        game.Step();
        return (game, new MergePlayerData());
    }

    [Fact]
    public void The_store_keeps_ids_in_order_takes_the_newest_out_and_skips_parts_that_are_not_numbers()
    {
        var (game, merge) = Start();
        // A deconstructed variable cannot be declared with using, so this discard-like local
        // disposes the game when the test ends.
        using var _ = game;
        merge.AddStorePropId(20101, 1, false);
        // The count repeats the id, and false appends at the end: two of 10101 follow 20101.
        merge.AddStorePropId(10101, 2, false);
        Assert.Equal("20101_10101_10101", MergeModel.Instance.StorePropIds);
        merge.RemoveLastStorePropId();
        Assert.Equal("20101_10101", MergeModel.Instance.StorePropIds);
        // With true the id goes to the front, while RemoveLastStorePropId takes from the end, so
        // this one would leave last.
        merge.AddStorePropId(30101, 1, true);
        Assert.Equal("30101_20101_10101", MergeModel.Instance.StorePropIds);
        Assert.Equal([30101, 20101, 10101], merge.GetAllStorePropIds());

        MergeModel.Instance.StorePropIds = "40101";
        // Removing the only id leaves null, not an empty string, and a further removal on null
        // changes nothing.
        merge.RemoveLastStorePropId();
        Assert.Null(MergeModel.Instance.StorePropIds);
        Assert.Empty(merge.GetAllStorePropIds());
        merge.RemoveLastStorePropId();
        Assert.Null(MergeModel.Instance.StorePropIds);

        // A damaged save: empty parts are dropped, a word is logged and left out.
        MergeModel.Instance.StorePropIds = "_20101__box_10101_";
        // The underscores split this into six parts: three empty, one word and two ids, which keep
        // their order.
        Assert.Equal([20101, 10101], merge.GetAllStorePropIds());
        Assert.Contains(game.Errors, e => e.Contains("Get Store Prop Id Error.box", StringComparison.Ordinal));
    }

    [Fact]
    public void Energy_boxes_are_an_item_count_that_cannot_be_overspent()
    {
        var (game, merge) = Start();
        using var _ = game;
        merge.AddMergeEnergyBoxNum(5);
        merge.AddMergeEnergyBoxNum(-3);
        Assert.Equal(5, merge.GetMergeEnergyBoxNum());
        // Spending 6 of 5 is refused whole rather than cut to 0, and a negative amount must not
        // add boxes.
        merge.SubtractMergeEnergyBoxNum(6);
        merge.SubtractMergeEnergyBoxNum(-1);
        Assert.Equal(5, merge.GetMergeEnergyBoxNum());
        merge.SubtractMergeEnergyBoxNum(2);
        Assert.Equal(3, merge.GetMergeEnergyBoxNum());
        // The shared item of the kind keeps no count from these calls.
        Assert.Equal(0, Game.Data.Items.TotalItemData.MergeEnergyBox.count);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(0)]
    public void A_new_event_starts_over_and_takes_every_box_but_keeps_the_boxes_on_their_way_and_the_ad_times(int boxes)
    {
        var (game, merge) = Start();
        using var _ = game;
        var adTime = new DateTime(2025, 3, 1, 12, 0, 0);
        // The 0 case makes sure that a reset with no boxes to take still clears the rest.
        merge.AddMergeEnergyBoxNum(boxes);
        merge.SetIsActivityStart(true);
        merge.SetSavedPropDistributedMap("1#2#10101#0#SID|1_ID|10101");
        merge.AddStorePropId(10102, 1, false);
        merge.SetCurrentMaxMergeStage(4);
        merge.AddGetFinalRewardTime();
        merge.SetCurMergeOfferLevel(3);
        merge.AddShowAdsGetBubbleTime();
        merge.AddMergeEnergyBoxLevelCollectNum(3);
        merge.AddMergeEnergyBoxLevelCollectNum(5);
        merge.SetBubbleBreakNextAdsReadyTime(adTime);
        merge.SetGetBoxNextAdsReadyTime(adTime);

        // The values set above differ from their starting ones, apart from the box count in the 0
        // case, so a skipped field would show.
        merge.ResetData();

        Assert.Equal(0, merge.GetMergeEnergyBoxNum());
        Assert.False(merge.GetIsActivityStart());
        Assert.Null(merge.GetSavedPropDistributedMap());
        Assert.Empty(merge.GetAllStorePropIds());
        // The offer ladder restarts at rung 1, while the other three counters return to 0.
        Assert.Equal((0, 0, 1, 0), (merge.GetCurrentMaxMergeStage(), merge.GetFinalRewardTime(),
            merge.GetCurMergeOfferLevel(), merge.GetShowAdsGetBubbleTime()));
        // The two collected amounts add up, 3 + 5 = 8, and outlive the reset until their own
        // clearing call.
        Assert.Equal(8, merge.GetMergeEnergyBoxLevelCollectNum());
        Assert.Equal((adTime, adTime), (merge.GetBubbleBreakNextAdsReadyTime(), merge.GetGetBoxNextAdsReadyTime()));
        merge.ClearMergeEnergyBoxLevelCollectNum();
        Assert.Equal(0, merge.GetMergeEnergyBoxLevelCollectNum());
    }
}
