using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Merge.Board;
using Quillmere.Game.Merge.Events;
using Quillmere.Game.Merge.Tables;
using MergeDataTableComponent = Quillmere.Game.Merge.Tables.DataTableComponent;

namespace Quillmere.Game.Merge;

/// <summary>
/// The root of the merge event: the way in to its board model, its own tables and the player's merge state, and
/// the loader of its eight tables at start-up. A table that fails to load is logged and counted as answered, so
/// start-up goes on with whatever rows it received.
/// </summary>
public sealed class MergeManager : Component
{
    /// <summary>The event's objects on the running game, found when the manager is created.</summary>
    sealed class Registration
    {
        public MergeManager? Manager;
        public MergeComponent? Merge;
        public MergeDataTableComponent? DataTable;
        public PlayerDataComponent? PlayerData;
    }

    static Registration Current => Runtime.Current.ServiceOrNew<Registration>();

    /// <summary>The game's manager while its object exists; null before and after.</summary>
    public static MergeManager? Instance => Current.Manager is { IsDestroyed: false } live ? live : null;

    /// <summary>The board model, with the two tests of the event's window.</summary>
    public static MergeComponent? Merge => Instance is null ? null : Current.Merge;

    /// <summary>The event's own tables.</summary>
    public static MergeDataTableComponent? DataTable => Instance is null ? null : Current.DataTable;

    /// <summary>The player's merge state and energy boxes.</summary>
    public static PlayerDataComponent? PlayerData => Instance is null ? null : Current.PlayerData;

    bool m_IsInitialized;
    int m_NeedLoadCount;

    /// <summary>The manager's object, with the board model, the tables and the player state under it.</summary>
    public static Node Create()
    {
        var node = new Node(nameof(MergeManager));
        node.Add(new Node(nameof(MergeComponent)).With(new MergeComponent()));
        node.Add(new Node(nameof(MergeDataTableComponent)).With(new MergeDataTableComponent()));
        node.Add(new Node(nameof(PlayerDataComponent)).With(new PlayerDataComponent()));
        return node.With(new MergeManager());
    }

    protected override void OnWake()
    {
        var current = Runtime.ServiceOrNew<Registration>();
        current.Manager = this;
        current.Merge = Node.GetComponentInChildren<MergeComponent>();
        current.DataTable = Node.GetComponentInChildren<MergeDataTableComponent>();
        current.PlayerData = Node.GetComponentInChildren<PlayerDataComponent>();
    }

    /// <summary>
    /// Starts loading the eight tables, once; <see cref="CheckInitializeComplete"/> tells when all have answered.
    /// </summary>
    public void Initialize()
    {
        if (m_IsInitialized) return;
        GameManager.Event.Subscribe(LoadDataTableSuccessEventArgs.EventId, OnLoadDataTableSuccess);
        GameManager.Event.Subscribe(LoadDataTableFailureEventArgs.EventId, OnLoadDataTableFailure);
        m_NeedLoadCount = 0;
        LoadDataTable<DRProp>("PropData", null);
        LoadDataTable<DRAttachment>("AttachmentData", null);
        LoadDataTable<DRPropMerge>("PropMergeData", null);
        LoadDataTable<DRMergeAdditionalOutput>("MergeAdditionalOutput", null);
        LoadDataTable<DRChestPropReward>("ChestPropRewardData", null);
        LoadDataTable<DRGeneratePropWeights>("GeneratePropWeights", null);
        LoadDataTable<DRMergeFinalChestReward>("MergeFinalChestRewardData", null);
        LoadDataTable<DRMergeOffer>("MergeOfferData", null);
        m_IsInitialized = true;
    }

    /// <summary>Creates the table of one row type and reads it from its asset, unless the table exists.</summary>
    public void LoadDataTable<T>(string dataTableAssetName, string? dataTableName) where T : class, IDataRow, new()
    {
        dataTableName ??= "";
        if (DataTable is not { } tables || tables.HasDataTable<T>(dataTableName)) return;
        m_NeedLoadCount++;
        tables.CreateDataRowDataTable<T>(dataTableName).ReadData(dataTableAssetName, this);
    }

    public void OnLoadDataTableSuccess(object? sender, GameEventArgs e)
    {
        if (e is LoadDataTableSuccessEventArgs { } loaded && ReferenceEquals(loaded.UserData, this)) m_NeedLoadCount--;
    }

    public void OnLoadDataTableFailure(object? sender, GameEventArgs e)
    {
        if (e is not LoadDataTableFailureEventArgs { } failed || !ReferenceEquals(failed.UserData, this)) return;
        m_NeedLoadCount--;
        Log.Error("Can not load data table '{0}' from '{1}' with error message '{2}'", failed.DataTableAssetName,
            failed.DataTableAssetName, failed.ErrorMessage);
    }

    /// <summary>True before the tables were asked for, and once every table asked for has answered.</summary>
    public bool CheckInitializeComplete() => !m_IsInitialized || m_NeedLoadCount <= 0;

    public void Shutdown()
    {
        m_IsInitialized = false;
        GameManager.Event.Unsubscribe(LoadDataTableSuccessEventArgs.EventId, OnLoadDataTableSuccess);
        GameManager.Event.Unsubscribe(LoadDataTableFailureEventArgs.EventId, OnLoadDataTableFailure);
    }
}
