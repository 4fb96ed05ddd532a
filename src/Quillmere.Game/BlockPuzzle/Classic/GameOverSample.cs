using Quillmere.Game.BlockPuzzle.Foundation;

namespace Quillmere.Game.BlockPuzzle.Classic;

/// <summary>The end of a classic game in the workbench: the banner, the revive offer and the card over the board.</summary>
public static class GameOverSample
{
    /// <summary>The moment of the end that the workbench's picture shows.</summary>
    public enum Moment
    {
        NoSpaceLeft,
        Revive,
        GameOver,
    }

    /// <summary>A board with three lone holes, so that every piece of the tray below is stuck.</summary>
    static readonly string Stuck = ClassicSave.WriteBoard(
    [
        5, 0, 5, 5, 4, 4, 4, 4,
        5, 5, 5, 1, 1, 4, 2, 2,
        0, 3, 3, 3, 1, 6, 6, 2,
        6, 6, 3, 2, 2, 2, 6, 6,
        6, 1, 1, 1, 5, 5, 5, 6,
        4, 4, 2, 1, 3, 3, 5, 5,
        4, 2, 2, 6, 6, 3, 3, 5,
        4, 4, 2, 2, 6, 6, 1, 1,
    ]);

    /// <summary>The classic game stuck at 1264 points, taken to that moment of its end.</summary>
    public static void Open(Moment moment)
    {
        ClassicSample.Open();
        LocalData.LastBoardInfo = Stuck;
        LocalData.LastBlocksInfo = "10,11,9,-1";
        LocalData.LastBlocksColor = "2,6,3,-1";
        LocalData.ReviveShowed = moment == Moment.GameOver;
        // The game finds itself stuck a second after it opens; the picture is taken about then.
        Tweens.Wait(moment == Moment.GameOver ? 0.1f : 0.6f).OnComplete(() =>
        {
            if (GameScene.Instance is not { } scene) return;
            if (moment == Moment.NoSpaceLeft) scene.GameOver();
            else scene.CheckShowRevive();
        });
    }
}
