/*
 * Builds the node tree of the welcome popup and hands its parts to the form component. Create lays
 * a card over a dimmer, then attaches a PersonRankWelcomeMenu whose fields point at the components
 * the form works through later. The cup and the describing text given here are starting values,
 * which OnInit replaces to suit the player's tier and points.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Leagues.Weekly;

public sealed partial class PersonRankWelcomeMenu
{
    public const string TitleTerm = "PersonRank.Weekly League";
    public const string LockedTerm = "PersonRank.Unlock Level";

    /// <summary>
    /// The card over a dimmer: the tier's cup, the words on the points still missing, the week's clock, the play
    /// button (or its grey stand-in) and the rules button in the corner.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(PersonRankWelcomeMenu)).Fill();
        var dim = Kit.Dim();
        form.Add(dim);
        var cup = Kit.Picture("LeaderBoard3[RankCup1]", new(300), "CupImage");
        var describe = Kit.Text("Block.New.Tournament.Tip2", Styles.Body, new(760, 160), "DescribeText");
        // Lets a longer translation shrink into the 760 by 160 box.
        describe.GetComponent<Label>()!.ShrinkToFit = true;
        var clock = ClockBar.Create();
        var buttons = new Node("Buttons") { Size = new(560, 184) };
        var play = Kit.Button<DelayButton>("Common.Play", Tone.Green, new(520, 184), "PlayButton");
        var grey = Kit.Button<DelayButton>(LockedTerm, Tone.Grey, new(520, 184), "GreyButton", textSize: 56);
        // Both buttons lie on the same spot, so one starts hidden; OnInit then shows exactly one
        // of them.
        grey.SetActive(false);
        buttons.Add(play).Add(grey);
        var card = Kit.Popup<DelayButton>(TitleTerm, new(900, 1180), cup, describe, clock, buttons);
        var info = Kit.IconButton<DelayButton>("MapTask[Info]", Tone.Blue, "InfoButton", 110);
        info.Anchor = new(0, 1);
        info.Position = new(100, -200);
        card.Add(info);
        form.Add(card);
        // cachedTransform is the card and not the root, so the opening bounce scales the card
        // while the dimmer only fades. The close button comes with Kit.Popup and is found by its
        // node name; without that node, building the form would throw here.
        return form.With(new PersonRankWelcomeMenu
        {
            cachedTransform = card,
            bgImage = dim.GetComponent<Box>(),
            closeButton = card.Find("Close_Btn")!.GetComponent<DelayButton>(),
            playButton = play.GetComponent<DelayButton>(),
            greyButton = grey.GetComponent<DelayButton>(),
            infoButton = info.GetComponent<DelayButton>(),
            clock = clock.GetComponent<ClockBar>(),
            buttonText = grey.GetComponentInChildren<LocalizedText>(),
            describeText = describe.GetComponent<LocalizedText>(),
            cupImage = cup.GetComponent<Picture>(),
            curBg = card.GetComponent<Picture>(),
        });
    }
}
