using System.Runtime.InteropServices;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// A developer's overlay that lists what the game knows of the machine, one caption and value a line. What a
/// desktop does not tell the game (its graphics card) reads "unknown".
/// </summary>
public sealed class GetDeviceInfo : Component
{
    const string Unknown = "unknown";

    /// <summary>The lines shown, caption and value, in order.</summary>
    public static IReadOnlyList<(string Caption, string Value)> Lines =>
    [
        ("设备模型:", DeviceInfo.DeviceModel),
        ("设备名称:", Environment.MachineName),
        ("设备类型:", "Desktop"),
        ("设备唯一标识符:", Unknown),
        ("是否支持纹理复制:", Unknown),
        ("显卡ID:", Unknown),
        ("显卡名称:", Unknown),
        ("显卡类型:", Unknown),
        ("显卡供应商:", Unknown),
        ("显卡供应商ID:", Unknown),
        ("显卡版本号:", Unknown),
        ("显存大小（单位：MB）:", Unknown),
        ("显卡是否支持多线程渲染:", Unknown),
        ("支持的渲染目标数量:", Unknown),
        ("系统内存大小(单位：MB):", DeviceInfo.SystemMemorySize.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        ("操作系统:", RuntimeInformation.OSDescription),
    ];

    protected override void OnWake()
    {
        var style = Styles.Caption with { Size = 36 };
        var y = -10f;
        Node.Add(Line("Title", "设备的详细信息", style, ref y));
        var lines = Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            if (i < 5) y -= 8;
            Node.Add(Line($"Line{i}", lines[i].Caption + lines[i].Value, style, ref y));
        }
    }

    static Node Line(string name, string text, TextStyle style, ref float y)
    {
        var node = Kit.PlainText(text, style, new Vector2(1000, 48), name);
        node.Anchor = new Vector2(0, 1);
        node.Pivot = new Vector2(0, 1);
        node.Position = new Vector2(20, y);
        y -= 48;
        return node;
    }
}
