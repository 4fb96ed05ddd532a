/*
 * Builds the welcome card through the shared Build from a title key, a message key and an icon.
 */
namespace Quillmere.Game.Activities.Ladder;

public sealed partial class ClimbBeanstalkLevelWelcomeMenu
{
    public static Node Create()
        => Build<ClimbBeanstalkLevelWelcomeMenu>("MidSummer.LevelTitle", "MidSummer.LevelWelcome",
            "Ladder[RungLadderIcon]");
}
