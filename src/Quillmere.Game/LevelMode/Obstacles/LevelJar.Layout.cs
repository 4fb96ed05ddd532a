/*
 * Builds the jar's node from a whole and a cracked picture, of which one is active at a time;
 * LevelJar plays "Jar_2" on waking and "Jar_2_1" on the first hit.
 */
using Quillmere.Engine.Motion.Clips;
using static Quillmere.Game.LevelMode.Obstacles.ObstacleParts;

namespace Quillmere.Game.LevelMode.Obstacles;

public sealed partial class LevelJar
{
    public static Node Create()
    {
        var node = Block("Jar");
        var whole = Part("Jar_2", "Whole");
        var cracked = Part("Jar_1", "Cracked");
        cracked.SetActive(false);
        node.Add(whole).Add(cracked);
        node.With(new ClipPlayer(
            State("Jar_2").Active("Whole", (0, true)).Active("Cracked", (0, false)),
            Clip.Build("Jar_2_1", 0.3f).Active("Whole", (0, false)).Active("Cracked", (0, true)).Knock()));
        // Added after the player, which OnWake looks up.
        var jar = node.AddComponent<LevelJar>();
        jar.sprJar = whole;
        jar.sprJar2 = cracked;
        return node;
    }
}
