namespace Quillmere.Engine.Sound;

/// <summary>Mono samples at <see cref="Mixer.SampleRate"/>, made ready off the main thread.</summary>
public sealed class SoundClip(string name)
{
    volatile float[]? _samples;

    public string Name { get; } = name;
    public bool IsReady => _samples is not null;
    public float[] Samples => _samples ?? [];
    public float Seconds => Samples.Length / (float)Mixer.SampleRate;
    /// <summary>Set when making the clip failed; it then plays as silence.</summary>
    public string? Error { get; private set; }

    internal void Complete(float[] samples) => _samples = samples;

    internal void Fail(string error)
    {
        Error = error;
        _samples = [];
    }
}
