using Quillmere.Game.Leagues.Weekly;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Leagues.Leaderboard;

public sealed partial class LeaderBoardMenuManager
{
    public const string TitleTerm = "LeagueRush.Title";

    /// <summary>Heights of the header over the table and of the strip under it.</summary>
    const float HeaderHeight = 560, FooterHeight = 280;

    /// <summary>
    /// The evening sky; at the top the tier's emblem over the title and the clock, beside the close button; the
    /// table on a cream panel; the player's floating row over it; and the continue button at the foot.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(LeaderBoardMenuManager)).Fill();
        form.Add(Kit.Picture("Backgrounds[Dusk]", name: "Background").Fill());
        var safe = new Node("SafeArea").Fill();
        safe.AddComponent<SafeArea>();
        form.Add(safe);

        var glow = Kit.Picture("BlockPuzzle[SoftGlow]", new(360), "IconGlow");
        glow.Anchor = new(0.5f, 1);
        glow.Position = new(0, -150);
        var icon = new Node("RankIcon") { Size = new(230) }.With(new Picture { PreserveAspect = true });
        icon.Anchor = new(0.5f, 1);
        icon.Position = new(0, -150);
        var ribbon = Kit.Frame("Ribbon", "Kit[Ribbon]", new(640, 154));
        ribbon.Anchor = new(0.5f, 1);
        ribbon.Position = new(0, -330);
        var title = LeaderBoardLook.Line(TitleTerm, Styles.Title, new(420, 110), "Title");
        title.Position = new(0, 12);
        ribbon.Add(title);
        var clock = ClockBar.Create("Clock", 360);
        clock.Anchor = new(0.5f, 1);
        clock.Position = new(0, -470);
        var close = Kit.Close<DelayButton>("CloseButton");
        close.Anchor = new(1, 1);
        close.Position = new(-90, -100);
        safe.Add(glow).Add(icon).Add(ribbon).Add(clock).Add(close);

        var panel = Kit.Frame("Panel", "Kit[Popup]", Vector2.Zero).Fill(left: 30, right: 30, top: HeaderHeight, bottom: FooterHeight);
        var window = new Node("ListWindow") { ClipChildren = true }.Fill(left: 40, right: 40, top: 40, bottom: 50);
        var areaNode = ScrollArea.Create(RowHeight);
        var area = areaNode.GetComponent<ScrollArea>()!;
        area.ContentPaddingTop = 10;
        area.ContentPaddingBottom = 10;
        window.Add(areaNode);
        panel.Add(window);
        safe.Add(panel);

        var mine = MyRow();
        safe.Add(mine.Node);

        var play = Kit.Button<DelayButton>("Common.Continue", Tone.Green, new(560, 184), "PlayButton");
        play.Anchor = new(0.5f, 0);
        play.Position = new(0, 130);
        safe.Add(play);

        return form.With(new LeaderBoardMenuManager
        {
            UIType = UIFormType.CenterUI,
            scrollArea = area,
            closeButton = close.GetComponent<DelayButton>(),
            playButton = play.GetComponent<DelayButton>(),
            myRankPanel = mine,
            clock = clock.GetComponent<ClockBar>(),
            rankIcon = icon.GetComponent<Picture>(),
        });
    }

    /// <summary>The player's own row, floating over the table; it shows only while the climb plays.</summary>
    static PersonRankPanelManager MyRow()
    {
        var node = PersonRankPanelManager.Create(own: true);
        node.Name = "MyRankPanel";
        return node.GetComponent<PersonRankPanelManager>()!;
    }
}
