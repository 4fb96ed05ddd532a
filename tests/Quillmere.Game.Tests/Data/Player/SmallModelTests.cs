/*
 * Pins down the edge rules of the level, settings, story, activity and shop-count models. Each
 * test opens a ModelGame first, then reaches the models through their shared Instance properties
 * or a new PlayerDataComponent, and reads or plants saved text through game.Store. Two tests
 * delete a saved key and repeat a call: if the key stays absent, the repeat wrote nothing.
 */
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;

namespace Quillmere.Game.Tests.Data.Player;

/// <summary>The level, settings, story and activity models, and the shop counters.</summary>
public sealed class SmallModelTests
{
    [Fact]
    public void The_level_never_goes_below_1_and_big_levels_map_to_one_table_number_each()
    {
        using var game = new ModelGame();
        var level = LevelModel.Instance;
        level.SetLevelNum(-3);
        Assert.Equal(1, level.Data.Level);
        level.SetLevelNum(57);
        Assert.Equal(57, level.RealLevel(0));
        Assert.Equal(10000, level.RealLevel(10000));
        // 10001 is the first level past those that map to themselves. The second call below must
        // give the same number, so a level keeps its table entry between calls.
        var mapped = level.RealLevel(10001);
        Assert.InRange(mapped, 121, 10000);
        Assert.Equal(mapped, level.RealLevel(10001));
        Assert.Equal(22223, LevelModel.MaxChapter);
    }

    [Fact]
    public void Zero_levels_per_chapter_keeps_the_count_it_had()
    {
        using var game = new ModelGame();
        var player = new PlayerDataComponent();
        // With 45 levels to a chapter, level 46 is the first of chapter 2; with 20 to a chapter
        // the same level falls in chapter 3, which holds 41 to 60.
        player.NowLevel = 46;
        Assert.Equal(2, player.CurChapter);
        player.EachChapterLevelNum = 0;
        Assert.Equal(45, player.EachChapterLevelNum);
        Assert.Equal(2, player.CurChapter);
        player.EachChapterLevelNum = 20;
        Assert.Equal(3, player.CurChapter);
    }

    [Fact]
    public void Settings_write_only_changes_and_names_are_given_once()
    {
        using var game = new ModelGame();
        var player = new PlayerDataComponent();
        player.MusicMuted = false;
        player.RecordSetPlayerName = false;
        // The flag reads true even after false was assigned, so assigning true further down is no
        // change.
        Assert.True(player.RecordSetPlayerName);
        var text = game.Store.GetString("Player.CommonModelData");
        // With the saved text gone, only a new write could bring the key back.
        game.Store.DeleteKey("Player.CommonModelData");
        player.RecordSetPlayerName = true;
        player.Music = 1;
        Assert.False(game.Store.HasKey("Player.CommonModelData"));
        Assert.Contains("\"Language\": null", text, StringComparison.Ordinal);

        var name = player.PlayerName;
        Assert.Matches("^User[0-9]{3}$", name);
        Assert.Equal(name, player.PlayerName);
        Assert.Equal("Music 01", player.BGMusicName);
    }

    [Fact]
    public void Story_steps_and_finished_activities_are_kept_once_each()
    {
        using var game = new ModelGame();
        var story = StoryModel.Instance;
        story.RecordShowStoryData(3, 2);
        story.RecordShowStoryData(3, 2);
        // Step 20 begins with the same characters as step 2, so a check by prefix or substring
        // would take one for the other.
        story.RecordShowStoryData(3, 20);
        Assert.Equal(["3_2", "3_20"], story.Data.RecordShowStoryIDs);
        // Without the separator, 32 and 0 would run together as 320, just as the recorded 3 and 20
        // would.
        Assert.False(story.IsHaveShowStory(32, 0));

        ActivityModel.Instance.AddOverActivityId(7);
        game.Store.DeleteKey("Player.ActivityModelData");
        ActivityModel.Instance.AddOverActivityId(7);
        Assert.False(game.Store.HasKey("Player.ActivityModelData"));
        Assert.Equal(TestType.All, TestModel.Instance.Data.TestType);
    }

    [Fact]
    public void Shop_counts_start_each_day_over_and_the_total_never_goes_below_zero()
    {
        using var game = new ModelGame();
        var player = new PlayerDataComponent();
        const GoodsID ad = GoodsID.ShopWatchAdGotCoin;
        // The text is a date and a count. Today is 20260601 here, as the write below shows, so
        // yesterday's 4 must not count.
        game.Store.SetString("today_buyShopWatchAdGotCoin", "20260531,4");
        Assert.Equal(0, player.GetTodayShopBuyCount(ad));

        player.AddShopBuyCount(ad, 1);
        Assert.Equal("20260601,1", game.Store.GetString("today_buyShopWatchAdGotCoin"));
        // Taking 3 from 1 stops the total at 0, while the count for today goes on to -2.
        player.AddShopBuyCount(ad, -3);
        Assert.Equal(0, player.GetShopBuyCount(ad));
        Assert.Equal(-2, player.GetTodayShopBuyCount(ad));
    }

    /// <summary>
    /// The rows are a count that is no number, one part too many, and no comma at all. The add
    /// afterwards must start from zero and leave a text that reads as 1.
    /// </summary>
    [Theory]
    [InlineData("20260601,lots")]
    [InlineData("20260601,1,2")]
    [InlineData("garbage")]
    public void A_daily_shop_text_without_a_count_for_today_reads_as_zero(string text)
    {
        using var game = new ModelGame();
        var player = new PlayerDataComponent();
        game.Store.SetString("today_buyShopWatchAdGotCoin", text);
        Assert.Equal(0, player.GetTodayShopBuyCount(GoodsID.ShopWatchAdGotCoin));
        player.AddShopBuyCount(GoodsID.ShopWatchAdGotCoin, 1);
        Assert.Equal(1, player.GetTodayShopBuyCount(GoodsID.ShopWatchAdGotCoin));
    }
}
