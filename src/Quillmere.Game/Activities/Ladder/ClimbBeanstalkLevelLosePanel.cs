using Quillmere.Game.Framework;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>The rung ladder's card among a lost game's panels; it asks to show whenever quitting would warn.</summary>
public sealed partial class ClimbBeanstalkLevelLosePanel : LadderLosePanel
{
    public override GameFailPanelPriorityType PriorityType => GameFailPanelPriorityType.ClimbBeanstalkLevelLosePanel;

    public override bool IsShowFailPanel() => GameManager.Task.ClimbBeanstalkTaskManager?.CanShowEasterQuitPanel ?? false;
}
