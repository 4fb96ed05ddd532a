using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Ladder;

public sealed partial class ClimbBeanstalkWelcomeMenu
{
    public static Node Create()
    {
        var form = new Node(nameof(ClimbBeanstalkWelcomeMenu)).Fill();
        var dim = Kit.Dim();
        form.Add(dim);
        var describe = Kit.Text("MidSummer.Welcome", Styles.Body, new(760, 200), "DescribeText");
        var clock = ClockBar.Create();
        var grey = Kit.Button<DelayButton>("MidSummer.Unlock", Tone.Grey, new(560, 170), "GreyButton", textSize: 60);
        var card = Kit.Popup<DelayButton>("MidSummer.Title", new(900, 1120),
            Kit.Picture("Ladder[MidSummerIcon]", new(300), "Icon"), describe, clock, grey);
        form.Add(card);
        return form.With(new ClimbBeanstalkWelcomeMenu
        {
            UIType = UIFormType.PopupUI,
            cachedTransform = card,
            bgImage = dim.GetComponent<Box>(),
            closeButton = card.Find("Close_Btn")!.GetComponent<DelayButton>(),
            greyButton = grey.GetComponent<DelayButton>(),
            buttonText = grey.GetComponentInChildren<LocalizedText>(),
            describeText = describe.GetComponent<LocalizedText>(),
            clockBar = clock.GetComponent<ClockBar>(),
        });
    }
}
