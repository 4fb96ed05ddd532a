namespace Quillmere.Game.Framework;

public static class Constant
{
    /// <summary>
    /// Fixed numbers and texts that several parts of the game read: unlock levels, the life refill interval, the
    /// wheel's spin limits, the saved date-time format and the date that stands for one never set.
    /// </summary>
    public static class GameConfig
    {
        public const int RecoverLifeInterval = 1800;
        public const int AdsSpinLimitTime = 100;
        public const int FreeSpinLimitTime = 0;
        public const string DefaultDateTimeFormet = "yyyy-MM-dd HH:mm:ss";
        public const int AutoShowRateMenuLevel = 20;
        public const int MaxDecorationArea = 20;
        public const int UnlockLeaderBoardLevel = 1;
        public const int UnlockChangeBgLevel = 1;
        public const int UnlockCalendarChallengeLevel = 1;
        public const int UnlockDailyWatchAdsLevel = 9;
        public const int UnlockPersonRankButtonLevel = 10;
        public const int UnlockRemoveAdsButtonLevel = 11;
        public const int UnlockFrogJumpLevel = 12;
        public const int UnlockNormalTurntableLevel = 24;
        public const int UnlockClimbBeanstalkButtonLevel = 30;
        public const int UnlockPackLevel = 30;
        public const int UnlockTilePassLevel = 32;
        public const int UnlockClimbBeanstalkEventLevel = 55;
        public const int UnlockPersonRankGameLevel = 0;
        public const int EachComboScore = 10;
        public const int EachFallScore = 20;
        public const int WinScore = 300;
        public const bool activeUseFreeLifePanel = false;
        public const bool UnlockTeam = false;
        public const bool IsEditorMode = false;
        public const bool TestTeam = false;

        /// <summary>The date the player records store for a date never set, and compare against.</summary>
        public static readonly DateTime DateTimeMin = new(2000, 1, 1, 0, 0, 0);
    }

    /// <summary>Where the objectives start and the preference keys of their counters and claims.</summary>
    public static class Objective
    {
        public const int UnlockLevel = 24;
        public const string AllTimeObjectiveProgressPrefix = "Objective.AllTime_";
        public const string DailyObjectiveProgressPrefix = "Objective.Daily_";
        public const string ClaimedAllTimeObjectiveIds = "Objective.ClaimedAllTimeObjectiveIds";
        public const string ClaimedDailyObjectiveIds = "Objective.ClaimedDailyObjectiveIds";
    }

    /// <summary>The options a sound plays with unless its caller says otherwise: whole, flat, centred.</summary>
    public static class SoundConfig
    {
        public const float DefaultTime = 0f;
        public const bool DefaultMute = false;
        public const bool DefaultLoop = false;
        public const int DefaultPriority = 0;
        public const float DefaultVolume = 1f;
        public const float DefaultFadeInSeconds = 0f;
        public const float DefaultFadeOutSeconds = 0f;
        public const float DefaultPitch = 1f;
        public const float DefaultPanStereo = 0f;
        public const float DefaultSpatialBlend = 0f;
        public const float DefaultMaxDistance = 100f;
        public const float DefaultDopplerLevel = 1f;
    }
}
