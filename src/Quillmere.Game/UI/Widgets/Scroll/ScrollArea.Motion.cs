using System.Collections;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;

namespace Quillmere.Game.UI.Widgets.Scroll;

public sealed partial class ScrollArea
{
    /// <summary>Played as the moving row passes each rank.</summary>
    public const string PassSound = nameof(SoundType.FPX_Champion_Stage_1);

    /// <summary>Draws the moving row above the rows it passes.</summary>
    const int MovingRowSortingOrder = 10;

    /// <summary>
    /// How many updates the rank move waits for a row to obtain its object before it goes on without that row's
    /// motion: a row that can never spawn must not hold the move, and its owner's buttons, for ever.
    /// </summary>
    const int SpawnWaitFrames = 30;

    const float PauseBeforeMove = 0.5f;

    Tween? scrollTween;
    bool isShowingAnim;
    ScrollColumn? movingColumn;

    /// <summary>
    /// A rank move or an owner's own row motion is running: spawned rows keep the places the motion gives them. The
    /// owner sets it around motion of its own.
    /// </summary>
    public bool IsShowingAnim
    {
        get => isShowingAnim;
        set => isShowingAnim = value;
    }

    /// <summary>
    /// Scrolls so that the row at <paramref name="targetIndex"/>, counted in nominal rows, is centred, at once or over
    /// <paramref name="duration"/>; the result is the normalized position aimed at. Content no taller than the
    /// viewport is always at its top.
    /// </summary>
    public float CenterTheTargetColumn(float targetIndex, float duration, Ease ease)
        => Centre(targetIndex, duration, null, ease);

    /// <summary>As the other form, calling <paramref name="action"/> once the row is centred.</summary>
    public float CenterTheTargetColumn(int targetIndex, float duration, Action? action, Ease ease)
        => Centre(targetIndex, duration, action, ease);

    float Centre(float targetIndex, float duration, Action? action, Ease ease)
    {
        var overflow = Overflow;
        var target = overflow <= 0 ? 1 : Math.Clamp(centerVerticalDelta + 1
            - (ContentPaddingTop + (targetIndex + 0.5f) * recycleWidth - ViewportHeight / 2) / overflow, 0, 1);
        ScrollTo(target, duration, ease, action);
        return target;
    }

    /// <summary>Follows a row added below the viewport's centre by scrolling down by its height.</summary>
    public void AutoMoveScrollRect(int index, float columnHeight, float duration)
    {
        var overflow = Overflow;
        var position = Scroll.VerticalPosition;
        if (overflow <= 0 || position <= 0 || GetViewportCenterIndex() >= index) return;
        ScrollTo(position - columnHeight / overflow, duration, Ease.OutQuad, null);
    }

    /// <summary>
    /// Scrolls to a normalized position (0 the bottom, 1 the top), at once or over <paramref name="duration"/> with
    /// manual scrolling off meanwhile.
    /// </summary>
    public void ScrollToPosition(float target, float duration, Ease ease, Action? done = null)
        => ScrollTo(target, duration, ease, done);

    /// <summary>Sets the normalized position at once, or tweens it with manual scrolling off meanwhile.</summary>
    void ScrollTo(float target, float duration, Ease ease, Action? done)
    {
        var scroll = Scroll;
        if (scrollTween is { IsActive: true })
        {
            scrollTween.Kill();
            scroll.Vertical = true;
        }
        if (duration <= 0)
        {
            scroll.VerticalPosition = target;
            done?.Invoke();
            return;
        }
        scroll.Vertical = false;
        scrollTween = Tweens.To(() => scroll.VerticalPosition, v => scroll.VerticalPosition = v, target, duration)
            .SetEase(ease)
            .SetTarget(this)
            .OnComplete(() =>
            {
                scroll.Vertical = true;
                done?.Invoke();
            });
    }

    /// <summary>
    /// The league's rank move: the row at <paramref name="startIndex"/> rises or falls to
    /// <paramref name="targetIndex"/> while the view follows it and the rows in between slide one place the other
    /// way, one after another, each with a sound, the moving row showing the rank it passes. A move that cannot be
    /// made is logged, and <paramref name="callback"/> is still called, at once, so that the owner is not left
    /// waiting.
    /// </summary>
    public void DoPanelMove(int startIndex, int targetIndex, Action? callback)
    {
        string? refused = null;
        if (startIndex == targetIndex) refused = "Can not move to the same index";
        else if (targetIndex < 0 || targetIndex >= Count) refused = "Target index out of range";
        else if (startIndex < 0 || startIndex >= Count) refused = "Start index out of range";
        if (refused is not null)
        {
            Log.Error(refused);
            callback?.Invoke();
            return;
        }
        this.StartRoutine(PanelMove(startIndex, targetIndex, callback));
    }

    IEnumerator PanelMove(int startIndex, int targetIndex, Action? callback)
    {
        var moving = NodeAt(startIndex)!.Value;
        for (var frame = 0; Present(moving) is null && frame < SpawnWaitFrames; frame++) yield return null;

        // Looked up again: the owner may have changed the list while the row was awaited.
        if (scrollColumnList.Find(moving) is not { } movingNode || NodeAt(targetIndex) is null)
        {
            callback?.Invoke();
            yield break;
        }
        isShowingAnim = true;
        movingColumn = moving;
        Scroll.Vertical = false;
        var movingObject = Present(moving);
        if (movingObject is not null) movingObject.SortingOrder = MovingRowSortingOrder;

        var placeholder = new PlaceholderColumn(this, recycleWidth) { index = startIndex };
        scrollColumnList.AddBefore(movingNode, placeholder);
        scrollColumnList.Remove(movingNode);
        var targetColumn = NodeAt(targetIndex)!.Value;
        var endPosition = Flat(GetColumnLocalPosition(targetIndex));
        var startPosition = movingObject?.Position ?? Flat(GetColumnLocalPosition(startIndex));
        RefreshScrollColumnIndex();

        var diff = Math.Abs(targetIndex - startIndex);
        var (step, ease) = diff < 4 ? (0.3f, Ease.Linear) : diff < 8 ? (0.25f, Ease.Linear) : (0.15f, Ease.OutQuad);
        yield return Wait.Seconds(PauseBeforeMove);

        CenterTheTargetColumn((float)targetIndex, step * diff, ease);
        var moveTween = movingObject?.MoveTo(endPosition, step * diff).SetEase(ease);
        var direction = targetIndex < startIndex ? -1 : 1;
        for (var k = startIndex + direction; ; k += direction)
        {
            // The view follows the moving row, so the rows it passes come into the window as it goes.
            for (var frame = 0; PresentAt(k) is null && frame < SpawnWaitFrames; frame++) yield return null;
            var passed = PresentAt(k);
            Tween? shift = null;
            if (passed is not null)
            {
                var a = 1 - (Math.Abs(k - targetIndex) + 1) / (float)(diff + 1);
                var duration = ease == Ease.Linear ? step : step * a + (1 - a) * 0.07f;
                var previous = passed.Position;
                shift = passed.MoveTo(startPosition, duration).SetEase(Ease.Linear);
                startPosition = previous;
            }
            else startPosition = Flat(GetColumnLocalPosition(k));
            moving.index = k;
            moving.Refresh();
            GameManager.Sound?.PlayAudio(PassSound);
            if (shift is not null) yield return shift;
            if (k == targetIndex) break;
        }
        if (moveTween is not null) yield return moveTween;

        scrollColumnList.Remove(placeholder);
        if (scrollColumnList.Find(targetColumn) is not { } targetNode) scrollColumnList.AddLast(moving);
        else if (direction < 0) scrollColumnList.AddBefore(targetNode, moving);
        else scrollColumnList.AddAfter(targetNode, moving);
        RefreshScrollColumnIndex();
        Refresh();
        EndMove();
        // The window is held to the new order at once, and a row that obtained its object late, or never during
        // the move, goes to its new place.
        RefreshScrollColumnList();
        callback?.Invoke();
    }

    Node? PresentAt(int index) => NodeAt(index) is { } node ? Present(node.Value) : null;

    static Node? Present(ScrollColumn column) => column.instance is { IsDestroyed: false } node ? node : null;

    static Vector2 Flat(Vector3 position) => new(position.X, position.Y);

    void EndMove()
    {
        if (movingColumn is not null && Present(movingColumn) is { } movingObject) movingObject.SortingOrder = null;
        movingColumn = null;
        isShowingAnim = false;
        Scroll.Vertical = true;
    }

    /// <summary>
    /// Stops the tweens of the area and a running rank move; the row that was moving, out of the list meanwhile,
    /// gives back its object as the listed rows do.
    /// </summary>
    void StopMotion(bool release)
    {
        this.KillTweens();
        heightTween = scrollTween = null;
        // A move may still be waiting for its row's object, before it has taken the row out of the list.
        this.StopRoutines();
        if (!isShowingAnim) return;
        var moving = movingColumn;
        EndMove();
        // The place holder leaves with the list; the moving row is in it no more.
        if (moving is null || scrollColumnList.Find(moving) is not null) return;
        if (release) moving.Release();
        else moving.Unspawn();
    }

    /// <summary>
    /// Puts the row at <paramref name="startIndex"/> before the one at <paramref name="targetIndex"/>, swaps their
    /// numbers and slides their objects into each other's places, refreshing both once the second arrives.
    /// </summary>
    public void ExchangeTwoColumn(int startIndex, int targetIndex, float duration, Ease ease)
    {
        if (startIndex == targetIndex || NodeAt(startIndex) is not { } startNode
            || NodeAt(targetIndex) is not { } targetNode) return;
        var (start, target) = (startNode.Value, targetNode.Value);
        var (startObject, targetObject) = (Present(start), Present(target));
        var startPosition = startObject?.Position ?? Flat(GetColumnLocalPosition(startIndex));
        var targetPosition = targetObject?.Position ?? Flat(GetColumnLocalPosition(targetIndex));
        scrollColumnList.Remove(startNode);
        scrollColumnList.AddBefore(scrollColumnList.Find(target)!, start);
        start.index = targetIndex;
        target.index = startIndex;
        startObject?.MoveTo(targetPosition, duration).SetEase(ease);
        void RefreshBoth()
        {
            start.Refresh();
            target.Refresh();
        }
        if (targetObject is null) RefreshBoth();
        else targetObject.MoveTo(startPosition, duration).SetEase(ease).OnComplete(RefreshBoth);
    }

    /// <summary>Keeps the moving row's place in the list during a rank move; it never obtains an object.</summary>
    sealed class PlaceholderColumn : ScrollColumn
    {
        public PlaceholderColumn(ScrollArea area, float rowHeight)
        {
            scrollArea = area;
            height = rowHeight;
        }

        public override void Spawn(Action<bool> callback) { }

        public override void Unspawn() { }

        public override void Release() { }

        public override float Refresh() => 0;
    }
}
