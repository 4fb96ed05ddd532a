using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;

namespace Quillmere.Game.Rewards;

/// <summary>
/// The counters that icons fly to. Each registers while its screen is open; the most recently registered one of a
/// kind receives it.
/// </summary>
public sealed partial class RewardManager
{
    readonly LinkedList<ICoinFlyReceiver> coinFlyReceivers = new();
    readonly LinkedList<ILifeFlyReceiver> lifeFlyReceivers = new();
    readonly LinkedList<IItemFlyReceiver> itemFlyReceivers = new();
    /// <summary>Diamond counters would go here; the game has none, so nothing adds to it or reads it.</summary>
    readonly LinkedList<IDiamondFlyReceiver> diamondFlyReceivers = new();

    /// <summary>The latest coin counter that is on screen, or none.</summary>
    public ICoinFlyReceiver? CoinFlyReceiver => LatestShown(coinFlyReceivers, r => r.GetReceiverSceneObject());

    /// <summary>The latest life counter, shown or not.</summary>
    public ILifeFlyReceiver? LifeFlyReceiver => lifeFlyReceivers.Last?.Value;

    /// <summary>The latest item receiver of any type that is on screen.</summary>
    public IItemFlyReceiver? ItemFlyReceiver => LatestShown(itemFlyReceivers, r => r.GetReceiverSceneObject());

    static T? LatestShown<T>(LinkedList<T> receivers, Func<T, Node?> sceneObject) where T : class
    {
        for (var node = receivers.Last; node is not null; node = node.Previous)
        {
            if (sceneObject(node.Value) is { IsDestroyed: false, ActiveInHierarchy: true }) return node.Value;
        }
        return null;
    }

    static void Register<T>(LinkedList<T> receivers, T receiver) where T : class
    {
        if (!receivers.Contains(receiver)) receivers.AddLast(receiver);
    }

    public void RegisterCoinFlyReceiver(ICoinFlyReceiver receiver) => Register(coinFlyReceivers, receiver);

    public void UnregisterCoinFlyReceiver(ICoinFlyReceiver receiver) => coinFlyReceivers.Remove(receiver);

    public void RegisterLifeFlyReceiver(ILifeFlyReceiver receiver) => Register(lifeFlyReceivers, receiver);

    public bool UnregisterLifeFlyReceiver(ILifeFlyReceiver receiver) => lifeFlyReceivers.Remove(receiver);

    public void RegisterItemFlyReceiver(IItemFlyReceiver receiver) => Register(itemFlyReceivers, receiver);

    public bool UnregisterItemFlyReceiver(IItemFlyReceiver receiver)
    {
        itemFlyReceivers.Remove(receiver);
        return true;
    }

    /// <summary>The latest <see cref="ReceiverType.Star"/> receiver for stars, else the latest common one.</summary>
    public IItemFlyReceiver? GetReceiverByItemType(TotalItemData item)
    {
        var isStar = item.ID == (int)TotalItemType.Star && item.RefID == 0
            && item.TotalItemType == TotalItemType.Star;
        var wanted = isStar ? ReceiverType.Star : ReceiverType.Common;
        for (var node = itemFlyReceivers.Last; node is not null; node = node.Previous)
        {
            if (node.Value.ReceiverType == wanted) return node.Value;
        }
        return null;
    }
}
