using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

/// <summary>A note thrown by a music box onto a tile: the item its goal counts, collected by a clear or a plane.</summary>
public sealed partial class LevelMusicalNotes : ActiveBlock
{
    public ClipPlayer? m_ani;

    protected override void OnStart()
    {
        if (m_ani is { Current: null }) Play(m_ani, "idle");
    }

    public override void Clear(ClearInfo clearInfo)
    {
        Scene?.UpdateQuestInstantCount((int)QuestType.QUEST_MUSIC_BOX, 1);
        Scene?.PlayCollectEffect((int)BlockType.BlOCK_MUSIC_BOX, new Vector3(Node.WorldPosition, 0), 0);
        LeaveCell();
        DestroySelf();
    }

    public override void ForceClear() => DestroySelf();

    public void OnDelete() => DestroySelf();

    /// <summary>The note settles on its tile.</summary>
    public void PlayAddAni() => m_ani?.Play("daoda").Queue("idle");

    /// <summary>The note finds nothing to land on and fades, gone 0.7 s later.</summary>
    public void PlayEmptyAni()
    {
        Play(m_ani, "kong");
        this.After(0.7f, OnDelete);
    }
}
