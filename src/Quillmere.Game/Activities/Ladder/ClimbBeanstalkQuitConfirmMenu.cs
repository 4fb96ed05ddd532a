namespace Quillmere.Game.Activities.Ladder;

/// <summary>The beanstalk's warning before a game is quit.</summary>
public sealed partial class ClimbBeanstalkQuitConfirmMenu : LadderQuitConfirmMenu;
