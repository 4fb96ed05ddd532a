/*
 * Fronts the console's window tree: registration, lookup, selection and removal each check the
 * path, then hand it to the root group, which does the work. The module adds only the active flag,
 * which gates the per-frame update. Registration and selection work while the console is inactive.
 */
namespace Quillmere.Game.Framework.Debugger;

/// <summary>The debug console's tree of windows, updated each frame while the console is active.</summary>
public sealed partial class DebuggerManager : FrameworkModule, IDebuggerManager
{
    readonly DebuggerWindowGroup debuggerWindowRoot = new();
    bool activeWindow;

    public bool ActiveWindow
    {
        get => activeWindow;
        set => activeWindow = value;
    }

    public DebuggerWindowGroup DebuggerWindowRoot => debuggerWindowRoot;

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (!activeWindow) return;
        debuggerWindowRoot.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void Shutdown()
    {
        activeWindow = false;
        debuggerWindowRoot.Shutdown();
    }

    public void RegisterDebuggerWindow(string path, IDebuggerWindow window, params object[] args)
    {
        CheckPath(path);
        // Checked after the path, so a call with both wrong reports the path, and nothing reaches
        // the tree in either case.
        if (window is null) throw new FrameworkException("Debugger window is invalid.");
        debuggerWindowRoot.RegisterDebuggerWindow(path, window, args);
    }

    public bool UnregisterDebuggerWindow(string path) => debuggerWindowRoot.UnregisterDebuggerWindow(CheckPath(path));

    public IDebuggerWindow? GetDebuggerWindow(string path) => debuggerWindowRoot.GetDebuggerWindow(CheckPath(path));

    public bool SelectDebuggerWindow(string path) => debuggerWindowRoot.SelectDebuggerWindow(CheckPath(path));

    /// <summary>
    /// Returns the path unchanged, so the one-line methods can check it inside the call; null or
    /// empty throws before the tree is touched.
    /// </summary>
    static string CheckPath(string path)
        => string.IsNullOrEmpty(path) ? throw new FrameworkException("Path is invalid.") : path;
}
