using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Leagues.Leaderboard;

/// <summary>The league's screens as a player meets them, for the screen catalogue.</summary>
public static class LeaderBoardSamples
{
    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        // On the map, at place 57 of the second tier.
        Sample(nameof(LeaderBoardEntrance), () =>
        {
            Playing(LeaderBoardLevel.Initiate, 57, 57, TimeSpan.FromDays(3.5));
            GameManager.UI.ShowUIForm<LeaderBoardEntrance>(form =>
            {
                form.Node.Anchor = new(0, 1);
                form.Node.Position = new(140, -420);
            });
        }),
        // Three days in, in the third tier.
        Sample(nameof(LeaderBoardMainMenu), () =>
        {
            Playing(LeaderBoardLevel.Apprentice, 131, 131, TimeSpan.FromDays(4.2));
            GameManager.UI.ShowUIForm<LeaderBoardMainMenu>();
        }),
        // Just promoted from the third tier to the fourth: the portrait is on its way up.
        Sample("LeaderBoardMainMenu.Promotion", () =>
        {
            Playing(LeaderBoardLevel.Apprentice, 96, 96, TimeSpan.FromDays(2.5));
            League.ShowAnim();
            GameManager.UI.ShowUIForm<LeaderBoardMainMenu>();
            // Played faster for its first second, so that the picture shows the portrait arriving.
            var time = Runtime.Current.Time;
            time.Scale = 1.55f;
            GameManager.Task.AddDelayTriggerTask(1.55f, () => time.Scale = 1);
        }),
        Sample(nameof(LeaderBoardLevelUpMenu), () =>
        {
            Playing(LeaderBoardLevel.Apprentice, 96, 96, TimeSpan.FromDays(2.5));
            League.ShowAnim();
            GameManager.UI.ShowUIForm<LeaderBoardLevelUpMenu>();
        }),
        // A won game has moved the player from place 140 to place 131; the list is on its way up.
        Sample(nameof(LeaderBoardMenuManager), () =>
        {
            Playing(LeaderBoardLevel.Initiate, 131, 140, TimeSpan.FromDays(5));
            GameManager.UI.ShowUIForm<LeaderBoardMenuManager>();
            // Played faster for its first second, so that the picture shows the row on its way up.
            var time = Runtime.Current.Time;
            time.Scale = 3;
            GameManager.Task.AddDelayTriggerTask(3, () => time.Scale = 1);
        }),
        // A league never started: the card starts it.
        Sample(nameof(LeaderBoardPopupMenu), () => GameManager.UI.ShowUIForm<LeaderBoardPopupMenu>()),
        // A league whose seven days are over.
        Sample("LeaderBoardPopupMenu.Closing", () =>
        {
            Playing(LeaderBoardLevel.Expert, 12, 12, TimeSpan.FromDays(-1));
            League.CheckIsFinished();
            GameManager.UI.ShowUIForm<LeaderBoardPopupMenu>();
        }),
        Sample(nameof(LeaderBoardRules), () => GameManager.UI.ShowUIForm<LeaderBoardRules>()),
        // The simulated table around the player just after a game that climbed from place 40 to 35: the two
        // places the player has held are marked.
        Sample(nameof(LeaderBoardRankPanelManager), () =>
        {
            Playing(LeaderBoardLevel.Initiate, 35, 40, TimeSpan.FromDays(5));
            var rows = League.RankDatas;
            var list = new Node("Rows") { Size = new(LeaderBoardRankPanelManager.Width, 1700) }.With(Stack.Column(0));
            foreach (var data in rows.Skip(29).Take(12))
            {
                var row = LeaderBoardRankPanelManager.Create();
                list.Add(row);
                row.GetComponent<LeaderBoardRankPanelManager>()!.InitPanel(data);
            }
            GameManager.UI.Node.Add(list);
        }),
    ];

    static LeaderBoardTaskManager League => GameManager.Task.LeaderBoardManager!;

    /// <summary>A league under way in <paramref name="tier"/>, moved from <paramref name="last"/> to <paramref name="rank"/>.</summary>
    public static void Playing(LeaderBoardLevel tier, int rank, int last, TimeSpan left)
    {
        var league = League;
        league.CurLeaderBoardLevel = tier;
        league.TaskData = GameManager.DataTable.GetDataTable<DTLeaderBoardTaskData>()?.Data
            ?.GetLeaderBoardTaskDataByLevel((int)tier);
        league.TaskState = LeaderBoardState.Playing;
        league.EndTime = Clock.Now + left;
        league.Score = 40 + 3 * (200 - rank);
        league.CurrentRank = rank;
        league.LastRank = last;
    }

    /// <summary>The league's and the names' tables read as the start-up reads them, its manager made, then open.</summary>
    static ScreenCatalogue.Entry Sample(string name, Action open) => ScreenCatalogue.WithServices(name, () =>
    {
        var backdrop = new Node("Backdrop").Fill().With(new Picture { Address = "Backgrounds[Dusk]" });
        GameManager.UI.Node.Add(backdrop);
        backdrop.SiblingIndex = 0;
        WithTables(() =>
        {
            GameManager.Task.OnInit();
            open();
        });
    });

    static void WithTables(Action open)
    {
        var tables = GameManager.DataTable;
        if (!tables.HasDataTable<DTLeaderBoardTaskData>()) { Read<DTLeaderBoardTaskData>(() => WithTables(open)); return; }
        if (!tables.HasDataTable<RandomNamesConfig>()) { Read<RandomNamesConfig>(() => WithTables(open)); return; }
        // The rows of the ranking screen show the weekly league's rewards by place.
        if (!tables.HasDataTable<DTPersonRankTaskData>()) { Read<DTPersonRankTaskData>(() => WithTables(open)); return; }
        open();
    }

    static void Read<T>(Action next) where T : class, new()
        => GameManager.DataTable.CreateDataTable<T>().ReadData(typeof(T).Name, _ => next(), _ => next());
}
