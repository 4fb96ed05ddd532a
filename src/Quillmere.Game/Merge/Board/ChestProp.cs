using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Merge.Tables;
using Quillmere.Game.Rewards;

namespace Quillmere.Game.Merge.Board;

/// <summary>
/// A chest on the board: selecting it shows what it holds above it, and the next tap opens it, grants the
/// contents on the reward panel and takes it off the board.
/// </summary>
public sealed class ChestProp : Prop
{
    public Picture? m_Sprite { get; set; }

    /// <summary>The chest's contents, from its row of the chest table; none without a row.</summary>
    public List<ItemData> GetChestRewardItemData()
    {
        var contents = new List<ItemData>();
        if (PropLogic is not { } logic
            || MergeManager.DataTable?.GetDataTable<DRChestPropReward>()?.GetDataRow(logic.PropId) is not { } row)
            return contents;
        foreach (var (item, count) in row.Rewards()) contents.Add(new ItemData(item, count));
        return contents;
    }

    public override void OnReset()
    {
        ForgetContentsBox();
        base.OnReset();
    }

    public override void OnDragStart()
    {
        base.OnDragStart();
        ForgetContentsBox();
    }

    public override void OnSelected()
    {
        base.OnSelected();
        if (OpenBoardForm is { } form && PropLogic is { } logic) form.ShowChestRewardTipBox(GetChestRewardItemData(), logic);
    }

    public override void OnClick()
    {
        if (OpenBoardForm is not { } form || PropLogic is not { } logic || form.m_SelectedChestProp != logic) return;
        var contents = GetChestRewardItemData();
        if (RewardManager.Instance is { } rewards)
        {
            foreach (var content in contents) rewards.AddNeedGetReward(content.type, content.num, true);
            var boxes = contents.Exists(c => c.type.TotalItemType == TotalItemType.MergeEnergyBox);
            rewards.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, false, _ => AnnounceBoxes(boxes));
        }
        MergeManager.Merge?.ReleaseProp(logic);
        form.HideChestRewardTipBox(true);
    }

    public override void OnDoubleClick() { }

    public override void SetLayer(string layerName, int sortOrder)
    {
        base.SetLayer(layerName, sortOrder);
        SetSpriteLayer(m_Sprite, sortOrder);
    }

    void ForgetContentsBox() => OpenBoardForm?.HideChestRewardTipBox(true);

    /// <summary>Energy boxes won from a chest or the final prize: the generator and the counters count again.</summary>
    internal static void AnnounceBoxes(bool boxes)
    {
        if (boxes) GameManager.Event.Fire(null, Events.RefreshMergeEnergyBoxEventArgs.Create());
    }
}
