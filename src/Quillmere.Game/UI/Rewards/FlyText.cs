/*
 * Shows a localized line that unfolds, waits and folds away through one tween sequence. Show gets
 * the form from the UI manager, resets it and starts Showing, which sets the term, fits the
 * backdrop and plays the sequence, whose last step hides the form. The reset must come first,
 * because it stops routines and would end the one just started.
 */
using System.Collections;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.UI.Rewards;

/// <summary>A floating one-line message: it opens out, stays 1.5 s, folds away and hides itself.</summary>
public sealed partial class FlyText : UIForm
{
    static readonly Vector2 s_Start = new(0, 400);
    static readonly Vector2 s_Padding = new(10, 10);

    public Label? text;
    public Node? bg;
    public Node? flyNode;
    public Node? group;
    public Sequence? sequence;

    /// <summary>Opens the message with the text of a term; <paramref name="closeAction"/> runs when it hides.</summary>
    public static void Show(string multilingualKey, Action? closeAction)
        => GameManager.UI.ShowUIForm<FlyText>(form =>
        {
            if (form is not FlyText fly) return;
            fly.OnReset();
            fly.StartRoutine(fly.Showing(multilingualKey));
            fly.onHideCompleteAction = closeAction;
        }, null, null);

    public override void OnReset()
    {
        if (group is not null) group.Alpha = 0;
        if (flyNode is not null)
        {
            flyNode.Position = s_Start;
            flyNode.Scale = new(1, 0);
        }
        // A message shown again before it has gone drops its running sequence here, so the old
        // hide step cannot cut the new message short.
        sequence?.Kill();
        sequence = null;
        this.StopRoutines();
        base.OnReset();
    }

    IEnumerator Showing(string multilingualKey)
    {
        if (text is not null)
            (text.Node.GetComponent<LocalizedText>()
                ?? throw new InvalidOperationException("The floating text carries no LocalizedText.")).SetTerm(multilingualKey);
        // The layout rule gets a frame to size the text's box to the new term. A line measuring
        // 600 by 70 gives a box of 680 by 110 and, with s_Padding, a backdrop of 690 by 120.
        yield return null;
        if (bg is not null && text is not null) bg.Size = text.Node.RectSize + s_Padding;
        if (group is not { } fade || flyNode is not { } fly) yield break;
        sequence = Tweens.Sequence(this)
            .Append(fade.FadeTo(1, 0.3f))
            .Join(fly.ScaleTo(Vector2.One, 0.3f))
            .AppendInterval(1.5f)
            .Append(fade.FadeTo(0, 0.3f))
            .Join(fly.ScaleTo(new Vector2(1, 0), 0.3f))
            .AppendCallback(() => GameManager.UI.HideUIForm(this, null, null));
    }
}
