namespace Quillmere.Game.Activities.Ladder;

/// <summary>
/// The rung ladder's warning before a game is quit; once the quit has run, the win it would have flown to the map
/// is forgotten.
/// </summary>
public sealed partial class ClimbBeanstalkLevelQuitConfirmMenu : LadderQuitConfirmMenu
{
    protected override void OnQuitDone()
    {
        if (Framework.GameManager.Task.ClimbBeanstalkTaskManager is { } ladder) ladder.NeedFlyReward = false;
    }
}
