namespace Quillmere.Game.Data.Events;

/// <summary>The kinds of small notification that travel as <see cref="CommonEventArgs"/>.</summary>
public enum CommonEventType
{
    None = 0,
    IsRemovePopupAds = 1,
    WatchAdsToAddThreeBack = 2,
    UseCoinToAddThreeBack = 3,
    /// <summary>[0] the chosen background id.</summary>
    ChangBGImageID = 4,
    ChangeTileIconID = 5,
    /// <summary>[0] the background id to switch to with a dissolve.</summary>
    UseBGSmall = 6,
    ChangeHeadPortrait = 7,
    MapToGame = 8,
    /// <summary>No argument, or [0] the operation the map runs on arrival.</summary>
    GameToMap = 9,
    MapToLevelGame = 10,
    /// <summary>No argument, or [0] the operation the map runs on arrival.</summary>
    LevelGameToMap = 11,
    Objective = 12,
    DecorationScaleUp = 13,
    DecorationScaleDown = 14,
    PersonRankRuleHide = 15,
    ShopMenuClose = 16,
    /// <summary>[0] rank, [1] direction, [2] position.</summary>
    ShowPersonRankRewardPromptBox = 17,
    /// <summary>[0] direction, [1] position.</summary>
    ShowPersonRankTextPromptBox = 18,
    PersonRankChanged = 19,
    ClimbBeanstalkInfoChanged = 20,
    BuyTileID = 21,
    /// <summary>[0] the selected date.</summary>
    CalendarChallengeDaySelected = 22,
    RewardAdsShownEvent = 23,
    /// <summary>[0] chest index, [1] direction, [2] position.</summary>
    ShowCalendarChallengeRewardPromptBox = 24,
    /// <summary>[0] the leaf, [1] its level.</summary>
    FrogLeafCreated = 25,
    /// <summary>[0] the leaf's level.</summary>
    FrogLeafDestroy = 26,
    FrogAdStateChange = 27,
    /// <summary>[0] position index.</summary>
    TilePosFill = 28,
    /// <summary>[0] tiles left.</summary>
    TileMatch = 29,
    EnterTileMatchPanel = 30,
    GameWin = 31,
    ClimbBeansOver = 32,
}
