/*
 * Runs a fade as a small state machine: a public call sets the starting alpha, stores the
 * completion and puts a step method in _doFade, which OnFrame invokes until the step reaches its
 * end. Progress lives only in the box's colour. Starting another fade replaces both the step and
 * the pending completion.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.BlockPuzzle.Effects;

/// <summary>A full-screen black that fades in or out by 20/255 a frame, then runs its completion once.</summary>
public sealed partial class FadeInOut : UIForm
{
    /// <summary>
    /// Counted in frames, not seconds: alpha goes 0, 20, 40 up to 240, then clamps to 255 on the
    /// 13th frame.
    /// </summary>
    const float StepPerFrame = 20f / 255f;

    public Box blackImg = null!;
    Action? _doFade;
    Action? _doFadeComplete;

    public void FadeToPureBlack(Action? completeAction)
    {
        blackImg.Color = SKColors.Black.WithAlpha(0);
        _doFadeComplete = completeAction;
        _doFade = FadeIn;
    }

    public void FadeToTransparent(Action? completeAction)
    {
        blackImg.Color = SKColors.Black;
        _doFadeComplete = completeAction;
        _doFade = FadeOut;
    }

    public bool IsFading => _doFade is not null;

    float Opacity
    {
        get => blackImg.Color.Alpha / 255f;
        set => blackImg.Color = SKColors.Black.WithAlpha((byte)MathF.Round(Math.Clamp(value, 0, 1) * 255));
    }

    protected override void OnFrame() => _doFade?.Invoke();

    void FadeIn()
    {
        Opacity += StepPerFrame;
        if (Opacity < 0.999f) return;
        Finish();
    }

    void FadeOut()
    {
        Opacity -= StepPerFrame;
        if (Opacity > 0.0001f) return;
        Finish();
        // Only the fade to transparent hides the form; after a fade to black it stays up and keeps
        // covering the screen.
        GameManager.UI.HideUIForm(this, null, null);
    }

    /// <summary>
    /// Both fields are cleared before the callback runs, so a callback that starts another fade
    /// does not have its new state wiped.
    /// </summary>
    void Finish()
    {
        _doFade = null;
        var complete = _doFadeComplete;
        _doFadeComplete = null;
        complete?.Invoke();
    }
}
