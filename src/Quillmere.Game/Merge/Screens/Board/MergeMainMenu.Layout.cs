/*
 * Builds the merge screen's node tree and attaches the MergeMainMenu component to its root, with
 * the fields already pointing at the built parts. Create assembles the parts in turn, and the
 * helpers hand back inner labels and particles that the menu must write to or play later. Controls
 * hang under a safe-area node, while the backdrop, board and floating boxes sit directly on the
 * form. The order of the Add calls matters, as later siblings draw over earlier ones. Clicks are
 * bound afterwards in OnInit, and the Refresh methods then decide which buttons show.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Merge.Screens.Guide;
using Quillmere.Game.Rewards.Panels;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Merge.Screens.Board;

public sealed partial class MergeMainMenu
{
    public const string GetMoreTerm = "Merge.Get more";

    /// <summary>The row of buttons under the board.</summary>
    const float ButtonRow = -660;

    /// <summary>
    /// The event's screen under the sea: the countdown, coins and close along the top, the strip of stages, the
    /// framed board with the selection frame and the items over its squares, and under it the offers, storage, the
    /// energy box (or, once the boxes are gone, the way to more), the final prize and help. The boxes that float
    /// over the board, the new-stage popup and the pointing finger come last, over everything.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(MergeMainMenu)).Fill();
        form.Add(Kit.Picture("MergeBoard[Backdrop]", new(1080, 1920), "Backdrop").Fill());
        var safe = new Node("SafeArea").Fill();
        safe.AddComponent<SafeArea>();
        form.Add(safe);

        var timer = ClockBar.Create("Timer", 360);
        timer.Anchor = new(0.5f, 1);
        timer.Position = new(60, -100);
        var close = Kit.Close<DelayButton>("CloseButton");
        close.Anchor = new(1, 1);
        close.Position = new(-84, -100);
        var coins = MergeCoinBar.Create();
        coins.Anchor = new(0, 1);
        coins.Position = new(190, -100);
        safe.Add(timer).Add(close).Add(coins);

        var strip = ProgressBoard.Create();
        strip.Anchor = new(0.5f, 1);
        strip.Position = new(0, -330);
        safe.Add(strip);

        // The frame is made before the board because MergeBoard.Create takes it in. It is 16 units
        // larger than a cell so that it shows around the item, and it stays inactive until
        // something is selected.
        var selected = Kit.Picture("MergeBoard[SelectedFrame]", new(MergeBoard.CellWidth + 16), "SelectedBox");
        selected.SetActive(false);
        var selectedBox = selected.AddComponent(new SelectedBox());
        var board = MergeBoard.Create(selected);
        form.Add(board);

        var offer = OfferEntrance(out var sale);
        var storage = RoundButton("StorageButton", "MergeBoard[Storage]", Tone.Blue, new(-230, ButtonRow), 150);
        var storageNum = AddBadge(storage);
        var supply = Supply(out var supplyNum, out var supplySparks);
        // This picture shares its place with the energy box and is added before it, so it draws
        // behind. RefreshSupply turns it on when the boxes run out, and OnInit turns it off again
        // after its own refresh, so opening the screen with no boxes does not show it.
        var spent = Kit.Picture("MergeBoard[GeneratorEmpty]", new(230), "SupplyButtonDisplayEffect");
        spent.Anchor = new(0.5f, 0);
        spent.Position = new(0, ButtonRow + 960);
        spent.SetActive(false);
        var more = Kit.Button<DelayButton>(GetMoreTerm, Tone.Green, new(420, 184), "GetMoreButton", 72);
        more.Anchor = new(0.5f, 0);
        more.Position = new(0, ButtonRow + 960);
        // 0.6 is the resting scale, drawing the 420 × 184 button at about 252 × 110. RefreshSupply
        // sets the same 0.6 and ends its pop there, so a change here must be made there too.
        more.Scale = new(0.6f);
        more.SetActive(false);
        var final = RoundButton("FinalRewardButton", "MergePropAtlas[Prop_1_11]", Tone.Yellow, new(230, ButtonRow), 150);
        var tip = RoundButton("TipButton", "MapTask[Info]", Tone.Blue, new(410, ButtonRow), 150);
        var bottom = new Node("Bottom").Fill();
        bottom.Add(offer).Add(storage).Add(spent).Add(supply).Add(more).Add(final).Add(tip);
        safe.Add(bottom);

        var chest = ChestPromptBox.Create("ChestPromptBox");
        var finalBox = ChestPromptBox.Create("FinalChestPromptBox");
        var bubble = BubbleOperationBox.Create();
        var popup = NewPropMergedBoard.Create();
        var finger = Finger();
        // A zero-sized layer that lets touches through, so bursts playing over the board do not
        // block the items below.
        var effects = new Node("EffectRoot") { Size = Vector2.Zero, BlocksInput = false };
        // Nothing is drawn here. The node only carries the countdown to the next bubble ad, which
        // the menu starts in StartAdsCountdown and advances in OnUpdate.
        var adsTimer = new Node("AdsTimer") { Size = Vector2.Zero }.With(new CountdownTimer());
        var guide = MergeGuideMenu.Create();
        // The finger must come after the boxes to point over them, the popup after the finger to
        // cover it, and the guide last to lie over them all.
        form.Add(chest).Add(finalBox).Add(bubble).Add(effects).Add(finger).Add(popup).Add(adsTimer).Add(guide);

        return form.With(new MergeMainMenu
        {
            UIType = UIFormType.CenterUI,
            m_MergeBoard = board.GetComponent<MergeBoard>(),
            m_ProgressBoard = strip.GetComponent<ProgressBoard>(),
            m_NewPropMergedBoard = popup.GetComponent<NewPropMergedBoard>(),
            m_SelectedBox = selectedBox,
            m_SupplyButton = supply.GetComponent<DelayButton>(),
            m_CloseButton = close.GetComponent<DelayButton>(),
            m_TipButton = tip.GetComponent<DelayButton>(),
            m_StorageButton = storage.GetComponent<DelayButton>(),
            m_SaleButton = sale.GetComponent<DelayButton>(),
            m_FinalRewardButton = final.GetComponent<DelayButton>(),
            m_GetMoreButton = more.GetComponent<DelayButton>(),
            m_SupplyNumText = supplyNum,
            m_StorageNumText = storageNum,
            m_ChestPromptBox = chest.GetComponent<ChestPromptBox>(),
            m_FinalChestPromptBox = finalBox.GetComponent<ChestPromptBox>(),
            m_BubbleOperationBox = bubble.GetComponent<BubbleOperationBox>(),
            m_Finger = finger.GetComponent<ClipPlayer>(),
            m_EffectRoot = effects,
            m_Timer = timer.GetComponent<ClockBar>(),
            m_GuideMenu = guide.GetComponent<MergeGuideMenu>(),
            m_BtnGetRewardEffect = supplySparks,
            m_AdsTimer = adsTimer.GetComponent<CountdownTimer>(),
            m_SupplyButtonDisplayEffect = spent,
        });
    }

    static Node RoundButton(string name, string icon, Tone tone, Vector2 at, float size)
    {
        var button = Kit.IconButton<DelayButton>(icon, tone, name, size);
        button.Anchor = new(0.5f, 0);
        // The given height is measured from the middle of a 1920-high layout but the anchor is the
        // bottom edge, so half the height is added: ButtonRow's -660 becomes 300 above the bottom.
        // The button keeps that distance on a screen of another height.
        button.Position = new(at.X, at.Y + 960);
        return button;
    }

    /// <summary>
    /// The offer ladder's entrance: its button, which is the board's offer button, and beneath it the time left until
    /// the event ends.
    /// </summary>
    static Node OfferEntrance(out Node button)
    {
        var entrance = new Node("OfferEntrance") { Size = new(150), Anchor = new(0.5f, 0), Position = new(-410, ButtonRow + 960) };
        button = Kit.IconButton<DelayButton>("MergeBoard[Offer]", Tone.Purple, "SaleButton", 150);
        var time = Kit.PlainText("", Styles.OnScene(34), new(200, 50), "Time");
        time.GetComponent<Label>()!.ShrinkToFit = true;
        time.Position = new(0, -106);
        // As a child of the button, the time left disappears together with it.
        button.Add(time);
        entrance.Add(button);
        var timer = new CountdownTimer { timeText = time.GetComponent<Label>() };
        entrance.AddComponent(timer);
        // The component sits on the parent and takes the button as its body. RefreshSale looks for
        // it upwards from the sale button, so the button must stay beneath this node or the menu
        // falls back to its own check of the rungs.
        entrance.AddComponent(new MergeOfferEntrance { body = button, timer = timer, button = button.GetComponent<DelayButton>() });
        return entrance;
    }

    /// <summary>
    /// Hangs a count on the button's top right corner and returns its label for the menu to update.
    /// The label is found by the child name "Value", so a badge without that child fails here with
    /// a null reference.
    /// </summary>
    static Label AddBadge(Node button)
    {
        var badge = Kit.Badge("0", "NumBadge");
        badge.Anchor = new(1, 1);
        badge.Position = new(-12, -8);
        button.Add(badge);
        return badge.Find("Value")!.GetComponent<Label>()!;
    }

    /// <summary>The energy box that makes new items: the crate on its glow, its count, and the sparkle of boxes arriving.</summary>
    static Node Supply(out Label count, out Particles sparks)
    {
        // The glow is the touch target and fills the whole 240 units, so a tap just outside the
        // 200-unit crate still counts.
        var button = new Node("SupplyButton") { Size = new(240), Anchor = new(0.5f, 0), Position = new(0, ButtonRow + 960) }
            .With(new Picture { Address = "BlockPuzzle[SoftGlow]", HitTarget = true });
        button.AddComponent(new DelayButton { PressScale = 0.9f });
        button.Add(Kit.Picture("MergeEnergyBox", new(200), "Icon"));
        var badge = Kit.Badge("0", "NumBadge");
        badge.Position = new(70, 70);
        button.Add(badge);
        count = badge.Find("Value")!.GetComponent<Label>()!;
        // At 300 units the burst is larger than the button, so it must not block input or it would
        // take touches meant for the button and its surroundings. OnFlyEnd plays it when flown
        // items land.
        var burst = new Node("GetRewardEffect") { Size = new(300), BlocksInput = false }
            .With(ChestArt.Sparks("BlockPuzzle[Sparkle]", 14, 0.8f));
        button.Add(burst);
        sparks = burst.GetComponent<Particles>()!;
        return button;
    }

    /// <summary>The pointing finger of the hints: it comes down on a point, taps once and lifts.</summary>
    static Node Finger()
    {
        // The finger lets touches through, so the player can tap the very spot it points at.
        var node = new Node("Finger") { Size = new(170, 200), BlocksInput = false };
        var ring = Kit.Picture("Widgets[TapRing]", new(150, 150), "Ring");
        ring.Alpha = 0;
        var hand = Kit.Picture("Widgets[Finger]", new(170, 200), "Hand");
        // The pivot lies a quarter in from the left and 20 units below the top of the 200-unit
        // picture. That point rests on the node's centre during the tap, and the hand shrinks
        // around it without sliding off the spot.
        hand.Pivot = new(0.25f, 0.9f);
        node.Add(ring).Add(hand);
        // The hand lands at 0.3 s, presses to 0.9 by 0.36 s and is back up by 0.75 s, while the
        // ring appears from 0.32 s and spreads from 45 to 195 units as it fades out by 0.8 s. The
        // hand ends as it began and the ring ends unseen, so a repeat shows no jump. FingerSeconds
        // must stay above 0.8 to keep the keys in order.
        var tap = Clip.Build(FingerClip, FingerSeconds)
            .Position("Hand", (0, 8, -50), (0.3f, 0, 0, Ease.InQuad), (0.45f, 0, 0), (0.75f, 8, -50, Ease.OutQuad),
                (FingerSeconds, 8, -50))
            .Scale("Hand", (0, 1), (0.3f, 1), (0.36f, 0.9f, Ease.OutQuad), (0.5f, 0.9f), (0.62f, 1, Ease.OutBack),
                (FingerSeconds, 1))
            .Scale("Ring", (0, 0.3f), (0.32f, 0.3f), (0.8f, 1.3f, Ease.OutQuad), (FingerSeconds, 1.3f))
            .Alpha("Ring", (0, 0), (0.32f, 0), (0.36f, 0.95f), (0.8f, 0, Ease.InQuad), (FingerSeconds, 0));
        node.SetActive(false);
        return node.With(new ClipPlayer(tap));
    }
}
