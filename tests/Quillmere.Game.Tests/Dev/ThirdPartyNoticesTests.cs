/*
 * Checks ShippedPackages.Find and ThirdPartyNotices.Write against files made in a temporary
 * folder. The constructor lays out the package cache, the published folder with its App.deps.json,
 * and project.assets.json; Find reads these, and its packages go on to Write, whose text is cut
 * into sections for checking. xUnit makes a new instance for each test, so a test may delete or
 * rewrite files without touching the other's, and Dispose removes the folder afterwards.
 */
using Quillmere.Dev.Publish;

namespace Quillmere.Game.Tests.Dev;

/// <summary>
/// The archive's notices over a small package cache: the packages the runtime loads, the one a file was copied
/// out of by hand, and the licences and notices each of them states or carries.
/// </summary>
public sealed class ThirdPartyNoticesTests : IDisposable
{
    readonly string m_Root = Directory.CreateTempSubdirectory("quillmere-notices-").FullName;
    string Cache => Path.Combine(m_Root, "cache");
    string Published => Path.Combine(m_Root, "published");
    string Assets => Path.Combine(m_Root, "project.assets.json");

    public ThirdPartyNoticesTests()
    {
        Package("alpha/1.2.0", "Alpha", """<license type="expression">MIT</license><licenseUrl>https://example.org/mit</licenseUrl><copyright>Alpha's makers</copyright>""");
        // The file ends in a Windows line break while the test expects a plain one, so this covers
        // the conversion.
        Write("cache/alpha/1.2.0/LICENSE.txt", "Alpha may be copied.\r\n");
        Write("cache/alpha/1.2.0/THIRD-PARTY-NOTICES.txt", "Alpha holds Zeta.");
        Write("cache/alpha/1.2.0/readme.md", "Not a licence.");
        // Beta names a file as its licence and also has a URL; the file must win, since the test
        // looks for its text and rejects the URL.
        Package("beta/2.0.0", "Beta", """<license type="file">docs/terms.txt</license><licenseUrl>https://example.org/deprecated</licenseUrl>""");
        Write("cache/beta/2.0.0/docs/terms.txt", "Beta is in the public domain.");
        Package("fonty/3.0.0", "Fonty", """<license type="expression">Apache-2.0</license>""");
        // The same bytes are published below as fonts/Face.ttf. No deps entry names Fonty, so the
        // matching content is what brings it in, while Lookalike has the same file name with other
        // bytes and must stay out.
        Write("cache/fonty/3.0.0/lib/Face.ttf", "glyphs");
        Package("lookalike/1.0.0", "Lookalike", """<license type="expression">MIT</license>""");
        Write("cache/lookalike/1.0.0/lib/Face.ttf", "other glyphs");
        Package("microsoft.netcore.app.runtime.linux-x64/10.0.1", "Microsoft.NETCore.App.Runtime.linux-x64", """<license type="expression">MIT</license>""");
        Write("published/fonts/Face.ttf", "glyphs");
        // The runtime pack has a prefix on its name and no path, so its cache folder has to be
        // worked out from name and version: the lower-case folder made above.
        Write("published/App.deps.json", """
            { "libraries": {
                "App/1.0.0": { "type": "project" },
                "runtimepack.Microsoft.NETCore.App.Runtime.linux-x64/10.0.1": { "type": "runtimepack" },
                "Alpha/1.2.0": { "type": "package", "path": "alpha/1.2.0" },
                "Beta/2.0.0": { "type": "package", "path": "beta/2.0.0" } } }
            """);
        // With two dollar signs only doubled braces interpolate, so the JSON keeps its own.
        // Serialize quotes the cache path and escapes the backslashes that a Windows path has.
        Write("project.assets.json", $$"""
            { "packageFolders": { {{System.Text.Json.JsonSerializer.Serialize(Cache + "/")}}: {} },
              "libraries": {
                "Alpha/1.2.0": { "type": "package", "path": "alpha/1.2.0", "files": ["lib/Alpha.dll"] },
                "Analyzer/1.0.0": { "type": "package", "path": "analyzer/1.0.0", "files": ["analyzers/A.dll"] },
                "Fonty/3.0.0": { "type": "package", "path": "fonty/3.0.0", "files": ["lib/Face.ttf", "fonty.nuspec"] },
                "Lookalike/1.0.0": { "type": "package", "path": "lookalike/1.0.0", "files": ["lib/Face.ttf"] },
                "Engine/1.0.0": { "type": "project", "path": "../Engine/Engine.csproj" } } }
            """);
        Write("runtime-notices.txt", "The runtime holds Eta.");
    }

    public void Dispose() => Directory.Delete(m_Root, recursive: true);

    [Fact]
    public void ListsEveryShippedPackageWithItsLicenceAndTexts()
    {
        var packages = ShippedPackages.Find(Published, Assets);

        // Lookalike only has a file of the same name, and the analyzer ships nothing.
        Assert.Equal(["Alpha 1.2.0", "Beta 2.0.0", "Fonty 3.0.0", "Microsoft.NETCore.App.Runtime.linux-x64 10.0.1"],
            packages.Select(p => $"{p.Name} {p.Version}"));

        var text = ThirdPartyNotices.Write("App 1.0.0", packages, Path.Combine(m_Root, "runtime-notices.txt"));
        var alpha = Section(text, "Alpha 1.2.0");
        Assert.Contains("Alpha's makers", alpha);
        Assert.Contains("Licence: MIT\nLicence text: https://example.org/mit", alpha);
        Assert.Contains("--- LICENSE.txt ---\n\nAlpha may be copied.\n", alpha);
        Assert.Contains("Alpha holds Zeta.", alpha);
        Assert.DoesNotContain("Not a licence", alpha);
        var beta = Section(text, "Beta 2.0.0");
        Assert.Contains("--- terms.txt ---\n\nBeta is in the public domain.", beta);
        Assert.DoesNotContain("deprecated", beta);
        Assert.Contains("Licence: Apache-2.0", Section(text, "Fonty 3.0.0"));
        Assert.EndsWith(".NET runtime\n" + new string('=', 78) + "\n\nThe runtime holds Eta.\n", text);
    }

    [Fact]
    public void RefusesAPackageItCannotAccountFor()
    {
        Directory.Delete(Path.Combine(Cache, "beta"), recursive: true);
        var missing = Assert.Throws<FileNotFoundException>(() => ShippedPackages.Find(Published, Assets));
        Assert.Contains("Beta 2.0.0", missing.Message);

        // Writing the nuspec again replaces the first one; with both texts deleted as well, only
        // readme.md is left beside it, and that does not count as a licence.
        Package("alpha/1.2.0", "Alpha", "");
        File.Delete(Path.Combine(Cache, "alpha", "1.2.0", "LICENSE.txt"));
        File.Delete(Path.Combine(Cache, "alpha", "1.2.0", "THIRD-PARTY-NOTICES.txt"));
        // Built by hand because Find would stop at Beta, whose folder is gone by now.
        var alpha = new ShippedPackage("Alpha", "1.2.0", Path.Combine(Cache, "alpha", "1.2.0"));
        var unlicensed = Assert.Throws<InvalidDataException>(
            () => ThirdPartyNotices.Write("App", [alpha], Path.Combine(m_Root, "runtime-notices.txt")));
        Assert.Contains("Alpha 1.2.0 states no licence", unlicensed.Message);
    }

    /// <summary>A package's part of the notices: from its heading to the next.</summary>
    static string Section(string text, string heading)
    {
        var rule = new string('=', 78);
        var start = text.IndexOf($"{rule}\n{heading}\n{rule}\n", StringComparison.Ordinal);
        Assert.True(start >= 0, $"no section {heading}");
        // The heading block is two rules of 78, the heading and three line breaks, so for the 11
        // characters of "Alpha 1.2.0" the search starts 170 further on. Starting earlier would
        // find the section's own second rule and return the heading alone. The last section has no
        // rule after it and runs to the end of the text.
        var end = text.IndexOf($"\n{rule}\n", start + heading.Length + 2 * rule.Length + 3, StringComparison.Ordinal);
        return text[start..(end < 0 ? text.Length : end)];
    }

    void Package(string path, string id, string licence)
        => Write($"cache/{path}/{id.ToLowerInvariant()}.nuspec",
            $"""<?xml version="1.0"?><package xmlns="http://schemas.microsoft.com/packaging/2013/05/nuspec.xsd"><metadata><id>{id}</id>{licence}</metadata></package>""");

    /// <summary>
    /// Paths are relative to the temporary root, and an existing file is replaced, which the second
    /// test relies on.
    /// </summary>
    void Write(string path, string text)
    {
        var file = Path.Combine(m_Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
