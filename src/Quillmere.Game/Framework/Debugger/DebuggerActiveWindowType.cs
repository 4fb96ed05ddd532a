namespace Quillmere.Game.Framework.Debugger;

/// <summary>When the debug console is open as the game starts.</summary>
public enum DebuggerActiveWindowType
{
    AlwaysOpen = 0,
    OnlyOpenWhenDevelopment = 1,
    OnlyOpenInEditor = 2,
    AlwaysClose = 3,
}
