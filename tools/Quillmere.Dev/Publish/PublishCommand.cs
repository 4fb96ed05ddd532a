using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text.Json;
using Quillmere.Desktop;

namespace Quillmere.Dev.Publish;

/// <summary>
/// <c>./dev publish --out DIR</c>: the game built to run without .NET installed, ahead of time compiled, for each
/// system it ships on, packed with its content, typeface, a README for players and the notices of every package it
/// carries. Each archive's size is checked, since a missing runtime or debug symbols left in show there first.
/// </summary>
static class PublishCommand
{
    // The archives come to some 55 MB. Under the floor the runtime or the content is missing; over the ceiling the
    // native libraries' debug symbols, some 120 MB on Windows, came along.
    const long SmallestArchive = 30_000_000;
    const long LargestArchive = 90_000_000;

    public static Command Create()
    {
        var output = new Option<string>("--out")
        {
            Description = "The folder the archives are written to.",
            HelpName = "DIR",
            Required = true,
        };
        var command = new Command("publish", "Makes the archives that players download, one for each system.") { output };
        command.SetAction(result => Run(Path.GetFullPath(result.GetRequiredValue(output))));
        return command;
    }

    static int Run(string output)
    {
        var root = SourceTree.Root();
        var version = typeof(DesktopHost).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!
            .InformationalVersion;
        var staging = Path.Combine(Path.GetTempPath(), "quillmere-publish-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(output);
        var problems = 0;
        try
        {
            foreach (var target in ReleaseTarget.All)
            {
                var folder = Path.Combine(staging, target.Runtime, $"Quillmere-{version}-{target.Runtime}");
                var archive = Path.Combine(output, target.ArchiveName(Path.GetFileName(folder)));
                Console.WriteLine($"{target.Runtime}: publishing");
                if (!DotnetPublish(root, target.Runtime, folder))
                {
                    problems++;
                    continue;
                }
                int packages;
                try
                {
                    packages = Prepare(root, folder, version, target);
                }
                catch (Exception error) when (error is IOException or InvalidDataException or JsonException)
                {
                    problems++;
                    Console.WriteLine($"{target.Runtime}: {error.Message}");
                    continue;
                }
                target.Pack(folder, archive);
                var size = new FileInfo(archive).Length;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{target.Runtime}: {Path.GetFileName(archive)}, {size / 1e6:0.0} MB, {packages} packages"));
                if (size is < SmallestArchive or > LargestArchive)
                {
                    problems++;
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"{target.Runtime}: {size / 1e6:0.0} MB lies outside {SmallestArchive / 1e6:0}-{LargestArchive / 1e6:0} MB"));
                }
            }
        }
        finally
        {
            try { Directory.Delete(staging, recursive: true); }
            catch (IOException) { }
        }
        Console.WriteLine($"{ReleaseTarget.All.Count - problems} archives in {output}, {problems} problems");
        return problems == 0 ? 0 : 1;
    }

    /// <summary>Leaves out the debug symbols and adds the player's README and the notices; returns the packages.</summary>
    static int Prepare(string root, string folder, string version, ReleaseTarget target)
    {
        foreach (var symbols in Directory.GetFiles(folder, "*.pdb", SearchOption.AllDirectories)) File.Delete(symbols);
        var assets = Path.Combine(root, "artifacts", "obj", "Quillmere.Desktop", "project.assets.json");
        var packages = ShippedPackages.Find(folder, assets);
        var title = $"Quillmere {version} for {target.System}";
        File.WriteAllText(Path.Combine(folder, ThirdPartyNotices.FileName),
            ThirdPartyNotices.Write(title, packages, RuntimeNotices()));
        File.WriteAllText(Path.Combine(folder, PlayerReadme.FileName), PlayerReadme.Write(version, target));
        return packages.Count;
    }

    /// <summary>The runtime's notices file at the top of the .NET installation that runs the workbench.</summary>
    static string RuntimeNotices()
    {
        // The runtime lives in shared/Microsoft.NETCore.App/VERSION under the installation's top.
        var top = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        var file = Path.Combine(top, "ThirdPartyNotices.txt");
        return File.Exists(file) ? file : throw new FileNotFoundException($"The .NET installation has no {file}.");
    }

    /// <summary>Publishes the desktop program self-contained and ahead of time compiled; false when it failed.</summary>
    static bool DotnetPublish(string root, string runtime, string folder)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in new[]
        {
            "publish", Path.Combine("src", "Quillmere.Desktop"), "-c", "Release", "-r", runtime, "--self-contained",
            "-p:PublishReadyToRun=true", "-o", folder, "-v", "quiet", "-nologo", "-clp:NoSummary",
        })
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        var log = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode == 0) return true;
        Console.WriteLine($"{runtime}: dotnet publish failed with {process.ExitCode}");
        Console.WriteLine(log + error.Result);
        return false;
    }
}
