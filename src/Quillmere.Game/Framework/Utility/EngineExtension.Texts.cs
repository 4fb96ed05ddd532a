using System.Globalization;
using Quillmere.Game.Data.Items;

namespace Quillmere.Game.Framework.Utility;

public static partial class EngineExtension
{
    /// <summary>
    /// An item's amount: the number, or for endless lives (counted in minutes) the duration ("2h", "1h 30m",
    /// "45min"). <paramref name="tight"/> changes nothing.
    /// </summary>
    public static void SetItemText(this Label text, int num, TotalItemData type, bool tight = false)
        => text.Text = ItemText(num, type);

    /// <summary>An item's gain: "+5" when tight, "+ 5" otherwise, or the duration for endless lives.</summary>
    public static void SetItemAddText(this Label text, int num, TotalItemData type, bool tight = false)
        => text.Text = ItemAddText(num, type, tight);

    internal static string ItemText(int num, TotalItemData type)
        => type is { ID: 1, RefID: 0, TotalItemTypeInt: 1 } || type.TotalItemType != TotalItemType.Prop_Grab
            ? num.ToString(CultureInfo.InvariantCulture)
            : Duration(num);

    internal static string ItemAddText(int num, TotalItemData type, bool tight)
        => type.TotalItemType == TotalItemType.Prop_Grab
            ? Duration(num)
            : (tight ? "+" : "+ ") + num.ToString(CultureInfo.InvariantCulture);

    static string Duration(int minutes)
    {
        if (minutes < 60) return minutes.ToString(CultureInfo.InvariantCulture) + "min";
        var hours = (minutes / 60).ToString(CultureInfo.InvariantCulture) + "h";
        var rest = minutes % 60;
        return rest == 0 ? hours : hours + " " + rest.ToString(CultureInfo.InvariantCulture) + "m";
    }

    /// <summary>A red badge's number: one digit is drawn larger than two.</summary>
    public static void SetRedNumSignText(this Label text, int num)
    {
        text.Text = num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        text.FontSize = num < 10 ? 54 : 44;
    }
}
