/*
 * Checks the shipped merge tables against the ids, orders and counts that other code takes for
 * granted. Three tests read the tables directly through one shared, statically loaded copy: items
 * and routes first, then merge outputs and generator weights, then rewards. The last test starts
 * the real game and compares its row counts with that same copy, which shows that the game's own
 * loading drops nothing. A change to the tables that breaks a rule here needs the matching change
 * in the code that relies on it.
 */
using System.Text.Json;
using Quillmere.Driver;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Merge;
using Quillmere.Game.Merge.Tables;

namespace Quillmere.Game.Tests.Merge;

/// <summary>The rules the board, its screens and its tutorial rely on in the shipped merge tables.</summary>
public class MergeContentTests
{
    static readonly ShippedMergeTables s_Tables = ShippedMergeTables.Load();

    /// <summary>
    /// Eleven consecutive ids, 10101 to 10111, in merge order; the last is the final prize.
    /// </summary>
    static readonly int[] s_Chain = Enumerable.Range(10101, 11).ToArray();

    [Fact]
    public void Every_item_has_one_picture_name_and_every_route_leads_where_the_screens_expect()
    {
        var ids = s_Tables.Props.Select(row => row.Id).ToList();
        // The table's order matters as well as its content: chain, coins, chests, stars. Chest ids
        // are taken from the table itself, so chests may be added freely as long as they stand
        // between the coins and the stars; 30101 / 10000 gives 3, which marks a chest.
        int[] expected =
        [
            .. s_Chain, .. Enumerable.Range(20101, 4), .. ids.Where(id => id / 10000 == 3), .. Enumerable.Range(40101, 4),
        ];
        Assert.Equal(expected, ids);
        // The expected list would also match with no chests at all, so their presence needs its
        // own check.
        Assert.Contains(ids, id => id / 10000 == 3);
        Assert.Equal("Prop_1_11", s_Tables.Props.Single(row => row.Id == 10111).AssetName);
        // As many distinct names as there are items means that no two items share a picture.
        Assert.Equal(ids.Count, s_Tables.Props.Select(row => row.AssetName).Distinct().Count());
        Assert.All(s_Tables.Props, row => Assert.NotEmpty(row.AssetName));

        // Each item stands in exactly one route, and the first route holding it is the one it merges along.
        Assert.All(ids, id => Assert.Single(s_Tables.Routes, route => route.MergeRoute.Contains(id)));
        Assert.Equal(s_Chain, s_Tables.RouteOf(10101)!.MergeRoute);
        Assert.Equal(20104, s_Tables.RouteOf(20101)!.MergeRoute[^1]);
        // Chests must be in the route whose row id is 3, not merely in some route.
        Assert.All(ids.Where(id => id / 10000 == 3), id => Assert.Equal(3, s_Tables.RouteOf(id)!.Id));
        Assert.All(s_Tables.Routes, route => Assert.All(route.MergeRoute, id => Assert.Contains(id, ids)));

        var bubble = Assert.Single(s_Tables.Attachments);
        Assert.Equal(1, bubble.Id);
        // Only the part before the first underscore counts, so Bubble_Attachment gives Bubble.
        Assert.Equal("Bubble", bubble.AssetName.Split('_')[0]);
    }

    [Fact]
    public void Every_merged_level_has_its_extra_output_with_a_bubble_price_and_the_generator_starts_with_swim_fins()
    {
        // Rows 2 to 11 match the ten levels that a merge can make; level 1 is never the result of
        // one, so it has no row.
        Assert.Equal(Enumerable.Range(2, 10), s_Tables.Outputs.GetAllDataRows().Select(row => row.Id));
        var props = s_Tables.Props.Select(row => row.Id).ToHashSet();
        Assert.All(s_Tables.Outputs.GetAllDataRows(), row =>
        {
            Assert.True(row.BubbleCostCoinNum > 0, $"level {row.Id} pops its bubble for nothing");
            Assert.InRange(row.GenerateBubbleProbability, 0, 100);
            Assert.All(row.AdditionalPropIds, id => Assert.Contains(id, props));
        });
        // The tutorial's coin step waits for a coin from a merge.
        Assert.Contains(s_Tables.Outputs.GetAllDataRows(), row => row.AdditionalPropIds.Contains(20101));
        var chestIds = props.Where(id => id / 10000 == 3).ToList();
        // The reward rows are sorted before the comparison, so their order in the table is free,
        // but a chest without a row or a row without a chest fails.
        Assert.Equal(chestIds, s_Tables.Chests.GetAllDataRows().Select(row => row.Id).Order());

        Assert.Equal(Enumerable.Range(1, 11), s_Tables.Weights.GetAllDataRows().Select(row => row.Id));
        Assert.All(s_Tables.Weights.GetAllDataRows(), row =>
        {
            // A stage can weigh at most the eleven levels of the chain, and needs at least one
            // weight.
            Assert.InRange(row.GenerateWeights.Count, 1, 11);
            Assert.All(row.GenerateWeights, weight => Assert.True(weight >= 0, $"stage row {row.Id}"));
            // Weights are floats, so their sum is compared to four decimals: ten weights of 0.1f
            // add up to about 1.00000001, which still passes.
            Assert.Equal(1.0, row.GenerateWeights.Sum(weight => (double)weight), 4);
        });
        // The tutorial's merge step needs two swim fins from the first taps.
        Assert.Equal([1f], s_Tables.Weights.GetDataRow(1)!.GenerateWeights);
    }

    [Fact]
    public void Every_reward_list_pairs_known_items_with_counts_and_the_numbered_tables_have_no_gaps()
    {
        // The range is as long as the table, so a missing or repeated number shifts the ids and
        // fails: ids 1, 2, 4 are compared with 1, 2, 3.
        Assert.Equal(Enumerable.Range(1, s_Tables.FinalRewards.Count), s_Tables.FinalRewards.GetAllDataRows().Select(r => r.Id));
        Assert.Equal(Enumerable.Range(1, s_Tables.Offers.Count), s_Tables.Offers.GetAllDataRows().Select(r => r.Id));
        // An empty table would equal an empty range above, so emptiness is ruled out separately.
        Assert.NotEqual(0, s_Tables.FinalRewards.Count);
        Assert.NotEqual(0, s_Tables.Offers.Count);

        using var items = JsonDocument.Parse(File.ReadAllText(Path.Combine(ShippedMergeTables.Folder, "DTTotalItemType.json")));
        // An id is known if the item file lists it or if it is among the fixed ids added here,
        // which need no entry in that file.
        var known = items.RootElement.GetProperty("TotalItemData").EnumerateArray()
            .Select(item => item.GetProperty("ID").GetInt32()).Concat([1, 2, 3, 4, 5, 6, 7, 11, 12, 16, 17]).ToHashSet();
        // Chests, final claims and offer rungs share one shape, each list labelled with its source
        // so that a failure names the row.
        var lists = s_Tables.Chests.GetAllDataRows().Select(r => ($"chest {r.Id}", r.RewardPropIds, r.RewardPropNums))
            .Concat(s_Tables.FinalRewards.GetAllDataRows().Select(r => ($"final claim {r.Id}", r.RewardPropIds, r.RewardPropNums)))
            .Concat(s_Tables.Offers.GetAllDataRows().Select(r => ($"offer rung {r.Id}", r.RewardPropIds, r.RewardPropNums)));
        Assert.All(lists, list =>
        {
            var (where, ids, counts) = list;
            // Ids and counts are paired by position, so lists of unequal length would leave an
            // item without a count or a count without an item.
            Assert.True(ids.Count == counts.Count, $"{where}: {ids.Count} ids but {counts.Count} counts");
            Assert.True(ids.Distinct().Count() == ids.Count, $"{where} names an item twice");
            Assert.All(ids, id => Assert.True(known.Contains(id), $"{where}: no item {id}"));
            Assert.All(counts, count => Assert.True(count > 0, $"{where}: a count of {count}"));
        });
        // The end menu centres up to eight different items.
        Assert.True(lists.SelectMany(list => list.RewardPropIds).Distinct().Count() <= 8);
    }

    [Fact]
    public void The_start_of_the_game_reads_the_shipped_tables_whole()
    {
        using var game = GameDriver.Start();
        game.Step();
        // Depending on the player's state the start ends on the map or in a game, so either
        // procedure counts as its end.
        game.WaitUntil(() => game.Run(() => GameManager.Procedure.CurrentProcedure is ProcedureMap or ProcedureGame), 30,
            "the end of the start");
        // The start waits for the tables before it goes on.
        Assert.True(game.Run(() => MergeManager.Instance!.CheckInitializeComplete()));

        // The tables are read inside Run, and only their row counts are handed out to the test.
        var counts = game.Run(() =>
        {
            var tables = MergeManager.DataTable!;
            return new[]
            {
                tables.GetDataTable<DRProp>()!.Count, tables.GetDataTable<DRAttachment>()!.Count,
                tables.GetDataTable<DRPropMerge>()!.Count, tables.GetDataTable<DRMergeAdditionalOutput>()!.Count,
                tables.GetDataTable<DRChestPropReward>()!.Count, tables.GetDataTable<DRGeneratePropWeights>()!.Count,
                tables.GetDataTable<DRMergeFinalChestReward>()!.Count, tables.GetDataTable<DRMergeOffer>()!.Count,
            };
        });
        // The order must follow the array above, since the counts are compared by position.
        Assert.Equal([s_Tables.Props.Length, s_Tables.Attachments.Length, s_Tables.Routes.Length, s_Tables.Outputs.Count,
            s_Tables.Chests.Count, s_Tables.Weights.Count, s_Tables.FinalRewards.Count, s_Tables.Offers.Count], counts);
        // Equal counts alone would not reveal a problem reported while loading, so none may have
        // been collected.
        Assert.Empty(game.TakeProblems());
    }
}
