/*
 * Opens the chapter list in a running game, brings its last chapter into view and checks that the
 * cell stops at the highest level and that the title follows.
 */
using Quillmere.Driver;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Decoration.Lists;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Chapters;

namespace Quillmere.Game.Tests.Decoration.Lists;

public sealed class ChapterCellTests
{
    [Fact]
    public void The_last_chapter_shows_only_the_levels_up_to_the_ceiling_and_a_cell_sets_the_chapter_length()
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = nameof(MapChapterPanel) });
        game.WaitUntil(() => game.IsShown(nameof(MapChapterPanel)), what: "the chapters");
        var list = game.Run(() => GameManager.UI.GetUIForm<MapChapterPanel>()!.LoopScrollView!);
        Assert.Equal(45, game.Run(() => GameManager.PlayerData.EachChapterLevelNum));

        var last = game.Run(() => list.DataCount - 1);
        // The list keeps cells just for items in view, so the jump has to come before the last
        // cell is looked up.
        game.Run(() => list.JumpTo(last, Alignment.Middle)).Wait(0.2f);
        var cell = game.Run(() => (ChapterCell)list.ShownCells[last]);
        var shown = game.Run(() => cell.AllLevelControllers.Where(c => c.Node.ActiveSelf).Select(c => c.Node.Name).ToArray());
        Assert.Equal(LevelModel.MaxLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), shown[^1]);
        // Earlier chapters take 45 levels each. With a ceiling of 100, for example, last would be
        // 2 and 100 - 90 = 10 levels would show.
        Assert.Equal(LevelModel.MaxLevel - 45 * last, shown.Length);
        // The title follows the chapter the list was brought to.
        Assert.Equal($"Chapter {last + 1}", game.Run(() =>
            GameManager.UI.GetUIForm<MapChapterPanel>()!.Chapter_Text!.GetComponent<Label>()!.Text));
    }
}
