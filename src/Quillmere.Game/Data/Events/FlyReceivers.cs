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

/// <summary>A counter that diamonds would fly to.</summary>
public interface IDiamondFlyReceiver
{
    Vector2 DiamondFlyTarget { get; }
    void OnDiamondFlyHit();
    void OnDiamondFlyEnd();
}
