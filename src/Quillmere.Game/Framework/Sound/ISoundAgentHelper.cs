namespace Quillmere.Game.Framework.Sound;

/// <summary>
/// The player side of a sound agent: one source that plays one clip, fades, and reports through
/// <see cref="ResetSoundAgent"/> when its sound has ended.
/// </summary>
public interface ISoundAgentHelper
{
    bool IsPlaying { get; }
    float Length { get; }
    float Time { get; set; }
    bool Mute { get; set; }
    bool Loop { get; set; }
    int Priority { get; set; }
    float Volume { get; set; }
    float Pitch { get; set; }
    float PanStereo { get; set; }
    float SpatialBlend { get; set; }
    float MaxDistance { get; set; }
    float DopplerLevel { get; set; }

    /// <summary>Raised once when a sound has ended, with the helper as sender.</summary>
    event EventHandler? ResetSoundAgent;

    void Play(float fadeInSeconds);
    void Stop(float fadeOutSeconds);
    void Pause(float fadeOutSeconds);
    void Resume(float fadeInSeconds);
    void Reset();

    /// <summary>Puts a clip on the source; false when the asset is no clip.</summary>
    bool SetSoundAsset(object soundAsset);
}
