/*
 * Builds the sky ladder's screen in code and hands the finished nodes to the menu component.
 * Create adds the sky, the airship, the list, the safe area's controls and the prompt in that
 * order, and later siblings are drawn over earlier ones. What must scroll with the rungs hangs in
 * the list's content; the sky and the airship stay outside it because PlaceBackdrop moves them at
 * rates of their own.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Activities.Ladder;

public sealed partial class ClimbBeanstalkLevelMenu
{
    /// <summary>Room left in the list above the castle and below the first rung, where the meadow lies.</summary>
    const float TopRoom = 260, MeadowHeight = 600;

    /// <summary>
    /// The whole screen: the tall sky behind, the airship drifting across it, the ladder's list with the meadow at
    /// its foot and the avatar on it, and over them the phase's ribbon with the close button and the play button.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(ClimbBeanstalkLevelMenu)).Fill();
        var sky = Kit.Picture("Ladder[SkyBackdrop]", new(1080, BackSceneHeight), "BackScene");
        // PlaceBackdrop sets the y of this bottom edge. On a screen 1920 tall it is -960 at scroll
        // 0, the screen's foot, and -2560 at scroll 1, which brings the top of the 3520 sky to
        // 960, the screen's top.
        sky.Pivot = new(0.5f, 0);
        form.Add(sky);

        var airship = new Node("Airship") { Position = new(0, 560) };
        // Each picture starts beyond the side opposite its target in FloatAirshipImages: the ship
        // goes from 760 to -800, the cloud from -760 to 800, the birds from 700 to -800. On a
        // screen 1080 wide both ends are out of sight, so the loop's jump back is not seen.
        var ship = Kit.Picture("Ladder[Airship]", new(360, 220), "Ship");
        ship.Position = new(760, 0);
        var cloud = Kit.Picture("Ladder[SkyCloud]", new(340, 150), "Cloud");
        cloud.Position = new(-760, -260);
        var birds = Kit.Picture("Ladder[Birds]", new(200, 110), "Birds");
        birds.Position = new(700, 240);
        airship.Add(ship).Add(cloud).Add(birds);
        form.Add(airship);

        var listNode = ScrollArea.Create(ClimbBeanstalkLevelGO.RungHeight, "ScrollArea");
        var area = listNode.GetComponent<ScrollArea>()!;
        area.ContentPaddingTop = TopRoom;
        area.ContentPaddingBottom = MeadowHeight;
        var content = area.content!;
        // Anchored and pivoted at the content's foot and as tall as the bottom padding, the meadow
        // fills just the room below the first rung, where the avatar stands at streak 0.
        var meadow = Kit.Picture("Ladder[Meadow]", new(1080, MeadowHeight), "GrassLand");
        meadow.Anchor = new(0.5f, 0);
        meadow.Pivot = new(0.5f, 0);
        // Centred 140 below the content's top and 185 tall, it ends 232.5 down, inside the 260 of
        // TopRoom.
        var treeTop = Kit.Picture("Ladder[SkyCloud]", new(420, 185), "TreeTop");
        treeTop.Anchor = new(0.5f, 1);
        treeTop.Position = new(-250, -140);
        var avatar = new Node("MyPortrait") { Size = new(170), Anchor = new(0.5f, 1) };
        var frame = Kit.Picture("Widgets[Portrait]", new(170), "Frame");
        // The face starts without a picture; OnAvatarLoaded sets its sprite and ReleaseImages
        // clears it.
        var face = new Node("Image") { Size = new(140) }.With(new Picture { PreserveAspect = true });
        avatar.Add(frame);
        frame.Add(face);
        content.Add(meadow).Add(treeTop).Add(avatar);
        form.Add(listNode);

        var safe = new Node("SafeArea").Fill();
        var safeArea = safe.AddComponent(new SafeArea { rectTransform = safe });
        var ribbon = Kit.Frame("Ribbon", "Kit[Ribbon]", new(620, 150));
        ribbon.Anchor = new(0.5f, 1);
        ribbon.Position = new(0, -110);
        var phase = Kit.Text("MidSummer.LevelPhase", Styles.OnColor(Tone.Red, 60), new(500, 110), "PhaseText");
        phase.Position = new(0, 10);
        phase.GetComponent<Label>()!.Wrap = false;
        phase.GetComponent<Label>()!.ShrinkToFit = true;
        ribbon.Add(phase);
        var close = Kit.Close<DelayButton>();
        close.Anchor = new(1, 1);
        close.Position = new(-90, -110);
        var play = Kit.Button<DelayButton>("Common.Play", Tone.Green, new(480, 180), "PlayButton");
        play.Anchor = new(0.5f, 0);
        play.Position = new(0, 150);
        // Stays hidden except on a phase's first visit, when ShowClimbBeanstalkGuide shows it for
        // IntroTextSeconds.
        var intro = Kit.Frame("StageTextEffect", "Kit[Ribbon]", new(960, 170));
        var introText = Kit.Text("MidSummer.LevelIntro", Styles.OnColor(Tone.Red, 60), new(720, 120), "Text");
        introText.Position = new(0, 10);
        introText.GetComponent<Label>()!.Wrap = false;
        introText.GetComponent<Label>()!.ShrinkToFit = true;
        intro.Add(introText);
        intro.SetActive(false);
        safe.Add(ribbon).Add(close).Add(play).Add(intro);
        form.Add(safe);

        var prompt = ItemPromptBox.Create();
        form.Add(prompt);
        var image = face.GetComponent<Picture>()!;
        return form.With(new ClimbBeanstalkLevelMenu
        {
            UIType = UIFormType.CenterUI,
            closeBtn = close.GetComponent<DelayButton>(),
            playButton = play.GetComponent<DelayButton>(),
            itemPromptBox = prompt.GetComponent<ItemPromptBox>(),
            scrollArea = area,
            safeArea = safeArea,
            backScene = sky,
            grassLand = meadow,
            treeTop = treeTop,
            myPortraitTransform = avatar,
            myPortraitImage = image,
            stageTextEffect = intro,
            phaseText = phase.GetComponent<LocalizedText>(),
            imagesNeedToRelease = [image],
            airship = airship,
            airshipImgList = [ship, cloud, birds],
        });
    }
}
