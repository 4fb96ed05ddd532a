using System.Collections;
using Quillmere.Engine.Sound;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;

namespace Quillmere.Game.BlockPuzzle.Legacy;

/// <summary>
/// The board's sound effects: each sound plays once on a pooled sound object of its own, which goes back to the
/// pool when the clip has run its length. Clips come from the player's list by name, else from the built-in
/// sounds "Sounds/Sound/" + name. Nothing plays while the player has muted the sound effects.
/// </summary>
public sealed class SoundManagerOld : Component
{
    /// <summary>Where the built-in clips of this player live.</summary>
    public const string ResourceFolder = "Sounds/Sound/";

    sealed class Registration
    {
        public SoundManagerOld? Player;
    }

    public List<SoundClip> sounds = [];
    public ObjectPool? soundPool;
    public Dictionary<string, SoundClip> nameToSound = new(StringComparer.Ordinal);

    /// <summary>The game's one player, made with its pool on first use when no template brought one.</summary>
    public static SoundManagerOld instance
    {
        get
        {
            var held = Runtime.Current.ServiceOrNew<Registration>();
            if (held.Player is { IsDestroyed: false } player) return player;
            var node = Create();
            Runtime.Current.Root.Add(node);
            return held.Player!;
        }
    }

    /// <summary>The player with its pool of one-shot sound objects.</summary>
    public static Node Create()
    {
        var template = new Node("SoundFx").With(new SoundSource()).With(new SoundFx());
        return new Node(nameof(SoundManagerOld)).With(
            new ObjectPool { templateObject = template, initialSize = 4 }).With(new SoundManagerOld());
    }

    protected override void OnCopied() => nameToSound = new(StringComparer.Ordinal);

    protected override void OnWake()
    {
        var held = Runtime.ServiceOrNew<Registration>();
        if (held.Player is { IsDestroyed: false } other && other != this)
        {
            Node.Destroy();
            return;
        }
        held.Player = this;
        soundPool = GetComponent<ObjectPool>();
    }

    protected override void OnStart()
    {
        foreach (var clip in sounds) nameToSound[clip.Name] = clip;
    }

    public void PlaySound(string soundName, bool loop)
    {
        if (FrameworkState.Current.PlayerData?.AudioMuted ?? false) return;
        if (!nameToSound.TryGetValue(soundName, out var clip))
        {
            // The built-in clips are the sound library's recipes, named by the last part of their path.
            var path = ResourceFolder + soundName;
            var name = path[(path.LastIndexOf('/') + 1)..];
            PlayOn(Runtime.Assets.Sounds.Get(name), loop);
        }
        else if (clip is not null) PlayOn(clip, loop);
    }

    void PlayOn(SoundClip? clip, bool loop)
    {
        if (soundPool is null) return;
        var fx = soundPool.GetObject().GetComponent<SoundFx>();
        fx?.Play(clip, loop);
    }

    /// <summary>Gives back every sound object that plays the player's own clip of that name.</summary>
    public void StopSound(string soundName)
    {
        if (soundPool is null || !nameToSound.TryGetValue(soundName, out var clip)) return;
        foreach (var child in soundPool.Node.Children.ToList())
        {
            if (!child.ActiveSelf) continue;
            var fx = child.GetComponent<SoundFx>();
            if (fx?.audioSource?.Clip == clip) soundPool.ReturnObject(child);
        }
    }
}

/// <summary>One pooled sound object: plays a clip once and goes back to its pool after the clip's length.</summary>
public sealed class SoundFx : Component
{
    public SoundSource? audioSource;

    protected override void OnWake() => audioSource = GetComponent<SoundSource>();

    public void Play(SoundClip? clip, bool loop)
    {
        if (clip is null || audioSource is null)
        {
            ReturnToPool();
            return;
        }
        audioSource.Clip = clip;
        audioSource.Loop = loop;
        audioSource.Play();
        this.StopRoutines();
        this.StartRoutine(ReturnAfter(clip));
    }

    IEnumerator ReturnAfter(SoundClip clip)
    {
        // A clip still being made starts once it is ready; its length is known from then.
        while (!clip.IsReady && clip.Error is null) yield return null;
        yield return Wait.Seconds(clip.Seconds);
        ReturnToPool();
    }

    void ReturnToPool()
    {
        var pooled = GetComponent<PooledObject>();
        if (pooled?.pool is { } pool) pool.ReturnObject(Node);
        else Node.SetActive(false);
    }

    // Going back to the pool deactivates the object, which ends its sound.
    protected override void OnDisabled() => audioSource?.Stop();
}
