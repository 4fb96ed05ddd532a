namespace Quillmere.Game.LevelMode.Blocks;

/// <summary>
/// One physics step of the paper plane's homing flight, in board world units: the pull towards the target grows
/// every step, and within the slowing distance the velocity is damped, so the plane curls in and lands.
/// </summary>
public static class PlaneFlight
{
    /// <summary>The distance below which the plane has arrived.</summary>
    public const float ArrivalDistance = 0.2f;

    /// <summary>The velocity a plane sets off with.</summary>
    public static readonly Vector2 StartVelocity = new(0, 0.05f);

    /// <summary>
    /// Moves the plane one step towards the target: returns its new position and heading (degrees, its nose along its
    /// path), and whether it had arrived before the step.
    /// </summary>
    public static (Vector2 Position, float Heading, bool Arrived) Step(Vector2 position, Vector2 target,
        ref Vector2 velocity, ref float pull, float addPull, float slowingDistance, float slowRate)
    {
        var to = target - position;
        var distance = to.Length();
        var direction = distance <= 0.00001f ? Vector2.Zero : to / distance;
        var a = pull;
        pull += addPull;
        velocity += direction * a;
        if (distance <= slowingDistance) velocity *= slowRate;
        var next = position + velocity;
        var heading = MathF.Atan2(velocity.Y, velocity.X) * 180 / MathF.PI - 90;
        return (next, heading, distance < ArrivalDistance);
    }
}
