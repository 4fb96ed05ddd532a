namespace Quillmere.Game.UI.Forms;

/// <summary>The framework's static top group, used where the map's own top group is not in the scene.</summary>
public sealed class TopUIManager : UIGroup
{
    public override string GroupName => "TopUI";
    public override UIGroupType GroupType => UIGroupType.Static;
}
