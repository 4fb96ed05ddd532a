using Quillmere.Game.Framework.Fsm;

namespace Quillmere.Game.Framework.Procedure;

/// <summary>
/// The procedure module. It owns the app's machine of procedures but does not step it: the state-machine module
/// does, like every machine, so its own update is empty and it runs last.
/// </summary>
public sealed class ProcedureManager : FrameworkModule, IProcedureManager
{
    IFsmManager? m_FsmManager;
    IFsm<ProcedureManager>? m_ProcedureFsm;

    public override int Priority => -2;

    IFsm<ProcedureManager> Machine
        => m_ProcedureFsm ?? throw new FrameworkException("You must initialize procedure first.");

    public ProcedureBase? CurrentProcedure => (ProcedureBase?)Machine.CurrentState;

    public float CurrentProcedureTime => Machine.CurrentStateTime;

    public override void Update(float elapseSeconds, float realElapseSeconds) { }

    public override void Shutdown()
    {
        if (m_FsmManager is not null && m_ProcedureFsm is not null) m_FsmManager.DestroyFsm(m_ProcedureFsm);
        m_ProcedureFsm = null;
        m_FsmManager = null;
    }

    /// <summary>Makes the machine, owned by this module under the empty name; each procedure initialises.</summary>
    public void Initialize(IFsmManager fsmManager, params ProcedureBase[] procedures)
    {
        m_FsmManager = fsmManager ?? throw new FrameworkException("FSM manager is invalid.");
        m_ProcedureFsm = fsmManager.CreateFsm(this, procedures);
    }

    public void StartProcedure<T>() where T : ProcedureBase => Machine.Start<T>();

    public void StartProcedure(Type procedureType) => Machine.Start(procedureType);

    public bool HasProcedure<T>() where T : ProcedureBase => Machine.HasState<T>();

    public bool HasProcedure(Type procedureType) => Machine.HasState(procedureType);

    public ProcedureBase? GetProcedure<T>() where T : ProcedureBase => Machine.GetState<T>();

    public ProcedureBase? GetProcedure(Type procedureType) => (ProcedureBase?)Machine.GetState(procedureType);
}
