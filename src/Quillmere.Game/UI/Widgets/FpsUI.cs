using Quillmere.Engine.Timing;

namespace Quillmere.Game.UI.Widgets;

/// <summary>A frame-rate overlay that is never shown: it hides its node as soon as it wakes.</summary>
public sealed class FpsUI : Component
{
    protected override void OnWake() => Node.SetActive(false);

    /// <summary>An opaque colour of random red, green and blue, from the decoration stream.</summary>
    public static SKColor RandomColor() => new(Channel(), Channel(), Channel());

    static byte Channel() => (byte)MathF.Round(DecorRandom.Value * 255);
}
