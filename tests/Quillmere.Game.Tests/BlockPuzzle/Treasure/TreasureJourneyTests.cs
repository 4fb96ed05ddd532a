/*
 * Plays a classic game from a saved position in which one drop is worth 14 points, and watches the
 * treasure box as the total crosses 500 or 1000. Saved writes the same number as the current score
 * and as the box's own count, so the two start level and part only once 1000 is passed. The waits
 * place the checks at chosen moments of the animation, so their lengths and order matter.
 */
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Treasure;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Rewards;
using Quillmere.Game.Rewards.Panels;
using Quillmere.Game.Tests.Rewards;

namespace Quillmere.Game.Tests.BlockPuzzle.Treasure;

/// <summary>The treasure box in a classic game played through real drags.</summary>
public sealed class TreasureJourneyTests
{
    /// <summary>A saved game whose first bar, dropped into row 7, clears it for 14 points.</summary>
    static Profile Saved(int score) => new("treasure",
    [
        new(LocalConfig.NEED_GUIDE, 0),
        new(LocalConfig.CLASSIC_BEST_SCORE, 5000),
        new(LocalConfig.IsResetBlockByUp, 1),
        new(LocalConfig.CLASSIC_BOARD_INFO, ClassicSave.WriteBoard(
            [.. Enumerable.Range(0, 64).Select(i => i is >= 52 and < 56 or >= 60 ? 2 : 0)])),
        new(LocalConfig.CLASSIC_BLOCK_INFO, "10,10,0,-1"),
        new(LocalConfig.CLASSIC_BLOCK_COLOR, "3,4,5,-1"),
        new(LocalConfig.CLASSIC_CUR_SCORE, score),
        new(TreasureBox.SaveKey, score),
    ]);

    [Fact]
    public void Passing_500_pays_five_coins_and_hides_the_marker()
    {
        using var game = GameDriver.Start(Saved(490)).OpenClassic();
        var box = game.ClassicScene().treasureBox!;
        // Read before the drop, so the later check holds for whatever balance the profile starts
        // with.
        var coins = game.Run(() => GameManager.PlayerData.CoinNum);
        Assert.True(game.Run(() => box.coinNode!.ActiveSelf));

        game.DropPiece(0, 7, 0).Wait(1.5f);
        Assert.Equal(504, game.ClassicBoard().Score);
        // 490 + 14 = 504: passing 500 pays coins but takes nothing off the saved count, whereas
        // passing 1000 does.
        Assert.Equal(504, game.GetInt(TreasureBox.SaveKey));
        Assert.Equal(coins + 5, game.Run(() => GameManager.PlayerData.CoinNum));
        Assert.False(game.Run(() => box.coinNode!.ActiveSelf));
    }

    [Fact]
    public void Passing_1000_locks_the_tray_while_the_chest_flies_off_and_keeps_the_rest()
    {
        using var game = GameDriver.Start(Saved(990)).OpenClassic();
        game.Run(() => PlainIcon.StandIn(Runtime.Current.Assets));
        var scene = game.ClassicScene();
        var box = scene.treasureBox!;

        // Only 0.3 s pass, so the lock and the flying chest are caught while they last. By 1.8 s
        // the tray takes clicks again, and by 2.8 s the chest is hidden.
        game.DropPiece(0, 7, 0).Wait(0.3f);
        Assert.Equal(1004, game.ClassicBoard().Score);
        Assert.Equal(game.ClassicBoard().Score - 1000, game.GetInt(TreasureBox.SaveKey));
        Assert.False(game.Run(() => scene.CanClick));
        Assert.True(game.Run(() => box.treasureSkeleton2!.Node.ActiveSelf));

        game.Wait(1.5f);
        Assert.True(game.Run(() => scene.CanClick));
        game.Wait(1);
        Assert.False(game.Run(() => box.treasureSkeleton2!.Node.ActiveSelf));
        // The 4 points left over from 1004 fill 4/1000 of the bar, so a bar left full or emptied
        // to zero would fail here.
        Assert.Equal(0.004f, game.Run(() => box.progressImg!.FillAmount), 3);
    }

    [Fact]
    public void The_chests_gift_is_saved_once_as_the_bar_fills_shown_on_the_home_chest_and_kept_after_restarting()
    {
        using var game = GameDriver.Start(Saved(990)).OpenClassic();
        game.Run(() => PlainIcon.StandIn(Runtime.Current.Assets));
        var coins = game.Run(() => GameManager.PlayerData.CoinNum);
        game.DropPiece(0, 7, 0).Wait(0.5f);
        Assert.Equal(coins + 10, game.Run(() => GameManager.PlayerData.CoinNum));
        // The coins are already in the balance while no panel exists, so the payment does not
        // depend on the player seeing or collecting the gift.
        Assert.Null(game.Run(() => RewardManager.Instance!.RewardPanel));

        // 1.3 s after the bar filled the chest's panel shows the gift, over the game, raised above the board.
        game.Wait(1.5f);
        var panel = game.Run(() => RewardManager.Instance!.RewardPanel as DecorationChestRewardPanel)!;
        Assert.True(game.Run(() => panel.IsAdd));
        Assert.Equal(1, game.Run(() => RewardManager.Instance!.RewardArea!.RewardListCount()));
        game.Wait(1.5f).Tap("BlackBg")
            .WaitUntil(() => game.Run(() => RewardManager.Instance!.RewardPanel) is null, what: "the gift collected");
        // Still ten more than at the start: collecting the gift from the panel adds nothing to
        // what was paid when the bar filled.
        Assert.Equal(coins + 10, game.Run(() => GameManager.PlayerData.CoinNum));

        game.Tap("Setting_Btn").Wait(1).Tap("Quit_Btn").WaitUntil(game.IsAt<ProcedureMap>);
        game.Restart().OpenClassic();
        Assert.Equal(coins + 10, game.Run(() => GameManager.PlayerData.CoinNum));
        // 1004 - 1000 = 4 is read back after the restart, so the chest's 1000 points were taken
        // off in the save and not just on screen.
        Assert.Equal(4, game.GetInt(TreasureBox.SaveKey));
    }
}
