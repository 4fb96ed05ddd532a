using System.Collections;
using System.Globalization;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.LevelMode.Scene;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Rewards;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;
using Quillmere.Game.UI.Widgets.Scroll;
using Quillmere.Game.UI.Widgets.Slots;

namespace Quillmere.Game.Leagues.TilePass;

/// <summary>
/// The full screen of the running season: the VIP badge, the bar of the tier in progress with its number, the list
/// of tiers with a marker at the last one reached, a button that claims everything claimable or, with nothing left
/// to claim, starts the next level, and the rules and close buttons. Tiers reached since the screen last showed
/// them are walked through when it opens; claims made in a tier rise as small tips. While an animation or a tip
/// runs the screen holds still: no button answers, the list does not scroll and no tooltip opens.
/// </summary>
public sealed partial class TilePassMainMenu : UIForm, IItemFlyReceiver, ICustomOnEscapeBtnClicked
{
    public const string ClaimAllTerm = "TilePass.ClaimAll";
    public const string PlayTerm = "Common.Play";
    public const string FreeClaimTerm = "TilePass.FreeClaim";
    public const string FreeLockTerm = "TilePass.FreeLock";
    public const string ReachSound = "SFX_goldenpass_missioncomplete";
    public const string HitSound = "SFX_itemget";

    /// <summary>Seconds the markers take to cross one tier, and the lines to fold and unfold.</summary>
    public const float TierSeconds = 0.5f, LineSeconds = 0.5f;

    public DelayButton? tipButton;
    public DelayButton? closeButton;
    public Node? VIP;
    public Node? superVIP;
    public Node? sliderTarget;
    public Particles? sliderEffect;
    public DelayButton? sliderButton;
    public SimpleSlider? slider;
    public Label? sliderIndex;
    public ScrollArea? scrollArea;
    public TextPromptBox? textPromptBox;
    public ItemPromptBox? itemPromptBox;
    public Node? currentLines;
    public Node? currentLineLeft, currentLineRight;
    public Node? airplane;
    public DelayButton? claimAllButton;
    public Particles? claimEffect;
    public Node? coinBar;
    public readonly List<ItemSlot> rewardGetTips = [];
    public int lastRecordIndex;
    public Node? clickObj;
    public bool startSliderAnim = true;

    bool coinBarReady;

    public DTTilePassData? TilePassData => GameManager.DataTable.GetDataTable<DTTilePassData>()?.Data;

    static TilePassModel Pass => TilePassModel.Instance;

    List<Data.Tables.TilePassData> Tiers => TilePassData?.CurrentTilePassDatas ?? [];

    int TargetOf(int position) => position >= 0 && position < Tiers.Count ? Tiers[position].TargetNum : 0;

    int ThresholdOf(int position) => TilePassData?.GetTotalTargetNum(position) ?? 0;

    IEnumerable<TilePassScrollColumn> Columns
        => scrollArea?.GetColumns(TilePassScrollColumn.TemplateName).OfType<TilePassScrollColumn>() ?? [];

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        Pass.RecordTilePassOpen();
        RewardManager.Instance?.RegisterItemFlyReceiver(this);
        base.OnInit(uiGroup, completeAction, userData);
        BindButtons();
        RefreshVIPState();
        if (scrollArea is { } area)
        {
            foreach (var row in Tiers) area.AddColumnLast(new TilePassScrollColumn(row, this), false);
            lastRecordIndex = Math.Max(Pass.CurrentIndex - 1, 0);
            area.currentIndex = lastRecordIndex;
            area.OnSpawnAction += _ => RefreshScrollArea();
            area.OnInit(area.Node.Parent ?? Node);
            var at = area.GetColumnLocalPosition(lastRecordIndex);
            if (currentLines is not null) currentLines.Position = new(currentLines.Position.X, at.Y);
            if (airplane is not null) airplane.Position = new(airplane.Position.X, at.Y);
        }
        sliderEffect?.Node.SetActive(false);
        claimEffect?.Node.SetActive(false);
        TilePassUtil.RecordTilePassShow();
    }

    void BindButtons()
    {
        tipButton?.OnInit(OnTipButtonClick);
        sliderButton?.OnInit(OnTipButtonClick);
        closeButton?.OnInit(OnClose);
    }

    /// <summary>The badge of the higher grade replaces the VIP badge while the player holds it.</summary>
    public void RefreshVIPState()
    {
        var super = Pass.IsSuperVIP;
        superVIP?.SetActive(super);
        VIP?.SetActive(!super);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        GameManager.Ads.HideBanner();
        base.OnShow(showSuccessAction, userData);
        coinBar?.SetActive(false);
        BindButtons();
        Node.KillTweens();
        Node.Scale = Vector2.One;
        Node.SetActive(true);
        OnResume();
        UpdateData();
        if (Pass.CurrentIndex == lastRecordIndex + 1)
        {
            RefreshClaimAll();
            scrollArea?.Refresh();
        }
        else this.StartRoutine(ShowRoyalPassProcessAnim(lastRecordIndex, Pass.CurrentIndex - 1));
    }

    /// <summary>
    /// Moves the marker on to the first tier not yet reached, once the tier it stands at is, and shows the tier in
    /// progress on the bar (the last tier, full, once every tier is reached).
    /// </summary>
    public void UpdateData()
    {
        var n = Tiers.Count;
        var total = Pass.TotalTargetNum;
        var c = Pass.CurrentIndex;
        if (c < n && total - ThresholdOf(c - 1) >= TargetOf(c))
        {
            var p = c;
            while (p < n && ThresholdOf(p) <= total) p++;
            Pass.CurrentIndex = p;
        }
        if (n == 0) return;
        var d = Pass.CurrentIndex < n ? Pass.CurrentIndex : n - 1;
        if (sliderIndex is { } number)
        {
            number.Text = d.ToString(CultureInfo.InvariantCulture);
            number.Node.SetActive(true);
        }
        if (slider is { } bar)
        {
            bar.OnReset();
            bar.TotalNum = TargetOf(d);
            bar.CurrentNum = Math.Min(total - ThresholdOf(d - 1), TargetOf(d));
            bar.sliderText?.Node.SetActive(true);
        }
    }

    /// <summary>The rewards that can be claimed now: free ones of the tiers reached, VIP ones on the VIP track.</summary>
    public int ClaimableCount()
    {
        var m = Math.Min(Pass.CurrentIndex, Tiers.Count);
        var s = 0;
        for (var i = 0; i < m; i++)
        {
            if (!Pass.CheckRewardGetStatus(TilePassModel.FreeKey(i))) s++;
            if (Pass.IsVIP && !Pass.CheckRewardGetStatus(TilePassModel.VIPKey(i))) s++;
        }
        return s;
    }

    /// <summary>The bottom button claims while something is claimable, and plays the next level otherwise.</summary>
    public void RefreshClaimAll()
    {
        if (claimAllButton is not { } button) return;
        var claiming = ClaimableCount() > 0;
        button.Node.GetComponentInChildren<LocalizedText>()?.SetTerm(claiming ? ClaimAllTerm : PlayTerm);
        button.OnInit(claiming ? OnClaimAllButtonClick : OnPlayButtonClick);
    }

    /// <summary>Starts the next level; without a life the lives popup opens instead.</summary>
    void OnPlayButtonClick()
    {
        if (LocalData.TotalLifeNum <= 0)
        {
            GameManager.UI.ShowUIForm<AddLifeForm>();
            return;
        }
        LevelAnalytics.Record("event_1");
        ProcedureUtil.ProcedureMapToLevelGame();
    }

    /// <summary>
    /// Claims every claimable reward on one panel: each is written to the player and its claim marked as it is
    /// queued. The coin counter stands beside the panel when coins are among them.
    /// </summary>
    public void OnClaimAllButtonClick()
    {
        var m = Math.Min(Pass.CurrentIndex, Tiers.Count);
        var rewards = RewardManager.Instance;
        var coins = false;
        for (var i = 0; i < m; i++)
        {
            var row = Tiers[i];
            coins |= Queue(rewards, TilePassModel.FreeKey(i), row.FreeRewardList, row.FreeRewardNumList);
            if (Pass.IsVIP) coins |= Queue(rewards, TilePassModel.VIPKey(i), row.VIPRewardList, row.VIPRewardNumList);
        }
        rewards?.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, false, _ => coinBar?.SetActive(false),
            null, () =>
            {
                if (coins) ShowCoinBar();
            });
        foreach (var column in Columns) column.RefreshRewardStatus();
        RefreshClaimAll();
    }

    static bool Queue(RewardManager? rewards, string key, List<TotalItemData> items, List<int> counts)
    {
        if (Pass.CheckRewardGetStatus(key)) return false;
        var coins = false;
        for (var k = 0; k < items.Count && k < counts.Count; k++)
        {
            if (rewards is not null) rewards.AddNeedGetReward(items[k], counts[k], true);
            else RewardManager.SaveRewardData(items[k], counts[k], true);
            coins |= items[k].TotalItemType == TotalItemType.Coin;
        }
        Pass.AddRewardGetStatus(key);
        return coins;
    }

    void ShowCoinBar()
    {
        if (coinBar is not { } bar) return;
        bar.SetActive(true);
        if (coinBarReady) return;
        coinBarReady = true;
        bar.GetComponent<CoinBarManager>()?.OnInit(null, null, null);
    }

    /// <summary>Opens the season's rules.</summary>
    public void OnTipButtonClick() => GameManager.UI.ShowUIForm<TilePassRules>();

    /// <summary>
    /// A tip that rises from a claimed reward and fades; the screen holds still until it has gone. A tip that
    /// cannot be made lets the screen go on at once.
    /// </summary>
    public void ShowRewardGetTip(TotalItemData item, int count, Vector2 startPos, float delay)
    {
        OnPause();
        var resource = GameManager.Resource;
        var handle = default(AssetHandle);
        handle = resource.InstantiateAsync(TilePassRewardSlot.TipTemplateName, Node, instance =>
        {
            if (isRelease || instance.GetComponent<ItemSlot>() is not { } slot)
            {
                resource.ReleaseInstance(instance);
                if (!isRelease) OnResume();
                return;
            }
            rewardGetTips.Add(slot);
            slot.OnInit(item, count);
            instance.Alpha = 1;
            instance.Scale = Vector2.Zero;
            instance.SetActive(true);
            instance.WorldPosition = startPos;
            var rise = instance.Position.Y + Units.OnScreen(TipRise);
            Tweens.Sequence(instance)
                .AppendInterval(delay)
                .Append(instance.ScaleTo(1, 0.2f))
                .Insert(delay, instance.MoveYTo(rise, 1).SetEase(Ease.InSine))
                .Insert(delay + 0.6f, instance.FadeTo(0, 0.4f))
                .OnComplete(() =>
                {
                    rewardGetTips.Remove(slot);
                    slot.OnRelease();
                    resource.ReleaseInstance(instance);
                    if (!instance.IsDestroyed) instance.Destroy();
                    OnResume();
                });
        }, (_, _) =>
        {
            if (!isRelease) OnResume();
        });
        recordAssetHandles.Add(handle);
    }

    /// <summary>How far a reward tip rises, in world units.</summary>
    const float TipRise = 0.22f;

    /// <summary>Stacks the spawned tiers so that a lower tier is drawn over the ones after it.</summary>
    public void RefreshScrollArea()
    {
        var columns = Columns.Where(c => c.instance is not null).OrderBy(c => c.index).ToList();
        foreach (var column in columns) column.instance!.SetAsFirstSibling();
    }

    /// <summary>
    /// Walks the markers from the tier last shown to the last tier reached: the lines fold, the plane flies and the
    /// list follows while each newly reached tier fills in turn, then their claims light up.
    /// </summary>
    public IEnumerator ShowRoyalPassProcessAnim(int oldIndex, int newIndex)
    {
        OnPause();
        scrollArea?.CenterTheTargetColumn(oldIndex, 0, Ease.OutQuad);
        yield return null;
        var at = scrollArea?.GetColumnLocalPosition(newIndex) ?? Vector3.Zero;
        currentLineLeft?.ScaleTo(new Vector2(0, 1), LineSeconds);
        if (currentLineRight is { } right)
        {
            right.ScaleTo(new Vector2(0, 1), LineSeconds).OnComplete(() =>
            {
                if (currentLines is { } lines) lines.Position = new(lines.Position.X, at.Y);
            });
        }
        else if (currentLines is { } lines) lines.Position = new(lines.Position.X, at.Y);
        yield return Wait.Seconds(LineSeconds);

        var travel = Math.Max(newIndex - oldIndex, 0) * TierSeconds;
        if (airplane is { } plane) plane.MoveTo(new(plane.Position.X, at.Y), travel).SetEase(Ease.Linear);
        scrollArea?.CenterTheTargetColumn(newIndex, travel, Ease.Linear);

        var columns = Columns.ToList();
        for (var i = 0; i < columns.Count; i++)
        {
            var seconds = columns[i].Refresh();
            if (seconds > 0 && i < columns.Count - 1) yield return Wait.Seconds(seconds);
        }

        GameManager.Sound?.PlayAudio(ReachSound);
        foreach (var column in Columns) column.RefreshRewardStatus();
        RefreshClaimAll();
        currentLineLeft?.ScaleTo(Vector2.One, LineSeconds);
        currentLineRight?.ScaleTo(Vector2.One, LineSeconds);
        yield return Wait.Seconds(LineSeconds);
        lastRecordIndex = Pass.CurrentIndex - 1;
        OnResume();
    }

    public override void OnPause()
    {
        base.OnPause();
        SetInteractive(false);
    }

    public override void OnResume()
    {
        base.OnResume();
        SetInteractive(true);
    }

    void SetInteractive(bool on)
    {
        foreach (var button in Node.GetComponentsInChildren<Button>(includeInactive: true)) button.Interactable = on;
        if (scrollArea?.scrollRect is { } scroll) scroll.Vertical = on;
        foreach (PromptBox? box in new PromptBox?[] { textPromptBox, itemPromptBox })
        {
            if (box is null) continue;
            if (!on) box.HidePromptBox();
            box.forbidShow = !on;
        }
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        scrollArea?.OnUpdate(elapseSeconds, realElapseSeconds);
        if (scrollArea?.scrollRect is { VerticalPosition: > 1 } scroll) scroll.VerticalPosition = 1;
        if (Runtime.Input.PointerDown && !DetectUIObject())
        {
            textPromptBox?.HidePromptBox();
            itemPromptBox?.HidePromptBox();
        }
    }

    /// <summary>Whether the pointer is on the button whose tooltip is open.</summary>
    public bool DetectUIObject()
    {
        if (clickObj is not { IsDestroyed: false } target) return false;
        var hit = Runtime.Renderer.HitTest(Runtime.Input.PointerPosition)?.Node;
        for (var node = hit; node is not null; node = node.Parent)
            if (node == target) return true;
        return false;
    }

    /// <summary>The back key closes the screen as its close button does.</summary>
    public void OnEscapeBtnClicked()
    {
        if (isAvailable) OnClose();
    }

    /// <summary>Closes the screen; the map's button counts what is left to claim again.</summary>
    public override void OnClose()
    {
        base.OnClose();
        GameManager.UI.GetUIForm<MapTopPanelManager>()?.tilePassEntrance?.RefreshRewardGetWarning();
        if (isAvailable) GameManager.UI.HideUIForm(this);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        GameManager.Ads.ShowBanner();
        base.OnHide(hideSuccessAction, userData);
        Node.SetActive(false);
        OnReset();
        textPromptBox?.HidePromptBox();
        itemPromptBox?.HidePromptBox();
        GameManager.Process.EndProcess(ProcessType.ShowTilePassStartMenu);
        GameManager.Process.EndProcess(ProcessType.ShowTilePassEndProcess);
    }

    public override void OnReset()
    {
        this.StopRoutines();
        AbandonGuide();
        base.OnReset();
        foreach (var button in new[] { tipButton, closeButton, sliderButton, claimAllButton }) button?.OnReset();
        slider?.OnReset();
        scrollArea?.OnReset();
        currentLineLeft?.KillTweens();
        currentLineRight?.KillTweens();
        airplane?.KillTweens();
        if (currentLineLeft is not null) currentLineLeft.Scale = Vector2.One;
        if (currentLineRight is not null) currentLineRight.Scale = Vector2.One;
        OnResume();
        clickObj = null;
    }

    public override void OnRelease()
    {
        // The guide's overlay is one of the instances the base gives back: nothing may stay lifted onto it.
        AbandonGuide();
        base.OnRelease();
        guideMenu = null;
        Pass.RecordLastUnClaimedRewardNum();
        OnReset();
        foreach (var tip in rewardGetTips)
        {
            tip.Node.KillTweens();
            tip.OnRelease();
            GameManager.Resource.ReleaseInstance(tip.Node);
            if (!tip.Node.IsDestroyed) tip.Node.Destroy();
        }
        rewardGetTips.Clear();
        scrollArea?.OnRelease();
        itemPromptBox?.OnRelease();
        if (coinBarReady) coinBar?.GetComponent<CoinBarManager>()?.OnRelease();
        coinBarReady = false;
        GameManager.ObjectPool.DestroyObjectPool(TilePassScrollColumn.PoolName);
        RewardManager.Instance?.UnregisterItemFlyReceiver(this);
    }

    public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        if (uiGroupDepth == depthInUIGroup) Node.SetAsLastSibling();
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
    }
}
