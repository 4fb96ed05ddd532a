namespace Quillmere.Game.Framework.Fsm;

/// <summary>
/// The state-machine module. It runs after the resource module and the object pools and before the modules of
/// priority 0, so the current procedure's update sees this frame's loads and comes before its events.
/// </summary>
public sealed class FsmManager : FrameworkModule, IFsmManager
{
    readonly Dictionary<TypeNamePair, FsmBase> m_Fsms = [];
    // The snapshot each update walks, so that a machine made or destroyed by a state cannot upset the walk.
    readonly List<FsmBase> m_TempFsms = [];

    public override int Priority => 1;

    public int Count => m_Fsms.Count;

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        m_TempFsms.Clear();
        if (m_Fsms.Count == 0) return;
        foreach (var fsm in m_Fsms.Values) m_TempFsms.Add(fsm);
        foreach (var fsm in m_TempFsms)
        {
            if (fsm.IsDestroyed) continue;
            fsm.Update(elapseSeconds, realElapseSeconds);
        }
    }

    public override void Shutdown()
    {
        // A state's leave or destroy hook may reach back into the module, so the map is not walked itself.
        m_TempFsms.Clear();
        m_TempFsms.AddRange(m_Fsms.Values);
        m_Fsms.Clear();
        foreach (var fsm in m_TempFsms) fsm.Shutdown();
        m_TempFsms.Clear();
    }

    static TypeNamePair Key(Type? ownerType, string? name)
        => new(ownerType ?? throw new FrameworkException("Owner type is invalid."), name);

    public bool HasFsm<T>() where T : class => m_Fsms.ContainsKey(Key(typeof(T), ""));
    public bool HasFsm(Type ownerType) => m_Fsms.ContainsKey(Key(ownerType, ""));
    public bool HasFsm<T>(string name) where T : class => m_Fsms.ContainsKey(Key(typeof(T), name));
    public bool HasFsm(Type ownerType, string name) => m_Fsms.ContainsKey(Key(ownerType, name));

    public IFsm<T>? GetFsm<T>() where T : class => GetFsm(typeof(T), "") as IFsm<T>;
    public FsmBase? GetFsm(Type ownerType) => GetFsm(ownerType, "");
    public IFsm<T>? GetFsm<T>(string name) where T : class => GetFsm(typeof(T), name) as IFsm<T>;
    public FsmBase? GetFsm(Type ownerType, string name) => m_Fsms.GetValueOrDefault(Key(ownerType, name));

    public FsmBase[] GetAllFsms()
    {
        var results = new FsmBase[m_Fsms.Count];
        m_Fsms.Values.CopyTo(results, 0);
        return results;
    }

    public void GetAllFsms(List<FsmBase> results)
    {
        if (results is null) throw new FrameworkException("Results is invalid.");
        results.Clear();
        results.AddRange(m_Fsms.Values);
    }

    public IFsm<T> CreateFsm<T>(T owner, params FsmState<T>[] states) where T : class
        => CreateFsm("", owner, states);

    public IFsm<T> CreateFsm<T>(string name, T owner, params FsmState<T>[] states) where T : class
    {
        var key = Free<T>(name);
        var fsm = Fsm<T>.Create(name, owner, states);
        m_Fsms.Add(key, fsm);
        return fsm;
    }

    public IFsm<T> CreateFsm<T>(T owner, List<FsmState<T>> states) where T : class => CreateFsm("", owner, states);

    public IFsm<T> CreateFsm<T>(string name, T owner, List<FsmState<T>> states) where T : class
    {
        var key = Free<T>(name);
        var fsm = Fsm<T>.Create(name, owner, states);
        m_Fsms.Add(key, fsm);
        return fsm;
    }

    /// <summary>The key of a machine that is still to be made; one already there is refused.</summary>
    TypeNamePair Free<T>(string? name)
    {
        var key = Key(typeof(T), name);
        if (m_Fsms.ContainsKey(key)) throw new FrameworkException($"Already exist FSM '{key}'.");
        return key;
    }

    public bool DestroyFsm<T>() where T : class => DestroyFsm(typeof(T), "");
    public bool DestroyFsm(Type ownerType) => DestroyFsm(ownerType, "");
    public bool DestroyFsm<T>(string name) where T : class => DestroyFsm(typeof(T), name);

    public bool DestroyFsm(Type ownerType, string name)
    {
        var key = Key(ownerType, name);
        if (!m_Fsms.Remove(key, out var fsm)) return false;
        fsm.Shutdown();
        return true;
    }

    public bool DestroyFsm<T>(IFsm<T> fsm) where T : class
    {
        if (fsm is null) throw new FrameworkException("FSM is invalid.");
        return DestroyFsm(typeof(T), fsm.Name);
    }

    public bool DestroyFsm(FsmBase fsm)
    {
        if (fsm is null) throw new FrameworkException("FSM is invalid.");
        return DestroyFsm(fsm.OwnerType, fsm.Name);
    }
}
