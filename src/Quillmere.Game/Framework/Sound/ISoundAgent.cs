namespace Quillmere.Game.Framework.Sound;

/// <summary>One voice of a sound group: the request it plays last, over its helper.</summary>
public interface ISoundAgent
{
    ISoundGroup SoundGroup { get; }
    /// <summary>The id of the request it played last; 0 until it first plays.</summary>
    int SerialId { get; }
    bool IsPlaying { get; }
    float Length { get; }
    float Time { get; set; }
    bool Mute { get; }
    bool MuteInSoundGroup { get; set; }
    bool Loop { get; set; }
    int Priority { get; set; }
    float Volume { get; }
    float VolumeInSoundGroup { get; set; }
    float Pitch { get; set; }
    float PanStereo { get; set; }
    float SpatialBlend { get; set; }
    float MaxDistance { get; set; }
    float DopplerLevel { get; set; }
    ISoundAgentHelper Helper { get; }
    void Play();
    void Play(float fadeInSeconds);
    void Stop();
    void Stop(float fadeOutSeconds);
    void Pause();
    void Pause(float fadeOutSeconds);
    void Resume();
    void Resume(float fadeInSeconds);
    void Reset();
}
