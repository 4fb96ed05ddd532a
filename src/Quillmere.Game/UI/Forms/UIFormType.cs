namespace Quillmere.Game.UI.Forms;

/// <summary>The group a form lives in: each member's name is the name of that group; None names no group.</summary>
public enum UIFormType
{
    BgUI = 0,
    TopUI = 1,
    BottomUI = 2,
    LeftUI = 3,
    RightUI = 4,
    CenterUI = 5,
    GeneralUI = 6,
    PopupUI = 7,
    Area1 = 8,
    None = 9,
    GuideUI = 10,
}
