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

    // The recipes by name, read from the folder once: a name is looked up, never made into a path, so a name from a
    // table or a save can only ever reach a recipe of the folder.
    readonly Lazy<Dictionary<string, string>> _recipes = new(() => Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, "*.sound")
            .ToDictionary(f => Path.GetFileNameWithoutExtension(f)!, f => f, StringComparer.Ordinal)
        : new Dictionary<string, string>(StringComparer.Ordinal));

    string? RecipeFile(string name) => _recipes.Value.GetValueOrDefault(name);

    public bool Has(string name) => RecipeFile(name) is not null;

    public IEnumerable<string> Names => _recipes.Value.Keys.Order(StringComparer.Ordinal);

    /// <summary>The clip of that name, perhaps still being made; null when there is no such recipe.</summary>
    public SoundClip? Get(string name)
    {
        var clip = Find(name, out var file);
        if (clip is null) return null;
        if (clip.Begin()) _ = Task.Run(() => Make(clip, file));
        Watch(clip);
        return clip;
    }

    /// <summary>Makes a clip at once, on this thread unless a worker has it already: for tests and tools.</summary>
    public SoundClip? GetNow(string name)
    {
        var clip = Find(name, out var file);
        if (clip is null) return null;
        if (clip.Begin()) Make(clip, file);
        else SpinWait.SpinUntil(() => clip.IsReady, TimeSpan.FromSeconds(30));
        Watch(clip);
        return clip;
    }

    SoundClip? Find(string name, out string file)
    {
        file = RecipeFile(name) ?? "";
        return file.Length == 0 ? null
            : s_Clips.GetOrAdd(file, static f => new SoundClip(Path.GetFileNameWithoutExtension(f)));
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
