using System.Globalization;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Art;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.Data.Services;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Common;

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

    public Node? myRankPanel;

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

    /// <summary>Builds the badge on creation of the scene.</summary>
    public void SetRank()
    {
        SetRankNoPanel();
        myRankPanel?.SetActive(false);
    }

    /// <summary>The badge without a rank: "--" on the blue shield.</summary>
    public void SetRankNoPanel()
    {
        m_lastRankIndexNew = NoRankIndex;
        ShowBadge(LeagueBadgeArt.Skins[^1], NoRankText);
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
        if (!GameServices.IsReachable || week >= LeagueOpenScore)
        {
            GameManager.UI.ShowWeakHint("PersonRank.Please check your internet connection", Vector3.Zero, []);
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
    }
}
