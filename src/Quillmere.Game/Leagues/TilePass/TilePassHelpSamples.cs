using Quillmere.Game.Framework;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Leagues.TilePass;

/// <summary>The pass's guide overlay and rules as a player meets them, for the screen catalogue.</summary>
public static class TilePassHelpSamples
{
    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        ScreenCatalogue.WithServices(nameof(TilePassGuideMenu), FirstStep),
        // The rules as the pass screen's rules button opens them.
        ScreenCatalogue.Form<TilePassRules>(),
    ];

    /// <summary>
    /// The guide's first step: the first tier's free reward lifted above the veil, the pilot cat telling the player
    /// to claim it and the hand tapping it.
    /// </summary>
    public static void FirstStep()
    {
        var screen = new Node("SampleScreen").Fill();
        screen.Add(Kit.Picture("Backgrounds[Dusk]", name: "Background").Fill());
        var reward = Kit.Well(new(240, 240), "FreeReward");
        reward.Add(Kit.Picture("Rewards[GiftBox]", new(170), "Gift"));
        reward.Position = new(-250, 420);
        screen.Add(reward);
        GameManager.UI.GetUIGroup("BgUI")!.Node.Add(screen);
        GameManager.Resource.InstantiateAsync(nameof(TilePassGuideMenu), screen, instance =>
        {
            var guide = instance.GetComponent<TilePassGuideMenu>()!;
            guide.OnReset();
            guide.GuideBg?.InitClick();
            reward.SetParent(guide.Node);
            var at = reward.WorldPosition;
            guide.SetText("TilePass.Guide1");
            guide.ShowNpc(at.Y - Units.OnScreen(0.5f));
            guide.Showhand(at.X + Units.OnScreen(0.02f), at.Y - Units.OnScreen(0.08f));
            guide.OnShow(null, null);
        }, null);
    }
}
