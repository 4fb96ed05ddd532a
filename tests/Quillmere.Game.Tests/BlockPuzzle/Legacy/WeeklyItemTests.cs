/*
 * Drives one row of the weekly goals through its states by hand and reads the result from its
 * labels, its clip player and the reward node. Row builds the node tree and hands out the count
 * label and the clip player, which the test checks directly. Clip "3" goes with a goal already
 * reached, "1" with an open one and "2" with one just reached.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.Tests.Data.Player;

namespace Quillmere.Game.Tests.BlockPuzzle.Legacy;

/// <summary>A row of the old weekly goals: open, reached, and just reached with its reward leaving.</summary>
public sealed class WeeklyItemTests
{
    static WeeklyItem Row(ModelGame game, out Label count, out ClipPlayer skeleton)
    {
        count = new Label();
        skeleton = new ClipPlayer(Clip.Build("1", 1), Clip.Build("2", 1), Clip.Build("3", 1));
        var reward = new Node("Reward").With(new ItemNum { numText = count });
        var score = new Label();
        var row = new WeeklyItem { txtScore = score, rewardItem = reward.GetComponent<ItemNum>(), skeletonState = skeleton };
        game.Runtime.Root.Add(new Node("Row").With(row).With(score).With(skeleton).Add(reward));
        return row;
    }

    [Fact]
    public void A_row_shows_its_goal_and_reward_and_hides_the_reward_once_reached()
    {
        using var game = new ModelGame();
        LocalData.Init();
        var row = Row(game, out var count, out var skeleton);
        // The count shown is the part after the underscore, so "0_150" gives 150.
        row.SetData(new WeeklyPointVo { Id = 1, Reward_1 = "0_150", Condition = 0 });
        Assert.Equal(("0m", "150"), (row.txtScore!.Text, count.Text));
        // The last weekly reward (0) reaches the goal at 0.
        Assert.Equal(("3", false), (skeleton.Current, row.rewardItem!.Node.ActiveSelf));
        Assert.Equal(Globals.Color_Weekly_Score_Finish, row.txtScore.TextColor);

        // This reward has no underscore, so the count label keeps the 150 of the call before,
        // while the goal text, clip and colour are set anew.
        row.SetData(new WeeklyPointVo { Id = 2, Reward_1 = "7", Condition = 500 });
        Assert.Equal(("500m", "150"), (row.txtScore.Text, count.Text));
        Assert.Equal(("1", true), (skeleton.Current, row.rewardItem.Node.ActiveSelf));
        Assert.Equal(Globals.Color_Weekly_Score_Default, row.txtScore.TextColor);

        row.SetState(true, true);
        Assert.Equal("2", skeleton.Current);
        // Catches the reward while it is still swollen; after 60 more steps it has moved to -30,
        // faded out and been switched off.
        game.Step(6);
        Assert.InRange(row.rewardItem.Node.Scale.X, 1.15f, 1.2f);
        game.Step(60);
        Assert.False(row.rewardItem.Node.ActiveSelf);
        Assert.Equal((-30f, 0f), (row.rewardItem.Node.Position.Y, row.rewardItem.Node.Alpha));
    }
}
