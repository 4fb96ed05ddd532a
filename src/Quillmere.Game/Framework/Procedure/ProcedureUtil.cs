using Quillmere.Game.Data.Events;

namespace Quillmere.Game.Framework.Procedure;

/// <summary>
/// How screens ask to switch between the map and the games: each raises one common event, which the map or the
/// running game procedure hears on the bus's next update and acts on in its own next update.
/// </summary>
public static class ProcedureUtil
{
    static void Fire(CommonEventType type, params object[] userDatas)
        => GameManager.Event.Fire(CommonEventArgs.EventId, CommonEventArgs.Create(type, userDatas));

    public static void ProcedureMapToGame() => Fire(CommonEventType.MapToGame);

    public static void ProcedureGameToMap() => Fire(CommonEventType.GameToMap);

    /// <summary>Back to the map, which runs <paramref name="operation"/> once its top panel shows.</summary>
    public static void ProcedureGameToMap(int operation) => Fire(CommonEventType.GameToMap, operation);

    public static void ProcedureMapToLevelGame() => Fire(CommonEventType.MapToLevelGame);

    public static void ProcedureLevelGameToMap() => Fire(CommonEventType.LevelGameToMap);

    public static void ProcedureLevelGameToMap(int operation) => Fire(CommonEventType.LevelGameToMap, operation);

    /// <summary>The start reaches the map on its own; there is nothing to ask for.</summary>
    public static void ProcedureMenuToMap() { }
}
