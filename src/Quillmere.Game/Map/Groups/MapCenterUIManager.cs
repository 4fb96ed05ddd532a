using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Map.Groups;

/// <summary>The "CenterUI" group: full screens, newest on top.</summary>
public sealed class MapCenterUIManager : UIGroup
{
    public override string GroupName => "CenterUI";
    public override UIGroupType GroupType => UIGroupType.Dynamic;
}
