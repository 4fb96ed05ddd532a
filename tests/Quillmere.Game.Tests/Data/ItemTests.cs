/*
 * Covers item identity and the parsing of reward texts into items and amounts. Game starts a small
 * framework game, normally with an item table loaded, because ids that are not built in are looked
 * up there. The parsers differ in how they treat bad input: some drop an entry, some give up the
 * list, some return null, and the tests pin both the result and whether an error is logged. Items
 * are pooled or shared objects, so who holds a reference matters.
 */
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.DataTable;
using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.Data;

public sealed class ItemTests
{
    const string ItemTable = """
        { "TotalItemData": [ { "ID": 1000, "RefID": 0, "TotalItemTypeInt": 1000, "count": 0 },
                             { "ID": 101, "RefID": 7, "TotalItemTypeInt": 8, "count": 0 } ] }
        """;

    /// <summary>A game whose item table holds a big-coin item (1000) and a background item (101).</summary>
    internal static FrameworkGame Game(bool itemTable = true)
    {
        var game = new FrameworkGame(new Dictionary<string, string> { ["tables/DTTotalItemType.json"] = ItemTable });
        game.AddRoot(new DataTableComponent());
        // Without this block the file exists but no table is created, which is the state before
        // loading.
        if (itemTable)
        {
            // Reading finishes over the following steps, so the rows can be relied on only after
            // Step(2). Both callbacks merely hand their argument back to the pool.
            GameManager.DataTable.CreateDataTable<DTTotalItemType>()
                .ReadData(nameof(DTTotalItemType), ReferencePool.Release, ReferencePool.Release);
            game.Step(2);
        }
        return game;
    }

    [Fact]
    public void Kinds_give_a_fresh_item_on_each_read_while_the_shared_items_and_the_table_rows_are_one_object()
    {
        using var game = Game();
        var a = TotalItemData.FromInt(1)!;
        var b = TotalItemData.FromInt(1)!;
        Assert.NotSame(a, b);
        Assert.True(a == b && a.GetHashCode() == b.GetHashCode());
        a.SetCount(100);
        Assert.Equal(0, b.count);
        Assert.Equal("1_0_1", TotalItemData.Coin.ToString());

        var gasoline = TotalItemData.FromInt(12)!;
        Assert.Same(gasoline, TotalItemData.Gasoline);
        // Id 12 names one shared object, so a count set here is seen by every later reader of that
        // id; a coin read from id 1 stays separate.
        gasoline.SetCount(5);
        Assert.Equal(5, TotalItemData.FromInt(12)!.count);
        Assert.Same(TotalItemData.Pk, TotalItemData.FromInt(11));
        Assert.Same(TotalItemData.MergeEnergyBox, TotalItemData.FromInt(17));

        // 1000 is no built-in kind: it is the table's row, shared too.
        var bigCoins = TotalItemData.FromInt(1000)!;
        Assert.Same(bigCoins, TotalItemData.FromInt(1000));
        Assert.Equal(TotalItemType.CoinMore, bigCoins.TotalItemType);
        Assert.NotEqual(TotalItemData.Coin, bigCoins);
        Assert.Equal(7, TotalItemData.FromInt(101)!.RefID);

        // Equality is the identity alone; null equals only null.
        Assert.True(new TotalItemData(8, 3, 8).SetCount(1) == new TotalItemData(8, 3, 8).SetCount(9));
        Assert.False(new TotalItemData(8, 3, 8) == new TotalItemData(8, 3, 9));
        Assert.True((TotalItemData?)null == null);
        Assert.False(TotalItemData.Coin == null);
    }

    [Fact]
    public void An_id_without_an_item_is_logged_and_gives_none_and_so_does_a_table_id_before_the_table_loaded()
    {
        // The first game is disposed before the second starts, since both are reached through the
        // static GameManager.
        using (var game = Game())
        {
            Assert.Null(TotalItemData.FromInt(999));
            Assert.Contains(game.Log.Errors, e => e.Contains("No item has the id 999", StringComparison.Ordinal));
        }
        using (var early = Game(itemTable: false))
        {
            Assert.Null(TotalItemData.FromInt(101));
            // Star is a built-in kind and needs no table, so it is found even here.
            Assert.Equal(TotalItemType.Star, TotalItemData.FromInt(7)!.TotalItemType);
        }
    }

    [Fact]
    public void A_released_item_is_zeroed_and_taken_again()
    {
        using var game = Game();
        var star = TotalItemData.Star.SetCount(3);
        star.Release();
        Assert.Equal((0, 0, 0, 0), (star.ID, star.RefID, star.TotalItemTypeInt, star.count));
        // Reading Coin takes the released object from the pool and fills it anew, so the old star
        // reference now points at a coin. A reference must not be used after Release.
        Assert.Same(star, TotalItemData.Coin);
    }

    static string Show(Dictionary<TotalItemData, int> rewards)
        => string.Join(" ", rewards.Select(r => $"{r.Key.TotalItemType}x{r.Value}"));

    /// <summary>
    /// Ids 1, 3 and 7 are Coin, Prop_ChangePos and Star. For "1,3,1" with "100,2,50" the two coin
    /// entries add up to 150. For "1,999,7", dropping 999 alone would pair Star with 5 instead of
    /// 2, so the whole list is given up.
    /// </summary>
    [Theory]
    [InlineData(true, "1,7", "100,2", "Coinx100 Starx2", false)]
    [InlineData(true, " 1 , 7 ", "100,2", "Coinx100 Starx2", false)]
    // A count list shorter than the item list pays only what it pairs, and is reported.
    [InlineData(true, "1,7", "100", "Coinx100", true)]
    // An item named twice is reported; nothing of the reward is lost.
    [InlineData(true, "1,3,1", "100,2,50", "Coinx150 Prop_ChangePosx2", true)]
    // A strict list with a malformed entry is a data error and pays nothing.
    [InlineData(true, "1,x", "100,2", "", true)]
    // A lenient list drops the entry from its own list only; the lists then pair by position.
    [InlineData(false, "1,x,7", "100,2", "Coinx100 Starx2", false)]
    [InlineData(false, "1,7", "100,,2", "Coinx100 Starx2", false)]
    // An id without an item abandons the list, so no item takes another's count.
    [InlineData(false, "1,999,7", "100,5,2", "", true)]
    [InlineData(true, "", "", "", false)]
    public void Paired_lists_pair_ids_with_counts_by_position(bool strict, string ids, string counts, string expected,
        bool reported)
    {
        using var game = Game();
        // A new reader for each case, because one that has read a good list keeps it and ignores
        // later texts.
        var rewards = new PairedRewards(strict).Dictionary(ids, counts);
        Assert.Equal(expected, Show(rewards));
        Assert.Equal(reported, game.Log.Errors.Count > 0);
    }

    [Fact]
    public void A_strict_list_that_read_as_empty_is_read_again_and_a_good_one_is_kept()
    {
        using var game = Game();
        var rewards = new PairedRewards(strict: true);
        Assert.Empty(rewards.Items("1,x"));
        var items = rewards.Items("1,7");
        Assert.Equal(2, items.Count);
        // The text "3" is ignored: a strict reader holds on to its first list that was not empty.
        Assert.Same(items, rewards.Items("3"));

        // A lenient reader keeps even an empty result, so the good text that follows is never
        // read.
        var lenient = new PairedRewards(strict: false);
        Assert.Empty(lenient.Items("x"));
        Assert.Empty(lenient.Items("1,7"));
    }

    [Fact]
    public void A_shop_package_pairs_its_items_once_and_rejects_lists_of_different_lengths()
    {
        using var game = Game();
        // Two items against one count reject the whole package with null and one error, where
        // PairedRewards would have paid the first pair.
        var broken = new ShopPackageData { ProductName = "PropPack", Items = "3,4", Nums = "3" };
        Assert.Null(broken.GetItemDatas());
        Assert.Equal("Error   Load PropPack False,Split Wrong", Assert.Single(game.Log.Errors));

        var pack = new ShopPackageData { ProductName = "StarterBundle", Items = "1,6", Nums = "2500,60" };
        var items = pack.GetItemDatas()!;
        Assert.Same(items, pack.GetItemDatas());
        Assert.Equal([(TotalItemType.Coin, 2500), (TotalItemType.Prop_Grab, 60)],
            items.Select(i => (i.type.TotalItemType, i.num)));
        Assert.Equal(GoodsID.StarterBundle, pack.ID);
        Assert.Equal(GoodsID.ShopWatchAdGotCoin, new ShopPackageData { ProductName = "ShopWatchAdGotCoin" }.ID);
        // The id is found by name only; a number as text gives None, although parsing an enum
        // would normally accept it.
        Assert.Equal(GoodsID.None, new ShopPackageData { ProductName = "2" }.ID);
    }

    [Fact]
    public void Single_and_colon_pairs_read_their_ids_and_amounts()
    {
        using var game = Game();
        Assert.Equal((1, 500), RewardLists.ParseUnderscorePair("1_500"));
        Assert.Null(RewardLists.ParseUnderscorePair("1-500"));
        Assert.Equal([(1, 100), (4, 1)], RewardLists.ParseColonPairs("1:100,4:1"));
        Assert.Equal([(6, 30)], RewardLists.ParseColonPairs("6:30,4"));
        // One error for "1-500", which lacks the underscore, and one for the bare 4, which is
        // dropped while 6:30 is kept.
        Assert.Equal(2, game.Log.Errors.Count);
    }
}
