using System.Collections.Immutable;

namespace Quillmere.Game.LevelMode.Cells;

public sealed partial class LevelCell
{
    /// <summary>Kinds that a flying ice may not cover.</summary>
    static readonly ImmutableArray<int> s_NoIceOver =
    [
        (int)BlockType.BLOCK_ICE_MACHINE, (int)BlockType.BLOCK_ICE_3, (int)BlockType.BLOCK_CRYSTAL,
        (int)BlockType.BlOCK_PENGUIN, (int)BlockType.BLOCK_BALLOON, (int)BlockType.BLOCK_ICE_MACHINE_1,
        (int)BlockType.BLOCK_ICE_MACHINE_2, (int)BlockType.BLOCK_ICE_MACHINE_3, (int)BlockType.BLOCK_DREAM_GEM_MACHINE,
    ];

    /// <summary>Kinds that a flying bubble may not cover.</summary>
    static readonly ImmutableArray<int> s_NoBubbleOver =
    [
        (int)BlockType.BLOCK_ICE_MACHINE, (int)BlockType.BLOCK_FISH_BARREL, (int)BlockType.BLOCK_CRYSTAL,
        (int)BlockType.BLOCK_DREAM_GEM_MACHINE,
    ];

    /// <summary>A line through this square counts it as filled although no tile lies here.</summary>
    public bool CanConnect()
    {
        foreach (var block in blockList)
            if (block.Type == (int)BlockType.BLOCK_DREAM_GEM_MACHINE) return false;
        if (blockList.Count == 1 && blockList[0].IsPlayDeathAni) return false;
        if (bindBlock is not null && bindBlock.IsPlayDeathAni && blockList.Count == 0) return false;
        if (bindBlock is not null) return true;
        return blockList.Count > 0;
    }

    /// <summary>A piece's tile may be put here.</summary>
    public bool CanBePlaced() => bindBlock is null && blockList.Count == 0 && !m_isHaveMoveBlock;

    public bool CanCoveredWithIce()
    {
        if (blockList.Count == 0 || m_isHaveMoveIceBlock) return false;
        foreach (var block in blockList)
            if (block.GetFloorSpace() > 1 || s_NoIceOver.Contains(block.Type)) return false;
        return true;
    }

    public bool CanCoveredWithBubble()
    {
        if (m_isHaveMoveEmptyBlock || bindBlock is not null || m_bubble is not null) return false;
        if (blockList.Count == 0) return true;
        foreach (var block in blockList)
            if (block.GetFloorSpace() > 1 || s_NoBubbleOver.Contains(block.Type)) return false;
        return true;
    }

    public bool CanCoveredWithNote()
    {
        if (m_isHaveMoveBlock || m_isHaveMoveBlockLikeNote) return false;
        return blockList.Count == 0 && bindBlock is null;
    }

    /// <summary>The lowest ice of the stack, of any layer count.</summary>
    public BaseBlock? GetIce()
    {
        foreach (var block in blockList)
            if (block.Type is >= (int)BlockType.BLOCK_ICE_1 and <= (int)BlockType.BLOCK_ICE_3) return block;
        return null;
    }

    bool Holds(BlockType type) => GetBlockByType((int)type) is not null;

    public bool IsHaveFishBucket() => Holds(BlockType.BLOCK_FISH_BARREL);

    public bool IsHaveMusicBox() => Holds(BlockType.BlOCK_MUSIC_BOX);

    public bool IsHaveDreamGemMachine() => Holds(BlockType.BLOCK_DREAM_GEM_MACHINE);

    public bool IsHaveMusicNotes() => Holds(BlockType.BLOCK_MUSICAL_NOTES);

    public bool IsHaveDreamGem() => Holds(BlockType.BLOCK_DREAM_GEM);

    public bool IsHaveDice() => Holds(BlockType.BLOCK_DICE);

    public bool IsOnlyHaveGems() => blockList.Count == 1 && blockList[0].Type == (int)BlockType.BLOCK_RED;

    /// <summary>Whether the square shows what a tutorial step points at: the bubble, one kind or a range of kinds.</summary>
    public bool IsHaveGuideType(int firstType, int anotherType)
    {
        if (firstType == (int)BlockType.BLOCK_BUBBLE && m_bubble is not null) return true;
        foreach (var block in blockList)
        {
            if (firstType == anotherType ? block.Type == firstType : block.Type >= firstType && block.Type <= anotherType)
                return true;
        }
        return false;
    }

    /// <summary>The stack blocks, bottom to top, that a dream-gem machine may push along.</summary>
    public List<BaseBlock> GetBlockCanMoveList()
    {
        var list = new List<BaseBlock>();
        foreach (var block in blockList)
            if (CanBePushed(block.Type)) list.Add(block);
        return list;
    }

    static bool CanBePushed(int type) => type is >= 9 and <= 16 or 19 or >= 21 and <= 28 or 30 or >= 33 and <= 37;
}
