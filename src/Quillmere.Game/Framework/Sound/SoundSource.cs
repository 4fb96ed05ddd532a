using Quillmere.Engine.Sound;

namespace Quillmere.Game.Framework.Sound;

/// <summary>
/// One clip on the game's mixer with the settings it plays with: what a sound agent's helper drives. Settings made
/// before <see cref="Play"/> are taken up when it starts; made while it plays, they reach the voice at once. The
/// mixer mixes in flat stereo, so the spatial settings are kept but not heard.
/// </summary>
public sealed class SoundSource : Component
{
    SoundClip? m_Clip;
    Voice? m_Voice;
    float m_Time;
    bool m_Mute;
    float m_Volume = 1;
    bool m_Loop;
    float m_Pitch = 1;
    float m_PanStereo;

    /// <summary>The clip to play; changing it stops what plays.</summary>
    public SoundClip? Clip
    {
        get => m_Clip;
        set
        {
            if (m_Clip == value) return;
            Stop();
            m_Clip = value;
        }
    }

    /// <summary>The mixer's group whose volume and switch also apply.</summary>
    public SoundGroup Group { get; set; } = SoundGroup.Effects;

    /// <summary>Playing and not paused; false once the clip has ended or the source was stopped.</summary>
    public bool IsPlaying => m_Voice is { IsPlaying: true, Paused: false };

    public bool IsPaused => m_Voice is { IsPlaying: true, Paused: true };

    /// <summary>Seconds into the clip; before playing, where it will start.</summary>
    public float Time
    {
        get => m_Voice is { IsPlaying: true } voice ? voice.Time : m_Time;
        set
        {
            m_Time = value;
            if (m_Voice is not null) m_Voice.Time = value;
        }
    }

    public bool Mute
    {
        get => m_Mute;
        set
        {
            m_Mute = value;
            ApplyGain();
        }
    }

    public float Volume
    {
        get => m_Volume;
        set
        {
            m_Volume = Math.Clamp(value, 0, 1);
            ApplyGain();
        }
    }

    public bool Loop
    {
        get => m_Loop;
        set
        {
            m_Loop = value;
            if (m_Voice is not null) m_Voice.Loop = value;
        }
    }

    public float Pitch
    {
        get => m_Pitch;
        set
        {
            m_Pitch = value;
            if (m_Voice is not null) m_Voice.Pitch = value;
        }
    }

    /// <summary>-1 left, 0 centre, 1 right.</summary>
    public float PanStereo
    {
        get => m_PanStereo;
        set
        {
            m_PanStereo = value;
            if (m_Voice is not null) m_Voice.Pan = value;
        }
    }

    /// <summary>0 is the most important and 256 the least; the mixer plays every voice alike.</summary>
    public int Priority { get; set; } = 128;

    public float SpatialBlend { get; set; }
    public float MaxDistance { get; set; } = 100;
    public float DopplerLevel { get; set; } = 1;

    /// <summary>Starts the clip from the start position, ending what played before; without a clip, nothing.</summary>
    public void Play()
    {
        m_Voice?.Stop();
        m_Voice = null;
        if (m_Clip is null) return;
        m_Voice = Runtime.Audio.Play(m_Clip, Gain, m_Pitch, m_PanStereo, m_Loop, Group);
        if (m_Time > 0) m_Voice.Time = m_Time;
    }

    public void Stop()
    {
        m_Voice?.Stop();
        m_Voice = null;
        m_Time = 0;
    }

    public void Pause()
    {
        if (m_Voice is not null) m_Voice.Paused = true;
    }

    public void UnPause()
    {
        if (m_Voice is not null) m_Voice.Paused = false;
    }

    float Gain => m_Mute ? 0 : m_Volume;

    void ApplyGain()
    {
        if (m_Voice is not null) m_Voice.Volume = Gain;
    }

    protected override void OnDestroyed() => Stop();
}
