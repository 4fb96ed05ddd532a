using System.Runtime.InteropServices;
using SkiaSharp;
using Topten.RichTextKit;

namespace Quillmere.Engine.Text;

/// <summary>The recording of a layout as one picture: shadow, then rims, then letters.</summary>
internal sealed partial class TextLayout
{
    readonly SKPaint _fill = new() { IsAntialias = true };
    readonly SKPaint _rim = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };
    readonly SKPaint _layer = new();
    readonly List<(SKTextBlob Blob, SKColor Color, SKRect Bounds)> _pieces = [];

    /// <summary>
    /// Records the text as laid out now, with only the clusters before <paramref name="visibleEnd"/> (an index in
    /// the plain text) shown, and the letters shaded when <paramref name="shading"/> is given. The picture's origin
    /// is the top left of the block.
    /// </summary>
    public SKPicture Record(int visibleEnd, Drawing.Shading? shading = null)
    {
        var outline = Outline(_size);
        var shadow = Shadow(_size);
        var pad = outline + _size;
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(-pad, -pad, AlignedWidth + pad, Height + shadow + pad));
        CutPieces(CodePointIndex(visibleEnd), visibleEnd >= _text.Plain.Length, shading is not null,
            shading?.GlyphsPerPatch ?? 0);
        try
        {
            if (shadow > 0)
            {
                canvas.Save();
                canvas.Translate(0, shadow);
                PaintPieces(canvas, outline, _style.ShadowColor, _style.ShadowColor);
                canvas.Restore();
            }
            PaintPieces(canvas, outline, _style.OutlineColor, null, shading);
        }
        finally
        {
            foreach (var (blob, _, _) in _pieces) blob.Dispose();
            _pieces.Clear();
        }
        return recorder.EndRecording();
    }

    /// <summary>The shaping library's index for one in the plain text: it counts code points and the added marks.
    /// </summary>
    int CodePointIndex(int plainIndex)
    {
        var plain = _text.Plain.AsSpan(0, Math.Min(plainIndex, _text.Plain.Length));
        var count = 0;
        for (var i = 0; i < plain.Length; i++)
        {
            if (char.IsHighSurrogate(plain[i]) && i + 1 < plain.Length && char.IsLowSurrogate(plain[i + 1])) i++;
            count++;
        }
        foreach (var (at, _) in _marks)
            if (at < plainIndex) count++;
        return count;
    }

    /// <summary>
    /// Turns the laid-out runs into glyph blobs in display order, keeping the glyphs before a cut, each blob with the
    /// bounds of its ink when <paramref name="measure"/> is set; with a patch size, a run is cut into blobs of that
    /// many glyphs.
    /// </summary>
    void CutPieces(int cut, bool all, bool measure, int patch)
    {
        PlaceLines();
        Span<float> shifts = stackalloc float[64];
        var lines = _block.Lines;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var down = _lineShifts[l];
            var runs = line.Runs;
            var lineShifts = runs.Count <= shifts.Length ? shifts[..runs.Count] : new float[runs.Count];
            Directions.Reorder(_block, line, lineShifts);
            for (var k = 0; k < runs.Count; k++)
            {
                var run = runs[k];
                if (run.RunKind == FontRunKind.TrailingWhitespace) continue;
                var ellipsis = run.RunKind == FontRunKind.Ellipsis;
                if (ellipsis && !all) continue;
                var glyphs = run.Glyphs.AsSpan();
                var clusters = run.Clusters.AsSpan();
                var count = 0;
                for (var i = 0; i < glyphs.Length; i++)
                    if (ellipsis || clusters[i] < cut) count++;
                if (count == 0) continue;
                var ids = new ushort[count];
                var places = new SKPoint[count];
                var positions = run.GlyphPositions.AsSpan();
                for (int i = 0, n = 0; i < glyphs.Length; i++)
                {
                    if (!ellipsis && clusters[i] >= cut) continue;
                    ids[n] = glyphs[i];
                    places[n++] = new SKPoint(positions[i].X + lineShifts[k], positions[i].Y + down);
                }
                using var font = new SKFont(run.Typeface, run.Style.FontSize)
                {
                    Edging = SKFontEdging.Antialias,
                    Subpixel = true,
                    Hinting = SKFontHinting.None,
                    // A fallback face without a bold weight is thickened, so that bold stays bold in every script.
                    Embolden = run.Style.FontWeight >= 600 && run.Typeface.FontWeight < 600,
                };
                var inks = measure ? new SKRect[count] : null;
                if (inks is not null) font.GetGlyphWidths(ids, null, inks);
                var size = patch > 0 ? patch : count;
                for (var from = 0; from < count; from += size)
                {
                    var n = Math.Min(size, count - from);
                    var bounds = SKRect.Empty;
                    for (var i = from; inks is not null && i < from + n; i++)
                    {
                        var ink = inks[i];
                        ink.Offset(places[i]);
                        if (ink.IsEmpty) continue;
                        bounds = bounds.IsEmpty ? ink : SKRect.Union(bounds, ink);
                    }
                    var blob = SKTextBlob.CreatePositioned(MemoryMarshal.AsBytes(ids.AsSpan(from, n)),
                        SKTextEncoding.GlyphId, font, places.AsSpan(from, n));
                    if (blob is not null) _pieces.Add((blob, run.Style.TextColor, bounds));
                }
            }
        }
    }

    /// <summary>All rims first, then all letters, so that no rim covers a neighbouring letter.</summary>
    void PaintPieces(SKCanvas canvas, float outline, SKColor rim, SKColor? letters, Drawing.Shading? shading = null)
    {
        // A see-through shadow is drawn solid in a layer of its alpha, so that rim and letters do not add up.
        var layered = letters is { Alpha: < 255 };
        if (layered)
        {
            _layer.Color = SKColors.Black.WithAlpha(letters!.Value.Alpha);
            canvas.SaveLayer(_layer);
            rim = rim.WithAlpha(255);
            letters = letters.Value.WithAlpha(255);
        }
        if (outline > 0 && rim.Alpha > 0)
        {
            var rimLayer = rim.Alpha < 255;
            if (rimLayer)
            {
                _layer.Color = SKColors.Black.WithAlpha(rim.Alpha);
                canvas.SaveLayer(_layer);
            }
            _rim.Color = rim.WithAlpha(255);
            _rim.StrokeWidth = 2 * outline;
            foreach (var (blob, _, _) in _pieces) canvas.DrawText(blob, 0, 0, _rim);
            if (rimLayer) canvas.Restore();
        }
        var whole = SKRect.Empty;
        if (shading is { GlyphsPerPatch: <= 0 })
            foreach (var (_, _, bounds) in _pieces)
                if (!bounds.IsEmpty) whole = whole.IsEmpty ? bounds : SKRect.Union(whole, bounds);
        foreach (var (blob, color, bounds) in _pieces)
        {
            _fill.Color = letters ?? color;
            if (shading is not null)
            {
                // The ramp carries the colour; the paint keeps the letters' alpha.
                _fill.Shader = shading.CreateShader(shading.GlyphsPerPatch > 0 ? bounds : whole, color);
                _fill.Color = SKColors.White.WithAlpha(color.Alpha);
            }
            canvas.DrawText(blob, 0, 0, _fill);
            if (_fill.Shader is { } used)
            {
                _fill.Shader = null;
                used.Dispose();
            }
        }
        if (layered) canvas.Restore();
    }
}
