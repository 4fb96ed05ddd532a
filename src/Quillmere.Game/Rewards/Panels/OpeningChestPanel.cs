using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Rewards.Panels;

/// <summary>
/// What the chest panels share: a chest that plays its opening on the panel, the panel's own icon area, the title
/// that bounces in before the icons burst out, the tip that follows them, and the close in which the chest goes at
/// once and the texts shrink away. Each panel sets the order and the times.
/// </summary>
public abstract class OpeningChestPanel : RewardPanel
{
    public const float BgAlpha = 0.9f;
    public const float PopSeconds = 0.2f;
    public const float Overgrow = 1.1f;
    public const float HideSeconds = 0.2f;
    public const float HideSwell = 1.05f;

    /// <summary>The chest, whose clips are the panel's openings.</summary>
    public ClipPlayer? chest;

    /// <summary>The panel's own icon area, which the manager uses instead of its default one.</summary>
    public RewardArea? chestRewardArea;

    /// <summary>Counts shows and hides, so that a timed step of a show that has ended does nothing.</summary>
    int showSerial;

    public override RewardArea? CustomRewardArea => chestRewardArea;

    /// <summary>The part of the tip that grows and shrinks: its backing when it has one.</summary>
    protected Node? Tip => tipBg ?? tipText?.Node;

    protected Node? Title => TitleNode;

    /// <summary>
    /// The start of every opening: the panel goes beneath the manager's other layers, the dark background comes up
    /// (at once, or fading over <paramref name="bgFadeSeconds"/>) and takes taps, and the chest starts
    /// <paramref name="animation"/> from its setup pose.
    /// </summary>
    protected void BeginOpening(string animation, bool loop, float bgFadeSeconds = 0)
    {
        showSerial++;
        ShowBackdrop(bgFadeSeconds, BgAlpha);
        if (chest is null) return;
        chest.Node.SetActive(true);
        chest.Clear();
        chest.Play(animation, loop);
    }

    /// <summary>Runs a step of this show after <paramref name="seconds"/>, unless the panel has hidden since.</summary>
    protected void Later(float seconds, Action step)
    {
        var serial = showSerial;
        GameManager.Task.AddDelayTriggerTask(seconds, () =>
        {
            if (serial == showSerial && !IsDestroyed) Guarded(step);
        });
    }

    /// <summary>The title bounces in; as it peaks the icons come out, and the tip follows them.</summary>
    protected void RevealTitle(RewardArea? rewardArea, Action? onShowComplete)
        => BounceTitle(() => ShowIcons(rewardArea, onShowComplete));

    /// <summary>
    /// Title and tip shrink to nothing, then the title grows past its size and back; <paramref name="onPeak"/> runs
    /// at the top.
    /// </summary>
    protected void BounceTitle(Action? onPeak)
    {
        if (Title is { } title) title.Scale = Vector2.Zero;
        if (Tip is { } tip) tip.Scale = Vector2.Zero;
        if (Title is not { } shown)
        {
            onPeak?.Invoke();
            return;
        }
        shown.SetActive(true);
        shown.ScaleTo(Overgrow, PopSeconds).OnComplete(() => Guarded(() =>
        {
            onPeak?.Invoke();
            shown.ScaleTo(1f, PopSeconds);
        }));
    }

    /// <summary>The area shows its icons; once they are out the tip pops in.</summary>
    protected void ShowIcons(RewardArea? rewardArea, Action? onShowComplete)
    {
        if (rewardArea is null) RevealTip(onShowComplete);
        else rewardArea.OnShow(() => RevealTip(onShowComplete));
    }

    /// <summary>
    /// Unless the batch collects by itself, the tip pops in; the show counts as complete at once, without waiting
    /// for the tip.
    /// </summary>
    protected void RevealTip(Action? onShowComplete)
    {
        if (!autoGetReward && Tip is { } tip)
        {
            tipText?.Node.SetActive(true);
            tipBg?.SetActive(true);
            tip.ScaleTo(Overgrow, PopSeconds).OnComplete(() => Guarded(() => tip.ScaleTo(1f, PopSeconds)));
        }
        onShowComplete?.Invoke();
    }

    /// <summary>
    /// The close of the chest panels: the chest goes at once, the background fades (or goes at once), and the tip,
    /// with the title when <paramref name="withTitle"/>, swells a little and shrinks away.
    /// </summary>
    protected void CloseChest(bool quickHide, bool withTitle, Action? onHideComplete)
    {
        showSerial++;
        chest?.Node.SetActive(false);
        blackBg?.OnHide(quickHide ? 0 : HideSeconds);
        var title = withTitle ? Title : null;
        if (quickHide)
        {
            title?.SetActive(false);
            tipText?.Node.SetActive(false);
            tipBg?.SetActive(false);
            onHideComplete?.Invoke();
            return;
        }
        if (title is not null) ShrinkAway(title, null);
        if (Tip is { } tip) ShrinkAway(tip, onHideComplete);
        else onHideComplete?.Invoke();
    }

    void ShrinkAway(Node part, Action? done)
    {
        part.ScaleTo(new Vector2(HideSwell), HideSeconds).OnComplete(() => Guarded(() =>
            part.ScaleTo(0f, HideSeconds).OnComplete(() => Guarded(() =>
            {
                part.SetActive(false);
                if (part == tipBg) tipText?.Node.SetActive(false);
                part.Scale = Vector2.One;
                done?.Invoke();
            }))));
    }
}
