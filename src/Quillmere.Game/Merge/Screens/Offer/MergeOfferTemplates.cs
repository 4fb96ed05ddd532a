using Quillmere.Engine.Assets;
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Merge.Screens.Offer;

/// <summary>The objects the offer ladder makes by address: its rung, its reward cell, and the claim's icon and burst.</summary>
public static class MergeOfferTemplates
{
    /// <summary>The reward icon with its count that a claim sends up.</summary>
    public const string RewardIcon = nameof(ItemTemplate);

    /// <summary>The starburst behind each rising icon, let go by whoever made it once its sparks are out.</summary>
    public const string StarBurst = "effect_Tile_Newstar";

    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterTemplate(MergeOfferColumn.TemplateName, MergeOfferColumn.Create);
        catalogue.RegisterTemplate(MergeOfferItemSlot.TemplateName, MergeOfferItemSlot.Create);
        catalogue.RegisterTemplate(RewardIcon, CreateRewardIcon);
        catalogue.RegisterTemplate(StarBurst, CreateStarBurst);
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

    static Node CreateStarBurst()
    {
        var sprites = EffectSprites.Current;
        var root = new Node(StarBurst) { Size = new(200, 200), BlocksInput = false };
        var glow = new Particles
        {
            Sprite = sprites.Glow,
            Loop = false,
            Duration = 0.4f,
            Rate = 0,
            Lifetime = 0.4f,
            Speed = 0,
            StartSize = 180,
            EndSize = 300,
            StartColor = Palette.Light(Tone.Yellow),
            EndColor = Palette.Light(Tone.Yellow).WithAlpha(0),
        };
        glow.Bursts.Add(new ParticleBurst(0, 1));
        var sparks = new Particles
        {
            Sprite = sprites.Spark,
            Loop = false,
            Duration = 0.5f,
            Rate = 0,
            Lifetime = (0.3f, 0.45f),
            Speed = (260, 460),
            Direction = 90,
            Spread = 360,
            StartSize = (26, 44),
            EndSize = 8,
            StartColor = SKColors.White,
            EndColor = Palette.Base(Tone.Yellow).WithAlpha(0),
            Spin = (-180, 180),
            Shape = EmitShape.Circle,
        };
        sparks.Bursts.Add(new ParticleBurst(0, 10));
        root.Add(new Node("Glow") { Size = new(60, 60) }.With(glow));
        root.Add(new Node("Sparks") { Size = new(60, 60) }.With(sparks));
        return root;
    }
}
