/*
 * Builds the beanstalk's lose card through the shared Build without passing an icon.
 */
namespace Quillmere.Game.Activities.Ladder;

public sealed partial class ClimbBeanstalkLosePanel
{
    public static Node Create() => Build<ClimbBeanstalkLosePanel>();
}
