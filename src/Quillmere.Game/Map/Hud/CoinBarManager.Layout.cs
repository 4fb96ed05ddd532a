using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Map.Hud;

public partial class CoinBarManager
{
    /// <summary>The coin pill: the coin overlapping its left end, the count, and the add button at its right end.</summary>
    public static Node Create()
    {
        var bar = Kit.Counter("Coin", "0", nameof(CoinBarManager), 250);
        var add = new Node("AddButton") { Size = new(100, 100), Anchor = new(1, 0.5f), Position = new(-34, 2) }
            .With(new Box { Color = SKColors.Transparent, HitTarget = true });
        add.Add(Kit.Picture("MapHud[Plus]", new(64, 68), "Plus"));
        bar.Add(add);
        bar.Find("Value")!.Fill(left: 70, right: 70, bottom: 6);
        return bar.With(new CoinBarManager
        {
            addButton = add.AddComponent(new UI.Widgets.DelayButton { SoundType = Framework.Sound.SoundType.SFX_Click }),
            coinImage = bar.Find("Coin"),
            coinText = bar.Find("Value")!.GetComponent<Label>(),
            punchEffect = HudLook.Sparkles(bar),
        });
    }
}
