namespace Quillmere.Game.BlockPuzzle.Classic;

/// <summary>
/// A game scene's delayed steps, each under a name: starting a step again restarts its delay, a finished step
/// forgets its name, and the scene stops them all when it is disabled.
/// </summary>
public sealed class TimedSteps
{
    readonly Dictionary<string, Routine> _running = [];

    /// <summary>Runs <paramref name="action"/> after a delay on <paramref name="owner"/>, as the named step.</summary>
    public void Run(Component owner, string name, float delay, Action action)
    {
        Cancel(name);
        _running[name] = owner.After(delay, () =>
        {
            _running.Remove(name);
            action();
        });
    }

    public void Cancel(string name)
    {
        if (_running.Remove(name, out var routine)) routine.Stop();
    }

    public bool IsPending(string name) => _running.ContainsKey(name);

    public void StopAll()
    {
        foreach (var routine in _running.Values) routine.Stop();
        _running.Clear();
    }
}
