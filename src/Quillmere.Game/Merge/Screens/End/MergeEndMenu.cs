using System.Collections.Immutable;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Merge.Board;
using Quillmere.Game.Merge.Screens.Board;
using Quillmere.Game.Merge.Tables;
using Quillmere.Game.Rewards;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Merge.Screens.End;

/// <summary>
/// The end of the merge event: whatever is left on the board and in its storage becomes ordinary rewards. The
/// event is over for the player as the card opens, and the rewards are written in that same moment, so that a
/// game that quits or is killed before the card is closed loses nothing; closing it only shows them.
/// </summary>
public sealed partial class MergeEndMenu : PopupMenuForm, ICustomOnEscapeBtnClicked
{
    public const string SlotTemplate = "MergePromptItemSlot";
    public const int PerRow = 4;
    public const float ColumnPitch = 180;
    public const float RowPitch = 170;
    public const int FinalPrizeId = 10111;
    public const int CoinRewardId = 1;
    public const int StarRewardId = 7;

    /// <summary>Coins for a coin item and stars for a star item, by the item's rank 1 to 4.</summary>
    public static readonly ImmutableArray<int> CoinsByRank = [5, 15, 40, 100];
    public static readonly ImmutableArray<int> StarsByRank = [1, 2, 4, 10];

    public Button? m_CloseButton;
    public Button? m_OkButton;
    public Node? m_SlotRoot;
    public Node? m_TopDescribeText;
    public Node? m_AreaDescribeText;

    public readonly List<ItemData> datas = [];
    public readonly List<MergePromptItemSlot> itemSlots = [];
    public readonly List<AssetHandle> asyncHandlesList = [];
    public int rewardCount;

    // Closing shows the rewards once; the button and the back key may both reach it.
    bool m_Shown;

    // Counts resets, so that a cell that arrives for an earlier opening is not taken.
    int m_CellSerial;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        base.OnInit(uiGroup, completeAction, userData);
        var player = MergeManager.PlayerData;
        // A card opened again after the event was closed converts nothing: the board and the storage stay as they
        // were and were paid out already.
        var first = player?.GetIsActivityStart() ?? false;
        player?.SetIsActivityStart(false);
        if (m_CloseButton is not null) EngineUtility.SetBtnEvent(m_CloseButton, OnCloseButtonClick);
        if (m_OkButton is not null) EngineUtility.SetBtnEvent(m_OkButton, OnOkButtonClick);
        m_Shown = false;
        datas.Clear();
        if (first) datas.AddRange(BuildRewards());
        rewardCount = datas.Count;
        foreach (var data in datas) RewardManager.SaveRewardData(data.type, data.num, false);
        if (rewardCount > 0) CreateCells();
        m_TopDescribeText?.SetActive(rewardCount > 0);
        m_AreaDescribeText?.SetActive(rewardCount == 0);
        GameManager.Analytics.RecordMessageByEvent("Merge_Final_Box_Claim_Times",
            [new Parameter("times", player?.GetFinalRewardTime() ?? 0)]);
    }

    public void OnCloseButtonClick() => OnOkButtonClick();

    /// <summary>
    /// Hides the card and shows what it granted on the common panel; the map's end step goes on once they are
    /// collected, or at once when there was nothing.
    /// </summary>
    public void OnOkButtonClick()
    {
        GameManager.UI.HideUIForm(this);
        if (m_Shown) return;
        m_Shown = true;
        if (datas.Count == 0 || RewardManager.Instance is not { } rewards)
        {
            GameManager.Process.EndProcess(ProcessType.ShowMergeEndProcess);
            return;
        }
        // Written when the card opened: only shown here.
        foreach (var data in datas) rewards.AddNeedGetReward(data.type, data.num, false);
        rewards.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, false,
            _ => GameManager.Process.EndProcess(ProcessType.ShowMergeEndProcess));
    }

    /// <summary>The back key closes the card as its buttons do.</summary>
    public void OnEscapeBtnClicked() => OnCloseButtonClick();

    public override void OnReset()
    {
        m_CloseButton?.ClearClicks();
        m_OkButton?.ClearClicks();
        m_CellSerial++;
        foreach (var slot in itemSlots) slot.OnRelease();
        itemSlots.Clear();
        foreach (var handle in asyncHandlesList) GameManager.Resource.ReleaseInstance(handle);
        asyncHandlesList.Clear();
        base.OnReset();
    }

    /// <summary>
    /// Converts the saved board and the storage, in that order, into rewards summed per reward id in the order
    /// each id first came up. Every final prize among them counts as one more claim.
    /// </summary>
    public static List<ItemData> BuildRewards()
    {
        var sums = new List<(int Id, int Count)>();
        if (MergeManager.PlayerData is not { } player) return [];
        foreach (var id in BoardItemIds(player.GetSavedPropDistributedMap())) Convert(id, sums);
        foreach (var id in player.GetAllStorePropIds()) Convert(id, sums);
        var rewards = new List<ItemData>(sums.Count);
        foreach (var (id, count) in sums)
        {
            // An id the item table does not know is logged by the lookup and left out.
            if (TotalItemData.FromInt(id) is { } item) rewards.Add(new ItemData(item, count));
        }
        return rewards;
    }

    /// <summary>
    /// The item ids of a saved board string, in its order: the items the board itself would put back, read by the
    /// board's own reader, so an entry it leaves out counts for nothing here either.
    /// </summary>
    public static List<int> BoardItemIds(string? board) => SavedBoard.Read(board).ConvertAll(entry => entry.PropId);

    static void Convert(int id, List<(int Id, int Count)> sums)
    {
        var rank = id % 100;
        switch (id / 10000)
        {
            case 4:
                Add(sums, StarRewardId, rank is >= 1 and <= 4 ? StarsByRank[rank - 1] : 0);
                break;
            case 3:
                if (MergeManager.DataTable?.GetDataTable<DRChestPropReward>()?.GetDataRow(id) is { } chest)
                    AddRow(sums, chest.RewardPropIds, chest.RewardPropNums);
                break;
            case 2:
                Add(sums, CoinRewardId, rank is >= 1 and <= 4 ? CoinsByRank[rank - 1] : 0);
                break;
        }
        if (id != FinalPrizeId) return;
        if (MergeManager.PlayerData is not { } player) return;
        var table = MergeManager.DataTable?.GetDataTable<DRMergeFinalChestReward>();
        var row = table?.GetDataRow(player.GetFinalRewardTime() + 1) ?? table?.MaxIdDataRow;
        player.AddGetFinalRewardTime();
        if (row is not null) AddRow(sums, row.RewardPropIds, row.RewardPropNums);
    }

    static void AddRow(List<(int Id, int Count)> sums, IReadOnlyList<int> ids, IReadOnlyList<int> counts)
    {
        for (var i = 0; i < ids.Count; i++) Add(sums, ids[i], i < counts.Count ? counts[i] : 0);
    }

    /// <summary>Adds to the entry of <paramref name="id"/>, made (also with nothing to add) where it is missing.</summary>
    static void Add(List<(int Id, int Count)> sums, int id, int count)
    {
        var at = sums.FindIndex(s => s.Id == id);
        if (at < 0) sums.Add((id, count));
        else sums[at] = (id, sums[at].Count + count);
    }

    /// <summary>Makes the reward cells one after another until there is one per reward, then fills and places them.</summary>
    void CreateCells()
    {
        if (itemSlots.Count >= rewardCount)
        {
            FillCells();
            return;
        }
        var serial = m_CellSerial;
        var handle = GameManager.Resource.InstantiateAsync(SlotTemplate, m_SlotRoot, instance =>
        {
            // A cell for a card reset meanwhile, or a template that is not a cell, stops the chain here.
            if (serial != m_CellSerial || instance.GetComponent<MergePromptItemSlot>() is not { } slot) return;
            itemSlots.Add(slot);
            CreateCells();
        }, (_, error) => Log.Error($"MergeEndMenu could not make a reward cell: {error}"));
        asyncHandlesList.Add(handle);
    }

    void FillCells()
    {
        for (var i = 0; i < itemSlots.Count; i++)
        {
            var slot = itemSlots[i];
            if (i < datas.Count)
            {
                slot.isShowSlotTight = false;
                slot.OnInit(datas[i].type, datas[i].num);
                slot.Node.SetActive(true);
            }
            else slot.Node.SetActive(false);
        }
        Refresh();
    }

    /// <summary>Places the cells in rows of four; nothing happens while cells are missing.</summary>
    public void Refresh()
    {
        if (itemSlots.Count < rewardCount) return;
        for (var i = 0; i < rewardCount; i++) itemSlots[i].Node.Position = CellPosition(i, rewardCount);
    }

    /// <summary>
    /// The place of cell <paramref name="index"/> of <paramref name="count"/>: rows of up to four, 180 apart and
    /// centred, rows 170 apart and centred; the cells after the first row share one row's spacing.
    /// </summary>
    public static Vector2 CellPosition(int index, int count)
    {
        var perRow = Math.Min(count, PerRow);
        var rows = (count + perRow - 1) / perRow;
        var y = (rows - 1) * RowPitch / 2 - index / perRow * RowPitch;
        var xs = index < PerRow
            ? EngineUtility.GetAveragePosition(Vector2.Zero, new(ColumnPitch, 0), perRow)
            : EngineUtility.GetAveragePosition(Vector2.Zero, new(ColumnPitch, 0), count - PerRow);
        return new(xs[index % PerRow].X, y);
    }
}
