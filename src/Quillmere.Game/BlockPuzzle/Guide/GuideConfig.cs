using System.Text.Json;
using Quillmere.Engine.Scene;

namespace Quillmere.Game.BlockPuzzle.Guide;

/// <summary>
/// The steps of the first-game tutorial and of the hold-slot tips, read once at start from the text resource
/// "GuideConfig". A step lays out a board and a tray and names the only cells a piece may cover. The table lives
/// on the running game.
/// </summary>
public sealed class GuideConfig
{
    public const string ResourceName = "GuideConfig";
    public const string DebugResourceName = "DebugBlockConfig";

    /// <summary>The tray a debug deal falls back to when no debug trays are loaded.</summary>
    public const string DefaultDebugBlockInfo = "1,1,1";

    static readonly JsonSerializerOptions s_Read = new() { IncludeFields = true };

    /// <summary>The steps in file order.</summary>
    public readonly List<StepData> stepDataList = [];

    /// <summary>A fixed board and a list of trays that a debug run can deal in turn; nothing deals them yet.</summary>
    public string debugBoardInfo = "";
    public readonly List<string> debugBlockInfo = [];
    public int debugIndex;

    /// <summary>The game's step table, empty until <see cref="ParseData"/> has run.</summary>
    public static GuideConfig Instance() => Runtime.Current.ServiceOrNew<GuideConfig>();

    /// <summary>
    /// Reads "GuideConfig" and appends one step per entry of its "guideList", in order. A missing or malformed
    /// resource raises an error.
    /// </summary>
    public void ParseData()
    {
        var text = Runtime.Current.Assets.Text(ResourceName)
            ?? throw new InvalidDataException($"The tutorial steps \"{ResourceName}\" are missing.");
        var file = JsonSerializer.Deserialize<GuideFile>(text, s_Read)
            ?? throw new InvalidDataException($"The tutorial steps \"{ResourceName}\" are empty.");
        if (file.guideList is null)
            throw new InvalidDataException($"The tutorial steps \"{ResourceName}\" have no guideList.");
        foreach (var model in file.guideList)
        {
            if (model is null) throw new InvalidDataException($"A step of \"{ResourceName}\" is empty.");
            var cells = new List<Int2>(model.validCoords?.Count ?? 0);
            foreach (var cell in model.validCoords ?? [])
                if (cell is not null) cells.Add(new Int2(cell.coordX, cell.coordY));
            stepDataList.Add(new StepData(model.step, model.boardInfo ?? "", model.blockInfo ?? "",
                model.area1?.ToRect() ?? default, model.area2?.ToRect() ?? default, cells, model.nextStep));
        }
    }

    /// <summary>The first step with that number, in list order; null when there is none.</summary>
    public StepData? GetStepData(int step) => stepDataList.Find(data => data.step == step);

    /// <summary>Reads the debug board and trays from "DebugBlockConfig"; without that resource both stay empty.</summary>
    public void InitDebugBlockData()
    {
        var text = Runtime.Current.Assets.Text(DebugResourceName);
        if (text is null) return;
        var file = JsonSerializer.Deserialize<DebugFile>(text, s_Read)
            ?? throw new InvalidDataException($"The debug trays \"{DebugResourceName}\" are empty.");
        debugBoardInfo = file.boardInfo ?? "";
        debugBlockInfo.Clear();
        foreach (var tray in file.blockInfo ?? [])
            if (tray is not null) debugBlockInfo.Add(tray);
    }

    /// <summary>The next debug tray, wrapping to the first after the last.</summary>
    public string GetDebugBlockInfo()
    {
        if (debugBlockInfo.Count == 0) return DefaultDebugBlockInfo;
        if (debugIndex < 0 || debugIndex >= debugBlockInfo.Count) debugIndex = 0;
        return debugBlockInfo[debugIndex++];
    }

    public void ResetDebugBlockData() => debugIndex = 0;

    /// <summary>The file's root record; "boardInfo1", "blockInfo1" and "guideList1" are not read.</summary>
    public sealed class GuideFile
    {
        public List<StepModel?>? guideList;
    }

    /// <summary>One step as written in the file.</summary>
    public sealed class StepModel
    {
        public int step;
        public string? boardInfo;
        public string? blockInfo;
        public AreaModel? area1;
        public AreaModel? area2;
        public List<CoordModel?>? validCoords;
        public int nextStep;
    }

    public sealed class AreaModel
    {
        public float x;
        public float y;
        public float width;
        public float height;

        public Rect ToRect() => new(x, y, width, height);
    }

    /// <summary>A cell as written in the file: row, then column.</summary>
    public sealed class CoordModel
    {
        public int coordX;
        public int coordY;
    }

    public sealed class DebugFile
    {
        public string? boardInfo;
        public List<string?>? blockInfo;
    }
}

/// <summary>
/// One step: its number, the board (64 colours, row-major, 0 empty), the tray (shape:colour per slot), two areas
/// kept from the file, the only cells (row, column) a piece may cover, and the step that follows.
/// </summary>
public sealed record StepData(int step, string boardInfo, string blockInfo, Rect area1, Rect area2,
    IReadOnlyList<Int2> validCoords, int nextStep);
