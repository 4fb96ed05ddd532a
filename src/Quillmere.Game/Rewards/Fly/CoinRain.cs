using System.Collections;
using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Sound;

namespace Quillmere.Game.Rewards.Fly;

/// <summary>
/// The rain of spinning coins that a coin reward bursts into: the coins come out one after another around the
/// icon, dip and fly to the coin counter, each one adding its share to the counter's shown total and the last one
/// setting it to the saved total, while "+n" rises above the icon.
/// </summary>
sealed class CoinRain
{
    /// <summary>How one icon's rain differs from another's.</summary>
    public sealed record Style(
        int Coins,
        float CoinScale,
        // The coin icon spreads its coins by the size of its place on screen; the task icon by fixed steps.
        bool SpreadByPlace,
        // The coin icon lands its coins on the game-over card's button and then keeps them from the counter.
        bool GameOverAware,
        // The task icon shares the amount among the coins it could make, the coin icon among all it asked for.
        bool ShareAmongMade);

    public static readonly Style CoinIcon = new(7, 0.4f, SpreadByPlace: true, GameOverAware: true,
        ShareAmongMade: false);
    public static readonly Style TaskIcon = new(9, 0.35f, SpreadByPlace: false, GameOverAware: false,
        ShareAmongMade: true);

    readonly FlyReward _icon;
    readonly List<RotateCoin> _coins;
    readonly Style _style;
    int _expected;
    bool _settled = true;
    bool _lastLanded;

    public CoinRain(FlyReward icon, List<RotateCoin> coins, Style style)
    {
        _icon = icon;
        _coins = coins;
        _style = style;
    }

    /// <summary>The share each coin but the last adds to the counter; the last one adds 0, which means "show the saved total".</summary>
    public static int Share(int count, int coins) => coins <= 0 ? 0 : count / coins;

    /// <summary>Where coin j comes out around an icon at <paramref name="icon"/>, r in [0, 0.08).</summary>
    public static Vector2 CoinStart(Vector2 icon, int j, float r, bool spreadByPlace)
    {
        var at = icon / Units.ScreenPixels;
        var step = 0.04f * (j % 4) - 0.06f;
        var x = spreadByPlace ? at.X + step * MathF.Max(at.X, 1) : at.X + step;
        var y = spreadByPlace ? at.Y + r * MathF.Max(at.Y, 1) : at.Y + r;
        return new Vector2(x, y) * Units.ScreenPixels;
    }

    /// <summary>Where a coin that came out at <paramref name="start"/> dips to before it flies.</summary>
    public static Vector2 CoinDip(Vector2 start, bool spreadByPlace)
    {
        var y = start.Y / Units.ScreenPixels;
        var dip = spreadByPlace ? 0.08f * MathF.Max(y, 1) : 0.08f;
        return new Vector2(start.X, (y - dip) * Units.ScreenPixels);
    }

    /// <summary>Tops the icon's coins up to the rain's number; a coin that cannot be made is done without.</summary>
    public void SpawnMissing(Func<bool> stillWanted)
    {
        _expected = _style.Coins;
        var missing = _style.Coins - _coins.Count;
        for (var i = 0; i < missing; i++)
        {
            GameManager.ObjectPool.Spawn<RotateCoinObject>(FlyRewardNames.RotateCoin, FlyRewardNames.RotateCoin,
                Vector2.Zero, 0, _icon.Node, spawned =>
                {
                    var node = (Node)spawned.Target!;
                    if (!stillWanted() || node.GetComponent<RotateCoin>() is not { } coin)
                    {
                        if (stillWanted()) _expected--;
                        GameManager.ObjectPool.Unspawn<RotateCoinObject>(FlyRewardNames.RotateCoin, node);
                        return;
                    }
                    coin.OnHide();
                    _coins.Add(coin);
                }, (status, _) =>
                {
                    if (!stillWanted()) return;
                    if (status != LoadResourceStatus.DependencyError) Log.Error("A coin of the coin rain could not be made");
                    _expected--;
                });
        }
    }

    public bool AllSpawned => _coins.Count >= _expected;

    /// <summary>
    /// Waits, at most half a second, for the last coin to land, so that the counter hears of the end after its
    /// last coin: the two fall due in the same moment.
    /// </summary>
    public IEnumerator LastLanding()
    {
        var giveUp = Runtime.Current.Time.Elapsed + 0.5;
        while (!_lastLanded && Runtime.Current.Time.Elapsed < giveUp) yield return null;
    }

    /// <summary>
    /// The coins fly out one after another towards <paramref name="target"/>; <paramref name="count"/> is the amount
    /// they carry to the counter.
    /// </summary>
    public IEnumerator Fall(int count, Vector2 target)
    {
        _settled = false;
        _lastLanded = _coins.Count == 0;
        FlyMotion.Play(SoundType.SFX_GetCoin);
        var coins = _coins.ToArray();
        var share = Share(count, _style.ShareAmongMade ? _expected : _style.Coins);
        for (var j = 0; j < coins.Length; j++)
        {
            var coin = coins[j];
            var last = j == coins.Length - 1;
            var view = coin.skeletonView ?? coin.Node;
            var start = CoinStart(_icon.Node.WorldPosition, j, DecorRandom.Range(0, 0.08f), _style.SpreadByPlace);
            coin.Node.WorldPosition = start;
            view.Alpha = 0;
            coin.OnShow();
            view.FadeTo(1, 0.5f);
            view.ScaleTo(_style.CoinScale, 0.4f);
            yield return Wait.Seconds(0.12f);
            var node = coin.Node;
            Tweens.Sequence(node)
                .Append(node.MoveWorldTo(CoinDip(node.WorldPosition, _style.SpreadByPlace), 0.3f).SetEase(Ease.OutSine))
                .Append(node.MoveWorldTo(target, 0.6f).SetEase(Ease.InCubic))
                .AppendCallback(() => Land(coin, last ? 0 : share, last));
        }
    }

    void Land(RotateCoin coin, int addNum, bool last)
    {
        if (last) _lastLanded = true;
        try
        {
            // While the game-over card is up the coins stay on its button and the counter hears nothing.
            if (_style.GameOverAware && FlyMotion.GameOverOpen) return;
            if (!coin.IsDestroyed) coin.OnHide();
            Report(addNum);
            if (last) _settled = true;
        }
        catch (Exception e)
        {
            if (!_icon.IsDestroyed) _icon.Node.SetActive(false);
            Log.Error($"Coin rain landing error - {e.Message}");
        }
    }

    void Report(int addNum)
    {
        var receiver = RewardManager.Instance?.CoinFlyReceiver;
        GameManager.Event.Fire(_icon, CoinNumChangeEventArgs.Create(addNum, receiver));
        receiver?.OnCoinFlyHit();
    }

    /// <summary>
    /// A rain cut short before its last coin landed still leaves the counters on the saved total: the coins it
    /// granted are saved already, and the counter is told to show them.
    /// </summary>
    public void Settle()
    {
        if (_settled) return;
        _settled = true;
        if (_style.GameOverAware && FlyMotion.GameOverOpen) return;
        GameManager.Event.Fire(_icon, CoinNumChangeEventArgs.Create(0, RewardManager.Instance?.CoinFlyReceiver));
    }

    /// <summary>Gives every coin back to the pool and forgets them.</summary>
    public static void ReturnCoins(List<RotateCoin> coins)
    {
        var pools = GameManager.ObjectPool;
        var pooled = pools.HasObjectPool(FlyRewardNames.RotateCoin);
        foreach (var coin in coins)
        {
            if (coin.IsDestroyed) continue;
            coin.Node.KillTweens();
            coin.skeletonView?.KillTweens();
            coin.OnReset();
            if (pooled) pools.Unspawn<RotateCoinObject>(FlyRewardNames.RotateCoin, coin.Node);
        }
        coins.Clear();
    }
}
