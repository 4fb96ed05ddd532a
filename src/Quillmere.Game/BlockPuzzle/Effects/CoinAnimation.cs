/*
 * Throws coins out around a source, and shows the count over a dimmed screen if asked. Play clears
 * the previous coins and starts the Burst routine, which spawns copies of a template in batches
 * and gives each coin its own Fly routine. PlayByTween is a second way to launch coins, built from
 * tween sequences instead of routines. Both take world positions, convert them to this node's
 * space, and record their coins in one list, which Play and destruction empty.
 */
using System.Collections;
using System.Collections.Immutable;
using System.Globalization;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;

namespace Quillmere.Game.BlockPuzzle.Effects;

/// <summary>
/// An older burst of coins from a source to a target, with the count shown over a dimmed screen. One per game:
/// the last one that woke.
/// </summary>
public sealed class CoinAnimation : Component
{
    /// <summary>The spread of a batch around its source, and how far below it the count shows.</summary>
    public const float Scatter = 50;
    public const float NumberDrop = 130;

    /// <summary>
    /// Holds the current instance as a service of the runtime rather than in a static field, so it
    /// belongs to that runtime.
    /// </summary>
    sealed class Registration
    {
        public CoinAnimation? Current;
    }

    /// <summary>
    /// A destroyed instance reads as null, so OnDestroyed has no need to clear the registration.
    /// </summary>
    public static CoinAnimation? Instance
        => Runtime.Current.ServiceOrNew<Registration>().Current is { IsDestroyed: false } live ? live : null;

    public Node[] mCoinTemplate = [];
    public float mMoveSpeed = 10;

    /// <summary>The speed of a flying coin along its way, as keys of progress and factor.</summary>
    public ImmutableArray<(float Progress, float Factor)> mMoveSpeedCurve = [(0, 0.2f), (0.5f, 1), (1, 1.6f)];

    public Label? txtNum;
    public Node? mask;

    readonly List<Node> _coins = [];
    Routine? _burst;

    /// <summary>
    /// Coins that have landed stay in the list as destroyed nodes until the next Play, so they are
    /// left out of the count.
    /// </summary>
    public int CoinCount => _coins.Count(c => !c.IsDestroyed);

    protected override void OnWake() => Runtime.ServiceOrNew<Registration>().Current = this;

    protected override void OnDestroyed()
    {
        foreach (var coin in _coins) coin.Destroy();
        _coins.Clear();
    }

    static float Interval(int type) => type == 0 ? 0.1f : 0.02f;

    public void Play(int type, Vector2 source, Vector2 target, int itemNum, bool withMask = true)
    {
        // Stopping the burst prevents further spawns. Fly routines already under way end by
        // themselves once they find their coin destroyed.
        _burst?.Stop();
        foreach (var coin in _coins) coin.Destroy();
        _coins.Clear();
        if (withMask) ShowCount(source, itemNum);
        // Type 0 or below takes 1 to 20 batches of five coins, at most 100; a higher type makes a
        // single coin.
        var batches = Math.Clamp(type <= 0 ? GameUitl.GetBatchByItemNum(itemNum) : 1, 1, 20);
        _burst = this.StartRoutine(Burst(type, Node.ToLocal(source), Node.ToLocal(target), batches));
    }

    void ShowCount(Vector2 source, int itemNum)
    {
        if (mask is not null)
        {
            mask.SetActive(true);
            mask.Alpha = 0;
            Tweens.Sequence(mask).Append(mask.FadeTo(0.7f, 0.2f)).AppendInterval(1).Append(mask.FadeTo(0, 0.2f))
                .AppendCallback(() => mask.SetActive(false));
        }
        if (txtNum is null) return;
        var number = txtNum.Node;
        number.SetActive(true);
        txtNum.Text = itemNum.ToString(CultureInfo.InvariantCulture);
        number.Position = Node.ToLocal(source) - new Vector2(0, NumberDrop);
        number.Scale = new Vector2(0.5f);
        // The number is on screen for 1.5 s in all, 0.1 s longer than the mask.
        Tweens.Sequence(number)
            .Append(number.ScaleTo(1.2f, 0.2f))
            .Append(number.ScaleTo(1, 0.1f))
            .AppendInterval(1)
            .Append(number.ScaleTo(0.5f, 0.2f))
            .AppendCallback(() => number.SetActive(false));
    }

    IEnumerator Burst(int type, Vector2 source, Vector2 target, int batches)
    {
        for (var b = 0; b < batches; b++)
        {
            var count = type <= 0 ? 5 : 1;
            for (var i = 0; i < count; i++)
            {
                var start = type <= 0 ? Scattered(source) : source;
                if (Spawn(type, start) is { } coin) this.StartRoutine(Fly(coin, type, start, target));
            }
            yield return Wait.Seconds(Interval(type));
        }
    }

    /// <summary>A point within <see cref="Scatter"/> of <paramref name="centre"/> on each axis.</summary>
    static Vector2 Scattered(Vector2 centre)
        => centre + new Vector2(DecorRandom.Range(-Scatter, Scatter), DecorRandom.Range(-Scatter, Scatter));

    Node? Spawn(int type, Vector2 at)
    {
        if (mCoinTemplate.Length == 0) return null;
        // The type doubles as the template index and is clamped: with three templates, type 5 uses
        // the last one.
        var coin = mCoinTemplate[Math.Clamp(type, 0, mCoinTemplate.Length - 1)].Copy();
        coin.SetActive(true);
        Node.Add(coin);
        coin.Position = at;
        _coins.Add(coin);
        return coin;
    }

    IEnumerator Fly(Node coin, int type, Vector2 start, Vector2 target)
    {
        coin.Scale = Vector2.Zero;
        coin.ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
        // Covers the 0.3 s pop and a further second at rest; the coin may be destroyed meanwhile,
        // hence the check that follows.
        yield return Wait.Seconds(1.3f);
        if (coin.IsDestroyed) yield break;
        // Only type 0 travels to the target. Other types shrink away where they stand.
        if (type != 0)
        {
            coin.ScaleTo(0, 0.3f).OnComplete(coin.Destroy);
            yield break;
        }
        var progress = 0f;
        while (progress < 1 && !coin.IsDestroyed)
        {
            // The floor of 0.1 keeps the coin moving even where the curve gives zero, so the loop
            // ends. With the default speed and curve, a first frame of 0.016 s advances it by
            // 0.016 * 10 * 0.2 = 0.032.
            progress = Math.Min(1, progress + Runtime.Time.Delta * mMoveSpeed * Math.Max(Speed(progress), 0.1f));
            coin.Position = Vector2.Lerp(start, target, progress);
            yield return null;
        }
        coin.Destroy();
    }

    /// <summary>The curve's factor at a progress, straight between its keys.</summary>
    public float Speed(float progress)
    {
        var keys = mMoveSpeedCurve;
        if (keys.IsDefaultOrEmpty) return 1;
        if (progress <= keys[0].Progress) return keys[0].Factor;
        for (var i = 1; i < keys.Length; i++)
        {
            if (progress > keys[i].Progress) continue;
            var (p0, f0) = keys[i - 1];
            var (p1, f1) = keys[i];
            // With the default keys, progress 0.25 gives 0.2 + 0.8 * 0.25 / 0.5 = 0.6. Two keys at
            // the same progress would divide by zero, so the later factor is taken.
            return p1 <= p0 ? f1 : f0 + (f1 - f0) * (progress - p0) / (p1 - p0);
        }
        return keys[^1].Factor;
    }

    /// <summary>Coins in <paramref name="count"/> steps, each flying straight to the target after a pause.</summary>
    public void PlayByTween(int type, Vector2 start, Vector2 target, int count)
    {
        var interval = Interval(type);
        var from = Node.ToLocal(start);
        var to = Node.ToLocal(target);
        // Type 0 waits 1 - 2 * 0.1 = 0.8 s, and type 1 waits 0.5 - 2 * 0.02 = 0.46 s.
        var pause = Math.Max(0, (type is 1 or 2 ? 0.5f : 1f) - 2 * interval);
        var sequence = Tweens.Sequence(this);
        for (var step = 0; step < count; step++)
        {
            sequence.AppendCallback(() =>
            {
                // A single step sends one coin from the exact source; with more, each step
                // scatters three, so a count of 4 makes 12.
                for (var i = 0; i < (count == 1 ? 1 : 3); i++)
                {
                    var at = count == 1 ? from : Scattered(from);
                    if (Spawn(type, at) is not { } coin) continue;
                    Tweens.Sequence(coin).AppendInterval(pause)
                        .Append(coin.MoveTo(to, 0.5f).SetEase(Ease.InBack))
                        .AppendCallback(coin.Destroy);
                }
            });
            sequence.AppendInterval(interval);
        }
    }
}
