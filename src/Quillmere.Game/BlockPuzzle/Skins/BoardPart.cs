using System.Collections;
using Quillmere.Engine.Assets;
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.BlockPuzzle.Treasure;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.BlockPuzzle.Skins;

/// <summary>
/// The classic board's frame: puts the board set on the frame, the cell wells, the cup and the hold-slot frames,
/// places cells and effects by the board's coordinate rule, and flashes the cells of a piece just dropped.
/// </summary>
public sealed class BoardPart : Component, ISkinChangeable
{
    /// <summary>The text style property whose colour the cup text's outline takes.</summary>
    public const string OutlineColor = "_OutlineColor";

    public const float CellPitch = Grid.CellSize;

    static readonly SKColor WarmCupText = new(228, 195, 172);
    static readonly SKColor WarmOutline = new(64, 21, 11);
    static readonly SKColor CoolOutline = new(56, 72, 95);

    public TreasureBox? treasureBox;
    public Picture? boardBg;
    public Picture? boardProgress;
    public Node? boardCellsParent;
    public Node? effectNode;
    public Picture[] tmpPos = [];
    public Picture? cupImg;
    public Label? cupText;

    /// <summary>The centre of a cell (row, column) in board space: 118 apart, row 0 at the top.</summary>
    public static Vector3 GetPosByCoords(Vector2 coords)
        => new((coords.Y - 4 + 0.5f) * CellPitch, (4 - coords.X - 0.5f) * CellPitch, 0);

    public static Vector3 GetPosByCoords(int row, int column) => GetPosByCoords(new Vector2(row, column));

    protected override void OnEnabled() => SkinManager.Alive?.SubscribeSkinChangeEvent(this);

    protected override void OnDisabled() => SkinManager.Alive?.UnSubscribeSkinChangeEvent(this);

    public void ChangeSkin()
    {
        var skins = SkinManager.Instance;
        Sprite? Board(string name) => skins?.GetSkinByName(SkinPosition.MiniGameBoard, name);

        // The frame with room for the treasure bar goes with a visible treasure box; otherwise the plain frame shows.
        var withBox = treasureBox?.CanBeVisible() ?? false;
        if (boardBg is not null)
        {
            boardBg.Sprite = Board(withBox ? "task_bg" : "notask_bg");
            // The frame takes its picture's own size: the one with the bar's plate is taller, upwards.
            boardBg.SetNativeSize();
        }
        if (boardProgress is not null) boardProgress.Sprite = Board(withBox ? "taskprogress" : "notaskprogress");
        if (cupImg is not null) cupImg.Sprite = Board("cup");
        SetCells(boardCellsParent, Board("cell"));
        var slot = Board("zancunlan");
        foreach (var frame in tmpPos)
            if (frame is not null) frame.Sprite = slot;
        if (cupText is not null)
        {
            var warm = (skins?.GetBoardSkinIndex() ?? 2) == 1;
            cupText.Style = cupText.Style with
            {
                Color = warm ? WarmCupText : SKColors.White,
                OutlineColor = warm ? WarmOutline : CoolOutline,
            };
        }
        treasureBox?.Node.SetActive(withBox);
    }

    internal static void SetCells(Node? cells, Sprite? sprite)
    {
        if (cells is null) return;
        foreach (var child in cells.Children)
            if (child.GetComponent<Picture>() is { } well) well.Sprite = sprite;
    }

    /// <summary>Plays the fill effect on each cell that a drop has just filled.</summary>
    public void PlayDropAni(IReadOnlyList<Vector2> pos) => this.StartRoutine(DropAni([.. pos]));

    IEnumerator DropAni(List<Vector2> pos)
    {
        var pools = PoolManager.Instance;
        if (pools is null || pos.Count == 0) yield break;
        pools.Pop(pos.Count, PuzzleTemplates.CellFill, effects =>
        {
            if (effects.Count != pos.Count)
            {
                foreach (var effect in effects) pools.Push(effect);
                return;
            }
            for (var i = 0; i < effects.Count; i++)
            {
                var node = effects[i];
                if (node.GetComponent<CellFillEffect>() is not { } fill || effectNode is null)
                {
                    pools.Push(node);
                    continue;
                }
                node.SetParent(effectNode, keepWorld: false);
                var centre = GetPosByCoords(pos[i]);
                node.Position = new Vector2(centre.X, centre.Y);
                node.Scale = Vector2.One;
                fill.PlayAni(() => pools.Push(node));
            }
        });
    }
}
