using Quillmere.Game.BlockPuzzle.Effects;

namespace Quillmere.Game.BlockPuzzle.Cells;

/// <summary>Tells when a pooled effect's particles have played their cycle.</summary>
public sealed class OnParticleStopped : Component
{
    public Particles ps = null!;

    /// <summary>Runs <paramref name="action"/> once the particles' cycle, in seconds, has passed.</summary>
    public void PlayAni(Action action) => TweenManager.DoWait(Node, ps?.Duration ?? 0, action);
}
