/*
 * Builds the node tree of the unlock button and hands its parts to the component. The icon and the
 * cost of 0 set here only hold the place until Init fills in the real item. Init also switches the
 * glow on or off, and Pulse, which sits on the button's node, animates the glow by that state.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Operation;

public sealed partial class UnlockDecorationItemBtn
{
    const float Plate = 150;

    /// <summary>A cream round plate with the object's icon, its cost in stars below, and a glow when affordable.
    /// </summary>
    public static Node Create()
    {
        var node = new Node("UnlockDecorationItemBtn") { Size = new(Plate) };
        var glow = Kit.Picture("BlockPuzzle[SoftGlow]", new(Plate * 1.6f), "AvailableEffect");
        node.Add(glow);
        var plate = Kit.Picture("Home[UnlockPlate]", new(Plate), "Plate");
        plate.GetComponent<Picture>()!.HitTarget = true;
        node.Add(plate);
        var icon = Kit.Picture("Decoration[Area1_1]", new(Plate * 0.68f), "Icon");
        icon.Position = new(0, 6);
        node.Add(icon);
        var cost = Kit.Counter("Star", "0", "Cost", 150);
        cost.Scale = new(0.8f);
        cost.Position = new(0, -Plate / 2 - 10);
        cost.GetComponent<Picture>()!.HitTarget = false;
        node.Add(cost);
        var button = node.AddComponent(new DelayButton { BtnAnimType = BtnAnimType.Big, SoundType = Framework.Sound.SoundType.SFX_Click });
        node.AddComponent(new Pulse(glow));
        return node.With(new UnlockDecorationItemBtn
        {
            unlockIconImage = icon.GetComponent<Picture>(),
            unlockCostText = cost.Find("Value")!.GetComponent<Label>(),
            availableEffect = glow,
            delayButton = button,
        });
    }

    /// <summary>The glow breathes while it is shown.</summary>
    sealed class Pulse(Node glow) : Component
    {
        readonly Picture? picture = glow.GetComponent<Picture>();
        float time;

        protected override void OnFrame()
        {
            // The time stops with the glow, so the wave resumes where it left off when the glow is
            // shown again.
            if (!glow.ActiveSelf) return;
            time += Runtime.Time.Delta;
            // The sine is mapped to 0 to 1, which keeps the scale between 0.92 and 1.04 and the
            // alpha between 140 and 230, inside a byte.
            var wave = 0.5f + 0.5f * MathF.Sin(time * 3);
            glow.Scale = new(0.92f + 0.12f * wave);
            if (picture is not null) picture.Color = SKColors.White.WithAlpha((byte)(140 + 90 * wave));
        }
    }
}
