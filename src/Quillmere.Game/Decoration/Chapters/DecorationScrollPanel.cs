using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Decoration.Chapters;

/// <summary>
/// One chapter's place in the chapter list: its card comes from the pool "DecorationPanelPool" while the place is
/// near the view, and shows the chapter as it arrives.
/// </summary>
public sealed class DecorationScrollPanel : ScrollColumn
{
    public const string PoolName = "DecorationPanelPool";
    public const float ColumnHeight = 800;

    /// <summary>The chapter shown, 1 to 20, or 21 for the coming-soon card.</summary>
    public int targetId;

    readonly ColumnSpawner spawner = new(PoolName);

    public DecorationScrollPanel(ScrollArea area, string templateName, int chapter, float columnHeight = ColumnHeight)
    {
        scrollArea = area;
        columnName = templateName;
        targetId = chapter;
        height = columnHeight;
    }

    public bool isSpawning => spawner.IsSpawning;

    /// <summary>The spawned card, or null.</summary>
    public DecorationPanel? Card => instance is { IsDestroyed: false } node ? node.GetComponent<DecorationPanel>() : null;

    public override void Spawn(Action<bool> callback)
        => spawner.Spawn(this, columnName, scrollArea!.content!, node => node.GetComponent<DecorationPanel>()?.InitializePanel(targetId),
            callback);

    public override void Unspawn() => spawner.Unspawn(this);

    /// <summary>As <see cref="Unspawn"/>, the card letting go of its pictures and downloads first.</summary>
    public override void Release() => spawner.Unspawn(this, node => node.GetComponent<DecorationPanel>()?.OnRelease());

    public override float Refresh()
    {
        if (Card is { currentAreaId: > 0 } card) card.InitializePanel(card.currentAreaId);
        return 0;
    }

    public override bool CheckSpawnComplete() => !isSpawning;
}
