namespace Quillmere.Game.Framework.Debugger;

public sealed partial class DebuggerManager
{
    /// <summary>
    /// A window that holds windows by name, in the order they were registered, with one of them selected. Its own
    /// update, entry and leave go on to the selected window, so a group inside a group passes them down the tree.
    /// </summary>
    public sealed class DebuggerWindowGroup : IDebuggerWindow
    {
        readonly List<(string Name, IDebuggerWindow Window)> debuggerWindows = [];
        int selectedIndex;
        string[] debuggerWindowNames = [];

        public int DebuggerWindowCount => debuggerWindows.Count;

        /// <summary>The names in order; a new array after each change, so a holder can tell that it changed.</summary>
        public string[] DebuggerWindowNames => debuggerWindowNames;

        /// <summary>The index of the selected window; setting another leaves the old window and enters the new.</summary>
        public int SelectedIndex
        {
            get => selectedIndex;
            set
            {
                if (value < 0 || value >= debuggerWindows.Count || value == selectedIndex) return;
                SelectedWindow?.OnLeave();
                selectedIndex = value;
                SelectedWindow?.OnEnter();
            }
        }

        /// <summary>The selected window; null while the group is empty.</summary>
        public IDebuggerWindow? SelectedWindow
            => selectedIndex < debuggerWindows.Count ? debuggerWindows[selectedIndex].Window : null;

        public void Initialize(params object[] args) { }

        public void Shutdown()
        {
            foreach (var (_, window) in debuggerWindows) window.Shutdown();
            debuggerWindows.Clear();
            selectedIndex = 0;
            RefreshDebuggerWindowNames();
        }

        public void OnEnter() => SelectedWindow?.OnEnter();

        public void OnLeave() => SelectedWindow?.OnLeave();

        public void OnUpdate(float elapseSeconds, float realElapseSeconds)
            => SelectedWindow?.OnUpdate(elapseSeconds, realElapseSeconds);

        /// <summary>A group draws nothing itself: the console shows its names as a bar of tabs.</summary>
        public void OnDraw() { }

        /// <summary>The window at a path below this group, or null.</summary>
        public IDebuggerWindow? GetDebuggerWindow(string path)
        {
            var (head, rest) = Split(path);
            var window = Find(head);
            if (rest is null) return window;
            return window is DebuggerWindowGroup group ? group.GetDebuggerWindow(rest) : null;
        }

        internal void RegisterDebuggerWindow(string path, IDebuggerWindow window, object[] args)
        {
            var (head, rest) = Split(path);
            if (rest is null)
            {
                if (Find(head) is not null) throw new FrameworkException("Debugger window has been registered.");
                debuggerWindows.Add((head, window));
                RefreshDebuggerWindowNames();
                window.Initialize(args);
                return;
            }
            var group = Find(head);
            if (group is null)
            {
                group = new DebuggerWindowGroup();
                debuggerWindows.Add((head, group));
                RefreshDebuggerWindowNames();
            }
            if (group is not DebuggerWindowGroup subgroup)
                throw new FrameworkException(
                    "Debugger window has been registered, can not create debugger window group.");
            subgroup.RegisterDebuggerWindow(rest, window, args);
        }

        internal bool UnregisterDebuggerWindow(string path)
        {
            var (head, rest) = Split(path);
            if (rest is not null)
                return Find(head) is DebuggerWindowGroup group && group.UnregisterDebuggerWindow(rest);
            var index = IndexOf(head);
            if (index < 0) return false;
            var removed = debuggerWindows[index].Window;
            var wasSelected = index == selectedIndex;
            removed.Shutdown();
            debuggerWindows.RemoveAt(index);
            RefreshDebuggerWindowNames();
            // The same window stays selected; when the selected one went, the one now at its place is entered.
            if (index < selectedIndex) selectedIndex--;
            else if (wasSelected)
            {
                selectedIndex = Math.Min(selectedIndex, Math.Max(0, debuggerWindows.Count - 1));
                SelectedWindow?.OnEnter();
            }
            return true;
        }

        internal bool SelectDebuggerWindow(string path)
        {
            var (head, rest) = Split(path);
            var index = IndexOf(head);
            if (index < 0) return false;
            if (rest is not null
                && !(debuggerWindows[index].Window is DebuggerWindowGroup group && group.SelectDebuggerWindow(rest)))
                return false;
            SelectedIndex = index;
            return true;
        }

        IDebuggerWindow? Find(string name)
        {
            var index = IndexOf(name);
            return index < 0 ? null : debuggerWindows[index].Window;
        }

        int IndexOf(string name)
        {
            for (var i = 0; i < debuggerWindows.Count; i++)
                if (debuggerWindows[i].Name == name) return i;
            return -1;
        }

        void RefreshDebuggerWindowNames()
        {
            var names = new string[debuggerWindows.Count];
            for (var i = 0; i < names.Length; i++) names[i] = debuggerWindows[i].Name;
            debuggerWindowNames = names;
        }

        /// <summary>The first name of a path and the rest after its first "/", or null when there is none.</summary>
        static (string Head, string? Tail) Split(string path)
        {
            var slash = path.IndexOf('/', StringComparison.Ordinal);
            if (slash < 0) return (path, null);
            var head = path[..slash];
            var rest = path[(slash + 1)..];
            if (head.Length == 0 || rest.Length == 0) throw new FrameworkException("Path is invalid.");
            return (head, rest);
        }
    }
}
