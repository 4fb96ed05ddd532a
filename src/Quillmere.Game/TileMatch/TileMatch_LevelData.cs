using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Quillmere.Engine.Assets;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;

namespace Quillmere.Game.TileMatch;

/// <summary>
/// One tile-match level: its tiles layer by layer (layer number, from 1 at the bottom, to map index to tile id),
/// the designer's palette of kinds, how many kinds it deals, and the board offset and scale worked out on loading.
/// </summary>
public sealed class TileMatch_LevelData
{
    /// <summary>The folder every level load falls back to.</summary>
    public const string DefaultFolder = "Level";

    /// <summary>The folder of the calendar challenge's levels.</summary>
    public const string ChallengeFolder = "Level_Challenge_Dif";

    /// <summary>The preference naming the folder the editor last worked in.</summary>
    public const string RecordLevelPathNameKey = "RecordLevelPathName";

    /// <summary>The remote value choosing the folder of the first fifty levels.</summary>
    public const string UseLevelTypeIndexKey = "Use_Level_Type_Index";

    const string LevelAddress = "Assets/TileMatch/Res/{0}/{1}.json";
    const string FallbackAddress = "Assets/TileMatch/Res/Level/{0}.json";

    public Dictionary<int, Dictionary<int, int>> AllLayerTileDict = [];
    public int[]? TileItemArray;
    public int TotalItemNum;
    public float[]? MoveVect;
    public int TileTotalNum;
    public TileLevelHardType TileLevelHardType;
    public float Scale = 1;
    public Dictionary<int, Dictionary<int, TileMoveDirectionType>> MapMoveDIct = [];

    int totalCount;

    public TileMatch_LevelData() { }

    public TileMatch_LevelData(Dictionary<int, Dictionary<int, int>> dict, int[]? tileItems, int totalItemNum,
        TileLevelHardType tileLevelHardType)
    {
        AllLayerTileDict = dict;
        TileItemArray = tileItems;
        TotalItemNum = totalItemNum;
        TileLevelHardType = tileLevelHardType;
        MoveVect = GetMoveVect(AllLayerTileDict, ref Scale, out MapMoveDIct);
    }

    /// <summary>The tiles over all layers, counted on the first read and kept from then on.</summary>
    public int TotalCount
    {
        get
        {
            if (totalCount == 0) totalCount = AllLayerTileDict.Values.Sum(layer => layer.Count);
            return totalCount;
        }
    }

    /// <summary>The board offset, or [0, 0] when none was worked out.</summary>
    public float[] GetMoveVect() => MoveVect is { Length: > 0 } vect ? vect : [0, 0];

    /// <summary>
    /// The shift, in column and row steps, that brings the middle of the occupied tiles to the centre of the
    /// board, and the scale that fits them: between 0.875 and 1.4.
    /// </summary>
    public static float[] GetMoveVect(Dictionary<int, Dictionary<int, int>> dict, ref float scale,
        out Dictionary<int, Dictionary<int, TileMoveDirectionType>> mapDict)
    {
        mapDict = [];
        int maxColumn = -8, maxRow = -8, minColumn = 8, minRow = 8, raisedLayer = 0;
        foreach (var (layer, tiles) in dict)
            foreach (var mapIndex in tiles.Keys)
            {
                var row = mapIndex / 16 - 7;
                var column = mapIndex % 16 - 7;
                maxColumn = Math.Max(maxColumn, column);
                minColumn = Math.Min(minColumn, column);
                maxRow = Math.Max(maxRow, row);
                minRow = Math.Min(minRow, row);
                if (mapIndex == -2) raisedLayer = layer;
            }
        var halfWidth = (maxColumn - minColumn) / 2f;
        var halfHeight = (maxRow - minRow) / 2f;
        scale = Math.Clamp(Math.Min(7 / (halfWidth + 1), 7 / (halfHeight + 1)), TileMatchUtil.ChangeScale, 1.4f);
        return
        [
            -(maxColumn + minColumn) / 2f,
            -(maxRow + minRow + 0.2f * Math.Max(raisedLayer - 1, 0)) / 2f,
        ];
    }

    /// <summary>A level of the main sequence, or null when neither its folder nor the fallback has it.</summary>
    public static TileMatch_LevelData? GetTileMtachLevelTypeData(int levelNum, bool isMain)
        => Load(MainFolder(levelNum), levelNum);

    /// <summary>A level of the calendar challenge, or null when there is none.</summary>
    public static TileMatch_LevelData? GetTileMatchCalendarChallengeLevelTypeData(int levelNum, bool isMain)
        => Load(ChallengeFolder, levelNum);

    /// <summary>The editor's save: it keeps nothing; <see cref="ToJson"/> gives the text of a level file.</summary>
    public static void SaveLocal(int levelIndex, Dictionary<int, Dictionary<int, int>> dict, int[] tileItems,
        int totalItemNum, TileLevelHardType tileLevelHardType)
    { }

    /// <summary>
    /// The folder a main level loads from: the one the editor recorded, unless the remote value picks one of the
    /// three folders for the first fifty levels.
    /// </summary>
    public static string MainFolder(int levelNum)
        => MainFolder(levelNum,
            GameManager.GetGameComponent<Data.Analytics.AnalyticsComponent>()?.GetLong(UseLevelTypeIndexKey, 0) ?? 0,
            RecordedFolder());

    /// <summary>The folder of a main level for a remote value and the recorded folder.</summary>
    public static string MainFolder(int levelNum, long remoteIndex, string recordedFolder)
    {
        if (levelNum > 50) return recordedFolder;
        return remoteIndex switch
        {
            0 => DefaultFolder,
            1 => "Level_A",
            2 => "Level_B",
            _ => recordedFolder,
        };
    }

    /// <summary>
    /// The recorded folder when it is one plain folder name; a name that could reach outside the level folders
    /// (a separator, "." or "..") is reported and the default folder used instead.
    /// </summary>
    public static string RecordedFolder()
    {
        var recorded = Runtime.Current.Preferences.GetString(RecordLevelPathNameKey, "");
        if (string.IsNullOrEmpty(recorded)) return DefaultFolder;
        if (IsPlainFolderName(recorded)) return recorded;
        Log.Warning("Tile-match level folder '{0}' is not a plain folder name; using '{1}'.", recorded, DefaultFolder);
        return DefaultFolder;
    }

    public static bool IsPlainFolderName(string name)
        => name.Length > 0 && name != "." && name != ".." && name.IndexOfAny(['/', '\\', ':']) < 0
            && !name.Contains("..", StringComparison.Ordinal) && name.All(c => !char.IsControl(c));

    public static string Address(string folder, int levelNum)
        => string.Format(CultureInfo.InvariantCulture, LevelAddress, folder, levelNum);

    public static string DefaultAddress(int levelNum)
        => string.Format(CultureInfo.InvariantCulture, FallbackAddress, levelNum);

    static TileMatch_LevelData? Load(string folder, int levelNum)
    {
        var text = LoadText(Address(folder, levelNum), out var handle) ?? LoadText(DefaultAddress(levelNum), out handle);
        if (text is null) return null;
        try
        {
            var data = FromJson(text);
            data.MoveVect = GetMoveVect(data.AllLayerTileDict, ref data.Scale, out data.MapMoveDIct);
            return data;
        }
        finally
        {
            if (handle is not null) Runtime.Current.Assets.Release(handle);
        }
    }

    /// <summary>The text of a level file, or null when the address holds none.</summary>
    static string? LoadText(string address, out AssetRequest? handle)
    {
        handle = null;
        if (!Runtime.Current.Assets.HasText(address)) return null;
        return AssetAddressUtils.LoadAsset<string>(address, out handle);
    }

    static readonly JsonSerializerOptions s_Read = new()
    {
        Converters = { new JsonStringEnumConverter<TileLevelHardType>() },
    };

    static readonly JsonSerializerOptions s_Write = new()
    {
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter<TileLevelHardType>() },
    };

    /// <summary>Reads a level file; text that is not a level raises the reader's error.</summary>
    public static TileMatch_LevelData FromJson(string json)
    {
        var file = JsonSerializer.Deserialize<LevelFile>(json, s_Read)
            ?? throw new JsonException("A level file holds one object.");
        return new TileMatch_LevelData
        {
            AllLayerTileDict = file.AllLayerTileDict ?? [],
            TileItemArray = file.TileItemArray,
            TotalItemNum = file.TotalItemNum,
            MoveVect = file.MoveVect,
            TileTotalNum = file.TileTotalNum,
            TileLevelHardType = file.TileLevelHardType,
        };
    }

    /// <summary>The text of a level file, indented.</summary>
    public static string ToJson(TileMatch_LevelData data) => JsonSerializer.Serialize(new LevelFile
    {
        AllLayerTileDict = data.AllLayerTileDict,
        TileItemArray = data.TileItemArray,
        TotalItemNum = data.TotalItemNum,
        MoveVect = data.MoveVect,
        TileTotalNum = data.TileTotalNum,
        TileLevelHardType = data.TileLevelHardType,
        TotalCount = data.TotalCount,
    }, s_Write);

    /// <summary>The keys of a level file, in the order they are written.</summary>
    sealed class LevelFile
    {
        public Dictionary<int, Dictionary<int, int>>? AllLayerTileDict { get; set; }
        public int[]? TileItemArray { get; set; }
        public int TotalItemNum { get; set; }
        public float[]? MoveVect { get; set; }
        public int TileTotalNum { get; set; }
        public TileLevelHardType TileLevelHardType { get; set; }
        public int TotalCount { get; set; }
    }
}
