using Quillmere.Game.Data.Localization;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>The colour tags the league's texts put round their highlight, through the parameters "0" and "1".</summary>
static class LeagueMarkup
{
    public const string Highlight = "#217F02";

    /// <summary>
    /// Gives a text its highlight tags. Our text shapes and orders right-to-left scripts itself and reads the tags
    /// as written, so Arabic takes the same tags as every other language: tags written backwards would be drawn
    /// as letters.
    /// </summary>
    public static void SetHighlight(LocalizedText? text)
    {
        text?.SetParameterValue("0", $"<color={Highlight}>", false);
        text?.SetParameterValue("1", "</color>");
    }
}
