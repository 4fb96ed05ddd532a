/*
 * Runs whole starts of the game through GameDriver and inspects the saved records after a restart,
 * a kill, damage to the save and jumps of the date. ToMap brings a start to the point where the
 * day check has run, and game.Run reads or changes the live models. Changes are followed by a Step
 * before their saved text is read. The damage test starts the game repeatedly in _folder, which
 * Dispose removes, and the last test follows the saved mute switch through to the music agent.
 */
using Quillmere.Driver;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Sound;

namespace Quillmere.Game.Tests.Data.Player;

/// <summary>The player's records over whole starts of the game: a fresh profile, damage, restarts and days.</summary>
public sealed class PlayerJourneyTests : IDisposable
{
    /// <summary>
    /// The GUID keeps the save of each test instance apart from that of other runs.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmere-player-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Returns the same driver so that calls can be chained. It is needed again after each Restart
    /// or Kill, since a streak read before the day check would still be the old one.
    /// </summary>
    static GameDriver ToMap(GameDriver game)
        => game.Step().WaitUntil(() => GameManager.Procedure.CurrentProcedure is ProcedureMap or ProcedureGame, 30, "the end of the start")
            // The day check runs on the first 60th frame.
            .Step(60);

    static int Streak(GameDriver game) => game.Run(() => DateModel.Instance.Data.ContinuousLoginDay);

    [Fact]
    public void A_fresh_profile_holds_its_starting_items_and_its_records_come_back_after_a_restart()
    {
        using var game = ToMap(GameDriver.Start());
        Assert.Equal((1000, 2, 3, 3), game.Run(() =>
        {
            var player = GameManager.PlayerData;
            return (player.CoinNum, player.StarNum, player.RotateNum, player.ChangeGroupNum);
        }));
        // Reading the counts must not store the record; it gets its key only once an item changes.
        Assert.Null(game.SavedValue("Player.ItemModelData"));
        // The dates are matched only to the minute, because the clock moves on while the start
        // runs its frames.
        Assert.Matches("""^\{\n  "LastLoginDate": "2026-06-01T10:00:[0-9.]+\+00:00",\n  "FirstLoginDate": "2026-06-01T10:00:[0-9.]+\+00:00",\n  "ContinuousLoginDay": 0\n\}$""",
            game.SavedValue("Player.DateModelData"));
        Assert.StartsWith("{\n  \"NewPlayer\": false,\n  \"HasOpenDebug\": false,\n", game.SavedValue("Player.CommonModelData"),
            StringComparison.Ordinal);
        Assert.Contains("\"AppVersion\": \"", game.SavedValue("Player.PlayerBehaviorModelData"), StringComparison.Ordinal);

        game.Run(() =>
        {
            ItemModel.Instance.AddItem(TotalItemType.Coin, 250, true);
            ItemModel.Instance.AddItem(TotalItemType.Prop_Back, 1, true);
            GameManager.PlayerData.NowLevel = 12;
        }).Step();
        // The coins are 1000 + 250, and Prop_Back, first met here, follows the four entries a
        // fresh record starts with.
        Assert.Equal("""
            {
              "ItemDict": {
                "Coin": 1250,
                "Star": 2,
                "Prop_ChangePos": 3,
                "Prop_Absorb": 3,
                "Prop_Back": 1
              },
              "AdditionalDict": {}
            }
            """, game.SavedValue("Player.ItemModelData"));
        var records = Records(game);

        ToMap(game.Restart());
        Assert.Equal((1250, 1, 12), game.Run(() => (GameManager.PlayerData.CoinNum,
            ItemModel.Instance.GetItem(TotalItemType.Prop_Back), GameManager.PlayerData.NowLevel)));
        // Coins and record text are compared with those from before both starts, so neither a
        // restart nor a kill may lose or rewrite the item record.
        ToMap(game.Kill());
        Assert.Equal(1250, game.Run(() => GameManager.PlayerData.CoinNum));
        Assert.Equal(records["Player.ItemModelData"], game.SavedValue("Player.ItemModelData"));
    }

    /// <summary>
    /// The prefix leaves out set-aside copies, whose keys start with "Unreadable.". ToList collects
    /// the keys inside Run, before their values are read outside it.
    /// </summary>
    static Dictionary<string, string?> Records(GameDriver game)
        => game.Run(() => Runtime.Current.Preferences.Keys.Where(k => k.StartsWith("Player.", StringComparison.Ordinal))
            .ToList()).ToDictionary(k => k, game.SavedValue);

    [Fact]
    public void A_record_damaged_by_hand_is_logged_and_set_aside_and_every_other_record_stays()
    {
        // The damaged record is meant to log a problem, so problems are gathered for TakeProblems
        // instead of failing the run.
        var options = new DriverOptions { FailOnProblems = false };
        Dictionary<string, string?> before;
        // The block disposes the game before its save.db is opened directly below.
        using (var game = ToMap(GameDriver.StartIn(_folder, options)))
        {
            game.Run(() => ItemModel.Instance.AddItem(TotalItemType.Coin, 7, true)).Step();
            before = Records(game);
            Assert.Empty(game.TakeProblems());
        }
        using (var log = new LogFile(null))
        using (var save = new Preferences(Path.Combine(_folder, "save.db"), log))
        {
            // The text breaks off inside the object, so it cannot be parsed even though the coin
            // entry looks complete.
            save.SetString("Player.ItemModelData", "{ \"ItemDict\": { \"Coin\": 10");
            save.Flush();
        }

        using (var game = ToMap(GameDriver.StartIn(_folder, options)))
        {
            // The whole record falls back to its defaults: neither the 1007 saved earlier nor the
            // 10 in the broken text survives.
            Assert.Equal(1000, game.Run(() => GameManager.PlayerData.CoinNum));
            var problem = Assert.Single(game.TakeProblems());
            Assert.Contains("Player.ItemModelData could not be read", problem, StringComparison.Ordinal);
            // The key carries a further part after the record's name, so it is found by prefix;
            // Single also fails if the text was set aside twice.
            var aside = game.Run(() => Runtime.Current.Preferences.Keys.Single(k =>
                k.StartsWith("Unreadable.Player.ItemModelData.", StringComparison.Ordinal)));
            game.Step();
            Assert.Equal("{ \"ItemDict\": { \"Coin\": 10", game.SavedValue(aside));
            // Two records are left out: the item record was damaged and the date record is
            // rewritten by the day check. The rest must match the first run's text exactly.
            foreach (var (key, text) in before)
                if (key is not ("Player.ItemModelData" or "Player.DateModelData"))
                    Assert.Equal(text, game.SavedValue(key));
            // The day check ran again on the same day: only the time of the last login moved.
            Assert.Contains("\"ContinuousLoginDay\": 0", game.SavedValue("Player.DateModelData"), StringComparison.Ordinal);
        }

        // The damaged text was moved aside once: the next start reads the record quietly.
        using (var game = ToMap(GameDriver.StartIn(_folder, options)))
        {
            Assert.Empty(game.TakeProblems());
            Assert.Single(game.Run(() => Runtime.Current.Preferences.Keys.Where(k =>
                k.StartsWith("Unreadable.Player.ItemModelData.", StringComparison.Ordinal)).ToList()));
        }
    }

    [Fact]
    public void Starting_a_day_later_raises_the_login_streak_and_skipping_a_day_resets_it()
    {
        using var game = ToMap(GameDriver.Start());
        Assert.Equal(0, Streak(game));

        // The streak follows calendar days, not 24-hour spans. From 1 June 10:00, one day gives 2
        // June and a streak of 1; 20 hours more gives 3 June 06:00 and 2; one more hour stays on 3
        // June and keeps 2. Two further days land on 5 June, skipping the 4th, so the streak
        // returns to 0.
        game.JumpDate(TimeSpan.FromDays(1));
        Assert.Equal(1, Streak(ToMap(game.Restart())));
        game.JumpDate(TimeSpan.FromHours(20));
        Assert.Equal(2, Streak(ToMap(game.Restart())));
        game.JumpDate(TimeSpan.FromHours(1));
        Assert.Equal(2, Streak(ToMap(game.Restart())));

        game.JumpDate(TimeSpan.FromDays(2));
        Assert.Equal(0, Streak(ToMap(game.Restart())));
        Assert.Contains("\"ContinuousLoginDay\": 0", game.SavedValue("Player.DateModelData"), StringComparison.Ordinal);
    }

    [Fact]
    public void The_saved_switches_mute_their_groups_and_the_saved_track_fades_in_with_the_splash()
    {
        static Node MusicAgent(GameDriver game)
            => game.Get("GameManager/SoundComponent/Sound Instances/Sound Group - Music/Sound Agent Helper - Music - 0");

        using (var game = GameDriver.Start())
        {
            // The track is made on a worker in real time; made beforehand, it starts on the game's own clock.
            game.Run(() => game.Runtime.Assets.Sounds.GetNow("Music 01"));
            game.Step().WaitUntil(() => GameManager.Procedure.CurrentProcedure is ProcedureMenu, 5, "the splash");
            var agent = MusicAgent(game).GetComponent<DefaultSoundAgentHelper>()!;
            game.WaitUntil(() => agent.IsPlaying, 5, "Music 01");
            // The volume must be near zero just as playing begins and full 60 frames later, which
            // shows a fade and not a jump.
            Assert.InRange(agent.Volume, 0f, 0.2f);
            game.Step(60);
            Assert.Equal(1f, agent.Volume, 0.02f);
        }

        // The profile stores only the music switch; the members it leaves out keep their defaults,
        // so the other two groups stay unmuted.
        var profile = new Profile("muted", [new("Player.CommonModelData", """{ "IsMusicMuted": true }""")]);
        using (var game = GameDriver.Start(profile))
        {
            // The extra 30 frames give a track time to start, so that the silence checked below
            // means something.
            game.Step().WaitUntil(() => GameManager.Procedure.CurrentProcedure is ProcedureMenu, 5, "the splash").Step(30);
            Assert.Equal((true, false, false), game.Run(() => (GameManager.Sound!.GetSoundGroup("Music")!.Mute,
                GameManager.Sound.GetSoundGroup("Sound")!.Mute, GameManager.Sound.GetSoundGroup("UISound")!.Mute)));
            Assert.False(MusicAgent(game).GetComponent<DefaultSoundAgentHelper>()!.IsPlaying);
        }
    }

    public void Dispose()
    {
        // Tests that never start a game in this folder have none to delete. The exception for a
        // missing directory is an IOException, so it is swallowed here too.
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
