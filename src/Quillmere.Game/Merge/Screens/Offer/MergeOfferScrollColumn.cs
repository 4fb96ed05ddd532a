using Quillmere.Game.Merge.Tables;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Merge.Screens.Offer;

/// <summary>
/// A rung in the ladder's scroll area: its object comes from the pool "MergeColumnPool" while it is near the view
/// and goes back, its cells let go, when it leaves or the ladder closes.
/// </summary>
public sealed class MergeOfferScrollColumn : ScrollColumn
{
    public const string PoolName = "MergeColumnPool";

    readonly ColumnSpawner spawner = new(PoolName);
    public readonly string m_ColumnName;
    public readonly DRMergeOffer m_Data;
    public readonly MergeOfferMenu m_Menu;

    public MergeOfferScrollColumn(string columnName, DRMergeOffer data, float height, MergeOfferMenu menu)
    {
        m_ColumnName = columnName;
        this.columnName = columnName;
        m_Data = data;
        m_Menu = menu;
        this.height = height;
        scrollArea = menu.m_ScrollArea;
    }

    public bool m_IsSpawning => spawner.IsSpawning;

    public override string ColumnName => m_ColumnName;

    public override void Spawn(Action<bool> callback)
    {
        if (scrollArea?.content is not { } content) return;
        spawner.Spawn(this, m_ColumnName, content,
            node => node.GetComponent<MergeOfferColumn>()?.Initialize(m_Data, m_Menu), callback);
    }

    public override void Unspawn() => spawner.Unspawn(this, ReleaseRung);

    public override void Release() => spawner.Unspawn(this, ReleaseRung);

    public override float Refresh()
    {
        (instance?.GetComponent<MergeOfferColumn>())?.Refresh(true);
        return 0;
    }

    public override bool CheckSpawnComplete() => !m_IsSpawning;

    static void ReleaseRung(Node node) => node.GetComponent<MergeOfferColumn>()?.Release();
}
