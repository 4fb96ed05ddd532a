/*
 * Holds the row types of the binary config tables and the readers that fill them. CfgFiles.LoadAll
 * calls Read on each table's instance; Read passes ReadRows a function that builds one row and its
 * key, and ReadRows stores the row in the table's items. CfgWriter writes fields in the order the
 * row type declares them, so that order and the reading order below must change together. Rows are
 * added without clearing, so reading a filled table twice on one running game ends in the
 * duplicate-key error.
 */
namespace Quillmere.Game.BlockPuzzle.Foundation;

/// <summary>
/// CfgWriter writes int fields as 32 bits and casts any other field to string, so a new field must
/// be one of these two types.
/// </summary>
public sealed class ActivityVo
{
    public int Id;
    public string StartTime = "";
    public string EndTime = "";
}

public sealed class CardRewardVo
{
    public int Id;
    public string Reward = "";
    public int Level;
}

/// <summary>One key of the old text table and its text in each of the eight languages.</summary>
public sealed class LanguageVo
{
    /// <summary>
    /// Used unchanged as the key, unlike the numeric ids, which go through Key.
    /// </summary>
    public string Id = "";
    public string English_EN = "";
    public string Spanish_ES = "";
    public string Portuguese_BR = "";
    public string Japanese_JP = "";
    public string German_DE = "";
    public string Korean_KR = "";
    public string Russian_RU = "";
    public string French_FR = "";
}

public sealed class SpinRewardVo
{
    public int Id;
    public int RewardId;
    public int RewardNum;
    public int Probability;
}

public sealed class TaskRewardVo
{
    public int Id;
    public int Type;
    public int Condition;
    public int RewardID;
    public int RewardNum;
    public int Property;
}

public sealed class WeeklyPointVo
{
    /// <summary>
    /// GameUitl.IsWeeklyRewardEnable looks up the keys from 1 to the row count, so ids should run
    /// from 1 without gaps: with ids 1, 2 and 4 it tries 1, 2 and 3 and does not see 4.
    /// </summary>
    public int Id;
    public string Reward_1 = "";
    /// <summary>
    /// The goal counts when it is above the last rewarded points and at most the current ones: with
    /// 50 and 120, a goal of 100 counts and one of 50 does not.
    /// </summary>
    public int Condition;
}

/// <summary>The table's rows of the game on this thread, kept on the running game.</summary>
sealed class CfgRows<T>
{
    /// <summary>
    /// Ordinal keys are case-sensitive. The row type selects the dictionary, so two tables with one
    /// row type would share their rows.
    /// </summary>
    public readonly Dictionary<string, T> items = new(StringComparer.Ordinal);
}

public sealed class ActivityCFG : BaseCFG
{
    public static ActivityCFG Instance => Runtime.Current.ServiceOrNew<ActivityCFG>();
    public static Dictionary<string, ActivityVo> items => Runtime.Current.ServiceOrNew<CfgRows<ActivityVo>>().items;

    public override void Read(BinaryReader reader) => ReadRows(reader, items, r =>
    {
        // An initializer runs in written order, which makes this the byte order: id 7 with the
        // texts "a" and "b" takes 4 + 2 + 2 = 8 bytes.
        var row = new ActivityVo { Id = ReadInt(r), StartTime = ReadText(r), EndTime = ReadText(r) };
        return (Key(row.Id), row);
    });
}

public sealed class CardRewardCFG : BaseCFG
{
    public static CardRewardCFG Instance => Runtime.Current.ServiceOrNew<CardRewardCFG>();
    public static Dictionary<string, CardRewardVo> items => Runtime.Current.ServiceOrNew<CfgRows<CardRewardVo>>().items;

    public override void Read(BinaryReader reader) => ReadRows(reader, items, r =>
    {
        var row = new CardRewardVo { Id = ReadInt(r), Reward = ReadText(r), Level = ReadInt(r) };
        return (Key(row.Id), row);
    });
}

public sealed class LanguageCFG : BaseCFG
{
    public static LanguageCFG Instance => Runtime.Current.ServiceOrNew<LanguageCFG>();
    public static Dictionary<string, LanguageVo> items => Runtime.Current.ServiceOrNew<CfgRows<LanguageVo>>().items;

    public override void Read(BinaryReader reader) => ReadRows(reader, items, r =>
    {
        var row = new LanguageVo
        {
            Id = ReadText(r),
            English_EN = ReadText(r),
            Spanish_ES = ReadText(r),
            Portuguese_BR = ReadText(r),
            Japanese_JP = ReadText(r),
            German_DE = ReadText(r),
            Korean_KR = ReadText(r),
            Russian_RU = ReadText(r),
            French_FR = ReadText(r),
        };
        return (row.Id, row);
    });
}

public sealed class SpinRewardCFG : BaseCFG
{
    public static SpinRewardCFG Instance => Runtime.Current.ServiceOrNew<SpinRewardCFG>();
    public static Dictionary<string, SpinRewardVo> items => Runtime.Current.ServiceOrNew<CfgRows<SpinRewardVo>>().items;

    public override void Read(BinaryReader reader) => ReadRows(reader, items, r =>
    {
        // Four integers make a fixed 16 bytes; swapping two of these lines would still compile and
        // read, but would exchange their values.
        var row = new SpinRewardVo
        {
            Id = ReadInt(r),
            RewardId = ReadInt(r),
            RewardNum = ReadInt(r),
            Probability = ReadInt(r),
        };
        return (Key(row.Id), row);
    });
}

public sealed class TaskRewardCFG : BaseCFG
{
    public static TaskRewardCFG Instance => Runtime.Current.ServiceOrNew<TaskRewardCFG>();
    public static Dictionary<string, TaskRewardVo> items => Runtime.Current.ServiceOrNew<CfgRows<TaskRewardVo>>().items;

    public override void Read(BinaryReader reader) => ReadRows(reader, items, r =>
    {
        var row = new TaskRewardVo
        {
            Id = ReadInt(r),
            Type = ReadInt(r),
            Condition = ReadInt(r),
            RewardID = ReadInt(r),
            RewardNum = ReadInt(r),
            Property = ReadInt(r),
        };
        return (Key(row.Id), row);
    });
}

public sealed class WeeklyPointCFG : BaseCFG
{
    public static WeeklyPointCFG Instance => Runtime.Current.ServiceOrNew<WeeklyPointCFG>();
    public static Dictionary<string, WeeklyPointVo> items => Runtime.Current.ServiceOrNew<CfgRows<WeeklyPointVo>>().items;

    public override void Read(BinaryReader reader) => ReadRows(reader, items, r =>
    {
        var row = new WeeklyPointVo { Id = ReadInt(r), Reward_1 = ReadText(r), Condition = ReadInt(r) };
        return (Key(row.Id), row);
    });
}
