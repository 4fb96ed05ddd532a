/*
 * Builds the lose card through the shared Build with the rung ladder's icon.
 */
namespace Quillmere.Game.Activities.Ladder;

public sealed partial class ClimbBeanstalkLevelLosePanel
{
    public static Node Create() => Build<ClimbBeanstalkLevelLosePanel>(LadderLayout.RungLadderIcon);
}
