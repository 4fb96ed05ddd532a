using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.UI.Guides;

/// <summary>
/// The guide overlay of the activities: a veil that reports every touch, a tip with a captioned OK button, an
/// arrow that swings between two points on screen, parts that can be mirrored to the other side, and, when asked,
/// a whole-screen tap that acts as the OK button.
/// </summary>
public sealed partial class MidSummerGuideMenu : GuideForm
{
    const float ArrowSwingSeconds = 1;

    public Node? guideArrow;

    /// <summary>The guide's character beside the tip; placed by the template.</summary>
    public Node? avatarImage;

    /// <summary>The OK button's caption.</summary>
    public LocalizedText? buttonText;

    /// <summary>What <see cref="FilpGuide"/> mirrors.</summary>
    public Node[] flipArray = [];

    public Sequence? guideArrowSequence;

    int bgClickTaskId = -1;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        base.OnInit(uiGroup, completeAction, userData);
        guideImage?.InitClick();
    }

    public override void OnReset()
    {
        ForgetOwner();
        ResetMask();
        guideArrowSequence?.Kill();
        // A whole-screen tap asked for by the last showing must not arm itself on the next one.
        if (bgClickTaskId != -1) GameManager.Task.RemoveDelayTriggerTask(bgClickTaskId);
        bgClickTaskId = -1;
        if (guideArrow is not null)
        {
            guideArrow.KillTweens();
            guideArrow.SetActive(false);
            guideArrow.Scale = Vector2.One;
        }
        base.OnReset();
    }

    public void SetText(string term) => tipBox?.adapterBox?.SetText(term);

    public void SetButtonText(string term)
    {
        buttonText?.SetTerm(term);
    }

    /// <summary>
    /// Puts the arrow at the world point <paramref name="startPos"/>, turned to point <paramref name="direction"/>,
    /// and swings it to <paramref name="endPos"/> and back for as long as the overlay lasts.
    /// </summary>
    public void ShowGuideArrow(Vector3 startPos, Vector3 endPos, PromptBoxShowDirection direction)
    {
        if (guideArrow is not { } arrow) return;
        arrow.WorldPosition = new Vector2(startPos.X, startPos.Y);
        if (ArrowRotation(direction) is { } degrees) arrow.Rotation = degrees;
        arrow.KillTweens();
        arrow.SetActive(true);
        arrow.MoveWorldTo(new Vector2(endPos.X, endPos.Y), ArrowSwingSeconds)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopKind.Yoyo);
    }

    /// <summary>After <paramref name="delayTime"/> seconds, the first tap anywhere acts as the OK button, once.</summary>
    public void EnableBgClick(float delayTime)
    {
        if (bgClickTaskId != -1) GameManager.Task.RemoveDelayTriggerTask(bgClickTaskId);
        bgClickTaskId = GameManager.Task.AddDelayTriggerTask(delayTime, () =>
        {
            bgClickTaskId = -1;
            if (guideImage is not { } mask) return;
            mask.raycastAll = true;
            mask.onAreaClick = () =>
            {
                OkButton?.Click();
                mask.onAreaClick = null;
            };
        });
    }

    /// <summary>Mirrors the parts across (true) or puts them back the right way round (false).</summary>
    public void FilpGuide(bool flip)
    {
        foreach (var part in flipArray)
        {
            var x = flip ? -part.Scale.X : MathF.Abs(part.Scale.X);
            part.Scale = part.Scale with { X = x };
        }
    }
}
