namespace Quillmere.Game.Framework.Procedure;

/// <summary>How the map was reached, and so what the map arrival procedure does next.</summary>
public enum ProcedureSkipType
{
    None = 0,
    MenuToMap = 1,
    MenuToGame = 2,
    GameToMap = 3,
    MenuToLevelGame = 4,
}
