using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Ads;

public sealed partial class RewardedAdCard
{
    /// <summary>Above every screen, panel and transition.</summary>
    public const int AdvertSortingOrder = 31000;

    public static Node Create()
    {
        // An advert covers the whole screen, the reward panels included, as a phone's advert would: a panel that
        // offers to double its prize for an advert must not hide the advert or take its taps.
        var form = new Node(nameof(RewardedAdCard)) { SortingOrder = AdvertSortingOrder }.Fill();
        var tip = Kit.Text("Common.Watch to the end to earn the reward", Styles.Body, new(760, 130), "Tip_Text");
        var bar = Kit.Bar(0, Tone.Yellow, new(640, 48), "Watch_Bar");
        var seconds = Kit.PlainText("3", Styles.Heading, new(200, 80), "Seconds_Text");
        var popup = Kit.Popup("Common.Advert", new(900, 1080),
            Kit.Picture("Icons[Advert]", new(300, 246), "Advert_Icon"),
            Kit.Text("Common.This card stands in for an advert", Styles.Heading, new(760, 170), "Notice_Text"),
            tip, bar, seconds);
        form.Add(Kit.Dim()).Add(popup);
        return form.With(new RewardedAdCard
        {
            UIType = UIFormType.GeneralUI,
            Close_Btn = popup.Find("Close_Btn")!.GetComponent<Button>(),
            barFill = bar.Find("Fill")!.GetComponent<Picture>(),
            secondsText = seconds.GetComponent<Label>(),
            tipText = tip.GetComponent<LocalizedText>(),
        });
    }
}
