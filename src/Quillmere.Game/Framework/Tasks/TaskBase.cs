using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Framework.Tasks;

/// <summary>
/// A pooled piece of work for a <see cref="TaskPool{T}"/>: an id, a tag to remove it by, a priority and the flag
/// that its agent sets when the work is over, after which the pool gives the task back at its next update.
/// </summary>
public abstract class TaskBase : IReference
{
    public const int DefaultPriority = 0;

    int serialId;
    string? tag;
    int priority;
    object? userData;
    bool done;

    public int SerialId => serialId;
    public string? Tag => tag;
    public int Priority => priority;
    public object? UserData => userData;

    public bool Done
    {
        get => done;
        set => done = value;
    }

    /// <summary>A line for the task's record; none in the base.</summary>
    public virtual string? Description => null;

    public void Initialize(int serialId, string? tag, int priority, object? userData)
    {
        this.serialId = serialId;
        this.tag = tag;
        this.priority = priority;
        this.userData = userData;
        done = false;
    }

    public virtual void Clear()
    {
        serialId = 0;
        tag = null;
        priority = 0;
        userData = null;
        done = false;
    }
}
