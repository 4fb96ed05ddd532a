using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;

namespace Quillmere.Game.LevelMode.Board;

/// <summary>The rotate prop's mode on a level piece: a spinning icon, a tap turns the piece, cancel undoes the turns.</summary>
public sealed partial class LevelBlock
{
    /// <summary>Shows or hides the rotate icon; kinds that a turn does not change get none.</summary>
    public void SetRotatingShow(bool isShow)
    {
        if (imgRotateIcon is null) return;
        if (!isShow || IsEmpty() || _isMoving || imgRotateIcon.Node.ActiveSelf)
        {
            _isRotating = false;
            imgRotateIcon.Node.SetActive(false);
            _seq?.Pause();
            return;
        }
        orignblockType = BlockType;
        if (!CanRotate()) return;
        _isRotating = true;
        _seq = PieceCarrier.Spin(imgRotateIcon, _seq);
    }

    /// <summary>A quarter turn clockwise, with a short spin; ignored until the previous one has finished.</summary>
    public void rotateBlock()
    {
        if (!rotateFinished) return;
        rotateFinished = false;
        RotateNum = (RotateNum + 1) % 4;
        PieceCarrier.QuarterTurn(blockTransform, () =>
        {
            rotateBlockFinish();
            rotateFinished = true;
        });
    }

    /// <summary>The end of a quarter turn: the piece rebuilt as its turned kind, keeping its mark.</summary>
    public void rotateBlockFinish()
    {
        SoundManagerOld.instance.PlaySound("audio_drop_down", false);
        var turned = GameUitl.GetRotateBlockType(BlockType);
        blockStrReverse = BlockType % 2 == 0;
        if (turned != BlockType) PieceCarrier.Rebuild(this, turned);
        SetGray(!blockBoard.CanPlace(this), true);
    }

    /// <summary>Undoes the turns made in rotate mode.</summary>
    public void cancelRotate()
    {
        if (orignblockType == -1 || IsEmpty() || (BlockType == orignblockType && RotateNum == 0)) return;
        RotateNum = 0;
        BlockType = orignblockType;
        PieceCarrier.Rebuild(this, orignblockType);
        SetGray(!blockBoard.CanPlace(this), true);
    }

    /// <summary>Where the marked cell of a shape lies after the piece's quarter turns.</summary>
    public int GetFlashIndex(int index, int blockType, int blockCount)
    {
        if (index < 0) return index;
        var r = RotateNum;
        var mirrored = blockCount - 1 - index;
        return blockType switch
        {
            1 or 7 or 10 or 12 or 31 or 32 or 45 or 49 or 50 or 52 or 60 or 62 => r is 2 or 3 ? mirrored : index,
            2 or 8 or 11 or 13 or 33 or 34 or 46 or 48 or 51 or 55 or 61 or 63 => r is 1 or 2 ? mirrored : index,
            9 => r is >= 1 and <= 3 ? (index + r) % 4 : index,
            18 => index == 0 || r is < 1 or > 3 ? index : Wrap(index + 2 * r, 8),
            43 => r == 3 ? mirrored : index,
            44 => r != 0 ? mirrored : index,
            47 => index == 0 || r is < 1 or > 3 ? index : Wrap(index + r, 4),
            _ => index,
        };

        static int Wrap(int value, int limit) => value > limit ? value - limit : value;
    }
}
