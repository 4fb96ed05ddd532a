/*
 * Plays the whole game through GameDriver and checks what its save holds after restarts, kills,
 * damage, a full disk and a second start on the same folder. Tests that need particular files on
 * disk prepare _folder, start the game with StartIn, and read what is left once that game is
 * disposed. The others use Start and leave _folder alone. xUnit makes a new instance of the class
 * for every test case, so each has its own folder name, and Dispose removes whatever was put
 * there.
 */
using Quillmere.Driver;
using Quillmere.Engine.Storage;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Saving;
using Quillmere.Game.Tests.UI.Screens;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Tests.Framework;

/// <summary>A frame's saves land together or not at all, a broken save is kept, and one game holds a folder.</summary>
public sealed class SavingTests : IDisposable
{
    /// <summary>
    /// Only a name: nothing is created here, because one test needs a plain file at this path and
    /// others need a folder.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmere-saving-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Coins_survive_a_restart_and_a_kill_but_a_kill_loses_what_its_own_frame_changed()
    {
        using var game = GameDriver.Start(KitScreenTests.Kit);
        game.Settle().Tap("Play_Btn");

        // Closing the window saves even what the last frame had not written yet.
        game.Run(() => game.Runtime.Preferences.SetInt(KitScreen.CoinsKey, 1400));
        game.Restart().Settle();
        Assert.Equal(1400, game.GetInt(KitScreen.CoinsKey));

        game.Tap("Play_Btn");
        game.Run(() => game.Runtime.Preferences.SetInt(KitScreen.CoinsKey, 9999));
        game.Kill().Settle();
        // The tap raised 1400 to 1450 and that was saved. The 9999 belonged to the frame the kill
        // cut off, so it is gone.
        Assert.Equal(1450, game.GetInt(KitScreen.CoinsKey));
        Assert.Equal("1450", game.Get("KitScreen/Top/CoinBar/Value").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void A_damaged_save_is_set_aside_and_the_game_starts_fresh()
    {
        Directory.CreateDirectory(_folder);
        // The file opens with a correct SQLite signature and has nothing usable behind it, so
        // looking at the signature alone would take it for a good save.
        byte[] damaged = [.. "SQLite format 3\0"u8, .. new byte[2000]];
        damaged[100] = 0xFF;
        File.WriteAllBytes(Path.Combine(_folder, "save.db"), damaged);

        // The game is closed by the end of this block, before its files are read and before the
        // same folder is opened again.
        using (var game = GameDriver.StartIn(_folder, KitScreenTests.Kit))
        {
            var problem = Assert.Single(game.TakeProblems());
            Assert.Contains("The save could not be read", problem, StringComparison.Ordinal);
            game.Settle().Tap("Play_Btn");
            Assert.Equal("1300", game.SavedValue(KitScreen.CoinsKey));
        }

        var aside = Assert.Single(Directory.GetFiles(_folder, "save.db.unreadable-*"));
        // The file set aside must match the damaged one byte for byte, so nothing the player might
        // recover is altered.
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        using var again = GameDriver.StartIn(_folder, KitScreenTests.Kit);
        Assert.Equal(1300, again.Settle().GetInt(KitScreen.CoinsKey));
    }

    /// <summary>A save of a player on the map, closed: its file holds several pages.</summary>
    byte[] PlayedFile()
    {
        using (var game = GameDriver.StartIn(_folder, new DriverOptions { Profile = Profile.Advanced }))
            game.WaitUntilStarted().Step(90);
        var file = File.ReadAllBytes(Path.Combine(_folder, "save.db"));
        // The whole folder goes, so no side file of the played game can lie next to the damaged
        // copy and affect how it is read.
        Directory.Delete(_folder, recursive: true);
        Directory.CreateDirectory(_folder);
        return file;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(100)]
    [InlineData(4096)]
    [InlineData(4097)]
    [InlineData(-4096)]
    [InlineData(-1)]
    [InlineData(0)] // random bytes in place of the whole file
    public void A_save_cut_short_or_overwritten_is_kept_aside_and_the_game_starts_saying_why(int cut)
    {
        var played = PlayedFile();
        // A positive cut keeps that many bytes from the start, and a negative one drops that many
        // from the end, so -1 loses just the last byte. The played file must be longer than 4097
        // bytes, or the slice itself throws.
        var damaged = cut switch
        {
            0 => RandomFill(played.Length),
            > 0 => played[..cut],
            _ => played[..(played.Length + cut)],
        };
        File.WriteAllBytes(Path.Combine(_folder, "save.db"), damaged);

        using (var game = GameDriver.StartIn(_folder, new DriverOptions { Profile = Profile.Advanced, FailOnProblems = false }))
        {
            game.WaitUntilStarted().Step(90);
            var problem = Assert.Single(game.TakeProblems(), p => p.Contains("The save could not be read", StringComparison.Ordinal));
            Assert.Contains("save.db.unreadable-", problem, StringComparison.Ordinal);
            Assert.Equal(SaveTroublePanel.MessageOf(SaveTrouble.NotRead), TroubleShown(game));
            game.Tap("OK_Btn").Wait(2);
            Assert.Null(TroubleShown(game));
        }
        // Database side files may be set aside under the same prefix, so they are filtered out to
        // leave the one main file.
        var aside = Assert.Single(Directory.GetFiles(_folder, "save.db.unreadable-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
    }

    /// <summary>The message of the save's trouble panel on screen, or null.</summary>
    static string? TroubleShown(GameDriver game)
        => game.Run(() => GameManager.UI.GetUIForm<SaveTroublePanel>() is { Node.ActiveInHierarchy: true } panel
            ? panel.Message!.Term
            : null);

    [Fact]
    public void A_save_that_fails_is_shown_once_tried_every_frame_and_lands_when_room_comes_back()
    {
        using var game = GameDriver.Start(new DriverOptions { Profile = Profile.Advanced, FailOnProblems = false });
        game.WaitUntilStarted().Step(90);
        Assert.Empty(game.TakeProblems());
        // The frame's changes need more room than the file has: the coins must not land without the rest.
        void Play(int coins) => game.Run(() =>
        {
            ItemModel.Instance.AddItem(TotalItemType.Coin, coins, true);
            // The length depends on the coins, so each call writes a different value: 100,025
            // characters for 25 coins and 100,050 for 50.
            Runtime.Current.Preferences.SetString("Kit.Notes", new string('n', 100_000 + coins));
        });
        var saved = game.SavedValue("Player.ItemModelData");

        game.FillDisk();
        Play(25);
        game.Wait(2);
        Assert.Contains("Saving failed: ", Assert.Single(game.TakeProblems()), StringComparison.Ordinal);
        Assert.Equal(SaveTroublePanel.MessageOf(SaveTrouble.NotSaved), TroubleShown(game));
        // The coin change is small, but it shares a frame with the long note that does not fit, so
        // the old value must still be on disk.
        Assert.Equal(saved, game.SavedValue("Player.ItemModelData"));
        game.Tap("OK_Btn").Wait(3);
        // Still failing, still trying: told once, not again at every try.
        Assert.Null(TroubleShown(game));
        Assert.Empty(game.TakeProblems());

        // A single step is enough because the save is tried again every frame; nothing has to
        // change in the game to set it off.
        game.FillDisk(false).Step();
        // The 25 coins from the failed frame arrive now, and the note checked next arrives with
        // them, so the failure lost neither.
        Assert.Contains("\"Coin\": 1025", game.SavedValue("Player.ItemModelData"), StringComparison.Ordinal);
        Assert.Equal(100_025, game.SavedValue("Kit.Notes")!.Length);

        // A new failure after a good save is told again.
        game.FillDisk();
        Play(50);
        game.Wait(2);
        Assert.Single(game.TakeProblems());
        Assert.NotNull(TroubleShown(game));
    }

    /// <summary>
    /// The fixed seed gives the same bytes on every run, so a failure can be repeated.
    /// </summary>
    static byte[] RandomFill(int length)
    {
        var bytes = new byte[length];
        new Random(5).NextBytes(bytes);
        return bytes;
    }

    [Fact]
    public void A_folder_that_cannot_be_written_and_one_in_use_are_refused_in_words()
    {
        // A file where the folder should be stops anyone, even an administrator, from writing there.
        File.WriteAllText(_folder, "");
        var inside = Path.Combine(_folder, "data");
        var unwritable = Assert.Throws<DataFolderException>(() => GameDriver.StartIn(inside, KitScreenTests.Kit));
        Assert.StartsWith($"The data folder {inside} cannot be written: ", unwritable.Message,
            StringComparison.Ordinal);
        // The blocking file has to go before a game can create its folder at the same path.
        File.Delete(_folder);

        using var first = GameDriver.StartIn(_folder, KitScreenTests.Kit);
        var taken = Assert.Throws<DataFolderException>(() => GameDriver.StartIn(_folder, KitScreenTests.Kit));
        Assert.Equal($"Another copy of the game is already using the data folder {_folder}.", taken.Message);
        // The first game must go on playing and counting after the refused start, which shows that
        // the second one did not disturb it.
        first.Settle().Tap("Play_Btn");
        Assert.Equal(1300, first.GetInt(KitScreen.CoinsKey));
    }

    public void Dispose()
    {
        // The path may hold a file, a folder or nothing, depending on the test and on where it
        // stopped, so both kinds are checked before deleting.
        if (File.Exists(_folder)) File.Delete(_folder);
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
