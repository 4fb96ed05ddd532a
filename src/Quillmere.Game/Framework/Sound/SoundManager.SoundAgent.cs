using Quillmere.Engine.Timing;
using static Quillmere.Game.Framework.Constant.SoundConfig;

namespace Quillmere.Game.Framework.Sound;

public sealed partial class SoundManager
{
    /// <summary>
    /// One agent of a group over its helper. It is idle (no clip), playing, or finished (still holding its clip
    /// until the helper reports the end on the next frame); idle and finished agents are free.
    /// </summary>
    internal sealed class SoundAgent : ISoundAgent
    {
        readonly SoundGroup m_SoundGroup;
        readonly ISoundAgentHelper m_SoundAgentHelper;
        int m_SerialId;
        object? m_SoundAsset;
        string m_SoundName = "";
        DateTime m_SetSoundAssetTime;
        bool m_MuteInSoundGroup;
        float m_VolumeInSoundGroup;

        public SoundAgent(SoundGroup soundGroup, ISoundAgentHelper soundAgentHelper)
        {
            m_SoundGroup = soundGroup ?? throw new FrameworkException("Sound group is invalid.");
            m_SoundAgentHelper = soundAgentHelper ?? throw new FrameworkException("Sound agent helper is invalid.");
            m_SoundAgentHelper.ResetSoundAgent += OnResetSoundAgent;
            Reset();
        }

        public ISoundGroup SoundGroup => m_SoundGroup;

        /// <summary>Kept after the sound ends, so that stopping an old id can still reach this agent.</summary>
        public int SerialId
        {
            get => m_SerialId;
            set => m_SerialId = value;
        }

        public string SoundName
        {
            get => m_SoundName;
            set => m_SoundName = value ?? "";
        }

        /// <summary>When the current clip was set, in UTC; the earliest agent gives way to an equal request.</summary>
        public DateTime SetSoundAssetTime => m_SetSoundAssetTime;

        public bool IsPlaying => m_SoundAgentHelper.IsPlaying;
        public float Length => m_SoundAgentHelper.Length;

        public float Time
        {
            get => m_SoundAgentHelper.Time;
            set => m_SoundAgentHelper.Time = value;
        }

        public bool Mute => m_SoundAgentHelper.Mute;

        public bool MuteInSoundGroup
        {
            get => m_MuteInSoundGroup;
            set
            {
                m_MuteInSoundGroup = value;
                RefreshMute();
            }
        }

        public bool Loop
        {
            get => m_SoundAgentHelper.Loop;
            set => m_SoundAgentHelper.Loop = value;
        }

        public int Priority
        {
            get => m_SoundAgentHelper.Priority;
            set => m_SoundAgentHelper.Priority = value;
        }

        public float Volume => m_SoundAgentHelper.Volume;

        public float VolumeInSoundGroup
        {
            get => m_VolumeInSoundGroup;
            set
            {
                m_VolumeInSoundGroup = value;
                RefreshVolume();
            }
        }

        public float Pitch
        {
            get => m_SoundAgentHelper.Pitch;
            set => m_SoundAgentHelper.Pitch = value;
        }

        public float PanStereo
        {
            get => m_SoundAgentHelper.PanStereo;
            set => m_SoundAgentHelper.PanStereo = value;
        }

        public float SpatialBlend
        {
            get => m_SoundAgentHelper.SpatialBlend;
            set => m_SoundAgentHelper.SpatialBlend = value;
        }

        public float MaxDistance
        {
            get => m_SoundAgentHelper.MaxDistance;
            set => m_SoundAgentHelper.MaxDistance = value;
        }

        public float DopplerLevel
        {
            get => m_SoundAgentHelper.DopplerLevel;
            set => m_SoundAgentHelper.DopplerLevel = value;
        }

        public ISoundAgentHelper Helper => m_SoundAgentHelper;

        public void Play() => m_SoundAgentHelper.Play(DefaultFadeInSeconds);
        public void Play(float fadeInSeconds) => m_SoundAgentHelper.Play(fadeInSeconds);
        public void Stop() => m_SoundAgentHelper.Stop(DefaultFadeOutSeconds);
        public void Stop(float fadeOutSeconds) => m_SoundAgentHelper.Stop(fadeOutSeconds);
        public void Pause() => m_SoundAgentHelper.Pause(DefaultFadeOutSeconds);
        public void Pause(float fadeOutSeconds) => m_SoundAgentHelper.Pause(fadeOutSeconds);
        public void Resume() => m_SoundAgentHelper.Resume(DefaultFadeInSeconds);
        public void Resume(float fadeInSeconds) => m_SoundAgentHelper.Resume(fadeInSeconds);

        /// <summary>Drops the clip and puts every setting back to its default; the id and the name stay.</summary>
        public void Reset()
        {
            // The library keeps every clip it has made for all games, so letting go of the reference releases it.
            m_SoundAsset = null;
            m_SetSoundAssetTime = DateTime.MinValue;
            Time = DefaultTime;
            MuteInSoundGroup = DefaultMute;
            Loop = DefaultLoop;
            Priority = DefaultPriority;
            VolumeInSoundGroup = DefaultVolume;
            Pitch = DefaultPitch;
            PanStereo = DefaultPanStereo;
            SpatialBlend = DefaultSpatialBlend;
            MaxDistance = DefaultMaxDistance;
            DopplerLevel = DefaultDopplerLevel;
            m_SoundAgentHelper.Reset();
        }

        /// <summary>Resets the agent and gives its helper the clip; false when the asset is no clip.</summary>
        public bool SetSoundAsset(object soundAsset)
        {
            Reset();
            m_SoundAsset = soundAsset;
            m_SetSoundAssetTime = Clock.UtcNow;
            return m_SoundAgentHelper.SetSoundAsset(soundAsset);
        }

        internal void RefreshMute() => m_SoundAgentHelper.Mute = m_SoundGroup.Mute || m_MuteInSoundGroup;

        internal void RefreshVolume() => m_SoundAgentHelper.Volume = m_SoundGroup.Volume * m_VolumeInSoundGroup;

        void OnResetSoundAgent(object? sender, EventArgs e) => Reset();
    }
}
