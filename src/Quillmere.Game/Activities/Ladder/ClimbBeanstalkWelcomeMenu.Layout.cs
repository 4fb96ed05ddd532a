/*
 * Builds the beanstalk's welcome card through the inherited builder.
 */
namespace Quillmere.Game.Activities.Ladder;

public sealed partial class ClimbBeanstalkWelcomeMenu
{
    /// <summary>
    /// The icon address repeats LadderLayout.BeanstalkIcon.
    /// </summary>
    public static Node Create() => Build<ClimbBeanstalkWelcomeMenu>("MidSummer.Title", "MidSummer.Welcome", "Ladder[MidSummerIcon]");
}
