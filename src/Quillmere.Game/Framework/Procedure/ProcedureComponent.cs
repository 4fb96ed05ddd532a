using System.Collections;
using System.Collections.Immutable;
using Quillmere.Game.Framework.Fsm;

namespace Quillmere.Game.Framework.Procedure;

/// <summary>
/// The face of the procedure module, reached as <see cref="GameManager.Procedure"/>. When it first runs it builds
/// the app's machine from its procedures and, at the end of that frame, enters the first of them.
/// </summary>
public sealed class ProcedureComponent : FrameworkComponent
{
    // The app's procedures, in the order the machine is handed them; the first is entered.
    static readonly ImmutableArray<Func<ProcedureBase>> s_AppProcedures =
    [
        static () => new ProcedureLaunch(), static () => new ProcedureMenu(),
        static () => new ProcedureResourcesPreload(), static () => new ProcedureMapPreload(),
        static () => new ProcedureMap(), static () => new Map.Queue.ProcedureExecuteProcess(),
        static () => new ProcedureGame(), static () => new ProcedureLevelGame(),
    ];

    IProcedureManager m_ProcedureManager = null!;
    ProcedureBase? m_EntranceProcedure;

    /// <summary>How the start makes the procedures; a test hands in its own.</summary>
    internal ImmutableArray<Func<ProcedureBase>> Procedures { get; set; } = s_AppProcedures;

    public ProcedureBase? CurrentProcedure => m_ProcedureManager.CurrentProcedure;

    public float CurrentProcedureTime => m_ProcedureManager.CurrentProcedureTime;

    protected override void OnWake()
    {
        base.OnWake();
        m_ProcedureManager = TakeModule<IProcedureManager>("Procedure manager is invalid");
    }

    protected override void OnStart() => this.StartRoutine(Begin());

    IEnumerator Begin()
    {
        // A root object built without procedures (a screen opened alone) has no machine at all.
        if (Procedures.IsEmpty) yield break;
        var procedures = new ProcedureBase[Procedures.Length];
        for (var i = 0; i < procedures.Length; i++) procedures[i] = Procedures[i]();
        m_EntranceProcedure = procedures.Length > 0 ? procedures[0] : null;
        m_ProcedureManager.Initialize(FrameworkEntry.GetModule<IFsmManager>()!, procedures);
        // Entered after this frame's module updates, so the first procedure's first update comes a frame later.
        yield return Wait.EndOfFrame;
        if (m_EntranceProcedure is not null) m_ProcedureManager.StartProcedure(m_EntranceProcedure.GetType());
    }

    public bool HasProcedure<T>() where T : ProcedureBase => m_ProcedureManager.HasProcedure<T>();

    public bool HasProcedure(Type procedureType) => m_ProcedureManager.HasProcedure(procedureType);

    public ProcedureBase? GetProcedure<T>() where T : ProcedureBase => m_ProcedureManager.GetProcedure<T>();

    public ProcedureBase? GetProcedure(Type procedureType) => m_ProcedureManager.GetProcedure(procedureType);

    /// <summary>Does nothing: the machine's procedures are fixed when it is made.</summary>
    public void ChangeProcedureBase(ProcedureBase procedure) { }
}
