using Quillmere.Game.Merge.Screens.Board;

namespace Quillmere.Game.Merge.Screens.Guide;

/// <summary>
/// A step about one of the board's buttons: the button is lifted over the dark overlay as a copy, and a tap on the
/// copy does what the button does and ends the step.
/// </summary>
public abstract class ButtonGuide(MergeGuideMenu guideMenu) : Guide(guideMenu)
{
    /// <summary>The step's copy of its button, held in the step's own field.</summary>
    protected abstract Node? Copy { get; set; }

    protected abstract GuideTriggerType Trigger { get; }
    protected abstract string Term { get; }

    /// <summary>How far above the button the arrow points down at it, in board units.</summary>
    protected abstract float ArrowRise { get; }

    protected abstract Node? Target(MergeMainMenu board);
    protected abstract void Act(MergeMainMenu board);

    public override bool CheckCanTrigger(GuideTriggerType trigger, object? userData) => trigger == Trigger;

    public override void CheckCanComplete(GuideTriggerType trigger, object? userData) { }

    public override void OnTriggerGuide()
    {
        if (MergeGuideMenu.MainMenu is not { } board || Target(board) is not { IsDestroyed: false } button)
        {
            CompleteAtOnce();
            return;
        }
        OnShowFinish();
        var at = button.WorldPosition;
        m_GuideMenu.Show(Term, at, Delta);
        m_GuideMenu.ShowArrowAnim(at + new Vector2(0, Units.OnBoard(ArrowRise)), 0);
        m_GuideMenu.ShowRaycastMask(Vector3.Zero, 0, 0, MergeGuideMenu.MaskAlpha, 0);
        Copy = m_GuideMenu.CopyOver(button, () =>
        {
            m_IsGuideCompleted = true;
            if (MergeGuideMenu.MainMenu is { } open) Act(open);
            DestroyCopy();
        });
    }

    /// <summary>The speech box keeps this far from the button, in board units.</summary>
    protected virtual float Delta => 2.5f;

    public override void OnGuideFinish()
    {
        DestroyCopy();
        m_GuideMenu.Hide();
        base.OnGuideFinish();
    }

    void DestroyCopy()
    {
        if (Copy is { IsDestroyed: false } copy) copy.Destroy();
        Copy = null;
    }
}

/// <summary>Step 1, at the start of the event: tap the box to get an item.</summary>
public sealed class Guide_1(MergeGuideMenu guideMenu) : ButtonGuide(guideMenu)
{
    public Node? m_Obj;

    protected override Node? Copy { get => m_Obj; set => m_Obj = value; }
    public override int GuideId => 1;
    protected override GuideTriggerType Trigger => GuideTriggerType.Guide_1;
    protected override string Term => "Merge.Taptheboxtogetanitem";
    protected override float ArrowRise => 1;
    protected override Node? Target(MergeMainMenu board) => board.m_SupplyButton?.Node;
    protected override void Act(MergeMainMenu board) => board.OnSupplyButtonClick();
}

/// <summary>Step 7, when an item first flies into the storage: tap the storage to take it out.</summary>
public sealed class Guide_7(MergeGuideMenu guideMenu) : ButtonGuide(guideMenu)
{
    public Node? m_BtnObj;

    protected override Node? Copy { get => m_BtnObj; set => m_BtnObj = value; }
    public override int GuideId => 7;
    protected override GuideTriggerType Trigger => GuideTriggerType.Guide_7;
    protected override string Term => "Merge.WhentheboardisfullspecialitemswillbestoredhereTaptotakeitouttotheboard";
    protected override float ArrowRise => 0.75f;
    protected override Node? Target(MergeMainMenu board) => board.m_StorageButton?.Node;
    protected override void Act(MergeMainMenu board) => board.WithdrawProp();
}
