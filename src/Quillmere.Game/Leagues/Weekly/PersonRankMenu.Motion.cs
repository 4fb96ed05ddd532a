using System.Collections;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Leagues.Weekly;

public sealed partial class PersonRankMenu
{
    /// <summary>Where a row starts its slide, right of the screen, and how far it overshoots its place.</summary>
    public const float RowStartX = 1100, RowOvershootX = -20;

    public const float RowSlideSeconds = 0.5f, RowSettleSeconds = 0.2f, RowGapSeconds = 0.1f;

    /// <summary>The world unit the scroll-up routine's margins are counted in: a screen half-height.</summary>
    const float WorldUnit = 960;

    /// <summary>The slowest step of the scroll-up routine, at its start and its end.</summary>
    const float MinSpeed = 0.001f;

    /// <summary>Pops the screen in over its fading background; it takes the back key, and plays, once settled.</summary>
    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        if (cachedTransform is { } panel)
        {
            KitMotion.Bounce(panel).AppendCallback(() =>
            {
                isAvailable = true;
                needToShowAnim = true;
            });
        }
        else
        {
            isAvailable = true;
            needToShowAnim = true;
        }
        if (bgImage is { } background)
        {
            background.KillTweens();
            background.Color = SKColors.White.WithAlpha(3);
            background.FadeTo(1, 0.2f);
        }
        Node.SetActive(true);
        GameManager.Sound?.PlayUIOpenSound();
        showSuccessAction?.Invoke(this);
    }

    /// <summary>
    /// The rows come in from the right one after another, each overshooting a little before it settles; then the
    /// floating row finds its place and the list scrolls.
    /// </summary>
    public IEnumerator ShowRankPanelAnim()
    {
        if (scrollArea is not { } area) yield break;
        area.IsShowingAnim = true;
        foreach (var column in scrollColumns)
            if (column.instance is { } row) row.Position = row.Position with { X = RowStartX };
        foreach (var column in scrollColumns)
        {
            if (column.instance is not { IsDestroyed: false } row) continue;
            row.MoveXTo(RowOvershootX, RowSlideSeconds).SetEase(Ease.InCubic)
                .OnComplete(() => row.MoveXTo(0, RowSettleSeconds).SetEase(Ease.InOutCubic));
            yield return Wait.Seconds(RowGapSeconds);
        }
        area.IsShowingAnim = false;
        ShowMyRankPanel();
        ListenToScroll();
        if (area.scrollRect is { } scroll) scroll.Vertical = true;
    }

    /// <summary>
    /// The scroll routine's speed at progress <paramref name="t"/>: rising to <see cref="maxSpeed"/> over the first
    /// tenth, holding to three tenths, and easing off towards the end.
    /// </summary>
    public float GetSpeed(float t)
    {
        if (t < 0.1f) return Math.Min(t / 0.1f * (t / 0.1f), 1) * (maxSpeed - MinSpeed) + MinSpeed;
        if (t <= 0.3f) return maxSpeed;
        var rest = (1 - t) / 0.3f;
        return Math.Min(rest * rest, 1) * (maxSpeed - MinSpeed) + MinSpeed;
    }

    /// <summary>Moves the last of fifty places to the top, without a word to anyone when it ends.</summary>
    public void ExchangePanel()
    {
        StopListeningToScroll();
        scrollArea?.DoPanelMove(49, 0, null);
    }

    /// <summary>
    /// Scrolls the list from the place shown last to the player's row while the floating row counts the places
    /// passed, then lets the floating row settle onto the row.
    /// </summary>
    public IEnumerator ShowScrollUpAnim(int targetIndex)
    {
        if (scrollArea is not { scrollRect: { } scroll, viewport: { } viewport } area || myScrollColumn is not { } target
            || _myRankPanelRectTransform is not { } floating || League is not { } league)
            yield break;
        yield return Wait.Seconds(0.5f);
        var count = scrollColumns.Count;
        var start = scroll.VerticalPosition;
        var goal = count > 1 ? 1 - targetIndex / (float)(count - 1) : 1;
        var up = start < goal;
        float Progress(float position) => goal == start ? 1 : (position - start) / (goal - start);
        var t = Progress(scroll.VerticalPosition);
        float Top() => viewport.WorldRect.YMax;
        if (Present(target) is { } seen && seen.WorldPosition.Y >= _rankPanelBottomY
            && seen.WorldPosition.Y <= Top() - 0.1f * WorldUnit)
            t = 1;
        floating.ScaleTo(1.06f, 0.3f).SetEase(Ease.InCubic);
        yield return Wait.Seconds(0.5f);

        var hidden = false;
        float y0 = 0, t0 = 0;
        var from = league.LastUpRank;
        var to = league.Rank;
        while (true)
        {
            var own = Present(target);
            if (own is not null)
            {
                var y = own.WorldPosition.Y;
                var top = Top();
                if ((y >= top - 0.4f * WorldUnit && y <= top - 0.3f * WorldUnit) || t >= 1)
                {
                    own.Scale = Vector2.Zero;
                    yield return Wait.Seconds(0.3f);
                    break;
                }
                if (!hidden)
                {
                    hidden = true;
                    own.Scale = Vector2.Zero;
                    y0 = y;
                    t0 = t;
                }
            }
            else if (t >= 1) break;
            var step = GetSpeed(t);
            var position = Math.Clamp(scroll.VerticalPosition + (up ? step : -step), 0, 1);
            scroll.VerticalPosition = position;
            // The end of the list it scrolls towards; the end it starts from does not stop it.
            if (up ? position >= 1 - MinSpeed : position <= MinSpeed) t = 1;
            else if (Present(target) is { } moved)
            {
                var span = Top() - y0 - 0.1f * WorldUnit;
                t = span == 0 ? 1 : t0 + (1 - t0) * (moved.WorldPosition.Y - y0) / span;
            }
            else t = Progress(position);
            var shown = (int)MathF.Ceiling(Math.Clamp(t, 0, 1) * (to - from) + from);
            myRankPanel?.UpdatePanel(shown);
            yield return null;
        }

        if (Present(target) is { } landing)
        {
            floating.MoveWorldTo(landing.WorldPosition, 0.5f).SetEase(Ease.InCubic);
            yield return floating.ScaleTo(1, 0.5f).SetEase(Ease.InCubic);
            landing.Scale = Vector2.One;
        }
        floating.SetActive(false);
        if (_rankData is { } row) myRankPanel?.InitPanel(row, -1, false);
        area.currentIndex = targetIndex;
        area.Refresh();
        area.RefreshScrollColumnList();
        _isAnimFinished = true;
        league.LastUpRank = league.Rank;
        scroll.Vertical = true;
        ListenToScroll();
    }

    static Node? Present(Quillmere.Game.UI.Widgets.Scroll.ScrollColumn column)
        => column.instance is { IsDestroyed: false } node ? node : null;
}
