using System.Collections;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Motion;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>
/// The sky ladder: one rung per counted win, alternating left and right up a tall sky, with the player's avatar on
/// the rung last shown. Opening plays what happened since: the avatar rises to the streak while the rungs it
/// passes turn and their chests open, or it drops when the streak fell. The first visit of a phase tours the
/// ladder instead. The sky and an airship drift behind the list as it scrolls.
/// </summary>
public sealed partial class ClimbBeanstalkLevelMenu : LadderMenu
{
    public const string NORMAL_COLUMN_TEMPLATE_NAME = "ClimbBeanstalkLevelGO";
    public const string LAST_COLUMN_TEMPLATE_NAME = "ClimbBeanstalkLevelDestinationGO";

    /// <summary>How much taller the destination is than a rung.</summary>
    public const float DestinationExtra = 95;

    /// <summary>The height of the sky behind the ladder.</summary>
    public const float BackSceneHeight = 3520;

    /// <summary>How far below the foot of the list the avatar stands before the first win, and its lift at opening.</summary>
    public const float GroundDepth = 320, FirstOpeningLift = 150;

    /// <summary>How far the list may be pulled past its top before it is held there.</summary>
    public const float TopStretch = 1.04f;

    public const float IntroSeconds = 4, IntroTextSeconds = 1;

    /// <summary>Something standing on the castle's cloud, drawn in front of the rungs.</summary>
    public Node? treeTop;

    public Node? airship;
    public Node[] airshipImgList = [];

    /// <summary>Scene units the airship travels over the whole scroll.</summary>
    public float airshipRatio = 4;

    /// <summary>The airship's height at opening, where its travel starts.</summary>
    public float airshipOriginY;

    public override string NormalColumnName => NORMAL_COLUMN_TEMPLATE_NAME;

    public override string LastColumnName => LAST_COLUMN_TEMPLATE_NAME;

    protected override LadderScrollColumn CreateColumn(ClimbBeanstalkTaskDatas row, bool isTop, float columnHeight)
        => new ClimbBeanstalkLevelScrollColumn(isTop ? LAST_COLUMN_TEMPLATE_NAME : NORMAL_COLUMN_TEMPLATE_NAME, row,
            isTop ? columnHeight + DestinationExtra : columnHeight, this);

    /// <summary>A streak is a rung: the list opens on the rung last shown.</summary>
    protected override int StartColumnIndex(int last) => Rows.Count - last;

    protected override bool ScrollToBottomAtOpen(int last) => last == 1;

    protected override float CenterDelta(int columns) => Rows.Count == 0 ? 0 : 0.2f / Rows.Count;

    protected override float AvatarStartY(int last) => GetSliderY(last) + (last == 0 ? FirstOpeningLift : 0);

    protected override float MaxScrollPosition => TopStretch;

    protected override float TriangleOffset(int items) => items > 2 ? 50 : 0;

    protected override bool ExitHidesMask => false;

    protected override bool DropRefreshesFirst => true;

    protected override Ease RiseEase => Ease.OutQuad;

    protected override float DropTargetY(int s) => GetSliderY(s) + (s == 0 ? FirstOpeningLift : 0);

    protected override float DropCentreIndex(int s) => Rows.Count - s + 1;

    protected override void OnAvatarLoaded(Picture image, Sprite sprite)
    {
        image.Sprite = null;
        image.Sprite = sprite;
    }

    protected override void ReleaseImages()
    {
        foreach (var image in imagesNeedToRelease) image?.Sprite = null;
    }

    /// <summary>The sky and the airship back where the template put them, then placed for the list; the airship drifts.</summary>
    protected override void AfterIntroDecision()
    {
        if (backScene is { } back) back.Position = Vector2.Zero;
        if (airship is { } ship)
        {
            ship.Position = Vector2.Zero;
            airshipOriginY = ship.WorldPosition.Y;
        }
        PlaceBackdrop();
        FloatAirshipImages();
    }

    public override void OnShowInit(Action<UIForm>? showInitSuccessAction, object? userData)
    {
        base.OnShowInit(showInitSuccessAction, userData);
        PlaceBackdrop();
    }

    /// <summary>The sky and the airship follow the list, the airship faster than the sky.</summary>
    public override void OnScrollViewChanged(Vector2 value) => PlaceBackdrop();

    void PlaceBackdrop()
    {
        var p = scrollArea?.scrollRect?.VerticalPosition ?? 0;
        var screen = Node.RectSize.Y;
        if (backScene is { } back) back.Position = new(0, -p * (BackSceneHeight - screen) - (int)(screen / 2));
        if (airship is { } ship)
            ship.WorldPosition = new(ship.WorldPosition.X, airshipOriginY - p * Units.OnScreen(airshipRatio));
    }

    /// <summary>The airship's pictures drift across and start again, the first slowest, each its own way.</summary>
    void FloatAirshipImages()
    {
        for (var i = 0; i < airshipImgList.Length; i++)
        {
            var image = airshipImgList[i];
            image.KillTweens();
            image.MoveXTo(i % 2 == 0 ? -800 : 800, 30 - 5 * i).SetEase(Ease.Linear).SetLoops(-1, LoopKind.Restart);
        }
    }

    /// <summary>The cloud over the castle stays in front of the rungs.</summary>
    protected override void OnRefreshLayout() => treeTop?.SetAsLastSibling();

    /// <summary>
    /// Where the avatar stands at a streak, in the list's content: on the meadow below the first rung at 0, above
    /// the castle at the top rung, and on the rung reached otherwise.
    /// </summary>
    public override float GetSliderY(int num)
    {
        var n = Rows.Count;
        if (num > n) return ColumnY(n - num);
        if (num == 0) return ColumnY(n) - GroundDepth;
        if (num == n) return ColumnY(0) + 0.5f * ColumnHeight;
        return ColumnY(n - num);
    }

    /// <summary>The rung showing <paramref name="row"/> now, or none while its column is out of view.</summary>
    internal ClimbBeanstalkLevelGO? ShownRung(ClimbBeanstalkTaskDatas row)
        => ColumnOf(row)?.StageObject is ClimbBeanstalkLevelGO rung && rung.data == row ? rung : null;

    public override void ClaimUnshownStage(ClimbBeanstalkTaskDatas row)
    {
        if (row.ChestType > 0) ClimbBeanstalkLevelGO.ClaimReachedChests(this, null);
    }

    /// <summary>
    /// The rise: the avatar climbs to the streak in a second while the rungs it passes turn one after another, the
    /// view following from the second on. Play comes back only when no chest waits, since a chest's panel takes the
    /// ladder away. A reached chest whose rung never came into view opens once the rungs in view have had theirs.
    /// </summary>
    protected override IEnumerator Rise(int s, int l)
    {
        var interval = 1f / (s - l);
        var chestAhead = ClimbBeanstalkLevelGO.ReachedChests().Count > 0;
        var n = Rows.Count;
        var passed = 0;
        foreach (var column in ColumnsFromBottom())
        {
            if (column.StageObject is not { } rung) continue;
            var d = rung.RefreshLayout(false, interval);
            if (d <= 0) continue;
            if (!HasColumnAbove(column))
            {
                scrollArea?.CenterTheTargetColumn(0, AvatarMoveSeconds, Ease.OutQuad);
                continue;
            }
            passed++;
            if (passed >= 2) scrollArea?.CenterTheTargetColumn(n - s, AvatarMoveSeconds, Ease.OutQuad);
            yield return Wait.Seconds(interval);
        }
        FinishRise(showPlay: !chestAhead);
        // The top rung turns without the walk waiting for it: its own claim is due an interval and a claim delay on.
        yield return Wait.Seconds(interval + ClimbBeanstalkLevelGO.ClaimDelay + 0.1f);
        ClimbBeanstalkLevelGO.ClaimReachedChests(this, null);
    }

    /// <summary>The first visit of a phase: the tour from the castle down to the meadow under its banner.</summary>
    protected override void ShowClimbBeanstalkGuide()
    {
        BeginIntroTour();
        stageTextEffect?.SetActive(true);
        Later(IntroTextSeconds, () => stageTextEffect?.SetActive(false));
        Later(IntroSeconds, FinishIntro);
    }
}
