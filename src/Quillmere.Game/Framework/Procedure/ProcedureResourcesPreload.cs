using System.Collections.Immutable;
using Quillmere.Game.Activities.HighScore;
using Quillmere.Game.Activities.HotBalloon;
using Quillmere.Game.Activities.WeeklyScore;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Fsm;
using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.UI.Common;

namespace Quillmere.Game.Framework.Procedure;

/// <summary>
/// Loads what the game needs before the map: the data tables, then the start tasks, one at a time, each ended
/// task moving the splash's bar on; then hands over to the map's preparation once the bar is full. A table that
/// cannot be read, or a start step that fails, stops the start with a message that names it.
/// </summary>
public sealed class ProcedureResourcesPreload : ProcedureBase
{
    const float TableTimeOut = 0.1f;
    const float AreaDownloadTimeOut = 15;

    readonly TaskPool<ConditionTriggerTask> preloadTaskPool = new();
    readonly Dictionary<string, long> needDownloadSizeDict = new(StringComparer.Ordinal);

    // Each table's read, by the table's name: false while it runs, true once it has ended either way.
    readonly Dictionary<string, bool> tableReads = new(StringComparer.Ordinal);

    SplashLoadingMenuManager? splashLoadingMenu;
    int totalTaskCount;
    int finishedTaskCount;
    bool isDownloading;
    string? failure;

    /// <summary>The game's tables, in the order they load; the objectives load their own two.</summary>
    static readonly ImmutableArray<Action<ProcedureResourcesPreload>> s_Tables =
    [
        static p => p.AddTableTask<DTShopPackageData>(),
        static p => p.AddTableTask<DTBGID>(),
        static p => p.AddTableTask<DTTileID>(),
        static p => p.AddTableTask<DTDecorateArea>(),
        static p => p.AddTableTask<DTDecorateItem>(),
        static p => p.AddTableTask<DTHelp>(),
        static p => p.AddTableTask<DTLevelID>(),
        static p => p.AddTableTask<DTLevelTypeID>(),
        static p => p.AddTableTask<DTIdleDialogue>(),
        static p => p.AddTableTask<DTLeaderBoardTaskData>(),
        static p => p.AddTableTask<DTPersonRankTaskData>(),
        static p => p.AddTableTask<RandomNamesConfig>(),
        static p => p.AddTableTask<DTNormalTurntable>(),
        static p => p.AddTableTask<DTTotalItemType>(),
        static p => p.AddTableTask<DTCalendarChallengeData>(),
        static p => p.AddTableTask<DTHotBalloon>(),
        static p => p.AddTableTask<DTGlobalConfig>(),
        static p => p.AddTableTask<DTWeeklyScore2>(),
        static p => p.AddTableTask<DTHighScore>(),
        static p => p.AddTableTask<DTFrogJumpData>(),
        static p => p.AddTableTask<DTTilePassData>(),
        static p => p.AddTableTask<DTTilePassScheduleData>(),
        static p => p.AddTableTask<DTClimbBeanstalkTaskData>(),
        static p => p.AddTableTask<DTClimbBeanstalkScheduleData>(),
    ];

    /// <summary>How the tables are queued, in their order; each entry queues one through <see cref="AddTableTask{T}"/>.</summary>
    internal ImmutableArray<Action<ProcedureResourcesPreload>> Tables { get; set; } = s_Tables;

    public override string ProcedureName => nameof(ProcedureResourcesPreload);

    /// <summary>The reason the start stopped, or null while it goes on.</summary>
    public string? Failure => failure;

    public int TotalTaskCount => totalTaskCount;
    public int FinishedTaskCount => finishedTaskCount;

    public void AddLoadTriggerTask(Action? startAction, Func<bool>? checkCompleteAction, Action? completeAction,
        Action? failAction, float timeOut)
        => preloadTaskPool.AddTask(ConditionTriggerTask.Create(startAction, checkCompleteAction, completeAction,
            failAction, timeOut));

    protected internal override void OnEnter(IFsm<ProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        splashLoadingMenu = GameManager.UI.GetUIForm<SplashLoadingMenuManager>();
        preloadTaskPool.AddAgent(new ConditionTriggerTaskAgent());
        foreach (var table in Tables) table(this);
        var barrier = tableReads.Count > 0;
        // The start tasks use the tables: they wait until every read has ended, even one that outlived its task.
        if (barrier) AddLoadTriggerTask(null, () => AllTablesRead, null, null, 0);
        AddServiceTasks(TestModel.Instance.Data.TestType);
        AddLoadTriggerTask(GameManager.PlayerData.Init, static () => true, OnLoadingTaskComplete, OnLoadingTaskComplete,
            0);
        // The merge event's eight tables; a table that fails is logged and counted as read, so nothing times out.
        if (Merge.MergeManager.Instance is { } merge)
            AddLoadTriggerTask(merge.Initialize, merge.CheckInitializeComplete, OnLoadingTaskComplete,
                OnLoadingTaskComplete, 0);
        if (GameManager.Objective is { } objective)
            AddLoadTriggerTask(objective.Initialize, static () => true, OnLoadingTaskComplete, OnLoadingTaskComplete,
                0.2f);
        AddLoadTriggerTask(InitBlockPuzzle, IsBlockPuzzleInitialized, OnLoadingTaskComplete, OnLoadingTaskComplete,
            0.8f);
        // The score activities settle a week or a day that ended while the game was closed.
        AddLoadTriggerTask(HotBalloonForm.InitData.Settlement, static () => true, OnLoadingTaskComplete,
            OnLoadingTaskComplete, 1.2f);
        AddLoadTriggerTask(WeeklyScoreForm.InitData.Settlement, static () => true, OnLoadingTaskComplete,
            OnLoadingTaskComplete, 1.4f);
        AddLoadTriggerTask(HighScoreForm.InitData.Settlement, static () => true, OnLoadingTaskComplete,
            OnLoadingTaskComplete, 1.6f);
        totalTaskCount = preloadTaskPool.WaitingTaskCount + preloadTaskPool.WorkingAgentCount + 1 - (barrier ? 1 : 0);
        if (Data.Services.GameServices.IsReachable) DownloadNewArea(GameManager.PlayerData.GetNeedDownloadByMenu());
    }

    /// <summary>
    /// Attribution and analytics, unless the developer switch leaves every outside service out; analytics counts as
    /// started once the remote defaults are in, or after 0.5 s. The adverts start from their own component whatever
    /// the switch says, so their task only holds a place on the bar.
    /// </summary>
    void AddServiceTasks(TestType testType)
    {
        if (testType is TestType.All or TestType.RemoveAdsSDK)
        {
            AddLoadTriggerTask(GameManager.Attribution.Init, static () => true, OnLoadingTaskComplete,
                OnLoadingTaskComplete, 0);
            AddLoadTriggerTask(GameManager.Analytics.InitAnalyticsApp, static () => GameManager.Analytics.IsInitRemoteConfig,
                OnLoadingTaskComplete, OnLoadingTaskComplete, 0.5f);
        }
        if (testType == TestType.All)
            AddLoadTriggerTask(null, static () => true, OnLoadingTaskComplete, OnLoadingTaskComplete, 0);
    }

    bool AllTablesRead
    {
        get
        {
            foreach (var read in tableReads.Values)
                if (!read) return false;
            return true;
        }
    }

    /// <summary>Queues the read of table <typeparamref name="T"/> unless it is loaded already.</summary>
    public void AddTableTask<T>() where T : class
    {
        if (GameManager.DataTable.HasDataTable<T>()) return;
        var name = typeof(T).Name;
        tableReads[name] = false;
        AddLoadTriggerTask(() =>
        {
            var table = GameManager.DataTable.CreateDataTable<T>();
            table.ReadData(name, message =>
            {
                ReferencePool.Release(message);
                tableReads[name] = true;
            }, message =>
            {
                ReferencePool.Release(message);
                tableReads[name] = true;
                Stop($"the table {name} could not be read");
            });
        }, () => tableReads.GetValueOrDefault(name, true), TableTaskEnded, TableTaskEnded, TableTimeOut);
    }

    void TableTaskEnded() => OnLoadingTaskComplete();

    void InitBlockPuzzle()
    {
        var node = new Node("Init BlockPuzzle");
        var init = new InitializeBlockPuzzle
        {
            SuccessAction = OnLoadingTaskComplete,
            FailAction = step => Stop($"the block puzzle could not start ({step})"),
        };
        Runtime.Current.Root.Add(node.With(init));
    }

    static bool IsBlockPuzzleInitialized() => true;

    /// <summary>
    /// Queues the download of the decoration areas the player needs next, when the device is online. The queue
    /// waits until each of them has arrived or failed, and 15 s at most.
    /// </summary>
    public void DownloadNewArea(List<string> neededAreas)
    {
        var needed = GameManager.Resource.GetNeedDownLoadAssetSize(neededAreas);
        if (needed.Count == 0) return;
        isDownloading = true;
        needDownloadSizeDict.Clear();
        foreach (var (address, size) in needed) needDownloadSizeDict[address] = size;
        GameManager.Event.Subscribe(DownloadSuccessEventArgs.EventId, OnDownloadSuccess);
        GameManager.Event.Subscribe(DownloadFailureEventArgs.EventId, OnDownloadFailure);
        AddLoadTriggerTask(() =>
        {
            foreach (var address in needed.Keys) GameManager.Download.AddDownload(address);
        }, () => !isDownloading, AreaDownloadEnded, AreaDownloadEnded, AreaDownloadTimeOut);
    }

    void OnDownloadSuccess(object? sender, GameEventArgs e)
        => DownloadEnded(((DownloadSuccessEventArgs)e).DownloadKey);

    void OnDownloadFailure(object? sender, GameEventArgs e)
        => DownloadEnded(((DownloadFailureEventArgs)e).DownloadKey);

    void DownloadEnded(string? address)
    {
        if (address is null || !needDownloadSizeDict.Remove(address)) return;
        if (needDownloadSizeDict.Count == 0) isDownloading = false;
    }

    void AreaDownloadEnded()
    {
        isDownloading = false;
        StopListeningToDownloads();
        OnLoadingTaskComplete();
    }

    void StopListeningToDownloads()
    {
        needDownloadSizeDict.Clear();
        // The bus ignores a handler that is not subscribed, so this is safe before any download was queued.
        GameManager.Event.Unsubscribe(DownloadSuccessEventArgs.EventId, OnDownloadSuccess);
        GameManager.Event.Unsubscribe(DownloadFailureEventArgs.EventId, OnDownloadFailure);
    }

    void OnLoadingTaskComplete()
    {
        finishedTaskCount++;
        splashLoadingMenu?.SetTargetValue((float)finishedTaskCount / totalTaskCount);
    }

    /// <summary>The message the splash shows when the start stops; the reason, in English, fills it.</summary>
    public const string StartFailedTerm = "Common.The game could not start: {0}.";

    void Stop(string reason)
    {
        if (failure is not null) return;
        failure = $"The game could not start: {reason}.";
        Log.Error(failure);
        preloadTaskPool.RemoveAllTasks();
        splashLoadingMenu?.ShowStartError(Shown(reason, failure));
    }

    /// <summary>The failure in the player's language, or in English when no translation table is there to say it.</summary>
    static string Shown(string reason, string english)
    {
        if (FrameworkState.Existing?.Localization is not { } localization) return english;
        var text = localization.GetString(StartFailedTerm, [reason]);
        return text == StartFailedTerm ? english : text;
    }

    protected internal override void OnUpdate(IFsm<ProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        preloadTaskPool.Update(elapseSeconds, realElapseSeconds);
        if (failure is not null || isDownloading || preloadTaskPool.WorkingAgentCount > 0
            || preloadTaskPool.WaitingTaskCount > 0)
            return;
        if (splashLoadingMenu is not null && !splashLoadingMenu.CheckSliderAnimComplete()) return;
        fsm.SetData(ProcedureSkipTypeKey, ProcedureSkipType.MenuToMap);
        ChangeState<ProcedureMapPreload>(fsm);
    }

    protected internal override void OnLeave(IFsm<ProcedureManager> fsm, bool isShutdown)
    {
        preloadTaskPool.Shutdown();
        StopListeningToDownloads();
        splashLoadingMenu = null;
        totalTaskCount = 0;
        finishedTaskCount = 0;
        base.OnLeave(fsm, isShutdown);
    }
}
