using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Map.Groups;

/// <summary>The "BottomUI" group: the bar along the bottom edge.</summary>
public sealed class MapBottomUIManager : UIGroup
{
    public override string GroupName => "BottomUI";
    public override UIGroupType GroupType => UIGroupType.Static;
}
