/*
 * Builds the end card as a dimmed backdrop with a popup over it, and ties both to the component's
 * fields.
 */
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Ladder;

public sealed partial class ClimbBeanstalkEndMenu
{
    public static Node Create()
    {
        var form = new Node(nameof(ClimbBeanstalkEndMenu)).Fill();
        var dim = Kit.Dim();
        form.Add(dim);
        var card = Kit.Popup<DelayButton>("MidSummer.Title", new(900, 900),
            Kit.Picture("Ladder[MidSummerIcon]", new(300), "Icon"),
            Kit.Text("MidSummer.End", Styles.Body, new(760, 260), "DescribeText"));
        form.Add(card);
        // The close button is looked up by the name Close_Btn inside the popup; without a node of
        // that name, building the card throws.
        return form.With(new ClimbBeanstalkEndMenu
        {
            UIType = UIFormType.PopupUI,
            cachedTransform = card,
            bgImage = dim.GetComponent<Box>(),
            closeButton = card.Find("Close_Btn")!.GetComponent<DelayButton>(),
        });
    }
}
