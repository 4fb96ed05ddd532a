using Quillmere.Game.Framework.Collections;
using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Framework.Tasks;

/// <summary>
/// Agents that work through pooled tasks. Waiting tasks stand highest priority first, equal priorities in the order
/// added; at each update every finished task is given back, the other working agents step, and each free agent
/// takes the head task. A task finished in one update is collected in the next, so with one agent the following
/// task starts an update later.
/// </summary>
public sealed class TaskPool<T> where T : TaskBase
{
    readonly Stack<ITaskAgent<T>> m_FreeAgents = new();
    readonly FrameworkLinkedList<ITaskAgent<T>> m_WorkingAgents = new();
    readonly FrameworkLinkedList<T> m_WaitingTasks = new();
    bool m_Paused;

    /// <summary>While set, updates do nothing. Nothing in the game sets it.</summary>
    public bool Paused
    {
        get => m_Paused;
        set => m_Paused = value;
    }

    public int TotalAgentCount => FreeAgentCount + WorkingAgentCount;
    public int FreeAgentCount => m_FreeAgents.Count;
    public int WorkingAgentCount => m_WorkingAgents.Count;
    public int WaitingTaskCount => m_WaitingTasks.Count;

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (m_Paused) return;
        ProcessRunningTasks(elapseSeconds, realElapseSeconds);
        ProcessWaitingTasks();
    }

    /// <summary>Removes every task, then shuts down every agent.</summary>
    public void Shutdown()
    {
        RemoveAllTasks();
        while (m_FreeAgents.Count > 0) m_FreeAgents.Pop().Shutdown();
    }

    public void AddAgent(ITaskAgent<T>? agent)
    {
        if (agent is null) throw new FrameworkException("Task agent is invalid.");
        agent.Initialize();
        m_FreeAgents.Push(agent);
    }

    /// <summary>Puts the task behind every waiting task of higher or equal priority.</summary>
    public void AddTask(T task) => m_WaitingTasks.AddByPriority(task, static t => t.Priority);

    /// <summary>Drops the waiting or working task with that id, without letting it finish.</summary>
    public bool RemoveTask(int serialId)
    {
        for (var current = m_WaitingTasks.First; current is not null; current = current.Next)
        {
            if (current.Value.SerialId != serialId) continue;
            var task = current.Value;
            m_WaitingTasks.Remove(current);
            ReferencePool.Release(task);
            return true;
        }
        for (var current = m_WorkingAgents.First; current is not null; current = current.Next)
        {
            if (current.Value.Task?.SerialId != serialId) continue;
            FreeAgent(current);
            return true;
        }
        return false;
    }

    /// <summary>Drops every waiting and working task with that tag; the answer is how many.</summary>
    public int RemoveTasks(string? tag) => RemoveWhere(tag, matchAll: false);

    public int RemoveAllTasks() => RemoveWhere(null, matchAll: true);

    public TaskInfo GetTaskInfo(int serialId)
    {
        foreach (var agent in m_WorkingAgents)
        {
            var task = agent.Task;
            if (task is not null && task.SerialId == serialId) return InfoOf(task, Running(task));
        }
        foreach (var task in m_WaitingTasks)
            if (task.SerialId == serialId) return InfoOf(task, TaskStatus.Todo);
        return default;
    }

    /// <summary>The records of the working, then the waiting tasks with that tag.</summary>
    public List<TaskInfo> GetTaskInfos(string? tag)
    {
        var results = new List<TaskInfo>();
        GetTaskInfos(tag, results);
        return results;
    }

    public void GetTaskInfos(string? tag, List<TaskInfo>? results) => Collect(tag, matchAll: false, results);

    /// <summary>The records of all working, then all waiting tasks.</summary>
    public TaskInfo[] GetAllTaskInfos()
    {
        var results = new List<TaskInfo>();
        GetAllTaskInfos(results);
        return results.ToArray();
    }

    public void GetAllTaskInfos(List<TaskInfo>? results) => Collect(null, matchAll: true, results);

    void Collect(string? tag, bool matchAll, List<TaskInfo>? results)
    {
        if (results is null) throw new FrameworkException("Results is invalid.");
        results.Clear();
        foreach (var agent in m_WorkingAgents)
        {
            var task = agent.Task;
            if (task is not null && (matchAll || task.Tag == tag)) results.Add(InfoOf(task, Running(task)));
        }
        foreach (var task in m_WaitingTasks)
            if (matchAll || task.Tag == tag) results.Add(InfoOf(task, TaskStatus.Todo));
    }

    static TaskStatus Running(T task) => task.Done ? TaskStatus.Done : TaskStatus.Doing;

    static TaskInfo InfoOf(T task, TaskStatus status)
        => new(task.SerialId, task.Tag, task.Priority, task.UserData, status, task.Description);

    int RemoveWhere(string? tag, bool matchAll)
    {
        var count = 0;
        var current = m_WaitingTasks.First;
        while (current is not null)
        {
            var next = current.Next;
            var task = current.Value;
            if (matchAll || task.Tag == tag)
            {
                m_WaitingTasks.Remove(current);
                ReferencePool.Release(task);
                count++;
            }
            current = next;
        }
        var working = m_WorkingAgents.First;
        while (working is not null)
        {
            var next = working.Next;
            var task = working.Value.Task;
            if (matchAll || task?.Tag == tag)
            {
                FreeAgent(working);
                count++;
            }
            working = next;
        }
        return count;
    }

    /// <summary>Takes the agent off the working list, frees it and gives its task back.</summary>
    void FreeAgent(LinkedListNode<ITaskAgent<T>> node)
    {
        var task = node.Value.Task;
        ReleaseAgent(node.Value, node);
        ReferencePool.Release(task);
    }

    // A working agent's callbacks may add or remove tasks, so the walks take the next node only after them.
    void ProcessRunningTasks(float elapseSeconds, float realElapseSeconds)
    {
        var current = m_WorkingAgents.First;
        while (current is not null)
        {
            var agent = current.Value;
            if (agent.Task is null || agent.Task.Done)
            {
                var next = current.Next;
                FreeAgent(current);
                current = next;
                continue;
            }
            agent.Update(elapseSeconds, realElapseSeconds);
            current = current.List is null ? null : current.Next;
        }
    }

    void ProcessWaitingTasks()
    {
        var current = m_WaitingTasks.First;
        while (current is not null && m_FreeAgents.Count > 0)
        {
            var task = current.Value;
            var agent = m_FreeAgents.Pop();
            var working = m_WorkingAgents.AddLast(agent);
            StartTaskStatus status;
            try
            {
                status = agent.Start(task);
            }
            catch
            {
                // A start that raises is dropped like a failed one, so that no task is held by the waiting list
                // and an agent at once; the error still reaches the caller of the update.
                if (StillWaiting(current, task)) DropStarted(agent, working, current, task);
                else if (working.List is not null) ReleaseAgent(agent, working);
                throw;
            }
            if (!StillWaiting(current, task))
            {
                // The start removed its own task, which is given back already.
                if (working.List is not null) ReleaseAgent(agent, working);
                return;
            }
            var next = current.Next;
            switch (status)
            {
                case StartTaskStatus.Done:
                case StartTaskStatus.UnknownError:
                    DropStarted(agent, working, current, task);
                    break;
                case StartTaskStatus.CanResume:
                    m_WaitingTasks.Remove(current);
                    break;
                default:
                    ReleaseAgent(agent, working);
                    break;
            }
            current = next;
        }
    }

    // A removed node goes back to the list's cache and may already hold a task added since.
    static bool StillWaiting(LinkedListNode<T> node, T task) => node.List is not null && node.Value == task;

    void ReleaseAgent(ITaskAgent<T> agent, LinkedListNode<ITaskAgent<T>> working)
    {
        agent.Reset();
        m_FreeAgents.Push(agent);
        m_WorkingAgents.Remove(working);
    }

    void DropStarted(ITaskAgent<T> agent, LinkedListNode<ITaskAgent<T>> working, LinkedListNode<T> waiting, T task)
    {
        ReleaseAgent(agent, working);
        m_WaitingTasks.Remove(waiting);
        ReferencePool.Release(task);
    }
}
