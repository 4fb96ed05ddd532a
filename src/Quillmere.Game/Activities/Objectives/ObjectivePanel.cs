/*
 * Runs the objective panel from opening to release. OnInit picks the starting tab, fills its list
 * and then wires the toggles; after that OnTab refreshes the service's objectives and rebuilds the
 * view on each switch. The service owns the id lists, which are sorted here with Compare and
 * passed to the scroll views through Items. Rows call back for sprites, entry-animation state,
 * folding and the shared coin bar and portrait, whose show and hide calls are counted and must be
 * paired. OnHide drops the per-showing state, OnRelease undoes the event subscription, and
 * OnDestroyed gives back the loaded sprites.
 */
using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Decoration.Lists;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Map.Widgets;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Objectives;

/// <summary>
/// The objectives on two tabs, today's and the all-time chain. Rows slide in one after another, completed ones come
/// first, and a claimed row pays at once and folds away. A warning icon on each tab shows what can be claimed.
/// </summary>
public sealed partial class ObjectivePanel : CenterForm
{
    /// <summary>The data node that keeps the shown tab: 0 daily, 1 all-time.</summary>
    public const string CurToggleIndexKey = "CurToggleIndex";

    public DelayButton? m_CloseButton;
    public LoopScrollView? m_DailyScrollView;
    public LoopScrollView? m_AllTimeScrollViews;
    public CoinBarManager? m_CoinBar;
    public HeadPortrait? m_HeadPortrait;
    public Toggle[] m_AllToggles = [];
    public LoopScrollView[] m_Scrollbars = [];
    public Node[] m_WarningIcons = [];

    /// <summary>
    /// Mirrors the data node behind CurToggleIndex. Code in this class reads the field while the
    /// static members read the node, so a tab change has to write both.
    /// </summary>
    int m_CurToggleIndex;
    /// <summary>
    /// Ids of the pending delayed hides; 0 means none is pending.
    /// </summary>
    int m_HideCoinBarEventId, m_HideHeadPortraitEventId;
    /// <summary>
    /// Holds loaded sprites across hides and reopenings; OnDestroyed releases the ones that aren't
    /// null.
    /// </summary>
    readonly Dictionary<string, Sprite?> m_SpriteDic = new(StringComparer.Ordinal);
    /// <summary>
    /// Show calls not yet matched by a hide. The widget starts to go away only when its count gets
    /// back to zero.
    /// </summary>
    int m_ShowCoinBarCount, m_ShowHeadPortraitCount;
    /// <summary>
    /// SeenIds hands these lists out directly, so what a caller adds stays until the tab is
    /// switched to again or the panel hides.
    /// </summary>
    readonly List<int> m_AllTimeIdList = [], m_DailyIdList = [];
    int m_AllTimeAnimCompleteNum, m_DailyAnimCompleteNum;
    readonly ToggleBindings tabBindings = new();
    Framework.Event.EventHandler<GameEventArgs>? commonHandler;

    /// <summary>The tab the rows and the order read: the data node, 0 while it is absent.</summary>
    public static int CurToggleIndex => GameManager.DataNode.GetData(CurToggleIndexKey, 0);

    public int ShownTab => m_CurToggleIndex;

    static ObjectiveComponent? Objective => GameManager.Objective;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        // The delegate is kept in a field so that OnRelease unsubscribes the same instance that
        // was subscribed here.
        commonHandler ??= CommonHandle;
        GameManager.Event.Subscribe(CommonEventArgs.EventId, commonHandler);
        // Must come before SetToggleBtns, which reads the chosen index both to fill the list and
        // to light the toggle.
        SetCurBtnIndex();
        if (m_CloseButton is not null) EngineUtility.SetBtnEvent(m_CloseButton, () => GameManager.UI.HideUIForm(this));
        SetToggleBtns();
        base.OnInit(uiGroup, completeAction, userData);
        RefreshWarningIcon();
    }

    /// <summary>Daily unless nothing there can be claimed and the all-time tab has a claim, or only it has rows.</summary>
    void SetCurBtnIndex()
    {
        if (Objective is not { } objective) return;
        objective.CurDailyObjectiveIds.Sort((a, b) => Compare(a, b, false));
        var dailyDone = AnyCompleted(objective.CurDailyObjectiveIds, false);
        var allTimeDone = AnyCompleted(objective.CurAllTimeObjectiveIds, true);
        var onlyAllTime = objective.CurDailyObjectiveIds.Count == 0 && objective.CurAllTimeObjectiveIds.Count > 0;
        // With unfinished daily rows and one all-time claim this picks 1; with claims on both
        // tabs, or on neither while daily rows exist, it picks 0. The daily case sets only the
        // field, since the data node reads 0 while absent and OnRelease puts it back to 0.
        if (!dailyDone && (allTimeDone || onlyAllTime))
        {
            m_CurToggleIndex = 1;
            GameManager.DataNode.SetData(CurToggleIndexKey, 1);
        }
        else m_CurToggleIndex = 0;
    }

    static bool AnyCompleted(List<int> ids, bool isAllTime)
        => Objective is { } objective && ids.Exists(id => objective.CheckObjectiveCompleted(id, isAllTime));

    void SetToggleBtns()
    {
        SetLoopScrollViews();
        for (var i = 0; i < m_AllToggles.Length; i++)
        {
            var toggle = m_AllToggles[i];
            // Set silently so that opening the panel doesn't run OnTab, which would play the click
            // and refresh the objectives.
            toggle.SetSilently(i == m_CurToggleIndex);
            // The lambda needs its own copy: a captured loop variable is shared, so both tabs
            // would report 2 once the loop had ended.
            var index = i;
            tabBindings.Bind(toggle, on => OnTab(index, on));
        }
    }

    void OnTab(int index, bool isOn)
    {
        // A switch also reports the tab that goes off; ignoring that one keeps the work to a
        // single pass.
        if (!isOn || Objective is not { } objective) return;
        GameManager.Sound?.PlayAudio(nameof(SoundType.SFX_Click));
        m_CurToggleIndex = index;
        // Stored before the refresh, so whatever reads CurToggleIndex during it already gets the
        // new tab.
        GameManager.DataNode.SetData(CurToggleIndexKey, index);
        if (index == 1)
        {
            // Forgetting the seen rows and the finished count makes this tab's entry animation
            // state start over on each visit.
            m_AllTimeIdList.Clear();
            m_AllTimeAnimCompleteNum = 0;
            objective.RefreshAllTimeObjective(false);
        }
        else
        {
            m_DailyIdList.Clear();
            m_DailyAnimCompleteNum = 0;
            objective.RefreshDailyObjective();
        }
        SetLoopScrollViews();
    }

    void SetLoopScrollViews()
    {
        if (Objective is not { } objective || m_CurToggleIndex is not (0 or 1)) return;
        var allTime = m_CurToggleIndex == 1;
        m_DailyScrollView?.Node.SetActive(!allTime);
        m_AllTimeScrollViews?.Node.SetActive(allTime);
        if ((allTime ? m_AllTimeScrollViews : m_DailyScrollView) is not { } view) return;
        view.Context.OnCellClicked = null;
        var ids = allTime ? objective.CurAllTimeObjectiveIds : objective.CurDailyObjectiveIds;
        // Sorted in place, because Items reads the service's property again for the view instead
        // of taking this variable.
        ids.Sort((a, b) => Compare(a, b, allTime));
        view.UpdateData(Items(allTime));
        view.JumpTo(0, Alignment.Middle);
        view.ScrollSensitivity = 15;
    }

    /// <summary>The items of a tab's view: the daily one starts with its header row.</summary>
    static List<int> Items(bool allTime)
    {
        if (Objective is not { } objective) return [];
        // The header exists only in the view's items, never in the service's list. Three daily ids
        // give four items, with the first objective at index 1, while all-time indexes match the
        // service's list directly.
        return allTime ? objective.CurAllTimeObjectiveIds : [ObjectiveColumn.HeaderId, .. objective.CurDailyObjectiveIds];
    }

    /// <summary>
    /// Completed objectives first, the header and then ascending ids among them; the rest by falling progress and
    /// then ascending id.
    /// </summary>
    public static int Compare(int a, int b) => Compare(a, b, CurToggleIndex == 1);

    static int Compare(int a, int b, bool isAllTime)
    {
        // Without the service there is no progress to read, so plain id order keeps the comparison
        // consistent.
        if (Objective is not { } objective) return a.CompareTo(b);
        var (ratioA, doneA) = objective.GetObjectiveStatus(a, isAllTime);
        var (ratioB, doneB) = objective.GetObjectiveStatus(b, isAllTime);
        if (doneA != doneB) return doneA ? -1 : 1;
        if (doneA)
        {
            // Comparing the header with itself has to give 0, as a sort may compare an element
            // with itself.
            if (a == ObjectiveColumn.HeaderId) return b == a ? 0 : -1;
            if (b == ObjectiveColumn.HeaderId) return 1;
            return a.CompareTo(b);
        }
        // The operands are swapped for falling order: for progress 0.8 against 0.5,
        // 0.5.CompareTo(0.8) is negative and puts the 0.8 row first. Equal progress falls back to
        // the id because List.Sort doesn't keep the order of ties.
        return ratioA != ratioB ? ratioB.CompareTo(ratioA) : a.CompareTo(b);
    }

    /// <summary>Lights each tab's icon while one of its objectives can be claimed.</summary>
    public void RefreshWarningIcon()
    {
        if (Objective is not { } objective) return;
        for (var i = 0; i < m_WarningIcons.Length && i < 2; i++)
        {
            var ids = i == 0 ? objective.CurDailyObjectiveIds : objective.CurAllTimeObjectiveIds;
            m_WarningIcons[i].SetActive(AnyCompleted(ids, i == 1));
        }
    }

    public void CommonHandle(object? sender, GameEventArgs e)
    {
        // Other kinds of common event arrive under the same event id, so the type is checked
        // before doing any work.
        if (e is CommonEventArgs { Type: CommonEventType.Objective }) RefreshWarningIcon();
    }

    /// <summary>A picture by name from an atlas, loaded once; a missing one is remembered as none.</summary>
    public Sprite? GetTargetSprite(string spriteName, string atlasName)
    {
        if (m_SpriteDic.TryGetValue(spriteName, out var cached)) return cached;
        // The address is the atlas with the sprite in brackets: "Coin" from "TotalItemAtlas"
        // becomes "TotalItemAtlas[Coin]".
        var sprite = AssetAddressUtils.LoadAsset<Sprite>(atlasName + "[" + spriteName + "]");
        m_SpriteDic[spriteName] = sprite;
        return sprite;
    }

    internal List<int> SeenIds(bool isAllTime) => isAllTime ? m_AllTimeIdList : m_DailyIdList;

    internal int AnimCompleteNum(bool isAllTime) => isAllTime ? m_AllTimeAnimCompleteNum : m_DailyAnimCompleteNum;

    internal void AnimCompleted(bool isAllTime)
    {
        if (isAllTime) m_AllTimeAnimCompleteNum++;
        else m_DailyAnimCompleteNum++;
    }

    /// <summary>
    /// Fades a claimed row and folds it shut, the rows below closing the gap as it goes; then the view takes the
    /// service's list as it now is.
    /// </summary>
    internal void FoldRow(ObjectiveColumn row, bool isAllTime)
    {
        var tab = isAllTime ? 1 : 0;
        if ((isAllTime ? m_AllTimeScrollViews : m_DailyScrollView) is not { } view) return;
        var scroller = tab < m_Scrollbars.Length ? m_Scrollbars[tab] : view;
        // Dragging stays off until the fold ends, since scrolling would move the cells away from
        // the positions recorded next.
        scroller.Draggable = false;
        // Starting heights are recorded once and each frame offsets from them, so rounding or
        // uneven frames can't build up an error.
        var below = new List<(Node Node, float Y)>();
        foreach (var (index, cell) in view.ShownCells)
            if (index > row.Index) below.Add((cell.Node, cell.Node.Position.Y));
        var pitch = view.CellSize + view.Spacing;
        row.Node.FadeTo(0, 0.25f);
        // The fold takes 0.5 seconds and the fade half that, so the row is already invisible while
        // its second half closes.
        row.Node.ScaleTo(new Vector2(1, 0), 0.5f).OnUpdate(() =>
        {
            // At a vertical scale of 0.25 the rows below have risen by 0.75 of the pitch; at 0
            // they have risen by a full pitch, exactly one row up.
            var closed = (1 - row.Node.Scale.Y) * pitch;
            foreach (var (node, y) in below)
                if (!node.IsDestroyed) node.Position = new(node.Position.X, y + closed);
        }).OnComplete(() =>
        {
            // Items is read only now, so changes the service made to its list during the fold are
            // included.
            view.UpdateData(Items(isAllTime));
            scroller.Draggable = true;
        });
    }

    /// <summary>Shows the panel's own coin bar, once for every caller; a pending hide is called off.</summary>
    public void ShowCoinBar()
    {
        CancelTimer(ref m_HideCoinBarEventId);
        // A portrait that is only waiting to hide is closed at once to make way for the coin bar.
        // One still held by a caller has no timer and stays.
        if (m_HideHeadPortraitEventId != 0)
        {
            CancelTimer(ref m_HideHeadPortraitEventId);
            m_HeadPortrait?.Release();
            m_HeadPortrait?.Node.SetActive(false);
        }
        // Only a hidden bar is initialised, so a second caller joins the one already showing
        // without resetting it.
        if (m_CoinBar is { Node.ActiveSelf: false } bar)
        {
            bar.OnInit(null, null, null);
            bar.Node.SetActive(true);
        }
        m_ShowCoinBarCount++;
    }

    /// <summary>Hides the coin bar after a delay once its last caller lets it go.</summary>
    public void HideCoinBar(float delayTime)
    {
        // After two shows, the first hide leaves 1 and returns; the second reaches 0 and starts
        // the timer.
        if (--m_ShowCoinBarCount > 0) return;
        // A hide without a matching show would leave -1 and make the next show count as nobody, so
        // the count is put back to zero.
        m_ShowCoinBarCount = 0;
        m_HideCoinBarEventId = GameManager.Task.AddDelayTriggerTask(delayTime, () =>
        {
            // Cleared first because the task has already fired and must not be cancelled later by
            // its old id.
            m_HideCoinBarEventId = 0;
            ResetCoinBar();
        });
    }

    /// <summary>
    /// Mirrors ShowCoinBar: cancels the portrait's own pending hide, closes a coin bar that is only
    /// waiting to hide, and initialises the portrait only if it is hidden.
    /// </summary>
    public void ShowHeadPortrait()
    {
        CancelTimer(ref m_HideHeadPortraitEventId);
        if (m_HideCoinBarEventId != 0)
        {
            CancelTimer(ref m_HideCoinBarEventId);
            ResetCoinBar();
        }
        if (m_HeadPortrait is { Node.ActiveSelf: false } portrait)
        {
            portrait.Initialize();
            portrait.Node.SetActive(true);
        }
        m_ShowHeadPortraitCount++;
    }

    public void HideHeadPortrait(float delayTime)
    {
        if (--m_ShowHeadPortraitCount > 0) return;
        m_ShowHeadPortraitCount = 0;
        m_HideHeadPortraitEventId = GameManager.Task.AddDelayTriggerTask(delayTime, () =>
        {
            m_HideHeadPortraitEventId = 0;
            m_HeadPortrait?.Release();
            m_HeadPortrait?.Node.SetActive(false);
        });
    }

    void ResetCoinBar()
    {
        // The active check pairs OnRelease with the OnInit in ShowCoinBar, so a bar that was never
        // shown isn't released.
        if (m_CoinBar is not { Node.ActiveSelf: true } bar) return;
        bar.OnRelease();
        bar.Node.SetActive(false);
    }

    /// <summary>
    /// Takes the id by reference so that the caller's field returns to 0 along with the cancelled
    /// task.
    /// </summary>
    static void CancelTimer(ref int id)
    {
        if (id == 0) return;
        GameManager.Task.RemoveDelayTriggerTask(id);
        id = 0;
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        m_AllTimeIdList.Clear();
        m_DailyIdList.Clear();
        m_AllTimeAnimCompleteNum = m_DailyAnimCompleteNum = 0;
        // Zeroing the counts first makes the two hides below take effect however many callers
        // still hold on: each count drops to -1, passes the check and schedules a hide with no
        // delay.
        m_ShowCoinBarCount = m_ShowHeadPortraitCount = 0;
        HideCoinBar(0);
        HideHeadPortrait(0);
        // The entrance's guide step lasts until this panel hides, so the process is ended here to
        // let the queue move on.
        GameManager.Process.EndProcess(ProcessType.ShowObjectiveGuide);
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnRelease()
    {
        if (commonHandler is not null) GameManager.Event.Unsubscribe(CommonEventArgs.EventId, commonHandler);
        m_CurToggleIndex = 0;
        // Keeps the next opening from inheriting this tab, as SetCurBtnIndex doesn't write the
        // node when it picks daily.
        GameManager.DataNode.SetData(CurToggleIndexKey, 0);
        base.OnRelease();
    }

    protected override void OnDestroyed()
    {
        foreach (var sprite in m_SpriteDic.Values)
            if (sprite is not null) GameManager.Resource.Release(sprite);
        m_SpriteDic.Clear();
        base.OnDestroyed();
    }
}
