using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Cells;

namespace Quillmere.Game.BlockPuzzle.Effects;

/// <summary>The flash and sparks on each cell of a piece that has just been dropped.</summary>
public sealed partial class CellFillEffect : Component
{
    public const string Clip = "CellFillEffect";

    public ClipPlayer? animator;
    Action? _onComplete;

    /// <summary>
    /// Plays the flash and the sparks; <paramref name="completeAction"/> runs once the sparks' cycle has passed.
    /// An effect without sparks or without their stop notifier never completes.
    /// </summary>
    public void PlayAni(Action? completeAction)
    {
        _onComplete = completeAction;
        animator?.Play(Clip, loop: false);
        var systems = Node.GetComponentsInChildren<Particles>();
        if (systems.Count == 0) return;
        foreach (var system in systems) system.Play();
        if (Node.GetComponentInChildren<OnParticleStopped>() is not { } notifier) return;
        notifier.PlayAni(() => _onComplete?.Invoke());
    }
}
