/*
 * Builds the text of the players' README from a version and a release target. Write picks the
 * starting instructions by the target's runtime identifier, then sets them into a fixed template
 * with the target's program and data folder. It only returns the text; PublishCommand writes it
 * under FileName into the folder to be packed.
 */
namespace Quillmere.Dev.Publish;

/// <summary>The short README that an archive carries for its players.</summary>
static class PlayerReadme
{
    public const string FileName = "README.txt";

    public static string Write(string version, ReleaseTarget target)
    {
        // Linux takes the default arm, so a runtime added to ReleaseTarget.All gets the Linux
        // instructions until it has an arm here.
        var start = target.Runtime switch
        {
            "win-x64" => "Start Quillmere.exe in this folder.",
            "osx-arm64" => "The program is not notarised, so macOS holds it back the first time. In Terminal, in this\n"
                + "folder, run\n\n    xattr -dr com.apple.quarantine .\n    ./Quillmere\n",
            _ => "Run ./Quillmere in this folder. The game draws with OpenGL where it can and in software otherwise\n"
                + "(--software chooses that), and needs the system's ICU library, which desktops have.",
        };
        var title = $"Quillmere {version} for {target.System}";
        // The template's line breaks are those of this source file, so a checkout with CRLF would
        // carry them into the README without the final Replace.
        return $"""
            {title}
            {new string('=', title.Length)}

            A portrait block-puzzle game with a home to restore.

            {start}

            Everything the game needs is in this folder: keep its files together. It writes the save, a log and an
            optional settings.json to {target.DataFolder}; --data-dir DIR puts them elsewhere, and
            {target.Program} --help lists the other options.

            The game brings its own typeface for Latin, Cyrillic and Vietnamese letters. Arabic, Hindi, Thai,
            Japanese, Korean and Chinese are drawn with the system's fonts.

            The packages the game is built on, and their licences, are listed in THIRD-PARTY-NOTICES.txt.

            """.Replace("\r\n", "\n", StringComparison.Ordinal);
    }
}
