/*
 * Plays the task bar's arrival as coroutines that finish by handing the arrival queue back through
 * EndProcess, directly or from a reward panel's callback. GainSequence is the hub: it may run
 * FlyIn first, fills the bar and queues a reward for each completed task, then branches on how
 * many there were. A single one goes through SingleReward, AfterSingleReward and ReturnSequence,
 * which can enter GainSequence again; several share one panel. UnlockSequence is a separate path
 * for the opening level. The reward icon and the padlock move to the reward area while they play,
 * so their parent and place are recorded first and restored before the queue goes on.
 */
using System.Collections;
using System.Globalization;
using Quillmere.Engine.Scene;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Rewards;
using Quillmere.Game.Rewards.Fly;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Activities.MapTasks;

// The bar's arrival motion: the clovers fly in, the bar fills, each completed task pays, and the padlock opens once.
public sealed partial class MapTaskBarManager
{
    const float ScreenJumpUnits = Units.ScreenPixels;

    /// <summary>Whether the screen is taller than the 16:9 the design is laid out for.</summary>
    static bool TallScreen => GameManager.Scene.mainCamera is { orthographicSize: > 1 };

    static Node? RewardAreaNode => RewardManager.Instance?.RewardArea?.Node;

    /// <summary>Fills the bar towards a count out of a total, quicker for a short step; the seconds it takes.</summary>
    public float ShowSliderIncreaseAnim(float target, float total)
    {
        if (slider is not { } bar) return 0;
        // A total of zero or less counts as a full bar. The cap at 1 serves the timing only; the
        // tween still gets the raw numbers.
        var to = total > 0 ? Math.Min(target / total, 1) : 1;
        // Three seconds for each whole bar, held between 0.3 and 0.9: going from 0.5 to 0.7 takes
        // 0.6 s, and a gap above 0.3 takes 0.9 s. A step backwards gives a negative product and so
        // 0.3 s.
        var duration = Math.Clamp((to - bar.Value) * 3, 0.3f, 0.9f);
        // The tween runs on its own, so callers must wait for the returned seconds before they
        // touch the bar again.
        bar.TweenValue(target, total, duration, null).SetEase(sliderAnimationCurve);
        return duration;
    }

    /// <summary>Lifts the bar over the popups while it plays, keeping its place on the screen.</summary>
    void RaiseToPopups()
    {
        if (GameManager.UI.GetUIGroup(UIFormType.PopupUI) is { } popups) Node.SetParent(popups.Node, keepWorld: true);
    }

    /// <summary>Puts the bar back in its place under the map's top panel (or in its own group without one).</summary>
    void ReturnUnderTopPanel()
    {
        var home = GameManager.UI.GetUIForm<MapTopPanelManager>()?.Node ?? m_UIGroup?.Node;
        if (home is not null) Node.SetParent(home, keepWorld: false);
        // Comes after the reparenting because HomePosition is relative to the parent.
        Node.Position = HomePosition;
    }

    /// <summary>
    /// Shows an effect and hides it 1.2 s later on a timer, so the calling sequence goes on without
    /// waiting for it.
    /// </summary>
    void PlayEffect(Node? effect)
    {
        if (effect is null) return;
        effect.SetActive(true);
        effect.GetComponent<IconEffect>()?.Refresh();
        this.After(1.2f, () => effect.SetActive(false));
    }

    /// <summary>
    /// JumpTo is given a point in the parent's space, so call this after any SetParent; a node
    /// without a parent takes the world point as it is.
    /// </summary>
    static Vector2 LocalOf(Node node, Vector2 world) => node.Parent?.ToLocal(world) ?? world;

    /// <summary>
    /// The running total in "to" is compared with each task's cumulative need, while "from" only
    /// gives the count that the flight shows.
    /// </summary>
    IEnumerator GainSequence(int from, int to, bool flyIn)
    {
        if (Manager is not { } manager || taskReward is not { } icon || slider is not { } bar)
        {
            EndProcess();
            yield break;
        }
        if (flyIn) yield return FlyIn(to - from);

        if (manager.CurrentTask is not { } task || manager.DataTable is not { } table)
        {
            EndProcess();
            yield break;
        }
        var need = table.GetNeedCollectNum(task.Index);
        var targetNum = task.TargetNum;
        var completed = 0;
        while (to >= need)
        {
            completed++;
            yield return Wait.Seconds(ShowSliderIncreaseAnim(targetNum, targetNum));
            var rewards = RewardManager.Instance;
            // Rewards are pairs across two lists, so the shorter list sets how many are paid.
            for (var i = 0; i < icon.RewardTypeList.Count && i < icon.RewardNumList.Count; i++)
                rewards?.AddNeedGetReward(icon.RewardTypeList[i], icon.RewardNumList[i], true);
            PlayEffect(rewardShowEffect);
            // The manager moves on before any panel is shown. From here CurrentTask is the next
            // task, and the code that runs after the panels tests it for null to recognise the
            // end.
            var hasNext = manager.AcceptNextTask();
            if (!hasNext || manager.CurrentTask is not { } next) break;
            var nextNeed = table.GetNeedCollectNum(next.Index);
            // Stops before the pulse, so that the icon still holds the paid reward for
            // SingleReward. With needs of 10 and 15, a total of 12 leaves here, while 16 goes on
            // to pay the second task too.
            if (completed == 1 && to < nextNeed) break;
            PulseTo(icon, next);
            // PulseTo swaps the icon's reward after 0.4 s. This wait and the next fill of at least
            // 0.3 s let the swap happen before the next round reads the reward lists.
            yield return Wait.Seconds(0.3f);
            bar.TotalNum = next.TargetNum;
            bar.CurrentNum = 0;
            need = nextNeed;
            targetNum = next.TargetNum;
        }

        if (completed == 0)
        {
            // The need is cumulative, so the task's own progress is worked back from it: need 10,
            // target 4 and total 8 give 4 + 8 - 10 = 2 of 4.
            yield return Wait.Seconds(ShowSliderIncreaseAnim(targetNum + to - need, targetNum) + 0.2f);
            EndProcess();
        }
        else if (completed == 1)
        {
            SingleReward(icon);
        }
        else
        {
            if (targetNum > 0) yield return Wait.Seconds(ShowSliderIncreaseAnim(targetNum + to - need, targetNum));
            // One panel pays what all the rounds queued, and the queue is held until it calls
            // back.
            RewardManager.Instance?.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, false, _ =>
            {
                if (Manager?.CurrentTask is null) OnAllTaskCompleted();
                else Refresh();
                EndProcess();
            });
        }
    }

    /// <summary>The gained count over the middle of the screen, then a hop down into the bar's clover.</summary>
    IEnumerator FlyIn(int gained)
    {
        RaiseToPopups();
        if (targetFlyObject is { } fly && GameManager.Scene.mainCamera is { } camera)
        {
            var screen = camera.ViewportToScreenPoint(new Vector3(0.5f, 0.52f, 0));
            var world = camera.ScreenToWorldPoint(screen);
            fly.KillTweens();
            fly.WorldPosition = new Vector2(world.X, world.Y);
            fly.Scale = Vector2.One;
            fly.SetActive(true);
            if (flyText is { } text)
            {
                // Full white also restores the alpha that the previous flight faded to 0.
                text.Color = SKColors.White;
                text.Text = "+" + gained.ToString(CultureInfo.InvariantCulture);
            }
            if (targetFlyImage is { } image) image.Color = SKColors.White;
            Tweens.Sequence(fly)
                .Append(fly.ScaleTo(2.3f, 0.13f))
                .Append(fly.ScaleTo(1.7f, 0.12f))
                .Append(fly.ScaleTo(2.05f, 0.08f))
                .Append(fly.ScaleTo(2f, 0.08f));
            PlayEffect(targetShowEffect);
            // The four scale steps take 0.41 s, so they are over before the shrink below starts.
            yield return Wait.Seconds(0.5f);

            flyText?.FadeTo(0, 0.4f).SetDelay(0.1f);
            var target = taskTargetImage?.Node.WorldPosition ?? fly.WorldPosition;
            var power = (TallScreen ? -0.6f : -0.45f) * ScreenJumpUnits;
            // Shrink (0.05 + 0.6 s), hop (0.65 s) and fade (0.1 + 0.4 s) are all done by the time
            // the node is hidden.
            fly.ScaleTo(0.5f, 0.6f).SetDelay(0.05f);
            fly.JumpTo(LocalOf(fly, target), power, 1, 0.65f);
            yield return Wait.Seconds(0.65f);
            fly.SetActive(false);
        }
        PlayEffect(targetReachEffect);
        ReturnUnderTopPanel();
    }

    /// <summary>The reward icon bows out and comes back showing the next task's reward.</summary>
    static void PulseTo(TaskFlyReward icon, RewardTask next)
    {
        var node = icon.Node;
        var size = node.Scale;
        Tweens.Sequence(node)
            .Append(node.ScaleTo(1.1f * size.X, 0.2f))
            .Append(node.ScaleTo(0, 0.2f))
            .AppendCallback(() => icon.Init(next.Reward, next.RewardNum, 1, false))
            .Append(node.ScaleTo(1.05f * size.X, 0.2f))
            .Append(node.ScaleTo(size, 0.13f));
    }

    /// <summary>
    /// The parent the reward icon returns to, set by RememberIcon and read by PutIconBack.
    /// </summary>
    Node? iconHome;

    /// <summary>
    /// Must run before the icon is reparented, or the recorded place would no longer be the one in
    /// the bar.
    /// </summary>
    void RememberIcon(TaskFlyReward icon)
    {
        iconHome = slider?.Node.Parent ?? icon.Node.Parent;
        var world = icon.Node.WorldPosition;
        taskRewardOriginPos = new Vector3(world.X, world.Y, 0);
    }

    /// <summary>
    /// Restores the world place after the parent, since the reparenting does not keep it. If the
    /// home is destroyed, only the scale is reset.
    /// </summary>
    void PutIconBack(TaskFlyReward icon)
    {
        if (iconHome is { IsDestroyed: false } home)
        {
            icon.Node.SetParent(home, keepWorld: false);
            icon.Node.WorldPosition = new Vector2(taskRewardOriginPos.X, taskRewardOriginPos.Y);
        }
        icon.Node.Scale = new Vector2(RewardHomeScale);
    }

    /// <summary>One task paid: its chest opens on its own panel, or its item hops to the middle and is collected.</summary>
    void SingleReward(TaskFlyReward icon)
    {
        var rewards = RewardManager.Instance;
        if (rewards is null)
        {
            Refresh();
            EndProcess();
            return;
        }
        RememberIcon(icon);
        var node = icon.Node;
        if (icon.IsChest)
        {
            if (RewardAreaNode is { } area) node.SetParent(area, keepWorld: true);
            // Set before the panel is requested, so that the icon disappears as the panel starts
            // to show.
            rewards.OnRewardPanelStartShow = () => node.SetActive(false);
            rewards.ShowNeedGetRewards(RewardPanelType.MapTaskChestRewardPanel, false, _ => AfterSingleReward(icon));
            return;
        }
        rewards.AddRewardFlyObject(icon);
        if (RewardAreaNode is { } into) node.SetParent(into, keepWorld: true);
        this.StartRoutine(HopToMiddle(icon, rewards));
    }

    IEnumerator HopToMiddle(TaskFlyReward icon, RewardManager rewards)
    {
        var node = icon.Node;
        // The hop's power follows the icon's height above the world's origin, its target: a height
        // of 0.6 gives about 0.416.
        var power = 0.6933333f * node.WorldPosition.Y;
        node.ScaleTo(2, 0.5f);
        node.JumpTo(LocalOf(node, Vector2.Zero), power, 1, 0.65f);
        yield return Wait.Seconds(0.65f);
        icon.ShowRewardBgEffect();
        yield return Squash(node, 0.13f, 1, (2.14f, 1.86f), (1.94f, 2.06f), (2, 2));
        // This flag lives on the shared RewardManager, so the callback must clear it or later
        // panels would be affected.
        rewards.ForceHideRewardPanelBg = true;
        rewards.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, false, _ =>
        {
            rewards.ForceHideRewardPanelBg = false;
            AfterSingleReward(icon);
        });
    }

    /// <summary>
    /// Runs once the panel is done. With a next task the bar is emptied for it and the icon
    /// returns; otherwise the bar shows its completed state and the process ends.
    /// </summary>
    void AfterSingleReward(TaskFlyReward icon)
    {
        if (Manager?.CurrentTask is { } task && slider is { } bar)
        {
            bar.TotalNum = task.TargetNum;
            bar.CurrentNum = 0;
            this.StartRoutine(ReturnSequence(icon));
            return;
        }
        icon.HideRewardBgEffect();
        PutIconBack(icon);
        OnAllTaskCompleted();
        EndProcess();
    }

    /// <summary>The next task's reward pops up in the middle and hops back into the bar, which then fills on.</summary>
    IEnumerator ReturnSequence(TaskFlyReward icon)
    {
        var node = icon.Node;
        yield return Wait.Seconds(0.3f);
        if (RewardAreaNode is { } area && node.Parent != area) node.SetParent(area, keepWorld: true);
        // Stops tweens left from the way out, which would compete with the scale and place set
        // next.
        node.KillTweens();
        node.Scale = Vector2.Zero;
        node.WorldPosition = Vector2.Zero;
        if (Manager?.CurrentTask is { } current) icon.Init(current.Reward, current.RewardNum, 1, false);
        icon.OnShow(null);
        icon.ShowRewadShowEffect();
        Tweens.Sequence(node)
            .Append(node.ScaleTo(2.1f, 0.15f))
            .Append(node.ScaleTo(1.95f, 0.15f))
            .Append(node.ScaleTo(2f, 0.15f));
        yield return Wait.Seconds(0.6f);
        node.ScaleTo(RewardHomeScale, 0.5f);
        node.JumpTo(LocalOf(node, new Vector2(taskRewardOriginPos.X, taskRewardOriginPos.Y)), 0.1f * ScreenJumpUnits, 1, 0.7f);
        // Waits 0.05 s less than the hop lasts, so the squash starts just before landing.
        yield return Wait.Seconds(0.65f);
        yield return Squash(node, 0.12f, RewardHomeScale, (1.08f, 0.92f), (0.97f, 1.03f), (1, 1));
        yield return Wait.Seconds(0.4f);
        icon.HideRewardBgEffect();
        icon.HideRewardShowEffect();
        PutIconBack(icon);
        if (Manager is not { CurrentTask: { } task } manager)
        {
            EndProcess();
            yield break;
        }
        var need = manager.DataTable?.GetNeedCollectNum(task.Index) ?? int.MaxValue;
        // The total may already cover this task too, in which case GainSequence pays it and ends
        // the process itself. Without a table the need is int.MaxValue, so this is not taken.
        if (manager.TotalCollectNum >= need)
        {
            yield return GainSequence(0, manager.TotalCollectNum, flyIn: false);
            yield break;
        }
        // With a total of 12, a start of 10 and a target of 5, the bar fills to 2 of 5.
        var progress = manager.TotalCollectNum - TaskBase(task);
        yield return Wait.Seconds(ShowSliderIncreaseAnim(progress, task.TargetNum) + 0.2f);
        EndProcess();
    }

    /// <summary>Squashes through the given scales, times <paramref name="rest"/>, one step each.</summary>
    static IEnumerator Squash(Node node, float step, float rest, params (float X, float Y)[] scales)
    {
        var sequence = Tweens.Sequence(node);
        foreach (var (x, y) in scales) sequence.Append(node.ScaleTo(new Vector2(x, y) * rest, step));
        // Appending steps does not block, so this waits out their sum: three steps of 0.12 s make
        // 0.36 s.
        yield return Wait.Seconds(step * scales.Length);
    }

    /// <summary>The padlock hops to the middle, opens, and the bar shows its first task.</summary>
    IEnumerator UnlockSequence(Node padlock)
    {
        yield return Wait.Seconds(0.4f);
        RaiseToPopups();
        // Parent and local position are taken before the move, and put back once the padlock has
        // opened.
        var home = padlock.Parent;
        var at = padlock.Position;
        if (RewardAreaNode is { } area) padlock.SetParent(area, keepWorld: true);
        padlock.ScaleTo(2, 0.5f);
        padlock.JumpTo(LocalOf(padlock, Vector2.Zero), (TallScreen ? 0.62f : 0.52f) * ScreenJumpUnits, 1, 0.65f);
        yield return Wait.Seconds(0.6f);
        yield return Squash(padlock, 0.12f, 1, (2.14f, 1.86f), (1.93f, 2.07f), (2, 2));
        yield return Wait.Seconds(0.4f);
        lockSkeleton?.Play(UnlockClip, loop: false);
        yield return Wait.Seconds(0.45f);
        if (padlock.ChildCount > 0) padlock.GetChild(0).SetActive(true);
        yield return Wait.Seconds(0.45f);
        LockFrame?.SetActive(false);
        yield return Wait.Seconds(0.2f);
        padlock.KillTweens();
        if (home is { IsDestroyed: false }) padlock.SetParent(home, keepWorld: false);
        padlock.Position = at;
        padlock.Scale = Vector2.One;
        if (padlock.ChildCount > 0) padlock.GetChild(0).SetActive(false);
        // Sets the bar up again, now as unlocked: ShowTaskTargetGetAnim raised UnlockMapTaskBar
        // before starting this routine, and without that OnInit would show the padlock again.
        OnReset();
        OnInit(m_UIGroup, null, null);
        if (taskReward is { } icon)
        {
            var node = icon.Node;
            node.Scale = Vector2.Zero;
            Tweens.Sequence(node)
                .Append(node.ScaleTo(1.1f * RewardHomeScale, 0.2f))
                .Append(node.ScaleTo(RewardHomeScale, 0.2f));
            PlayEffect(rewardShowEffect);
        }
        yield return Wait.Seconds(0.5f);
        ReturnUnderTopPanel();
        EndProcess();
    }
}
