/*
 * Runs the confirm menu over a live merge board and checks what each answer does to the board, the
 * coin balance and the saved map. Ask writes a save, opens the board from it, sets the balance,
 * selects the item and only then shows the menu, because the menu works on the board's selected
 * item. IdAt and BubbleAt read the outcome back from the squares. One test skips Ask and reaches
 * the same menu by real taps through the board's bubble box.
 */
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Merge;
using Quillmere.Game.Merge.Screens.Popups;
using Quillmere.Game.Rewards.Shop;

namespace Quillmere.Game.Tests.Merge.Screens;

/// <summary>The question about a bubbled item on the board: pop it for a coin, or pay to free the item.</summary>
public sealed class MergeConfirmMenuTests : IDisposable
{
    readonly MergeBoardGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>The board with a bubbled item of <paramref name="id"/> at row 0, column 0, selected; the menu opened over it.</summary>
    MergeConfirmMenu Ask(int id, bool pop, int coins)
    {
        // Entries are joined by $ and start with row#column#id#attachment. The first puts the item
        // at (0, 0) with attachment 1, the bubble; the second is a plain 10101 at (2, 2).
        MergeBoardGame.Model.SavedPropDistributedMap = $"0#0#{id}#1#SID|1_ID|{id}$2#2#10101#0#SID|2_ID|10101";
        _game.OpenBoard();
        // Adds the difference, so the balance ends at exactly coins whatever the player started
        // with: from 100, asking for 30 adds -70.
        ItemModel.Instance.AddItem(TotalItemType.Coin, coins - GameManager.PlayerData.CoinNum, isSave: false);
        MergeManager.Merge!.SelectedProp = MergeManager.Merge.GetSquare(0, 0)!.FilledProp;
        GameManager.UI.ShowUIForm<MergeConfirmMenu>(null, null, pop);
        _game.Seconds(0.6f);
        return GameManager.UI.GetUIForm<MergeConfirmMenu>()!;
    }

    static int IdAt(int row, int col) => MergeManager.Merge!.GetSquare(row, col)?.FilledProp?.PropId ?? 0;

    /// <summary>
    /// Returns -1 for a square without an item, so that 0 can only mean an item standing there with
    /// no bubble.
    /// </summary>
    static int BubbleAt(int row, int col) => MergeManager.Merge!.GetSquare(row, col)?.FilledProp?.AttachmentId ?? -1;

    [Fact]
    public void Popping_for_nothing_leaves_the_lowest_coin_in_the_bubbled_items_place()
    {
        var menu = Ask(10103, pop: true, coins: 500);
        Assert.True(menu.m_PopButton!.Node.ActiveSelf);
        Assert.False(menu.m_CoinBuyButton!.Node.ActiveSelf);
        menu.m_PopButton.Click();
        _game.Seconds(0.5f);
        Assert.Equal(20101, IdAt(0, 0));
        // The balance stays at 500 because the coin is left as an item on the board and is not
        // paid out.
        Assert.Equal(500, GameManager.PlayerData.CoinNum);
        Assert.False(MergeScreensGame.Shown<MergeConfirmMenu>());
    }

    [Theory]
    // Rank 2 frees for 30 coins: exactly the price pays, one coin fewer opens the shop and keeps the bubble.
    [InlineData(30, true)]
    [InlineData(29, false)]
    public void Paying_frees_the_item_and_keeps_it_and_short_of_coins_the_shop_opens(int coins, bool pays)
    {
        var menu = Ask(10102, pop: false, coins);
        Assert.Equal("30", menu.m_CoinCostText!.Text);
        menu.m_CoinBuyButton!.Click();
        _game.Seconds(0.8f);
        Assert.Equal(10102, IdAt(0, 0));
        // The id is 10102 either way, so the attachment tells the outcomes apart: 0 once freed,
        // still 1 when 29 coins fall short of 30.
        Assert.Equal(pays ? 0 : 1, BubbleAt(0, 0));
        Assert.Equal(pays ? 0 : 29, GameManager.PlayerData.CoinNum);
        Assert.Equal(!pays, MergeScreensGame.Shown<ShopMenuManager>());
        // The save began with attachment 1, so this prefix with 0 appears only if freeing the item
        // was also written to the saved map.
        Assert.Equal(pays, MergeBoardGame.Model.SavedPropDistributedMap!.StartsWith("0#0#10102#0#", StringComparison.Ordinal));
    }

    // A finger holds a few frames; a touchpad's tap presses and releases on the next frame.
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1 / 60f)]
    public void The_bubble_boxs_coin_button_over_an_item_takes_the_tap_and_leaves_that_item_where_it_stands(float held)
    {
        MergeBoardGame.Model.SavedPropDistributedMap = MergeBoardGame.Full(10101, (2, 2)) + "$2#2#10102#1#SID|25_ID|10102";
        var menu = _game.OpenBoard();
        ItemModel.Instance.AddItem(TotalItemType.Coin, 30 - GameManager.PlayerData.CoinNum, isSave: false);
        // Taken before any tap and compared at the end, so an item picked up, moved or merged by a
        // tap meant for the button would show.
        var before = MergeBoardGame.Ids();
        var input = _game.Game.Runtime.Input;
        void Tap(Vector2 at)
        {
            input.Press(at);
            _game.Seconds(held);
            input.Release(at);
            _game.Seconds(0.6f);
        }
        Tap(MergeManager.Merge!.GetSquare(2, 2)!.Node.WorldPosition);
        var box = menu.m_BubbleOperationBox!;
        Assert.True(box.Node.ActiveSelf);

        // The box stands over the row above: the coin button is drawn over one of its items.
        var at = box.m_CoinBuyButton!.Node.WorldPosition;
        // Index i walks the five by five board, so 13 is row 2, column 3. Single also demands that
        // exactly one square contains the button's centre.
        var under = Enumerable.Range(0, 25).Select(i => MergeManager.Merge.GetSquare(i / 5, i % 5)!).Single(square =>
            MathF.Abs(square.Node.WorldPosition.X - at.X) <= square.Node.Size.X / 2
            && MathF.Abs(square.Node.WorldPosition.Y - at.Y) <= square.Node.Size.Y / 2);
        // An empty square here would prove nothing: there must be an item that could take the tap
        // instead of the button.
        Assert.NotNull(under.FilledProp);
        Assert.NotEqual(2, under.m_Row);
        Tap(at);
        var confirm = GameManager.UI.GetUIForm<MergeConfirmMenu>();
        Assert.True(MergeScreensGame.Shown<MergeConfirmMenu>());
        confirm!.m_CoinBuyButton!.Click();
        _game.Seconds(0.8f);

        Assert.Equal(0, GameManager.PlayerData.CoinNum);
        Assert.Equal(0, BubbleAt(2, 2));
        Assert.Equal(before, MergeBoardGame.Ids());
    }

    [Fact]
    public void Without_a_bubbled_item_selected_the_menu_goes_at_once()
    {
        // Attachment 0 makes this a plain item, so the selection is set but holds no bubble to ask
        // about.
        MergeBoardGame.Model.SavedPropDistributedMap = "2#2#10101#0#SID|2_ID|10101";
        _game.OpenBoard();
        MergeManager.Merge!.SelectedProp = MergeManager.Merge.GetSquare(2, 2)!.FilledProp;
        GameManager.UI.ShowUIForm<MergeConfirmMenu>(null, null, true);
        _game.Seconds(0.6f);
        Assert.False(MergeScreensGame.Shown<MergeConfirmMenu>());
    }
}
