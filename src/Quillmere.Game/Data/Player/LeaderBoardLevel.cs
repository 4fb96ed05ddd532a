namespace Quillmere.Game.Data.Player;

/// <summary>The tiers of the leaderboard league.</summary>
public enum LeaderBoardLevel
{
    Novice = 0,
    Initiate = 1,
    Apprentice = 2,
    Expert = 3,
    Master = 4,
    GrandMaster = 5,
}

/// <summary>Where the player's leaderboard league stands.</summary>
public enum LeaderBoardState
{
    None = 0,
    Playing = 1,
    LevelUp = 2,
    Finished = 3,
    End = 4,
}
