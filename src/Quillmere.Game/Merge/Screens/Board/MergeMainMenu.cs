using Quillmere.Engine.Motion.Clips;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.ObjectPool;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Merge.Board;
using Quillmere.Game.Merge.Events;
using Quillmere.Game.Merge.Screens.Guide;
using Quillmere.Game.Rewards;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Merge.Screens.Board;

/// <summary>
/// The merge event's screen: the 5 × 5 board, the strip of the main chain's stages, the energy-box button that
/// makes new items, storage, the offer ladder's and the final prize's buttons, the way to more boxes, help and close,
/// the event's countdown and the wait until the next bubble ad. It builds the board from the saved layout each
/// time it opens and takes it down when it closes, and it owns the boxes that float over the board.
/// </summary>
public sealed partial class MergeMainMenu : UIForm, IItemFlyReceiver, ICustomOnEscapeBtnClicked
{
    public const int BoardSize = 5;
    public const int FirstPropId = 10101;
    public const string EffectPool = "PropEffectPool";
    public const string MergeEffect = "PropMergeEffect";
    public const string ItemGetSound = "SFX_itemget";
    public const string Music = "SFX_Merge_Bgm";
    public const float MusicVolume = 0.556f;

    public MergeBoard? m_MergeBoard;
    public ProgressBoard? m_ProgressBoard;
    public NewPropMergedBoard? m_NewPropMergedBoard;
    public SelectedBox? m_SelectedBox;
    public DelayButton? m_SupplyButton;
    public DelayButton? m_CloseButton;
    public DelayButton? m_TipButton;
    public DelayButton? m_StorageButton;
    public DelayButton? m_SaleButton;
    public DelayButton? m_FinalRewardButton;
    public DelayButton? m_GetMoreButton;
    public Label? m_SupplyNumText;
    public Label? m_StorageNumText;
    public ChestPromptBox? m_ChestPromptBox;
    public ChestPromptBox? m_FinalChestPromptBox;
    public BubbleOperationBox? m_BubbleOperationBox;
    public ClipPlayer? m_Finger;
    public Node? m_EffectRoot;
    public ClockBar? m_Timer;
    public MergeGuideMenu? m_GuideMenu;
    public Particles? m_BtnGetRewardEffect;
    public CountdownTimer? m_AdsTimer;
    public Node? m_SupplyButtonDisplayEffect;
    public Square[,]? m_SquareMap;
    public int m_SpawnPropCount;
    public List<int>? m_StorePropIds;
    public bool m_IsUseSupply;
    public PropLogic? m_SelectedChestProp;

    /// <summary>The number of stored items; 0 while the stored list is not loaded.</summary>
    public int StorePropCount => m_StorePropIds?.Count ?? 0;

    /// <summary>
    /// The order the popup group draws at while the board shows: above the board's items, its bubbles and the
    /// tutorial's overlay and lifted item, so a popup or toast opened over the board is seen and takes the touch.
    /// </summary>
    public const int PopupGroupOrder = MergeGuideMenu.OverlayOrder + 1;
    public const string PopupGroupName = "PopupUI";

    // The popup group and what draws after it, lifted while the board shows, to be put back when it goes.
    readonly List<Node> m_LiftedLayers = [];

    protected override void OnEnabled()
    {
        base.OnEnabled();
        RestoreLayers();
        if (GameManager.UI.GetUIGroup(PopupGroupName)?.Node is not { } group) return;
        // Everything drawn after the popup group (the guides, the general group with its toasts, the reward
        // panels) keeps drawing over the popups, so it is lifted with them; a layer with its own order keeps it.
        var from = group.SiblingIndex;
        for (var node = group; node.Parent is { } parent; from = parent.SiblingIndex + 1, node = parent)
        {
            var siblings = parent.Children;
            for (var i = from; i < siblings.Count; i++)
            {
                if (siblings[i].SortingOrder is not null) continue;
                siblings[i].SortingOrder = PopupGroupOrder;
                m_LiftedLayers.Add(siblings[i]);
            }
        }
    }

    protected override void OnDisabled()
    {
        RestoreLayers();
        base.OnDisabled();
    }

    void RestoreLayers()
    {
        foreach (var node in m_LiftedLayers)
            if (node.SortingOrder == PopupGroupOrder) node.SortingOrder = null;
        m_LiftedLayers.Clear();
    }

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        base.OnInit(uiGroup, completeAction, userData);
        var events = GameManager.Event;
        events.Subscribe(SelectedPropChangeEventArgs.EventId, OnSelectedPropChange);
        events.Subscribe(MaxStageUpgradeEventArgs.EventId, OnMaxStageUpgrade);
        events.Subscribe(RefreshMergeEnergyBoxEventArgs.EventId, OnRefreshMergeEnergyBox);
        events.Subscribe(RewardAdEarnedRewardEventArgs.EventId, OnRewardAdEarned);
        events.Subscribe(MergeOfferCompleteEventArgs.EventId, OnMergeOfferComplete);
        RewardManager.Instance?.RegisterItemFlyReceiver(this);

        if (MergeManager.Merge is { IsInitialized: false } merge && m_MergeBoard is { } board)
        {
            m_SquareMap = new Square[BoardSize, BoardSize];
            for (var i = 0; i < board.m_Squares.Count && i < BoardSize * BoardSize; i++)
            {
                var square = board.m_Squares[i];
                square.Initialize();
                m_SquareMap[i / BoardSize, i % BoardSize] = square;
            }
            merge.Initialize(m_SquareMap);
            LoadPropDistributedMap();
        }

        m_SupplyButton?.OnInit(OnSupplyButtonClick);
        m_CloseButton?.OnInit(OnCloseButtonClick);
        m_TipButton?.OnInit(OnTipButtonClick);
        m_StorageButton?.OnInit(WithdrawProp);
        m_SaleButton?.OnInit(OnSaleButtonClick);
        m_FinalRewardButton?.OnInit(OnFinalRewardButtonClick);
        m_GetMoreButton?.OnInit(OnGetMoreButtonClick);
        // A spawn that never came back, on the last visit or now, must not leave the generator dead.
        if (m_SupplyButton is not null) m_SupplyButton.Interactable = true;

        m_ProgressBoard?.RefreshProgress(true);
        RefreshSupply(false, false);
        RefreshStorage();
        m_IsUseSupply = false;
        m_SupplyButtonDisplayEffect?.SetActive(false);

        StartEventCountdown();
        StartAdsCountdown();
        RefreshSale();
        m_GuideMenu?.Initialize();
        PreloadEffects();
    }

    void StartEventCountdown()
    {
        if (m_Timer is not { } timer) return;
        var now = Clock.Now;
        if (now > MergeConfig.StartTime && now < MergeConfig.EndTime && LocalData.PlayerPassLevel >= MergeConfig.unlockLevel)
        {
            timer.OnReset();
            timer.CountdownOver -= OnEventCountdownOver;
            timer.CountdownOver += OnEventCountdownOver;
            timer.StartCountdown(MergeConfig.EndTime);
        }
        else timer.SetFinishState();
    }

    void OnEventCountdownOver(object? sender, CountdownOverEventArgs e) => m_Timer?.SetFinishState();

    void StartAdsCountdown()
    {
        if (MergeManager.PlayerData?.GetBubbleBreakNextAdsReadyTime() is { } readyAt && readyAt > Clock.Now)
            RestartAdsTimer(readyAt);
    }

    void RestartAdsTimer(DateTime readyAt)
    {
        if (m_AdsTimer is not { } timer) return;
        timer.OnReset();
        timer.CountdownOver -= OnBubbleAdsReady;
        timer.CountdownOver += OnBubbleAdsReady;
        timer.StartCountdown(readyAt);
    }

    /// <summary>A bubble ad may be watched again: whatever shows the offer looks again.</summary>
    void OnBubbleAdsReady(object? sender, CountdownOverEventArgs e)
        => GameManager.Event.Fire(this, RefreshMergeEnergyBoxEventArgs.Create());

    /// <summary>The merge burst's pool, made once per opening with a few bursts ready so the first merges do not wait.</summary>
    void PreloadEffects()
    {
        var pools = GameManager.ObjectPool;
        if (pools.HasObjectPool(EffectPool)) return;
        pools.CreateObjectPool<EffectObject>(EffectPool, float.PositiveInfinity, 50, float.PositiveInfinity);
        // Waiting in the pool, a burst is out of sight until an item takes it.
        pools.PreloadObjectPool<EffectObject>(EffectPool, MergeEffect, Node, 3, effect => effect.SetActive(false));
    }

    public override bool CheckInitComplete() => m_SpawnPropCount <= 0;

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        if (userData is null) KitMotion.Bounce(Node);
        GameManager.Sound?.PlayMusic(Music, MusicVolume);
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        GameManager.Process.EndProcess(ProcessType.ShowMergeStartProcess);
        GameManager.Sound?.PlayMusic(GameManager.PlayerData.BGMusicName);
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnReset()
    {
        var events = GameManager.Event;
        events.Unsubscribe(SelectedPropChangeEventArgs.EventId, OnSelectedPropChange);
        events.Unsubscribe(MaxStageUpgradeEventArgs.EventId, OnMaxStageUpgrade);
        events.Unsubscribe(RefreshMergeEnergyBoxEventArgs.EventId, OnRefreshMergeEnergyBox);
        events.Unsubscribe(RewardAdEarnedRewardEventArgs.EventId, OnRewardAdEarned);
        events.Unsubscribe(MergeOfferCompleteEventArgs.EventId, OnMergeOfferComplete);
        RewardManager.Instance?.UnregisterItemFlyReceiver(this);
        if (MergeManager.Merge is { } merge) merge.SelectedProp = null;
        m_SelectedBox?.Hide();
        m_StorePropIds = null;
        m_Timer?.OnReset();
        m_GuideMenu?.OnSkipButtonClick();
        m_AdsTimer?.OnReset();
        base.OnReset();
    }

    public override void OnRelease()
    {
        OnReset();
        m_SquareMap = null;
        MergeManager.Merge?.Release();
        GameManager.ObjectPool.DestroyObjectPool(EffectPool);
        base.OnRelease();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        m_Timer?.OnUpdate(elapseSeconds, realElapseSeconds);
        m_AdsTimer?.OnUpdate(elapseSeconds, realElapseSeconds);
        if (!Runtime.Input.PointerDown) return;
        var at = Runtime.Input.PointerPosition;
        var hit = Runtime.Renderer.HitTest(at)?.Node;
        // The items stand over the squares; the square under the pointer is the one they stand on.
        var square = hit is null ? null : Runtime.Renderer.HitTest(at, static g => g.Node.GetComponent<Square>() is not null)
            ?.Node.GetComponent<Square>();
        CloseFloatingBoxes(hit, square);
    }

    /// <summary>
    /// A new touch closes the boxes over the board, except the bubble box when the touch is on it; a touch on the
    /// square of the chest whose contents show keeps that chest chosen, so that its second tap opens it.
    /// </summary>
    void CloseFloatingBoxes(Node? hit, Square? square)
    {
        if (hit is not null && IsBubbleBox(hit))
        {
            HideChestRewardTipBox(true);
        }
        else if (square is not null)
        {
            m_ChestPromptBox?.Hide();
            var selected = MergeManager.Merge?.SelectedProp;
            if (selected is null || square.FilledProp != selected) m_SelectedChestProp = null;
            HideBubbleOperationBox();
        }
        else
        {
            HideChestRewardTipBox(true);
            HideBubbleOperationBox();
        }
        HideFinalChestRewardTipBox();
    }

    /// <summary>Whether the touch landed on the bubble box: on its collider or on a button over it.</summary>
    static bool IsBubbleBox(Node hit)
    {
        for (var node = hit; node is not null; node = node.Parent)
            if (node.Name == BubbleOperationBoxName) return true;
        return hit.GetComponentInParent<BubbleOperationBox>() is not null;
    }

    void OnSelectedPropChange(object? sender, GameEventArgs e)
    {
        var selected = MergeManager.Merge?.SelectedProp;
        if (selected is null || selected.MergeRouteId != ChestRouteId) HideChestRewardTipBox(true);
        // The news of a selection comes a frame later: a quick tap may already have opened the box for this item.
        if (m_BubbleOperationBox?.Prop != selected) HideBubbleOperationBox();
        HideFingerAnim();
    }

    void OnRefreshMergeEnergyBox(object? sender, GameEventArgs e) => RefreshSupply(true, true);

    void OnMergeOfferComplete(object? sender, GameEventArgs e) => RefreshSale();

    void OnRewardAdEarned(object? sender, GameEventArgs e)
    {
        if (e is RewardAdEarnedRewardEventArgs { EarnedReward: true, UserData: string placement }
            && placement == BubbleOperationBox.AdPlacement)
            PopSelectedBubble();
    }

    /// <summary>
    /// The back key first closes the new-item popup, as a tap on its background would once that takes taps.
    /// Otherwise it closes the board as its close button does, so the arrival that opened it ends, and like a
    /// touch on that button it first puts away the boxes and the finger over the board.
    /// </summary>
    public void OnEscapeBtnClicked()
    {
        if (!isAvailable) return;
        if (m_NewPropMergedBoard is { Node.ActiveSelf: true } popup)
        {
            if (popup.m_BgButton is not { Interactable: false }) popup.Hide();
            return;
        }
        CloseFloatingBoxes(null, null);
        HideFingerAnim();
        OnCloseButtonClick();
    }

    // The board's screen is where flown items other than coins and stars land while it is open.
    public ReceiverType ReceiverType => ReceiverType.Common;

    public Node GetReceiverSceneObject() => m_SupplyButton?.Node ?? Node;

    public Vector2 GetItemTargetPos(TotalItemData item) => (m_SupplyButton?.Node ?? Node).WorldPosition;

    public void OnFlyHit(TotalItemData item) { }

    public void OnFlyEnd(TotalItemData item)
    {
        if (m_SupplyButton is not { } supply) return;
        GameManager.Sound?.PlayAudio(ItemGetSound);
        var body = supply.Node;
        body.KillTweens();
        body.PunchScale(new(-0.1f, -0.1f), 0.1f, 1, 1).OnComplete(() => body.Scale = Vector2.One);
        m_BtnGetRewardEffect?.Play();
    }
}
