/*
 * Checks how settings.json is read and what the game does with the result. The first tests hand
 * JSON to ServiceSettings.Parse, or a path to Load, together with the known kinds of the remote
 * keys, and look at the reported problem or at the values. The later ones write profile folders
 * and start a GameDriver on them. A bad value stops the start with an error that names the key,
 * and the last test runs two profiles one after the other to show that documentsFile decides where
 * documents are kept.
 */
using System.Text;
using Quillmere.Driver;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Services;
using Quillmere.Services.Settings;

namespace Quillmere.Game.Tests.Data.Services;

public sealed class ServiceSettingsTests
{
    static string? Problem(string json)
    {
        // Only the problem matters here; it is null when the JSON is accepted.
        ServiceSettings.Parse(Encoding.UTF8.GetBytes(json), RemoteDefaults.Kinds, out var problem);
        return problem;
    }

    /// <summary>
    /// Each row gives one bad value, the key the message must quote and a part of the reason. A
    /// remote value has to fit the kind of its key, so 1.5 fails for ShowRateLevel and 1 fails for
    /// the true-or-false key. The merge dates must come as a pair, without a zone offset, and the
    /// end must be later than the start: the same day for both is refused.
    /// </summary>
    [Theory]
    [InlineData("""{ "offline": "yes" }""", "\"offline\"", "true or false")]
    [InlineData("""{ "ofline": true }""", "\"ofline\"", "unknown key")]
    [InlineData("""{ "adTestDevices": ["a", 3] }""", "\"adTestDevices\"", "a list of texts")]
    [InlineData("""{ "attributionDevKey": "short" }""", "\"attributionDevKey\"", "22 letters and digits")]
    [InlineData("""{ "attributionAppId": "12345abcde" }""", "\"attributionAppId\"", "10 digits")]
    [InlineData("""{ "remote": [] }""", "\"remote\"", "an object")]
    [InlineData("""{ "remote": { "SpinAdTimesLimit": "many" } }""", "\"remote.SpinAdTimesLimit\"", "whole number")]
    [InlineData("""{ "remote": { "ShowRateLevel": 1.5 } }""", "\"remote.ShowRateLevel\"", "whole number")]
    [InlineData("""{ "remote": { "If_Open_Rate_ByLevel": 1 } }""", "\"remote.If_Open_Rate_ByLevel\"", "true or false")]
    [InlineData("""{ "remote": { "No_Such_Key": 1 } }""", "\"remote.No_Such_Key\"", "unknown key")]
    [InlineData("""{ "documentsServer": "Host=h;Pasword=secret" }""", "\"documentsServer\"", "connection string")]
    [InlineData("""{ "mergeStart": "next week" }""", "\"mergeStart\"", "not a date")]
    [InlineData("""{ "mergeEnd": "2025-03-16T15:00:00+01:00" }""", "\"mergeEnd\"", "not a date")]
    [InlineData("""{ "mergeStart": "2025-03-02", "mergeEnd": "2025-03-02" }""", "\"mergeEnd\"", "not after")]
    [InlineData("""{ "mergeStart": "2026-12-01T15:00" }""", "\"mergeStart\" without \"mergeEnd\"", "needs both")]
    public void A_bad_value_is_reported_with_the_key_that_holds_it(string json, string key, string reason)
    {
        var problem = Problem(json);
        Assert.NotNull(problem);
        Assert.Contains(key, problem);
        Assert.Contains(reason, problem);
        // One row carries this word inside a connection string. The message has to name the key
        // without repeating its value.
        Assert.DoesNotContain("secret", problem);
    }

    [Fact]
    public void A_good_file_gives_its_values_and_a_missing_one_the_defaults()
    {
        // The two attribution values just meet the rules tested above, with 22 letters and digits
        // and with 10 digits. The remote values cover a whole number, a text and a true-or-false
        // value.
        var settings = ServiceSettings.Parse(Encoding.UTF8.GetBytes("""
            {
              "offline": true, "placeholderAds": true, "rewardedAdUnit": "unit-r", "adTestDevices": ["d1"],
              "attributionDevKey": "abcdefghij0123456789AB", "attributionAppId": "1234567890",
              "remote": { "SpinAdTimesLimit": 5, "Ads_Id": "x", "If_Use_CG_Anim": true },
              "documentsFile": "/srv/league.db", "documentsServer": "Host=league;Username=q;Password=p"
            }
            """), RemoteDefaults.Kinds, out var problem)!;

        Assert.Null(problem);
        Assert.True(settings.Offline);
        Assert.True(settings.PlaceholderAds);
        Assert.Equal("unit-r", settings.RewardedAdUnit);
        Assert.Equal(["d1"], settings.AdTestDevices);
        Assert.Equal("1234567890", settings.AttributionAppId);
        Assert.Equal(5, settings.Remote["SpinAdTimesLimit"].AsLong());
        Assert.Equal("x", settings.Remote["Ads_Id"].AsText());
        Assert.True(settings.Remote["If_Use_CG_Anim"].AsBool());
        Assert.Equal("/srv/league.db", settings.DocumentsFile);
        Assert.Equal("Host=league;Username=q;Password=p", settings.DocumentsServer);

        // Nothing exists under this new GUID, and Load must treat that as default settings and not
        // as a problem.
        var missing = ServiceSettings.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N")),
            RemoteDefaults.Kinds, out problem)!;
        Assert.Null(problem);
        Assert.False(missing.Offline);
        Assert.Equal("", missing.BannerAdUnit);
    }

    [Fact]
    public void A_game_with_a_bad_settings_file_does_not_start_says_which_key_and_leaves_the_file_alone()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quillmere-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "settings.json");
        const string text = """{ "placeholderAds": "on" }""";
        File.WriteAllText(file, text);
        try
        {
            // Dispose is reached only if the start succeeds against expectation, so that a failing
            // test leaves no game running.
            var error = Assert.Throws<ArgumentException>(() => GameDriver.StartIn(folder).Dispose());
            Assert.Contains("\"placeholderAds\"", error.Message);
            Assert.Equal(text, File.ReadAllText(file));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Two_profiles_that_name_one_documents_file_share_its_documents()
    {
        var root = Path.Combine(Path.GetTempPath(), "quillmere-shared-" + Guid.NewGuid().ToString("N"));
        var shared = Path.Combine(root, "league.db");
        string Profile(string name)
        {
            var folder = Path.Combine(root, name);
            Directory.CreateDirectory(folder);
            // The path goes through JsonSerializer because a Windows path has backslashes, which
            // must be escaped to keep the JSON valid.
            File.WriteAllText(Path.Combine(folder, "settings.json"),
                "{ \"documentsFile\": " + System.Text.Json.JsonSerializer.Serialize(shared) + " }");
            return folder;
        }
        try
        {
            using (var first = GameDriver.StartIn(Profile("a")))
            {
                var written = false;
                first.Run(() => GameServices.Current.Documents.Merge("PersonRank/00000146",
                    new Dictionary<string, object> { ["Bronze"] = 1 }, result => written = result.Succeeded));
                // The write answers later, so the flag is polled. The first game is then disposed
                // before the second one opens the same file.
                first.WaitUntil(() => written, 1, "the write");
            }
            // Declared inside the try block, so it is disposed before the finally block deletes
            // the folder.
            using var second = GameDriver.StartIn(Profile("b"));
            Dictionary<string, object>? read = null;
            second.Run(() => GameServices.Current.Documents.Get("PersonRank/00000146", result => read = result.Fields));
            second.WaitUntil(() => read is not null, 1, "the read");
            Assert.Equal(1L, read!["Bronze"]);
            // With a shared file named in its settings, the profile must not have made a documents
            // file of its own.
            Assert.False(File.Exists(Path.Combine(root, "b", "documents.db")));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
