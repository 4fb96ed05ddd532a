namespace Quillmere.Engine.Sound;

/// <summary>Mono samples at <see cref="Mixer.SampleRate"/>, made ready off the main thread.</summary>
public sealed class SoundClip(string name)
{
    volatile float[]? _samples;
    int _begun;
    readonly TaskCompletionSource _done = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public string Name { get; } = name;
    public bool IsReady => _samples is not null;
    public float[] Samples => _samples ?? [];
    public float Seconds => Samples.Length / (float)Mixer.SampleRate;
    /// <summary>Set when making the clip failed; it then plays as silence.</summary>
    public string? Error { get; private set; }

    /// <summary>Completes when the clip is ready, made or failed.</summary>
    internal Task Done => _done.Task;

    /// <summary>True for the one caller that is to make the clip.</summary>
    internal bool Begin() => Interlocked.Exchange(ref _begun, 1) == 0;

    internal void Complete(float[] samples)
    {
        _samples = samples;
        _done.TrySetResult();
    }

    internal void Fail(string error)
    {
        Error = error;
        _samples = [];
        _done.TrySetResult();
    }
}
