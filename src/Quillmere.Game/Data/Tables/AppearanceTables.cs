namespace Quillmere.Game.Data.Tables;

/// <summary>The backgrounds: themed ones in groups, the event ones under theme 0.</summary>
public sealed class DTBGID
{
    public List<BGItemData> BGItemDatas = [];

    Dictionary<int, BGItemData>? bgItemDataDict;
    Dictionary<int, List<BGItemData>>? bgThemeDict;
    List<int>? nonEventThemeList;

    /// <summary>Background id → row. A repeated id is a data error: it is logged and the first row kept.</summary>
    public Dictionary<int, BGItemData> BGItemDataDict
        => bgItemDataDict ??= TableIndex.ById(BGItemDatas, row => row.ID, "background table");

    /// <summary>Theme → its rows in table order; the rows of theme 0 form a group too.</summary>
    public Dictionary<int, List<BGItemData>> BGThemeDict
    {
        get
        {
            if (bgThemeDict is not null) return bgThemeDict;
            var groups = new Dictionary<int, List<BGItemData>>();
            foreach (var row in BGItemDatas)
            {
                if (!groups.TryGetValue(row.Theme, out var rows)) groups[row.Theme] = rows = [];
                rows.Add(row);
            }
            return bgThemeDict = groups;
        }
    }

    /// <summary>The themes other than 0, in order of first appearance.</summary>
    public List<int> NonEventThemeList
    {
        get
        {
            if (nonEventThemeList is not null) return nonEventThemeList;
            var themes = new List<int>();
            foreach (var row in BGItemDatas)
                if (row.Theme != 0 && !themes.Contains(row.Theme)) themes.Add(row.Theme);
            return nonEventThemeList = themes;
        }
    }

    public bool IsNeedBuyBG(int id) => BGItemDataDict[id].BGPrice > 0;

    /// <summary>The unlock levels of a theme's first and last rows.</summary>
    public (int, int) GetLevelInterval(int themeID)
    {
        var rows = BGThemeDict[themeID];
        return (rows[0].BGUnlockLevel, rows[^1].BGUnlockLevel);
    }

    /// <summary>
    /// The next free background to unlock after a level, with the unlock level of the last free one reached; null
    /// before the first free background or after the last.
    /// </summary>
    public LevelBGData? GetLevelBGData(int level)
    {
        BGItemData? next = null, last = null;
        foreach (var row in BGItemDatas)
        {
            if (row.BGPrice > 0) continue;
            if (row.BGUnlockLevel > level) next ??= row;
            else last = row;
        }
        if (next is null || last is null) return null;
        return new LevelBGData(last.BGUnlockLevel, next.BGUnlockLevel, next.ID);
    }
}

/// <summary>Progress toward the next free background.</summary>
public sealed record LevelBGData(int lastUnLockLevel, int nextUnLockLevel, int unlockBGID);

/// <summary>One background.</summary>
public sealed class BGItemData
{
    public int ID;
    /// <summary>The theme group; 0 for the event backgrounds.</summary>
    public int Theme;
    public string ThemeName = "";
    /// <summary>Not unlockable before this time; empty for no restriction.</summary>
    public string StartSellTime = "";
    public int BGUnlockLevel;
    /// <summary>Its price; 0 or less: owned once unlocked.</summary>
    public int BGPrice;
    /// <summary>0 coins, 1 rewarded ads.</summary>
    public int PricingUnit;
    public string UnlockTips = "";
    public int BGSort;

    DateTime? startSellTimeDT;

    /// <summary>The sale date, parsed on first read; the minimum date when there is none.</summary>
    public DateTime StartSellTimeDT
        => startSellTimeDT ??= string.IsNullOrEmpty(StartSellTime) ? DateTime.MinValue : TableDates.Parse(StartSellTime);
}

/// <summary>The tile skins.</summary>
public sealed class DTTileID
{
    public List<TileData> TileDatas = [];

    Dictionary<int, TileData>? tileDataDict;

    /// <summary>
    /// Tile-skin id → row. Building it first sorts the row list itself by display position; rows of equal position
    /// keep their table order.
    /// </summary>
    public Dictionary<int, TileData> TileDataDict
    {
        get
        {
            if (tileDataDict is not null) return tileDataDict;
            var sorted = TileDatas.OrderBy(row => row, TileEqual.Instance).ToList();
            TileDatas.Clear();
            TileDatas.AddRange(sorted);
            return tileDataDict = TableIndex.ById(TileDatas, row => row.ID, "tile-skin table");
        }
    }

    public TileData GetData(int id) => TileDataDict[id];

    public bool IsOwn(int id) => GetData(id).TilePrice <= 0;

    /// <summary>Orders tile skins by display position only.</summary>
    public sealed class TileEqual : IComparer<TileData>
    {
        public static readonly TileEqual Instance = new();

        public int Compare(TileData? x, TileData? y) => (x?.TileSort ?? 0).CompareTo(y?.TileSort ?? 0);
    }
}

/// <summary>One tile skin.</summary>
public sealed class TileData
{
    public int ID;
    /// <summary>0 or less: owned.</summary>
    public int TilePrice;
    /// <summary>Display position, from 1.</summary>
    public int TileSort;
    public string TileName = "";
    public int TileUnlockLevel;
}
