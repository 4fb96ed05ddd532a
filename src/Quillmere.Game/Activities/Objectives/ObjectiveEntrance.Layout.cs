using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Objectives;

public sealed partial class ObjectiveEntrance
{
    public const string CaptionTerm = "Objective.Tasks";

    /// <summary>A round green button with the task board on it, its caption under it and the sign at its top right.</summary>
    public static Node Create(string name = "ObjectiveEntrance")
    {
        var node = new Node(name) { Size = new(190, 220) };
        // The entrance keeps listening while its look is hidden below the unlock level.
        var root = new Node("Root") { Size = new(190, 220) };
        node.Add(root);
        var face = Kit.Frame("Button", "Kit[IconButton@green]", new(150, 155));
        face.Position = new(0, 20);
        var button = face.AddComponent(new DelayButton { SoundType = SoundType.SFX_Click, BtnAnimType = BtnAnimType.Small });
        var icon = Kit.Picture("Objective[Board]", new(104), "Icon");
        icon.Position = new(0, 10);
        face.Add(icon);
        root.Add(face);

        root.Add(Kit.ButtonCaption(CaptionTerm, 180, -68));

        var sign = Kit.Picture("Widgets[WarningSign]", new(64), "WarningIcon");
        sign.Position = new(60, 84);
        sign.SetActive(false);
        root.Add(sign);

        return node.With(new ObjectiveEntrance { m_Button = button, m_WarningIcon = sign, m_Root = root });
    }
}
