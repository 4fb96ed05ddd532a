using System.Collections.Immutable;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Player;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Leagues.Leaderboard;

public sealed partial class LeaderBoardMainMenu
{
    public const string TitleTerm = "LeagueRush.Title";

    /// <summary>Each tier's name, lowest first.</summary>
    public static readonly ImmutableArray<string> TierTerms =
    [
        "LeagueRush.Novice", "LeagueRush.Initiate", "LeagueRush.Apprentice", "LeagueRush.Expert", "LeagueRush.Master",
        "LeagueRush.Grand Master",
    ];

    /// <summary>Height of the lowest tier's panel, and the rise from one tier to the next.</summary>
    const float LowestY = -720, TierStep = 230;

    /// <summary>Where the track runs, left of the panels.</summary>
    const float TrackX = -400;

    /// <summary>
    /// The evening sky; the title, the clock and the promotion share at the top between the help and close
    /// buttons; and the tower: the six tier panels up the right, the track with its locks up the left and the
    /// player's portrait riding it.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(LeaderBoardMainMenu)).Fill();
        form.Add(Kit.Picture("Backgrounds[Dusk]", name: "Background").Fill());
        var safe = new Node("SafeArea").Fill();
        safe.AddComponent<SafeArea>();
        form.Add(safe);

        var ribbon = Kit.Frame("Ribbon", "Kit[Ribbon]", new(640, 154));
        ribbon.Position = new(0, 850);
        ribbon.Add(LeaderBoardLook.Line(TitleTerm, Styles.Title, new(420, 110), "Title"));
        ribbon.Find("Title")!.Position = new(0, 12);
        var help = Kit.IconButton<DelayButton>("MapTask[Info]", Tone.Blue, "HelpButton", 120);
        help.Position = new(-430, 850);
        var close = Kit.Close<DelayButton>("CloseButton");
        close.Position = new(440, 850);
        var clock = ClockBar.Create("Clock", 360);
        clock.Position = new(0, 720);
        var top = Kit.Text(TopDescribeTerm, Styles.OnScene(44), new(900, 80), "TopDescribe");
        top.Position = new(0, 630);
        safe.Add(ribbon).Add(help).Add(close).Add(clock).Add(top);

        var tower = new Node("Tower") { Size = new(1080, 1500) };
        safe.Add(tower);
        var track = Track(out var slider);
        tower.Add(track);
        var locks = new List<Node>();
        var panels = new List<LeaderBoardLevelPanel>();
        for (var tier = 0; tier < TierTerms.Length; tier++)
        {
            var panel = Panel(tier);
            tower.Add(panel.Node);
            panels.Add(panel);
            var padlock = Kit.Picture("Widgets[LockPadlock]", new(74), $"Lock{tier + 1}");
            padlock.Position = new(TrackX, LowestY + TierStep * (tier + 0.5f));
            tower.Add(padlock);
            locks.Add(padlock);
        }
        var marker = Marker(out var head);
        tower.Add(marker);

        return form.With(new LeaderBoardMainMenu
        {
            UIType = UIFormType.CenterUI,
            LeaderBoardLevelPanels = panels,
            CloseButton = close.GetComponent<DelayButton>(),
            HelpButton = help.GetComponent<DelayButton>(),
            Clock = clock.GetComponent<ClockBar>(),
            TopDescribe = top.GetComponent<LocalizedText>(),
            ProgressSlider = slider,
            LockImages = locks,
            Head = head,
            headTransform = marker,
        });
    }

    /// <summary>The track from the lowest tier to the top one, its green fill rising with the tier reached.</summary>
    static Node Track(out Slider slider)
    {
        var length = TierStep * (TierTerms.Length - 1);
        var track = Kit.Frame("ProgressSlider", "Kit[BarTrack]", new(44, length));
        track.Position = new(TrackX, LowestY + length / 2);
        track.BlocksInput = false;
        var fill = Kit.Frame("Fill", "Kit[BarFill@green]", Vector2.Zero);
        fill.Fill();
        track.Add(fill);
        slider = track.AddComponent(new Slider { Vertical = true, Interactable = false, Fill = fill.GetComponent<Picture>() });
        return track;
    }

    /// <summary>The player's portrait in its frame, with a pointer towards the tier it stands on.</summary>
    static Node Marker(out Picture head)
    {
        var marker = new Node("HeadTransform") { Size = new(150), BlocksInput = false };
        marker.Position = new(TrackX, LowestY);
        var pointer = Kit.Picture("Widgets[TriangleRight]", new(44, 56), "Pointer");
        pointer.Position = new(92, 0);
        var frame = Kit.Picture("Widgets[Portrait]", new(150), "Frame");
        var portrait = new Node("Head") { Size = new(112) }.With(new Picture { PreserveAspect = true });
        frame.Add(portrait);
        marker.Add(pointer).Add(frame);
        head = portrait.GetComponent<Picture>()!;
        return marker;
    }

    /// <summary>
    /// A tier's panel: the lit or plain background, the emblem, the name, and at the right the tick of a reached
    /// tier or the gift of one ahead.
    /// </summary>
    static LeaderBoardLevelPanel Panel(int tier)
    {
        var node = new Node($"LevelPanel{tier + 1}") { Size = new(760, 200) };
        node.Position = new(90, LowestY + TierStep * tier);
        var bg = new Node("BG").With(new Picture { Mode = PictureMode.Sliced }).Fill();
        var emblem = Kit.Picture($"LeaderBoard[{tier + 1}]", new(176), "Emblem");
        emblem.Position = new(-270, 6);
        var name = LeaderBoardLook.Line(TierTerms[tier], Styles.Heading, new(320, 90), "Name");
        name.Position = new(20, 0);
        var tick = Kit.Picture("LevelCards[Tick]", new(110), "Tick");
        tick.Position = new(280, 0);
        var gift = Kit.Picture("Rewards[GiftBox]", new(130), "GiftButton");
        gift.Position = new(280, 4);
        gift.GetComponent<Picture>()!.HitTarget = true;
        var giftButton = gift.AddComponent(new DelayButton { BtnAnimType = BtnAnimType.Small });
        node.Add(bg).Add(emblem).Add(name).Add(tick).Add(gift);
        return node.AddComponent(new LeaderBoardLevelPanel
        {
            RankLevel = (LeaderBoardLevel)tier,
            BG = bg.GetComponent<Picture>(),
            Tick = tick,
            GiftButton = giftButton,
        });
    }
}
