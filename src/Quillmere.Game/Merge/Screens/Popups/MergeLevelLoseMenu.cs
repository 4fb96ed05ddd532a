using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Merge.Screens.Popups;

/// <summary>
/// The merge event's card among a lost level's panels: while the event runs for the player, it reminds them of the
/// energy boxes a win would have brought. Its content is fixed.
/// </summary>
public sealed partial class MergeLevelLoseMenu : BaseGameFailPanel
{
    public Label? Num_Text;

    public override GameFailPanelPriorityType PriorityType => GameFailPanelPriorityType.MergeLevelLosePanel;

    public override bool IsShowFailPanel() => MergeManager.Merge?.CheckMergeHasStarted() ?? false;

    public override void ShowFailPanel(Action? finishAction) { }
}
