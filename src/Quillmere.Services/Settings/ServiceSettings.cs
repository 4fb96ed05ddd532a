using System.Collections.Frozen;
using System.Globalization;
using System.Text.Json;

namespace Quillmere.Services.Settings;

/// <summary>
/// What the optional <c>settings.json</c> of the data folder tells the outside services. Every key is optional; a
/// missing file is the defaults. The ad units, test devices and attribution key have no built-in values: without
/// them the stand-ins answer as they would on a build that has none.
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = "settings.json";

    /// <summary>No ad of any kind loads, and the network counts as unreachable.</summary>
    public bool Offline { get; init; }

    /// <summary>Banner and interstitial adverts show as placeholders; without it none is available.</summary>
    public bool PlaceholderAds { get; init; }

    public string BannerAdUnit { get; init; } = "";
    public string InterstitialAdUnit { get; init; } = "";
    public string RewardedAdUnit { get; init; } = "";

    /// <summary>The hashed ids of the developers' test devices for the consent check.</summary>
    public IReadOnlyList<string> AdTestDevices { get; init; } = [];

    /// <summary>The attribution developer key: 22 letters and digits, or empty.</summary>
    public string AttributionDevKey { get; init; } = "";

    /// <summary>The app's store id for attribution: 10 digits, or empty.</summary>
    public string AttributionAppId { get; init; } = "";

    /// <summary>The link to the game's page in its store, or empty when it is listed in none.</summary>
    public string StorePage { get; init; } = "";

    /// <summary>The address the settings menu's support mail goes to, or empty when the build offers none.</summary>
    public string SupportMail { get; init; } = "";

    /// <summary>The web page of the terms of use, or empty when the build links none.</summary>
    public string TermsPage { get; init; } = "";

    /// <summary>The web page of the privacy policy, or empty when the build links none.</summary>
    public string PrivacyPage { get; init; } = "";

    /// <summary>
    /// The SQLite file of the cloud documents, or empty for the data folder's own. Profiles that name the same file
    /// share what lives in it, such as a weekly league.
    /// </summary>
    public string DocumentsFile { get; init; } = "";

    /// <summary>
    /// The connection string of a PostgreSQL server that holds the cloud documents in place of the file, or empty.
    /// It may hold a password, so it is never logged or shown.
    /// </summary>
    public string DocumentsServer { get; init; } = "";

    /// <summary>When the merge event opens, in the device's local time; null for the game's own date.</summary>
    public DateTime? MergeStart { get; init; }

    /// <summary>When the merge event closes, in the device's local time; null for the game's own date.</summary>
    /// <remarks>The file sets both ends of the window or neither.</remarks>
    public DateTime? MergeEnd { get; init; }

    /// <summary>Remote values that stand in for fetched ones, by key.</summary>
    public IReadOnlyDictionary<string, RemoteValue> Remote { get; init; } = FrozenDictionary<string, RemoteValue>.Empty;

    public static ServiceSettings Defaults => new();

    /// <summary>
    /// Reads the file of a data folder. A missing file gives the defaults; a bad one gives null and the problem in a
    /// sentence that names the key at fault. <paramref name="remoteKinds"/> are the remote keys the game knows.
    /// </summary>
    public static ServiceSettings? Load(string file, IReadOnlyDictionary<string, RemoteKind> remoteKinds,
        out string? problem)
    {
        problem = null;
        byte[] bytes;
        try
        {
            if (!File.Exists(file)) return Defaults;
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = $"The settings file {file} cannot be read: {error.Message}";
            return null;
        }
        var settings = Parse(bytes, remoteKinds, out var reason);
        if (reason is not null) problem = $"The settings file {file} {reason}";
        return settings;
    }

    /// <summary>Reads the file's text; on a problem returns null and the reason, which begins with a verb.</summary>
    public static ServiceSettings? Parse(ReadOnlySpan<byte> bytes, IReadOnlyDictionary<string, RemoteKind> remoteKinds,
        out string? problem)
    {
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..];
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes.ToArray());
        }
        catch (JsonException error)
        {
            problem = $"is not valid JSON: {error.Message}";
            return null;
        }
        using (document)
        {
            try
            {
                problem = null;
                return Read(document.RootElement, remoteKinds);
            }
            catch (SettingsException error)
            {
                problem = error.Message;
                return null;
            }
        }
    }

    static ServiceSettings Read(JsonElement root, IReadOnlyDictionary<string, RemoteKind> remoteKinds)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new SettingsException("should hold one JSON object.");
        var settings = Defaults;
        foreach (var property in root.EnumerateObject())
        {
            var value = property.Value;
            settings = property.Name switch
            {
                "offline" => settings with { Offline = Bool(property.Name, value) },
                "placeholderAds" => settings with { PlaceholderAds = Bool(property.Name, value) },
                "bannerAdUnit" => settings with { BannerAdUnit = Text(property.Name, value) },
                "interstitialAdUnit" => settings with { InterstitialAdUnit = Text(property.Name, value) },
                "rewardedAdUnit" => settings with { RewardedAdUnit = Text(property.Name, value) },
                "adTestDevices" => settings with { AdTestDevices = Texts(property.Name, value) },
                "attributionDevKey" => settings with
                {
                    AttributionDevKey = Shaped(property.Name, value, 22, char.IsAsciiLetterOrDigit,
                        "22 letters and digits"),
                },
                "attributionAppId" => settings with
                {
                    AttributionAppId = Shaped(property.Name, value, 10, char.IsAsciiDigit, "10 digits"),
                },
                "remote" => settings with { Remote = ReadRemote(value, remoteKinds) },
                "storePage" => settings with { StorePage = Text(property.Name, value) },
                "supportMail" => settings with { SupportMail = Text(property.Name, value) },
                "termsPage" => settings with { TermsPage = Text(property.Name, value) },
                "privacyPage" => settings with { PrivacyPage = Text(property.Name, value) },
                "documentsFile" => settings with { DocumentsFile = Text(property.Name, value) },
                "documentsServer" => settings with { DocumentsServer = ConnectionString(property.Name, value) },
                "mergeStart" => settings with { MergeStart = Date(property.Name, value) },
                "mergeEnd" => settings with { MergeEnd = Date(property.Name, value) },
                _ => throw new SettingsException($"sets the unknown key {Quote(property.Name)}."),
            };
        }
        // One end of the window alone would pair with the game's own date for the other, which is long past.
        if (settings.MergeStart is null != settings.MergeEnd is null)
        {
            var (given, missing) = settings.MergeStart is null ? ("mergeEnd", "mergeStart") : ("mergeStart", "mergeEnd");
            throw new SettingsException($"sets the key \"{given}\" without \"{missing}\"; the merge event's window needs both.");
        }
        if (settings.MergeStart is { } start && settings.MergeEnd is { } end && end <= start)
            throw new SettingsException("gives the key \"mergeEnd\" a date that is not after \"mergeStart\".");
        return settings;
    }

    static FrozenDictionary<string, RemoteValue> ReadRemote(JsonElement value,
        IReadOnlyDictionary<string, RemoteKind> kinds)
    {
        if (value.ValueKind != JsonValueKind.Object)
            throw new SettingsException($"gives the key \"remote\" {Describe(value)}; it should be an object.");
        var values = new Dictionary<string, RemoteValue>(StringComparer.Ordinal);
        foreach (var property in value.EnumerateObject())
        {
            var key = "remote." + property.Name;
            if (!kinds.TryGetValue(property.Name, out var kind))
                throw new SettingsException($"sets the unknown key {Quote(key)}.");
            var item = property.Value;
            values[property.Name] = kind switch
            {
                RemoteKind.Bool => RemoteValue.Of(Bool(key, item)),
                RemoteKind.Text => RemoteValue.Of(Text(key, item)),
                RemoteKind.Int => item.ValueKind == JsonValueKind.Number && item.TryGetInt32(out var whole)
                    ? RemoteValue.OfInt(whole)
                    : throw Wrong(key, item, "a whole number"),
                _ => item.ValueKind == JsonValueKind.Number && item.TryGetInt64(out var number)
                    ? RemoteValue.Of(number)
                    : throw Wrong(key, item, "a whole number"),
            };
        }
        return values.ToFrozenDictionary(StringComparer.Ordinal);
    }

    static bool Bool(string key, JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Wrong(key, value, "true or false"),
    };

    static string Text(string key, JsonElement value)
        => value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Wrong(key, value, "a text");

    static string Shaped(string key, JsonElement value, int length, Func<char, bool> allowed, string shape)
    {
        var text = Text(key, value);
        if (text.Length == 0 || (text.Length == length && text.All(allowed))) return text;
        throw new SettingsException($"gives the key {Quote(key)} a value that is not {shape}.");
    }

    /// <summary>A connection string that the server's client can read; the message never repeats it.</summary>
    static string ConnectionString(string key, JsonElement value)
    {
        var text = Text(key, value);
        if (text.Length == 0 || Documents.PostgresDocumentStore.CanRead(text)) return text;
        throw new SettingsException($"gives the key {Quote(key)} a value that is not a connection string.");
    }

    /// <summary>
    /// A local date and time such as 2025-02-24T15:00 (seconds optional), or a day alone, read as it stands: a zone
    /// is not taken.
    /// </summary>
    static DateTime Date(string key, JsonElement value)
    {
        var text = Text(key, value);
        string[] formats = ["yyyy-MM-dd'T'HH:mm:ss", "yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd"];
        if (DateTime.TryParseExact(text, formats, CultureInfo.InvariantCulture, DateTimeStyles.None, out var when))
            return when;
        throw new SettingsException($"gives the key {Quote(key)} a value that is not a date such as 2025-02-24T15:00.");
    }

    static string[] Texts(string key, JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Array) throw Wrong(key, value, "a list of texts");
        var texts = new List<string>();
        foreach (var item in value.EnumerateArray())
            texts.Add(item.ValueKind == JsonValueKind.String ? item.GetString()! : throw Wrong(key, value, "a list of texts"));
        return [.. texts];
    }

    static SettingsException Wrong(string key, JsonElement value, string expected)
        => new($"gives the key {Quote(key)} {Describe(value)}; it should be {expected}.");

    static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a true or false",
        _ => "null",
    };

    /// <summary>A key from the file, quoted and escaped, so that no character in it can garble the message.</summary>
    static string Quote(string key) => JsonSerializer.Serialize(key);

    sealed class SettingsException(string message) : Exception(message);
}
