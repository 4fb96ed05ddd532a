using Quillmere.Game.Data.Items;

namespace Quillmere.Game.Data.Tables;

/// <summary>The leaderboard league: each tier's group and climb, and its rewards.</summary>
public sealed class DTLeaderBoardTaskData
{
    public List<LeaderBoardTaskData> LeaderBoardTaskDatas = [];
    public List<LeaderBoardRewardData> LeaderBoardRewardDatas = [];

    public LeaderBoardTaskData? GetLeaderBoardTaskDataByLevel(int leaderBoardLevel)
        => LeaderBoardTaskDatas.Find(row => row.LeaderBoardLevel == leaderBoardLevel);

    /// <summary>The rewards of the tier's first reward row; empty when the tier has none.</summary>
    public Dictionary<TotalItemData, int> GetRewardsByLevel(int leaderBoardLevel)
        => LeaderBoardRewardDatas.Find(row => row.LeaderBoardLevel == leaderBoardLevel)?.GetRewards()
            ?? Missing($"the leaderboard tier {leaderBoardLevel}");

    internal static Dictionary<TotalItemData, int> Missing(string what)
    {
        Framework.Log.Error("No reward row for {0}", what);
        return [];
    }
}

public sealed class LeaderBoardTaskData
{
    public int LeaderBoardLevel;
    /// <summary>Players in a group; the player starts at this rank.</summary>
    public int TotalPlayerNum;
    /// <summary>Places climbed per win: from the minimum inclusive to the maximum exclusive.</summary>
    public int RankRandomMin;
    public int RankRandomMax;
    public int TopPercent;
}

public sealed class LeaderBoardRewardData
{
    public int LeaderBoardLevel;
    public string Rewards = "";
    public string RewardsNum = "";

    readonly PairedRewards rewards = new(strict: true);

    public Dictionary<TotalItemData, int> GetRewards() => rewards.Dictionary(Rewards, RewardsNum);
}

/// <summary>The weekly league: each tier's promotion and the rewards by tier and rank band.</summary>
public sealed class DTPersonRankTaskData
{
    public List<PersonRankTaskData> PersonRankTaskDatas = [];
    public List<PersonRankRewardData> PersonRankRewardDatas = [];

    public PersonRankTaskData? GetPersonRankTaskDataByLevel(int level)
        => PersonRankTaskDatas.Find(row => row.PersonRankLevel == level);

    /// <summary>Rank 1, 2, 3 → bands 0, 1, 2; 4-10 → 3; 11-25 → 4; any other rank → 5.</summary>
    public static int RewardBand(int rank) => rank switch
    {
        1 => 0,
        2 => 1,
        3 => 2,
        >= 4 and <= 10 => 3,
        >= 11 and <= 25 => 4,
        _ => 5,
    };

    /// <summary>The rewards of a tier for a rank; empty when no row covers them.</summary>
    public Dictionary<TotalItemData, int> GetRewardsByLevel(int level, int rank)
    {
        var band = RewardBand(rank);
        return PersonRankRewardDatas.Find(row => row.PersonRankLevel == level && row.RewardLevel == band)
            ?.GetRewards() ?? DTLeaderBoardTaskData.Missing($"the weekly tier {level} at rank {rank}");
    }
}

public sealed class PersonRankTaskData
{
    public int PersonRankLevel;
    /// <summary>How many top places are promoted.</summary>
    public int UpRange;
}

public sealed class PersonRankRewardData
{
    public int PersonRankLevel;
    /// <summary>The rank band, 0 to 5.</summary>
    public int RewardLevel;
    public string Rewards = "";
    public string RewardsNum = "";

    readonly PairedRewards rewards = new(strict: true);

    public Dictionary<TotalItemData, int> GetRewards() => rewards.Dictionary(Rewards, RewardsNum);
}

/// <summary>The names of the simulated opponents.</summary>
public sealed class RandomNamesConfig
{
    public List<RobotName> RandomNames = [];

    /// <summary>A name drawn uniformly; empty for an empty table.</summary>
    public string GetRandomName()
        => RandomNames.Count == 0 ? "" : RandomNames[Runtime.Current.Rules.Next(RandomNames.Count)].Name;
}

public sealed class RobotName
{
    public int ID;
    public string Name = "";
}
