using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Map.Groups;

/// <summary>The "SliderUI" group: rises past its place and settles; hiding slides, whatever the flag.</summary>
public sealed class MapSliderUIManager : UIGroup
{
    public override string GroupName => "SliderUI";
    public override UIGroupType GroupType => UIGroupType.Static;

    public override void OnShow()
    {
        Node.KillTweens();
        Tweens.Sequence(Node)
            .Append(Node.MoveTo(new Vector2(0, 980), 0.2f))
            .Append(Node.MoveTo(new Vector2(0, 960), 0.2f));
        base.OnShow();
    }

    public override void OnHide(bool skipAnim)
    {
        Node.KillTweens();
        Node.MoveTo(new Vector2(0, 600), 0.2f);
        base.OnHide(skipAnim);
    }
}
