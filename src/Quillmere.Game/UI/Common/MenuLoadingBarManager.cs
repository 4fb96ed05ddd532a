using System.Globalization;
using Quillmere.Game.Framework;

namespace Quillmere.Game.UI.Common;

/// <summary>A bar and a percentage that follow the scene being loaded.</summary>
public sealed class MenuLoadingBarManager : Component
{
    public Picture? loadingFill;
    public Label? progressText;

    protected override void OnWake()
    {
        if (loadingFill is not null) loadingFill.FillAmount = 0;
        if (progressText is not null) progressText.Text = "Loading...0%";
    }

    protected override void OnFrame()
    {
        var progress = GameManager.Scene.GetPercentComplete();
        if (loadingFill is not null) loadingFill.FillAmount = progress;
        if (progressText is not null)
            progressText.Text = string.Format(CultureInfo.InvariantCulture, "Loading...{0}%", 100 * progress);
    }
}
