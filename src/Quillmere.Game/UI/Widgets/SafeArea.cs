using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// Keeps a full-screen panel inside the part of the screen that notches and rounded corners leave free, and on a
/// screen wider than 9:16 narrows it to the design width, centred, so that the layout keeps its proportions.
/// A panel inside another safe-area panel is left alone: the outer one has already moved it.
/// </summary>
public sealed class SafeArea : Component
{
    const int DesignWidth = 1080;
    const int DesignHeight = 1920;

    public Node? rectTransform { get; set; }

    public int screenWidth { get; private set; }
    public int screenHeight { get; private set; }

    /// <summary>The banner height last applied; banners never cover the panel.</summary>
    public int BannerAdsHeight { get; private set; }

    public bool ConformX { get; set; } = true;
    public bool ConformY { get; set; } = true;
    public bool ConformAnchorMax { get; set; } = true;
    public bool ConformAnchorMin { get; set; } = true;

    /// <summary>The top edge of the uncovered part, in pixels.</summary>
    public static float GetSafeAreaMaxHeight() => DeviceScreen.Current.SafeArea.YMax;

    /// <summary>Whether something covers part of the screen.</summary>
    public static bool IsTargetDevice()
    {
        var screen = DeviceScreen.Current;
        return screen.SafeArea.Height < screen.Height;
    }

    public int GetBannerAdsHeight() => 0;

    /// <summary>Reads the uncovered part and applies it now.</summary>
    public void Refresh() => ApplySafeArea(GetSafeArea());

    protected override void OnStart()
    {
        var screen = DeviceScreen.Current;
        screenWidth = screen.Width;
        screenHeight = screen.Height;
        BannerAdsHeight = 0;
        Refresh();
    }

    protected override void OnFrame()
    {
        var screen = DeviceScreen.Current;
        if (screen.Width == screenWidth && screen.Height == screenHeight && BannerAdsHeight == GetBannerAdsHeight())
            return;
        screenWidth = screen.Width;
        screenHeight = screen.Height;
        BannerAdsHeight = GetBannerAdsHeight();
        Refresh();
    }

    static Rect GetSafeArea() => DeviceScreen.Current.SafeArea;

    void ApplySafeArea(Rect r)
    {
        var panel = rectTransform ??= Node;
        var screen = DeviceScreen.Current;
        float width = screen.Width, height = screen.Height;
        if (!ConformX) r = r with { X = 0, Width = width };
        if (!ConformY) r = r with { Y = 0, Height = height };
        if (InsideAnotherSafeArea(panel)) return;

        var anchorMin = new Vector2(r.X / width, r.Y / height);
        var anchorMax = new Vector2(r.XMax / width, r.YMax / height);
        if (anchorMin.X >= 0 && anchorMin.Y >= 0 && anchorMax.X >= 0 && anchorMax.Y >= 0)
        {
            if (ConformAnchorMin) panel.AnchorMin = anchorMin;
            if (ConformAnchorMax) panel.AnchorMax = anchorMax;
        }

        // The offsets from the anchors: (margin, 0) at the lower left and (-margin, 0) at the upper right.
        var margin = 0f;
        if ((long)screen.Height * DesignWidth < (long)screen.Width * DesignHeight)
            margin = ((long)screen.Width * DesignHeight / screen.Height - DesignWidth) * 0.5f;
        var size = new Vector2(-2 * margin, 0);
        panel.Size = size;
        panel.Position = new Vector2(margin, 0) + size * panel.Pivot;
    }

    static bool InsideAnotherSafeArea(Node panel)
    {
        for (var above = panel.Parent; above is not null; above = above.Parent)
            if (above.ActiveInHierarchy && above.GetComponent<SafeArea>() is not null) return true;
        return false;
    }
}
