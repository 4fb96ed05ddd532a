/*
 * Builds the quit warning's node by type alone, adding no layout here.
 */
namespace Quillmere.Game.Activities.Ladder;

public sealed partial class ClimbBeanstalkQuitConfirmMenu
{
    public static Node Create() => Build<ClimbBeanstalkQuitConfirmMenu>();
}
