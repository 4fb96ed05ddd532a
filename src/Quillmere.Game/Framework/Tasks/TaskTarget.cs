namespace Quillmere.Game.Framework.Tasks;

/// <summary>What a game counts for the activity managers. The game feeds only <see cref="LevelPass"/>.</summary>
public enum TaskTarget
{
    None = 0,
    DestroyBalls = 1,
    GenerateCannons = 2,
    FirstPass = 3,
    GenerateBombs = 4,
    LevelPass = 5,
    RemainSteps = 6,
    GetStars = 7,
    FallBalls = 8,
    CollectCandies = 9,
    MatchTiles = 10,
    CollectClover = 11,
    CollectLadybug = 12,
}
