namespace Quillmere.Game.Framework.Tasks;

/// <summary>
/// An activity manager held by the task module: it is initialised once per run, may be reset, and reads from each
/// confirmed collection the counts of the one target it listens to.
/// </summary>
public abstract class TaskManagerBase
{
    public virtual bool IsOpen => true;

    public abstract void OnInit();

    public abstract void OnReset();

    public abstract void ConfirmTargetCollection(TaskTargetCollection collection);

    public abstract TaskTarget GetTaskTarget();
}
