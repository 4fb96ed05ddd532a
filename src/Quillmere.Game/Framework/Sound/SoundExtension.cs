namespace Quillmere.Game.Framework.Sound;

/// <summary>
/// How the game plays sound: effects into "Sound", interface sounds into "UISound", and one background track at a
/// time into "Music", remembered so that the next track or the music switch can stop it. A sound asked for while
/// its group is muted is not started at all, so turning the switch back on does not bring it back.
/// </summary>
public static class SoundExtension
{
    const string MusicGroup = SoundGroupNames.Music;
    const string SoundGroup = SoundGroupNames.Sound;
    const string UISoundGroup = SoundGroupNames.UISound;
    const string NormalBallSoundGroup = SoundGroupNames.NormalBallSound;

    /// <summary>How a background track fades in, and its priority over effects.</summary>
    const float MusicFadeInSeconds = 1;
    const int MusicPriority = 64;

    static bool IsMuted(SoundComponent soundComponent, string soundGroupName)
        => soundComponent.GetSoundGroup(soundGroupName) is { Mute: true };

    public static int? PlayMusic(this SoundComponent soundComponent, string soundAssetName)
        => soundComponent.PlayMusic(soundAssetName, 1);

    /// <summary>Ends the remembered track at once and starts this one, looping and fading in over a second.</summary>
    public static int? PlayMusic(this SoundComponent soundComponent, string soundAssetName, float volumeInSoundGroup)
    {
        if (IsMuted(soundComponent, MusicGroup)) return 0;
        soundComponent.StopMusic(0);
        var playSoundParams = PlaySoundParams.Create();
        playSoundParams.FadeInSeconds = MusicFadeInSeconds;
        playSoundParams.Priority = MusicPriority;
        playSoundParams.MuteInSoundGroup = false;
        playSoundParams.Loop = true;
        playSoundParams.VolumeInSoundGroup = volumeInSoundGroup;
        var serialId = soundComponent.PlaySound(soundAssetName, MusicGroup, playSoundParams);
        FrameworkState.Current.MusicSerialId = serialId;
        return serialId;
    }

    /// <summary>Stops the remembered track, if any, and forgets it.</summary>
    public static void StopMusic(this SoundComponent soundComponent, float fadeOutSeconds)
    {
        var state = FrameworkState.Current;
        if (state.MusicSerialId is not { } serialId) return;
        soundComponent.StopSound(serialId, fadeOutSeconds);
        state.MusicSerialId = null;
    }

    public static void MuteMusic(this SoundComponent soundComponent, bool isMute)
        => soundComponent.MuteSoundGroup(MusicGroup, isMute);

    /// <summary>The effects switch: interface sounds, effects and the ball sounds together.</summary>
    public static void MuteAudio(this SoundComponent soundComponent, bool isMute)
    {
        soundComponent.MuteSoundGroup(UISoundGroup, isMute);
        soundComponent.MuteSoundGroup(SoundGroup, isMute);
        soundComponent.MuteSoundGroup(NormalBallSoundGroup, isMute);
    }

    public static int? PlayAudio(this SoundComponent soundComponent, string soundAssetName)
        => IsMuted(soundComponent, SoundGroup) ? 0 : soundComponent.PlaySound(soundAssetName, SoundGroup);

    public static int? PlayAudio(this SoundComponent soundComponent, string soundAssetName, int priority)
    {
        if (IsMuted(soundComponent, SoundGroup)) return 0;
        var playSoundParams = PlaySoundParams.Create();
        playSoundParams.Priority = priority;
        return soundComponent.PlaySound(soundAssetName, SoundGroup, playSoundParams);
    }

    public static int? PlayAudio(this SoundComponent soundComponent, string soundAssetName, int priority, bool loop)
    {
        if (IsMuted(soundComponent, SoundGroup)) return 0;
        var playSoundParams = PlaySoundParams.Create();
        playSoundParams.Priority = priority;
        playSoundParams.Loop = loop;
        return soundComponent.PlaySound(soundAssetName, SoundGroup, playSoundParams);
    }

    public static int? PlayAudio(this SoundComponent soundComponent, string soundAssetName,
        PlaySoundParams soundParams)
        => IsMuted(soundComponent, SoundGroup) ? 0 : soundComponent.PlaySound(soundAssetName, SoundGroup, soundParams);

    public static int? PlayUISound(this SoundComponent soundComponent, string soundAssetName)
        => IsMuted(soundComponent, UISoundGroup) ? 0 : soundComponent.PlaySound(soundAssetName, UISoundGroup);

    /// <summary>The hook forms call as they open; forms open without a sound.</summary>
    public static int? PlayUIOpenSound(this SoundComponent soundComponent) => 0;

    /// <summary>The hook forms call as they close; forms close without a sound.</summary>
    public static int? PlayUICloseSound(this SoundComponent soundComponent) => 0;
}
