using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Objectives;

public sealed partial class ObjectiveColumn
{
    public const string ClaimTerm = "Objective.Claim", RewardTerm = "Objective.Reward", NewTasksTerm = "Objective.New tasks in";

    const float Width = 940;

    /// <summary>The height of one row in the list.</summary>
    public const float Height = 260;

    /// <summary>
    /// A cream card with the objective's round icon on the left, its title and progress bar in the middle, and the
    /// reward on the right: under a "Reward" caption while the objective runs, over a Claim button once it is done,
    /// when the card turns blue. The header row holds the countdown to the next day's tasks.
    /// </summary>
    public static Node Create()
    {
        var cell = new Node(nameof(ObjectiveColumn)) { Size = new(Width, Height) };
        var body = new Node("Body") { Size = new(Width, Height - 10) };
        var normal = Card("NormalBg", "Widgets[ListRow]");
        var completed = Card("CompletedBg", "Widgets[ListRowLit]");
        completed.SetActive(false);

        var icon = new Node("ObjectiveImage") { Size = new(150), Position = new(-370, 0) }
            .With(new Picture { PreserveAspect = true });

        // The title's term is the objective's own; the row starts with one so that it has its localized text.
        var title = Kit.Text(GetTitleTerm(ObjectiveType.LogIntoTheGame), ObjectiveColumnLook.Title, new(470, 100), "Title");
        title.Position = new(-60, 46);
        var titleLabel = title.GetComponent<Label>()!;
        titleLabel.ShrinkToFit = true;

        var bar = Kit.Bar(0, Tone.Green, new(470, 60), "Progress");
        bar.Position = new(-60, -52);
        var fill = bar.Find("Fill")!.GetComponent<Picture>()!;
        var slider = bar.AddComponent(new Slider { Fill = fill, Interactable = false });
        var barText = new Node("Num").With(new Label("", Styles.OnScene(30)) { Wrap = false, ShrinkToFit = true })
            .Fill(left: 16, right: 16, bottom: 4, top: 4);
        bar.Add(barText);
        var simple = bar.AddComponent(new SimpleSlider { slider = slider, sliderText = barText.GetComponent<Label>() });

        var rewardTitle = Kit.Text(RewardTerm, Styles.Counter with { Size = 34 }, new(200, 50), "RewardTitle");
        rewardTitle.Position = new(300, 64);
        var reward = new Node("RewardImage") { Size = new(84) }.With(new Picture { PreserveAspect = true });
        var rewardText = new Node("RewardNum") { Anchor = new(0.5f, 0.5f), Pivot = new(0, 0.5f), Size = new(120, 60), Position = new(54, 0) }
            .With(new Label("", Styles.OnScene(44)) { Wrap = false, ShrinkToFit = true, Align = TextAlign.Left });
        reward.Add(rewardText);

        var claim = Kit.Button<DelayButton>(ClaimTerm, Tone.Green, new(230, 104), "ClaimButton", textSize: 48);
        claim.Position = new(300, -56);
        var claimButton = claim.GetComponent<DelayButton>()!;
        claimButton.SoundType = SoundType.SFX_Click;
        claim.SetActive(false);

        body.Add(normal).Add(completed).Add(icon).Add(title).Add(bar).Add(rewardTitle).Add(reward).Add(claim);

        var top = new Node("Top") { Size = new(Width, Height - 10) };
        var caption = Kit.Text(NewTasksTerm, Styles.Heading with { Size = 48 }, new(420, 80), "Caption");
        caption.Position = new(-200, 0);
        caption.GetComponent<Label>()!.ShrinkToFit = true;
        var clock = ClockBar.Create("ClockBar", 400);
        clock.Position = new(230, 0);
        top.Add(caption).Add(clock);
        top.SetActive(false);

        cell.Add(body).Add(top);
        return cell.With(new ObjectiveColumn
        {
            m_Body = body,
            m_Top = top,
            m_NormalBgImage = normal,
            m_CompletedBgImage = completed,
            m_ObjectiveImage = icon.GetComponent<Picture>(),
            m_RewardImage = reward.GetComponent<Picture>(),
            m_RewardText = rewardText.GetComponent<Label>(),
            m_TitleText = title.GetComponent<LocalizedText>(),
            m_Slider = simple,
            m_RewardTitle = rewardTitle,
            m_ClaimButton = claimButton,
            m_ClockBar = clock.GetComponent<ClockBar>(),
        });
    }

    static Node Card(string name, string address)
    {
        var card = Kit.Frame(name, address, new(Width, Height - 10));
        card.GetComponent<Picture>()!.HitTarget = false;
        return card;
    }
}

/// <summary>The two looks of a row's title: on the cream card while it runs, on the blue one once done.</summary>
static class ObjectiveColumnLook
{
    public static readonly TextStyle Title = Styles.Heading with { Size = 48, Align = TextAlign.Left };
    public static readonly TextStyle DoneTitle = Styles.OnColor(Tone.Blue, 48) with { Align = TextAlign.Left };
}
