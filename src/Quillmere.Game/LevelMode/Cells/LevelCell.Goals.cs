using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Blocks;
using Quillmere.Game.LevelMode.Obstacles;
using Quillmere.Game.LevelMode.Scene;

namespace Quillmere.Game.LevelMode.Cells;

public sealed partial class LevelCell
{
    /// <summary>The cell holds something that an unfinished goal asks for.</summary>
    public bool HasQuestType()
    {
        if (LevelGameScene.Instance is not { } scene) return false;
        foreach (var block in blockList)
        {
            // A dream gem counts only while it may be cleared.
            if (block is LevelDreamGem gem && !gem.getCanClear()) continue;
            if (scene.IsQuestType(block.Type)) return true;
        }
        return m_bubble is not null && scene.IsQuestType(m_bubble.Type);
    }

    /// <summary>The fish-barrel goal is met: the barrels end, and every block of the stack leaves it.</summary>
    public void CleanFishBucket() => CleanGoal((int)BlockType.BLOCK_FISH_BARREL, block => (block as LevelFishBucket)?.OnQuestFinish());

    /// <summary>The music-box goal is met: the boxes end, and every block of the stack leaves it.</summary>
    public void CleanMusicBox() => CleanGoal((int)BlockType.BlOCK_MUSIC_BOX, block => (block as LevelMusicBox)?.OnQuestFinish());

    /// <summary>The dice goal is met: the dice end, and every block of the stack leaves it.</summary>
    public void CleanDice() => CleanGoal((int)BlockType.BLOCK_DICE, block => (block as LevelDice)?.PlayFinishAni());

    /// <summary>
    /// Walks the stack from the top: a block of the finished goal's kind plays its end, an unbroken ice counts for
    /// the ice goal and breaks; every block leaves the stack.
    /// </summary>
    void CleanGoal(int finishedKind, Action<BaseBlock> finish)
    {
        var scene = LevelGameScene.Instance;
        for (var i = blockList.Count - 1; i >= 0; i--)
        {
            if (i >= blockList.Count) continue;
            var block = blockList[i];
            if (block.Type == finishedKind) finish(block);
            // An ice already breaking has counted for its goal; its own break removes it.
            else if (block is LevelIce ice && ice.Type is >= (int)BlockType.BLOCK_ICE_1 and <= (int)BlockType.BLOCK_ICE_3)
            {
                scene?.UpdateQuestInstantCount((int)QuestType.QUEST_ICE, 1);
                scene?.UpdateQuestDisplayCount((int)QuestType.QUEST_ICE, 1, false);
                ice.OnDelete();
            }
            blockList.Remove(block);
        }
    }
}
