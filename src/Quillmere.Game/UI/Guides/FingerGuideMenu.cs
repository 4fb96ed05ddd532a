using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.UI.Guides;

/// <summary>
/// The guide overlay with a finger that taps at the target in place of an arrow. Its reset leaves the veil and
/// the finger as they are, so an owner that hid the veil keeps it hidden on the next show.
/// </summary>
public sealed partial class FingerGuideMenu : GuideForm
{
    /// <summary>The finger's tapping loop.</summary>
    public const string TapClip = "02";

    const float TapTimeScale = 0.9f;

    public ClipPlayer? finger;

    /// <summary>What the owner attached to the overlay; taken away when the overlay is reset.</summary>
    public readonly List<Node> extraList = [];

    public override void OnReset()
    {
        ForgetOwner();
        DestroyExtras(extraList);
        base.OnReset();
    }

    protected override bool HoldsBackBanners => true;

    /// <summary>Shows the overlay with the finger tapping; <paramref name="userData"/> may place the tip box.</summary>
    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        if (finger is not null)
        {
            finger.Node.SetActive(true);
            finger.TimeScale = TapTimeScale;
            finger.Play(TapClip, loop: true);
        }
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        OnClose();
        base.OnHide(hideSuccessAction, userData);
    }

    public void SetText(string term) => tipBox?.SetText(term);

    public void SetGuideImageVisibility(bool visible) => guideImage?.Node.SetActive(visible);

    /// <summary>Lays a working copy of <paramref name="button"/> over the veil; its click runs the original's.</summary>
    public void AttachButton(DelayButton button) => extraList.Add(CopyButton(button, button.Click));

    public void AttachTemplate(string address) => AttachTemplate(extraList, address);
}
