namespace Quillmere.Game.LevelMode.Scene;

/// <summary>
/// What the win card opens with: the coins of the level and whether an ad may multiply them (and by how much),
/// the level just won and the next one, where the stars fly from, and how many stars the level gives.
/// </summary>
public sealed record WellDoneArgs(int coinNum, bool isAdsBtn, int coinsTimesNum, int curLevel, int nowLevel,
    Vector3 starVector, int starNum);
