using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Activities.FrogJump;

/// <summary>A part of the pond in the menu's scroll area; its picture comes from the menu's pool while near the view.</summary>
public sealed class FrogJumpColumn : ScrollColumn
{
    public const string PoolName = "FrogJumpColumnPool";
    public const float PartHeight = 1024;

    readonly ColumnSpawner spawner = new(PoolName);
    readonly int partNumber;

    public FrogJumpColumn(string columnName, ScrollArea scrollArea, int index, float height = PartHeight)
    {
        this.columnName = columnName;
        this.scrollArea = scrollArea;
        this.index = index;
        partNumber = index;
        this.height = height;
    }

    /// <summary>The part number, 0 at the bottom of the pond.</summary>
    public int PartIndex => partNumber;

    public bool isSpawning => spawner.IsSpawning;

    public override void Spawn(Action<bool> callback)
        => spawner.Spawn(this, ColumnName, scrollArea!.content!,
            Fill, callback);

    /// <summary>
    /// The part takes the content's own scale, as the frog that rides in the content does, so that the frog lands
    /// exactly on the leaves; then its leaves are filled.
    /// </summary>
    void Fill(Node node)
    {
        node.Scale = Vector2.One;
        node.GetComponent<FrogJumpScrollPanel>()?.Init(PartIndex);
    }

    public override void Unspawn() => spawner.Unspawn(this, Reset);

    public override void Release() => spawner.Unspawn(this, Reset);

    public override float Refresh() => 0;

    /// <summary>Spawned, or out of the view: no request for its picture is in flight.</summary>
    public override bool CheckSpawnComplete() => !isSpawning;

    static void Reset(Node node) => node.GetComponent<FrogJumpScrollPanel>()?.OnReset();
}
