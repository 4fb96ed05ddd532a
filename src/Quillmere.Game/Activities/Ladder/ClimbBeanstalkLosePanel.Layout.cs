using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Activities.Ladder;

public sealed partial class ClimbBeanstalkLosePanel
{
    /// <summary>The ladder's card on a lost game's screen: what the loss did to the streak.</summary>
    public static Node Create()
    {
        var card = Kit.Well(new(860, 520), nameof(ClimbBeanstalkLosePanel));
        var body = new Node("Content").With(Stack.Column(24)).Fill(left: 40, bottom: 40, right: 40, top: 40);
        var describe = Kit.Text("MidSummer.Lose", Styles.Body, new(760, 180), "DescribeText");
        var streaks = LadderLayout.StreakRow(out var recent, out var last);
        body.Add(describe).Add(streaks);
        card.Add(body);
        return card.With(new ClimbBeanstalkLosePanel
        {
            recentWinStreakText = recent,
            lastWinStreakText = last,
            describeText = describe.GetComponent<LocalizedText>(),
        });
    }
}
