/*
 * Plays the first moves of the merge board through a driver that runs the whole game on a
 * temporary folder, then starts a second run on the same folder. The first run taps, drags and
 * keeps the saved board string before it is killed; the second opens the board form itself and
 * must give the same string and the same item on its square.
 */
using Quillmere.Driver;
using Quillmere.Game.Framework;
using Quillmere.Game.Merge;
using Quillmere.Game.Merge.Screens.Board;

namespace Quillmere.Game.Tests.Merge.Board;

/// <summary>The first moves on a fresh board in the whole game, with the tutorial up, by finger.</summary>
public sealed class BoardJourneyTests : IDisposable
{
    static readonly DateTimeOffset Morning = new(2025, 3, 1, 11, 30, 0, TimeSpan.Zero);

    readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmere-merge-board-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    static void WaitForBoard(GameDriver game)
        => game.WaitUntil(() => game.Run(() => GameManager.UI.GetUIForm<MergeMainMenu>()?.CheckInitComplete() == true),
            what: "the board").Wait(1);

    static string? Board(GameDriver game) => game.Run(() => MergeManager.PlayerData!.GetSavedPropDistributedMap());

    [Fact]
    public void The_first_box_and_the_first_merge_are_saved_and_the_board_comes_back_after_a_restart()
    {
        string? saved;
        using (var game = GameDriver.StartIn(_folder, new DriverOptions
        {
            Screen = nameof(MergeMainMenu) + ".First",
            Profile = Profile.Advanced,
            Start = Morning,
        }))
        {
            WaitForBoard(game);
            Vector2 At(int row, int col) => game.Run(() => MergeManager.Merge!.GetSquare(row, col)!.Node.WorldPosition);

            game.Tap("SupplyButton").Wait(2);
            // Entries are split by $ and read row#column#item id#attachment id#record, so one tap
            // put items with serial ids 1 and 2 side by side at (1, 2) and (1, 3).
            Assert.Equal("1#2#10101#0#SID|1_ID|10101$1#3#10101#0#SID|2_ID|10101", Board(game));
            game.DragBetween(At(1, 2), At(1, 3)).Wait(2);
            // The shipped tables add a coin to the first merge.
            saved = Board(game);
            Assert.Contains("1#3#10102#0#SID|3_ID|10102", saved);
            Assert.Equal("1", game.SavedValue("Merge.GuideIsComplete_2"));
            game.Kill();
        }

        using var again = GameDriver.StartIn(_folder, new DriverOptions { Start = Morning });
        again.WaitUntil(again.IsOnMap, what: "the map");
        again.Run(() => GameManager.UI.ShowUIForm<MergeMainMenu>());
        WaitForBoard(again);
        Assert.Equal(saved, Board(again));
        // The string alone could match with nothing on the board, so the square itself is checked
        // too.
        Assert.Equal(10102, again.Run(() => MergeManager.Merge!.GetSquare(1, 3)!.FilledProp?.PropId));
    }
}
