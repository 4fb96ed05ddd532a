/*
 * Looks up a text's colours by preset name and lays them over its style. The table All is built
 * once, when TextPresets is initialised, from tones of the palette and a few fixed colours, passed
 * through Rimmed, Plain and Combo or straight to the TextPreset constructor. A preset holds its
 * rim and shadow as shares of the letter size, so one entry serves texts of different sizes, and
 * the actual widths are worked out only when ApplyTo meets a style.
 */
using System.Collections.Frozen;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Data.Localization;

/// <summary>
/// How a preset colours a text: its fill, and a rim and a shadow in proportion to the letters' size (none when
/// the share is 0). Size, weight, alignment and family stay the text's own.
/// </summary>
public sealed record TextPreset(SKColor Fill, SKColor Rim, float RimShare, SKColor Shadow, float ShadowShare)
{
    /// <summary>
    /// Returns a copy and leaves the given style as it was. Each share is multiplied by the style's
    /// size and rounded to a whole number, with a floor of 1 so that small text keeps its rim: at
    /// size 40 a rim share of 0.085 gives 3.4, so 3, while at size 5 it gives 0.425, which rounds
    /// to 0 and is raised to 1. A share of 0 skips that floor and writes a transparent colour and a
    /// width of 0, which also removes an outline or shadow the style already had.
    /// </summary>
    public TextStyle ApplyTo(TextStyle style) => style with
    {
        Color = Fill,
        OutlineColor = RimShare > 0 ? Rim : SKColors.Transparent,
        OutlineWidth = RimShare > 0 ? Math.Max(1, MathF.Round(style.Size * RimShare)) : 0,
        ShadowColor = ShadowShare > 0 ? Shadow : SKColors.Transparent,
        ShadowOffset = ShadowShare > 0 ? Math.Max(1, MathF.Round(style.Size * ShadowShare)) : 0,
    };
}

/// <summary>The presets of <see cref="MaterialPresetName"/>, drawn from the look's palette.</summary>
public static class TextPresets
{
    /// <summary>
    /// These colour fields must stay above All. Static initialisers run in the order they are
    /// written, and All reads the colours while it is being built, White through Rimmed as well; a
    /// colour declared below it would still be the default SKColor, which is fully transparent, and
    /// the presets would keep that value.
    /// </summary>
    static readonly SKColor White = SKColors.White;
    static readonly SKColor Grey = ColorMath.Hex("#7C7F8C");
    static readonly SKColor Teal = ColorMath.Hex("#138C8C");
    static readonly SKColor Brown = ColorMath.Hex("#6B3F1F");
    static readonly SKColor Pink = ColorMath.Hex("#FF6FA8");
    static readonly SKColor Bronze = ColorMath.Hex("#8E4F22");
    static readonly SKColor Silver = ColorMath.Hex("#5E6B80");
    static readonly SKColor Supreme = ColorMath.Hex("#4B1E8F");

    /// <summary>
    /// Base and Dark keep the table's rows short. They run while All is built, so a preset holds
    /// the palette's colour as it was at that moment.
    /// </summary>
    static SKColor Base(Tone tone) => Palette.Base(tone);
    static SKColor Dark(Tone tone) => Palette.Dark(tone);

    /// <summary>White on a rim and a shadow of one colour: titles, buttons and counters.</summary>
    static TextPreset Rimmed(SKColor rim, float rimShare = 0.085f, float shadowShare = 0.07f)
        => new(White, rim, rimShare, rim, shadowShare);

    /// <summary>A coloured text with no rim, for running text on cream.</summary>
    static TextPreset Plain(SKColor fill) => new(fill, SKColors.Transparent, 0, SKColors.Transparent, 0);

    /// <summary>A combo's colour with a heavy rim of its dark hue, for the big words over the board.</summary>
    static TextPreset Combo(Tone tone) => new(Palette.Light(tone), Dark(tone), 0.12f, Palette.Ink, 0.08f);

    /// <summary>
    /// Keyed by the enum member's name as text and compared ordinally, so a lookup must match the
    /// member's spelling and case exactly, and renaming a member changes the key. Rows that call
    /// Rimmed with one argument take shares of 0.085 and 0.07; Bar_Black passes 0 for the shadow
    /// and so has a rim only. Rows that call the constructor directly need a fill other than white,
    /// or a shadow that differs from the rim. A repeated row would silently replace the earlier
    /// one, because the initialiser assigns by index.
    /// </summary>
    public static readonly FrozenDictionary<string, TextPreset> All = new Dictionary<MaterialPresetName, TextPreset>
    {
        [MaterialPresetName.Title_Blue] = Rimmed(Dark(Tone.Blue)),
        [MaterialPresetName.Title_Red] = Rimmed(Dark(Tone.Red)),
        [MaterialPresetName.Title_Purple] = Rimmed(Dark(Tone.Purple)),
        [MaterialPresetName.Btn_Yellow] = Rimmed(Dark(Tone.Yellow)),
        [MaterialPresetName.Btn_Green] = Rimmed(Dark(Tone.Green)),
        [MaterialPresetName.Btn_Red] = Rimmed(Dark(Tone.Red)),
        [MaterialPresetName.Btn_Blue] = Rimmed(Dark(Tone.Blue)),
        [MaterialPresetName.Top_Caption] = Rimmed(Palette.Ink, 0.06f, 0.05f),
        [MaterialPresetName.Bar_Black] = Rimmed(Palette.Ink, 0.1f, 0),
        [MaterialPresetName.Cou_Blue] = Rimmed(Dark(Tone.Blue), 0.1f, 0.05f),
        [MaterialPresetName.Cou_Red] = Rimmed(Dark(Tone.Red), 0.1f, 0.05f),
        [MaterialPresetName.Cou_Purple] = Rimmed(Dark(Tone.Purple), 0.1f, 0.05f),
        [MaterialPresetName.Btn_Grey] = Rimmed(Grey),
        [MaterialPresetName.Msg_Whtie] = new(White, SKColors.Transparent, 0, Palette.Ink.WithOpacity(0.5f), 0.05f),
        [MaterialPresetName.Pass_Yellow] = new(Palette.Light(Tone.Yellow), Dark(Tone.Orange), 0.09f, Dark(Tone.Orange), 0.06f),
        [MaterialPresetName.Pass_Blue] = new(Palette.Light(Tone.Blue), Dark(Tone.Blue), 0.09f, Dark(Tone.Blue), 0.06f),
        [MaterialPresetName.Shop_Pruple] = Rimmed(Dark(Tone.Purple), 0.09f, 0.06f),
        [MaterialPresetName.Text_Blue] = Plain(Base(Tone.Blue)),
        [MaterialPresetName.Text_Blue2] = Plain(Dark(Tone.Blue)),
        [MaterialPresetName.Btn_Team] = Rimmed(Teal),
        [MaterialPresetName.Btn_Green2] = new(Palette.Light(Tone.Green), Dark(Tone.Green), 0.085f, Dark(Tone.Green), 0.07f),
        [MaterialPresetName.Shop_Green] = Rimmed(Dark(Tone.Green), 0.09f, 0.06f),
        [MaterialPresetName.Shop_Brown] = Rimmed(Brown, 0.09f, 0.06f),
        [MaterialPresetName.Shop_Purple2] = new(Palette.Light(Tone.Purple), Dark(Tone.Purple), 0.09f, Dark(Tone.Purple), 0.06f),
        [MaterialPresetName.Text_Orange] = Plain(Dark(Tone.Orange)),
        [MaterialPresetName.Text_Orange1] = Plain(Base(Tone.Orange)),
        [MaterialPresetName.Btn_Red2] = new(Palette.Light(Tone.Yellow), Dark(Tone.Red), 0.085f, Dark(Tone.Red), 0.07f),
        [MaterialPresetName.Text_Black_30] = Plain(Palette.Ink.WithOpacity(0.3f)),
        [MaterialPresetName.Text_Pink] = Plain(Pink),
        [MaterialPresetName.TurnTable_Blue] = new(White, Palette.Ink, 0.1f, Dark(Tone.Blue), 0.08f),
        [MaterialPresetName.Comb_OutLine_Green] = Combo(Tone.Green),
        [MaterialPresetName.Comb_OutLine_Blue] = Combo(Tone.Blue),
        [MaterialPresetName.Comb_OutLine_Purple] = Combo(Tone.Purple),
        [MaterialPresetName.Comb_OutLine_Orange] = Combo(Tone.Orange),
        [MaterialPresetName.Comb_OutLine_Red] = Combo(Tone.Red),
        [MaterialPresetName.Text_Black_Outline_Underlay] = new(Palette.Ink, White, 0.08f, Palette.Ink.WithOpacity(0.4f), 0.05f),
        [MaterialPresetName.Title_Yellow] = new(Palette.Light(Tone.Yellow), Dark(Tone.Orange), 0.085f, Dark(Tone.Orange), 0.07f),
        [MaterialPresetName.Title_Bronze] = new(ColorMath.Hex("#FFD2A6"), Bronze, 0.085f, Bronze, 0.07f),
        [MaterialPresetName.Title_Silver] = new(ColorMath.Hex("#F2F5FA"), Silver, 0.085f, Silver, 0.07f),
        [MaterialPresetName.Title_Gold] = new(Palette.Light(Tone.Yellow), Dark(Tone.Yellow), 0.085f, Brown, 0.07f),
        [MaterialPresetName.Title_Supreme] = new(Palette.Light(Tone.Purple), Supreme, 0.1f, Palette.Ink, 0.08f),
        [MaterialPresetName.LevelNormal] = Rimmed(Dark(Tone.Blue), 0.1f, 0.06f),
        [MaterialPresetName.LevelHard] = Rimmed(Dark(Tone.Red), 0.1f, 0.06f),
        [MaterialPresetName.LevelSurpHard] = Rimmed(Dark(Tone.Purple), 0.1f, 0.06f),
        [MaterialPresetName.Btn_Purple] = Rimmed(Dark(Tone.Purple)),
        [MaterialPresetName.Btn_White] = new(Palette.Cocoa, White, 0.085f, Palette.Sand, 0.06f),
    }.ToFrozenDictionary(p => p.Key.ToString(), p => p.Value, StringComparer.Ordinal);
}
