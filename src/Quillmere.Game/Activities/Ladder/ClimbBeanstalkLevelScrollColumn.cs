using Quillmere.Game.Data.Tables;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>
/// A rung of the sky ladder in its menu's list: its object comes from the ladder's pool, made when none waits
/// there, while the rung is near the view.
/// </summary>
public sealed class ClimbBeanstalkLevelScrollColumn : ScrollColumn
{
    public const string PoolName = "ClimbBeanstalkColumnPool";

    /// <summary>The seconds a reached rung takes to turn when the list is refreshed.</summary>
    public const float RefreshSeconds = 0.7f;

    readonly ColumnSpawner spawner = new(PoolName);

    public string m_ColumnName;
    public ClimbBeanstalkTaskDatas? m_Data;
    public int m_Stage;
    public ClimbBeanstalkLevelMenu? m_BalloonRiseMenu;

    public ClimbBeanstalkLevelScrollColumn(string columnName, ClimbBeanstalkTaskDatas? data, float height,
        ClimbBeanstalkLevelMenu? menu)
    {
        m_ColumnName = columnName;
        this.columnName = columnName;
        m_Data = data;
        this.height = height;
        m_BalloonRiseMenu = menu;
        scrollArea = menu?.scrollArea;
        if (data is not null) m_Stage = data.TargetNum;
    }

    public int Stage => m_Stage;

    public bool m_IsSpawning => spawner.IsSpawning;

    public override string ColumnName => m_ColumnName;

    /// <summary>The rung's object while it is spawned.</summary>
    public ClimbBeanstalkLevelGO? Rung => instance?.GetComponent<ClimbBeanstalkLevelGO>();

    bool CarriesRung => m_ColumnName is ClimbBeanstalkLevelMenu.NORMAL_COLUMN_TEMPLATE_NAME
        or ClimbBeanstalkLevelMenu.LAST_COLUMN_TEMPLATE_NAME;

    public override void Spawn(Action<bool> callback)
    {
        if (scrollArea?.content is not { } content) return;
        spawner.Spawn(this, m_ColumnName, content, Bind, callback);
    }

    void Bind(Node node)
    {
        if (CarriesRung && m_Data is not null) node.GetComponent<ClimbBeanstalkLevelGO>()?.Init(m_Data, m_BalloonRiseMenu);
    }

    public override void Unspawn() => spawner.Unspawn(this, Forget);

    public override void Release() => spawner.Unspawn(this, Forget);

    void Forget(Node node)
    {
        if (CarriesRung) node.GetComponent<ClimbBeanstalkLevelGO>()?.Release();
    }

    public override float Refresh() => CarriesRung && Rung is { } rung ? rung.RefreshLayout(false, RefreshSeconds) : 0;

    public override bool CheckSpawnComplete() => !spawner.IsSpawning;
}
