using Quillmere.Game.Data.Tables;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Leagues.TilePass;

/// <summary>
/// A tier in the pass's list. Its object comes from the pass's pool while the tier is near the view and goes back,
/// reset and with its pictures let go, when it leaves; an object that arrives after the tier was put away goes
/// straight back unused.
/// </summary>
public sealed class TilePassScrollColumn : ScrollColumn
{
    public const string TemplateName = "TilePassColumn";
    public const string PoolName = "TilePassColumnPool";
    public const float ColumnHeight = 270;

    public TilePassData data;
    public TilePassMainMenu tilePassMainMenu;
    readonly ColumnSpawner spawner = new(PoolName);

    public TilePassScrollColumn(TilePassData data, TilePassMainMenu tilePassMainMenu)
    {
        this.data = data;
        this.tilePassMainMenu = tilePassMainMenu;
        columnName = TemplateName;
        height = ColumnHeight;
        index = data.Index;
        scrollArea = tilePassMainMenu.scrollArea;
    }

    public bool isSpawning => spawner.IsSpawning;

    public override string ColumnName => TemplateName;

    /// <summary>The spawned tier object, when the column has one.</summary>
    public TilePassColumn? Column => instance is { IsDestroyed: false } node ? node.GetComponent<TilePassColumn>() : null;

    public override void Spawn(Action<bool> callback)
    {
        if (scrollArea?.content is not { } content) return;
        spawner.Spawn(this, TemplateName, content, node =>
        {
            node.Name = TemplateName;
            node.Scale = Vector2.One;
            node.GetComponent<TilePassColumn>()?.OnInit(tilePassMainMenu, data);
        }, callback);
    }

    public override void Unspawn() => spawner.Unspawn(this, Forget);

    public override void Release() => Unspawn();

    static void Forget(Node node) => node.GetComponent<TilePassColumn>()?.OnRelease();

    public override float Refresh() => Column?.RefreshLayout() ?? 0;

    public override bool CheckSpawnComplete() => !isSpawning;

    public override void Unlock() => Column?.Unlock();

    public override void RefreshRewardStatus() => Column?.RefreshRewardStatus(0);

    public override void ClaimAll()
    {
        if (Column is not { } column) return;
        column.OnFreeClaimButtonClicked();
        column.OnVIPClaimButtonClicked();
    }
}
