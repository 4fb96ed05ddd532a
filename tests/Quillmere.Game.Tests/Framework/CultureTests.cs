using System.Globalization;
using Quillmere.Driver;
using Quillmere.Driver.Levels;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework.Procedure;

namespace Quillmere.Game.Tests.Framework;

/// <summary>
/// The desktop takes the system's culture. Under cultures with a decimal comma, a dotted and dotless i, the Hijri and
/// the Buddhist calendar, a game plays, saves and comes back exactly, and writes the very save it writes under the
/// invariant culture, so that the save still reads after the player changes region or moves it to another machine.
/// </summary>
public sealed class CultureTests
{
    /// <summary>
    /// The player of the level tests, with two lives to wait for, in a classic game a line short of a best score.
    /// </summary>
    static readonly Profile Player = LevelTries.Player with
    {
        Values =
        [
            .. LevelTries.Player.Values,
            new(LocalConfig.CLASSIC_BOARD_INFO, RowSevenGap()),
            new(LocalConfig.CLASSIC_BLOCK_INFO, "10,10,0,-1"),
            new(LocalConfig.CLASSIC_BLOCK_COLOR, "3,4,5,-1"),
            new(LocalConfig.TotalLifeNum, 3),
            new(LocalConfig.IsResetBlockByUp, 1),
            new(LocalConfig.CLASSIC_CUR_SCORE, 4810),
        ],
    };

    /// <summary>Row 7 full but for its first four cells, where the four-long bar (shape 10) completes it.</summary>
    static string RowSevenGap()
    {
        var colours = new int[64];
        for (var column = 4; column < 8; column++) colours[7 * 8 + column] = 2;
        return ClassicSave.WriteBoard(colours);
    }

    /// <summary>What the player would notice missing after a restart.</summary>
    sealed record Progress(int Coins, int Level, int BestScore, int WeekScore, string LoginDate, string NextLife,
        int Lives);

    static Progress ProgressOf(GameDriver game) => game.Run(() => new Progress(
        ItemModel.Instance.GetItemTotalNum(TotalItemType.Coin),
        LevelModel.Instance.Data.Level,
        LocalData.ClassicBestScore,
        LocalData.ClassicGetScoreWeek,
        LocalData.LastDate,
        LocalData.LifeAddOneTime,
        LocalData.TotalLifeNum));

    static GameDriver Started(GameDriver game) => game.WaitUntil(game.IsOnMap, 30, "the map");

    /// <summary>
    /// A best score in the classic game and level 1 won, then a restart; the progress before it and the save after.
    /// </summary>
    static (Progress Played, IReadOnlyDictionary<string, string> Save) PlayAndRestart(GameDriver game)
    {
        Started(game).OpenClassic().DropPiece(0, 7, 0).Step(60);
        game.Run(() => ProcedureUtil.ProcedureGameToMap());
        Assert.True(LevelBot.Play(game, 1, seed: 3).Won, "level 1 was lost");
        var played = ProgressOf(game);
        Started(game.Restart());
        return (played, game.SavedValues());
    }

    static readonly Lazy<IReadOnlyDictionary<string, string>> s_InvariantSave = new(() =>
    {
        using var _ = new CultureScope(CultureInfo.InvariantCulture);
        using var game = GameDriver.Start(Player);
        return PlayAndRestart(game).Save;
    });

    /// <summary>The keys whose saved values differ, each with the invariant culture's value and the other.</summary>
    static IEnumerable<string> Differences(IReadOnlyDictionary<string, string> invariant,
        IReadOnlyDictionary<string, string> other)
        => invariant.Keys.Union(other.Keys)
            .Where(key => invariant.GetValueOrDefault(key) != other.GetValueOrDefault(key))
            .Select(key => $"{key}: \"{invariant.GetValueOrDefault(key)}\" / \"{other.GetValueOrDefault(key)}\"");

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    public void A_game_saved_under_a_culture_comes_back_exactly(string name)
    {
        var culture = CultureInfo.GetCultureInfo(name);
        var invariantSave = s_InvariantSave.Value;
        using var _ = new CultureScope(culture);
        using var game = GameDriver.Start(Player);
        // The game runs under the culture, calendar and all.
        Assert.Equal((name, culture.Calendar.GetType()),
            game.Run(() => (CultureInfo.CurrentCulture.Name, CultureInfo.CurrentCulture.Calendar.GetType())));

        var (played, save) = PlayAndRestart(game);
        Assert.True(played.BestScore > 4820, $"the best score stayed at {played.BestScore}");
        Assert.Equal(2, played.Level);
        Assert.Equal(played, ProgressOf(game));
        Assert.Empty(Differences(invariantSave, save));

        // The same save read after the player has changed region.
        using (new CultureScope(CultureInfo.InvariantCulture)) Started(game.Restart());
        Assert.Equal(played, ProgressOf(game));
    }

    /// <summary>
    /// A save from before, which kept the login day and the next life's time in the device's own culture, starts
    /// on the same day, week score and all, and the life comes when it was due.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    public void An_older_save_in_the_device_culture_still_reads(string name)
    {
        var culture = CultureInfo.GetCultureInfo(name);
        var now = new DriverOptions().Start.UtcDateTime;
        var due = now.AddMinutes(15);
        var older = LevelTries.Player with
        {
            Values =
            [
                .. LevelTries.Player.Values,
                new(LocalConfig.LAST_LOGIN_DATE, now.ToString("d", culture)),
                new(LocalConfig.CLASSIC_GET_SCORE_WEEK, 314),
                new(LocalConfig.TotalLifeNum, 3),
                new(LocalConfig.LifeAddOneTime, due.ToString(culture)),
            ],
        };
        using var _ = new CultureScope(culture);
        using var game = Started(GameDriver.Start(older));
        Assert.Equal((314, 3, due), game.Run(() =>
            (LocalData.ClassicGetScoreWeek, LocalData.TotalLifeNum, ItemModel.ReadLifeTime(LocalData.LifeAddOneTime))));
    }
}
