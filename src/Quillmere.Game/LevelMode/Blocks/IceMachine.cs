using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

/// <summary>
/// The ice crusher: a machine on its anchor square with a bar over up to seven squares in one direction. Every hit
/// shortens the bar from its tip, freeing the squares it leaves; a crusher used up counts for its goal.
/// </summary>
public sealed partial class IceMachine : ActiveBlock
{
    /// <summary>The bar's length when its gauge is full.</summary>
    public const int FullLength = 7;

    public Node? iceBar;

    /// <summary>0 up, 1 right, 2 down, 3 left.</summary>
    public int m_direct;

    /// <summary>How many squares beyond the anchor the bar still covers.</summary>
    public int m_length;

    public ClipPlayer? m_animator;

    /// <summary>The visible share of the bar, 0 to 1.</summary>
    public float BarFill
    {
        get => _barFill;
        set
        {
            _barFill = Math.Clamp(value, 0, 1);
            if (iceBar is null) return;
            iceBar.Size = new(iceBar.Size.X, BarHeight(_barFill));
            iceBar.SetActive(_barFill > 0);
        }
    }

    float _barFill;

    protected override void OnWake()
    {
        SetOrder(iceBar, (int)GameSorting.GAME_SORTING_UNDER_BLOCK);
        m_animator?.On("OnDelete", OnDelete);
    }

    public void SetConfig(IceMachineConfig config)
    {
        m_direct = config.direct;
        m_length = Math.Max(config.length, 0);
        Node.Rotation = m_direct is >= 1 and <= 3 ? -90 * m_direct : 0;
        BarFill = (float)m_length / FullLength;
    }

    public override void SetSortingOrder(int order)
    {
        base.SetSortingOrder(order);
        var barOrder = order > (int)GameSorting.GAME_SORTING_GUIDE_SHAPE ? order - 5 : (int)GameSorting.GAME_SORTING_UNDER_BLOCK;
        SetOrder(iceBar, barOrder);
        SetOrder(Node.Find(BodyName), order);
    }

    public override void Clear(ClearInfo clearInfo)
    {
        var units = Units(clearInfo, m_direct);
        PlaySound("suibingji");
        m_length = Math.Max(m_length - units, 0);
        parentCell?.UnBindCell(units);
        this.KillTweens();
        Tweens.To(() => BarFill, v => BarFill = v, (float)m_length / FullLength, 0.5f, this);
        if (m_length == 0)
        {
            Scene?.UpdateQuestInstantCount((int)QuestType.QUEST_ICE_MACHINE, 1);
            LeaveCell();
            Play(m_animator, "hit2");
        }
        else
        {
            Scene?.PlayClearEffect((int)BlockType.BLOCK_ICE_MACHINE, World(), 0);
            Play(m_animator, "hit1");
        }
    }

    /// <summary>
    /// The units one hit takes: one from a plane; from a line clear one per line across the bar and one for all
    /// the lines along it together.
    /// </summary>
    public static int Units(ClearInfo info, int direct)
    {
        if (info.clearType == (int)ClearType.CLEAR_TYPE_PAPER_PLANE) return 1;
        return direct is 0 or 2
            ? info.rowHitCount + Math.Min(info.colHitCount, 1)
            : info.colHitCount + Math.Min(info.rowHitCount, 1);
    }

    public override void ForceClear()
    {
        parentCell?.UnBindCell(m_length);
        LeaveCell();
        DestroySelf();
    }

    /// <summary>The end of the crusher's last clip: its goal's shown count drops, and it goes.</summary>
    public void OnDelete()
    {
        Scene?.UpdateQuestDisplayCount((int)QuestType.QUEST_ICE_MACHINE, 1, false);
        DestroySelf();
    }

    Vector3 World() => new(Node.WorldPosition, 0);
}
