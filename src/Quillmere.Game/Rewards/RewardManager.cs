using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Rewards.Fly;

namespace Quillmere.Game.Rewards;

/// <summary>
/// The one way the game grants items and shows them. A grant is saved when it is queued; a show takes everything
/// queued as one batch, lays one icon per item kind out on the batch's panel (or on no panel), waits for a tap or
/// collects by itself, flies the icons to the counters that receive them and hands the batch back to the caller.
/// </summary>
public sealed partial class RewardManager : Component
{
    /// <summary>The delay before an automatic collect, at creation and after every reset.</summary>
    public const float DefaultAutoGetRewardDelay = 0.2f;

    /// <summary>Where an icon flies when nothing on screen receives its kind: two world units below the middle.</summary>
    public static readonly Vector2 FallbackTarget = new(0, Units.OnScreen(-2));

    sealed class Registration
    {
        public RewardManager? Current;
    }

    /// <summary>The game's manager while its object exists; null before and after.</summary>
    public static RewardManager? Instance
        => Runtime.Current.ServiceOrNew<Registration>().Current is { IsDestroyed: false } live ? live : null;

    /// <summary>
    /// A batch's completion, shared by the stored and the captured callback so that it runs once however the
    /// batch ends.
    /// </summary>
    sealed class Completion(Action<Dictionary<TotalItemData, int>?> action)
    {
        Action<Dictionary<TotalItemData, int>?>? _action = action;

        public void Run(Dictionary<TotalItemData, int>? batch)
        {
            var action = _action;
            _action = null;
            action?.Invoke(batch);
        }
    }

    public RewardArea? rewardArea;
    RewardArea? currentRewardArea;
    RewardPanel? currentRewardPanel;
    readonly Dictionary<TotalItemData, int> needGetRewardsDic = [];
    readonly Dictionary<TotalItemData, int> gettingRewardDic = [];
    readonly Dictionary<RewardPanelType, RewardPanel> rewardPanelDic = [];
    readonly Dictionary<string, bool> loadedFlag = [];
    /// <summary>Those who asked for a panel that was still loading, by panel name.</summary>
    readonly Dictionary<string, List<Action<RewardPanel?>>> loadWaiters = [];
    Node? cachedTransform;
    Action? onStartGetReward;
    Completion? onGetRewardComplete;
    Action? onRewardPanelStartShow;
    bool autoGetReward;
    bool startShowLoading;
    float autoGetRewardDelayTime = DefaultAutoGetRewardDelay;
    Completion? tempCompleteAction;
    /// <summary>Bumped by every reset and release, so that a load or timer of an earlier batch does nothing.</summary>
    int generation;
    /// <summary>Bumped whenever a batch is taken to be shown; a collect that finds it moved on has been overtaken.</summary>
    int batchSerial;
    /// <summary>The area whose icons are flying, while a batch is being collected.</summary>
    RewardArea? collectingArea;

    public int NeedGetRewardCount => needGetRewardsDic.Count;
    public int GettingRewardCount => gettingRewardDic.Count;

    /// <summary>The current panel's own area when it has one, else the default area.</summary>
    public RewardArea? RewardArea => currentRewardArea ?? rewardArea;

    public RewardPanel? RewardPanel => currentRewardPanel;

    public float AutoGetRewardDelayTime
    {
        get => autoGetRewardDelayTime;
        set => autoGetRewardDelayTime = value;
    }

    /// <summary>When set, a panel shows its dark background fully transparent.</summary>
    public bool ForceHideRewardPanelBg { get; set; }

    public bool ForbidHideRewardPanelBg { get; set; }

    /// <summary>A hook that runs once, right after the next panel starts showing.</summary>
    public Action? OnRewardPanelStartShow
    {
        get => onRewardPanelStartShow;
        set => onRewardPanelStartShow = value;
    }

    protected override void OnWake()
    {
        Runtime.ServiceOrNew<Registration>().Current = this;
        cachedTransform = Node;
    }

    protected override void OnFrame() => OnUpdate(Runtime.Time.Delta, Runtime.Time.UnscaledDelta);

    /// <summary>
    /// Queues a count of one item kind, saved at once unless <paramref name="NeedAddData"/> is off (the caller
    /// saved it itself). A count of 0 does nothing; the no-ads flag is saved but never shown.
    /// </summary>
    public void AddNeedGetReward(TotalItemData rewardType, int rewardNum, bool NeedAddData)
    {
        if (rewardNum == 0) return;
        if (NeedAddData) SaveRewardData(rewardType, rewardNum, false);
        if (rewardType.TotalItemType == TotalItemType.RemoveAds) return;
        var key = new TotalItemData(rewardType.ID, rewardType.RefID, rewardType.TotalItemTypeInt);
        needGetRewardsDic[key] = needGetRewardsDic.GetValueOrDefault(key) + rewardNum;
    }

    public void AddNeedGetReward(IList<TotalItemData> rewardTypeList, IList<int> rewardNumList)
    {
        if (rewardTypeList.Count != rewardNumList.Count)
        {
            Log.Error("AddNeedGetReward Fail.rewardTypeList count not match rewardNumList count");
            return;
        }
        for (var i = 0; i < rewardTypeList.Count; i++) AddNeedGetReward(rewardTypeList[i], rewardNumList[i], true);
    }

    /// <summary>
    /// Writes one reward into the player's state without showing it. <paramref name="isSyncData"/> announces the
    /// new count to the counters that show the kind.
    /// </summary>
    public static void SaveRewardData(TotalItemData rewardType, int rewardNum, bool isSyncData)
    {
        var player = GameManager.PlayerData;
        switch (rewardType.TotalItemType)
        {
            case TotalItemType.Item_BgID:
                player.BuyBGID(rewardType.RefID);
                break;
            case TotalItemType.Item_TileID:
                player.BuyTileID(rewardType.RefID);
                break;
            case TotalItemType.RemoveAds:
                GameManager.Ads.IsRemovePopupAds = true;
                break;
            default:
                var item = new TotalItemData(rewardType.ID, rewardType.RefID, rewardType.TotalItemTypeInt)
                    .SetCount(rewardNum);
                player.AddItemNum(item, isSyncData);
                break;
        }
    }

    /// <summary>
    /// Shows everything queued as one batch on a panel of <paramref name="panelType"/> and calls
    /// <paramref name="onGetRewardComplete"/> with the batch once its icons have landed; with nothing queued it
    /// calls it at once with no batch. Whether anything was queued.
    /// </summary>
    public bool ShowNeedGetRewards(RewardPanelType panelType, bool autoGetReward = false,
        Action<Dictionary<TotalItemData, int>?>? onGetRewardComplete = null, Action? onStartGetReward = null,
        Action? onCreatePanelSuccess = null, RewardPanel.InitData? extData = null)
    {
        if (gettingRewardDic.Count > 0)
        {
            var earlier = this.onGetRewardComplete;
            this.onGetRewardComplete = null;
            earlier?.Run(gettingRewardDic);
            gettingRewardDic.Clear();
        }
        if (needGetRewardsDic.Count == 0)
        {
            onGetRewardComplete?.Invoke(null);
            return false;
        }
        // A batch still flying gives way: its icons go back to their pools, and its end, already told, is dropped.
        if (collectingArea is { } flying)
        {
            collectingArea = null;
            flying.OnReset();
        }
        batchSerial++;
        tempCompleteAction = null;
        PlayPanelSound(panelType);
        foreach (var (item, count) in needGetRewardsDic) gettingRewardDic[item] = count;
        needGetRewardsDic.Clear();

        if (panelType == RewardPanelType.None)
        {
            currentRewardPanel = null;
            RewardArea?.OnInit(gettingRewardDic, autoGetReward);
            onCreatePanelSuccess?.Invoke();
        }
        else if (rewardPanelDic.TryGetValue(panelType, out var cached))
        {
            UsePanel(cached, autoGetReward, extData);
            RewardArea?.OnInit(gettingRewardDic, autoGetReward);
            onCreatePanelSuccess?.Invoke();
        }
        else
        {
            var batch = generation;
            CreateRewardPanel(panelType, panel =>
            {
                if (batch != generation) return;
                // A panel that could not be made leaves the batch to show its icons alone.
                if (panel is not null) UsePanel(panel, autoGetReward, extData);
                else currentRewardPanel = null;
                RewardArea?.OnInit(gettingRewardDic, autoGetReward);
                onCreatePanelSuccess?.Invoke();
            });
        }
        this.onStartGetReward = onStartGetReward;
        this.autoGetReward = autoGetReward;
        this.onGetRewardComplete = onGetRewardComplete is null ? null : new Completion(onGetRewardComplete);
        startShowLoading = true;
        return true;
    }

    void UsePanel(RewardPanel panel, bool autoGetReward, RewardPanel.InitData? extData)
    {
        panel.OnInit(autoGetReward);
        panel.SetExtData(extData);
        currentRewardPanel = panel;
        currentRewardArea = panel.CustomRewardArea;
        panel.SetClearBgActive(true);
    }

    /// <summary>No sound for the panels that bring their own, the one for a finished object, and the shop's chime.</summary>
    static void PlayPanelSound(RewardPanelType panelType)
    {
        var sound = panelType switch
        {
            RewardPanelType.PersonRankRewardPanel or RewardPanelType.TransparentRewardPanel => null,
            RewardPanelType.SkillUnlockRewardPanel => SoundType.SFX_DecorationObjectFinished.ToString(),
            RewardPanelType.DecorationChestRewardPanel or RewardPanelType.NewPlayerPackageRewardPanel
                or RewardPanelType.TurntableRewardPanel or RewardPanelType.ClimbBeanstalkChestRewardPanel
                or RewardPanelType.CalendarRewardPanel => null,
            _ => "SFX_shopBuySuccess",
        };
        if (sound is not null) GameManager.Sound?.PlayAudio(sound);
    }

    /// <summary>Whether no panel is loading and the area in use has made all its icons.</summary>
    public bool CheckLoadComplete()
    {
        foreach (var loaded in loadedFlag.Values)
        {
            if (!loaded) return false;
        }
        return RewardArea?.CheckLoadComplete() ?? true;
    }

    public void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (!startShowLoading || !CheckLoadComplete()) return;
        startShowLoading = false;
        var area = RewardArea;
        if (currentRewardPanel is not { } panel)
        {
            area?.OnShow(null);
            OnShown();
            return;
        }
        panel.OnShow(area, OnShown);
        var hook = onRewardPanelStartShow;
        onRewardPanelStartShow = null;
        hook?.Invoke();
    }

    /// <summary>The batch is up: collect after the delay, at once without a panel, or on the panel's tap.</summary>
    void OnShown()
    {
        if (autoGetReward)
        {
            var (batch, serial) = (generation, batchSerial);
            GameManager.Task.AddDelayTriggerTask(autoGetRewardDelayTime, () =>
            {
                if (batch == generation && serial == batchSerial) ShowGetRewardAnim();
            });
        }
        else if (currentRewardPanel is not { } panel)
        {
            Log.Error("Can't click get reward because currentRewardPanel is null");
            ShowGetRewardAnim();
        }
        else
        {
            panel.SetOnClickEvent(ShowGetRewardAnim);
        }
    }

    /// <summary>Collects the batch on screen: the panel hides, the icons fly, and the caller hears of it.</summary>
    void ShowGetRewardAnim()
    {
        onStartGetReward?.Invoke();
        tempCompleteAction = onGetRewardComplete;
        var copy = new Dictionary<TotalItemData, int>(gettingRewardDic);
        var panel = currentRewardPanel;
        var area = RewardArea;
        var batch = generation;
        var serial = batchSerial;
        collectingArea = area;
        if (GameScene.Instance is not null) panel?.SetClearBgActive(false);

        bool Overtaken() => batch != generation || serial != batchSerial;

        void Finish()
        {
            if (Overtaken()) return;
            collectingArea = null;
            currentRewardPanel?.SetClearBgActive(false);
            var complete = tempCompleteAction;
            if (complete is not null)
            {
                OnReset();
            }
            else
            {
                // A batch nobody waits for keeps its entries for the next request, but lets go of its panel so
                // that the back key is no longer taken for it.
                loadedFlag.Clear();
                RewardArea?.OnReset();
                currentRewardPanel = null;
                currentRewardArea = null;
            }
            complete?.Run(copy);
        }

        void FlyIcons()
        {
            if (Overtaken()) return;
            if (area is null) Finish();
            else area.ShowGetRewardAnim(Finish);
        }

        if (panel is null)
        {
            FlyIcons();
            return;
        }
        panel.ClearOnClickEvent();
        panel.OnHide(false, FlyIcons);
    }

    /// <summary>Drops what is queued and the batch on screen; the saved grants stay. The panels stay cached.</summary>
    public void OnReset()
    {
        DropBatches(release: false);
        onRewardPanelStartShow = null;
        autoGetRewardDelayTime = DefaultAutoGetRewardDelay;
        foreach (var panel in rewardPanelDic.Values) panel.OnReset();
    }

    /// <summary>Lets go of everything on entering a game: the batches, the panels and the icons' pools.</summary>
    public void OnRelease()
    {
        DropBatches(release: true);
        tempCompleteAction = null;
        foreach (var panel in rewardPanelDic.Values)
        {
            panel.OnRelease();
            GameManager.Resource.ReleaseInstance(panel.Node);
        }
        rewardPanelDic.Clear();
        if (rewardArea is not null)
        {
            foreach (var icon in rewardArea.Node.GetComponentsInChildren<FlyReward>(includeInactive: true))
            {
                if (icon.Node.IsDestroyed) continue;
                GameManager.Resource.ReleaseInstance(icon.Node);
                if (!icon.Node.IsDestroyed) icon.Node.Destroy();
            }
        }
        var pools = GameManager.ObjectPool;
        pools.DestroyObjectPool(FlyRewardNames.Default);
        pools.DestroyObjectPool(FlyRewardNames.Coin);
        pools.DestroyObjectPool(FlyRewardNames.Life);
    }

    /// <summary>
    /// Forgets what is queued, the batch on screen and the loads under way, so that nothing of theirs runs later;
    /// the area in use is reset, or released with everything.
    /// </summary>
    void DropBatches(bool release)
    {
        generation++;
        startShowLoading = false;
        collectingArea = null;
        needGetRewardsDic.Clear();
        gettingRewardDic.Clear();
        loadedFlag.Clear();
        loadWaiters.Clear();
        if (release) RewardArea?.OnRelease();
        else RewardArea?.OnReset();
        currentRewardPanel = null;
        currentRewardArea = null;
        onStartGetReward = null;
        onGetRewardComplete = null;
    }

    /// <summary>Adds an icon of the caller's to the area in use.</summary>
    public void AddRewardFlyObject(FlyReward flyReward) => RewardArea?.AddRewardFlyObject(flyReward);

    public bool IsRewardAreaIsEmpty() => RewardArea is not { } area || area.CachedTransform.Children.Count == 0;

    public bool GetRewardPanel(RewardPanelType panelType, out RewardPanel? panel)
        => rewardPanelDic.TryGetValue(panelType, out panel);

    /// <summary>
    /// Makes the panel of a type once and keeps it. A panel already made, or being made, is not made again: a
    /// request while it loads is answered when it is done. A panel that cannot be made is logged and answered
    /// with none, so that its batch still shows.
    /// </summary>
    public void CreateRewardPanel(RewardPanelType panelType, Action<RewardPanel?>? onComplete)
    {
        var name = panelType.ToString();
        if (rewardPanelDic.ContainsKey(panelType) || loadedFlag.GetValueOrDefault(name)) return;
        if (loadWaiters.TryGetValue(name, out var waiting))
        {
            if (onComplete is not null) waiting.Add(onComplete);
            return;
        }
        var waiters = new List<Action<RewardPanel?>>();
        if (onComplete is not null) waiters.Add(onComplete);
        loadWaiters[name] = waiters;
        loadedFlag[name] = false;
        var batch = generation;

        void Answer(RewardPanel? panel)
        {
            if (batch != generation) return;
            loadWaiters.Remove(name);
            foreach (var waiter in waiters) waiter(panel);
        }

        GameManager.Resource.InstantiateAsync(name, Vector2.Zero, 0, cachedTransform, instance =>
        {
            if (batch != generation || instance.GetComponent<RewardPanel>() is not { } panel)
            {
                GameManager.Resource.ReleaseInstance(instance);
                if (batch == generation) Failed();
                return;
            }
            instance.Position = Vector2.Zero;
            panel.OnHide(true, null);
            rewardPanelDic[panelType] = panel;
            loadedFlag[name] = true;
            Answer(panel);
        }, (status, _) => Failed(status));

        // A load given up because a game is starting is no fault; the batch goes with the reset that follows.
        void Failed(LoadResourceStatus status = LoadResourceStatus.AssetError)
        {
            if (batch != generation) return;
            if (status != LoadResourceStatus.DependencyError) Log.Error("load {0} fail", name);
            loadedFlag.Remove(name);
            Answer(null);
        }
    }

    /// <summary>Shows the area in use and collects at once.</summary>
    public void ShowLife()
    {
        RewardArea?.OnShow(null);
        ShowGetRewardAnim();
    }
}
