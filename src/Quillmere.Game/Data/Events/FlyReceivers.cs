using Quillmere.Game.Data.Items;

namespace Quillmere.Game.Data.Events;

/// <summary>A counter that coins fly to.</summary>
public interface ICoinFlyReceiver
{
    Vector2 CoinFlyTargetPos { get; }
    Node GetReceiverSceneObject();
    void OnCoinFlyHit();
    void OnCoinFlyEnd();
}

/// <summary>A counter that lives fly to.</summary>
public interface ILifeFlyReceiver
{
    Vector2 LifeFlyTargetPos { get; }
    Node GetReceiverSceneObject();
    void OnLifeFlyHit();
    void OnLifeFlyEnd();
}

/// <summary>Which items an item receiver takes: stars go to a <see cref="Star"/> one, every other kind to a
/// <see cref="Common"/> one.</summary>
public enum ReceiverType
{
    None = 0,
    Common = 1,
    Coin = 2,
    Star = 3,
}

/// <summary>A screen or counter that item rewards other than coins fly to.</summary>
public interface IItemFlyReceiver
{
    ReceiverType ReceiverType { get; }
    Node GetReceiverSceneObject();
    void OnFlyHit(TotalItemData item);
    void OnFlyEnd(TotalItemData item);
    Vector2 GetItemTargetPos(TotalItemData item);
}

/// <summary>A counter that diamonds would fly to.</summary>
public interface IDiamondFlyReceiver
{
    Vector2 DiamondFlyTarget { get; }
    void OnDiamondFlyHit();
    void OnDiamondFlyEnd();
}
