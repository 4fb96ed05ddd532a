using Quillmere.Engine.Timing;

namespace Quillmere.Game.Framework.Collections;

public static class CollectionExtension
{
    /// <summary>
    /// Reorders the list in place with a generator of its own, seeded from the decoration stream, so that a shuffle
    /// never moves the rules' sequence on. Each position swaps with one drawn from 0 .. count - 2, never the last, so
    /// the orders are not equally likely; two elements always swap.
    /// </summary>
    public static List<T> Shuffle<T>(this List<T> list)
    {
        var random = new Random(DecorRandom.Stream.Next());
        for (var i = 0; i < list.Count; i++)
        {
            var j = random.Next(list.Count - 1);
            if (j != i) (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }
}
