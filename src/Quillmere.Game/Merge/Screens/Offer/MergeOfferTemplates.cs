using Quillmere.Engine.Assets;
using Quillmere.Game.Merge.Board;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Merge.Screens.Offer;

/// <summary>The objects the offer ladder makes by address: its rung, its reward cell and the claim's rising icon.</summary>
public static class MergeOfferTemplates
{
    /// <summary>The reward icon with its count that a claim sends up.</summary>
    public const string RewardIcon = nameof(ItemTemplate);

    /// <summary>The starburst behind each rising icon, the same one the final prize's rewards pop out with.</summary>
    public const string StarBurst = TileNewStarEffect.Template;

    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterTemplate(MergeOfferColumn.TemplateName, MergeOfferColumn.Create);
        catalogue.RegisterTemplate(MergeOfferItemSlot.TemplateName, MergeOfferItemSlot.Create);
        catalogue.RegisterTemplate(RewardIcon, CreateRewardIcon);
    }

    static Node CreateRewardIcon()
    {
        var node = new Node(RewardIcon) { Size = new(220, 240), BlocksInput = false };
        var icon = new Node("Icon") { Size = new(190, 190), Position = new(0, 30) }
            .With(new Picture { PreserveAspect = true, HitTarget = false });
        var count = new Node("Count") { Size = new(220, 70), Position = new(0, -78) }
            .With(new Label("", Styles.OnScene(60)) { Wrap = false, ShrinkToFit = true });
        node.Add(icon).Add(count);
        return node.With(new ItemTemplate
        {
            ItemImage = icon.GetComponent<Picture>(),
            ItemText = count.GetComponent<Label>(),
        });
    }
}
