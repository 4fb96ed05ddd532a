using Quillmere.Engine.Assets;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>The object templates of the league lists: another player's row and the player's own.</summary>
public static class WeeklyTemplates
{
    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterTemplate(PersonRankPanelManager.PanelTemplate, () => PersonRankPanelManager.Create(own: false));
        catalogue.RegisterTemplate(PersonRankPanelManager.MyPanelTemplate, () => PersonRankPanelManager.Create(own: true));
    }
}
