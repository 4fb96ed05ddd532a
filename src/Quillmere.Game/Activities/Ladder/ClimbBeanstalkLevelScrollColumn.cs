using Quillmere.Game.Data.Tables;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>
/// A rung of the sky ladder in its menu's list; its object comes from the ladder's pool, made when none waits
/// there, while the rung is near the view.
/// </summary>
public sealed class ClimbBeanstalkLevelScrollColumn : LadderScrollColumn
{
    public readonly ClimbBeanstalkLevelMenu m_BalloonRiseMenu;

    public ClimbBeanstalkLevelScrollColumn(string columnName, ClimbBeanstalkTaskDatas? data, float height,
        ClimbBeanstalkLevelMenu menu)
        : base(columnName, data, height, menu, spawnAtOnce: false)
        => m_BalloonRiseMenu = menu;
}
