namespace Quillmere.Game.LevelMode.Cards;

/// <summary>What the level scene hands the win card: the level's rewards, the levels and where the star starts.</summary>
public sealed class WellDoneArgs
{
    public int coinNum;
    public bool isAdsBtn;
    public int coinsTimesNum;
    public int curLevel;
    public int nowLevel;
    public Vector3 starVector;
    public int starNum;
}
