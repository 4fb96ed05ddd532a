using Quillmere.Driver;
using Quillmere.Engine.Input;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Decoration.Complete;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Map.Queue;
using Quillmere.Game.Rewards;
using Quillmere.Game.Rewards.Panels;
using Quillmere.Game.Tests.Rewards;

namespace Quillmere.Game.Tests.Decoration.Complete;

public sealed class AreaCompleteMenuTests
{
    // The reward row of the first area: 300 coins and one booster.
    const int AreaCoins = 300;

    /// <summary>
    /// The map, its arrivals over, with the first area finished. Problems are collected rather than thrown, so that
    /// the area's round picture, which the game does not have yet, can be told apart from any other.
    /// </summary>
    static GameDriver FinishedArea()
    {
        var game = GameDriver.Start(new DriverOptions { Profile = Profile.Advanced });
        game.WaitUntil(game.IsAt<ProcedureMap>, 30, "the map").Wait(1.5f);
        game.Run(() =>
        {
            PlainIcon.StandIn(Runtime.Current.Assets);
            var model = DecorationModel.Instance;
            var rows = GameManager.DataTable.GetDataTable<DTDecorateItem>()!.Data!.GetDecorateItems(1);
            foreach (var row in rows) model.Data.decorateIDTypeDic[row.ID] = 1;
        });
        Assert.True(game.Run(() => DecorationModel.Instance.CheckTargetAreaIsComplete(1)));
        return game;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_or_the_back_key_takes_and_queues_the_reward_together_and_the_chest_pays_it_once(bool backKey)
    {
        using var game = FinishedArea();
        var coins = game.Run(() => GameManager.PlayerData.CoinNum);
        game.Run(ProcedureExecuteProcess.CheckDecorationAreaCompleteReward);
        game.WaitUntil(() => game.IsShown(nameof(DecorationAreaCompleteMenu)), what: "the menu").Wait(0.2f);
        Assert.True(game.Run(() => DecorationModel.Instance.inAreaCompleteAnim));
        // A second opener while it runs shows nothing more.
        game.Run(ProcedureExecuteProcess.CheckDecorationAreaCompleteReward);
        Assert.False(game.IsShown("TapToContinue"));

        // Before the hint shows, the close is already taken.
        if (backKey) game.Key(Key.Escape);
        else game.Tap("BgButton");
        game.Wait(0.1f);
        Assert.False(game.IsShown(nameof(DecorationAreaCompleteMenu)));
        Assert.True(game.Run(() => DecorationModel.Instance.GetTargetAreaGetReward(1)));
        Assert.Equal(coins + AreaCoins, game.Run(() => GameManager.PlayerData.CoinNum));
        Assert.True(game.Run(() => DecorationModel.Instance.NeedToShowDecorationViewAnim));

        game.WaitUntil(() => game.Run(() => RewardManager.Instance!.RewardPanel) is DecorationChestRewardPanel,
            what: "the chest");
        Assert.False(game.Run(() => DecorationModel.Instance.inAreaCompleteAnim));
        game.Wait(6).Tap("BlackBg")
            .WaitUntil(() => game.Run(() => RewardManager.Instance!.RewardPanel) is null, what: "the reward collected");
        Assert.Equal(coins + AreaCoins, game.Run(() => GameManager.PlayerData.CoinNum));

        // A rewarded area is not celebrated again.
        game.Run(ProcedureExecuteProcess.CheckDecorationAreaCompleteReward);
        game.Wait(0.5f);
        Assert.False(game.IsShown(nameof(DecorationAreaCompleteMenu)));
        Assert.Empty(game.TakeProblems());
    }
}
