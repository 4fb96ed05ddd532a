using System.Collections.Immutable;
using Quillmere.Engine.Input;

namespace Quillmere.Driver;

/// <summary>
/// A place from which a player can go on playing. A game is stuck when it is at none of them and no way back leads
/// to one. Only the kit screen is one today; the map and the boards add theirs as they come.
/// </summary>
public sealed record Home(string Name, Func<GameDriver, bool> IsAt)
{
    public static readonly ImmutableArray<Home> All =
    [
        new("the kit screen", game => game.IsShown("KitScreen")),
    ];

    /// <summary>The home the game is at now, or null.</summary>
    public static Home? Current(GameDriver game)
    {
        foreach (var home in All)
            if (home.IsAt(game)) return home;
        return null;
    }

    /// <summary>
    /// Looks for a way home as a player would: Escape, then the close and back buttons on screen, a few times
    /// over. Returns the home reached, or null when the game is stuck. The game is left where the search ended.
    /// </summary>
    public static Home? FindWay(GameDriver game, int attempts = 4)
    {
        for (var i = 0; i <= attempts; i++)
        {
            if (Current(game) is { } home) return home;
            if (i == attempts) break;
            game.Key(Key.Escape).Wait(1);
            if (Current(game) is { } afterKey) return afterKey;
            foreach (var control in game.LiveControls())
            {
                if (control.Name is not ("Close_Btn" or "Back_Btn" or "Home_Btn")) continue;
                game.TapAt(game.CentreOf(control)).Wait(1);
                if (Current(game) is { } afterTap) return afterTap;
            }
        }
        return null;
    }
}
