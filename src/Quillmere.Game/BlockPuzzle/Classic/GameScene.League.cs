using System.Globalization;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Art;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.Data.Services;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.Leagues.Weekly;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.BlockPuzzle.Classic;

/// <summary>
/// The weekly league's badge in the classic game: the player's rank, which climbs as the score passes other
/// players, and a tip on how many points the league still needs before it opens.
/// </summary>
public sealed partial class GameScene
{
    /// <summary>The week's points the league needs before it opens.</summary>
    public const int LeagueOpenScore = 100;

    /// <summary>The rank index kept while the player has no rank.</summary>
    const int NoRankIndex = 50;

    const string NoRankText = "--";
    const float ClimbShownSeconds = 3;

    public Label? txtRank;

    /// <summary>The badge's skeleton: skins "1" to "3" for the first three places, "4" for every other.</summary>
    public ClipPlayer? skeletonRank;

    /// <summary>The player's own league row under the badge; hidden on creation.</summary>
    public PersonRankPanelManager? myRankPanel;

    /// <summary>The group's list that drops from the top when the badge is tapped.</summary>
    public RankInGame? rankInGame;

    public ScrollArea? scrollArea;

    /// <summary>The list is sliding in or out; taps on the badge wait.</summary>
    public bool isRankSwiching;

    /// <summary>Where the list's card rests out of sight, and where it stops when shown.</summary>
    public const float RankStripHiddenY = 300, RankStripShownY = -330;

    const float RankStripSlideSeconds = 0.35f;

    public int m_lastRankIndexNew = NoRankIndex;

    /// <summary>The best rank shown so far in this scene; a climb is never shown backwards.</summary>
    public int LastRank;

    public bool IsFirstTest;
    public int myIndexCur;
    public int myIndexBegin;
    public Tween? seqRankUp;

    /// <summary>A climb is showing: the badge stands grown for three seconds.</summary>
    public bool IsShowUp;

    public int secondS;
    public bool IsLoadData;
    public int firstSecond;

    /// <summary>The group's rows as last taken from the league.</summary>
    List<PersonRankData> _rankDataList = [];

    /// <summary>The player's own row, while the badge shows a rank.</summary>
    PersonRankData? _myData;

    /// <summary>The league's record, which the feeds write.</summary>
    static PersonRankModel League => PersonRankModel.Instance;

    /// <summary>The league's manager; a classic game opened without the game's start has none.</summary>
    static PersonRankActivityManager? LeagueManager => GameManager.Task.PersonRankManager;

    /// <summary>
    /// Feeds a drop to the weekly league, with the game's score before it and the week's points before it. Before
    /// the player has joined, any drop that lifts the game above the score the league holds counts once the week
    /// reaches 100 points (this drop included); after joining, each thousand the game crosses counts.
    /// </summary>
    void FeedLeague(int before, int score, int week)
    {
        var total = before + score;
        if (League.ScoreInGame >= total) return;
        if (League.TaskState != PersonRankState.None)
        {
            var nextThousand = (before / 1000 + 1) * 1000;
            if (total >= nextThousand && week >= LeagueOpenScore) ReportToLeague(total);
        }
        else if (week + score >= LeagueOpenScore)
        {
            ReportToLeague(total);
            if (LocalData.ClassicBestScoreWeek < total) LocalData.ClassicBestScoreWeek = total;
        }
    }

    /// <summary>Hands a game's score to the weekly league as its week score.</summary>
    void ReportToLeague(int score)
    {
        GameManager.Task.AddTargetCollection(TaskTarget.LevelPass, 1);
        League.ScoreInGame = score;
        GameManager.Task.ConfirmTargetCollection();
        readyReceiveData = true;
    }

    /// <summary>A term that ended while the player was in it is finished; the league decides what that means.</summary>
    static void FinishLeagueTermIfOver()
    {
        if (LeagueManager is { } league && league.EndTime <= Clock.Now && league.TaskState != PersonRankState.None)
            league.SetTaskState(PersonRankState.Finished);
    }

    /// <summary>Builds the badge on creation of the scene.</summary>
    public void SetRank()
    {
        SetRankNoPanel();
        if (LeagueManager is { Rank: not 0 } && GameServices.IsReachable) SetPanels();
        myRankPanel?.Node.SetActive(false);
    }

    /// <summary>
    /// Builds the group's list: the rows with a name and a score, by place, the player's own also in the row under
    /// the badge; the list is scrolled so that the player's row is third from the top.
    /// </summary>
    public void SetPanels()
    {
        if (_rankDataList.Count == 0) SetRankNoPanel();
        if (scrollArea is not { } area) return;
        area.OnReset();
        if (_rankDataList.Count == 0 || _myData is not { } own) return;
        var rows = _rankDataList.OrderBy(row => row.Rank).ToList();
        own.Rank = 1 + rows.FindLastIndex(row => row.SerialNum == own.SerialNum);
        var added = 0;
        var ownAdded = false;
        foreach (var row in rows)
        {
            if (string.IsNullOrEmpty(row.Name) || row.Score <= 0) continue;
            area.AddColumnLast(new LeaderBoardRankScrollColumn(area, row, added++,
                LeaderBoardRankScrollColumn.InGameHeight, false, true), false);
            if (!row.IsSelf()) continue;
            ownAdded = true;
            myRankPanel?.InitPanel(row, -1, true);
        }
        if (!ownAdded) myRankPanel?.InitPanel(own, -1, true);
        area.OnInit(area.Node.Parent ?? Node);
        if (area.content is { } content)
            content.Position = new(content.Position.X, (own.Rank - 3) * LeaderBoardRankScrollColumn.InGameHeight);
    }

    /// <summary>Drops the group's list in from the top: 0.1 s on, in 0.35 s.</summary>
    public void ShowRankPanel()
    {
        if (isRankSwiching || rankInGame is not { } strip) return;
        SetPanels();
        isRankSwiching = true;
        // The card's slide plays each time the list is shown.
        strip.Node.SetActive(true);
        strip.FillData([], myIndexCur, myIndexCur < myIndexBegin);
        var slide = strip.uiEnableMove;
        this.After((slide?.delay ?? 0) + (slide?.duration ?? 0), () => isRankSwiching = false);
    }

    /// <summary>Lifts the list back out of sight in 0.35 s, then hides it.</summary>
    public void HideRankPanel()
    {
        if (isRankSwiching || rankInGame is not { } strip) return;
        isRankSwiching = true;
        if (strip.uiEnableMove is not { } slide)
        {
            strip.Node.SetActive(false);
            isRankSwiching = false;
            return;
        }
        slide.Node.MoveTo(new(0, RankStripHiddenY), RankStripSlideSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            strip.Node.SetActive(false);
            isRankSwiching = false;
        });
    }

    /// <summary>
    /// While the list is down, a press on its card or above it is the list's, and the frame does nothing more with
    /// it (true); any other press lifts the list.
    /// </summary>
    bool PressOnRankPanel()
    {
        if (rankInGame is not { Node.ActiveInHierarchy: true, tranBG: { } card } || !Runtime.Input.PointerDown)
            return false;
        var at = Runtime.Input.PointerPosition;
        var centre = card.WorldPosition;
        var half = card.Size * 0.5f;
        if (MathF.Abs(at.X - centre.X) <= half.X && at.Y >= centre.Y - half.Y) return true;
        HideRankPanel();
        return false;
    }

    /// <summary>
    /// Builds the badge from the league: the player's place on its shield, or "--" on the blue one without a place
    /// or offline. The first build of the scene also fixes the place from which climbs are shown.
    /// </summary>
    public void SetRankNoPanel()
    {
        _rankDataList = [];
        _myData = null;
        var league = LeagueManager;
        var rank = league is not null && GameServices.IsReachable ? league.Rank : 0;
        if (league is null || rank == 0)
        {
            m_lastRankIndexNew = NoRankIndex;
            ShowBadge(LeagueBadgeArt.Skins[^1], NoRankText);
            return;
        }
        m_lastRankIndexNew = league.LastRank;
        _rankDataList = league.RankDatas;
        var own = league.LocalData;
        own.Rank = 1 + _rankDataList.FindLastIndex(row => row.SerialNum == own.SerialNum);
        _myData = own;
        if (!IsFirstTest)
        {
            IsFirstTest = true;
            LastRank = own.Rank;
        }
        ShowBadge(BadgeSkin(rank), rank.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// After a count-up: the player's rows take the game's score when it is higher, the group is renumbered by
    /// score, and a better place than any shown in this scene climbs the badge.
    /// </summary>
    public void CheckRankLevelUp()
    {
        var score = GetCurScore();
        if (_myData is not { } own || own.Score >= score) return;
        foreach (var row in _rankDataList)
            if (row.SerialNum == own.SerialNum && row.Score < score) row.Score = score;
        own.Score = score;
        var ordered = _rankDataList.OrderByDescending(row => row.Score).ToList();
        _rankDataList.Clear();
        _rankDataList.AddRange(ordered);
        for (var i = 0; i < _rankDataList.Count; i++) _rankDataList[i].Rank = i + 1;
        var index = _rankDataList.FindLastIndex(row => row.SerialNum == own.SerialNum);
        if (index < 0 || index >= LastRank - 1) return;
        ClimbTo(index + 1);
    }

    /// <summary>
    /// Rebuilds the badge while the league's rows have not come: every frame once ten have passed with none, and
    /// once more after fifty frames with no more than the player's own row.
    /// </summary>
    void RetryRankBadge()
    {
        if (LocalData.ClassicGetScoreWeek < LeagueOpenScore || !GameServices.IsReachable
            || League.TaskState == PersonRankState.None)
            return;
        if (_rankDataList.Count == 0 && ++firstSecond > 10) SetRankNoPanel();
        if (_rankDataList.Count <= 1 && !IsLoadData && ++secondS > 50)
        {
            IsFirstTest = false;
            IsLoadData = true;
            SetRankNoPanel();
        }
    }

    /// <summary>The shield of a rank: the first three have their own, every other shares the last.</summary>
    public static string BadgeSkin(int rank) => Math.Clamp(rank, 1, LeagueBadgeArt.Skins.Length).ToString(CultureInfo.InvariantCulture);

    void ShowBadge(string skin, string text)
    {
        if (txtRank is not null) txtRank.Text = text;
        if (skeletonRank is null) return;
        skeletonRank.GetComponent<SkeletonSkin>()?.SetSkin(skin);
        if (!IsShowUp) skeletonRank.Play(LeagueBadgeArt.Idle, true);
    }

    /// <summary>
    /// The badge climbs to a better rank: it grows with the new number, stays grown for three seconds (a further
    /// climb meanwhile plays the grown climb) and shrinks back.
    /// </summary>
    internal void ClimbTo(int rank)
    {
        LastRank = rank;
        var text = rank.ToString(CultureInfo.InvariantCulture);
        if (txtRank is not null) txtRank.Text = text;
        GameManager.Sound?.PlayAudio("SFX_LevelUp");
        if (skeletonRank is { } badge)
        {
            badge.GetComponent<SkeletonSkin>()?.SetSkin(BadgeSkin(rank));
            badge.Play(IsShowUp ? LeagueBadgeArt.Up2 : LeagueBadgeArt.Up1, false);
            badge.Queue(LeagueBadgeArt.BigIdle, true);
        }
        IsShowUp = true;
        myIndexCur = rank - 1;
        seqRankUp?.Pause();
        seqRankUp?.Kill();
        seqRankUp = Tweens.Sequence(this).AppendInterval(ClimbShownSeconds).AppendCallback(() =>
        {
            IsShowUp = false;
            if (skeletonRank is not { } shrinking) return;
            shrinking.Play(LeagueBadgeArt.Shrink, false);
            shrinking.Queue(LeagueBadgeArt.Idle, true);
        });
    }

    /// <summary>The badge's tap: the league once it is open, else how many points it still needs.</summary>
    public void OnRankClick()
    {
        if (!CanClick || _isGameOver) return;
        var week = LocalData.ClassicGetScoreWeek;
        var joined = League.TaskState != PersonRankState.None;
        if (!GameServices.IsReachable || (!joined && week >= LeagueOpenScore))
        {
            GameManager.UI.ShowWeakHint("PersonRank.Please check your internet connection", Vector3.Zero, []);
            return;
        }
        if (week >= LeagueOpenScore)
        {
            SoundManagerOld.instance.PlaySound("audio_click_button", false);
            ShowRankPanel();
            return;
        }
        var missing = (LeagueOpenScore - week).ToString(CultureInfo.InvariantCulture);
        GameManager.UI.ShowWeakHint(week == LeagueOpenScore - 1 ? "Block.New.Tournament.Tip1" : "Block.New.Tournament.Tip2",
            Vector3.Zero, [missing]);
    }

    /// <summary>A replay from the game-over card starts the badge's counters over.</summary>
    void RestartRankBadge()
    {
        IsFirstTest = false;
        secondS = 0;
        IsLoadData = false;
        firstSecond = 0;
        SetRankNoPanel();
        SetPanels();
    }
}
