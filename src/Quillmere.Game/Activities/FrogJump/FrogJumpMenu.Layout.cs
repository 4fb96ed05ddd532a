/*
 * Builds the whole menu as one node tree and returns its form node with a FrogJumpMenu attached
 * whose fields point into that tree. The pond parts are not made here: OnInit adds them to the
 * scroll area, and the frog already waits in the same content so that it scrolls with them. The ad
 * button carries its label, loading text and cool-down clock together, and SetAdButtonState shows
 * the one that fits the moment.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Activities.FrogJump;

public sealed partial class FrogJumpMenu
{
    /// <summary>
    /// The window is taller than one part, 1080 against 1024, so a single part cannot fill it.
    /// </summary>
    const float PondWidth = FrogJumpScrollPanel.Width, PondHeight = 1080;

    /// <summary>
    /// The card over a dimmed screen: the title ribbon and the day's clock, the pond window with the frog riding
    /// in its content, and the ad button below with its cool-down and loading states.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(FrogJumpMenu)).Fill();
        form.Add(Kit.Dim());
        var card = Kit.Popup<DelayButton>("FrogJump.Frog Jump", new(1000, 1760));
        form.Add(card);

        var clock = ClockBar.Create("clockBar", 360);
        clock.Anchor = new(0.5f, 1);
        clock.Position = new(0, -196);
        card.Add(clock);

        var window = new Node("PondWindow") { Size = new(PondWidth, PondHeight), Position = new(0, 10), ClipChildren = true };
        var area = ScrollArea.Create(FrogJumpColumn.PartHeight);
        window.Add(area);
        // The rim shares the window's position and is 24 larger each way, which leaves a 12 wide
        // border on every side. It takes no input, so drags stay with the scroll area.
        var rim = Kit.Frame("Rim", "Kit[Well]", new(PondWidth + 24, PondHeight + 24));
        rim.Position = new(0, 10);
        rim.GetComponent<Picture>()!.HitTarget = false;
        rim.BlocksInput = false;
        card.Add(rim).Add(window);
        // These mark the window's upper and lower edges; OnScrollValueChanged compares their world
        // heights with the frog's to hide it once it is outside.
        var top = new Node("topAnchor") { Anchor = new(0.5f, 1) };
        var bottom = new Node("bottomAnchor") { Anchor = new(0.5f, 0) };
        window.Add(top).Add(bottom);

        // Anchored as the parts are, at the content's top centre, so that it moves in the same space as their leaves.
        var frogParent = new Node("FrogParent") { Size = new(220, 200), Anchor = new(0.5f, 1), SortingOrder = 10, BlocksInput = false };
        // Each level of the frog has its own motion: the hop moves FrogParent, SetFrogState
        // mirrors Frog through its X scale, and the clips move and stretch Body. Merging two
        // levels would let one overwrite another.
        var frog = new Node("Frog") { Size = new(220, 200) };
        var body = Kit.Picture("FrogJump[Frog]", new(200, 182), "Body");
        // With the pivot on the bottom edge, squashing keeps the feet in place instead of
        // shrinking towards the middle.
        body.Pivot = new(0.5f, 0);
        body.Position = new(0, -70);
        frog.Add(body);
        // The clips find the picture by the name Body. The active clip starts and ends at scale 1
        // and height -70, the body's resting place, so idle follows without a jump. Its length
        // also times the hop: 0.6 seconds at time scale 1.
        var skeleton = frog.AddComponent(new ClipPlayer(
            Clip.Build(FrogLeafManager.IdleClip, 1.6f).Looping()
                .ScaleXY("Body", (0, 1, 1), (0.8f, 1.04f, 0.96f, Ease.InOutSine), (1.6f, 1, 1, Ease.InOutSine)),
            Clip.Build(FrogLeafManager.ActiveClip, 0.6f)
                .ScaleXY("Body", (0, 1, 1), (0.1f, 1.15f, 0.8f, Ease.OutQuad), (0.2f, 0.9f, 1.15f, Ease.OutQuad),
                    (0.5f, 0.95f, 1.05f), (0.6f, 1, 1, Ease.OutBack))
                .Position("Body", (0, 0, -70), (0.1f, 0, -80), (0.35f, 0, 60, Ease.OutQuad), (0.6f, 0, -70, Ease.InQuad)))
        { PlayOnStart = FrogLeafManager.IdleClip });
        frogParent.Add(frog);
        area.GetComponent<ScrollArea>()!.content!.Add(frogParent);

        var ad = Kit.Button<DelayButton>("FrogJump.Jump", Tone.Green, new(560, 170), "Ads_Btn");
        ad.Anchor = new(0.5f, 0);
        ad.Position = new(0, 110);
        ad.GetComponent<DelayButton>()!.SoundType = SoundType.SFX_Click;
        var adLabel = ad.Find("Label")!;
        adLabel.Fill(left: 170, bottom: 30, right: 36, top: 12);
        var adIcon = Kit.Picture("Icons[Advert]", new(110, 90), "adsIcon");
        adIcon.Anchor = new(0, 0.5f);
        adIcon.Position = new(110, 10);
        ad.Add(adIcon);
        var loading = Kit.Text("Common.Loading...", Styles.OnColor(Tone.Grey, 56), new(480, 100), "loadingText");
        loading.Position = new(0, 10);
        loading.GetComponent<Label>()!.ShrinkToFit = true;
        // Hidden, like the cool-down clock below, until OnInit calls SetAdButtonState.
        loading.SetActive(false);
        ad.Add(loading);
        var time = new Label("", Styles.OnColor(Tone.Grey, 64)) { Wrap = false, ShrinkToFit = true };
        var timeNode = new Node("countdownTimer") { Size = new(300, 100), Position = new(50, 10) }.With(time);
        // The timer writes into the label on its own node and advances only through the menu's
        // OnUpdate.
        var cooldown = timeNode.AddComponent(new CountdownTimer { timeText = time, HideZeroHour = true });
        timeNode.SetActive(false);
        ad.Add(timeNode);
        card.Add(ad);

        var hint = Kit.Text("FrogJump.Watch an ad and the frog hops to the next leaf", Styles.Body with { Size = 36 }, new(860, 60), "Hint");
        hint.Anchor = new(0.5f, 0);
        hint.Position = new(0, 300);
        hint.GetComponent<Label>()!.ShrinkToFit = true;
        card.Add(hint);

        var scroll = area.GetComponent<ScrollArea>()!;
        scroll.columnCountDelta = 2;
        // Both the ad button's picture and its icon are handed over because SetGrey tints each
        // separately with the matrix of gray.
        return form.With(new FrogJumpMenu
        {
            cachedTransform = card,
            Close_Btn = card.Find("Close_Btn")!.GetComponent<DelayButton>(),
            Ads_Btn = ad.GetComponent<DelayButton>(),
            scrollArea = scroll,
            clockBar = clock.GetComponent<ClockBar>(),
            countdownTimer = cooldown,
            loadingText = loading,
            adsText = adLabel,
            adsButtonImg = ad.GetComponent<Picture>(),
            adsIcon = adIcon.GetComponent<Picture>(),
            gray = ColorMaterial.Load(GreyShow.GreyAddress),
            Frog = frog,
            FrogParent = frogParent,
            FrogSkeleton = skeleton,
            topAnchor = top,
            bottomAnchor = bottom,
        });
    }
}
