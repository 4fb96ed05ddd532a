using Quillmere.Game.Framework;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.UI.Guides;

/// <summary>
/// The guide overlays opened as their owners open them, over a small sample screen, for the screen catalogue.
/// </summary>
public static class GuideSamples
{
    /// <summary>The veil cut open over a Play button, the tip above it and the arrow bobbing down at it.</summary>
    public static void Common()
    {
        var play = Backdrop().Find("Play_Btn")!;
        GameManager.UI.ShowUIForm<CommonGuideMenu>(form =>
        {
            var guide = (CommonGuideMenu)form;
            guide.Node.SetActive(false);
            guide.SetText("Quillmere.Tap Play to start your first level!");
            var at = play.WorldPosition;
            guide.guideImage!.OnInit(new Vector3(at, 0), play.RectSize.X / 2 + 24, play.RectSize.Y / 2 + 24);
            guide.ShowGuideArrow(at + new Vector2(0, 230), at + new Vector2(0, 300), PromptBoxShowDirection.Down);
            guide.OnShow(null, new Vector3(0, at.Y + 560, 0));
        });
    }

    /// <summary>The finger tapping a settings button cut out of the veil, with a tip below it.</summary>
    public static void Finger()
    {
        var settings = Backdrop().Find("Settings_Btn")!;
        GameManager.UI.ShowUIForm<FingerGuideMenu>(form =>
        {
            var guide = (FingerGuideMenu)form;
            guide.Node.SetActive(false);
            guide.SetText("Quillmere.Music and sound are in the settings");
            var at = settings.WorldPosition;
            guide.guideImage!.OnInit(new Vector3(at, 0), 96);
            guide.finger!.Node.WorldPosition = at + new Vector2(-30, -30);
            guide.OnShow(null, new Vector3(0, at.Y - 420, 0));
        });
    }

    /// <summary>The guide's character beside the tip, its OK button, and the arrow swinging at a trophy.</summary>
    public static void MidSummer()
    {
        var trophy = Backdrop().Find("Trophy")!;
        GameManager.UI.ShowUIForm<MidSummerGuideMenu>(form =>
        {
            var guide = (MidSummerGuideMenu)form;
            guide.Node.SetActive(false);
            guide.SetText("Quillmere.Win levels in a row to climb the ladder and share the prize!");
            guide.SetButtonText("Quillmere.Got it");
            trophy.SetParent(guide.Node);
            var at = trophy.WorldPosition;
            guide.ShowGuideArrow(new Vector3(at.X, at.Y - 190, 0), new Vector3(at.X, at.Y - 150, 0),
                PromptBoxShowDirection.Up);
            guide.EnableBgClick(3);
            guide.OnShow(null, new Vector3(40, at.Y - 560, 0));
        });
    }

    /// <summary>The hand dragging across a board from the tray.</summary>
    public static void GamePlay()
    {
        Backdrop();
        Vector3[] path = [new(-260, -640, 0), new(-40, -160, 0), new(180, 80, 0)];
        GameManager.UI.ShowUIForm<GamePlayGuide>(null, null, path);
    }

    /// <summary>A screen behind the overlay: a background, a settings button, a trophy and a Play button.</summary>
    static Node Backdrop()
    {
        var screen = new Node("SampleScreen").Fill();
        screen.Add(Kit.Picture("Backgrounds[Dusk]", name: "Background").Fill());
        var board = Kit.Well(new(900, 900), "Board");
        board.Position = new(0, 80);
        var settings = Kit.IconButton("Settings", name: "Settings_Btn", size: 112);
        settings.Anchor = new(1, 1);
        settings.Position = new(-110, -120);
        var trophy = Kit.Picture("Trophy", new(150), "Trophy");
        trophy.Anchor = new(1, 1);
        trophy.Position = new(-300, -130);
        var play = Kit.Button("Common.Play", Tone.Green, new(520, 184), "Play_Btn");
        play.GetComponent<Button>()!.Destroy();
        play.AddComponent(new DelayButton());
        play.Position = new(0, -640);
        screen.Add(board).Add(settings).Add(trophy).Add(play);
        GameManager.UI.GetUIGroup("BgUI")!.Node.Add(screen);
        return screen;
    }
}
