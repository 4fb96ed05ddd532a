using System.Collections;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Map.Unlock;
using Quillmere.Game.Rewards.Fly;

namespace Quillmere.Game.Rewards;

/// <summary>
/// The icons of a reward batch, one per item kind: it takes them from their pools, lays them out, pops them in one
/// after another and, when the batch is collected, sends each to the counter of its kind and waits until all have
/// landed. A background or tile skin rises in place and opens the new-item popup, and the batch ends when that
/// popup closes.
/// </summary>
public partial class RewardArea : Component
{
    /// <summary>The time between two icons popping in, and the wait after the last before the area is shown.</summary>
    public const float PopInterval = 0.2f;
    public const float ShownDelay = 0.27f;

    protected readonly List<FlyReward> rewardFlyObjects = [];
    readonly Dictionary<string, bool> loadedFlag = [];
    Node? cachedTransform;
    int rewardTypeCount;
    bool isRleased;
    /// <summary>Bumped by every reset and release, so that a spawn or timer of an earlier batch does nothing.</summary>
    int generation;

    /// <summary>When set, gives icon i its world position instead of the layout.</summary>
    public Func<int, Vector2>? GetRewardWorldPositionFunc;

    /// <summary>A count a coin icon could start from; nothing sets or reads it, and it is cleared with the other.</summary>
    public Func<int>? GetCoinStartNum;

    /// <summary>The batch the area was initialised with.</summary>
    public Dictionary<TotalItemData, int>? RewardsDic { get; private set; }

    public virtual string CoinFlyRewardName => FlyRewardNames.Coin;
    public virtual string LifeFlyRewardName => FlyRewardNames.Life;
    public virtual string DiamondFlyRewardName => FlyRewardNames.Diamond;
    public virtual string DefaultFlyRewardName => FlyRewardNames.Default;
    public virtual string BgOrTileFlyRewardName => FlyRewardNames.BgOrTile;
    public virtual string GasolineFlyReward => FlyRewardNames.Gasoline;

    /// <summary>The batch the area holds now; a step of an earlier batch compares it and does nothing.</summary>
    protected int Batch => generation;

    public Node CachedTransform => cachedTransform ?? Node;
    public int RewardTypeCount => rewardTypeCount;

    /// <summary>The icons of the batch, in the order they finished spawning.</summary>
    public IReadOnlyList<FlyReward> RewardFlyObjects => rewardFlyObjects;

    protected override void OnWake() => cachedTransform = Node;

    /// <summary>Makes one icon per kind of the batch, except for kinds that already have one.</summary>
    public virtual void OnInit(Dictionary<TotalItemData, int> rewardsDic, bool autoGetReward)
    {
        RewardsDic = rewardsDic;
        rewardTypeCount = rewardsDic.Count;
        foreach (var (item, count) in rewardsDic)
        {
            if (rewardFlyObjects.Exists(icon => icon.RewardType.Equals(item)) || loadedFlag.ContainsKey(item.ToString()))
                continue;
            InternalInitReward(item, count, autoGetReward);
        }
        isRleased = false;
    }

    public virtual void InternalInitReward(TotalItemData type, int num, bool autoGetReward)
    {
        if (type.TotalItemType == TotalItemType.None)
        {
            Log.Error("Get reward type is none");
            return;
        }
        var poolName = type.TotalItemType switch
        {
            TotalItemType.Coin => CoinFlyRewardName,
            TotalItemType.Item_BgID or TotalItemType.Item_TileID => BgOrTileFlyRewardName,
            TotalItemType.Gasoline => GasolineFlyReward,
            _ => DefaultFlyRewardName,
        };
        var key = type.ToString();
        loadedFlag[key] = false;
        var batch = generation;
        var item = new TotalItemData(type.ID, type.RefID, type.TotalItemTypeInt);
        GameManager.ObjectPool.Spawn<FlyRewardObject>(poolName, poolName, Vector2.Zero, 0, CachedTransform,
            spawned =>
            {
                var node = (Node)spawned.Target!;
                if (batch != generation || node.GetComponent<FlyReward>() is not { } icon)
                {
                    if (batch == generation) Failed();
                    GameManager.ObjectPool.Unspawn<FlyRewardObject>(poolName, node);
                    return;
                }
                node.SetActive(false);
                icon.OnInit(item, num, rewardTypeCount, autoGetReward, this);
                rewardFlyObjects.Add(icon);
                loadedFlag[key] = true;
            }, (status, _) => Failed(status));

        // An icon that cannot be made leaves its kind out of the batch on screen; it is saved all the same. One
        // given up because a game is starting is no fault.
        void Failed(LoadResourceStatus status = LoadResourceStatus.AssetError)
        {
            if (batch != generation) return;
            if (status != LoadResourceStatus.DependencyError) Log.Error($"Reward icon {poolName} for {item} could not be made");
            loadedFlag.Remove(key);
        }
    }

    /// <summary>Whether every icon asked for has been made.</summary>
    public virtual bool CheckLoadComplete()
    {
        foreach (var loaded in loadedFlag.Values)
        {
            if (!loaded) return false;
        }
        return true;
    }

    /// <summary>
    /// Places the icons and pops them in <see cref="PopInterval"/> apart; <paramref name="callback"/> runs
    /// <see cref="ShownDelay"/> after the last one, or after that delay alone when there is no icon.
    /// </summary>
    public virtual void OnShow(Action? callback)
    {
        var batch = generation;
        var count = rewardFlyObjects.Count;
        for (var i = 0; i < count; i++)
        {
            var icon = rewardFlyObjects[i];
            if (GetRewardWorldPositionFunc is { } place) icon.Node.WorldPosition = place(i);
            else icon.Node.Position = GetRewardLocalPosition(i);
            GameManager.Task.AddDelayTriggerTask(i * PopInterval, () =>
            {
                if (batch == generation && !icon.IsDestroyed) icon.OnShow(null);
            });
        }
        var last = Math.Max(count - 1, 0);
        GameManager.Task.AddDelayTriggerTask(last * PopInterval + ShownDelay, () =>
        {
            if (batch == generation) callback?.Invoke();
        });
    }

    public virtual void OnHide()
    {
        foreach (var icon in rewardFlyObjects) icon.OnHide(null);
    }

    /// <summary>Gives the icons back to their pools, except the locked ones, which leave the list and stay.</summary>
    public virtual void OnReset()
    {
        generation++;
        loadedFlag.Clear();
        GetRewardWorldPositionFunc = null;
        GetCoinStartNum = null;
        rewardTypeCount = 0;
        var pools = GameManager.ObjectPool;
        foreach (var icon in rewardFlyObjects)
        {
            if (icon.IsLocked || icon.IsDestroyed) continue;
            var name = icon.Name;
            icon.OnReset();
            icon.OnRelease();
            if (pools.HasObjectPool(name)) pools.Unspawn<FlyRewardObject>(name, icon.Node);
        }
        rewardFlyObjects.Clear();
    }

    public virtual void OnRelease()
    {
        generation++;
        isRleased = true;
        this.StopRoutines();
        GetRewardWorldPositionFunc = null;
        GetCoinStartNum = null;
        loadedFlag.Clear();
        foreach (var icon in rewardFlyObjects)
        {
            if (!icon.IsDestroyed) icon.OnRelease();
        }
        rewardFlyObjects.Clear();
        GameManager.ObjectPool.DestroyObjectPool(FlyRewardNames.RotateCoin);
    }

    public void AddRewardFlyObject(FlyReward flyReward) => rewardFlyObjects.Add(flyReward);

    public int RewardListCount() => rewardFlyObjects.Count;

    /// <summary>Every icon doubles its count; <paramref name="callback"/> runs a second later.</summary>
    public void DoubleNumberText(Action? callback)
    {
        foreach (var icon in rewardFlyObjects) icon.DoubleNumberText();
        GameManager.Task.AddDelayTriggerTask(1f, callback);
    }

    /// <summary>
    /// Sends every icon to the counter of its kind and runs <paramref name="onGetRewardComplete"/> once all have
    /// landed, or once the new-item popup of a background or tile skin has closed.
    /// </summary>
    public virtual void ShowGetRewardAnim(Action? onGetRewardComplete)
    {
        if (isRleased)
        {
            onGetRewardComplete?.Invoke();
            return;
        }
        try
        {
            this.StartRoutine(Collect(onGetRewardComplete));
        }
        catch (Exception e)
        {
            Log.Error($"Reward area could not start collecting: {e.Message}");
            OnHide();
            onGetRewardComplete?.Invoke();
        }
    }

    static bool Landed(FlyReward icon) => icon.IsDestroyed || icon.GetRewardAnimFinish || !icon.Node.ActiveInHierarchy;

    IEnumerator Collect(Action? onGetRewardComplete)
    {
        var batch = generation;
        FlyReward? special = null;
        var manager = RewardManager.Instance;
        var flying = new List<FlyReward>(rewardFlyObjects.Count);
        foreach (var icon in rewardFlyObjects.ToArray())
        {
            // A batch collected before its icons have popped in lets each one appear before it flies.
            for (var waited = 0f; !icon.IsDestroyed && !icon.Node.ActiveInHierarchy && waited < PopInterval * 5;
                 waited += Runtime.Time.Delta)
                yield return null;
            var kind = icon.RewardType;
            // A background or tile skin rises in place; the batch then waits for its new-item popup.
            var skin = kind.TotalItemType is TotalItemType.Item_BgID or TotalItemType.Item_TileID;
            var coin = kind.TotalItemType == TotalItemType.Coin;
            var wait = coin || skin ? 0.1f : 0.15f;
            try
            {
                var target = skin ? Vector2.Zero
                    : coin ? CoinTarget(manager)
                    : manager?.GetReceiverByItemType(kind)?.GetItemTargetPos(kind) ?? RewardManager.FallbackTarget;
                if (skin) special = icon;
                icon.StartRoutine(icon.ShowGetRewardAnim(kind, target));
                flying.Add(icon);
            }
            catch (Exception e)
            {
                // The icon is left out; the batch goes on without it.
                Log.Error($"Reward icon {kind} could not fly: {e.Message}");
                icon.OnHide(null);
            }
            yield return Wait.Seconds(wait);
        }
        // An icon that has hidden itself has landed, or has given up on an error: either way it is over.
        while (!flying.TrueForAll(Landed))
        {
            // A reset in the meantime has taken the icons back: this collect is over, and nobody waits for it.
            if (batch != generation) yield break;
            yield return null;
        }
        if (batch != generation) yield break;

        if (special is null)
        {
            onGetRewardComplete?.Invoke();
            OnHide();
            yield break;
        }
        GameManager.UI.ShowUIForm<GetBGOrTileItemPanel>(form =>
        {
            GameManager.Sound?.PlayAudio(SoundType.SFX_ShowBGPanel.ToString());
            form.onHideCompleteAction = onGetRewardComplete;
            RewardManager.Instance?.RewardPanel?.SetClearBgActive(false);
            OnHide();
        }, () => onGetRewardComplete?.Invoke(), special);
    }

    /// <summary>
    /// Where a coin icon flies: the coin counter that receives coins now, which is told that coins are on their way
    /// (a counter that hides between fly-ins comes up).
    /// </summary>
    static Vector2 CoinTarget(RewardManager? manager)
    {
        var receiver = manager?.CoinFlyReceiver;
        (receiver as Map.Hud.CoinBarManager)?.Show();
        return receiver?.CoinFlyTargetPos ?? RewardManager.FallbackTarget;
    }
}
