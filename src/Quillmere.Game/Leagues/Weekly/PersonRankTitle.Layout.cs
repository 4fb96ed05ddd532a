/*
 * Builds the node tree of a tier ribbon, starting as bronze, and attaches a PersonRankTitle that
 * holds the picture and the localized text, so both can be changed later without searching the
 * tree.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Leagues.Weekly;

public sealed partial class PersonRankTitle
{
    /// <summary>The tier's ribbon with its name across the middle, for the top of a league screen.</summary>
    public static Node Create(string name = nameof(PersonRankTitle))
    {
        var node = new Node(name) { Size = new(680, 170) };
        var ribbon = Kit.Picture("LeaderBoard[Title1]", new(680, 170), "TitleImg");
        var text = Kit.Text("PersonRank.Bronze League", Styles.Title with { Size = 64 }, new(440, 90), "TitleText");
        text.Position = new(0, 10);
        // The ribbon's width is fixed, so a longer translated tier name shrinks to the 440 by 90
        // box.
        text.GetComponent<Label>()!.ShrinkToFit = true;
        node.Add(ribbon).Add(text);
        return node.With(new PersonRankTitle
        {
            titleImg = ribbon.GetComponent<Picture>(),
            titleText = text.GetComponent<LocalizedText>(),
        });
    }
}
