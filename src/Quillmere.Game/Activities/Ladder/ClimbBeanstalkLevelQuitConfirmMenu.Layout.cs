/*
 * Builds the quit warning through the shared Build with the rung ladder's icon.
 */
namespace Quillmere.Game.Activities.Ladder;

public sealed partial class ClimbBeanstalkLevelQuitConfirmMenu
{
    public static Node Create() => Build<ClimbBeanstalkLevelQuitConfirmMenu>(LadderLayout.RungLadderIcon);
}
