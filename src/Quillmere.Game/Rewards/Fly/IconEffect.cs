namespace Quillmere.Game.Rewards.Fly;

/// <summary>
/// A particle effect shown inside the screens behind or over a reward: it can be shown and hidden, played,
/// stopped and started afresh, and scaled as a whole. Every particle system under its node follows it.
/// </summary>
public sealed class IconEffect : Component
{
    public float Scale
    {
        get => Node.Scale.X;
        set => Node.Scale = new Vector2(value);
    }

    List<Particles> Systems => Node.GetComponentsInChildren<Particles>(includeInactive: true);

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    public void Play()
    {
        foreach (var system in Systems) system.Play();
    }

    public void Stop()
    {
        foreach (var system in Systems) system.Stop(clear: true);
    }

    /// <summary>Starts the effect again from its beginning.</summary>
    public void Refresh()
    {
        Stop();
        Play();
    }
}
