using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Rewards.Shop;

public sealed partial class ShopMenuManager
{
    const float ListHeight = 1200;

    /// <summary>The card's height around its list: the ribbon, the coin pile and the frame.</summary>
    const float CardMargin = 560;

    /// <summary>
    /// The shop card: a coin pile in rays over a scrolling list of rows that ends with the more row. Idle rows wait
    /// in a hidden pool beside the card.
    /// </summary>
    public static Node Create()
    {
        var root = new Node(nameof(ShopMenuManager)).Fill();
        root.Add(Kit.Dim());

        var top = new Node("TopPanel") { Size = new(ShopTemplates.RowWidth, 250) };
        top.Add(Kit.Picture("BlockPuzzle[BurstRays]", new(520), "Rays"))
            .Add(Kit.Picture("BlockPuzzle[SoftGlow]", new(420), "Glow"));
        var pile = Kit.Picture("TotalItemAtlas[CoinMost]", new(330, 230), "Coins");
        pile.Position = new(0, -6);
        top.Add(pile);
        foreach (var (x, y, size) in new[] { (-230f, 60f, 70f), (240f, 20f, 56f), (170f, 100f, 40f) })
        {
            var sparkle = Kit.Picture("BlockPuzzle[Sparkle]", new(size), "Sparkle");
            sparkle.Position = new(x, y);
            top.Add(sparkle);
        }
        top.ClipChildren = true;
        top.SetActive(false);

        var rows = new Node("Rows") { Anchor = new(0.5f, 1), Pivot = new(0.5f, 1), Size = new(ShopTemplates.RowWidth, 0) };
        var fitter = rows.AddComponent(new SizeFit { Width = false });
        var column = rows.AddComponent(Stack.Column(24));
        var moreRow = new Node("MoreRow") { Size = new(ShopTemplates.RowWidth, 170) };
        var more = Kit.Button<DelayButton>("Shop.More Offers", Tone.Blue, new(480, 150), "More_Btn", 64);
        more.GetComponent<DelayButton>()!.SoundType = Framework.Sound.SoundType.SFX_Click;
        moreRow.Add(more);
        moreRow.SetActive(false);
        rows.Add(moreRow);
        var window = new Node("List") { Size = new(ShopTemplates.RowWidth + 20, ListHeight), ClipChildren = true };
        window.Add(rows);
        var scroll = window.AddComponent(new ScrollView { Content = rows });

        var card = Kit.Popup<DelayButton>("Shop.Shop", new(1000, ListHeight + CardMargin), top, window);
        card.AddComponent(new FitToRows(window, rows));
        var close = card.Find("Close_Btn")!.GetComponent<DelayButton>()!;
        close.SoundType = Framework.Sound.SoundType.SFX_UI_close;
        root.Add(card);
        var pool = new Node("Pool");
        pool.SetActive(false);
        root.Add(pool);

        return root.With(new ShopMenuManager
        {
            cachedTransform = card,
            topPanel = top,
            closeButton = close,
            moreButton = more.GetComponent<DelayButton>(),
            scrollRect = scroll,
            layoutGroup = column,
            contentSizeFitter = fitter,
            packageBarsRoot = rows,
            shopBarPoolRoot = pool,
        });
    }

    /// <summary>A short list gets a short card; a long one scrolls in a card of the full height.</summary>
    sealed class FitToRows(Node window, Node rows) : LayoutRule
    {
        public override void Apply()
        {
            var list = MathF.Min(rows.Size.Y, ListHeight);
            if (window.Size.Y == list) return;
            window.Size = window.Size with { Y = list };
            Node.Size = Node.Size with { Y = list + CardMargin };
        }
    }
}
