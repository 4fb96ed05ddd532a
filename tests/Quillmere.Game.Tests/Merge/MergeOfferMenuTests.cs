/*
 * Plays the offer ladder screen in a running game with taps and timed waits, over five rungs that
 * replace the table's rows. Open starts the game and swaps the rows, then Reopen hides the form,
 * stores the wanted rung and shows the form again, so that it is built from the new state. The
 * tests find the visible rungs through Columns or Shown, claim with TapClaim, and wait for the
 * claim's later steps. Game objects are read and changed inside game.Run, and columns are fetched
 * again once a claim has changed the list.
 */
using Quillmere.Driver;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Merge;
using Quillmere.Game.Merge.Events;
using Quillmere.Game.Merge.Screens.Offer;
using Quillmere.Game.Merge.Tables;
using Quillmere.Game.UI.Common;

namespace Quillmere.Game.Tests.Merge;

/// <summary>The offer ladder over a ladder of five rungs: one claim at a time, three rungs in view.</summary>
public sealed class MergeOfferMenuTests
{
    const string Menu = nameof(MergeOfferMenu);

    /// <summary>Five rungs: 100 coins and 3 boxes first, then boxes with boosters, coins, and so on.</summary>
    static readonly string[] Rungs =
    [
        "\t1\tfirst\t1_17\t100_3",
        "\t2\tsecond\t17_3_4\t5_1_1",
        "\t3\tthird\t1_6_17\t300_60_5",
        "\t4\tfourth\t17_2\t8_2",
        "\t5\tlast\t1_17_5_7\t500_10_2_3",
    ];

    /// <summary>The ladder opened on <paramref name="rung"/>, its rungs slid in and still.</summary>
    static GameDriver Open(int rung)
    {
        // Problems do not fail the run by themselves: Open discards those logged up to its end, so
        // a later check of game.Problems covers the test's own actions.
        var game = GameDriver.Start(new DriverOptions { Screen = Menu, FailOnProblems = false });
        game.WaitUntil(() => game.IsShown(Menu), what: Menu);
        game.Run(() =>
        {
            // In a row the reward ids and their counts are joined by underscores and paired by
            // position: "1_17" with "100_3" grants 100 of item 1 and 3 of item 17.
            var table = (DataTableBase)MergeManager.DataTable!.GetDataTable<DRMergeOffer>()!;
            // The loaded rows must go first, or the ladder would not end at rung 5 as the tests
            // expect.
            table.RemoveAllDataRows();
            foreach (var row in Rungs) table.AddDataRow(row);
        });
        Reopen(game, rung);
        // The sample's tables are the shipped ones; what their absence logs is not this screen's concern.
        game.TakeProblems();
        return game;
    }

    static void Reopen(GameDriver game, int rung)
    {
        game.Run(() =>
        {
            // The form may already be closed, as after a tap on Close_Btn, so it is hidden only
            // when found.
            if (GameManager.UI.GetUIForm<MergeOfferMenu>() is { } open) GameManager.UI.HideUIForm(open);
            MergeManager.PlayerData!.SetCurMergeOfferLevel(rung);
        }).Step(2);
        game.Run(() => GameManager.UI.ShowUIForm<MergeOfferMenu>());
        // The extra 0.8 seconds outlast the slide-in, which the slide test finds finished about
        // 0.65 seconds after three rungs appear.
        game.WaitUntil(() => game.IsShown(Menu), what: Menu).Wait(0.8f);
    }

    /// <summary>
    /// Keeps active columns that hold data and sorts them from the top down, so index 0 is the
    /// highest rung on screen. A closed form gives an empty array.
    /// </summary>
    static MergeOfferColumn[] Columns(GameDriver game) => game.Run(() =>
        GameManager.UI.GetUIForm<MergeOfferMenu>()?.m_ScrollArea!.content!.GetComponentsInChildren<MergeOfferColumn>()
            .Where(c => c.Node.ActiveInHierarchy && c.m_Data is not null)
            .OrderByDescending(c => c.Node.Position.Y).ToArray() ?? []);

    static int[] Shown(GameDriver game)
    {
        var columns = Columns(game);
        return game.Run(() => columns.Select(c => c.m_Data!.Id).ToArray());
    }

    static int Level(GameDriver game) => game.Run(() => MergeManager.PlayerData!.GetCurMergeOfferLevel());

    /// <summary>
    /// Taps the button's place on the screen instead of calling its handler, so the claim goes
    /// through the game's input.
    /// </summary>
    static void TapClaim(GameDriver game, MergeOfferColumn column)
        => game.TapAt(game.CentreOf(game.Run(() => column.m_ClaimButton!.Node)));

    /// <summary>
    /// The item comes as a function so that the static TotalItemData member is read inside game.Run
    /// too.
    /// </summary>
    static int Count(GameDriver game, Func<TotalItemData> item) => game.Run(() => GameManager.PlayerData.GetCurItemNum(item()));

    /// <summary>
    /// Adds one entry per event, so the list's length is the number of times the ladder reported
    /// completion since this call.
    /// </summary>
    static void CountCompleteEvents(GameDriver game, List<int> fired)
        => game.Run(() => GameManager.Event.Subscribe(MergeOfferCompleteEventArgs.EventId, (_, _) => fired.Add(1)));

    [Fact]
    public void The_current_rung_and_the_next_two_show_and_a_claim_grants_at_once_and_brings_the_fourth_in()
    {
        using var game = Open(1);
        Assert.Equal([1, 2, 3], Shown(game));
        var columns = Columns(game);
        Assert.Equal([true, false, false], game.Run(() => columns.Select(c => c.m_IsUnlock).ToArray()));
        // Every third rung wears the gold-trimmed card; a locked rung its padlock and shade.
        Assert.Equal([false, false, true], game.Run(() => columns.Select(c => c.m_Bg1!.ActiveSelf).ToArray()));
        Assert.Equal([false, true, true], game.Run(() => columns.Select(c => c.m_Lock!.Node.ActiveSelf).ToArray()));
        Assert.Equal([0f, 1f, 1f], game.Run(() => columns.Select(c => c.m_BgCanvasGroup!.Alpha).ToArray()));
        // One slot per reward id: "1_17" gives 2, "17_3_4" and "1_6_17" give 3 each.
        Assert.Equal([2, 3, 3], game.Run(() => columns.Select(c => c.m_ItemSlotsList.Count).ToArray()));
        // Three slots stand 220 apart around the centre; sorting keeps the check independent of
        // their order in the list.
        Assert.Equal([-220f, 0f, 220f], game.Run(() => columns[1].m_ItemSlotsList.Select(s => s.Node.Position.X).Order().ToArray()));

        // A locked rung only says so.
        TapClaim(game, columns[1]);
        game.Wait(0.3f);
        Assert.True(game.IsShown(nameof(WeakHintMenu)));
        Assert.Equal(1, Level(game));

        var coins = Count(game, () => TotalItemData.Coin);
        var boxes = Count(game, () => TotalItemData.MergeEnergyBox);
        TapClaim(game, columns[0]);
        // Three frames are far shorter than the animation, so the new level and the items must be
        // stored at the claim, not when the effects end.
        game.Step(3);
        Assert.Equal(2, Level(game));
        Assert.Equal((coins + 100, boxes + 3), (Count(game, () => TotalItemData.Coin), Count(game, () => TotalItemData.MergeEnergyBox)));
        Assert.False(game.Run(() => columns[0].m_ClaimButton!.Node.ActiveSelf));
        // The rewards rise out of the rung without a reward panel.
        game.Wait(0.2f);
        // Two effects match rung 1's two kinds of reward, not the 103 pieces granted.
        Assert.Equal(2, game.Run(() => GameManager.UI.GetUIForm<MergeOfferMenu>()!.m_EffectsRoot!.ChildCount));

        game.Wait(2);
        Assert.Equal([2, 3, 4], Shown(game));
        columns = Columns(game);
        Assert.Equal([true, false, false], game.Run(() => columns.Select(c => c.m_IsUnlock).ToArray()));
        Assert.Equal([false, true, true], game.Run(() => columns.Select(c => c.m_Lock!.Node.ActiveSelf).ToArray()));
        // The rung that joined later did not slide in; it stands whole in its place.
        Assert.Equal((0f, 1f), game.Run(() => (columns[2].m_Body!.Position.X, columns[2].Node.Scale.X)));
        Assert.Equal(0, game.Run(() => GameManager.UI.GetUIForm<MergeOfferMenu>()!.m_EffectsRoot!.ChildCount));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void The_first_three_rungs_slide_in_one_after_another()
    {
        using var game = Open(1);
        // Done by hand because Reopen would wait until the slide is over.
        game.Run(() => GameManager.UI.HideUIForm(GameManager.UI.GetUIForm<MergeOfferMenu>()!)).Step(2);
        game.Run(() => GameManager.UI.ShowUIForm<MergeOfferMenu>());
        game.WaitUntil(() => Columns(game).Length == 3, what: "three rungs");
        game.Wait(0.15f);
        var columns = Columns(game);
        var x = game.Run(() => columns.Select(c => c.m_Body!.Position.X).ToArray());
        // Caught in mid-slide, an earlier rung must be nearer its resting place at 0, and the
        // third must already be on its way.
        Assert.True(x[0] < x[1] && x[1] < x[2] && x[2] < 1200, string.Join(", ", x));
        game.Wait(0.5f);
        Assert.Equal([0f, 0f, 0f], game.Run(() => columns.Select(c => c.m_Body!.Position.X).ToArray()));
    }

    [Fact]
    public void Near_the_top_only_the_rungs_left_show_and_the_last_claim_closes_the_ladder_for_good()
    {
        using var game = Open(4);
        var fired = new List<int>();
        CountCompleteEvents(game, fired);
        // Three rungs from 4 on would reach 6, but the table ends at 5, so two show.
        Assert.Equal([4, 5], Shown(game));

        TapClaim(game, Columns(game)[0]);
        game.Wait(1.2f);
        // The rung left moves up into place but does not slide in again as the list closes up.
        var rest = Columns(game)[1];
        for (var i = 0; i < 10; i++)
        {
            // Sampled ten times over a second, since a single look at the end would miss a slide
            // that had already finished.
            game.Wait(0.1f);
            Assert.Equal(0f, game.Run(() => rest.m_Body!.Position.X));
        }
        Assert.Equal(5, Level(game));
        Assert.Equal([5], Shown(game));
        Assert.True(game.IsShown(Menu));
        Assert.Empty(fired);

        TapClaim(game, Columns(game)[0]);
        game.Wait(2.2f);
        // The level goes one past the last rung, 5 + 1 = 6, and only this claim raises the event.
        Assert.Equal(6, Level(game));
        Assert.False(game.IsShown(Menu));
        Assert.Single(fired);
        Assert.Empty(game.Problems);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.9f)]
    public void Closing_soon_after_a_claim_drops_its_later_steps_but_the_last_claim_still_finishes_the_ladder(float after)
    {
        using var game = Open(1);
        TapClaim(game, Columns(game)[0]);
        game.Wait(after).Tap("Close_Btn").Step(2);
        Assert.False(game.IsShown(Menu));

        // Opened again at once, the ladder starts at the new rung and keeps all three in view.
        Reopen(game, Level(game));
        // Gives steps left over from the closed form time to act, so any that still ran would
        // disturb the rungs shown.
        game.Wait(2);
        Assert.Equal([2, 3, 4], Shown(game));

        var fired = new List<int>();
        CountCompleteEvents(game, fired);
        Reopen(game, 5);
        TapClaim(game, Columns(game)[0]);
        // Closing early must neither lose the completion event nor raise it twice; the wait leaves
        // time for a second one to appear.
        game.Wait(after).Tap("Close_Btn").Wait(2);
        Assert.Equal(6, Level(game));
        Assert.False(game.IsShown(Menu));
        Assert.Single(fired);
        Assert.Empty(game.Problems);
    }
}
