namespace Quillmere.Game.Framework.Tasks;

/// <summary>A worker of a <see cref="TaskPool{T}"/> that holds at most one task at a time.</summary>
public interface ITaskAgent<T> where T : TaskBase
{
    /// <summary>The task in hand, or null.</summary>
    T? Task { get; }

    void Initialize();

    void Update(float elapseSeconds, float realElapseSeconds);

    void Shutdown();

    StartTaskStatus Start(T task);

    /// <summary>Lets go of the task in hand, which the pool then gives back.</summary>
    void Reset();
}
