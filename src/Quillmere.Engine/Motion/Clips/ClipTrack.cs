using Quillmere.Engine.Assets;
using Quillmere.Engine.Drawing;
using Quillmere.Engine.Scene;
using SkiaSharp;

namespace Quillmere.Engine.Motion.Clips;

/// <summary>What a track animates: of the node, or of its graphic (colour) or picture (sprite).</summary>
public enum ClipProperty { Position, Scale, Rotation, Alpha, Color, Active, Sprite }

/// <summary>Where a bound track writes: the node at its path, its graphic, sprites resolved for this game.</summary>
internal struct ClipTarget
{
    public Node? Node;
    public Graphic? Graphic;
    public Sprite?[]? Sprites;
}

/// <summary>One property's value as it stood before any clip touched it.</summary>
internal struct PoseValue
{
    public Vector2 Vector;
    public float Number;
    public SKColor Color;
    public bool Flag;
    public Sprite? Sprite;
}

/// <summary>
/// The keys of one property of one node, found by a path of names below the player's node ("" for the node
/// itself). Between keys the value moves along the later key's ease; before the first and after the last it holds.
/// Showing and picture swaps jump at their keys.
/// </summary>
public abstract class ClipTrack
{
    private protected readonly float[] Times;

    private protected ClipTrack(string path, ClipProperty property, float[] times)
    {
        Path = path;
        Property = property;
        Times = times;
    }

    public string Path { get; }
    public ClipProperty Property { get; }
    public int KeyCount => Times.Length;

    internal abstract void Apply(ref ClipTarget target, float time);

    /// <summary>The last key at or before <paramref name="time"/>, or -1 before the first.</summary>
    private protected int KeyBefore(float time)
    {
        var low = 0;
        var high = Times.Length - 1;
        if (time < Times[0]) return -1;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (Times[mid] <= time) low = mid;
            else high = mid - 1;
        }
        return low;
    }

    /// <summary>The segment for a time and the eased progress through it; the index is its end key.</summary>
    private protected (int Index, float Progress) Blend(float time, Ease[] eases)
    {
        var key = KeyBefore(time);
        if (key < 0) return (0, 1);
        if (key >= Times.Length - 1) return (Times.Length - 1, 1);
        var span = Times[key + 1] - Times[key];
        var t = span > 0 ? (time - Times[key]) / span : 1;
        return (key + 1, Easing.Apply(eases[key + 1], t));
    }

    internal static PoseValue Capture(ClipProperty property, in ClipTarget target)
    {
        var node = target.Node!;
        return property switch
        {
            ClipProperty.Position => new() { Vector = node.Position },
            ClipProperty.Scale => new() { Vector = node.Scale },
            ClipProperty.Rotation => new() { Number = node.Rotation },
            ClipProperty.Alpha => new() { Number = node.Alpha },
            ClipProperty.Color => new() { Color = target.Graphic?.Color ?? SKColors.White },
            ClipProperty.Active => new() { Flag = node.ActiveSelf },
            ClipProperty.Sprite => new() { Sprite = (target.Graphic as Picture)?.Sprite },
            _ => default,
        };
    }

    internal static void Restore(ClipProperty property, Node node, in PoseValue value)
    {
        switch (property)
        {
            case ClipProperty.Position: node.Position = value.Vector; break;
            case ClipProperty.Scale: node.Scale = value.Vector; break;
            case ClipProperty.Rotation: node.Rotation = value.Number; break;
            case ClipProperty.Alpha: node.Alpha = value.Number; break;
            case ClipProperty.Color:
                if (node.GetComponent<Graphic>() is { } graphic) graphic.Color = value.Color;
                break;
            case ClipProperty.Active: node.SetActive(value.Flag); break;
            case ClipProperty.Sprite:
                if (node.GetComponent<Picture>() is { } picture) picture.Sprite = value.Sprite;
                break;
        }
    }
}

internal sealed class FloatTrack(string path, ClipProperty property, float[] times, float[] values, Ease[] eases)
    : ClipTrack(path, property, times)
{
    internal override void Apply(ref ClipTarget target, float time)
    {
        var (index, t) = Blend(time, eases);
        var value = index == 0 || t == 1 ? values[index] : values[index - 1] + (values[index] - values[index - 1]) * t;
        var node = target.Node!;
        switch (Property)
        {
            case ClipProperty.Rotation: node.Rotation = value; break;
            case ClipProperty.Alpha: node.Alpha = value; break;
            case ClipProperty.Scale: node.Scale = new(value); break;
        }
    }
}

internal sealed class Vector2Track(string path, ClipProperty property, float[] times, Vector2[] values, Ease[] eases)
    : ClipTrack(path, property, times)
{
    internal override void Apply(ref ClipTarget target, float time)
    {
        var (index, t) = Blend(time, eases);
        var value = index == 0 || t == 1 ? values[index] : Vector2.Lerp(values[index - 1], values[index], t);
        if (Property == ClipProperty.Position) target.Node!.Position = value;
        else target.Node!.Scale = value;
    }
}

internal sealed class ColorTrack(string path, float[] times, SKColor[] values, Ease[] eases)
    : ClipTrack(path, ClipProperty.Color, times)
{
    internal override void Apply(ref ClipTarget target, float time)
    {
        if (target.Graphic is not { } graphic) return;
        var (index, t) = Blend(time, eases);
        // Colours cannot overshoot: a springy ease stops at the key.
        graphic.Color = index == 0 || t >= 1
            ? values[index]
            : ColorMath.Lerp(values[index - 1], values[index], Math.Clamp(t, 0, 1));
    }
}

internal sealed class ActiveTrack(string path, float[] times, bool[] values)
    : ClipTrack(path, ClipProperty.Active, times)
{
    internal override void Apply(ref ClipTarget target, float time)
        => target.Node!.SetActive(values[Math.Max(0, KeyBefore(time))]);
}

internal sealed class SpriteTrack(string path, float[] times, string[] addresses)
    : ClipTrack(path, ClipProperty.Sprite, times)
{
    internal IReadOnlyList<string> Addresses => addresses;

    internal override void Apply(ref ClipTarget target, float time)
    {
        if (target.Graphic is Picture picture && target.Sprites is { } sprites)
            picture.Sprite = sprites[Math.Max(0, KeyBefore(time))];
    }
}
