using Quillmere.Engine.Input;

namespace Quillmere.Game.Framework.Debugger;

/// <summary>
/// The debug console on screen: a small window with the frame rate that opens the full console, whose tabs show
/// the log, system and environment information and test operations. It sits on a node of its own under the root
/// object and draws above everything, over the whole screen wherever that node stands. Closed, it draws nothing and counts no frames.
/// Rectangles are in console units (<see cref="GuiUnit"/> design pixels) from the top left of the screen, y down.
/// </summary>
public sealed partial class DebuggerComponent : FrameworkComponent
{
    public static readonly Rect DefaultIconRect = new(100, 200, 150, 150);
    public const float DefaultWindowScale = 1;

    /// <summary>Design pixels to a console unit, so that the console's text reads well on a phone.</summary>
    public const float GuiUnit = 2;

    IDebuggerManager m_DebuggerManager = null!;
    Rect m_DragRect = new(0, 0, float.MaxValue, 25);
    Rect m_IconRect = DefaultIconRect;
    Rect m_WindowRect;
    float m_WindowScale = DefaultWindowScale;

    /// <summary>Whether the console is open when the game starts; set on the scene object.</summary>
    public DebuggerActiveWindowType m_ActiveWindow = DebuggerActiveWindowType.AlwaysClose;

    bool m_ShowFullWindow;
    readonly ConsoleWindow m_ConsoleWindow = new();
    readonly SystemInformationWindow m_SystemInformationWindow = new();
    readonly EnvironmentInformationWindow m_EnvironmentInformationWindow = new();
    readonly OperationsWindow m_OperationsWindow = new();
    FpsCounter m_FpsCounter = null!;

    /// <summary>Whether the console is open; closing it stops its drawing and its frame counter.</summary>
    public bool ActiveWindow
    {
        get => m_DebuggerManager.ActiveWindow;
        set
        {
            m_DebuggerManager.ActiveWindow = value;
            Enabled = value;
            m_Overlay?.SetActive(value);
        }
    }

    /// <summary>Whether the full console is shown rather than the small frame-rate window.</summary>
    public bool ShowFullWindow
    {
        get => m_ShowFullWindow;
        set => m_ShowFullWindow = value;
    }

    /// <summary>The frames per second measured over the last interval.</summary>
    public float CurrentFps => m_FpsCounter.CurrentFps;

    internal ConsoleWindow LogConsole => m_ConsoleWindow;

    protected override void OnWake()
    {
        base.OnWake();
        var manager = FrameworkEntry.GetModule<IDebuggerManager>();
        if (manager is null)
        {
            Log.Fatal("Debugger manager is invalid");
            return;
        }
        m_DebuggerManager = manager;
        m_FpsCounter = new FpsCounter(0.5f);
        m_WindowRect = DefaultWindowRect;
        BuildOverlay();
    }

    protected override void OnStart()
    {
        RegisterDebuggerWindow("Console", m_ConsoleWindow);
        RegisterDebuggerWindow("Information/System", m_SystemInformationWindow);
        RegisterDebuggerWindow("Information/Environment", m_EnvironmentInformationWindow);
        RegisterDebuggerWindow("Other/Operations", m_OperationsWindow);
        ActiveWindow = m_ActiveWindow switch
        {
            DebuggerActiveWindowType.AlwaysOpen => true,
            DebuggerActiveWindowType.OnlyOpenWhenDevelopment => BuildKind.IsDevelopmentBuild,
            DebuggerActiveWindowType.OnlyOpenInEditor => BuildKind.RunsInEditor,
            _ => false,
        };
    }

    protected override void OnEnabled() => m_Overlay?.SetActive(m_DebuggerManager?.ActiveWindow == true);

    protected override void OnDisabled() => m_Overlay?.SetActive(false);

    protected override void OnFrame()
    {
        m_FpsCounter.Update(Runtime.Time.DeltaFor(unscaled: false), Runtime.Time.UnscaledDelta);
        Draw();
    }

    /// <summary>Registers a window under a path and gives it a page of the console when it draws on one.</summary>
    public void RegisterDebuggerWindow(string path, IDebuggerWindow window, params object[] args)
    {
        m_DebuggerManager.RegisterDebuggerWindow(path, window, args);
        if (window is IPageWindow paged && m_PageArea is not null) paged.Page = NewPage(path);
    }

    public bool UnregisterDebuggerWindow(string path) => m_DebuggerManager.UnregisterDebuggerWindow(path);

    public IDebuggerWindow? GetDebuggerWindow(string path) => m_DebuggerManager.GetDebuggerWindow(path);

    public bool SelectDebuggerWindow(string path) => m_DebuggerManager.SelectDebuggerWindow(path);

    /// <summary>Puts the small window and the console back where they start, at the starting scale.</summary>
    public void ResetLayout()
    {
        m_IconRect = DefaultIconRect;
        m_WindowRect = DefaultWindowRect;
        m_WindowScale = DefaultWindowScale;
    }

    /// <summary>Where the console starts: near the top left, almost as wide as the screen and four fifths as tall.</summary>
    Rect DefaultWindowRect
    {
        get
        {
            var screen = ScreenInUnits;
            return new(100, 200, screen.X - 40, screen.Y * 0.8f);
        }
    }

    Vector2 ScreenInUnits => Runtime.Options.DesignSize / GuiUnit;

    /// <summary>Puts a text on the system's clipboard, as the console's copy buttons do.</summary>
    internal static void CopyToClipboard(string text) => Runtime.Current.Service<IClipboard>().SetText(text);

    /// <summary>A window of the console that shows itself on a page of nodes that the console gives it.</summary>
    internal interface IPageWindow
    {
        Node? Page { get; set; }
    }
}
