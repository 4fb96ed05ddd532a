using Quillmere.Game.Data.Items;

namespace Quillmere.Game.Data.Tables;

/// <summary>The kinds of action an objective counts.</summary>
public enum ObjectiveType : byte
{
    None,
    Change_Avatar,
    Set_Name,
    Pass_Levels,
    Clear_Tiles,
    Use_ExtraSlot,
    Use_Undo,
    Use_Crane,
    Use_Magnet,
    Use_Shuffle,
    Continuous_Login,
    Accumulated_Login,
    Unlock_Scenes,
    Unlock_SceneSet,
    Unlock_TileSets,
    SyncGameProgress,
    LogIntoTheGame,
}

/// <summary>The all-time objectives, a chain.</summary>
public sealed class DTAllTimeObjective
{
    public List<ObjectiveData> ObjectiveDatas = [];

    /// <summary>The first row with that id; null when none has it.</summary>
    public ObjectiveData? GetData(int id) => ObjectiveData.First(ObjectiveDatas, id);
}

/// <summary>The daily objectives, in groups.</summary>
public sealed class DTDailyObjective
{
    public List<ObjectiveData> ObjectiveDatas = [];

    /// <summary>The first row with that id; null when none has it.</summary>
    public ObjectiveData? GetData(int id) => ObjectiveData.First(ObjectiveDatas, id);
}

public sealed class ObjectiveData
{
    public int ID;
    public ObjectiveType Type;
    public int TargetNum;
    public TotalItemType RewardType;
    public int RewardNum;
    /// <summary>The objective to finish first; 0 for none.</summary>
    public int PreObjective;
    public int TypeId;

    /// <summary>The first of <paramref name="rows"/> with that id; null when none has it.</summary>
    public static ObjectiveData? First(IEnumerable<ObjectiveData> rows, int id)
    {
        foreach (var row in rows)
            if (row.ID == id) return row;
        return null;
    }
}
