using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Views;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.BlockPuzzle.Dialogs;

/// <summary>The classic game's dialogs as a player meets them, for the workbench's pictures and for tests.</summary>
public static class DialogSamples
{
    public const int Score = 1264;
    public const int Best = 4820;
    public const int Coins = 1250;

    /// <summary>The revive offer at the end of a game of 1264, for a player with 1250 coins.</summary>
    public static void Revive()
    {
        SetCoins(Coins);
        GameManager.UI.ShowUIForm<ReviveForm>(form => form.GetComponent<ReviveView>()?.ShowSelf(Score));
    }

    /// <summary>The card after a game of <paramref name="score"/> against a best of 4820.</summary>
    public static void GameOver(int score)
    {
        LocalData.ClassicBestScore = Best;
        GameManager.UI.ShowUIForm<GameOverForm>(form => form.GetComponent<GameOverView>()?.ShowSelf(score, Best,
            Runtime.Current.Assets.Sprite("Backgrounds[BG_2]")));
    }

    public static void Tip() => TipForm.Show(Texts.Resolve("Block.Fill a row or a column to clear it"));

    static void SetCoins(int coins)
        => ItemModel.Instance.AddItem(TotalItemType.Coin, coins - GameManager.PlayerData.CoinNum, isSave: false);
}
