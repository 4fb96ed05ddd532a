namespace Quillmere.Game.Activities.Ladder;

/// <summary>The rung ladder's welcome card; putting it away leaves the arrivals on the map as they are.</summary>
public sealed partial class ClimbBeanstalkLevelWelcomeMenu : LadderWelcomeMenu
{
    protected override bool EndsArrivalOnClose => false;
}
