using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Framework;
using Quillmere.Game.Merge.Screens.End;
using Quillmere.Game.Tests.LevelMode.Cards;

namespace Quillmere.Game.Tests.Merge.Screens;

/// <summary>
/// The end of the event as a player meets it on the map the day after: the last chance for the boxes left, giving
/// up, and the end card, which pays once, even when the game is killed with the card still up.
/// </summary>
public sealed class MergeEndJourneyTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmere-merge-end-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>A player in the event with three boxes, and only a coin 20103 and a star 40102 left on the board.</summary>
    static readonly Profile InTheEvent = new("merge event over", [
        .. Profile.Advanced.Values,
        new(LocalConfig.ROUND_CLASSIC, 3),
        new(LocalConfig.PlayerPassLevel, 30),
        new("Player.MergeData", """
            {"isActivityStart": true, "curMergeOfferLevel": 9,
             "savedPropDistributedMap": "1#1#20103#0#SID|1_ID|20103$3#2#40102#0#SID|2_ID|40102"}
            """),
        new("Player.ItemModelData", """{"ItemDict": {"Coin": 1000, "Star": 2, "MergeEnergyBox": 3}, "AdditionalDict": {}}"""),
    ]);

    [Fact]
    public void The_day_after_the_last_boxes_are_offered_then_given_up_and_the_end_pays_forty_coins_and_two_stars_once()
    {
        using var game = GameDriver.StartIn(_folder, new DriverOptions
        {
            Profile = InTheEvent,
            Start = new(2025, 3, 17, 10, 0, 0, TimeSpan.Zero),
        });
        game.WaitUntil(() => game.Shown<MergeLastChanceMenu>(), 30, "the last chance").Wait(0.5f);
        Assert.Equal("x 3", game.Run(() => game.Form<MergeLastChanceMenu>().m_NumText!.Text));
        game.Tap("GameManager/UI/PopupUI/MergeLastChanceMenu/Popup/Close_Btn");
        game.WaitUntil(() => game.Shown<MergeGiveUpMenu>(), 5, "the give-up question").Wait(0.5f);
        game.Tap("GiveUpButton");
        game.WaitUntil(() => game.Shown<MergeEndMenu>(), 5, "the end card").Wait(0.5f);
        Assert.Equal((1040, 4), (game.Coins(), game.Stars()));

        // Killed with the card up: the rewards are kept, and the card does not come back to pay them again.
        game.Kill();
        game.WaitUntil(game.IsOnMap, 30, "the map").Wait(2);
        Assert.False(game.Shown<MergeEndMenu>());
        Assert.False(game.Shown<MergeLastChanceMenu>());
        Assert.Equal((1040, 4), (game.Coins(), game.Stars()));
        Assert.False(game.IsShown("MergeEntrance"));
    }
}
