namespace Quillmere.Game.Data.Player;

#pragma warning disable CA1051 // records are public fields: the saved text is made of them

/// <summary>Ids of finished activities.</summary>
public class ActivityModelData
{
    public List<int> RecordOverActivityIds = [];
}

public sealed class ActivityModel : BaseModel<ActivityModel, ActivityModelData>
{
    public bool IsContainOverActivityId(int id) => Data.RecordOverActivityIds.Contains(id);

    public void AddOverActivityId(int id)
    {
        if (IsContainOverActivityId(id)) return;
        Data.RecordOverActivityIds.Add(id);
        SaveToLocal();
    }
}

/// <summary>Whether pop-up ads are switched off.</summary>
public class AdsModelData
{
    public bool IsRemoveAds;
    public bool IsUseMytarget;
}

public sealed class AdsModel : BaseModel<AdsModel, AdsModelData>
{
    public void SetRemoveAds(bool isRemoveAds) => Set(ref Data.IsRemoveAds, isRemoveAds);

    public void SetUseMytarget(bool isUseMytarget) => Set(ref Data.IsUseMytarget, isUseMytarget);
}

/// <summary>An account login; nothing in the game signs in, so it stays unset.</summary>
public class PlayerLoginData
{
    public string? UserID;
    public string? UserName;
    public string? LoginSdkName;
}

public sealed class PlayerLoginModel : BaseModel<PlayerLoginModel, PlayerLoginData>
{
    public void SetUserID(string? id) => Save(ref Data.UserID, id);

    public void SetUserName(string? userName) => Save(ref Data.UserName, userName);

    /// <summary>Nothing to record: the save time is not kept.</summary>
    public void RecordSaveDataTime()
    {
    }
}

/// <summary>The story steps already shown, each "chapter_step".</summary>
public class StoryModelData
{
    public List<string> RecordShowStoryIDs = [];
}

public sealed class StoryModel : BaseModel<StoryModel, StoryModelData>
{
    static string Key(int chapterId, int buildSchedule)
        => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{chapterId}_{buildSchedule}");

    public bool IsHaveShowStory(int chapterId, int buildSchedule)
        => Data.RecordShowStoryIDs.Contains(Key(chapterId, buildSchedule));

    public void RecordShowStoryData(int chapterId, int buildSchedule)
    {
        if (IsHaveShowStory(chapterId, buildSchedule)) return;
        Data.RecordShowStoryIDs.Add(Key(chapterId, buildSchedule));
        SaveToLocal();
    }
}

/// <summary>Which outside services the start-up starts.</summary>
public enum TestType
{
    All = 0,
    RemoveAllSDK = 1,
    RemoveAdsSDK = 2,
}

public class TestModelData
{
    public TestType TestType = TestType.All;
}

/// <summary>A start-up switch that nothing writes: a fresh install starts every service.</summary>
public sealed class TestModel : BaseModel<TestModel, TestModelData>;
