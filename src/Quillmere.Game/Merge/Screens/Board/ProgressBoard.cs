using Quillmere.Engine.Motion.Clips;

namespace Quillmere.Game.Merge.Screens.Board;

/// <summary>
/// The strip of the main chain's stages above the board: a bar runs along it to the highest stage reached, and the
/// stages beyond it wear their padlock. A newly reached stage pops open with a flash, and the strip scrolls to keep
/// the reached end in view.
/// </summary>
public sealed partial class ProgressBoard : Component
{
    public const string ShineClip = "01";

    public ScrollView? m_ScrollRect;
    public Slider? m_Slider;
    public ClipPlayer? m_ShineSkeleton;

    /// <summary>One per stage, stage i for the item 10101 + i; the first child of each is its padlock cover.</summary>
    public Node[] m_Stages = [];

    public int m_CurMaxStage;
    public bool m_IsInitialized;

    int StageCount => m_Stages.Length;

    public void Initialize() => m_IsInitialized = true;

    /// <summary>Shows the highest stage reached; a stage reached since the last time pops open unless told to skip it.</summary>
    public void RefreshProgress(bool skipAnim)
    {
        m_IsInitialized = true;
        var cur = MergeManager.PlayerData?.GetCurrentMaxMergeStage() ?? 0;
        var last = m_CurMaxStage;
        m_CurMaxStage = cur;
        var animated = last < cur && !skipAnim;
        var span = Math.Max(StageCount - 1, 1);
        if (animated)
        {
            if (m_Slider is { } slider)
            {
                var from = slider.NormalizedValue;
                Tweens.To(() => from, v =>
                {
                    from = v;
                    slider.NormalizedValue = v;
                }, cur / (float)span, 0.5f, slider).OnComplete(() => OpenStages(last + 1, cur));
            }
            else OpenStages(last + 1, cur);
        }
        else
        {
            for (var i = 0; i < StageCount; i++) LockOf(i)?.SetActive(i > cur);
            if (m_Slider is { } bar) bar.NormalizedValue = cur / (float)span;
        }
        RefreshScrollPosition((cur - 1) / (float)span, animated);
    }

    /// <summary>Stages <paramref name="from"/> to <paramref name="to"/> drop their padlocks together, with the flash on the last.</summary>
    void OpenStages(int from, int to)
    {
        for (var i = Math.Max(from, 0); i <= to && i < StageCount; i++)
        {
            var stage = m_Stages[i];
            var lockCover = LockOf(i);
            stage.KillTweens();
            stage.Scale = Vector2.Zero;
            Tweens.Sequence(stage)
                .AppendInterval(0.09f)
                .AppendCallback(() => lockCover?.SetActive(false))
                .Append(stage.ScaleTo(1.15f, 0.11f).SetEase(Ease.InQuad))
                .Append(stage.ScaleTo(1, 0.1f).SetEase(Ease.InQuad));
            PlayShine(stage);
        }
    }

    void PlayShine(Node stage)
    {
        if (m_ShineSkeleton is not { } shine) return;
        shine.Node.WorldPosition = stage.WorldPosition;
        shine.Node.SetActive(true);
        shine.Play(ShineClip, loop: false, onEnd: () => shine.Node.SetActive(false));
    }

    /// <summary>
    /// Scrolls the strip to <paramref name="endValue"/> (0 its start, 1 its end); near either end it goes all the
    /// way. A small step while animating is left alone, so the strip does not twitch.
    /// </summary>
    public void RefreshScrollPosition(float endValue, bool isLerp)
    {
        if (endValue <= 0.2f) endValue = 0;
        else if (endValue >= 0.7f) endValue = 1;
        if (m_ScrollRect is not { } scroll) return;
        if (!isLerp || MathF.Abs(scroll.HorizontalPosition - endValue) > 0.2f) scroll.HorizontalPosition = endValue;
    }

    /// <summary>Where a stage stands in the world; the last stage for one past the end.</summary>
    public Vector2 GetStagePos(int stage)
    {
        if (StageCount == 0) return Node.WorldPosition;
        return m_Stages[Math.Clamp(stage, 0, StageCount - 1)].WorldPosition;
    }

    Node? LockOf(int stage) => m_Stages[stage].ChildCount > 0 ? m_Stages[stage].GetChild(0) : null;
}
