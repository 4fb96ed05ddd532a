using System.Text.Json;

namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// The screen sway of <see cref="ShakeController"/>, read from the text asset of the same name: the whole view
/// drifts on two waves, x and y at their own frequencies, driven by the inputs a shake sets each frame.
/// </summary>
public sealed class ShakeCameraMaterial
{
    public const string Address = "ShakeCameraMaterial";

    sealed record Waves(float waveX = 1, float waveY = 1, float reach = 1);

    readonly Waves waves;

    ShakeCameraMaterial(Waves waves) => this.waves = waves;

    /// <summary>Seconds of the running shake.</summary>
    public float TimeX { get; set; }

    /// <summary>How fast the view sways.</summary>
    public float Value { get; set; }

    /// <summary>How far the view sways, as shares of the screen's width and height.</summary>
    public float Value2 { get; set; }
    public float Value3 { get; set; }

    /// <summary>The material described by <paramref name="json"/>; null when the text is not such a description.
    /// </summary>
    public static ShakeCameraMaterial? Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<Waves>(json) is { } waves ? new ShakeCameraMaterial(waves) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Where the view stands now, in design pixels from its rest, for a screen of the given size.</summary>
    public Vector2 Offset(Vector2 screen)
    {
        var phase = TimeX * Value;
        return new Vector2(MathF.Sin(phase * waves.waveX) * Value2 * screen.X,
            MathF.Sin(phase * waves.waveY + 1) * Value3 * screen.Y) * waves.reach;
    }
}
