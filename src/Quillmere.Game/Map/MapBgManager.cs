namespace Quillmere.Game.Map;

/// <summary>Marks the map's background object in the scene; it has no behaviour of its own.</summary>
public sealed class MapBgManager : Component
{
}
