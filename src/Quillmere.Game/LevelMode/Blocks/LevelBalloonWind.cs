using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

/// <summary>The wind under a column of the bottom row that blows up the column as a balloon of it sets off.</summary>
public sealed partial class LevelBalloonWind : ActiveBlock
{
    /// <summary>Where winds and springboards sit: below the centre of their bottom-row square.</summary>
    public static readonly Vector3 BelowSquare = new(0, -64.9f, 0);

    public ClipPlayer? m_ani;

    /// <summary>The bone whose height shows the wind.</summary>
    public Node? bone1;

    public override Vector3 GetOffsetPosition() => BelowSquare;

    public override void SetType(int blockType)
    {
        base.SetType(blockType);
        bone1 = Node.FindDeep(BoneName);
        if (bone1 is not null) bone1.Scale = Vector2.Zero;
    }

    /// <summary>The wind always draws in the collect-effect layer, whatever the cell asks.</summary>
    public override void SetSortingOrder(int order)
    {
        base.SetSortingOrder((int)GameSorting.GAME_SORTING_COLLECT_EFFCT);
        SetOrder(bone1, (int)GameSorting.GAME_SORTING_COLLECT_EFFCT);
    }

    public override void Clear(ClearInfo clearInfo) { }

    public override void ForceClear() => DestroySelf();

    public void OnDelete() => DestroySelf();

    public void ShowWindAni(float scale)
    {
        Play(m_ani, "fx_wind");
        PlaySound("SFX_windBalloon");
        if (bone1 is not null) bone1.Scale = new(1, scale);
    }

    public void HideWindAni()
    {
        if (bone1 is not null) bone1.Scale = Vector2.Zero;
    }
}
