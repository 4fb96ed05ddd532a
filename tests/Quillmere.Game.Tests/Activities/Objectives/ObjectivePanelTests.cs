/*
 * Tests how ObjectivePanel orders its rows, picks its tab and pays claims, together with the
 * ObjectiveEntrance that opens it. The ordering test builds a bare ModelGame and calls the panel's
 * comparer directly; the others start a GameDriver on the map through OnTheMap. Those change and
 * read game state inside game.Run and let time pass before they assert, so each step builds on the
 * state the one before it left. Taps go through TapNode, so a covered button fails a test even
 * where its handler would work.
 */
using Quillmere.Driver;
using Quillmere.Game.Activities.Objectives;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.DataNode;
using Quillmere.Game.Framework.DataTable;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Tests.Data.Player;

namespace Quillmere.Game.Tests.Activities.Objectives;

/// <summary>The objective panel and its map entrance: the order of rows, the tab it opens on, and a day of play.</summary>
public sealed class ObjectivePanelTests
{
    /// <summary>
    /// Ids 3 and 9 are done, so they lead in id order. Id 4 stands at 0.9 and comes next; 2 and 8
    /// tie at 0.5, and the smaller id goes first.
    /// </summary>
    [Fact]
    public void Completed_objectives_come_first_by_id_and_the_rest_by_falling_progress()
    {
        // One counter for all rows: 9 of 18 is 0.5, 9 of 10 is 0.9, and a target of 1 is done.
        const string allTime = """
            {"ObjectiveDatas":[
              {"ID":8,"Type":1,"TargetNum":18,"RewardType":1,"RewardNum":1,"PreObjective":0,"TypeId":0},
              {"ID":4,"Type":1,"TargetNum":10,"RewardType":1,"RewardNum":1,"PreObjective":0,"TypeId":0},
              {"ID":2,"Type":1,"TargetNum":18,"RewardType":1,"RewardNum":1,"PreObjective":0,"TypeId":0},
              {"ID":9,"Type":1,"TargetNum":1,"RewardType":1,"RewardNum":1,"PreObjective":0,"TypeId":0},
              {"ID":3,"Type":1,"TargetNum":1,"RewardType":1,"RewardNum":1,"PreObjective":0,"TypeId":0}]}
            """;
        // With the daily table empty, the five rows above are the only objectives these two tables
        // supply.
        using var game = new ModelGame(content: new Dictionary<string, string>
        {
            ["tables/DTAllTimeObjective.json"] = allTime,
            ["tables/DTDailyObjective.json"] = """{"ObjectiveDatas":[]}""",
        });
        game.AddRoot(new EventComponent(), new DataTableComponent(), new DataNodeComponent(), new PlayerDataComponent(),
            new ObjectiveComponent());
        var objective = GameManager.Objective!;
        objective.Initialize();
        game.Step(2);
        objective.ChangeObjectiveProgress(ObjectiveType.Change_Avatar, 9);
        // The comparer runs here with no panel open, so the tab is set by hand: 1 is the all-time
        // list, where these ids belong.
        GameManager.DataNode.SetData(ObjectivePanel.CurToggleIndexKey, 1);

        // The done rows start last and 8 stands before 2, so a comparer that skips the progress
        // rule or the tie on id gives another order.
        var ids = new List<int> { 8, 4, 2, 9, 3 };
        ids.Sort(ObjectivePanel.Compare);
        Assert.Equal([3, 9, 4, 2, 8], ids);
    }

    /// <summary>
    /// Gives a game that already stands on the map, with a further wait for it to settle. The
    /// caller disposes of the driver.
    /// </summary>
    static GameDriver OnTheMap()
    {
        var game = GameDriver.Start(Profile.Advanced);
        game.WaitUntil(game.IsOnMap, 30, "the map");
        return game.Wait(1);
    }

    /// <summary>Taps a control found in the game, as a player could: nothing may lie on top of it.</summary>
    static void TapNode(GameDriver game, Func<Node?> find)
    {
        // A lookup that finds nothing throws here, so a missing control is reported as such and
        // not as a failed tap.
        var node = game.Run(find) ?? throw new InvalidOperationException("no such control");
        var at = game.CentreOf(node);
        // The topmost node at the centre may be the control itself or something inside it, such as
        // a button's icon. Anything else means it is covered, and the message names both paths.
        var hit = game.HitAt(at)?.Node;
        Assert.True(hit is not null && (hit == node || hit.IsDescendantOf(node)), $"{node.Path} is covered by {hit?.Path}");
        game.TapAt(at);
    }

    static int Coins(GameDriver game) => game.Run(() => GameManager.PlayerData.CoinNum);

    /// <summary>
    /// Follows one player over two days in a single session. The coins, the claimed ids and the
    /// open panel carry over from step to step, so the blocks cannot be reordered.
    /// </summary>
    [Fact]
    public void An_objective_fills_lights_the_entrance_pays_once_and_the_daily_list_turns_over_the_next_day()
    {
        using var game = OnTheMap();
        Assert.False(game.Run(() => ObjectiveEntrance.Instance!.m_Root!.ActiveSelf));

        // From level 24 the entrance stands; choosing an avatar counts, and the sign lights.
        game.Run(() =>
        {
            GameManager.PlayerData.NowLevel = 30;
            GameManager.Objective!.ChangeObjectiveProgress(ObjectiveType.Change_Avatar, 1);
        });
        // Nothing refreshes the entrance by hand in this test; the short wait gives it time to
        // react to the new level and progress by itself.
        game.Wait(0.2f);
        Assert.True(game.Run(() => ObjectiveEntrance.Instance!.m_Root!.ActiveInHierarchy));
        Assert.True(game.Run(() => ObjectiveEntrance.Instance!.m_WarningIcon!.ActiveInHierarchy));

        TapNode(game, () => ObjectiveEntrance.Instance?.m_Button?.Node);
        game.WaitUntil(() => game.IsShown(nameof(ObjectivePanel)), what: "the panel").Wait(1);
        var panel = game.Run(() => GameManager.UI.GetUIForm<ObjectivePanel>()!);
        Assert.Equal(0, panel.ShownTab);
        // Day one is group 1: logging in and the avatar, both done.
        Assert.Equal([1, 2], game.Run(() => GameManager.Objective!.CurDailyObjectiveIds.ToList()));

        var coins = Coins(game);
        // A row's node is named by its objective id, written in the invariant culture so that the
        // name does not vary with the machine's locale. The lookup runs anew at each call because
        // claimed rows leave the list; a missing link gives null, which TapNode turns into a
        // failure.
        Node? Claim(int id) => panel.m_DailyScrollView!.Node.Find(id.ToString(System.Globalization.CultureInfo.InvariantCulture))
            ?.GetComponent<ObjectiveColumn>()?.m_ClaimButton?.Node;
        TapNode(game, () => Claim(1));
        game.Wait(0.1f);
        Assert.Equal(coins + 50, Coins(game));
        // The coins are checked straight after the tap, the list only after this longer wait.
        game.Wait(1);
        Assert.Equal([2], game.Run(() => GameManager.Objective!.CurDailyObjectiveIds.ToList()));

        // An objective that left the list meanwhile pays nothing, even from a row still on show.
        game.Run(() => GameManager.Objective!.OnObjectiveClaim(2, false));
        TapNode(game, () => Claim(2));
        game.Wait(0.1f);
        Assert.Equal(coins + 50, Coins(game));
        // Claimed ids are saved joined by an underscore. Id 2 stands there once although it was
        // claimed directly and its row then tapped.
        Assert.Equal("1_2", game.Run(() => Runtime.Current.Preferences.GetString("Objective.ClaimedDailyObjectiveIds")));
        // Nothing daily is left to claim; the all-time tab still has the login and the avatar.
        Assert.Equal([false, true], game.Run(() => panel.m_WarningIcons.Select(icon => icon.ActiveSelf).ToArray()));

        // The next day brings group 2, with nothing claimed.
        game.JumpDate(TimeSpan.FromDays(1)).Wait(2);
        Assert.Equal([3, 4], game.Run(() => GameManager.Objective!.CurDailyObjectiveIds.ToList()));
        Assert.Equal("", game.Run(() => Runtime.Current.Preferences.GetString("Objective.ClaimedDailyObjectiveIds")));

        // Claiming the whole day folds every row away and leaves the countdown header whole.
        game.Run(() => GameManager.Objective!.ChangeObjectiveProgress(ObjectiveType.Set_Name, 1));
        // Toggle 1 is the all-time tab and 0 the daily one. The daily tab is chosen last because
        // Claim looks for its rows there.
        game.Run(() => panel.m_AllToggles[1].IsOn = true);
        game.Run(() => panel.m_AllToggles[0].IsOn = true);
        game.Wait(1);
        foreach (var id in new[] { 3, 4 })
        {
            TapNode(game, () => Claim(id));
            // TapNode takes a row's position at the moment of the tap, so the first row must
            // finish folding away before the next is aimed at.
            game.Wait(1.2f);
        }
        Assert.Empty(game.Run(() => GameManager.Objective!.CurDailyObjectiveIds.ToList()));
        // Single also checks that one shown cell is left. Its full height and alpha show that the
        // folding has not touched the header.
        var header = game.Run(() => panel.m_DailyScrollView!.ShownCells.Values.Single().Node);
        Assert.Equal((1f, 1f, true), game.Run(() => (header.Scale.Y, header.Alpha,
            header.GetComponent<ObjectiveColumn>()!.m_Top!.ActiveInHierarchy)));
    }

    [Fact]
    public void The_guide_lifts_the_entrance_once_and_its_tap_puts_it_back_and_opens_the_panel()
    {
        using var game = OnTheMap();
        game.Run(() =>
        {
            GameManager.PlayerData.NowLevel = 30;
            ObjectiveEntrance.Instance!.RefreshWarningIcon();
        });
        // The guide moves the entrance under its own menu, so the parent is noted first and
        // compared by reference at the end.
        var home = game.Run(() => ObjectiveEntrance.Instance!.Node.Parent);
        game.Run(Game.Map.Queue.ProcedureExecuteProcess.ShowObjectiveGuide);
        game.WaitUntil(() => game.IsShown(nameof(Game.UI.Guides.CommonGuideMenu)), what: "the guide").Wait(0.5f);
        // The guide counts as shown as soon as it is up, before the player taps anything.
        Assert.True(game.Run(() => PlayerBehaviorModel.Instance.HasShownObjectiveGuide()));
        Assert.True(game.Run(() => ObjectiveEntrance.Instance!.Node.IsDescendantOf(
            GameManager.UI.GetUIForm<Game.UI.Guides.CommonGuideMenu>()!.Node)));

        // TapNode fails if a layer of the guide lies over the lifted entrance. This one tap must
        // open the panel, close the guide and put the entrance back.
        TapNode(game, () => ObjectiveEntrance.Instance?.m_Button?.Node);
        game.WaitUntil(() => game.IsShown(nameof(ObjectivePanel)), what: "the panel").Wait(0.5f);
        Assert.Same(home, game.Run(() => ObjectiveEntrance.Instance!.Node.Parent));
        Assert.False(game.IsShown(nameof(Game.UI.Guides.CommonGuideMenu)));
        Assert.False(game.Run(ObjectiveEntrance.IsShowGuide));
    }

    /// <summary>
    /// With true, objective 2 stays done and unclaimed, so the panel opens on the daily tab, 0.
    /// With false, both daily objectives are claimed and it opens on the all-time tab, 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void The_panel_opens_on_the_all_time_tab_only_when_nothing_daily_can_be_claimed(bool dailyDone, int tab)
    {
        using var game = OnTheMap();
        game.Run(() =>
        {
            GameManager.PlayerData.NowLevel = 30;
            var objective = GameManager.Objective!;
            objective.ChangeObjectiveProgress(ObjectiveType.Change_Avatar, 1);
            // The day's login is claimed; the avatar row is claimed too unless it is the one left to claim.
            objective.OnObjectiveClaim(1, false);
            if (!dailyDone) objective.OnObjectiveClaim(2, false);
            GameManager.UI.ShowUIForm<ObjectivePanel>();
        });
        game.WaitUntil(() => game.IsShown(nameof(ObjectivePanel)), what: "the panel").Wait(0.5f);
        Assert.Equal(tab, game.Run(() => GameManager.UI.GetUIForm<ObjectivePanel>()!.ShownTab));
        // The static index has to agree with the tab the open panel shows.
        Assert.Equal(tab, game.Run(() => ObjectivePanel.CurToggleIndex));
    }
}
