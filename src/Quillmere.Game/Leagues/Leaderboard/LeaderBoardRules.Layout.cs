using System.Collections.Immutable;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Leagues.Leaderboard;

public sealed partial class LeaderBoardRules
{
    public const string TitleTerm = "LeagueRush.How to Play";

    public static readonly ImmutableArray<(string Picture, string Term)> Pages =
    [
        ("Icons[Trophy]", "LeagueRush.Win games to climb past other players in your tier."),
        ("LeaderBoard[2]", "LeagueRush.Reach the top 100 to move up a tier and collect its rewards."),
        ("LeaderBoard[6]", "LeagueRush.Climb all six tiers before the seven days run out!"),
    ];

    /// <summary>
    /// The card over its own veil (the pages carry the motion, so the card stands still): three rule pages, each a
    /// picture beside its sentence, and the hint that a tap closes it.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(LeaderBoardRules)).Fill();
        form.Add(Kit.Dim());
        var guides = new List<Node>();
        var content = new List<Node>();
        for (var i = 0; i < Pages.Length; i++)
        {
            var (picture, term) = Pages[i];
            var page = Kit.Well(new(800, 230), $"Guide{i + 1}");
            var icon = Kit.Picture(picture, new(170), "Icon");
            icon.Anchor = new(0, 0.5f);
            icon.Position = new(110, 0);
            var text = Kit.Text(term, Styles.Body, new(540, 200), "Text");
            text.Position = new(110, 0);
            page.Add(icon).Add(text);
            guides.Add(page);
            content.Add(page);
        }
        content.Add(Kit.Text("LeagueRush.Tap anywhere to close", Styles.Body with { Size = 36 }, new(760, 60), "TapHint"));
        var card = Kit.Popup(TitleTerm, new(920, 1220), [.. content]);
        card.Find("Close_Btn")!.Destroy();
        form.Add(card);
        return form.With(new LeaderBoardRules { guides = guides });
    }
}
