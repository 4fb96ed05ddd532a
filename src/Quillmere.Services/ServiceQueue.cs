using System.Collections.Concurrent;

namespace Quillmere.Services;

/// <summary>
/// The completions of the outside services, held until the game's main thread takes them once per frame. A
/// service may answer from any thread; what its caller sees always runs on the main thread, in the order posted.
/// </summary>
public sealed class ServiceQueue
{
    readonly ConcurrentQueue<Action> _pending = new();

    public void Post(Action completion) => _pending.Enqueue(completion);

    /// <summary>
    /// Runs what was posted before this call; a completion posted while they run waits for the next frame. An error
    /// in one is handed to <paramref name="failed"/> and the others still run.
    /// </summary>
    public void RunPending(Action<Exception> failed)
    {
        for (var count = _pending.Count; count > 0 && _pending.TryDequeue(out var completion); count--)
        {
            try
            {
                completion();
            }
            catch (Exception error)
            {
                failed(error);
            }
        }
    }

    public int Count => _pending.Count;
}
