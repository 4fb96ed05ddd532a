using Quillmere.Game.Merge.Board;

namespace Quillmere.Game.Merge.Screens.Guide;

/// <summary>
/// A step about one special item on the board: the item is selected and lifted over the overlay, the finger taps
/// it through a small hole, and the step ends once the item is gone, claimed by the double tap.
/// </summary>
public abstract class ItemTapGuide(MergeGuideMenu guideMenu) : Guide(guideMenu)
{
    public const string Layer = "UI";

    /// <summary>An item's drawing order at rest, and lifted over the tutorial's overlay.</summary>
    public const int RestOrder = 7, RaisedOrder = 11;

    public PropLogic? m_TargetProp;
    int m_TargetSerial;

    /// <summary>
    /// Puts an item's view over the tutorial's overlay, or back among the board's items at rest. The board's orders
    /// only rank the items among themselves, so the lifted view also draws, and takes touches, in a layer of its
    /// own just above the overlay's.
    /// </summary>
    public static void Lift(PropLogic? prop, bool up)
    {
        if (prop?.Prop is not { IsDestroyed: false } view) return;
        view.SetLayer(Layer, up ? RaisedOrder : RestOrder);
        view.Node.SortingOrder = up ? MergeGuideMenu.OverlayOrder + 1 : null;
    }

    protected abstract GuideTriggerType Trigger { get; }
    protected abstract string Term { get; }
    protected abstract float Delta { get; }
    protected virtual float HoleHalfSize => 30;

    public override bool CheckCanTrigger(GuideTriggerType trigger, object? userData)
    {
        if (trigger != Trigger) return false;
        m_TargetProp = userData as PropLogic;
        m_TargetSerial = m_TargetProp?.SerialId ?? 0;
        // Selected twice, the item is also the last selected one, so the first tap on it already counts as the
        // second of a double tap. This happens even if a step of higher priority then keeps this one waiting.
        if (m_TargetProp is { } prop && MergeManager.Merge is { } board && board.LastSelectedProp != prop)
        {
            board.SelectedProp = prop;
            board.SelectedProp = prop;
        }
        return true;
    }

    public override void CheckCanComplete(GuideTriggerType trigger, object? userData) { }

    public override void OnTriggerGuide()
    {
        if (MergeGuideMenu.MainMenu is null || m_TargetProp?.Square is not { } square)
        {
            CompleteAtOnce();
            return;
        }
        OnShowFinish();
        Lift(m_TargetProp, up: true);
        var at = square.Node.WorldPosition;
        m_GuideMenu.Show(Term, at, Delta);
        m_GuideMenu.ShowFingerAnim(at, at);
        m_GuideMenu.ShowRaycastMask(new Vector3(at, 0), HoleHalfSize, HoleHalfSize, MergeGuideMenu.MaskAlpha, 0);
    }

    /// <summary>The step is done once its item has left the board: released, or its view gone.</summary>
    public override GuideState GetGuideState()
        => m_TargetProp is not { } prop || prop.SerialId != m_TargetSerial || prop.Prop is not { IsDestroyed: false }
            ? GuideState.Completed
            : GuideState.None;

    public override void OnGuideFinish()
    {
        m_GuideMenu.Hide();
        if (m_TargetProp is { } prop && prop.SerialId == m_TargetSerial) Lift(prop, up: false);
        base.OnGuideFinish();
    }
}

/// <summary>Step 5, after step 4: double-tap the coin to claim it.</summary>
public sealed class Guide_5(MergeGuideMenu guideMenu) : ItemTapGuide(guideMenu)
{
    public override int GuideId => 5;
    protected override GuideTriggerType Trigger => GuideTriggerType.Guide_5;
    protected override string Term => "Merge.Doubletapspecialitemstoclaimrewards";
    protected override float Delta => 1.75f;
}

/// <summary>Step 6, when the highest coin is first made: it is at its top level, so double-tap it.</summary>
public sealed class Guide_6(MergeGuideMenu guideMenu) : ItemTapGuide(guideMenu)
{
    public override int GuideId => 6;
    public override int GuidePriority => 2;
    protected override GuideTriggerType Trigger => GuideTriggerType.Guide_6;
    protected override string Term => "Merge.ThisisatitsmaxlevelDoubletaptoclaimrewards";
    protected override float Delta => 1.75f;
}

/// <summary>Step 8, when the final prize has been made: double-tap it to get it.</summary>
public sealed class Guide_8(MergeGuideMenu guideMenu) : ItemTapGuide(guideMenu)
{
    public override int GuideId => 8;
    public override int GuidePriority => 3;
    protected override GuideTriggerType Trigger => GuideTriggerType.Guide_8;
    protected override string Term => "Merge.Doubletaptheultimateprizetogetit";
    protected override float Delta => 0.4f;
    protected override float HoleHalfSize => 40;
}
