using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Merge.Screens.Board;

public sealed partial class BubbleOperationBox
{
    /// <summary>
    /// The bubble box, hidden: a cream bubble over the item with its pointer, and on it the pin that pops the
    /// bubble, the advert button and the coin button with its price. The bubble itself is the box's collider, so a
    /// touch on it keeps the box up.
    /// </summary>
    public static Node Create()
    {
        var node = new Node("BubbleOperationBoxRoot") { Size = Vector2.Zero };
        var body = new Node("Body") { Size = Vector2.Zero };
        var box = new Node(MergeMainMenu.BubbleOperationBoxName) { Size = WideSize, Position = new(0, 199) }
            .With(new Picture { Address = "Widgets[PromptBubble]", Mode = PictureMode.Sliced, HitTarget = true });
        var pointer = new Node("Pointer") { Size = new(60, 48), Pivot = new(0.5f, 1), Position = new(0, 75) }
            .With(new Picture { Address = "Widgets[TriangleDown]" });
        var root = new Node("Root") { Size = Vector2.Zero };
        var pop = Choice("PunctureButton", "MergeBoard[Pin]", Tone.Blue, WidePop);
        var ads = Choice("AdsBuyButton", "MergePropAtlas[Prop_Ad]", Tone.Green, new(0, 199));
        var coins = Choice("CoinBuyButton", "Coin", Tone.Yellow, WideCoin);
        var price = Kit.PlainText("0", Styles.OnColor(Tone.Yellow, 40), new(130, 50), "CoinCost");
        price.GetComponent<Label>()!.ShrinkToFit = true;
        price.Position = new(0, -44);
        coins.Add(price);
        root.Add(pop).Add(ads).Add(coins);
        body.Add(box).Add(pointer).Add(root);
        node.Add(body);
        node.SetActive(false);
        return node.With(new BubbleOperationBox
        {
            m_Body = body,
            m_Box = box,
            m_Root = root,
            m_PunctureButton = pop.GetComponent<DelayButton>(),
            m_AdsBuyButton = ads.GetComponent<DelayButton>(),
            m_CoinBuyButton = coins.GetComponent<DelayButton>(),
            m_CoinCostText = price.GetComponent<Label>(),
        });
    }

    static Node Choice(string name, string icon, Tone tone, Vector2 at)
    {
        var button = Kit.IconButton<DelayButton>(icon, tone, name, 150);
        button.Position = at;
        return button;
    }
}
