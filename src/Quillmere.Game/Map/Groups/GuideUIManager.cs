using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Map.Groups;

/// <summary>The "GuideUI" group: tutorial overlays, newest on top.</summary>
public sealed class GuideUIManager : UIGroup
{
    public override string GroupName => "GuideUI";
    public override UIGroupType GroupType => UIGroupType.Dynamic;
}
