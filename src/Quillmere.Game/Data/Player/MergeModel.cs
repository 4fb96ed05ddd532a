/*
 * Holds the merge event's progress in one saved record and moves part of it to and from the cloud.
 * Callers go through the properties of MergeModel, which pass the record's fields by reference to
 * the inherited Set, so storing a value and saving it are one step. ResetData and the cloud import
 * write the fields directly instead and save once at the end. Export and import build their keys
 * from the field names, so a field added to one has to be added to the other as well.
 */
namespace Quillmere.Game.Data.Player;

#pragma warning disable CA1051 // records are public fields: the saved text is made of them

/// <summary>The merge event: its board and store as text, its progress and its ad limits.</summary>
public class MergeData : PlayerDataBase
{
    public bool isActivityStart;
    public string? savedPropDistributedMap;
    public int currentMaxMergeStage;
    public string? storePropIds;
    public int mergeEnergyBoxLevelCollectNum;
    public int getFinalRewardTime;
    /// <summary>
    /// Starts at 1, not 0; ResetData repeats this number, so change both together.
    /// </summary>
    public int curMergeOfferLevel = 1;
    public int showAdsGetBubbleTime;
    /// <summary>
    /// A fresh record holds DateTime.MinValue here, while the daily reset below writes
    /// ModelTime.Default, which is 1 January 2000. Both lie in the past, but a test for equality
    /// with one of them misses the other.
    /// </summary>
    public DateTime bubbleBreakNextAdsReadyTime = DateTime.MinValue;
    public DateTime getBoxNextAdsReadyTime = DateTime.MinValue;

    /// <summary>The day's ad limits start over; nothing runs it, as the daily refresh skips this record.</summary>
    public override void IsRefreshDataByNewDay()
    {
        showAdsGetBubbleTime = 0;
        bubbleBreakNextAdsReadyTime = ModelTime.Default;
        getBoxNextAdsReadyTime = ModelTime.Default;
    }
}

/// <summary>The saved state of the merge event; each setter saves only a changed value.</summary>
public sealed class MergeModel : BaseModelService<MergeModel, MergeData>
{
    /// <summary>
    /// Set needs a reference to the value it changes, which is why the record exposes fields: a
    /// property cannot be passed by ref.
    /// </summary>
    public bool IsActivityStart { get => Data.isActivityStart; set => Set(ref Data.isActivityStart, value); }

    public string? SavedPropDistributedMap
    {
        get => Data.savedPropDistributedMap;
        set => Set(ref Data.savedPropDistributedMap, value);
    }

    public int CurrentMaxMergeStage
    {
        get => Data.currentMaxMergeStage;
        set => Set(ref Data.currentMaxMergeStage, value);
    }

    public string? StorePropIds { get => Data.storePropIds; set => Set(ref Data.storePropIds, value); }

    public int MergeEnergyBoxLevelCollectNum
    {
        get => Data.mergeEnergyBoxLevelCollectNum;
        set => Set(ref Data.mergeEnergyBoxLevelCollectNum, value);
    }

    public int GetFinalRewardTime { get => Data.getFinalRewardTime; set => Set(ref Data.getFinalRewardTime, value); }
    public int CurMergeOfferLevel { get => Data.curMergeOfferLevel; set => Set(ref Data.curMergeOfferLevel, value); }
    public int ShowAdsGetBubbleTime
    {
        get => Data.showAdsGetBubbleTime;
        set => Set(ref Data.showAdsGetBubbleTime, value);
    }

    public DateTime BubbleBreakNextAdsReadyTime
    {
        get => Data.bubbleBreakNextAdsReadyTime;
        set => Set(ref Data.bubbleBreakNextAdsReadyTime, value);
    }

    public DateTime GetBoxNextAdsReadyTime
    {
        get => Data.getBoxNextAdsReadyTime;
        set => Set(ref Data.getBoxNextAdsReadyTime, value);
    }

    /// <summary>A new event: board, store and progress start over; the energy box and ad times stay.</summary>
    public void ResetData()
    {
        // The fields are written directly, so the whole reset costs one save and no half-reset
        // record is saved on the way. IsActivityStart is cleared too, so a caller starting a new
        // event must set it after this call, not before.
        Data.savedPropDistributedMap = null;
        Data.storePropIds = null;
        Data.isActivityStart = false;
        Data.currentMaxMergeStage = 0;
        Data.showAdsGetBubbleTime = 0;
        Data.getFinalRewardTime = 0;
        Data.curMergeOfferLevel = 1;
        SaveToLocal();
    }

    /// <summary>
    /// Exports seven values; the bubble ad count and the two ad ready times are left out. The two
    /// texts are null after ResetData, and the null goes into the dictionary as it is, the
    /// exclamation mark only silencing the compiler.
    /// </summary>
    public override Dictionary<string, object> GetNeedSaveToServiceDictAllModelVersion() => new()
    {
        [CloudKey(nameof(MergeData.isActivityStart))] = Data.isActivityStart,
        [CloudKey(nameof(MergeData.savedPropDistributedMap))] = Data.savedPropDistributedMap!,
        [CloudKey(nameof(MergeData.currentMaxMergeStage))] = Data.currentMaxMergeStage,
        [CloudKey(nameof(MergeData.storePropIds))] = Data.storePropIds!,
        [CloudKey(nameof(MergeData.mergeEnergyBoxLevelCollectNum))] = Data.mergeEnergyBoxLevelCollectNum,
        [CloudKey(nameof(MergeData.getFinalRewardTime))] = Data.getFinalRewardTime,
        [CloudKey(nameof(MergeData.curMergeOfferLevel))] = Data.curMergeOfferLevel,
    };

    /// <summary>
    /// Null means there is nothing to import, and the method returns without saving.
    /// </summary>
    public override void SaveServiceDataToLocalAllModelVersion(Dictionary<string, object>? dictionary)
    {
        if (dictionary is null) return;
        // Goes by the keys that arrive, so a value missing from the dictionary keeps its local
        // state and an unknown key is ignored. A dictionary with only the currentMaxMergeStage key
        // changes that one field.
        foreach (var (key, value) in dictionary)
        {
            if (key == CloudKey(nameof(MergeData.isActivityStart))) Data.isActivityStart = CloudBool(value);
            else if (key == CloudKey(nameof(MergeData.savedPropDistributedMap)))
                Data.savedPropDistributedMap = CloudText(value);
            else if (key == CloudKey(nameof(MergeData.currentMaxMergeStage)))
                Data.currentMaxMergeStage = CloudInt(value);
            else if (key == CloudKey(nameof(MergeData.storePropIds))) Data.storePropIds = CloudText(value);
            else if (key == CloudKey(nameof(MergeData.mergeEnergyBoxLevelCollectNum)))
                Data.mergeEnergyBoxLevelCollectNum = CloudInt(value);
            else if (key == CloudKey(nameof(MergeData.getFinalRewardTime))) Data.getFinalRewardTime = CloudInt(value);
            else if (key == CloudKey(nameof(MergeData.curMergeOfferLevel))) Data.curMergeOfferLevel = CloudInt(value);
        }
        // Runs once after the loop, even when no key matched.
        SaveToLocal();
    }
}
