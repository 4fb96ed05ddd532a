/*
 * Builds the welcome package's panel on a red gift chest and shares one light node between the
 * layout and the panel, whose OnShow hides it and lights it later.
 */
namespace Quillmere.Game.Rewards.Panels;

public sealed partial class NewPlayerPackageRewardPanel
{
    public static new Node Create()
    {
        var panel = new NewPlayerPackageRewardPanel();
        var light = ChestArt.OpenLight("ChestOpenEffect");
        panel.chestOpenEffect = light;
        return ChestPanelLayout.Build(nameof(RewardPanelType.NewPlayerPackageRewardPanel), panel,
            ChestArt.Chest("Chest", "red", gift: true, ChestArt.Opening(OpenClip, EffectDelay)), new ChestRewardArea(),
            light, titleOnBackground: true);
    }
}
