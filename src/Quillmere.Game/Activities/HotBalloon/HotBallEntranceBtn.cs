using Quillmere.Game.Activities.Common;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Activities.HotBalloon;

/// <summary>The hot balloon's button: it settles a finished calendar week and pays what it left unclaimed.</summary>
public sealed class HotBallEntranceBtn : ScoreEntranceButton
{
    protected override bool IsOpen() => HotBalloonForm.InitData.IsActivityOpen(out _);

    protected override void ShowGame(Action<UIForm>? complete) => HotBalloonForm.ShowGame(complete);

    protected override bool HasReward() => HotBalloonForm.InitData.IsHaveRewardToClaimCurWeek();

    public void CheckIsNewWeek()
    {
        HotBalloonForm.InitData.Settlement();
        ScoreRewardList.Grant(HotBalloonForm.InitData.GetLastWeekRewards(), HotBalloonForm.InitData.DeleteLastWeekRewards,
            HotBalloonForm.InitData.RewardTitleKey);
        CheckIsHaveReward();
    }

    /// <summary>The balloon's pictures come with the map: nothing to load ahead.</summary>
    public void PreLoadRes()
    {
    }

    /// <summary>
    /// The point on a straight line from start to end at t (kept within 0..1), lifted by an arch of the given
    /// height (using t as given).
    /// </summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t)
    {
        var point = Vector3.Lerp(start, end, Math.Clamp(t, 0, 1));
        return point with { Y = point.Y + Arch(height, t) };
    }

    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t)
    {
        var point = Vector2.Lerp(start, end, Math.Clamp(t, 0, 1));
        return point with { Y = point.Y + Arch(height, t) };
    }

    static float Arch(float height, float t) => 4 * height * (t - t * t);
}
