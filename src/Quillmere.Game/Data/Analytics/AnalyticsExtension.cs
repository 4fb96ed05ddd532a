using Quillmere.Game.Data.Items;

namespace Quillmere.Game.Data.Analytics;

/// <summary>The coin and prop reports of the win panel, the wheel and the reward layer; none of them sends anything.</summary>
public static class AnalyticsExtension
{
    public static void RecordCoinGet(this AnalyticsComponent component, string source, int num) { }

    public static void RecordCoinSpend(this AnalyticsComponent component, string source, int num) { }

    public static void RecordLevelToolsGet(this AnalyticsComponent component, string source, TotalItemData itemType,
        int num)
    { }
}
