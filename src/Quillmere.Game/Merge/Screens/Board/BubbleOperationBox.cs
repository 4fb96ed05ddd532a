using System.Globalization;
using Quillmere.Game.Framework;
using Quillmere.Game.Merge.Board;
using Quillmere.Game.Merge.Screens.Popups;
using Quillmere.Game.Merge.Tables;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Merge.Screens.Board;

/// <summary>
/// The small box over a bubbled item that offers to free it: pop it (after a confirmation), pay coins for it, or,
/// while ads may still be watched for bubbles, watch one. It only opens over the board's selected item while that
/// item still wears its bubble.
/// </summary>
public sealed partial class BubbleOperationBox : Component
{
    public const int BubbleAttachmentId = 1;
    public const string AdPlacement = "MergeBubble";
    public const string AdLoadingTerm = "Common.Ad is still loading...";

    /// <summary>The box's size and where its first two buttons stand, with and without the ad button.</summary>
    public static readonly Vector2 WideSize = new(620, 272), NarrowSize = new(420, 272);
    public static readonly Vector2 WidePop = new(-153, 199), WideCoin = new(153, 199);
    public static readonly Vector2 NarrowPop = new(-75, 199), NarrowCoin = new(75, 199);

    public Node? m_Body;
    public Node? m_Box;
    public Node? m_Root;
    public DelayButton? m_PunctureButton;
    public DelayButton? m_AdsBuyButton;
    public DelayButton? m_CoinBuyButton;
    public Label? m_CoinCostText;

    PropLogic? m_Prop;
    public int bubbleCostCoinNum;

    public PropLogic? Prop => m_Prop;

    /// <summary>Prepares the box for a bubbled item of rank <paramref name="level"/>: its coin price and its buttons.</summary>
    public void Initialize(int level, PropLogic? prop, bool isShowAdsButton)
    {
        m_Prop = prop;
        if (MergeManager.DataTable?.GetDataTable<DRMergeAdditionalOutput>()?.GetDataRow(level) is { } row)
        {
            bubbleCostCoinNum = row.BubbleCostCoinNum;
            if (m_CoinCostText is not null)
                m_CoinCostText.Text = bubbleCostCoinNum.ToString(CultureInfo.InvariantCulture);
        }
        Bind(m_PunctureButton, OnPunctureButtonClick);
        Bind(m_AdsBuyButton, OnAdsBuyButtonClick);
        Bind(m_CoinBuyButton, OnCoinBuyButtonClick);
        m_AdsBuyButton?.Node.SetActive(isShowAdsButton);
        if (m_Box is not null) m_Box.Size = isShowAdsButton ? WideSize : NarrowSize;
        if (m_PunctureButton is not null) m_PunctureButton.Node.Position = isShowAdsButton ? WidePop : NarrowPop;
        if (m_CoinBuyButton is not null) m_CoinBuyButton.Node.Position = isShowAdsButton ? WideCoin : NarrowCoin;
    }

    static void Bind(DelayButton? button, Action action)
    {
        if (button is null) return;
        button.OnInit(action);
        button.Interactable = true;
    }

    /// <summary>Whether the board's selected item still wears a bubble and stands on a square.</summary>
    static bool SelectedIsBubbled(out PropLogic? selected)
    {
        selected = MergeManager.Merge?.SelectedProp;
        return selected is { AttachmentId: BubbleAttachmentId, Square: not null };
    }

    /// <summary>Opens the box at <paramref name="position"/>, shifted sideways by <paramref name="offsetX"/>.</summary>
    public void Show(Vector2 position, float offsetX)
    {
        var prop = m_Prop;
        Hide();
        m_Prop = prop;
        if (!SelectedIsBubbled(out _)) return;
        Node.WorldPosition = position;
        var body = m_Body ?? Node;
        body.KillTweens();
        body.Scale = Vector2.Zero;
        // Over an edge column the box still may not fit the screen: then it moves in as far as it must.
        offsetX += ScreenFit.Shift(position.X + offsetX, m_Box?.Size.X ?? 0);
        if (m_Box is not null) m_Box.Position = new(offsetX, m_Box.Position.Y);
        if (m_Root is not null) m_Root.Position = new(offsetX, m_Root.Position.Y);
        Node.SetActive(true);
        Tweens.Sequence(body)
            .Append(body.ScaleTo(1.1f, 0.15f))
            .Append(body.ScaleTo(1, 0.15f));
    }

    public void Hide()
    {
        m_Prop = null;
        (m_Body ?? Node).KillTweens();
        Node.SetActive(false);
    }

    /// <summary>Pop: the confirmation in pop mode.</summary>
    void OnPunctureButtonClick() => GameManager.UI.ShowUIForm<MergeConfirmMenu>(null, null, true);

    /// <summary>Coins: the confirmation in coin mode; a free bubble just closes the box.</summary>
    void OnCoinBuyButtonClick()
    {
        if (bubbleCostCoinNum <= 0)
        {
            Hide();
            return;
        }
        GameManager.UI.ShowUIForm<MergeConfirmMenu>(null, null, false);
    }

    /// <summary>
    /// The ad: while none is loaded the shared hint says so and the box stays; otherwise the box closes and the
    /// ad plays, and an ad watched to its end pops the bubble through the board.
    /// </summary>
    void OnAdsBuyButtonClick()
    {
        if (!SelectedIsBubbled(out _)) return;
        if (!GameManager.Ads.CheckRewardedAdIsLoaded())
        {
            GameManager.UI.ShowWeakHint(AdLoadingTerm, []);
            return;
        }
        Hide();
        GameManager.Ads.ShowRewardedAd(AdPlacement, earned =>
        {
            if (earned && GameManager.UI.GetUIForm<MergeMainMenu>() is { IsAvailable: true } menu)
                menu.OnRewardAdEarnByStory();
        });
    }
}
