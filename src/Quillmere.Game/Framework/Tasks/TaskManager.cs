namespace Quillmere.Game.Framework.Tasks;

/// <summary>
/// The task module. The activity managers stand in the order they were registered, and every hook and every
/// confirmed collection reaches them in that order; the timers step with the module.
/// </summary>
public sealed class TaskManager : FrameworkModule, ITaskManager
{
    readonly TaskTargetCollection targetCollection = new();
    readonly List<TaskManagerBase> taskManagerList = [];
    readonly DelayTriggerTaskManager delayTriggerTaskManager = new();

    /// <summary>The registered activity managers, in registration order.</summary>
    public IReadOnlyList<TaskManagerBase> TaskManagers => taskManagerList;

    /// <summary>The number of pending timers.</summary>
    public int DelayTriggerTaskCount => delayTriggerTaskManager.Count;

    public override void Update(float elapseSeconds, float realElapseSeconds)
        => delayTriggerTaskManager.Update(elapseSeconds, realElapseSeconds);

    public override void Shutdown() { }

    // The walks go by index: a manager's hook may register or remove managers.
    public void OnInit()
    {
        for (var i = 0; i < taskManagerList.Count; i++) taskManagerList[i].OnInit();
    }

    public void OnReset()
    {
        for (var i = 0; i < taskManagerList.Count; i++) taskManagerList[i].OnReset();
        delayTriggerTaskManager.ClearAllDelayTriggerTasks();
    }

    public void AddTaskManager(TaskManagerBase taskManager)
    {
        if (!taskManagerList.Contains(taskManager)) taskManagerList.Add(taskManager);
    }

    public void RemoveTaskManager(TaskManagerBase taskManager) => taskManagerList.Remove(taskManager);

    public void ClearTaskManager() => taskManagerList.Clear();

    public int GetTargetCollectNum(TaskTarget rewardTaskTarget)
        => targetCollection.GetTargetCollectNum(rewardTaskTarget);

    public void AddTargetCollection(TaskTarget rewardTaskTarget, int collectNum)
        => targetCollection.AddTargetCollectNum(rewardTaskTarget, collectNum);

    /// <summary>Hands the gathered counts to every manager, open or not, then forgets them.</summary>
    public void ConfirmTargetCollection()
    {
        for (var i = 0; i < taskManagerList.Count; i++) taskManagerList[i].ConfirmTargetCollection(targetCollection);
        targetCollection.Clear();
    }

    public void ClearTargetCollection() => targetCollection.Clear();

    public void ClearTargetCollectNum(TaskTarget rewardTaskTarget)
        => targetCollection.ClearTargetCollectNum(rewardTaskTarget);

    public int AddDelayTriggerTask(float waitTime, Action? endAction, bool clearTrigger)
        => delayTriggerTaskManager.AddDelayTriggerTask(waitTime, endAction, clearTrigger);

    public bool RemoveDelayTriggerTask(int serialID) => delayTriggerTaskManager.RemoveDelayTriggerTask(serialID);

    public void ClearAllDelayTriggerTasks() => delayTriggerTaskManager.ClearAllDelayTriggerTasks();

    /// <summary>The targets the managers listen to, each once, in registration order, without None.</summary>
    public List<TaskTarget> GetAllTaskTargets()
    {
        var targets = new List<TaskTarget>();
        foreach (var manager in taskManagerList)
        {
            var target = manager.GetTaskTarget();
            if (target != TaskTarget.None && !targets.Contains(target)) targets.Add(target);
        }
        return targets;
    }
}
