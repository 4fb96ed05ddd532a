namespace Quillmere.Game.Data.Tables;

/// <summary>The decoration areas (the story's chapters) with the reward for completing each.</summary>
public sealed class DTDecorateArea
{
    public List<DecorateArea> decorateArea = [];

    public DecorateArea? GetDecorateArea(Predicate<DecorateArea> match) => decorateArea.Find(match);
}

public sealed class DecorateArea
{
    public int ID;
    public string Name = "";
    public List<DecorateAreaReward> Reward = [];
}

/// <summary>An item id and its count.</summary>
public sealed class DecorateAreaReward
{
    public int itemId;
    public int number;
}

/// <summary>The decoration objects of every area.</summary>
public sealed class DTDecorateItem
{
    public List<DecorateItem> decorateItem = [];

    /// <summary>A new list of an area's objects, in table order.</summary>
    public List<DecorateItem> GetDecorateItems(int areaId) => decorateItem.FindAll(row => row.Belong == areaId);

    public DecorateItem? GetDecorateItem(int inputID) => decorateItem.Find(row => row.ID == inputID);

    public DecorateItem? GetDecorateItem(Predicate<DecorateItem> match) => decorateItem.Find(match);
}

public sealed class DecorateItem
{
    public int ID;
    /// <summary>The area it belongs to.</summary>
    public int Belong;
    /// <summary>The objects to decorate before this one unlocks.</summary>
    public int[] Require = [];
    /// <summary>Stars needed.</summary>
    public int Cost;
    /// <summary>The sprite of its unlock button, in the "Decoration" atlas.</summary>
    public string UnlockIcon = "";
    public int PlayDialogueCharacterIndex;
    public string PlayDialogueTerm = "";
    public string PlayAudio = "";
    public string Name = "";
    public int CanChange;
    public int Root;
}

/// <summary>The story lines played at decoration milestones.</summary>
public sealed class DTHelp
{
    public List<HelpData> HelpDatas = [];

    /// <summary>The lines of a chapter at a count of finished objects, keyed 1, 2, 3 … in table order.</summary>
    public Dictionary<int, HelpData> GetDictByBuildSchedule(int chapterId, int buildSchedule)
    {
        var lines = new Dictionary<int, HelpData>();
        foreach (var row in HelpDatas)
            if (row.Chapter == chapterId && row.BuildSchedule == buildSchedule) lines.Add(lines.Count + 1, row);
        return lines;
    }

    public bool IsShowStory(int chapterId, int buildSchedule)
        => HelpDatas.Exists(row => row.Chapter == chapterId && row.BuildSchedule == buildSchedule);
}

public sealed class HelpData
{
    public int ID;
    public int Chapter;
    /// <summary>The number of finished objects at which the line plays.</summary>
    public int BuildSchedule;
    public string Avatar = "";
    /// <summary>The speaker, shown with the "Story." prefix; empty hides the name.</summary>
    public string Name = "";
    /// <summary>The line, shown with the "Story." prefix.</summary>
    public string Dialogue = "";
    public string SoundEffect = "";
}

/// <summary>The idle chatter of the characters on the map's home view.</summary>
public sealed class DTIdleDialogue
{
    public List<IdleDialogueData> IdleDialogueData = [];

    /// <summary>A character's lines for an area at a count of finished objects, in table order.</summary>
    public List<IdleDialogueData> GetAllAvailableIdleDialogueData(int areaID, int progress, int characterIndex)
        => IdleDialogueData.FindAll(row => row.Chapter == areaID && row.BuildScheduleStart <= progress
            && progress <= row.BuildScheduleEnd && row.Role == characterIndex);

    /// <summary>The first line, or null for an empty table.</summary>
    public IdleDialogueData? GetDefaultDialogueData() => IdleDialogueData.Count > 0 ? IdleDialogueData[0] : null;
}

public sealed class IdleDialogueData
{
    public int ID;
    /// <summary>The character's index.</summary>
    public int Role;
    public string Dialogue = "";
    public int Chapter;
    public int BuildScheduleStart;
    public int BuildScheduleEnd;
    public string SoundEffect = "";
}
