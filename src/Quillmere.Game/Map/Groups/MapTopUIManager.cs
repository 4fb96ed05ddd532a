using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Map.Groups;

/// <summary>The map's "TopUI" group: it drops in past its resting place and settles, and slides up to hide.</summary>
public sealed class MapTopUIManager : UIGroup
{
    public override string GroupName => "TopUI";
    public override UIGroupType GroupType => UIGroupType.Static;

    public override void OnShow()
    {
        Node.KillTweens();
        Tweens.Sequence(Node)
            .Append(Node.MoveTo(new Vector2(0, -1010), 0.2f))
            .Append(Node.MoveTo(new Vector2(0, -960), 0.2f));
        base.OnShow();
    }

    public override void OnHide(bool skipAnim)
    {
        Node.KillTweens();
        if (skipAnim) Node.Position = new Vector2(0, -460);
        else Node.MoveTo(new Vector2(0, -460), 0.1f);
        base.OnHide(skipAnim);
    }
}
