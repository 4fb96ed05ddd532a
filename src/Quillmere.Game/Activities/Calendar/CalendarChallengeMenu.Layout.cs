/*
 * Builds the node tree of the calendar popup and returns it with the menu component attached.
 * Create makes the month row, weekday headings, 42-cell grid, chest bar and play button, stacks
 * them in one popup card, and passes the nodes and components into the fields of a new
 * CalendarChallengeMenu, which drives them from then on. The month title starts empty and is
 * written by the menu. Headings, grid and day panel share one cell size and spacing, so their
 * columns line up.
 */
using System.Collections.Immutable;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.Activities.Calendar;

public sealed partial class CalendarChallengeMenu
{
    /// <summary>Six weeks of seven days: room for six blank days before the first and all 31.</summary>
    public const int CellCount = 42;

    /// <summary>
    /// Seven cells and six gaps give a grid 7 * 108 + 6 * 10 = 816 wide, and six rows with five
    /// gaps give 6 * 100 + 5 * 10 = 650 high. A larger cell must still fit the card, which is 960
    /// wide.
    /// </summary>
    static readonly Vector2 CellSize = new(108, 100);
    static readonly TextStyle DayStyle = new() { Size = 50, Bold = true, Color = SKColors.White };
    static readonly Vector2 CellSpacing = new(10, 10);
    static readonly ImmutableArray<string> WeekdayTerms =
        ["Calendar.Mo", "Calendar.Tu", "Calendar.We", "Calendar.Th", "Calendar.Fr", "Calendar.Sa", "Calendar.Su"];

    public static Node Create()
    {
        var form = new Node(nameof(CalendarChallengeMenu)).Fill();
        form.Add(Kit.Dim());

        var header = new Node("MonthRow") { Size = new(820, 110) };
        var prev = Kit.IconButton<DelayButton>("Widgets[TriangleLeft]", Tone.Blue, "PrevBtn", 100);
        prev.Anchor = new(0, 0.5f);
        prev.Position = new(50, 0);
        var leftGray = Kit.IconButton("Widgets[TriangleLeft]", Tone.Grey, "LeftGrayBtn", 100);
        // The grey arrow lies at the same place as the live one and takes no press; the menu shows
        // one of the two, so the row keeps its shape at either end of the calendar.
        leftGray.GetComponent<Button>()!.Interactable = false;
        leftGray.Anchor = new(0, 0.5f);
        leftGray.Position = new(50, 0);
        var next = Kit.IconButton<DelayButton>("Widgets[TriangleRight]", Tone.Blue, "NextBtn", 100);
        next.Anchor = new(1, 0.5f);
        next.Position = new(-50, 0);
        var rightGray = Kit.IconButton("Widgets[TriangleRight]", Tone.Grey, "RightGrayBtn", 100);
        rightGray.GetComponent<Button>()!.Interactable = false;
        rightGray.Anchor = new(1, 0.5f);
        rightGray.Position = new(-50, 0);
        var month = Kit.PlainText("", Styles.Heading, new(560, 100), "MonthText");
        header.Add(leftGray).Add(prev).Add(rightGray).Add(next).Add(month);

        var gridWidth = 7 * CellSize.X + 6 * CellSpacing.X;
        var weekdays = new Node("Weekdays") { Size = new(gridWidth, 50) };
        for (var i = 0; i < WeekdayTerms.Length; i++)
        {
            var day = Kit.Text(WeekdayTerms[i], Styles.Counter with { Size = 34 }, new(CellSize.X, 50), "Weekday" + i);
            day.Anchor = new(0, 0.5f);
            // Positions count from the row's left edge to the column's centre: column 0 is at 54,
            // each next one 118 further, and column 6 at 762, which leaves half a cell up to 816.
            day.Position = new(CellSize.X / 2 + i * (CellSize.X + CellSpacing.X), 0);
            weekdays.Add(day);
        }

        var grid = new Node("DayPanel") { Size = new(gridWidth, 6 * CellSize.Y + 5 * CellSpacing.Y) };
        // The cells get no position here; the panel below receives the same cell size and spacing
        // that the grid was measured with.
        for (var i = 0; i < CellCount; i++) grid.Add(Cell(i));
        var dayPanel = new CalendarChallengeDayPanel
        {
            btnSize = CellSize,
            spacingSize = CellSpacing,
            completedImg = "Calendar[DayCompleted]",
            currentImg = "Calendar[DayCurrent]",
            lockImg = "Calendar[DayLocked]",
            normalImg = "Calendar[DayNormal]",
        };
        grid.With(dayPanel);

        var (bar, slider) = CalendarSliderManager.Create();

        var play = Kit.Button<DelayButton>("Common.Play", Tone.Green, new(600, 170), "PlayBtn", textSize: 60);
        var playLabel = play.Find("Label")!;
        // The label shows the chosen day beside the word, which the menu writes itself.
        playLabel.GetComponent<LocalizedText>()?.Destroy();
        var coin = new Node("CoinObj") { Size = new(300, 60), Position = new(0, -36) };
        var coinIcon = Kit.Picture("TotalItemAtlas[Coin]", new(56), "CoinIcon");
        coinIcon.Position = new(-40, 0);
        // The price is printed from the constant that the purchase also checks and charges, so the
        // two cannot differ.
        var coinCost = Kit.PlainText(DayCoinCost.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Styles.OnColor(Tone.Green, 52), new(100, 60), "CoinCost");
        coinCost.Position = new(30, 0);
        coin.Add(coinIcon).Add(coinCost);
        var ads = Kit.Picture("Icons[Advert]", new(90), "AdsObj");
        ads.Position = new(-230, 6);
        // Both price marks are on the button at once; ShowState turns on one or neither of them.
        play.Add(coin).Add(ads);
        var grey = play.AddComponent<ColourEffect>();

        var card = Kit.Popup<DelayButton>("Calendar.Daily Challenge", new(960, 1640), header, weekdays, grid, bar, play);

        var largePuzzle = Kit.Picture("Calendar[Piece]", new(96), "LargePuzzle");
        var puzzle = Kit.Picture("Calendar[Piece]", new(96), "Puzzle");
        var prompt = ItemPromptBox.Create();
        // The small piece hangs on the form, not inside the card, so its flight is measured in the
        // form's space, while its target sits in the bar's finished icon.
        form.Add(card).Add(puzzle).Add(prompt);
        bar.Find("FinishedIcon")!.Add(largePuzzle);

        return form.With(new CalendarChallengeMenu
        {
            cachedTransform = card,
            calendarSliderManager = slider,
            calendarChallengeDayPanel = dayPanel,
            closeBtn = card.Find("Close_Btn")!.GetComponent<DelayButton>(),
            playBtn = play.GetComponent<DelayButton>(),
            prevBtn = prev.GetComponent<DelayButton>(),
            nextBtn = next.GetComponent<DelayButton>(),
            leftGrayBtn = leftGray,
            rightGrayBtn = rightGray,
            coinObj = coin,
            adsObj = ads,
            monthText = month.GetComponent<Label>(),
            playBtnText = playLabel.GetComponent<Label>(),
            playBtnImg = play.GetComponent<Picture>(),
            grayImgMat = grey,
            puzzle = puzzle,
            largePuzzle = largePuzzle,
            itemPromptBox = prompt.GetComponent<ItemPromptBox>(),
        });
    }

    /// <summary>A day cell: a tap area, the day's picture and its number.</summary>
    static Node Cell(int index)
    {
        // The cell itself is invisible but takes the taps over its full 108 by 100; the picture
        // seen is a child, so changing it leaves the tap area alone.
        var cell = new Node("Day" + index) { Size = CellSize }.With(new Picture { Address = "Calendar[DayLocked]", Color = SKColors.Transparent, HitTarget = true });
        cell.AddComponent<DelayButton>();
        var image = Kit.Picture("Calendar[DayNormal]", CellSize, "Image");
        image.Pivot = new(0.5f, 0.5f);
        var label = Kit.PlainText("", DayStyle, CellSize - new Vector2(10, 20), "Label");
        image.Add(label);
        cell.Add(image);
        return cell;
    }
}
