using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Merge.Events;
using Quillmere.Game.Merge.Screens.Guide;
using Quillmere.Game.Merge.Tables;
using Quillmere.Game.Rewards;

namespace Quillmere.Game.Merge.Board;

/// <summary>
/// An item of the main chain. Made by a merge it may reach a stage never reached before, which the board
/// announces, and it hands out the stage's extra items round itself; the last of the chain, the final prize, is
/// claimed on a tap.
/// </summary>
public sealed class DefaultProp : Prop
{
    public const int FinalPrizeId = 10111, StarId = 40101;
    const int ChainBase = 10100;

    public Picture? m_Sprite { get; set; }

    public override void OnClick()
    {
        if (PropLogic is not { PropId: FinalPrizeId } logic) return;
        var player = MergeManager.PlayerData;
        var table = MergeManager.DataTable?.GetDataTable<DRMergeFinalChestReward>();
        var claimed = player?.GetFinalRewardTime() ?? 0;
        var row = table?.GetDataRow(claimed + 1) ?? table?.MaxIdDataRow;
        var boxes = false;
        if (RewardManager.Instance is { } rewards)
        {
            if (row is not null)
                foreach (var (item, count) in row.Rewards())
                {
                    rewards.AddNeedGetReward(item, count, true);
                    boxes |= item.TotalItemType == TotalItemType.MergeEnergyBox;
                }
            player?.AddGetFinalRewardTime();
            rewards.ShowNeedGetRewards(RewardPanelType.MergeChestRewardPanel, false, _ => ChestProp.AnnounceBoxes(boxes));
        }
        else
        {
            player?.AddGetFinalRewardTime();
        }
        MergeManager.Merge?.ReleaseProp(logic);
        MergeManager.Merge?.HidePropSelectedBox();
        GameManager.Analytics.RecordMessageByEvent("Merge_Final_Box_Claim");
    }

    public override void OnGeneratedByMerge()
    {
        base.OnGeneratedByMerge();
        if (PropLogic is not { } logic) return;
        var level = logic.PropId % ChainBase;
        var stage = level - 1;
        var isNew = false;
        if (MergeManager.PlayerData is { } player && stage > player.GetCurrentMaxMergeStage())
        {
            player.SetCurrentMaxMergeStage(stage);
            isNew = true;
            var at = Node.WorldPosition;
            GameManager.Event.Fire(this, MaxStageUpgradeEventArgs.Create(logic.PropId, logic, new Vector3(at, 0)));
        }
        GenerateAdditionalOutput(level, isNew);
    }

    /// <summary>
    /// Hands out the extra items of chain level <paramref name="level"/> round this item: maybe a bubbled copy of
    /// it, then each listed item on the nearest free square, the star only when the stage was reached for the
    /// first time. What finds no square goes to storage while the board is open.
    /// </summary>
    public void GenerateAdditionalOutput(int level, bool isFirstGenerated)
    {
        if (PropLogic is not { } logic || MergeManager.Merge is not { } board) return;
        if (MergeManager.DataTable?.GetDataTable<DRMergeAdditionalOutput>()?.GetDataRow(level) is not { } row) return;
        var from = new Vector3(Node.WorldPosition, 0);
        if (row.GenerateBubble && row.GenerateBubbleProbability >= Runtime.Rules.Next(1, 101)
            && board.GetNearestEmptySquare(logic.Square, true) is { } bubbleSquare)
            board.GenerateProp(logic.PropId, 1, from, bubbleSquare, PropMovementState.Bouncing);
        foreach (var id in row.AdditionalPropIds)
        {
            if (id == StarId && !isFirstGenerated) continue;
            if (board.GetNearestEmptySquare(logic.Square, true) is { } square)
            {
                board.GenerateProp(id, 0, from, square, PropMovementState.Bouncing);
                continue;
            }
            if (OpenBoardForm is not { } form) continue;
            form.StoreProp(id);
            var storage = form.m_StorageButton?.Node.WorldPosition ?? form.Node.WorldPosition;
            form.ShowShiningFlyEffect(Node.WorldPosition, storage, () => GuideStoredItem(), false);
        }
    }

    /// <summary>The tutorial's storage step, once the new-item popup is out of the way.</summary>
    static void GuideStoredItem()
    {
        if (OpenBoardForm is not { } form) return;
        if (form.m_NewPropMergedBoard is { Node.ActiveSelf: true } popup)
            popup.m_HideAction += () => GameManager.Task.AddDelayTriggerTask(CoinProp.GuideDelay,
                () => OpenBoardForm?.m_GuideMenu?.TriggerGuide(GuideTriggerType.Guide_7, null));
        else
            form.m_GuideMenu?.TriggerGuide(GuideTriggerType.Guide_7, null);
    }

    public override void SetLayer(string layerName, int sortOrder)
    {
        base.SetLayer(layerName, sortOrder);
        SetSpriteLayer(m_Sprite, sortOrder);
    }
}
