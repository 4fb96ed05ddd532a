/*
 * Opens the list of clover tasks on the sample period and checks how its rows look, what a tap on
 * a reward shows, and when the list may open. Open starts the driver on that screen and waits for
 * it to settle; Rows then gives the visible rows in task order, so rows[0] is task 1. Form and
 * node state is read inside game.Run, while taps and waits go through the driver between those
 * reads. The expectations rest on task 3 being the current one of six.
 */
using Quillmere.Driver;
using Quillmere.Engine.Timing;
using Quillmere.Game.Activities.MapTasks;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Tests.Activities.MapTasks;

/// <summary>The list of the period's clover tasks, opened on the sample period at its third task of six.</summary>
public sealed class MapTaskMenuTests
{
    const string Menu = nameof(MapTaskMenu);

    static GameDriver Open()
    {
        var game = GameDriver.Start(new DriverOptions { Screen = Menu });
        return game.WaitUntil(() => game.IsShown(Menu), what: Menu).Wait(0.6f);
    }

    /// <summary>
    /// Sorting by index makes the array position the task number less one, which the tests rely on
    /// when they pick rows[2] for task 3. Inactive rows are left out.
    /// </summary>
    static MapTaskColumn[] Rows(GameDriver game) => game.Run(() => GameManager.UI.GetUIForm<MapTaskMenu>()!.scrollArea!
        .content!.GetComponentsInChildren<MapTaskColumn>().Where(row => row.Node.ActiveInHierarchy)
        .OrderBy(row => row.index).ToArray());

    /// <summary>
    /// A missing node counts as not shown, so a check that expects false also passes when the field
    /// is null.
    /// </summary>
    static bool Shown(GameDriver game, Node? node) => game.Run(() => node is { ActiveInHierarchy: true });

    [Fact]
    public void Tasks_before_the_current_one_are_ticked_the_current_one_lit_and_the_later_ones_locked()
    {
        using var game = Open();
        var rows = Rows(game);
        // Five rows are required here; a sixth, if it is active, still goes through the checks in
        // the loop.
        Assert.Equal([1, 2, 3, 4, 5], rows.Select(row => row.index).Take(5));
        foreach (var row in rows)
        {
            var expected = row.index < 3 ? MapTaskColumn.TaskState.Done
                : row.index == 3 ? MapTaskColumn.TaskState.Current : MapTaskColumn.TaskState.ToCome;
            Assert.Equal(expected, game.Run(() => row.State));
            Assert.Equal((row.index < 3, row.index == 3, row.index > 3),
                (Shown(game, row.indexBg1), Shown(game, row.indexBg2), Shown(game, row.indexBg3)));
            // Done and locked rows share rewardBg1 and the current row alone uses rewardBg2, so a
            // test that taps a reward has to pick the background that matches the row's state.
            Assert.Equal((row.index < 3, row.index > 3, row.index != 3, row.index == 3),
                (Shown(game, row.tickImage), Shown(game, row.lockImage), Shown(game, row.rewardBg1), Shown(game, row.rewardBg2)));
            Assert.Equal(row.index >= 3, Shown(game, row.rewardImage!.Node));
            // The track starts at the first task and ends at the last.
            Assert.Equal((row.index == 1, row.index == 6, row.index is > 1 and < 6),
                (Shown(game, row.barBg_Start), Shown(game, row.barBg_End), Shown(game, row.barBg_Center)));
        }
        // Task 3 pays two items, so its picture sits further right and has no count; task 5 pays 150 coins.
        Assert.Equal((new Vector2(10, 11), false), game.Run(() => (rows[2].rewardImage!.Node.Position, rows[2].rewardText!.Node.ActiveSelf)));
        Assert.Equal((new Vector2(-53, 11), "150"), game.Run(() => (rows[4].rewardImage!.Node.Position, rows[4].rewardText!.Text)));
        // The task being played stands above the list with 9 of its 15 clovers.
        Assert.Equal("9 / 15", game.Run(() => GameManager.UI.GetUIForm<MapTaskMenu>()!.slider!.sliderText!.Text));
    }

    [Fact]
    public void A_paid_task_says_so_a_task_of_several_items_lists_them_and_a_single_reward_shows_nothing()
    {
        using var game = Open();
        var rows = Rows(game);
        var form = game.Run(() => GameManager.UI.GetUIForm<MapTaskMenu>()!);
        // Task 1 lies before the current task, so its tap gives the text box and not the item box.
        game.TapAt(game.CentreOf(game.Run(() => rows[0].rewardBg1!))).Wait(0.5f);
        Assert.True(Shown(game, form.textPromptBox!.Node));
        Assert.Equal("The reward has already been collected!", game.Run(() => form.textPromptBox!.promptText.Text));

        // The next tap puts it away; the current task's two items open the item box.
        game.TapAt(game.CentreOf(game.Run(() => rows[2].rewardBg2!))).Wait(0.5f);
        Assert.False(Shown(game, form.textPromptBox!.Node));
        Assert.True(Shown(game, form.itemPromptBox!.Node));
        Assert.Equal(2, game.Run(() => form.itemPromptBox!.itemSlots.Count(slot => slot.Node.ActiveInHierarchy)));

        // Task 4 has a single reward: the tap closes the open item box and puts nothing in its
        // place.
        game.TapAt(game.CentreOf(game.Run(() => rows[3].rewardBg1!))).Wait(0.5f);
        Assert.False(Shown(game, form.itemPromptBox!.Node));
        Assert.False(Shown(game, form.textPromptBox!.Node));
    }

    [Fact]
    public void The_help_button_opens_the_card_and_an_ended_period_closes_the_list()
    {
        using var game = Open();
        game.Tap("TipButton").Wait(0.5f);
        Assert.True(game.IsShown(nameof(MapTaskUnlockMenu)));
        // Leaving the card returns to the list, which stayed open beneath it.
        game.Tap("PlayButton").Wait(0.5f);
        Assert.True(game.IsShown(Menu));

        // Once the period is over, the list no longer opens.
        game.Run(() => GameManager.Task.CollectCloverTaskManager!.EndDate = Clock.Now.AddDays(-1));
        // The list has to be closed first, since the end of the period is tested on opening it
        // again.
        game.Tap("Close_Btn").Wait(0.5f);
        Assert.False(game.IsShown(Menu));
        game.Run(() => GameManager.UI.ShowUIForm<MapTaskMenu>());
        game.Wait(0.6f);
        Assert.False(game.IsShown(Menu));
        // Refusing to open is an ordinary outcome and must not be reported as a problem.
        Assert.Empty(game.Problems);
    }
}
