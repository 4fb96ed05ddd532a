/*
 * Builds tweens that change nodes, graphics and pictures, and hands them to the TweenRunner of the
 * game bound to the calling thread. Property tweens go through a To overload and Play with a
 * getter, a setter and an end value. Jumps, punches and shakes are ProgressTweens whose closures
 * keep the start value in a local, which the begin callback fills when the tween first plays.
 * Settings chained after the call still count, because the runner first advances a new tween in a
 * later update.
 */
using Quillmere.Engine.Drawing;
using Quillmere.Engine.Scene;
using SkiaSharp;

namespace Quillmere.Engine.Motion;

/// <summary>The tweens of nodes and graphics, each started at once and returned for chaining.</summary>
public static class Tweens
{
    /// <summary>
    /// Looked up on each use, so a call with no game bound to the thread throws
    /// InvalidOperationException.
    /// </summary>
    static TweenRunner Runner => Runtime.Current.Tweens;

    /// <summary>
    /// Does not clamp t: an eased value of 1.2 between 10 and 20 gives 22.
    /// </summary>
    static float LerpF(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// The add and subtract functions are what lets an incremental loop move on: a pass from 0 to
    /// 10 is followed by one from 10 to 20.
    /// </summary>
    public static ValueTween<float> To(Func<float> get, Action<float> set, float end, float duration,
        object? target = null)
    {
        return Play(new ValueTween<float>(get, set, end, duration, LerpF,
            static (a, b) => a + b, static (a, b) => a - b), target);
    }

    public static ValueTween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration,
        object? target = null)
    {
        return Play(new ValueTween<Vector2>(get, set, end, duration, Vector2.Lerp,
            static (a, b) => a + b, static (a, b) => a - b), target);
    }

    /// <summary>
    /// Passes no add or subtract, so Increment does nothing and an incremental loop replays the
    /// same two colours.
    /// </summary>
    public static ValueTween<SKColor> To(Func<SKColor> get, Action<SKColor> set, SKColor end, float duration,
        object? target = null)
    {
        return Play(new ValueTween<SKColor>(get, set, end, duration, ColorMath.Lerp), target);
    }

    /// <summary>Counts a whole number from one value to another, as a coin counter does.</summary>
    public static ValueTween<float> Count(int from, int to, float duration, Action<int> set, object? target = null)
    {
        // From fixes the start, so the getter is never read. The setter runs on each update, even
        // when the rounded number is unchanged, and MathF.Round takes halves to the even number:
        // 2.5 gives 2.
        var tween = To(() => from, v => set((int)MathF.Round(v)), to, duration, target);
        tween.From(from).SetEase(Ease.Linear);
        return tween;
    }

    static ValueTween<T> Play<T>(ValueTween<T> tween, object? target)
    {
        // Copies the constructor's duration into Duration. Without it Duration stays 0 and the
        // tween would finish the first time it is advanced.
        tween.Init();
        // Without a target, neither KillTarget nor the destruction of a node stops the tween.
        if (target is not null) tween.SetTarget(target);
        return Runner.Play(tween);
    }

    /// <summary>Waits, as a tween: for sequences and for chains that end in a callback.</summary>
    public static ProgressTween Wait(float seconds) => Runner.Play(new ProgressTween(seconds, static (_, _) => { }));

    /// <summary>
    /// The sequence is handed to the runner while still empty. Place its steps before the next
    /// update, because a sequence of zero length completes as soon as it is advanced. Steps made by
    /// the methods here are already in the runner too; Insert takes them out, so that they are not
    /// advanced twice.
    /// </summary>
    public static Sequence Sequence(object? target = null)
    {
        var sequence = new Sequence();
        if (target is not null) sequence.SetTarget(target);
        return Runner.Play(sequence);
    }

    public static ValueTween<Vector2> MoveTo(this Node node, Vector2 position, float duration)
        => To(() => node.Position, v => node.Position = v, position, duration, node);

    public static ValueTween<Vector2> MoveWorldTo(this Node node, Vector2 world, float duration)
        => To(() => node.WorldPosition, v => node.WorldPosition = v, world, duration, node);

    /// <summary>
    /// Rereads the position at each write and replaces X alone, so a MoveYTo can run on the same
    /// node at the same time.
    /// </summary>
    public static ValueTween<float> MoveXTo(this Node node, float x, float duration)
        => To(() => node.Position.X, v => node.Position = node.Position with { X = v }, x, duration, node);

    public static ValueTween<float> MoveYTo(this Node node, float y, float duration)
        => To(() => node.Position.Y, v => node.Position = node.Position with { Y = v }, y, duration, node);

    public static ValueTween<Vector2> ScaleTo(this Node node, Vector2 scale, float duration)
        => To(() => node.Scale, v => node.Scale = v, scale, duration, node);

    public static ValueTween<Vector2> ScaleTo(this Node node, float scale, float duration)
        => node.ScaleTo(new Vector2(scale), duration);

    /// <summary>
    /// Interpolates the plain number and does not look for the shorter way round: from 350 to 10 it
    /// passes through 180.
    /// </summary>
    public static ValueTween<float> RotateTo(this Node node, float degrees, float duration)
        => To(() => node.Rotation, v => node.Rotation = v, degrees, duration, node);

    public static ValueTween<Vector2> SizeTo(this Node node, Vector2 size, float duration)
        => To(() => node.Size, v => node.Size = v, size, duration, node);

    /// <summary>Fades the whole subtree.</summary>
    public static ValueTween<float> FadeTo(this Node node, float alpha, float duration)
        => To(() => node.Alpha, v => node.Alpha = v, alpha, duration, node);

    /// <summary>Fades one graphic by its colour's alpha.</summary>
    public static ValueTween<float> FadeTo(this Graphic graphic, float alpha, float duration)
        => To(() => graphic.Color.Opacity(), v => graphic.Color = graphic.Color.WithOpacity(v),
            alpha, duration, graphic);

    /// <summary>
    /// The target is the graphic, so KillTweens on its node leaves this running. It writes the
    /// whole colour, as FadeTo on a graphic also does, so of two running together the later write
    /// in an update stands.
    /// </summary>
    public static ValueTween<SKColor> ColorTo(this Graphic graphic, SKColor color, float duration)
        => To(() => graphic.Color, v => graphic.Color = v, color, duration, graphic);

    /// <summary>Fills or empties a filled picture, as a progress bar.</summary>
    public static ValueTween<float> FillTo(this Picture picture, float amount, float duration)
        => To(() => picture.FillAmount, v => picture.FillAmount = v, amount, duration, picture);

    /// <summary>Moves to a point in arcs of the given height, landing <paramref name="jumps"/> times.</summary>
    public static ProgressTween JumpTo(this Node node, Vector2 position, float height, int jumps, float duration)
    {
        var from = Vector2.Zero;
        var tween = new ProgressTween(duration, (t, eased) =>
        {
            // The arcs follow linear time while the path follows the ease, so jumps last equally
            // long under any ease. With 2 jumps, t 0.25 gives phase 0.5 and a lift of exactly
            // height; t 1 gives phase 0, which lands on the position.
            var phase = t * Math.Max(1, jumps) % 1f;
            var lift = 4 * height * phase * (1 - phase);
            node.Position = Vector2.Lerp(from, position, eased) + new Vector2(0, lift);
        }, () => from = node.Position);
        tween.SetTarget(node);
        return Runner.Play(tween);
    }

    /// <summary>
    /// Swings away by <paramref name="punch"/> and back, <paramref name="vibrato"/> times, settling at the start.
    /// </summary>
    public static ProgressTween PunchPosition(this Node node, Vector2 punch, float duration,
        int vibrato = 10, float elasticity = 1f)
    {
        var from = Vector2.Zero;
        return Punch(node, duration, vibrato, elasticity, () => from = node.Position,
            k => node.Position = from + punch * k);
    }

    public static ProgressTween PunchScale(this Node node, Vector2 punch, float duration,
        int vibrato = 10, float elasticity = 1f)
    {
        // Only a placeholder until begin runs. The punch is added to the scale, not multiplied: a
        // punch of 0.2 on scale 1 reaches 1.19 at t 0.05 with vibrato 10.
        var from = Vector2.One;
        return Punch(node, duration, vibrato, elasticity, () => from = node.Scale, k => node.Scale = from + punch * k);
    }

    public static ProgressTween PunchRotation(this Node node, float degrees, float duration,
        int vibrato = 10, float elasticity = 1f)
    {
        var from = 0f;
        return Punch(node, duration, vibrato, elasticity, () => from = node.Rotation,
            k => node.Rotation = from + degrees * k);
    }

    /// <summary>
    /// Shared by the three punches: begin stores the caller's start value, and set receives a
    /// factor k that the caller multiplies by its punch. The eased value is ignored, so SetEase has
    /// no effect here.
    /// </summary>
    static ProgressTween Punch(Node node, float duration, int vibrato, float elasticity,
        Action begin, Action<float> set)
    {
        var tween = new ProgressTween(duration, (t, _) =>
        {
            // A factor of 0 restores the start value, also when Complete jumps straight to the
            // end.
            if (t >= 1) { set(0); return; }
            // The sine makes vibrato half waves to alternating sides, shrinking with decay. With
            // vibrato 10, k is 0.95 at t 0.05 and -0.85 at t 0.15; elasticity 0 damps the second
            // to about -0.72, as the extra factor applies from t 0.1.
            var decay = 1 - t;
            set(MathF.Sin(t * MathF.PI * Math.Max(1, vibrato)) * decay
                * (t < 0.1f ? 1 : Math.Clamp(elasticity, 0, 1) + (1 - elasticity) * decay));
        }, begin);
        tween.SetTarget(node);
        return Runner.Play(tween);
    }

    /// <summary>Trembles by up to <paramref name="strength"/>, fading out, and comes to rest where it began.</summary>
    public static ProgressTween ShakePosition(this Node node, float strength, float duration, int vibrato = 10)
    {
        var from = Vector2.Zero;
        var offset = Vector2.Zero;
        // Starts at -1 so that the first call, where now is 0, already picks a direction.
        var step = -1;
        var tween = new ProgressTween(duration, (t, _) =>
        {
            // Returning early also avoids drawing one more random direction at the end, where now
            // would reach a new step.
            if (t >= 1) { node.Position = from; return; }
            // Splits the duration into twice vibrato slots, each with one direction: with vibrato
            // 10, t 0.12 falls in slot 2 of 0 to 19. Within a slot only the fade changes the
            // offset.
            var now = (int)(t * vibrato * 2);
            if (now != step)
            {
                step = now;
                var angle = Runtime.Current.Decor.NextSingle() * MathF.Tau;
                offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * strength;
            }
            node.Position = from + offset * (1 - t);
        }, () => from = node.Position);
        tween.SetTarget(node);
        return Runner.Play(tween);
    }

    /// <summary>
    /// Rocks by up to <paramref name="degrees"/> <paramref name="vibrato"/> times and comes to rest where it began;
    /// without <paramref name="fadeOut"/> the last swing is as wide as the first.
    /// </summary>
    public static ProgressTween ShakeRotation(this Node node, float degrees, float duration, int vibrato = 10,
        bool fadeOut = true)
    {
        var from = 0f;
        var tween = new ProgressTween(duration, (t, _) =>
        {
            var reach = fadeOut ? 1 - t : 1;
            // Vibrato counts full waves here, to both sides, unlike the half waves of Punch. The
            // test for t 1 is needed without fadeOut, since the float sine of whole turns is not
            // exactly 0.
            node.Rotation = t >= 1 ? from : from + degrees * reach * MathF.Sin(t * MathF.Tau * vibrato);
        }, () => from = node.Rotation);
        tween.SetTarget(node);
        return Runner.Play(tween);
    }

    public static ProgressTween ShakeScale(this Node node, float strength, float duration, int vibrato = 10)
    {
        var from = Vector2.One;
        var tween = new ProgressTween(duration, (t, _) =>
        {
            // Multiplies the start scale, so both axes keep their ratio: strength 0.2 on scale 2
            // gives 2.39 at t 0.025 with vibrato 10.
            node.Scale = t >= 1 ? from : from * (1 + strength * (1 - t) * MathF.Sin(t * MathF.Tau * vibrato));
        }, () => from = node.Scale);
        tween.SetTarget(node);
        return Runner.Play(tween);
    }

    /// <summary>Stops every tween on this node; with <paramref name="complete"/> each jumps to its end first.</summary>
    public static int KillTweens(this Node node, bool complete = false) => Runner.KillTarget(node, complete);

    /// <summary>
    /// Matches tweens aimed at the component itself, such as ColorTo or FillTo, and returns how
    /// many it stopped; those aimed at its node go on.
    /// </summary>
    public static int KillTweens(this Component component, bool complete = false)
        => Runner.KillTarget(component, complete);
}
