/*
 * Builds one table row's node tree and hands its label, name and pictures to the component, which
 * leaves them blank until InitPanel fills them from a row's data.
 */
using Quillmere.Game.Leagues.Weekly;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Leagues.Leaderboard;

public sealed partial class LeaderBoardRankPanelManager
{
    public const float Width = 940, Height = 161;

    /// <summary>A row on its card: the place on the left, the avatar in its frame, then the name.</summary>
    public static Node Create(string name = nameof(LeaderBoardRankPanelManager))
    {
        var node = new Node(name) { Size = new(Width, Height) };
        // Inset by 6 above and below, the background is 149 high in a row of 161, so rows stacked
        // without spacing still show a gap of 12.
        var bg = new Node("Bg").With(new Picture { Mode = PictureMode.Sliced }).Fill(top: 6, bottom: 6);
        var rank = Kit.PlainText("", Styles.Heading, new(140, 90), "RankText");
        rank.Position = new(-370, 0);
        rank.GetComponent<Label>()!.ShrinkToFit = true;
        var frame = Kit.Picture("Widgets[Portrait]", new(124), "HeadFrame");
        frame.Position = new(-220, 0);
        var head = new Node("Head") { Size = new(94) }.With(new Picture { PreserveAspect = true });
        frame.Add(head);
        var nameText = NamePanelManager.Create(new(520, 80), Styles.Heading);
        // Centred at 140 and 520 wide, the name spans -120 to 400, clear of the frame's right edge
        // at -158.
        nameText.Position = new(140, 0);
        node.Add(bg).Add(rank).Add(frame).Add(nameText);
        return node.With(new LeaderBoardRankPanelManager
        {
            rankText = rank.GetComponent<Label>(),
            nameText = nameText.GetComponent<NamePanelManager>(),
            head = head.GetComponent<Picture>(),
            bg = bg.GetComponent<Picture>(),
        });
    }
}
