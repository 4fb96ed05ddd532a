using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.UI.Ads;

/// <summary>The strip drawn behind the bottom banner, as tall as the banner. Hiding all forms keeps it.</summary>
public sealed partial class BannerBackground : UIForm
{
    public Node? bgImage;

    public override bool IsAutoRelease => false;

    public void SetImageSize(int height)
    {
        if (bgImage is not null) bgImage.Size = new Vector2(bgImage.Size.X, height);
    }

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
}
