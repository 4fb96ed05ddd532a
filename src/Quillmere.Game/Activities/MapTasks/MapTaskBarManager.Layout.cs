using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Rewards.Fly;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.MapTasks;

public sealed partial class MapTaskBarManager
{
    /// <summary>The padlock's opening, played once when the tasks open.</summary>
    public const string UnlockClip = "idle";

    /// <summary>The reward icon's size in the bar.</summary>
    public const float RewardHomeScale = 0.6f;

    static readonly Vector2 BarSize = new(940, 200);
    static readonly Vector2 RewardAt = new(350, 8);

    /// <summary>
    /// A cream strip: the task's clover on the left, its progress bar with the period's clock under it, and its
    /// reward on the right. Locked, a banner with the level to pass covers the bar and a padlock takes the reward's
    /// place. The gained clovers' counter flies in over the screen from a hidden node of its own.
    /// </summary>
    public static Node Create()
    {
        var bar = new Node(nameof(MapTaskBarManager)) { Size = BarSize, Position = HomePosition };
        var bg = Kit.Frame("Bg", "Widgets[ListRow]", BarSize);
        var button = bar.AddComponent(new Button());

        var clover = Kit.Picture("MapTask[Clover]", new(118, 126), "TaskTargetImage");
        clover.Position = new(-375, 6);
        var reach = FlyRewardLook.Glow(clover, 90);
        reach.Node.Name = "TargetReachEffect";

        var body = new Node("SliderRoot") { Size = BarSize };
        var track = Kit.Bar(0, Tone.Green, new(500, 64), "Slider");
        track.Position = new(-30, 30);
        var fill = track.Find("Fill")!.GetComponent<Picture>()!;
        var control = track.AddComponent(new Slider { Fill = fill, Interactable = false });
        var number = new Node("Num").With(new Label("", Styles.OnScene(36)) { Wrap = false, ShrinkToFit = true })
            .Fill(left: 16, right: 16, bottom: 4, top: 4);
        track.Add(number);
        var simple = track.AddComponent(new SimpleSlider { slider = control, sliderText = number.GetComponent<Label>(), minValue = 0.06f });
        var complete = Kit.Text(MapTaskTerms.AllDone, Styles.OnScene(36), new(460, 60), "TaskCompleteText");
        complete.GetComponent<Label>()!.ShrinkToFit = true;
        complete.SetActive(false);
        track.Add(complete);

        var clock = ClockBar.Create("ClockBar", 420);
        clock.Scale = new(0.82f);
        clock.Position = new(-30, -48);
        // On the clock's pill, in the place of its time.
        var finished = Kit.Text(MapTaskTerms.TimeUp, Styles.Counter with { Size = 34 }, new(310, 60), "FinishedText");
        finished.GetComponent<Label>()!.ShrinkToFit = true;
        finished.Position = new(40, 0);
        finished.SetActive(false);
        clock.Add(finished);

        var reward = TaskFlyReward.Create();
        reward.Name = "TaskReward";
        reward.Scale = new(RewardHomeScale);
        reward.Position = RewardAt;
        FitCount(reward);
        var rewardEffects = new Node("RewardShowEffectRoot") { Size = new(200), Position = RewardAt };
        var show = FlyRewardLook.Glow(rewardEffects, 110);
        show.Node.Name = "RewardShowEffect";
        body.Add(track).Add(clock).Add(rewardEffects).Add(reward);

        var frame = new Node("LockFrame") { Size = new(560, 120), Position = new(-30, 0) };
        var veil = Kit.Frame("Veil", "Kit[Pill]", new(560, 96));
        veil.GetComponent<Picture>()!.Color = new SKColor(64, 52, 120, 225);
        var lockText = Kit.Text(MapTaskTerms.Locked, Styles.OnScene(40), new(500, 80), "LockBarText");
        lockText.GetComponent<Label>()!.ShrinkToFit = true;
        frame.Add(veil).Add(lockText);
        var padlock = Padlock();
        padlock.Position = RewardAt;

        var fly = new Node("TargetFlyObject") { Size = new(200, 120) };
        var flyImage = Kit.Picture("MapTask[Clover]", new(92, 99), "TargetFlyImage");
        flyImage.Position = new(-40, 0);
        var flyCount = Kit.PlainText("", Styles.Gold(64), new(180, 110), "FlyText");
        flyCount.Position = new(60, 0);
        flyCount.GetComponent<Label>()!.ShrinkToFit = true;
        var green = Kit.PlainText("", Styles.Gold(64), new(180, 110), "GreenFlyText");
        green.GetComponent<Label>()!.Color = new SKColor(120, 220, 90);
        green.Position = new(50, -70);
        green.SetActive(false);
        var flyShow = FlyRewardLook.Glow(fly, 80);
        flyShow.Node.Name = "TargetShowEffect";
        flyShow.Node.SetAsFirstSibling();
        fly.Add(flyImage).Add(flyCount).Add(green);
        fly.SetActive(false);

        bar.Add(bg).Add(clover).Add(body).Add(frame).Add(padlock).Add(fly);
        return bar.With(new MapTaskBarManager
        {
            taskTargetImage = clover.GetComponent<Picture>(),
            taskBarButton = button,
            slider = simple,
            taskCompleteText = complete.GetComponent<Label>(),
            flyText = flyCount.GetComponent<Label>(),
            greenFlyText = green.GetComponent<Label>(),
            lockBarText = lockText.GetComponent<LocalizedText>(),
            lockSkeleton = padlock.GetComponent<ClipPlayer>(),
            clockBar = clock.GetComponent<ClockBar>(),
            targetFlyObject = fly,
            targetFlyImage = flyImage.GetComponent<Picture>(),
            taskReward = reward.GetComponent<TaskFlyReward>(),
            finishedText = finished,
            rewardShowEffect = show.Node,
            targetShowEffect = flyShow.Node,
            targetReachEffect = reach.Node,
        });
    }

    /// <summary>The reward's count shrinks to its banner rather than spill over it at the bar's small size.</summary>
    static void FitCount(Node reward)
    {
        if (reward.GetComponent<TaskFlyReward>()?.numText is { } count) count.ShrinkToFit = true;
    }

    /// <summary>
    /// The padlock over the reward's place: its first child is the light that shows as it opens; the opening lifts
    /// the shackle and rattles the lock. A tap on the locked bar shakes it.
    /// </summary>
    static Node Padlock()
    {
        var node = new Node("LockSkeleton") { Size = new(130, 150) };
        var light = Kit.Picture("BlockPuzzle[SoftGlow]", new(260), "OpenLight");
        light.GetComponent<Picture>()!.Color = new SKColor(255, 236, 150, 220);
        light.SetActive(false);
        var shackle = Kit.Picture("Chapters[LockShackle]", new(78, 72), "Shackle");
        shackle.Position = new(0, 36);
        var lockBody = Kit.Picture("Chapters[LockBody]", new(104, 85), "LockBody");
        lockBody.Position = new(0, -22);
        node.Add(light).Add(shackle).Add(lockBody);
        var open = Clip.Build(UnlockClip, 0.8f)
            .Position("Shackle", (0, 0, 36), (0.12f, 0, 30), (0.32f, 0, 66, Ease.OutBack), (0.8f, 0, 66))
            .Rotation("LockBody", (0, 0), (0.1f, -8), (0.2f, 8), (0.3f, -5), (0.4f, 0));
        node.AddComponent(new ClipPlayer(open));
        node.AddComponent(new ObjectShaker { angleShake = 14, cycleTime = 0.08f, cycleCount = 6, loop = false });
        return node;
    }
}
