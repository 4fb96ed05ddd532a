using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Pickers;

public sealed partial class HeadPortraitPanel
{
    const float Cell = 250, Gap = 34;

    /// <summary>
    /// A card with the portraits three by three. The container holds one cell, which the picker copies: the plain
    /// picture while it is off, the chosen one with a lit ring and a tick while it is on.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(HeadPortraitPanel)).Fill();
        form.Add(Kit.Dim());

        var parent = new Node("HeadPortrait_Parent") { Size = new(3 * Cell + 2 * Gap, 3 * Cell + 2 * Gap) }
            .With(new Grid { CellSize = new(Cell), Spacing = new(Gap), Columns = 3 });
        parent.AddComponent(new ToggleGroup { AllowSwitchOff = true });
        parent.Add(PortraitCell(parent.GetComponent<ToggleGroup>()!));

        var card = Kit.Popup<DelayButton>("Settings.Choose Your Avatar", new(940, 1080), parent);
        form.Add(card);
        return form.With(new HeadPortraitPanel
        {
            cachedTransform = card,
            Close_Btn = card.Find("Close_Btn")!.GetComponent<DelayButton>(),
            HeadPortrait_Parent = parent,
        });
    }

    static Node PortraitCell(ToggleGroup group)
    {
        var cell = new Node("HeadPortrait") { Size = new(Cell) }
            .With(new Box { Color = SKColors.Transparent, HitTarget = true });
        var well = Kit.Well(new(Cell), "Well");
        well.GetComponent<Picture>()!.HitTarget = false;
        var plain = Portrait("Default_Image", Cell - 50);
        var chosen = new Node("Chosen") { Size = new(Cell) };
        var lit = Kit.Frame("Lit", "Widgets[ListRowLit]", new(Cell));
        lit.GetComponent<Picture>()!.HitTarget = false;
        var chosenImage = Portrait("Choose_Image", Cell - 30);
        var tick = Kit.Picture("LevelCards[Tick]", new(76, 80), "Tick");
        tick.Position = new(Cell / 2 - 40, -Cell / 2 + 40);
        chosen.Add(lit).Add(chosenImage).Add(tick);
        cell.Add(well).Add(plain).Add(chosen);

        var toggle = new Toggle { OnMark = chosen, OffMark = plain, Group = group, ClickSound = null };
        cell.AddComponent(toggle);
        return cell.With(new UICommonController { Images = [plain, chosenImage], Toggle = toggle });
    }

    /// <summary>An empty picture that the picker fills with a portrait once it has loaded.</summary>
    static Node Portrait(string name, float size)
        => new Node(name) { Size = new(size) }.With(new Picture { PreserveAspect = true });
}
