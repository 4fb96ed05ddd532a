namespace Quillmere.Game.Activities.Ladder;

/// <summary>The beanstalk's welcome card; putting it away lets a waiting arrival of the ladder go on.</summary>
public sealed partial class ClimbBeanstalkWelcomeMenu : LadderWelcomeMenu
{
    protected override bool EndsArrivalOnClose => true;
}
