using Quillmere.Game.Data.Localization;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Leagues.Leaderboard;

public sealed partial class LeaderBoardPopupMenu
{
    /// <summary>
    /// The card over the veil: the six tier emblems climbing towards the top tier's, the text, the seven days'
    /// clock or the goodbye in its place, and the one green button.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(LeaderBoardPopupMenu)).Fill();
        var mask = LevelCards.Mask();
        form.Add(mask);

        var describe = Kit.Text(WelcomeDescribe, Styles.Body, new(780, 270), "DescriptionText");
        var clock = ClockBar.Create("ClockBar", 360);
        var seeYou = Kit.Text(SeeYouTerm, Styles.Heading, new(760, 96), "SeeYouText");
        seeYou.SetActive(false);
        var green = Kit.Button<DelayButton>("Common.Play", Tone.Green, new(560, 184), "GreenButton");
        var card = Kit.Popup<DelayButton>(WelcomeTitle, new(920, 1240), Climb(), describe, clock, seeYou, green);
        form.Add(card);
        return form.With(new LeaderBoardPopupMenu
        {
            cachedTransform = card,
            bgImage = mask.GetComponent<Picture>(),
            titleText = card.Find("Ribbon/Title")!.GetComponent<LocalizedText>(),
            descriptionText = describe.GetComponent<LocalizedText>(),
            greenButtonText = green.GetComponentInChildren<LocalizedText>(),
            closeButton = card.Find("Close_Btn")!.GetComponent<DelayButton>(),
            greenButton = green.GetComponent<DelayButton>(),
            clockBar = clock.GetComponent<ClockBar>(),
            seeYouText = seeYou,
        });
    }

    /// <summary>The lower tiers small on a rising arc, and the top tier's emblem large in a glow at its end.</summary>
    static Node Climb()
    {
        var row = new Node("Tiers") { Size = new(780, 300) };
        row.Add(Kit.Well(new(780, 220), "Well"));
        row.Find("Well")!.Position = new(0, -30);
        for (var tier = 0; tier < 5; tier++)
        {
            var emblem = Kit.Picture($"LeaderBoard[{tier + 1}]", new(96 + tier * 10), $"Tier{tier + 1}");
            emblem.Position = new(-320 + tier * 110, -70 + tier * 16);
            row.Add(emblem);
        }
        var glow = Kit.Picture("BlockPuzzle[SoftGlow]", new(300), "Glow");
        glow.Position = new(280, 10);
        var top = Kit.Picture("LeaderBoard[6]", new(200), "Tier6");
        top.Position = new(280, 10);
        row.Add(glow).Add(top);
        return row;
    }
}
