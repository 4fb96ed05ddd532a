namespace Quillmere.Game.UI.Forms;

/// <summary>Static groups keep every form revealed together; in a Dynamic group only the newest is revealed.</summary>
public enum UIGroupType
{
    Static = 0,
    Dynamic = 1,
}
