using Quillmere.Game.Framework.Fsm;

namespace Quillmere.Game.Framework.Procedure;

/// <summary>
/// A stage of the app's flow: a state of the machine that the procedure module owns. Procedures are made once, so
/// their fields keep their values from one visit to the next. The keys name the values the procedures pass to one
/// another on the machine.
/// </summary>
public abstract class ProcedureBase : FsmState<ProcedureManager>
{
    /// <summary>A <see cref="Procedure.ProcedureSkipType"/>: how the map was reached.</summary>
    public const string ProcedureSkipTypeKey = "ProcedureSkipType";

    /// <summary>The machine's skip type; a machine that was never told one counts as None.</summary>
    public static ProcedureSkipType SkipTypeOf(IFsm<ProcedureManager> fsm)
        => fsm.HasData(ProcedureSkipTypeKey) && fsm.GetData(ProcedureSkipTypeKey) is ProcedureSkipType type
            ? type
            : ProcedureSkipType.None;

    /// <summary>The user data of the event that brought a game back to the map, or null.</summary>
    public const string OperateKey = "Operate";

    /// <summary>False, stored by the map when it is entered.</summary>
    public const string IsToGameKey = "IsToGame";

    /// <summary>True, stored by the launch.</summary>
    public const string LauncherToMapKey = "LauncherToMap";

    /// <summary>The scene to load next, stored by the launch.</summary>
    public const string NextSceneNameKey = "NextSceneName";

    /// <summary>The procedure's own class name, such as "ProcedureMapPreload".</summary>
    public abstract string ProcedureName { get; }
}
