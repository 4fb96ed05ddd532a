using System.Collections.Frozen;
using System.Globalization;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Board;
using Quillmere.Game.LevelMode.Scene;

namespace Quillmere.Game.LevelMode.Cards;

/// <summary>
/// One goal of a level on its icon: a score to reach or a number of special blocks to collect. It carries two
/// counts: the instant count, lowered by the game the moment a goal block is hit, and the shown count, lowered
/// when the collected item's flight lands on the icon.
/// </summary>
public sealed partial class QuestItem : Component
{
    /// <summary>Goal icons are looked up under this folder.</summary>
    public const string IconFolder = "LevelGoal";

    /// <summary>The resting scale of an item on the level's goal panel.</summary>
    const float PanelScale = 0.9f;

    static readonly FrozenDictionary<QuestType, string> s_IconNames = new Dictionary<QuestType, string>
    {
        [QuestType.QUEST_GRM_NEW_1] = "common_quest_Gem_1",
        [QuestType.QUEST_GRM_NEW_2] = "common_quest_Gem_2",
        [QuestType.QUEST_GRM_NEW_3] = "common_quest_Gem_3",
        [QuestType.QUEST_GRM_NEW_4] = "common_quest_Gem_4",
        [QuestType.QUEST_GRM_NEW_5] = "common_quest_Gem_5",
        [QuestType.QUEST_JAR] = "common_quest_Jar",
        [QuestType.QUEST_COCONUT] = "common_quest_gem_coconut",
        [QuestType.QUEST_COOKIE_BOX] = "common_quest_cookies",
        [QuestType.QUEST_BUBBLE] = "common_quest_bubble",
        [QuestType.QUEST_FRIDGE_COKE] = "common_quest_fridge_coke",
        [QuestType.QUEST_ICE_MACHINE] = "common_quest_ice_machine",
        [QuestType.QUEST_PEARL] = "common_quest_pearl",
        [QuestType.QUEST_ICE] = "common_quest_ice",
        [QuestType.QUEST_FISH_BARREL] = "common_quest_fish",
        [QuestType.QUEST_CRYSTAL] = "common_quest_crystal",
        [QuestType.QUEST_SOAP_BUBBLE] = "common_quest_soap_bubble",
        [QuestType.QUEST_PENGUIN] = "common_quest_penguin",
        [QuestType.QUEST_MUSIC_BOX] = "common_quest_music_box",
        [QuestType.QUEST_BALLOON] = "common_quest_balloon",
        [QuestType.QUEST_COLD_PASS] = "common_quest_Gem_1",
        [QuestType.QUEST_DREAM_GEM] = "common_quest_dream_gem",
        [QuestType.QUEST_DICE] = "common_quest_dice",
    }.ToFrozenDictionary();

    public Picture? icon;
    public Label? textCount;
    public Node? completedIcon;
    public Node? collectNode;
    public Node? scoreNode;
    public Label? textScore;
    public ClipPlayer? LightSkeleton;
    public ClipPlayer? CheckSkeleton;

    public LevelQuest QuestData { get; private set; }

    int m_displayLeftCount;
    int m_instantLeftCount;
    bool m_isHaveAddQuest;
    bool m_isAddQuestAdded;
    int m_maxCount;

    /// <summary>The tick animation has already been played.</summary>
    public bool NotPlay;

    /// <summary>The address of a goal kind's icon; kinds without one of their own show the first gem.</summary>
    public static string IconAddress(QuestType type)
        => $"{IconFolder}[{s_IconNames.GetValueOrDefault(type, "common_quest_Gem_1")}]";

    /// <summary>
    /// Sets the item up for a goal. A bubble goal on a board that makes its bubbles from a soap bubble starts at 0
    /// and grows during play; its total keeps the file's count.
    /// </summary>
    public void Fill(LevelQuest quest)
    {
        QuestData = quest;
        m_isHaveAddQuest = false;
        m_isAddQuestAdded = false;
        m_maxCount = m_instantLeftCount = m_displayLeftCount = quest.count;
        if (quest.type == QuestType.QUEST_SCORE)
        {
            collectNode?.SetActive(false);
            scoreNode?.SetActive(true);
            if (textScore is not null) textScore.Text = Number(quest.count);
            return;
        }
        collectNode?.SetActive(true);
        scoreNode?.SetActive(false);
        if (icon is not null) icon.Address = IconAddress(quest.type);
        if (quest.type == QuestType.QUEST_BUBBLE && LevelBlockBoard.IsHaveSoapBubble)
        {
            m_instantLeftCount = m_displayLeftCount = 0;
            m_isHaveAddQuest = true;
        }
        ShowCount(m_displayLeftCount);
        textCount?.Node.SetActive(true);
        completedIcon?.SetActive(false);
        LightSkeleton?.Node.SetActive(false);
        NotPlay = false;
    }

    /// <summary>The game considers the goal done; a growing goal that has never grown is not.</summary>
    public bool IsCompeleted() => (!m_isHaveAddQuest || m_isAddQuestAdded) && m_instantLeftCount <= 0;

    /// <summary>Every item of the goal has landed on screen.</summary>
    public bool IsCollectCompeleted() => m_displayLeftCount <= 0;

    public int GetLeftCont() => m_instantLeftCount;

    public int GetMaxNum() => m_maxCount;

    public int GetFinishNum() => m_maxCount - m_instantLeftCount;

    /// <summary>
    /// Lowers the game's count, never below 0; a finished fish-barrel or dice goal clears the board's barrels or
    /// dice. Then the level checks whether it is won.
    /// </summary>
    public void UpdateInstantLeftCount(int changeNum)
    {
        if (changeNum > 0) m_instantLeftCount = Math.Max(0, m_instantLeftCount - changeNum);
        var scene = LevelGameScene.Instance;
        if (QuestData.type == QuestType.QUEST_FISH_BARREL) scene?.CleanAllFishBucket();
        else if (QuestData.type == QuestType.QUEST_DICE) scene?.CleanAllDice();
        scene?.CheckQuestProgress();
    }

    /// <summary>
    /// Lowers the shown count, never below 0. At 0 the tick replaces the number, its animation playing only the
    /// first time; the item pulses on the goal panel and, for an item that flew in, glows.
    /// </summary>
    public void UpdateDisplayLeftCount(int changeNum, bool isFly)
    {
        if (changeNum > 0) m_displayLeftCount = Math.Max(0, m_displayLeftCount - changeNum);
        ShowLeft(m_displayLeftCount);
        if (m_displayLeftCount <= 0)
        {
            if (!NotPlay)
            {
                CheckSkeleton?.Play("animation3", loop: false);
                NotPlay = true;
            }
            LevelGameScene.Instance?.CheckAllQuestCollectedCompeleted();
        }
        Pulse(PanelScale, 1.1f);
        if (isFly) ShowCollectEffect();
    }

    /// <summary>Raises a growing goal: its remaining count and its total.</summary>
    public void AddInstantLeftCount(int changeNum)
    {
        m_isAddQuestAdded = true;
        m_instantLeftCount += changeNum;
        m_maxCount += changeNum;
    }

    /// <summary>Raises the shown count of a growing goal; the number comes back while any remain.</summary>
    public void AddDisplayLeftCount(int changeNum)
    {
        m_displayLeftCount += changeNum;
        if (m_displayLeftCount > 0) ShowLeft(m_displayLeftCount);
        Pulse(1, 1.2f);
    }

    /// <summary>The glow played when an item lands on the goal.</summary>
    public void ShowCollectEffect()
    {
        if (LightSkeleton is null) return;
        LightSkeleton.Node.SetActive(true);
        LightSkeleton.Play("animation", loop: false);
    }

    /// <summary>Shows the level's remaining count of the goal at that index: the number, or the tick at 0 or below.</summary>
    public void SetLeftNum(int index) => ShowLeft(LevelGameScene.Instance?.GetQuestLeftNumByIndex(index) ?? 0);

    /// <summary>A count above 0 shows as its number, anything else as the tick.</summary>
    void ShowLeft(int left)
    {
        var done = left <= 0;
        if (!done) ShowCount(left);
        textCount?.Node.SetActive(!done);
        completedIcon?.SetActive(done);
    }

    void ShowCount(int count)
    {
        if (textCount is not null) textCount.Text = Number(count);
    }

    /// <summary>A quick grow from the resting scale and a snap back to it.</summary>
    void Pulse(float rest, float peak)
    {
        Node.KillTweens();
        Node.Scale = new(rest);
        Tweens.Sequence(Node)
            .Append(Node.ScaleTo(peak, 0.1f))
            .AppendInterval(0.1f)
            .Append(Node.ScaleTo(rest, 0));
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
