using System.Formats.Tar;
using System.IO.Compression;

namespace Quillmere.Dev.Publish;

/// <summary>
/// A system the game is published for: its runtime identifier, how its players unpack an archive (a zip on
/// Windows, a gzipped tar elsewhere, which keeps the program's executable bit) and how they start the game.
/// </summary>
sealed record ReleaseTarget(string Runtime, string System, bool Zip, string Program, string DataFolder)
{
    public static readonly IReadOnlyList<ReleaseTarget> All =
    [
        new("linux-x64", "Linux (x64)", Zip: false, "./Quillmere", "~/.local/share/Quillmere"),
        new("win-x64", "Windows (x64)", Zip: true, "Quillmere.exe", @"%LOCALAPPDATA%\Quillmere"),
        new("osx-arm64", "macOS (Apple silicon)", Zip: false, "./Quillmere", "~/Library/Application Support/Quillmere"),
    ];

    public string ArchiveName(string folder) => folder + (Zip ? ".zip" : ".tar.gz");

    /// <summary>Packs <paramref name="folder"/>, itself included, so that unpacking gives one folder.</summary>
    public void Pack(string folder, string archive)
    {
        File.Delete(archive);
        if (Zip)
        {
            ZipFile.CreateFromDirectory(folder, archive, CompressionLevel.Optimal, includeBaseDirectory: true);
            return;
        }
        using var file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.Optimal);
        TarFile.CreateFromDirectory(folder, gzip, includeBaseDirectory: true);
    }
}
