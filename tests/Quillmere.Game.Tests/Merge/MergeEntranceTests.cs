using System.Text.Json;
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Merge.Screens.Entrance;
using Quillmere.Game.Merge.Tables;
using Quillmere.Game.Tests.Driver;

namespace Quillmere.Game.Tests.Merge;

/// <summary>The event's start on the way to the map, and its button there.</summary>
public sealed class MergeEntranceTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmere-merge-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>In the event's window, fourteen days and a bit before its end.</summary>
    static readonly DateTimeOffset InEvent = new(2025, 3, 1, 11, 30, 0, TimeSpan.Zero);

    static readonly KeyValuePair<string, object>[] Entered = [new("Player.MergeData", """{"isActivityStart":true}""")];

    /// <summary>A player past the first classic games at <paramref name="level"/>, entered in an event or not.</summary>
    static Profile AtLevel(int level, bool entered = false) => new($"level {level}", [
        .. Profile.Advanced.Values,
        new(LocalConfig.ROUND_CLASSIC, 3),
        new(LocalConfig.PlayerPassLevel, level),
        .. entered ? Entered : [],
    ]);

    static GameDriver OnMap(DateTimeOffset now, int level, bool entered = false)
    {
        var game = GameDriver.Start(new DriverOptions { Profile = AtLevel(level, entered), Start = now });
        return game.WaitUntil(game.IsOnMap, 30, "the map").Wait(1);
    }

    static MergeEntrance Entrance(GameDriver game)
        => game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.mergeEntrance!);

    static bool Standing(GameDriver game) => game.Run(() => Entrance(game).Node.ActiveInHierarchy);

    static JsonElement Saved(GameDriver game)
    {
        using var saved = JsonDocument.Parse(game.SavedValue("Player.MergeData") ?? "{}");
        return saved.RootElement.Clone();
    }

    [Fact]
    public void A_player_at_level_21_in_the_window_enters_the_event_on_the_way_to_the_map()
    {
        using var game = OnMap(InEvent, 21);
        // The start-up read the event's tables.
        Assert.True(game.Run(() => Game.Merge.MergeManager.DataTable!.GetDataTable<DRProp>()!.Count) > 0);
        Assert.True(Saved(game).GetProperty("isActivityStart").GetBoolean());
        Assert.True(Standing(game));
        var entrance = Entrance(game);
        Assert.Equal("15d 03h", game.Run(() => entrance.m_CountdownTimer!.timeText!.Text));
        Assert.Equal("10", game.Run(() => entrance.m_WarningSign!.ActiveSelf ? entrance.m_NumText!.Text : null));
    }

    [Theory]
    [InlineData(20, false)]
    [InlineData(21, true)]
    public void A_player_short_of_level_21_or_after_the_window_sees_nothing_of_the_event(int level, bool afterWindow)
    {
        using var game = OnMap(afterWindow ? DateTimeOffset.UtcNow : InEvent, level);
        Assert.False(Standing(game));
        Assert.False(Saved(game).TryGetProperty("isActivityStart", out var entered) && entered.GetBoolean());
    }

    [Fact]
    public void The_button_goes_when_its_countdown_ends_and_stays_away_for_a_player_still_entered_after_the_end()
    {
        var end = new DateTimeOffset(2025, 3, 16, 15, 0, 0, TimeSpan.Zero);
        using (var game = OnMap(InEvent, 21, entered: true))
        {
            game.SetDate(end.AddSeconds(-2)).Wait(0.5f);
            Assert.True(Standing(game));
            game.Wait(3);
            Assert.False(Standing(game));
        }
        // Already past the end when the map opens: the count ends within its own start, and the button goes at once.
        using var late = OnMap(end.AddDays(1), 21, entered: true);
        Assert.True(late.Run(() => Game.Merge.MergeManager.Merge!.CheckMergeHasStarted()));
        Assert.False(Standing(late));
    }

    [Fact]
    public void A_hard_level_won_in_the_event_flies_three_boxes_into_the_button_on_the_way_back()
    {
        var levels = Path.Combine(_folder, "Levels-1010");
        Directory.CreateDirectory(levels);
        var hard = (BlockLevels.IceCrusher with { Guide = 0 }).Json().Replace("\"difficulty\":0", "\"difficulty\":1",
            StringComparison.Ordinal);
        File.WriteAllText(Path.Combine(levels, "21.json"), hard);
        using var game = GameDriver.StartIn(_folder, new DriverOptions { Profile = AtLevel(21), Start = InEvent });
        game.WaitUntil(game.IsOnMap, 30, "the map").Wait(1);

        var run = LevelBot.Play(game, 21, 1);
        Assert.True(run.Won, $"level 21 was lost after {run.Drops} drops");
        Assert.Equal(3, Saved(game).GetProperty("mergeEnergyBoxLevelCollectNum").GetInt32());
        game.WaitUntil(() => game.IsShown("Close_Btn") && game.Run(() => game.Get("Close_Btn").GetComponent<Button>()!.Interactable),
            10, "the win card's close button").Tap("Close_Btn");
        game.WaitUntil(game.IsOnMap, 30, "the map again").Wait(4);

        var entrance = Entrance(game);
        Assert.Equal("13", game.Run(() => entrance.m_NumText!.Text));
        Assert.Equal(0, Saved(game).GetProperty("mergeEnergyBoxLevelCollectNum").GetInt32());
        Assert.Equal(13, game.Run(() => Game.Merge.MergeManager.PlayerData!.GetMergeEnergyBoxNum()));
    }
}
