using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Tasks;
using Bus = Quillmere.Game.Framework.Event;

namespace Quillmere.Game.Framework.Download;

/// <summary>
/// The face of the download module, reached as <see cref="GameManager.Download"/>. It makes the agents, each on a
/// node of its own, when it starts, passes the module's news on to the event bus, and answers how many bytes an
/// address still needs, which gates every asynchronous load of the resource module.
/// </summary>
public sealed class DownloadComponent : FrameworkComponent
{
    IDownloadManager m_DownloadManager = null!;
    IDownloadHelper m_DownloadHelper = null!;
    Bus.EventComponent m_EventComponent = null!;
    Node? m_InstanceRoot;
    int m_DownloadAgentHelperCount = 3;
    float m_Timeout = 30f;

    /// <summary>The parent of the agents' nodes; a node of the component's own unless set before it starts.</summary>
    public Node? InstanceRoot
    {
        get => m_InstanceRoot;
        set => m_InstanceRoot = value;
    }

    /// <summary>How many downloads run at once; read when the component starts.</summary>
    public int DownloadAgentHelperCount
    {
        get => m_DownloadAgentHelperCount;
        set => m_DownloadAgentHelperCount = value;
    }

    /// <summary>The seconds a download may go without progress; read when the component wakes.</summary>
    public float Timeout
    {
        get => m_Timeout;
        set => m_Timeout = value;
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_DownloadManager = TakeModule<IDownloadManager>("Download manger is invalid");
        m_DownloadHelper = new DefaultDownloadHelper();
        m_DownloadManager.DownloadStart += OnDownloadStart;
        m_DownloadManager.DownloadUpdate += OnDownloadUpdate;
        m_DownloadManager.DownloadSuccess += OnDownloadSuccess;
        m_DownloadManager.DownloadFailure += OnDownloadFailure;
        m_DownloadManager.Timeout = m_Timeout;
    }

    protected override void OnStart()
    {
        if (FrameworkState.Current.Event is not { } eventComponent)
        {
            Log.Fatal("Event component is invalid.");
            return;
        }
        m_EventComponent = eventComponent;
        if (m_InstanceRoot is null)
        {
            m_InstanceRoot = new Node("Download Agent Instances") { Scale = Vector2.One };
            Node.Add(m_InstanceRoot);
        }
        for (var i = 0; i < m_DownloadAgentHelperCount; i++) AddDownloadAgentHelper(i);
    }

    void AddDownloadAgentHelper(int index)
    {
        var node = new Node($"Download Agent Helper - {index}");
        var helper = node.AddComponent<DefaultDownloadAgentHelper>();
        m_InstanceRoot!.Add(node);
        node.Scale = Vector2.One;
        m_DownloadManager.AddDownloadAgentHelper(helper);
    }

    public TaskInfo GetDownloadInfo(int serialId) => m_DownloadManager.GetDownloadInfo(serialId);

    public TaskInfo GetDownloadInfo(string downloadKey) => m_DownloadManager.GetDownloadInfo(downloadKey);

    public List<TaskInfo> GetDownloadInfos(string? tag) => m_DownloadManager.GetDownloadInfos(tag);

    public bool IsDownloading(string downloadKey) => m_DownloadManager.IsDownloading(downloadKey);

    public int AddDownload(string downloadKey) => m_DownloadManager.AddDownload(downloadKey);

    public int AddDownload(string downloadKey, string? tag, int priority)
        => m_DownloadManager.AddDownload(downloadKey, tag, priority);

    public int AddDownload(string downloadKey, string? tag, int priority, object? userData)
        => m_DownloadManager.AddDownload(downloadKey, tag, priority, userData);

    public bool RemoveDownload(int serialId) => m_DownloadManager.RemoveDownload(serialId);

    public int RemoveDownloads(string? tag) => m_DownloadManager.RemoveDownloads(tag);

    public int RemoveAllDownloads() => m_DownloadManager.RemoveAllDownloads();

    /// <summary>How many bytes the address still needs: exactly one callback runs, on a later update.</summary>
    public void GetDownloadSize(string downloadKey, CallBack<long>? successCallback, CallBack<string>? failCallback)
        => m_DownloadHelper.DownloadAsset(downloadKey, successCallback, failCallback);

    /// <summary>
    /// When the device is online, queues the areas the player will reach next (the current one and three more) that
    /// still need bytes, with no tag and priority 0, to come down while the map is played.
    /// </summary>
    public void DownloadAreaByBackGround()
    {
        if (!Data.Services.GameServices.IsReachable) return;
        var needed = AssetAddressUtils.GetNeedDownLoadAssetSize(GameManager.PlayerData.GetNeedDownNameList(true, 3));
        foreach (var address in needed.Keys) AddDownload(address, null, 0);
    }

    /// <summary>
    /// The area the map's decoration background shows: the furthest of the areas up to the one being decorated whose
    /// address is fully on the device, else the first.
    /// </summary>
    public string GetCurCanShowArea()
    {
        var names = GameManager.PlayerData.GetNeedDownNameList(false, 0);
        while (names.Count >= 2)
        {
            if (AssetAddressUtils.IsHaveAsset(names[^1])) return names[^1];
            names.RemoveAt(names.Count - 1);
        }
        return names[0];
    }

    /// <summary>Whether the area being decorated is the one the background can show.</summary>
    public bool IsCurAreaHaveAsset()
        => string.Equals(GetCurCanShowArea(), DecorationModel.Instance.GetNowAreaResourceName(),
            StringComparison.Ordinal);

    public bool IsHaveAssetByAreaId(int areaId)
        => AssetAddressUtils.IsHaveAsset(
            DecorationModel.GetAreaNameById(DecorationModel.Instance.GetAlteredDecorationAreaID(areaId)));

    /// <summary>The area reached, or the next one once it is complete and on the device.</summary>
    public int GetCurNeedDownloadAreaId()
    {
        var decoration = DecorationModel.Instance;
        var id = decoration.Data.DecorationAreaID;
        return IsHaveAssetByAreaId(id) && decoration.CheckTargetAreaIsComplete(id) ? id + 1 : id;
    }

    void OnDownloadStart(object? sender, DownloadStartEventArgs e)
        => m_EventComponent.Fire(this, Bus.DownloadStartEventArgs.Create(e));

    void OnDownloadUpdate(object? sender, DownloadUpdateEventArgs e)
        => m_EventComponent.Fire(this, Bus.DownloadUpdateEventArgs.Create(e));

    void OnDownloadSuccess(object? sender, DownloadSuccessEventArgs e)
        => m_EventComponent.Fire(this, Bus.DownloadSuccessEventArgs.Create(e));

    void OnDownloadFailure(object? sender, DownloadFailureEventArgs e)
        => m_EventComponent.Fire(this, Bus.DownloadFailureEventArgs.Create(e));
}
