/*
 * Holds a fixed set of agents and decides which of them plays each request. The manager calls
 * PlaySound once the clip is ready; it picks an agent, gives it the clip, copies the request's
 * options onto it and starts it. Stop, pause and resume later find that agent by the serial id
 * stored on it. The group keeps no record of sounds itself, only its agents and the mute and
 * volume they combine with their own.
 */
namespace Quillmere.Game.Framework.Sound;

public sealed partial class SoundManager
{
    /// <summary>A group's agents, made once at start in a fixed number, with the group's mute and volume.</summary>
    internal sealed class SoundGroup : ISoundGroup
    {
        readonly List<SoundAgent> m_SoundAgents = [];
        bool m_Mute;
        /// <summary>
        /// Zero until the setter runs; the manager sets it while making the group, before agents
        /// are added.
        /// </summary>
        float m_Volume;

        public SoundGroup(string name)
        {
            if (string.IsNullOrEmpty(name)) throw new FrameworkException("Sound group name is invalid.");
            Name = name;
        }

        public string Name { get; }

        public int SoundAgentCount => m_SoundAgents.Count;

        public bool AvoidBeingReplacedBySamePriority { get; set; }

        public bool Mute
        {
            get => m_Mute;
            set
            {
                m_Mute = value;
                foreach (var agent in m_SoundAgents) agent.RefreshMute();
            }
        }

        public float Volume
        {
            get => m_Volume;
            set
            {
                m_Volume = value;
                // Each agent multiplies this by its own volume: a group at 0.5 and a sound at 0.8
                // give the helper 0.4.
                foreach (var agent in m_SoundAgents) agent.RefreshVolume();
            }
        }

        internal IReadOnlyList<SoundAgent> Agents => m_SoundAgents;

        /// <summary>
        /// The new agent resets itself as it is built, which reads this group's mute and volume, so
        /// it matches them without a refresh here.
        /// </summary>
        public void AddSoundAgentHelper(ISoundAgentHelper soundAgentHelper)
            => m_SoundAgents.Add(new SoundAgent(this, soundAgentHelper));

        /// <summary>
        /// The manager asks this before it gives out an id, so replacing a playing agent comes into
        /// play when a request waited for its clip while the agents filled up.
        /// </summary>
        public bool HasAvailableSoundAgent()
        {
            foreach (var agent in m_SoundAgents)
                if (!agent.IsPlaying) return true;
            return false;
        }

        /// <summary>
        /// Plays on a free agent, else on the least important one below the request's priority, else (unless the
        /// group avoids it) on the earliest one of equal priority; null when none will do or the asset is no clip.
        /// </summary>
        public ISoundAgent? PlaySound(string soundAssetName, int serialId, object soundAsset,
            PlaySoundParams playSoundParams)
        {
            SoundAgent? candidate = null;
            foreach (var agent in m_SoundAgents)
            {
                // A free agent ends the search even if a playing one was already chosen, so no
                // sound is cut off needlessly.
                if (!agent.IsPlaying)
                {
                    candidate = agent;
                    break;
                }
                if (agent.Priority < playSoundParams.Priority)
                {
                    // With agents at 10, 5 and 20 and a request at 64, the choice moves from 10 to
                    // 5 and stays there.
                    if (candidate is null || agent.Priority < candidate.Priority) candidate = agent;
                }
                else if (!AvoidBeingReplacedBySamePriority && agent.Priority == playSoundParams.Priority)
                {
                    if (candidate is null || agent.SetSoundAssetTime < candidate.SetSoundAssetTime)
                        candidate = agent;
                }
            }
            // This resets the agent first, so the options must be set after it or they would be
            // lost.
            if (candidate is null || !candidate.SetSoundAsset(soundAsset)) return null;
            candidate.SoundName = soundAssetName;
            // Overwrites the previous sound's id, which from now on no longer reaches this agent.
            candidate.SerialId = serialId;
            candidate.Time = playSoundParams.Time;
            candidate.MuteInSoundGroup = playSoundParams.MuteInSoundGroup;
            candidate.Loop = playSoundParams.Loop;
            candidate.Priority = playSoundParams.Priority;
            candidate.VolumeInSoundGroup = playSoundParams.VolumeInSoundGroup;
            candidate.Pitch = playSoundParams.Pitch;
            candidate.PanStereo = playSoundParams.PanStereo;
            candidate.SpatialBlend = playSoundParams.SpatialBlend;
            candidate.MaxDistance = playSoundParams.MaxDistance;
            candidate.DopplerLevel = playSoundParams.DopplerLevel;
            candidate.Play(playSoundParams.FadeInSeconds);
            return candidate;
        }

        /// <summary>The first agent that carries the id, playing or not.</summary>
        SoundAgent? Find(int serialId)
        {
            foreach (var agent in m_SoundAgents)
                if (agent.SerialId == serialId) return agent;
            return null;
        }

        public bool StopSound(int serialId, float fadeOutSeconds)
        {
            // False lets the manager go on to the next group.
            if (Find(serialId) is not { } agent) return false;
            agent.Stop(fadeOutSeconds);
            return true;
        }

        public bool PauseSound(int serialId, float fadeOutSeconds)
        {
            if (Find(serialId) is not { } agent) return false;
            agent.Pause(fadeOutSeconds);
            return true;
        }

        public bool ResumeSound(int serialId, float fadeInSeconds)
        {
            if (Find(serialId) is not { } agent) return false;
            agent.Resume(fadeInSeconds);
            return true;
        }

        public void StopAllLoadedSounds() => StopAllLoadedSounds(0);

        public void StopAllLoadedSounds(float fadeOutSeconds)
        {
            // Idle and finished agents are passed over, whereas a stop by id reaches its agent
            // either way.
            foreach (var agent in m_SoundAgents)
                if (agent.IsPlaying) agent.Stop(fadeOutSeconds);
        }
    }
}
