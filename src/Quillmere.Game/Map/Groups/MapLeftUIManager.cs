namespace Quillmere.Game.Map.Groups;

/// <summary>The "LeftUI" group: the entrance column at the left edge.</summary>
public sealed class MapLeftUIManager : MapColumnUIManager
{
    public override string GroupName => "LeftUI";
    protected override float Side => -1;
}
