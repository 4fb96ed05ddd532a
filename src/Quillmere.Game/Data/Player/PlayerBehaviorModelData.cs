using Quillmere.Engine.Timing;

namespace Quillmere.Game.Data.Player;

#pragma warning disable CA1051 // records are public fields: the saved text is made of them

/// <summary>
/// The counters and flags that steer prompts and daily limits, with the app version and the UTC day of the last
/// refresh that started some of them over.
/// </summary>
public class PlayerBehaviorModelData : PlayerDataBase
{
    static readonly DateTime DayOrigin = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public string? AppVersion;
    public int RecordDateByDay;
    public PlayerLevelData LevelData = new();
    public PlayerRateData RateData = new();
    public PlayerGuideData GuideData = new();
    public PlayerAdsData AdsData = new();
    public PlayerDaliyGiftData DaliyGiftData = new();
    public PersonRankBehaviourData PersonRankBehaviourData = new();
    public TurntableData TurntableData = new();
    public SkillLockData SkillLockData = new();
    public CommonBehaviorData CommonBehaviorData = new();
    public FrogJumpActivityData FrogJumpActivityData = new();
    public ClimbBeanstalkDayData ClimbBeanstalkDayData = new();

    IEnumerable<PlayerDataBase> Parts =>
    [
        LevelData, RateData, GuideData, AdsData, DaliyGiftData, PersonRankBehaviourData, TurntableData,
        SkillLockData, CommonBehaviorData, FrogJumpActivityData, ClimbBeanstalkDayData,
    ];

    /// <summary>Whole UTC days from 2000-01-01 to a universal time.</summary>
    public static int DayNumber(DateTime utc) => (int)Math.Floor((utc - DayOrigin).TotalDays);

    /// <summary>
    /// Starts over what a new app version or a new UTC day resets, and answers whether either came. The day differs
    /// in either direction, so a clock set back also counts.
    /// </summary>
    public bool IsRefreshData() => IsRefreshData(Framework.Startup.AppVersion.Text, DayNumber(Clock.UtcNow));

    internal bool IsRefreshData(string version, int today)
    {
        var versionChanged = !string.Equals(version, AppVersion, StringComparison.Ordinal);
        var dayChanged = today != RecordDateByDay;
        AppVersion = version;
        RecordDateByDay = today;
        if (versionChanged) IsRefreshDataByVersion();
        if (dayChanged) IsRefreshDataByNewDay();
        return versionChanged || dayChanged;
    }

    public override void IsRefreshDataByVersion()
    {
        foreach (var part in Parts) part.IsRefreshDataByVersion();
    }

    public override void IsRefreshDataByNewDay()
    {
        foreach (var part in Parts) part.IsRefreshDataByNewDay();
    }
}
