using System.Globalization;
using Quillmere.Game.Framework;

namespace Quillmere.Game.BlockPuzzle.Effects;

/// <summary>An older coin counter with an add icon and an optional rotate-prop counter.</summary>
public sealed class GoldBar : Component
{
    public Node? goAddIcon;
    public Node? rotateNode;
    public Label? coinText;
    public Label? rotateText;
    public Node? effObj;
    public bool canGoShop = true;
    public bool withRotate;

    protected override void OnStart()
    {
        goAddIcon?.SetActive(canGoShop);
        rotateNode?.SetActive(withRotate);
        var player = GameManager.PlayerData;
        if (coinText is not null) coinText.Text = player.CoinNum.ToString(CultureInfo.InvariantCulture);
        if (withRotate && rotateText is not null)
            rotateText.Text = player.RotateNum.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Plays the bar's effect again from its start.</summary>
    public void ShowEff()
    {
        if (effObj is null) return;
        effObj.SetActive(false);
        effObj.SetActive(true);
    }

    public void HideEff() => effObj?.SetActive(false);
}
