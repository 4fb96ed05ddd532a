using Quillmere.Driver;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Tests.LevelMode.Cards;

/// <summary>A level popup opened alone from the screen catalogue, and what the tests read and set around it.</summary>
static class CardGame
{
    public static GameDriver Open(string screen) => GameDriver.Start(new DriverOptions { Screen = screen }).Wait(0.6f);

    public static bool Shown<T>(this GameDriver game) where T : UIForm
        => game.Run(() => GameManager.UI.GetUIForm<T>() is { Node.ActiveInHierarchy: true });

    public static T Form<T>(this GameDriver game) where T : UIForm => game.Run(() => GameManager.UI.GetUIForm<T>()!);

    public static int Coins(this GameDriver game) => game.Run(() => GameManager.PlayerData.CoinNum);

    public static int Stars(this GameDriver game) => game.Run(() => GameManager.PlayerData.StarNum);

    public static void SetCoins(this GameDriver game, int coins) => game.Run(() =>
        ItemModel.Instance.AddItem(TotalItemType.Coin, coins - GameManager.PlayerData.CoinNum, isSave: true));

    /// <summary>The procedure changes and other common events fired from now on, in order.</summary>
    public static List<CommonEventType> RecordEvents(this GameDriver game)
    {
        var fired = new List<CommonEventType>();
        game.Run(() => GameManager.Event.Subscribe(CommonEventArgs.EventId, (_, e) =>
        {
            if (e is CommonEventArgs common) fired.Add(common.Type);
        }));
        return fired;
    }

    /// <summary>Opens a form as the game does, and lets it pop in.</summary>
    public static GameDriver Show<T>(this GameDriver game, Action<T>? shown = null, object? userData = null)
        where T : UIForm
    {
        game.Run(() => GameManager.UI.ShowUIForm<T>(form => shown?.Invoke((T)form), null, userData));
        return game.Wait(0.6f);
    }

    const string AdCloseButton = "GameManager/UI/GeneralUI/RewardedAdCard/Popup/Close_Btn";

    /// <summary>Taps a rewarded-ad button and watches the advert that it shows to its end.</summary>
    public static GameDriver WatchAdFrom(this GameDriver game, string button)
    {
        game.WaitUntil(() => game.Run(() => GameManager.Ads.CheckRewardedAdIsLoaded()), 5, "a rewarded advert");
        game.Tap(button);
        game.WaitUntil(() => game.IsShown(AdCloseButton), 2, "the advert card");
        game.Wait(Game.UI.Ads.RewardedAdCard.WatchSeconds + 0.1f);
        return game.Tap(AdCloseButton).Wait(0.5f);
    }
}
