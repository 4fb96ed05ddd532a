namespace Quillmere.Game.Activities.Ladder;

/// <summary>The card that tells a climbing player the ladder's period has ended.</summary>
public sealed partial class ClimbBeanstalkEndMenu : LadderCard
{
    /// <summary>Putting the card away lets a waiting arrival of the ladder go on.</summary>
    protected override bool EndsArrivalOnClose => true;
}
