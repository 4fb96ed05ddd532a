/*
 * Runs the results popup from opening to settlement. OnInit fills the ranking with its rows
 * hidden, picks the promoted or kept layout and starts the medal loads, which CheckInitComplete
 * waits for. OnShow plays the promotion, while OnUpdate watches for the list's rows to spawn and
 * then slides them in once per init. Scrolling stays locked until a delayed task at the end of
 * that entrance unlocks it and hands the pinned own row over to the scroll event. OnReset drops
 * handles, subscriptions and flags, and puts the pinned row back at the bottom, where the next
 * OnInit measures it.
 */
using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>
/// The screen that closes a finished week: the tier before and after (or the tier kept), the group's final
/// ranking with the player's own row pinned to the list's edge while it is out of view, and the button that
/// settles the week. The back key hides it without settling, so the entrance can open it again.
/// </summary>
public sealed partial class PersonRankFinishedMenu : PopupMenuForm
{
    /// <summary>
    /// Rows start beyond the list's right edge: one as wide as the 940 list, centred at 1100, has
    /// its left side at 630, while the list ends at 470. They run 20 past their place before
    /// settling at 0.
    /// </summary>
    const float RowEntranceX = 1100, RowOvershootX = -20, RowStagger = 0.1f;

    public DelayButton? okButton;
    public Node? upRankObj;
    public Node? keepRankObj;
    public Picture? preRankImg;
    public Picture? nowRankImg;
    public Node? rankUpImg;
    public Picture? keepRankImg;
    public Picture? curBg;
    public LocalizedText? preRankText;
    public LocalizedText? nowRankText;
    public LocalizedText? describeText;
    public LocalizedText? keepRankText;
    public ScrollArea? scrollArea;
    public PersonRankPanelManager? myRankPanel;
    /// <summary>Element 0 the bottom pin place, element 1 the top one.</summary>
    public Vector2[] rankPanelPositions = [];
    public ItemPromptBox? promptBox;
    public TextPromptBox? textPromptBox;

    /// <summary>
    /// The first handle serves the old medal of a promotion or the kept medal, since SetResult
    /// takes only one of those branches.
    /// </summary>
    AssetHandle _preRankHandle, _nowRankHandle;
    /// <summary>
    /// Medal loads still open; a load that fails counts down as well, so a missing picture cannot
    /// hold the screen back.
    /// </summary>
    int _pendingLoads;
    /// <summary>
    /// The player's own entry in the list; null when that row was filtered out or the group holds
    /// none.
    /// </summary>
    LeaderBoardRankScrollColumn? myScrollColumn;
    bool hasSetPanel;
    bool hasShownAnim;
    /// <summary>
    /// World height of the pinned row at its bottom place, the limit below which the listed row
    /// counts as out of view.
    /// </summary>
    float _rankPanelBottomY;
    Node? _myRankPanelRectTransform;
    Framework.Event.EventHandler<GameEventArgs>? _onEvent;

    static PersonRankActivityManager? League => GameManager.Task.PersonRankManager;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        // One delegate is kept for the form's life, so that OnReset unsubscribes the very instance
        // subscribed here.
        _onEvent ??= OnEventReceived;
        GameManager.Event.Subscribe(CommonEventArgs.EventId, _onEvent);
        LeagueMarkup.SetHighlight(textPromptBox?.promptText.Node.GetComponent<LocalizedText>());
        _myRankPanelRectTransform = myRankPanel?.Node;
        if (_myRankPanelRectTransform is { } pinned)
        {
            pinned.SetActive(false);
            // Valid as the bottom limit only while the pinned row stands at its bottom place,
            // which the layout gives it at first and OnReset restores.
            _rankPanelBottomY = pinned.WorldPosition.Y;
        }
        SetPanels();
        SetResult();
        okButton?.OnInit(OnOkButtonClick);
        promptBox?.HidePromptBox();
        textPromptBox?.HidePromptBox();
        base.OnInit(uiGroup, completeAction, userData);
    }

    /// <summary>The group's rows with a name and a score, best first, as the list's places.</summary>
    void SetPanels()
    {
        if (scrollArea is null) return;
        scrollArea.OnReset();
        scrollArea.Node.SetActive(false);
        myScrollColumn = null;
        var rows = League?.RankDatas ?? [];
        var k = 0;
        foreach (var row in rows.OrderBy(row => row.Rank))
        {
            // The index k grows only for rows that pass, so places stay without gaps: if the
            // second of three rows has no score, the first and third get 0 and 1.
            if (string.IsNullOrEmpty(row.Name) || row.Score <= 0) continue;
            var column = new LeaderBoardRankScrollColumn(scrollArea, row, k++, LeaderBoardRankScrollColumn.ListHeight,
                isTmp: false, isInGame: false);
            scrollArea.AddColumnLast(column, false);
            if (!row.IsSelf()) continue;
            myScrollColumn = column;
            myRankPanel?.InitPanel(row, -1, false);
        }
        // Content stays hidden and scrolling locked until PlayRowEntrance shows the one and its
        // delayed task frees the other.
        scrollArea.content?.SetActive(false);
        if (scrollArea.scrollRect is { } scroll) scroll.Vertical = false;
        scrollArea.OnInit(scrollArea.Node.Parent ?? Node);
        if (scrollArea.scrollRect is { } locked) locked.Vertical = false;
        // Rows already spawned are hidden one by one, so that none stands in its final place
        // before its own slide begins.
        foreach (var column in Columns) column.instance?.SetActive(false);
        scrollArea.Node.SetActive(true);
        hasSetPanel = true;
    }

    /// <summary>
    /// Rows come from two templates, so they are merged and sorted by index again; otherwise the
    /// rows of the second template would slide in after all the others, whatever their place.
    /// </summary>
    IEnumerable<LeaderBoardRankScrollColumn> Columns => scrollArea is null ? []
        : scrollArea.GetColumns(PersonRankPanelManager.PanelTemplate)
            .Concat(scrollArea.GetColumns(PersonRankPanelManager.MyPanelTemplate))
            .OfType<LeaderBoardRankScrollColumn>()
            .OrderBy(column => column.index);

    /// <summary>Promoted: the medal before and after; staying: the tier's medal with its own words.</summary>
    void SetResult()
    {
        // Without a league this falls back to Bronze kept. The enum member's name is part of the
        // localization term, as in "PersonRank.Silver", so renaming a tier changes the text looked
        // up.
        var level = League?.RankLevel ?? PersonRankLevel.Bronze;
        var tier = (int)level;
        var promoted = League?.WillLevelUp() ?? false;
        upRankObj?.SetActive(promoted);
        keepRankObj?.SetActive(!promoted);
        if (promoted)
        {
            describeText?.SetTerm("PersonRank.You moved to the higher league and won rewards!");
            preRankText?.SetTerm("PersonRank." + level);
            nowRankText?.SetTerm("PersonRank." + (level + 1));
            LoadMedal(preRankImg, ref _preRankHandle, () => _preRankHandle, tier);
            LoadMedal(nowRankImg, ref _nowRankHandle, () => _nowRankHandle, tier + 1);
            return;
        }
        describeText?.SetTerm(level == PersonRankLevel.Supreme
            ? "PersonRank.You're staying in the highest league. Claim your rewards!"
            : "PersonRank.You stayed in the same league.Claim your rewards!");
        keepRankText?.SetTerm("PersonRank." + level);
        LoadMedal(keepRankImg, ref _preRankHandle, () => _preRankHandle, tier);
    }

    /// <summary>
    /// Starts one medal load and counts it as pending. The callbacks cannot capture a ref
    /// parameter, so they read the field through current and compare it with the handle they were
    /// made for: a load that was replaced or reset no longer matches and changes nothing. If a
    /// callback runs before the load call returns, both sides are still default and match, so the
    /// count still comes down.
    /// </summary>
    void LoadMedal(Picture? picture, ref AssetHandle handle, Func<AssetHandle> current, int tier)
    {
        Release(ref handle);
        if (picture is null) return;
        _pendingLoads++;
        AssetHandle made = default;
        made = GameManager.Resource.LoadAssetAsync<Sprite>(
            "LeaderBoard[Medal" + tier.ToString(System.Globalization.CultureInfo.InvariantCulture) + "]", asset =>
            {
                if (current() != made) return;
                _pendingLoads--;
                if (!picture.IsDestroyed && asset is Sprite sprite) picture.Sprite = sprite;
            },
            // A medal that cannot be had leaves its picture empty; the screen still opens.
            (_, _) =>
            {
                if (current() == made) _pendingLoads--;
            });
        handle = made;
    }

    public override bool CheckInitComplete() => _pendingLoads <= 0;

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        base.OnShow(showSuccessAction, userData);
        // SetResult left this node active only for a promotion, so its state serves as the flag
        // here.
        if (upRankObj is { ActiveSelf: true }) PlayPromotion();
        // The map's league button comes back when the settlement refreshes the map's league buttons.
        MapPanel?.personRankEntrance?.Node.SetActive(false);
    }

    static MapTopPanelManager? MapPanel => GameManager.UI.GetUIForm<MapTopPanelManager>();

    /// <summary>The old medal steps aside, the rise marker swings in and the new medal grows in beside it.</summary>
    void PlayPromotion()
    {
        if (preRankImg is null || nowRankImg is null || rankUpImg is null) return;
        var before = preRankImg.Node;
        var after = nowRankImg.Node;
        before.KillTweens();
        after.KillTweens();
        rankUpImg.KillTweens();
        var afterX = after.Position.X;
        // The old medal starts centred and moves to -171, its place in the layout.
        before.Position = new(0, before.Position.Y);
        before.SetActive(true);
        after.SetActive(false);
        rankUpImg.SetActive(false);
        // The old medal moves for 0.4 s, then the marker swings in over 0.3 s. The new medal waits
        // 0.25 s of that, fades in over 0.2 s and grows over 0.4 s, so the whole ends about 1.05 s
        // after the start.
        Tweens.Sequence(before)
            .Append(before.MoveXTo(-171, 0.4f).SetEase(Ease.InBack))
            .AppendCallback(() =>
            {
                rankUpImg.Position = new(-120, -30);
                rankUpImg.Rotation = -20;
                rankUpImg.Alpha = 0;
                rankUpImg.SetActive(true);
                rankUpImg.MoveTo(new(-3, -16), 0.3f);
                rankUpImg.RotateTo(0, 0.3f);
                rankUpImg.FadeTo(1, 0.3f);
                after.Position = new(afterX, after.Position.Y);
                after.Scale = Vector2.Zero;
                after.Alpha = 0;
                after.SetActive(true);
                Tweens.Sequence(after).AppendInterval(0.25f)
                    .Append(after.FadeTo(1, 0.2f))
                    .Join(after.ScaleTo(1, 0.4f).SetEase(Ease.OutBack));
            });
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        scrollArea?.OnUpdate(elapseSeconds, realElapseSeconds);
        // The entrance needs the list built, its rows spawned and the form visible; hasShownAnim
        // then keeps later frames from starting it again.
        if (hasSetPanel && !hasShownAnim && scrollArea is { IsInit: true } area && Node.ActiveInHierarchy
            && area.CheckSpawnComplete())
            PlayRowEntrance();
        if (Runtime.Input.PointerDown) HidePromptBox();
    }

    /// <summary>The rows slide in from the right one after another; then the list scrolls and pins the own row.</summary>
    void PlayRowEntrance()
    {
        if (scrollArea is null) return;
        hasShownAnim = true;
        scrollArea.content?.SetActive(true);
        var k = 0;
        foreach (var column in Columns)
        {
            // Unspawned rows are skipped before k grows, so they leave no pause in the stagger.
            if (column.instance is not { IsDestroyed: false } row) continue;
            row.KillTweens();
            row.Position = new(RowEntranceX, row.Position.Y);
            row.SetActive(true);
            Tweens.Sequence(row)
                .AppendInterval(RowStagger * k++)
                .Append(row.MoveXTo(RowOvershootX, 0.5f).SetEase(Ease.InCubic))
                .Append(row.MoveXTo(0, 0.2f).SetEase(Ease.InOutCubic));
        }
        // With 8 spawned rows this fires after 0.8 s, while the last row starts at 0.7 s and lands
        // at 1.4 s. Rows may still be sliding then, but the pin test compares heights only, which
        // the slide leaves alone.
        GameManager.Task.AddDelayTriggerTask(RowStagger * k, () =>
        {
            if (IsDestroyed || scrollArea is not { scrollRect: { } scroll }) return;
            ShowMyRankPanel();
            // Removing the handler first keeps it subscribed once, even if the entrance plays
            // again.
            scroll.Changed -= OnScrollChanged;
            scroll.Changed += OnScrollChanged;
            scroll.Vertical = true;
        });
    }

    void OnScrollChanged(Vector2 _) => ShowMyRankPanel();

    /// <summary>
    /// Hides the pinned own row while the listed one is in view, and pins it to the edge the listed one has left
    /// by; with the row unlisted or not spawned the pinned row stays where it is.
    /// </summary>
    public void ShowMyRankPanel()
    {
        if (_myRankPanelRectTransform is not { } pinned) return;
        if (myScrollColumn?.instance is not { IsDestroyed: false } row || scrollArea?.viewport is not { } viewport)
        {
            pinned.SetActive(true);
            return;
        }
        var y = row.WorldPosition.Y;
        // Height of a row lying flush under the viewport's top edge: with the edge at 400 and rows
        // 120 high, the limit would be 340, and a row above it is partly cut off.
        var top = viewport.WorldRect.YMax - LeaderBoardRankScrollColumn.ListHeight / 2;
        if (y > top) Pin(pinned, top: true);
        else if (y < _rankPanelBottomY) Pin(pinned, top: false);
        else pinned.SetActive(false);
    }

    /// <summary>
    /// Moves the pinned row to an edge; the anchor goes with the position because the offsets
    /// differ in sign, half a row up from the bottom and half a row down from the top. OnReset
    /// passes show as false to move it without revealing it.
    /// </summary>
    void Pin(Node pinned, bool top, bool show = true)
    {
        var anchor = new Vector2(0.5f, top ? 1 : 0);
        pinned.AnchorMin = pinned.AnchorMax = anchor;
        var place = top ? 1 : 0;
        if (place < rankPanelPositions.Length) pinned.Position = rankPanelPositions[place];
        if (show) pinned.SetActive(true);
    }

    void OnEventReceived(object? sender, GameEventArgs e)
    {
        if (e is not CommonEventArgs args) return;
        // The payload's shape is part of the match: text prompts carry direction and position,
        // reward prompts put the place first. Other shapes are ignored.
        switch (args.Type)
        {
            case CommonEventType.ShowPersonRankTextPromptBox
                when args.UserDatas is [PromptBoxShowDirection direction, Vector2 position, ..]:
                ShowTextPromptBox(direction, position);
                break;
            case CommonEventType.ShowPersonRankRewardPromptBox
                when args.UserDatas is [int rank, PromptBoxShowDirection direction, Vector2 position, ..]:
                ShowPromptBox(rank, direction, position);
                break;
        }
    }

    /// <summary>The rewards of a place in the player's tier, at the place's chest.</summary>
    public void ShowPromptBox(int rank, PromptBoxShowDirection direction, Vector2 position)
    {
        if (promptBox is null || League is not { TaskData: { } table } league) return;
        var rewards = table.GetRewardsByLevel((int)league.RankLevel, rank);
        // Keys and values are passed as two arrays paired by position.
        promptBox.Init(rewards.Keys.ToArray(), rewards.Values.ToArray());
        promptBox.ShowPromptBox(direction, position);
    }

    public void ShowTextPromptBox(PromptBoxShowDirection direction, Vector2 position)
        => textPromptBox?.ShowPromptBox(direction, position);

    public void HidePromptBox()
    {
        promptBox?.HidePromptBox();
        textPromptBox?.HidePromptBox();
    }

    /// <summary>
    /// Settles the week through the league, which pays on the reward panel over the map, then puts the screen
    /// away with the league back at rest.
    /// </summary>
    void OnOkButtonClick()
    {
        // The map panel is looked up when the callback runs, not at the tap, and skipped if there
        // is none by then.
        League?.SendReward(() => MapPanel?.SetLeaderBoardBtnState());
        GameManager.UI.HideUIForm(this);
        League?.SetTaskState(PersonRankState.None);
        base.OnClose();
    }

    public override void OnReset()
    {
        Release(ref _preRankHandle);
        Release(ref _nowRankHandle);
        // Zeroing is sound because the released handles are now default, so a late callback no
        // longer matches and cannot push the count below zero.
        _pendingLoads = 0;
        if (scrollArea?.scrollRect is { } scroll) scroll.Changed -= OnScrollChanged;
        scrollArea?.OnReset();
        hasSetPanel = false;
        hasShownAnim = false;
        if (_onEvent is not null) FrameworkState.Existing?.Event?.Unsubscribe(CommonEventArgs.EventId, _onEvent);
        // Back to the bottom without showing it, so the next OnInit measures the right limit.
        if (_myRankPanelRectTransform is { } pinned) Pin(pinned, top: false, show: false);
        okButton?.OnReset();
        base.OnReset();
    }

    public override void OnRelease()
    {
        scrollArea?.OnRelease();
        base.OnRelease();
    }

    protected override void OnDestroyed()
    {
        if (curBg is not null) curBg.Sprite = null;
        base.OnDestroyed();
    }

    static void Release(ref AssetHandle handle)
    {
        // Clearing the handle makes a second release do nothing, and the null checks let this run
        // after the framework's state is gone.
        if (handle.IsValid()) FrameworkState.Existing?.Resource?.Release(handle);
        handle = default;
    }
}
