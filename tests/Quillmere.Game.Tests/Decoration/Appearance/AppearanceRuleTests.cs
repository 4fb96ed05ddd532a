/*
 * Checks the rules behind the background picker: unlocking, the opening scroll position, section
 * sizes, theme medals and thumbnail lookup. All but the last are static methods called with plain
 * values, so a failure points at the rule itself. The thumbnail test writes its own art folder and
 * binds a runtime to it, because the lookup needs content to read.
 */
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Decoration.Appearance;
using Quillmere.Game.Map.Unlock;

namespace Quillmere.Game.Tests.Decoration.Appearance;

public sealed class AppearanceRuleTests
{
    /// <summary>
    /// Fixed so that the sale of 2026/12/01 has begun and the one of 2027/01/01 has not, whenever
    /// the tests run.
    /// </summary>
    static readonly DateTime Now = new(2026, 12, 29, 12, 0, 0);

    [Theory]
    // Within the bound set from the chapter reached: open at any level and before the sale.
    [InlineData(7, "2027/01/01 00:00:00", 500, 10, 1, true)]
    [InlineData(11, "", 140, 10, 139, false)]
    // No sale date: open as soon as the next level reaches the unlock level.
    [InlineData(11, "", 140, 10, 140, true)]
    [InlineData(12, "", 160, 0, 1000, true)]
    // A sale that has not begun keeps it shut at any level; once begun the level decides.
    [InlineData(2002, "2027/01/01 00:00:00", 260, 10, 900, false)]
    [InlineData(2002, "2026/12/01 00:00:00", 260, 10, 900, true)]
    [InlineData(2002, "2026/12/01 00:00:00", 260, 10, 259, false)]
    public void A_background_is_unlocked_by_the_chapter_bound_or_by_its_sale_and_level(int id, string sale, int level,
        int maxBefore, int passLevel, bool unlocked)
    {
        var row = new BGItemData { ID = id, StartSellTime = sale, BGUnlockLevel = level };
        // With a bound of 10, background 7 passes at level 1 although it asks for 500. Background
        // 11 lies beyond the bound and has to meet its own level of 140, which 139 misses.
        Assert.Equal(unlocked, BGImageCell.IsUnlock(row, Now, maxBefore, passLevel));
    }

    /// <summary>
    /// Each expected value is 1 less a number of steps over themes + 2. With 10 themes a step is
    /// 1/12: 1003 takes none, 2001 takes one and 12 takes four. With 4 themes, background 20 takes
    /// six of six and ends at 0.
    /// </summary>
    [Theory]
    [InlineData(1003, 10, 1f)]
    [InlineData(2001, 10, 1 - 1f / 12)]
    [InlineData(12, 10, 1 - 4f / 12)]
    [InlineData(1, 4, 1 - 2f / 6)]
    [InlineData(20, 4, 1 - 6f / 6)]
    public void The_list_opens_at_the_section_of_the_chosen_background(int id, int themes, float expected)
        => Assert.Equal(expected, ChangeImagePanel.ScrollTarget(id, themes), 5);

    /// <summary>
    /// A row is 300 high and the section adds 210 around its grid, or 250 when it holds more than
    /// one row's worth. So 7 cells measure 300 + 250 = 550 folded and 600 + 250 = 850 open.
    /// </summary>
    [Theory]
    [InlineData(2, false, 510, 300, 2)]
    [InlineData(5, true, 510, 300, 5)]
    [InlineData(7, false, 550, 300, 5)]
    [InlineData(7, true, 850, 600, 7)]
    [InlineData(20, true, 1450, 1200, 20)]
    public void A_section_folds_to_one_row_and_opens_to_all_of_them(int count, bool isMore, float section, float grid,
        int shown)
    {
        // Asking for more opens nothing when the cells fit in one row: 5 cells stay at 510 even
        // with isMore set.
        var isOpen = isMore && count > BGSection.RowCells;
        var (sectionSize, gridSize) = BGSection.Sizes(count, isOpen);
        Assert.Equal((1054f, section, 1000f, grid), (sectionSize.X, sectionSize.Y, gridSize.X, gridSize.Y));
        Assert.Equal(shown, BGSection.ShownCount(count, isMore));
    }

    [Fact]
    public void A_theme_wears_its_medal_once_nothing_priced_in_it_is_left_to_buy()
    {
        BGItemData[] rows = [new() { ID = 1 }, new() { ID = 2, BGPrice = 1500 }, new() { ID = 3, BGPrice = 3, PricingUnit = 1 }];
        Assert.True(BGThemeCell.IsThemeComplete(rows.Take(1), _ => false));
        // Owning 2 leaves 3 unbought. Its different PricingUnit does not excuse it, so the medal
        // stays off.
        Assert.False(BGThemeCell.IsThemeComplete(rows, id => id == 2));
        Assert.True(BGThemeCell.IsThemeComplete(rows, id => id is 2 or 3));
    }

    [Fact]
    public void The_thumbnails_of_each_range_stop_at_its_first_gap()
    {
        var root = Path.Combine(Path.GetTempPath(), "quillmere-thumbs-" + Guid.NewGuid().ToString("N")[..12]);
        var folder = Path.Combine(root, "art", BGSmallUtil.AtlasName);
        Directory.CreateDirectory(folder);
        const string Svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"8\"><rect width=\"8\" height=\"8\"/></svg>";
        foreach (var id in new[] { 1, 2, 4, 1002, 2001, 2002 }) File.WriteAllText(Path.Combine(folder, $"{id}.svg"), Svg);
        try
        {
            // Both usings end with the try block, so the runtime is closed before the finally
            // deletes the folder it reads from.
            using var runtime = new Runtime(new RuntimeOptions { ContentRoot = root, Log = new Engine.Diagnostics.LogFile(null) });
            using var _ = runtime.Bind();
            // The query is lazy: GetSprite runs only when the assertion enumerates it, which must
            // happen while the runtime is still bound.
            var found = new[] { 1, 2, 3, 4, 1001, 1002, 2001, 2002 }.Where(id => BGSmallUtil.GetSprite(id) is not null);
            // 4 lies past the gap at 3, and 1002 past the missing 1001.
            Assert.Equal([1, 2, 2001, 2002], found);
            Assert.Equal("BGSmall[2]", BGSmallUtil.GetSprite(2)!.Address);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
