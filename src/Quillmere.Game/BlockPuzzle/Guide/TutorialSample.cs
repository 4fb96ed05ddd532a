using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Shapes;
using Quillmere.Game.Framework;

namespace Quillmere.Game.BlockPuzzle.Guide;

/// <summary>
/// The first tutorial step for the workbench: the step's board and its piece in the middle slot drawn from the
/// shipped steps in the first skin, the allowed cells marked, and the overlay running its hand over them.
/// </summary>
public static class TutorialSample
{
    const float Pitch = 118;
    const float TrayScale = 0.6f;
    static readonly Vector2 BoardCentre = new(0, 140);
    static readonly Vector2 MiddleSlot = new(0, -640);

    public static void Open()
    {
        if (LanguageCFG.items.Count == 0) CfgFiles.LoadAll();
        if (BlockTypeConfig.Instance().dataList.Count == 0) BlockTypeConfig.Instance().ParseType();
        if (GuideConfig.Instance().stepDataList.Count == 0) GuideConfig.Instance().ParseData();

        var stage = new Node("TutorialStage").Fill();
        stage.Add(new Node("Backdrop").Fill().With(new Picture { Address = "Backgrounds[BG_1]" }));
        var overlay = GuideManager.Create();
        var step = GuideConfig.Instance().GetStepData(1);
        if (step is not null)
        {
            stage.Add(Board(step));
            stage.Add(Tray(step.blockInfo));
        }
        stage.Add(overlay);
        GameManager.UI.Node.Add(stage);
        overlay.GetComponent<GuideManager>()!.StartGuide();
    }

    static Node Board(StepData step)
    {
        var board = new Node("Board") { Position = BoardCentre, Size = new(1000) }
            .With(new Picture { Address = "board1[notask_bg]", Mode = PictureMode.Sliced });
        var colours = step.boardInfo.Split(',');
        for (var i = 0; i < 64; i++)
        {
            var at = CellAt(i / 8, i % 8);
            board.Add(Cell("board1[cell]", at, Pitch));
            if (i < colours.Length && int.TryParse(colours[i], out var colour) && colour > 0)
                board.Add(Cell($"block1[normal{Math.Min(colour, 6)}]", at, Pitch));
        }
        foreach (var cell in step.validCoords) board.Add(Cell("BlockPuzzle[HintMark]", CellAt(cell.X, cell.Y), Pitch));
        return board;
    }

    /// <summary>The piece of the middle slot, drawn small as the tray shows it.</summary>
    static Node Tray(string blockInfo)
    {
        var tray = new Node("Tray") { Position = MiddleSlot, Size = new(300) };
        var entries = blockInfo.Split(',');
        if (entries.Length < 2) return tray;
        var parts = entries[1].Split(':');
        if (parts.Length != 2 || !int.TryParse(parts[0], out var shape) || !int.TryParse(parts[1], out var colour))
            return tray;
        if (BlockTypeConfig.Instance().GetTypeData(shape) is not { } data) return tray;
        var pitch = Pitch * TrayScale;
        foreach (var cell in data.Cells())
        {
            var at = new Vector2((cell.Y + data.headPosX) * pitch, (data.headPosY - cell.X) * pitch);
            tray.Add(Cell($"block1[normal{Math.Clamp(colour, 1, 6)}]", at, pitch));
        }
        return tray;
    }

    static Vector2 CellAt(int row, int column) => new((column - 3.5f) * Pitch, (3.5f - row) * Pitch);

    static Node Cell(string address, Vector2 at, float size)
        => new Node("Cell") { Position = at, Size = new(size) }.With(new Picture { Address = address });
}
