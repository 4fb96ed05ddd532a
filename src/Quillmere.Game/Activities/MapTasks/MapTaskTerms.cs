/*
 * Holds the text terms shared by the clover task screens; Title heads both the list card and the
 * explaining card, so changing it alters both.
 */
namespace Quillmere.Game.Activities.MapTasks;

/// <summary>The English terms of the clover tasks' bar and cards.</summary>
public static class MapTaskTerms
{
    public const string Title = "MapTask.Clover Tasks";
    public const string Describe = "MapTask.Collect clovers in levels to finish the tasks and win their rewards. New tasks start every Monday and Friday!";
    public const string Locked = "MapTask.Pass level {0} to unlock";
    public const string AllDone = "MapTask.All tasks done!";
    public const string TimeUp = "MapTask.New tasks soon!";
}
