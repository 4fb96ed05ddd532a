using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.BlockPuzzle.Props;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;

namespace Quillmere.Game.LevelMode.Scene;

/// <summary>
/// The two props beside the tray: turning pieces, paid only once a turned piece has been played, and a new tray
/// at once. Each takes a held prop, or 200 coins when none is held.
/// </summary>
public sealed partial class LevelGameScene
{
    public RotatePanel? goRotatePanel;
    public ChangeGroupPanel? goChangeGroupPanel;
    public Node? goRotateMask;
    public Node? goRotateLight;
    public ClipPlayer? aniRotate;

    /// <summary>The rotate button, and the back key while turning: into the turning mode, or out of it for free.</summary>
    public void OnRotateClick()
    {
        if (LocalData.NeedShowGuide() || checkGameOver()) return;
        var data = GameManager.PlayerData;
        if (data.RotateNum <= 0 && data.CoinNum < Globals.PRO_ROTATE_PRICE)
        {
            ShowShopView();
            return;
        }
        if (!GameConfigOld.isShowRotating)
        {
            SoundManagerOld.instance.PlaySound("audio_start_rotate", false);
            ShowRotating(true);
            return;
        }
        SoundManagerOld.instance.PlaySound("audio_click_button", false);
        if (blockList.Any(slot => !slot.rotateFinished)) return;
        ShowRotating(false);
        foreach (var slot in blockList) slot.cancelRotate();
    }

    /// <summary>Enters or leaves the turning mode: the button's clip, the dimming and the marks on the pieces.</summary>
    public void ShowRotating(bool isShow)
    {
        if (GameConfigOld.isShowRotating == isShow) return;
        GameConfigOld.isShowRotating = isShow;
        if (isShow) GameConfigOld.canDecreaseRotateNum = false;
        var state = isShow ? "Rotator_Click" : "Rotator_Clickoff";
        if (aniRotate is { } animator && animator.Has(state)) animator.Play(state, loop: false);
        goRotateMask?.SetActive(isShow);
        goRotateLight?.SetActive(isShow);
        foreach (var slot in blockList)
        {
            if (!isShow) slot.SetRotatingShow(false);
            else if (!slot.IsEmpty() && !slot.IsMoving && slot.rotateFinished) slot.SetRotatingShow(true);
        }
    }

    /// <summary>Whether some piece on the tray is turned from its dealt shape.</summary>
    public bool HasBlockChange() => blockList.Any(slot => !slot.IsEmpty() && slot.BlockType != slot.orignblockType);

    /// <summary>Charges the turning prop: a held prop, else 200 coins; nothing when neither can be paid.</summary>
    public void UseRotateProp(int num)
    {
        if (num == 0) return;
        GameConfigOld.NeedAllCanPlace = true;
        LevelAnalytics.Record("event_13");
        if (Pay(TotalItemData.PropChangePos, Math.Abs(num), Globals.PRO_ROTATE_PRICE)) goRotatePanel?.RefreshPropCount();
    }

    /// <summary>Takes <paramref name="count"/> of the prop quietly, or the price in coins with notice.</summary>
    static bool Pay(TotalItemData prop, int count, int price)
    {
        var data = GameManager.PlayerData;
        var props = prop.SetCount(count);
        var paid = data.UseItem(props, false);
        props.Release();
        if (paid) return true;
        if (data.CoinNum < price) return false;
        var coins = TotalItemData.Coin.SetCount(price);
        paid = data.UseItem(coins, true);
        coins.Release();
        return paid;
    }

    /// <summary>Opens the shop, for a player who can pay for no prop.</summary>
    public void ShowShopView() => GameManager.UI.ShowUIForm<Rewards.Shop.ShopMenuManager>(_ => { });

    /// <summary>The level mode shows no hint that a turned piece would fit.</summary>
    public void ShowRotateTip() { }

    /// <summary>The change-group button: a new tray that fits, paid with a held prop or 200 coins.</summary>
    public void OnChangeGroupClick()
    {
        if (LocalData.NeedShowGuide() || goRotateMask is { ActiveSelf: true } || checkGameOver()) return;
        var data = GameManager.PlayerData;
        if (data.ChangeGroupNum <= 0 && data.CoinNum < Globals.PRO_CHANGE_PRICE)
        {
            ShowShopView();
            return;
        }
        GameConfigOld.NeedAllCanPlace = true;
        foreach (var slot in blockList)
        {
            slot.DeleteGrids();
            slot.ClearGemAndPlaneInfo();
        }
        CreateNextBlocks(1, true);
        GameConfigOld.NeedAllCanPlace = true;
        LevelAnalytics.Record("event_14");
        if (Pay(TotalItemData.PropAbsorb, 1, Globals.PRO_CHANGE_PRICE)) goChangeGroupPanel?.RefreshPropCount();
    }
}
