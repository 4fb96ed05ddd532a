namespace Quillmere.Game.Merge.Screens.Guide;

/// <summary>What the board reports to the tutorial: each value names the one step it may start.</summary>
public enum GuideTriggerType : byte
{
    None = 0,
    Guide_1 = 1,
    Guide_2 = 2,
    Guide_3 = 3,
    Guide_4 = 4,
    Guide_5 = 5,
    Guide_6 = 6,
    Guide_7 = 7,
    Guide_8 = 8,
}

/// <summary>Where a tutorial step stands, as the controller reads it each frame.</summary>
public enum GuideState : byte
{
    None = 0,
    PrepareShow = 1,
    Showing = 2,
    Completed = 3,
    /// <summary>The step steps aside without being recorded, and may start again later.</summary>
    Delay = 4,
}
