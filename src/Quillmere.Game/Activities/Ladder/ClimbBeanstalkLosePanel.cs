using Quillmere.Game.Framework;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>The beanstalk's card among a lost game's panels; it asks to show only for the roses of a game.</summary>
public sealed partial class ClimbBeanstalkLosePanel : LadderLosePanel
{
    public override GameFailPanelPriorityType PriorityType => GameFailPanelPriorityType.ClimbBeanstalkLosePanel;

    public override bool IsShowFailPanel() => GameManager.Task.ClimbBeanstalkTaskManager?.HasRoseInGame ?? false;
}
