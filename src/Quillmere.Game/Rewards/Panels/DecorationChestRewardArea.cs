namespace Quillmere.Game.Rewards.Panels;

/// <summary>
/// The chest area of the home's rewards: its template may hold a drawn arrangement for each size of batch, one
/// group of places for one item, the next for two, and so on. A batch larger than the drawn ones uses the common
/// places, raised.
/// </summary>
public sealed class DecorationChestRewardArea : ChestRewardArea
{
    /// <summary>Child k − 1 holds, as its own children, the places of a batch of k items.</summary>
    public Node? areaParent;

    public override Vector2 GetRewardLocalPosition(int index)
    {
        var count = rewardFlyObjects.Count;
        if (areaParent is { } groups && count > 0 && groups.ChildCount >= count)
        {
            var group = groups.GetChild(count - 1);
            if (index >= 0 && index < group.ChildCount) return group.GetChild(index).Position;
        }
        return base.GetRewardLocalPosition(index);
    }
}
