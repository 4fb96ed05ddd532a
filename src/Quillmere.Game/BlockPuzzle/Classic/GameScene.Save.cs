using Quillmere.Game.BlockPuzzle.Foundation;

namespace Quillmere.Game.BlockPuzzle.Classic;

/// <summary>Keeping a classic game between launches: the board, the tray and the score, or nothing once it ended.</summary>
public sealed partial class GameScene
{
    /// <summary>Saves the running game, or clears the save when the game is over.</summary>
    public void SaveGameInfo()
    {
        if (_isGameOver)
        {
            LocalData.ClassicCurScore = 0;
            LocalData.ClassicRealScore = 0;
            LocalData.LastBoardInfo = "";
            LocalData.LastBlocksInfo = "";
            LocalData.LastBlocksColor = "";
            // An abandoned game must not hand its combo to the next one.
            LocalData.CombomNum = 0;
            LocalData.CombomIntervalNum = 0;
            treasureBox?.ClearScoreWithOutProgress();
            return;
        }
        // Until the opening has restored the saved game there is nothing newer to save.
        if (!_restored) return;
        if (GameConfigOld.isShowRotating) OnRotateClick();
        LocalData.ClassicCurScore = GetCurScore();
        blockBoard.SaveGameInfo();
        LocalData.LastBlocksInfo = ClassicSave.WriteTray(blockList.Select(s => s.IsEmpty() ? ClassicSave.EmptySlot : s.BlockType));
        LocalData.LastBlocksColor = ClassicSave.WriteTray(
            blockList.Select(s => s.IsEmpty() ? ClassicSave.EmptySlot : s.blockImageIndex));
    }
}
