using System.Text;
using System.Xml.Linq;

namespace Quillmere.Dev.Publish;

/// <summary>
/// Writes the notices file of an archive: each shipped package with the licence its .nuspec states and the licence
/// and notice texts it carries (or, when it carries none, the licence's address as the package gives it), then the
/// .NET runtime's own notices as the SDK ships them.
/// </summary>
static class ThirdPartyNotices
{
    public const string FileName = "THIRD-PARTY-NOTICES.txt";

    static readonly string s_Rule = new('=', 78);
    static readonly string[] s_Markers = ["license", "licence", "notice"];

    public static string Write(string title, IReadOnlyList<ShippedPackage> packages, string runtimeNotices)
    {
        var text = new StringBuilder();
        text.Append(title).Append("\n\n")
            .Append("It ships the packages below, each with the licence its package states and the licence and notice\n")
            .Append("texts the package carries, and the .NET runtime's own notices at the end.\n\n");
        foreach (var package in packages) text.Append(' ', 2).Append(package.Name).Append(' ').Append(package.Version).Append('\n');
        foreach (var package in packages) AppendPackage(text, package);
        text.Append('\n').Append(s_Rule).Append("\n.NET runtime\n").Append(s_Rule).Append("\n\n")
            .Append(Normalised(File.ReadAllText(runtimeNotices)));
        return text.ToString();
    }

    static void AppendPackage(StringBuilder text, ShippedPackage package)
    {
        var nuspec = Directory.GetFiles(package.Folder, "*.nuspec").SingleOrDefault()
            ?? throw new FileNotFoundException($"{package.Name} {package.Version} has no .nuspec in {package.Folder}.");
        var metadata = XDocument.Load(nuspec).Root!.Elements().First(e => e.Name.LocalName == "metadata");
        string? Field(string name) => metadata.Elements().FirstOrDefault(e => e.Name.LocalName == name)?.Value.Trim();
        var license = metadata.Elements().FirstOrDefault(e => e.Name.LocalName == "license");
        var licenseUrl = Field("licenseUrl");

        text.Append('\n').Append(s_Rule).Append('\n').Append(package.Name).Append(' ').Append(package.Version).Append('\n')
            .Append(s_Rule).Append('\n');
        if (Field("copyright") is { Length: > 0 } copyright) text.Append(copyright).Append('\n');
        if (Field("projectUrl") is { Length: > 0 } project) text.Append("Project: ").Append(project).Append('\n');
        var kind = license?.Attribute("type")?.Value;
        if (kind == "expression") text.Append("Licence: ").Append(license!.Value.Trim()).Append('\n');
        // A licence given as a file comes with a placeholder address, so the address is shown only for the others.
        if (kind != "file" && licenseUrl is { Length: > 0 }) text.Append("Licence text: ").Append(licenseUrl).Append('\n');
        var texts = LicenceTexts(package.Folder, license);
        if (kind is null && licenseUrl is null && texts.Count == 0)
            throw new InvalidDataException($"{package.Name} {package.Version} states no licence.");
        foreach (var (name, body) in texts)
            text.Append("\n--- ").Append(name).Append(" ---\n\n").Append(Normalised(body)).Append('\n');
    }

    /// <summary>The licence file the .nuspec names, then the licence and notice files at the package's top.</summary>
    static List<(string Name, string Body)> LicenceTexts(string folder, XElement? license)
    {
        var files = new List<string>();
        if (license?.Attribute("type")?.Value == "file")
        {
            var named = Path.Combine(folder, license.Value.Trim().Replace('\\', Path.DirectorySeparatorChar));
            if (!File.Exists(named)) throw new FileNotFoundException($"The licence file {named} is missing.");
            files.Add(named);
        }
        files.AddRange(Directory.GetFiles(folder)
            .Where(file => IsLicenceOrNotice(Path.GetFileName(file)))
            .Order(StringComparer.Ordinal));
        return [.. files.Distinct(StringComparer.Ordinal).Select(file => (Path.GetFileName(file), File.ReadAllText(file)))];
    }

    static bool IsLicenceOrNotice(string name)
        => Path.GetExtension(name).ToLowerInvariant() is "" or ".txt" or ".md"
            && s_Markers.Any(marker => name.Contains(marker, StringComparison.OrdinalIgnoreCase));

    /// <summary>One line ending throughout, and one at the end, whichever the package's author used.</summary>
    static string Normalised(string body) => body.Replace("\r\n", "\n", StringComparison.Ordinal).TrimEnd() + "\n";
}
