using Quillmere.Engine.Motion.Clips;

namespace Quillmere.Game.Rewards.Panels;

/// <summary>
/// Makes an effect play from its start whenever its node is shown: its clip, and every particle system below it,
/// emptied first. The panels only show and hide their effects.
/// </summary>
public sealed class EffectOnShow : Component
{
    public const string Clip = "play";

    protected override void OnEnabled()
    {
        var clips = Node.GetComponent<ClipPlayer>();
        if (clips?.Has(Clip) == true) clips.Play(Clip, loop: false);
        foreach (var sparks in Node.GetComponentsInChildren<Particles>(includeInactive: false))
        {
            sparks.Clear();
            sparks.Play();
        }
    }
}
