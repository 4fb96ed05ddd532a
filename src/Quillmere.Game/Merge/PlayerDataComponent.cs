using System.Globalization;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Merge;

/// <summary>
/// What the merge event keeps for the player, in one place: the saved merge record and the stock of energy boxes,
/// which is an ordinary item count. It keeps nothing of its own; every read and write goes to the saved record,
/// which saves a value only when it changes.
/// </summary>
public sealed class PlayerDataComponent : Component
{
    /// <summary>Ids in the store are joined by this.</summary>
    public const char StoreSeparator = '_';

    static MergeModel Model => MergeModel.Instance;

    static Data.Player.PlayerDataComponent Player => GameManager.PlayerData;

    public bool GetIsActivityStart() => Model.IsActivityStart;

    public void SetIsActivityStart(bool isStart) => Model.IsActivityStart = isStart;

    public string? GetSavedPropDistributedMap() => Model.SavedPropDistributedMap;

    public void SetSavedPropDistributedMap(string? newMap) => Model.SavedPropDistributedMap = newMap;

    public int GetCurrentMaxMergeStage() => Model.CurrentMaxMergeStage;

    public void SetCurrentMaxMergeStage(int stage) => Model.CurrentMaxMergeStage = stage;

    /// <summary>The stored item ids, oldest first; a part of the saved text that is not a number is left out.</summary>
    public List<int> GetAllStorePropIds()
    {
        var ids = new List<int>();
        var store = Model.StorePropIds;
        if (string.IsNullOrEmpty(store)) return ids;
        foreach (var part in store.Split(StoreSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) ids.Add(id);
            else Log.Error("Get Store Prop Id Error.{0}", part);
        }
        return ids;
    }

    /// <summary>Puts <paramref name="propNum"/> of one id in the store, at its end or, first, at its front.</summary>
    public void AddStorePropId(int propId, int propNum, bool addFirst)
    {
        var store = Model.StorePropIds;
        var id = propId.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < propNum; i++)
        {
            if (string.IsNullOrEmpty(store)) store = id;
            else store = addFirst ? id + StoreSeparator + store : store + StoreSeparator + id;
        }
        Model.StorePropIds = store;
    }

    /// <summary>Takes the newest id out of the store; the last one leaves it empty.</summary>
    public void RemoveLastStorePropId()
    {
        var store = Model.StorePropIds;
        if (string.IsNullOrEmpty(store)) return;
        var cut = store.LastIndexOf(StoreSeparator);
        Model.StorePropIds = cut <= 0 ? null : store[..cut];
    }

    public int GetMergeEnergyBoxNum() => Player.GetCurItemNum(TotalItemData.MergeEnergyBox);

    /// <summary>Adds boxes to the stock (none for a negative number) and tells the counters.</summary>
    public void AddMergeEnergyBoxNum(int addNum) => Player.AddItemNum(Boxes(addNum), true);

    /// <summary>Spends boxes from the stock; nothing happens for no boxes or more than the player has.</summary>
    public void SubtractMergeEnergyBoxNum(int subNum)
    {
        if (subNum <= 0) return;
        Player.UseItem(Boxes(subNum), true);
    }

    public int GetMergeEnergyBoxLevelCollectNum() => Model.MergeEnergyBoxLevelCollectNum;

    public void AddMergeEnergyBoxLevelCollectNum(int addNum) => Model.MergeEnergyBoxLevelCollectNum += addNum;

    public void ClearMergeEnergyBoxLevelCollectNum() => Model.MergeEnergyBoxLevelCollectNum = 0;

    public int GetFinalRewardTime() => Model.GetFinalRewardTime;

    public void AddGetFinalRewardTime() => Model.GetFinalRewardTime++;

    public int GetCurMergeOfferLevel() => Model.CurMergeOfferLevel;

    public void SetCurMergeOfferLevel(int level) => Model.CurMergeOfferLevel = level;

    public int GetShowAdsGetBubbleTime() => Model.ShowAdsGetBubbleTime;

    public void AddShowAdsGetBubbleTime() => Model.ShowAdsGetBubbleTime++;

    public void ClearShowAdsGetBubbleTime() => Model.ShowAdsGetBubbleTime = 0;

    public DateTime GetBubbleBreakNextAdsReadyTime() => Model.BubbleBreakNextAdsReadyTime;

    public void SetBubbleBreakNextAdsReadyTime(DateTime time) => Model.BubbleBreakNextAdsReadyTime = time;

    public DateTime GetGetBoxNextAdsReadyTime() => Model.GetBoxNextAdsReadyTime;

    public void SetGetBoxNextAdsReadyTime(DateTime time) => Model.GetBoxNextAdsReadyTime = time;

    /// <summary>
    /// A new event: the board, the store and the progress start over, and every energy box is taken from the
    /// stock. The boxes still on their way from won levels and the ad times stay.
    /// </summary>
    public void ResetData()
    {
        Model.ResetData();
        SubtractMergeEnergyBoxNum(GetMergeEnergyBoxNum());
    }

    /// <summary>An energy-box item of its own holding <paramref name="count"/>; the shared one is left alone.</summary>
    static TotalItemData Boxes(int count)
    {
        var shared = TotalItemData.MergeEnergyBox;
        return new TotalItemData(shared.ID, shared.RefID, shared.TotalItemTypeInt) { count = count };
    }
}
