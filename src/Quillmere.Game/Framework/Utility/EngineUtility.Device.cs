namespace Quillmere.Game.Framework.Utility;

public static partial class EngineUtility
{
    /// <summary>The vibration that buttons and taps ask for. The game never vibrates, so the request ends here.</summary>
    public static void PlayerVibrator(EVibatorType type)
    {
    }
}
