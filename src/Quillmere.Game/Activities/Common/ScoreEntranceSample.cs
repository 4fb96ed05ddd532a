using Quillmere.Engine.Timing;
using Quillmere.Game.Activities.HighScore;
using Quillmere.Game.Activities.HotBalloon;
using Quillmere.Game.Activities.WeeklyScore;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Activities.Common;

/// <summary>
/// The three score activities' map buttons as they would show while their activities run, which none does in
/// this game: the balloon's with a score jumping onto it, the weekly one with a reward waiting, the daily one plain.
/// Each button hides itself when it starts, so the sample shows them again a frame later.
/// </summary>
public static class ScoreEntranceSample
{
    public const string Name = "ScoreEntranceButtons";

    public static void Open()
    {
        Map.Background.MapBackdrop.Show();
        var ui = GameManager.UI.Node;
        var buttons = new ScoreEntranceButton[]
        {
            ScoreEntranceButton.CreateOnMap<HotBallEntranceBtn>("HotBallEntrance", "Icons[Spark]", out var hotBall),
            ScoreEntranceButton.CreateOnMap<WeeklyScoreEntranceBtn>("WeeklyScoreEntrance", "Icons[Trophy]", out var weekly),
            ScoreEntranceButton.CreateOnMap<HighScoreEntranceBtn>("HighScoreEntrance", "Icons[Crown]", out var high),
        };
        var x = -300f;
        foreach (var node in new[] { hotBall, weekly, high })
        {
            node.Position = new(x, 0);
            ui.Add(node);
            x += 300;
        }
        GameManager.Task.AddDelayTriggerTask(0.05f, () =>
        {
            foreach (var button in buttons)
            {
                button.Node.SetActive(true);
                button.timer?.StartCountdown(Clock.Now.AddDays(2).AddHours(5));
            }
            buttons[1].warningSign?.SetActive(true);
            if (buttons[0] is { scoreJumpNode: { } jump, jumpScore: { } score })
            {
                jump.SetActive(true);
                score.Text = "120";
            }
        });
    }
}
