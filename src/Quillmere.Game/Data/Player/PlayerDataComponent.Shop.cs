using System.Globalization;
using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Tables;

namespace Quillmere.Game.Data.Player;

// The shop's counters: an all-time count and today's count per item, in plain keys.
public sealed partial class PlayerDataComponent
{
    static string BuyKey(GoodsID id) => "buy" + id;
    static string TodayBuyKey(GoodsID id) => "today_buy" + id;
    static string Today => Clock.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    static Engine.Storage.Preferences Store => Runtime.Current.Preferences;

    public int GetShopBuyCount(GoodsID id) => Store.GetInt(BuyKey(id), 0);

    /// <summary>Today's count: 0 when the stored day is another, or the text is not "yyyyMMdd,count".</summary>
    public int GetTodayShopBuyCount(GoodsID id) => TodayCount(Store.GetString(TodayBuyKey(id), "")) ?? 0;

    /// <summary>Today's count in a stored text, or null when the text holds no count for today.</summary>
    static int? TodayCount(string text)
    {
        var parts = text.Split(',');
        if (parts.Length != 2 || parts[0] != Today) return null;
        // A count that is no number (a text edited by hand) counts as none today.
        return int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) ? count : 0;
    }

    public void AddShopBuyCount(GoodsID id, int count)
    {
        Store.SetInt(BuyKey(id), Math.Max(0, GetShopBuyCount(id) + count));
        var today = TodayCount(Store.GetString(TodayBuyKey(id), "")) ?? 0;
        Store.SetString(TodayBuyKey(id),
            string.Format(CultureInfo.InvariantCulture, "{0:yyyyMMdd},{1}", Clock.Now, today + count));
    }
}
