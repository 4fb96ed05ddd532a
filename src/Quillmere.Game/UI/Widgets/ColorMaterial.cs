using System.Text.Json;

namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// A look a picture can be drawn with: a colour matrix of four rows of five, read from a text asset of the form
/// <c>{ "matrix": [ … ] }</c>.
/// </summary>
public sealed class ColorMaterial
{
    sealed record Description(float[]? matrix);

    ColorMaterial(float[] matrix) => Matrix = matrix;

    public float[] Matrix { get; }

    /// <summary>The material shipped with the game at <paramref name="address"/>; null, and reported, when there is
    /// none or it is not such a description.</summary>
    public static ColorMaterial? Load(string address)
    {
        var assets = Runtime.Current.Assets;
        if (assets.Text(address) is not { } text) return null;
        try
        {
            if (JsonSerializer.Deserialize<Description>(text)?.matrix is { Length: 20 } matrix)
                return new ColorMaterial(matrix);
        }
        catch (JsonException) { }
        Runtime.Current.Log.Error($"The material '{address}' is not a colour matrix of twenty numbers.");
        return null;
    }
}
