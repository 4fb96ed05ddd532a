using Quillmere.Game.Data.Ads;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Services;
using Quillmere.Game.Framework.DataNode;
using Quillmere.Game.Framework.DataTable;
using Quillmere.Game.Framework.Download;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Fsm;
using Quillmere.Game.Framework.ObjectPool;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Scenes;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Framework;

/// <summary>
/// The root object of the game. When it wakes it installs the log helper and takes the framework components under
/// it into the static accessors, the one way in which the rest of the game reaches the services; once per frame it
/// drives the module host. Every static member forwards to the state of the game running on this thread.
/// </summary>
public sealed class GameManager : Component
{
    static FrameworkState State => FrameworkState.Current;

    /// <summary>The data tables. Reading it in a game whose root object has no such component fails.</summary>
    public static DataTableComponent DataTable => State.DataTable ?? throw Missing(nameof(DataTableComponent));

    /// <summary>The data-node store. Reading it in a game whose root object has no such component fails.</summary>
    public static DataNodeComponent DataNode => State.DataNode ?? throw Missing(nameof(DataNodeComponent));

    /// <summary>The state machines. Reading it in a game whose root object has no such component fails.</summary>
    public static FsmComponent Fsm => State.Fsm ?? throw Missing(nameof(FsmComponent));

    /// <summary>The app's procedures. Reading it in a game whose root object has no such component fails.</summary>
    public static ProcedureComponent Procedure => State.Procedure ?? throw Missing(nameof(ProcedureComponent));

    /// <summary>The object pools. Reading it in a game whose root object has no such component fails.</summary>
    public static ObjectPoolComponent ObjectPool => State.ObjectPool ?? throw Missing(nameof(ObjectPoolComponent));

    /// <summary>Loads and instances by address. Reading it in a game without one fails.</summary>
    public static ResourceComponent Resource => State.Resource ?? throw Missing(nameof(ResourceComponent));

    /// <summary>Downloads and their sizes. Reading it in a game without one fails.</summary>
    public static DownloadComponent Download => State.Download ?? throw Missing(nameof(DownloadComponent));

    /// <summary>The event bus. Reading it in a game whose root object has no such component fails.</summary>
    public static EventComponent Event => State.Event ?? throw Missing(nameof(EventComponent));

    /// <summary>The process queue, taken the same way.</summary>
    public static ProcessComponent Process => State.Process ?? throw Missing(nameof(ProcessComponent));

    /// <summary>The one-shot timers and the feed of target counts, taken the same way.</summary>
    public static TaskComponent Task => State.Task ?? throw Missing(nameof(TaskComponent));

    /// <summary>The forms and their groups, taken the same way.</summary>
    public static GameUIComponent UI => State.UI ?? throw Missing(nameof(GameUIComponent));

    /// <summary>The player's saved state, taken the same way.</summary>
    public static PlayerDataComponent PlayerData => State.PlayerData ?? throw Missing(nameof(PlayerDataComponent));
    /// <summary>The adverts, taken the same way.</summary>
    public static AdsComponent Ads => State.Ads ?? throw Missing(nameof(AdsComponent));

    /// <summary>Analytics events and the remote values, taken the same way.</summary>
    public static AnalyticsComponent Analytics => State.Analytics ?? throw Missing(nameof(AnalyticsComponent));

    /// <summary>Install attribution, taken the same way.</summary>
    public static AttributionComponent Attribution
        => State.Attribution ?? throw Missing(nameof(AttributionComponent));

    /// <summary>The sound module's face; null in a game without one, where widgets play nothing.</summary>
    public static SoundComponent? Sound => State.Sound;

    /// <summary>Scene and camera bookkeeping, taken the same way as the forms.</summary>
    public static SceneComponent Scene => State.Scene ?? throw Missing(nameof(SceneComponent));

    /// <summary>The language, its texts and fonts, taken the same way as the forms.</summary>
    public static LocalizationComponent Localization
        => State.Localization ?? throw Missing(nameof(LocalizationComponent));

    /// <summary>The objectives; null in a game without them, where nothing is counted.</summary>
    public static Activities.Objectives.ObjectiveComponent? Objective => State.Objective;

    /// <summary>While set, the host is not stepped. Nothing in the game sets it.</summary>
    public static bool IsPause
    {
        get => State.IsPause;
        set => State.IsPause = value;
    }

    /// <summary>A free-text marker of the outside activity in progress; nothing reads it.</summary>
    public static string? CurState
    {
        get => State.CurState;
        set => State.CurState = value;
    }

    /// <summary>The last pause flag the ads component saw; nothing reads it.</summary>
    public static bool IsOnApplicationPase
    {
        get => State.IsOnApplicationPase;
        set => State.IsOnApplicationPase = value;
    }

    static FrameworkException Missing(string component)
        => new($"The game has no active {component} under its root object.");

    protected override void OnWake()
    {
        // Our scenes are never unloaded, so the root object survives without being marked.
        FrameworkLog.SetLogHelper(new LogFileHelper(Runtime.Log));
        var components = Node.GetComponentsInChildren<FrameworkComponent>();
        State.DataTable = FirstOfClass<DataTableComponent>(components);
        State.DataNode = FirstOfClass<DataNodeComponent>(components);
        State.Fsm = FirstOfClass<FsmComponent>(components);
        State.Procedure = FirstOfClass<ProcedureComponent>(components);
        State.ObjectPool = FirstOfClass<ObjectPoolComponent>(components);
        State.Resource = FirstOfClass<ResourceComponent>(components);
        State.Download = FirstOfClass<DownloadComponent>(components);
        State.Event = FirstOfClass<EventComponent>(components);
        State.Process = FirstOfClass<ProcessComponent>(components);
        State.Task = FirstOfClass<TaskComponent>(components);
        State.UI = FirstOfClass<GameUIComponent>(components);
        State.PlayerData = FirstOfClass<PlayerDataComponent>(components);
        State.Sound = FirstOfClass<SoundComponent>(components);
        State.Scene = FirstOfClass<SceneComponent>(components);
        State.Localization = FirstOfClass<LocalizationComponent>(components);
        State.Ads = FirstOfClass<AdsComponent>(components);
        State.Analytics = FirstOfClass<AnalyticsComponent>(components);
        State.Attribution = FirstOfClass<AttributionComponent>(components);
        State.Objective = FirstOfClass<Activities.Objectives.ObjectiveComponent>(components);
    }

    /// <summary>The first component of exactly that class, in hierarchy order; a subclass does not count.</summary>
    static T? FirstOfClass<T>(List<FrameworkComponent> components) where T : FrameworkComponent
    {
        foreach (var component in components)
            if (component.GetType() == typeof(T)) return (T)component;
        return null;
    }

    protected override void OnFrame()
    {
        // What the outside services answered since the last frame runs first, on this thread.
        // A static handler: a lambda over this component would be a new delegate every frame.
        GameServices.Current.Queue.RunPending(static error => Runtime.Current.ReportError("A service's answer", error));
        if (!IsPause) FrameworkEntry.Update(Runtime.Time.Delta, Runtime.Time.UnscaledDelta);
    }

    public static T? GetGameComponent<T>() where T : FrameworkComponent => GetGameComponent(typeof(T)) as T;

    public static FrameworkComponent? GetGameComponent(Type type)
    {
        for (var node = State.Components.First; node is not null; node = node.Next)
            if (node.Value.GetType() == type) return node.Value;
        return null;
    }

    /// <summary>The first registered component whose class has the full or short name given.</summary>
    public static FrameworkComponent? GetGameComponent(string typeName)
    {
        for (var node = State.Components.First; node is not null; node = node.Next)
        {
            var type = node.Value.GetType();
            if (type.FullName == typeName || type.Name == typeName) return node.Value;
        }
        return null;
    }

    /// <summary>Adds a component to the registry; the first of each exact class stays, a second is refused.</summary>
    public static void RegisterComponent(FrameworkComponent? component)
    {
        if (component is null)
        {
            Log.Error("GameManagerComponent is invaild");
            return;
        }
        var type = component.GetType();
        if (GetGameComponent(type) is not null)
        {
            Log.Error("GameManagerComponent type '{0}' is already exist.", type.FullName);
            return;
        }
        State.Components.AddLast(component);
    }

    public static void UnregisterComponent(FrameworkComponent component)
    {
        var components = State.Components;
        for (var node = components.First; node is not null; node = node.Next)
        {
            if (node.Value.GetType() != component.GetType()) continue;
            components.Remove(node);
            return;
        }
    }

    /// <summary>Frees pooled objects that nothing uses; the engine gives no low-memory notice to hook it to.</summary>
    void OnLowMemory() => GetGameComponent<ObjectPoolComponent>()?.ReleaseAllUnused();

    /// <summary>Shuts the host down, empties the registry and destroys the root object.</summary>
    public void Shutdown()
    {
        FrameworkEntry.Shutdown();
        State.Components.Clear();
        Node.Destroy();
    }
}
