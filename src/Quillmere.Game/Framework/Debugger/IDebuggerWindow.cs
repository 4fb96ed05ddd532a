namespace Quillmere.Game.Framework.Debugger;

/// <summary>A page of the debug console, or a group of pages.</summary>
public interface IDebuggerWindow
{
    /// <summary>Once, when the window is registered, with the arguments given to the registration.</summary>
    void Initialize(params object[] args);

    /// <summary>Once, when the window is unregistered or the console shuts down.</summary>
    void Shutdown();

    /// <summary>The window became the selected one of its group.</summary>
    void OnEnter();

    /// <summary>Another window of its group was selected.</summary>
    void OnLeave();

    /// <summary>Each frame while the console is active and this window is selected down from the root.</summary>
    void OnUpdate(float elapseSeconds, float realElapseSeconds);

    /// <summary>Each frame while the window is shown: brings its nodes up to date.</summary>
    void OnDraw();
}
