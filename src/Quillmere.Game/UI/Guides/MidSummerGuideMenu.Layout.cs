using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Guides;

public sealed partial class MidSummerGuideMenu
{
    /// <summary>
    /// The tip stands beside the guide's character; mirroring the character's stand moves her to the other side
    /// of the tip's box, facing the other way.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(MidSummerGuideMenu)).Fill();
        var tip = GuideParts.TipBox(true, out var tipBox);
        var stand = new Node("AvatarStand").Fill();
        var avatar = Kit.Picture("Widgets[GuideCat]", new(230, 230), "Avatar");
        avatar.Anchor = new(0, 1);
        avatar.Position = new(-30, 70);
        stand.Add(avatar);
        tip.Find("Box")!.Add(stand);
        var arrow = GuideParts.Arrow();
        form.Add(GuideParts.Mask(out var mask)).Add(tip).Add(arrow);
        return form.With(new MidSummerGuideMenu
        {
            UIType = UIFormType.GuideUI,
            IsGuide = true,
            guideImage = mask,
            tipBox = tipBox,
            guideArrow = arrow,
            avatarImage = avatar,
            buttonText = tip.Find("Box/Ok_Btn/Label")!.GetComponent<LocalizedText>(),
            flipArray = [stand],
        });
    }
}
