using System.Collections;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Rewards.Fly;

/// <summary>
/// The icon of one item kind in a reward batch: it shows the item and its count, pops in when its area shows it,
/// and flies to the counter that receives its kind when the batch is collected. Each icon template carries one
/// subclass; the reward area picks the template by kind and returns the icon to its pool afterwards.
/// </summary>
public abstract class FlyReward : Component
{
    /// <summary>The part that pops in and out, scaled by the number of kinds in the batch.</summary>
    public Node? body;
    /// <summary>The group of the count; kept on the templates, moved by no code.</summary>
    public Node? numCanvas;
    protected TotalItemData rewardType = new();
    protected int rewardNum;
    protected Node? cachedTransform;
    protected bool autoGetReward;
    protected bool isLocked;
    protected bool getRewardAnimFinish;
    /// <summary>Counts the icon's flights, so that a guard timer of an earlier one leaves a later one alone.</summary>
    int flightSerial;

    public TotalItemData RewardType => rewardType;
    public int RewardNum => rewardNum;
    public Node? CachedTransform => cachedTransform;
    public bool AutoGetReward => autoGetReward;

    /// <summary>Held by its owner: a reset of the area leaves it where it is instead of pooling it.</summary>
    public bool IsLocked => isLocked;

    public bool GetRewardAnimFinish => getRewardAnimFinish;

    /// <summary>The pool the icon comes from, also the address of its template.</summary>
    public abstract string Name { get; }

    /// <summary>The scale of <see cref="body"/> for a batch of that many kinds.</summary>
    public static float BodyScale(int rewardTypeCount) => rewardTypeCount switch
    {
        1 => 1f,
        2 or 3 => 0.75f,
        4 => 0.8f,
        >= 5 and <= 9 => 0.7f,
        _ => 0.6f,
    };

    public virtual void OnInit(TotalItemData rewardType, int rewardNum, int rewardTypeCount, bool autoGetReward,
        RewardArea rewardArea)
    {
        this.rewardType = new TotalItemData(rewardType.ID, rewardType.RefID, rewardType.TotalItemTypeInt)
            .SetCount(rewardNum);
        this.rewardNum = rewardNum;
        this.autoGetReward = autoGetReward;
        isLocked = false;
        getRewardAnimFinish = false;
        flightSerial++;
        cachedTransform = Node;
        RefreshAmountText();
        if (body is not null) body.Scale = new Vector2(BodyScale(rewardTypeCount));
    }

    /// <summary>Doubles the count and shows the new one.</summary>
    public virtual void DoubleNumberText()
    {
        rewardNum *= 2;
        rewardType.count = rewardNum;
        DoubleRefreshAmountText();
    }

    public virtual void DoubleRefreshAmountText() { }

    public virtual void OnReset()
    {
        HideRewardBgEffect();
        HideRewardShowEffect();
        autoGetReward = false;
        isLocked = false;
        getRewardAnimFinish = false;
        flightSerial++;
    }

    public virtual void OnRelease()
    {
        body?.KillTweens();
        cachedTransform = null;
    }

    public virtual void OnShow(Action? callback)
    {
        Node.SetActive(true);
        callback?.Invoke();
    }

    public virtual void OnHide(Action? callback)
    {
        Node.SetActive(false);
        callback?.Invoke();
    }

    public virtual void RefreshAmountText() { }
    public virtual void ShowAmountText() { }
    public virtual void HideAmountText() { }
    public virtual void ShowRewardBgEffect() { }
    public virtual void HideRewardBgEffect() { }
    public virtual void ShowRewadShowEffect() { }
    public virtual void HideRewardShowEffect() { }

    /// <summary>
    /// Starts a flight. With <paramref name="guardSeconds"/> above 0 a timer marks it finished that long after,
    /// whatever becomes of its tweens and routines, so that the batch always completes.
    /// </summary>
    protected int BeginFlight(float guardSeconds)
    {
        var flight = ++flightSerial;
        if (guardSeconds > 0)
            GameManager.Task.AddDelayTriggerTask(guardSeconds + GuardGrace, () => FinishFlight(flight));
        return flight;
    }

    /// <summary>
    /// How long after its time a guard runs. A default icon lands exactly when its guard falls due; were the guard
    /// first, the batch would end and take the icon back before its counter heard of the landing.
    /// </summary>
    public const float GuardGrace = 0.05f;

    /// <summary>Marks the flight finished, unless the icon has been reset or sent on another flight since.</summary>
    protected void FinishFlight(int flight)
    {
        if (flight == flightSerial) getRewardAnimFinish = true;
    }

    /// <summary>Whether <paramref name="flight"/> is still the icon's current flight.</summary>
    protected bool IsCurrentFlight(int flight) => flight == flightSerial && !IsDestroyed;

    /// <summary>Runs one step of an animation; an error in it hides the icon and goes to the log.</summary>
    protected void Safely(Action step, string what)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            if (!IsDestroyed) Node.SetActive(false);
            Log.Error($"{what} - {e.Message}");
        }
    }

    /// <summary>
    /// Pops <see cref="body"/> in as <see cref="FlyMotion.PopIn"/> does, or skips the pop without a body; then runs
    /// <paramref name="callback"/>, an error in which goes to the log under <paramref name="what"/>.
    /// </summary>
    protected void PopInBody(float up, float upSeconds, float settle, float settleSeconds, float endSeconds,
        Action? callback, string what)
    {
        void Done() => Safely(() => callback?.Invoke(), what);
        if (body is null) Done();
        else FlyMotion.PopIn(body, up, upSeconds, settle, settleSeconds, endSeconds, Done);
    }

    /// <summary>The flight to <paramref name="targetPos"/>; it marks <see cref="GetRewardAnimFinish"/> when over.</summary>
    public abstract IEnumerator ShowGetRewardAnim(TotalItemData type, Vector2 targetPos);
}
