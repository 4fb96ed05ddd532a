using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Map.Hud;

public partial class CoinBarManager
{
    /// <summary>The coin pill: the coin overlapping its left end and the count.</summary>
    public static Node Create()
    {
        var bar = Kit.Counter("Coin", "0", nameof(CoinBarManager), 250);
        return bar.With(new CoinBarManager
        {
            coinImage = bar.Find("Coin"),
            coinText = bar.Find("Value")!.GetComponent<Label>(),
            punchEffect = HudLook.Sparkles(bar),
        });
    }
}
