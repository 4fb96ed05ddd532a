using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Story;

public sealed partial class StoryPanel
{
    const float BoxWidth = 1000, BoxHeight = 440;

    /// <summary>
    /// The dialogue over the zoomed home: a skip button at the top (group 0), the paper box at the bottom (group 1)
    /// with its text (group 2), the speaker's plate and portrait sliding in over its top edge (group 3) and the
    /// arrow that asks for a tap (group 4). The whole box is the next button.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(StoryPanel)).Fill();

        var top = new Node("Top").Fill();
        var skip = Kit.Button<DelayButton>("Story.Skip", Tone.Blue, new(260, 120), "Skip_Btn", 56);
        skip.Position = new(1080 / 2f - 170, 1920 / 2f - 130);
        top.Add(skip);

        var bottom = new Node("Bottom").Fill();
        var shade = new Node("Shade") { Size = new(1080, 900), Position = new(0, -1920 / 2f + 450) }
            .With(new Picture { Address = "Story[Shade]" });
        // The groups inside are placed from just below the bottom edge of the design area.
        var dialog = new Node("Dialog") { Position = new(0, -1920 / 2f - 40) };
        var box = Kit.Frame("Next_Btn", "Story[DialogueBox]", new(BoxWidth, BoxHeight)).With(new DelayButton());
        box.Position = new(0, 340);

        var words = new Node("Words").Fill();
        var content = Kit.Text("", Styles.Body with { Size = 52, Vertical = VerticalAlign.Top },
            new(BoxWidth - 140, BoxHeight - 170), "Content_Text");
        content.Position = new(0, 5);
        var label = content.GetComponent<Label>()!;
        label.Wrap = true;
        content.With(new LocalizedText { m_Target = label });
        words.Add(content);

        var arrow = Kit.Picture("Story[NextArrow]", new(96), "Arrow");
        arrow.Position = new(BoxWidth / 2 - 90, -BoxHeight / 2 + 75);
        box.Add(words).Add(arrow);

        var speaker = new Node("Speaker") { Size = new(400, 110) };
        var portrait = Kit.Picture("Portraits[HeadPortrait_1]", new(260), "Avator_Image");
        portrait.Position = new(-20, 160);
        var plate = Kit.Frame("Plate", "Story[NamePlate]", new(400, 110));
        plate.Position = new(0, -30);
        plate.GetComponent<Picture>()!.HitTarget = false;
        var name = Kit.Text("", Styles.Caption with { Size = 52 }, new(340, 90), "Name_Text");
        name.Position = new(0, 4);
        name.GetComponent<Label>()!.ShrinkToFit = true;
        name.With(new LocalizedText { m_Target = name.GetComponent<Label>() });
        plate.Add(name);
        speaker.Add(portrait).Add(plate);

        dialog.Add(box).Add(speaker);
        bottom.Add(shade).Add(dialog);
        form.Add(bottom).Add(top);

        return form.With(new StoryPanel
        {
            Skip_Btn = skip.GetComponent<DelayButton>(),
            Next_Btn = box.GetComponent<DelayButton>(),
            Name_Text = name.GetComponent<LocalizedText>(),
            Content_Text = content.GetComponent<LocalizedText>(),
            Avator_Image = portrait.GetComponent<Picture>(),
            triangleMarkOnNextBtn = arrow,
            Anim_CanvasGroups = [top, bottom, words, speaker, arrow],
        });
    }
}
