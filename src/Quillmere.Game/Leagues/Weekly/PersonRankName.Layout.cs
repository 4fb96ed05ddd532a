using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Leagues.Weekly;

public sealed partial class PersonRankName
{
    /// <summary>The longest name the field takes, as in the settings' name box.</summary>
    public const int NameLimit = Map.Menus.MapSettingMenuPanel.NameLimit;

    /// <summary>
    /// A card over the veil: the league's cup, a line on what the name is for, the name box and OK. There is no
    /// cross: the league asks once, and OK is the way on.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(PersonRankName)).Fill();
        var dim = Kit.Dim();

        var cup = Kit.Picture("LeaderBoard1[Cup1]", new(200), "Cup");
        var message = Kit.Text("PersonRank.Choose the name the other players of your league will see.", Styles.Body,
            new(700, 130), "Message");
        var field = Kit.Frame("PlayerName_Input", "Kit[Well]", new(640, 130));
        var input = field.AddComponent(new TextField
        {
            Style = Styles.Heading with { Size = 56 },
            CaretColor = Palette.Cocoa,
            Padding = 40,
            CharacterLimit = NameLimit,
        });
        var ok = Kit.Button<DelayButton>("Common.OK", Tone.Green, new(420, 170), "okButton", textSize: 72);
        var okButton = ok.GetComponent<DelayButton>()!;
        okButton.SoundType = SoundType.SFX_Click;

        var card = Kit.Popup("PersonRank.Your Name", new(860, 980), cup, message, field, ok);
        card.Find("Close_Btn")!.Destroy();
        form.Add(dim).Add(card);
        return form.With(new PersonRankName
        {
            cachedTransform = card,
            okButton = okButton,
            PlayerName_Input = input,
        });
    }
}
