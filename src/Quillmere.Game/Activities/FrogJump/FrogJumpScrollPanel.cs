namespace Quillmere.Game.Activities.FrogJump;

/// <summary>One part of the pond picture with its leaves, bottom leaf first.</summary>
public sealed partial class FrogJumpScrollPanel : Component
{
    public FrogLeafManager[] LeafManagers = [];
    public int partIndex;

    /// <summary>The first part holds the start leaf and leaf 1; part k the leaves 3k − 1 to 3k + 1.</summary>
    public void Init(int index)
    {
        partIndex = index;
        if (index == 0)
        {
            for (var i = 0; i < Math.Min(2, LeafManagers.Length); i++) LeafManagers[i].Init(i);
            return;
        }
        for (var i = 0; i < LeafManagers.Length; i++) LeafManagers[i].Init(index * 3 + i - 1);
    }

    public void OnReset()
    {
        Node.SetActive(false);
        foreach (var leaf in LeafManagers) leaf.OnReset();
    }
}
