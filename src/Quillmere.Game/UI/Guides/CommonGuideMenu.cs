using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.UI.Guides;

/// <summary>
/// The guide overlay of the meta game: a veil, a speech tip and an arrow that bobs toward the target. The owner
/// opens it, sets the tip, places the arrow and the tip, lifts its target above the veil (or attaches a working
/// copy of it), shows the overlay itself and closes it when the target is tapped.
/// </summary>
public sealed partial class CommonGuideMenu : GuideForm
{
    const float ArrowOutSeconds = 0.6f, ArrowBackSeconds = 0.8f;

    public Node? guideArrow;
    public Sequence? guideArrowSequence;

    /// <summary>What the owner attached to the overlay; taken away when the overlay is reset.</summary>
    public readonly List<Node> extraList = [];

    public override void OnReset()
    {
        ForgetOwner();
        ResetMask();
        guideArrowSequence?.Kill();
        if (guideArrow is not null)
        {
            guideArrow.SetActive(false);
            guideArrow.Scale = Vector2.One;
        }
        DestroyExtras(extraList);
        base.OnReset();
    }

    protected override bool HoldsBackBanners => true;

    public void SetText(string term) => tipBox?.SetText(term);

    public void SetArrowScale(Vector3 scale)
    {
        if (guideArrow is not null) guideArrow.Scale = new Vector2(scale.X, scale.Y);
    }

    /// <summary>Clears the veil: nothing is dimmed and touches reach what is below, but they are still reported.</summary>
    public void HideGuideImage()
    {
        if (guideImage is null) return;
        guideImage.KillTweens();
        guideImage.Color = SKColors.White.WithOpacity(0);
        guideImage.raycastAll = true;
        guideImage.HitTarget = false;
    }

    /// <summary>
    /// Puts the arrow at <paramref name="startPos"/>, turned to point <paramref name="direction"/>, and moves it to
    /// <paramref name="endPos"/> and back for as long as the overlay lasts; a second call replaces the first loop.
    /// </summary>
    public void ShowGuideArrow(Vector2 startPos, Vector2 endPos, PromptBoxShowDirection direction)
    {
        guideArrowSequence?.Kill();
        if (guideArrow is not { } arrow) return;
        arrow.Position = startPos;
        if (ArrowRotation(direction) is { } degrees) arrow.Rotation = degrees;
        arrow.SetActive(true);
        var sequence = Tweens.Sequence(arrow)
            .Append(arrow.MoveTo(endPos, ArrowOutSeconds))
            .Append(arrow.MoveTo(startPos, ArrowBackSeconds))
            .SetLoops(-1);
        guideArrowSequence = sequence;
        sequence.OnComplete(() => Forget(sequence)).OnKill(() => Forget(sequence));
    }

    void Forget(Sequence sequence)
    {
        if (guideArrowSequence == sequence) guideArrowSequence = null;
    }

    public void HideGuideArrow()
    {
        guideArrowSequence?.Kill();
        guideArrow?.SetActive(false);
    }

    /// <summary>
    /// Lays a working copy of <paramref name="button"/> over the veil. Its click runs every listener of the
    /// original and the veil's target callback, which stays set for the owner to clear.
    /// </summary>
    public void AttachButton(DelayButton button)
    {
        extraList.Add(CopyButton(button, () =>
        {
            button.Click();
            guideImage?.onTargetAreaClick?.Invoke();
        }));
    }

    public void AttachTemplate(string address) => AttachTemplate(extraList, address);
}
