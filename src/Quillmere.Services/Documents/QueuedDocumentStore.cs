using System.Collections.Concurrent;

namespace Quillmere.Services.Documents;

/// <summary>
/// A store whose operations run one after another on a thread of its own, so that no call waits for a disk or a
/// server on the game's frame; each answer is posted to the queue and so reaches its caller on the main thread.
/// A store says how to read, write, merge, delete and change one document; this class checks the paths, keeps the
/// order and turns every error into a failed answer.
/// </summary>
public abstract class QueuedDocumentStore : IDocumentStore
{
    readonly ServiceQueue _queue;
    readonly BlockingCollection<Action> _work = new();
    readonly Thread _thread;
    readonly object _idle = new();
    int _pending;

    protected QueuedDocumentStore(ServiceQueue queue, string name)
    {
        _queue = queue;
        _thread = new Thread(Work) { IsBackground = true, Name = name };
        _thread.Start();
    }

    public abstract bool IsAvailable { get; }

    public void Get(string path, Action<DocumentResult> done)
        => Run(path, done, () => new DocumentResult(true, ReadDocument(path), null));

    public void Replace(string path, IReadOnlyDictionary<string, object> fields, Action<DocumentResult> done)
        => Run(path, done, () =>
        {
            var body = new Dictionary<string, object>(fields, StringComparer.Ordinal);
            WriteDocument(path, body);
            return new DocumentResult(true, body, null);
        });

    public void Merge(string path, IReadOnlyDictionary<string, object> fields, Action<DocumentResult> done)
        => Run(path, done, () => new DocumentResult(true, MergeDocument(path, fields), null));

    public void Delete(string path, Action<DocumentResult> done) => Run(path, done, () =>
    {
        DeleteDocument(path);
        return new DocumentResult(true, null, null);
    });

    public void Update(string path, Func<Dictionary<string, object>?, Dictionary<string, object>?> change,
        Action<DocumentResult> done) => Run(path, done, () => new DocumentResult(true, ChangeDocument(path, change), null));

    /// <summary>The document's fields, or null when there is none.</summary>
    protected abstract Dictionary<string, object>? ReadDocument(string path);

    protected abstract void WriteDocument(string path, IReadOnlyDictionary<string, object> fields);

    /// <summary>Sets the given top-level fields in one step, keeping the others; returns the document after.</summary>
    protected abstract Dictionary<string, object> MergeDocument(string path, IReadOnlyDictionary<string, object> fields);

    protected abstract void DeleteDocument(string path);

    /// <summary>
    /// Reads the document and writes what the change makes of it with no other write of that document in between,
    /// running the change again when the store had to start over; returns the document after.
    /// </summary>
    protected abstract Dictionary<string, object>? ChangeDocument(string path,
        Func<Dictionary<string, object>?, Dictionary<string, object>?> change);

    /// <summary>The sentence a failed operation answers with; a store may word its own errors.</summary>
    protected virtual string Describe(Exception error) => error.Message;

    /// <summary>Runs an action on the store's thread, after what was asked before it.</summary>
    protected void RunOnStoreThread(Action action) => Post(action);

    void Run(string path, Action<DocumentResult> done, Func<DocumentResult> operation)
    {
        if (DocumentPath.Problem(path) is { } problem)
        {
            _queue.Post(() => done(DocumentResult.Failed(problem)));
            return;
        }
        Post(() =>
        {
            DocumentResult result;
            try
            {
                result = operation();
            }
            // Whatever a store or a transaction's change throws ends the operation as a failure: the caller
            // always hears back.
            catch (Exception error)
            {
                result = DocumentResult.Failed(Describe(error));
            }
            _queue.Post(() => done(result));
        });
    }

    void Post(Action action)
    {
        Interlocked.Increment(ref _pending);
        try
        {
            _work.Add(action);
        }
        catch (InvalidOperationException)
        {
            // The store is closed: what is asked of it afterwards is never answered, as for a game that has quit.
            Done();
        }
    }

    void Work()
    {
        foreach (var action in _work.GetConsumingEnumerable())
        {
            action();
            Done();
        }
        Closed();
    }

    void Done()
    {
        if (Interlocked.Decrement(ref _pending) > 0) return;
        lock (_idle) Monitor.PulseAll(_idle);
    }

    /// <summary>
    /// Waits until everything asked so far has answered into the queue, for a driver that runs the game on a clock
    /// of its own and wants each frame to see what a fast store would have answered by then. False after the limit.
    /// </summary>
    public bool WaitUntilIdle(TimeSpan limit)
    {
        if (Volatile.Read(ref _pending) == 0) return true;
        var deadline = Environment.TickCount64 + (long)limit.TotalMilliseconds;
        lock (_idle)
        {
            while (Volatile.Read(ref _pending) > 0)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0 || !Monitor.Wait(_idle, (int)left)) return Volatile.Read(ref _pending) == 0;
            }
        }
        return true;
    }

    /// <summary>Runs on the store's thread after its last operation.</summary>
    protected virtual void Closed() { }

    /// <summary>Runs what was asked before the store closes, waiting a few seconds at most.</summary>
    public void Dispose()
    {
        _work.CompleteAdding();
        if (Thread.CurrentThread != _thread) _thread.Join(TimeSpan.FromSeconds(5));
        GC.SuppressFinalize(this);
    }
}
