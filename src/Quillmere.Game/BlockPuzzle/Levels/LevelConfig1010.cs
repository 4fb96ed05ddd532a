namespace Quillmere.Game.BlockPuzzle.Levels;

/// <summary>The kind of a level's goal.</summary>
public enum QuestType
{
    QUEST_SCORE = 0,
    QUEST_BLOCK = 1,
    QUEST_GRM_NEW_1 = 2,
    QUEST_GRM_NEW_2 = 3,
    QUEST_GRM_NEW_3 = 4,
    QUEST_GRM_NEW_4 = 5,
    QUEST_GRM_NEW_5 = 6,
    QUEST_JAR = 7,
    QUEST_COCONUT = 8,
    QUEST_COOKIE_BOX = 9,
    QUEST_BUBBLE = 10,
    QUEST_FRIDGE_COKE = 11,
    QUEST_ICE_MACHINE = 12,
    QUEST_PEARL = 13,
    QUEST_ICE = 14,
    QUEST_FISH_BARREL = 15,
    QUEST_CRYSTAL = 16,
    QUEST_SOAP_BUBBLE = 17,
    QUEST_PENGUIN = 18,
    QUEST_MUSIC_BOX = 19,
    QUEST_BALLOON = 20,
    QUEST_COLD_PASS = 21,
    QUEST_DREAM_GEM = 22,
    QUEST_DICE = 23,
}

/// <summary>One goal of a level: what to collect and how many (the target score for a score goal).</summary>
public struct LevelQuest
{
    public QuestType type;
    public int count;
}

/// <summary>An ice machine placed on the board: its cell, the direction it points (0 up, 1 right, 2 down, 3 left) and its reach.</summary>
public struct IceMachineConfig
{
    public int coordX;
    public int coordY;
    public int direct;
    public int length;
}

/// <summary>One authored level: its board, goals, first pieces and the settings of its dealer.</summary>
public sealed class LevelConfig1010
{
    public int boardType;
    public int difficulty;
    public int guideType;
    public List<LevelQuest>? questList;
    public string? presetShapes;
    public string? weight;
    public int planeRate;
    public int eelNum;
    public string? placeList;
    public List<IceMachineConfig>? iceCrusherList;
    public bool IsSelectClearAi;
    public bool IsSelectTwoPut;
    public bool IsSelectThreePut;
    public bool IsSelectTwoAuto;
    public bool IsSelectOneAuto;
    public bool IsSelectThreeAuto;
    public int OnePerscent;
    public int TwoPerscent;
    public int ThreePerscent;
    public int InterValGroupOneAuto;
    public int InterValGroupTwoAuto;
    public int InterValGroupThreeAuto;
    public int GroupOneAutoNum;
    public int GroupTwoAutoNum;
    public int GroupThreeAutoNum;
    public string? OneBlockSet;
    public string? TwoBlockSet;
    public string? ThreeBlockSet;
    public int dreamGemRate;
    public int dreamGemStep;
    public int iceMachineStep;
}
