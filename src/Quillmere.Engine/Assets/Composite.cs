namespace Quillmere.Engine.Assets;

/// <summary>A picture made of other pictures: its size in units, its layers in drawing order (asked for when it is
/// first drawn), and whether it is cut to the ellipse inside its rectangle.</summary>
public sealed record Composite(Vector2 Size, Func<IReadOnlyList<SpriteLayer>> Layers, bool Round = false);

/// <summary>One picture of a composite: its address, its centre from the composite's middle (y up) and the size it
/// is drawn at, mirrored left to right when <paramref name="FlipX"/> is set.</summary>
public readonly record struct SpriteLayer(string Address, Vector2 Centre, Vector2 Size, bool FlipX = false);
