using Quillmere.Engine.Timing;
using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Framework.ObjectPool;

/// <summary>
/// The base of a pooled thing's wrapper: the thing itself (a node), its name, which is the address of the template
/// it was made from, and when it was last made, handed out or given back. A subclass destroys its node in
/// <see cref="Release"/>.
/// </summary>
public abstract class ObjectBase : IReference
{
    string? name;
    object? target;
    DateTime lastUseTime;

    public string Name => name ?? "";

    public object? Target => target;

    /// <summary>In UTC.</summary>
    public DateTime LastUseTime
    {
        get => lastUseTime;
        set => lastUseTime = value;
    }

    /// <summary>An empty name is logged and then used all the same.</summary>
    public void Initialize(string? name, object? target)
    {
        if (string.IsNullOrEmpty(name)) Log.Error("Object key is invalid.");
        this.name = name;
        this.target = target;
        lastUseTime = Clock.UtcNow;
    }

    public virtual void Clear()
    {
        name = null;
        target = null;
        lastUseTime = default;
    }

    /// <summary>Runs when the pool hands the object out.</summary>
    public virtual void OnSpawn() { }

    /// <summary>Runs when the object is given back to the pool.</summary>
    public virtual void OnUnspawn() { }

    /// <summary>Destroys the pooled thing; <paramref name="isShutdown"/> is set when the whole pool goes.</summary>
    public abstract void Release(bool isShutdown);
}
