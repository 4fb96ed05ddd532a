/*
 * Registers a template for each of these reward panels in the asset catalogue, under the name of
 * its RewardPanelType member. Register only hands over the factories and builds no panel itself.
 * Almost all are the panels' own Create methods; the map task chest instead wraps the plain
 * chest's factory.
 */
using Quillmere.Engine.Assets;
using Quillmere.Game.Activities.Calendar;
using Quillmere.Game.Merge.Screens.End;

namespace Quillmere.Game.Rewards.Panels;

/// <summary>The chest, ladder, booster and see-through reward panels, each under its panel type's name.</summary>
public static class PanelTemplates
{
    /// <summary>
    /// Each key comes from nameof, so renaming an enum member renames its key too, and any lookup
    /// by a literal string would have to follow.
    /// </summary>
    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterTemplate(nameof(RewardPanelType.ChestRewardPanel), ChestRewardPanel.Create);
        catalogue.RegisterTemplate(nameof(RewardPanelType.RoyalChestRewardPanel), RoyalChestRewardPanel.Create);
        // A clover task that pays several items opens the plain wooden chest.
        catalogue.RegisterTemplate(nameof(RewardPanelType.MapTaskChestRewardPanel), () =>
        {
            var panel = ChestRewardPanel.Create();
            // ChestRewardPanel.Create takes no argument that says which type it is built for, so
            // the node gets the name of its own key here.
            panel.Name = nameof(RewardPanelType.MapTaskChestRewardPanel);
            return panel;
        });
        catalogue.RegisterTemplate(nameof(RewardPanelType.DecorationChestRewardPanel),
            DecorationChestRewardPanel.Create);
        catalogue.RegisterTemplate(nameof(RewardPanelType.NewPlayerPackageRewardPanel),
            NewPlayerPackageRewardPanel.Create);
        catalogue.RegisterTemplate(nameof(RewardPanelType.ClimbBeanstalkChestRewardPanel),
            ClimbBeanstalkChestRewardPanel.Create);
        catalogue.RegisterTemplate(nameof(RewardPanelType.ClimbBeanstalkLevelChestRewardPanel),
            ClimbBeanstalkLevelChestRewardPanel.Create);
        catalogue.RegisterTemplate(nameof(RewardPanelType.SkillUnlockRewardPanel), SkillUnlockRewardPanel.Create);
        catalogue.RegisterTemplate(nameof(RewardPanelType.TransparentRewardPanel), TransparentRewardPanel.Create);
        catalogue.RegisterTemplate(nameof(RewardPanelType.CalendarRewardPanel), CalendarRewardPanel.Create);
        catalogue.RegisterTemplate(nameof(RewardPanelType.MergeChestRewardPanel), MergeChestRewardPanel.Create);
    }
}
