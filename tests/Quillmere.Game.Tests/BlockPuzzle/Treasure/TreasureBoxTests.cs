/*
 * Follows the treasure box through a game: points fill a bar of 1000, passing 500 pays 5 coins,
 * and each full thousand opens the chest for 10. The saved score changes as soon as points arrive,
 * while the bar, the chest and its gift follow over later frames. The tests therefore check the
 * preference and the coins first, then step time and check the view. Box sets up the runtime, the
 * player data and a stored score before creating the treasure box. Other tests cover leaving
 * early, holding progress for a revive, the tutorial and the gift preview.
 */
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Props;
using Quillmere.Game.BlockPuzzle.Treasure;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Tests.BlockPuzzle.Shapes;

namespace Quillmere.Game.Tests.BlockPuzzle.Treasure;

/// <summary>The treasure box over the shipped art: its bar, the half-way bonus, the chest and the held progress.</summary>
public sealed class TreasureBoxTests
{
    /// <summary>
    /// One running game with one treasure box. Dispose it before opening another, as the tests with
    /// two boxes do with nested using blocks.
    /// </summary>
    sealed class Box : IDisposable
    {
        readonly ShippedGame _game = new();
        public readonly TreasureBox Treasure;

        public Box(int saved = 0, bool tutorialDue = false, bool pooledViews = true)
        {
            var root = new Node("Game");
            root.AddComponent<GameManager>();
            root.Add(new Node("Event").With(new EventComponent()));
            root.Add(new Node("PlayerData").With(new PlayerDataComponent()));
            Runtime.Root.Add(root);
            // Without these templates the pool has nothing to hand out, which lets a test see how
            // the box copes when no views arrive.
            if (pooledViews)
            {
                Runtime.Assets.RegisterTemplate("PropItem", PropItem.Create);
                Runtime.Assets.RegisterTemplate("CoinFly", CoinFly.Create);
            }
            LocalData.Init();
            LocalData.NeedGuide = tutorialDue;
            // The stored score and the tutorial flag must be in place before Create, because the
            // box starts from them: 450 stored opens the bar at 0.45.
            Runtime.Preferences.SetInt(TreasureBox.SaveKey, saved);
            var node = TreasureBox.Create();
            Runtime.Root.Add(node);
            Treasure = node.GetComponent<TreasureBox>()!;
            Seconds(0.1f);
        }

        public Runtime Runtime => _game.Runtime;
        /// <summary>
        /// The default of -1 tells a score that was never written from a saved 0.
        /// </summary>
        public int Saved => Runtime.Preferences.GetInt(TreasureBox.SaveKey, -1);
        public int Coins => GameManager.PlayerData.CoinNum;
        public float Bar => Treasure.progressImg!.FillAmount;

        public void Seconds(float seconds)
        {
            // Rounds up to whole frames at 60 a second, so 0.4 seconds is 24 steps and even a tiny
            // positive time gives one.
            for (var i = 0; i < (int)MathF.Ceiling(seconds * 60); i++) Runtime.Step();
        }

        public void Dispose() => _game.Dispose();
    }

    [Fact]
    public void Passing_the_half_pays_five_coins_at_once_and_only_once_and_the_bar_follows_the_points()
    {
        using var box = new Box(saved: 450);
        Assert.Equal(0.45f, box.Bar, 3);
        var coins = box.Coins;

        // 450 + 100 = 550 crosses 500. The score and the five coins are booked within the call,
        // before any frame has run, so closing the game in mid-animation loses nothing.
        box.Treasure.IncreaseScore(100, isClean: false);
        Assert.Equal(550, box.Saved);
        Assert.Equal(coins + 5, box.Coins);
        Assert.False(box.Treasure.coinNode!.ActiveSelf);
        box.Seconds(0.2f);
        Assert.Equal(0.55f, box.Bar, 3);
        // The bar is centred on its node, so the marker sits at the filled length less half the
        // bar: at 0.55 it is a twentieth of the length right of the middle.
        Assert.Equal(0.55f * TreasureBox.BarLength - TreasureBox.BarLength / 2,
            box.Treasure.proLightNode!.Position.X, 1);
        // The coins pop out of the bar beside the marker and then fly off.
        Assert.Contains(box.Treasure.coinNode.Parent!.Children, n => n.GetComponent<PropItem>() is { Cfg.Count: 5 });
        Assert.False(box.Treasure.progressLightImg!.Node.ActiveSelf);

        // 850 is still past the half, so no more coins are paid. The clean flag is what turns on
        // the light over the bar.
        box.Treasure.IncreaseScore(300, isClean: true);
        Assert.Equal(850, box.Saved);
        Assert.Equal(coins + 5, box.Coins);
        Assert.True(box.Treasure.progressLightImg.Node.ActiveSelf);
    }

    [Fact]
    public void A_thousand_opens_the_chest_keeps_the_rest_and_pays_no_half_bonus_on_that_drop()
    {
        using var box = new Box(saved: 900);
        var coins = box.Coins;

        // 900 + 250 = 1150 opens the chest and carries 150 over. The half-way coin is shown again,
        // as the new round has not reached 500.
        box.Treasure.IncreaseScore(250, isClean: false);
        Assert.Equal(150, box.Saved);
        Assert.True(box.Treasure.IsOpening);
        Assert.Equal(coins, box.Coins);
        Assert.True(box.Treasure.coinNode!.ActiveSelf);

        // The bar first runs to full for the opening although 150 is already saved.
        box.Seconds(0.2f);
        Assert.Equal(1, box.Bar, 3);
        Assert.True(box.Treasure.treasureSkeleton2!.Node.ActiveSelf);
        Assert.False(box.Treasure.treasureSkeleton!.Node.ActiveSelf);
        Assert.True(box.Treasure.boxSkeleton!.Node.ActiveSelf);

        // A drop during the opening is saved but leaves the bar to the opening.
        box.Treasure.IncreaseScore(100, isClean: false);
        Assert.Equal(250, box.Saved);
        Assert.Equal(1, box.Bar, 3);

        box.Seconds(2);
        Assert.Equal(coins + 10, box.Coins);
        Assert.False(box.Treasure.treasureSkeleton2.Node.ActiveSelf);
        Assert.True(box.Treasure.treasureSkeleton.Node.ActiveSelf);
        Assert.False(box.Treasure.IsOpening);
        // Once the opening has ended the bar goes to 0.25, which takes in the 100 points scored
        // meanwhile.
        box.Seconds(0.4f);
        Assert.Equal(0.25f, box.Bar, 3);
        // A gift already paid is not paid again as the screen goes.
        box.Treasure.OnHide();
        Assert.Equal(coins + 10, box.Coins);
    }

    /// <summary>
    /// Each full thousand is worth 10 coins: 900 + 250 = 1150 holds one, and 990 + 2020 = 3010
    /// holds three, so 30 coins are paid and 10 points stay.
    /// </summary>
    [Theory]
    [InlineData(900, 250, 10)]
    [InlineData(990, 2020, 30)]
    public void Leaving_before_the_gift_is_handed_over_grants_it_on_the_way_out(int saved, int scored, int gifted)
    {
        using var box = new Box(saved);
        var coins = box.Coins;
        box.Treasure.IncreaseScore(scored, isClean: false);
        Assert.Equal((saved + scored) % 1000, box.Saved);
        // Three frames: the chest is opening but its gift has not been handed over yet.
        box.Seconds(0.05f);

        box.Treasure.OnHide();
        Assert.Equal(coins + gifted, box.Coins);
        Assert.False(box.Treasure.IsOpening);
        // The first call settled the pending gift, so hiding again must add nothing.
        box.Treasure.OnHide();
        Assert.Equal(coins + gifted, box.Coins);
    }

    [Fact]
    public void An_ended_game_holds_its_progress_for_a_revive_and_a_new_game_starts_from_zero()
    {
        using var box = new Box(saved: 700);
        // Sets the 700 aside and saves 0, but leaves the bar where the player last saw it.
        box.Treasure.ClearScoreWithOutProgress();
        Assert.Equal(0, box.Saved);
        Assert.Equal(0.7f, box.Bar, 3);
        box.Runtime.Preferences.SetInt(TreasureBox.SaveKey, 40);
        // A score is already held, so this call does nothing: the 40 stays saved and the held 700
        // is not overwritten.
        box.Treasure.ClearScoreWithOutProgress();
        Assert.Equal(40, box.Saved);
        box.Treasure.SetCurScore();
        Assert.Equal(700, box.Saved);

        // Holding a zero and reviving clears the mark too, so the next end of a game holds again.
        box.Runtime.Preferences.SetInt(TreasureBox.SaveKey, 0);
        box.Treasure.ClearScoreWithOutProgress();
        box.Treasure.SetCurScore();
        box.Runtime.Preferences.SetInt(TreasureBox.SaveKey, 300);
        box.Treasure.ClearScoreWithOutProgress();
        Assert.Equal(0, box.Saved);

        // Drops the held 300, so the SetCurScore after it has nothing to restore and the saved
        // score stays 0.
        box.Treasure.ReserClearScore();
        box.Treasure.SetCurScore();
        Assert.Equal(0, box.Saved);

        box.Treasure.IncreaseScore(600, false);
        Assert.True(box.Treasure.IsGoldSent);
        // Unlike the holding call, this empties the bar as well and makes the half-way bonus
        // available again.
        box.Treasure.ClearScore();
        Assert.Equal((0, 0f, true, false), (box.Saved, box.Bar, box.Treasure.coinNode!.ActiveSelf, box.Treasure.IsGoldSent));
    }

    [Fact]
    public void A_restored_game_past_the_half_gets_no_second_bonus_and_the_tutorial_scores_nothing()
    {
        using (var box = new Box(saved: 600))
        {
            var coins = box.Coins;
            // The stored 600 is past the half, so the coin stays hidden even when the node is set
            // up with 0, and the next points pay no bonus.
            box.Treasure.SetCoinNode(0);
            Assert.False(box.Treasure.coinNode!.ActiveSelf);
            box.Treasure.IncreaseScore(100, false);
            Assert.Equal((700, coins), (box.Saved, box.Coins));
        }
        using (var box = new Box(saved: 0, tutorialDue: true))
        {
            box.Treasure.IncreaseScore(600, false);
            Assert.Equal(0, box.Saved);
            Assert.False(box.Treasure.CanBeVisible());
            Assert.False(box.Treasure.proLightNode!.ActiveSelf);
            // Negative points are ignored both during the tutorial and after it, so the saved
            // score cannot fall below 0 this way.
            box.Treasure.IncreaseScore(-50, false);
            LocalData.NeedGuide = false;
            Assert.True(box.Treasure.CanBeVisible());
            box.Treasure.IncreaseScore(-50, false);
            Assert.Equal(0, box.Saved);
        }
    }

    [Fact]
    public void The_gift_preview_shows_the_chests_gift_and_goes_at_the_next_press()
    {
        using (var box = new Box())
        {
            var preview = box.Treasure.layerGiftPreview!;
            Assert.False(preview.ActiveSelf);
            box.Treasure.OnBtnGiftPreviewClicked();
            box.Seconds(0.4f);
            Assert.True(preview.ActiveSelf);
            Assert.Equal(1, preview.Scale.X, 2);
            // One chest gives one kind of gift, so a single item stands in the middle row and the
            // upper row stays off.
            var item = Assert.Single(box.Treasure.middleLayout!.Children).GetComponent<PropItem>()!;
            Assert.Equal("+10", item.numText.Text);
            Assert.Equal(new Vector2(429.31f, 467.5f), box.Treasure.previewBg!.Size);
            Assert.False(box.Treasure.upLayout!.ActiveSelf);

            // A press away from the preview is enough to close it; the close node goes with it.
            box.Runtime.Input.Press(new Vector2(-400, -800));
            box.Seconds(0.4f);
            Assert.False(preview.ActiveSelf);
            Assert.False(box.Treasure.btnClose!.ActiveSelf);

            // Hiding the screen gives the preview's items back; the next look fills it again.
            box.Treasure.OnHide();
            Assert.Empty(box.Treasure.middleLayout.Children);
            box.Treasure.OnBtnGiftPreviewClicked();
            box.Seconds(0.4f);
            Assert.Single(box.Treasure.middleLayout.Children);
        }
        using (var box = new Box(pooledViews: false))
        {
            // Nothing arrives from the pool: the preview opens empty instead of waiting for ever.
            box.Treasure.OnBtnGiftPreviewClicked();
            box.Seconds(0.4f);
            Assert.True(box.Treasure.layerGiftPreview!.ActiveSelf);
            Assert.Empty(box.Treasure.middleLayout!.Children);
        }
    }
}
