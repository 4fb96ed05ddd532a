using Quillmere.Game.Framework;

namespace Quillmere.Game.UI.Describe;

/// <summary>The three boosts and the levels that bring them in.</summary>
public sealed partial class BoostDescriptionMenuManager : DescribePopup
{
    public BoostDescriptionMenuManager() : base([7, 7, 11]) { }

    public override bool CheckInitComplete() => true;

    public override void OnClose() => GameManager.UI.HideUIForm(this, null, null);
}
