using Quillmere.Game.Data.Tables;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Activities.MapTasks;

/// <summary>
/// A task in the list menu's scroll area; its row comes from the menu's pool while it is near the view, and goes
/// back with its sprites let go.
/// </summary>
public sealed class MapTaskScrollColumn : ScrollColumn
{
    public const string PoolName = "MapTaskColumnPool";

    readonly ColumnSpawner spawner = new(PoolName);
    public CollectCloverTaskDatas data;
    public MapTaskMenu? mapTaskMenu;

    public MapTaskScrollColumn(string columnName, CollectCloverTaskDatas data, MapTaskMenu mapTaskMenu,
        float height = MapTaskColumn.Height)
    {
        this.columnName = columnName;
        this.data = data;
        this.mapTaskMenu = mapTaskMenu;
        scrollArea = mapTaskMenu.scrollArea;
        this.height = height;
    }

    public bool isSpawning => spawner.IsSpawning;

    public override void Spawn(Action<bool> callback)
    {
        if (scrollArea?.content is not { } content) return;
        spawner.Spawn(this, ColumnName, content, node =>
        {
            node.Scale = Vector2.One;
            node.GetComponent<MapTaskColumn>()?.OnInit(data, mapTaskMenu);
        }, callback);
    }

    public override void Unspawn() => spawner.Unspawn(this, Release);

    public override void Release() => spawner.Unspawn(this, Release);

    public override float Refresh() => 0;

    public override bool CheckSpawnComplete() => !isSpawning;

    static void Release(Node node) => node.GetComponent<MapTaskColumn>()?.OnRelease();
}
