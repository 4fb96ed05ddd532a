/*
 * Builds the card that lists three ways to get energy boxes and hands its parts to a new
 * MergeGetBoxMenu. Banner lays out each row in the same way, around a button made by the caller.
 * AdButton makes the third row's button, which holds a label and a countdown in the same place,
 * and passes both out for the form to switch between. The rows start in their three-row places,
 * and PlaceBanners moves them when the offer row is hidden.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Merge.Screens.Popups;

public sealed partial class MergeGetBoxMenu
{
    public const string TitleTerm = "Merge.GetBox.Title";
    public const string LevelTerm = "Merge.GetBox.Level";
    public const string OfferTerm = "Merge.GetBox.Offer";
    public const string AdTerm = "Merge.GetBox.Ad";
    public const string OpenTerm = "Merge.GetBox.Open";
    public const string WatchTerm = "Merge.GetBox.Watch";
    public const string FooterTerm = "Merge.GetBox.Tip";

    static readonly Vector2 BannerSize = new(760, 200);
    static readonly Vector2 ButtonSize = new(230, 124);

    public static Node Create()
    {
        var form = new Node(nameof(MergeGetBoxMenu)).Fill();
        var mask = LevelCards.Mask();
        form.Add(mask);
        var card = Kit.Popup(TitleTerm, new(900, 980));
        var rows = new Node("Rows") { Position = new(0, -50) };
        var level = Banner("Banner1", "BannerLevel", LevelTerm, Kit.Button("Common.Play", Tone.Green, ButtonSize, "Button1", 56));
        var offer = Banner("Banner2", "BannerOffer", OfferTerm, Kit.Button(OpenTerm, Tone.Purple, ButtonSize, "Button2", 56));
        // This is about halfway between the level row at 280 and the ad row at -137.1. The steps
        // are about 208.5 each, so rows 200 high have a gap of some 8.5 between them.
        offer.Position = new(0, 71.5f);
        var adButton = AdButton(out var label, out var timer);
        var ad = Banner("Banner3", "BannerAd", AdTerm, adButton);
        level.Position = LevelRowAt;
        ad.Position = AdRowAt;
        rows.Add(level).Add(offer).Add(ad);
        var footer = Kit.Text(FooterTerm, Styles.Body with { Size = 38 }, new(780, 100), "Footer");
        footer.GetComponent<Label>()!.ShrinkToFit = true;
        footer.Position = new(0, -360);
        card.Add(rows).Add(footer);
        form.Add(card);
        // The buttons are found again by the node names given above, so a name changed in one
        // place must change in the other.
        return form.With(new MergeGetBoxMenu
        {
            cachedTransform = card,
            bgImage = mask.GetComponent<Picture>(),
            m_Banner1 = level,
            m_Banner2 = offer,
            m_Banner3 = ad,
            m_Button1 = level.Find("Button1")!.GetComponent<Button>(),
            m_Button2 = offer.Find("Button2")!.GetComponent<Button>(),
            m_Button3 = adButton.GetComponent<Button>(),
            m_CloseButton = card.Find("Close_Btn")!.GetComponent<Button>(),
            m_AdsText = label.GetComponent<LocalizedText>(),
            m_Timer = timer,
        });
    }

    /// <summary>One way to boxes: its picture on the left, what it gives in the middle, its button on the right.</summary>
    static Node Banner(string name, string picture, string term, Node button)
    {
        var banner = new Node(name) { Size = BannerSize };
        var back = Kit.Picture($"MergePopups[{picture}]", BannerSize, "Background");
        var text = Kit.Text(term, Styles.Body with { Size = 38, Bold = true }, new(290, 160), "Text");
        // The text box has a fixed size, so a long translation shrinks to fit instead of running
        // under the button.
        text.GetComponent<Label>()!.ShrinkToFit = true;
        text.Position = new(-20, 0);
        // The text, 290 wide around -20, ends at 125, just where the button, 230 wide around 240,
        // begins. Widening either one makes them overlap.
        button.Position = new(240, 4);
        banner.Add(back).Add(text).Add(button);
        return banner;
    }

    /// <summary>The ad button: the advert badge and its label, or the time left in the cool-down in their place.</summary>
    static Node AdButton(out Node label, out CountdownTimer timer)
    {
        var button = Kit.Button(WatchTerm, Tone.Green, ButtonSize, "Button3", 52);
        label = button.Find("Label")!;
        // The left inset of 84 keeps the label beside the badge, which covers about 15 to 85 from
        // the button's left edge.
        label.Fill(left: 84, bottom: 30, right: 20, top: 10);
        var badge = Kit.Picture("MergePropAtlas[Prop_Ad]", new(70), "AdIcon");
        // Anchored to the middle of the left edge, so the position below is measured from there
        // and not from the button's centre.
        badge.Anchor = new(0, 0.5f);
        badge.Position = new(50, 8);
        // The time stands where the label does, beside the badge and not over it.
        var time = Kit.PlainText("", Styles.OnColor(Tone.Grey, 50), new(200, 90), "TimeText");
        time.Fill(left: 84, bottom: 30, right: 20, top: 10);
        time.GetComponent<Label>()!.ShrinkToFit = true;
        // The time starts hidden, and RefreshAdsButton shows either it or the label, so the two do
        // not overlap.
        time.SetActive(false);
        button.Add(badge).Add(time);
        // The timer writes into the time label, and the form's OnUpdate passes the frame time on
        // to it.
        timer = button.AddComponent(new CountdownTimer { timeText = time.GetComponent<Label>(), HideZeroHour = true });
        return button;
    }
}
