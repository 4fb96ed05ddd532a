/*
 * Supplies the screen catalogue with named entries, each opening the level form on a hand-made
 * level. Entries hands out lambdas, so no level is set up until one of them runs Open. Open fills
 * the local data and the LevelReader's config before it shows the form, because the level scene
 * reads that config as it wakes. For a level under way, a delayed task then plays the start card
 * to its end.
 */
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.BlockPuzzle.Shapes;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.Framework;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.LevelMode.Scene;

/// <summary>The level screen as a player meets it, for the screen catalogue: opening, and a level under way.</summary>
public static class LevelSceneSample
{
    /// <summary>A board a dozen turns in: tiles, two jars, a coconut, gems, ice over tiles and a crystal.</summary>
    const string Board =
        "0,0,0,0,0,0,0,0," +
        "0,14,0,0,0,0,15,0," +
        "0,0,0,9,0,0,0,0," +
        "1,2,0,0,0,0,3,4," +
        "5:23,1:23,0,0,0,0,2,27," +
        "3,4,5,0,0,6,1:23,2," +
        "14,6,1,2,0,3,4,10," +
        "1,2,3,4,0,5,6,1";

    public static IEnumerable<ScreenCatalogue.Entry> Entries
    {
        get
        {
            yield return ScreenCatalogue.WithServices(nameof(LevelBlockPuzzle), () => Open(0, playing: false));
            yield return ScreenCatalogue.WithServices("LevelBlockPuzzle.Playing", () => Open(0, playing: true));
            yield return ScreenCatalogue.WithServices("LevelBlockPuzzle.Hard", () => Open(1, playing: true));
            yield return ScreenCatalogue.WithServices("LevelBlockPuzzle.SuperHard", () => Open(2, playing: true));
            yield return ScreenCatalogue.WithServices("LevelBlockPuzzle.Guide", () => Open(0, playing: true, guide: 8));
            // Passing goals replaces the three default quests, so the 1500 score is the level's
            // only goal.
            yield return ScreenCatalogue.WithServices("LevelBlockPuzzle.Score", () => Open(0, playing: true,
                [new() { type = QuestType.QUEST_SCORE, count = 1500 }]));
        }
    }

    static void Open(int difficulty, bool playing, List<LevelQuest>? goals = null, int guide = 0)
    {
        // The type table is parsed only while it is empty, so opening another entry does not parse
        // it again.
        if (BlockTypeConfig.Instance().dataList.Count == 0) BlockTypeConfig.Instance().ParseType();
        SkinManager.Instance?.Preload();
        LocalData.NeedGuide = false;
        // Difficulty 0, 1 and 2 give levels 12, 13 and 14, and the reader takes the same id.
        LocalData.PlayerPassLevel = 12 + difficulty;
        var reader = LevelReader.Instance;
        reader.levelID = LocalData.PlayerPassLevel;
        reader.Config = new LevelConfig1010
        {
            difficulty = difficulty,
            guideType = guide,
            placeList = Board,
            presetShapes = "",
            weight = "",
            questList = goals ?? [
                new() { type = QuestType.QUEST_JAR, count = 6 },
                new() { type = QuestType.QUEST_ICE, count = 9 },
                new() { type = QuestType.QUEST_GRM_NEW_1, count = 5 },
            ],
        };
        GameManager.UI.ShowUIForm<LevelBlockPuzzle>();
        if (playing) GameManager.Task.AddDelayTriggerTask(0.4f, SkipStartCard);
    }

    /// <summary>Plays the start card through at once, so that its goals move into place.</summary>
    static void SkipStartCard()
    {
        // With no start card open when the delay ends, there is nothing to skip.
        if (GameManager.UI.GetUIForm<LevelQuestForm>() is not { } card) return;
        card.KillTweens(complete: true);
        // Completing a tween can start another from its callback; this second call finishes those
        // the first set off.
        card.KillTweens(complete: true);
    }
}
