/*
 * Checks how a model's record travels between memory, JSON text and its "Player." key in the
 * store. A model reads its key when its Instance is first used, so tests that plant text do so on
 * a new ModelGame before touching the model. Later changes write the whole record back through the
 * same serializer. Text that cannot be read is moved to an "Unreadable." key, whereas empty text
 * or null simply gives defaults. The last test covers the plain flag and date accessors, which use
 * keys of their own.
 */
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;

namespace Quillmere.Game.Tests.Data.Player;

/// <summary>How a record is written to and read from its key.</summary>
public sealed class RecordTextTests
{
    /// <summary>
    /// Compared character by character with both the stored and the serialized text, so
    /// indentation, names and order all count.
    /// </summary>
    const string FreshItems = """
        {
          "ItemDict": {
            "Coin": 1000,
            "Star": 2,
            "Prop_ChangePos": 3,
            "Prop_Absorb": 3
          },
          "AdditionalDict": {}
        }
        """;

    [Fact]
    public void A_fresh_item_record_is_not_stored_until_it_changes_and_is_then_written_in_declared_order()
    {
        using var game = new ModelGame();
        var items = ItemModel.Instance;
        Assert.Equal(1000, items.GetItem(TotalItemType.Coin));
        Assert.False(game.Store.HasKey("Player.ItemModelData"));

        // The two adds cancel out at 1000 coins, so the text equals a fresh record, yet the key
        // now exists because a change writes it.
        items.AddItem(TotalItemType.Coin, 5, true);
        items.AddItem(TotalItemType.Coin, -5, true);
        Assert.Equal(FreshItems, game.Store.GetString("Player.ItemModelData"));
        Assert.Equal(FreshItems, items.Serialize());
    }

    [Fact]
    public void Reading_keeps_constructor_entries_the_text_leaves_out_and_drops_members_the_record_lacks()
    {
        using var game = new ModelGame();
        // Planted before Instance is first used. "Gone" and "$type" match no member and are
        // ignored, while the key "11" is read as the enum value 11.
        game.Store.SetString("Player.ItemModelData",
            """{ "Gone": 4, "ItemDict": { "Coin": 7, "Prop_Grab": 1, "11": 2 }, "$type": "System.IO.FileInfo" }""");

        var items = ItemModel.Instance;

        Assert.Equal(7, items.GetItem(TotalItemType.Coin));
        // Star is missing from the planted text, so its 2 comes from the constructor: read entries
        // are laid over the defaults and do not replace the whole dictionary.
        Assert.Equal(2, items.GetItem(TotalItemType.Star));
        Assert.Equal(2, items.GetItem((TotalItemType)11));
        var text = items.Serialize();
        Assert.DoesNotContain("Gone", text, StringComparison.Ordinal);
        Assert.DoesNotContain("$type", text, StringComparison.Ordinal);
        // A kind without a member name is written as its number; kinds first met later follow in that order.
        Assert.Contains("\"Prop_Absorb\": 3,\n    \"Prop_Grab\": 1,\n    \"11\": 2\n", text, StringComparison.Ordinal);
        // Reading the text and writing it again must change nothing, including the order of the
        // kinds.
        Assert.Equal(text, RecordJson.Serialize(items.Deserialize(text)));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Dates_carry_the_local_offset_Z_for_universal_time_and_nothing_for_fixed_dates()
    {
        using var game = new ModelGame(zoneOffset: TimeSpan.FromHours(-5));
        // A tick is 100 nanoseconds, so 1,230,000 ticks are 0.123 seconds. They appear as ".123"
        // without trailing zeros, and whole seconds get no fraction.
        var local = DateTime.SpecifyKind(new DateTime(2026, 3, 4, 5, 6, 7).AddTicks(1_230_000), DateTimeKind.Local);

        Assert.Equal("2026-03-04T05:06:07.123-05:00", RecordJson.FormatDate(local));
        Assert.Equal("2026-03-04T05:06:07Z", RecordJson.FormatDate(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc)));
        Assert.Equal("2000-01-01T00:00:00", RecordJson.FormatDate(ModelTime.Default));
        Assert.Equal("0001-01-01T00:00:00", RecordJson.FormatDate(DateTime.MinValue));
        // A time written in another zone comes back as the same moment on this device's clock.
        Assert.Equal(new DateTime(2026, 3, 4, 0, 6, 7), RecordJson.ParseDate("2026-03-04T07:06:07+02:00"));
        Assert.Equal(local, RecordJson.ParseDate(RecordJson.FormatDate(local)));
    }

    [Fact]
    public void Memory_only_fields_stay_out_of_the_text_and_come_back_false()
    {
        using var game = new ModelGame();
        var behaviour = PlayerBehaviorModel.Instance;
        // All three flags are set to true first; otherwise false after reading back would prove
        // nothing.
        behaviour.RecordWinLastGame(true);
        behaviour.RecordUnlockBg(20);
        behaviour.ShowRemoveAdsMenuWhenBackToMap = true;
        behaviour.SaveToLocal();
        var text = game.Store.GetString("Player.PlayerBehaviorModelData");

        foreach (var name in (string[])["WinLastGame", "IsUnlockBG", "ShowRemoveAdsMenuWhenBackToMap"])
            Assert.DoesNotContain(name, text, StringComparison.Ordinal);
        var read = behaviour.Deserialize(text);
        Assert.False(read.LevelData.WinLastGame || read.RateData.IsUnlockBG || read.AdsData.ShowRemoveAdsMenuWhenBackToMap);
        Assert.DoesNotContain("LoginStatus", DateModel.Instance.Serialize(), StringComparison.Ordinal);
        Assert.DoesNotContain("TodayEndTime", DateModel.Instance.Serialize(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_time_taken_from_the_clock_is_saved_with_its_offset()
    {
        using var game = new ModelGame(zoneOffset: TimeSpan.FromHours(2));
        // The clock's 10:00 UTC is 12:00 in this zone, and 30 minutes later gives 12:30 with
        // +02:00.
        PlayerBehaviorModel.Instance.RecordNextAdReadyTime(Engine.Timing.Clock.Now.AddMinutes(30));
        Assert.Contains("\"2026-06-01T12:30:00+02:00\"", PlayerBehaviorModel.Instance.Serialize(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The cases are text cut off, an array where an object belongs, a member of the wrong type and
    /// text that is no JSON; all must end the same way.
    /// </summary>
    [Theory]
    [InlineData("{ \"Level\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"Level\": \"five\" }")]
    [InlineData("not json")]
    public void An_unreadable_record_is_logged_kept_aside_and_starts_from_defaults(string damaged)
    {
        using var game = new ModelGame();
        game.Store.SetString("Player.LevelModelData", damaged);

        Assert.Equal(1, LevelModel.Instance.Data.Level);

        var error = Assert.Single(game.Errors);
        Assert.Contains("Player.LevelModelData", error, StringComparison.Ordinal);
        var aside = Assert.Single(game.Store.Keys, k => k.StartsWith("Unreadable.Player.LevelModelData.", StringComparison.Ordinal));
        Assert.Equal(damaged, game.Store.GetString(aside));
        // Moved out of the record's place, so the next start reads defaults quietly instead of setting it aside again.
        Assert.False(game.Store.HasKey("Player.LevelModelData"));

        // Saving the new record fills its own key again and must leave the set-aside copy
        // untouched.
        LevelModel.Instance.SetLevelNum(4);
        Assert.Equal(damaged, game.Store.GetString(aside));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    public void Empty_text_or_null_gives_a_fresh_record_quietly(string text)
    {
        using var game = new ModelGame();
        game.Store.SetString("Player.LevelModelData", text);
        Assert.Equal(1, LevelModel.Instance.Data.Level);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void After_clearing_the_key_is_gone_and_the_next_save_writes_the_record_from_memory()
    {
        using var game = new ModelGame();
        var activity = ActivityModel.Instance;
        activity.AddOverActivityId(3);
        // Clearing removes the stored key but not the list in memory, so the 3 is written again
        // together with the 5.
        activity.ClearData();
        Assert.False(game.Store.HasKey("Player.ActivityModelData"));

        activity.AddOverActivityId(5);
        Assert.Contains("3,\n    5", game.Store.GetString("Player.ActivityModelData"), StringComparison.Ordinal);
    }

    [Fact]
    public void Flags_of_the_base_accessors_are_2_and_1_and_anything_else_reads_as_the_default()
    {
        using var game = new ModelGame();
        LevelModel.SetBool("b", true);
        Assert.Equal(2, game.Store.GetInt("b"));
        LevelModel.SetBool("b", false);
        Assert.Equal(1, game.Store.GetInt("b"));
        // A stored 1 means false and wins over the default of true; the 7 below is neither 1 nor
        // 2, so there the default decides.
        Assert.False(LevelModel.GetBool("b", true));
        game.Store.SetInt("b", 7);
        Assert.True(LevelModel.GetBool("b", true));

        LevelModel.SetDateTime("d", new DateTime(2026, 1, 2, 3, 4, 5));
        Assert.Equal("2026-01-02 03:04:05", game.Store.GetString("d"));
        // Text that is no date reads as DateTime.MinValue instead of throwing.
        game.Store.SetString("d", "soon");
        Assert.Equal(DateTime.MinValue, LevelModel.GetDateTime("d"));
    }
}
