using System.Collections.Immutable;
using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Shapes;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.Framework;

namespace Quillmere.Game.BlockPuzzle.Classic;

/// <summary>A classic game in the middle of play, for the workbench's pictures.</summary>
public static class ClassicSample
{
    public const int Score = 1264;
    public const int Best = 4820;

    /// <summary>Row by row from the top: the colour of each cell, 0 where it is empty.</summary>
    static readonly ImmutableArray<int> MidGame =
    [
        5, 5, 0, 0, 0, 0, 4, 4,
        5, 0, 0, 0, 0, 0, 0, 4,
        0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 3, 0, 0, 0, 0, 0,
        6, 6, 6, 0, 0, 6, 6, 6,
        1, 0, 3, 0, 0, 2, 2, 0,
        1, 0, 3, 3, 0, 5, 2, 2,
        1, 1, 4, 4, 0, 5, 5, 5,
    ];

    /// <summary>Opens the classic screen on a saved game of 1264 points against a best of 4820.</summary>
    public static void Open() => Open(hold: false);

    /// <summary>The same game with the hold slot switched on, a piece waiting in it.</summary>
    public static void OpenWithHold() => Open(hold: true);

    /// <summary>The moment after a drop emptied the board: the rays and the "All Clear!" banner over it.</summary>
    public static void OpenAllClear()
    {
        Open(hold: false, board: new int[64]);
        // Caught with the rays at their height and the banner just landed.
        GameManager.UI.After(0.1f, () => GameScene.Instance?.ShowAllClear());
    }

    static void Open(bool hold) => Open(hold, [.. MidGame]);

    static void Open(bool hold, int[] board)
    {
        LocalData.HoldAbTest = hold;
        GameConfigOld.OpenTempBox = hold;
        Globals.BlockNormalScale = new Vector3(hold ? 0.35f : 0.5f);
        if (BlockTypeConfig.Instance().dataList.Count == 0) BlockTypeConfig.Instance().ParseType();
        SkinManager.Instance?.Preload();
        LocalData.NeedGuide = false;
        LocalData.IsResetBlockByUp = true;
        LocalData.ClassicBestScore = Best;
        LocalData.ClassicCurScore = Score;
        // The treasure bar stands where this game's points put it within the current thousand.
        Runtime.Current.Preferences.SetInt(Treasure.TreasureBox.SaveKey, Score % 1000);
        LocalData.LastBoardInfo = ClassicSave.WriteBoard(board);
        LocalData.LastBlocksInfo = hold ? "28,-1,19,10" : "28,-1,19,-1";
        LocalData.LastBlocksColor = hold ? "4,-1,1,6" : "4,-1,1,-1";
        GameManager.UI.ShowUIForm<BlockPuzzle>();
    }

    /// <summary>
    /// A background of 1242 × 2208 behind a design-sized picture that <see cref="FullScreen"/> scales by 1.15 to
    /// cover it, as on a tall phone.
    /// </summary>
    public static void OpenFullScreen()
    {
        var background = new Node("Background") { Size = new(1242, 2208) }.With(new BgSize());
        var design = new Node("Design") { Size = new(Globals.DESIGN_WIDTH, Globals.DESIGN_HEIGHT) }
            .With(new Picture { Address = "Backgrounds[BG_2]" });
        background.Add(design);
        GameManager.UI.Node.Add(background);
        background.SiblingIndex = 0;
        design.AddComponent(new FullScreen());
    }
}
