/*
 * Sets out how sounds are played by asset name in a named group and then steered by the serial id
 * that PlaySound returns. Sounds still loading and sounds already loaded are stopped by separate
 * calls.
 */
namespace Quillmere.Game.Framework.Sound;

/// <summary>
/// The sound module: named groups of agents, a serial id for every accepted play request, and the clips it has
/// loaded by name.
/// </summary>
public interface ISoundManager
{
    int SoundGroupCount { get; }
    bool HasSoundGroup(string soundGroupName);
    ISoundGroup? GetSoundGroup(string soundGroupName);
    ISoundGroup[] GetAllSoundGroups();
    bool AddSoundGroup(string soundGroupName);
    bool AddSoundGroup(string soundGroupName, bool soundGroupAvoidBeingReplacedBySamePriority, bool soundGroupMute,
        float soundGroupVolume);
    /// <summary>
    /// A helper drives one source with one clip, so the number of helpers bounds how many sounds a
    /// group plays at once.
    /// </summary>
    void AddSoundAgentHelper(string soundGroupName, ISoundAgentHelper soundAgentHelper);
    List<int> GetAllLoadingSoundSerialIds();
    bool IsLoadingSound(int serialId);
    int PlaySound(string soundAssetName, string soundGroupName);
    /// <summary>
    /// Options from PlaySoundParams.Create must not be used again after this call, since the module
    /// returns them to the pool.
    /// </summary>
    int PlaySound(string soundAssetName, string soundGroupName, PlaySoundParams? playSoundParams);
    bool StopSound(int serialId);
    bool StopSound(int serialId, float fadeOutSeconds);
    void StopAllLoadedSound();
    void StopAllLoadedSound(float fadeOutSeconds);
    void StopAllLoadingSounds();
    void PauseSound(int serialId);
    void PauseSound(int serialId, float fadeOutSeconds);
    void ResumeSound(int serialId);
    void ResumeSound(int serialId, float fadeInSeconds);
    void ForbidSound(string soundAssetName, bool isForbid);
}
