using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Blocks;
using Quillmere.Game.LevelMode.Obstacles;
using Quillmere.Game.LevelMode.Scene;

namespace Quillmere.Game.LevelMode.Cells;

public sealed partial class LevelCell
{
    /// <summary>The tutorial of the bubble, whose bubble is lifted above the mask with the stack.</summary>
    const int BubbleGuide = 11;

    /// <summary>A stack add that lands the block from above the board, holding the turn while it lands.</summary>
    public void PutBlock(BaseBlock block)
    {
        var order = StackOrder(blockList.Count);
        block.parentCell = this;
        blockList.Add(block);
        var scene = LevelGameScene.Instance;
        scene?.WaitingList.Add(block.Node);
        block.Node.SetParent(Node, keepWorld: true);
        SetOrder(block, (int)GameSorting.GAME_SORTING_DROP_BLOCK);
        var offset = block.GetOffsetPosition();
        block.Node.MoveTo(new(offset.X, offset.Y), 0);
        block.Node.ScaleTo(1, 0);
        this.After(0, () =>
        {
            if (!block.IsDestroyed) SetOrder(block, order);
            PlayPutBubbleAni();
            scene?.WaitingList.Remove(block.Node);
        });
    }

    /// <summary>The bubble, if any, shows that a tile went into it.</summary>
    public void PlayPutBubbleAni() => (m_bubble as LevelBubble)?.PlayPutIn();

    /// <summary>The springboard, if any, plays its jump.</summary>
    public void PlayBoardAni() => (m_board as LevelPenguinBoard)?.ShowJumpAni();

    /// <summary>The wind, if any, shows at that scale.</summary>
    public void PlayWindAni(float scale) => (m_wind as LevelBalloonWind)?.ShowWindAni(scale);

    public void HideWindAni() => (m_wind as LevelBalloonWind)?.HideWindAni();

    /// <summary>Lifts the cell's blocks above the tutorial's mask.</summary>
    public void SetGuideOrder() => GuideOrder((int)GameSorting.GAME_SORTING_GUIDE_SHAPE);

    public void ResetGuideOrder() => GuideOrder(0);

    void GuideOrder(int lift)
    {
        for (var i = blockList.Count - 1; i >= 0; i--)
            if (blockList[i] is { IsDestroyed: false } block) SetOrder(block, lift + StackOrder(i));
        if (m_bubble is { IsDestroyed: false } bubble && LevelReader.Instance.Config?.guideType == BubbleGuide)
            SetOrder(bubble, lift + (int)GameSorting.GAME_SORTING_ABOVE_BLOCK);
    }

    /// <summary>The hits the stack still needs beyond one per block.</summary>
    public int GetTotalLayersNum()
    {
        var layers = 0;
        foreach (var block in blockList)
        {
            layers += block switch
            {
                LevelJar jar => jar.GetLeftCount() - 1,
                LevelCoconut coconut => coconut.GetLeftCount() - 1,
                CookiesBox box => box.GetLeftCount() - 1,
                // The middle ice adds nothing, as the best-fit search has always counted it.
                _ when block.Type == (int)BlockType.BLOCK_ICE_3 => 2,
                _ => 0,
            };
        }
        return layers;
    }

    /// <summary>The cans the stack's fridges hold beyond one each.</summary>
    public int GetFrigeCocoNum()
    {
        var cans = 0;
        foreach (var block in blockList)
            if (block is LevelFridgeCoke fridge) cans += fridge.GetLeftCount() - 1;
        return cans;
    }
}
