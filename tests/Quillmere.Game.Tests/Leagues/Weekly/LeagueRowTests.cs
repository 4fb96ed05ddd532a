/*
 * Runs the league row's widgets inside a started game root and checks what they show. The test
 * runner builds a new instance for each test case, so every case gets its own LeagueScreensGame
 * and disposes it afterwards, although the league model that Group writes to is static. Panel
 * tests go in a fixed order: Group sets the level and rows, Row attaches a panel to the UI root,
 * InitPanel fills it, and some frames run before anything is read. The scrolling test makes no
 * panels itself but lets the columns spawn them through the scroll area.
 */
using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Leagues.Weekly;
using Quillmere.Game.UI.Widgets.Prompt;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Tests.Leagues.Weekly;

/// <summary>The league row: its name label, its fill from a group row, and its pooled column in a long list.</summary>
public sealed class LeagueRowTests : IDisposable
{
    readonly LeagueScreensGame league = new();

    public void Dispose() => league.Dispose();

    /// <summary>
    /// One unsupported character switches the whole name, as the Latin and Cyrillic mix shows. The
    /// sixth name's partner "Chloé &amp; Œdipe!" passes, so é and the space are not what rejects
    /// "Chloé-Ærø 2". An empty name goes to the system font.
    /// </summary>
    [Theory]
    [InlineData("Abcdefghijklmnopqrst", true)]
    [InlineData("Chloé-Ærø 2", false)]
    [InlineData("Chloé & Œdipe!", true)]
    [InlineData("Алексей", false)]
    [InlineData("さくら", false)]
    [InlineData("Tom\nАлексей", false)]
    [InlineData("", false)]
    public void A_name_in_letters_the_game_font_has_is_drawn_with_it_and_any_other_with_the_system_font(string name,
        bool gameFont)
    {
        var node = NamePanelManager.Create(new(340, 62), new TextStyle());
        var label = node.GetComponent<NamePanelManager>()!;
        label.OnInit(name, 8);

        Assert.Equal(gameFont, label.tmpName!.Node.ActiveSelf);
        Assert.Equal(!gameFont, label.normalName!.Node.ActiveSelf);
        // Shown whole, in both texts, whatever the length the caller would cut to.
        Assert.Equal(name, label.tmpName.Text);
        Assert.Equal(name, label.normalName.Text);
    }

    [Fact]
    public void A_name_is_drawn_as_typed_with_its_tags_and_long_names_cut_only_on_request()
    {
        var node = NamePanelManager.Create(new(340, 62), new TextStyle());
        var label = node.GetComponent<NamePanelManager>()!;
        label.OnInit("<color=#FF0000>Rex</color>", 8);
        Assert.True(label.tmpName!.Node.ActiveSelf);
        // With markup off in both texts, a player's colour tag is drawn as plain characters and
        // cannot style the label.
        Assert.False(label.tmpName.Markup);
        Assert.False(label.normalName!.Markup);

        // The limit counts kept letters, not the dots: ten letters become eight plus "...", while
        // a name of exactly eight is left alone.
        Assert.Equal("Abcdefgh...", NamePanelManager.CutLongName("Abcdefghij", 8));
        Assert.Equal("Abcdefgh", NamePanelManager.CutLongName("Abcdefgh", 8));
    }

    /// <summary>
    /// Attaches an empty row to the UI root, so the game must already be started; the caller still
    /// has to call InitPanel.
    /// </summary>
    static PersonRankPanelManager Row(bool own)
    {
        var node = PersonRankPanelManager.Create(own);
        GameManager.UI.Node.Add(node);
        return node.GetComponent<PersonRankPanelManager>()!;
    }

    /// <summary>
    /// Bronze has an UpRange of 2, so the arrow stops after place 2. Places 1 to 10 show a chest
    /// and no coins; from 11 on the coins take over, with 15 from reward level 4 and 5 from level
    /// 5. Places past the fourth keep the fourth badge and rely on the number.
    /// </summary>
    [Theory]
    [InlineData(1, "LeaderBoard[Rank1]", false, "LeaderBoard[Chest1]", null, true)]
    [InlineData(2, "LeaderBoard[Rank2]", false, "LeaderBoard[Chest2]", null, true)]
    [InlineData(3, "LeaderBoard[Rank3]", false, "LeaderBoard[Chest3]", null, false)]
    [InlineData(4, "LeaderBoard[Rank4]", true, "LeaderBoard[Chest4]", null, false)]
    [InlineData(10, "LeaderBoard[Rank4]", true, "LeaderBoard[Chest4]", null, false)]
    [InlineData(11, "LeaderBoard[Rank4]", true, null, "15", false)]
    [InlineData(30, "LeaderBoard[Rank4]", true, null, "5", false)]
    public void A_place_shows_its_badge_its_reward_and_whether_it_is_promoted(int rank, string badge, bool number,
        string? chest, string? coins, bool arrow)
    {
        // InitPanel is given no level, so the group has to be set to Bronze first. The row's own
        // data is made by hand, which is why place 30 works in a group of one.
        LeagueScreensGame.Group(PersonRankLevel.Bronze, 100, PersonRankState.Playing);
        var row = Row(own: false);
        row.InitPanel(new PersonRankData { Name = "Kenji", HeadId = 5, Score = 6225, SerialNum = "0146_0001_07", Rank = rank },
            rank, false);
        league.Game.Step(3);

        Assert.Equal(badge, row.rankImg!.Sprite?.Address);
        Assert.True(row.rankImg.Node.ActiveSelf);
        Assert.Equal(number, row.rankTopText!.Node.ActiveSelf);
        // The number is written for the top three as well, though its node is switched off there.
        Assert.Equal(rank.ToString(), row.rankTopText.Text);
        Assert.Equal(chest is not null, row.chest!.Node.ActiveSelf);
        if (chest is not null) Assert.Equal(chest, row.chest.Sprite?.Address);
        Assert.Equal(coins is not null, row.coinImg!.ActiveSelf);
        if (coins is not null) Assert.Equal(coins, row.coinText!.Text);
        Assert.Equal(arrow, row.upImg!.ActiveSelf);
        Assert.Equal("HeadPortrait_5", row.head!.Sprite?.Address);
        Assert.Equal("6225", row.scoreText!.Text);
    }

    [Fact]
    public void The_players_own_row_takes_its_own_template_and_avatar_and_index_minus_one_shows_its_place()
    {
        // Rosalind's 9120 beats the player's 900, so rows[0] is hers and rows[1] is the player's.
        LeagueScreensGame.Group(PersonRankLevel.Bronze, 900, PersonRankState.Playing, ("Rosalind", 0, 9120));
        var rows = LeagueScreensGame.League.RankDatas;
        var area = ScrollArea.Create(161);
        GameManager.UI.Node.Add(new Node("List") { Size = new(900, 1000) }.Add(area));
        var scroll = area.GetComponent<ScrollArea>()!;
        // The column is not told whose row it holds; it has to pick the template from the row
        // data.
        var own = new LeaderBoardRankScrollColumn(scroll, rows[1], 1, 161, false, false);
        var other = new LeaderBoardRankScrollColumn(scroll, rows[0], 0, 161, false, false);
        Assert.Equal("PersonRankMyPanel", own.scrollName);
        Assert.Equal("PersonRankPanel", other.scrollName);

        var mine = Row(own: true);
        // An index of -1 falls back on the place in the data, here 2. The 7 passed for Rosalind is
        // shown although she leads, so an explicit place wins.
        mine.InitPanel(rows[1], -1, true);
        var theirs = Row(own: false);
        theirs.InitPanel(rows[0], 7, false);
        league.Game.Step(3);

        Assert.Equal("HeadPortrait_3_3", mine.head!.Sprite?.Address);
        Assert.Equal("2", mine.rankText!.Text);
        Assert.Equal(new Vector2(0.9f), mine.Node.Scale);
        Assert.Equal("HeadPortrait_0_0", theirs.head!.Sprite?.Address);
        Assert.Equal("7", theirs.rankText!.Text);
        Assert.Equal(Vector2.One, theirs.Node.Scale);
    }

    [Fact]
    public void The_reward_and_arrow_buttons_ask_for_their_prompts_just_below_themselves()
    {
        LeagueScreensGame.Group(PersonRankLevel.Bronze, 100, PersonRankState.Playing);
        var row = Row(own: false);
        row.InitPanel(new PersonRankData { Name = "Ingrid", HeadId = 5, Score = 2940, Rank = 2, SerialNum = "x" }, 2, false);
        // The bus gives its arguments back to the pool after the call, so what was heard is copied.
        var heard = new List<(CommonEventType Type, object[] Data)>();
        // The type is written in full because System has an EventHandler of the same shape.
        Quillmere.Game.Framework.Event.EventHandler<GameEventArgs> listen = (_, e) =>
        {
            // Other common events share this event id, so only the two prompt types are kept.
            if (e is CommonEventArgs
                {
                    Type: CommonEventType.ShowPersonRankRewardPromptBox
                or CommonEventType.ShowPersonRankTextPromptBox
                } args)
                heard.Add((args.Type, [.. args.UserDatas!]));
        };
        GameManager.Event.Subscribe(CommonEventArgs.EventId, listen);

        row.rewardButton!.Click();
        row.arrowButton!.Click();
        // Twelve frames pass, so an event delivered on a later frame is still heard.
        league.Seconds(0.2f);

        var drop = new Vector2(0, 48);
        // Exactly two events must arrive, in click order. Only the reward prompt carries the
        // place, 2.
        Assert.Collection(heard,
            reward =>
            {
                Assert.Equal(CommonEventType.ShowPersonRankRewardPromptBox, reward.Type);
                Assert.Equal([2, PromptBoxShowDirection.Up, row.rewardButton.Node.WorldPosition - drop], reward.Data);
            },
            arrow =>
            {
                Assert.Equal(CommonEventType.ShowPersonRankTextPromptBox, arrow.Type);
                Assert.Equal([PromptBoxShowDirection.Up, row.arrowButton.Node.WorldPosition - drop], arrow.Data);
            });
    }

    [Fact]
    public void Scrolling_a_long_list_back_and_forth_respawns_the_same_places_and_never_shows_a_pooled_row()
    {
        // Scores fall from 9000 to 5200 and the player has 10, so the 40 rows are in rank order
        // and index i holds place i + 1.
        var others = Enumerable.Range(0, 39).Select(i => ($"P{i}", 5, 9000 - i * 100)).ToArray();
        LeagueScreensGame.Group(PersonRankLevel.Bronze, 10, PersonRankState.Playing, others);
        var rows = LeagueScreensGame.League.RankDatas;
        var areaNode = ScrollArea.Create(161);
        // A height of 800 fits about five rows of 161, which leaves most columns without an
        // instance.
        GameManager.UI.Node.Add(new Node("List") { Size = new(900, 800) }.Add(areaNode));
        var area = areaNode.GetComponent<ScrollArea>()!;
        var columns = rows.Select((row, i) => new LeaderBoardRankScrollColumn(area, row, i, 161, false, false)).ToList();
        foreach (var column in columns) area.AddColumnLast(column, false);
        area.OnInit(areaNode.Parent!);
        var placeholder = new LeaderBoardRankScrollColumn(area, rows[0], 0, 161, isTmp: true, isInGame: false);
        placeholder.Spawn(_ => Assert.Fail("A place holder never spawns."));
        league.Game.Step(3);

        // Reads tmpName because it holds the name whichever font is showing; a column without an
        // instance gives null.
        string? Shown(LeaderBoardRankScrollColumn column)
            => column.instance?.GetComponent<PersonRankPanelManager>()?.nameText?.tmpName?.Text;
        var first = columns.ToDictionary(c => c.index, Shown);
        // Position 1 is visited twice with 0.2 between, so rows already given up must be spawned
        // again.
        foreach (var to in new[] { 0f, 0.5f, 1f, 0.2f, 1f })
        {
            area.scrollRect!.VerticalPosition = to;
            league.Game.Step(3);
            area.OnUpdate(0, 0);
            league.Game.Step(3);
            foreach (var column in columns)
            {
                if (column.instance is not { } shown) continue;
                Assert.True(shown.ActiveSelf);
                // A reused row still holding its previous content fails here: the column at index
                // 12 must read "13" and carry the name of rows[12].
                Assert.Equal($"{column.index + 1}", shown.GetComponent<PersonRankPanelManager>()!.rankText!.Text);
                Assert.Equal(rows[column.index].Name, Shown(column));
            }
            var objects = columns.Where(c => c.instance is not null).Select(c => c.instance).ToList();
            // Two columns holding the same object would mean a row was handed out again while
            // still in use.
            Assert.Equal(objects.Count, objects.Distinct().Count());
        }
        Assert.Null(placeholder.instance);
        Assert.True(first.Count(p => p.Value is not null) > 0);
        // Proves that some columns really are without a row, since the loop skips those silently.
        Assert.Contains(columns, c => c.instance is null);
    }
}
