/*
 * OnInit records the node's pose and starts the Shake routine, which calls Advance once a frame to
 * count cycles, shrink the amplitude and write that pose plus a sine offset. OnReset stops the
 * routine and puts the pose back. OnInit takes whatever pose it finds as the rest pose, so a
 * running shaker needs OnReset first. On an enabled shaker Restart rewinds the counters and pose
 * but leaves the routine alone, which lets Shake call it between loops.
 */
using System.Collections;

namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// Shakes its node about a remembered pose: <see cref="cycleCount"/> swings of <see cref="cycleTime"/> each,
/// decaying linearly unless <see cref="fixShake"/>, repeated after <see cref="shakeBetweenTime"/> while
/// <see cref="loop"/>. A shake asked for on an inactive node waits until the node is enabled.
/// </summary>
public sealed class ObjectShaker : Component
{
    public Vector2 positionShake { get; set; }

    /// <summary>Degrees; the engine turns nodes in the plane only.</summary>
    public float angleShake { get; set; }

    public float cycleTime { get; set; } = 0.2f;
    public int cycleCount { get; set; } = 6;
    public bool fixShake { get; set; }
    public bool unscaleTime { get; set; }
    public bool bothDir { get; set; } = true;
    public float shakeBetweenTime { get; set; }
    public bool loop { get; set; } = true;
    public bool playOnAwake { get; set; }

    public float currentTime { get; private set; }
    public int curCycle { get; private set; }
    public Vector2 curPositonShake { get; private set; }
    public float curAngleShake { get; private set; }
    public Vector2 startPosition { get; private set; }
    public float startAngles { get; private set; }
    public Node? myTransform { get; private set; }
    public bool deferredShake { get; private set; }

    Routine? routine;

    public void OnInit()
    {
        currentTime = 0;
        curCycle = 0;
        curPositonShake = positionShake;
        curAngleShake = angleShake;
        myTransform = Node;
        startPosition = Node.Position;
        startAngles = Node.Rotation;
        if (Node.ActiveInHierarchy)
        {
            // Two routines would both advance the same counters, so the earlier one has to end
            // first.
            routine?.Stop();
            routine = this.StartRoutine(Shake());
        }
        else
        {
            deferredShake = true;
        }
    }

    public void OnReset()
    {
        deferredShake = false;
        // Null until the first OnInit, when there is neither a stored pose nor a routine.
        if (myTransform is null) return;
        RestorePose();
        routine?.Stop();
        routine = null;
    }

    /// <summary>Counters, amplitudes and pose back to the start; a disabled shaker is only re-enabled.</summary>
    public void Restart()
    {
        if (!Enabled)
        {
            Enabled = true;
            return;
        }
        currentTime = 0;
        curCycle = 0;
        curPositonShake = positionShake;
        curAngleShake = angleShake;
        RestorePose();
    }

    protected override void OnEnabled()
    {
        if (deferredShake)
        {
            deferredShake = false;
            // Returns the node to the pose the waiting OnInit stored, so a move made while it was
            // inactive is undone before the pose is recorded again.
            OnReset();
            OnInit();
        }
        if (playOnAwake)
        {
            OnReset();
            OnInit();
        }
    }

    void RestorePose()
    {
        if (myTransform is null) return;
        myTransform.Position = startPosition;
        myTransform.Rotation = startAngles;
    }

    IEnumerator Shake()
    {
        while (true)
        {
            if (curCycle >= cycleCount)
            {
                if (!loop) yield break;
                yield return Wait.Seconds(shakeBetweenTime, unscaleTime);
                Restart();
            }
            Advance(Runtime.Time.DeltaFor(unscaleTime));
            yield return null;
        }
    }

    void Advance(float delta)
    {
        currentTime += delta;
        // One long frame can finish several cycles: with the default 0.2 s and 6 cycles, a first
        // delta of 0.45 leaves curCycle 2, currentTime 0.05 and a decay of 4/6. A cycleTime of 0
        // runs out all cycles here, before the sine below divides by it.
        while (currentTime >= cycleTime && curCycle < cycleCount)
        {
            currentTime -= cycleTime;
            curCycle++;
            if (curCycle >= cycleCount)
            {
                RestorePose();
                return;
            }
            if (fixShake) continue;
            var decay = (float)(cycleCount - curCycle) / cycleCount;
            if (positionShake != Vector2.Zero) curPositonShake = positionShake * decay;
            if (angleShake != 0) curAngleShake = angleShake * decay;
        }
        if (curCycle >= cycleCount) return;
        // A full sine wave swings to both sides, a half wave to one. Both are zero at a cycle's
        // ends, so the amplitude can change there without a jump.
        var s = MathF.Sin(currentTime * (bothDir ? 2 * MathF.PI : MathF.PI) / cycleTime);
        if (curPositonShake != Vector2.Zero) Node.Position = startPosition + curPositonShake * s;
        if (curAngleShake != 0) Node.Rotation = startAngles + curAngleShake * s;
    }
}
