using System.Globalization;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Data.Account;

/// <summary>
/// A small panel with what this device holds of the player: the block puzzle's passed level and the coins. Its
/// button is left for the screen that shows the panel to bind.
/// </summary>
public sealed partial class LocalDataPanelManager : Component
{
    public DelayButton? useButton;
    public Label? levelNum;
    public Label? coinNum;

    /// <summary>Fills the panel when <paramref name="flag"/> is set; otherwise leaves it as it is.</summary>
    public void OnInit(bool flag)
    {
        if (!flag) return;
        if (levelNum is not null) levelNum.Text = LocalData.PlayerPassLevel.ToString(CultureInfo.InvariantCulture);
        if (coinNum is null) return;
        var coins = GameManager.PlayerData.CoinNum;
        coinNum.Text = coins.ToString(CultureInfo.InvariantCulture);
        coinNum.Style = coinNum.Style with { Size = CoinTextSize(coins) };
    }

    /// <summary>The coin figure's size: the more digits, the smaller, so that it keeps to its box.</summary>
    public static float CoinTextSize(int coins) => coins switch
    {
        < 100000 => 60,
        < 1000000 => 50,
        < 10000000 => 42,
        _ => 36,
    };

    public void OnReset() => useButton?.OnReset();
}
