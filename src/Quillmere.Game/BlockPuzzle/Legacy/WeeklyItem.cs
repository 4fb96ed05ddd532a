/*
 * Shows one weekly goal and whether it has been reached. SetData stores the goal and UpdateUI
 * writes its texts, then compares the saved weekly points with the goal's condition and hands the
 * result to SetState. SetState can also be called directly with withAni true, which plays the
 * reward's exit instead of hiding it at once.
 */
using System.Globalization;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.BlockPuzzle.Foundation;

namespace Quillmere.Game.BlockPuzzle.Legacy;

/// <summary>A row of the old weekly goals: the points it needs, its reward, and whether it was reached.</summary>
public sealed class WeeklyItem : Component
{
    public Label? txtScore;
    public ItemNum? rewardItem;
    public ClipPlayer? skeletonState;
    public WeeklyPointVo? _vo;

    public void SetData(WeeklyPointVo vo)
    {
        _vo = vo;
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (_vo is null) return;
        if (txtScore is not null) txtScore.Text = string.Format(CultureInfo.InvariantCulture, "{0}m", _vo.Condition);
        // The reward is written as id_count: "3_50" gives id 3 and count 50. If either part is no
        // integer, the reward item keeps its earlier content.
        var parts = _vo.Reward_1.Split('_');
        if (parts.Length >= 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
            rewardItem?.SetData(id, count);
        // Meeting the condition exactly counts as reached. A refresh passes false, so it does not
        // replay the exit.
        SetState(LocalData.LastWeeklyPoint >= _vo.Condition, false);
    }

    /// <summary>An open goal shows its reward; a reached one hides it, with a pulse and a fade when it was just reached.</summary>
    public void SetState(bool isFinish, bool withAni)
    {
        if (txtScore is not null)
            txtScore.TextColor = isFinish ? Globals.Color_Weekly_Score_Finish : Globals.Color_Weekly_Score_Default;
        var reward = rewardItem?.Node;
        if (!isFinish)
        {
            skeletonState?.Play("1", loop: false);
            reward?.SetActive(true);
            return;
        }
        if (!withAni)
        {
            skeletonState?.Play("3", loop: false);
            reward?.SetActive(false);
            return;
        }
        skeletonState?.Play("2", loop: false);
        if (reward is null) return;
        // Running tweens are stopped before alpha and scale are reset, or they would go on writing
        // over the new start values.
        reward.KillTweens();
        reward.Alpha = 1;
        reward.Scale = Vector2.One;
        var pulse = Tweens.Sequence(reward);
        foreach (var scale in (ReadOnlySpan<float>)[1.2f, 0.9f, 1.05f, 1f]) pulse.Append(reward.ScaleTo(scale, 0.1f));
        // Four steps of 0.1 s make this 0.4 s. The move then runs from 0.4 to 0.9 s and the fade
        // from 0.7 to 0.9 s, so both end together before the node is switched off.
        var leave = pulse.Duration;
        pulse.Insert(leave, reward.MoveTo(reward.Position with { Y = -30 }, 0.5f));
        pulse.Insert(leave + 0.3f, reward.FadeTo(0, 0.2f));
        pulse.OnComplete(() => reward.SetActive(false));
    }
}
