using MixerGroup = Quillmere.Engine.Sound.SoundGroup;

namespace Quillmere.Game.Framework.Sound;

/// <summary>The scene side of a sound agent: a component that plays what its agent gives it.</summary>
public abstract class SoundAgentHelperBase : Component, ISoundAgentHelper
{
    public abstract bool IsPlaying { get; }
    public abstract float Length { get; }
    public abstract float Time { get; set; }
    public abstract bool Mute { get; set; }
    public abstract bool Loop { get; set; }
    public abstract int Priority { get; set; }
    public abstract float Volume { get; set; }
    public abstract float Pitch { get; set; }
    public abstract float PanStereo { get; set; }
    public abstract float SpatialBlend { get; set; }
    public abstract float MaxDistance { get; set; }
    public abstract float DopplerLevel { get; set; }

    /// <summary>The mixer's group, music or effects, whose own volume and switch apply on top.</summary>
    public abstract MixerGroup AudioMixerGroup { get; set; }

    public abstract event EventHandler? ResetSoundAgent;

    public abstract void Play(float fadeInSeconds);
    public abstract void Stop(float fadeOutSeconds);
    public abstract void Pause(float fadeOutSeconds);
    public abstract void Resume(float fadeInSeconds);
    public abstract void Reset();
    public abstract bool SetSoundAsset(object soundAsset);
    public abstract void SetWorldPosition(Vector2 worldPosition);
}
