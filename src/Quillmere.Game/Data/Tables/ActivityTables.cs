using Quillmere.Game.Data.Items;

namespace Quillmere.Game.Data.Tables;

/// <summary>The lucky wheel's eight slots, in slot order.</summary>
public sealed class DTNormalTurntable
{
    public List<TurntableReward> turntableRewardData = [];

    /// <summary>The items of the slot at a list position, parsed afresh; empty past the end.</summary>
    public List<TotalItemData> GetRewards(int index)
        => index >= 0 && index < turntableRewardData.Count
            ? RewardLists.Items(RewardLists.ParseLenient(turntableRewardData[index].Rewards))
            : [];

    public List<int> GetRewardsNum(int index)
        => index >= 0 && index < turntableRewardData.Count
            ? RewardLists.ParseLenient(turntableRewardData[index].RewardsNum)
            : [];
}

public sealed class TurntableReward
{
    /// <summary>Slot 1 to 8; slot i sits at 45 − 45·i degrees.</summary>
    public int Index;
    public string Rewards = "";
    public string RewardsNum = "";
    /// <summary>The slot's weight in the draw.</summary>
    public float Probability;
}

/// <summary>The reward steps of the monthly calendar challenge.</summary>
public sealed class DTCalendarChallengeData
{
    public List<CalendarChallengeRewardData> CalendarChallengeRewardDatas = [];

    public Dictionary<TotalItemData, int> GetRewardsByLevel(int rewardLevel)
        => CalendarChallengeRewardDatas.Find(row => row.RewardLevel == rewardLevel)?.GetRewards()
            ?? DTLeaderBoardTaskData.Missing($"the calendar step {rewardLevel}");
}

public sealed class CalendarChallengeRewardData
{
    public int RewardLevel;
    public string Rewards = "";
    public string RewardsNum = "";

    readonly PairedRewards rewards = new(strict: true);

    public Dictionary<TotalItemData, int> GetRewards() => rewards.Dictionary(Rewards, RewardsNum);
}

/// <summary>The frog-jump ladder: one item a rung.</summary>
public sealed class DTFrogJumpData
{
    public List<FrogJumpRewardData> FrogJumpRewardDatas = [];

    /// <summary>The rung's item and count; (null, 0) for a rung without a row or an item.</summary>
    public (TotalItemData?, int) GetReward(int level)
    {
        var row = FrogJumpRewardDatas.Find(r => r.Level == level);
        if (row is null)
        {
            Framework.Log.Error("No frog-jump rung {0}", level);
            return (null, 0);
        }
        return (TotalItemData.FromInt(row.RewardType), row.RewardNum);
    }

    public int MaxLevel() => FrogJumpRewardDatas.Count;
}

public sealed class FrogJumpRewardData
{
    public int Level;
    public int RewardType;
    public int RewardNum;
}
