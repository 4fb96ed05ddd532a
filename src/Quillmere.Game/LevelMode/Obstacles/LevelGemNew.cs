using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Obstacles;

/// <summary>A coloured gem in a square; any clear collects it for the gem goal of its colour.</summary>
public sealed partial class LevelGemNew : BaseBlock
{
    /// <summary>The gem picture of each colour, kinds 9 to 13 in turn.</summary>
    public List<string> colorSprArr = [];

    /// <summary>The backing, normal and lit.</summary>
    public List<string> bgBlockArr = [];

    /// <summary>The lit gem picture of each colour.</summary>
    public List<string> HighBlockArr = [];

    public string graySpr = "";
    public Picture? m_display1;
    public Picture? m_display2;
    int m_colorIndex;

    public override void SetType(int blockType)
    {
        Type = blockType;
        SetColorByType(blockType);
    }

    /// <summary>Shows the colour of a gem kind; a kind without a colour changes nothing.</summary>
    public void SetColorByType(int blockType)
    {
        var index = blockType - (int)BlockType.BLOCK_GEM_NEW_1;
        if (index < 0 || index >= colorSprArr.Count) return;
        m_colorIndex = index;
        if (m_display2 is not null) m_display2.Address = colorSprArr[index];
    }

    public override void SetSortingOrder(int order)
    {
        if (m_display1 is not null) LayerOrder.Set(m_display1.Node, order);
        if (m_display2 is not null) LayerOrder.Set(m_display2.Node, order + 1);
    }

    public override Vector3 GetOffsetPosition() => Vector3.Zero;

    public override int GetFloorSpace() => 1;

    public override void MarkForLineClear(int blockType)
    {
        if (m_display1 is not null && bgBlockArr.Count > 1) m_display1.Address = bgBlockArr[1];
        if (m_display2 is not null && m_colorIndex < HighBlockArr.Count) m_display2.Address = HighBlockArr[m_colorIndex];
    }

    public override void UnMarkForLineClear()
    {
        if (m_display1 is not null && bgBlockArr.Count > 0) m_display1.Address = bgBlockArr[0];
        ShowColour();
    }

    public override void SetGray(bool gray)
    {
        if (gray)
        {
            if (m_display1 is not null) m_display1.Address = graySpr;
        }
        else ShowColour();
    }

    void ShowColour()
    {
        if (m_display2 is not null && m_colorIndex < colorSprArr.Count) m_display2.Address = colorSprArr[m_colorIndex];
    }

    public override bool PreventNextClear() => false;

    /// <summary>Its cell has already let it go.</summary>
    public override void ForceClear() => Node.Destroy();

    public override void Clear(ClearInfo clearInfo)
    {
        ObstacleParts.Count((QuestType)(Type - 7));
        ObstacleParts.Fly(this, Type);
        ObstacleParts.End(this);
    }

    public override void TriggerStep() { }

    public void OnDelete() => Node.Destroy();
}
