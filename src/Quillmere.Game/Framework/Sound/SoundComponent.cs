using MixerGroup = Quillmere.Engine.Sound.SoundGroup;

namespace Quillmere.Game.Framework.Sound;

/// <summary>
/// The face of the sound module, reached as <see cref="GameManager.Sound"/>. When it first runs it makes its groups
/// and their agents under a node of their own; a group never gains agents later, so a busy group drops requests.
/// Screens play through <see cref="SoundExtension"/> rather than here.
/// </summary>
public sealed partial class SoundComponent : FrameworkComponent
{
    const string MusicGroupName = SoundGroupNames.Music;

    ISoundManager m_SoundManager = null!;
    Node? m_InstanceRoot;

    /// <summary>
    /// The groups the game plays into. Effects overlap, so "Sound" has many agents; music is one track at a time,
    /// with a second agent for the moment a new track starts.
    /// </summary>
    public SoundGroup[] SoundGroups { get; set; } =
    [
        new(MusicGroupName, agentHelperCount: 2),
        new(SoundGroupNames.Sound, agentHelperCount: 16),
        new(SoundGroupNames.UISound, agentHelperCount: 4),
        new(SoundGroupNames.NormalBallSound, agentHelperCount: 1),
    ];

    protected override void OnWake()
    {
        base.OnWake();
        m_SoundManager = TakeModule<ISoundManager>("Sound manger is invalid");
    }

    protected override void OnStart()
    {
        if (m_InstanceRoot is null)
        {
            m_InstanceRoot = new Node("Sound Instances");
            Node.Add(m_InstanceRoot);
            m_InstanceRoot.Scale = Vector2.One;
        }
        // The saved switches: music mutes the music group, effects every other; a game without player data hears all.
        var player = FrameworkState.Current.PlayerData;
        foreach (var group in SoundGroups)
        {
            var mute = string.Equals(group.Name, MusicGroupName, StringComparison.Ordinal)
                ? player?.MusicMuted ?? false
                : player?.AudioMuted ?? false;
            AddSoundGroup(group.Name, group.AvoidBeingReplacedBySamePriority, mute, group.Volume,
                group.AgentHelperCount);
        }
    }

    public int SoundGroupCount => m_SoundManager.SoundGroupCount;

    public bool HasSoundGroup(string soundGroupName) => m_SoundManager.HasSoundGroup(soundGroupName);

    public ISoundGroup? GetSoundGroup(string soundGroupName) => m_SoundManager.GetSoundGroup(soundGroupName);

    public ISoundGroup[] GetAllSoundGroups() => m_SoundManager.GetAllSoundGroups();

    public bool AddSoundGroup(string soundGroupName, int soundAgentHelperCount)
        => AddSoundGroup(soundGroupName, false, false, 1, soundAgentHelperCount);

    /// <summary>Makes a group with its agents, each on a node of its own; false when the group exists.</summary>
    public bool AddSoundGroup(string soundGroupName, bool soundGroupAvoidBeingReplacedBySamePriority,
        bool soundGroupMute, float soundGroupVolume, int soundAgentHelperCount)
    {
        if (m_SoundManager.HasSoundGroup(soundGroupName)) return false;
        var groupNode = new Node("Sound Group - " + soundGroupName);
        (m_InstanceRoot ?? Node).Add(groupNode);
        groupNode.Scale = Vector2.One;
        if (!m_SoundManager.AddSoundGroup(soundGroupName, soundGroupAvoidBeingReplacedBySamePriority,
                soundGroupMute, soundGroupVolume)) return false;
        for (var i = 0; i < soundAgentHelperCount; i++)
            AddSoundAgentHelper(soundGroupName, groupNode, i);
        return true;
    }

    void AddSoundAgentHelper(string soundGroupName, Node parent, int index)
    {
        var node = new Node($"Sound Agent Helper - {soundGroupName} - {index}");
        var helper = node.AddComponent<DefaultSoundAgentHelper>();
        parent.Add(node);
        node.Scale = Vector2.One;
        helper.AudioMixerGroup = string.Equals(soundGroupName, MusicGroupName, StringComparison.Ordinal)
            ? MixerGroup.Music
            : MixerGroup.Effects;
        m_SoundManager.AddSoundAgentHelper(soundGroupName, helper);
    }

    public List<int> GetAllLoadingSoundSerialIds() => m_SoundManager.GetAllLoadingSoundSerialIds();

    public bool IsLoadingSound(int serialId) => m_SoundManager.IsLoadingSound(serialId);

    public int PlaySound(string soundAssetName, string soundGroupName)
        => m_SoundManager.PlaySound(soundAssetName, soundGroupName);

    public int PlaySound(string soundAssetName, string soundGroupName, PlaySoundParams? playSoundParams)
        => m_SoundManager.PlaySound(soundAssetName, soundGroupName, playSoundParams);

    public bool StopSound(int serialId) => m_SoundManager.StopSound(serialId);

    public bool StopSound(int serialId, float fadeOutSeconds) => m_SoundManager.StopSound(serialId, fadeOutSeconds);

    public void StopAllLoadedSound() => m_SoundManager.StopAllLoadedSound();

    public void StopAllLoadedSound(float fadeOutSeconds) => m_SoundManager.StopAllLoadedSound(fadeOutSeconds);

    public void StopAllLoadingSounds() => m_SoundManager.StopAllLoadingSounds();

    public void PauseSound(int serialId) => m_SoundManager.PauseSound(serialId);

    public void PauseSound(int serialId, float fadeOutSeconds) => m_SoundManager.PauseSound(serialId, fadeOutSeconds);

    public void ResumeSound(int serialId) => m_SoundManager.ResumeSound(serialId);

    public void ResumeSound(int serialId, float fadeInSeconds) => m_SoundManager.ResumeSound(serialId, fadeInSeconds);

    /// <summary>Turns a group's switch; false, changing nothing, for a group that does not exist.</summary>
    public bool MuteSoundGroup(string soundGroupName, bool mute)
    {
        var group = m_SoundManager.GetSoundGroup(soundGroupName);
        if (group is null) return false;
        group.Mute = mute;
        return true;
    }

    public void ForbidSound(string soundAssetName, bool isForbid)
        => m_SoundManager.ForbidSound(soundAssetName, isForbid);
}
