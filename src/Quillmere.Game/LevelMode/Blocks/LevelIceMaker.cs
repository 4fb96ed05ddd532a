using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

/// <summary>
/// The ice maker: every few turn steps it throws one ice layer at a random square. Its kind is its strength: 36
/// whole, 35 after one hit, 34 after two; the third hit blows it up. It counts for no goal.
/// </summary>
public sealed partial class LevelIceMaker : ActiveBlock
{
    /// <summary>How far below the maker's centre a throw starts, in board world units.</summary>
    public const float ThrowDrop = 0.2f;

    public Node? stepBg;
    public Node? stepNum1;
    public Node? stepNum2;
    public Node? stepNumSimple;
    public List<string> stepSpriteList = Countdown.DigitSprites();
    public ClipPlayer? m_ani;

    /// <summary>The maker's period in turn steps.</summary>
    public int m_step;

    /// <summary>Turn steps counted since the last throw.</summary>
    public int m_moveStep;

    protected override void OnWake() => m_ani?.On("OnDelete", OnDelete);

    public override void SetType(int blockType)
    {
        base.SetType(blockType);
        Play(m_ani, blockType switch
        {
            (int)BlockType.BLOCK_ICE_MACHINE_2 => "2",
            (int)BlockType.BLOCK_ICE_MACHINE_1 => "3",
            _ => "1",
        });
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
        SetOrder(stepBg, order + 1);
        SetOrder(stepNum1, order + 2);
        SetOrder(stepNum2, order + 2);
        SetOrder(stepNumSimple, order + 2);
    }

    public override void TriggerStep()
    {
        m_moveStep++;
        var left = m_step - m_moveStep;
        if (left <= 0)
        {
            stepBg?.SetActive(false);
            this.After(0.5f, showStep);
            var from = Node.WorldPosition - new Vector2(0, ThrowDrop * Units.BoardPixels);
            Scene?.SelectIceMakerTarget((int)BlockType.BLOCK_ICE_1, 1, new Vector3(from, 0));
            left = m_step;
            m_moveStep = 0;
        }
        ShowCount(left);
    }

    public override void Clear(ClearInfo clearInfo)
    {
        switch (Type)
        {
            case (int)BlockType.BLOCK_ICE_MACHINE_3:
                Type = (int)BlockType.BLOCK_ICE_MACHINE_2;
                Play(m_ani, "1-2");
                break;
            case (int)BlockType.BLOCK_ICE_MACHINE_2:
                Type = (int)BlockType.BLOCK_ICE_MACHINE_1;
                Play(m_ani, "2-3");
                break;
            default:
                Play(m_ani, "boom");
                stepBg?.SetActive(false);
                break;
        }
    }

    public override void ForceClear()
    {
        LeaveCell();
        DestroySelf();
    }

    public void showStep() => stepBg?.SetActive(true);

    /// <summary>The end of the maker's "boom": off its square, and gone.</summary>
    public void OnDelete()
    {
        LeaveCell();
        DestroySelf();
    }

    void ShowCount(int value) => Countdown.Show(stepNumSimple, stepNum1, stepNum2, stepSpriteList, value);
}
