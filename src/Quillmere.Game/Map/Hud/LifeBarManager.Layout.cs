using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Hud;

public partial class LifeBarManager
{
    /// <summary>
    /// The life pill: the heart with the count on it, the time to the next life (or "full") in the pill, the add
    /// button at its right end, and the endless look over the heart during a spell of endless lives.
    /// </summary>
    public static Node Create()
    {
        var bar = Kit.Counter("Life", "", nameof(LifeBarManager), 250);
        var heart = bar.Find("Life")!;
        var count = new Node("Count").With(new Label("5", Styles.OnColor(Tone.Red, 44)) { Wrap = false, ShrinkToFit = true });
        count.Size = new(80, 60);
        count.Position = new(0, 2);
        heart.Add(count);
        var endless = Kit.Picture("LifeEndless", new(96), "EndlessIcon");
        endless.Anchor = new(0, 0.5f);
        endless.Position = new(14, 4);
        endless.SetActive(false);
        bar.Add(endless);
        // The spell's look: the heart glows and pulses while it lasts.
        var glow = Kit.Picture("BlockPuzzle[SoftGlow]", new(170), "EndlessSkeleton");
        glow.Anchor = new(0, 0.5f);
        glow.Position = new(-10, 4);
        glow.BlocksInput = false;
        glow.With(new HudPulse());
        glow.SetActive(false);
        bar.Add(glow);
        glow.SiblingIndex = 0;
        var add = Kit.Picture("MapHud[Plus]", new(64, 68), "AddButton");
        add.Anchor = new(1, 0.5f);
        add.Position = new(-4, 2);
        bar.Add(add);
        var value = bar.Find("Value")!;
        value.Fill(left: 86, right: 56, bottom: 6);
        var button = bar.AddComponent<DelayButton>();
        return bar.With(new LifeBarManager
        {
            LifeButton = button,
            addButton = add,
            coinImage = heart,
            coinText = count.GetComponent<Label>(),
            TimeText = value.GetComponent<Label>(),
            punchEffect = HudLook.Sparkles(bar),
            EndlessIcon = endless,
            EndlessSkeleton = glow,
        });
    }
}
