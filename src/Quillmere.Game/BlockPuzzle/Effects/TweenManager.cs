/*
 * Starts one-shot steps on a node. Each method takes the node's component of the step's type, or
 * adds one, writes its parameters and calls DoAnimate last with the completion action. As the
 * component is reused, a second call for the same step type on one node overwrites the earlier
 * parameters.
 */
namespace Quillmere.Game.BlockPuzzle.Effects;

/// <summary>The puzzle's one-shot animation steps, started on any node with a completion action.</summary>
public static class TweenManager
{
    public static void DoMoveUpFade(Node me, float fadeSeconds, float deltaY, Action? completeAction)
    {
        var step = me.GetOrAddComponent<MoveUpFade>();
        step.FadeSeconds = fadeSeconds;
        step.DeltaY = deltaY;
        step.DoAnimate(completeAction);
    }

    public static void DoScaleMoveTo(Node me, float seconds, Vector3 localPos, Action? completeAction)
    {
        var step = me.GetOrAddComponent<ScaleMoveTo>();
        step.TargetLocalPos = localPos;
        step.MoveSeconds = seconds;
        // Both scale ends are written on each call, so a reused component starts from 0 again.
        step.FromScale = 0;
        step.ToScale = 1;
        step.DoAnimate(completeAction);
    }

    public static void DoMoveTo(Node me, float seconds, Vector3 localPos, Action? completeAction)
    {
        var step = me.GetOrAddComponent<MoveTo>();
        step.TargetLocalPos = localPos;
        step.MoveSeconds = seconds;
        step.DoAnimate(completeAction);
    }

    public static void DoWait(Node me, float seconds, Action? completeAction)
    {
        var step = me.GetOrAddComponent<WaitSeconds>();
        step.Seconds = seconds;
        step.DoAnimate(completeAction);
    }
}
