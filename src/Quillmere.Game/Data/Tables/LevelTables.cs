namespace Quillmere.Game.Data.Tables;

/// <summary>The level kind of each level.</summary>
public sealed class DTLevelID
{
    public List<LevelItemData> LevelItemDatas = [];

    /// <summary>The level's kind; 1 for a level without a row or with a kind below 2.</summary>
    public int GetLevelModelType(int level)
    {
        var row = LevelItemDatas.Find(r => r.LevelID == level);
        return row is null || row.ModeID < 2 ? 1 : row.ModeID;
    }
}

public sealed class LevelItemData
{
    public int LevelID;
    public int ModeID;
    public string Column2 = "";
    public string Column3 = "";
    public string Column4 = "";
}

/// <summary>What a win of each level kind pays.</summary>
public sealed class DTLevelTypeID
{
    public List<LevelType> LevelTypes = [];

    /// <summary>The row of that kind, else the row of kind 1, else null.</summary>
    public LevelType? GetLevelTypeData(int type)
        => LevelTypes.Find(row => row.ModeID == type) ?? LevelTypes.Find(row => row.ModeID == 1);
}

public sealed class LevelType
{
    public int ModeID;
    public int CoinNum;
    public int StarNum;
    /// <summary>1 shows the win panel's button that multiplies the coins for an ad.</summary>
    public int ADButton;
    public int CoinsTimesNum;
}

/// <summary>Level kinds and their pictures by level number.</summary>
public static class DTLevelUtil
{
    public static LevelType? GetLevelType(int levelNum)
    {
        var levels = Framework.GameManager.DataTable.GetDataTable<DTLevelID>()?.Data;
        var types = Framework.GameManager.DataTable.GetDataTable<DTLevelTypeID>()?.Data;
        if (levels is null || types is null) return null;
        return types.GetLevelTypeData(levels.GetLevelModelType(levelNum));
    }

    /// <summary>Every level is of hardness 0.</summary>
    public static int GetLevelHard(int levelNum) => 0;

    public static string GetSkillBGImageName(int levelNum) => $"{GetLevelHard(levelNum)}_SkillBG";

    public static string GetAddOneStepImageName(int levelNum) => $"{GetLevelHard(levelNum)}_AddOneStep";

    public static string GetAddOneStepMaterialName(int levelNum) => "Btn_Blue";
}
