using System.Collections.Immutable;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework.DataNode;
using Quillmere.Game.Framework.DataTable;
using Quillmere.Game.Framework.Debugger;
using Quillmere.Game.Framework.Download;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Fsm;
using Quillmere.Game.Framework.ObjectPool;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Framework;

/// <summary>
/// The module classes a game's host can create, keyed by their full class name, which is how the host finds the
/// class for an interface. Each game copies the built-in list, so a test may add a module to its game alone.
/// </summary>
public sealed class ModuleCatalogue
{
    /// <summary>How to make one module class with no arguments.</summary>
    public readonly record struct Factory(Type Type, Func<FrameworkModule> Create)
    {
        public static Factory Of<T>() where T : FrameworkModule, new() => new(typeof(T), static () => new T());
    }

    // Every module of the game. A module is found for an interface only when its class is named as the interface
    // without its leading "I", in the same namespace.
    static readonly ImmutableArray<Factory> s_GameModules =
    [
        Factory.Of<ResourceManager>(),
        Factory.Of<ObjectPoolManager>(),
        Factory.Of<FsmManager>(),
        Factory.Of<DataNodeManager>(),
        Factory.Of<DataTableManager>(),
        Factory.Of<DownloadManager>(),
        Factory.Of<EventManager>(),
        Factory.Of<ProcessManager>(),
        Factory.Of<TaskManager>(),
        Factory.Of<SoundManager>(),
        Factory.Of<UIManager>(),
        Factory.Of<DebuggerManager>(),
        Factory.Of<ProcedureManager>(),
        Factory.Of<LocalizationManager>(),
        Factory.Of<AnalyticsManager>(),
    ];

    readonly Dictionary<string, Factory> m_Factories = new(StringComparer.Ordinal);

    ModuleCatalogue() { }

    internal static ModuleCatalogue CreateDefault()
    {
        var catalogue = new ModuleCatalogue();
        foreach (var factory in s_GameModules) catalogue.Add(factory);
        return catalogue;
    }

    public void Add<T>() where T : FrameworkModule, new() => Add(Factory.Of<T>());

    void Add(Factory factory) => m_Factories[factory.Type.FullName!] = factory;

    /// <summary>The module class of that full name, or null.</summary>
    public Type? Find(string fullName) => m_Factories.TryGetValue(fullName, out var factory) ? factory.Type : null;

    /// <summary>A new instance of a listed class, or null for a class that is not listed.</summary>
    internal FrameworkModule? Create(Type type)
        => m_Factories.TryGetValue(type.FullName ?? "", out var factory) && factory.Type == type
            ? factory.Create()
            : null;
}
