/*
 * Drives the merge board's screen from outside, through taps, drags, keys, button handlers and the
 * clock, and checks the board, the player's data and the forms on screen. Each test gets a fresh
 * MergeBoardGame. It first writes the saved board string, boxes or stage it needs, since OpenBoard
 * reads them, and then opens the board and acts. Animations and delayed steps run only while the
 * game is stepped, so the waits between an action and its asserts are part of what is tested.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Merge;
using Quillmere.Game.Merge.Screens.Board;
using Quillmere.Game.Merge.Screens.End;
using Quillmere.Game.Merge.Screens.Popups;

namespace Quillmere.Game.Tests.Merge.Screens;

/// <summary>The merge board's screen: the saved board, the energy box, storage and closing.</summary>
public sealed class MergeBoardTests : IDisposable
{
    readonly MergeBoardGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A hidden form can still be loaded, so finding it is not enough; its node must also be active
    /// along with all its parents.
    /// </summary>
    static bool Shown<T>() where T : Game.UI.Forms.UIForm => GameManager.UI.GetUIForm<T>() is { Node.ActiveInHierarchy: true };

    /// <summary>The map's arrival that opens the board by itself, running.</summary>
    void AutoShowBoard()
    {
        // Opening the board through the process queue makes AutoShowMergeProcess the current
        // process. The board has to end it on closing, which the tests check by the process name.
        GameManager.Process.Register(ProcessType.AutoShowMergeProcess, 1, () => GameManager.UI.ShowUIForm<MergeMainMenu>());
        GameManager.Process.ExecuteProcess();
        _game.Seconds(1);
    }

    [Fact]
    public void At_the_start_a_tap_on_the_pictures_before_the_board_is_up_waits_and_the_tutorial_still_begins()
    {
        Quillmere.Game.Map.Queue.ProcedureExecuteProcess.ShowMergeHowToPlay();
        MergeHowToPlayMenu? howTo = null;
        // Steps frame by frame and stops at the first frame that shows the pictures, while the
        // board is still loading. One long wait would let the board arrive and miss the moment
        // under test.
        for (var i = 0; i < 120 && howTo is null; i++)
        {
            _game.Game.Step();
            howTo = GameManager.UI.GetUIForm<MergeHowToPlayMenu>() is { Node.ActiveInHierarchy: true } shown ? shown : null;
        }
        Assert.NotNull(howTo);
        Assert.False(Shown<MergeMainMenu>());

        // A tap that the pictures would take, while the board is still on its way.
        howTo.isAnimFinish = true;
        howTo.OnClose();
        Assert.True(Shown<MergeHowToPlayMenu>());

        _game.Seconds(1.5f);
        Assert.True(Shown<MergeMainMenu>());
        howTo.OnClose();
        _game.Seconds(1);
        Assert.False(Shown<MergeHowToPlayMenu>());
        // Guide 1 begins only after the pictures are closed over a board that is up, so a tap that
        // came too early must not use up the tutorial's start.
        Assert.Equal(1, Game.Merge.Screens.Guide.MergeGuideMenu.s_CurGuideId);
    }

    [Fact]
    public void A_first_box_lands_beside_the_first_item_and_both_are_saved_as_the_board_string()
    {
        MergeBoardGame.Player.AddMergeEnergyBoxNum(10);
        var menu = _game.OpenBoard();
        Assert.True(menu.CheckInitComplete());
        // With nothing saved, the board puts a single 10101 on row 1, column 2.
        Assert.Equal(10101, MergeBoardGame.Ids()[1, 2]);
        Assert.Equal(1, MergeBoardGame.Ids().Cast<int>().Count(id => id != 0));

        menu.OnSupplyButtonClick();
        _game.Seconds(1.5f);
        Assert.Equal(10101, MergeBoardGame.Ids()[1, 3]);
        Assert.Equal(9, MergeBoardGame.Player.GetMergeEnergyBoxNum());
        Assert.True(menu.m_SupplyButton!.Interactable);
        // Entries are joined by "$" and hold row, column, item id and attachment id, followed by a
        // part with the item's serial number and its id again. The new item on row 1, column 3
        // takes serial 2.
        Assert.Equal("1#2#10101#0#SID|1_ID|10101$1#3#10101#0#SID|2_ID|10101", MergeBoardGame.Model.SavedPropDistributedMap);
        Assert.Equal("9", menu.m_SupplyNumText!.Text);
    }

    [Fact]
    public void A_save_naming_one_square_twice_loads_the_first_item_there_and_no_second_one()
    {
        // The second entry names the taken square 2,2 and is dropped, but reading goes on: the
        // third entry still lands on 0,0.
        MergeBoardGame.Model.SavedPropDistributedMap = "2#2#10101#0#SID|1_ID|10101$2#2#10103#0#SID|2_ID|10103$0#0#10102#0#SID|3_ID|10102";
        var menu = _game.OpenBoard();
        Assert.True(menu.CheckInitComplete());
        // Every item view drawn on the board is one of the board's items: no second one stands hidden on row 2.
        var views = menu.Node.GetComponentsInChildren<Game.Merge.Board.Prop>().Where(p => p.Node.ActiveInHierarchy);
        Assert.Equal([10101, 10102], views.Select(p => p.PropLogic!.PropId).Order());
        Assert.Equal(10101, MergeBoardGame.Ids()[2, 2]);
    }

    [Fact]
    public void With_the_square_beside_the_first_item_taken_the_box_fills_the_first_free_square()
    {
        // The box prefers row 1, column 3. That square being taken, it falls back to the first
        // free one, searched from row 0, column 0.
        MergeBoardGame.Model.SavedPropDistributedMap = "1#3#10102#0#SID|1_ID|10102";
        MergeBoardGame.Player.AddMergeEnergyBoxNum(1);
        var menu = _game.OpenBoard();
        menu.OnSupplyButtonClick();
        _game.Seconds(1.5f);
        Assert.Equal(10101, MergeBoardGame.Ids()[0, 0]);
        // The last box gone, the way to more boxes takes the energy box's place a moment later.
        Assert.False(menu.m_SupplyButton!.Node.ActiveSelf);
        Assert.True(menu.m_GetMoreButton!.Node.ActiveSelf);
    }

    [Fact]
    public void A_full_board_refuses_the_box_and_the_stored_item_and_spends_neither()
    {
        // All 25 squares are filled, so neither a box nor a stored item has a place to go. Both
        // must check for room before they take anything from the player's data.
        MergeBoardGame.Model.SavedPropDistributedMap = MergeBoardGame.Full(10104);
        MergeBoardGame.Player.AddMergeEnergyBoxNum(2);
        MergeBoardGame.Player.AddStorePropId(10102, 1, false);
        var menu = _game.OpenBoard();

        menu.OnSupplyButtonClick();
        _game.Seconds(0.2f);
        Assert.Equal(2, MergeBoardGame.Player.GetMergeEnergyBoxNum());
        Assert.True(menu.m_SupplyButton!.Interactable);
        Assert.True(Shown<MergeWeakHintMenu>());
        var hint = GameManager.UI.GetUIForm<MergeWeakHintMenu>()!.weakHintText!.Node
            .GetComponent<Game.Data.Localization.LocalizedText>()!;
        // Compares the text's term rather than the words shown, so the test does not depend on a
        // language.
        Assert.Equal(MergeMainMenu.BoardFullTerm, hint.m_Term);

        menu.WithdrawProp();
        _game.Seconds(0.2f);
        Assert.Equal([10102], MergeBoardGame.Player.GetAllStorePropIds());
        Assert.Equal(1, menu.StorePropCount);
    }

    [Fact]
    public void A_box_whose_item_cannot_be_made_is_kept_and_the_energy_box_takes_taps_again()
    {
        // Highest stage 2 reads weight row 3, "0_0_0_0_1", which puts the whole weight on the
        // fifth item, 10105. That id has no row in PropData, so no item can be made, whatever the
        // draw.
        MergeBoardGame.Player.SetCurrentMaxMergeStage(2);
        MergeBoardGame.Player.AddMergeEnergyBoxNum(2);
        var menu = _game.OpenBoard();
        menu.OnSupplyButtonClick();
        _game.Seconds(0.5f);
        Assert.Equal(2, MergeBoardGame.Player.GetMergeEnergyBoxNum());
        Assert.True(menu.m_SupplyButton!.Interactable);
        // The one item counted is the first item the board starts with.
        Assert.Equal(1, MergeBoardGame.Ids().Cast<int>().Count(id => id != 0));
    }

    [Fact]
    public void Storage_gives_back_the_item_stored_last_first_and_goes_once_empty()
    {
        var menu = _game.OpenBoard();
        Assert.False(menu.m_StorageButton!.Node.ActiveSelf);
        menu.StoreProp(10102);
        menu.StoreProp(10103);
        Assert.Equal("2", menu.m_StorageNumText!.Text);

        // Stored items come back last in, first out: 10103 before 10102. They go to the first free
        // square, 0,0 and then 0,1, and not to the square beside the first item that an energy box
        // prefers.
        menu.WithdrawProp();
        _game.Seconds(1.5f);
        Assert.Equal(10103, MergeBoardGame.Ids()[0, 0]);
        Assert.Equal([10102], MergeBoardGame.Player.GetAllStorePropIds());
        menu.WithdrawProp();
        _game.Seconds(1.5f);
        Assert.Equal(10102, MergeBoardGame.Ids()[0, 1]);
        Assert.False(menu.m_StorageButton.Node.ActiveSelf);
    }

    /// <summary>
    /// Stage n reads weight row n + 1. For stage 1 the weights 0.5 and 0.3 give 10101 up to 0.5 and
    /// 10102 up to 0.8, so 0.3 and 0.6 differ; 0.9 lies past the total and falls back to the first
    /// item. Stage 7 has no row and falls back the same way.
    /// </summary>
    [Theory]
    // highest stage, draw: the first stage's one weight gives the first item; the second's two weights cover 0.8
    [InlineData(0, 0.99f, 10101)]
    [InlineData(1, 0.3f, 10101)]
    [InlineData(1, 0.6f, 10102)]
    [InlineData(1, 0.9f, 10101)]
    [InlineData(7, 0.5f, 10101)]
    public void An_energy_box_draws_its_item_from_the_weights_of_the_highest_stage(int stage, float draw, int id)
        => Assert.Equal(id, MergeMainMenu.DrawSupplyPropId(stage, draw));

    /// <summary>
    /// Closing the board unused stores 2 in the data node, and having used a box leaves it at 0. In
    /// both cases closing must end the automatic process, or the arrivals queued behind it would
    /// keep waiting.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void A_board_that_opened_by_itself_and_closes_unused_stays_away_for_two_arrivals(bool useBox, int skipped)
    {
        MergeBoardGame.Player.AddMergeEnergyBoxNum(30);
        AutoShowBoard();
        var menu = GameManager.UI.GetUIForm<MergeMainMenu>()!;
        Assert.Equal(nameof(ProcessType.AutoShowMergeProcess), GameManager.Process.CurrentProcessName);
        if (useBox) menu.OnSupplyButtonClick();
        _game.Seconds(1);

        menu.OnCloseButtonClick();
        _game.Seconds(0.5f);
        Assert.False(Shown<MergeMainMenu>());
        Assert.Equal(skipped, GameManager.DataNode.GetData(MergeMainMenu.GameToMapNode, 0));
        Assert.NotEqual(nameof(ProcessType.AutoShowMergeProcess), GameManager.Process.CurrentProcessName);
    }

    /// <summary>
    /// Escape has to end the automatic process just as the close button does; hiding the form alone
    /// would leave it as the current one.
    /// </summary>
    [Fact]
    public void The_back_key_closes_the_board_through_its_close_flow()
    {
        AutoShowBoard();
        _game.Game.Runtime.Input.Key(Engine.Input.Key.Escape);
        _game.Seconds(0.5f);
        Assert.False(Shown<MergeMainMenu>());
        Assert.NotEqual(nameof(ProcessType.AutoShowMergeProcess), GameManager.Process.CurrentProcessName);
    }

    [Fact]
    public void The_back_key_puts_the_boxes_away_before_closing_the_board_but_first_closes_the_new_item_popup()
    {
        MergeBoardGame.Model.SavedPropDistributedMap =
            "0#0#30101#0#SID|1_ID|30101$1#2#10101#0#SID|2_ID|10101$1#3#10101#0#SID|3_ID|10101";
        var menu = _game.OpenBoard();
        _game.TapSquare(0, 0);
        // Opens the final chest's box while the first chest's box is still up, then adds the
        // finger, so that all three float over the board when Escape is pressed.
        menu.OnFinalRewardButtonClick();
        menu.ShowFingerAnim(Vector2.Zero);
        _game.Game.Step(2);
        // The nodes are kept from the first opening because the second one reuses the same form,
        // so they are the very nodes that could have stayed visible.
        Node[] boxes = [menu.m_ChestPromptBox!.Node, menu.m_FinalChestPromptBox!.Node, menu.m_Finger!.Node];
        Assert.All(boxes, box => Assert.True(box.ActiveSelf));
        _game.Game.Runtime.Input.Key(Engine.Input.Key.Escape);
        _game.Seconds(0.5f);
        Assert.False(Shown<MergeMainMenu>());

        // Opened again before its form is recycled, the board shows none of what floated over it.
        menu = _game.OpenBoard();
        Assert.All(boxes, box => Assert.False(box.ActiveSelf));
        Assert.Null(menu.m_SelectedChestProp);

        // Merging two 10101 gives 10102, a new highest stage, which brings up its popup. Escape
        // then closes only that popup and leaves the board open.
        _game.Drag((1, 2), (1, 3));
        _game.Seconds(1);
        Assert.True(menu.m_NewPropMergedBoard!.Node.ActiveSelf);
        _game.Game.Runtime.Input.Key(Engine.Input.Key.Escape);
        _game.Seconds(0.5f);
        Assert.False(menu.m_NewPropMergedBoard.Node.ActiveSelf);
        Assert.True(Shown<MergeMainMenu>());
    }

    [Theory]
    // boxes left, last chance already offered: what closing after the end opens
    [InlineData(3, false, nameof(MergeLastChanceMenu))]
    [InlineData(3, true, nameof(MergeGiveUpMenu))]
    [InlineData(0, false, nameof(MergeEndMenu))]
    public void Closing_after_the_end_offers_the_last_boxes_once_then_their_giving_up_and_without_boxes_ends(int boxes,
        bool offered, string opens)
    {
        MergeBoardGame.Player.AddMergeEnergyBoxNum(boxes);
        var menu = _game.OpenBoard();
        // The clock moves past the end, 16 March 15:00, only after the board is open. With boxes
        // left, the board stays up beneath the offer; without any, it closes and the end screen
        // takes over.
        _game.Clock.SetLocal(2025, 3, 17, 10, 0);
        GameManager.DataNode.SetData(MergeMainMenu.ShowedLastChanceNode, offered);
        menu.OnCloseButtonClick();
        _game.Seconds(1);
        Assert.Equal(boxes > 0, Shown<MergeMainMenu>());
        // The form is looked up by name among the loaded ones, because its type differs from case
        // to case.
        Assert.Contains(GameManager.UI.GetAllLoadedUIForms(), f => f.UIFormName == opens && f.Node.ActiveInHierarchy);
    }

    [Fact]
    public void A_popup_over_the_board_draws_and_takes_the_touch_above_a_tutorial_step_and_a_bubble()
    {
        // The attachment id 1 puts the item on 2,2 inside a bubble. The coin made on 2,3 is the
        // item that guide step 5 lifts above the rest, so both kinds of raised drawing are present
        // at once.
        MergeBoardGame.Model.SavedPropDistributedMap = "2#2#10102#1#SID|1_ID|10102";
        var menu = _game.OpenBoard();
        var square = MergeManager.Merge!.GetSquare(2, 3)!;
        var coin = MergeManager.Merge.GenerateProp(20101, 0, square.Position, square, Game.Merge.Board.PropMovementState.Static, null)!;
        _game.Seconds(0.3f);
        menu.m_GuideMenu!.TriggerGuide(Game.Merge.Screens.Guide.GuideTriggerType.Guide_5, coin);
        _game.Seconds(0.2f);
        Assert.Equal(5, Game.Merge.Screens.Guide.MergeGuideMenu.s_CurGuideId);

        GameManager.UI.ShowUIForm<MergeHowToPlayMenu>();
        _game.Seconds(0.5f);
        var popup = GameManager.UI.GetUIForm<MergeHowToPlayMenu>()!.Node;
        var renderer = _game.Game.Runtime.Renderer;
        // The lifted item, the bubbled one and a bare spot of the overlay: the popup's dim is in front of each.
        foreach (var at in new[] { square.Node.WorldPosition, MergeManager.Merge.GetSquare(2, 2)!.Node.WorldPosition, new Vector2(0, -700) })
            Assert.True(renderer.HitTest(at)?.Node.IsDescendantOf(popup), $"the popup is not in front at {at}");

        GameManager.UI.HideUIForm<MergeHowToPlayMenu>();
        GameManager.UI.HideUIForm(menu);
        _game.Seconds(0.5f);
        // The popup group's raised sorting order must go with the board, or popups elsewhere would
        // keep being drawn at that height.
        Assert.Null(GameManager.UI.GetUIGroup(MergeMainMenu.PopupGroupName)!.Node.SortingOrder);
    }

    [Fact]
    public void The_sale_button_goes_at_the_events_end_and_a_later_refresh_does_not_bring_it_back()
    {
        var menu = _game.OpenBoard();
        var sale = menu.m_SaleButton!.Node;
        Assert.True(sale.ActiveInHierarchy);
        // One minute past the end. The wait of 1.5 seconds gives the running board time to notice
        // it by itself.
        _game.Clock.SetLocal(2025, 3, 16, 15, 1);
        _game.Seconds(1.5f);
        Assert.False(sale.ActiveInHierarchy);

        // A refresh has to check the end again; if it merely showed the button, the sale would
        // come back after the event is over.
        menu.RefreshSale();
        _game.Seconds(1.5f);
        Assert.False(sale.ActiveInHierarchy);
    }

    [Fact]
    public void An_ad_watched_for_a_bubble_pops_the_selected_bubble_and_with_none_selected_changes_nothing()
    {
        MergeBoardGame.Model.SavedPropDistributedMap = "2#2#10102#1#SID|1_ID|10102";
        var menu = _game.OpenBoard();
        var readyBefore = MergeBoardGame.Player.GetBubbleBreakNextAdsReadyTime();

        // With no bubble selected, the reward must neither count as a use nor start the wait for
        // the next ad.
        menu.OnRewardAdEarnByStory();
        Assert.Equal(0, MergeBoardGame.Player.GetShowAdsGetBubbleTime());
        Assert.Equal(readyBefore, MergeBoardGame.Player.GetBubbleBreakNextAdsReadyTime());

        var bubbled = MergeManager.Merge!.GetSquare(2, 2)!.FilledProp!;
        MergeManager.Merge.SelectedProp = bubbled;
        menu.OnRewardAdEarnByStory();
        _game.Game.Step(2);
        Assert.Equal(0, bubbled.AttachmentId);
        Assert.Equal(1, MergeBoardGame.Player.GetShowAdsGetBubbleTime());
        // The next ad is ready five minutes after the game's clock, which stands at 11:30. In the
        // saved string the fourth field goes from 1 to 0 as the bubble is popped, so the change is
        // already saved.
        Assert.Equal(new DateTime(2025, 3, 1, 11, 35, 0), MergeBoardGame.Player.GetBubbleBreakNextAdsReadyTime());
        Assert.Equal("2#2#10102#0#SID|1_ID|10102", MergeBoardGame.Model.SavedPropDistributedMap);
    }

    [Fact]
    public void The_strip_locks_the_stages_past_the_highest_and_scrolls_to_its_end_from_the_seventh()
    {
        MergeBoardGame.Player.SetCurrentMaxMergeStage(4);
        var strip = _game.OpenBoard().m_ProgressBoard!;
        // The first child of a stage is its lock. With highest stage 4, the stages 0 to 4 are open
        // and those from 5 on are locked; the slider stands at 0.4.
        for (var i = 0; i < strip.m_Stages.Length; i++) Assert.Equal(i > 4, strip.m_Stages[i].GetChild(0).ActiveSelf);
        Assert.Equal(0.4f, strip.m_Slider!.NormalizedValue, 3);
        // Passing false puts the strip in place at once, so the position can be read without
        // stepping: 0.2 keeps it at the start and 0.7 takes it to the very end.
        strip.RefreshScrollPosition(0.2f, false);
        Assert.Equal(0, strip.m_ScrollRect!.HorizontalPosition, 3);
        strip.RefreshScrollPosition(0.7f, false);
        Assert.Equal(1, strip.m_ScrollRect.HorizontalPosition, 3);
    }

    [Fact]
    public void A_chest_shows_what_it_holds_on_the_first_tap_and_opens_on_the_second_unless_another_square_came_between()
    {
        MergeBoardGame.Model.SavedPropDistributedMap = "0#0#30101#0#SID|1_ID|30101$2#2#10101#0#SID|2_ID|10101";
        var menu = _game.OpenBoard();
        var box = menu.m_ChestPromptBox!;
        _game.TapSquare(0, 0);
        Assert.True(box.Node.ActiveSelf);
        // Three rewards over the left column: the box moves inwards, as far as it takes to stay on the screen.
        var background = box.box!;
        // The box is pushed right by at least EdgeOffset. Its left edge, the centre less half the
        // width, must then lie exactly one margin inside the screen's left side at -540.
        Assert.True(background.Position.X >= MergeMainMenu.EdgeOffset);
        Assert.Equal(-540 + ScreenFit.Margin, box.Node.WorldPosition.X + background.Position.X - background.Size.X / 2, 1);
        Assert.Equal(3, box.rewardCount);

        // Tapping another square closes the box and forgets the chest. The next tap on the chest
        // is therefore a first tap again: 30101 is still there afterwards, and it takes one more
        // to open it.
        _game.TapSquare(2, 2);
        Assert.False(box.Node.ActiveSelf);
        Assert.Null(menu.m_SelectedChestProp);

        _game.TapSquare(0, 0);
        Assert.Equal(30101, MergeBoardGame.Ids()[0, 0]);
        Assert.True(box.Node.ActiveSelf);
        _game.TapSquare(0, 0);
        _game.Seconds(0.5f);
        Assert.Equal(0, MergeBoardGame.Ids()[0, 0]);
        // The opening tap queued the contents box too; for a chest that is gone it stays shut.
        Assert.False(box.Node.ActiveSelf);
        Assert.Null(menu.m_SelectedChestProp);
    }

    [Fact]
    public void A_new_stage_is_announced_and_once_its_popup_is_closed_the_strip_opens_it()
    {
        MergeBoardGame.Model.SavedPropDistributedMap = "1#2#10101#0#SID|1_ID|10101$1#3#10101#0#SID|2_ID|10101";
        var menu = _game.OpenBoard();
        var popup = menu.m_NewPropMergedBoard!;
        var strip = menu.m_ProgressBoard!;
        _game.Drag((1, 2), (1, 3));
        _game.Seconds(1);
        Assert.Equal(10102, MergeBoardGame.Ids()[1, 3]);
        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal("Prop_1_2", popup.m_PropName);
        // While the popup is up, stage 1 keeps its lock on the strip although the merge is done.
        // The strip moves on when the popup closes, so the player sees it happen.
        Assert.True(strip.m_Stages[1].GetChild(0).ActiveSelf);

        popup.m_BgButton!.Click();
        _game.Seconds(1.5f);
        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal(1, strip.m_CurMaxStage);
        Assert.False(strip.m_Stages[1].GetChild(0).ActiveSelf);
        Assert.True(strip.m_Stages[2].GetChild(0).ActiveSelf);
    }

    [Fact]
    public void The_coin_counter_comes_up_while_coins_come_in_and_goes_a_second_after_the_last()
    {
        var menu = _game.OpenBoard();
        var bar = menu.Node.GetComponentInChildren<MergeCoinBar>()!;
        Assert.False(bar.body!.ActiveSelf);
        Assert.Same(bar, Game.Rewards.RewardManager.Instance!.CoinFlyReceiver);

        // A coin collected on the board.
        GameManager.Event.Fire(this, Game.Data.Events.CoinNumChangeEventArgs.Create(5, null));
        _game.Seconds(0.5f);
        Assert.True(bar.body.ActiveSelf);
        _game.Seconds(0.7f);
        Assert.False(bar.body.ActiveSelf);

        // A fly-in: up at its start, and a new start calls off the hide of the one before.
        bar.Show();
        bar.OnCoinFlyEnd();
        _game.Seconds(0.5f);
        bar.Show();
        _game.Seconds(1);
        Assert.True(bar.body.ActiveSelf);
        bar.OnCoinFlyEnd();
        _game.Seconds(1.1f);
        Assert.False(bar.body.ActiveSelf);
    }
}
