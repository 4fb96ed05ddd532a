using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Rewards.Shop;

/// <summary>
/// The shop: one row per package of the shop table that may still be taken, in the packages' order, each on the
/// template its package names. It opens on the first placement's packages with a "more" row at the end, which lists
/// the second placement's too. Rows are pooled per template and made only when none of that template is idle.
/// </summary>
public sealed partial class ShopMenuManager : PopupMenuForm
{
    /// <summary>Seconds between the starts of two rows' slides.</summary>
    const float RowStagger = 0.04f;

    /// <summary>Seconds the list's layout keeps running after a listing.</summary>
    const float LayoutSeconds = 0.5f;

    /// <summary>How far right of its place the more button waits before it slides in.</summary>
    const float MoreButtonOffset = 800;

    public Node? topPanel;
    public DelayButton? closeButton;
    public DelayButton? moreButton;
    public ScrollView? scrollRect;
    public Stack? layoutGroup;
    public SizeFit? contentSizeFitter;
    public Node? packageBarsRoot;
    public Node? shopBarPoolRoot;
    public ShopWatchAdGotCoin? shopAdsBar;

    readonly List<ShopBar> _shopBars = [];
    readonly LinkedList<ShopBar> _shopBarPool = new();
    readonly List<AssetHandle> _asyncOperationHandles = [];
    bool isInitComplete;
    bool _isReset;
    bool _isUnfold;

    /// <summary>The rows listed now, in list order.</summary>
    public IReadOnlyList<ShopBar> ShopBars => _shopBars;

    /// <summary>The more row, the more button's parent.</summary>
    Node? MoreRow => moreButton?.Node.Parent;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        base.OnInit(uiGroup, completeAction, userData);
        _isReset = false;
        _isUnfold = false;
        moreButton?.OnInit(OnMoreButtonClick);
        closeButton?.OnInit(OnClose);
        InitShopBars(GetShopPackagesData(1), 0, () =>
        {
            isInitComplete = true;
            if (UIType == UIFormType.PopupUI) RefreshShopBars();
        });
        closeButton?.Node.SetActive(UIType == UIFormType.PopupUI);
    }

    public override bool CheckInitComplete() => isInitComplete;

    /// <summary>
    /// The packages of placements 1 to <paramref name="type"/> that may still be taken in all and today, by their
    /// order; packages of equal order come in no fixed order.
    /// </summary>
    public List<ShopPackageData> GetShopPackagesData(int type)
    {
        var table = GameManager.DataTable.GetDataTable<DTShopPackageData>()?.Data;
        if (table is null) return [];
        var player = GameManager.PlayerData;
        var packages = new List<ShopPackageData>();
        foreach (var package in table.GetShopPackageDatas(type))
        {
            var id = package.ID;
            if (package.MaxBuyTimes != 0 && player.GetShopBuyCount(id) >= package.MaxBuyTimes) continue;
            if (package.DailyMaxBuyTimes != 0 && player.GetTodayShopBuyCount(id) >= package.DailyMaxBuyTimes) continue;
            packages.Add(package);
        }
        packages.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        return packages;
    }

    /// <summary>
    /// Makes the listed rows match the packages from <paramref name="index"/> on: a row of the right template is kept,
    /// any other goes to the pool, and a missing one comes from the pool or is made. A template that cannot be made
    /// is logged and its package left out of the list, so that the rest of the shop still opens.
    /// </summary>
    public void InitShopBars(List<ShopPackageData> packageDatas, int index, Action? callback)
    {
        while (true)
        {
            if (index >= packageDatas.Count)
            {
                for (var i = _shopBars.Count - 1; i >= index; i--)
                {
                    RecycleShopBar(_shopBars[i]);
                    _shopBars.RemoveAt(i);
                }
                callback?.Invoke();
                return;
            }
            var name = packageDatas[index].BarName;
            if (index < _shopBars.Count)
            {
                var listed = _shopBars[index];
                if (IsOfTemplate(listed, name))
                {
                    listed.OnReset();
                    index++;
                    continue;
                }
                RecycleShopBar(listed);
                _shopBars.RemoveAt(index);
            }
            if (GetShopBar(name) is { } idle)
            {
                PlaceShopBar(idle, index);
                index++;
                continue;
            }
            LoadShopBar(packageDatas, index, name, callback);
            return;
        }
    }

    void LoadShopBar(List<ShopPackageData> packageDatas, int index, string name, Action? callback)
    {
        var handle = GameManager.Resource.InstantiateAsync(name, packageBarsRoot, instance =>
        {
            if (isRelease)
            {
                GameManager.Resource.ReleaseInstance(instance);
                return;
            }
            var bar = instance.GetComponent<ShopBar>();
            if (bar is null)
            {
                GameManager.Resource.ReleaseInstance(instance);
                SkipPackage(packageDatas, index, name, callback);
                return;
            }
            if (_isReset)
            {
                RecycleShopBar(bar);
                return;
            }
            PlaceShopBar(bar, index);
            InitShopBars(packageDatas, index + 1, callback);
        }, (status, _) =>
        {
            // A row given up because a game is starting is no fault: the shop is put away with the screens.
            if (status == LoadResourceStatus.DependencyError) return;
            if (!isRelease && !_isReset) SkipPackage(packageDatas, index, name, callback);
            else Log.Error("load {0} asset fail", name);
        });
        _asyncOperationHandles.Add(handle);
    }

    /// <summary>A row that could not be made: logged, and its package dropped so that the list goes on.</summary>
    void SkipPackage(List<ShopPackageData> packageDatas, int index, string name, Action? callback)
    {
        Log.Error("load {0} asset fail", name);
        packageDatas.RemoveAt(index);
        InitShopBars(packageDatas, index, callback);
    }

    static bool IsOfTemplate(ShopBar bar, string name)
    {
        try
        {
            return bar.BarName == name;
        }
        catch (Exception error)
        {
            Log.Warning("The shop row could not be compared: {0}", error.Message);
            return false;
        }
    }

    void PlaceShopBar(ShopBar bar, int index)
    {
        if (packageBarsRoot is { } parent && bar.Node.Parent != parent) bar.Node.SetParent(parent, keepWorld: false);
        _shopBars.Insert(index, bar);
        bar.Node.SiblingIndex = index;
    }

    /// <summary>Fills the listed rows from their packages and slides them in one after another.</summary>
    public void ShowShopBars(List<ShopPackageData> packageDatas, bool isSimple)
    {
        if (layoutGroup is not null) layoutGroup.Enabled = true;
        if (contentSizeFitter is not null) contentSizeFitter.Enabled = true;
        var started = 0;
        for (var k = 0; k < packageDatas.Count && k < _shopBars.Count; k++)
        {
            if (packageDatas[k] is not { } package) continue;
            var bar = _shopBars[k];
            bar.OnInit(package);
            bar.OnShow(started * RowStagger, false);
            started++;
        }
        var delay = (started + 1) * RowStagger;
        if (isSimple && MoreRow is { } moreRow && moreButton?.Node is { } button)
        {
            moreRow.SetAsLastSibling();
            button.KillTweens();
            button.Position = button.Position with { X = button.Position.X + MoreButtonOffset };
            moreRow.SetActive(true);
            Tweens.Sequence(button)
                .AppendInterval(delay)
                .Append(button.MoveXTo(-50, 0.2f))
                .Append(button.MoveXTo(0, 0.2f));
        }
        Tweens.Wait(LayoutSeconds).SetTarget(this).OnComplete(CloseLayoutGroup);
    }

    /// <summary>Gives every listed row back and lists again, folded or not as the shop is now.</summary>
    public void RefreshShopBars()
    {
        RecycleListedBars();
        var unfolded = _isUnfold;
        var packages = GetShopPackagesData(unfolded ? 2 : 1);
        InitShopBars(packages, 0, () => ShowShopBars(packages, !unfolded));
    }

    /// <summary>Lists the second placement's packages as well, without the more row.</summary>
    public void OnMoreButtonClick()
    {
        MoreRow?.SetActive(false);
        _isUnfold = true;
        RefreshShopBars();
    }

    /// <summary>Takes the oldest idle row of a template out of the pool, or null when none is idle.</summary>
    public ShopBar? GetShopBar(string barName)
    {
        for (var node = _shopBarPool.First; node is not null; node = node.Next)
        {
            if (!IsOfTemplate(node.Value, barName)) continue;
            _shopBarPool.Remove(node);
            return node.Value;
        }
        return null;
    }

    /// <summary>Resets and hides a row and puts it at the back of the pool.</summary>
    public void RecycleShopBar(ShopBar? shopBar)
    {
        if (shopBar is null) return;
        shopBar.OnReset();
        shopBar.OnHide();
        if (shopBarPoolRoot is { } pool) shopBar.Node.SetParent(pool, keepWorld: false);
        _shopBarPool.AddLast(shopBar);
    }

    void RecycleListedBars()
    {
        foreach (var bar in _shopBars) RecycleShopBar(bar);
        _shopBars.Clear();
    }

    public void CloseLayoutGroup()
    {
        if (contentSizeFitter is null || layoutGroup is null) return;
        contentSizeFitter.Enabled = false;
        layoutGroup.Enabled = false;
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        topPanel?.SetActive(true);
        Node.SetActive(true);
        GameManager.Sound?.PlayUIOpenSound();
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnRefocus()
    {
        RefreshShopBars();
        base.OnRefocus();
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        Node.SetActive(false);
        OnReset();
        GameManager.Sound?.PlayUICloseSound();
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnReset()
    {
        _isUnfold = false;
        isInitComplete = false;
        _isReset = true;
        if (moreButton?.Node is { } button)
        {
            button.KillTweens();
            button.WorldPosition = button.WorldPosition with { X = 0 };
        }
        if (scrollRect is not null) scrollRect.VerticalPosition = 1;
        RecycleListedBars();
        base.OnReset();
    }

    public override void OnRelease()
    {
        _isReset = true;
        _isUnfold = false;
        foreach (var bar in _shopBars) bar.OnRelease();
        foreach (var bar in _shopBarPool) bar.OnRelease();
        _shopBars.Clear();
        _shopBarPool.Clear();
        foreach (var handle in _asyncOperationHandles)
            if (handle.IsValid()) GameManager.Resource.ReleaseInstance(handle);
        _asyncOperationHandles.Clear();
        base.OnRelease();
    }

    /// <summary>The close button: hides the shop.</summary>
    public override void OnClose()
    {
        GameManager.UI.HideUIForm(this);
        var coins = GameManager.PlayerData.CoinNum;
        if (coins is >= 800 and < 900) GameManager.Analytics.RecordMessageByEvent("ShopMenuClose_Coin_800_900");
        base.OnClose();
    }

    public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        if (uiGroupDepth == depthInUIGroup) Node.SetAsLastSibling();
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
    }
}
