using System.Collections.Concurrent;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Engine.Sound;

/// <summary>
/// The game's sounds, each made from a short recipe in the content folder. A clip is synthesised on a worker the
/// first time it is asked for and kept for every later play; clips are read-only and shared by every game. A
/// recipe that cannot be made is logged once to each game that asks for it, and plays as silence.
/// </summary>
public sealed class SoundLibrary(string folder, LogFile log)
{
    static readonly ConcurrentDictionary<string, SoundClip> s_Clips = new();
    readonly ConcurrentDictionary<string, bool> _reported = new();

    public string Folder { get; } = folder;

    string RecipeFile(string name) => Path.Combine(Folder, name + ".sound");

    public bool Has(string name) => File.Exists(RecipeFile(name));

    public IEnumerable<string> Names => Directory.Exists(Folder)
        ? Directory.EnumerateFiles(Folder, "*.sound").Select(f => Path.GetFileNameWithoutExtension(f)!).Order()
        : [];

    /// <summary>The clip of that name, perhaps still being made; null when there is no such recipe.</summary>
    public SoundClip? Get(string name)
    {
        var clip = Find(name);
        if (clip is null) return null;
        if (clip.Begin()) _ = Task.Run(() => Make(clip, RecipeFile(name)));
        Watch(clip);
        return clip;
    }

    /// <summary>Makes a clip at once, on this thread unless a worker has it already: for tests and tools.</summary>
    public SoundClip? GetNow(string name)
    {
        var clip = Find(name);
        if (clip is null) return null;
        if (clip.Begin()) Make(clip, RecipeFile(name));
        else SpinWait.SpinUntil(() => clip.IsReady, TimeSpan.FromSeconds(30));
        Watch(clip);
        return clip;
    }

    SoundClip? Find(string name)
    {
        var file = RecipeFile(name);
        if (s_Clips.TryGetValue(file, out var clip)) return clip;
        if (!File.Exists(file)) return null;
        return s_Clips.GetOrAdd(file, static f => new SoundClip(Path.GetFileNameWithoutExtension(f)));
    }

    static void Make(SoundClip clip, string file)
    {
        // Whatever goes wrong, the clip ends ready: a fault in one recipe must not stop the game or its other sounds.
        try { clip.Complete(Synthesizer.Render(File.ReadAllText(file))); }
        catch (Exception error) { clip.Fail(error.Message); }
    }

    /// <summary>Logs a clip's failure to this game's log, once, as soon as it is known.</summary>
    void Watch(SoundClip clip)
    {
        if (clip.Done.IsCompleted) Report(clip);
        else clip.Done.ContinueWith(_ => Report(clip), TaskScheduler.Default);
    }

    void Report(SoundClip clip)
    {
        if (clip.Error is not null && _reported.TryAdd(clip.Name, true))
            log.Error($"The sound '{clip.Name}' cannot be made: {clip.Error}");
    }
}
