using Quillmere.Game.Data.Tables;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>A stage of the beanstalk in its menu's list; its object is made at once when the pool has none free.</summary>
public sealed class ClimbBeanstalkScrollColumn : LadderScrollColumn
{
    public readonly ClimbBeanstalkMenu m_BalloonRiseMenu;

    public ClimbBeanstalkScrollColumn(string columnName, ClimbBeanstalkTaskDatas? data, float height, ClimbBeanstalkMenu menu)
        : base(columnName, data, height, menu, spawnAtOnce: true)
        => m_BalloonRiseMenu = menu;
}
