namespace Quillmere.Game.Framework.Tasks;

/// <summary>The counts gathered per target since the last confirm; a target never counted reads 0.</summary>
public sealed class TaskTargetCollection
{
    readonly Dictionary<TaskTarget, int> targetCollectDic = [];

    public void AddTargetCollectNum(TaskTarget rewardTaskTarget, int collectNum)
        => targetCollectDic[rewardTaskTarget] = GetTargetCollectNum(rewardTaskTarget) + collectNum;

    public int GetTargetCollectNum(TaskTarget rewardTaskTarget)
        => targetCollectDic.TryGetValue(rewardTaskTarget, out var count) ? count : 0;

    public void ClearTargetCollectNum(TaskTarget rewardTaskTarget) => targetCollectDic.Remove(rewardTaskTarget);

    public void Clear() => targetCollectDic.Clear();
}
