/*
 * Carries the data of game notifications from the code that raises them to their handlers, in
 * objects taken from a shared reference pool instead of made anew. A sender calls the static
 * Create of a class, which acquires an instance and fills it; a handler subscribes by the static
 * EventId, which the instance reports through Id, and casts to the class to read its fields.
 * Nothing here sends an event or gives it back to the pool. Since instances are reused, a field
 * added to a class must be assigned in Create, and reset in Clear if it holds a reference.
 */
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Data.Events;

// The events with a payload. Create fills the fields in the order of its arguments; Clear resets the fields the
// pool must not carry over. Fields that Clear leaves keep their value until the next Create overwrites them.

/// <summary>The area being decorated changed.</summary>
public sealed class ChangeDecorationAreaEventArgs : GameEventArgs
{
    /// <summary>
    /// Taken from the runtime type, so subscribers can name the event without having an instance.
    /// The number holds for the running process only: it must not be saved or compared between
    /// runs.
    /// </summary>
    public static readonly int EventId = typeof(ChangeDecorationAreaEventArgs).GetHashCode();

    public int NewAreaID;

    /// <summary>
    /// Reports the static number through the instance, so code that knows only the base class can
    /// find the matching handlers. The two must stay the same, or handlers subscribed by EventId
    /// would not be found.
    /// </summary>
    public override int Id => EventId;

    public static ChangeDecorationAreaEventArgs Create(int newAreaID)
    {
        // The instance may have served before and still hold an earlier area id, so the assignment
        // below is what makes it valid.
        var e = ReferencePool.Acquire<ChangeDecorationAreaEventArgs>();
        e.NewAreaID = newAreaID;
        return e;
    }

    /// <summary>
    /// The area id survives a reset: after Create(3) and Clear, NewAreaID still reads 3. That is
    /// harmless to the next user because Create overwrites it without condition.
    /// </summary>
    public override void Clear() { }
}

/// <summary>Coins were added (0: show the saved count), with the counter they fly to, if any.</summary>
public sealed class CoinNumChangeEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(CoinNumChangeEventArgs).GetHashCode();

    /// <summary>
    /// Zero has a meaning of its own here and is also the value after Clear, so an event read after
    /// its reset looks like a request to show the saved count. Handlers should copy what they need
    /// before then.
    /// </summary>
    public int AddNum;
    public ICoinFlyReceiver? CoinFlyReceiver;

    public override int Id => EventId;

    public static CoinNumChangeEventArgs Create(int addNum, ICoinFlyReceiver? coinFlyReceiver)
    {
        var e = ReferencePool.Acquire<CoinNumChangeEventArgs>();
        e.AddNum = addNum;
        e.CoinFlyReceiver = coinFlyReceiver;
        return e;
    }

    public override void Clear()
    {
        AddNum = 0;
        // Drops the reference so that an idle pooled event does not keep a counter, and the scene
        // node behind it, reachable.
        CoinFlyReceiver = null;
    }
}

/// <summary>The life count changed, with the counter lives fly to, if any.</summary>
public sealed class LifeNumChangeEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(LifeNumChangeEventArgs).GetHashCode();

    public int ChangeNum;
    /// <summary>
    /// Null when there is no counter to fly to, so handlers must test it before asking for a target
    /// position.
    /// </summary>
    public ILifeFlyReceiver? LifeFlyReceiver;

    public override int Id => EventId;

    public static LifeNumChangeEventArgs Create(int changeNum, ILifeFlyReceiver? lifeFlyReceiver)
    {
        var e = ReferencePool.Acquire<LifeNumChangeEventArgs>();
        e.ChangeNum = changeNum;
        e.LifeFlyReceiver = lifeFlyReceiver;
        return e;
    }

    public override void Clear()
    {
        ChangeNum = 0;
        LifeFlyReceiver = null;
    }
}

/// <summary>The count of a booster changed.</summary>
public sealed class PropCountChange : GameEventArgs
{
    public static readonly int EventId = typeof(PropCountChange).GetHashCode();

    /// <summary>
    /// Names only the kind; the new count is not carried, so a handler has to look it up itself.
    /// </summary>
    public TotalItemType ItemId;

    public override int Id => EventId;

    public static PropCountChange Create(TotalItemType itemId)
    {
        var e = ReferencePool.Acquire<PropCountChange>();
        e.ItemId = itemId;
        return e;
    }

    public override void Clear() => ItemId = TotalItemType.None;
}

/// <summary>A rewarded ad ended, with whether its reward was earned.</summary>
public sealed class RewardAdEarnedRewardEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(RewardAdEarnedRewardEventArgs).GetHashCode();

    /// <summary>
    /// The event also reports ads that ended without a reward, so a handler must test this before
    /// granting anything.
    /// </summary>
    public bool EarnedReward;
    /// <summary>
    /// Handed through from Create untouched and untyped; a handler has to check its type, and null,
    /// before use.
    /// </summary>
    public object? UserData;

    public override int Id => EventId;

    public static RewardAdEarnedRewardEventArgs Create(bool earnedReward, object? userData)
    {
        var e = ReferencePool.Acquire<RewardAdEarnedRewardEventArgs>();
        e.EarnedReward = earnedReward;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        EarnedReward = false;
        UserData = null;
    }
}

/// <summary>
/// Reports on the coins bank animation with a flag the sender supplies. The event can be raised
/// with false, so its arrival alone does not prove completion.
/// </summary>
public sealed class CoinsBankAnimCompleteEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(CoinsBankAnimCompleteEventArgs).GetHashCode();

    public bool CoinsBankAnimComplete;

    public override int Id => EventId;

    public static CoinsBankAnimCompleteEventArgs Create(bool coinsBankAnimComplete)
    {
        var e = ReferencePool.Acquire<CoinsBankAnimCompleteEventArgs>();
        e.CoinsBankAnimComplete = coinsBankAnimComplete;
        return e;
    }

    public override void Clear() => CoinsBankAnimComplete = false;
}

public sealed class ComboTriggerEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(ComboTriggerEventArgs).GetHashCode();

    /// <summary>
    /// Stored as given, without a range check; zero is also the value after a reset.
    /// </summary>
    public int ComboTimes;

    public override int Id => EventId;

    public static ComboTriggerEventArgs Create(int comboTimes)
    {
        var e = ReferencePool.Acquire<ComboTriggerEventArgs>();
        e.ComboTimes = comboTimes;
        return e;
    }

    public override void Clear() => ComboTimes = 0;
}

/// <summary>A decoration object changed its stage; the animation time outlives a reset.</summary>
public sealed class DecorationObjectChangedEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(DecorationObjectChangedEventArgs).GetHashCode();

    public int AreaID;
    public int PositionID;
    public int AnimationType;
    public float AnimationTime;
    public bool IsEnd;

    public override int Id => EventId;

    /// <summary>
    /// The first three arguments are all integers, so swapping them compiles without a warning and
    /// sends the change to the wrong object. The end flag comes before the time here, although the
    /// fields are declared the other way round.
    /// </summary>
    public static DecorationObjectChangedEventArgs Create(int areaID, int positionID, int animationType, bool isEnd,
        float animationTime)
    {
        var e = ReferencePool.Acquire<DecorationObjectChangedEventArgs>();
        e.AreaID = areaID;
        e.PositionID = positionID;
        e.AnimationType = animationType;
        e.IsEnd = isEnd;
        e.AnimationTime = animationTime;
        return e;
    }

    /// <summary>
    /// AnimationTime is left out: an event made with 1.5 still reads 1.5 after the reset, while its
    /// ids read 0. Only the assignment in Create replaces it.
    /// </summary>
    public override void Clear()
    {
        AreaID = 0;
        PositionID = 0;
        AnimationType = 0;
        IsEnd = false;
    }
}

/// <summary>
/// Reports a diamond change with an optional counter. Unlike the coin and life receivers, this one
/// offers no scene object, so a handler gets only a target position and the hit and end callbacks.
/// </summary>
public sealed class DiamondNumChangedEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(DiamondNumChangedEventArgs).GetHashCode();

    public int ChangeNum;
    public IDiamondFlyReceiver? DiamondFlyReceiver;

    public override int Id => EventId;

    public static DiamondNumChangedEventArgs Create(int changeNum, IDiamondFlyReceiver? diamondFlyReceiver)
    {
        var e = ReferencePool.Acquire<DiamondNumChangedEventArgs>();
        e.ChangeNum = changeNum;
        e.DiamondFlyReceiver = diamondFlyReceiver;
        return e;
    }

    public override void Clear()
    {
        ChangeNum = 0;
        DiamondFlyReceiver = null;
    }
}

/// <summary>Five moves are left; carries whether that warning was already shown in this game.</summary>
public sealed class FiveStepLimitLeftEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(FiveStepLimitLeftEventArgs).GetHashCode();

    /// <summary>
    /// The data node key under which the warning's flag is looked up; code that sets the flag must
    /// use the same text, or Create keeps reading the fallback.
    /// </summary>
    public const string HasShownKey = "HasShownFiveStepInThisGame";

    public bool HasShownInThisGame;

    public override int Id => EventId;

    public static FiveStepLimitLeftEventArgs Create()
    {
        var e = ReferencePool.Acquire<FiveStepLimitLeftEventArgs>();
        // Copies the flag at the moment of creation, with false as the fallback, so a later change
        // of the node does not reach this event. Creating the event only reads the flag and does
        // not mark the warning as shown.
        e.HasShownInThisGame = GameManager.DataNode.GetData(HasShownKey, false);
        return e;
    }

    public override void Clear() => HasShownInThisGame = false;
}

/// <summary>
/// Reports the close of an interstitial ad, with the sender's flag telling whether showing it
/// succeeded; a handler must not infer success from the close itself.
/// </summary>
public sealed class InterstitialAdCloseEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(InterstitialAdCloseEventArgs).GetHashCode();

    public bool ShowSuccess;

    public override int Id => EventId;

    public static InterstitialAdCloseEventArgs Create(bool showSuccess)
    {
        var e = ReferencePool.Acquire<InterstitialAdCloseEventArgs>();
        e.ShowSuccess = showSuccess;
        return e;
    }

    public override void Clear() => ShowSuccess = false;
}

public sealed class NativeAdCloseEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(NativeAdCloseEventArgs).GetHashCode();

    public object? UserData;

    public override int Id => EventId;

    public static NativeAdCloseEventArgs Create(object? userData)
    {
        var e = ReferencePool.Acquire<NativeAdCloseEventArgs>();
        e.UserData = userData;
        return e;
    }

    /// <summary>
    /// UserData stays in place after a reset. Create assigns it even when the argument is null, so
    /// a reused event does not present an earlier sender's object as its own.
    /// </summary>
    public override void Clear() { }
}

/// <summary>
/// Carries the sender's completion flag for the out-of-move step; false is a possible payload as
/// well as the reset value.
/// </summary>
public sealed class OutOfMoveCompleteEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(OutOfMoveCompleteEventArgs).GetHashCode();

    public bool OutOfMoveComplete;

    public override int Id => EventId;

    public static OutOfMoveCompleteEventArgs Create(bool outOfMoveComplete)
    {
        var e = ReferencePool.Acquire<OutOfMoveCompleteEventArgs>();
        e.OutOfMoveComplete = outOfMoveComplete;
        return e;
    }

    public override void Clear() => OutOfMoveComplete = false;
}

/// <summary>
/// Tells that player data changed, with a flag that singles out a change of name, so handlers that
/// show only the name can ignore the rest.
/// </summary>
public sealed class PlayerDataChangeEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(PlayerDataChangeEventArgs).GetHashCode();

    public bool IsNameChanged;

    public override int Id => EventId;

    public static PlayerDataChangeEventArgs Create(bool isNameChanged)
    {
        var e = ReferencePool.Acquire<PlayerDataChangeEventArgs>();
        e.IsNameChanged = isNameChanged;
        return e;
    }

    /// <summary>
    /// The flag keeps its last value, and Create overwrites it for the next sender.
    /// </summary>
    public override void Clear() { }
}

/// <summary>
/// Identifies a spawned scroll column by two asset names, its parent's and its own, so a handler
/// can tell whether the event concerns it.
/// </summary>
public sealed class ScrollColumnSpawnCompletedEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(ScrollColumnSpawnCompletedEventArgs).GetHashCode();

    public string ParentAssetName = "";
    public string InstanceAssetName = "";
    public bool IsLater;

    public override int Id => EventId;

    public static ScrollColumnSpawnCompletedEventArgs Create(string parentAssetName, string instanceAssetName,
        bool isLater)
    {
        var e = ReferencePool.Acquire<ScrollColumnSpawnCompletedEventArgs>();
        e.ParentAssetName = parentAssetName;
        e.InstanceAssetName = instanceAssetName;
        e.IsLater = isLater;
        return e;
    }

    public override void Clear()
    {
        // Resets to empty text and not to null, because both names are declared non-nullable and
        // handlers may compare them without a null test.
        ParentAssetName = "";
        InstanceAssetName = "";
        IsLater = false;
    }
}

public sealed class ShowInspireTipEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(ShowInspireTipEventArgs).GetHashCode();

    /// <summary>
    /// Null is accepted by Create and is also the reset value, so handlers must allow for an event
    /// without a tip name.
    /// </summary>
    public string? TipName;

    public override int Id => EventId;

    public static ShowInspireTipEventArgs Create(string? tipName)
    {
        var e = ReferencePool.Acquire<ShowInspireTipEventArgs>();
        e.TipName = tipName;
        return e;
    }

    public override void Clear() => TipName = null;
}
