namespace Quillmere.Game.Rewards;

/// <summary>
/// The reward panels. A member's name is also the address of its panel's template; <see cref="None"/> shows the
/// icons without a panel.
/// </summary>
public enum RewardPanelType
{
    None = 0,
    DefaultRewardPanel = 1,
    ChestRewardPanel = 2,
    JackpotRewardPanel = 3,
    PersonRankRewardPanel = 4,
    PersonRankRewardPanel2 = 5,
    RoyalChestRewardPanel = 6,
    DecorationChestRewardPanel = 7,
    MapTaskChestRewardPanel = 8,
    PinataRewardPanel = 9,
    NewPlayerPackageRewardPanel = 10,
    TurntableRewardPanel = 11,
    SkillUnlockRewardPanel = 12,
    ClimbBeanstalkChestRewardPanel = 13,
    ClimbBeanstalkLevelChestRewardPanel = 14,
    CalendarRewardPanel = 15,
    TilePassRewardPanel = 16,
    TransparentRewardPanel = 17,
    MergeChestRewardPanel = 18,
}
