/*
 * Activates the group's node before the base show step runs, and leaves hiding and layout to
 * UIGroup.
 */
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Map.Groups;

/// <summary>The "BgUI" group: the map's background layer.</summary>
public sealed class MapBgUIManager : UIGroup
{
    public override string GroupName => "BgUI";
    public override UIGroupType GroupType => UIGroupType.Static;

    public override void OnShow()
    {
        Node.SetActive(true);
        base.OnShow();
    }
}
