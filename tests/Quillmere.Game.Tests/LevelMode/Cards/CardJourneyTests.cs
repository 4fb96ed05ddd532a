using System.Globalization;
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.LevelMode.Scene;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Tests.LevelMode.Cards;

/// <summary>The level popups met in real level games, played through the driver from the map and back.</summary>
public sealed class CardJourneyTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmere-cards-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>Every square but three scattered ones holds a tile and the tray deals long bars: nothing fits.</summary>
    const string Stuck = """
        { "difficulty": 0, "guideType": 0, "presetShapes": "23:1,23:1,23:1", "weight": "",
          "placeList": "1,0,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,0,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,0,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1",
          "questList": [ { "type": 14, "count": 5 } ] }
        """;

    /// <summary>Row 7 is full but for its last square, its tiles under ice: one single cell there wins.</summary>
    const string OneMove = """
        { "difficulty": 0, "guideType": 0, "presetShapes": "0:1,0:1,0:1", "weight": "",
          "placeList": "0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,1:23,1:23,1:23,1:23,1:23,1:23,1:23,0",
          "questList": [ { "type": 14, "count": 7 } ] }
        """;

    GameDriver Start(params string[] levels)
    {
        var folder = Path.Combine(_folder, "Levels-1010");
        Directory.CreateDirectory(folder);
        for (var i = 0; i < levels.Length; i++)
            File.WriteAllText(Path.Combine(folder, (i + 1).ToString(CultureInfo.InvariantCulture) + ".json"), levels[i]);
        var profile = new Profile("cards", [
            .. Profile.Advanced.Values.Where(v => v.Key != KitScreen.CoinsKey),
            new(KitScreen.CoinsKey, 0),
            new(LocalConfig.IsinEndlessLifeTime, 0),
            new(LocalConfig.ROUND_CLASSIC, 3),
            // The map's first-level guide has been followed: nothing covers the map on the way back.
            new(LocalConfig.IsFinishLevelGuide, 1),
        ]);
        return GameDriver.StartIn(_folder, new DriverOptions { Profile = profile });
    }

    /// <summary>Taps a form's button where a player would, even with a button of the same name in another form.</summary>
    static GameDriver TapButton<T>(GameDriver game, Func<T, Button?> button) where T : UIForm
    {
        var node = game.Run(() => button(GameManager.UI.GetUIForm<T>()!)!.Node);
        var at = game.CentreOf(node);
        var hit = game.HitAt(at)?.Node;
        Assert.True(hit == node || (hit?.IsDescendantOf(node) ?? false), $"{node.Path} is covered by {hit?.Path}");
        return game.TapAt(at);
    }

    [Fact]
    public void Giving_up_a_lost_level_without_lives_ends_on_the_map_where_the_lives_popup_then_only_closes()
    {
        using var game = Start(Stuck);
        game.WaitUntil(game.IsOnMap, 30, "the map");
        game.Run(() => LocalData.TotalLifeNum = 1);
        game.OpenLevel(1);
        Assert.Equal(0, game.Run(() => LocalData.TotalLifeNum));
        game.WaitUntil(() => game.IsShown(nameof(LevelReviveForm)), 5, "the revive offer");
        game.Wait(0.5f);

        // Giving up leads to the level card, whose Play asks for a life the player does not have.
        TapButton<LevelReviveForm>(game, form => form.Close_Btn).Wait(0.8f);
        Assert.True(game.Shown<LevelRetryForm>());
        game.Tap("Play_Btn").Wait(0.8f);
        Assert.True(game.Shown<AddLifeForm>());
        Assert.True(game.Shown<LevelRetryForm>());

        // Closing the lives popup over a board that is still stuck leaves the level for the map.
        var fired = game.RecordEvents();
        TapButton<AddLifeForm>(game, form => form.Close_Btn);
        game.WaitUntil(game.IsOnMap, 30, "the map again");
        Assert.Contains(CommonEventType.LevelGameToMap, fired);
        Assert.Null(game.Run(() => LevelGameScene.Instance));

        // On the map the same popup only closes.
        game.Show<AddLifeForm>();
        fired.Clear();
        TapButton<AddLifeForm>(game, form => form.Close_Btn).Wait(0.5f);
        Assert.False(game.Shown<AddLifeForm>());
        Assert.Empty(fired);
        Assert.True(game.IsOnMap());
    }

    [Fact]
    public void Continue_on_the_win_card_of_an_early_level_starts_the_next_level_at_once_on_a_fresh_screen()
    {
        using var game = Start(OneMove, OneMove);
        game.OpenLevel(1);
        var won = game.LevelScene();
        game.DropLevelPiece(0, 7, 7);
        game.WaitUntil(() => game.IsShown(nameof(GameWellDonePanel)), 10, "the win card");
        Assert.Equal((2, 5), game.Run(() => (LocalData.PlayerPassLevel, LocalData.TotalLifeNum)));
        // The large continue button stands alone, the small one beside the coin ad when an ad is ready.
        static Button? Continue(GameWellDonePanel card) => card.Home_Btn!.Node.ActiveSelf ? card.Home_Btn : card.HomeSmall_Btn;
        game.WaitUntil(() => game.Run(() => Continue(GameManager.UI.GetUIForm<GameWellDonePanel>()!)!.Interactable),
            5, "the win card's buttons");

        var fired = game.RecordEvents();
        TapButton<GameWellDonePanel>(game, Continue);
        game.WaitUntil(() => game.IsShown(nameof(LevelQuestForm)), 5, "the next level's start card");
        game.WaitUntilLevelReady();
        Assert.NotSame(won, game.LevelScene());
        Assert.False(game.Shown<GameWellDonePanel>());
        Assert.Equal(4, game.Run(() => LocalData.TotalLifeNum));
        Assert.DoesNotContain(CommonEventType.LevelGameToMap, fired);
    }
}
