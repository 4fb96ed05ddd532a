using System.Text.Json;
using Quillmere.Engine.Sound;
using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Framework.Resource;

namespace Quillmere.Game.Framework.Sound;

/// <summary>
/// The sound module. Every accepted play request gets the next serial id, by which it is stopped later. Clips are
/// made from their recipes off the main thread the first time they are asked for: a request whose clip is still
/// being made waits on the loading list, and plays, or is dropped if it was stopped meanwhile, at the first update
/// after the clip is ready.
/// </summary>
public sealed partial class SoundManager : FrameworkModule, ISoundManager
{
    const string NoUnloadSoundsAddress = "NoUnloadSounds";

    readonly Dictionary<string, SoundGroup> m_SoundGroups = new(StringComparer.Ordinal);
    readonly List<int> m_SoundsBeingLoaded = [];
    readonly HashSet<int> m_SoundsToReleaseOnLoad = [];
    readonly List<string> m_ForbidSoundsList = [];
    readonly Dictionary<string, SoundClip> m_AudioDic = new(StringComparer.Ordinal);
    readonly List<WaitingSound> m_WaitingSounds = [];
    int m_SerialId;

    /// <summary>A request whose clip is still being made.</summary>
    readonly record struct WaitingSound(int SerialId, string AssetName, SoundGroup Group, SoundClip Clip,
        PlaySoundParams Params);

    /// <summary>
    /// The clips that stay loaded, from the optional text "NoUnloadSounds" (a JSON array of names), read once per
    /// game. While it is empty every clip is kept; otherwise only the ones it names.
    /// </summary>
    public static List<string> NoUnloadSoundNames
    {
        get
        {
            var state = FrameworkState.Current;
            return state.NoUnloadSoundNames ??= ReadNoUnloadSoundNames();
        }
    }

    static List<string> ReadNoUnloadSoundNames()
    {
        // The text is optional, so a game without it must not report an unknown address.
        if (!Runtime.Current.Assets.HasText(NoUnloadSoundsAddress)) return [];
        var text = AssetAddressUtils.LoadAsset<string>(NoUnloadSoundsAddress);
        if (string.IsNullOrEmpty(text)) return [];
        try
        {
            var names = JsonSerializer.Deserialize<List<string>>(text) ?? [];
            names.RemoveAll(static name => name is null);
            return names;
        }
        catch (JsonException error)
        {
            Log.Error("The text '{0}' is no list of sound names: {1}", NoUnloadSoundsAddress, error.Message);
            return [];
        }
    }

    public int SoundGroupCount => m_SoundGroups.Count;

    /// <summary>Hands the requests whose clips became ready to their groups, in the order they were made.</summary>
    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (m_WaitingSounds.Count == 0) return;
        var kept = 0;
        for (var i = 0; i < m_WaitingSounds.Count; i++)
        {
            var waiting = m_WaitingSounds[i];
            if (m_SoundsToReleaseOnLoad.Remove(waiting.SerialId))
            {
                Release(waiting.Params);
                continue;
            }
            if (!waiting.Clip.IsReady)
            {
                m_WaitingSounds[kept++] = waiting;
                continue;
            }
            m_SoundsBeingLoaded.Remove(waiting.SerialId);
            waiting.Group.PlaySound(waiting.AssetName, waiting.SerialId, waiting.Clip, waiting.Params);
            Release(waiting.Params);
        }
        m_WaitingSounds.RemoveRange(kept, m_WaitingSounds.Count - kept);
    }

    public override void Shutdown()
    {
        StopAllLoadedSound(0);
        foreach (var waiting in m_WaitingSounds) Release(waiting.Params);
        m_WaitingSounds.Clear();
        m_SoundGroups.Clear();
        m_SoundsBeingLoaded.Clear();
        m_SoundsToReleaseOnLoad.Clear();
        m_ForbidSoundsList.Clear();
        UnloadAllSoundAsset();
    }

    /// <summary>Forgets every cached clip.</summary>
    public void UnloadAllSoundAsset() => m_AudioDic.Clear();

    static void CheckGroupName(string soundGroupName)
    {
        if (string.IsNullOrEmpty(soundGroupName)) throw new FrameworkException("Sound group name is invalid.");
    }

    public bool HasSoundGroup(string soundGroupName)
    {
        CheckGroupName(soundGroupName);
        return m_SoundGroups.ContainsKey(soundGroupName);
    }

    public ISoundGroup? GetSoundGroup(string soundGroupName)
    {
        CheckGroupName(soundGroupName);
        return m_SoundGroups.GetValueOrDefault(soundGroupName);
    }

    public ISoundGroup[] GetAllSoundGroups()
    {
        var results = new ISoundGroup[m_SoundGroups.Count];
        var i = 0;
        foreach (var group in m_SoundGroups.Values) results[i++] = group;
        return results;
    }

    public bool AddSoundGroup(string soundGroupName) => AddSoundGroup(soundGroupName, false, false, 1);

    /// <summary>Adds an empty group; false when one of that name exists.</summary>
    public bool AddSoundGroup(string soundGroupName, bool soundGroupAvoidBeingReplacedBySamePriority,
        bool soundGroupMute, float soundGroupVolume)
    {
        if (HasSoundGroup(soundGroupName)) return false;
        var group = new SoundGroup(soundGroupName)
        {
            AvoidBeingReplacedBySamePriority = soundGroupAvoidBeingReplacedBySamePriority,
            Mute = soundGroupMute,
            Volume = soundGroupVolume,
        };
        m_SoundGroups.Add(soundGroupName, group);
        return true;
    }

    public void AddSoundAgentHelper(string soundGroupName, ISoundAgentHelper soundAgentHelper)
    {
        if (soundAgentHelper is null) throw new FrameworkException("soundAgentHelper is null.");
        FindGroup(soundGroupName).AddSoundAgentHelper(soundAgentHelper);
    }

    SoundGroup FindGroup(string soundGroupName)
    {
        CheckGroupName(soundGroupName);
        return m_SoundGroups.GetValueOrDefault(soundGroupName)
            ?? throw new FrameworkException("Sound group '" + soundGroupName + "' is not exist.");
    }

    /// <summary>The ids of the requests whose clips are being made: the module's own list.</summary>
    public List<int> GetAllLoadingSoundSerialIds() => m_SoundsBeingLoaded;

    public bool IsLoadingSound(int serialId) => m_SoundsBeingLoaded.Contains(serialId);

    public int PlaySound(string soundAssetName, string soundGroupName)
        => PlaySound(soundAssetName, soundGroupName, null);

    /// <summary>
    /// Starts a sound in a group and returns its serial id. A forbidden asset, or a group whose agents all play,
    /// gives 0 and uses no id; a clip that cannot be had is logged, and its id never plays.
    /// </summary>
    public int PlaySound(string soundAssetName, string soundGroupName, PlaySoundParams? playSoundParams)
    {
        if (m_ForbidSoundsList.Contains(soundAssetName))
        {
            Release(playSoundParams);
            return 0;
        }
        if (string.IsNullOrEmpty(soundGroupName) || !m_SoundGroups.TryGetValue(soundGroupName, out var group))
        {
            Release(playSoundParams);
            CheckGroupName(soundGroupName);
            throw new FrameworkException("Sound group '" + soundGroupName + "' is not exist.");
        }
        if (!group.HasAvailableSoundAgent())
        {
            Release(playSoundParams);
            return 0;
        }
        playSoundParams ??= PlaySoundParams.Create();
        var serialId = ++m_SerialId;
        m_SoundsBeingLoaded.Add(serialId);
        var clip = FetchClip(soundAssetName);
        if (clip is null)
            Log.Error("Load audioClip {0} From asset is null", soundAssetName);
        else if (!clip.IsReady)
        {
            m_WaitingSounds.Add(new WaitingSound(serialId, soundAssetName, group, clip, playSoundParams));
            return serialId;
        }
        else
            group.PlaySound(soundAssetName, serialId, clip, playSoundParams);
        m_SoundsBeingLoaded.Remove(serialId);
        Release(playSoundParams);
        return serialId;
    }

    /// <summary>The cached clip, or the library's (perhaps still being made), kept as the keep list allows.</summary>
    SoundClip? FetchClip(string soundAssetName)
    {
        if (m_AudioDic.TryGetValue(soundAssetName, out var cached)) return cached;
        var clip = AssetAddressUtils.LoadAsset<SoundClip>(soundAssetName);
        if (clip is null) return null;
        var keep = NoUnloadSoundNames;
        if (keep.Count == 0 || keep.Contains(soundAssetName)) m_AudioDic[soundAssetName] = clip;
        return clip;
    }

    /// <summary>Gives options that came from the pool back to it; the caller's own stay with the caller.</summary>
    static void Release(PlaySoundParams? playSoundParams)
    {
        if (playSoundParams is { Referenced: true }) ReferencePool.Release(playSoundParams);
    }

    public bool StopSound(int serialId) => StopSound(serialId, 0);

    /// <summary>Stops the sound of that id; one still loading is dropped when its clip is ready.</summary>
    public bool StopSound(int serialId, float fadeOutSeconds)
    {
        if (m_SoundsBeingLoaded.Remove(serialId))
        {
            m_SoundsToReleaseOnLoad.Add(serialId);
            return true;
        }
        foreach (var group in m_SoundGroups.Values)
            if (group.StopSound(serialId, fadeOutSeconds)) return true;
        return false;
    }

    public void StopAllLoadedSound() => StopAllLoadedSound(0);

    public void StopAllLoadedSound(float fadeOutSeconds)
    {
        foreach (var group in m_SoundGroups.Values) group.StopAllLoadedSounds(fadeOutSeconds);
    }

    public void StopAllLoadingSounds()
    {
        foreach (var serialId in m_SoundsBeingLoaded) m_SoundsToReleaseOnLoad.Add(serialId);
        m_SoundsBeingLoaded.Clear();
    }

    public void PauseSound(int serialId) => PauseSound(serialId, 0);

    public void PauseSound(int serialId, float fadeOutSeconds)
    {
        foreach (var group in m_SoundGroups.Values)
            if (group.PauseSound(serialId, fadeOutSeconds)) return;
    }

    public void ResumeSound(int serialId) => ResumeSound(serialId, 0);

    public void ResumeSound(int serialId, float fadeInSeconds)
    {
        foreach (var group in m_SoundGroups.Values)
            if (group.ResumeSound(serialId, fadeInSeconds)) return;
    }

    public void ForbidSound(string soundAssetName, bool isForbid)
    {
        if (isForbid)
        {
            if (!m_ForbidSoundsList.Contains(soundAssetName)) m_ForbidSoundsList.Add(soundAssetName);
        }
        else m_ForbidSoundsList.Remove(soundAssetName);
    }
}
