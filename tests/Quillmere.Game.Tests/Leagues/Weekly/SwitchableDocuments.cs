/*
 * Decides at each call whether to hand the operation to the inner store or refuse it, so flipping
 * a switch does not touch an operation already under way. Replace and Delete have no switch and go
 * straight through, as does Inner, which tests use to look past the failures.
 */
using Quillmere.Services;
using Quillmere.Services.Documents;

namespace Quillmere.Game.Tests.Leagues.Weekly;

/// <summary>
/// The game's own document store with a switch per kind of operation: a switched one answers, a frame later like
/// any answer, that the server could not be reached.
/// </summary>
sealed class SwitchableDocuments(IDocumentStore inner, ServiceQueue queue) : IDocumentStore
{
    public const string Unreachable = "the server could not be reached";

    public bool FailGet { get; set; }
    public bool FailMerge { get; set; }
    public bool FailUpdate { get; set; }

    /// <summary>
    /// Sets the three switches together; there is no combined value to read back.
    /// </summary>
    public bool Fail
    {
        set => FailGet = FailMerge = FailUpdate = value;
    }

    public IDocumentStore Inner => inner;

    public bool IsAvailable => inner.IsAvailable;

    public void Get(string path, Action<DocumentResult> done)
    {
        if (FailGet) Refuse(done);
        else inner.Get(path, done);
    }

    public void Replace(string path, IReadOnlyDictionary<string, object> fields, Action<DocumentResult> done)
        => inner.Replace(path, fields, done);

    public void Merge(string path, IReadOnlyDictionary<string, object> fields, Action<DocumentResult> done)
    {
        if (FailMerge) Refuse(done);
        else inner.Merge(path, fields, done);
    }

    public void Delete(string path, Action<DocumentResult> done) => inner.Delete(path, done);

    public void Update(string path, Func<Dictionary<string, object>?, Dictionary<string, object>?> change,
        Action<DocumentResult> done)
    {
        // A refused update does not run the change function, so nothing is counted or written.
        if (FailUpdate) Refuse(done);
        else inner.Update(path, change, done);
    }

    /// <summary>
    /// Posted instead of called at once, so the caller's code after the call runs before the
    /// answer, as with a real one.
    /// </summary>
    void Refuse(Action<DocumentResult> done) => queue.Post(() => done(DocumentResult.Failed(Unreachable)));

    public void Dispose() => inner.Dispose();
}
