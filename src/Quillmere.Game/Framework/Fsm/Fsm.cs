/*
 * Runs one owner's state machine, from creation through Start and per-frame updates to shutdown.
 * Create takes a pooled instance, fills in its name and owner, and adds the states, which are
 * keyed by their runtime class. Start makes one of them current, Update then steps that one, and
 * ChangeState swaps it from inside a state's hook. The manager ends it through Shutdown, which
 * releases the instance to the pool; Clear then runs the closing hooks before wiping the fields
 * for reuse.
 */
using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Framework.Fsm;

/// <summary>
/// A state machine: at most one state of each class, one of them current once started, and named values that the
/// states share. Machines come from the reference pool; shutting one down clears it and gives it back, keeping its
/// maps for the next machine.
/// </summary>
public sealed class Fsm<T> : FsmBase, IReference, IFsm<T> where T : class
{
    readonly Dictionary<Type, FsmState<T>> m_States = [];
    /// <summary>
    /// Made by the first SetData, so a machine without data allocates no map; Clear empties it but
    /// keeps it for the next use.
    /// </summary>
    Dictionary<string, object?>? m_Datas;
    /// <summary>
    /// Set by Begin and nulled by Clear, so Owner holds an object only while the machine is not
    /// destroyed.
    /// </summary>
    T? m_Owner;
    FsmState<T>? m_CurrentState;
    float m_CurrentStateTime;
    /// <summary>
    /// False only from Begin until Clear ends. The manager's update walks a snapshot and checks
    /// this flag to skip a machine that was shut down earlier in the same frame.
    /// </summary>
    bool m_IsDestroyed = true;

    public T Owner => m_Owner!;
    public override Type OwnerType => typeof(T);
    public override int FsmStateCount => m_States.Count;
    public override bool IsRunning => m_CurrentState is not null;
    public override bool IsDestroyed => m_IsDestroyed;
    public FsmState<T>? CurrentState => m_CurrentState;
    public override string? CurrentStateName => m_CurrentState?.GetType().FullName;
    public override float CurrentStateTime => m_CurrentStateTime;

    string Key => new TypeNamePair(typeof(T), Name).ToString();

    /// <summary>A machine from the pool with the given states, each initialised as it is added.</summary>
    public static Fsm<T> Create(string? name, T owner, params FsmState<T>[] states)
    {
        // The arguments are checked before Begin, so a bad call takes nothing from the pool.
        if (owner is null) throw new FrameworkException("FSM owner is invalid.");
        if (states is null || states.Length < 1) throw new FrameworkException("FSM states is invalid.");
        var fsm = Begin(name, owner);
        foreach (var state in states) fsm.AddState(state);
        return fsm;
    }

    public static Fsm<T> Create(string? name, T owner, List<FsmState<T>> states)
    {
        if (owner is null) throw new FrameworkException("FSM owner is invalid.");
        if (states is null || states.Count < 1) throw new FrameworkException("FSM states is invalid.");
        var fsm = Begin(name, owner);
        foreach (var state in states) fsm.AddState(state);
        return fsm;
    }

    static Fsm<T> Begin(string? name, T owner)
    {
        var fsm = ReferencePool.Acquire<Fsm<T>>();
        fsm.Name = name!;
        fsm.m_Owner = owner;
        fsm.m_IsDestroyed = false;
        return fsm;
    }

    void AddState(FsmState<T>? state)
    {
        if (state is null) throw new FrameworkException("FSM states is invalid.");
        var type = state.GetType();
        if (m_States.ContainsKey(type))
            throw new FrameworkException($"FSM '{Key}' state '{type.FullName}' is already exist.");
        // Stored before OnInit, so the hook can already look itself up, but not the states after
        // it: with A and B, A's OnInit sees a count of 1 and B's sees 2.
        m_States.Add(type, state);
        state.OnInit(this);
    }

    public void Start<TState>() where TState : FsmState<T> => Start(typeof(TState));

    public void Start(Type stateType)
    {
        // A machine starts once; later moves go through ChangeState, which also runs OnLeave.
        if (IsRunning) throw new FrameworkException("FSM is running, can not start again.");
        CheckStateType(stateType);
        var state = GetState(stateType)
            ?? throw new FrameworkException(
                $"FSM '{Key}' can not start state '{stateType.FullName}' which is not exist.");
        // Time and current state are set before OnEnter, so the hook reads 0 seconds and a running
        // machine, and may itself change state at once.
        m_CurrentStateTime = 0;
        m_CurrentState = state;
        state.OnEnter(this);
    }

    static void CheckStateType(Type? stateType)
    {
        if (stateType is null) throw new FrameworkException("State type is invalid.");
        if (!typeof(FsmState<T>).IsAssignableFrom(stateType))
            throw new FrameworkException($"State type '{stateType.FullName}' is invalid.");
    }

    public bool HasState<TState>() where TState : FsmState<T> => m_States.ContainsKey(typeof(TState));

    public bool HasState(Type stateType)
    {
        CheckStateType(stateType);
        return m_States.ContainsKey(stateType);
    }

    /// <summary>
    /// Matches the exact class only: asking for a base class of a stored state gives null.
    /// </summary>
    public TState? GetState<TState>() where TState : FsmState<T>
        => m_States.TryGetValue(typeof(TState), out var state) ? (TState)state : null;

    public FsmState<T>? GetState(Type stateType)
    {
        CheckStateType(stateType);
        return m_States.GetValueOrDefault(stateType);
    }

    public FsmState<T>[] GetAllStates()
    {
        var results = new FsmState<T>[m_States.Count];
        m_States.Values.CopyTo(results, 0);
        return results;
    }

    /// <summary>
    /// Replaces whatever the caller's list held, which lets one list be reused without a new array
    /// per call.
    /// </summary>
    public void GetAllStates(List<FsmState<T>> results)
    {
        if (results is null) throw new FrameworkException("Results is invalid.");
        results.Clear();
        results.AddRange(m_States.Values);
    }

    internal void ChangeState<TState>() where TState : FsmState<T> => ChangeState(typeof(TState));

    /// <summary>Leaves the current state and enters the other one before returning.</summary>
    internal void ChangeState(Type stateType)
    {
        // There is nothing to leave before Start, so that is refused.
        var current = m_CurrentState ?? throw new FrameworkException("Current state is invalid.");
        // The target is found before anything is left, so an unknown class throws with the current
        // state untouched. Naming the current state's own class is allowed: it leaves and enters
        // again with its time back at 0.
        var state = m_States.GetValueOrDefault(stateType)
            ?? throw new FrameworkException(
                $"FSM '{Key}' can not change state to '{stateType.FullName}' which is not exist.");
        // During OnLeave the old state is still current and CurrentStateTime still holds its full
        // time.
        current.OnLeave(this, false);
        m_CurrentStateTime = 0;
        m_CurrentState = state;
        state.OnEnter(this);
    }

    static void CheckDataName(string? name)
    {
        if (string.IsNullOrEmpty(name)) throw new FrameworkException("Data name is invalid.");
    }

    public bool HasData(string name)
    {
        CheckDataName(name);
        return m_Datas is not null && m_Datas.ContainsKey(name);
    }

    /// <summary>The stored value as a <typeparamref name="TData"/>; a value type needs a value of its type.</summary>
    public TData GetData<TData>(string name)
    {
        var data = GetData(name);
        // With a boxed int 3 stored, reading int gives 3 and reading long throws, as unboxing does
        // not convert. For a name that holds nothing, string and int? give null, while int throws.
        if (data is TData value) return value;
        if (data is null && default(TData) is null) return default!;
        throw new InvalidCastException(
            $"FSM data '{name}' holds {data?.GetType().Name ?? "nothing"}, not {typeof(TData).Name}.");
    }

    /// <summary>The stored value, or null for a name that holds nothing.</summary>
    public object? GetData(string name)
    {
        CheckDataName(name);
        return m_Datas is not null && m_Datas.TryGetValue(name, out var data) ? data : null;
    }

    /// <summary>
    /// Overwrites an earlier value. A null is stored as an entry, so HasData then says true
    /// although GetData returns null; RemoveData is what drops the name. Names are compared
    /// ordinally, so case matters.
    /// </summary>
    public void SetData(string name, object? data)
    {
        CheckDataName(name);
        (m_Datas ??= new Dictionary<string, object?>(StringComparer.Ordinal))[name] = data;
    }

    public bool RemoveData(string name)
    {
        CheckDataName(name);
        return m_Datas is not null && m_Datas.Remove(name);
    }

    internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        // The manager steps machines that have not been started too; for them no time is counted.
        if (m_CurrentState is null) return;
        // Added before the hook, so the first update after entering with a step of 0.02 already
        // shows 0.02, not 0.
        m_CurrentStateTime += elapseSeconds;
        m_CurrentState.OnUpdate(this, elapseSeconds, realElapseSeconds);
    }

    internal override void Shutdown() => ReferencePool.Release(this);

    /// <summary>Leaves the current state as a shutdown, destroys every state, and forgets everything.</summary>
    public void Clear()
    {
        // The hooks run first, while owner, name, data and states are still in place for them to
        // read. The current state leaves before any state is destroyed; a machine that was never
        // started skips the leave but still destroys its states.
        m_CurrentState?.OnLeave(this, true);
        foreach (var state in m_States.Values) state.OnDestroy(this);
        Name = "";
        m_Owner = null;
        m_States.Clear();
        m_Datas?.Clear();
        m_CurrentState = null;
        m_CurrentStateTime = 0;
        m_IsDestroyed = true;
    }
}
