using Quillmere.Game.Framework;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>The weekly league's result, welcome, rules and warning screens as a player meets them.</summary>
public static class WeeklySamples
{
    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        ScreenCatalogue.WithServices(nameof(PersonRankRules), () =>
        {
            Map.Background.MapBackdrop.Show();
            GameManager.UI.ShowUIForm<PersonRankRules>();
        }),
    ];
}
