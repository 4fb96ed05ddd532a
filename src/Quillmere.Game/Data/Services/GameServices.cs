using Quillmere.Game.Data.Analytics;
using Quillmere.Services;
using Quillmere.Services.Ads;
using Quillmere.Services.Analytics;
using Quillmere.Services.Documents;
using Quillmere.Services.Network;
using Quillmere.Services.Settings;

namespace Quillmere.Game.Data.Services;

/// <summary>
/// The outside services of one running game, made from its settings: on the desktop, the stand-ins that keep
/// everything on the machine. Their answers wait in <see cref="Queue"/> until the root object runs them at the
/// start of a frame, so every completion runs on the main thread.
/// </summary>
public sealed class GameServices : IDisposable
{
    GameServices(ServiceSettings settings, string? dataFolder, TimeProvider time)
    {
        Settings = settings;
        Documents = ChooseDocuments(settings, dataFolder, Queue);
        Network = new SettingsNetworkStatus(settings.Offline, () => Documents.IsAvailable);
        Events = new LocalEventLog(dataFolder is null ? null : Path.Combine(dataFolder, LocalEventLog.FileName), time,
            Queue);
        Remote = new SettingsRemoteValues(settings.Remote, Queue);
        Attribution = new LocalAttribution(Events);
        Ads = new StandInAdNetwork(settings.PlaceholderAds, () => Network.IsReachable, Queue,
            new UI.Ads.AdCardScreen());
    }

    /// <summary>
    /// The server that the settings or the environment name, else the settings' shared file, else the data folder's
    /// own file (in memory without a folder).
    /// </summary>
    static IDocumentStore ChooseDocuments(ServiceSettings settings, string? dataFolder, ServiceQueue queue)
    {
        var server = settings.DocumentsServer;
        if (server.Length == 0 && dataFolder is not null)
        {
            server = Environment.GetEnvironmentVariable(PostgresDocumentStore.EnvironmentVariable) ?? "";
            if (server.Length > 0 && !PostgresDocumentStore.CanRead(server))
                throw new ArgumentException(
                    $"The environment variable {PostgresDocumentStore.EnvironmentVariable} is not a connection string.");
        }
        if (server.Length > 0) return new PostgresDocumentStore(server, queue);
        // A shared file's name counts from the data folder, unless it is a full path.
        if (settings.DocumentsFile.Length > 0)
            return new SqliteDocumentStore(Path.Combine(dataFolder ?? "", settings.DocumentsFile), queue);
        return new SqliteDocumentStore(
            dataFolder is null ? null : Path.Combine(dataFolder, SqliteDocumentStore.FileName), queue);
    }

    public ServiceSettings Settings { get; }
    public ServiceQueue Queue { get; } = new();
    public INetworkStatus Network { get; set; }
    public IEventLog Events { get; set; }
    public IRemoteValues Remote { get; set; }
    public IAttribution Attribution { get; set; }
    public IDocumentStore Documents { get; set; }
    public IAdNetwork Ads { get; set; }

    /// <summary>The services of the game on this thread; a game started without any gets the defaults.</summary>
    public static GameServices Current
    {
        get
        {
            var runtime = Runtime.Current;
            if (runtime.TryService<GameServices>() is { } services) return services;
            services = new GameServices(ServiceSettings.Defaults, null, runtime.Options.Time);
            runtime.Install(services);
            return services;
        }
    }

    /// <summary>Makes and installs the services of a runtime from its data folder's settings file.</summary>
    public static GameServices Install(Runtime runtime, string? dataFolder)
    {
        var settings = ServiceSettings.Defaults;
        if (dataFolder is not null)
        {
            settings = ServiceSettings.Load(Path.Combine(dataFolder, ServiceSettings.FileName),
                RemoteDefaults.Kinds, out var problem) ?? throw new ArgumentException(problem);
        }
        var services = new GameServices(settings, dataFolder, runtime.Options.Time);
        runtime.Install(services);
        return services;
    }

    /// <summary>Whether the outside world can be reached.</summary>
    public static bool IsReachable => Current.Network.IsReachable;

    public void Dispose()
    {
        Events.Close();
        Documents.Dispose();
    }
}
