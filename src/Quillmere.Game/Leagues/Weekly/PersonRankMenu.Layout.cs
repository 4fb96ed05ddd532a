using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Leagues.Weekly;

public sealed partial class PersonRankMenu
{
    /// <summary>The table's card and the list inside it.</summary>
    static readonly Vector2 CardSize = new(1040, 1260);

    /// <summary>
    /// The whole screen over the league's starry backdrop, in the popup group: the map's HUD stays up beneath it, so
    /// that its league button hears when the screen has opened. On it: the tier's title with the rules and the close
    /// button at its sides and the clock under it, the table on its card with the floating row of the player and the
    /// hint for offline players, and the play button at the foot.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(PersonRankMenu)).Fill();
        var backdrop = Kit.Picture(PersonRankEntrance.Atlas + "[MenuBg]", null, "bgImage");
        backdrop.GetComponent<Picture>()!.PreserveAspect = false;
        backdrop.GetComponent<Picture>()!.HitTarget = true;
        backdrop.Fill();
        form.Add(backdrop);

        var body = new Node("cachedTransform").Fill();
        form.Add(body);

        var title = PersonRankTitle.Create("Title");
        title.Anchor = new(0.5f, 1);
        title.Position = new(0, -150);
        var close = Kit.Close<DelayButton>("closeButton");
        close.Anchor = new(1, 1);
        close.Position = new(-86, -120);
        close.GetComponent<DelayButton>()!.SoundType = SoundType.SFX_UI_close;
        var info = Kit.IconButton<DelayButton>("MapTask[Info]", Tone.Blue, "infoButton", 110);
        info.Anchor = new(0, 1);
        info.Position = new(86, -120);
        info.GetComponent<DelayButton>()!.SoundType = SoundType.SFX_Click;
        var clockNode = ClockBar.Create("clock", 360);
        clockNode.Anchor = new(0.5f, 1);
        clockNode.Position = new(0, -318);
        body.Add(title).Add(close).Add(info).Add(clockNode);

        var card = Kit.Frame("curBg", "Kit[Popup]", CardSize);
        card.Position = new(0, -40);
        // Inside the card's cream, whose rim is thicker at the foot.
        var list = new Node("RankList").Fill(left: 34, right: 34, top: 40, bottom: 70);
        list.ClipChildren = true;
        var area = ScrollArea.Create(RowHeight, "scrollArea");
        var scrollArea = area.GetComponent<ScrollArea>()!;
        scrollArea.ContentPaddingTop = 10;
        scrollArea.ContentPaddingBottom = RowHeight + 10;
        var own = PersonRankPanelManager.Create(own: true);
        own.Name = "myRankPanel";
        own.Anchor = new(0.5f, 0);
        own.Position = BottomPin;
        own.SetActive(false);
        var offline = NoInternet();
        list.Add(area).Add(own);
        card.Add(list).Add(offline);
        body.Add(card);

        var play = Kit.Button<DelayButton>("Common.Play", Tone.Green, new(520, 184), "playButton");
        play.Anchor = new(0.5f, 0);
        play.Position = new(0, 150);
        play.GetComponent<DelayButton>()!.SoundType = SoundType.SFX_Click;
        body.Add(play);

        var reward = ItemPromptBox.Create("promptBox");
        reward.SetActive(false);
        var arrow = TextPromptBox.Create("textPromptBox");
        arrow.SetActive(false);
        arrow.GetComponent<TextPromptBox>()!.SetText(PersonRankFinishedMenu.MoveUpTipTerm);
        body.Add(reward).Add(arrow);

        return form.With(new PersonRankMenu
        {
            UIType = UIFormType.PopupUI,
            scrollArea = scrollArea,
            closeButton = close.GetComponent<DelayButton>(),
            playButton = play.GetComponent<DelayButton>(),
            infoButton = info.GetComponent<DelayButton>(),
            myRankPanel = own.GetComponent<PersonRankPanelManager>(),
            clock = clockNode.GetComponent<ClockBar>(),
            rankPanelPositions = [BottomPin, TopPin],
            NoInternetPanel = offline,
            cachedTransform = body,
            bgImage = backdrop.GetComponent<Picture>(),
            curBg = card.GetComponent<Picture>(),
            promptBox = reward.GetComponent<ItemPromptBox>(),
            textPromptBox = arrow.GetComponent<TextPromptBox>(),
            maxSpeed = 0.02f,
        });
    }

    /// <summary>The floating row's places: its centre half a row inside the bottom or the top edge of the list.</summary>
    static readonly Vector2 BottomPin = new(0, RowHeight / 2), TopPin = new(0, -RowHeight / 2);

    /// <summary>What an offline player sees in the table's place.</summary>
    static Node NoInternet()
    {
        var panel = new Node("NoInternetPanel") { Size = new(800, 520) }.With(Stack.Column(30));
        panel.Add(Kit.Picture(PersonRankEntrance.Atlas + "[NoInternet]", new(220), "Icon"));
        panel.Add(Kit.Text(PersonRankEntrance.ConnectionTerm, Styles.Heading, new(760, 180), "Text"));
        panel.SetActive(false);
        return panel;
    }
}
