using Quillmere.Engine.Timing;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Activities.Ladybug;

/// <summary>The valentine entrance and the ladybug view with sample data, for the screen catalogue.</summary>
public static class LadybugSamples
{
    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        // Two days and five hours left of the roses.
        ScreenCatalogue.Form<ValentineEntrance>(fill: entrance =>
        {
            Backdrop();
            entrance.InitEntrance();
            entrance.countdownTimer?.StartCountdown(Clock.Now.AddDays(2).AddHours(5).AddMinutes(12));
        }),
        // Three roses collected; the ladybug sits on a tile, waiting.
        ScreenCatalogue.WithServices(nameof(LadybugParent), () => View(guide: false)),
        // The first guide step lifts the ladybug over the veil.
        ScreenCatalogue.WithServices("LadybugParent.Guide", () => View(guide: true)),
    ];

    static void View(bool guide)
    {
        var screen = Backdrop();
        var board = Kit.Well(new(900, 900), "Board");
        board.Position = new(0, -40);
        screen.Add(board);
        var view = LadybugParent.Create();
        screen.Add(view);
        var parent = view.GetComponent<LadybugParent>()!;
        GameManager.Task.AddTargetCollection(TaskTarget.CollectLadybug, 3);
        parent.ShowLadybugContainer(skipAnim: true);
        parent.ladybugContainer!.Position = new(-445, 560);
        parent.ladybug!.Position = new(120, -220);
        parent.ladybug.SetActive(true);
        if (guide) parent.ShowLadybugGuide();
    }

    static Node Backdrop()
    {
        var screen = new Node("SampleScreen").Fill();
        screen.Add(Kit.Picture("Backgrounds[Dusk]", name: "Background").Fill());
        GameManager.UI.GetUIGroup("BgUI")!.Node.Add(screen);
        return screen;
    }
}
