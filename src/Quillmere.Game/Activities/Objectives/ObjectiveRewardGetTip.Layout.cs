/*
 * Builds the reward tip's node and registers that builder as a template.
 * ObjectiveRewardGetTip.Show instantiates by the same TemplateName, so Register has to run before
 * the first tip is shown.
 */
using Quillmere.Engine.Assets;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets.Slots;

namespace Quillmere.Game.Activities.Objectives;

public sealed partial class ObjectiveRewardGetTip
{
    /// <summary>An ink pill with the reward's picture and its "+count" beside it.</summary>
    public static Node Create()
    {
        // The corner radius is half the height of 96, which rounds the ends fully.
        var node = new Node(TemplateName) { Size = new(250, 96) }.With(new Box { Color = Palette.Ink, CornerRadius = 48 });
        var icon = new Node("Icon") { Size = new(84), Anchor = new(0, 0.5f), Position = new(56, 0) }
            .With(new Picture { PreserveAspect = true });
        // The icon covers 14 to 98 across, so the left-aligned count starts at 100 and ends at
        // 240, inside the 250 width. Its text stays empty until Play sets it.
        var count = new Node("Num") { Anchor = new(0, 0.5f), Pivot = new(0, 0.5f), Size = new(140, 70), Position = new(100, 0) }
            .With(new Label("", Styles.Gold(50)) { Wrap = false, ShrinkToFit = true, Align = TextAlign.Left });
        node.Add(icon).Add(count);
        var slot = node.AddComponent(new NormalItemSlot { itemImage = icon.GetComponent<Picture>() });
        return node.With(new ObjectiveRewardGetTip { itemSlot = slot, countText = count.GetComponent<Label>() });
    }
}

/// <summary>The objectives' templates made by address.</summary>
public static class ObjectiveTemplates
{
    public static void Register(AssetCatalogue catalogue)
        => catalogue.RegisterTemplate(ObjectiveRewardGetTip.TemplateName, ObjectiveRewardGetTip.Create);
}
