using System.Globalization;
using Quillmere.Game.Data.Items;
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

    /// <summary>
    /// The icon key of a reward item: coins by amount, the own keys of redeal, lives and endless lives, appearance
    /// items by their id, and every other kind by its name (a number without a kind by the number).
    /// </summary>
    public static string GetRewardSpriteKey(TotalItemData type, int num) => type.TotalItemTypeInt switch
    {
        (int)TotalItemType.Coin => num < 100 ? "Coin" : num < 200 ? "Coin1" : "Coin3_600x399",
        (int)TotalItemType.Prop_Absorb => "Prop_ChangeGroup",
        (int)TotalItemType.Prop_AddOneStep => "Life",
        (int)TotalItemType.Prop_Grab => "LifeEndless",
        (int)TotalItemType.Item_BgID or (int)TotalItemType.Item_TileID or (int)TotalItemType.Item_PortraitID
            => type.ID.ToString(CultureInfo.InvariantCulture),
        var kind => Enum.IsDefined((TotalItemType)kind)
            ? ((TotalItemType)kind).ToString()
            : kind.ToString(CultureInfo.InvariantCulture),
    };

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
