using Quillmere.Game.Framework.Collections;
using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Framework.Tasks;

/// <summary>
/// The game's one-shot timers, pending in the order they were added. Each update takes the scaled frame time off
/// every timer and fires those that reach 0, in that order. A callback may add, remove and clear timers meanwhile:
/// <c>cachedNode</c>, the next node of the walk, is moved on when the timer it names is removed, and cleared when
/// all are, so the walk never visits a timer that has gone.
/// </summary>
public sealed class DelayTriggerTaskManager
{
    readonly FrameworkLinkedList<DelayTriggerTask> delayTriggerTasks = new();
    LinkedListNode<DelayTriggerTask>? cachedNode;

    /// <summary>The number of pending timers.</summary>
    public int Count => delayTriggerTasks.Count;

    public void OnInit() { }

    public void OnReset() => ClearAllDelayTriggerTasks();

    /// <summary>Starts a timer; 0 or less fires at the next update. The answer is its serial id.</summary>
    public int AddDelayTriggerTask(float waitTime, Action? endAction, bool clearTrigger = false)
    {
        var task = DelayTriggerTask.Create(waitTime, endAction, clearTrigger);
        delayTriggerTasks.AddLast(task);
        return task.SerialId;
    }

    /// <summary>Cancels a pending timer without running it; false when none has that id.</summary>
    public bool RemoveDelayTriggerTask(int serialID)
    {
        for (var node = delayTriggerTasks.First; node is not null; node = node.Next)
        {
            var task = node.Value;
            if (task.SerialId != serialID) continue;
            if (node == cachedNode) cachedNode = node.Next;
            delayTriggerTasks.Remove(node);
            ReferencePool.Release(task);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Drops every timer; those added with the clear trigger run their callback first. Timers that these callbacks
    /// add are dropped with the rest, and a walk in progress stops after its current callback.
    /// </summary>
    public void ClearAllDelayTriggerTasks()
    {
        cachedNode = null;
        if (delayTriggerTasks.Count == 0) return;
        // Taken out first, so that a callback that removes or clears timers cannot cut this walk short.
        var tasks = new DelayTriggerTask[delayTriggerTasks.Count];
        delayTriggerTasks.CopyTo(tasks, 0);
        delayTriggerTasks.Clear();
        foreach (var task in tasks)
        {
            if (!task.ClearTrigger || task.EndAction is null) continue;
            try
            {
                task.EndAction();
            }
            catch (Exception error)
            {
                Log.Error("ClearAllDelayTriggerTasks:" + error.Message);
            }
        }
        foreach (var task in tasks) ReferencePool.Release(task);
        foreach (var task in delayTriggerTasks) ReferencePool.Release(task);
        delayTriggerTasks.Clear();
        cachedNode = null;
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        var node = delayTriggerTasks.First;
        while (node is not null)
        {
            cachedNode = node.Next;
            var task = node.Value;
            task.WaitTime -= elapseSeconds;
            if (task.WaitTime <= 0)
            {
                delayTriggerTasks.Remove(node);
                try
                {
                    task.EndAction?.Invoke();
                }
                catch (Exception error)
                {
                    Log.Error("DelayTriggerTask Error.{0}", error.Message);
                }
                ReferencePool.Release(task);
            }
            node = cachedNode;
        }
        cachedNode = null;
    }
}
