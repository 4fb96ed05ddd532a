using System.Collections.Concurrent;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Scene;
using Quillmere.Engine.Sound;
using SkiaSharp;

namespace Quillmere.Engine.Assets;

/// <summary>
/// Every asset by address. Art is addressed by its file name or as "Folder[name]" (the folder is its atlas);
/// object templates are builders registered by the game. Nothing is read or decoded before it is asked for.
/// </summary>
public sealed class AssetCatalogue : IDisposable
{
    readonly Dictionary<string, string> _artFiles = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _textFiles = new(StringComparer.Ordinal);
    readonly Dictionary<string, Func<Node>> _templates = new(StringComparer.Ordinal);
    readonly Dictionary<string, object> _objects = new(StringComparer.Ordinal);
    readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    readonly Dictionary<string, Composite> _composites = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> _references = new(StringComparer.Ordinal);
    readonly Dictionary<object, (string Address, int Count)> _loadsByResult = new(ReferenceEqualityComparer.Instance);
    readonly List<PendingLoad> _pending = [];
    readonly LogFile _log;

    public AssetCatalogue(string contentRoot, LogFile log)
    {
        ContentRoot = contentRoot;
        _log = log;
        Sounds = new SoundLibrary(Path.Combine(contentRoot, "sound"), log);
        IndexArt(Path.Combine(contentRoot, "art"));
        IndexTexts(contentRoot);
    }

    public string ContentRoot { get; }
    public string ArtRoot => Path.Combine(ContentRoot, "art");
    public SoundLibrary Sounds { get; }

    /// <summary>Where assets not on the device would come from; everything ships unless a test says not.</summary>
    public IDownloadSource Downloads { get; set; } = new ShippedContent();

    /// <summary>Raised for an address that names nothing; the driver fails a run on it.</summary>
    public event Action<string>? Unknown;

    void IndexArt(string root)
    {
        if (!Directory.Exists(root)) return;
        foreach (var file in Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var folder = Path.GetRelativePath(root, Path.GetDirectoryName(file)!).Replace('\\', '/');
            if (folder != ".") _artFiles[$"{folder.Replace('/', '.')}[{name}]"] = file;
            // A bare name is the picture of that name in any folder; the first found in name order wins.
            _artFiles.TryAdd(name, file);
        }
    }

    void IndexTexts(string root)
    {
        foreach (var folder in (ReadOnlySpan<string>)["tables", "text", "levels", "config"])
        {
            var dir = Path.Combine(root, folder);
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(dir, file).Replace('\\', '/');
                var withoutExtension = Path.ChangeExtension(relative, null).Replace('\\', '/');
                _textFiles.TryAdd(withoutExtension, file);
                _textFiles.TryAdd(relative, file);
            }
        }
    }

    public bool HasArt(string address)
        => _artFiles.ContainsKey(ArtSource.Split(address).Address) || _composites.ContainsKey(address);
    public bool HasText(string address) => _textFiles.ContainsKey(address);
    public bool HasTemplate(string address) => _templates.ContainsKey(address);
    public IEnumerable<string> ArtAddresses => _artFiles.Keys.Concat(_composites.Keys);

    /// <summary>
    /// Puts at an address a picture laid out from other pictures, drawn in order; a file of the same address wins.
    /// A picture that is not there leaves its place empty.
    /// </summary>
    public void RegisterComposite(string address, Composite composite)
    {
        if (_artFiles.ContainsKey(address)) return;
        _composites[address] = composite;
        if (_sprites.Remove(address, out var old)) old.Unload();
    }

    /// <summary>The addresses of the text files, each with and without its extension.</summary>
    public IEnumerable<string> TextAddresses => _textFiles.Keys;

    public void RegisterTemplate(string address, Func<Node> build) => _templates[address] = build;

    /// <summary>
    /// Puts a ready-made, read-only asset of the game's own kind (a font choice, a text style) at an address; a
    /// load of that address as its type, or a type it derives from, returns it.
    /// </summary>
    public void RegisterObject(string address, object asset) => _objects[address] = asset;

    public bool HasObject(string address) => _objects.ContainsKey(address);

    /// <summary>
    /// True where pictures are drawn on a screen: a picture asked for by address is parsed ahead on a worker. Off
    /// without a window, where nothing is decoded unless a picture is asked for.
    /// </summary>
    public bool ReadAhead { get; set; }

    /// <summary>The picture at an address, or null (reported as unknown).</summary>
    public Sprite? Sprite(string address)
    {
        var sprite = Find(address);
        if (ReadAhead && sprite is not null) ReadAheadOf(address, sprite);
        return sprite;
    }

    /// <summary>A file is parsed ahead; a composite not yet recorded has the pictures of its layers parsed ahead.</summary>
    void ReadAheadOf(string address, Sprite sprite)
    {
        if (!_composites.TryGetValue(address, out var composite))
        {
            sprite.ReadAhead();
            return;
        }
        if (sprite.HasPicture) return;
        IReadOnlyList<SpriteLayer> layers;
        try
        {
            layers = composite.Layers();
        }
        catch (Exception)
        {
            return; // the recording, when the composite is drawn, reports what is wrong with its layers
        }
        foreach (var layer in layers)
            if (HasArt(layer.Address)) Sprite(layer.Address);
    }

    Sprite? Find(string address)
    {
        if (_sprites.TryGetValue(address, out var sprite)) return sprite;
        if (_composites.TryGetValue(address, out var composite))
        {
            sprite = Engine.Assets.Sprite.Composed(address, composite.Size, () => Record(composite), _log);
            _sprites[address] = sprite;
            return sprite;
        }
        var (fileAddress, palette) = ArtSource.Split(address);
        if (!_artFiles.TryGetValue(fileAddress, out var file)
            || (palette is not null && !ArtSource.Palettes(ArtRoot).ContainsKey(palette)))
        {
            ReportUnknown(address);
            return null;
        }
        sprite = Engine.Assets.Sprite.FromFile(address, file, ArtRoot, palette, _log);
        _sprites[address] = sprite;
        return sprite;
    }

    SKPicture Record(Composite composite)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, composite.Size.X, composite.Size.Y));
        if (composite.Round)
        {
            using var builder = new SKPathBuilder();
            builder.AddOval(new SKRect(0, 0, composite.Size.X, composite.Size.Y));
            using var circle = builder.Detach();
            canvas.ClipPath(circle, antialias: true);
        }
        foreach (var layer in composite.Layers())
        {
            if (Sprite(layer.Address) is not { } picture) continue;
            // Layers are placed as the scene places nodes: centre, y up, from the middle of the composite.
            var left = composite.Size.X / 2 + layer.Centre.X - layer.Size.X / 2;
            var top = composite.Size.Y / 2 - layer.Centre.Y - layer.Size.Y / 2;
            var destination = new SKRect(left, top, left + layer.Size.X, top + layer.Size.Y);
            if (!layer.FlipX) picture.DrawInto(canvas, destination);
            else
            {
                canvas.Save();
                canvas.Scale(-1, 1, destination.MidX, destination.MidY);
                picture.DrawInto(canvas, destination);
                canvas.Restore();
            }
        }
        return recorder.EndRecording();
    }

    /// <summary>The text of a table, level or language file, or null.</summary>
    public string? Text(string address)
    {
        if (_textFiles.TryGetValue(address, out var file)) return File.ReadAllText(file);
        ReportUnknown(address);
        return null;
    }

    public byte[]? Bytes(string address)
    {
        if (_textFiles.TryGetValue(address, out var file)) return File.ReadAllBytes(file);
        ReportUnknown(address);
        return null;
    }

    /// <summary>A new copy of the template at an address, not yet in the scene; or null.</summary>
    public Node? Instantiate(string address)
    {
        if (_templates.TryGetValue(address, out var build)) return build();
        ReportUnknown(address);
        return null;
    }

    T? RegisteredObject<T>(string address) where T : class
    {
        if (_objects.TryGetValue(address, out var asset) && asset is T typed) return typed;
        ReportUnknown(address);
        return null;
    }

    void ReportUnknown(string address)
    {
        _log.Warning($"Unknown asset address '{address}'.");
        Unknown?.Invoke(address);
    }

    /// <summary>Loads on a later update and hands the result (null when missing) to <paramref name="done"/>.</summary>
    public AssetRequest LoadLater<T>(string address, Action<T?> done) where T : class
    {
        var request = new AssetRequest(address, typeof(T));
        _pending.Add(new PendingLoad(address, request, () => done(Load<T>(address, request))));
        return request;
    }

    /// <summary>Loads at once; counted until given back, by the object or by its request.</summary>
    public T? Load<T>(string address) where T : class => Load<T>(address, new AssetRequest(address, typeof(T)));

    /// <summary>Loads at once and hands back the request, done already, to give the load back by.</summary>
    public T? Load<T>(string address, out AssetRequest request) where T : class
    {
        request = new AssetRequest(address, typeof(T));
        return Load<T>(address, request);
    }

    T? Load<T>(string address, AssetRequest request) where T : class
    {
        object? result = typeof(T) == typeof(Sprite) ? Sprite(address)
            : typeof(T) == typeof(string) ? Text(address)
            : typeof(T) == typeof(Node) ? Instantiate(address)
            : typeof(T) == typeof(SoundClip) ? Sounds.Get(address)
            : RegisteredObject<T>(address);
        request.IsDone = true;
        if (result is null) return null;
        request.Loaded = true;
        request.Result = result;
        _references[address] = _references.GetValueOrDefault(address) + 1;
        _loadsByResult[result] = (address, _loadsByResult.GetValueOrDefault(result).Count + 1);
        return result as T;
    }

    /// <summary>Gives back one load. The last one frees the decoded picture.</summary>
    public void Release(AssetRequest request)
    {
        if (request.Released) return;
        request.Released = true;
        if (!request.Loaded) return;
        Forget(request.Result!);
        Unreference(request.Address);
    }

    /// <summary>Gives back one load whose result is this very object; false when none is held.</summary>
    public bool Release(object asset)
    {
        if (!_loadsByResult.TryGetValue(asset, out var load)) return false;
        Forget(asset);
        Unreference(load.Address);
        return true;
    }

    void Forget(object result)
    {
        if (!_loadsByResult.TryGetValue(result, out var load)) return;
        if (load.Count > 1) _loadsByResult[result] = (load.Address, load.Count - 1);
        else _loadsByResult.Remove(result);
    }

    void Unreference(string address)
    {
        var left = _references.GetValueOrDefault(address) - 1;
        if (left > 0) { _references[address] = left; return; }
        _references.Remove(address);
        if (_sprites.TryGetValue(address, out var sprite)) sprite.Unload();
    }

    /// <summary>
    /// Frees the decoded pictures that no load holds and that are not among <paramref name="inUse"/> (the pictures
    /// the scene draws); one that is drawn again later is read again. Returns how many were freed.
    /// </summary>
    public int UnloadUnused(IReadOnlySet<Sprite> inUse)
    {
        var freed = 0;
        foreach (var (address, sprite) in _sprites)
        {
            if (_references.ContainsKey(address) || inUse.Contains(sprite)) continue;
            sprite.Unload();
            freed++;
        }
        return freed;
    }

    /// <summary>
    /// Asks <see cref="Downloads"/> on a later update, as a load is answered, how many bytes an address still needs;
    /// exactly one of the two callbacks runs, <paramref name="failed"/> with the source's reason or null.
    /// </summary>
    public void MeasureLater(string address, Action<long> measured, Action<string?> failed)
        => _pending.Add(new PendingLoad(address, null, () =>
        {
            if (Downloads.TryMeasure(address, out var bytes, out var error)) measured(bytes);
            else failed(error);
        }));

    public int ReferenceCount(string address) => _references.GetValueOrDefault(address);

    /// <summary>Completes the loads asked for in earlier updates.</summary>
    public void Step()
    {
        if (_pending.Count == 0) return;
        var due = _pending.ToArray();
        _pending.Clear();
        foreach (var load in due)
        {
            if (load.Request is { Released: true }) continue;
            try { load.Complete(); }
            catch (Exception error) { _log.Error($"Loading '{load.Address}': {error}"); }
        }
    }

    public void Dispose()
    {
        foreach (var sprite in _sprites.Values) sprite.Unload();
        _sprites.Clear();
    }

    /// <summary>A load, or a size question when there is no request, to be answered at the next step.</summary>
    readonly record struct PendingLoad(string Address, AssetRequest? Request, Action Complete);
}

/// <summary>One load of one address, given back through <see cref="AssetCatalogue.Release"/>.</summary>
public sealed class AssetRequest(string address, Type type)
{
    public string Address { get; } = address;
    public Type Type { get; } = type;

    /// <summary>The load has been tried; <see cref="Loaded"/> tells whether it found the asset.</summary>
    public bool IsDone { get; internal set; }

    public bool Loaded { get; internal set; }
    public bool Released { get; internal set; }

    /// <summary>What the load gave: the asset, or the new copy of a template; null when it found nothing.</summary>
    public object? Result { get; internal set; }
}
