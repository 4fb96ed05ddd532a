namespace Quillmere.Engine.Scene;

/// <summary>
/// Lengths given in world units, as the game's rules and tables give some, turned into design pixels. Every such
/// length goes through one of these, never through a bare number.
/// </summary>
public static class Units
{
    /// <summary>Design pixels to one world unit on screens and the map.</summary>
    public const float ScreenPixels = 960f;

    /// <summary>
    /// Design pixels to one world unit on the level board and in the merge tutorial: a 118 px cell is 0.6 units.
    /// </summary>
    public const float BoardPixels = 118f / 0.6f;

    public static float OnScreen(float worldUnits) => worldUnits * ScreenPixels;
    public static float OnBoard(float worldUnits) => worldUnits * BoardPixels;
}
