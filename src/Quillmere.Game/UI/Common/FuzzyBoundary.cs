using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.UI.Common;

/// <summary>
/// Soft dark bands over the strips left and right of the design width, on a screen wider than 9:16, so the map
/// fades out at its edges instead of ending in a hard line. Once opened it stays.
/// </summary>
public sealed partial class FuzzyBoundary : UIForm
{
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

    /// <summary>Whether a screen of this size is wider than the 1080 × 1920 design.</summary>
    public static bool IsWiderThanDesign(int width, int height) => (long)height * 1080 < (long)width * 1920;
}
