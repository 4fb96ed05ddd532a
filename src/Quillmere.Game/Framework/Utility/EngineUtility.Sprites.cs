using Quillmere.Game.Framework.Tasks;

namespace Quillmere.Game.Framework.Utility;

public static partial class EngineUtility
{
    /// <summary>The atlas of every item's icon, whose sprites are also found by their bare key.</summary>
    public const string TotalItemAtlas = "TotalItemAtlas";
    public const string MenuAtlas = "MenuAtlas";

    /// <summary>The key itself in the item atlas, else the key as a sprite of the named atlas.</summary>
    public static string GetSpriteKey(string spriteKey, string atlasName)
        => atlasName == TotalItemAtlas ? spriteKey : GetAltasSpriteName(spriteKey, atlasName);

    public static string GetAltasSpriteName(string spriteName, string atlasName) => $"{atlasName}[{spriteName}]";

    /// <summary>The pile of coins that a sum deserves.</summary>
    public static string GetCoinSpriteKey(int coinNum) => coinNum switch
    {
        < 10000 => "Coin1_275x271",
        < 50000 => "Coin2_486x353",
        _ => "Coin3_600x399",
    };

    public static string GetTaskObjectSpriteName(TaskTarget taskTarget) => taskTarget switch
    {
        TaskTarget.FallBalls => "DropTaskIcon",
        TaskTarget.CollectCandies => "PinataTaskIcon",
        _ => taskTarget + "TaskIcon",
    };
}
