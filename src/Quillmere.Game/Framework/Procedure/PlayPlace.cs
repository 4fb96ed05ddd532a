using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.LevelMode.Scene;

namespace Quillmere.Game.Framework.Procedure;

/// <summary>
/// Where in the game the player can go on playing: the map, or a board whose game is up. The tools that check
/// a game never gets stuck ask it, in and out of process.
/// </summary>
public static class PlayPlace
{
    public const string Map = "the map";
    public const string ClassicBoard = "the classic board";
    public const string LevelBoard = "the level board";

    /// <summary>The place the running game is at now, or null between places, as during the start-up.</summary>
    public static string? Current() => CurrentProcedure() switch
    {
        ProcedureMap => Map,
        ProcedureGame when GameScene.Instance is { Node.ActiveInHierarchy: true } => ClassicBoard,
        ProcedureLevelGame when LevelGameScene.Instance is { Node.ActiveInHierarchy: true } => LevelBoard,
        _ => null,
    };

    /// <summary>
    /// The procedure the game is in, or null while there is none: before the machine is made, or in a root built
    /// without procedures.
    /// </summary>
    public static ProcedureBase? CurrentProcedure()
    {
        if (GameManager.GetGameComponent<ProcedureComponent>() is not { } procedures) return null;
        try
        {
            return procedures.CurrentProcedure;
        }
        catch (FrameworkException)
        {
            return null; // the machine is made at the end of the first frame
        }
    }
}
