using Quillmere.Game.Activities.Common;
using Quillmere.Game.Activities.FrogJump;
using Quillmere.Game.Activities.HighScore;
using Quillmere.Game.Activities.HotBalloon;
using Quillmere.Game.Activities.WeeklyScore;
using Quillmere.Game.Leagues.Weekly;
using Quillmere.Game.Rewards.Turntable;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Hud;

public sealed partial class MapTopPanelManager
{
    /// <summary>
    /// The map's bars: the counters and settings along the top, the map's side entrances left and right, and the
    /// classic and level buttons with the best classic score at the bottom. The form is a guide form, so the back
    /// key on the bare map asks to quit rather than hiding the map.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(MapTopPanelManager)).Fill();

        var top = Bar("TopTrans", anchor: new(0.5f, 1), new(1080, 220));
        var life = LifeBarManager.Create();
        life.Position = new(-362, -10);
        var coins = CoinBarManager.Create();
        coins.Position = new(-28, -10);
        var stars = StarBarManager.Create();
        stars.Position = new(222, -10);
        var setting = Kit.IconButton("Icons[Settings]", Tone.Blue, "Setting_Btn", 112);
        setting.Position = new(445, -10);
        var settingRed = Kit.Badge("!", "SettingRedPoint_Obj");
        settingRed.Position = new(44, 46);
        setting.Add(settingRed);
        top.Add(life).Add(coins).Add(stars).Add(setting);

        var left = Bar("LeftTrans", anchor: new(0, 0.5f), new(240, 1100));
        var chapters = Kit.IconButton("MapHud[Chapters]", Tone.Orange, "Chapter_Btn", 150);
        chapters.Position = new(0, 420);
        chapters.Add(Kit.ButtonCaption("Quillmere.Chapters", 180, -88));
        var wheel = TurntableEntrance.Create();
        wheel.Position = new(0, 170);
        // The way to the home: Mia asks for help while the area has things to restore.
        var help = RoundButton("Help_Btn", "Home[MiaHead]", Tone.Orange, out var helpButton);
        help.Position = new(0, -140);
        var head = help.GetChild(0);
        var headView = head.AddComponent(new Engine.Motion.Clips.ClipPlayer(
            Engine.Motion.Clips.Clip.Build("idle", 2.4f).Looping()
                .Rotation("", (0, -4), (1.2f, 4, Ease.InOutSine), (2.4f, -4, Ease.InOutSine)),
            Engine.Motion.Clips.Clip.Build("help", 1.2f).Looping()
                .Position("", (0, new Vector2(0, 14)), (0.3f, new Vector2(0, 26), Ease.OutQuad),
                    (0.6f, new Vector2(0, 14), Ease.InQuad), (1.2f, new Vector2(0, 14))))
        { PlayOnStart = "idle" });
        help.Add(Kit.ButtonCaption("Quillmere.Home", 180, -96));
        var helpRed = Kit.Badge("0", "redPointRoot");
        helpRed.Position = new(66, 66);
        helpRed.SetActive(false);
        help.Add(helpRed);
        // The daily frog jump, under the way home once it is unlocked.
        var frog = FrogJumpEntranceBtn.Create();
        frog.Position = new(0, -420);
        frog.SetActive(false);
        // The rung ladder's button under the lives, with the streak and the time left in its period.
        var ladder = Activities.Ladder.ClimbBeanstalkLevelEntrance.Create();
        ladder.Position = new(0, 660);
        // The merge event's submarine beside the ladder, while the player is in the event.
        var merge = Merge.Screens.Entrance.MergeEntrance.Create();
        merge.Position = new(200, 645);
        left.Add(ladder).Add(merge).Add(chapters).Add(wheel).Add(help).Add(frog);
        var right = Bar("RightTrans", anchor: new(1, 0.5f), new(240, 1100));
        // The classic mode's score activities, hidden while they are closed.
        var hotBall = ScoreEntranceButton.CreateOnMap<HotBallEntranceBtn>("HotBallEntrance", "Icons[Spark]", out var hotBallNode);
        var weekly = ScoreEntranceButton.CreateOnMap<WeeklyScoreEntranceBtn>("WeeklyScoreEntrance", "Icons[Trophy]", out var weeklyNode);
        var high = ScoreEntranceButton.CreateOnMap<HighScoreEntranceBtn>("HighScoreEntrance", "Icons[Crown]", out var highNode);
        // The weekly league at the top, beside the tile pass's plane at the edge, and its game button, which the map
        // keeps hidden.
        var league = PersonRankEntrance.Create();
        league.Position = new(-200, 645);
        var leagueGame = PersonRankGameEntrance.Create();
        leagueGame.Position = new(-200, 645);
        right.Add(league).Add(leagueGame);
        hotBallNode.Position = new(0, -200);
        weeklyNode.Position = new(0, -420);
        highNode.Position = new(0, 20);
        right.Add(hotBallNode).Add(weeklyNode).Add(highNode);
        // The player's avatar in its frame, across from the chapters; a tap opens the avatar picker.
        var avatar = Kit.Picture("Widgets[Portrait]", new(170), "ChangeHeadPortrait_Btn");
        avatar.GetComponent<Picture>()!.HitTarget = true;
        var avatarButton = avatar.AddComponent<DelayButton>();
        avatar.Position = new(0, 420);
        var avatarImage = new Node("Player_Image") { Size = new(140) }.With(new Picture { PreserveAspect = true });
        var avatarRed = Kit.Badge("!", "HeadPortraitRedPoint_Obj");
        avatarRed.Position = new(62, 62);
        avatarRed.SetActive(false);
        avatar.Add(avatarImage).Add(avatarRed);
        // The story's chapters, across from the lucky wheel once the area on show is restored.
        var story = Kit.Frame("NewStory_Btn", "Kit[IconButton@purple]", new(150, 155));
        var storyButton = story.AddComponent<DelayButton>();
        var book = Kit.Picture("Chapters[StoryBook]", new(96), "Icon");
        book.Position = new(0, 12);
        story.Add(book);
        storyButton.SoundType = Framework.Sound.SoundType.SFX_Click;
        story.Position = new(0, 170);
        var storyCaption = Kit.ButtonCaption("Help.NewStory", 200, -88);
        var storyLabel = storyCaption.Find("Label")!;
        story.Add(storyCaption);
        story.SetActive(false);
        // Below them the appearance picker's button, with its red dot until it is first used.
        var changeBg = Kit.IconButton("MapHud[ChangeBG]", Tone.Blue, "ChangeBG_Btn", 150);
        changeBg.GetComponent<Button>()!.Destroy();
        var changeBgButton = changeBg.AddComponent<DelayButton>();
        changeBg.Position = new(0, -140);
        var changeBgRed = Kit.Badge("!", "changeImgRedPoint");
        changeBgRed.Position = new(58, 60);
        changeBgRed.SetActive(false);
        changeBg.Add(Kit.ButtonCaption("Block.Theme", 180, -88)).Add(changeBgRed);
        // The objectives, under the theme's button once they count.
        var objectives = Activities.Objectives.ObjectiveEntrance.Create();
        objectives.Position = new(0, -420);
        // The tile pass's plane at the top, across from the ladder, while a season runs.
        var tilePass = Leagues.TilePass.TilePassEntrance.Create();
        tilePass.Position = new(0, 660);
        right.Add(tilePass).Add(avatar).Add(story).Add(changeBg).Add(objectives);

        var bottom = Bar("BottomTrans", anchor: new(0.5f, 0), new(1080, 440));
        var classic = Kit.Button<DelayButton>("Common.Classic", Tone.Orange, new(400, 184), "Classic_Btn");
        classic.Position = new(-235, -40);
        var level = MapLevelBtn.Create(out var levelBtn, out var shine);
        level.Position = new(225, -40);
        var best = Kit.Frame("bestScoreNode", "MapHud[BestScore]", new(250, 76));
        best.Position = new(-235, 100);
        var crown = Kit.Picture("Icons[Crown]", new(84, 80), "Crown");
        crown.Anchor = new(0, 0.5f);
        crown.Position = new(-6, 6);
        var bestText = new Node("bestScoreNumText").With(
            new Label("0", Styles.Gold(46)) { Wrap = false, ShrinkToFit = true });
        bestText.Fill(left: 80, right: 20, bottom: 4);
        best.Add(crown).Add(bestText);
        bottom.Add(best).Add(classic).Add(level);

        var arrow = Kit.Picture("Widgets[GuideArrow]", new(150, 185), "guideArrow");
        arrow.SetActive(false);
        form.Add(left).Add(right).Add(bottom).Add(top).Add(arrow);

        return form.With(new MapTopPanelManager
        {
            IsGuide = true,
            hotBallEntranceBtn = hotBall,
            weeklyScoreEntranceBtn = weekly,
            highScoreEnranceBtn = high,
            personRankEntrance = league.GetComponent<PersonRankEntrance>(),
            personRankGameEntrance = leagueGame.GetComponent<PersonRankGameEntrance>(),
            TopTrans = top,
            LeftTrans = left,
            RightTrans = right,
            BottomTrans = bottom,
            Chapter_Btn = chapters.GetComponent<Button>(),
            Help_Btn = helpButton,
            NewStory_Btn = storyButton,
            NewStory_Btn_Localize = storyLabel.GetComponent<Data.Localization.LocalizedText>(),
            redPointRoot = helpRed,
            redPointNumText = helpRed.Find("Value")!.GetComponent<Label>(),
            storyHeadSkeleton = headView,
            Setting_Btn = setting.GetComponent<Button>(),
            Classic_Btn = classic.GetComponent<DelayButton>(),
            LevelBtn = levelBtn,
            MapLevelBtn = level.GetComponent<MapLevelBtn>(),
            LifeBarManager = life.GetComponent<LifeBarManager>(),
            turntableEntrance = wheel.GetComponent<TurntableEntrance>(),
            frogJumpEntrance = frog.GetComponent<FrogJumpEntranceBtn>(),
            objectiveEntrance = objectives.GetComponent<Activities.Objectives.ObjectiveEntrance>(),
            climbBeanstalkLevelEntrance = ladder.GetComponent<Activities.Ladder.ClimbBeanstalkLevelEntrance>(),
            tilePassEntrance = tilePass.GetComponent<Leagues.TilePass.TilePassEntrance>(),
            mergeEntrance = merge.GetComponent<Merge.Screens.Entrance.MergeEntrance>(),
            SettingRedPoint_Obj = settingRed,
            ChangeHeadPortrait_Btn = avatarButton,
            ChangeBG_Btn = changeBgButton,
            changeImgRedPoint = changeBgRed,
            HeadPortraitRedPoint_Obj = avatarRed,
            Player_Image = avatarImage.GetComponent<Picture>(),
            bestScoreNode = best,
            bestScoreNumText = bestText.GetComponent<Label>(),
            Btn_ShinnyAnims = [shine],
            guideArrow = arrow,
        });
    }

    /// <summary>A big round button of the kit's look with a picture, pressed through a delay button.</summary>
    static Node RoundButton(string name, string picture, Tone tone, out DelayButton button)
    {
        const float size = 170;
        var node = Kit.Frame(name, $"Kit[IconButton@{Palette.Name(tone)}]", new(size, size * 124 / 120));
        button = node.AddComponent(new DelayButton { BtnAnimType = BtnAnimType.Big });
        var icon = Kit.Picture(picture, new(size * 0.7f), "Icon");
        icon.Position = new(0, size * 0.08f);
        node.Add(icon);
        return node;
    }

    /// <summary>A bar that hangs from an edge of the screen: its pivot on that edge, so that (0, 0) is home.</summary>
    static Node Bar(string name, Vector2 anchor, Vector2 size)
        => new Node(name) { Anchor = anchor, Pivot = anchor, Size = size };
}
