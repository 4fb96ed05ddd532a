/*
 * Lifts a coin over the dark overlay, then hands the same coin to step 5. CheckCanTrigger stores
 * the coin, OnTriggerGuide presents it and starts a timer, and GetGuideState looks for a press
 * once that timer has marked the step shown. OnGuideFinish lowers the coin and queues the next
 * trigger.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.Merge.Board;

namespace Quillmere.Game.Merge.Screens.Guide;

/// <summary>
/// Step 4, when the first coin lands on the board: regular merges may give special items. A press ends it, and
/// the next step, about tapping the coin twice, follows at once.
/// </summary>
public sealed class Guide_4(MergeGuideMenu guideMenu) : Guide(guideMenu)
{
    const float ShowSeconds = 0.5f, ArrowRise = 0.75f;

    public PropLogic? m_TargetProp;

    public override int GuideId => 4;

    public override bool CheckCanTrigger(GuideTriggerType trigger, object? userData)
    {
        if (trigger != GuideTriggerType.Guide_4 || userData is not PropLogic prop) return false;
        m_TargetProp = prop;
        return true;
    }

    public override void CheckCanComplete(GuideTriggerType trigger, object? userData) { }

    public override void OnTriggerGuide()
    {
        Tweens.Sequence(this).AppendInterval(ShowSeconds).AppendCallback(OnShowFinish);
        if (MergeGuideMenu.MainMenu is null || m_TargetProp?.Square is not { } square)
        {
            // The timer above still runs, so the step reads PrepareShow for 0.5 seconds and only
            // then Completed.
            m_IsGuideCompleted = true;
            return;
        }
        ItemTapGuide.Lift(m_TargetProp, up: true);
        var at = square.Node.WorldPosition;
        m_GuideMenu.Show("Merge.Mergingregularitemsmaygetyouspecialitemswhichcanalsobemergedtoreachmaxlevels", at, 1.75f);
        m_GuideMenu.ShowArrowAnim(at + new Vector2(0, Units.OnBoard(ArrowRise)), 0);
        m_GuideMenu.ShowRaycastMask(Vector3.Zero, 0, 0, MergeGuideMenu.MaskAlpha, 0);
    }

    public override GuideState GetGuideState()
    {
        // RefreshGuideState gets here only after the timer, so a tap over by 0.3 seconds goes
        // unread.
        if (m_GuideMenu.IsPressing()) m_IsGuideCompleted = true;
        return GuideState.None;
    }

    public override void OnGuideFinish()
    {
        // Keeps a pending OnShowFinish from marking the step shown again after Clear.
        Runtime.Current.Tweens.KillTarget(this);
        m_GuideMenu.Hide();
        // The delayed call keeps this coin even if a later trigger replaces the field.
        var prop = m_TargetProp;
        ItemTapGuide.Lift(prop, up: false);
        Clear();
        var menu = m_GuideMenu;
        GameManager.Task.AddDelayTriggerTask(0, () => menu.TriggerGuide(GuideTriggerType.Guide_5, prop));
    }
}
