namespace Quillmere.Game.BlockPuzzle.Skins;

/// <summary>A marker kept by the layout of the prop buttons; it does nothing of its own.</summary>
public sealed class RedDot : Component
{
}
