/*
 * Tests saving a player's profile to the document store, loading it back and refusing user ids
 * that are unfit for a document path. Start must come first, since it waits until the analytics
 * service is ready, and the user id has to be set before a save, load or delete. A load hands back
 * a cloud summary, a local summary and an action, and the profile changes only when that action is
 * run.
 */
using Quillmere.Driver;
using Quillmere.Game.Data.Cloud;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Services;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Tests.Data.Services;

public sealed class CloudProfileTests
{
    static GameDriver Start()
    {
        var game = GameDriver.Start(new DriverOptions { Screen = "RewardedAdCard" });
        var analytics = game.Run(() => GameManager.Analytics);
        game.Run(analytics.InitAnalyticsApp);
        game.WaitUntil(() => game.Run(() => analytics.IsInitAnalyticsApp), 1, "the service");
        return game;
    }

    static bool Save(GameDriver game)
    {
        // Null means no answer yet, which keeps a refused save apart from one still under way.
        bool? saved = null;
        game.Run(() => CloudServiceUtil.SaveToServiceInOneDoc(ok => saved = ok));
        game.WaitUntil(() => saved is not null, 1, "the save");
        return saved!.Value;
    }

    /// <summary>
    /// The rows are an empty id, one that climbs out of its folder, one that adds path segments and
    /// one with a space.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../other")]
    [InlineData("u1/Data/AllModel/x")]
    [InlineData("a b")]
    public void A_user_id_that_is_not_one_plain_name_saves_deletes_and_loads_nothing(string userId)
    {
        using var game = Start();
        game.Run(() => GameManager.PlayerData.UserID = userId);

        Assert.False(Save(game));
        bool? deleted = null;
        var failed = false;
        game.Run(() =>
        {
            CloudServiceUtil.DeleteServiceDataInOneDoc(ok => deleted = ok);
            CloudServiceUtil.GetDataFromServiceInOneDoc((_, _, _, _) => { }, () => failed = true);
        });
        // A null would fail here too, so the delete must already have answered false, with no step
        // in between.
        Assert.False(deleted);
        Assert.True(failed);
        game.TakeProblems();
    }

    [Fact]
    public void A_saved_profile_comes_back_with_both_summaries_and_is_applied_only_when_asked()
    {
        using var game = Start();
        game.Run(() =>
        {
            GameManager.PlayerData.UserID = "player-1";
            ItemModel.Instance.AddItem(TotalItemType.Coin, 500, true);
        });
        // Read after the 500 were added, so this is the amount the save holds.
        var localCoins = game.Run(() => ItemModel.Instance.GetItemTotalNum(TotalItemType.Coin));
        Assert.True(Save(game));

        // Makes the game differ from the saved profile by 7, so the two summaries can be told
        // apart.
        game.Run(() => ItemModel.Instance.AddItem(TotalItemType.Coin, 7, true));
        Dictionary<string, string>? cloud = null, local = null;
        Action? apply = null;
        game.Run(() => CloudServiceUtil.GetDataFromServiceInOneDoc((c, l, a, _) => (cloud, local, apply) = (c, l, a),
            null));
        game.WaitUntil(() => cloud is not null, 1, "the load");

        Assert.Equal(localCoins.ToString(), cloud!["Coin"]);
        Assert.Equal((localCoins + 7).ToString(), local!["Coin"]);
        Assert.Equal(local["Level"], cloud["Level"]);
        // The load alone must leave the 7 extra coins in place; they go only when the action runs.
        Assert.Equal(localCoins + 7, game.Run(() => ItemModel.Instance.GetItemTotalNum(TotalItemType.Coin)));
        game.Run(apply!);
        Assert.Equal(localCoins, game.Run(() => ItemModel.Instance.GetItemTotalNum(TotalItemType.Coin)));

        var stored = new Dictionary<string, object>();
        // Reads the document itself, past the profile code, to check the names its fields are
        // stored under: model, dot, field.
        game.Run(() => GameServices.Current.Documents.Get(CloudServiceUtil.AllModelDocumentPath("player-1"),
            r => stored = r.Fields!));
        // The answer arrives during this step; without it the dictionary would still be empty.
        game.Step();
        Assert.Contains("SaveData.TimeStamp", stored.Keys);
        Assert.Contains("CommonModel.HeadPortrait", stored.Keys);
        Assert.Contains("PlayerBehaviorModel.IsShowDaliyGiftBtn", stored.Keys);
    }
}
