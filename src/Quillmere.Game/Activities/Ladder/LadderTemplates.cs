/*
 * Ties each column name the ladder menus declare to the factory method that builds it, passing the
 * methods uncalled so that this code creates no column itself.
 */
using Quillmere.Engine.Assets;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>The object templates of the ladder menus' stages.</summary>
public static class LadderTemplates
{
    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterTemplate(ClimbBeanstalkMenu.NORMAL_COLUMN_TEMPLATE_NAME, ClimbBeanstalkGO.Create);
        catalogue.RegisterTemplate(ClimbBeanstalkLevelMenu.NORMAL_COLUMN_TEMPLATE_NAME, ClimbBeanstalkLevelGO.Create);
        // The level menu's last column shares its class with the normal ones and differs only by
        // factory.
        catalogue.RegisterTemplate(ClimbBeanstalkLevelMenu.LAST_COLUMN_TEMPLATE_NAME,
            ClimbBeanstalkLevelGO.CreateDestination);
    }
}
