using Quillmere.Game.Data.Localization;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Leagues.Weekly;

public sealed partial class PersonRankFinishedMenu
{
    public const string TitleTerm = "PersonRank.League Results";
    public const string ClaimTerm = "Rewards.Claim";
    public const string MoveUpTipTerm = "PersonRank.Move Up Tip";

    static readonly Vector2 ListSize = new(940, 860);

    /// <summary>
    /// The card: the result (two medals with the rise marker between, or the kept medal) over its words, the
    /// ranking in a well with the player's own row pinned at its lower edge, and the claim button; the two prompts
    /// lie over everything.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(PersonRankFinishedMenu)).Fill();
        // The popup fades its veil in through the picture's tint, so the veil is the cards' mask picture.
        var dim = LevelCards.Mask();
        form.Add(dim);
        var card = Kit.Popup(TitleTerm, new(1020, 1720));
        card.Find("Close_Btn")!.Destroy();
        form.Add(card);

        var up = new Node("UpRankObj") { Size = new(900, 330), Position = new(0, 510) };
        var before = Medal("PreRankImg", 0, out var beforeText);
        before.Position = new(-171, 0);
        // The marker turns into place as it comes; its arrow points from the old tier to the new.
        var marker = new Node("RankUpImg") { Size = new(104, 90), Position = new(-3, -16) };
        marker.Add(Kit.Picture("BlockPuzzle[LeagueArrowUp]", new(90, 104), "Arrow"));
        marker.GetChild(0).Rotation = -90;
        var after = Medal("NowRankImg", 1, out var afterText);
        after.Position = new(171, 0);
        up.Add(before).Add(marker).Add(after);
        var keep = new Node("KeepRankObj") { Size = new(900, 330), Position = new(0, 510) };
        var kept = Medal("KeepRankImg", 0, out var keptText);
        keep.Add(kept);
        card.Add(up).Add(keep);

        var describe = Kit.Text("PersonRank.You stayed in the same league.Claim your rewards!", Styles.Body,
            new(880, 110), "DescribeText");
        describe.Position = new(0, 292);
        describe.GetComponent<Label>()!.ShrinkToFit = true;
        card.Add(describe);

        var list = new Node("List") { Size = ListSize, Position = new(0, -200) };
        list.Add(Kit.Well(ListSize));
        var areaNode = ScrollArea.Create(LeaderBoardRankScrollColumn.ListHeight);
        var area = areaNode.GetComponent<ScrollArea>()!;
        area.ContentPaddingTop = area.ContentPaddingBottom = 10;
        list.Add(areaNode);
        var pinned = PersonRankPanelManager.Create(own: true);
        pinned.Name = "MyRankPanel";
        var half = LeaderBoardRankScrollColumn.ListHeight / 2;
        pinned.AnchorMin = pinned.AnchorMax = new(0.5f, 0);
        pinned.Position = new(0, half);
        list.Add(pinned);
        card.Add(list);

        var ok = Kit.Button<DelayButton>(ClaimTerm, Tone.Green, new(520, 170), "OkButton", textSize: 72);
        ok.Position = new(0, -728);
        card.Add(ok);

        var items = ItemPromptBox.Create();
        var text = TextPromptBox.Create();
        var textBox = text.GetComponent<TextPromptBox>()!;
        textBox.SetText(MoveUpTipTerm);
        form.Add(items).Add(text);

        return form.With(new PersonRankFinishedMenu
        {
            cachedTransform = card,
            bgImage = dim.GetComponent<Picture>(),
            okButton = ok.GetComponent<DelayButton>(),
            upRankObj = up,
            keepRankObj = keep,
            preRankImg = before.GetComponent<Picture>(),
            nowRankImg = after.GetComponent<Picture>(),
            rankUpImg = marker,
            keepRankImg = kept.GetComponent<Picture>(),
            curBg = card.GetComponent<Picture>(),
            preRankText = beforeText,
            nowRankText = afterText,
            keepRankText = keptText,
            describeText = describe.GetComponent<LocalizedText>(),
            scrollArea = area,
            myRankPanel = pinned.GetComponent<PersonRankPanelManager>(),
            rankPanelPositions = [new(0, half), new(0, -half)],
            promptBox = items.GetComponent<ItemPromptBox>(),
            textPromptBox = textBox,
        });
    }

    /// <summary>A tier medal with the tier's name on a ribbon beneath it.</summary>
    static Node Medal(string name, int tier, out LocalizedText label)
    {
        var medal = Kit.Picture($"LeaderBoard[Medal{tier}]", new(200, 240), name);
        var plate = Kit.Frame("Plate", "Kit[Pill]", new(230, 70));
        plate.Position = new(0, -140);
        var text = Kit.Text("PersonRank.Bronze", Styles.Counter, new(200, 56), "Text");
        text.GetComponent<Label>()!.ShrinkToFit = true;
        plate.Add(text);
        medal.Add(plate);
        label = text.GetComponent<LocalizedText>()!;
        return medal;
    }
}
