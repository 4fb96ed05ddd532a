namespace Quillmere.Game.Framework;

/// <summary>
/// An earlier base of the activity managers, kept for its contract; the managers of the game derive from the task
/// component's base instead.
/// </summary>
public abstract class ActivityManagerBase
{
    protected DateTime startTime;
    protected DateTime endTime;

    public abstract void InitActivity();
    public abstract void ReloadStartedActivity();
    public abstract void SaveActivityToLocal();
    public abstract void RestartActivity();
    public abstract void Update(float elapseSeconds, float realElapseSeconds);
}
