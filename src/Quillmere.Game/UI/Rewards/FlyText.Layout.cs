using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Rewards;

public sealed partial class FlyText
{
    public static Node Create()
    {
        var form = new Node(nameof(FlyText)).Fill();
        form.BlocksInput = false;
        var group = new Node("Group").Fill();
        var fly = new Node("FlyNode") { Size = new(1000, 200) };
        var bg = Kit.Frame("Bg", "Widgets[Toast]", new(900, 140));
        bg.GetComponent<Picture>()!.HitTarget = false;
        // The text's box is its line with room around it; the backdrop takes that box's size.
        var line = Kit.Text("", Styles.OnScene(56), new(880, 130), "Text").With(new LocalizedText());
        line.AddComponent(new FitToText(new(80, 40)));
        fly.Add(bg).Add(line);
        group.Add(fly);
        form.Add(group);
        return form.With(new FlyText
        {
            UIType = UIFormType.GeneralUI,
            text = line.GetComponent<Label>(),
            bg = bg,
            flyNode = fly,
            group = group,
        });
    }

    /// <summary>Sizes the text's box to its one line, with room around it.</summary>
    sealed class FitToText(Vector2 room) : LayoutRule
    {
        Label? _label;

        public override void Apply()
        {
            _label ??= GetComponent<Label>();
            if (_label?.PreferredSize is not { } size) return;
            Node.Size = new(Math.Min(size.X, 960) + room.X, size.Y + room.Y);
        }
    }
}
