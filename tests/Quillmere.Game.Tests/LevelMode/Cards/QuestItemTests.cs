/*
 * Checks the goal item of the level cards: its icon, its counts and when it is done. Most tests
 * create an item and fill it with a goal inside a running game, whose open quit form plays no
 * part. An item keeps an instant and a displayed count, each lowered by its own call. The last
 * test instead plays on a board drawn as rows of text, to see what a met goal does to the blocks.
 */
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.Framework;
using Quillmere.Game.LevelMode.Blocks;
using Quillmere.Game.LevelMode.Board;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.Tests.LevelMode.Blocks;

namespace Quillmere.Game.Tests.LevelMode.Cards;

public sealed class QuestItemTests
{
    static LevelQuest Goal(QuestType type, int count) => new() { type = type, count = count };

    /// <summary>
    /// The last two kinds have no icon of their own and fall back to the first gem's address. No
    /// game is needed, since the address is worked out from the kind alone.
    /// </summary>
    [Theory]
    [InlineData(QuestType.QUEST_GRM_NEW_4, "common_quest_Gem_4")]
    [InlineData(QuestType.QUEST_FISH_BARREL, "common_quest_fish")]
    [InlineData(QuestType.QUEST_COLD_PASS, "common_quest_Gem_1")]
    [InlineData(QuestType.QUEST_BLOCK, "common_quest_Gem_1")]
    public void A_goal_shows_the_icon_of_its_kind_and_kinds_without_one_show_the_first_gem(QuestType type, string icon)
        => Assert.Equal($"LevelGoal[{icon}]", QuestItem.IconAddress(type));

    [Fact]
    public void Counts_stop_at_zero_and_the_tick_plays_once_however_often_the_shown_count_falls()
    {
        using var game = CardGame.Open(nameof(LevelQuitForm));
        var (left, shown, played, replayed, tick) = game.Run(() =>
        {
            var item = QuestItem.Create().GetComponent<QuestItem>()!;
            Runtime.Current.Root.Add(item.Node);
            item.Fill(Goal(QuestType.QUEST_JAR, 3));
            // Taking 5 from a goal of 3 would give -2, so the count has to stop at zero.
            item.UpdateInstantLeftCount(5);
            item.UpdateDisplayLeftCount(5, false);
            var played = item.CheckSkeleton!.IsPlaying;
            // The tick is stopped by hand, so if it is playing after the next update, that update
            // has started it again.
            item.CheckSkeleton.Stop();
            item.UpdateDisplayLeftCount(1, true);
            return (item.GetLeftCont(), item.IsCollectCompeleted(), played, item.CheckSkeleton.IsPlaying,
                item.completedIcon!.ActiveSelf && !item.textCount!.Node.ActiveSelf);
        });
        Assert.Equal(0, left);
        Assert.True(shown);
        Assert.True(played);
        Assert.False(replayed);
        Assert.True(tick);
    }

    [Fact]
    public void A_bubble_goal_on_a_soap_bubble_board_starts_at_zero_yet_is_done_only_once_raised_and_collected()
    {
        using var game = CardGame.Open(nameof(LevelQuitForm));
        var (atStart, afterRaise, done, total, finished) = game.Run(() =>
        {
            // The flag is static and affects how a bubble goal is filled, so it is set before
            // Fill.
            LevelBlockBoard.IsHaveSoapBubble = true;
            var item = QuestItem.Create().GetComponent<QuestItem>()!;
            Runtime.Current.Root.Add(item.Node);
            item.Fill(Goal(QuestType.QUEST_BUBBLE, 6));
            var atStart = (item.GetLeftCont(), item.IsCompeleted());
            // Raising two bubbles lifts the total from 6 to 6 + 2 = 8. The two single updates
            // below then use up what was raised, and only now does a count of zero mean done, with
            // all 8 finished.
            item.AddInstantLeftCount(2);
            var afterRaise = item.IsCompeleted();
            item.UpdateInstantLeftCount(1);
            item.UpdateInstantLeftCount(1);
            return (atStart, afterRaise, item.IsCompeleted(), item.GetMaxNum(), item.GetFinishNum());
        });
        Assert.Equal((0, false), atStart);
        Assert.False(afterRaise);
        Assert.True(done);
        Assert.Equal(8, total);
        Assert.Equal(8, finished);
    }

    [Fact]
    public void A_score_goal_shows_its_target_on_the_score_face()
    {
        using var game = CardGame.Open(nameof(LevelQuitForm));
        var (score, collect, text) = game.Run(() =>
        {
            var item = QuestItem.Create().GetComponent<QuestItem>()!;
            item.Fill(Goal(QuestType.QUEST_SCORE, 1500));
            // A score goal swaps the collecting face for the score face, so both nodes are
            // checked, not just the text.
            return (item.scoreNode!.ActiveSelf, item.collectNode!.ActiveSelf, item.textScore!.Text);
        });
        Assert.True(score);
        Assert.False(collect);
        Assert.Equal("1500", text);
    }

    [Fact]
    public void Once_its_level_is_left_a_soap_bubble_board_no_longer_empties_the_map_cards_bubble_goal()
    {
        using var game = CardGame.Open(nameof(LevelQuitForm));
        game.Run(() =>
        {
            // The flag is left on with no level running, as it would be after leaving a soap
            // bubble board.
            LevelBlockBoard.IsHaveSoapBubble = true;
            LevelReader.Instance.Config = new LevelConfig1010 { questList = [Goal(QuestType.QUEST_BUBBLE, 6)] };
        });
        // SetIsHome makes this the map's card, which must show the goal's full 6 despite the flag.
        // Inside such a level the same goal would start at zero.
        game.Show<LevelRetryForm>(card => card.SetIsHome());
        Assert.Equal(6, game.Run(() => GameManager.UI.GetUIForm<LevelRetryForm>()!.questItemList[0].GetLeftCont()));
    }

    [Fact]
    public void Meeting_the_dice_goal_ends_every_dice_left_on_the_board()
    {
        var rows = Enumerable.Repeat("........", 8).ToArray();
        // Row 2 holds two dice, in columns 1 and 6. The goal asks for one, so clearing the first
        // meets it with the second still standing.
        rows[2] = ".D....D.";
        using var game = new BlockGame(rows, [(QuestType.QUEST_DICE, 1)]);
        // The second dice is fetched before the clear, because its cell's list is empty
        // afterwards.
        var other = game.Block<LevelDice>(2, 6);
        game.Cell(2, 1).Clear(BlockGame.Line());
        Assert.Equal(0, game.Left(QuestType.QUEST_DICE));
        Assert.Empty(game.Cell(2, 6).blockList);
        // The cell lets go of the dice at once, but its node is only gone after the game has run
        // on.
        game.Run(2);
        Assert.True(other.Node.IsDestroyed);
    }
}
