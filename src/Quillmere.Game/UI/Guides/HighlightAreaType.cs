namespace Quillmere.Game.UI.Guides;

/// <summary>The shape of the hole a guide's mask cuts over its target.</summary>
public enum HighlightAreaType
{
    Circle = 0,
    Rect = 1,
}
