using System.Collections;
using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.Rewards.Fly;

/// <summary>
/// The icon of the tile pass's fuel: on collection it breaks into one can per unit, which scatter a little and
/// then fly one after another to the counter of the kind, the last one telling it that all have arrived.
/// </summary>
public sealed partial class GasolineFlyReward : FlyReward
{
    public Label? NumText;
    /// <summary>Holds the drops; its first child is the sample the others are copied from.</summary>
    public Node? ItemRoot;
    /// <summary>The drops of the current flight.</summary>
    public Node[] Items = [];

    public override string Name => FlyRewardNames.Gasoline;

    /// <summary>How long the drops of a count take, from the first one leaving to the flight being over.</summary>
    public static float FlightSeconds(int count) => count <= 0 ? 1.4f : 0.1f * (count - 1) + 1.4f;

    Node? Sample => ItemRoot is { ChildCount: > 0 } root ? root.GetChild(0) : null;

    public override void OnInit(TotalItemData rewardType, int rewardNum, int rewardTypeCount, bool autoGetReward,
        RewardArea rewardArea)
    {
        base.OnInit(rewardType, rewardNum, rewardTypeCount, autoGetReward, rewardArea);
        // The sample hid itself at the end of the last flight.
        Sample?.SetActive(true);
    }

    public override void RefreshAmountText()
    {
        if (NumText is null) return;
        NumText.Node.SetActive(true);
        NumText.SetItemText(rewardNum, rewardType);
    }

    public override void OnShow(Action? callback)
    {
        try
        {
            Node.SetActive(true);
            callback?.Invoke();
        }
        catch (Exception e)
        {
            Node.SetActive(false);
            Log.Error("StarFlyReward OnShow error - {0}", e.Message);
        }
    }

    public override void OnRelease()
    {
        base.OnRelease();
        Node.KillTweens();
        foreach (var item in Items)
        {
            if (!item.IsDestroyed) item.KillTweens();
        }
        Items = [];
    }

    public override IEnumerator ShowGetRewardAnim(TotalItemData type, Vector2 targetPos)
    {
        var flight = BeginFlight(0);
        yield return LayOutDrops(rewardNum);
        var count = Items.Length;
        for (var i = 0; i < count; i++)
        {
            var drop = Items[i];
            var last = i >= count - 1;
            drop.SetActive(true);
            drop.MoveWorldTo(targetPos, 1).SetDelay(0.1f * i).SetEase(Ease.InBack).OnComplete(() => Safely(() =>
            {
                drop.SetActive(false);
                var receiver = RewardManager.Instance?.GetReceiverByItemType(type);
                if (last) receiver?.OnFlyEnd(type);
                else receiver?.OnFlyHit(type);
            }, "GasolineFlyReward landing error"));
        }
        GameManager.Task.AddDelayTriggerTask(FlightSeconds(count), () => FinishFlight(flight));
    }

    /// <summary>One drop a frame, each nudged a little off the sample; the count goes when the last is out.</summary>
    IEnumerator LayOutDrops(int count)
    {
        Items = new Node[Math.Max(count, 0)];
        if (Sample is not { } sample || ItemRoot is not { } root) yield break;
        for (var i = 0; i < Items.Length; i++)
        {
            var drop = sample.Copy();
            drop.Name = "Drop";
            root.Add(drop);
            drop.Scale = Vector2.One;
            drop.Position = sample.Position;
            var nudge = new Vector2(DecorRandom.Next(-20, 20), DecorRandom.Next(-20, 20));
            drop.MoveTo(sample.Position + nudge, 0.2f).SetEase(Ease.InOutSine);
            Items[i] = drop;
            if (i == Items.Length - 1) NumText?.Node.SetActive(false);
            yield return null;
        }
        sample.SetActive(false);
    }
}
