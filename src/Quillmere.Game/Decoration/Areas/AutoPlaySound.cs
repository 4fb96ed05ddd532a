using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;

namespace Quillmere.Game.Decoration.Areas;

/// <summary>
/// An ambient sound of the home (a clock, birds, a kettle) played again every <see cref="playSoundInterval"/>
/// seconds. It starts muted: the decoration screen lets the area be heard while it is open.
/// </summary>
public sealed class AutoPlaySound : Component
{
    public float playSoundInterval { get; set; } = 1;
    public string soundName { get; set; } = "";
    public float volumn { get; set; } = 1;
    public float accumulatedTime { get; set; }

    /// <summary>The serial id of the sound playing, −1 for none.</summary>
    public int audioIDCache { get; set; } = -1;

    public bool isMute { get; set; } = true;

    protected override void OnFrame()
    {
        accumulatedTime += Runtime.Time.Delta;
        if (accumulatedTime <= playSoundInterval) return;
        accumulatedTime = 0;
        PlaySound();
    }

    public void PlaySound()
    {
        if (GameManager.Sound is null || isMute) return;
        Play();
    }

    public void MuteSound()
    {
        if (audioIDCache >= 0 && GameManager.Sound is { } sound) sound.StopSound(audioIDCache);
        isMute = true;
    }

    public void ResumeSound()
    {
        if (GameManager.Sound is not null) Play();
        isMute = false;
    }

    void Play()
    {
        var sound = GameManager.Sound!;
        if (audioIDCache >= 0) sound.StopSound(audioIDCache);
        var parameters = PlaySoundParams.Create();
        parameters.VolumeInSoundGroup = volumn;
        audioIDCache = sound.PlayAudio(soundName, parameters) ?? -1;
    }

    protected override void OnDestroyed() => MuteSound();
}
