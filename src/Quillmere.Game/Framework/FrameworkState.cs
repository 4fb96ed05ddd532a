using Quillmere.Game.Data.Ads;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework.Collections;
using Quillmere.Game.Framework.DataNode;
using Quillmere.Game.Framework.DataTable;
using Quillmere.Game.Framework.Download;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Fsm;
using Quillmere.Game.Framework.ObjectPool;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Scenes;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Framework;

/// <summary>
/// Everything the framework's static faces (<see cref="FrameworkEntry"/>, <see cref="GameManager"/>,
/// <see cref="ReferencePool"/>, <see cref="FrameworkLog"/>) hold for one running game. It is made on first use and
/// lives as long as its runtime, so games that run side by side or one after another never share it.
/// </summary>
public sealed class FrameworkState
{
    /// <summary>The framework state of the game bound to this thread.</summary>
    public static FrameworkState Current => Runtime.Current.ServiceOrNew<FrameworkState>();

    /// <summary>The state of the game on this thread if it has one yet; null when none is bound.</summary>
    internal static FrameworkState? Existing
        => Runtime.HasCurrent ? Runtime.Current.TryService<FrameworkState>() : null;

    /// <summary>The module classes that this game's host can create, by full class name.</summary>
    public ModuleCatalogue Catalogue { get; } = ModuleCatalogue.CreateDefault();

    /// <summary>The hosted modules, highest priority first, equal priorities in order of creation.</summary>
    internal FrameworkLinkedList<FrameworkModule> Modules { get; } = new();

    /// <summary>The component registry: one component per exact class, in the order they woke.</summary>
    internal FrameworkLinkedList<FrameworkComponent> Components { get; } = new();

    internal ReferencePoolState References { get; } = new();

    internal FrameworkLog.ILogHelper? LogHelper { get; set; }

    /// <summary>The instances of <see cref="SceneSingleton{T}"/>, one per class.</summary>
    internal Dictionary<Type, Component> Singletons { get; } = [];

    // The accessors of the root object, set once when it wakes.
    internal DataTableComponent? DataTable { get; set; }
    internal DataNodeComponent? DataNode { get; set; }
    internal FsmComponent? Fsm { get; set; }
    internal ProcedureComponent? Procedure { get; set; }
    internal ObjectPoolComponent? ObjectPool { get; set; }
    internal ResourceComponent? Resource { get; set; }
    internal DownloadComponent? Download { get; set; }
    internal EventComponent? Event { get; set; }
    internal ProcessComponent? Process { get; set; }
    internal TaskComponent? Task { get; set; }
    internal GameUIComponent? UI { get; set; }
    internal PlayerDataComponent? PlayerData { get; set; }
    internal AdsComponent? Ads { get; set; }
    internal AnalyticsComponent? Analytics { get; set; }
    internal AttributionComponent? Attribution { get; set; }
    internal Activities.Objectives.ObjectiveComponent? Objective { get; set; }

    /// <summary>While set the banner is not brought up: a guide, the story or the splash covers the screen.</summary>
    internal bool DoNotPopAd { get; set; }

    /// <summary>The last serial id the UI manager gave a loaded form; the first form gets 1.</summary>
    internal int UIFormSerialId { get; set; }

    // The last serial ids given to condition tasks and to one-shot timers; they count on for the whole run.
    internal int ConditionTriggerTaskSerial { get; set; }
    internal int DelayTriggerTaskSerial { get; set; }

    /// <summary>The last serial id given to a download task; it counts on for the whole run.</summary>
    internal int DownloadTaskSerial { get; set; }
    internal SoundComponent? Sound { get; set; }
    internal SceneComponent? Scene { get; set; }
    internal LocalizationComponent? Localization { get; set; }

    /// <summary>The serial id of the background track that is playing, if one is.</summary>
    internal int? MusicSerialId { get; set; }

    /// <summary>The clips the sound module keeps loaded, read on first use.</summary>
    internal List<string>? NoUnloadSoundNames { get; set; }

    internal bool IsPause { get; set; }
    internal string? CurState { get; set; }
    internal bool IsOnApplicationPase { get; set; }
}
