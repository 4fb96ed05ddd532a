namespace Quillmere.Game.Merge.Screens.Guide;

/// <summary>
/// Step 2, once the second swim fin has landed beside the first: drag one onto the other. It shows only while
/// both fins stand side by side, and ends with any merge on the board.
/// </summary>
public sealed class Guide_2(MergeGuideMenu guideMenu) : Guide(guideMenu)
{
    public const int SwimFin = 10101;
    const float HoleHalfWidth = 170, HoleHalfHeight = 85;

    public override int GuideId => 2;

    public override bool CheckCanTrigger(GuideTriggerType trigger, object? userData) => trigger == GuideTriggerType.Guide_2;

    public override void CheckCanComplete(GuideTriggerType trigger, object? userData) { }

    public override void OnTriggerGuide()
    {
        OnShowFinish();
        var board = MergeManager.Merge;
        var from = board?.GetSquare(1, 2);
        var to = board?.GetSquare(1, 3);
        if (MergeGuideMenu.MainMenu is null || from?.FilledProp?.PropId != SwimFin || to?.FilledProp?.PropId != SwimFin)
        {
            m_IsGuideCompleted = true;
            return;
        }
        var start = from.Node.WorldPosition;
        var end = to.Node.WorldPosition;
        m_GuideMenu.Show("Merge.You'vegotaswimfinDragtomergetwoofthem", start, 0.4f);
        m_GuideMenu.ShowFingerAnim(start, end);
        var middle = (start + end) / 2;
        m_GuideMenu.ShowRaycastMask(new Vector3(middle, 0), HoleHalfWidth, HoleHalfHeight, MergeGuideMenu.MaskAlpha, 0);
    }

    public override void OnGuideFinish()
    {
        m_GuideMenu.Hide();
        base.OnGuideFinish();
    }
}
