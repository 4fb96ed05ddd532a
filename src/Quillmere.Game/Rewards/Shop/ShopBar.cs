using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Rewards.Shop;

/// <summary>
/// One row of the shop: a package's contents behind a buy button. The shop takes rows of a template from its pool,
/// fills them from their package and slides them in; a row is filled until it is reset.
/// </summary>
public abstract class ShopBar : Component
{
    /// <summary>The part of the row that slides in; the row's own place in the list stays put.</summary>
    public Node? root;
    public DelayButton? buyButton;
    public LocalizedText? buyText;
    public GoodsID productNameType;
    public List<ItemData>? itemDatas;

    /// <summary>The address of the row's template, the same as the packages it shows name.</summary>
    public abstract string BarName { get; }

    /// <summary>Whether the row holds a package with a valid item list.</summary>
    public bool IsAvailable => itemDatas is not null;

    /// <summary>Start position of a row's slide, off the right edge.</summary>
    public const float SlideFrom = 2000;

    public virtual void OnInit(ShopPackageData shopPackageData)
    {
        productNameType = shopPackageData.ID;
        itemDatas = shopPackageData.GetItemDatas();
        buyButton?.OnInit(OnBuyButtonClick);
    }

    public virtual void OnReset()
    {
        itemDatas = null;
        buyButton?.OnReset();
    }

    public virtual void OnRelease() { }

    /// <summary>Shows the row; without <paramref name="skipAnim"/> it comes in from the right after the delay.</summary>
    public virtual void OnShow(float delayTime, bool skipAnim)
    {
        Node.SetActive(true);
        if (root is not { } slide) return;
        slide.KillTweens();
        if (skipAnim)
        {
            slide.Position = slide.Position with { X = 0 };
            return;
        }
        slide.Position = slide.Position with { X = SlideFrom };
        Tweens.Sequence(slide)
            .AppendInterval(delayTime)
            .Append(slide.MoveXTo(-40, 0.2f))
            .Append(slide.MoveXTo(0, 0.2f));
    }

    public virtual void OnHide()
    {
        if (root is { } slide)
        {
            slide.KillTweens();
            slide.WorldPosition = slide.WorldPosition with { X = 0 };
        }
        Node.SetActive(false);
    }

    /// <summary>The buy button's action; a row whose package has no way to be bought does nothing.</summary>
    public virtual void OnBuyButtonClick() { }
}
