/*
 * Builds the pearl's node: a shell holding a shut and an open picture, the clips that switch
 * between them, and the Pearl component that plays those clips by name.
 */
using Quillmere.Engine.Motion.Clips;
using static Quillmere.Game.LevelMode.Obstacles.ObstacleParts;

namespace Quillmere.Game.LevelMode.Obstacles;

public sealed partial class Pearl
{
    public static Node Create()
    {
        var node = Block("Pearl");
        // Both pictures hang under one parent, so a squash or a shake moves them together and
        // Pearl can order them through its single render node.
        var shell = new Node("Shell") { Size = node.Size };
        shell.Add(Part("PearlShut", "Shut")).Add(Part("PearlOpen", "Open"));
        node.Add(shell);
        // In "open_2" and "close_2" the pictures swap at 0.15 s, when the shell is most deformed,
        // which hides the jump.
        node.With(new ClipPlayer(
            State("open_1").Active("Shell/Open", (0, true)).Active("Shell/Shut", (0, false)),
            State("close_1").Active("Shell/Open", (0, false)).Active("Shell/Shut", (0, true)),
            Clip.Build("open_2", 0.35f).Active("Shell/Shut", (0, true), (0.15f, false))
                .Active("Shell/Open", (0, false), (0.15f, true))
                .ScaleXY("Shell", (0, 1, 1), (0.15f, 1.08f, 0.85f, Ease.InQuad), (0.35f, 1, 1, Ease.OutBack)),
            Clip.Build("close_2", 0.35f).Active("Shell/Open", (0, true), (0.15f, false))
                .Active("Shell/Shut", (0, false), (0.15f, true))
                .ScaleXY("Shell", (0, 1, 1), (0.15f, 0.9f, 1.08f, Ease.InQuad), (0.35f, 1, 1, Ease.OutBack)),
            Clip.Build("close_hit", 0.3f).Active("Shell/Shut", (0, true)).Active("Shell/Open", (0, false))
                .Rotation("Shell", (0, 0), (0.06f, -8), (0.14f, 7), (0.22f, -4), (0.3f, 0))));
        node.AddComponent<Pearl>().render = shell;
        return node;
    }
}
