namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// A countdown beside a clock whose hand ticks a quarter turn every <see cref="moveTime"/> seconds, and a finish
/// text that takes the time's place once it is over.
/// </summary>
public sealed partial class ClockBar : Component
{
    const float QuarterTurn = -90;
    const float TurnSeconds = 0.2f;

    float currentTime;
    bool isStart;

    public CountdownTimer timer { get; set; } = null!;

    public Node? body { get; set; }

    public Node? pointer { get; set; }

    public Node? finishText { get; set; }

    public float moveTime { get; set; } = 1;

    public bool IsStart => isStart;

    public event EventHandler<CountdownOverEventArgs>? CountdownOver
    {
        add => timer.CountdownOver += value;
        remove => timer.CountdownOver -= value;
    }

    public void StartCountdown(DateTime targetTime)
    {
        timer.timeText?.Node.SetActive(true);
        timer.StartCountdown(targetTime);
        isStart = true;
        finishText?.SetActive(false);
    }

    public void SetFinishState()
    {
        timer.timeText?.Node.SetActive(false);
        timer.OnReset();
        isStart = false;
        finishText?.SetActive(true);
    }

    public void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        timer.OnUpdate(elapseSeconds, realElapseSeconds);
        if (!isStart || pointer is null) return;
        if (currentTime >= moveTime)
        {
            currentTime = 0;
            Turn(pointer);
        }
        else currentTime += realElapseSeconds;
    }

    /// <summary>Stops the hand at a quarter past and the timer with it.</summary>
    public void OnReset()
    {
        timer.OnReset();
        if (pointer is not null)
        {
            pointer.KillTweens();
            pointer.Rotation = QuarterTurn;
        }
        isStart = false;
    }

    /// <summary>A quarter turn on top of whatever turn is still running, so quick ticks never lose a step.</summary>
    static void Turn(Node hand)
    {
        var turned = 0f;
        Tweens.To(() => turned, v =>
        {
            hand.Rotation += v - turned;
            turned = v;
        }, QuarterTurn, TurnSeconds, hand);
    }
}
