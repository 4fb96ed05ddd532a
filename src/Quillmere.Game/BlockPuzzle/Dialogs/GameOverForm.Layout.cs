/*
 * Builds the game-over card's node tree in code and wires it to its two components. Create makes
 * the backdrop and card, has the helpers build the two score panels, the sparkles and the activity
 * entrances, then gives the resulting nodes to a GameOverView and a GameOverForm, which share
 * several of them. The panel helpers hand their text nodes back through out parameters, so the
 * labels need no search by name. The animation start nodes and the close button are looked up by
 * name, so those names must match.
 */
using Quillmere.Game.Activities.Common;
using Quillmere.Game.Activities.HighScore;
using Quillmere.Game.Activities.HotBalloon;
using Quillmere.Game.Activities.WeeklyScore;
using Quillmere.Game.BlockPuzzle.Views;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.BlockPuzzle.Dialogs;

public sealed partial class GameOverForm
{
    public static Node Create()
    {
        var form = new Node(nameof(GameOverForm)).Fill();
        var background = new Node("BG").Fill().With(new Picture());
        var shadow = Kit.Dim("ShadowFade");
        form.Add(background).Add(shadow);

        var common = CommonPanel(out var scoreCur, out var bestAll);
        var record = RecordPanel(out var recordTitle, out var scoreNew);
        var play = Kit.Button<DelayButton>("Block.Play Again", Tone.Green, new(580, 184), "continueBtn");
        var card = Kit.Popup<DelayButton>("Block.Game Over", new(900, 1010), common, record, play);
        form.Add(card);
        // The card must exist first, because the sparkles are added to it. They are built active;
        // the form's OnStart then shows or hides them by board skin.
        var sparks = Sparks(card);

        // The activities' entrances sit under the card, hidden while their activities are closed.
        var entrances = new Node("Entrances") { Size = new(900, 170) }.With(Stack.Row(40));
        // Anchored to the middle of the bottom edge and raised 160, so the row keeps its distance
        // from the bottom whatever the form's height.
        entrances.Anchor = new(0.5f, 0);
        entrances.Position = new(0, 160);
        var hotball = Entrance<HotBallEntranceBtn>(entrances, "hotball", "Icons[Spark]");
        var weekly = Entrance<WeeklyScoreEntranceBtn>(entrances, "weeklyScore", "Icons[Trophy]");
        var high = Entrance<HighScoreEntranceBtn>(entrances, "HighScore", "Icons[Crown]");
        form.Add(entrances);

        // Each Find below relies on the name Entrance gave its start node: "hotball" yields
        // "hotballAniStart". The Node property is usable here because Entrance has already
        // attached the component.
        var view = new GameOverView
        {
            bgImage = background.GetComponent<Picture>(),
            txtScoreCur = scoreCur.GetComponent<Label>(),
            txtBestAll = bestAll.GetComponent<Label>(),
            txtScoreNew = scoreNew.GetComponent<Label>(),
            ShadowFade = shadow,
            continueBtn = play,
            bestScoreText = recordTitle.GetComponent<LocalizedText>(),
            goCommonPanel = common,
            goNewPanel = record,
            hotball = hotball,
            hotballAniStart = hotball.Node.Find("hotballAniStart"),
            weeklyScore = weekly,
            weeklyScoreAniStart = weekly.Node.Find("weeklyScoreAniStart"),
            HighScore = high,
            HighScoreAniStart = high.Node.Find("HighScoreAniStart"),
        };
        // The form holds the view itself, since it reads the view's canClose before leaving. It
        // also shares the background picture, which it tints on start and whose sprite it clears
        // on close.
        var gameOver = new GameOverForm
        {
            UIType = UIFormType.PopupUI,
            bgImage = view.bgImage,
            oldLogic = view,
            textLightBg = sparks,
            hotball = hotball,
            weeklyScore = weekly,
            HighScore = high,
            card = card,
        };
        // All three entrances get the same view that the form holds.
        hotball.oldLogic = weekly.oldLogic = high.oldLogic = view;
        // Play goes to the view, while closing goes to the form, which refuses until canClose is
        // true.
        play.GetComponent<DelayButton>()!.Clicked += view.OnBtnPlay;
        // The popup has to contain a node of this name with a DelayButton; otherwise building the
        // form throws here.
        card.Find("Close_Btn")!.GetComponent<DelayButton>()!.Clicked += gameOver.OnCloseBtnClicked;
        // Both components sit on the root, so code that has the form can reach the view with
        // GetComponent, as DialogSamples does.
        return form.With(view).With(gameOver);
    }

    /// <summary>The common panel: the score large, the best below it in a recess.</summary>
    static Node CommonPanel(out Node scoreCur, out Node bestAll)
    {
        // The column fits its box: 80 + 220 + 130 of content and two gaps of 16 make 462 of the
        // 470 height.
        var common = new Node("CommonPanel") { Size = new(760, 470) }.With(Stack.Column(16));
        common.Add(Kit.Text("Block.Score", Styles.Heading, new(700, 80), "Score_Title"));
        scoreCur = Fit(Kit.PlainText("0", Styles.OnScene(170), new(700, 220), "ScoreCur_Text"));
        var best = Kit.Well(new(620, 130), "Best");
        // The row inside is 560 wide: crown 100, title 170, score 240 and two gaps of 18 take 546.
        // A wider score box would overrun it, so long scores shrink instead.
        var bestRow = new Node("Row") { Size = new(560, 120) }.With(Stack.Row(18));
        bestRow.Add(Kit.Picture("Icons[Crown]", new(100), "Crown"))
            .Add(Kit.Text("Block.Best", Styles.Heading, new(170, 90), "Best_Title"));
        bestAll = Fit(Kit.PlainText("0", Styles.Gold(70), new(240, 110), "BestAll_Text"));
        bestRow.Add(bestAll);
        best.Add(bestRow);
        common.Add(scoreCur).Add(best);
        return common;
    }

    /// <summary>The new-record panel, hidden until a record: a trophy and the score under its own title.</summary>
    static Node RecordPanel(out Node recordTitle, out Node scoreNew)
    {
        var record = new Node("NewPanel") { Size = new(760, 470) }.With(Stack.Column(10));
        record.Add(Kit.Picture("Icons[Trophy]", new(170), "Trophy"));
        recordTitle = Fit(Kit.Text("Block.New Best!", Styles.OnColor(Tone.Orange, 84), new(700, 120), "BestScore_Text"));
        scoreNew = Fit(Kit.PlainText("0", Styles.OnScene(170), new(700, 220), "ScoreNew_Text"));
        record.Add(recordTitle).Add(scoreNew);
        // Hidden from the start, so the common panel is the one seen unless the record panel is
        // activated.
        record.SetActive(false);
        return record;
    }

    /// <summary>A score on one line, shrunk to its box rather than wrapped.</summary>
    static Node Fit(Node text)
    {
        // The node must already carry a Label. The same node is returned, so a call can wrap the
        // Kit call that makes the text.
        var label = text.GetComponent<Label>()!;
        label.Wrap = false;
        label.ShrinkToFit = true;
        return text;
    }

    /// <summary>Sparkles beside the ribbon, for the light board only.</summary>
    static Node?[] Sparks(Node card)
    {
        var sparks = new Node?[2];
        for (var i = 0; i < sparks.Length; i++)
        {
            var spark = Kit.Picture("Icons[Spark]", new(90), $"TextLightBg{i}");
            // The two mirror each other: index 0 hangs from the top left corner, 90 inwards, and
            // index 1 from the top right, 90 inwards. Both sit 40 above the card's top edge.
            spark.Anchor = new(i == 0 ? 0 : 1, 1);
            spark.Position = new(i == 0 ? 90 : -90, 40);
            card.Add(spark);
            sparks[i] = spark;
        }
        return sparks;
    }

    /// <summary>An activity's round entrance, hidden, with its warning mark and the score that jumps out of it.</summary>
    static T Entrance<T>(Node entrances, string name, string icon) where T : ScoreEntranceButton, new()
    {
        var node = Kit.IconButton<DelayButton>(icon, Tone.Purple, name, 150);
        // An empty marker that only gives a position; Create finds it by this composed name and
        // passes it to the view.
        node.Add(new Node(name + "AniStart") { Size = new(10, 10) });
        var warning = Kit.Badge("!", "WarningSign");
        warning.Anchor = new(1, 1);
        warning.Position = new(-10, -10);
        node.Add(warning);
        var jump = Kit.Badge("0", "ScoreJump");
        jump.Position = new(0, 120);
        node.Add(jump);
        node.SetActive(false);
        entrances.Add(node);
        // The component is made after its parts so they can be set at once. If the badge has no
        // "Value" child, jumpScore stays null.
        var entrance = new T
        {
            button = node.GetComponent<DelayButton>(),
            warningSign = warning,
            scoreJumpNode = jump,
            jumpScore = jump.Find("Value")?.GetComponent<Label>(),
        };
        node.With(entrance);
        return entrance;
    }
}
