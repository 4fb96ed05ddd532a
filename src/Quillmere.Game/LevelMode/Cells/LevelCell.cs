using Quillmere.Game.LevelMode.Scene;

namespace Quillmere.Game.LevelMode.Cells;

/// <summary>
/// One square of the level board under its placed tile: a stack of special blocks (index 0 at the bottom), a link to
/// the multi-cell block that covers it, three side slots (bubble, springboard, wind) and the flags by which a moving
/// block reserves the square before it arrives. The cell only holds references: blocks end themselves.
/// </summary>
public sealed partial class LevelCell : Component
{
    /// <summary>Row 0-7 from the top (x) and column 0-7 (y).</summary>
    public Int2 coord;

    /// <summary>On the anchor cell of a multi-cell block, the other squares it covers, in the order they were bound.</summary>
    public List<Int2> bindCoordList = [];

    /// <summary>The stack: index 0 is the bottom, the last the top.</summary>
    public List<BaseBlock> blockList = [];

    /// <summary>On a covered square, the multi-cell block that covers it from its anchor cell.</summary>
    public BaseBlock? bindBlock;

    public BaseBlock? m_bubble;
    public BaseBlock? m_board;
    public BaseBlock? m_wind;

    /// <summary>A balloon, penguin or dice has reserved this square and is on its way.</summary>
    public bool m_isHaveMoveBlock;

    /// <summary>A soap bubble's flying bubble is on its way here.</summary>
    public bool m_isHaveMoveEmptyBlock;

    /// <summary>An ice maker's flying ice is on its way here.</summary>
    public bool m_isHaveMoveIceBlock;

    /// <summary>A music box's flying note is on its way here.</summary>
    public bool m_isHaveMoveBlockLikeNote;

    /// <summary>Skip the next turn step of this cell.</summary>
    public bool LockStep { get; set; }

    protected override void OnCopied()
    {
        bindCoordList = [.. bindCoordList];
        blockList = [.. blockList];
    }

    /// <summary>The drawing order of a stack block at an index: one layer of five per block, the fifth and up alike.</summary>
    public static int StackOrder(int index)
        => index < 4 ? (int)GameSorting.GAME_SORTING_BLOCK_1 + 5 * index : (int)GameSorting.GAME_SORTING_BLOCK_5;

    // Stack and slots

    public bool AddBlock(BaseBlock? block)
    {
        if (block is null) return false;
        Place(block);
        switch ((BlockType)block.Type)
        {
            case BlockType.BLOCK_PENGUIN_BOARD:
                SetOrder(block, (int)GameSorting.GAME_SORTING_AREA);
                m_board = block;
                break;
            case BlockType.BLOCK_BALLOON_WIND:
                SetOrder(block, (int)GameSorting.GAME_SORTING_AREA);
                m_wind = block;
                break;
            case BlockType.BLOCK_BUBBLE:
                SetOrder(block, (int)GameSorting.GAME_SORTING_ABOVE_BLOCK);
                m_bubble = block;
                break;
            default:
                SetOrder(block, StackOrder(blockList.Count));
                blockList.Add(block);
                break;
        }
        return true;
    }

    /// <summary>Gives a block its drawing order, on its pictures and among the cell's other blocks.</summary>
    static void SetOrder(BaseBlock block, int order)
    {
        block.SetSortingOrder(order);
        LayerOrder.Set(block.Node, order);
    }

    void Place(BaseBlock block)
    {
        block.parentCell = this;
        block.Node.SetParent(Node, keepWorld: false);
        block.Node.Scale = Vector2.One;
        var offset = block.GetOffsetPosition();
        block.Node.Position = new(offset.X, offset.Y);
    }

    public void RemoveBlock(BaseBlock block)
    {
        if (!blockList.Remove(block)) return;
        if (blockList.Count == 0) AskTrayCheck();
    }

    /// <summary>Asks the scene to test the tray's pieces again at the end of the frame.</summary>
    static void AskTrayCheck()
    {
        if (LevelGameScene.Instance is { } scene) scene.CheckShapeGroupState = true;
    }

    public void RemoveBubble() => m_bubble = null;

    public void ClearBubble()
    {
        if (m_bubble is null) return;
        m_bubble.Clear(new ClearInfo());
        m_bubble = null;
    }

    public void RemoveBlockByType(BaseBlock block)
    {
        if (GetBlockByType(block.Type) is not null) blockList.Remove(block);
    }

    public void CleanAllBlock()
    {
        for (var i = blockList.Count - 1; i >= 0; i--)
        {
            if (i >= blockList.Count) continue;
            var block = blockList[i];
            blockList.RemoveAt(i);
            block.ForceClear();
        }
        m_bubble?.ForceClear();
        m_bubble = null;
        m_board?.ForceClear();
        m_board = null;
        m_wind?.ForceClear();
        m_wind = null;
        bindBlock = null;
        bindCoordList.Clear();
        m_isHaveMoveBlock = false;
        m_isHaveMoveEmptyBlock = false;
    }

    public bool HasBlock() => blockList.Count > 0;

    public bool HasBubble() => m_bubble is not null;

    public BaseBlock? GetLastBlock() => blockList.Count > 0 ? blockList[^1] : null;

    public BaseBlock? GetBlockByType(int blockType)
    {
        foreach (var block in blockList)
            if (block.Type == blockType) return block;
        return null;
    }

    // Binding of multi-cell blocks

    /// <summary>Frees up to <paramref name="size"/> of the squares bound last.</summary>
    public void UnBindCell(int size)
    {
        var coords = new List<Int2>();
        for (var i = 0; i < size && bindCoordList.Count > 0; i++)
        {
            coords.Add(bindCoordList[^1]);
            bindCoordList.RemoveAt(bindCoordList.Count - 1);
        }
        LevelGameScene.Instance?.UnbindCell(coords);
    }

    /// <summary>Frees every square this anchor has bound.</summary>
    public void UnBindAllCell()
    {
        LevelGameScene.Instance?.UnbindCell([.. bindCoordList]);
        bindCoordList.Clear();
    }

    // Hits and steps

    public void Clear(ClearInfo info)
    {
        if (bindBlock is not null && bindBlock.PreventNextClear()) return;
        if (blockList.Count > 0)
        {
            for (var i = blockList.Count - 1; i >= 0; i--)
            {
                if (i >= blockList.Count) continue;
                var block = blockList[i];
                var shields = block.PreventNextClear();
                if (!block.IsPlayDeathAni) block.Clear(info);
                if (i == 0 || shields) break;
            }
            return;
        }
        if (m_bubble is not null && info.clearType != (int)ClearType.CLEAR_TYPE_COMMON)
        {
            m_bubble.Clear(new ClearInfo());
            m_bubble = null;
            AskTrayCheck();
        }
    }

    public bool HasPreventNextClear()
    {
        foreach (var block in blockList)
            if (block.PreventNextClear()) return true;
        return false;
    }

    public void OnTriggerStep()
    {
        if (LockStep)
        {
            LockStep = false;
            return;
        }
        for (var i = blockList.Count - 1; i >= 0; i--)
        {
            if (i >= blockList.Count) continue;
            if (bindBlock is not null && bindBlock.PreventNextClear()) return;
            var block = blockList[i];
            if (!block.IsPlayDeathAni) block.TriggerStep();
            if (block.PreventNextClear()) return;
        }
    }

    public void MarkForLineClear(int type)
    {
        for (var i = blockList.Count - 1; i >= 0; i--) blockList[i].MarkForLineClear(type);
    }

    public void UnMarkForLineClear()
    {
        for (var i = blockList.Count - 1; i >= 0; i--) blockList[i].UnMarkForLineClear();
    }

    // Reservations

    public void SetHaveMoveBlock(bool value) => m_isHaveMoveBlock = value;

    public void SetHaveMoveEmptyBlock(bool value) => m_isHaveMoveEmptyBlock = value;

    public void SetHaveMoveIceBlock(bool value) => m_isHaveMoveIceBlock = value;

    public bool GetHaveMoveIceBlock() => m_isHaveMoveIceBlock;

    public void SetHaveMoveLikeNote(bool value) => m_isHaveMoveBlockLikeNote = value;
}
