using System.Collections.Immutable;
using Quillmere.Engine.Assets;

namespace Quillmere.Game.Merge.Board;

/// <summary>
/// The templates of the merge board's items and effects. An item's template is named after its picture in the
/// atlas "MergePropAtlas", as the item table's asset names give it, and carries the view of its kind.
/// </summary>
public static class MergeTemplates
{
    public const string Atlas = "MergePropAtlas";

    /// <summary>An item's resting size on the board, a little inside its 180 px cell.</summary>
    public static readonly Vector2 ItemSize = new(160);

    /// <summary>The chain's pictures, from the swim fin to the final prize.</summary>
    public const int ChainLength = 11;

    /// <summary>What each coin and star rank is worth, lowest rank first.</summary>
    public static readonly ImmutableArray<int> CoinValues = [5, 15, 40, 100];
    public static readonly ImmutableArray<int> StarValues = [1, 2, 4, 10];

    /// <summary>The chests, plainest first.</summary>
    public const int ChestCount = 3;

    public static void Register(AssetCatalogue catalogue)
    {
        Family(catalogue, 1, ChainLength, _ => new DefaultProp(), static (view, sprite) => view.m_Sprite = sprite);
        Family(catalogue, 2, CoinValues.Length, rank => new CoinProp { m_CoinNum = CoinValues[rank - 1] },
            static (view, sprite) => view.m_Sprite = sprite);
        Family(catalogue, 3, ChestCount, _ => new ChestProp(), static (view, sprite) => view.m_Sprite = sprite);
        Family(catalogue, 4, StarValues.Length, rank => new StarProp { m_StarNum = StarValues[rank - 1] },
            static (view, sprite) => view.m_Sprite = sprite);
        catalogue.RegisterTemplate(BubbleTemplate.Template, BubbleTemplate.Create);
        catalogue.RegisterTemplate(MergeRewardGetTip.Template, MergeRewardGetTip.Create);
        catalogue.RegisterTemplate(PropGenerateEffect.Template, PropGenerateEffect.Create);
        catalogue.RegisterTemplate(PropMergeEffect.Template, PropMergeEffect.Create);
        catalogue.RegisterTemplate(PropCanMergeEffect.Template, PropCanMergeEffect.Create);
        catalogue.RegisterTemplate(ShinningFlyEffect.Template, ShinningFlyEffect.Create);
        catalogue.RegisterTemplate(TileNewStarEffect.Template, TileNewStarEffect.Create);
    }

    /// <summary>One template for each rank of a kind, "Prop_kind_rank" from rank 1, each view made for its rank.</summary>
    static void Family<T>(AssetCatalogue catalogue, int kind, int ranks, Func<int, T> view, Action<T, Picture> sprite)
        where T : Prop
    {
        for (var rank = 1; rank <= ranks; rank++)
        {
            var name = $"Prop_{kind}_{rank}";
            var own = rank;
            catalogue.RegisterTemplate(name, () => CreateItem(name, view(own), (prop, picture) => sprite((T)prop, picture)));
        }
    }

    /// <summary>
    /// An item: its view on a node the pointer passes through to the square beneath, and the picture on a body of
    /// its own that the merge pop and the hint move.
    /// </summary>
    public static Node CreateItem(string name, Prop view, Action<Prop, Picture> sprite)
    {
        var root = new Node(name) { Size = ItemSize, BlocksInput = false };
        var body = new Node("Body") { Size = ItemSize, BlocksInput = false };
        var picture = new Picture { Address = $"{Atlas}[{name}]", PreserveAspect = true, HitTarget = false };
        body.Add(new Node("Sprite") { Size = ItemSize, BlocksInput = false }.With(picture));
        root.Add(body);
        view.m_Body = body;
        sprite(view, picture);
        root.With(view);
        return root;
    }
}
