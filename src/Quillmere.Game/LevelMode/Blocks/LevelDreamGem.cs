using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

/// <summary>
/// The dream gem, the item of its goal: it blinks between a colourful state, in which a hit collects it, and a grey
/// one, in which a hit destroys it for nothing, changing every few turn steps.
/// </summary>
public sealed partial class LevelDreamGem : ActiveBlock
{
    public Node? stepNum1;
    public Node? stepNum2;
    public Node? stepNumSimple;
    public List<string> stepSpriteList = Countdown.DigitSprites();
    public ClipPlayer? m_ani;

    /// <summary>The blink's period in turn steps.</summary>
    public int m_step;

    /// <summary>Turn steps counted since the last change.</summary>
    public int m_moveStep;

    /// <summary>Colourful, and so collectable.</summary>
    public bool m_canClear;

    public override void SetType(int blockType)
    {
        base.SetType(blockType);
        m_canClear = true;
        Play(m_ani, "color_1");
    }

    public void setStep(int step)
    {
        m_step = step;
        m_moveStep = 0;
        ShowCount(step);
    }

    public override void SetSortingOrder(int order)
    {
        base.SetSortingOrder(order);
        SetOrder(Node.Find(BodyName), order);
        SetOrder(stepNum1, order + 1);
        SetOrder(stepNum2, order + 1);
        SetOrder(stepNumSimple, order + 1);
    }

    public override void TriggerStep()
    {
        m_moveStep++;
        var left = m_step - m_moveStep;
        if (left > 0)
        {
            ShowCount(left);
            return;
        }
        ShowCount(0);
        m_moveStep = 0;
        Play(m_ani, m_canClear ? "color_0" : "grey_0");
        m_canClear = !m_canClear;
    }

    public override void Clear(ClearInfo clearInfo)
    {
        if (m_canClear && Scene is { } scene)
        {
            var at = new Vector3(Node.WorldPosition, 0);
            scene.UpdateQuestInstantCount((int)QuestType.QUEST_DREAM_GEM, 1);
            scene.PlayClearEffect((int)BlockType.BLOCK_DREAM_GEM, at, 0);
            scene.PlayCollectEffect((int)BlockType.BLOCK_DREAM_GEM, at, 0);
        }
        LeaveCell();
        DestroySelf();
    }

    public override void ForceClear()
    {
        LeaveCell();
        DestroySelf();
    }

    /// <summary>Shows the steps left to the next change.</summary>
    public void OnChange() => ShowCount(m_step - m_moveStep);

    public bool getCanClear() => m_canClear;

    void ShowCount(int value) => Countdown.Show(stepNumSimple, stepNum1, stepNum2, stepSpriteList, value);
}
