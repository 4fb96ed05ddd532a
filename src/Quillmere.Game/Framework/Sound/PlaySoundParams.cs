using Quillmere.Game.Framework.ReferencePooling;
using static Quillmere.Game.Framework.Constant.SoundConfig;

namespace Quillmere.Game.Framework.Sound;

/// <summary>
/// The options of one play request. One made by <see cref="Create"/> comes from the reference pool and belongs to
/// the sound module once it is handed to a play request, which gives it back; one made with <c>new</c> stays the
/// caller's.
/// </summary>
public sealed class PlaySoundParams : IReference
{
    bool m_Referenced;

    public PlaySoundParams() => Reset();

    /// <summary>True when the object came from the pool through <see cref="Create"/>.</summary>
    public bool Referenced => m_Referenced;

    /// <summary>Seconds into the clip at which to start.</summary>
    public float Time { get; set; }

    /// <summary>Silences this sound even in a group that is heard.</summary>
    public bool MuteInSoundGroup { get; set; }

    public bool Loop { get; set; }

    /// <summary>Higher is more important.</summary>
    public int Priority { get; set; }

    /// <summary>The sound's own volume, multiplied by its group's.</summary>
    public float VolumeInSoundGroup { get; set; }

    /// <summary>0 starts at full volume.</summary>
    public float FadeInSeconds { get; set; }

    /// <summary>Carried with the options; playing does not read it.</summary>
    public float FadeOutSeconds { get; set; }

    public float Pitch { get; set; }

    public float PanStereo { get; set; }

    /// <summary>0 is a flat sound; the mixer plays every sound flat.</summary>
    public float SpatialBlend { get; set; }

    public float MaxDistance { get; set; }

    public float DopplerLevel { get; set; }

    /// <summary>Options from the pool, with every value at its default.</summary>
    public static PlaySoundParams Create()
    {
        var playSoundParams = ReferencePool.Acquire<PlaySoundParams>();
        playSoundParams.m_Referenced = true;
        return playSoundParams;
    }

    public void Clear() => Reset();

    void Reset()
    {
        m_Referenced = false;
        Time = DefaultTime;
        MuteInSoundGroup = DefaultMute;
        Loop = DefaultLoop;
        Priority = DefaultPriority;
        VolumeInSoundGroup = DefaultVolume;
        FadeInSeconds = DefaultFadeInSeconds;
        FadeOutSeconds = DefaultFadeOutSeconds;
        Pitch = DefaultPitch;
        PanStereo = DefaultPanStereo;
        SpatialBlend = DefaultSpatialBlend;
        MaxDistance = DefaultMaxDistance;
        DopplerLevel = DefaultDopplerLevel;
    }
}
