namespace Quillmere.Game.Framework.Tasks;

/// <summary>The task module: the activity managers, the feed of target counts to them, the one-shot timers.</summary>
public interface ITaskManager
{
    void OnInit();
    void OnReset();
    void AddTaskManager(TaskManagerBase taskManager);
    void RemoveTaskManager(TaskManagerBase taskManager);
    void ClearTaskManager();
    int GetTargetCollectNum(TaskTarget rewardTaskTarget);
    void AddTargetCollection(TaskTarget rewardTaskTarget, int collectNum);
    void ConfirmTargetCollection();
    void ClearTargetCollection();
    void ClearTargetCollectNum(TaskTarget rewardTaskTarget);
    int AddDelayTriggerTask(float waitTime, Action? endAction, bool clearTrigger);
    bool RemoveDelayTriggerTask(int serialID);
    void ClearAllDelayTriggerTasks();
    List<TaskTarget> GetAllTaskTargets();
}
