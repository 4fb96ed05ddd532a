using Quillmere.Game.Activities.Common;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.Activities.HotBalloon;

/// <summary>The hot balloon's button: it settles a finished calendar week and pays what it left unclaimed.</summary>
public sealed class HotBallEntranceBtn : ScoreEntranceButton
{
    protected override bool IsOpen() => HotBalloonForm.InitData.IsActivityOpen(out _);

    protected override bool HasReward() => HotBalloonForm.InitData.IsHaveRewardToClaimCurWeek();

    protected override void OnStart()
    {
        if (button is not null) EngineUtility.SetBtnEvent(button, ShowActivityForm);
        base.OnStart();
    }

    /// <summary>
    /// Opens the balloon's screen, unless the game-over card it sits on is still busy; when the screen goes the
    /// button looks again whether to show and whether a reward waits.
    /// </summary>
    public void ShowActivityForm()
    {
        if (oldLogic is not null && !oldLogic.canClose) return;
        HotBalloonForm.ShowGame(form =>
        {
            if (form is HotBalloonForm shown)
                shown.onHideCompleteAction = () =>
                {
                    CheckVisible();
                    CheckIsHaveReward();
                };
        });
    }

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
