/*
 * Builds the toast as a hidden pill with an empty label, which SetHintText fills and OnShow fades
 * in.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Merge.Screens.Popups;

public sealed partial class MergeWeakHintMenu
{
    public static Node Create()
    {
        var form = new Node(nameof(MergeWeakHintMenu)).Fill();
        // The form fills its parent, so it must let presses through, as must the pill below.
        form.BlocksInput = false;
        var pill = Kit.Frame("Root", "Widgets[Toast]", new Vector2(880, 132));
        pill.GetComponent<Picture>()!.HitTarget = false;
        // SetHintText looks up LocalizedText on the label's own node, so both must stay together.
        var text = Kit.Text("", Styles.Caption with { Size = 44 }, new Vector2(800, 100), "WeakHint_Text")
            .With(new LocalizedText());
        text.GetComponent<Label>()!.ShrinkToFit = true;
        pill.Add(text);
        form.Add(pill);
        pill.SetActive(false);
        return form.With(new MergeWeakHintMenu
        {
            // Above the board and its popups, but taking no presses: the board stays playable under the toast.
            UIType = UIFormType.GeneralUI,
            root = pill,
            canvasGroup = pill,
            weakHintText = text.GetComponent<Label>(),
        });
    }
}
