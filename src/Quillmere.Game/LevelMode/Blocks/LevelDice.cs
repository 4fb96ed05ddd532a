using System.Collections;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Art;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Cells;
using Quillmere.Game.LevelMode.Scene;

namespace Quillmere.Game.LevelMode.Blocks;

/// <summary>
/// The dice: a hit counts its face for the dice goal, and the dice then jumps to a random free square and rolls a
/// new face. Once the goal is met every dice on the board ends.
/// </summary>
public sealed partial class LevelDice : ActiveBlock
{
    /// <summary>A jump's speed in board units a second.</summary>
    public const float JumpSpeed = 700;

    public ClipPlayer? m_ani;
    public SkeletonSkin? m_Dice;

    /// <summary>The face shown, 1 to 6.</summary>
    public int m_diceNum;

    public Int2 m_blockCoord;

    /// <summary>The drawing order last given by a cell.</summary>
    public int m_order;

    public override void SetType(int blockType)
    {
        base.SetType(blockType);
        Play(m_ani, "idle");
        Roll();
    }

    void Roll()
    {
        m_diceNum = RulesRandom.Next(1, 7);
        m_Dice?.SetSkin(m_diceNum.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public override void SetSortingOrder(int order)
    {
        base.SetSortingOrder(order);
        if (m_Dice is not null)
        {
            SetOrder(m_Dice.Node, order);
            m_order = order;
        }
        if (parentCell is not null) m_blockCoord = parentCell.coord;
    }

    public override void Clear(ClearInfo clearInfo)
    {
        Scene?.UpdateQuestInstantCount((int)QuestType.QUEST_DICE, m_diceNum);
        ShowCollectAni();
    }

    /// <summary>The face's icon flies to the dice goal; the dice jumps unless the goal is met.</summary>
    public void ShowCollectAni()
    {
        if (Scene is not { } scene) return;
        scene.PlayCollectEffect((int)BlockType.BLOCK_DICE, new Vector3(Node.WorldPosition, 0), m_diceNum);
        if (!scene.IsAllDiceCompeleted()) this.StartRoutine(ChangeDicePos());
    }

    public IEnumerator ChangeDicePos()
    {
        if (Scene is not { } scene || IsPlayDeathAni) yield break;
        var board = scene.blockBoard;
        Hold();
        var home = board.CellAt(m_blockCoord);
        home?.RemoveBlock(this);
        m_ani?.Play("flight");
        if (Node.Parent is { } parent) LevelDiceEff.Show(parent, Node.WorldPosition, "Activation");
        yield return Wait.Seconds(0.05f);

        var candidates = scene.GetDiceCanFlyPos();
        if (candidates.Count == 0)
        {
            // Nowhere to go: the dice stays on its square as it was.
            home?.AddBlock(this);
            m_ani?.Play("idle");
            Release(testLines: false);
            yield break;
        }
        var coord = candidates[RulesRandom.Next(0, candidates.Count)];
        var destination = board.cellList[coord.X, coord.Y];
        destination.SetHaveMoveBlock(true);
        Node.SetParent(scene.cellMap, keepWorld: true);
        LayerOrder.Set(Node, (int)GameSorting.GAME_SORTING_ABOVE_BLOCK);
        var offset = LevelGameScene.GetPositionByCoord(coord) - LevelGameScene.GetPositionByCoord(m_blockCoord);
        var step = new Vector2(offset.X, offset.Y);
        Node.MoveTo(Node.Position + step, step.Length() / JumpSpeed).SetTarget(Node)
            .OnComplete(() => Land(destination));
    }

    void Land(LevelCell destination)
    {
        if (Scene is not { } scene) return;
        if (scene.IsAllDiceCompeleted())
        {
            // The dice goal was met while the dice flew: it ends where it landed.
            CleanInfoByDeath(destination.coord.X, destination.coord.Y);
            if (!IsPlayDeathAni) PlayFinishAni();
            return;
        }
        destination.AddBlock(this);
        destination.SetHaveMoveBlock(false);
        Release(testLines: true);
        Roll();
        m_ani?.Play("Change").Queue("idle");
        if (Node.Parent is { } parent) LevelDiceEff.Show(parent, Node.WorldPosition, "Change");
        scene.AutoCheckCellMap();
        SetSortingOrder(m_order);
    }

    /// <summary>A dice that ends in flight frees its square and lets go of the turn.</summary>
    public void CleanInfoByDeath(int row, int col)
    {
        Scene?.blockBoard.CellAt(new Int2(row, col))?.SetHaveMoveBlock(false);
        Release(testLines: false);
    }

    /// <summary>The dice's end: it vanishes in a puff and is gone 0.3 s later.</summary>
    public void PlayFinishAni()
    {
        IsPlayDeathAni = true;
        m_ani?.Play("disappear");
        if (Node.Parent is { } parent) LevelDiceEff.Show(parent, Node.WorldPosition, "Change");
        this.After(0.3f, OnDelete);
    }

    public override void ForceClear() => DestroySelf();

    public void OnDelete() => DestroySelf();
}
