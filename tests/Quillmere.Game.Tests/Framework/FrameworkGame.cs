using Quillmere.Engine.Diagnostics;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Tests.Framework;

/// <summary>
/// A runtime bound to the test's thread, with its own log, and optionally a content folder and a data folder
/// made from the given files, and a clock of the test's own. <see cref="AddRoot"/> builds the root object with
/// framework components under it.
/// </summary>
public sealed class FrameworkGame : IDisposable
{
    readonly Runtime.BindingScope _binding;
    readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmere-framework-" + Guid.NewGuid().ToString("N"));

    public FrameworkGame(IReadOnlyDictionary<string, string>? content = null, bool dataFolder = false,
        string? logFile = null, TimeProvider? time = null)
    {
        Write(ContentRoot, content);
        if (dataFolder) Directory.CreateDirectory(DataFolder);
        Log = new LogFile(logFile);
        Runtime = new Runtime(new RuntimeOptions
        {
            Time = time ?? TimeProvider.System,
            Seed = 1,
            ContentRoot = ContentRoot,
            Log = Log,
            DataFolder = dataFolder ? DataFolder : null,
        });
        _binding = Runtime.Bind();
    }

    public Runtime Runtime { get; }
    public LogFile Log { get; }
    public string ContentRoot => Path.Combine(_folder, "content");
    public string DataFolder => Path.Combine(_folder, "data");

    /// <summary>The root object: a node with <see cref="GameManager"/>, and one child node per component.</summary>
    public GameManager AddRoot(params Component[] children)
    {
        var root = new Node("Game");
        var manager = root.AddComponent<GameManager>();
        for (var i = 0; i < children.Length; i++)
            root.Add(new Node($"{children[i].GetType().Name}{i}").With(children[i]));
        Runtime.Root.Add(root);
        return manager;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step();
    }

    static void Write(string root, IReadOnlyDictionary<string, string>? files)
    {
        Directory.CreateDirectory(root);
        if (files is null) return;
        foreach (var (path, text) in files)
        {
            var full = Path.Combine(root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }
    }

    public void Dispose()
    {
        Runtime.Dispose();
        _binding.Dispose();
        Log.Dispose();
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
