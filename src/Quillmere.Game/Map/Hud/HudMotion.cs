namespace Quillmere.Game.Map.Hud;

/// <summary>The small motions the map's counters and buttons share.</summary>
public static class HudMotion
{
    /// <summary>
    /// A landing: a quick squeeze of <paramref name="node"/> and back to full size, with the effect when there is one;
    /// <paramref name="landed"/> runs once the node is back to full size.
    /// </summary>
    public static void Punch(Node? node, Particles? effect = null, Action? landed = null)
    {
        if (node is null) return;
        node.KillTweens();
        node.PunchScale(new(-0.1f, -0.1f), 0.1f, 1, 1).OnComplete(() =>
        {
            node.Scale = Vector2.One;
            landed?.Invoke();
        });
        effect?.Play();
    }
}
