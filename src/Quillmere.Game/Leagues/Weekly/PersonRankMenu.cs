using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Services;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>
/// The league while a term runs: the group's table with the player's row, the time left, the play button and the
/// rules. On opening the rows slide in one by one, or, when the player's place changed since the last visit, the
/// list opens at the old place and the player's row climbs to the new one with the buttons held meanwhile. A
/// floating copy of the player's row stays pinned to the top or bottom edge while the row itself is out of view. A
/// player who has never been asked for a name is asked once the rows have come.
/// </summary>
public sealed partial class PersonRankMenu : UIForm, ICustomOnEscapeBtnClicked
{
    /// <summary>The height of a row of the table.</summary>
    public const float RowHeight = 161;

    /// <summary>Seconds between the rows' arrival and the name dialog.</summary>
    public const float NameDelay = 0.4f;

    public ScrollArea? scrollArea;
    public DelayButton? closeButton;
    public DelayButton? playButton;
    public DelayButton? infoButton;

    /// <summary>The floating copy of the player's row, pinned to an edge while the row is out of view.</summary>
    public PersonRankPanelManager? myRankPanel;

    public ClockBar? clock;

    /// <summary>The floating row's anchored places: element 0 on the bottom edge, element 1 on the top edge.</summary>
    public Vector2[] rankPanelPositions = [];

    public Node? NoInternetPanel;
    public Node? cachedTransform;
    public Graphic? bgImage;
    public Picture? curBg;
    public ItemPromptBox? promptBox;
    public TextPromptBox? textPromptBox;

    /// <summary>The peak speed of the scroll-up routine, as a share of the whole list per frame.</summary>
    public float maxSpeed = 0.02f;

    List<ScrollColumn> scrollColumns = [];
    ScrollColumn? myScrollColumn;
    PersonRankData? _rankData;
    string preName = "";
    bool hasListed;
    bool hasSetPanel, hasShownAnim, needToShowAnim, _countdownOver, _isAnimFinished, _isEditName, _isShowUpAnim;
    float _rankPanelBottomY;
    // The floating row's own node, whose anchors pin it to an edge.
    Node? _myRankPanelRectTransform;
    int nameTaskId;

    static PersonRankActivityManager? League => GameManager.Task.PersonRankManager;

    /// <summary>The rows as listed, top first.</summary>
    public IReadOnlyList<ScrollColumn> ScrollColumns => scrollColumns;

    /// <summary>The column of the player's row.</summary>
    public ScrollColumn? MyScrollColumn => myScrollColumn;

    /// <summary>The list opened at the last place shown, for the player's row to climb.</summary>
    public bool IsShowUpAnim => _isShowUpAnim;

    public bool IsAnimShown => hasShownAnim;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        GameManager.Event.Subscribe(CommonEventArgs.EventId, OnEventReceived);
        if (myRankPanel is { } floating)
        {
            _myRankPanelRectTransform = floating.Node;
            floating.Node.SetActive(false);
            _rankPanelBottomY = floating.Node.WorldPosition.Y;
        }
        hasListed = false;
        if (GameServices.IsReachable)
        {
            NoInternetPanel?.SetActive(false);
            playButton?.Node.SetActive(true);
            scrollArea?.content?.SetActive(false);
            SetPanels();
        }
        else
        {
            NoInternetPanel?.SetActive(true);
            playButton?.Node.SetActive(false);
        }
        SetPromptMarkup();
        SetTimer();
        promptBox?.HidePromptBox();
        if (closeButton is not null) EngineUtility.SetBtnEvent(closeButton, CloseEvent);
        if (playButton is not null) EngineUtility.SetBtnEvent(playButton, OnPlayButtonClick);
        if (infoButton is not null) EngineUtility.SetBtnEvent(infoButton, OnInfoButtonClick);
        GameManager.Event.Fire(this, CommonEventArgs.Create(CommonEventType.PersonRankChanged));
        base.OnInit(uiGroup, completeAction, userData);
    }

    /// <summary>The arrow prompt's colour tags, the same in every language.</summary>
    void SetPromptMarkup() => LeagueMarkup.SetHighlight(textPromptBox?.promptText.Node.GetComponent<LocalizedText>());

    /// <summary>
    /// Lists the group by place, leaving out rows without a name or a score. When the player's place changed since
    /// the last visit (and the name has been asked for), the player's row is listed at the old place instead, for
    /// the climb; a player without a listed row is listed at the old place at the end.
    /// </summary>
    public void SetPanels()
    {
        if (scrollArea is not { } area || League is not { } league) return;
        area.OnReset();
        scrollColumns = [];
        myScrollColumn = null;
        var rows = league.RankDatas.OrderBy(row => row.Rank).ToList();
        var rank = league.Rank;
        if (league.LastUpRank < 1 || league.LastUpRank > rows.Count) league.LastUpRank = rank;
        var lastUp = league.LastUpRank;
        _isShowUpAnim = lastUp != rank && GameManager.PlayerData.RecordSetPlayerName;
        var local = league.LocalData;
        local.Rank = rank;
        var ownListed = false;
        var p = 0;
        foreach (var row in rows)
        {
            if (string.IsNullOrEmpty(row.Name) || row.Score < 1) continue;
            if (row.IsSelf())
            {
                if (_isShowUpAnim) continue;
                _rankData = row;
                myScrollColumn = Add(area, row, p++);
                ownListed = true;
                myRankPanel?.InitPanel(row, -1, false);
                continue;
            }
            if (_isShowUpAnim && p == lastUp - 1)
            {
                preName = local.Name ?? "";
                myScrollColumn = Add(area, local, p++);
                ownListed = true;
                myRankPanel?.InitPanel(local, -1, false);
            }
            Add(area, row, p++);
        }
        if (!ownListed)
        {
            preName = local.Name ?? "";
            myScrollColumn = Add(area, local, lastUp - 1);
            myRankPanel?.InitPanel(local, -1, false);
        }
        area.currentIndex = _isShowUpAnim ? lastUp - 1 : 0;
        if (_isShowUpAnim && myScrollColumn?.instance is { } own && _myRankPanelRectTransform is { } floating)
            floating.WorldPosition = own.WorldPosition;
        area.OnInit(area.Node.Parent ?? Node);
        if (area.scrollRect is { } scroll) scroll.Vertical = hasShownAnim;
        hasListed = true;
    }

    ScrollColumn Add(ScrollArea area, PersonRankData row, int position)
    {
        var column = new LeaderBoardRankScrollColumn(area, row, position, RowHeight, false, false);
        area.AddColumnLast(column, false);
        scrollColumns.Add(column);
        return column;
    }

    /// <summary>Counts down to the term's end; once it is over the clock says so and the league is asked to finish.</summary>
    public void SetTimer()
    {
        if (clock is not { } bar || League is not { } league) return;
        if (league.EndTime <= Engine.Timing.Clock.Now)
        {
            bar.SetFinishState();
            league.SetTaskState(PersonRankState.Finished);
            return;
        }
        bar.StartCountdown(league.EndTime);
        bar.CountdownOver += OnCountdownOver;
    }

    public void OnCountdownOver(object? sender, CountdownOverEventArgs args)
    {
        if (_countdownOver) return;
        _countdownOver = true;
        clock?.SetFinishState();
        League?.SetTaskState(PersonRankState.Finished);
    }

    /// <summary>Asks a player who has never been asked for a name, a moment after the rows have come.</summary>
    public void ChangeName()
    {
        if (GameManager.PlayerData.RecordSetPlayerName) return;
        CancelNameTimer();
        nameTaskId = GameManager.Task.AddDelayTriggerTask(NameDelay, () =>
        {
            nameTaskId = 0;
            GameManager.UI.ShowUIForm<PersonRankName>(null, null, preName);
        });
    }

    void CancelNameTimer()
    {
        if (nameTaskId != 0) GameManager.Task.RemoveDelayTriggerTask(nameTaskId);
        nameTaskId = 0;
    }

    /// <summary>The name dialog took a name: the list is built again with it.</summary>
    public void OnNameSet()
    {
        // Rows still sliding in go back to their pool with the old list; the new rows stand in place.
        this.StopRoutines();
        SetPanels();
        scrollArea?.content?.SetActive(true);
        ListenToScroll();
    }

    /// <summary>
    /// The floating row stands in for the player's row while that is out of view: pinned to the top edge while the
    /// row lies above the list, to the bottom edge while below, and hidden while the row is in view.
    /// </summary>
    public void ShowMyRankPanel()
    {
        if (_myRankPanelRectTransform is not { } floating) return;
        if (myScrollColumn?.instance is not { IsDestroyed: false } own || scrollArea?.viewport is not { } viewport)
        {
            floating.SetActive(true);
            return;
        }
        var y = own.WorldPosition.Y;
        var top = viewport.WorldRect.YMax;
        if (y >= _rankPanelBottomY && y <= top)
        {
            floating.SetActive(false);
            return;
        }
        Pin(floating, y > top ? 1 : 0);
        floating.SetActive(true);
    }

    /// <summary>Pins the floating row to the top edge (1) or the bottom edge (0) at its place there.</summary>
    void Pin(Node floating, int edge)
    {
        floating.Anchor = new(0.5f, edge);
        if (rankPanelPositions.Length > edge) floating.Position = rankPanelPositions[edge];
    }

    public void OnScrollViewChanged(Vector2 position) => ShowMyRankPanel();

    void ListenToScroll()
    {
        if (scrollArea?.scrollRect is not { } scroll) return;
        scroll.Changed -= OnScrollViewChanged;
        scroll.Changed += OnScrollViewChanged;
    }

    void StopListeningToScroll() => scrollArea?.scrollRect?.ClearChanged();

    /// <summary>Holds the close, rules and play buttons while the player's row climbs.</summary>
    public void EnableBtns() => SetButtonsInteractable(false);

    /// <summary>Lets the close, rules and play buttons take taps again.</summary>
    public void UnEnableBtns() => SetButtonsInteractable(true);

    void SetButtonsInteractable(bool interactable)
    {
        foreach (var button in (DelayButton?[])[closeButton, infoButton, playButton])
            if (button is not null) button.Interactable = interactable;
    }

    /// <summary>The rewards of a place in the player's tier, in a box at the row's reward button.</summary>
    public void ShowPromptBox(int rank, PromptBoxShowDirection direction, Vector2 position)
    {
        if (promptBox is not { } box || League is not { TaskData: { } table } league) return;
        var rewards = table.GetRewardsByLevel((int)league.RankLevel, rank);
        box.Init(rewards.Keys.ToList(), rewards.Values.ToList());
        box.ShowPromptBox(direction, position);
    }

    /// <summary>What the promotion arrow means, in a box at the row's arrow.</summary>
    public void ShowTextPromptBox(PromptBoxShowDirection direction, Vector2 position)
        => textPromptBox?.ShowPromptBox(direction, position);

    public void HidePromptBox()
    {
        promptBox?.HidePromptBox();
        textPromptBox?.HidePromptBox();
    }

    public void OnEventReceived(object? sender, GameEventArgs e)
    {
        if (e is not CommonEventArgs { UserDatas: { } args } common) return;
        switch (common.Type)
        {
            case CommonEventType.ShowPersonRankTextPromptBox when args.Length >= 2
                && args[0] is PromptBoxShowDirection direction && PositionOf(args[1]) is { } at:
                ShowTextPromptBox(direction, at);
                break;
            case CommonEventType.ShowPersonRankRewardPromptBox when args.Length >= 3 && args[0] is int rank
                && args[1] is PromptBoxShowDirection direction && PositionOf(args[2]) is { } at:
                ShowPromptBox(rank, direction, at);
                break;
        }
    }

    static Vector2? PositionOf(object? value) => value switch
    {
        Vector2 v => v,
        Vector3 v => new Vector2(v.X, v.Y),
        _ => null,
    };

    /// <summary>The close button and the back key: the screen goes, and with it the arrival that asked for a name.</summary>
    public void CloseEvent()
    {
        GameManager.Process.EndProcess(ProcessType.ShowPersonRankChangeName);
        GameManager.UI.HideUIForm(this);
    }

    public void OnEscapeBtnClicked() => CloseEvent();

    public override void OnClose()
    {
        GameManager.Process.EndProcess(ProcessType.ShowPersonRankChangeName);
        base.OnClose();
    }

    /// <summary>A classic game, while the term runs.</summary>
    public void OnPlayButtonClick()
    {
        if (League?.TaskState != PersonRankState.Playing) return;
        GameManager.Process.UnregisterAll();
        GameManager.Analytics.RecordMessageByEvent("Level_Start", [new Parameter("Level", GameManager.PlayerData.NowLevel)]);
        ProcedureUtil.ProcedureMapToGame();
    }

    public void OnInfoButtonClick() => GameManager.UI.ShowUIForm<PersonRankRules>();

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        scrollArea?.OnUpdate(elapseSeconds, realElapseSeconds);
        clock?.OnUpdate(elapseSeconds, realElapseSeconds);
        if (!hasSetPanel && hasListed && scrollArea is { } area && area.CheckSpawnComplete())
        {
            hasSetPanel = true;
            ChangeName();
        }
        if (hasSetPanel && needToShowAnim && !hasShownAnim) StartEntryAnimation();
        if (Runtime.Input.PointerDown) HidePromptBox();
        base.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    /// <summary>The player's row climbs from the old place to the new one, or else the rows slide in.</summary>
    void StartEntryAnimation()
    {
        hasShownAnim = true;
        scrollArea?.content?.SetActive(true);
        if (!_isShowUpAnim || scrollArea is not { } area || League is not { } league)
        {
            this.StartRoutine(ShowRankPanelAnim());
            return;
        }
        StopListeningToScroll();
        OnPause();
        EnableBtns();
        void Done()
        {
            OnResume();
            UnEnableBtns();
            ListenToScroll();
            league.LastUpRank = league.Rank;
        }
        // Places are counted over every row, the list holds only those with a name and a score: a place beyond the
        // list has no row to move to, and the move is skipped.
        var (from, to) = (league.LastUpRank - 1, league.Rank - 1);
        if (from < 0 || from >= area.Count || to < 0 || to >= area.Count)
        {
            Done();
            // What the end of a move does for the list: it scrolls again, and the own row is pinned.
            if (area.scrollRect is { } scroll) scroll.Vertical = true;
            ShowMyRankPanel();
            return;
        }
        area.DoPanelMove(from, to, Done);
    }

    public override void OnPause() => base.OnPause();

    public override void OnResume() => base.OnResume();

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        OnReset();
        if (cachedTransform is not null) cachedTransform.Scale = Vector2.One;
        Node.SetActive(false);
        if (m_UIGroup is not null && m_UIGroup.UIFormCount == 0) GameManager.Sound?.PlayUIOpenSound();
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnReset()
    {
        OnResume();
        // A climb cut short by closing never unlocks the buttons itself.
        UnEnableBtns();
        CancelNameTimer();
        this.StopRoutines();
        scrollArea?.OnReset();
        _isAnimFinished = _isEditName = hasSetPanel = hasShownAnim = needToShowAnim = _countdownOver = false;
        hasListed = false;
        GameManager.Event.Unsubscribe(CommonEventArgs.EventId, OnEventReceived);
        if (_myRankPanelRectTransform is { } floating) Pin(floating, 0);
        myRankPanel?.OnReset();
        base.OnReset();
    }

    public override void OnRelease()
    {
        scrollArea?.OnRelease();
        myRankPanel?.OnReset();
        base.OnRelease();
    }

    protected override void OnDestroyed()
    {
        if (curBg is { IsDestroyed: false } bg) bg.Sprite = null;
        base.OnDestroyed();
    }
}
