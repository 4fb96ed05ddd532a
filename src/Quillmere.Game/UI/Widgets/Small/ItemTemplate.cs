using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;

namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// One reward cell: the item's icon, loaded by address and given back when the cell shows another item or goes,
/// and its amount, or for endless lives their duration.
/// </summary>
public sealed class ItemTemplate : Component
{
    /// <summary>The kind values that read differently: coins as a bare number, endless lives as a duration.</summary>
    const int CoinKind = 1, EndlessLifeKind = 6;

    public Picture? ItemImage { get; set; }
    public Label? ItemText { get; set; }

    AssetHandle _assetHandle;

    /// <summary>Shows the item's icon and <paramref name="itemNum"/> as its kind reads it.</summary>
    public void Init(TotalItemData item, int itemNum) => Show(GetRewardImageName(item), item.TotalItemTypeInt, itemNum);

    /// <summary>
    /// The icon of the item's kind: coins "Coin1", the redeal booster "Prop_ChangeGroup", lives "Life", endless
    /// lives "LifeEndless", any other kind its name, or its digits for a value no kind has.
    /// </summary>
    public static string GetRewardImageName(TotalItemData item) => item.TotalItemTypeInt switch
    {
        1 => "Coin1",
        4 => "Prop_ChangeGroup",
        5 => "Life",
        6 => "LifeEndless",
        var kind => ((TotalItemType)kind).ToString(),
    };

    /// <summary>Shows the icon <paramref name="spriteName"/> and the amount as an item of kind value
    /// <paramref name="kind"/> reads it.</summary>
    internal void Show(string spriteName, int kind, int itemNum)
    {
        Release();
        AssetHandle handle = default;
        handle = GameManager.Resource.LoadAssetAsync<Sprite>(spriteName, asset =>
        {
            // A later item's load may be on its way; only the newest sets the icon.
            if (handle != _assetHandle || ItemImage is null) return;
            ItemImage.Sprite = asset as Sprite;
        });
        _assetHandle = handle;
        if (ItemText is not null) ItemText.Text = CountText(kind, itemNum);
    }

    /// <summary>Coins as "{0}", endless lives as a duration of that many minutes, anything else as " {0}".</summary>
    public static string CountText(int kind, int itemNum) => kind switch
    {
        CoinKind => itemNum.ToString(CultureInfo.InvariantCulture),
        EndlessLifeKind => Minutes(itemNum),
        _ => " " + itemNum.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>90 reads "1h 30m", 120 "2h" and 45 "45min".</summary>
    static string Minutes(int minutes)
    {
        if (minutes < 60) return minutes.ToString(CultureInfo.InvariantCulture) + "min";
        var hours = (minutes / 60).ToString(CultureInfo.InvariantCulture) + "h";
        return minutes % 60 == 0 ? hours : hours + " " + (minutes % 60).ToString(CultureInfo.InvariantCulture) + "m";
    }

    public void OnRelease() => Release();

    /// <summary>Places the text for a cell of one, two or three rows of icons.</summary>
    public void ChangePos(int num)
    {
        if (ItemText is null) return;
        var y = num switch { 1 => -65f, 2 => -76f, 3 => -95f, _ => float.NaN };
        if (!float.IsNaN(y)) ItemText.Node.Position = new(0, y);
    }

    protected override void OnDestroyed() => Release();

    void Release()
    {
        if (!_assetHandle.IsValid()) return;
        GameManager.GetGameComponent<ResourceComponent>()?.Release(_assetHandle);
        _assetHandle = default;
    }
}
