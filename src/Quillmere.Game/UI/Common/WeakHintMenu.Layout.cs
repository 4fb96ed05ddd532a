using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Common;

public sealed partial class WeakHintMenu
{
    public static Node Create()
    {
        var form = new Node(nameof(WeakHintMenu)).Fill();
        form.BlocksInput = false;
        var pill = Kit.Frame("Root", "Widgets[Toast]", new Vector2(880, 132));
        pill.GetComponent<Picture>()!.HitTarget = false;
        pill.Anchor = new Vector2(0.5f, 0);
        var text = Kit.Text("", Styles.Caption with { Size = 44 }, new Vector2(800, 100), "WeakHint_Text")
            .With(new LocalizedText());
        pill.Add(text);
        form.Add(pill);
        pill.SetActive(false);
        return form.With(new WeakHintMenu
        {
            UIType = UIFormType.GeneralUI,
            root = pill,
            weakHintText = text.GetComponent<Label>(),
        });
    }
}
