using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

/// <summary>The springboard under a column of the bottom row that a penguin bounces off as it leaves.</summary>
public sealed partial class LevelPenguinBoard : ActiveBlock
{
    public ClipPlayer? m_ani;

    public override Vector3 GetOffsetPosition() => LevelBalloonWind.BelowSquare;

    public override void Clear(ClearInfo clearInfo) { }

    public override void ForceClear() => DestroySelf();

    public void OnDelete() => DestroySelf();

    public void ShowJumpAni()
    {
        PlaySound("game_penguiboard");
        Play(m_ani, "active_fly_pedal");
    }
}
