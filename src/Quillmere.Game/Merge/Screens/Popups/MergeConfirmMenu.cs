/*
 * Settles what becomes of the bubbled item selected on the merge board. OnInit takes the selected
 * prop, closes the card if it has no bubble, and otherwise shows the pop or the pay controls.
 * Popping replaces the prop on its square, while paying spends coins and releases the prop's
 * attachment. Both paths check the bubble again at the click, because the prop was only read when
 * the card opened. The form also owns the loaded picture's handle, which goes back before another
 * load and on reset.
 */
using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Merge.Board;
using Quillmere.Game.Merge.Screens.Board;
using Quillmere.Game.Merge.Tables;
using Quillmere.Game.Rewards.Shop;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Merge.Screens.Popups;

/// <summary>
/// The question about the selected bubbled item: pop the bubble for nothing, which leaves the lowest coin in its
/// place, or pay coins to free the item itself. The user data picks the question: true pops, false pays.
/// </summary>
public sealed partial class MergeConfirmMenu : PopupMenuForm
{
    public const int BubbleAttachmentId = 1;
    public const int PoppedCoinId = 20101;
    public const string PopSound = "SFX_Pop_Element_Break";
    public const string PropAtlas = "MergePropAtlas";
    public const float PictureFadeSeconds = 0.1f;

    public Picture? m_TargetImage;
    public Button? m_PopButton;
    public Button? m_CancelButton;
    public Button? m_CoinBuyButton;
    public Button? m_CloseButton;
    public Node? m_PopText;
    public Node? m_UseCoinText;
    public Label? m_CoinCostText;

    public PropLogic? m_SelectedProp;
    /// <summary>
    /// Written only when the pay question finds a table row for the prop's rank. At zero or less,
    /// the buy button charges nothing and frees nothing.
    /// </summary>
    public int m_PopCostCoinNum;
    /// <summary>
    /// Held from the start of a load until ReleasePicture, which clears it so that the same handle
    /// is not given back twice.
    /// </summary>
    public AssetHandle? spriteHandle;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        base.OnInit(uiGroup, completeAction, userData);
        m_SelectedProp = MergeManager.Merge?.SelectedProp;
        // A prop that is gone, off the board or already free leaves nothing to ask, so the card
        // closes before any button is wired.
        if (!StillBubbled(m_SelectedProp))
        {
            GameManager.UI.HideUIForm(this);
            return;
        }
        var prop = m_SelectedProp!;
        if (m_CloseButton is not null) EngineUtility.SetBtnEvent(m_CloseButton, OnCloseButtonClick);
        if (m_PopButton is not null) EngineUtility.SetBtnEvent(m_PopButton, OnPopButtonClick);
        if (m_CancelButton is not null) EngineUtility.SetBtnEvent(m_CancelButton, OnCancelButtonClick);
        if (m_CoinBuyButton is not null)
        {
            EngineUtility.SetBtnEvent(m_CoinBuyButton, OnCoinBuyButtonClick);
            // OnCoinBuyButtonClick switches this button off when it opens the shop, so each valid
            // opening switches it on again.
            m_CoinBuyButton.Interactable = true;
        }
        // Only a boxed true asks the pop question; null, false or any other object asks the pay
        // question.
        var pop = userData is true;
        m_PopText?.SetActive(pop);
        m_PopButton?.Node.SetActive(pop);
        m_CancelButton?.Node.SetActive(pop);
        m_UseCoinText?.SetActive(!pop);
        m_CoinBuyButton?.Node.SetActive(!pop);
        if (!pop && MergeManager.DataTable?.GetDataTable<DRMergeAdditionalOutput>()?.GetDataRow(prop.Rank) is { } row)
        {
            m_PopCostCoinNum = row.BubbleCostCoinNum;
            if (m_CoinCostText is not null) m_CoinCostText.Text = m_PopCostCoinNum.ToString(CultureInfo.InvariantCulture);
        }
        LoadPicture(prop.PropId);
    }

    /// <summary>The item's picture fades in once it has loaded; the one shown before is given back first.</summary>
    void LoadPicture(int propId)
    {
        if (m_TargetImage is not { } image) return;
        // The picture is made transparent before the load, so an earlier sprite does not show
        // while the new one is on its way.
        image.Color = image.Color.WithAlpha(0);
        ReleasePicture();
        if (MergeManager.DataTable?.GetDataTable<DRProp>()?.GetDataRow(propId) is not { } row) return;
        spriteHandle = GameManager.Resource.LoadAssetAsync<Sprite>(EngineUtility.GetSpriteKey(row.AssetName, PropAtlas),
            asset =>
            {
                // The load can end after the card is destroyed, or without a sprite; in both cases
                // the picture is left alone.
                if (asset is not Sprite sprite || image.IsDestroyed) return;
                image.Sprite = sprite;
                image.SetNativeSize();
                image.FadeTo(1, PictureFadeSeconds);
            });
    }

    void ReleasePicture()
    {
        if (spriteHandle is { } handle) GameManager.Resource.Release(handle);
        spriteHandle = null;
    }

    /// <summary>
    /// A null prop fails the pattern too. A true result also proves that Square is set, which
    /// OnPopButtonClick relies on when it passes prop.Square on.
    /// </summary>
    static bool StillBubbled(PropLogic? prop)
        => prop is { AttachmentId: BubbleAttachmentId, Square: not null };

    /// <summary>The bubble bursts for nothing, and the item inside turns into the lowest coin.</summary>
    public void OnPopButtonClick()
    {
        // The board's bubble box and this card go away first, so they close even when the check
        // below stops the pop.
        HideBoardBubbleBox();
        GameManager.UI.HideUIForm(this);
        if (!StillBubbled(m_SelectedProp) || MergeManager.Merge is not { } board) return;
        var prop = m_SelectedProp!;
        board.ReplaceProp(PoppedCoinId, prop, prop.Square!, view => view.ShowPropGenerateEffect());
        GameManager.Sound?.PlayAudio(PopSound);
    }

    /// <summary>
    /// Pays the price to free the item from its bubble; short of coins the shop opens instead. A price of nothing
    /// only closes the card.
    /// </summary>
    public void OnCoinBuyButtonClick()
    {
        if (m_PopCostCoinNum <= 0)
        {
            GameManager.UI.HideUIForm(this);
            return;
        }
        if (!StillBubbled(m_SelectedProp)) return;
        var prop = m_SelectedProp!;
        var player = GameManager.PlayerData;
        // Having exactly the price is enough: at a price of 50, a player with 50 coins pays and
        // one with 49 gets the shop.
        if (player.CoinNum < m_PopCostCoinNum)
        {
            if (m_CoinBuyButton is { } buy)
            {
                // The button stays off until one of the shop's two callbacks runs. Each callback
                // checks that the button still exists, as the card may be gone by then.
                buy.Interactable = false;
                GameManager.UI.ShowUIForm<ShopMenuManager>(_ =>
                {
                    if (!buy.IsDestroyed) buy.Interactable = true;
                }, () =>
                {
                    if (!buy.IsDestroyed) buy.Interactable = true;
                });
            }
            else GameManager.UI.ShowUIForm<ShopMenuManager>();
            return;
        }
        player.UseItem(TotalItemData.Coin.SetCount(m_PopCostCoinNum), true);
        GameManager.UI.HideUIForm(this);
        HideBoardBubbleBox();
        // The view only plays the effects. Without one, the attachment is still released and the
        // board still saved.
        if (prop.Prop is { } view)
        {
            view.BodyScale = 1;
            view.ClearAnim();
            view.ShowPunchAnim();
            view.ShowPropGenerateEffect();
        }
        prop.ReleaseAttachment();
        // The save comes after the release, so it works from a board where the item is already
        // free.
        MergeManager.Merge?.SavePropDistributedMap(false);
        GameManager.Sound?.PlayAudio(PopSound);
        GameManager.Analytics.RecordMessageByEvent("Merge_Spend_Coin_For_Pop", [new Parameter("num", m_PopCostCoinNum)]);
    }

    static void HideBoardBubbleBox()
    {
        // The board screen may not be open, and then there is no box to hide.
        if (GameManager.UI.GetUIForm<MergeMainMenu>() is { } board) board.HideBubbleOperationBox();
    }

    public void OnCloseButtonClick() => GameManager.UI.HideUIForm(this);

    public void OnCancelButtonClick() => GameManager.UI.HideUIForm(this);

    public override void OnReset()
    {
        m_PopButton?.ClearClicks();
        m_CancelButton?.ClearClicks();
        m_CoinBuyButton?.ClearClicks();
        // Gives the picture back when the form is reset; with no handle held this does nothing, so
        // a repeated reset is harmless here.
        ReleasePicture();
        base.OnReset();
    }
}
