using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Leagues.TilePass;
using Quillmere.Game.Map.Queue;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Tests.Leagues.TilePass;

/// <summary>A season's start and end cards, its settlement and the two arrivals that open them.</summary>
public sealed class TilePassSeasonTests
{
    static bool Shown<T>(GameDriver game) where T : UIForm
        => game.Run(() => GameManager.UI.GetUIForm<T>() is { Node.ActiveInHierarchy: true });

    /// <summary>The sample's ended season: December 2026 on the VIP track, 30 targets, tier 0's free reward taken.</summary>
    static GameDriver EndedSeason(DateTimeOffset now)
    {
        var game = GameDriver.Start(new DriverOptions { Screen = nameof(TilePassEndMenu), Start = now });
        return game.WaitUntil(() => Shown<TilePassEndMenu>(game), what: "the end card");
    }

    /// <summary>The tables read and the UI running, with the end card put away and the pass starting over.</summary>
    static GameDriver Cleared(DateTimeOffset now)
    {
        var game = EndedSeason(now);
        game.Run(() =>
        {
            GameManager.UI.HideUIForm<TilePassEndMenu>();
            TilePassModel.Instance.ResetData();
        }).Wait(0.5f);
        return game;
    }

    static int Coins(GameDriver game) => game.Run(() => GameManager.PlayerData.CoinNum);

    [Fact]
    public void The_end_card_ignores_the_back_key_pays_the_reached_tiers_once_and_opens_the_next_season()
    {
        using var game = EndedSeason(new(2027, 1, 2, 10, 0, 0, TimeSpan.Zero));
        var coins = Coins(game);
        game.Key(Engine.Input.Key.Escape).Wait(0.5f);
        Assert.True(Shown<TilePassEndMenu>(game));

        // 30 targets reach tiers 0-5 (thresholds 0, 5, 10, 15, 22, 29): free coins 60 + 80 + 200 of tiers 1-5 and
        // VIP coins 300 + 170 + 240 + 210 + 280 + 450 of tiers 0-5.
        game.Tap("okButton").Step(3);
        Assert.Equal(coins + 1990, Coins(game));
        // What a game killed during the panel leaves on disk: every paid claim is marked, so nothing is owed again.
        var saved = game.SavedValue("Player.TilePassData")!;
        string[] paid = [.. Enumerable.Range(1, 5).Select(TilePassModel.FreeKey), .. Enumerable.Range(0, 6).Select(TilePassModel.VIPKey)];
        Assert.All(paid, key => Assert.Contains($"\"{key}\": true", saved, StringComparison.Ordinal));
        Assert.Empty(game.Run(() => new TilePassEndMenu().CheckUnclaimedRewards()));

        game.WaitUntil(() => Shown<TilePassStartMenu>(game), what: "the next season's card");
        var pass = game.Run(() => TilePassModel.Instance.Data);
        Assert.Equal((0, 0, false, true, true, new DateTime(2027, 1, 31, 23, 59, 59)),
            (pass.totalTargetNum, pass.currentIndex, pass.isVIP, pass.showedStartMenu, pass.showedGuide, pass.endTime));
        Assert.Empty(pass.rewardGetStatus ?? []);
        Assert.Equal(coins + 1990, Coins(game));

        game.Key(Engine.Input.Key.Escape).Wait(0.5f);
        Assert.True(Shown<TilePassStartMenu>(game));
        game.Tap("startButton").Wait(0.5f);
        Assert.False(Shown<TilePassStartMenu>(game));
    }

    [Fact]
    public void Without_a_season_at_the_settlement_the_pass_closes_until_one_covers_an_arrival()
    {
        using var game = EndedSeason(new(2037, 2, 1, 10, 0, 0, TimeSpan.Zero));
        game.Tap("okButton").Wait(8);
        Assert.False(Shown<TilePassStartMenu>(game));
        Assert.Equal((DateTime.MinValue, false, 0), game.Run(() =>
            (TilePassModel.Instance.EndTime, TilePassModel.Instance.ShowedStartMenu, TilePassModel.Instance.TotalTargetNum)));
    }

    [Theory]
    // A level-32 player while the January season runs: it opens.
    [InlineData(32, false, false, 2027, 1, 15, true, "2027-01-31T23:59:59")]
    // Below the unlock level, or with a start already shown (an ended season not yet settled), nothing changes.
    [InlineData(31, false, false, 2027, 1, 15, false, null)]
    [InlineData(40, true, true, 2027, 2, 15, false, "2027-01-31T23:59:59")]
    // No season covers now: the end stays unset and a later arrival asks again.
    [InlineData(40, false, false, 2026, 6, 1, false, null)]
    public void The_start_arrival_opens_the_season_that_covers_now_for_a_player_from_level_32(int level,
        bool showed, bool inSeason, int year, int month, int day, bool opens, string? end)
    {
        using var game = Cleared(new(year, month, day, 10, 0, 0, TimeSpan.Zero));
        game.Run(() =>
        {
            LocalData.PlayerPassLevel = level;
            var pass = TilePassModel.Instance;
            pass.ShowedStartMenu = showed;
            if (inSeason) pass.EndTime = new DateTime(2027, 1, 31, 23, 59, 59);
            ProcedureExecuteProcess.ShowTilePassStartMenu();
        }).Wait(1);
        Assert.Equal(opens, Shown<TilePassStartMenu>(game));
        Assert.Equal(opens || showed, game.Run(() => TilePassModel.Instance.ShowedStartMenu));
        Assert.Equal(end is null ? DateTime.MinValue : DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture),
            game.Run(() => TilePassModel.Instance.EndTime));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_end_arrival_shows_its_card_only_once_the_saved_season_is_over(int secondsPastEnd, bool shows)
    {
        var end = new DateTime(2027, 1, 31, 23, 59, 59);
        using var game = Cleared(new(2027, 1, 15, 10, 0, 0, TimeSpan.Zero));
        game.SetDate(new DateTimeOffset(end.AddSeconds(secondsPastEnd), TimeSpan.Zero)).Run(() =>
        {
            TilePassModel.Instance.EndTime = end;
            ProcedureExecuteProcess.ShowTilePassEndProcess();
        }).Wait(1);
        Assert.Equal(shows, Shown<TilePassEndMenu>(game));
    }
}
