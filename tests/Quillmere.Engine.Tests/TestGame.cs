/*
 * Gives tests a Runtime that advances only when told to, so a test decides exactly how many frames
 * pass. A test creates a TestGame, adds nodes under its root, steps it, checks the outcome and
 * disposes it. Recorders attached to nodes can share one journal list, whose entries then show the
 * order of hooks across nodes.
 */
using Quillmere.Engine.Scene;

namespace Quillmere.Engine.Tests;

/// <summary>A runtime bound to the test's thread, with an empty content folder and a fixed seed.</summary>
public sealed class TestGame : IDisposable
{
    readonly Runtime.BindingScope _binding;

    public TestGame(int seed = 1)
    {
        Runtime = new Runtime(new RuntimeOptions
        {
            Seed = seed,
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "no-content"),
        });
        // Held until Dispose, so the runtime stays bound for the whole test.
        _binding = Runtime.Bind();
    }

    public Runtime Runtime { get; }
    public Node Root => Runtime.Root;

    /// <summary>A node of the given size added under the root (or a parent).</summary>
    public Node Add(string name, Vector2? size = null, Node? parent = null)
    {
        var node = new Node(name) { Size = size ?? new(100) };
        (parent ?? Root).Add(node);
        return node;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step();
    }

    /// <summary>
    /// Rounds to whole frames: at 60 updates per second, 0.51 s is 30.6 and runs 31 frames, while
    /// 0.005 s runs none.
    /// </summary>
    public void Seconds(float seconds) => Step((int)MathF.Round(seconds * Runtime.UpdatesPerSecond));

    public void Dispose()
    {
        // The runtime goes first, while it is still bound, so hooks that run during its shutdown
        // can still find it.
        Runtime.Dispose();
        _binding.Dispose();
    }
}

/// <summary>Writes every hook it receives into a shared journal, for order tests.</summary>
public sealed class Recorder : Component
{
    public required List<string> Journal { get; init; }
    public string Tag { get; init; } = "";
    public Action? OnFrameAction { get; set; }

    void Note(string what) => Journal.Add($"{Tag}:{what}");
    protected internal override void OnWake() => Note("wake");
    protected internal override void OnEnabled() => Note("enable");
    protected internal override void OnStart() => Note("start");
    /// <summary>
    /// The entry is made before the action runs, so whatever the action causes is journaled after
    /// "frame".
    /// </summary>
    protected internal override void OnFrame() { Note("frame"); OnFrameAction?.Invoke(); }
    protected internal override void OnEndOfFrame() => Note("late");
    protected internal override void OnDisabled() => Note("disable");
    protected internal override void OnDestroyed() => Note("destroy");
    protected internal override void OnFocusChanged(bool focused) => Note(focused ? "focus" : "blur");
    protected internal override void OnPauseChanged(bool paused) => Note(paused ? "pause" : "resume");
    protected internal override void OnQuitting() => Note("quit");
}
