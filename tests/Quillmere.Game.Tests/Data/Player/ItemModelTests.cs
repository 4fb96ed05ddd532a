/*
 * Checks ItemModel against the saved store and against LocalData, which holds the block puzzle's
 * lives. Each test builds a ModelGame before touching either, because both then work on that
 * game's store and on its clock, which starts at 2026-06-01 10:00. Ordinary kinds are counted in
 * the item record, while AddItem turns Prop_AddOneStep into lives and Prop_Grab into endless-life
 * minutes. Tests of those two kinds call LocalData.Init before setting its fields.
 */
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;

namespace Quillmere.Game.Tests.Data.Player;

/// <summary>Counting items, and the lives and endless-life minutes that go to the block puzzle's save.</summary>
public sealed class ItemModelTests
{
    [Fact]
    public void Using_takes_exactly_what_is_there_and_a_refusal_or_a_zero_writes_nothing()
    {
        using var game = new ModelGame();
        var items = ItemModel.Instance;
        // A fresh record holds 1000 coins, so 1001 is refused whole instead of emptying the
        // balance.
        Assert.False(items.UseItem(TotalItemType.Coin, 1001));
        Assert.False(items.UseItem(TotalItemType.Prop_Grab, 1));
        items.AddItem(TotalItemType.Prop_Back, 0, true);
        Assert.False(game.Store.HasKey("Player.ItemModelData"));

        Assert.True(items.UseItem(TotalItemType.Coin, 1000));
        Assert.Equal(0, items.GetItem(TotalItemType.Coin));
        // Stars start at 2 and the model does not clamp, so the count goes to -3; the facade's
        // AddItemNum treats a negative count as zero.
        items.AddItem(TotalItemType.Star, -5, true);
        Assert.Equal(-3, items.GetItem(TotalItemType.Star));
        Assert.DoesNotContain("Prop_Back", game.Store.GetString("Player.ItemModelData"), StringComparison.Ordinal);
    }

    [Fact]
    public void Lives_are_added_to_the_save_without_a_cap()
    {
        using var game = new ModelGame();
        LocalData.Init();
        LocalData.TotalLifeNum = 4;
        ItemModel.Instance.AddItem(TotalItemType.Prop_AddOneStep, 3, true);
        Assert.Equal(7, LocalData.TotalLifeNum);
        Assert.Equal(7, game.Store.GetInt("TotalLifeNum"));
        Assert.Equal(0, ItemModel.Instance.GetItem(TotalItemType.Prop_AddOneStep));
    }

    static DateTime? End() => ItemModel.ReadLifeTime(LocalData.EndLessLifeAddEndTime);

    [Fact]
    public void Endless_minutes_start_a_period_that_fills_the_lives_and_then_extend_it()
    {
        using var game = new ModelGame();
        LocalData.Init();
        // Init leaves the flag on in a fresh store, so it is cleared here to reach the case that
        // starts a period.
        LocalData.IsinEndlessLifeTime = false;
        LocalData.TotalLifeNum = 2;
        LocalData.LifeAddOneTime = "soon";
        var now = new DateTime(2026, 6, 1, 10, 0, 0);

        ItemModel.Instance.AddItem(TotalItemType.Prop_Grab, 30, true);
        Assert.Equal(5, LocalData.TotalLifeNum);
        Assert.Equal("", LocalData.LifeAddOneTime);
        Assert.True(LocalData.IsinEndlessLifeTime);
        Assert.Equal(now, ItemModel.ReadLifeTime(LocalData.EndLessLifeAddStartTime));
        Assert.Equal(now.AddMinutes(30), End());

        // The clock has not moved, so the minutes are added to the running end: 10:30 becomes
        // 11:00.
        ItemModel.Instance.AddItem(TotalItemType.Prop_Grab, 30, true);
        Assert.Equal(now.AddMinutes(60), End());
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a time")]
    [InlineData("past")]
    public void A_flagged_period_without_an_end_to_come_counts_as_none_so_the_minutes_are_not_lost(string end)
    {
        using var game = new ModelGame();
        LocalData.Init();
        Assert.True(LocalData.IsinEndlessLifeTime);
        // With no usable end, the 60 minutes count from now, 10:00, giving 11:00.
        LocalData.EndLessLifeAddEndTime = end == "past" ? ItemModel.WriteLifeTime(new DateTime(2026, 5, 1)) : end;

        ItemModel.Instance.AddItem(TotalItemType.Prop_Grab, 60, true);

        Assert.Equal(new DateTime(2026, 6, 1, 11, 0, 0), End());
        Assert.True(LocalData.IsinEndlessLifeTime);
    }

    [Fact]
    public void Ending_the_period_clears_both_times_and_the_flag()
    {
        using var game = new ModelGame();
        LocalData.Init();
        ItemModel.AddEndlessTime(10);
        ItemModel.EndEndLEssTime();
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(("", "", 0), (LocalData.EndLessLifeAddStartTime, LocalData.EndLessLifeAddEndTime,
            game.Store.GetInt("IsinEndlessLifeTime", -1)));
    }
}
