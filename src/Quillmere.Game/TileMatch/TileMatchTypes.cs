namespace Quillmere.Game.TileMatch;

/// <summary>How hard a tile-match level is; level files store the member's name.</summary>
public enum TileLevelHardType
{
    Normal = 0,
    Hard = 1,
    Heroic = 2,
}

/// <summary>
/// The way a pile of tiles fans out. The values are the placeholder tile ids a level designer paints, so a
/// placeholder both asks for a dealt kind and says how its pile stacks.
/// </summary>
public enum TileMoveDirectionType
{
    Up = -3,
    Down = -2,
    Left = -1,
    Right = 0,
    None = 1,
}

/// <summary>A tile's place and kind, as plain numbers.</summary>
public sealed class TilePos
{
    public int X;
    public int Y;
    public int TileID;
}
