using System.Text.Json;

namespace Quillmere.Dev.Publish;

/// <summary>A NuGet package that a build ships, and its folder in the local package cache.</summary>
sealed record ShippedPackage(string Name, string Version, string Folder);

/// <summary>
/// Finds the packages whose files a published folder holds. The runtime's dependency file names every package it
/// loads, the runtime itself among them. Files that a project copies out of a package by hand, as the typeface is,
/// are in no dependency file, so a published file that is byte for byte one of a restored package's files names that
/// package too. Everything is read from the cache that restore filled, never from the network.
/// </summary>
static class ShippedPackages
{
    const string RuntimePackPrefix = "runtimepack.";

    /// <param name="published">The folder that publish wrote, with its one <c>*.deps.json</c>.</param>
    /// <param name="assetsFile">The restore's <c>project.assets.json</c> of the published project.</param>
    public static IReadOnlyList<ShippedPackage> Find(string published, string assetsFile)
    {
        using var assets = JsonDocument.Parse(File.ReadAllText(assetsFile));
        var cache = assets.RootElement.GetProperty("packageFolders").EnumerateObject().First().Name;
        var found = new Dictionary<string, ShippedPackage>(StringComparer.OrdinalIgnoreCase);
        foreach (var package in FromDependencies(published, cache)) found.TryAdd(package.Name, package);
        foreach (var package in FromCopiedFiles(published, assets.RootElement.GetProperty("libraries"), cache))
            found.TryAdd(package.Name, package);
        foreach (var package in found.Values)
            if (!Directory.Exists(package.Folder))
                throw new FileNotFoundException($"{package.Name} {package.Version} ships, but the package cache has no "
                    + $"{package.Folder}: restore again before publishing.");
        return [.. found.Values.OrderBy(p => p.Name, StringComparer.OrdinalIgnoreCase)];
    }

    static IEnumerable<ShippedPackage> FromDependencies(string published, string cache)
    {
        var depsFiles = Directory.GetFiles(published, "*.deps.json");
        if (depsFiles.Length != 1)
            throw new FileNotFoundException($"{published} holds {depsFiles.Length} dependency files, not one.");
        using var deps = JsonDocument.Parse(File.ReadAllText(depsFiles[0]));
        foreach (var library in deps.RootElement.GetProperty("libraries").EnumerateObject())
        {
            var kind = library.Value.GetProperty("type").GetString();
            var (name, version) = Split(library.Name);
            if (kind == "package")
                yield return new ShippedPackage(name, version, InCache(cache, library.Value.GetProperty("path").GetString()!));
            else if (kind == "runtimepack")
            {
                // The runtime pack is named after its package, and restored into the cache under that name.
                var id = name[RuntimePackPrefix.Length..];
                yield return new ShippedPackage(id, version, InCache(cache, $"{id}/{version}".ToLowerInvariant()));
            }
        }
    }

    static IEnumerable<ShippedPackage> FromCopiedFiles(string published, JsonElement libraries, string cache)
    {
        var byName = Directory.EnumerateFiles(published, "*", SearchOption.AllDirectories)
            .ToLookup(Path.GetFileName, StringComparer.OrdinalIgnoreCase);
        foreach (var library in libraries.EnumerateObject())
        {
            if (library.Value.GetProperty("type").GetString() != "package") continue;
            var folder = InCache(cache, library.Value.GetProperty("path").GetString()!);
            var copied = library.Value.GetProperty("files").EnumerateArray()
                .Select(file => Path.Combine(folder, file.GetString()!))
                .Any(source => byName[Path.GetFileName(source)].Any(shipped => SameBytes(source, shipped)));
            if (!copied) continue;
            var (name, version) = Split(library.Name);
            yield return new ShippedPackage(name, version, folder);
        }
    }

    static (string Name, string Version) Split(string key)
    {
        var slash = key.LastIndexOf('/');
        return (key[..slash], key[(slash + 1)..]);
    }

    static string InCache(string cache, string path) => Path.Combine(cache, path.Replace('/', Path.DirectorySeparatorChar));

    static bool SameBytes(string a, string b)
    {
        var first = new FileInfo(a);
        var second = new FileInfo(b);
        if (!first.Exists || first.Length != second.Length) return false;
        return File.ReadAllBytes(a).AsSpan().SequenceEqual(File.ReadAllBytes(b));
    }
}
