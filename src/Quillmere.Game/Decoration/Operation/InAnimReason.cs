namespace Quillmere.Game.Decoration.Operation;

/// <summary>What keeps the decoration screen busy; while any is set its buttons and the back key do nothing.</summary>
[Flags]
public enum InAnimReason
{
    None = 0,
    StarFlyTillShinningFly = 1,
    StoryPanel = 2,
    Guide = 4,
    AreaComplete = 8,
    OpenDecorationViewPanel = 16,
}
