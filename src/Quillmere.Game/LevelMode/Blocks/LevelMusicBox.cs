using System.Collections;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Engine.Timing;
using Quillmere.Game.LevelMode.Cells;
using Quillmere.Game.LevelMode.Scene;

namespace Quillmere.Game.LevelMode.Blocks;

/// <summary>
/// The music box: every hit throws a note onto a random placed tile; the notes are what its goal counts. The boxes
/// stay under every hit and leave together once the notes on the board cover the goal.
/// </summary>
public sealed partial class LevelMusicBox : ActiveBlock
{
    /// <summary>A note's flight speed in board units a second.</summary>
    public const float NoteSpeed = 1000;

    public ClipPlayer? m_ani;

    /// <summary>The box's square, copied whenever a cell adds it.</summary>
    public Int2 m_parentCoord;

    protected override void OnStart() => Play(m_ani, "idle");

    public override void SetSortingOrder(int order)
    {
        base.SetSortingOrder(order);
        if (parentCell is not null) m_parentCoord = parentCell.coord;
    }

    public override void Clear(ClearInfo clearInfo)
    {
        Hold();
        Play(m_ani, "hit");
        this.StartRoutine(NextFrame());
    }

    IEnumerator NextFrame()
    {
        yield return null;
        CreateNotes();
    }

    public override void ForceClear() => DestroySelf();

    /// <summary>Throws one note at a random placed tile that nothing lies on or flies to.</summary>
    public void CreateNotes()
    {
        if (Scene is not { } scene) return;
        var candidates = scene.GetNotesCanFlyPos();
        if (candidates.Count == 0 || parentCell is not { } cell)
        {
            Release(testLines: false);
            return;
        }
        var coord = candidates[RulesRandom.Next(0, candidates.Count)];
        var target = scene.blockBoard.cellList[coord.X, coord.Y];
        target.SetHaveMoveLikeNote(true);

        var offset = LevelGameScene.GetPositionByCoord(coord) - LevelGameScene.GetPositionByCoord(m_parentCoord);
        var end = Node.Position + new Vector2(offset.X, offset.Y);
        var time = Vector2.Distance(Node.Position, end) / NoteSpeed;

        if (LevelBlockFactory.GetBlock((int)BlockType.BLOCK_MUSICAL_NOTES) is not LevelMusicalNotes note)
        {
            target.SetHaveMoveLikeNote(false);
            Release(testLines: false);
            return;
        }
        note.SetSortingOrder((int)GameSorting.GAME_SORTING_ABOVE_BLOCK + 1);
        note.Node.SetParent(cell.Node, keepWorld: false);
        LayerOrder.Set(note.Node, (int)GameSorting.GAME_SORTING_ABOVE_BLOCK + 1);
        note.Node.Position = Node.Position;
        note.Node.Scale = new(0.5f);
        Tweens.Sequence(note.Node)
            .Append(note.Node.ScaleTo(1.2f, 0.3f))
            .Append(note.Node.ScaleTo(1f, 0.2f))
            .Append(note.Node.MoveTo(end, time).SetEase(Ease.OutCubic))
            .OnComplete(() => Land(note, target));
    }

    /// <summary>A note comes down on its tile, or vanishes when the tile no longer takes it or enough lie about.</summary>
    void Land(LevelMusicalNotes note, LevelCell target)
    {
        note.Node.Scale = Vector2.One;
        target.SetHaveMoveLikeNote(false);
        if (Scene is { } scene && target.CanCoveredWithNote()
            && scene.blockBoard._gridList[target.coord.X, target.coord.Y] is not null && !scene.IsHaveEnoughNotes())
        {
            note.PlayAddAni();
            target.AddBlock(note);
            scene.IsHaveEnoughNotes();
        }
        else note.PlayEmptyAni();
        Release(testLines: false);
    }

    /// <summary>Every box ends once the notes cover the goal: its last tune, and gone half a second later.</summary>
    public void OnQuestFinish()
    {
        Play(m_ani, "hit2");
        this.After(0.5f, OnDelete);
    }

    public void OnDelete()
    {
        Scene?.blockBoard.CellAt(m_parentCoord)?.RemoveBlock(this);
        Release(testLines: false);
        DestroySelf();
    }
}
