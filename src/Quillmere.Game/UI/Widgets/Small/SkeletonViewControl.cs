using System.Collections;
using Quillmere.Engine.Motion.Clips;

namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// Keeps the clip a template starts on its node's player from looping, so it plays once. Afterwards it waits a
/// random while of one to <see cref="RandomDelayTime"/> seconds, listens for the end of whatever then plays, and
/// waits again after each end; it replays nothing itself.
/// </summary>
public sealed class SkeletonViewControl : Component
{
    public const float RandomDelayTime = 3;

    public ClipPlayer? skeletonView { get; private set; }

    string? startClip;

    protected override void OnWake()
    {
        skeletonView = GetComponent<ClipPlayer>();
        if (skeletonView is null) return;
        // The player would start its clip looping as the clip says; this component starts it once instead.
        startClip = skeletonView.PlayOnStart;
        skeletonView.PlayOnStart = null;
    }

    protected override void OnStart()
    {
        if (skeletonView is null) return;
        if (startClip is not null) skeletonView.Play(startClip, loop: false);
        this.StartRoutine(WaitThenListen());
    }

    protected override void OnDestroyed()
    {
        if (skeletonView is not null) skeletonView.Ended -= OnClipEnded;
    }

    IEnumerator WaitThenListen()
    {
        yield return Wait.Seconds(1 + (float)Runtime.Decor.NextDouble() * (RandomDelayTime - 1));
        if (skeletonView?.Current is null) yield break;
        skeletonView.Ended -= OnClipEnded;
        skeletonView.Ended += OnClipEnded;
    }

    void OnClipEnded(string clip) => this.StartRoutine(WaitThenListen());
}
