namespace Quillmere.Game.Framework.Sound;

/// <summary>A named set of agents sharing one volume and one mute switch, such as "Music" or "Sound".</summary>
public interface ISoundGroup
{
    string Name { get; }
    int SoundAgentCount { get; }
    bool AvoidBeingReplacedBySamePriority { get; set; }
    bool Mute { get; set; }
    float Volume { get; set; }
    void StopAllLoadedSounds();
    void StopAllLoadedSounds(float fadeOutSeconds);
    /// <summary>True as soon as one agent is not playing.</summary>
    bool HasAvailableSoundAgent();
}
