namespace Quillmere.Game.Map.Queue;

/// <summary>One fly-in that an entrance asks for: what flies, how many, in which turn, from where to where.</summary>
public sealed class EntranceFlyObjectEvent
{
    public EntranceFlyObjectEvent(string spriteKey, int objectNum, int priority, Vector2 startPos, Vector2 endPos,
        Node? targetEntance, Action? startAction, Action? endAction, bool isDouble)
    {
        SpriteKey = spriteKey;
        ObjectNum = objectNum;
        Priority = priority;
        StartPos = startPos;
        EndPos = endPos;
        TargetEntance = targetEntance;
        StartAction = startAction;
        EndAction = endAction;
        IsDouble = isDouble;
    }

    /// <summary>The address of the item's picture.</summary>
    public string SpriteKey { get; }

    /// <summary>How many items fly; the count shows from two up.</summary>
    public int ObjectNum { get; }

    /// <summary>Higher flies first.</summary>
    public int Priority { get; }

    /// <summary>Where the item appears, from its entrance.</summary>
    public Vector2 StartPos { get; }

    /// <summary>Where the item lands, from its entrance.</summary>
    public Vector2 EndPos { get; }

    /// <summary>The entrance that receives the item.</summary>
    public Node? TargetEntance { get; }

    /// <summary>Runs as the item appears.</summary>
    public Action? StartAction { get; }

    /// <summary>Runs once the item has landed; the entrance then ends its event.</summary>
    public Action? EndAction { get; }

    /// <summary>A doubled reward: the item shows its count, a tag doubles it, and the item flies.</summary>
    public bool IsDouble { get; }
}
