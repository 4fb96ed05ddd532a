using System.Collections.Concurrent;

namespace Quillmere.Services;

/// <summary>
/// The completions of the outside services, held until the game's main thread takes them once per frame. A
/// service may answer from any thread; what its caller sees always runs on the main thread, in the order posted.
/// </summary>
public sealed class ServiceQueue
{
    /// <summary>A completion and the arguments it is called with, so that an answer needs no closure of its own.</summary>
    readonly record struct Pending(Action<Delegate, object?, object?> Call, Delegate Completion, object? First,
        object? Second);

    readonly ConcurrentQueue<Pending> _pending = new();

    public void Post(Action completion) => _pending.Enqueue(new(static (run, _, _) => ((Action)run)(), completion,
        null, null));

    /// <summary>
    /// Posts a call of <paramref name="completion"/> with these arguments. An answer that is posted again and
    /// again, such as a refusal, allocates nothing this way, where a closure would each time.
    /// </summary>
    public void Post<TFirst, TSecond>(Action<TFirst, TSecond> completion, TFirst first, TSecond second)
        where TFirst : class? where TSecond : class?
        => _pending.Enqueue(new(static (run, a, b) => ((Action<TFirst, TSecond>)run)((TFirst)a!, (TSecond)b!),
            completion, first, second));

    /// <summary>
    /// Runs what was posted before this call; a completion posted while they run waits for the next frame. An error
    /// in one is handed to <paramref name="failed"/> and the others still run.
    /// </summary>
    public void RunPending(Action<Exception> failed)
    {
        for (var count = _pending.Count; count > 0 && _pending.TryDequeue(out var pending); count--)
        {
            try
            {
                pending.Call(pending.Completion, pending.First, pending.Second);
            }
            catch (Exception error)
            {
                failed(error);
            }
        }
    }

    public int Count => _pending.Count;
}
