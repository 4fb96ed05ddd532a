namespace Quillmere.Game.UI.Guides;

/// <summary>The skill buttons of the tile-match board that a guide can point out.</summary>
public enum GuideType
{
    Skill_AddOneStep = 0,
    Skill_Back = 1,
    Skill_ChangePos = 2,
    Skill_Absorb = 3,
    Skill_Grab = 4,
}
