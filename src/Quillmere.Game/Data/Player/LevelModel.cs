using Quillmere.Game.Data.Analytics;

namespace Quillmere.Game.Data.Player;

#pragma warning disable CA1051 // records are public fields: the saved text is made of them

public class LevelModelData
{
    public int Level = 1;
}

/// <summary>The player's current map level, and the chapter arithmetic that goes with it.</summary>
public sealed class LevelModel : BaseModelService<LevelModel, LevelModelData>
{
    public const int MaxLevel = 1000000;
    public const int TotalLevelNum = 10000;
    public const int DefaultEachChapterLevelNum = 45;

    /// <summary>Levels per chapter; the chapter list sets it to its template's count of level buttons.</summary>
    public static int EachChapterLevelNum
    {
        get => State.EachChapterLevelNum;
        // A template without level buttons would leave no chapters to count; the count it had stays.
        set
        {
            if (value > 0) State.EachChapterLevelNum = value;
        }
    }

    static ChapterState State => Runtime.Current.ServiceOrNew<ChapterState>();

    sealed class ChapterState
    {
        public int EachChapterLevelNum = DefaultEachChapterLevelNum;
    }

    public void SetLevelNum(int levelNum)
    {
        Data.Level = levelNum < 2 ? 1 : levelNum;
        SaveToLocal();
    }

    /// <summary>
    /// The level-table number of a level: itself up to the table's end, then a number from 121 to 10000 that the
    /// level always maps to. 0 means the current level.
    /// </summary>
    public int RealLevel(int levelNum)
    {
        if (levelNum == 0) levelNum = Data.Level;
        if (levelNum <= TotalLevelNum) return levelNum;
        // Seeded by the level alone, so the same level always gives the same table; the game's streams stay as they are.
        return new Random(levelNum).Next(121, TotalLevelNum + 1);
    }

    public static int MaxChapter => CeilingDivide(MaxLevel, EachChapterLevelNum);

    public int CurChapter => CeilingDivide(Data.Level, EachChapterLevelNum);

    public static int CeilingDivide(int value, int by) => (value + by - 1) / by;

    /// <summary>The remote value "If_Use_Record_Level_Data"; nothing reads it.</summary>
    public static bool IsUseRecordLevelData => RemoteConfig.GetBool("If_Use_Record_Level_Data", false);

    public override Dictionary<string, object> GetNeedSaveToServiceDictAllModelVersion()
        => new() { [CloudKey(nameof(LevelModelData.Level))] = Data.Level };

    public override void SaveServiceDataToLocalAllModelVersion(Dictionary<string, object>? dictionary)
    {
        if (dictionary is null) return;
        if (dictionary.TryGetValue(CloudKey(nameof(LevelModelData.Level)), out var level)) Data.Level = CloudInt(level);
        SaveToLocal();
    }
}
