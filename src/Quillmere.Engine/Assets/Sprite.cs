using System.Globalization;
using System.Xml;
using Quillmere.Engine.Diagnostics;
using SkiaSharp;
using Svg.Skia;

namespace Quillmere.Engine.Assets;

/// <summary>
/// A picture drawn from an SVG file. It is parsed when first drawn and rasterised once per size step, so a
/// picture is sharp at any scale and a scale tween does not draw it anew every frame.
/// </summary>
public sealed class Sprite
{
    const int StepsPerOctave = 4;
    const int MaxPixels = 4096;

    readonly string? _file, _artRoot, _palette;
    readonly LogFile? _log;
    readonly Func<SKPicture?>? _compose;
    readonly Dictionary<int, SKImage> _rasters = [];
    // Guards the rasters and the size steps that workers are making; a worker pulses it when it is done.
    readonly object _rastering = new();
    readonly HashSet<int> _rasterising = [];
    // Guards the parsed picture, which a worker may be reading ahead while the game's thread wants it.
    readonly Lock _decoding = new();
    SKPicture? _picture;
    bool _failed;
    bool _readingAhead;

    Sprite(string address, string? file, Vector2 size, Vector4 slice, LogFile? log, SKPicture? picture = null,
        string? artRoot = null, string? palette = null, Func<SKPicture?>? compose = null)
    {
        _compose = compose;
        Address = address;
        _file = file;
        _artRoot = artRoot;
        _palette = palette;
        NativeSize = size;
        Slice = slice;
        _log = log;
        _picture = picture;
    }

    public string Address { get; }

    /// <summary>The size in design pixels, from the file's width and height.</summary>
    public Vector2 NativeSize { get; }

    /// <summary>
    /// Borders that keep their size when the picture is stretched: left, top, right, bottom, in its own units.
    /// </summary>
    public Vector4 Slice { get; }

    public bool IsSliced => Slice != Vector4.Zero;

    public static Sprite FromFile(string address, string file, string artRoot, string? palette, LogFile log)
    {
        var (size, slice) = ReadHeader(file);
        return new Sprite(address, file, size, slice, log, null, artRoot, palette);
    }

    /// <summary>A picture drawn by code, for effects and tests.</summary>
    public static Sprite FromPicture(string address, SKPicture picture, Vector4 slice = default)
        => new(address, null, new(picture.CullRect.Width, picture.CullRect.Height), slice, null, picture);

    /// <summary>
    /// A picture recorded from other pictures when first drawn, and recorded again after an unload;
    /// <paramref name="compose"/> draws into a canvas of <paramref name="size"/> units, origin top left.
    /// </summary>
    public static Sprite Composed(string address, Vector2 size, Func<SKPicture?> compose, LogFile? log = null)
        => new(address, null, size, Vector4.Zero, log, compose: compose);

    /// <summary>Draws the picture stretched over <paramref name="destination"/> of <paramref name="canvas"/>.</summary>
    internal void DrawInto(SKCanvas canvas, SKRect destination)
    {
        var picture = Picture;
        if (picture is null || NativeSize.X <= 0 || NativeSize.Y <= 0) return;
        canvas.Save();
        canvas.Translate(destination.Left, destination.Top);
        canvas.Scale(destination.Width / NativeSize.X, destination.Height / NativeSize.Y);
        var cull = picture.CullRect;
        if (cull.Width > 0 && _file is not null) canvas.Scale(NativeSize.X / cull.Width, NativeSize.Y / cull.Height);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    /// <summary>Reads width, height and the optional <c>data-slice</c> borders from the root element alone.</summary>
    static (Vector2 Size, Vector4 Slice) ReadHeader(string file)
    {
        using var reader = XmlReader.Create(file,
            new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        reader.MoveToContent();
        float Number(string? s) => float.TryParse(
            s?.Replace("px", "", StringComparison.Ordinal), NumberStyles.Float, CultureInfo.InvariantCulture,
            out var v) ? v : 0;
        var size = new Vector2(Number(reader.GetAttribute("width")), Number(reader.GetAttribute("height")));
        if (size == Vector2.Zero && reader.GetAttribute("viewBox") is { } box)
        {
            var parts = box.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 4) size = new(Number(parts[2]), Number(parts[3]));
        }
        var slice = Vector4.Zero;
        if (reader.GetAttribute("data-slice") is { } s)
        {
            var p = s.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(Number).ToArray();
            slice = p.Length switch
            {
                1 => new(p[0]),
                4 => new(p[0], p[1], p[2], p[3]),
                _ => Vector4.Zero,
            };
        }
        return (size, slice);
    }

    /// <summary>
    /// Starts parsing the file on a worker, so that the first draw finds the picture ready, or waits only for the
    /// rest of its parse. Composed pictures draw other pictures and are recorded when drawn, as before.
    /// </summary>
    public void ReadAhead()
    {
        lock (_decoding)
        {
            if (_file is null || _picture is not null || _failed || _readingAhead) return;
            _readingAhead = true;
        }
        ThreadPool.QueueUserWorkItem(static sprite =>
        {
            _ = sprite.Picture;
            lock (sprite._decoding) sprite._readingAhead = false;
        }, this, preferLocal: false);
    }

    /// <summary>True once the picture is parsed or recorded, until it is unloaded.</summary>
    public bool HasPicture
    {
        get
        {
            lock (_decoding) return _picture is not null;
        }
    }

    SKPicture? Picture
    {
        get
        {
            lock (_decoding) return Parse();
        }
    }

    SKPicture? Parse()
    {
        if (_picture is not null || _failed) return _picture;
        if (_compose is not null)
        {
            try { _picture = _compose(); }
            catch (Exception error) { _log?.Error($"The picture '{Address}' cannot be composed: {error.Message}"); }
            _failed = _picture is null;
            return _picture;
        }
        if (_file is null) return _picture;
        try
        {
            var svg = new SKSvg();
            using var text = new MemoryStream(
                System.Text.Encoding.UTF8.GetBytes(ArtSource.Read(_artRoot!, _file, _palette)));
            _picture = svg.Load(text);
            if (_picture is null) throw new InvalidDataException("no picture");
        }
        catch (Exception error)
        {
            _failed = true;
            _log?.Error($"The picture '{Address}' cannot be drawn: {error.Message}");
        }
        return _picture;
    }

    /// <summary>
    /// The picture rasterised at about <paramref name="scale"/> device pixels per design pixel. A raster that a
    /// worker is making is waited for rather than made twice.
    /// </summary>
    public SKImage? Raster(float scale)
    {
        if (!TryStep(scale, out var step)) return null;
        lock (_rastering)
        {
            while (_rasterising.Contains(step)) Monitor.Wait(_rastering);
            if (_rasters.TryGetValue(step, out var cached)) return cached;
        }
        var image = Rasterise(step);
        if (image is not null)
            lock (_rastering) _rasters[step] = image;
        return image;
    }

    /// <summary>
    /// Starts rasterising at about <paramref name="scale"/> on a worker, unless that raster is made or being made,
    /// so that the pictures a screen shows for the first time are made side by side and the draw that needs one
    /// waits only for the rest of it. A composed picture is recorded here first, on the game's thread, as its
    /// layers are looked up there.
    /// </summary>
    public void RasterAhead(float scale)
    {
        if (!TryStep(scale, out var step)) return;
        lock (_rastering)
            if (_rasters.ContainsKey(step) || _rasterising.Contains(step)) return;
        if (_file is null && Picture is null) return;
        lock (_rastering)
            if (!_rasterising.Add(step)) return;
        ThreadPool.QueueUserWorkItem(static work =>
        {
            var (sprite, step) = work;
            SKImage? image = null;
            try
            {
                image = sprite.Rasterise(step);
            }
            catch (Exception error)
            {
                // The game's thread tries again when it draws the picture, and reports what goes wrong there.
                sprite._log?.Warning($"The picture '{sprite.Address}' could not be rasterised ahead: {error.Message}");
            }
            finally
            {
                lock (sprite._rastering)
                {
                    sprite._rasterising.Remove(step);
                    if (image is not null) sprite._rasters[step] = image;
                    Monitor.PulseAll(sprite._rastering);
                }
            }
        }, (this, step), preferLocal: false);
    }

    /// <summary>Rasters come in steps of a quarter octave, so a scale tween does not draw a picture anew each frame.</summary>
    bool TryStep(float scale, out int step)
    {
        step = 0;
        if (NativeSize.X <= 0 || NativeSize.Y <= 0 || scale <= 0) return false;
        step = (int)MathF.Ceiling(MathF.Log2(scale) * StepsPerOctave);
        return true;
    }

    SKImage? Rasterise(int step)
    {
        var picture = Picture;
        if (picture is null) return null;
        var actual = MathF.Pow(2, step / (float)StepsPerOctave);
        var width = (int)Math.Clamp(MathF.Ceiling(NativeSize.X * actual), 1, MaxPixels);
        var height = (int)Math.Clamp(MathF.Ceiling(NativeSize.Y * actual), 1, MaxPixels);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface is null) return null;
        surface.Canvas.Clear(SKColors.Transparent);
        DrawInto(surface.Canvas, new SKRect(0, 0, width, height));
        return surface.Snapshot();
    }

    public int CachedRasters
    {
        get
        {
            lock (_rastering) return _rasters.Count;
        }
    }

    /// <summary>Frees what was decoded, once no worker draws from it; the picture is read again when next drawn.</summary>
    public void Unload()
    {
        lock (_rastering)
        {
            while (_rasterising.Count > 0) Monitor.Wait(_rastering);
            foreach (var image in _rasters.Values) image.Dispose();
            _rasters.Clear();
        }
        if (_file is null && _compose is null) return;
        lock (_decoding)
        {
            _picture?.Dispose();
            _picture = null;
        }
    }
}
