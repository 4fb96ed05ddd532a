using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Data.Events;

// Events without a payload: Create takes nothing and Clear has nothing to reset.

/// <summary>The star count changed: star counters refresh.</summary>
public sealed class StarNumRefreshEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(StarNumRefreshEventArgs).GetHashCode();

    public override int Id => EventId;

    public static StarNumRefreshEventArgs Create() => ReferencePool.Acquire<StarNumRefreshEventArgs>();

    public override void Clear() { }
}

/// <summary>A rewarded ad finished loading: watch-ad buttons refresh.</summary>
public sealed class RewardAdLoadCompleteEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(RewardAdLoadCompleteEventArgs).GetHashCode();

    public override int Id => EventId;

    public static RewardAdLoadCompleteEventArgs Create() => ReferencePool.Acquire<RewardAdLoadCompleteEventArgs>();

    public override void Clear() { }
}

/// <summary>The lucky wheel's free spin or ad state changed.</summary>
public sealed class TurntableAdsStateChangedEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(TurntableAdsStateChangedEventArgs).GetHashCode();

    public override int Id => EventId;

    public static TurntableAdsStateChangedEventArgs Create() => ReferencePool.Acquire<TurntableAdsStateChangedEventArgs>();

    public override void Clear() { }
}

/// <summary>A tile-match game was torn down.</summary>
public sealed class TileMatchDestroyEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(TileMatchDestroyEventArgs).GetHashCode();

    public override int Id => EventId;

    public static TileMatchDestroyEventArgs Create() => ReferencePool.Acquire<TileMatchDestroyEventArgs>();

    public override void Clear() { }
}

/// <summary>An event that nothing in the game raises.</summary>
public sealed class DailyTaskStartEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(DailyTaskStartEventArgs).GetHashCode();

    public override int Id => EventId;

    public static DailyTaskStartEventArgs Create() => ReferencePool.Acquire<DailyTaskStartEventArgs>();

    public override void Clear() { }
}

/// <summary>An event that nothing in the game raises.</summary>
public sealed class DoubleRewardTimeAddEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(DoubleRewardTimeAddEventArgs).GetHashCode();

    public override int Id => EventId;

    public static DoubleRewardTimeAddEventArgs Create() => ReferencePool.Acquire<DoubleRewardTimeAddEventArgs>();

    public override void Clear() { }
}

/// <summary>An event that nothing in the game raises.</summary>
public sealed class GameContinueEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(GameContinueEventArgs).GetHashCode();

    public override int Id => EventId;

    public static GameContinueEventArgs Create() => ReferencePool.Acquire<GameContinueEventArgs>();

    public override void Clear() { }
}

/// <summary>An event that nothing in the game raises.</summary>
public sealed class GameNextEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(GameNextEventArgs).GetHashCode();

    public override int Id => EventId;

    public static GameNextEventArgs Create() => ReferencePool.Acquire<GameNextEventArgs>();

    public override void Clear() { }
}

/// <summary>An event that nothing in the game raises.</summary>
public sealed class GameOverEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(GameOverEventArgs).GetHashCode();

    public override int Id => EventId;

    public static GameOverEventArgs Create() => ReferencePool.Acquire<GameOverEventArgs>();

    public override void Clear() { }
}

/// <summary>An event that nothing in the game raises.</summary>
public sealed class GameQuitEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(GameQuitEventArgs).GetHashCode();

    public override int Id => EventId;

    public static GameQuitEventArgs Create() => ReferencePool.Acquire<GameQuitEventArgs>();

    public override void Clear() { }
}

/// <summary>An event that nothing in the game raises.</summary>
public sealed class GameRetryEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(GameRetryEventArgs).GetHashCode();

    public override int Id => EventId;

    public static GameRetryEventArgs Create() => ReferencePool.Acquire<GameRetryEventArgs>();

    public override void Clear() { }
}

/// <summary>An event that nothing in the game raises.</summary>
public sealed class LoadLevelCompleteEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(LoadLevelCompleteEventArgs).GetHashCode();

    public override int Id => EventId;

    public static LoadLevelCompleteEventArgs Create() => ReferencePool.Acquire<LoadLevelCompleteEventArgs>();

    public override void Clear() { }
}

/// <summary>An event that nothing in the game raises.</summary>
public sealed class MyTeamInfoGotEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(MyTeamInfoGotEventArgs).GetHashCode();

    public override int Id => EventId;

    public static MyTeamInfoGotEventArgs Create() => ReferencePool.Acquire<MyTeamInfoGotEventArgs>();

    public override void Clear() { }
}

/// <summary>An event that nothing in the game raises.</summary>
public sealed class ShootBallReadyEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(ShootBallReadyEventArgs).GetHashCode();

    public override int Id => EventId;

    public static ShootBallReadyEventArgs Create() => ReferencePool.Acquire<ShootBallReadyEventArgs>();

    public override void Clear() { }
}

/// <summary>An event that nothing in the game raises.</summary>
public sealed class ShowGameWinMenuCompletedEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(ShowGameWinMenuCompletedEventArgs).GetHashCode();

    public override int Id => EventId;

    public static ShowGameWinMenuCompletedEventArgs Create() => ReferencePool.Acquire<ShowGameWinMenuCompletedEventArgs>();

    public override void Clear() { }
}

/// <summary>An event that nothing in the game raises.</summary>
public sealed class TurnbackGameStartEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(TurnbackGameStartEventArgs).GetHashCode();

    public override int Id => EventId;

    public static TurnbackGameStartEventArgs Create() => ReferencePool.Acquire<TurnbackGameStartEventArgs>();

    public override void Clear() { }
}

/// <summary>The global mask's event; it is never made through the pool.</summary>
public sealed class ShowGlobalMaskArgs : GameEventArgs
{
    public static readonly int EventId = typeof(ShowGlobalMaskArgs).GetHashCode();

    public ShowGlobalMaskArgs() => Clear();

    public override int Id => EventId;

    public override void Clear() { }
}
