using System.Collections.Immutable;

namespace Quillmere.Game.UI.Look;

/// <summary>The colours a control can take; each has a meaning (green the main action, red closing, ...).</summary>
/// <remarks>Grey is for a control that cannot be used yet.</remarks>
public enum Tone { Red, Orange, Yellow, Green, Blue, Purple, Grey }

/// <summary>The colours of the look. Screens take every colour from here.</summary>
public static class Palette
{
    public static readonly SKColor Ink = ColorMath.Hex("#26205A");
    public static readonly SKColor Cream = ColorMath.Hex("#FFF6E3");
    public static readonly SKColor Sand = ColorMath.Hex("#F3DFBC");
    public static readonly SKColor Cocoa = ColorMath.Hex("#7A4A2B");
    /// <summary>The veil behind a popup.</summary>
    public static readonly SKColor Dim = Ink.WithOpacity(0.72f);

    static readonly ImmutableArray<SKColor> s_Light =
        [Hex("#FF8A80"), Hex("#FFC46B"), Hex("#FFF09A"), Hex("#A4F27E"), Hex("#8FDBFF"), Hex("#DDA8FF"), Hex("#E4E2EE")];
    static readonly ImmutableArray<SKColor> s_Base =
        [Hex("#F2484F"), Hex("#FF9226"), Hex("#FFD02E"), Hex("#4FC94A"), Hex("#33A4F5"), Hex("#A35CF0"), Hex("#A9A6BF")];
    static readonly ImmutableArray<SKColor> s_Dark =
        [Hex("#B52637"), Hex("#C65F0E"), Hex("#CF9410"), Hex("#27893A"), Hex("#1868BD"), Hex("#6A32B5"), Hex("#6E6A8C")];

    static SKColor Hex(string s) => ColorMath.Hex(s);

    public static SKColor Light(Tone tone) => s_Light[(int)tone];
    public static SKColor Base(Tone tone) => s_Base[(int)tone];
    public static SKColor Dark(Tone tone) => s_Dark[(int)tone];

    /// <summary>The palette name that recolours kit art: "Kit[Button@red]".</summary>
    public static string Name(Tone tone) => tone.ToString().ToLowerInvariant();
}
