using Quillmere.Game.Framework;

namespace Quillmere.Game.Merge.Screens.Guide;

/// <summary>
/// Step 3, when the first stage of the strip has been reached: the strip runs to its end and the final prize is
/// held up. Any press after a moment ends it, and the final prize's contents open.
/// </summary>
public sealed class Guide_3(MergeGuideMenu guideMenu) : Guide(guideMenu)
{
    const float ShowSeconds = 0.6f, ScrollSeconds = 0.3f, CopyScale = 0.65f;

    /// <summary>The copy of the last stage, held over the overlay.</summary>
    public Node? m_FinalChest;

    public override int GuideId => 3;

    public override bool CheckCanTrigger(GuideTriggerType trigger, object? userData) => trigger == GuideTriggerType.Guide_3;

    public override void CheckCanComplete(GuideTriggerType trigger, object? userData) { }

    public override void OnTriggerGuide()
    {
        if (MergeGuideMenu.MainMenu is not { m_ProgressBoard: { } strip })
        {
            CompleteAtOnce();
            return;
        }
        Tweens.Sequence(this).AppendInterval(ShowSeconds).AppendCallback(OnShowFinish);
        if (strip.m_ScrollRect is not { } scroll)
        {
            PresentFinalStage(strip);
            return;
        }
        Tweens.To(() => scroll.HorizontalPosition, v => scroll.HorizontalPosition = v, 1, ScrollSeconds, this)
            .OnComplete(() => PresentFinalStage(strip));
    }

    void PresentFinalStage(Board.ProgressBoard strip)
    {
        if (strip.m_Stages is not { Length: > 0 } stages || stages[^1] is not { IsDestroyed: false } last) return;
        var at = last.WorldPosition;
        m_GuideMenu.Show("Merge.Keepmergingtounlockthemaxlevelultimateprize", at, 2);
        m_FinalChest = m_GuideMenu.CopyOver(last, null);
        if (m_FinalChest is { } copy) copy.Scale = new(CopyScale);
        m_GuideMenu.ShowArrowAnim(at + new Vector2(-Units.OnBoard(1), 0), 90);
        m_GuideMenu.ShowRaycastMask(Vector3.Zero, 0, 0, MergeGuideMenu.MaskAlpha, 0);
    }

    public override GuideState GetGuideState()
    {
        if (m_GuideMenu.IsPressing()) m_IsGuideCompleted = true;
        return GuideState.None;
    }

    public override void OnGuideFinish()
    {
        Runtime.Current.Tweens.KillTarget(this);
        m_GuideMenu.Hide();
        if (m_FinalChest is { IsDestroyed: false } copy) copy.Destroy();
        m_FinalChest = null;
        if (MergeGuideMenu.MainMenu is { } board)
        {
            board.m_ProgressBoard?.RefreshProgress(true);
            board.OnFinalRewardButtonClick();
        }
        base.OnGuideFinish();
    }
}
