namespace Quillmere.Game.Framework.Utility;

/// <summary>How long a requested vibration is; the game asks but never vibrates.</summary>
public enum EVibatorType
{
    VeryShort = 0,
    Short = 1,
    Normal = 2,
    Long = 3,
    VeryLong = 4,
}
