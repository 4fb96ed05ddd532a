namespace Quillmere.Game.UI.Widgets;

/// <summary>Steps a clock's hand clockwise by a quarter turn a second, easing in and out of each step.</summary>
public sealed class ClockAnimControl : Component
{
    public Node? ClockPointer { get; set; }

    protected override void OnEnabled()
    {
        if (ClockPointer is not { } hand) return;
        // Each pass starts from where the last one ended, so the hand keeps turning.
        hand.RotateTo(hand.Rotation - 90, 1).SetDelay(1).SetEase(Ease.InOutSine).SetLoops(-1, LoopKind.Incremental);
    }

    protected override void OnDisabled() => ClockPointer?.KillTweens();
}
