using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Map.Groups;

/// <summary>A static area layer of the map that simply lights up when shown and goes dark when hidden.</summary>
public abstract class MapAreaUIManager : UIGroup
{
    public override UIGroupType GroupType => UIGroupType.Static;

    public override void OnShow() => Node.SetActive(true);

    public override void OnHide(bool skipAnim) => Node.SetActive(false);
}

/// <summary>The "Area1" group, the one area that forms can name.</summary>
public sealed class MapArea1UIManager : MapAreaUIManager
{
    public override string GroupName => "Area1";
}

/// <summary>The "Area2" group, reached by name only.</summary>
public sealed class MapArea2UIManager : MapAreaUIManager
{
    public override string GroupName => "Area2";
}

/// <summary>The "Area3" group, reached by name only.</summary>
public sealed class MapArea3UIManager : MapAreaUIManager
{
    public override string GroupName => "Area3";
}

/// <summary>The "Area4" group, reached by name only.</summary>
public sealed class MapArea4UIManager : MapAreaUIManager
{
    public override string GroupName => "Area4";
}

/// <summary>The "Area5" group, reached by name only.</summary>
public sealed class MapArea5UIManager : MapAreaUIManager
{
    public override string GroupName => "Area5";
}
