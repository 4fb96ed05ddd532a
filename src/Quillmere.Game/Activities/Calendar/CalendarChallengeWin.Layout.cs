/*
 * Builds the node tree of the win screen for a calendar day and returns it with the
 * CalendarChallengeWin component attached. Create lays a card over a dimmed background with the
 * ribbon, the rays, a small and a large calendar page, the progress bar, the coins and the claim
 * button, and hangs the coin bar on the form itself. The component receives the nodes and labels
 * it works with as fields; the day and month texts start empty.
 */
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Calendar;

public sealed partial class CalendarChallengeWin
{
    static readonly TextStyle DayStyle = new() { Size = 120, Bold = true, Color = Palette.Cocoa };

    public static Node Create()
    {
        var form = new Node(nameof(CalendarChallengeWin)).Fill();
        form.Add(Kit.Dim());
        var card = new Node("Card") { Size = new(900, 1300) };

        var ribbon = Kit.Frame("Ribbon", "Kit[Ribbon]", new(820, 154));
        ribbon.Position = new(0, 560);
        var title = Kit.Text("Calendar.Challenge complete!", Styles.Title with { Size = 64 }, new(620, 120), "Title");
        var titleLabel = title.GetComponent<Label>()!;
        // The title stays on one line and shrinks to the 620 it has, so a long translation does
        // not run over the ribbon's ends.
        titleLabel.Wrap = false;
        titleLabel.ShrinkToFit = true;
        ribbon.Add(title);

        // The rays cover 800 by 800 of the card, so they are set not to block input to what lies
        // there.
        var effect = new Node("Effect") { Size = new(800, 800), BlocksInput = false, Position = new(0, 160) };
        effect.Add(Kit.Picture("BlockPuzzle[BurstRays]", new(800), "Rays"))
            .Add(Kit.Picture("BlockPuzzle[SoftGlow]", new(640), "Glow"));

        // The day's page, as a torn-off calendar leaf.
        var page = Kit.Frame("DateImage", "Kit[Well]", new(300, 320));
        page.Position = new(0, 160);
        var month = Kit.PlainText("", Styles.Heading, new(280, 80), "MonthText");
        // A long month name ("30 พฤษภาคม") draws a little smaller rather than leave the leaf.
        month.GetComponent<Label>()!.ShrinkToFit = true;
        month.Position = new(0, 100);
        var day = Kit.PlainText("", DayStyle, new(280, 180), "DateText1");
        day.Position = new(0, -30);
        page.Add(month).Add(day);

        var progress = new Node("Progress") { Size = new(560, 70), Position = new(0, -90) };
        var bar = Kit.Bar(0, Tone.Green, new(560, 56), "Bar");
        var count = Kit.PlainText("0/1", Styles.Counter, new(200, 60), "ProgressText");
        // The day's number at the bar's start, as on the calendar's own cell.
        var badge = Kit.Picture("Calendar[DayCurrent]", new(100), "DayBadge");
        // The bar is 560 wide and centred, so it begins at -280; the badge, 100 wide and centred
        // at -300, covers that end.
        badge.Position = new(-300, 0);
        var badgeDay = Kit.PlainText("", Styles.Caption with { Size = 48 }, new(90, 80), "DayText");
        badge.Add(badgeDay);
        progress.Add(bar).Add(count).Add(badge);

        var coin = new Node("Coin") { Size = new(260, 110), Position = new(0, -210) };
        var coinIcon = Kit.Picture("TotalItemAtlas[Coin]", new(100), "CoinIcon");
        coinIcon.Position = new(-60, 0);
        var coinCount = Kit.PlainText("30", Styles.Caption with { Size = 64 }, new(120, 90), "CoinCount");
        coinCount.Position = new(60, 0);
        coin.Add(coinIcon).Add(coinCount);

        var claim = Kit.Button<DelayButton>("Calendar.Claim", Tone.Green, new(460, 170), "ClaimBtn", textSize: 72);
        claim.Position = new(0, -420);

        // Where the page settles, twice its size, once the coins are in.
        var date = new Node("DateObj") { Size = new(600, 640), Position = new(0, 0) };
        var bigPage = Kit.Frame("Page", "Kit[Well]", new(600, 640));
        var bigDay = Kit.PlainText("", DayStyle with { Size = 280 }, new(560, 400), "DateText2");
        bigPage.Add(bigDay);
        date.Add(bigPage);

        var tap = Kit.Text("Calendar.Tap to continue", Styles.Caption with { Size = 52 }, new(700, 90), "TapObj");
        // This text spans -525 to -435 in height and the claim button -505 to -335, so the two
        // share a place and would overlap if shown together.
        tap.Position = new(0, -480);

        card.Add(effect).Add(ribbon).Add(date).Add(page).Add(progress).Add(coin).Add(claim).Add(tap);
        form.Add(card);
        var coinBarNode = CoinBarManager.Create();
        coinBarNode.Anchor = new(0.5f, 1);
        // Anchored to the form's top centre, 120 below the edge, and outside the card, so moving
        // or scaling the card leaves the coin bar where it is.
        coinBarNode.Position = new(0, -120);
        form.Add(coinBarNode);

        // Of the bar, only the picture of its Fill child is handed over, so that child must keep
        // its name.
        return form.With(new CalendarChallengeWin
        {
            cachedTransform = card,
            progressImg = bar.Find("Fill")!.GetComponent<Picture>(),
            progressText = count.GetComponent<Label>(),
            dateText1 = day.GetComponent<Label>(),
            dateText2 = bigDay.GetComponent<Label>(),
            dayText = badgeDay.GetComponent<Label>(),
            monthText = month.GetComponent<Label>(),
            dateImageTransform = page,
            progressTransform = progress,
            claimBtn = claim.GetComponent<DelayButton>(),
            coinObj = coin,
            dateObj = date,
            tapObj = tap,
            effectObj = effect,
            coinBar = coinBarNode.GetComponent<CoinBarManager>(),
        });
    }
}
