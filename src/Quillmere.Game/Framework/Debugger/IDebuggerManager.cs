namespace Quillmere.Game.Framework.Debugger;

/// <summary>The debug console's module: a tree of named windows, addressed by paths such as "Information/System".</summary>
public interface IDebuggerManager
{
    /// <summary>Whether the console is active; while it is, the selected windows are updated.</summary>
    bool ActiveWindow { get; set; }

    /// <summary>The group at the top of the tree.</summary>
    DebuggerManager.DebuggerWindowGroup DebuggerWindowRoot { get; }

    void RegisterDebuggerWindow(string path, IDebuggerWindow window, params object[] args);

    /// <summary>Shuts the window at the path down and takes it out; false when there is none.</summary>
    bool UnregisterDebuggerWindow(string path);

    /// <summary>The window at the path, or null.</summary>
    IDebuggerWindow? GetDebuggerWindow(string path);

    /// <summary>Selects the window at the path in each group along it; false when there is none.</summary>
    bool SelectDebuggerWindow(string path);
}
