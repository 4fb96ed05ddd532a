namespace Quillmere.Game.UI.Look;

/// <summary>
/// The text styles of the look: white with a dark rim on colour, cocoa on cream. Nothing is under 30 px.
/// </summary>
public static class Styles
{
    /// <summary>Text on a coloured control or ribbon: white, rimmed and shadowed in the tone's dark hue.</summary>
    public static TextStyle OnColor(Tone tone, float size = 72) => new()
    {
        Size = size,
        Bold = true,
        Color = SKColors.White,
        OutlineColor = Palette.Dark(tone),
        OutlineWidth = MathF.Round(size * 0.085f),
        ShadowColor = Palette.Dark(tone),
        ShadowOffset = MathF.Round(size * 0.07f),
    };

    /// <summary>A number or word on the scene itself: white on an ink rim.</summary>
    public static TextStyle OnScene(float size = 72) => OnColor(Tone.Blue, size) with
    {
        OutlineColor = Palette.Ink,
        ShadowColor = Palette.Ink,
    };

    /// <summary>Gold figures on ink, as the best score.</summary>
    public static TextStyle Gold(float size = 58) => OnScene(size) with { Color = Palette.Base(Tone.Yellow) };

    public static readonly TextStyle Title = OnColor(Tone.Red, 80);
    public static readonly TextStyle Heading = new() { Size = 58, Bold = true, Color = Palette.Cocoa };
    public static readonly TextStyle Body = new() { Size = 44, Color = Palette.Cocoa };
    public static readonly TextStyle Counter = new() { Size = 42, Bold = true, Color = Palette.Cocoa };
    public static readonly TextStyle Caption = new() { Size = 32, Bold = true, Color = SKColors.White };
    public static readonly TextStyle Badge = OnColor(Tone.Red, 40) with { ShadowOffset = 0, OutlineWidth = 3 };
}
