using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Map.Queue;
using Quillmere.Game.UI.Guides;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>
/// The ladder's button on the map with the time left in its period. It shows once the player may see the ladder,
/// and opens the welcome card while the ladder is still locked.
/// </summary>
public sealed partial class ClimbBeanstalkEntrance : LadderEntrance
{
    /// <summary>Design pixels of one scene unit, for the guide's offsets around the button.</summary>
    public const float SceneUnit = 192;

    public Node? reachEffect;
    public Node? flowerSkeleton;
    public bool isGuide;

    /// <summary>Shown while the ladder is open, or from level 30 while an unfinished event is scheduled.</summary>
    public override void UpdateBtnActiveSelfAndNumText() => Node.SetActive(LadderOpen || ScheduledAndUnfinished);

    /// <summary>Counts down to the end of the scheduled period, from level 30.</summary>
    public override void SetTimer()
    {
        if (LocalData.PlayerPassLevel < Constant.GameConfig.UnlockClimbBeanstalkButtonLevel) return;
        if (countdownTimer is not { } timer) return;
        timer.OnReset();
        timer.timeText?.Node.SetActive(true);
        // Listening first: a period already over reports its end at once.
        timer.CountdownOver += OnCountdownOver;
        timer.StartCountdown(ScheduledEnd);
    }

    /// <summary>
    /// Waits for the arrival queue; then opens the ladder with the girl's tip once it shows, or the welcome card while
    /// the ladder is still locked.
    /// </summary>
    public override void OnButtonClick()
    {
        if (ArrivalQueueBusy) return;
        if (LadderOpen)
        {
            var tip = isGuide ? ClimbBeanstalkMenu.EntranceType.None : ClimbBeanstalkMenu.EntranceType.Entrance;
            GameManager.UI.ShowUIForm<ClimbBeanstalkMenu>(form => ((ClimbBeanstalkMenu)form).ShowGirlTip(tip));
            return;
        }
        if (LocalData.PlayerPassLevel >= Constant.GameConfig.UnlockClimbBeanstalkButtonLevel)
            GameManager.UI.ShowUIForm<ClimbBeanstalkWelcomeMenu>();
    }

    /// <summary>Points the guide at the entrance, lifted above the guide's veil until it is tapped.</summary>
    public void ShowGuide()
    {
        if (button is null) return;
        button.Interactable = false;
        GameManager.UI.ShowUIForm<MidSummerGuideMenu>(form =>
        {
            var guide = (MidSummerGuideMenu)form;
            button.Interactable = true;
            isGuide = true;
            guide.SetText("MidSummer.EntranceGuide");
            guide.tipBox?.SetOkButton(false);
            guide.FilpGuide(true);
            var parent = Node.Parent;
            var sibling = Node.SiblingIndex;
            var world = Node.WorldPosition;
            Node.SetParent(guide.Node);
            Node.WorldPosition = world;
            Node.Position = Node.Position with { X = 132.5f };
            var at = Node.WorldPosition;
            guide.ShowGuideArrow(new Vector3(at.X + 0.3f * SceneUnit, at.Y, 0), new Vector3(at.X + 0.45f * SceneUnit, at.Y, 0),
                PromptBoxShowDirection.Left);
            var centre = GameManager.UI.Node.WorldPosition.X;
            void Back()
            {
                if (parent is not null && !parent.IsDestroyed)
                {
                    Node.SetParent(parent);
                    Node.SiblingIndex = sibling;
                    Node.WorldPosition = world;
                }
                GameManager.UI.HideUIForm(guide);
                if (guide.guideImage is { } mask) mask.onTargetAreaClick = null;
                guide.FilpGuide(false);
                button.Clicked -= Back;
            }
            button.Clicked += Back;
            guide.OnShow(null, new Vector3(centre, at.Y + 0.3f * SceneUnit, 0) - new Vector3(guide.Node.WorldPosition, 0));
        });
    }

    /// <summary>Flies the counted wins into the entrance and gives it a small bump as they land.</summary>
    public void FlyReward()
    {
        if (Ladder is not { NeedFlyReward: true } ladder || EntranceFlyObjectManager.Instance is not { } flights) return;
        flights.RegisterEntranceFlyEvent("Ladder[MidSummerIcon]", ladder.FlyCollectionNum, 21, new(250, 0), Vector2.Zero,
            Node, () =>
            {
                ladder.NeedFlyReward = false;
                ladder.FlyCollectionNum = 0;
            }, () =>
            {
                ladder.FlyCollectionNum = 0;
                if (button is not null)
                {
                    var face = button.Node;
                    face.KillTweens();
                    Tweens.Sequence(face)
                        .Append(face.ScaleTo(0.85f, 0.25f).SetEase(Ease.OutSine))
                        .Append(face.ScaleTo(1f, 0.1f).SetEase(Ease.OutBack));
                }
                // The landing spark shows for a moment.
                reachEffect?.SetActive(true);
                GameManager.Task.AddDelayTriggerTask(0.6f, () => reachEffect?.SetActive(false));
                flights.EndEntranceFlyEvent();
            }, false);
    }
}
