/*
 * Shows a machine's states, timing and data to its states and other callers, but offers no move to
 * another state: FsmState<T> does that by casting to Fsm<T>, and logs an error for any other
 * implementation.
 */
namespace Quillmere.Game.Framework.Fsm;

/// <summary>A state machine owned by an object of type <typeparamref name="T"/>, with named data.</summary>
public interface IFsm<T> where T : class
{
    string Name { get; }
    string FullName { get; }
    T Owner { get; }
    int FsmStateCount { get; }
    bool IsRunning { get; }
    bool IsDestroyed { get; }
    FsmState<T>? CurrentState { get; }
    float CurrentStateTime { get; }

    void Start<TState>() where TState : FsmState<T>;
    void Start(Type stateType);
    bool HasState<TState>() where TState : FsmState<T>;
    bool HasState(Type stateType);
    TState? GetState<TState>() where TState : FsmState<T>;
    FsmState<T>? GetState(Type stateType);
    FsmState<T>[] GetAllStates();
    void GetAllStates(List<FsmState<T>> results);
    bool HasData(string name);
    TData GetData<TData>(string name);
    object? GetData(string name);
    void SetData(string name, object? data);
    bool RemoveData(string name);
}
