using System.Collections.Concurrent;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Engine.Sound;

/// <summary>
/// The game's sounds, each made from a short recipe in the content folder. A clip is synthesised on a worker the
/// first time it is asked for and kept for every later play; clips are read-only and shared by every game.
/// </summary>
public sealed class SoundLibrary(string folder, LogFile log)
{
    static readonly ConcurrentDictionary<string, SoundClip> s_Clips = new();

    public string Folder { get; } = folder;

    string RecipeFile(string name) => Path.Combine(Folder, name + ".sound");

    public bool Has(string name) => File.Exists(RecipeFile(name));

    public IEnumerable<string> Names => Directory.Exists(Folder)
        ? Directory.EnumerateFiles(Folder, "*.sound").Select(f => Path.GetFileNameWithoutExtension(f)!).Order()
        : [];

    /// <summary>The clip of that name, perhaps still being made; null when there is no such recipe.</summary>
    public SoundClip? Get(string name)
    {
        var file = RecipeFile(name);
        if (s_Clips.TryGetValue(file, out var clip)) return clip;
        if (!File.Exists(file)) return null;
        clip = s_Clips.GetOrAdd(file, static f => new SoundClip(Path.GetFileNameWithoutExtension(f)));
        lock (clip)
        {
            if (clip.IsReady || _started.ContainsKey(file)) return clip;
            _started[file] = true;
        }
        var logRef = log;
        _ = Task.Run(() =>
        {
            try { clip.Complete(Synthesizer.Render(File.ReadAllText(file))); }
            catch (Exception error)
            {
                clip.Fail(error.Message);
                logRef.Error($"The sound '{clip.Name}' cannot be made: {error.Message}");
            }
        });
        return clip;
    }

    static readonly ConcurrentDictionary<string, bool> _started = new();

    /// <summary>Makes a clip at once, on the calling thread: for tests and the workbench.</summary>
    public SoundClip? GetNow(string name)
    {
        var clip = Get(name);
        if (clip is null) return null;
        SpinWait.SpinUntil(() => clip.IsReady, TimeSpan.FromSeconds(30));
        return clip;
    }
}
