namespace Quillmere.Game.UI.Forms;

/// <summary>The static group of the panels that stay above the popups: splash, mask and toast.</summary>
public sealed class GeneralUIManager : UIGroup
{
    public override string GroupName => "GeneralUI";
    public override UIGroupType GroupType => UIGroupType.Static;
}
