namespace Quillmere.Game.Framework.Fsm;

/// <summary>
/// A state of a machine owned by a <typeparamref name="T"/>. Every hook does nothing here; a state moves its machine
/// on by calling <see cref="ChangeState{TState}"/> on itself, which takes effect at once.
/// </summary>
public abstract class FsmState<T> where T : class
{
    /// <summary>Once, when the machine is made, in the order the states were handed to it.</summary>
    protected internal virtual void OnInit(IFsm<T> fsm) { }

    protected internal virtual void OnEnter(IFsm<T> fsm) { }

    /// <summary>Once per machine update while the state is current, with scaled and unscaled seconds.</summary>
    protected internal virtual void OnUpdate(IFsm<T> fsm, float elapseSeconds, float realElapseSeconds) { }

    /// <summary>When the machine moves on, or with <paramref name="isShutdown"/> set when it is shut down.</summary>
    protected internal virtual void OnLeave(IFsm<T> fsm, bool isShutdown) { }

    protected internal virtual void OnDestroy(IFsm<T> fsm) { }

    /// <summary>Moves the machine to <typeparamref name="TState"/> at once; the caller goes on after.</summary>
    protected void ChangeState<TState>(IFsm<T>? fsm) where TState : FsmState<T>
    {
        if (fsm is not Fsm<T> machine)
        {
            Log.Error("需要切换状态的状态机为空，无法切换");
            return;
        }
        machine.ChangeState<TState>();
    }

    protected void ChangeState(IFsm<T>? fsm, Type? stateType)
    {
        if (fsm is not Fsm<T> machine)
        {
            Log.Error("需要切换状态的状态机为空，无法切换");
            return;
        }
        if (stateType is null)
        {
            Log.Error("需要切换到的状态为空，无法切换");
            return;
        }
        if (!typeof(FsmState<T>).IsAssignableFrom(stateType))
        {
            Log.Error("要切换的状态没有直接或间接实现FsmState<T>，无法切换");
            return;
        }
        machine.ChangeState(stateType);
    }
}
