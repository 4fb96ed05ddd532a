namespace Quillmere.Game.Framework.Utility;

public static partial class ScreenPositionUtil
{
    const int DesignWidth = 1080;
    const int DesignHeight = 1920;

    /// <summary>The design height a tall screen stands for: 1920 below 2:1, else whole ratios of the width.</summary>
    public static int RealHeight
    {
        get
        {
            var screen = DeviceScreen.Current;
            var ratio = screen.Height / screen.Width;
            return ratio < 2 ? DesignHeight : ratio * DesignWidth;
        }
    }

    /// <summary>
    /// Stretches a rectangle downwards until its lower edge reaches the screen height <paramref name="targetY"/>
    /// in pixels from the bottom; <paramref name="type"/> is not used.
    /// </summary>
    public static void RectTransfromResize(Node rect, float targetY, int type)
    {
        var screen = DeviceScreen.Current;
        // The design area stands on the whole screen height, its centre at the screen's.
        var screenY = (rect.WorldPosition.Y / DesignHeight + 0.5f) * screen.Height;
        var d = RealHeight * (screenY - targetY) / screen.Height - rect.RectSize.Y / 2;
        rect.Position -= new Vector2(0, d / 2);
        rect.Size += new Vector2(0, d);
    }

    /// <summary>Anchors a node at the point of its parent where it stands; it keeps its place and size.</summary>
    public static void AnchorsPivotAdapt(Node go)
    {
        if (go.Parent is not { } parent) return;
        var bounds = parent.LocalRect;
        var at = go.PivotInParent;
        var anchor = new Vector2((at.X - bounds.X) / bounds.Width, (at.Y - bounds.Y) / bounds.Height);
        var size = go.RectSize;
        go.AnchorMin = anchor;
        go.AnchorMax = anchor;
        go.Size = size;
        go.Position = Vector2.Zero;
    }

    /// <summary>The screen's centre in pixels, halves rounded down.</summary>
    public static Vector2 GetScreenCenterPos()
    {
        var screen = DeviceScreen.Current;
        return new Vector2(screen.Width / 2, screen.Height / 2);
    }
}
