namespace Quillmere.Game.Framework.Utility;

public static partial class EngineExtension
{
    /// <summary>A red badge's number: one digit is drawn larger than two.</summary>
    public static void SetRedNumSignText(this Label text, int num)
    {
        text.Text = num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        text.FontSize = num < 10 ? 54 : 44;
    }
}
