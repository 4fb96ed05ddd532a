using System.Globalization;
using Quillmere.Game.BlockPuzzle.Foundation;

namespace Quillmere.Game.BlockPuzzle.Shapes;

/// <summary>The classic dealer's score bands, owned once by the running game.</summary>
public sealed class DifficultyConfig
{
    newDifficultTool? diffTool;

    public static DifficultyConfig Instance => Runtime.Current.ServiceOrNew<DifficultyConfig>();

    /// <summary>The band table, loaded on first read with the resource the hold switch picks at that moment.</summary>
    public newDifficultTool DiffTool
    {
        get => diffTool ??= new newDifficultTool();
        set => diffTool = value;
    }
}

/// <summary>
/// The score bands: which piece groups the classic dealer may use at a score. Rows are tried in file order and
/// the first that holds the score wins.
/// </summary>
public sealed class newDifficultTool
{
    /// <summary>The resource name, with 1 in its place, or 2 when the hold slot is switched on.</summary>
    public const string ResourceFormat = "json/GameBlockCreateData{0}";

    public List<gameBlockCreatedata> datas = [];

    public newDifficultTool() => Refresh();

    /// <summary>Loads the table again from the resource that the current hold switch picks.</summary>
    public void Refresh()
    {
        datas.Clear();
        var name = string.Format(CultureInfo.InvariantCulture, ResourceFormat, LocalData.HoldAbTest ? 2 : 1);
        var text = Runtime.Current.Assets.Text(name)
            ?? throw new InvalidDataException($"The score bands \"{name}\" are missing.");
        Framework.Utility.JsonLists.LoadDataToList(out datas, text, false);
    }

    /// <summary>A fresh copy of the groups of the first band that holds the score; empty when none does.</summary>
    public List<int> getBlockListByScore(int score)
    {
        foreach (var row in datas)
            if (Holds(row, score)) return new List<int>(row.blockIDs);
        return [];
    }

    /// <summary>A negative bound is open; both negative holds every score.</summary>
    public static bool Holds(gameBlockCreatedata row, int score)
    {
        if (row.minScore < 0 && score <= row.maxScore) return true;
        if (row.maxScore < 0 && score >= row.minScore) return true;
        return row.minScore <= score && score <= row.maxScore;
    }
}

/// <summary>One score band: its id, its bounds (inclusive, negative for none) and its piece groups.</summary>
public sealed class gameBlockCreatedata
{
    public int ID;
    public int minScore;
    public int maxScore;
    public List<int> blockIDs = null!;
}
