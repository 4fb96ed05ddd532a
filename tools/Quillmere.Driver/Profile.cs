using System.Collections.Immutable;
using Quillmere.Engine.Storage;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Player;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Driver;

/// <summary>
/// A save to start a game from, as saved values. Fresh is a first start, which goes straight into a classic game;
/// advanced is a player who has been at it a while. Features that keep progress add their keys to the advanced
/// profile.
/// </summary>
public sealed record Profile(string Name, ImmutableArray<KeyValuePair<string, object>> Values)
{
    public static readonly Profile Fresh = new("fresh", []);

    /// <summary>The day the game starts on for this profile, when it needs one of its own.</summary>
    public DateTimeOffset? At { get; init; }

    public static readonly Profile Advanced = new("advanced",
    [
        new(KitScreen.CoinsKey, 98_750),
        // Past the first game's tutorial, with a best score: the start lands on the map.
        new(LocalConfig.NEED_GUIDE, 0),
        new(LocalConfig.CLASSIC_BEST_SCORE, 4820),
    ]);

    /// <summary>An advanced player past the merge event's level gate, on a day inside the event's window.</summary>
    public static readonly Profile InMergeEvent = new("merge event",
    [
        .. Advanced.Values,
        new(LocalConfig.ROUND_CLASSIC, 3),
        new(LocalConfig.PlayerPassLevel, 30),
    ])
    { At = new DateTimeOffset(2025, 3, 1, 11, 30, 0, TimeSpan.Zero) };

    /// <summary>
    /// A player some way into the levels, at level 300 with the first nine areas of the home restored and half of the
    /// tenth: halfway through both.
    /// </summary>
    public static readonly Profile MidGame = new("mid-game",
    [
        .. Advanced.Values,
        new(LocalConfig.ROUND_CLASSIC, 3),
        new(LocalConfig.PlayerPassLevel, 300),
        new(LocalConfig.IsFinishLevelGuide, 1),
        new(HomeProgress.Key, HomeProgress.Saved(restored: 9, positions: 4)),
    ]);

    /// <summary>
    /// A player past the last of the 950 levels, twelve replay rounds on, with the whole home restored. The level
    /// reached stays one past the last; the round's level is one of the replay pool's.
    /// </summary>
    public static readonly Profile EndGame = new("end-game",
    [
        .. Advanced.Values,
        new(LocalConfig.ROUND_CLASSIC, 3),
        new(LocalConfig.PlayerPassLevel, Globals.MAX_LEVEL + 1),
        new(LocalConfig.MaxLevelPass, Globals.PASSLEVELS[11]),
        new(LocalConfig.MaxLevelNum, 12),
        new(LocalConfig.IsFinishLevelGuide, 1),
        new(HomeProgress.Key, HomeProgress.Saved(restored: DecorationModel.MaxAreaID, positions: 0)),
    ]);

    /// <summary>Writes the values into an empty save.</summary>
    public void WriteTo(Preferences preferences)
    {
        foreach (var (key, value) in Values)
        {
            switch (value)
            {
                case int i: preferences.SetInt(key, i); break;
                case float f: preferences.SetFloat(key, f); break;
                case string s: preferences.SetString(key, s); break;
                default: throw new ArgumentException($"The profile value of '{key}' is a {value.GetType().Name}.");
            }
        }
        preferences.Flush();
    }

    public override string ToString() => Name;
}
