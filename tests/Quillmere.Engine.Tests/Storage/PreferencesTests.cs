/*
 * Exercises a save of typed keys and values, mostly by writing through one Preferences and opening
 * another on the same file to see what landed. Changes gather in memory, where reads see them at
 * once, and reach the file on Flush or, inside a frame, at EndFrame. Further tests cover a damaged
 * file, a full disk, a folder already in use, the run report, and values replaced by another kind.
 * The test class is built anew for each test, so each has its own folder and log, and Dispose
 * removes the folder after the test's Preferences have closed.
 */
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;

namespace Quillmere.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmere-prefs-" + Guid.NewGuid().ToString("N"));
    readonly LogFile _log = new(null);

    public PreferencesTests() => Directory.CreateDirectory(_folder);

    /// <summary>
    /// This name hides System.IO.File inside the class, which is why the tests write that type out
    /// in full.
    /// </summary>
    string File => Path.Combine(_folder, "save.db");

    [Fact]
    public void Values_keep_their_kind_and_land_only_when_the_frame_ends()
    {
        using (var prefs = new Preferences(File, _log))
        {
            prefs.SetInt("coins", 1300);
            prefs.SetFloat("volume", 0.25f);
            prefs.SetString("Player.Model", "{\"a\":1}");
            prefs.SetInt("gone", 1);
            prefs.Flush();
            // Still pending when the changes are dropped, so the key survives with its flushed
            // value of 1.
            prefs.DeleteKey("gone");
            prefs.SetInt("lost", 5);
            prefs.DropPendingChanges();
        }

        using var again = new Preferences(File, _log);
        Assert.Equal(1300, again.GetInt("coins"));
        Assert.Equal(0.25f, again.GetFloat("volume"));
        Assert.Equal("{\"a\":1}", again.GetString("Player.Model"));
        Assert.Equal(1, again.GetInt("gone"));
        Assert.False(again.HasKey("lost"));
        Assert.Equal(7, again.GetInt("coins-missing", 7));
        // The key holds a whole number, and reading it as text gives the default, not "1300".
        Assert.Equal("", again.GetString("coins"));
    }

    [Fact]
    public void Delete_all_clears_the_file_too()
    {
        using (var prefs = new Preferences(File, _log))
        {
            prefs.SetInt("a", 1);
            prefs.Flush();
            prefs.DeleteAll();
            // Set after the clearing but written in the same flush, so the two must be applied in
            // order or this value would vanish too.
            prefs.SetInt("b", 2);
            prefs.Flush();
        }
        using var again = new Preferences(File, _log);
        Assert.False(again.HasKey("a"));
        Assert.Equal(2, again.GetInt("b"));
    }

    [Fact]
    public void Delete_all_for_good_lands_at_once_and_nothing_set_after_it_reaches_the_file()
    {
        using (var prefs = new Preferences(File, _log))
        {
            prefs.SetInt("a", 1);
            prefs.Flush();
            prefs.DeleteAllForGood();
            Assert.False(prefs.HasPendingChanges);
            // A second reader sees only what is in the file, which shows the deletion landed
            // without a Flush.
            using (var beside = new Preferences(File, _log)) Assert.Equal(0, beside.Count);

            prefs.SetInt("b", 2);
            prefs.SetInt("a", 3);
            // Neither overwriting nor deleting a key may leave anything pending after the final
            // deletion.
            prefs.DeleteKey("a");
            // Reads still come from memory while the game closes.
            Assert.Equal(2, prefs.GetInt("b"));
            Assert.False(prefs.HasPendingChanges);
        }
        using var again = new Preferences(File, _log);
        Assert.Equal(0, again.Count);
    }

    [Fact]
    public void A_flush_in_the_middle_of_a_frame_waits_for_its_end()
    {
        using var prefs = new Preferences(File, _log);
        prefs.BeginFrame();
        prefs.SetInt("coins", 900);
        // Writing here would let the coins be spent without the purchase they paid for, should the
        // game stop before the frame ends.
        prefs.Flush();
        prefs.SetString("bought", "hammer");
        using (var beside = new Preferences(File, _log)) Assert.Equal(0, beside.Count);

        // Both values land now, including the one set after the Flush.
        prefs.EndFrame();
        using var after = new Preferences(File, _log);
        Assert.Equal((900, "hammer"), (after.GetInt("coins"), after.GetString("bought")));
    }

    [Fact]
    public void The_report_follows_each_transaction_and_its_digest_matches_the_reopened_save()
    {
        var reportFile = Path.Combine(_folder, "run.report");
        string opened;
        using (var report = new RunReport(reportFile))
        using (var prefs = new Preferences(File, _log))
        {
            prefs.ReportTo(report);
            // The digest of the still empty save, kept to show later that the report has moved on
            // from it.
            opened = prefs.Digest();
            prefs.SetInt("coins", 900);
            prefs.SetFloat("volume", 0.1f);
            prefs.Flush();
            // The report is read while still open, so it must be up to date as soon as Flush
            // returns.
            Assert.Equal(prefs.Digest(), RunReport.Read(reportFile).LastSaved);
            prefs.SetString("bought", "hammer");
            // A dropped change must not count: the digest reported last has to match what the file
            // really holds.
            prefs.DropPendingChanges();
        }
        using var again = new Preferences(File, _log);
        var contents = RunReport.Read(reportFile);
        Assert.NotEqual(opened, contents.LastSaved);
        Assert.True(contents.Allows(again.Digest()));
        Assert.False(contents.Allows(opened));
    }

    [Fact]
    public void A_damaged_file_is_set_aside_never_overwritten()
    {
        var garbage = "this is not a database, but somebody's save"u8.ToArray().Concat(new byte[4096]).ToArray();
        System.IO.File.WriteAllBytes(File, garbage);

        using var prefs = new Preferences(File, _log);
        prefs.SetInt("fresh", 1);
        prefs.Flush();

        Assert.NotNull(prefs.SetAsideFile);
        // Compared byte for byte, so the damaged save must be moved or copied whole.
        Assert.Equal(garbage, System.IO.File.ReadAllBytes(prefs.SetAsideFile!));
        Assert.Contains(_log.Errors, e => e.Contains("could not be read", StringComparison.Ordinal));
        Assert.Equal(1, prefs.GetInt("fresh"));
    }

    [Fact]
    public void A_second_game_cannot_take_a_folder_that_is_in_use()
    {
        // Stays open to the end of the test, so the second attempt meets a folder still held.
        using var first = DataFolder.Open(_folder);
        var error = Assert.Throws<DataFolderException>(() => DataFolder.Open(_folder));
        Assert.Contains("Another copy", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_full_disk_keeps_the_changes_tells_once_and_writes_them_when_room_comes_back()
    {
        var logged = new List<string>();
        _log.Problem += (_, message) => logged.Add(message);
        var (failed, recovered) = (0, 0);
        using (var prefs = new Preferences(File, _log))
        {
            prefs.WriteFailed += _ => failed++;
            prefs.WriteRecovered += () => recovered++;
            prefs.SetInt("coins", 1300);
            prefs.Flush();
            // With the file held to its present size, the 200,000 characters below cannot fit and
            // the write fails.
            prefs.LimitToCurrentSize(true);
            prefs.SetString("board", new string('x', 200_000));
            // Small enough to fit alone, but it stays pending along with the board that does not.
            prefs.SetInt("coins", 1250);
            for (var frame = 0; frame < 5; frame++) prefs.Flush();
            Assert.True(prefs.IsFailing && prefs.HasPendingChanges);
            // Five failed flushes raise the event once and log one message, so a lasting failure
            // does not repeat itself every frame.
            Assert.Equal((1, 0), (failed, recovered));
            Assert.Contains("Saving failed: ", Assert.Single(logged), StringComparison.Ordinal);
            Assert.Equal(1250, prefs.GetInt("coins"));

            prefs.LimitToCurrentSize(false);
            // The kept changes are written by the next Flush, without being set again.
            prefs.Flush();
            Assert.False(prefs.IsFailing || prefs.HasPendingChanges);
            Assert.Equal((1, 1), (failed, recovered));
        }
        using var again = new Preferences(File, _log);
        Assert.Equal((1250, 200_000), (again.GetInt("coins"), again.GetString("board").Length));
    }

    [Fact]
    public void A_value_of_another_kind_is_kept_aside_before_it_is_written_over()
    {
        var logged = new List<string>();
        _log.Problem += (_, message) => logged.Add(message);
        // A fixed clock makes the time in the names of the kept values predictable.
        using var prefs = new Preferences(File, _log) { Time = new FixedTime() };
        prefs.SetString("coins", "lots");
        prefs.SetInt("coins", 1300);
        prefs.SetString("coins", "again");
        Assert.Equal("again", prefs.GetString("coins"));
        Assert.Equal("lots", prefs.GetString("Unreadable.coins.20260601100000"));
        // The second value is set aside within the same second, so its name takes the suffix -2
        // and the first copy is not overwritten. It also keeps its kind and reads back as a whole
        // number.
        Assert.Equal(1300, prefs.GetInt("Unreadable.coins.20260601100000-2"));
        Assert.Contains("coins could not be read (a text where a whole number belongs)", logged[0], StringComparison.Ordinal);
    }

    sealed class FixedTime : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(2026, 6, 1, 10, 0, 0, TimeSpan.Zero);
    }

    public void Dispose()
    {
        _log.Dispose();
        // A file still held open must not fail a test that has passed, so the folder is then left
        // behind.
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
