using Quillmere.Game.Framework;
using Quillmere.Game.UI.Look;
using Quillmere.Services.Ads;

namespace Quillmere.Game.UI.Ads;

/// <summary>
/// Draws the desktop's stand-in adverts: the card for a full-screen one and, when the settings ask for
/// placeholders, a strip with a notice for the banner along the bottom edge.
/// </summary>
public sealed class AdCardScreen : IAdScreen
{
    public const string PlaceholderName = "PlaceholderBanner";

    /// <summary>One card at a time: an advert asked for while another is up fails to show, so neither caller waits for ever.</summary>
    public void ShowFullScreen(AdFormat format, Action<bool> closed)
    {
        if (GameManager.UI.GetUIForm<RewardedAdCard>() is { IsAwaited: true })
        {
            closed(false);
            return;
        }
        GameManager.UI.ShowUIForm<RewardedAdCard>(null, () => closed(false),
            new RewardedAdCard.Request(format == AdFormat.Rewarded, closed));
    }

    public void ShowBanner(bool visible, float heightShare)
    {
        if (GameManager.UI.adsBgCanvas is not { } canvas) return;
        var strip = canvas.Find(PlaceholderName);
        if (strip is null)
        {
            if (!visible) return;
            strip = new Node(PlaceholderName).Fill().With(new Box { Color = Palette.Cream });
            strip.Add(Kit.Text("Common.A banner advert would be here", Styles.Body, Vector2.Zero, "Notice_Text").Fill());
            canvas.Add(strip);
        }
        strip.SetActive(visible);
        canvas.Size = new Vector2(canvas.Size.X, visible ? heightShare * Runtime.Current.Root.Size.Y : 0);
    }
}
