/*
 * Builds catalogue entries that open the level popups with made-up player and level state. Each
 * entry pairs a name with an action that runs only when the entry is opened. The action first
 * writes the shared state (LocalData, and the level id and config of LevelReader) and then shows
 * the form, in that order because the forms read that state while opening. Nothing restores the
 * state afterwards, so an entry must set whatever its card depends on.
 */
using System.Collections.Immutable;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.LevelMode.Scene;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.LevelMode.Cards;

/// <summary>The level popups as a player meets them, for the screen catalogue: each card in each difficulty.</summary>
public static class CardSamples
{
    /// <summary>
    /// The index is the difficulty written into the level config and the text is the suffix of the
    /// entry's name, so order matters: index 2 gives "LevelRetryForm.SuperHard" with difficulty 2
    /// at level 12 + 2 = 14.
    /// </summary>
    static readonly ImmutableArray<string> s_Looks = ["", ".Hard", ".SuperHard"];

    public static IEnumerable<ScreenCatalogue.Entry> Entries
    {
        get
        {
            yield return Open(nameof(LevelQuestForm), () => Show<LevelQuestForm>(7, 0, Jar(18), Gem(24)));
            yield return Open("LevelQuestForm.Score", () => Show<LevelQuestForm>(3, 0, Score(1500)));
            for (var difficulty = 0; difficulty < s_Looks.Length; difficulty++)
            {
                // The actions run after the loop has moved on, and a for variable is shared by all
                // its passes. Without this copy, an action run after the loop would see difficulty
                // 3 and level 15.
                var d = difficulty;
                var look = s_Looks[d];
                yield return Open(nameof(LevelRetryForm) + look, () => Show<LevelRetryForm>(12 + d, d,
                    form => ((LevelRetryForm)form).SetIsHome(), Jar(18), Gem(24), Ice(9)));
                yield return Open(nameof(LevelReviveForm) + look, () => Show<LevelReviveForm>(12 + d, d, null, Jar(18)));
                yield return Open(nameof(LevelQuitForm) + look, () => Show<LevelQuitForm>(12 + d, d, null, Jar(18)));
                yield return Open(nameof(LevelGameSettingPanel) + look,
                    () => Show<LevelGameSettingPanel>(12 + d, d, null, Jar(18)));
            }
            // Four past the last level makes Level also write the replay values: MaxLevelPass
            // becomes MAX_LEVEL + 3 and MaxLevelNum becomes 4.
            yield return Open("LevelRetryForm.Round", () => Show<LevelRetryForm>(Globals.MAX_LEVEL + 4, 0, null,
                Score(2400)));
            yield return Open("LevelQuitForm.Retry", () => Show<LevelQuitForm>(12, 0,
                form => ((LevelQuitForm)form).SetIsReplay(), Jar(18)));
            yield return ScreenCatalogue.Form<LevelUnlockForm>();
            yield return Open(nameof(GameWellDonePanel), () => Won(8, 20, 0));
            // The win card labels its button by PlayerPassLevel: 3 is within ContinueUpToLevel
            // (5), so it reads Continue, while the 8 of the entry before reads Home.
            yield return Open("GameWellDonePanel.Continue", () => Won(3, 20, 0));
            // Past MAX_LEVEL the card takes its replay look: the crown badge and crowned star
            // appear and the progress row is hidden. Difficulty 2 gives 2 * 2 + 1 = 5 stars.
            yield return Open("GameWellDonePanel.Round", () => Won(Globals.MAX_LEVEL + 6, 20, 2));
            // Level 29 won: the way to the next free background fills and the background is shown.
            yield return Open("GameWellDonePanel.Unlock", () => Won(30, 20, 0));
            // The same card once its opening has played through: every row in place and the buttons live.
            yield return Open("GameWellDonePanel.Settled", () => Won(8, 20, 1, form => form.KillTweens(complete: true)));
            yield return Open(nameof(AddLifeForm), () =>
            {
                LocalData.TotalLifeNum = 2;
                LocalData.LifeAddOneTime = ItemModel.WriteLifeTime(Clock.Now.AddMinutes(12).AddSeconds(31));
                // Coins are changed by a difference, so the amount depends on what the player
                // holds: 1000 coins ask for 250 more, 2000 ask for -750.
                ItemModel.Instance.AddItem(TotalItemType.Coin, 1250 - GameManager.PlayerData.CoinNum, isSave: false);
                GameManager.UI.ShowUIForm<AddLifeForm>();
            });
            // The panel shows its general text for a number of zero or less and the missing-stars
            // text above zero, so -1 and 3 cover both versions. The second entry is renamed to
            // tell the two apart.
            yield return ScreenCatalogue.Form<EarnMoreStarPanel>(-1);
            yield return ScreenCatalogue.Form<EarnMoreStarPanel>(3) with { Name = "EarnMoreStarPanel.Lacking" };
        }
    }

    static ScreenCatalogue.Entry Open(string name, Action open) => ScreenCatalogue.WithServices(name, open);

    /// <summary>
    /// The null fills the callback's place, so this call goes to the overload below and not back to
    /// itself.
    /// </summary>
    static void Show<T>(int level, int difficulty, params LevelQuest[] quests) where T : UI.Forms.UIForm
        => Show<T>(level, difficulty, null, quests);

    static void Show<T>(int level, int difficulty, Action<UI.Forms.UIForm>? shown, params LevelQuest[] quests)
        where T : UI.Forms.UIForm
    {
        Level(level, difficulty, quests);
        GameManager.UI.ShowUIForm<T>(shown);
    }

    /// <summary>A player at <paramref name="level"/> playing a level of that difficulty with those goals.</summary>
    static void Level(int level, int difficulty, LevelQuest[] quests)
    {
        LocalData.PlayerPassLevel = level;
        // The win card sees a replay round only when the level is past MAX_LEVEL and MaxLevelPass
        // is not zero, so both are set here. For lower levels the two values stay as they were,
        // and the level test alone rules out a replay.
        if (level > Globals.MAX_LEVEL)
        {
            LocalData.MaxLevelPass = level - 1;
            LocalData.MaxLevelNum = level - Globals.MAX_LEVEL;
        }
        var reader = LevelReader.Instance;
        reader.levelID = level;
        // The config is replaced whole, so no goals of an earlier entry remain.
        reader.Config = new LevelConfig1010 { difficulty = difficulty, questList = [.. quests] };
    }

    /// <summary>The card of a level just won: the player has moved on to <paramref name="nowLevel"/>.</summary>
    static void Won(int nowLevel, int coins, int difficulty, Action<UI.Forms.UIForm>? shown = null)
    {
        Level(nowLevel, difficulty, [Jar(18)]);
        // The way to the next free background is read from the backgrounds' table, as the start-up reads it.
        if (!GameManager.DataTable.HasDataTable<DTBGID>())
        {
            // Success and failure both call Won again, which then finds the table created and goes
            // on to show the card. After a failed read the card still opens, hiding its progress
            // row if it finds no record.
            GameManager.DataTable.CreateDataTable<DTBGID>().ReadData(nameof(DTBGID),
                _ => Won(nowLevel, coins, difficulty, shown), _ => Won(nowLevel, coins, difficulty, shown));
            return;
        }
        // The card derives the won level as nowLevel - 1 and starts its star at the given point.
        // Stars run 1, 3, 5 for difficulties 0, 1, 2. Opening the card really adds the coins and
        // stars to the player's data, unless a running level has not been won.
        GameManager.UI.ShowUIForm<GameWellDonePanel>(shown, null, new WellDoneArgs(coins, true, 6, nowLevel - 1,
            nowLevel, new(0, -500, 0), 2 * difficulty + 1));
    }

    static LevelQuest Jar(int count) => new() { type = QuestType.QUEST_JAR, count = count };

    static LevelQuest Gem(int count) => new() { type = QuestType.QUEST_GRM_NEW_3, count = count };

    static LevelQuest Ice(int count) => new() { type = QuestType.QUEST_ICE, count = count };

    static LevelQuest Score(int count) => new() { type = QuestType.QUEST_SCORE, count = count };
}
