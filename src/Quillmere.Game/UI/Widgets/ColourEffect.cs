namespace Quillmere.Game.UI.Widgets;

/// <summary>How a <see cref="ColourEffect"/> changes its picture's colours.</summary>
public enum ColourEffectMode { None, Grayscale }

/// <summary>
/// Drains the colour from its node's picture: with <see cref="ColourEffectMode.Grayscale"/> the picture is blended
/// towards grey by <see cref="Factor"/>, 0 leaving it as drawn and 1 fully grey. Screens grey out what is locked
/// with it and tween the factor back to 0 to bring the colour in.
/// </summary>
public sealed class ColourEffect : Component
{
    // The weights of the picture's lightness, as the engine's own grey uses them.
    const float R = 0.30f, G = 0.59f, B = 0.11f;

    ColourEffectMode mode;
    float factor = 1;
    Picture? picture;

    public ColourEffectMode Mode
    {
        get => mode;
        set
        {
            mode = value;
            Apply();
        }
    }

    /// <summary>How far the effect goes, 0 to 1.</summary>
    public float Factor
    {
        get => factor;
        set
        {
            factor = Math.Clamp(value, 0, 1);
            Apply();
        }
    }

    /// <summary>Sets both at once, as a card that locks or unlocks does.</summary>
    public void Set(ColourEffectMode newMode, float newFactor)
    {
        mode = newMode;
        factor = Math.Clamp(newFactor, 0, 1);
        Apply();
    }

    protected override void OnWake() => Apply();

    void Apply()
    {
        picture ??= Node?.GetComponent<Picture>();
        if (picture is null) return;
        picture.ColorMatrix = mode == ColourEffectMode.None || factor <= 0 ? null : Matrix(factor);
    }

    /// <summary>The identity matrix blended with the grey one by <paramref name="t"/>.</summary>
    static float[] Matrix(float t)
    {
        var keep = 1 - t;
        return
        [
            keep + t * R, t * G, t * B, 0, 0,
            t * R, keep + t * G, t * B, 0, 0,
            t * R, t * G, keep + t * B, 0, 0,
            0, 0, 0, 1, 0,
        ];
    }
}
