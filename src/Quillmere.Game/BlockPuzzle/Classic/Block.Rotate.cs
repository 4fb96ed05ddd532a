using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;

namespace Quillmere.Game.BlockPuzzle.Classic;

/// <summary>The rotate prop's picking mode on the piece: a spinning marker, a tap turns the piece, cancel undoes.</summary>
public sealed partial class Block
{
    /// <summary>Shows or hides the rotate marker; shapes that a turn does not change get none.</summary>
    public void SetRotatingShow(bool show)
    {
        if (imgRotateIcon is null) return;
        if (!show || IsEmpty() || _isMoving || _isRotating)
        {
            _isRotating = false;
            imgRotateIcon.Node.SetActive(false);
            _seq?.Pause();
            return;
        }
        orignblockType = BlockType;
        if (!CanRotate()) return;
        _isRotating = true;
        // Built once and kept; a spin that a scene change killed is built again.
        _seq = PieceCarrier.Spin(imgRotateIcon, _seq);
    }

    /// <summary>Turns the piece a quarter clockwise, with a short spin of its cells.</summary>
    public void rotateBlock()
    {
        if (!rotateFinished) return;
        rotateFinished = false;
        PieceCarrier.QuarterTurn(blockTransform, () =>
        {
            rotateBlockFinish();
            rotateFinished = true;
        });
    }

    public void rotateBlockFinish()
    {
        SoundManagerOld.instance.PlaySound("audio_drop_down", false);
        var turned = GameUitl.GetRotateBlockType(BlockType);
        blockStrReverse = BlockType % 2 == 0;
        if (turned != BlockType) PieceCarrier.Rebuild(this, turned);
        Scene?.CheckShowTempBoxTip();
        SetGray(!blockBoard.CanPlace(this), true);
        if (LocalData.NeedShowGuide()
            && Scene?.guideManager is { CurStep: 3, guideMask: { blockCenterPos: { } from, boardPos: { } to } hand })
            hand.ShowFirstGameGuide(from, to, Vector3.Zero, Vector3.Zero);
    }

    /// <summary>Undoes the turns made in picking mode.</summary>
    public void cancelRotate()
    {
        if (orignblockType == -1 || IsEmpty() || orignblockType == BlockType) return;
        PieceCarrier.Rebuild(this, orignblockType);
        SetGray(!blockBoard.CanPlace(this), true);
    }
}
