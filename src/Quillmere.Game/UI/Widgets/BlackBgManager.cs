using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// The dark backdrop behind the reward panels. It fades in from a lighter shade and out to nothing, and catches
/// clicks when asked; a show during a fade-out, or a hide during a fade-in, cuts the running fade.
/// </summary>
public sealed partial class BlackBgManager : Component
{
    /// <summary>The shade a fade-in starts from, and the one a faded-out backdrop is left at for next time.</summary>
    const float FadeInFrom = 0.7f;
    const float RestingAlpha = 0.9f;

    bool isShowing;
    bool isHiding;

    public Button? clickButton { get; set; }

    /// <summary>While set, show and hide do nothing.</summary>
    public bool isLocked { get; set; }

    public bool IsShowing => isShowing;

    Graphic? Image => Node.GetComponent<Graphic>();

    public void OnShow(float fadeTime, bool interactable, float bgAlpha)
    {
        if (isLocked) return;
        if (clickButton is not null) clickButton.Interactable = interactable;
        if (isHiding)
        {
            Image?.KillTweens();
            isHiding = false;
            SetAlpha(bgAlpha);
        }
        if (Node.ActiveSelf)
        {
            StopFadeIn();
            SetAlpha(bgAlpha);
            return;
        }
        if (fadeTime <= 0)
        {
            SetAlpha(bgAlpha);
            Node.SetActive(true);
            return;
        }
        isShowing = true;
        SetAlpha(FadeInFrom);
        Node.SetActive(true);
        if (Image is { } image) image.FadeTo(bgAlpha, fadeTime).OnComplete(() => isShowing = false);
        else isShowing = false;
    }

    public void OnHide(float fadeTime)
    {
        if (isLocked) return;
        if (clickButton is not null) clickButton.Interactable = false;
        StopFadeIn();
        if (fadeTime <= 0)
        {
            Node.SetActive(false);
            return;
        }
        isHiding = true;
        if (Image is { } image) image.FadeTo(0, fadeTime).OnComplete(Hidden);
        else Hidden();
    }

    void Hidden()
    {
        Node.SetActive(false);
        SetAlpha(RestingAlpha);
        isHiding = false;
    }

    void StopFadeIn()
    {
        if (!isShowing) return;
        Image?.KillTweens();
        isShowing = false;
    }

    void SetAlpha(float alpha)
    {
        if (Image is { } image) image.Color = Palette.Ink.WithOpacity(alpha);
    }
}
