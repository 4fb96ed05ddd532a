using System.Globalization;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Queue;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>
/// The map's button to the rung ladder: the streak on its badge and the time left in the period under it. It opens
/// the ladder once it is open, and the welcome card from level 30 while it is still locked.
/// </summary>
public sealed partial class ClimbBeanstalkLevelEntrance : LadderEntrance
{
    public Label? winStreakNumText;
    public Particles? reachParticles;

    /// <summary>
    /// Open: the button with the streak on its badge. Locked but scheduled: the button with a nought. Otherwise
    /// hidden. The badge shows the streak itself even while a count waits for its fly-in, which nothing on the map
    /// plays; otherwise it would stay one short for the whole phase.
    /// </summary>
    public override void UpdateBtnActiveSelfAndNumText()
    {
        if (LadderOpen)
        {
            Node.SetActive(true);
            ShowNumber(Ladder!.CurrentWinStreak);
        }
        else if (ScheduledAndUnfinished)
        {
            Node.SetActive(true);
            ShowNumber(0);
        }
        else
        {
            Node.SetActive(false);
            winStreakNumText?.Node.SetActive(false);
        }
    }

    /// <summary>Counts down to the end of the scheduled period; with none ahead, the time is left out.</summary>
    public override void SetTimer()
    {
        if (countdownTimer is not { } timer) return;
        var end = ScheduledEnd;
        if (end <= Engine.Timing.Clock.Now)
        {
            timer.timeText?.Node.SetActive(false);
            return;
        }
        timer.timeText?.Node.SetActive(true);
        timer.CountdownOver += OnCountdownOver;
        timer.StartCountdown(end);
    }

    /// <summary>Waits for the arrival queue; opens the ladder once it is open, else the welcome card from level 30.</summary>
    public override void OnButtonClick()
    {
        if (ArrivalQueueBusy) return;
        if (LadderOpen) GameManager.UI.ShowUIForm<ClimbBeanstalkLevelMenu>();
        else if (LocalData.PlayerPassLevel >= Constant.GameConfig.UnlockClimbBeanstalkButtonLevel)
            GameManager.UI.ShowUIForm<ClimbBeanstalkLevelWelcomeMenu>();
    }

    /// <summary>Flies the counted win into the button: the badge counts up to the streak as the icon lands.</summary>
    public void FlyReward()
    {
        if (Ladder is not { NeedFlyReward: true } ladder || EntranceFlyObjectManager.Instance is not { } flights) return;
        var streak = ladder.CurrentWinStreak;
        ShowNumber(streak - 1);
        flights.RegisterEntranceFlyEvent("Ladder[MidSummerIcon]", 1, 21, new(250, 0), Vector2.Zero, Node,
            () => ladder.NeedFlyReward = false, () =>
            {
                reachParticles?.Play();
                ShowNumber(streak);
                flights.EndEntranceFlyEvent();
            }, false);
    }

    void ShowNumber(int number)
    {
        if (winStreakNumText is not { } text) return;
        text.Node.SetActive(true);
        text.Text = number.ToString(CultureInfo.InvariantCulture);
    }
}
