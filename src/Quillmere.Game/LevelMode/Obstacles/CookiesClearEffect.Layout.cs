/*
 * Builds the node for a burst of cookie crumbs, with one clip for each cookie that can leave the
 * box. The clips are named "1-2" to "5-6", the names Play chooses from by the hits left. Crumbs
 * sit under a common parent, which is handed to the component as render for layering, so the clip
 * paths begin with that parent's name.
 */
using Quillmere.Engine.Motion.Clips;
using static Quillmere.Game.LevelMode.Obstacles.ObstacleParts;

namespace Quillmere.Game.LevelMode.Obstacles;

public sealed partial class CookiesClearEffect
{
    /// <summary>The template address under which the scene makes the crumbs.</summary>
    public const string Address = "Prefabs/LevelMode/CookiesBoxEffect";

    public const float Length = 0.5f;

    /// <summary>
    /// Burst places crumbs 72 degrees apart, so five of them make a full circle; a new count needs
    /// a new step.
    /// </summary>
    const int Crumbs = 5;

    public static Node Create()
    {
        var node = new Node("CookiesBoxEffect") { Size = new(240, 240) };
        var crumbs = new Node("Crumbs") { Size = node.Size };
        for (var i = 0; i < Crumbs; i++)
        {
            var crumb = Part("CookieBox_1", $"Crumb{i}", 34);
            // Starts at no size, so nothing shows before a burst plays.
            crumb.Scale = Vector2.Zero;
            crumbs.Add(crumb);
        }
        node.Add(crumbs);
        var player = new ClipPlayer();
        for (var layer = 1; layer <= 5; layer++) player.Add(Burst($"{layer}-{layer + 1}", layer));
        node.With(player);
        var effect = node.AddComponent<CookiesClearEffect>();
        effect.render = crumbs;
        effect.ani = player;
        return node;
    }

    /// <summary>Crumbs spring out of the box and fall away; the later layers scatter further.</summary>
    static Clip Burst(string name, int layer)
    {
        var clip = Clip.Build(name, Length);
        for (var i = 0; i < Crumbs; i++)
        {
            // The 25 degrees per layer turn the ring, so successive bursts do not repeat one
            // pattern. For layer 1, crumb 0 flies at 25 degrees with reach 58, to about (53, 25).
            var angle = (i * 72 + layer * 25) * MathF.PI / 180;
            var reach = 50 + layer * 8;
            var (x, y) = (MathF.Cos(angle) * reach, MathF.Sin(angle) * reach);
            clip.Position($"Crumbs/Crumb{i}", (0, 0, 0), (0.25f, x, y + 20, Ease.OutQuad), (Length, x * 1.2f, y - 40, Ease.InQuad));
            clip.Scale($"Crumbs/Crumb{i}", (0, 0.3f), (0.1f, 1, Ease.OutBack), (Length, 0.4f));
            clip.Rotation($"Crumbs/Crumb{i}", (0, 0), (Length, i % 2 == 0 ? 180 : -180));
            clip.Alpha($"Crumbs/Crumb{i}", (0, 1), (0.3f, 1), (Length, 0));
        }
        return clip;
    }
}
