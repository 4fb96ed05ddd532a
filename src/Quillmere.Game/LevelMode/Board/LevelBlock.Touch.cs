using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;

namespace Quillmere.Game.LevelMode.Board;

/// <summary>The return of a level piece to its slot.</summary>
public sealed partial class LevelBlock
{
    /// <summary>Sends the piece back to its slot.</summary>
    public void Back()
    {
        PieceCarrier.FlyTo(blockTransform, tmpOriginalPos, actionTime, false, OnBackEnd);
    }

    void OnBackEnd()
    {
        if (!IsEmpty()) SoundManagerOld.instance.PlaySound("audio_drop_back", false);
        blockTransform.WorldPosition = originalPos;
        SetShadow(!GameConfigOld.isShowRotating && Index != 3 && !LocalData.NeedShowGuide());
        if (_isRotating) imgRotateIcon?.Node.SetActive(true);
    }
}
