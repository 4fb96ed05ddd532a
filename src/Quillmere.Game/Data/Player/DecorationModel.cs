using System.Globalization;
using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Data.Player;

#pragma warning disable CA1051 // records are public fields: the saved text is made of them

/// <summary>The home decoration: the area reached, each object's style, the area rewards taken and when.</summary>
public class DecorationModelData
{
    /// <summary>The highest area reached, 1 to 20.</summary>
    public int DecorationAreaID = 1;
    public Dictionary<int, bool> areaGetRewardDic = [];
    /// <summary>Per object id, its style; 0 until placed.</summary>
    public Dictionary<int, int> decorateIDTypeDic = [];
    /// <summary>Per area, when its reward was taken, in Unix seconds.</summary>
    public Dictionary<int, long> areaFinishedTimeStampDic = [];
    /// <summary>The area being decorated; 0 until chosen.</summary>
    public int DecorationOperatingAreaID;
    public bool NeedToShowDecorationViewAnim;
    /// <summary>The area order is fixed for good, once the player passes area 8.</summary>
    public bool areaSequenceIsPermenant;
    /// <summary>Areas 9 and 11 trade places; only a profile from the cloud can set it.</summary>
    public bool exchangeArea_9_11;
    public int tryToOverrideDecorationID;
}

/// <summary>
/// The player's progress in the home decoration: which area is reached and shown, which objects are placed, what the
/// stars can pay for, and the area rewards. Asking for an object's style never saves, even when it notes a 0.
/// </summary>
public sealed class DecorationModel : BaseModelService<DecorationModel, DecorationModelData>
{
    public const int MaxAreaID = 20;
    const string AreaNameFormat = "DecorationArea_{0}";

    /// <summary>An area-complete presentation is running; memory only.</summary>
    public bool inAreaCompleteAnim;

    int tempDecoratingOperatingAreaID;
    /// <summary>The area order was settled this run; nothing reads it.</summary>
    public bool everGetRemoteConfigForAreaSequence;

    static List<DecorateItem> AreaItems(int areaId)
        => GameManager.DataTable.GetDataTable<DTDecorateItem>()?.Data?.GetDecorateItems(areaId) ?? [];

    /// <summary>Raises the area change on the bus; a game without one hears nothing.</summary>
    void RaiseAreaChanged(int areaId)
    {
        if (FrameworkState.Current.Event is { } bus) bus.Fire(this, ChangeDecorationAreaEventArgs.Create(areaId));
    }

    // Areas reached and shown.

    public void SetDecorationAreaID(int inputDecorationAreaID)
    {
        var value = Math.Min(inputDecorationAreaID, MaxAreaID);
        if (value == Data.DecorationAreaID) return;
        if (inputDecorationAreaID > 8) Data.areaSequenceIsPermenant = true;
        Data.DecorationAreaID = value;
        SaveToLocal();
    }

    /// <summary>The area shown, never past the one reached; a first ask fills an unset one from it, unsaved.</summary>
    public int GetDecorationOperatingAreaIDByNoAlter()
    {
        if (tempDecoratingOperatingAreaID > 0) return Math.Min(tempDecoratingOperatingAreaID, Data.DecorationAreaID);
        if (Data.DecorationOperatingAreaID > 0) return Math.Min(Data.DecorationOperatingAreaID, Data.DecorationAreaID);
        Data.DecorationOperatingAreaID = Data.DecorationAreaID;
        return Data.DecorationOperatingAreaID;
    }

    public int GetDecorationOperatingAreaID() => GetAlteredDecorationAreaID(GetDecorationOperatingAreaIDByNoAlter());

    /// <summary>Chooses the area to decorate and announces it, changed or not.</summary>
    public void SetDecorationOperatingAreaID(int inputID)
    {
        Data.DecorationOperatingAreaID = Math.Min(inputID, MaxAreaID);
        RaiseAreaChanged(Data.DecorationOperatingAreaID);
        SaveToLocal();
    }

    /// <summary>Shows a finished area for viewing only; memory only.</summary>
    public void SetTempDecoratingOperatingAreaID(int inputID)
    {
        var value = Math.Min(inputID, MaxAreaID);
        if (value == tempDecoratingOperatingAreaID) return;
        tempDecoratingOperatingAreaID = value;
        RaiseAreaChanged(GetDecorationOperatingAreaID());
    }

    public void ClearTempDecoratingOperatingAreaID()
    {
        tempDecoratingOperatingAreaID = 0;
        RaiseAreaChanged(GetDecorationOperatingAreaID());
    }

    /// <summary>The area that stands in an area's place: 9 and 11 trade when the profile says so.</summary>
    public int GetAlteredDecorationAreaID(int inputID)
    {
        PrepareDecorationSequenceInfo();
        if (!Data.exchangeArea_9_11) return inputID;
        return inputID switch
        {
            9 => 11,
            11 => 9,
            _ => inputID,
        };
    }

    /// <summary>Fixes the area order once the player is past area 8 (in memory; the next save keeps it).</summary>
    public void PrepareDecorationSequenceInfo()
    {
        if (!Data.areaSequenceIsPermenant && Data.DecorationAreaID > 8) Data.areaSequenceIsPermenant = true;
        everGetRemoteConfigForAreaSequence = true;
    }

    public void SetTryToOverrideDecorationAreaID(int inputID)
    {
        Data.tryToOverrideDecorationID = inputID;
        SaveToLocal();
    }

    public int GetTryToOverrideDecorationAreaID() => Data.tryToOverrideDecorationID;

    public bool NeedToShowDecorationViewAnim
    {
        get => Data.NeedToShowDecorationViewAnim;
        set
        {
            Data.NeedToShowDecorationViewAnim = value;
            SaveToLocal();
        }
    }

    public static string GetAreaNameById(int id) => string.Format(CultureInfo.InvariantCulture, AreaNameFormat, id);

    /// <summary>The address of the area being worked on; area 1's below 2.</summary>
    public string GetNowAreaResourceName()
    {
        var area = GetDecorationOperatingAreaID();
        return GetAreaNameById(area < 2 ? 1 : area);
    }

    // Downloads.

    /// <summary>The addresses the start needs: the area reached and the next one.</summary>
    public List<string> GetNeedDownloadByMenu()
    {
        var id = Math.Clamp(Data.DecorationAreaID, 1, MaxAreaID);
        var names = new List<string> { GetAreaNameById(id) };
        if (id < MaxAreaID) names.Add(GetAreaNameById(id + 1));
        return names;
    }

    /// <summary>Areas 1 to the one shown, and <paramref name="addIndex"/> more when asked; none past 20.</summary>
    public List<string> GetNeedDownNameList(bool isContainNext, int addIndex)
    {
        var last = GetDecorationOperatingAreaIDByNoAlter() + (isContainNext ? addIndex : 0);
        var names = new List<string>();
        for (var i = 1; i <= Math.Min(last, MaxAreaID); i++) names.Add(GetAreaNameById(GetAlteredDecorationAreaID(i)));
        return names;
    }

    // Objects.

    public DecorateItem? GetTargetDecorationItem(int areaId, int position)
    {
        var items = AreaItems(areaId);
        return position >= 0 && position < items.Count ? items[position] : null;
    }

    public DecorateItem? GetTargetDecorationItem(int decorateItemID)
        => GameManager.DataTable.GetDataTable<DTDecorateItem>()?.Data?.GetDecorateItem(decorateItemID);

    /// <summary>The object's style, −1 when there is none; an object without one notes 0, unsaved.</summary>
    public int GetTargetDecorationType(int areaId, int index)
        => GetTargetDecorationType(GetTargetDecorationItem(areaId, index));

    public int GetTargetDecorationType(int decorateItemID)
        => GetTargetDecorationType(GetTargetDecorationItem(decorateItemID));

    public int GetTargetDecorationType(DecorateItem? decorateItem)
    {
        if (decorateItem is null) return -1;
        if (Data.decorateIDTypeDic.TryGetValue(decorateItem.ID, out var style)) return style;
        Data.decorateIDTypeDic[decorateItem.ID] = 0;
        return 0;
    }

    /// <summary>Places the object at the index; an index past the area's objects changes nothing.</summary>
    public void SetDecorationType(int areaID, int index, int value)
    {
        if (GetTargetDecorationItem(areaID, index) is not { } item) return;
        Data.decorateIDTypeDic[item.ID] = value;
        SaveToLocal();
    }

    /// <summary>
    /// Whether the object can be placed now: not placed yet, and every object it requires placed. A required id that
    /// is no object of the table holds nothing back.
    /// </summary>
    public bool GetTargetDecorationItemIsUnlocked(DecorateItem targetItem)
    {
        if (GetTargetDecorationType(targetItem) > 0) return false;
        if (targetItem.Require is not { Length: > 0 } required) return true;
        foreach (var id in required)
        {
            if (GetTargetDecorationItem(id) is not { } item) continue;
            if (GetTargetDecorationType(item) <= 0) return false;
        }
        return true;
    }

    public int GetTargetAreaMaxDecorationCount(int targetAreaID) => AreaItems(targetAreaID).Count;

    public int GetTargetAreaFinishedDecorationCount(int targetAreaID)
    {
        var count = 0;
        foreach (var item in AreaItems(targetAreaID))
            if (GetTargetDecorationType(item) > 0) count++;
        return count;
    }

    public int GetOperatingAreaFinishDecortionCount()
        => GetTargetAreaFinishedDecorationCount(GetDecorationOperatingAreaID());

    /// <summary>Every object of the area (after the 9/11 trade) placed; an area without objects is complete.</summary>
    public bool CheckTargetAreaIsComplete(int areaID)
    {
        foreach (var item in AreaItems(GetAlteredDecorationAreaID(areaID)))
            if (Data.decorateIDTypeDic.GetValueOrDefault(item.ID) == 0) return false;
        return true;
    }

    /// <summary>How many objects that can be placed now the stars pay for, cheapest first.</summary>
    public int GetOperatingAreaCanDecorateObjectNum()
    {
        var stars = ItemModel.Instance.GetItemTotalNum(TotalItemType.Star);
        var costs = new List<int>();
        foreach (var item in AreaItems(GetDecorationOperatingAreaID()))
            if (GetTargetDecorationItemIsUnlocked(item)) costs.Add(item.Cost);
        costs.Sort();
        var count = 0;
        foreach (var cost in costs)
        {
            if (stars < cost) continue;
            count++;
            stars -= cost;
        }
        return count;
    }

    // Area rewards.

    /// <summary>Marks an area's reward and stamps it now, whatever the value.</summary>
    public void SetTargetAreaGetReward(int areaID, bool value)
    {
        Data.areaGetRewardDic[areaID] = value;
        Data.areaFinishedTimeStampDic[areaID] = GetRecentTimeStampInSecounds();
        SaveToLocal();
    }

    public bool GetTargetAreaGetReward(int targetAreaID) => Data.areaGetRewardDic.GetValueOrDefault(targetAreaID);

    /// <summary>When the reward was taken, −1 if not; one taken before stamps existed is stamped now.</summary>
    public long GetTargetAreaGetRewardTime(int targetAreaID)
    {
        if (!GetTargetAreaGetReward(targetAreaID)) return -1;
        if (!Data.areaFinishedTimeStampDic.ContainsKey(targetAreaID)) UpdateAllAreaFinishedTimeStamp();
        return Data.areaFinishedTimeStampDic[targetAreaID];
    }

    public void UpdateAllAreaFinishedTimeStamp()
    {
        var now = GetRecentTimeStampInSecounds();
        foreach (var area in Data.areaGetRewardDic.Keys) Data.areaFinishedTimeStampDic.TryAdd(area, now);
        SaveToLocal();
    }

    public static long GetRecentTimeStampInSecounds()
        => new DateTimeOffset(DateTime.SpecifyKind(Clock.UtcNow, DateTimeKind.Utc)).ToUnixTimeSeconds();

    public int GetHighestFinishedDecorationAreaID()
    {
        for (var area = MaxAreaID; area >= 1; area--)
            if (GetTargetAreaGetReward(area)) return area;
        return 0;
    }

    /// <summary>The first area not yet available.</summary>
    public static int GetMinCommingSoonAreaID() => MaxAreaID + 1;

    /// <summary>
    /// The area-complete popup closed and the map is back: the completion is recorded, the celebration is over and
    /// the area's reward, queued with the taking of it, shows on the chest; once it is collected the arrival queue
    /// goes on. A reward left queued from an earlier run shows here as well.
    /// </summary>
    public void CompleteNowArea()
    {
        if (GameManager.GetGameComponent<Analytics.AnalyticsComponent>() is { } analytics)
        {
            var area = Data.DecorationAreaID;
            analytics.RecordMessageByEvent("Decoration_Complete_" + area.ToString(CultureInfo.InvariantCulture));
            analytics.RecordMessageByEvent("Decoration_Reward", [new Analytics.Parameter("ChapterNum", area)]);
        }
        inAreaCompleteAnim = false;
        var ended = () =>
        {
            GameManager.UI.GetUIForm<Decoration.Operation.DecorationOperationPanel>()
                ?.UnregisterInAnimReason(Decoration.Operation.InAnimReason.AreaComplete);
            GameManager.Process.EndProcess(Framework.Processes.ProcessType.CheckDecorationAreaCompleteReward);
        };
        if (Rewards.RewardManager.Instance is not { } rewards)
        {
            ended();
            return;
        }
        rewards.ShowNeedGetRewards(Rewards.RewardPanelType.DecorationChestRewardPanel, false, _ => ended());
    }

    // Cloud values.

    public override Dictionary<string, object> GetNeedSaveToServiceDictAllModelVersion() => new()
    {
        [CloudKey(nameof(DecorationModelData.DecorationAreaID))] = Data.DecorationAreaID,
        [CloudKey(nameof(DecorationModelData.areaGetRewardDic))] = CloudJson.Write(Data.areaGetRewardDic),
        [CloudKey(nameof(DecorationModelData.decorateIDTypeDic))] = CloudJson.Write(Data.decorateIDTypeDic),
        [CloudKey(nameof(DecorationModelData.DecorationOperatingAreaID))] = Data.DecorationOperatingAreaID,
        [CloudKey(nameof(DecorationModelData.NeedToShowDecorationViewAnim))] = Data.NeedToShowDecorationViewAnim,
        [CloudKey(nameof(DecorationModelData.areaSequenceIsPermenant))] = Data.areaSequenceIsPermenant,
        [CloudKey(nameof(DecorationModelData.exchangeArea_9_11))] = Data.exchangeArea_9_11,
    };

    public override void SaveServiceDataToLocalAllModelVersion(Dictionary<string, object>? dictionary)
    {
        if (dictionary is null) return;
        foreach (var (key, value) in dictionary)
        {
            if (key == CloudKey(nameof(DecorationModelData.DecorationAreaID))) Data.DecorationAreaID = CloudInt(value);
            else if (key == CloudKey(nameof(DecorationModelData.areaGetRewardDic)))
                Data.areaGetRewardDic = CloudJson.Read<Dictionary<int, bool>>(value) ?? Data.areaGetRewardDic;
            else if (key == CloudKey(nameof(DecorationModelData.decorateIDTypeDic)))
                Data.decorateIDTypeDic = CloudJson.Read<Dictionary<int, int>>(value) ?? Data.decorateIDTypeDic;
            else if (key == CloudKey(nameof(DecorationModelData.DecorationOperatingAreaID)))
                Data.DecorationOperatingAreaID = CloudInt(value);
            else if (key == CloudKey(nameof(DecorationModelData.NeedToShowDecorationViewAnim)))
                Data.NeedToShowDecorationViewAnim = CloudBool(value);
            else if (key == CloudKey(nameof(DecorationModelData.areaSequenceIsPermenant)))
                Data.areaSequenceIsPermenant = CloudBool(value);
            else if (key == CloudKey(nameof(DecorationModelData.exchangeArea_9_11)))
                Data.exchangeArea_9_11 = CloudBool(value);
        }
        SaveToLocal();
    }
}
