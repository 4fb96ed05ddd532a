/*
 * Ties each pool name to the method that builds its icon, so that an icon can be requested by name
 * alone. The names come from FlyRewardNames, which the icons also return as their Name, so
 * template and pool stay in step.
 */
using Quillmere.Engine.Assets;

namespace Quillmere.Game.Rewards.Fly;

/// <summary>The reward icons and the spinning coin, each registered under the name of its pool.</summary>
public static class FlyRewardTemplates
{
    public static void Register(AssetCatalogue catalogue)
    {
        // Create is passed, not called, so registering builds no nodes by itself.
        catalogue.RegisterTemplate(FlyRewardNames.Default, DefaultFlyReward.Create);
        catalogue.RegisterTemplate(FlyRewardNames.Coin, CoinFlyReward.Create);
        catalogue.RegisterTemplate(FlyRewardNames.BgOrTile, BgOrTileFlyReward.Create);
        catalogue.RegisterTemplate(FlyRewardNames.Gasoline, GasolineFlyReward.Create);
        catalogue.RegisterTemplate(FlyRewardNames.Life, LifeFlyReward.Create);
        catalogue.RegisterTemplate(FlyRewardNames.IncreaseLifeLimit, IncreaseLifeLimitFlyReward.Create);
        catalogue.RegisterTemplate(FlyRewardNames.RoyalPassTeam, RoyalPassTeamFlyReward.Create);
        catalogue.RegisterTemplate(FlyRewardNames.Task, TaskFlyReward.Create);
        catalogue.RegisterTemplate(FlyRewardNames.RotateCoin, RotateCoin.Create);
    }
}
