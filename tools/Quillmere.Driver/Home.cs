using System.Collections.Frozen;
using System.Collections.Immutable;
using Quillmere.Engine.Input;
using Quillmere.Engine.Scene;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Driver;

/// <summary>
/// A place from which a player can go on playing. A game is stuck when it is at none of them and no way back leads
/// to one. The kit screen, the map, the classic board and the level board are homes.
/// </summary>
public sealed record Home(string Name, Func<GameDriver, bool> IsAt)
{
    public static readonly ImmutableArray<Home> All =
    [
        new("the kit screen", game => game.IsShown("KitScreen")),
        // The map's procedure: the map's own screens come with the map.
        new(PlayPlace.Map, game => game.Run(() => PlayPlace.Current() == PlayPlace.Map)),
        new(PlayPlace.ClassicBoard, game => game.Run(() => PlayPlace.Current() == PlayPlace.ClassicBoard)),
        new(PlayPlace.LevelBoard, game => game.Run(() => PlayPlace.Current() == PlayPlace.LevelBoard)),
    ];

    static readonly FrozenSet<string> s_Exits = FrozenSet.Create(StringComparer.Ordinal,
        "Close_Btn", "Back_Btn", "Home_Btn", "okButton", "OkButton", "Ok_Btn", "startButton");

    /// <summary>The home the game is at now, or null.</summary>
    public static Home? Current(GameDriver game)
    {
        foreach (var home in All)
            if (home.IsAt(game)) return home;
        return null;
    }

    /// <summary>
    /// Looks for a way home as a player would: Escape, then the close, back, OK and start buttons on screen (the cards
    /// that close and open a tile pass season are left only through their button), then what a
    /// tutorial's overlay holds up for a tap (it takes every touch but that one), a few times over. Returns the home
    /// reached, or null when the game is stuck. The game is left where the search ended.
    /// </summary>
    public static Home? FindWay(GameDriver game, int attempts = 8)
    {
        for (var i = 0; i <= attempts; i++)
        {
            if (Current(game) is { } home) return home;
            if (i == attempts) break;
            game.Key(Key.Escape).Wait(1);
            if (Current(game) is { } afterKey) return afterKey;
            foreach (var control in game.LiveControls())
            {
                if (!s_Exits.Contains(control.Name)) continue;
                game.TapAt(game.CentreOf(control)).Wait(1);
                if (Current(game) is { } afterTap) return afterTap;
            }
            foreach (var control in game.LiveControls())
            {
                if (!game.Run(() => InGuide(control))) continue;
                game.TapAt(game.CentreOf(control)).Wait(1);
                if (Current(game) is { } afterGuide) return afterGuide;
            }
        }
        return null;
    }

    /// <summary>True for a control on a tutorial's overlay, which the overlay lifts above its veil for the tap it
    /// asks for.</summary>
    static bool InGuide(Node control)
    {
        if (GameManager.GetGameComponent<GameUIComponent>()?.GetUIGroup(UIFormType.GuideUI) is not { } guides)
            return false;
        for (var node = control.Parent; node is not null; node = node.Parent)
            if (node == guides.Node) return true;
        return false;
    }
}
