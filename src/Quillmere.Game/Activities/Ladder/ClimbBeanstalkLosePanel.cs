using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>The ladder's part of a lost game's panels: the streak before the loss and after it.</summary>
public sealed partial class ClimbBeanstalkLosePanel : BaseGameFailPanel
{
    public Label? recentWinStreakText;
    public Label? lastWinStreakText;
    public LocalizedText? describeText;

    public override GameFailPanelPriorityType PriorityType => GameFailPanelPriorityType.ClimbBeanstalkLosePanel;

    public override bool IsShowFailPanel() => GameManager.Task.ClimbBeanstalkTaskManager?.HasRoseInGame ?? false;

    public override void ShowFailPanel(Action? finishAction)
    {
        var streak = GameManager.Task.ClimbBeanstalkTaskManager?.CurrentWinStreak ?? 0;
        ClimbBeanstalkQuitConfirmMenu.ShowStreaks(recentWinStreakText, lastWinStreakText, describeText, streak,
            "#217F02");
        finishAction?.Invoke();
    }
}
