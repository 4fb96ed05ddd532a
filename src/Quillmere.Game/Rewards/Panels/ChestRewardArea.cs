using System.Collections;

namespace Quillmere.Game.Rewards.Panels;

/// <summary>
/// The icon area of the chest panels: after a short wait every icon bursts out of the chest at once, half its size,
/// grows back and shoots a little past its place before it settles. The places are the common ones, raised.
/// </summary>
public class ChestRewardArea : RewardArea
{
    /// <summary>How far an icon shoots past its place before it settles.</summary>
    public const float Overshoot = 35;
    public const float GrowSeconds = 0.15f;
    public const float MoveSeconds = 0.2f;

    /// <summary>The wait after the last icon has left the chest, before the area counts as shown.</summary>
    public const float SettleSeconds = 0.6f;

    /// <summary>The point the icons burst from.</summary>
    public Node? startPos;
    public float delayTime = 0.4f;

    /// <summary>Added to the height of every place, so that the icons stand over the chest.</summary>
    public float deltaY = 200;

    public override void OnShow(Action? callback) => this.StartRoutine(Burst(callback));

    public override Vector2 GetRewardLocalPosition(int index)
        => base.GetRewardLocalPosition(index) + new Vector2(0, deltaY);

    IEnumerator Burst(Action? callback)
    {
        var batch = Batch;
        yield return Wait.Seconds(delayTime);
        if (batch != Batch) yield break;
        for (var i = 0; i < rewardFlyObjects.Count; i++)
        {
            var node = rewardFlyObjects[i].Node;
            if (node.IsDestroyed) continue;
            var scale = node.Scale;
            node.KillTweens();
            node.Scale = scale * 0.5f;
            if (startPos is not null) node.WorldPosition = startPos.WorldPosition;
            node.SetActive(true);
            var place = GetRewardLocalPosition(i);
            var away = place - node.Position;
            var direction = away.Length() > 0.00001f ? Vector2.Normalize(away) : Vector2.Zero;
            node.ScaleTo(scale, GrowSeconds);
            node.MoveTo(place + Overshoot * direction, MoveSeconds)
                .OnComplete(() => node.MoveTo(place, MoveSeconds));
        }
        yield return Wait.Seconds(SettleSeconds);
        if (batch == Batch) callback?.Invoke();
    }
}
