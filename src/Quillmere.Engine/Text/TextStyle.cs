using SkiaSharp;

namespace Quillmere.Engine.Text;

public enum TextAlign { Left, Centre, Right }

public enum VerticalAlign { Top, Middle, Bottom }

/// <summary>How a text looks: a preset that labels take whole and may then change.</summary>
public sealed record TextStyle
{
    public float Size { get; init; } = 48;
    public bool Bold { get; init; }
    public SKColor Color { get; init; } = SKColors.White;
    /// <summary>A dark rim around each letter, for text on colour.</summary>
    public SKColor OutlineColor { get; init; } = SKColors.Transparent;
    public float OutlineWidth { get; init; }
    /// <summary>A soft shadow below the letters, in design pixels.</summary>
    public float ShadowOffset { get; init; }
    public SKColor ShadowColor { get; init; } = SKColors.Transparent;
    public TextAlign Align { get; init; } = TextAlign.Centre;
    public VerticalAlign Vertical { get; init; } = VerticalAlign.Middle;
    public float LineSpacing { get; init; } = 1f;
    public float LetterSpacing { get; init; }
    /// <summary>The typeface family; null for the game's own.</summary>
    public string? Family { get; init; }
    /// <summary>
    /// The language the text is written in, as a culture name, where it is not the game's (a language's own name in
    /// a list of languages); it picks the forms of Han letters.
    /// </summary>
    public string? Language { get; init; }
}
