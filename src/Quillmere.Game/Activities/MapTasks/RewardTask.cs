using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Framework.Tasks;

namespace Quillmere.Game.Activities.MapTasks;

/// <summary>A task of a reward chain: its place in the chain, what it counts, how many, and what it pays.</summary>
public sealed class RewardTask : TaskBase
{
    public const string TaskTag = "RewardTask";

    int index;
    TaskTarget rewardTaskTarget;
    int targetNum;
    List<TotalItemData> reward = [];
    List<int> rewardNum = [];

    /// <summary>The task's position number in its chain, from 1.</summary>
    public int Index => index;
    public TaskTarget Target => rewardTaskTarget;

    /// <summary>The counts this task needs on top of the tasks before it.</summary>
    public int TargetNum => targetNum;
    public List<TotalItemData> Reward => reward;

    /// <summary>The counts of <see cref="Reward"/>, paired by position.</summary>
    public List<int> RewardNum => rewardNum;

    public static RewardTask Create(int id, int index, TaskTarget target, int targetNum, TotalItemData item, int count,
        object? userData)
        => Create(id, index, target, targetNum, [item], [count], userData);

    /// <summary>A pooled task holding the given lists themselves, not copies.</summary>
    public static RewardTask Create(int id, int index, TaskTarget target, int targetNum, List<TotalItemData> items,
        List<int> counts, object? userData)
    {
        var task = ReferencePool.Acquire<RewardTask>();
        task.Initialize(id, TaskTag, DefaultPriority, userData);
        task.index = index;
        task.rewardTaskTarget = target;
        task.targetNum = targetNum;
        task.reward = items;
        task.rewardNum = counts;
        return task;
    }

    public override void Clear()
    {
        base.Clear();
        index = 0;
        rewardTaskTarget = TaskTarget.None;
        targetNum = 0;
        reward = [];
        rewardNum = [];
    }
}
