/*
 * Builds the reward popup's node tree and hands its icon area to the form.
 */
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Rewards;

public sealed partial class RewardMenu
{
    public static Node Create()
    {
        var form = new Node(nameof(RewardMenu)).Fill();
        var area = new Node("RewardArea") { Size = new(1080, 1000) }.With(new RewardArea());
        // Later children lie on top, so the dim goes in before the area.
        form.Add(Kit.Dim()).Add(area);
        return form.With(new RewardMenu { UIType = UIFormType.PopupUI, rewardArea = area.GetComponent<RewardArea>() });
    }
}
