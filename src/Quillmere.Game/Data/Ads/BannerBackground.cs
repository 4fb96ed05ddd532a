using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Data.Ads;

/// <summary>
/// The strip drawn behind the banner advert along the bottom edge, as tall as the banner. It stays loaded, and
/// hiding every form leaves it up.
/// </summary>
public sealed partial class BannerBackground : UIForm
{
    public Picture? bgImage;

    public override bool IsAutoRelease => false;

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        Node.SetActive(true);
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        Node.SetActive(false);
        base.OnHide(hideSuccessAction, userData);
    }

    /// <summary>Makes the strip <paramref name="height"/> canvas units tall; its width stays.</summary>
    public void SetImageSize(int height)
    {
        if (bgImage is null) return;
        bgImage.Node.Size = bgImage.Node.Size with { Y = height };
    }
}
