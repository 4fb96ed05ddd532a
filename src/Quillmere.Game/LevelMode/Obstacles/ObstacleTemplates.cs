/*
 * Connects template addresses to the Create methods that build the obstacles' nodes, so that a
 * block can be made from its address alone.
 */
using Quillmere.Engine.Assets;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Obstacles;

/// <summary>The object templates of the layered obstacles, under the special blocks' folder, and the cookie crumbs.</summary>
public static class ObstacleTemplates
{
    /// <summary>
    /// Passes the Create methods as delegates, so registering builds no node. Factory names and
    /// classes don't always match: Cans leads to LevelFridgeCoke and FishBox to CookiesBox. A new
    /// obstacle needs its line here before its address can be resolved to a template.
    /// </summary>
    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterTemplate(LevelBlockFactory.Address(LevelBlockFactory.GemNew), LevelGemNew.Create);
        catalogue.RegisterTemplate(LevelBlockFactory.Address(LevelBlockFactory.Jar), LevelJar.Create);
        catalogue.RegisterTemplate(LevelBlockFactory.Address(LevelBlockFactory.Coconut), LevelCoconut.Create);
        catalogue.RegisterTemplate(LevelBlockFactory.Address(LevelBlockFactory.FishBox), CookiesBox.Create);
        catalogue.RegisterTemplate(LevelBlockFactory.Address(LevelBlockFactory.Bubble), LevelBubble.Create);
        catalogue.RegisterTemplate(LevelBlockFactory.Address(LevelBlockFactory.Cans), LevelFridgeCoke.Create);
        catalogue.RegisterTemplate(LevelBlockFactory.Address(LevelBlockFactory.Ab), Pearl.Create);
        catalogue.RegisterTemplate(LevelBlockFactory.Address(LevelBlockFactory.IceNew), LevelIce.Create);
        catalogue.RegisterTemplate(LevelBlockFactory.Address(LevelBlockFactory.FishBucket), LevelFishBucket.Create);
        catalogue.RegisterTemplate(LevelBlockFactory.Address(LevelBlockFactory.Crystal), LevelCrystal.Create);
        // The crumbs are an effect, not a block, so they bring their own address instead of one
        // from LevelBlockFactory.
        catalogue.RegisterTemplate(CookiesClearEffect.Address, CookiesClearEffect.Create);
    }
}
