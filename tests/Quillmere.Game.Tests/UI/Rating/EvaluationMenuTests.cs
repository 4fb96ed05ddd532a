/*
 * Drives the rating dialog by taps and checks where each rating leads: nowhere, to the in-app
 * review, or to the store page. Open starts a game at the dialog, with a FakeReviewFlow installed
 * if the test gives one, and Rate picks a star and confirms. The outcome is then read from the
 * fake's request and launch counters, the addresses held by the recording link opener, and the
 * saved ClickedRateKey. The last test leaves the dialog aside and calls StoreReviewManager
 * directly.
 */
using Quillmere.Driver;
using Quillmere.Engine.Platform;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Rating;

namespace Quillmere.Game.Tests.UI.Rating;

public sealed class EvaluationMenuTests
{
    const string StorePage = "https://store.example/quillmere";

    /// <summary>A review flow whose request and launch end as the test says, at once or when it finishes them.</summary>
    sealed class FakeReviewFlow(string? requestError = null, string? launchError = null) : IReviewFlow
    {
        public int Requests;
        public int Launches;

        public ReviewStep Request()
        {
            // The step is finished before it is handed back, so the caller gets one that has
            // already ended; a null error means success and a text means failure.
            Requests++;
            var step = new ReviewStep();
            step.Finish(requestError);
            return step;
        }

        public ReviewStep Launch(ReviewStep granted)
        {
            // The granted step is not looked at: the outcome hangs on launchError alone.
            Launches++;
            var step = new ReviewStep();
            step.Finish(launchError);
            return step;
        }
    }

    /// <summary>The rating dialog opened alone, with the store's address set and the given review flow.</summary>
    static GameDriver Open(IReviewFlow? review = null, string storePage = StorePage)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quillmere-rating-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(folder);
        // The address is written before the game starts in this folder; a zero-length one leaves
        // the folder without a settings file.
        if (storePage.Length > 0)
            File.WriteAllText(Path.Combine(folder, "settings.json"), $$"""{ "storePage": "{{storePage}}" }""");
        var game = GameDriver.StartIn(folder, new DriverOptions { Screen = nameof(EvaluationMenu) });
        if (review is not null) game.Run(() => game.Runtime.Install(review));
        return game.Wait(0.5f);
    }

    static EvaluationMenu? Shown(GameDriver game) => game.Run(() => GameManager.UI.GetUIForm<EvaluationMenu>());

    static IReadOnlyList<string> Links(GameDriver game) => ((RecordingLinkOpener)game.Runtime.Service<ILinkOpener>()).Asked;

    /// <summary>
    /// The star has to come first in a fresh dialog, because Rate_Btn is not shown until one is
    /// picked. The last half second lets the dialog close and the review answer before a test
    /// looks.
    /// </summary>
    static void Rate(GameDriver game, int stars) => game.Tap($"Star_Btn{stars}").Wait(0.2f).Tap("Rate_Btn").Wait(0.5f);

    [Fact]
    public void Before_a_star_the_confirm_is_grey_and_a_tap_lights_the_stars_up_to_it_with_its_caption()
    {
        using var game = Open();
        Assert.True(game.IsShown("GrayRate_Btn"));
        Assert.False(game.IsShown("Rate_Btn"));
        Assert.True(game.IsShown("Hander_Obj"));
        Assert.Equal("THE BEST WE CAN GET", game.Get("Star_Text").GetComponent<Label>()!.Text);

        game.Tap("GrayRate_Btn").Wait(0.2f);
        Assert.NotNull(Shown(game));

        game.Tap("Star_Btn2").Wait(0.2f);
        Assert.Equal([true, true, false, false, false], [.. Enumerable.Range(1, 5).Select(i => game.IsShown($"Star{i}"))]);
        Assert.False(game.IsShown("Hander_Obj"));
        Assert.True(game.IsShown("Rate_Btn"));
        Assert.False(game.IsShown("GrayRate_Btn"));
        var caption = game.Get("Star_Text").GetComponent<Label>()!;
        Assert.Equal("I don't like it", caption.Text);
        Assert.Equal(new SKColor(255, 0, 0), caption.TextColor);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void Fewer_than_five_stars_only_close_the_dialog(int stars)
    {
        var review = new FakeReviewFlow();
        using var game = Open(review);
        Rate(game, stars);

        Assert.Null(Shown(game));
        Assert.Equal(0, review.Requests);
        Assert.Empty(Links(game));
        // HasKey is asked rather than GetInt, so that a stored zero would fail as well.
        Assert.False(game.HasKey(EvaluationMenu.ClickedRateKey));
    }

    /// <summary>
    /// The second case gets as far as the launch and fails there. The third is refused at the
    /// request, so Launch is not called, and both end on the store page.
    /// </summary>
    [Theory]
    [InlineData(null, null, false)]
    [InlineData(null, "cancelled", true)]
    [InlineData("refused", null, true)]
    public void The_first_five_stars_try_the_review_and_fall_back_to_the_store_page_when_it_fails(
        string? requestError, string? launchError, bool storePage)
    {
        var review = new FakeReviewFlow(requestError, launchError);
        using var game = Open(review);
        Rate(game, 5);

        Assert.Null(Shown(game));
        Assert.Equal(1, game.GetInt(EvaluationMenu.ClickedRateKey));
        Assert.Equal(1, review.Requests);
        Assert.Equal(requestError is null ? 1 : 0, review.Launches);
        Assert.Equal(storePage ? [StorePage] : [], Links(game));
    }

    [Fact]
    public void Later_five_stars_open_the_store_page_at_once_and_the_dialog_keeps_its_stars()
    {
        var review = new FakeReviewFlow();
        using var game = Open(review);
        Rate(game, 5);
        Assert.Empty(Links(game));

        // The same game shows the dialog a second time. Star5 is still lit, so Rate_Btn can be
        // tapped without picking a star again, and Requests staying at 1 shows that the review was
        // passed over.
        game.Run(() => GameManager.UI.ShowUIForm<EvaluationMenu>()).Wait(0.5f);
        Assert.True(game.IsShown("Star5"));
        Assert.True(game.IsShown("Rate_Btn"));
        Assert.Equal("I love it!", game.Get("Star_Text").GetComponent<Label>()!.Text);
        game.Tap("Rate_Btn").Wait(0.5f);

        Assert.Equal(1, review.Requests);
        Assert.Equal([StorePage], Links(game));
    }

    [Fact]
    public void On_the_desktop_five_stars_end_on_the_store_page_and_without_a_store_address_nothing_opens()
    {
        // No review flow is installed here, so the game runs with its own. Each game has its own
        // block, and the first is disposed before the second starts.
        using (var game = Open())
        {
            Rate(game, 5);
            Assert.Equal([StorePage], Links(game));
        }
        using (var game = Open(storePage: ""))
        {
            // The in-app review is not available here, so five stars fall back to the page, which is not set.
            Rate(game, 5);
            Assert.Empty(Links(game));
        }
    }

    [Fact]
    public void A_launch_without_a_request_never_answers_and_a_second_request_reuses_the_first()
    {
        var review = new FakeReviewFlow();
        using var game = Open(review);
        var answers = new List<string>();
        // With no request made, LaunchReview does not call back with true or false, so code that
        // waits for its answer would go on waiting.
        game.Run(() => StoreReviewManager.Mananger!.LaunchReview(ok => answers.Add($"launch {ok}"))).Wait(0.2f);
        Assert.Empty(answers);
        Assert.False(game.Run(() => StoreReviewManager.Mananger!.IsCanLaunch()));

        game.Run(() => StoreReviewManager.Mananger!.RequestReview(ok => answers.Add($"request {ok}"))).Wait(0.2f);
        game.Run(() => StoreReviewManager.Mananger!.RequestReview(ok => answers.Add($"request {ok}"))).Wait(0.2f);
        game.Run(() => StoreReviewManager.Mananger!.LaunchReview(ok => answers.Add($"launch {ok}"))).Wait(0.2f);

        // Both requests are answered although the flow was asked once.
        Assert.Equal(["request True", "request True", "launch True"], answers);
        Assert.Equal(1, review.Requests);
    }
}
