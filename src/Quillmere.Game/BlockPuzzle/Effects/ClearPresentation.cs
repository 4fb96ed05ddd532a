using System.Collections;
using System.Collections.Immutable;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Cells;

namespace Quillmere.Game.BlockPuzzle.Effects;

/// <summary>
/// How a clear looks on either board: the sweep over each cleared line in one random tint, spreading from where
/// the clear met the line, the jolt of a multi-line clear, and the board-cleared animations.
/// </summary>
public sealed class ClearPresentation
{
    /// <summary>The six tints of the line sweep.</summary>
    public static readonly ImmutableArray<SKColor> ColorRnd =
    [
        new(255, 0, 40, 255), new(255, 102, 0, 255), new(255, 253, 0, 255),
        new(84, 255, 0, 255), new(0, 250, 255, 255), new(255, 0, 208, 255),
    ];

    ProgressTween? _shake;

    /// <summary>
    /// The cell each line's sweep starts from: the middle one (index count / 2 of the sorted list) of the searched
    /// cells on that line. Line ids 0..7 are rows, 8..15 columns.
    /// </summary>
    public static Dictionary<int, int> LineStarts(IEnumerable<int> lines, IReadOnlyCollection<Int2> cellsCoord)
    {
        var starts = new Dictionary<int, int>();
        foreach (var line in lines)
        {
            var along = line < 8
                ? cellsCoord.Where(c => c.X == line).Select(c => c.Y)
                : cellsCoord.Where(c => c.Y == line % 8).Select(c => c.X);
            var sorted = along.Order().ToList();
            starts[line] = sorted.Count > 0 ? sorted[sorted.Count / 2] : 0;
        }
        return starts;
    }

    /// <summary>
    /// Sweeps each line in turn, each once the pool has handed its effect over, all in one tint; two or more
    /// lines end in the jolt of <paramref name="shakeRoot"/>.
    /// </summary>
    public IEnumerator Sweep(List<int> lines, List<Int2> cellsCoord, Node parent, Node? shakeRoot)
    {
        var starts = LineStarts(lines, cellsCoord);
        var colour = ColorRnd[DecorRandom.Next(0, ColorRnd.Length)];
        foreach (var line in lines)
        {
            var arrived = false;
            if (PoolManager.Instance is not { } pools) yield break;
            pools.Pop("ClearParticleEffect", effect =>
            {
                arrived = true;
                // A template that failed to load gives nothing: that line goes without a sweep.
                effect?.GetComponent<ClearParticleEffect>()?.PlayAni(colour, parent, line, starts[line]);
            });
            yield return Wait.Until(() => arrived);
        }
        if (lines.Count >= 2) Shake(shakeRoot);
    }

    /// <summary>
    /// The jolt of a clear of two or more lines: the root trembles 4 pixels for 0.2 s at full strength to the end,
    /// each jolt turning at most a quarter turn away from straight back, and then rests where it was.
    /// </summary>
    public void Shake(Node? root)
    {
        if (root is null) return;
        // A shake still running puts the root back at rest first, so shakes never drift it.
        if (_shake is { IsActive: true } running) running.Kill(complete: true);
        const float strength = 4, duration = 0.2f;
        const int vibrato = 30;
        var rest = Vector2.Zero;
        var jolt = -1;
        var heading = DecorRandom.Range(0, MathF.Tau);
        var tween = new ProgressTween(duration, (t, _) =>
        {
            if (t >= 1)
            {
                root.Position = rest;
                return;
            }
            var now = (int)(t * duration * vibrato);
            if (now != jolt)
            {
                jolt = now;
                heading += MathF.PI + DecorRandom.Range(-MathF.PI / 2, MathF.PI / 2);
            }
            root.Position = rest + new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * strength;
        }, () => rest = root.Position);
        tween.SetTarget(root);
        _shake = Runtime.Current.Tweens.Play(tween);
    }

    /// <summary>The board-cleared animations, the board's first and the banner's 0.45 s later.</summary>
    public static void AllClear(Component owner, Node? board, Node? banner)
    {
        Restart(board, "AllClearBoard");
        owner.After(0.45f, () => Restart(banner, "AllClear"));
    }

    /// <summary>Shows the node afresh and plays its clip from the start; the clip hides it again at its end.</summary>
    static void Restart(Node? node, string clip)
    {
        if (node is null) return;
        node.SetActive(false);
        node.SetActive(true);
        if (node.GetComponent<ClipPlayer>() is { } player && player.Has(clip)) player.Play(clip);
    }
}
