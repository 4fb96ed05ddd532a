using Quillmere.Game.Framework;

namespace Quillmere.Game.Map.Groups;

/// <summary>The "RightUI" group: the entrance column at the right edge, which may give up a form past five.</summary>
public sealed class MapRightUIManager : MapColumnUIManager
{
    readonly string[] canHideEntranceNames = ["NewPlayerPackageEntrance"];

    public override string GroupName => "RightUI";
    protected override float Side => 1;

    protected override bool HideSurplus()
    {
        if (UIFormCount <= 5) return false;
        foreach (var name in canHideEntranceNames)
        {
            if (GetUIForm(name) is not { } form) continue;
            GameManager.UI.HideUIForm(form, null, null);
            return true;
        }
        return false;
    }
}
