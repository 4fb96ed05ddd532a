using Quillmere.Engine.Assets;

namespace Quillmere.Game.UI.Widgets.Slots;

/// <summary>The slot templates that widgets make by address.</summary>
public static class ItemSlotTemplates
{
    public static void Register(AssetCatalogue catalogue)
        => catalogue.RegisterTemplate("PromptItemSlot", PromptItemSlot.Create);
}
