namespace Quillmere.Game.Rewards.Fly;

/// <summary>The pools of the reward icons, which are also the addresses of their templates.</summary>
public static class FlyRewardNames
{
    public const string Default = "DefaultFlyReward";
    public const string Coin = "CoinFlyReward";
    public const string Life = "LifeFlyReward";
    public const string Diamond = "DiamondFlyReward";
    public const string BgOrTile = "BgOrTileFlyReward";
    public const string Gasoline = "GasolineFlyReward";
    public const string RotateCoin = "RotateCoin";
    public const string IncreaseLifeLimit = "IncreaseLifeLimitFlyReward";
    public const string RoyalPassTeam = "RoyalPassTeamFlyReward";
    public const string Task = "TaskFlyReward";
}
