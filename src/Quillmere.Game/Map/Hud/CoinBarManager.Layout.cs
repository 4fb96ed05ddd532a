using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Map.Hud;

public partial class CoinBarManager
{
    public static Node Create()
    {
        var bar = new CoinBarManager();
        return Pill(bar).With(bar);
    }

    /// <summary>
    /// The coin pill: the coin overlapping its left end, the count, and the add button at its right end, wired into
    /// <paramref name="bar"/>, which the caller puts on the pill or on a node around it.
    /// </summary>
    protected static Node Pill(CoinBarManager bar)
    {
        var pill = Kit.Counter("Coin", "0", nameof(CoinBarManager), 250);
        var add = new Node("AddButton") { Size = new(100, 100), Anchor = new(1, 0.5f), Position = new(-34, 2) }
            .With(new Box { Color = SKColors.Transparent, HitTarget = true });
        add.Add(Kit.Picture("MapHud[Plus]", new(64, 68), "Plus"));
        pill.Add(add);
        pill.Find("Value")!.Fill(left: 70, right: 70, bottom: 6);
        bar.addButton = add.AddComponent(new UI.Widgets.DelayButton { SoundType = Framework.Sound.SoundType.SFX_Click });
        bar.coinImage = pill.Find("Coin");
        bar.coinText = pill.Find("Value")!.GetComponent<Label>();
        bar.punchEffect = HudLook.Sparkles(pill);
        return pill;
    }
}
