namespace Quillmere.Game.UI.Widgets;

/// <summary>A plain holder of the parts of one list item, for the screen that fills it; it does nothing itself.</summary>
public sealed class UICommonController : Component
{
    public Node[] Images = [];
    public Label[] Texts = [];
    public Button[] Btns = [];
    public Toggle? Toggle;
    public Label[] RichTexts = [];
    public Data.Localization.LocalizedText[] LocalizedTexts = [];
}
