/*
 * Plays the merge event's entrance in a driven game: joining it, the map button and its countdown,
 * the board that opens by itself after a game, the event's end, and boxes won in a level. A test
 * builds a profile, starts the game at a chosen date, waits for the map or a screen, then taps and
 * reads the outcome. Game objects are read inside the driver's Run, while Saved reads what was
 * written to the player's data. The dates matter throughout, because the window closes on 16 March
 * 2025 at 15:00 UTC.
 */
using System.Text.Json;
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Merge;
using Quillmere.Game.Merge.Screens.Board;
using Quillmere.Game.Merge.Screens.End;
using Quillmere.Game.Merge.Screens.Entrance;
using Quillmere.Game.Merge.Screens.Offer;
using Quillmere.Game.Merge.Screens.Popups;
using Quillmere.Game.Merge.Tables;
using Quillmere.Game.Tests.Driver;
using Quillmere.Game.Tests.LevelMode.Cards;

namespace Quillmere.Game.Tests.Merge;

/// <summary>The event's start on the way to the map, and its button there.</summary>
public sealed class MergeEntranceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for every test case, so no two cases share this folder.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmere-merge-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Only the hard-level test creates the folder. For the others Delete throws
    /// DirectoryNotFoundException, which is an IOException and is swallowed here.
    /// </summary>
    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>In the event's window, fourteen days and a bit before its end.</summary>
    static readonly DateTimeOffset InEvent = new(2025, 3, 1, 11, 30, 0, TimeSpan.Zero);

    /// <summary>
    /// Saved data of a player who has already joined, which spares a test the joining screens.
    /// </summary>
    static readonly KeyValuePair<string, object>[] Entered = [new("Player.MergeData", """{"isActivityStart":true}""")];

    /// <summary>A player past the first classic games at <paramref name="level"/>, entered in an event or not.</summary>
    static Profile AtLevel(int level, bool entered = false) => new($"level {level}", [
        .. Profile.Advanced.Values,
        new(LocalConfig.ROUND_CLASSIC, 3),
        new(LocalConfig.PlayerPassLevel, level),
        .. entered ? Entered : [],
    ]);

    /// <summary>
    /// The extra second after the map appears gives the arrival time to settle before a test looks
    /// at the button.
    /// </summary>
    static GameDriver OnMap(DateTimeOffset now, int level, bool entered = false)
    {
        var game = GameDriver.Start(new DriverOptions { Profile = AtLevel(level, entered), Start = now });
        return game.WaitUntil(game.IsOnMap, 30, "the map").Wait(1);
    }

    /// <summary>
    /// Works only while the map's top panel exists, so callers wait for the map first.
    /// </summary>
    static MergeEntrance Entrance(GameDriver game)
        => game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.mergeEntrance!);

    /// <summary>
    /// Reads the state in the hierarchy, so a button under a hidden parent does not count as
    /// standing.
    /// </summary>
    static bool Standing(GameDriver game) => game.Run(() => Entrance(game).Node.ActiveInHierarchy);

    /// <summary>
    /// The node comes as a function so that it is looked up inside Run, together with the
    /// conversion of its centre to world coordinates; the tap follows afterwards.
    /// </summary>
    static GameDriver TapNode(GameDriver game, Func<Node> node)
        => game.TapAt(game.Run(() => { var n = node(); return n.ToWorld(n.LocalRect.Center); }));

    /// <summary>
    /// A value never saved reads as an empty object. The clone is needed because the document is
    /// disposed on return, which would invalidate its elements.
    /// </summary>
    static JsonElement Saved(GameDriver game)
    {
        using var saved = JsonDocument.Parse(game.SavedValue("Player.MergeData") ?? "{}");
        return saved.RootElement.Clone();
    }

    [Fact]
    public void A_player_at_level_21_in_the_window_enters_the_event_through_the_ladder_the_pictures_and_the_board()
    {
        using var game = GameDriver.Start(new DriverOptions { Profile = AtLevel(21), Start = InEvent });
        game.WaitUntil(() => game.Shown<MergeOfferMenu>(), 30, "the offer ladder").Wait(1);
        Assert.True(Saved(game).GetProperty("isActivityStart").GetBoolean());
        TapNode(game, () => game.Form<MergeOfferMenu>().m_CloseButton!.Node);
        game.WaitUntil(() => game.Shown<MergeHowToPlayMenu>() && game.Shown<MergeMainMenu>(), 5, "the pictures over the board")
            .Wait(1.5f);
        // The start process is still the current one while the pictures show, so closing the
        // ladder has not ended it.
        Assert.True(game.Run(() => GameManager.Process.CurrentProcessName) == nameof(ProcessType.ShowMergeStartProcess));
        game.TapAt(new Vector2(0, -600)).Wait(1);
        Assert.False(game.Shown<MergeHowToPlayMenu>());
        var board = game.Form<MergeMainMenu>();
        // The ten boxes a new entrant holds, the same number the map button shows.
        Assert.Equal("10", game.Run(() => board.m_SupplyNumText!.Text));
        Assert.Equal(10101, game.Run(() => MergeManager.Merge!.GetSquare(1, 2)?.FilledProp?.PropId));
        // The first tutorial step runs on the board.
        Assert.True(game.Run(() => board.m_GuideMenu!.Node.ActiveInHierarchy));
    }

    [Fact]
    public void A_player_at_level_21_in_the_window_enters_the_event_on_the_way_to_the_map()
    {
        using var game = OnMap(InEvent, 21);
        // The start-up read the event's tables.
        Assert.True(game.Run(() => MergeManager.DataTable!.GetDataTable<DRProp>()!.Count) > 0);
        Assert.True(Saved(game).GetProperty("isActivityStart").GetBoolean());
        Assert.True(Standing(game));
        var entrance = Entrance(game);
        // From 1 March 11:30 to 16 March 15:00 is 15 days and 3.5 hours; the half hour is not
        // shown.
        Assert.Equal("15d 03h", game.Run(() => entrance.m_CountdownTimer!.timeText!.Text));
        // A hidden warning sign yields null, so the check covers both the sign and its number.
        Assert.Equal("10", game.Run(() => entrance.m_WarningSign!.ActiveSelf ? entrance.m_NumText!.Text : null));
    }

    [Theory]
    [InlineData(20, false)]
    [InlineData(21, true)]
    public void A_player_short_of_level_21_or_after_the_window_sees_nothing_of_the_event(int level, bool afterWindow)
    {
        // Each case breaks one condition only: level 20 inside the window, or level 21 at the
        // machine's present date, long after it.
        using var game = OnMap(afterWindow ? DateTimeOffset.UtcNow : InEvent, level);
        Assert.False(Standing(game));
        // Passes whether the flag was never saved or was saved as false.
        Assert.False(Saved(game).TryGetProperty("isActivityStart", out var entered) && entered.GetBoolean());
    }

    [Fact]
    public void The_button_goes_when_its_countdown_ends_and_stays_away_for_a_player_still_entered_after_the_end()
    {
        var end = new DateTimeOffset(2025, 3, 16, 15, 0, 0, TimeSpan.Zero);
        using (var game = OnMap(InEvent, 21, entered: true))
        {
            // Half a second after this jump about 1.5 seconds remain, so the button still stands;
            // three more seconds carry the clock past the end.
            game.SetDate(end.AddSeconds(-2)).Wait(0.5f);
            Assert.True(Standing(game));
            game.Wait(3);
            Assert.False(Standing(game));
        }
        // Already past the end for a player still entered: the count ends within its own start, and the button goes
        // at once instead of offering a board that the end is about to pay out.
        using var late = OnMap(end.AddDays(1), 21);
        // The player is marked as entered only once on the map. Arriving already entered after the
        // end would bring up the closing screens instead.
        late.Run(() =>
        {
            MergeManager.PlayerData!.SetIsActivityStart(true);
            Entrance(late).UpdateBtnActiveAndTimer();
        });
        // The event still counts as started, so it is the spent countdown that hides the button,
        // not a missing entry.
        Assert.True(late.Run(() => MergeManager.Merge!.CheckMergeHasStarted()));
        Assert.False(Standing(late));
    }

    /// <summary>A player in the event with <paramref name="boxes"/> energy boxes.</summary>
    static Profile InEventWith(int boxes) => new("in the event", [
        .. AtLevel(21, entered: true).Values,
        new("Player.ItemModelData", $$$"""{"ItemDict": {"Coin": 1000, "MergeEnergyBox": {{{boxes}}}}, "AdditionalDict": {}}"""),
    ]);

    [Fact]
    public void A_tap_on_the_button_opens_the_board()
    {
        using var game = GameDriver.Start(new DriverOptions { Profile = InEventWith(12), Start = InEvent });
        game.WaitUntil(game.IsOnMap, 30, "the map").Wait(1);
        // Twelve boxes do not open the board on arrival, so the board seen after the tap comes
        // from the tap.
        Assert.False(game.Shown<MergeMainMenu>());
        TapNode(game, () => Entrance(game).m_Button!.Node);
        game.WaitUntil(() => game.Shown<MergeMainMenu>(), 5, "the board");
        game.Run(() => GameManager.UI.HideUIForm<MergeMainMenu>()).Wait(1);

        // Paid out at the end, the player is out of the event: a press that still reaches the button opens nothing.
        game.Run(() =>
        {
            MergeManager.PlayerData!.SetIsActivityStart(false);
            // Called directly, so the handler runs whether or not the button can still be tapped.
            Entrance(game).OnButtonClick();
        }).Wait(1);
        Assert.False(game.Shown<MergeMainMenu>());
        Assert.False(Standing(game));
    }

    /// <summary>A classic game started and left for the map.</summary>
    static void BackFromAGame(GameDriver game)
    {
        // A classic game must really open first, since the arrival under test is the one that
        // comes from a game and not from the start-up.
        game.OpenClassic();
        game.Run(ProcedureUtil.ProcedureGameToMap);
    }

    [Fact]
    public void Back_from_a_game_with_thirty_boxes_the_board_opens_by_itself_unless_one_was_closed_unused_lately()
    {
        using var game = GameDriver.Start(new DriverOptions { Profile = InEventWith(30), Start = InEvent });
        game.WaitUntil(game.IsOnMap, 30, "the map").Wait(1);
        // Not on the arrival from the start-up.
        Assert.False(game.Shown<MergeMainMenu>());

        BackFromAGame(game);
        game.WaitUntil(() => game.Shown<MergeMainMenu>(), 30, "the board by itself").Wait(1);
        TapNode(game, () => game.Form<MergeMainMenu>().m_CloseButton!.Node).Wait(1);
        Assert.False(game.Shown<MergeMainMenu>());
        // Closing the board with its boxes unused stores 2, the number of returns that will pass
        // without it.
        Assert.Equal(2, game.Run(() => GameManager.DataNode.GetData(MergeMainMenu.GameToMapNode, 0)));

        // The next two returns only count down; the third opens the board again.
        for (var skip = 1; skip >= 0; skip--)
        {
            BackFromAGame(game);
            game.WaitUntil(game.IsOnMap, 30, "the map again").Wait(1);
            // Arrival steps run as queued processes. Only once the queue is empty does a missing
            // board mean that it was held back rather than merely late.
            game.WaitUntil(() => game.Run(() => GameManager.Process.Count) == 0, 10, "the arrivals");
            Assert.False(game.Shown<MergeMainMenu>());
            // The stored count falls from 2 to 1 on the first return and to 0 on the second.
            Assert.Equal(skip, game.Run(() => GameManager.DataNode.GetData(MergeMainMenu.GameToMapNode, 0)));
        }
        BackFromAGame(game);
        game.WaitUntil(() => game.Shown<MergeMainMenu>(), 30, "the board by itself once more");
    }

    [Theory]
    [InlineData(0, nameof(MergeEndMenu))]
    [InlineData(3, nameof(MergeLastChanceMenu))]
    public void After_the_end_a_player_still_in_the_event_gets_the_last_chance_while_boxes_remain_else_the_end(
        int boxes, string shown)
    {
        // Starts 19 hours after the end with a player still entered, so the closing process runs
        // during the start.
        using var game = GameDriver.Start(new DriverOptions
        {
            Profile = InEventWith(boxes),
            Start = new(2025, 3, 17, 10, 0, 0, TimeSpan.Zero),
        });
        // Waits for either screen, so a wrong choice fails at the comparison below instead of
        // running out the time.
        game.WaitUntil(() => game.Shown<MergeEndMenu>() || game.Shown<MergeLastChanceMenu>(), 30, "the event's end");
        Assert.Equal(shown, game.Shown<MergeEndMenu>() ? nameof(MergeEndMenu) : nameof(MergeLastChanceMenu));
        Assert.Equal(nameof(ProcessType.ShowMergeEndProcess), game.Run(() => GameManager.Process.CurrentProcessName));
        Assert.False(Standing(game));
    }

    [Fact]
    public void A_hard_level_won_in_the_event_flies_three_boxes_into_the_button_on_the_way_back()
    {
        var levels = Path.Combine(_folder, "Levels-1010");
        Directory.CreateDirectory(levels);
        // The guide is switched off and the difficulty raised from 0 to 1 by replacing text. The
        // match is exact, so a space after the colon in the JSON would leave the level unchanged.
        var hard = (BlockLevels.IceCrusher with { Guide = 0 }).Json().Replace("\"difficulty\":0", "\"difficulty\":1",
            StringComparison.Ordinal);
        File.WriteAllText(Path.Combine(levels, "21.json"), hard);
        // The game is started over the folder written above, so level 21 is the prepared one.
        using var game = GameDriver.StartIn(_folder, new DriverOptions { Profile = AtLevel(21), Start = InEvent });
        game.WaitUntil(game.IsOnMap, 30, "the map").Wait(1);

        var run = LevelBot.Play(game, 21, 1);
        Assert.True(run.Won, $"level 21 was lost after {run.Drops} drops");
        // The win only notes three boxes as collected; they reach the player's stock on the way
        // back to the map.
        Assert.Equal(3, Saved(game).GetProperty("mergeEnergyBoxLevelCollectNum").GetInt32());
        // The button can be visible before it accepts a press, so both are awaited before the tap.
        game.WaitUntil(() => game.IsShown("Close_Btn") && game.Run(() => game.Get("Close_Btn").GetComponent<Button>()!.Interactable),
            10, "the win card's close button").Tap("Close_Btn");
        // Four seconds leave time for the boxes to fly into the button.
        game.WaitUntil(game.IsOnMap, 30, "the map again").Wait(4);

        var entrance = Entrance(game);
        // Ten boxes from joining and three from the level make 13, on the button and in the
        // player's data alike.
        Assert.Equal("13", game.Run(() => entrance.m_NumText!.Text));
        // The pending count is back to zero, so a later return finds nothing left to pay out
        // again.
        Assert.Equal(0, Saved(game).GetProperty("mergeEnergyBoxLevelCollectNum").GetInt32());
        Assert.Equal(13, game.Run(() => MergeManager.PlayerData!.GetMergeEnergyBoxNum()));
    }
}
