namespace Quillmere.Game.Framework.Tasks;

/// <summary>A snapshot of one task of a pool; the default record, for a task not there, is not valid.</summary>
public readonly struct TaskInfo
{
    public TaskInfo(int serialId, string? tag, int priority, object? userData, TaskStatus status,
        string? description)
    {
        IsValid = true;
        SerialId = serialId;
        Tag = tag;
        Priority = priority;
        UserData = userData;
        Status = status;
        Description = description;
    }

    public bool IsValid { get; }
    public int SerialId { get; }
    public string? Tag { get; }
    public int Priority { get; }
    public object? UserData { get; }
    public TaskStatus Status { get; }
    public string? Description { get; }
}
