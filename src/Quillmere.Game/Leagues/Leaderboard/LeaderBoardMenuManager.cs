using System.Collections;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Leagues.Weekly;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Leagues.Leaderboard;

/// <summary>
/// The ranking screen after a counted game: the tier's table, scrolled to the player's previous place, from which
/// the player's own row lifts off, counts its place up while the list scrolls, and drops into the new place. Its
/// buttons answer once the climb is over: to the promotion popup, the league's closing card, or back to the map.
/// </summary>
public sealed partial class LeaderBoardMenuManager : UIForm, ICustomOnEscapeBtnClicked
{
    /// <summary>Height of one row of the table.</summary>
    public const float RowHeight = 161;

    /// <summary>Priority of the closing card's arrival, queued when the climb finished the league.</summary>
    public const int EndProcessPriority = 5;

    public ScrollArea? scrollArea;
    public DelayButton? closeButton;
    public DelayButton? playButton;
    public PersonRankPanelManager? myRankPanel;
    public ClockBar? clock;
    public Picture? rankIcon;
    public int lastRank;
    public int currentRank;
    public float maxSpeed;
    public List<ScrollColumn> scrollColumns = [];
    public AssetHandle _assetHandle;
    public bool hasSetPanel;
    public bool hasShownAnim;
    public bool needToShowAnim;
    public bool _countdownOver;
    public bool _isAnimFinished;

    static LeaderBoardTaskManager? League => GameManager.Task.LeaderBoardManager;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        SetRankIcon();
        SetPanels();
        lastRank = League?.LastRank ?? 0;
        currentRank = League?.CurrentRank ?? 0;
        maxSpeed = (lastRank - currentRank) / 500f * 0.01f;
        if (scrollArea?.scrollRect is { } scroll && scrollColumns.Count > 1)
            scroll.VerticalPosition = 1 - (lastRank - 1) / (float)(scrollColumns.Count - 1);
        if (myRankPanel is not null)
        {
            myRankPanel.Node.Scale = Vector2.Zero;
            myRankPanel.Node.SetActive(false);
        }
        if (playButton is not null) EngineUtility.SetBtnEvent(playButton, OnPlayButtonClick);
        if (closeButton is not null) EngineUtility.SetBtnEvent(closeButton, OnPlayButtonClick);
        SetTimer();
        League?.ShowAnim();
        base.OnInit(uiGroup, completeAction, userData);
    }

    /// <summary>The emblem of the tier played, taken before the promotion test can raise it.</summary>
    public void SetRankIcon()
    {
        var tier = League?.CurLeaderBoardLevel ?? LeaderBoardLevel.Novice;
        _assetHandle = LeaderBoardSprites.Load(rankIcon, _assetHandle, LeaderBoardSprites.Emblem(tier), () => _assetHandle);
    }

    /// <summary>One row a place of the tier, named at random, the player at the previous and the current place.</summary>
    public void SetPanels()
    {
        if (scrollArea is not { } area) return;
        var places = League?.TaskData?.TotalPlayerNum ?? 0;
        var current = League?.CurrentRank ?? 0;
        var last = League?.LastRank ?? 0;
        var names = GameManager.DataTable.GetDataTable<RandomNamesConfig>()?.Data;
        var random = Runtime.Decor;
        scrollColumns.Clear();
        for (var i = 1; i <= places; i++)
        {
            var row = i == current || i == last
                ? PlayerRow(i)
                : OpponentRow(i, names?.GetRandomName() ?? "", random.Next(0, 10));
            var column = new LeaderBoardRankScrollColumn(area, row, i - 1, RowHeight, false, false);
            area.AddColumnLast(column, false);
            scrollColumns.Add(column);
        }
        area.OnInit(Node);
    }

    /// <summary>The time left of the league; a league whose time is up is finished here.</summary>
    public void SetTimer() => LeaderBoardLook.StartClock(clock, OnCountdownOver);

    /// <summary>The player's row floating over the previous place, whose own row it stands in for.</summary>
    public void InitMyRankPanel()
    {
        if (myRankPanel is not { } panel) return;
        panel.InitPanel(PlayerRow(currentRank), -1, false);
        panel.Node.WorldPosition = ColumnWorldPosition(lastRank - 1);
        panel.Node.Scale = Vector2.One;
        panel.Node.SetActive(true);
        if (ColumnAt(lastRank - 1)?.instance is { } stood) stood.Scale = Vector2.Zero;
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        Node.SetActive(true);
        needToShowAnim = true;
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        scrollArea?.OnUpdate(elapseSeconds, realElapseSeconds);
        clock?.OnUpdate(elapseSeconds, realElapseSeconds);
        if (!hasSetPanel)
        {
            if (scrollArea?.CheckSpawnComplete() == true)
            {
                hasSetPanel = true;
                InitMyRankPanel();
            }
        }
        else if (needToShowAnim && !hasShownAnim)
        {
            hasShownAnim = true;
            this.StartRoutine(ShowScrollAnim(currentRank - 1));
        }
        base.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    /// <summary>The climb: the list scrolls up to the new place while the floating row counts, then it drops in.</summary>
    public IEnumerator ShowScrollAnim(int targetIndex)
    {
        if (scrollArea?.scrollRect is not { } scroll || myRankPanel is not { } panel || ColumnAt(targetIndex) is not { } column)
        {
            _isAnimFinished = true;
            yield break;
        }
        var floating = panel.Node;
        yield return Wait.Seconds(0.5f);

        var start = scroll.VerticalPosition;
        var target = 1 - targetIndex / (float)Math.Max(1, scrollColumns.Count - 1);
        var t = Progress(scroll.VerticalPosition, start, target);
        floating.ScaleTo(1.06f, 0.3f).SetEase(Ease.InCubic);
        yield return Wait.Seconds(0.5f);

        var viewportTop = ViewportTop();
        var y0 = 0f;
        var t0 = 0f;
        var lifted = false;
        while (true)
        {
            if (column.instance is { } spawned)
            {
                var y = spawned.WorldPosition.Y;
                if (y >= -Units.OnScreen(10) && y <= viewportTop - Units.OnScreen(0.1f) || t >= 1)
                {
                    spawned.Scale = Vector2.Zero;
                    break;
                }
                if (!lifted)
                {
                    lifted = true;
                    spawned.Scale = Vector2.Zero;
                    y0 = y;
                    t0 = t;
                }
            }
            scroll.VerticalPosition = Math.Min(1, scroll.VerticalPosition + GetSpeed(t));
            t = column.instance is { } now && lifted
                ? t0 + (1 - t0) * (now.WorldPosition.Y - y0) / (viewportTop - y0 - Units.OnScreen(0.1f))
                : Progress(scroll.VerticalPosition, start, target);
            // The first places never come that far below the viewport's top: at the list's top the climb is over.
            if (scroll.VerticalPosition >= 1) t = Math.Max(t, 1);
            panel.UpdatePanel((int)MathF.Ceiling(Math.Clamp(t, 0, 1) * (currentRank - lastRank) + lastRank));
            yield return null;
        }
        panel.UpdatePanel(currentRank);
        yield return Wait.Seconds(0.3f);

        floating.KillTweens();
        floating.MoveWorldTo(ColumnWorldPosition(targetIndex), 0.5f).SetEase(Ease.InCubic);
        var landed = false;
        floating.ScaleTo(1f, 0.5f).SetEase(Ease.InCubic).OnComplete(() =>
        {
            if (column.instance is { } place) place.Scale = Vector2.One;
            floating.Scale = Vector2.Zero;
            landed = true;
        });
        yield return Wait.Until(() => landed);
        yield return Wait.Seconds(0.5f);

        _isAnimFinished = true;
        if (League?.TaskState == LeaderBoardState.LevelUp) OnPlayButtonClick();
    }

    /// <summary>The scroll speed a frame, as a share of the list: easing in to the top speed and out again near the end.</summary>
    public float GetSpeed(float t)
    {
        if (t < 0.1f) return Math.Min(MathF.Pow(t / 0.1f, 2), 1) * (maxSpeed - 0.0001f) + 0.0001f;
        if (t <= 0.3f) return maxSpeed;
        return Math.Min(MathF.Pow((1 - t) / 0.3f, 2), 1) * (maxSpeed - 0.00003f) + 0.00003f;
    }

    /// <summary>
    /// Answers once the climb is over: a finished league queues its closing card; a promotion opens its popup over
    /// this screen; otherwise the screen closes and its arrival ends.
    /// </summary>
    public void OnPlayButtonClick()
    {
        if (!_isAnimFinished) return;
        switch (League?.TaskState)
        {
            case LeaderBoardState.Finished:
                GameManager.Process.Register(ProcessType.LeaderBoardEnd, EndProcessPriority, () =>
                {
                    GameManager.UI.ShowUIForm<LeaderBoardPopupMenu>();
                    GameManager.Process.EndProcess(ProcessType.LeaderBoardShowAnim);
                });
                OnClose();
                GameManager.Process.ExecuteProcess();
                break;
            case LeaderBoardState.LevelUp:
                GameManager.UI.ShowUIForm<LeaderBoardLevelUpMenu>();
                break;
            default:
                OnClose();
                GameManager.Process.EndProcess(ProcessType.LeaderBoardShowAnim);
                break;
        }
    }

    public void OnEscapeBtnClicked() => OnPlayButtonClick();

    public override void OnClose()
    {
        GameManager.UI.HideUIForm(this);
        base.OnClose();
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        Node.SetActive(false);
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnReset()
    {
        this.StopRoutines();
        LeaderBoardSprites.Release(_assetHandle);
        _assetHandle = default;
        scrollArea?.OnReset();
        scrollColumns.Clear();
        closeButton?.OnReset();
        playButton?.OnReset();
        clock?.OnReset();
        if (myRankPanel is not null)
        {
            myRankPanel.Node.KillTweens();
            myRankPanel.OnReset();
            myRankPanel.Node.Scale = Vector2.Zero;
        }
        hasSetPanel = hasShownAnim = needToShowAnim = _countdownOver = _isAnimFinished = false;
        base.OnReset();
    }

    public override void OnRelease()
    {
        scrollArea?.OnRelease();
        base.OnRelease();
    }

    public void OnCountdownOver(object? sender, CountdownOverEventArgs e)
    {
        if (_countdownOver) return;
        _countdownOver = true;
        LeaderBoardLook.Finish(clock);
    }

    /// <summary>
    /// The player's row at a place, under the player's name and portrait. A league row knows its player by the weekly
    /// seat, so the player's rows carry the player's seat and the opponents' a mark that no seat has: otherwise every
    /// row would be the player's while the player holds no seat, and none would be once the player holds one.
    /// </summary>
    static PersonRankData PlayerRow(int rank) => new()
    {
        Rank = rank,
        Name = GameManager.PlayerData.PlayerName,
        HeadId = GameManager.PlayerData.HeadPortrait,
        SerialNum = PersonRankModel.Instance.SerialNum,
    };

    static PersonRankData OpponentRow(int rank, string name, int headId) => new()
    {
        Rank = rank,
        Name = name,
        HeadId = headId,
        SerialNum = OpponentSeat + rank.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>The start of an opponent's seat mark; a weekly seat is made of digits and underscores only.</summary>
    const string OpponentSeat = "LeaderBoard";

    static float Progress(float position, float start, float target)
        => target == start ? 1 : (position - start) / (target - start);

    ScrollColumn? ColumnAt(int index) => index >= 0 && index < scrollColumns.Count ? scrollColumns[index] : null;

    /// <summary>Where a row stands in the world: its object's place, or the place the list keeps for it.</summary>
    Vector2 ColumnWorldPosition(int index)
    {
        if (ColumnAt(index)?.instance is { } row) return row.WorldPosition;
        if (scrollArea?.content is not { } content) return Vector2.Zero;
        var local = scrollArea.GetColumnLocalPosition(index);
        // The content's own space has its origin at its top centre, where the rows are measured from.
        return content.ToWorld(new Vector2(0, local.Y));
    }

    float ViewportTop()
    {
        if (scrollArea?.viewport is not { } viewport) return 0;
        return viewport.ToWorld(new Vector2(0, viewport.LocalRect.YMax)).Y;
    }
}
