using System.Collections.Immutable;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Leagues.Weekly;

public sealed partial class PersonRankRules
{
    public const string TitleTerm = "PersonRank.League Rules";
    public const string CloseTipTerm = "PersonRank.Tap anywhere to close";

    /// <summary>Each page: its picture and its rule.</summary>
    static readonly ImmutableArray<(string Picture, string Term)> Pages =
    [
        ("Icons[Trophy]", "PersonRank.Rule1"),
        ("LeaderBoard[Rank1]", "PersonRank.Rule2"),
        ("LeaderBoard[Chest1]", "PersonRank.Rule3"),
        ("LeaderBoard[Medal3]", "PersonRank.Rule4"),
    ];

    /// <summary>
    /// The ribbon with the title over the rule pages, each a cream card with its picture beside its text, and a line
    /// that says how to leave, all over the dimmer. The form has no frame that pops in.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(PersonRankRules)).Fill();
        form.Add(Kit.Dim());
        var ribbon = Kit.Frame("Ribbon", "Kit[Ribbon]", new(760, 154));
        ribbon.Position = new(0, 800);
        ribbon.Add(Kit.Text(TitleTerm, Styles.Title, Vector2.Zero, "Title").Fill(left: 120, bottom: 22, right: 120));
        ribbon.Find("Title")!.GetComponent<Label>()!.ShrinkToFit = true;
        form.Add(ribbon);

        var pages = new Node[Pages.Length];
        for (var i = 0; i < Pages.Length; i++)
        {
            var page = Kit.Frame($"Guide{i + 1}", "Kit[Popup]", new(940, 330));
            page.Position = new(0, 540 - i * 360);
            var picture = Kit.Picture(Pages[i].Picture, new(210), "Picture");
            picture.Position = new(-320, 4);
            var text = Kit.Text(Pages[i].Term, Styles.Body with { Size = 40 }, new(600, 200), "Text");
            text.Position = new(130, 10);
            text.GetComponent<Label>()!.ShrinkToFit = true;
            page.Add(picture).Add(text);
            form.Add(page);
            pages[i] = page;
        }
        var tip = Kit.Text(CloseTipTerm, Styles.OnScene(44), new(900, 80), "CloseTip");
        tip.Position = new(0, -880);
        form.Add(tip);
        return form.With(new PersonRankRules { guides = pages });
    }
}
