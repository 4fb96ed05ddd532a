namespace Quillmere.Engine.Timing;

/// <summary>The frame clock: scaled and unscaled seconds, and the frame count.</summary>
public sealed class FrameTime
{
    float _scale = 1f;

    /// <summary>Multiplies scaled time; 0 freezes everything that runs on it.</summary>
    public float Scale
    {
        get => _scale;
        set => _scale = Math.Max(0f, value);
    }

    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Elapsed { get; private set; }
    public double UnscaledElapsed { get; private set; }
    public long Frame { get; private set; }

    internal void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = seconds;
        Delta = seconds * _scale;
        Elapsed += Delta;
        UnscaledElapsed += seconds;
    }

    public float DeltaFor(bool unscaled) => unscaled ? UnscaledDelta : Delta;
}
