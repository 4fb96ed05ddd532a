namespace Quillmere.Game.Framework.Sound;

public sealed partial class SoundComponent
{
    /// <summary>One group the component makes when it first runs, with the number of agents it gets.</summary>
    public sealed class SoundGroup(string name, int agentHelperCount = 1, float volume = 1,
        bool avoidBeingReplacedBySamePriority = false, bool mute = false)
    {
        public string Name { get; } = name;
        public bool AvoidBeingReplacedBySamePriority { get; } = avoidBeingReplacedBySamePriority;
        /// <summary>Not used at start: the saved switches decide.</summary>
        public bool Mute { get; } = mute;
        public float Volume { get; } = volume;
        /// <summary>The group's fixed number of agents: as many sounds as it can play at once.</summary>
        public int AgentHelperCount { get; } = agentHelperCount;
    }
}
