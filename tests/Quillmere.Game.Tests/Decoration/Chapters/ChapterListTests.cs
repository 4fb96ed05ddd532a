using System.Globalization;
using Quillmere.Driver;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Decoration.Chapters;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Background;
using Quillmere.Game.Tests.Framework;
using Quillmere.Game.UI.Widgets;
using static Quillmere.Game.Decoration.Chapters.DecorationPanel;

namespace Quillmere.Game.Tests.Decoration.Chapters;

public sealed class ChapterListTests
{
    [Theory]
    [InlineData(1, false, false, 20)] // a new player: chapter 1 is the last column
    [InlineData(7, false, false, 14)]
    [InlineData(7, true, false, 14)] // the chapter is done but not yet moved on: the animation starts from it
    [InlineData(20, false, false, 1)]
    [InlineData(20, true, false, 0)] // all done: the coming-soon card
    [InlineData(20, true, true, 1)] // all done, the last wipe still to play over chapter 20
    public void The_list_opens_on_the_reached_chapter_or_on_the_coming_soon_card_once_all_are_done(
        int reached, bool complete, bool animPending, int column)
        => Assert.Equal(column, DecorationViewPanel.CentredIndex(reached, complete, animPending));

    [Theory]
    [InlineData(5, 4, false, ChapterState.Locked)]
    [InlineData(4, 4, false, ChapterState.InProgress)]
    [InlineData(2, 4, false, ChapterState.InProgress)]
    [InlineData(4, 4, true, ChapterState.Finished)]
    [InlineData(9, 4, true, ChapterState.Finished)] // an area with nothing to restore counts as done wherever it is
    public void A_card_is_locked_beyond_the_reached_chapter_and_finished_whenever_complete(
        int chapter, int reached, bool complete, ChapterState state)
        => Assert.Equal(state, StateOf(chapter, reached, complete));

    [Theory]
    [InlineData(0, "en-US", "")]
    [InlineData(-1, "en-US", "")]
    [InlineData(1798282800, "en-US", "12/26/2026")] // 26 December 2026, 11:00 UTC
    [InlineData(1798282800, "de-DE", "26.12.2026")]
    [InlineData(1798282800, "ja-JP", "2026/12/26")]
    public void A_reward_date_is_the_short_date_of_the_game_language_and_none_for_a_reward_not_taken(
        long seconds, string culture, string shown)
        => Assert.Equal(shown, FormatDate(seconds, CultureInfo.GetCultureInfo(culture)));

    /// <summary>
    /// The game over the home's background with the player at that point of the story, the list not open;
    /// <paramref name="setup"/> prepares the profile first.
    /// </summary>
    static GameDriver Start(int reached, bool lastDone = false, Action? setup = null)
    {
        var game = GameDriver.Start(new DriverOptions { Screen = nameof(MapMainBGPanel) }).Wait(0.3f);
        var ready = false;
        game.Run(() => setup?.Invoke());
        game.Run(() => ChapterSamples.Reach(reached, lastDone, () => ready = true));
        game.WaitUntil(() => ready, 5, "the decoration table");
        // The home behind the map, which the cards wait for before they lead on.
        game.Run(() => GameManager.UI.ShowUIForm<Game.Decoration.Home.MapDecorationBGPanel>());
        game.WaitUntil(() => game.Run(() => GameManager.UI.GetUIForm<Game.Decoration.Home.MapDecorationBGPanel>()
            ?.CheckInitComplete() == true), 5, "the home");
        return game;
    }

    static void Open(GameDriver game)
    {
        game.Run(() => GameManager.UI.ShowUIForm<DecorationViewPanel>());
        game.WaitUntil(() => List(game) is not null, 5, "the chapter list");
    }

    static DecorationViewPanel? List(GameDriver game)
        => game.Run(() => GameManager.UI.GetUIForm<DecorationViewPanel>() is { Node.ActiveInHierarchy: true } list ? list : null);

    static DecorationPanel? Card(GameDriver game, int chapter)
        => game.Run(() => List(game)?.SpawnedCards.FirstOrDefault(c => c.currentAreaId == chapter));

    static DecorationModel Model(GameDriver game) => game.Run(() => DecorationModel.Instance);

    [Fact]
    public void A_new_player_sees_chapter_one_in_the_middle_and_the_later_chapters_grey_with_inert_buttons()
    {
        using var game = Start(1);
        Open(game);
        var list = List(game)!;
        Assert.Equal(20, game.Run(() => list.scrollArea!.currentIndex));
        Assert.False(list.ShowUnlockNewAreaAnim);

        var first = Card(game, 1)!;
        var second = Card(game, 2)!;
        game.Run(() =>
        {
            Assert.True(list.scrollArea!.viewport!.WorldRect.Overlaps(first.Node.WorldRect));
            Assert.True(first.helpButton!.Node.ActiveInHierarchy && first.helpButton.Enabled);
            Assert.All(first.EffectToControlList, e => Assert.Null(e.Node.GetComponent<Picture>()!.ColorMatrix));
            Assert.False(first.unlockLockSkeleton!.Node.ActiveSelf);
            Assert.Equal(OpenDescription, first.chapterDescriptionText!.Target!.TextColor);

            Assert.True(second.helpButton!.Node.ActiveInHierarchy);
            Assert.False(second.helpButton.Enabled);
            Assert.All(second.EffectToControlList, e => Assert.Equal((ColourEffectMode.Grayscale, 1f), (e.Mode, e.Factor)));
            Assert.True(second.unlockLockSkeleton!.Node.ActiveSelf);
            Assert.Equal(LockedDescription, second.chapterDescriptionText!.Target!.TextColor);
            Assert.False(second.viewButton!.Node.ActiveSelf);
            Assert.Equal("", second.finishTimeStampText!.Text);
        });
        // A locked chapter's button takes no tap: the operating area stays where it was.
        game.TapAt(game.CentreOf(game.Run(() => second.helpButton!.Node))).Wait(0.3f);
        Assert.Equal(1, game.Run(() => Model(game).Data.DecorationOperatingAreaID));
        Assert.True(game.Run(() => List(game) is not null));

        // The back key closes the list as its close button does.
        game.Key(Quillmere.Engine.Input.Key.Escape).Wait(0.2f);
        Assert.Null(List(game));
    }

    [Theory]
    [InlineData(3, false, 4)] // a chapter done: the list opens on it and moves the story on by one
    [InlineData(20, true, 20)] // the last chapter, its wipe pending: played, and the story stays at 20
    public void Opening_after_a_chapter_is_done_wipes_its_card_and_unlocks_the_next_one(int reached, bool flag, int after)
    {
        using var game = Start(reached, lastDone: true,
            setup: () => DecorationModel.Instance.NeedToShowDecorationViewAnim = flag);
        Open(game);
        var list = List(game)!;
        Assert.True(list.ShowUnlockNewAreaAnim);
        Assert.False(game.Run(() => DecorationModel.Instance.NeedToShowDecorationViewAnim));
        Assert.Equal(reached < 20 ? reached + 1 : 0, game.Run(() => DecorationModel.Instance.GetTryToOverrideDecorationAreaID()));
        Assert.True(list.InAnim);
        Assert.False(game.IsShown("CloseBtn"));

        // Mid-wipe the finished card shows its "before" picture over the "after" one, its date still to come.
        game.Wait(0.7f);
        var done = Card(game, reached)!;
        game.Run(() =>
        {
            Assert.True(done.backgroundImageOldVersionMask!.Node.ActiveSelf);
            Assert.InRange(done.backgroundImageOldVersionMask.FillAmount, 0.05f, 0.95f);
            Assert.Equal("", done.finishTimeStampText!.Text);
        });
        // The back key waits for the animation.
        game.Key(Quillmere.Engine.Input.Key.Escape).Step();
        Assert.NotNull(List(game));

        game.WaitUntil(() => !list.InAnim, 6, "the end of the animation");
        Assert.Equal(after, game.Run(() => DecorationModel.Instance.Data.DecorationAreaID));
        Assert.Equal(-1, game.Run(() => DecorationModel.Instance.GetTryToOverrideDecorationAreaID()));
        Assert.True(game.IsShown("CloseBtn"));
        Assert.NotEqual("", game.Run(() => done.finishTimeStampText!.Text));
        if (reached < 20)
        {
            var next = Card(game, after)!;
            game.Run(() =>
            {
                Assert.True(next.helpButton!.Enabled);
                Assert.All(next.EffectToControlList, e => Assert.Null(e.Node.GetComponent<Picture>()!.ColorMatrix));
                Assert.True(next.arrowGOOnButton!.ActiveInHierarchy);
            });
        }
        // Scrolled to the next column: the next chapter, or the coming-soon card after the last one.
        Assert.Equal(list.scrollArea!.currentIndex, game.Run(() => list.scrollArea.GetViewportCenterIndex()));

        // Opened again, the cards come from the pool: a card whose lock opened shows a whole lock when locked.
        game.Tap("CloseBtn").Wait(0.3f);
        Open(game);
        game.Wait(0.5f);
        Assert.False(game.Run(() => List(game)!.ShowUnlockNewAreaAnim));
        game.Run(() =>
        {
            var locked = List(game)!.SpawnedCards.Where(c => c.currentAreaId is > 0 and <= 20 && c.currentAreaId > after).ToList();
            Assert.All(locked, c => Assert.Equal((true, 1f, 1f), (c.unlockLockSkeleton!.Node.ActiveSelf,
                c.unlockLockSkeleton.Node.Alpha, c.unlockLockSkeleton.Node.Scale.X)));
        });
    }

    [Fact]
    public void The_chapter_in_progress_is_chosen_for_decorating_and_the_list_gives_way()
    {
        using var game = Start(4);
        // Still on the chapter before: the new one's button has the arrow.
        game.Run(() => DecorationModel.Instance.Data.DecorationOperatingAreaID = 3);
        Open(game);
        var fourth = Card(game, 4)!;
        Assert.True(game.Run(() => fourth.arrowGOOnButton!.ActiveInHierarchy));
        game.TapAt(game.CentreOf(game.Run(() => fourth.helpButton!.Node))).Wait(0.3f);
        Assert.Equal(4, game.Run(() => DecorationModel.Instance.Data.DecorationOperatingAreaID));
        Assert.Null(List(game));
        game.WaitUntil(() => game.IsShown(nameof(Game.Decoration.Operation.DecorationOperationPanel)), 5,
            "the decoration screen");
    }

    [Fact]
    public void A_finished_chapter_is_looked_at_behind_a_close_button_that_brings_back_the_area_being_decorated()
    {
        using var game = Start(4);
        Open(game);
        var third = Card(game, 3)!;
        Assert.False(game.Run(() => third.helpButton!.Node.ActiveSelf));
        // The third chapter lies below the fourth: the finger brings it up.
        var middle = game.CentreOf(game.Run(() => List(game)!.scrollArea!.viewport!));
        game.DragBetween(middle, middle + new Vector2(0, 700), 20).Wait(1);
        game.TapAt(game.CentreOf(game.Run(() => third.viewButton!.Node))).Wait(0.5f);
        Assert.True(game.Run(() => GameManager.UI.GetUIForm<DecorationViewFinishedAreaPanel>() is { Node.ActiveInHierarchy: true }));
        Assert.Equal(3, game.Run(() => DecorationModel.Instance.GetDecorationOperatingAreaID()));
        Assert.False(game.Run(() => third.isWaitingDecorationAreaLoading));
        Assert.False(game.Run(() => GameManager.UI.GetUIForm<DecorationViewPanel>()!.InAnim));

        // The back key is the close button: the viewed area goes and the list is back as it was.
        game.Key(Quillmere.Engine.Input.Key.Escape).Wait(0.5f);
        Assert.False(game.Run(() => GameManager.UI.GetUIForm<DecorationViewFinishedAreaPanel>() is { Node.ActiveInHierarchy: true }));
        Assert.Equal(4, game.Run(() => DecorationModel.Instance.GetDecorationOperatingAreaID()));
        Assert.NotNull(List(game));
        Assert.Same(third, Card(game, 3));
    }

    [Fact]
    public void With_areas_nine_and_eleven_exchanged_the_ninth_card_keeps_its_number_but_shows_the_eleventh_area()
    {
        using var game = Start(10, setup: () => DecorationModel.Instance.Data.exchangeArea_9_11 = true);
        Open(game);
        game.WaitUntil(() => Card(game, 9) is not null, 3, "the ninth card");
        var ninth = Card(game, 9)!;
        game.Run(() =>
        {
            Assert.Equal("Chapter 9", ninth.titleText!.Target!.Text);
            Assert.Equal("DecorationArea_11", ninth.areaName);
            Assert.Equal("Story.Chapter11.Des_After", ninth.chapterDescriptionText!.Term);
        });
    }

    [Fact]
    public void A_missing_area_offers_its_download_whose_progress_and_failure_the_card_follows()
    {
        var downloads = new FakeDownloads().Need("DecorationArea_4", 1000).Need("DecorationArea_5", 1000);
        using var game = Start(4, setup: () => Runtime.Current.Assets.Downloads = downloads);
        Open(game);
        var card = Card(game, 4)!;
        game.Run(() =>
        {
            Assert.False(card.isHaveAsset);
            Assert.True(card.isCurNeedDownloadArea);
            Assert.False(card.helpButton!.Node.ActiveSelf);
            Assert.True(card.DownloadBtn!.Node.ActiveSelf && card.DownloadBtn.Interactable);
            Assert.True(card.DownloadArrow!.ActiveSelf);
        });
        // Chapter 3 is on the device; chapter 5 is not, but it is not the one to fetch: no button for it.
        var later = Card(game, 5)!;
        Assert.False(game.Run(() => later.DownloadBtn!.Node.ActiveSelf));
        Assert.True(game.Run(() => Card(game, 3)!.viewButton!.Interactable));

        game.TapAt(game.CentreOf(game.Run(() => card.DownloadBtn!.Node))).Wait(0.2f);
        Assert.True(downloads.WasStarted("DecorationArea_4"));
        Assert.Equal("DecorationArea_4", game.Run(() => DecorationViewPanel.RecordCurDownloadName));
        game.Run(() =>
        {
            Assert.False(card.DownloadBtn!.Interactable);
            Assert.False(card.DownloadArrow!.ActiveSelf);
        });

        // Another area's progress leaves the card as it is; its own moves the bar.
        game.Run(() => GameManager.Download.AddDownload("DecorationArea_5"));
        game.Step(2);
        downloads.Of("DecorationArea_5").Gain(900);
        game.Step(3);
        Assert.Equal("0%", game.Run(() => card.Downloading_Text!.Text));
        downloads.Of("DecorationArea_4").Gain(500);
        game.Step(3);
        game.Run(() =>
        {
            Assert.True(card.Downloading_Slider!.Node.ActiveSelf);
            Assert.Equal(0.5f, card.Downloading_Slider.Value, 3);
            Assert.Equal("50%", card.Downloading_Text!.Text);
        });

        // A failure puts the button back and opens the popup, whose retry starts the download again.
        downloads.Of("DecorationArea_4").Fail("lost");
        game.WaitUntil(() => game.IsShown(nameof(DownloadFailPanel)), 3, "the failure popup").Wait(0.5f);
        Assert.True(game.Run(() => card.DownloadBtn!.Interactable && card.DownloadArrow!.ActiveSelf));
        var first = downloads.Of("DecorationArea_4");
        game.Tap("Retry_Btn").Wait(0.3f);
        Assert.NotSame(first, downloads.Of("DecorationArea_4"));
        Assert.False(game.IsShown(nameof(DownloadFailPanel)));

        // Once the area is down the card offers the chapter itself.
        downloads.Of("DecorationArea_4").Finish();
        game.Step(3);
        game.Run(() =>
        {
            Assert.True(card.isHaveAsset);
            Assert.False(card.DownloadBtn!.Node.ActiveSelf || card.Downloading_Slider!.Node.ActiveSelf);
            Assert.True(card.helpButton!.Node.ActiveSelf && card.helpButton.Enabled);
        });

        // The list gone, the download it started is forgotten.
        game.Tap("CloseBtn").Wait(0.2f);
        Assert.Equal("", game.Run(() => DecorationViewPanel.RecordCurDownloadName));
    }
}

public sealed class NewStoryButtonTests
{
    [Fact]
    public void The_new_story_button_comes_once_the_area_is_done_and_waits_for_the_arrivals_before_opening_the_list()
    {
        using var game = GameDriver.Start(Profile.Advanced);
        game.WaitUntil(game.IsAt<Game.Framework.Procedure.ProcedureMap>, 30, "the map").Wait(1.5f);
        Assert.False(game.IsShown("NewStory_Btn"));

        // The area's last place restored: the model's change brings the button in.
        game.Run(() =>
        {
            var model = DecorationModel.Instance;
            var rows = GameManager.DataTable.GetDataTable<Game.Data.Tables.DTDecorateItem>()!.Data!.GetDecorateItems(1);
            foreach (var row in rows) model.Data.decorateIDTypeDic[row.ID] = 1;
            model.SetDecorationOperatingAreaID(1);
        });
        game.Step(2);
        Assert.True(game.IsShown("NewStory_Btn"));
        Assert.Equal("New Story", game.Run(() => game.Get("NewStory_Btn").FindDeep("Label")!.GetComponent<Label>()!.Text));

        // Something still to show on arrival holds the button.
        game.Run(() => GameManager.Process.Register("Pending", 1, null));
        game.Tap("NewStory_Btn").Wait(0.5f);
        Assert.False(game.Run(() => GameManager.UI.GetUIForm<DecorationViewPanel>() is { Node.ActiveInHierarchy: true }));

        game.Run(() => GameManager.Process.UnregisterAll());
        game.Tap("NewStory_Btn");
        game.WaitUntil(() => game.Run(() => GameManager.UI.GetUIForm<DecorationViewPanel>() is { Node.ActiveInHierarchy: true }),
            5, "the chapter list");
        Assert.Empty(game.TakeProblems());
    }
}
