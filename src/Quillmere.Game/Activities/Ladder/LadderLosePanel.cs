using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>
/// The ladder's part of a lost game's panels: the streak before the loss and after it. The beanstalk and the rung
/// ladder each have their own, with their own priority and their own test whether to show.
/// </summary>
public abstract class LadderLosePanel : BaseGameFailPanel
{
    public Label? recentWinStreakText;
    public Label? lastWinStreakText;
    public LocalizedText? describeText;

    public override void ShowFailPanel(Action? finishAction)
    {
        var streak = GameManager.Task.ClimbBeanstalkTaskManager?.CurrentWinStreak ?? 0;
        LadderQuitConfirmMenu.ShowStreaks(recentWinStreakText, lastWinStreakText, describeText, streak,
            "#217F02");
        finishAction?.Invoke();
    }

    /// <summary>The ladder's card on a lost game's screen: what the loss did to the streak.</summary>
    protected static Node Build<TPanel>(string icon = LadderLayout.BeanstalkIcon) where TPanel : LadderLosePanel, new()
    {
        var card = Kit.Well(new(860, 520), typeof(TPanel).Name);
        var body = new Node("Content").With(Stack.Column(24)).Fill(left: 40, bottom: 40, right: 40, top: 40);
        var describe = Kit.Text("MidSummer.Lose", Styles.Body, new(760, 180), "DescribeText");
        var streaks = LadderLayout.StreakRow(icon, out var recent, out var last);
        body.Add(describe).Add(streaks);
        card.Add(body);
        return card.With(new TPanel
        {
            recentWinStreakText = recent,
            lastWinStreakText = last,
            describeText = describe.GetComponent<LocalizedText>(),
        });
    }
}
