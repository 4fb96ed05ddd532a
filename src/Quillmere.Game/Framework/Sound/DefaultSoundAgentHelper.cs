using System.Collections;
using Quillmere.Engine.Sound;
using MixerGroup = Quillmere.Engine.Sound.SoundGroup;

namespace Quillmere.Game.Framework.Sound;

/// <summary>
/// Plays one agent's sounds through a <see cref="SoundSource"/> on its own node, fades them with routines, and
/// reports once, on the frame after a sound has ended, so that its agent lets go of the clip.
/// </summary>
public sealed class DefaultSoundAgentHelper : SoundAgentHelperBase
{
    // The priority runs the other way on the source: 0 is its most important.
    const int SourcePriorityTop = 128;

    Node m_CachedTransform = null!;
    SoundSource m_AudioSource = null!;
    float m_VolumeWhenPause;
    bool m_ApplicationPauseFlag;
    EventHandler? m_ResetSoundAgentEventHandler;

    protected override void OnWake()
    {
        m_CachedTransform = Node;
        m_AudioSource = Node.GetOrAddComponent<SoundSource>();
    }

    public override bool IsPlaying => m_AudioSource.IsPlaying;

    public override float Length => m_AudioSource.Clip?.Seconds ?? 0;

    public override float Time
    {
        get => m_AudioSource.Time;
        set => m_AudioSource.Time = value;
    }

    public override bool Mute
    {
        get => m_AudioSource.Mute;
        set => m_AudioSource.Mute = value;
    }

    public override bool Loop
    {
        get => m_AudioSource.Loop;
        set => m_AudioSource.Loop = value;
    }

    public override int Priority
    {
        get => SourcePriorityTop - m_AudioSource.Priority;
        set => m_AudioSource.Priority = SourcePriorityTop - value;
    }

    public override float Volume
    {
        get => m_AudioSource.Volume;
        set => m_AudioSource.Volume = value;
    }

    public override float Pitch
    {
        get => m_AudioSource.Pitch;
        set => m_AudioSource.Pitch = value;
    }

    public override float PanStereo
    {
        get => m_AudioSource.PanStereo;
        set => m_AudioSource.PanStereo = value;
    }

    public override float SpatialBlend
    {
        get => m_AudioSource.SpatialBlend;
        set => m_AudioSource.SpatialBlend = value;
    }

    public override float MaxDistance
    {
        get => m_AudioSource.MaxDistance;
        set => m_AudioSource.MaxDistance = value;
    }

    public override float DopplerLevel
    {
        get => m_AudioSource.DopplerLevel;
        set => m_AudioSource.DopplerLevel = value;
    }

    public override MixerGroup AudioMixerGroup
    {
        get => m_AudioSource.Group;
        set => m_AudioSource.Group = value;
    }

    public override event EventHandler? ResetSoundAgent
    {
        add => m_ResetSoundAgentEventHandler += value;
        remove => m_ResetSoundAgentEventHandler -= value;
    }

    public override void Play(float fadeInSeconds)
    {
        this.StopRoutines();
        m_AudioSource.Play();
        if (fadeInSeconds <= 0) return;
        var volume = m_AudioSource.Volume;
        m_AudioSource.Volume = 0;
        this.StartRoutine(FadeToVolume(m_AudioSource, volume, fadeInSeconds));
    }

    public override void Stop(float fadeOutSeconds)
    {
        this.StopRoutines();
        FadeOutThen(fadeOutSeconds, m_AudioSource.Stop);
    }

    public override void Pause(float fadeOutSeconds)
    {
        this.StopRoutines();
        m_VolumeWhenPause = m_AudioSource.Volume;
        FadeOutThen(fadeOutSeconds, m_AudioSource.Pause);
    }

    public override void Resume(float fadeInSeconds)
    {
        this.StopRoutines();
        m_AudioSource.UnPause();
        if (fadeInSeconds > 0) this.StartRoutine(FadeToVolume(m_AudioSource, m_VolumeWhenPause, fadeInSeconds));
        else m_AudioSource.Volume = m_VolumeWhenPause;
    }

    /// <summary>Back at its parent's origin with no clip.</summary>
    public override void Reset()
    {
        m_CachedTransform.Position = Vector2.Zero;
        m_AudioSource.Clip = null;
        m_VolumeWhenPause = 0;
    }

    public override bool SetSoundAsset(object soundAsset)
    {
        if (soundAsset is not SoundClip clip) return false;
        m_AudioSource.Clip = clip;
        return true;
    }

    public override void SetWorldPosition(Vector2 worldPosition) => m_CachedTransform.WorldPosition = worldPosition;

    /// <summary>Reports a sound that has ended, once: the agent's reset takes the clip off.</summary>
    protected override void OnFrame()
    {
        // A paused sound has not ended, so it keeps its clip until it is resumed or stopped.
        if (m_ApplicationPauseFlag || m_AudioSource.IsPlaying || m_AudioSource.IsPaused) return;
        if (m_AudioSource.Clip is null || m_ResetSoundAgentEventHandler is null) return;
        m_ResetSoundAgentEventHandler(this, EventArgs.Empty);
    }

    protected override void OnPauseChanged(bool paused) => m_ApplicationPauseFlag = paused;

    /// <summary>Fades to silence and then ends the sound; a helper off the active tree cannot fade, so it ends at once.</summary>
    void FadeOutThen(float fadeOutSeconds, Action end)
    {
        if (fadeOutSeconds > 0 && Node.ActiveInHierarchy) this.StartRoutine(FadeOutCo(fadeOutSeconds, end));
        else end();
    }

    IEnumerator FadeOutCo(float fadeOutSeconds, Action end)
    {
        yield return FadeToVolume(m_AudioSource, 0, fadeOutSeconds);
        end();
    }

    /// <summary>Moves the volume in a straight line to <paramref name="volume"/> over scaled seconds.</summary>
    IEnumerator FadeToVolume(SoundSource source, float volume, float duration)
    {
        var time = 0f;
        var originalVolume = source.Volume;
        while (time < duration)
        {
            time += Runtime.Time.Delta;
            source.Volume = originalVolume + (volume - originalVolume) * Math.Clamp(time / duration, 0, 1);
            yield return Wait.EndOfFrame;
        }
        source.Volume = volume;
    }
}
