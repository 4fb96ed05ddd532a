using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Leagues.Weekly;

public sealed partial class PersonRankPanelManager
{
    /// <summary>The templates of another player's row and of the player's own.</summary>
    public const string PanelTemplate = "PersonRankPanel", MyPanelTemplate = "PersonRankMyPanel";

    /// <summary>A row's size; a list steps its rows by the height.</summary>
    public static readonly Vector2 RowSize = new(900, 161);

    /// <summary>
    /// A row on its rounded background, the player's own on the bright one: the place badge with the place over
    /// it, the avatar, the name over the score, the promotion arrow, and the reward, a chest or a coin count.
    /// </summary>
    public static Node Create(bool own)
    {
        var root = new Node(own ? MyPanelTemplate : PanelTemplate) { Size = RowSize };
        var background = Kit.Frame("Bg", own ? "Objective[BG2]" : "Objective[BG1]", new(RowSize.X, 150));
        background.GetComponent<Picture>()!.HitTarget = false;
        root.Add(background);

        var badge = Kit.Picture("LeaderBoard[Rank4]", new(124), "RankImg");
        badge.Position = new(-378, 0);
        var topRank = Kit.PlainText("", Styles.OnColor(Tone.Blue, 50), new(110, 70), "RankTopText");
        topRank.Position = new(0, 2);
        topRank.GetComponent<Label>()!.ShrinkToFit = true;
        badge.Add(topRank);
        // The badge shows the place; the plain number stays in the template for screens that show it apart.
        var rank = Kit.PlainText("", Styles.Counter, new(100, 60), "RankText");
        rank.SetActive(false);
        root.Add(badge).Add(rank);

        var avatar = Kit.Picture("HeadPortrait_0_0", new(118), "Head");
        avatar.Position = new(-252, 0);
        root.Add(avatar);

        var textStyle = own ? Styles.OnColor(Tone.Orange, 46) : Styles.Heading with { Size = 46 };
        var name = NamePanelManager.Create(new(340, 62), textStyle);
        name.Position = new(-10, 26);
        var score = Kit.PlainText("", (own ? Styles.OnColor(Tone.Orange, 40) : Styles.Counter with { Size = 40 })
            with
        { Align = TextAlign.Left }, new(340, 58), "ScoreText");
        score.Position = new(-10, -32);
        score.GetComponent<Label>()!.ShrinkToFit = true;
        root.Add(name).Add(score);

        var arrow = Kit.Picture("BlockPuzzle[LeagueArrowUp]", new(70, 80), "UpImg");
        arrow.Position = new(212, 0);
        arrow.GetComponent<Picture>()!.HitTarget = true;
        var arrowButton = arrow.AddComponent<DelayButton>();
        root.Add(arrow);

        var reward = new Node("RewardButton") { Size = new(170, 150), Position = new(348, 0) }
            .With(new Box { Color = SKColors.Transparent, HitTarget = true });
        var rewardButton = reward.AddComponent<DelayButton>();
        var chestPicture = Kit.Picture("LeaderBoard[Chest4]", new(130, 120), "Chest");
        var coins = new Node("CoinImg") { Size = new(170, 150) };
        var coinIcon = Kit.Picture("TotalItemAtlas[Coin1]", new(78), "Coin");
        coinIcon.Position = new(0, 22);
        var coinCount = Kit.PlainText("", Styles.OnScene(40), new(160, 52), "CoinText");
        coinCount.Position = new(0, -40);
        coinCount.GetComponent<Label>()!.ShrinkToFit = true;
        coins.Add(coinIcon).Add(coinCount);
        coins.SetActive(false);
        var cupPicture = Kit.Picture("LeaderBoard1[Cup1]", new(100), "Cup");
        cupPicture.SetActive(false);
        reward.Add(chestPicture).Add(coins).Add(cupPicture);
        root.Add(reward);

        return root.With(new PersonRankPanelManager
        {
            rankText = rank.GetComponent<Label>(),
            scoreText = score.GetComponent<Label>(),
            coinText = coinCount.GetComponent<Label>(),
            rankTopText = topRank.GetComponent<Label>(),
            nameText = name.GetComponent<NamePanelManager>(),
            head = avatar.GetComponent<Picture>(),
            bg = background.GetComponent<Picture>(),
            rankImg = badge.GetComponent<Picture>(),
            chest = chestPicture.GetComponent<Picture>(),
            cup = cupPicture.GetComponent<Picture>(),
            rewardButton = rewardButton,
            arrowButton = arrowButton,
            upImg = arrow,
            coinImg = coins,
        });
    }
}
