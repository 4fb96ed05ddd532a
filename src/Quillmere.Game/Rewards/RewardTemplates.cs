using Quillmere.Engine.Assets;

namespace Quillmere.Game.Rewards;

/// <summary>The reward panels, each registered under the name of its <see cref="RewardPanelType"/> member.</summary>
public static class RewardTemplates
{
    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterTemplate(nameof(RewardPanelType.DefaultRewardPanel), DefaultRewardPanel.Create);
        // The tile pass's end shows its unclaimed rewards on the plain panel.
        catalogue.RegisterTemplate(nameof(RewardPanelType.TilePassRewardPanel),
            () => RewardPanel.Build(nameof(RewardPanelType.TilePassRewardPanel), new RewardPanel()));
        catalogue.RegisterTemplate(nameof(RewardPanelType.TurntableRewardPanel), Turntable.TurntableRewardPanel.Create);
        Panels.PanelTemplates.Register(catalogue);
    }
}
