/*
 * Builds one typed table of remote keys and derives two ordinal lookups from it, one giving each
 * key's value and the other its kind. AnalyticsManager installs the values before it fetches, and
 * once they are in, a typed read of a listed key no longer falls back on the caller's default. To
 * add or change a key, edit the table alone; both lookups follow when the class is first used.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;
using Quillmere.Services.Settings;

namespace Quillmere.Game.Data.Analytics;

/// <summary>
/// The in-app defaults of the remote keys, in the order they are installed. Most are kept only so that a fetched
/// value of the same key finds its type; the game reads nine of them.
/// </summary>
public static class RemoteDefaults
{
    /// <summary>
    /// Must stay declared above the two dictionaries: static initializers run in textual order, and
    /// both read this array. Keep each key unique, since both are keyed by it.
    /// </summary>
    public static ImmutableArray<KeyValuePair<string, RemoteValue>> Table { get; } =
    [
        Long("Show_Banner_Start_Level", 10),
        Long("Show_Interstitial_Start_Level", 10),
        Long("Show_Interstitial_Rate", 30),
        Bool("If_Has_Coin_WhenWin", true),
        Long("Has_Ads_Boost_Min_Level", 2000),
        Long("Has_Ads_Step_Min_Level", 0),
        Bool("If_Skill_Full_Shine", false),
        Bool("If_Delay_Ball_Elimination", true),
        Bool("If_Use_Ads_Network", true),
        Bool("If_Enhanced_Cannon", true),
        Long("Openlevel_Team", 21),
        Long("Openlevel_Pinata", 28),
        Long("Openlevel_MapTask", 23),
        Bool("If_BombExplodeSequencely", false),
        Long("ShowRateLevel", 10),
        Long("GetMove_ByAds", -1),
        Long("Open_LevelHelp", 1),
        Bool("Popup_AdsForCoin", false),
        Long("LuxurySpin_ForCoin", 1),
        Long("CDFor_CoinBank", 50),
        Text("Ads_Id", ""),
        Text("Ads_Interstitial_Ids", ""),
        Text("Ads_Rewarded_Ids", ""),
        Bool("Close_bettercolor", false),
        Bool("Level5give1k", false),
        Long("Ads_Timeout", 60),
        Bool("gameplay_speedup", false),
        Text("GetMove_ByCoin", ""),
        Int("Use_Max_Load_Fail_Count", 0),
        Int("Round_Delay_Load_Ads_Time", 20),
        Int("Refresh_Native_Time", 600),
        Bool("If_Use_NativeBanner", false),
        Long("LoadAds_DelayTime", 5),
        Long("Game_TimeScale", 1),
        Long("Refresh_Banner_FrameCount", 1),
        Bool("Is_Force_Open_Rate_URL", true),
        Int("Use_Level_Type_Index", 0),
        Int("Can_Open_Rate_MaxCount_ByVersion", 3),
        Bool("If_Open_Rate_ByLevel", true),
        Bool("If_Open_Rate_ByUnlockTheme", true),
        Bool("If_Open_Rate_ByFiveWin", true),
        Int("Show_DayliyGift_Level", 18),
        Bool("If_Use_Record_Level_Data", false),
        Int("SpinAdTimesLimit", 100),
        Bool("If_Default_Use_Tile_Fruits", true),
        Bool("If_Use_CG_Anim", false),
        Bool("If_Only_Once_Show_Ads_Continue_Btn", true),
        Bool("If_Low_Device_Load_Banner", false),
        Int("Daliy_WatchAds_Pos", 0),
    ];

    /// <summary>
    /// Once installed, these win over the default a reader passes:
    /// GetLong("Show_Interstitial_Rate", 5) gives 5 before installation and 30 after it, until a
    /// fetched value takes its place. Keys match by exact case, so "show_interstitial_rate" is not
    /// found here.
    /// </summary>
    public static FrozenDictionary<string, RemoteValue> Values { get; } =
        Table.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The type of each key, which a value in the settings file must have.</summary>
    public static FrozenDictionary<string, RemoteKind> Kinds { get; } =
        Table.ToFrozenDictionary(p => p.Key, p => p.Value.Kind, StringComparer.Ordinal);

    /// <summary>
    /// The helper chosen for a row fixes the key's type, because Kinds takes it from the value
    /// built here.
    /// </summary>
    static KeyValuePair<string, RemoteValue> Long(string key, long value) => new(key, RemoteValue.Of(value));
    /// <summary>
    /// Uses OfInt because an int handed to the long overload of Of would be widened to a long.
    /// </summary>
    static KeyValuePair<string, RemoteValue> Int(string key, int value) => new(key, RemoteValue.OfInt(value));
    static KeyValuePair<string, RemoteValue> Bool(string key, bool value) => new(key, RemoteValue.Of(value));
    static KeyValuePair<string, RemoteValue> Text(string key, string value) => new(key, RemoteValue.Of(value));
}
