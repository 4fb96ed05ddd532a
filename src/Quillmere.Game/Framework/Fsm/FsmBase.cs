namespace Quillmere.Game.Framework.Fsm;

/// <summary>What the state-machine module knows of a machine without knowing its owner's class.</summary>
public abstract class FsmBase
{
    string m_Name = "";

    /// <summary>The machine's name; empty by default, and null is stored as empty.</summary>
    public virtual string Name
    {
        get => m_Name;
        protected set => m_Name = value ?? "";
    }

    /// <summary>The owner's class and the name, as the module keys the machine.</summary>
    public virtual string FullName => new TypeNamePair(OwnerType, Name).ToString();

    public abstract Type OwnerType { get; }

    public abstract int FsmStateCount { get; }

    public abstract bool IsRunning { get; }

    public abstract bool IsDestroyed { get; }

    /// <summary>The full class name of the current state; null while none is current.</summary>
    public abstract string? CurrentStateName { get; }

    /// <summary>Scaled seconds spent in the current state.</summary>
    public abstract float CurrentStateTime { get; }

    internal abstract void Update(float elapseSeconds, float realElapseSeconds);

    internal abstract void Shutdown();
}
