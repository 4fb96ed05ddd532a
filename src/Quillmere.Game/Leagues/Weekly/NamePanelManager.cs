using System.Text.RegularExpressions;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>
/// A player's name in a league row. Names written only in the letters the game's typeface carries (Latin, the
/// accented letters of the languages it ships, punctuation, digits and spaces) are drawn in the game's font; any
/// other script goes to the system font, which has its glyphs. Names come from other players, so both texts draw
/// them exactly, with no markup read.
/// </summary>
public sealed partial class NamePanelManager : Component
{
    /// <summary>The family of the system font, which falls back to whatever typeface has a script's glyphs.</summary>
    public const string SystemFamily = "sans-serif";

    public Label? normalName;
    public Label? tmpName;

    [GeneratedRegex("(?m)^[àâäôéèëêïïçùûüÿæœÀÂÄÔÉÈËÊÏÎŸÇÙÛÜβÆŒa-zA-Z\\p{P}\\p{Sm}\\p{Nd} \u200B]+$")]
    private static partial Regex GameFontName();

    /// <summary>
    /// Shows the whole name; <paramref name="maxLength"/> is the length a caller would cut to, and does not shorten
    /// it here.
    /// </summary>
    public void OnInit(string nameStr, int maxLength)
    {
        nameStr ??= "";
        if (normalName is not null) normalName.Text = nameStr;
        if (tmpName is not null) tmpName.Text = nameStr;
        var gameFont = DrawsInGameFont(nameStr);
        tmpName?.Node.SetActive(gameFont);
        normalName?.Node.SetActive(!gameFont);
    }

    /// <summary>Whether the whole name, every line of it, is made of letters the game's font draws.</summary>
    internal static bool DrawsInGameFont(string nameStr)
    {
        if (nameStr.Length == 0) return false;
        var match = GameFontName().Match(nameStr);
        return match.Success && match.Index == 0 && match.Length == nameStr.Length;
    }

    /// <summary>The first <paramref name="maxLength"/> characters and "..." for a longer name; a shorter one as it is.</summary>
    public static string CutLongName(string nameStr, int maxLength)
        => nameStr.Length > maxLength ? string.Concat(nameStr.AsSpan(0, Math.Max(0, maxLength)), "...") : nameStr;
}
