using Quillmere.Engine.Assets;

namespace Quillmere.Game.Merge.Screens.Board;

/// <summary>The templates the merge board's widgets make by address.</summary>
public static class MergeBoardTemplates
{
    public static void Register(AssetCatalogue catalogue)
        => catalogue.RegisterTemplate(MergePromptItemSlot.TemplateName, MergePromptItemSlot.Create);
}
