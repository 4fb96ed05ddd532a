using Quillmere.Game.Data.Tables;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>
/// A stage of a ladder menu's list. Its object comes from the ladder's pool while the stage is near the view and
/// goes back when it leaves; an object of one of the menu's two stage templates is bound to the stage's row.
/// </summary>
public abstract class LadderScrollColumn : ScrollColumn
{
    public const string PoolName = "ClimbBeanstalkColumnPool";

    public string m_ColumnName;
    public ClimbBeanstalkTaskDatas? m_Data;
    public int m_Stage;

    readonly LadderMenu menu;
    readonly ColumnSpawner spawner;

    protected LadderScrollColumn(string columnName, ClimbBeanstalkTaskDatas? data, float height, LadderMenu menu,
        bool spawnAtOnce)
    {
        m_ColumnName = columnName;
        this.columnName = columnName;
        m_Data = data;
        this.height = height;
        this.menu = menu;
        scrollArea = menu.scrollArea;
        instance = null;
        spawner = new ColumnSpawner(PoolName, spawnAtOnce);
        if (data is not null) m_Stage = data.TargetNum;
    }

    /// <summary>The stage's target streak; the menu orders the drawing by it.</summary>
    public int Stage => m_Stage;

    public ClimbBeanstalkTaskDatas? Data => m_Data;

    public bool m_IsSpawning => spawner.IsSpawning;

    public override string ColumnName => m_ColumnName;

    /// <summary>Whether the column's object is one of the menu's stages.</summary>
    public bool CarriesStage => m_ColumnName == menu.NormalColumnName || m_ColumnName == menu.LastColumnName;

    /// <summary>The spawned stage object, when the column has one.</summary>
    public LadderStage? StageObject => CarriesStage && instance is { IsDestroyed: false } node
        ? node.GetComponent<LadderStage>()
        : null;

    /// <summary>Seconds a stage takes to redraw its bar when the whole list is refreshed.</summary>
    protected virtual float RefreshSeconds => 0.7f;

    public override void Spawn(Action<bool> callback)
        => spawner.Spawn(this, m_ColumnName, scrollArea!.content!, Bind, callback);

    void Bind(Node node)
    {
        if (CarriesStage && m_Data is { } row) node.GetComponent<LadderStage>()?.Bind(row, menu);
    }

    public override void Unspawn() => spawner.Unspawn(this, Forget);

    public override void Release() => spawner.Unspawn(this, Forget);

    void Forget(Node node)
    {
        if (CarriesStage) node.GetComponent<LadderStage>()?.Release();
    }

    public override float Refresh() => StageObject?.RefreshLayout(false, RefreshSeconds) ?? 0;

    /// <summary>No request for the stage's object is in flight.</summary>
    public override bool CheckSpawnComplete() => !m_IsSpawning;
}
