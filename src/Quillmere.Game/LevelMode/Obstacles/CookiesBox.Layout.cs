using Quillmere.Engine.Motion.Clips;
using static Quillmere.Game.LevelMode.Obstacles.ObstacleParts;

namespace Quillmere.Game.LevelMode.Obstacles;

public sealed partial class CookiesBox
{
    public static Node Create()
    {
        var node = Block("CookiesBox");
        var boxes = new Node[5];
        for (var i = 0; i < 5; i++)
        {
            // Layer 1 is the full box of five cookies; each later layer has one cookie fewer.
            boxes[i] = Part($"CookieBox_{5 - i}", $"Box{i + 1}");
            boxes[i].SetActive(i == 0);
            node.Add(boxes[i]);
        }
        var player = new ClipPlayer(Show("FishBox_1", 1));
        for (var layer = 1; layer <= 5; layer++) player.Add(Take(layer));
        node.With(player);
        var box = node.AddComponent<CookiesBox>();
        (box.sprBox1, box.sprBox2, box.sprBox3, box.sprBox4, box.sprBox5) =
            (boxes[0], boxes[1], boxes[2], boxes[3], boxes[4]);
        return node;
    }

    /// <summary>A state that shows one layer only.</summary>
    static ClipBuilder Show(string name, int layer)
    {
        var clip = State(name);
        for (var i = 1; i <= 5; i++) clip.Active($"Box{i}", (0, i == layer));
        return clip;
    }

    /// <summary>A cookie taken: the layer gives way to the next (the last leaves an empty square).</summary>
    static Clip Take(int layer)
    {
        var clip = Clip.Build($"FishBox_{layer}-{layer + 1}", 0.3f);
        for (var i = 1; i <= 5; i++)
            if (i != layer && i != layer + 1) clip.Active($"Box{i}", (0, false));
        clip.Active($"Box{layer}", (0, true), (0.06f, false));
        if (layer < 5) clip.Active($"Box{layer + 1}", (0, false), (0.06f, true));
        else clip.Active("Box5", (0, true), (0.06f, false));
        return clip.Knock();
    }
}
