/*
 * Passes queries and destruction of state machines on to the manager module, which it takes once
 * on waking and which holds the machines themselves. It offers no way to create one; that is done
 * on IFsmManager.
 */
namespace Quillmere.Game.Framework.Fsm;

/// <summary>The face of the state-machine module, reached as <see cref="GameManager.Fsm"/>.</summary>
public sealed class FsmComponent : FrameworkComponent
{
    /// <summary>
    /// Null until OnWake has run, so no other member may be used before then.
    /// </summary>
    IFsmManager m_FsmManager = null!;

    protected override void OnWake()
    {
        base.OnWake();
        m_FsmManager = TakeModule<IFsmManager>("Fsm manager is invalid");
    }

    public int Count => m_FsmManager.Count;

    public bool HasFsm<T>() where T : class => m_FsmManager.HasFsm<T>();
    public bool HasFsm(Type ownerType) => m_FsmManager.HasFsm(ownerType);
    public bool HasFsm<T>(string name) where T : class => m_FsmManager.HasFsm<T>(name);
    public bool HasFsm(Type ownerType, string name) => m_FsmManager.HasFsm(ownerType, name);

    /// <summary>
    /// Null when no machine has that owner class with the empty name. The forms taking a Type
    /// return FsmBase, since the owner's class is not known at compile time.
    /// </summary>
    public IFsm<T>? GetFsm<T>() where T : class => m_FsmManager.GetFsm<T>();
    public FsmBase? GetFsm(Type ownerType) => m_FsmManager.GetFsm(ownerType);
    public IFsm<T>? GetFsm<T>(string name) where T : class => m_FsmManager.GetFsm<T>(name);
    public FsmBase? GetFsm(Type ownerType, string name) => m_FsmManager.GetFsm(ownerType, name);

    public FsmBase[] GetAllFsms() => m_FsmManager.GetAllFsms();
    public void GetAllFsms(List<FsmBase> results) => m_FsmManager.GetAllFsms(results);

    /// <summary>
    /// False when nothing is registered under the key; otherwise the machine is removed from the
    /// map first and then shut down, so its closing hooks no longer find it there.
    /// </summary>
    public bool DestroyFsm<T>() where T : class => m_FsmManager.DestroyFsm<T>();
    public bool DestroyFsm(Type ownerType) => m_FsmManager.DestroyFsm(ownerType);
    public bool DestroyFsm<T>(string name) where T : class => m_FsmManager.DestroyFsm<T>(name);
    public bool DestroyFsm(Type ownerType, string name) => m_FsmManager.DestroyFsm(ownerType, name);
    public bool DestroyFsm<T>(IFsm<T> fsm) where T : class => m_FsmManager.DestroyFsm(fsm);
    public bool DestroyFsm(FsmBase fsm) => m_FsmManager.DestroyFsm(fsm);
}
